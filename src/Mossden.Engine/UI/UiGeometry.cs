using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>Screen points to UI rectangles' local space, for screen-space and world-space canvases.</summary>
public static class UiGeometry
{
    private static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The point in <paramref name="rt"/>'s local space under a screen point (bottom-left origin); false when no camera can tell.</summary>
    public static bool ScreenPointToLocalPoint(RectTransform rt, Vector2 screenPoint, out Vector2 local)
    {
        local = Vector2.Zero;
        if (rt == null) return false;
        Canvas root = null;
        for (var t = (Transform)rt; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null) root = c;
        }
        Vector3 world;
        if (root != null && root.renderMode == RenderMode.WorldSpace)
        {
            var cam = root.worldCamera ?? Camera.main;
            if (cam == null) return false;
            world = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
        }
        else world = new Vector3(screenPoint, 0);
        var l = rt.InverseTransformPoint(world);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>The bounds of <paramref name="child"/>'s rectangle in <paramref name="space"/>'s local space.</summary>
    public static Rect RelativeBounds(RectTransform space, RectTransform child)
    {
        child.GetWorldCorners(corners);
        var inv = space.worldToLocalMatrix;
        var mn = new Vector2(float.MaxValue);
        var mx = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, inv);
            mn = Vector2.Min(mn, new Vector2(p.X, p.Y));
            mx = Vector2.Max(mx, new Vector2(p.X, p.Y));
        }
        return Rect.MinMaxRect(mn.X, mn.Y, mx.X, mx.Y);
    }
}
