namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// A row (horizontal) or column (vertical) of entries. Along its axis the entries get their preferred
/// sizes, spare room goes in equal parts to the stretching ones, and a shortfall shrinks them towards
/// their minimums; across it each entry spans the group when it stretches and keeps its preferred size
/// otherwise. Neighbouring margins collapse to the larger one.
/// </summary>
internal class GuiLayoutGroup : GuiLayoutEntry
{
    public readonly List<GuiLayoutEntry> entries = new();
    public bool vertical;
    public float spacing;
    /// <summary>Next entry to hand out while controls are placed.</summary>
    public int cursor;

    public GuiLayoutGroup(bool vertical, GuiStyle style, GuiLayoutOption[] options) : base(style, null, options)
    {
        this.vertical = vertical;
    }

    public void Add(GuiLayoutEntry e) => entries.Add(e);

    /// <summary>The next entry in placement order, or null when the calls went past what was laid out.</summary>
    public GuiLayoutEntry Next() => cursor < entries.Count ? entries[cursor++] : null;

    public override void CalcWidth()
    {
        foreach (var e in entries) e.CalcWidth();
        MeasureWidth(out minWidth, out prefWidth);
        ConstrainWidth();
    }

    /// <summary>Minimum and preferred width of the entries (already measured), padding included.</summary>
    protected void MeasureWidth(out float min, out float pref)
    {
        min = pref = 0;
        if (!vertical)
            Sum(0, out min, out pref);
        else
            foreach (var e in entries)
            {
                float m = e.margin.horizontal;
                min = MathF.Max(min, e.minWidth + m);
                pref = MathF.Max(pref, e.prefWidth + m);
            }
        float pad = style.padding.horizontal;
        min += pad;
        pref += pad;
    }

    public override void SetHorizontal(float x, float width)
    {
        base.SetHorizontal(x, width);
        float inner = x + style.padding.left, avail = width - style.padding.horizontal;
        if (vertical)
            foreach (var e in entries) Across(e, 0, inner, avail);
        else
            Along(0, inner, avail);
    }

    public override void CalcHeight()
    {
        foreach (var e in entries) e.CalcHeight();
        MeasureHeight(out minHeight, out prefHeight);
        ConstrainHeight();
    }

    /// <summary>Minimum and preferred height of the entries (already measured), padding included.</summary>
    protected void MeasureHeight(out float min, out float pref)
    {
        min = pref = 0;
        if (vertical)
            Sum(1, out min, out pref);
        else
            foreach (var e in entries)
            {
                float m = e.margin.vertical;
                min = MathF.Max(min, e.minHeight + m);
                pref = MathF.Max(pref, e.prefHeight + m);
            }
        float pad = style.padding.vertical;
        min += pad;
        pref += pad;
    }

    public override void SetVertical(float y, float height)
    {
        base.SetVertical(y, height);
        float inner = y + style.padding.top, avail = height - style.padding.vertical;
        if (vertical)
            Along(1, inner, avail);
        else
            foreach (var e in entries) Across(e, 1, inner, avail);
    }

    // ---- one axis at a time: 0 is width, 1 is height ----

    private static float Min(GuiLayoutEntry e, int axis) => axis == 0 ? e.minWidth : e.minHeight;
    private static float Pref(GuiLayoutEntry e, int axis) => axis == 0 ? e.prefWidth : e.prefHeight;
    private static float Max(GuiLayoutEntry e, int axis) => axis == 0 ? e.maxWidth : e.maxHeight;
    private static bool Stretch(GuiLayoutEntry e, int axis) => axis == 0 ? e.stretchWidth : e.stretchHeight;
    private static int MarginStart(GuiLayoutEntry e, int axis) => axis == 0 ? e.margin.left : e.margin.top;
    private static int MarginEnd(GuiLayoutEntry e, int axis) => axis == 0 ? e.margin.right : e.margin.bottom;

    private static void Place(GuiLayoutEntry e, int axis, float pos, float size)
    {
        if (axis == 0) e.SetHorizontal(pos, size); else e.SetVertical(pos, size);
    }

    /// <summary>Room the margins and spacing take along the axis.</summary>
    private float Gaps(int axis)
    {
        float g = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            g += i == 0 ? MarginStart(e, axis) : MathF.Max(MarginEnd(entries[i - 1], axis), MarginStart(e, axis)) + spacing;
        }
        if (entries.Count > 0) g += MarginEnd(entries[^1], axis);
        return g;
    }

    private void Sum(int axis, out float min, out float pref)
    {
        min = pref = Gaps(axis);
        foreach (var e in entries)
        {
            min += Min(e, axis);
            pref += Pref(e, axis);
        }
    }

    private static void Across(GuiLayoutEntry e, int axis, float start, float avail)
    {
        float room = avail - MarginStart(e, axis) - MarginEnd(e, axis);
        float size = Stretch(e, axis) ? room : MathF.Min(Pref(e, axis), room);
        size = MathF.Max(0, MathF.Min(size, Max(e, axis)));
        Place(e, axis, start + MarginStart(e, axis), size);
    }

    private void Along(int axis, float start, float avail)
    {
        int n = entries.Count;
        if (n == 0) return;
        Span<float> sizes = n <= 64 ? stackalloc float[n] : new float[n];
        float room = avail - Gaps(axis);
        float sumPref = 0, shrinkable = 0;
        int stretchers = 0;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            sumPref += Pref(e, axis);
            shrinkable += Pref(e, axis) - Min(e, axis);
            if (Stretch(e, axis)) stretchers++;
        }
        if (room >= sumPref)
        {
            float extra = stretchers > 0 ? (room - sumPref) / stretchers : 0;
            for (int i = 0; i < n; i++)
            {
                var e = entries[i];
                float s = Pref(e, axis) + (Stretch(e, axis) ? extra : 0);
                sizes[i] = MathF.Min(s, Max(e, axis));
            }
        }
        else
        {
            float k = shrinkable > 0 ? MathF.Min(1f, (sumPref - room) / shrinkable) : 0;
            for (int i = 0; i < n; i++)
            {
                var e = entries[i];
                sizes[i] = Pref(e, axis) - (Pref(e, axis) - Min(e, axis)) * k;
            }
        }
        float pos = start;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            pos += i == 0 ? MarginStart(e, axis) : MathF.Max(MarginEnd(entries[i - 1], axis), MarginStart(e, axis)) + spacing;
            Place(e, axis, pos, sizes[i]);
            pos += sizes[i];
        }
    }
}
