using System.Numerics;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Fits the logical canvas into a window, keeping its shape: uniform scale, centred, bars on the
/// remaining sides. Window points are pixels from the top-left; canvas (screen) points are logical
/// pixels from the bottom-left, as touches report them.
/// </summary>
public readonly struct Letterbox
{
    public readonly float scale;
    public readonly Vector2 offset;
    public readonly Vector2 canvas;
    public readonly Vector2 window;

    public Letterbox(Vector2 window, Vector2 canvas)
    {
        this.window = window;
        this.canvas = canvas;
        scale = MathF.Max(1e-6f, MathF.Min(window.X / canvas.X, window.Y / canvas.Y));
        offset = (window - canvas * scale) * 0.5f;
    }

    /// <summary>Window pixel (top-left origin) to logical screen point (bottom-left origin).</summary>
    public Vector2 WindowToScreen(Vector2 w)
    {
        var d = (w - offset) / scale;
        return new Vector2(d.X, canvas.Y - d.Y);
    }

    public Vector2 ScreenToWindow(Vector2 s) => new Vector2(s.X, canvas.Y - s.Y) * scale + offset;

    /// <summary>Device point (logical pixels, top-left origin) to window pixel.</summary>
    public Vector2 DeviceToWindow(Vector2 d) => d * scale + offset;

    /// <summary>True when a window pixel lies on the canvas rather than on a bar.</summary>
    public bool OnCanvas(Vector2 w)
    {
        var d = (w - offset) / scale;
        return d.X >= 0 && d.Y >= 0 && d.X < canvas.X && d.Y < canvas.Y;
    }
}
