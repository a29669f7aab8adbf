using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Scenes;

/// <summary>Grows the title's meadow picture so it covers the whole view, however wide the window is.</summary>
public class CoverMeadow : Behaviour
{
    public Vector2 pictureSize = new(12.8f, 7.2f);

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        float viewH = cam.orthographicSize * 2f;
        float viewW = viewH * cam.aspect;
        float k = MathF.Max(1f, MathF.Max(viewW / pictureSize.X, viewH / pictureSize.Y));
        transform.localScale = new Vector3(k, k, 1f);
    }
}
