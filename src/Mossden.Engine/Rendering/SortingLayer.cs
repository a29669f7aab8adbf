using Mossden.Engine.Platform;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Sorting layers in their fixed back-to-front order. A layer's value is its place in that order;
/// renderers draw by layer value, then by order within the layer.
/// </summary>
public static class SortingLayer
{
    private static readonly string[] Defaults = { "Background", "Default", "Props", "Drag", "Foreground", "UI" };
    private static readonly List<string> names = new(Defaults);
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);

    /// <summary>Bumped when the list changes so renderers refresh cached layer values.</summary>
    internal static int version { get; private set; }

    public static IReadOnlyList<string> layers => names;

    public const string DefaultName = "Default";

    /// <summary>Place in the order; unknown names sort as "Default" (with one warning each).</summary>
    public static int GetLayerValueFromName(string name)
    {
        int i = string.IsNullOrEmpty(name) ? -1 : names.IndexOf(name);
        if (i >= 0) return i;
        if (!string.IsNullOrEmpty(name) && warned.Add(name))
            Log.Warning("[SortingLayer] Unknown sorting layer '" + name + "', drawing it as Default");
        return names.IndexOf(DefaultName);
    }

    public static bool Exists(string name) => names.Contains(name);

    /// <summary>Adds a layer just in front of <paramref name="behind"/> (or frontmost when null).</summary>
    public static void Add(string name, string behind = null)
    {
        if (names.Contains(name)) return;
        int at = behind == null ? names.Count : names.IndexOf(behind) + 1;
        if (at <= 0) at = names.Count;
        names.Insert(at, name);
        version++;
    }

    /// <summary>Back to the built-in list (tests).</summary>
    public static void Reset()
    {
        names.Clear();
        names.AddRange(Defaults);
        warned.Clear();
        version++;
    }
}
