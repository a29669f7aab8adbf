using System.Globalization;
using System.Xml.Linq;

namespace Mossden.MiniGames;

/// <summary>
/// Attribute reading shared by the layout file readers: numbers in the invariant form whatever the
/// machine's language, and a <see cref="FormatException"/> naming what is wrong for a missing or bad value.
/// </summary>
internal static class LayoutReader
{
    public static string Required(XNode node, string attribute)
    {
        var value = (node as XElement)?.Attribute(attribute)?.Value;
        if (value == null) throw new FormatException("<" + NameOf(node) + "> has no '" + attribute + "' attribute");
        return value;
    }

    public static bool Has(XNode node, string attribute) => (node as XElement)?.Attribute(attribute) != null;

    public static int Int(XNode node, string attribute)
    {
        var text = Required(node, attribute);
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var v))
            throw new FormatException("'" + attribute + "' of <" + NameOf(node) + "> is not a whole number: '" + text + "'");
        return v;
    }

    public static float Float(XNode node, string attribute)
    {
        var text = Required(node, attribute);
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v))
            throw new FormatException("'" + attribute + "' of <" + NameOf(node) + "> is not a number: '" + text + "'");
        return v;
    }

    private static string NameOf(XNode node) => node is XElement e ? e.Name.LocalName : node?.NodeType.ToString() ?? "?";
}
