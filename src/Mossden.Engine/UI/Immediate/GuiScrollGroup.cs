namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// A scroll area in a layout: it takes the room its parent gives it (stretching both ways by default)
/// while its content, a column, is laid out from the content's own origin at the visible width. When
/// the content turns out taller than the area, it is laid out again beside the vertical bar.
/// </summary>
internal sealed class GuiScrollGroup : GuiLayoutGroup
{
    private const float MinSide = 24f;
    private readonly float barSize;
    private readonly bool alwaysHorizontal, alwaysVertical;
    private float viewX, viewY, viewWidth, viewHeight;

    public float contentWidth, contentHeight;
    public bool needsVertical, needsHorizontal;

    public GuiScrollGroup(GuiStyle style, GuiLayoutOption[] options, float barSize, bool alwaysHorizontal, bool alwaysVertical)
        : base(true, style, options)
    {
        this.barSize = barSize;
        this.alwaysHorizontal = alwaysHorizontal;
        this.alwaysVertical = alwaysVertical;
        if (!Mentions(options, GuiLayoutOption.Kind.ExpandHeight, GuiLayoutOption.Kind.Height)) stretchHeight = true;
    }

    private static bool Mentions(GuiLayoutOption[] options, GuiLayoutOption.Kind a, GuiLayoutOption.Kind b)
    {
        if (options == null) return false;
        foreach (var o in options)
            if (o != null && (o.kind == a || o.kind == b)) return true;
        return false;
    }

    public override void CalcWidth()
    {
        foreach (var e in entries) e.CalcWidth();
        MeasureWidth(out float min, out float pref);
        contentMinWidth = min;
        prefWidth = pref + barSize;
        minWidth = MathF.Min(min, MinSide);
        ConstrainWidth();
    }

    private float contentMinWidth;

    public override void SetHorizontal(float x, float width)
    {
        viewX = x;
        viewWidth = width;
        needsVertical = alwaysVertical;
        LayContentAcross();
    }

    private void LayContentAcross()
    {
        float visible = viewWidth - (needsVertical ? barSize : 0);
        // Content fills the visible width; content that cannot be that narrow scrolls sideways.
        contentWidth = MathF.Max(visible, contentMinWidth);
        base.SetHorizontal(0, contentWidth);
        rect.x = viewX;
        rect.width = viewWidth;
    }

    public override void CalcHeight()
    {
        foreach (var e in entries) e.CalcHeight();
        MeasureHeight(out float min, out float pref);
        contentHeight = pref;
        prefHeight = pref;
        minHeight = MathF.Min(min, MinSide);
        ConstrainHeight();
    }

    public override void SetVertical(float y, float height)
    {
        viewY = y;
        viewHeight = height;
        needsHorizontal = alwaysHorizontal || contentWidth > viewWidth - (needsVertical ? barSize : 0) + 0.5f;
        float visibleHeight = height - (needsHorizontal ? barSize : 0);
        if (!needsVertical && contentHeight > visibleHeight + 0.5f)
        {
            needsVertical = true;
            LayContentAcross();
            foreach (var e in entries) e.CalcHeight();
            MeasureHeight(out _, out contentHeight);
            needsHorizontal = alwaysHorizontal || contentWidth > viewWidth - barSize + 0.5f;
        }
        base.SetVertical(0, contentHeight);
        rect.y = viewY;
        rect.height = viewHeight;
    }
}
