/*
 * Checks how TextLayout breaks, truncates, aligns and measures text, using the default font at
 * size 20, where a line is 24 high. Lay builds a fresh layout from a few settings, and Lines
 * rebuilds readable rows from the glyph positions. The expected widths come from the font's own
 * measuring, so they do not depend on particular letter shapes. One test reuses a single layout to
 * check that repeated updates cost nothing.
 */
using System.Numerics;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

public class TextLayoutTests
{
    private static readonly Font font = Font.Default;

    /// <summary>
    /// The fixed true enables rich text, which the test with a size tag relies on.
    /// </summary>
    private static TextLayout Lay(string text, float width, float height, TextAnchor anchor = TextAnchor.UpperLeft,
        HorizontalWrapMode h = HorizontalWrapMode.Wrap, VerticalWrapMode v = VerticalWrapMode.Truncate, float size = 20)
    {
        var l = new TextLayout();
        l.Update(text, font, size, true, anchor, h, v, 1f, new Vector2(width, height));
        return l;
    }

    /// <summary>The glyphs grouped into lines by their top, as text.</summary>
    private static string[] Lines(TextLayout l) =>
        l.glyphs.ToArray().GroupBy(g => MathF.Round(g.y)).OrderBy(g => g.Key)
            .Select(g => new string(g.OrderBy(q => q.x).Select(q => (char)font.codepoints[q.glyph]).ToArray())).ToArray();

    [Fact]
    public void MeasuresOneLineAndWrapsAtSpacesWhenNarrower()
    {
        float w = font.MeasureWidth("feed the slug", 20);
        var wide = Lay("feed the slug", 1000, 1000);
        Assert.Equal(w, wide.preferredWidth, 2);
        Assert.Equal(20 * Font.LineHeightRatio, wide.preferredHeight, 2);
        // Spaces produce no glyphs, so the words of a line run together in these strings.
        Assert.Equal(["feedtheslug"], Lines(wide));

        // One unit of slack lets the first two words fit while the third has to wrap.
        var narrow = Lay("feed the slug", font.MeasureWidth("feed the", 20) + 1, 1000);
        Assert.Equal(["feedthe", "slug"], Lines(narrow));
        Assert.Equal(2 * 20 * Font.LineHeightRatio, narrow.preferredHeight, 2);
        // Preferred width ignores wrapping.
        Assert.Equal(w, narrow.preferredWidth, 2);
    }

    [Fact]
    public void AWordWiderThanTheLineBreaksBetweenLetters()
    {
        // Three letters fit with half a unit to spare and a fourth does not, so eight letters
        // split into 3, 3 and 2.
        var l = Lay("abcdefgh", font.MeasureWidth("abc", 20) + 0.5f, 1000);
        Assert.Equal(["abc", "def", "gh"], Lines(l));
    }

    [Fact]
    public void HardBreaksMakeLinesAndOverflowModeNeverWraps()
    {
        // A width of 10 would force breaks if wrapping applied. In overflow mode only the newline
        // splits the text, and the preferred width is that of the widest line.
        var l = Lay("one two\nthree", 10, 1000, h: HorizontalWrapMode.Overflow);
        Assert.Equal(["onetwo", "three"], Lines(l));
        Assert.Equal(font.MeasureWidth("one two", 20), l.preferredWidth, 2);
    }

    /// <summary>
    /// A line counts as soon as it fits exactly: 48.0 holds two lines of 24, while 47.9 holds one.
    /// </summary>
    [Theory]
    [InlineData(23.9f, 0)]
    [InlineData(24.0f, 1)]
    [InlineData(47.9f, 1)]
    [InlineData(48.0f, 2)]
    [InlineData(500f, 3)]
    public void TruncationKeepsOnlyWholeLinesThatFit(float height, int lines)
    {
        var l = Lay("a\nb\nc", 100, height);
        Assert.Equal(lines, l.visibleLineCount);
        // The lines have one letter each, so equal counts show that truncated lines give no
        // glyphs.
        Assert.Equal(lines, l.glyphCount);
        // The preferred height covers the three lines, 72, however many of them are visible.
        Assert.Equal(3 * 24f, l.preferredHeight, 2);
        var over = Lay("a\nb\nc", 100, height, v: VerticalWrapMode.Overflow);
        Assert.Equal(3, over.visibleLineCount);
    }

    /// <summary>
    /// The two fractions say how much of the free space lies left of and above the text. For
    /// MiddleCenter the line top is (200 - 24) * 0.5 = 88.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerCenter, 0.5f, 1f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockInTheRectangle(TextAnchor anchor, float fx, float fy)
    {
        const float W = 300, H = 200;
        var l = Lay("Hi", W, H, anchor);
        float width = font.MeasureWidth("Hi", 20), height = 24;
        var first = l.glyphs[0];
        Assert.Equal((W - width) * fx, first.x, 2);
        // The em box sits in the middle of its line box.
        float lineTop = (H - height) * fy;
        // The 2 is half the difference between the 24 high line and the size of 20.
        Assert.Equal(lineTop + 2, first.y, 2);
    }

    [Fact]
    public void RichSizesShareABaselineAndWidenTheLine()
    {
        var l = Lay("a<size=40>B</size>", 1000, 1000);
        var a = l.glyphs[0];
        var b = l.glyphs[1];
        Assert.Equal(40, b.size);
        // A glyph's y is its top and grows downwards. Adding size times ascent gives the baseline,
        // so the larger letter starts higher up.
        Assert.Equal(a.y + 20 * font.ascentRatio, b.y + 40 * font.ascentRatio, 2);
        // The largest size in the line sets its height.
        Assert.Equal(40 * Font.LineHeightRatio, l.preferredHeight, 2);
    }

    [Fact]
    public void UnchangedInputsDoNotRebuildOrAllocate()
    {
        var l = new TextLayout();
        var size = new Vector2(200, 100);
        string text = "Coins: 1250";
        // Update returns true when it rebuilds. This first call also makes the allocations a build
        // needs, before the counting starts.
        Assert.True(l.Update(text, font, 20, true, TextAnchor.MiddleCenter, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1, size));
        int version = l.version;
        // A separate string with equal content shows that texts are compared by value and not by
        // reference.
        string sameContent = new string(text.AsSpan());
        // The counter belongs to this thread, so tests running in parallel do not disturb it. No
        // assertions may stand between the two readings, since they could allocate.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            l.Update(sameContent, font, 20, true, TextAnchor.MiddleCenter, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1, size);
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
        Assert.Equal(version, l.version);
        // One changed digit is enough to force a rebuild.
        Assert.True(l.Update("Coins: 1251", font, 20, true, TextAnchor.MiddleCenter, HorizontalWrapMode.Wrap, VerticalWrapMode.Truncate, 1, size));
    }

    [Fact]
    public void MissingGlyphsFallBackToAQuestionMark()
    {
        // U+4E00 is a Chinese character that the default font lacks.
        Assert.False(font.HasGlyph(0x4E00));
        Assert.Equal(font.GlyphIndex('?'), font.GlyphIndex(0x4E00));
        Assert.True(font.HasGlyph('é'));
    }
}
