/*
 * Turns a string into positioned glyph quads and rebuilds them only when an argument of Update
 * differs from the stored one. Build works in a fixed order: RichText.Parse fills chars, the
 * preferred width is measured, BreakLines cuts chars into index ranges through AddLine, and the
 * ranges that fit are placed as quads. The lists and the quad array are reused between builds, so
 * the results describe the latest layout only. Positions count from the rectangle's top-left
 * corner, with y growing downwards.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Lays text out in a rectangle: rich-text tags, line breaks, word wrap, alignment and vertical
/// truncation. Results stay cached until an input changes, so unchanged text costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    /// <summary>
    /// Covers chars from start up to but not including end; width leaves out trailing spaces, and
    /// maxSize, the largest character size, sets the line's height.
    /// </summary>
    private struct Line { public int start, end; public float width, maxSize; }

    private readonly List<StyledChar> chars = new();
    private readonly List<Line> lines = new();
    private GlyphQuad[] quads = new GlyphQuad[16];

    // Inputs of the last layout.
    private string lastText;
    private Font lastFont;
    private float lastSize = -1, lastSpacing, lastWidth = -1, lastHeight = -1;
    private bool lastRich;
    private TextAnchor lastAnchor;
    private HorizontalWrapMode lastH;
    private VerticalWrapMode lastV;

    public int glyphCount { get; private set; }
    /// <summary>
    /// A view into the reused buffer, so a later rebuild may overwrite what an earlier span shows.
    /// </summary>
    public ReadOnlySpan<GlyphQuad> glyphs => quads.AsSpan(0, glyphCount);
    /// <summary>Lines that fit (all lines when vertical overflow is allowed).</summary>
    public int visibleLineCount { get; private set; }
    public int lineCount => lines.Count;
    /// <summary>Width of the widest line without wrapping.</summary>
    public float preferredWidth { get; private set; }
    /// <summary>Height of all lines, wrapped at the rectangle's width.</summary>
    public float preferredHeight { get; private set; }
    /// <summary>Bumped whenever the layout is rebuilt.</summary>
    public int version { get; private set; }

    /// <summary>Rebuilds when any input differs from the last call; returns true when it did.</summary>
    public bool Update(string text, Font font, float fontSize, bool richText, TextAnchor anchor,
        HorizontalWrapMode hWrap, VerticalWrapMode vWrap, float lineSpacing, Vector2 rectSize)
    {
        // A negative lastSize means there is no layout to reuse, the state before the first call
        // and after Invalidate.
        if (lastSize >= 0 && string.Equals(text, lastText, StringComparison.Ordinal) && font == lastFont && fontSize == lastSize
            && richText == lastRich && anchor == lastAnchor && hWrap == lastH && vWrap == lastV && lineSpacing == lastSpacing
            && rectSize.X == lastWidth && rectSize.Y == lastHeight)
            return false;
        lastText = text; lastFont = font; lastSize = fontSize; lastRich = richText; lastAnchor = anchor;
        lastH = hWrap; lastV = vWrap; lastSpacing = lineSpacing; lastWidth = rectSize.X; lastHeight = rectSize.Y;
        Build(font, fontSize, anchor, hWrap == HorizontalWrapMode.Wrap, vWrap == VerticalWrapMode.Truncate, lineSpacing, rectSize, text, richText);
        version++;
        return true;
    }

    /// <summary>Forces the next <see cref="Update"/> to rebuild.</summary>
    public void Invalidate() { lastText = null; lastSize = -1; }

    private static float LineHeight(float maxSize, float spacing) => maxSize * Font.LineHeightRatio * spacing;

    private void Build(Font font, float fontSize, TextAnchor anchor, bool wrap, bool truncate, float spacing, Vector2 rect, string text, bool rich)
    {
        RichText.Parse(text, rich, fontSize, chars);
        lines.Clear();
        glyphCount = 0;

        // Preferred width: widest hard line.
        float pw = 0, cur = 0;
        // Sums the advances between newlines with trailing spaces included, whereas the widths
        // AddLine stores leave those out.
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.ch == '\n') { pw = MathF.Max(pw, cur); cur = 0; continue; }
            cur += font.Advance(font.GlyphIndex(c.ch), c.size);
        }
        preferredWidth = MathF.Max(pw, cur);

        // An infinite limit switches wrapping off, since no width exceeds it; newlines still
        // break.
        BreakLines(font, wrap ? rect.X : float.PositiveInfinity, fontSize);

        float total = 0;
        foreach (var l in lines) total += LineHeight(l.maxSize, spacing);
        preferredHeight = total;

        // Vertical truncation keeps only whole lines that fit.
        int visible = lines.Count;
        float used = total;
        if (truncate)
        {
            used = 0;
            visible = 0;
            foreach (var l in lines)
            {
                float h = LineHeight(l.maxSize, spacing);
                // Stops at the first line that would pass the bottom edge: three lines of 20 in a
                // height of 50 give used 40 and two visible lines. A first line taller than the
                // rectangle leaves none.
                if (used + h > rect.Y + 0.01f) break;
                used += h;
                visible++;
            }
        }
        visibleLineCount = visible;

        // Reads the anchor as a cell in rows of three: value 5 is column 2, row 1, so lines end at
        // the right edge and the block starts halfway down the spare height.
        int col = (int)anchor % 3, row = (int)anchor / 3;
        float y = (rect.Y - used) * (row * 0.5f);
        EnsureCapacity(chars.Count);
        for (int li = 0; li < visible; li++)
        {
            var l = lines[li];
            float lh = LineHeight(l.maxSize, spacing);
            // Half the spare line height goes above the text, and all sizes in the line share this
            // baseline. With lh 48, maxSize 40 and an ascent ratio of 0.8 it lies at y + 4 + 32,
            // so a character of size 20 has its top at y + 20.
            float baseline = y + (lh - l.maxSize) * 0.5f + l.maxSize * font.ascentRatio;
            float x = (rect.X - l.width) * (col * 0.5f);
            for (int i = l.start; i < l.end; i++)
            {
                var c = chars[i];
                int g = font.GlyphIndex(c.ch);
                if (!char.IsWhiteSpace(c.ch))
                {
                    quads[glyphCount++] = new GlyphQuad
                    {
                        glyph = g, x = x, y = baseline - c.size * font.ascentRatio, size = c.size, color = c.color, tinted = c.tinted,
                    };
                }
                x += font.Advance(g, c.size);
            }
            y += lh;
        }
    }

    private void BreakLines(Font font, float maxWidth, float baseSize)
    {
        int start = 0;
        float width = 0, maxSize = 0;
        int lastSpace = -1;
        // The extra pass at chars.Count closes the last line, so empty text still yields one line
        // and a final newline adds an empty one.
        for (int i = 0; i <= chars.Count; i++)
        {
            if (i == chars.Count || chars[i].ch == '\n')
            {
                AddLine(font, start, i, baseSize);
                start = i + 1; width = 0; maxSize = 0; lastSpace = -1;
                continue;
            }
            var c = chars[i];
            float adv = font.Advance(font.GlyphIndex(c.ch), c.size);
            if (c.ch == ' ')
            {
                lastSpace = i;
                width += adv;
                continue;
            }
            // Spaces never trigger a wrap, and i > start keeps a character wider than the limit
            // from leaving an empty line before it.
            if (width + adv > maxWidth + 0.01f && i > start)
            {
                // Breaks at the last space, which is dropped, or inside the word when no space
                // follows the line's first character. With advances of 10 and a limit of 35, "ab
                // cd" overflows at c (30 + 10), giving "ab" and a new line starting at c.
                int breakAt = lastSpace > start ? lastSpace : i;
                AddLine(font, start, breakAt, baseSize);
                start = lastSpace > start ? lastSpace + 1 : i;
                lastSpace = -1;
                width = 0;
                // The part of the word already passed moves to the new line, so its width is
                // measured again.
                for (int k = start; k < i; k++) width += font.Advance(font.GlyphIndex(chars[k].ch), chars[k].size);
            }
            width += adv;
        }
    }

    private void AddLine(Font font, int start, int end, float baseSize)
    {
        int visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].ch == ' ') visibleEnd--;
        float w = 0, maxSize = 0;
        for (int k = start; k < end; k++)
        {
            maxSize = MathF.Max(maxSize, chars[k].size);
            if (k < visibleEnd) w += font.Advance(font.GlyphIndex(chars[k].ch), chars[k].size);
        }
        // A line without characters borrows the size of the character just before it, or baseSize
        // at either end of the text.
        if (maxSize <= 0) maxSize = start < chars.Count && start > 0 ? chars[start - 1].size : baseSize;
        lines.Add(new Line { start = start, end = end, width = w, maxSize = maxSize });
    }

    private void EnsureCapacity(int n)
    {
        if (quads.Length < n) Array.Resize(ref quads, Math.Max(n, quads.Length * 2));
    }
}
