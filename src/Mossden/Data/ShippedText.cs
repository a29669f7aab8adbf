using System.Globalization;

namespace Mossden.Data;

/// <summary>
/// Reading the small lists and numbers written inside text columns of the game data.
/// The content is written with a decimal point whatever the player's culture is, so
/// numbers are parsed with the invariant culture ("12.5" never reads as 125).
/// </summary>
internal static class ShippedText
{
    private static readonly char[] ListSeparators = [',', ' '];

    /// <summary>Splits at every "," and every blank, dropping empty pieces.</summary>
    public static List<string> SplitList(string text)
    {
        if (string.IsNullOrEmpty(text)) return new List<string>();
        return new List<string>(text.Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Splits at one separator, dropping empty pieces.</summary>
    public static string[] Split(string text, char separator)
    {
        if (string.IsNullOrEmpty(text)) return [];
        return text.Split(separator, StringSplitOptions.RemoveEmptyEntries);
    }

    public static bool TryParseFloat(string text, out float value, out string error)
    {
        error = null;
        value = 0;
        if (text == null)
        {
            error = "Value cannot be null.";
            return false;
        }
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return true;
        error = "The input string '" + text + "' was not in a correct format.";
        return false;
    }

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}
