using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// Keeps the HUD's world-space canvas over the room camera's view: centred on the camera and as large as
/// the view, at 100 UI units per world unit, so HUD places measured in world units land where the room is.
/// </summary>
public class HudCanvasFollow : Behaviour
{
    public Camera roomCamera;

    protected override void Awake() => Follow();

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        var cam = roomCamera.IsAlive() ? roomCamera : Camera.main;
        if (cam == null) return;
        var rt = transform as RectTransform;
        if (rt == null) return;
        var c = cam.transform.position;
        var here = new Vector3(c.X, c.Y, 0f);
        if (transform.position != here) transform.position = here;
        float h = cam.orthographicSize * 2f * 100f, w = h * cam.aspect;
        var size = new Vector2(MathF.Round(w), MathF.Round(h));
        if (rt.sizeDelta != size) rt.sizeDelta = size;
    }
}
