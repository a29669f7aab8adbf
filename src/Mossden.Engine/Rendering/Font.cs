using System.Reflection;
using Mossden.Engine.Core;
using Raylib_cs;

namespace Mossden.Engine.Rendering;

/// <summary>
/// A TTF font. Layout uses metrics measured once at a large base size and scaled, so text measures
/// the same with or without a window; the window backend rasterises atlases per pixel size for drawing.
/// </summary>
public sealed class Font
{
    /// <summary>Pixel size the layout metrics are taken at.</summary>
    public const int MetricsSize = 64;

    private static readonly Lazy<Font> defaultFont = new(() => FromResource("Mossden.Fonts.Fredoka-SemiBold.ttf", "Fredoka"));

    private readonly Dictionary<int, int> indexByCodepoint = new();
    private readonly int[] asciiIndex = new int[256];

    /// <summary>Codepoints in glyph order (same order the backend builds its atlases in).</summary>
    internal readonly int[] codepoints;
    /// <summary>Per glyph, in base-size pixels.</summary>
    internal readonly float[] advance;
    internal readonly int fallbackIndex;
    internal readonly byte[] data;

    public string name { get; }

    /// <summary>Height of the ascender as a fraction of the font size (baseline below the em top).</summary>
    public float ascentRatio { get; }

    /// <summary>Distance between baselines of single-spaced lines, as a fraction of the font size.</summary>
    public const float LineHeightRatio = 1.2f;

    /// <summary>Backend cache (atlases by pixel size); owned by the window backend.</summary>
    internal object backendData;

    /// <summary>The font every text uses unless told otherwise.</summary>
    public static Font Default => defaultFont.Value;

    /// <summary>Reads the default font on a worker (a text needing it meanwhile waits for it).</summary>
    internal static void PreloadDefault()
    {
        if (!defaultFont.IsValueCreated) ThreadPool.QueueUserWorkItem(_ => { try { _ = defaultFont.Value; } catch { /* the first text reports it */ } });
    }

    private static Font FromResource(string resource, string fontName)
    {
        using var s = typeof(Font).Assembly.GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException("Font resource missing: " + resource);
        using var ms = new MemoryStream();
        s.CopyTo(ms);
        return new Font(fontName, ms.ToArray());
    }

    public Font(string name, byte[] ttf)
    {
        this.name = name;
        data = ttf;
        codepoints = BuildCodepoints();
        advance = new float[codepoints.Length];
        MeasureMetrics();
        Array.Fill(asciiIndex, -1);
        for (int i = 0; i < codepoints.Length; i++)
        {
            int c = codepoints[i];
            if (c < 256) asciiIndex[c] = i;
            else indexByCodepoint[c] = i;
        }
        fallbackIndex = asciiIndex['?'];
        ascentRatio = ReadAscentRatio(ttf);
    }

    private static float ReadAscentRatio(byte[] d)
    {
        try
        {
            int n = (d[4] << 8) | d[5];
            for (int t = 0; t < n; t++)
            {
                int rec = 12 + t * 16;
                if (d[rec] == 'h' && d[rec + 1] == 'h' && d[rec + 2] == 'e' && d[rec + 3] == 'a')
                {
                    int off = (d[rec + 8] << 24) | (d[rec + 9] << 16) | (d[rec + 10] << 8) | d[rec + 11];
                    short asc = (short)((d[off + 4] << 8) | d[off + 5]);
                    short desc = (short)((d[off + 6] << 8) | d[off + 7]);
                    if (asc > 0 && asc - desc > 0) return asc / (float)(asc - desc);
                }
            }
        }
        catch (IndexOutOfRangeException) { }
        return 0.8f;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        // Typographic punctuation and a few symbols the game's texts use.
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }

    private unsafe void MeasureMetrics()
    {
        fixed (byte* p = data)
        fixed (int* cps = codepoints)
        {
            GlyphInfo* glyphs = Raylib.LoadFontData(p, data.Length, MetricsSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                // Unreadable font: keep text measurable with a plain monospace guess.
                Array.Fill(advance, MetricsSize * 0.55f);
                return;
            }
            for (int i = 0; i < codepoints.Length; i++)
            {
                float a = glyphs[i].AdvanceX;
                if (a <= 0) a = glyphs[i].Image.Width;
                advance[i] = a;
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <summary>Glyph index of a codepoint, or of '?' when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if ((uint)codepoint < 256)
        {
            int i = asciiIndex[codepoint];
            return i >= 0 ? i : fallbackIndex;
        }
        return indexByCodepoint.TryGetValue(codepoint, out var j) ? j : fallbackIndex;
    }

    public bool HasGlyph(int codepoint) =>
        (uint)codepoint < 256 ? asciiIndex[codepoint] >= 0 : indexByCodepoint.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a glyph at the given size.</summary>
    public float Advance(int glyphIndex, float size) => advance[glyphIndex] * (size / MetricsSize);

    /// <summary>Width of plain text on one line at a size (no tags).</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size)
    {
        float w = 0;
        foreach (var ch in text) w += Advance(GlyphIndex(ch), size);
        return w;
    }

    public int glyphCount => codepoints.Length;
}
