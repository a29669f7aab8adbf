namespace Mossden.Engine.UI;

/// <summary>Insets of a rectangle's four sides, in pixels.</summary>
public sealed class RectOffset
{
    public int left, right, top, bottom;

    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left; this.right = right; this.top = top; this.bottom = bottom;
    }

    public RectOffset(RectOffset o) : this(o.left, o.right, o.top, o.bottom) { }

    public int horizontal => left + right;
    public int vertical => top + bottom;

    /// <summary>The rectangle shrunk by these insets; top is the smaller y (as in developer GUI rectangles).</summary>
    public Core.Rect Remove(Core.Rect r) => new(r.x + left, r.y + top, r.width - horizontal, r.height - vertical);

    public Core.Rect Add(Core.Rect r) => new(r.x - left, r.y - top, r.width + horizontal, r.height + vertical);

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
