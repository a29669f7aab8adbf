using System.Numerics;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// The look and sizing of a developer-GUI control: colours per state, padding and margin, font size,
/// alignment, word wrap, and whether it stretches to fill its group. Copy a skin style before changing it.
/// </summary>
public sealed class GuiStyle
{
    /// <summary>Text size used when <see cref="fontSize"/> is 0.</summary>
    public const int DefaultFontSize = 16;

    private static readonly TextLayout measure = new();

    // Developer tools lay out the same texts every frame (a long log, say): sizes are kept by text.
    private readonly record struct MeasureKey(string text, Font font, int size, bool rich, bool wrap, float width);
    private static readonly Dictionary<MeasureKey, Vector2> measured = new();

    public string name = "";
    public GuiStyleState normal = new();
    public GuiStyleState hover = new();
    public GuiStyleState active = new();
    /// <summary>The states of a control that is on (a ticked toggle).</summary>
    public GuiStyleState onNormal = new();
    public GuiStyleState onHover = new();
    public GuiStyleState onActive = new();
    public RectOffset padding = new();
    public RectOffset margin = new();
    /// <summary>0 means <see cref="DefaultFontSize"/>.</summary>
    public int fontSize;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public bool richText;
    /// <summary>Above 0: the control's width (or height) whatever its content.</summary>
    public float fixedWidth, fixedHeight;
    /// <summary>In layout groups: take the spare width (height) of the group.</summary>
    public bool stretchWidth = true, stretchHeight;
    /// <summary>Null: the engine's default font.</summary>
    public Font font;

    public GuiStyle() { }

    public GuiStyle(GuiStyle other)
    {
        name = other.name;
        normal = new GuiStyleState(other.normal);
        hover = new GuiStyleState(other.hover);
        active = new GuiStyleState(other.active);
        onNormal = new GuiStyleState(other.onNormal);
        onHover = new GuiStyleState(other.onHover);
        onActive = new GuiStyleState(other.onActive);
        padding = new RectOffset(other.padding);
        margin = new RectOffset(other.margin);
        fontSize = other.fontSize;
        alignment = other.alignment;
        wordWrap = other.wordWrap;
        richText = other.richText;
        fixedWidth = other.fixedWidth;
        fixedHeight = other.fixedHeight;
        stretchWidth = other.stretchWidth;
        stretchHeight = other.stretchHeight;
        font = other.font;
    }

    /// <summary>A style that draws no background and has no padding; one shared instance, never to be changed.</summary>
    public static GuiStyle none { get; } = new() { name = "none" };

    public int effectiveFontSize => fontSize > 0 ? fontSize : DefaultFontSize;

    public Font effectiveFont => font ?? Font.Default;

    /// <summary>Height of one line of text.</summary>
    public float lineHeight => effectiveFontSize * Font.LineHeightRatio;

    /// <summary>Size of the content on one line (lines broken only at line breaks), padding included.</summary>
    public Vector2 CalcSize(GuiContent content)
    {
        string text = content?.text ?? "";
        float w, h;
        if (text.Length == 0)
        {
            w = 0;
            h = lineHeight;
        }
        else
        {
            var m = Measure(text, false, 0);
            w = m.X;
            h = m.Y;
        }
        w += padding.horizontal;
        h += padding.vertical;
        if (fixedWidth > 0) w = fixedWidth;
        if (fixedHeight > 0) h = fixedHeight;
        return new Vector2(MathF.Ceiling(w), MathF.Ceiling(h));
    }

    /// <summary>Height of the content laid out at <paramref name="width"/> (wrapped when <see cref="wordWrap"/> is on), padding included.</summary>
    public float CalcHeight(GuiContent content, float width)
    {
        if (fixedHeight > 0) return fixedHeight;
        if (!wordWrap) return CalcSize(content).Y;
        string text = content?.text ?? "";
        float h = lineHeight;
        if (text.Length > 0) h = Measure(text, true, MathF.Max(1f, width - padding.horizontal)).Y;
        return MathF.Ceiling(h + padding.vertical);
    }

    /// <summary>Preferred width and height of a text, unwrapped or wrapped at a width.</summary>
    private Vector2 Measure(string text, bool wrap, float width)
    {
        var key = new MeasureKey(text, effectiveFont, effectiveFontSize, richText, wrap, wrap ? width : 0);
        if (measured.TryGetValue(key, out var size)) return size;
        measure.Update(text, key.font, key.size, richText, TextAnchor.UpperLeft,
            wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, VerticalWrapMode.Overflow, 1f,
            new Vector2(wrap ? width : 1e6f, 1e6f));
        size = new Vector2(measure.preferredWidth, measure.preferredHeight);
        if (measured.Count >= 20000) measured.Clear();
        measured[key] = size;
        return size;
    }

    public override string ToString() => name;
}
