using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// UI text in its rectangle: rich-text size and colour tags, line breaks, wrapping, alignment and
/// vertical truncation; optional best fit between a minimum and maximum size and a soft outline.
/// Layout is cached, so unchanged text costs no allocation per frame.
/// </summary>
public class Text : Graphic
{
    private readonly TextLayout layout = new();
    private string content = "";
    private int bestFitSize = -1;
    private string bestFitText;
    private Vector2 bestFitRect;

    public string text { get => content; set => content = value ?? ""; }

    /// <summary>Shows a number rounded to hundredths; each value's text is made once (<see cref="NumberText"/>).</summary>
    public void SetNumber(float value) => content = NumberText.Get(value);
    public Font font { get; set; } = Font.Default;
    public int fontSize { get; set; } = 14;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool supportRichText { get; set; } = true;
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public float lineSpacing { get; set; } = 1f;
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;
    /// <summary>Width of a soft outline around the glyphs in UI units; 0 for none.</summary>
    public float outlineWidth { get; set; }
    public Color outlineColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Width the text needs on one line per hard break.</summary>
    public float preferredWidth { get { Relayout(); return layout.preferredWidth; } }
    /// <summary>Height the text needs, wrapped at the rectangle's width.</summary>
    public float preferredHeight { get { Relayout(); return layout.preferredHeight; } }
    /// <summary>The laid-out glyphs (after <see cref="Relayout"/>).</summary>
    public TextLayout cachedLayout { get { Relayout(); return layout; } }
    /// <summary>Lines drawn (the rest were truncated).</summary>
    public int visibleLineCount { get { Relayout(); return layout.visibleLineCount; } }

    /// <summary>The size used for drawing: the font size, or the best fit when that is on.</summary>
    public int effectiveFontSize
    {
        get
        {
            if (!resizeTextForBestFit) return fontSize;
            var size = rectTransform.rect.size;
            if (bestFitSize < 0 || !string.Equals(bestFitText, content, StringComparison.Ordinal) || size != bestFitRect)
            {
                bestFitText = content;
                bestFitRect = size;
                bestFitSize = FindBestFit(size);
            }
            return bestFitSize;
        }
    }

    private int FindBestFit(Vector2 size)
    {
        int lo = Math.Max(1, resizeTextMinSize), hi = Math.Max(lo, resizeTextMaxSize), best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            layout.Update(content, font, mid, supportRichText, alignment, horizontalOverflow, VerticalWrapMode.Overflow, lineSpacing, size);
            bool fits = layout.preferredHeight <= size.Y + 0.01f
                && (horizontalOverflow == HorizontalWrapMode.Wrap ? FitsWidth(size.X) : layout.preferredWidth <= size.X + 0.01f);
            if (fits) { best = mid; lo = mid + 1; } else hi = mid - 1;
        }
        layout.Invalidate();
        return best;
    }

    // A wrapped layout still overflows when a single word is wider than the rectangle.
    private bool FitsWidth(float width)
    {
        foreach (var g in layout.glyphs)
            if (g.x + font.Advance(g.glyph, g.size) > width + 0.5f) return false;
        return true;
    }

    /// <summary>Brings the cached layout up to date with the current text and rectangle.</summary>
    public void Relayout() =>
        layout.Update(content, font ?? Font.Default, effectiveFontSize, supportRichText, alignment, horizontalOverflow, verticalOverflow, lineSpacing, rectTransform.rect.size);

    public override void SetNativeSize()
    {
        Relayout();
        rectTransform.sizeDelta = new Vector2(layout.preferredWidth, layout.preferredHeight);
    }

    protected internal override void Draw(in UIDrawContext ctx)
    {
        if (content.Length == 0) return;
        var c = DrawColor(ctx);
        if (c.a <= 0) return;
        Relayout();
        var r = rectTransform.rect;
        var toDevice = new Matrix3x2(1, 0, 0, -1, r.xMin, r.yMax) * ctx.LocalToDevice(transform);
        var f = font ?? Font.Default;
        if (outlineWidth > 0 && outlineColor.a > 0)
        {
            var oc = outlineColor;
            oc.a *= c.a;
            // Copies of the glyphs around a circle (two rings for thick outlines) make a round, soft edge.
            float w = outlineWidth;
            int steps = w > 4 ? 16 : 8;
            for (int ring = w > 4 ? 0 : 1; ring < 2; ring++)
            {
                float radius = ring == 0 ? w * 0.55f : w;
                for (int i = 0; i < steps; i++)
                {
                    float ang = i * MathF.PI * 2 / steps;
                    var off = Matrix3x2.CreateTranslation(MathF.Cos(ang) * radius, MathF.Sin(ang) * radius) * toDevice;
                    ctx.device.DrawGlyphs(f, layout.glyphs, off, oc, true);
                }
            }
        }
        ctx.device.DrawGlyphs(f, layout.glyphs, toDevice, c);
    }
}
