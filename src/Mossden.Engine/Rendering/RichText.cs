/*
 * Turns marked-up text into a flat list of characters that carry their own size, colour and tint
 * flag. Parse walks the text once and hands what lies between '<' and the next '>' to TryTag,
 * which either consumes it and changes the running style or refuses it, so that the '<' comes out
 * as plain text. Start tags save the style they replace on a per-thread stack, and end tags take
 * it back from there. Strip runs the same parse and keeps only the characters.
 */
using System.Globalization;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Rich-text tags: &lt;size=N&gt;, &lt;color=#rrggbb[aa]&gt; or a colour name, &lt;b&gt; and &lt;i&gt;
/// (accepted and ignored), each closed by its end tag. A tag that is not understood stays as text;
/// an end tag without its start tag also stays as text; tags left open run to the end.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Style to return to when a tag closes. A size frame fills only size and a colour frame only
    /// color and tinted, so isSize decides which fields may be read.
    /// </summary>
    private struct Frame { public bool isSize; public float size; public Color color; public bool tinted; }

    /// <summary>
    /// Per thread, so parses on different threads don't mix. Parse creates it on demand because an
    /// initializer on a ThreadStatic field would run for one thread only.
    /// </summary>
    [ThreadStatic] private static List<Frame> stack;

    /// <summary>Appends the visible characters of <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static void Parse(string text, bool rich, float baseSize, List<StyledChar> output)
    {
        // Replaces what the list held, even for null or empty text, so one list can be reused but
        // not built up over several calls.
        output.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var st = stack ??= new List<Frame>(8);
        // Tags left open by an earlier parse leave their frames behind.
        st.Clear();
        float size = baseSize;
        Color color = Color.white;
        bool tinted = false;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (rich && c == '<')
            {
                // In "1 < 2 > 0" the candidate is "2", which is refused; '<' is then added and
                // scanning resumes one character on, so a real tag further along is still found.
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryTag(text, i + 1, close, st, ref size, ref color, ref tinted))
                {
                    i = close + 1;
                    continue;
                }
            }
            // Dropped in plain mode too, so "\r\n" yields a single '\n'.
            if (c == '\r') { i++; continue; }
            output.Add(new StyledChar { ch = c, size = size, color = color, tinted = tinted });
            i++;
        }
    }

    /// <summary>The text with its understood tags taken out.</summary>
    public static string Strip(string text)
    {
        var list = new List<StyledChar>();
        Parse(text, true, 1, list);
        var chars = new char[list.Count];
        for (int k = 0; k < chars.Length; k++) chars[k] = list[k].ch;
        return new string(chars);
    }

    /// <summary>
    /// Reads text from start up to but excluding end, the bracket positions left out. On false the
    /// style and the stack are unchanged, which lets Parse treat the '&lt;' as text.
    /// </summary>
    private static bool TryTag(string text, int start, int end, List<Frame> st, ref float size, ref Color color, ref bool tinted)
    {
        var tag = text.AsSpan(start, end - start).Trim();
        if (tag.Length == 0) return false;
        if (tag[0] == '/')
        {
            var nameSpan = tag[1..].Trim();
            if (nameSpan.Equals("b", StringComparison.OrdinalIgnoreCase) || nameSpan.Equals("i", StringComparison.OrdinalIgnoreCase))
                return true;
            bool wantSize = nameSpan.Equals("size", StringComparison.OrdinalIgnoreCase);
            bool wantColor = nameSpan.Equals("color", StringComparison.OrdinalIgnoreCase);
            if (!wantSize && !wantColor) return false;
            // Searches for the innermost open tag of the same kind, not just the top frame: in
            // "<size=20><color=red>x</size>y" the size goes back while y stays red.
            for (int k = st.Count - 1; k >= 0; k--)
            {
                if (st[k].isSize != wantSize) continue;
                var f = st[k];
                st.RemoveAt(k);
                if (wantSize) size = f.size; else { color = f.color; tinted = f.tinted; }
                return true;
            }
            return false;
        }
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase) || tag.Equals("i", StringComparison.OrdinalIgnoreCase))
            return true;
        int eq = tag.IndexOf('=');
        if (eq <= 0) return false;
        var key = tag[..eq].Trim();
        var value = tag[(eq + 1)..].Trim();
        // Only a matching pair of quotes is removed; the length test keeps a lone quote from being
        // sliced.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (key.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
            st.Add(new Frame { isSize = true, size = size });
            size = n;
            return true;
        }
        if (key.Equals("color", StringComparison.OrdinalIgnoreCase) || key.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var col)) return false;
            st.Add(new Frame { isSize = false, color = color, tinted = tinted });
            color = col;
            tinted = true;
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> v, out Color c)
    {
        if (v.Length > 0 && v[0] == '#') return Color.TryParseHex(v.ToString(), out c);
        // A negative red marks an unknown name, which no listed colour has; the caller drops the
        // colour when this returns false.
        c = v.ToString().ToLowerInvariant() switch
        {
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 0.5f, 0),
            "lime" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "white" => Color.white,
            "black" => Color.black,
            "yellow" => new Color(1, 1, 0),
            "orange" => new Color(1, 0.647f, 0),
            "cyan" or "aqua" => new Color(0, 1, 1),
            "magenta" or "fuchsia" => new Color(1, 0, 1),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "purple" => new Color(0.5f, 0, 0.5f),
            "brown" => new Color(0.647f, 0.165f, 0.165f),
            _ => new Color(-1, 0, 0),
        };
        return c.r >= 0;
    }
}
