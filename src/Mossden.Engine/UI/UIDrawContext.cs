using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>How a UI element reaches the device: world (or screen) space to device pixels, and the group alpha.</summary>
public readonly struct UIDrawContext
{
    public readonly IGraphicsDevice device;
    /// <summary>World space of the canvas tree (screen pixels for screen-space canvases) to device pixels.</summary>
    public readonly Matrix3x2 worldToDevice;
    public readonly float alpha;

    public UIDrawContext(IGraphicsDevice device, Matrix3x2 worldToDevice, float alpha)
    {
        this.device = device;
        this.worldToDevice = worldToDevice;
        this.alpha = alpha;
    }

    public UIDrawContext WithAlpha(float a) => new(device, worldToDevice, a);

    /// <summary>Local space of a rectangle to device pixels.</summary>
    public Matrix3x2 LocalToDevice(Transform t) => RenderContext.To2D(t.localToWorldMatrix) * worldToDevice;

    /// <summary>Device-space box around a rectangle.</summary>
    public Rect DeviceBounds(RectTransform rt)
    {
        var m = LocalToDevice(rt);
        var r = rt.rect;
        var a = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        var b = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        var c = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        var d = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        var mn = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var mx = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(mn.X, mn.Y, mx.X, mx.Y);
    }
}
