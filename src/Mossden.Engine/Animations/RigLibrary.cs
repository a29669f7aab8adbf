using Mossden.Engine.Platform;

namespace Mossden.Engine.Animations;

/// <summary>
/// Finds rigs by resource path. Rigs are built in code: the game registers exact paths and path prefixes with a
/// builder at start-up. A trailing "_SkeletonData" (and "01" before it) names the same rig.
/// Loaded rigs are cached per path. <c>Resources.Load&lt;SkeletonDataAsset&gt;(path)</c> reaches the same rigs.
/// </summary>
public static class RigLibrary
{
    private static readonly Dictionary<string, Func<string, SkeletonData>> Exact = new();
    private static readonly List<(string prefix, Func<string, SkeletonData> build)> Prefixes = new();
    private static readonly Dictionary<string, SkeletonDataAsset> Cache = new();

    /// <summary>Registers a builder for one path (replacing an earlier one).</summary>
    public static void Register(string path, Func<string, SkeletonData> build)
    {
        Exact[Normalize(path)] = build;
        Cache.Remove(Normalize(path));
    }

    /// <summary>Registers a builder for every path that starts with the prefix; later prefixes win over earlier ones.</summary>
    public static void RegisterPrefix(string prefix, Func<string, SkeletonData> build)
    {
        Prefixes.Insert(0, (prefix, build));
        Cache.Clear();
    }

    public static bool Exists(string path) => Resolve(Normalize(path)) != null;

    public static SkeletonDataAsset Load(string path) => Load(path, quiet: false);

    /// <summary>As <see cref="Load(string)"/> without the warning (for loaders that report misses themselves).</summary>
    internal static SkeletonDataAsset LoadQuiet(string path) => Load(path, quiet: true);

    private static SkeletonDataAsset Load(string path, bool quiet)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = Normalize(path);
        if (Cache.TryGetValue(key, out var hit)) return hit;
        var build = Resolve(key);
        if (build == null)
        {
            if (!quiet) Log.Warning("[RigLibrary] No rig at '" + path + "'");
            return null;
        }
        var data = build(key);
        if (data == null) return null;
        var asset = new SkeletonDataAsset(key, data);
        Cache[key] = asset;
        return asset;
    }

    /// <summary>Forgets cached rigs (new skeletons get fresh data).</summary>
    public static void ClearCache() => Cache.Clear();

    private static Func<string, SkeletonData> Resolve(string key)
    {
        if (Exact.TryGetValue(key, out var b)) return b;
        foreach (var (prefix, build) in Prefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal)) return build;
        return null;
    }

    private static string Normalize(string path)
    {
        var p = ResourcePath.Normalize(path);
        if (p.EndsWith("_SkeletonData", StringComparison.Ordinal))
        {
            p = p[..^"_SkeletonData".Length];
            if (p.EndsWith("01", StringComparison.Ordinal)) p = p[..^2];
        }
        return p;
    }
}
