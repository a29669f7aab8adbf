using Mossden.Engine.Platform;
using Raylib_cs;

namespace Mossden.Engine.Audio;

/// <summary>
/// Clips by resource path: made by a registered generator (once, then cached) or decoded from a WAV
/// or OGG file of that path in the packed assets folder. <see cref="LoadAll"/> gives every clip of a
/// folder, generated or packed, sorted by name.
/// </summary>
public static class AudioLibrary
{
    private static readonly Dictionary<string, Func<AudioClip>> generators = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, AudioClip> cache = new(StringComparer.Ordinal);
    private static readonly string[] extensions = [".wav", ".ogg"];
    private static readonly List<Func<string, AudioClip>> sources = new();

    /// <summary>
    /// Adds a further maker of clips by path (the game's own sound library), asked after the
    /// registered generators and before the packed files. Sources stay across resets.
    /// </summary>
    public static void AddSource(Func<string, AudioClip> source)
    {
        if (source != null && !sources.Contains(source)) sources.Add(source);
    }

    public static void Register(string path, Func<AudioClip> generator)
    {
        path = Normalize(path);
        generators[path] = generator;
        cache.Remove(path);
    }

    /// <summary>The clip at a path, or null when nothing makes it.</summary>
    public static AudioClip Load(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (cache.TryGetValue(path, out var clip)) return clip;
        if (generators.TryGetValue(path, out var gen))
        {
            try { clip = gen(); }
            catch (Exception e) { Log.Error("[AudioLibrary] Generator for '" + path + "' failed: " + e.Message); }
        }
        if (clip == null)
        {
            // Sources keep their own caches.
            foreach (var source in sources)
            {
                try { clip = source(path); }
                catch (Exception e) { Log.Error("[AudioLibrary] Source for '" + path + "' failed: " + e.Message); }
                if (clip != null) return clip;
            }
        }
        clip ??= LoadFile(path);
        if (clip == null) return null;
        if (string.IsNullOrEmpty(clip.name)) clip.name = LastSegment(path);
        cache[path] = clip;
        return clip;
    }

    /// <summary>Every clip under a folder (and its subfolders), sorted by clip name.</summary>
    public static AudioClip[] LoadAll(string folder)
    {
        folder = Normalize(folder).TrimEnd('/');
        var prefix = folder.Length == 0 ? "" : folder + "/";
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var p in generators.Keys)
            if (p.StartsWith(prefix, StringComparison.Ordinal)) paths.Add(p);
        var dir = Path.Combine(Application.streamingAssetsPath, folder);
        if (Directory.Exists(dir))
            foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var ext = Path.GetExtension(f).ToLowerInvariant();
                if (Array.IndexOf(extensions, ext) < 0) continue;
                var rel = Path.GetRelativePath(Application.streamingAssetsPath, f).Replace('\\', '/');
                paths.Add(rel[..^ext.Length]);
            }
        var list = new List<AudioClip>();
        foreach (var p in paths)
        {
            var c = Load(p);
            if (c != null) list.Add(c);
        }
        list.Sort(static (a, b) => string.CompareOrdinal(a.name, b.name));
        return list.ToArray();
    }

    private static unsafe AudioClip LoadFile(string path)
    {
        foreach (var ext in extensions)
        {
            var file = Path.Combine(Application.streamingAssetsPath, path + ext);
            if (!File.Exists(file)) continue;
            var bytes = File.ReadAllBytes(file);
            var clip = Decode(LastSegment(path), bytes, ext);
            if (clip == null) Log.Warning("[AudioLibrary] Could not decode '" + file + "'");
            return clip;
        }
        return null;
    }

    /// <summary>Decodes WAV or OGG bytes into a mono clip; null when they are not audio.</summary>
    public static unsafe AudioClip Decode(string name, byte[] bytes, string extension)
    {
        Wave wave;
        var ext = System.Text.Encoding.ASCII.GetBytes(extension.ToLowerInvariant() + "\0");
        fixed (byte* e = ext)
        fixed (byte* b = bytes)
            wave = Raylib.LoadWaveFromMemory((sbyte*)e, b, bytes.Length);
        if (wave.Data == null || wave.SampleCount == 0) return null;
        try
        {
            Raylib.WaveFormat(&wave, (int)wave.SampleRate, 32, 1);
            float* s = Raylib.LoadWaveSamples(wave);
            var samples = new float[wave.SampleCount];
            for (int i = 0; i < samples.Length; i++) samples[i] = s[i];
            Raylib.UnloadWaveSamples(s);
            return new AudioClip(name, samples, (int)wave.SampleRate);
        }
        finally { Raylib.UnloadWave(wave); }
    }

    /// <summary>Drops cached clips (and their device sounds); generators stay.</summary>
    public static void ReleaseCache()
    {
        foreach (var c in cache.Values) AudioSystem.device?.Release(c);
        cache.Clear();
    }

    /// <summary>Forgets generators and clips (tests).</summary>
    public static void Reset()
    {
        ReleaseCache();
        generators.Clear();
    }

    private static string Normalize(string path) => ResourcePath.Normalize(path);

    private static string LastSegment(string path) => ResourcePath.LastSegment(path);
}
