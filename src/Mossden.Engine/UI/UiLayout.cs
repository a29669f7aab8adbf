using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>Brings a rectangle's layout up to date at once, before its size or its children's places are read.</summary>
public static class UiLayout
{
    private static readonly List<ContentSizeFitter> fitters = new();
    private static readonly List<GridLayoutGroup> grids = new();

    /// <summary>Sizes the rectangle by its content size fitter, then places its children by its grid.</summary>
    public static void Rebuild(RectTransform rt)
    {
        if (!rt.IsAlive()) return;
        var go = rt.gameObject;
        go.GetComponents(fitters);
        go.GetComponents(grids);
        try
        {
            foreach (var f in fitters)
                if (f.isActiveAndEnabled) ((ILayoutController)f).ApplyLayout();
            foreach (var g in grids)
                if (g.isActiveAndEnabled) ((ILayoutController)g).ApplyLayout();
        }
        finally
        {
            fitters.Clear();
            grids.Clear();
        }
    }

    /// <summary>A child's layout element when it has one that is enabled.</summary>
    internal static LayoutElement ElementOf(Transform t)
    {
        var e = t.gameObject.GetComponent<LayoutElement>();
        return e != null && e.enabled ? e : null;
    }

    /// <summary>Sets an anchored position component only when it changes, so a steady layout writes nothing.</summary>
    internal static void Place(RectTransform rt, int axis, float anchored, float size)
    {
        var sd = rt.sizeDelta;
        var ap = rt.anchoredPosition;
        if (axis == 0)
        {
            if (sd.X != size) rt.sizeDelta = new System.Numerics.Vector2(size, sd.Y);
            if (ap.X != anchored) rt.anchoredPosition = new System.Numerics.Vector2(anchored, ap.Y);
        }
        else
        {
            if (sd.Y != size) rt.sizeDelta = new System.Numerics.Vector2(sd.X, size);
            if (ap.Y != anchored) rt.anchoredPosition = new System.Numerics.Vector2(ap.X, anchored);
        }
    }
}
