using Mossden.Engine.Audio;
using Mossden.Engine.Platform;

namespace Mossden.Art;

/// <summary>
/// Sound makers keyed by resource path, like the sprite painters: each clip is made once, on first
/// use, and cached. A folder lists its clips in the order they were registered. The engine's resource
/// store loads audio clips from here.
/// </summary>
public static class ClipLibrary
{
    private static readonly Dictionary<string, Func<AudioClip>> makers = new(StringComparer.Ordinal);
    private static readonly List<string> order = new();
    private static readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);

    static ClipLibrary()
    {
        AudioLibrary.AddSource(TryLoad);
    }

    /// <summary>Makes sure the resource store asks this library for audio clips.</summary>
    public static void EnsureLoader()
    {
    }

    /// <summary>Registers the maker of one path (replacing an earlier one); the clip is named after the path's last part.</summary>
    public static void Register(string path, Func<AudioClip> maker)
    {
        path = Normalize(path);
        if (!makers.ContainsKey(path)) order.Add(path);
        makers[path] = maker;
        cache.Remove(path);
    }

    public static bool Has(string path) => makers.ContainsKey(Normalize(path));

    /// <summary>The clip at a path, or null when nothing makes it.</summary>
    public static AudioClip TryLoad(string path)
    {
        path = Normalize(path);
        if (cache.TryGetValue(path, out var clip)) return clip;
        if (!makers.TryGetValue(path, out var maker)) return null;
        try
        {
            clip = maker();
        }
        catch (Exception e)
        {
            Log.Error("[ClipLibrary] Could not make '" + path + "': " + e.Message);
            return null;
        }
        if (clip == null) return null;
        clip.name = Name(path);
        cache[path] = clip;
        return clip;
    }

    /// <summary>The paths of the clips directly in a folder, in registration order.</summary>
    public static List<string> PathsIn(string folder)
    {
        folder = Normalize(folder).TrimEnd('/') + "/";
        var list = new List<string>();
        foreach (var p in order)
            if (p.StartsWith(folder, StringComparison.Ordinal) && p.IndexOf('/', folder.Length) < 0) list.Add(p);
        return list;
    }

    public static string Name(string path) => ResourcePath.LastSegment(path);

    /// <summary>Forgets made clips; they are made again on next use.</summary>
    public static void ReleaseCache() => cache.Clear();

    private static string Normalize(string path) => ResourcePath.Normalize(path);
}
