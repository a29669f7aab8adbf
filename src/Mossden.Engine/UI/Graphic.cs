using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>Base of visible UI elements: a colour, a rectangle, and whether it catches touches.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform rt;

    public Color color { get; set; } = Color.white;
    /// <summary>When false, touches pass through to what lies below.</summary>
    public bool raycastTarget { get; set; } = true;
    /// <summary>Multiplier set by a selectable's state (pressed, disabled); kept apart from <see cref="color"/>.</summary>
    internal Color stateTint = Color.white;

    public RectTransform rectTransform
    {
        get
        {
            if (rt != null && ReferenceEquals(rt, transform)) return rt;
            rt = transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
            return rt;
        }
    }

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour drawn: own colour times the state tint times the group alpha.</summary>
    protected Color DrawColor(in UIDrawContext ctx)
    {
        var c = color * stateTint;
        c.a *= ctx.alpha;
        return c;
    }

    /// <summary>Draws the element; called in hierarchy order.</summary>
    protected internal abstract void Draw(in UIDrawContext ctx);

    /// <summary>Whether a point in the element's world space (screen pixels in screen-space canvases) hits it.</summary>
    public virtual bool Raycast(Vector3 worldPoint) => rectTransform.ContainsWorldPoint(worldPoint);

    /// <summary>Sizes the rectangle to the content's natural size (where the element has one).</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Corner quad of the local rectangle in device space: top-left, top-right, bottom-right, bottom-left.</summary>
    protected static void Corners(in Matrix3x2 m, Rect r, out Vector2 tl, out Vector2 tr, out Vector2 br, out Vector2 bl)
    {
        tl = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        tr = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        br = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
        bl = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
    }
}
