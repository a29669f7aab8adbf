using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>The room camera: finger scrolling, edge scrolling while carrying, automatic scrolls.</summary>
public class CameraScroll : Behaviour
{
    public static CameraScroll instance;

    static CameraScroll() => GameReset.Register(() => instance = null);

    public float camPos => transform.localPosition.X;

    public void EnableScrolling(bool on) { }
    public void EnableDragging(bool on) { }
    public void ResetDrag() { }
    public void CheckPlayerDrag(System.Numerics.Vector2 pos, bool isSlug) { }

    protected override void Awake() { instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }
}
