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
    // Clips being made on workers (MakeInBackground); the cache and this are kept under the gate.
    private static readonly Dictionary<string, Task<AudioClip>> making = new(StringComparer.Ordinal);
    private static readonly object gate = new();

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
        if (makers.TryGetValue(path, out var old))
        {
            // The same maker again (a builder registering its set once more) keeps what it made.
            if (old.Method == maker.Method && old.Target == maker.Target) return;
        }
        else order.Add(path);
        makers[path] = maker;
        lock (gate)
        {
            cache.Remove(path);
            making.Remove(path);
        }
    }

    /// <summary>
    /// Starts making a clip on a worker (the makers are pure sums), so a long one is not made in a frame; its
    /// first <see cref="TryLoad"/> takes it from there, waiting for the rest of the work if there is any.
    /// </summary>
    public static void MakeInBackground(string path)
    {
        path = Normalize(path);
        if (!makers.TryGetValue(path, out var maker)) return;
        lock (gate)
        {
            if (cache.ContainsKey(path) || making.ContainsKey(path)) return;
            making[path] = Task.Run(maker);
        }
    }

    public static bool Has(string path) => makers.ContainsKey(Normalize(path));

    /// <summary>The clip at a path, or null when nothing makes it.</summary>
    public static AudioClip TryLoad(string path)
    {
        path = Normalize(path);
        Task<AudioClip> made;
        lock (gate)
        {
            if (cache.TryGetValue(path, out var kept)) return kept;
            if (making.Remove(path, out made)) { }
        }
        if (!makers.TryGetValue(path, out var maker)) return null;
        AudioClip clip;
        try
        {
            clip = made != null ? made.GetAwaiter().GetResult() : maker();
        }
        catch (Exception e)
        {
            Log.Error("[ClipLibrary] Could not make '" + path + "': " + e.Message);
            return null;
        }
        if (clip == null) return null;
        clip.name = Name(path);
        lock (gate) cache[path] = clip;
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
    public static void ReleaseCache()
    {
        lock (gate) cache.Clear();
    }

    private static string Normalize(string path) => ResourcePath.Normalize(path);
}
