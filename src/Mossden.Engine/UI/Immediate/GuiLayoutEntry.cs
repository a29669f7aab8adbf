/*
 * Holds one control's size limits and its final rectangle while the layout settles each axis in
 * turn. The constructor merges the style with the caller's options. After that the order is
 * CalcWidth, SetHorizontal, CalcHeight, SetVertical, because the height is measured at the width
 * already placed. GuiLayoutGroup overrides these four methods to do the same for its entries, and
 * shares the Constrain methods to apply its own options.
 */
using Mossden.Engine.Core;

namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// One automatically placed control: its minimum and preferred size on each axis, whether it takes spare
/// room, and the rectangle the layout gave it. Widths are settled before heights so wrapped text can
/// measure its height at its final width.
/// </summary>
internal class GuiLayoutEntry
{
    private static readonly RectOffset noMargin = new();

    public readonly GuiStyle style;
    public readonly GuiContent content;
    public float minWidth, prefWidth, minHeight, prefHeight;
    public bool stretchWidth, stretchHeight;
    public Rect rect;

    // Options: below 0 means not set.
    private float fixedWidth = -1, fixedHeight = -1, optMinWidth = -1, optMaxWidth = -1, optMinHeight = -1, optMaxHeight = -1;

    public GuiLayoutEntry(GuiStyle style, GuiContent content, GuiLayoutOption[] options)
    {
        this.style = style ?? GuiStyle.none;
        this.content = content;
        stretchWidth = this.style.stretchWidth;
        stretchHeight = this.style.stretchHeight;
        // In a style, a fixed size of 0 means not set, whereas the option Width(0) does set a
        // width of zero.
        if (this.style.fixedWidth > 0) { fixedWidth = this.style.fixedWidth; stretchWidth = false; }
        if (this.style.fixedHeight > 0) { fixedHeight = this.style.fixedHeight; stretchHeight = false; }
        if (options == null) return;
        foreach (var o in options)
        {
            // Options come after the style and override it; null ones are skipped, and the last of
            // a kind wins.
            if (o == null) continue;
            switch (o.kind)
            {
                case GuiLayoutOption.Kind.Width: fixedWidth = o.value; stretchWidth = false; break;
                case GuiLayoutOption.Kind.Height: fixedHeight = o.value; stretchHeight = false; break;
                case GuiLayoutOption.Kind.MinWidth: optMinWidth = o.value; break;
                case GuiLayoutOption.Kind.MaxWidth: optMaxWidth = o.value; break;
                case GuiLayoutOption.Kind.MinHeight: optMinHeight = o.value; break;
                case GuiLayoutOption.Kind.MaxHeight: optMaxHeight = o.value; break;
                case GuiLayoutOption.Kind.ExpandWidth: stretchWidth = o.value != 0; break;
                case GuiLayoutOption.Kind.ExpandHeight: stretchHeight = o.value != 0; break;
            }
        }
    }

    public RectOffset margin => style.margin ?? noMargin;

    /// <summary>
    /// Infinity leaves a size unchanged when the group takes the smaller of the two.
    /// </summary>
    public float maxWidth => optMaxWidth >= 0 ? optMaxWidth : float.PositiveInfinity;
    public float maxHeight => optMaxHeight >= 0 ? optMaxHeight : float.PositiveInfinity;

    /// <summary>Sets minWidth and prefWidth.</summary>
    public virtual void CalcWidth()
    {
        // With wrapping, a text 200 wide gets a minimum of 32, and one 20 wide keeps 20.
        float w = style.CalcSize(content).X;
        prefWidth = w;
        // Wrapping text can get narrower by wrapping more.
        minWidth = style.wordWrap ? MathF.Min(w, 32f) : w;
        ConstrainWidth();
    }

    public virtual void SetHorizontal(float x, float width)
    {
        rect.x = x;
        rect.width = width;
    }

    /// <summary>Sets minHeight and prefHeight, at the width already set.</summary>
    public virtual void CalcHeight()
    {
        float h = style.CalcHeight(content, rect.width);
        // With equal minimum and preferred heights, a column short of room cannot squeeze this
        // entry.
        prefHeight = minHeight = h;
        ConstrainHeight();
    }

    public virtual void SetVertical(float y, float height)
    {
        rect.y = y;
        rect.height = height;
    }

    protected void ConstrainWidth()
    {
        // The order sets the priority: fixed, then minimum, then maximum. Fixed 50, minimum 80 and
        // maximum 60 go from 50 to 80 to 60.
        if (fixedWidth >= 0) minWidth = prefWidth = fixedWidth;
        if (optMinWidth >= 0) { minWidth = MathF.Max(minWidth, optMinWidth); prefWidth = MathF.Max(prefWidth, optMinWidth); }
        if (optMaxWidth >= 0) { minWidth = MathF.Min(minWidth, optMaxWidth); prefWidth = MathF.Min(prefWidth, optMaxWidth); }
    }

    protected void ConstrainHeight()
    {
        if (fixedHeight >= 0) minHeight = prefHeight = fixedHeight;
        if (optMinHeight >= 0) { minHeight = MathF.Max(minHeight, optMinHeight); prefHeight = MathF.Max(prefHeight, optMinHeight); }
        if (optMaxHeight >= 0) { minHeight = MathF.Min(minHeight, optMaxHeight); prefHeight = MathF.Min(prefHeight, optMaxHeight); }
    }
}
