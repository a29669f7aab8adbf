using System.Globalization;

namespace Mossden.Engine.UI;

/// <summary>
/// Texts of numbers in hundredths, each made once and kept, so a counter that changes every frame
/// (a speed, a score) shows its value without a new string per frame. Values too large to keep are made each time.
/// </summary>
public static class NumberText
{
    /// <summary>Hundredths kept: 0 to 9,999.99 either way.</summary>
    public const int Kept = 1_000_000;

    private static string[] positive = new string[1024];
    private static string[] negative = new string[16];

    /// <summary>The value rounded to hundredths in the general number format ("42.5", "7", "-0.25").</summary>
    public static string Get(float value)
    {
        double rounded = Math.Round((double)value * 100.0, MidpointRounding.ToEven);
        if (double.IsNaN(rounded) || Math.Abs(rounded) >= Kept) return Format(rounded);
        int n = (int)rounded;
        ref string[] table = ref n >= 0 ? ref positive : ref negative;
        int index = Math.Abs(n);
        if (index >= table.Length) Array.Resize(ref table, Math.Min(Kept, Math.Max(index + 1, table.Length * 2)));
        return table[index] ??= Format(rounded);
    }

    /// <summary>Whole numbers kept: 0 to 99,999.</summary>
    public const int WholeKept = 100_000;

    private static string[] whole = new string[1024];

    /// <summary>
    /// A whole number's text ("1250"), kept by the number itself rather than in hundredths, so a coin count
    /// in the thousands keeps a table of its own size.
    /// </summary>
    public static string Whole(int value)
    {
        if (value < 0 || value >= WholeKept) return value.ToString(CultureInfo.InvariantCulture);
        if (value >= whole.Length) Array.Resize(ref whole, Math.Min(WholeKept, Math.Max(value + 1, whole.Length * 2)));
        return whole[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    private static string Format(double hundredths) => ((decimal)(hundredths / 100.0)).ToString("G", CultureInfo.InvariantCulture) is var s && s.Contains('.') ? s.TrimEnd('0').TrimEnd('.') : s;
}
