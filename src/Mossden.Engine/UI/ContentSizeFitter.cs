/*
 * Resizes its rectangle on each axis whose fit is not Unconstrained, every LateUpdate or whenever
 * ApplyLayout is called through the interface. Size picks the source of the measurement, and a
 * negative answer leaves that axis as it is.
 */
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// Sizes its rectangle to what its content asks for: the grid on the same object, else its text, else
/// its layout element. A scroll view's content usually has one so it grows with its rows.
/// </summary>
[ExecutionOrder(-110)]
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    /// <summary>
    /// Adds a RectTransform on first use when the object has only a plain transform.
    /// </summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    protected internal override void LateUpdate() => ((ILayoutController)this).ApplyLayout();

    void ILayoutController.ApplyLayout()
    {
        var rt = rectTransform;
        if (horizontalFit != FitMode.Unconstrained)
        {
            float w = Size(0, horizontalFit == FitMode.MinSize);
            // The tolerance avoids setting the size again when it already matches apart from
            // rounding.
            if (w >= 0 && MathF.Abs(rt.rect.width - w) > 0.001f) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, w);
        }
        if (verticalFit != FitMode.Unconstrained)
        {
            float h = Size(1, verticalFit == FitMode.MinSize);
            if (h >= 0 && MathF.Abs(rt.rect.height - h) > 0.001f) rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, h);
        }
    }

    /// <summary>
    /// An enabled grid answers with its preferred size even for MinSize. Text is passed over for
    /// MinSize, which then depends on the layout element; with no usable source the result is -1.
    /// </summary>
    private float Size(int axis, bool min)
    {
        var grid = GetComponent<GridLayoutGroup>();
        if (grid != null && grid.enabled) return axis == 0 ? grid.preferredWidth : grid.preferredHeight;
        var text = GetComponent<Text>();
        if (text != null && text.enabled && !min) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        var e = GetComponent<LayoutElement>();
        if (e != null && e.enabled)
        {
            // A negative preferred width means unset and falls back to the minimum: preferred -1
            // with minimum 40 gives 40.
            if (axis == 0) return min ? e.minWidth : e.preferredWidth >= 0 ? e.preferredWidth : e.minWidth;
            return min ? e.minHeight : e.preferredHeight >= 0 ? e.preferredHeight : e.minHeight;
        }
        return -1;
    }
}
