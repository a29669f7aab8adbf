using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Painters keyed by resource path. Each sprite is painted once, on first use, and cached; an
/// unknown path gets a magenta checker with a question mark and one warning, never an exception.
/// Inside <see cref="PaintInBackground"/> a load hands out the sprite at once and paints it away from the frame.
/// </summary>
public static class SpriteLibrary
{
    private static readonly Dictionary<string, Func<Sprite>> painters = new(StringComparer.Ordinal);
    private static readonly List<(string prefix, Func<string, Sprite> painter)> folders = new();
    private static readonly Dictionary<string, Sprite> cache = new(StringComparer.Ordinal);
    private static readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private static int background;

    /// <summary>
    /// Whether sprites loaded in the background are painted on worker threads; otherwise each is painted
    /// when first used. Off for headless runs, which draw nothing and want no threads.
    /// </summary>
    internal static bool? paintOnWorkers;

    /// <summary>
    /// Until the returned scope is disposed, <see cref="Load"/> of a sprite not painted yet returns it at once and
    /// paints it on a worker (in the window; headless, when first used): a scene full of big pictures builds
    /// in one short frame. Drawing skips such a sprite until its picture is in; reading it waits for it.
    /// </summary>
    public static IDisposable PaintInBackground()
    {
        background++;
        return new BackgroundScope();
    }

    private sealed class BackgroundScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            background--;
        }
    }

    /// <summary>Registers the painter of one path (replacing an earlier one).</summary>
    public static void Register(string path, Func<Sprite> painter)
    {
        path = Normalize(path);
        painters[path] = painter;
        cache.Remove(path);
    }

    /// <summary>
    /// Registers a painter for every path under a folder; it receives the rest of the path
    /// (for "Sprites/UI/ShopIcons/" and "Sprites/UI/ShopIcons/hat3" it gets "hat3").
    /// Returning null means "no such sprite". Longer prefixes win.
    /// </summary>
    public static void RegisterFolder(string prefix, Func<string, Sprite> painter)
    {
        prefix = Normalize(prefix);
        if (!prefix.EndsWith('/')) prefix += "/";
        folders.RemoveAll(f => f.prefix == prefix);
        folders.Add((prefix, painter));
        folders.Sort((a, b) => b.prefix.Length.CompareTo(a.prefix.Length));
        cache.Clear();
    }

    /// <summary>True when a painter answers for the path.</summary>
    public static bool Has(string path) => TryLoad(path) != null;

    /// <summary>The sprite at a path, or the placeholder (with a warning) when nothing paints it.</summary>
    public static Sprite Load(string path)
    {
        if (background > 0 && MainThread.isMainThread && TryLater(path) is { } later) return later;
        var s = TryLoad(path);
        if (s != null) return s;
        path = Normalize(path ?? "");
        if (warned.Add(path)) Log.Warning("[SpriteLibrary] No sprite at '" + path + "', showing a placeholder");
        if (!cache.TryGetValue("?" + path, out var ph))
        {
            ph = MakePlaceholder(path);
            cache["?" + path] = ph;
        }
        return ph;
    }

    /// <summary>The sprite at a path, or null when nothing paints it.</summary>
    public static Sprite TryLoad(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (cache.TryGetValue(path, out var s)) return s;
        if (painters.TryGetValue(path, out var p)) s = Paint(path, () => p());
        else
        {
            foreach (var (prefix, painter) in folders)
            {
                if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
                var rest = path[prefix.Length..];
                s = Paint(path, () => painter(rest));
                if (s != null) break;
            }
        }
        if (s != null)
        {
            if (string.IsNullOrEmpty(s.name)) s.name = LastSegment(path);
            cache[path] = s;
        }
        return s;
    }

    /// <summary>A sprite whose painting was handed to a worker; null when it is painted already or nothing paints it.</summary>
    private static Sprite TryLater(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        path = Normalize(path);
        if (cache.ContainsKey(path)) return null;
        Func<Sprite> paint = null;
        if (painters.TryGetValue(path, out var p)) paint = p;
        else
        {
            var matching = folders.Where(f => path.StartsWith(f.prefix, StringComparison.Ordinal)).ToArray();
            if (matching.Length > 0)
                paint = () =>
                {
                    foreach (var (prefix, painter) in matching)
                        if (painter(path[prefix.Length..]) is { } painted) return painted;
                    return null;
                };
        }
        if (paint == null) return null;
        var job = new SpritePaintJob(path, paint);
        var s = Sprite.Later(job);
        cache[path] = s;
        if (paintOnWorkers ?? !Core.EngineLoop.isHeadless) ThreadPool.UnsafeQueueUserWorkItem(_ => job.Run(), null);
        return s;
    }

    /// <summary>All registered single paths under a folder, sorted by name.</summary>
    public static List<string> PathsUnder(string prefix)
    {
        prefix = Normalize(prefix);
        if (!prefix.EndsWith('/')) prefix += "/";
        var list = painters.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    /// <summary>Forgets painted sprites (their textures go with them); painters stay registered.</summary>
    public static void ReleaseCache()
    {
        foreach (var s in cache.Values)
            if (s.isPainted) s.texture.ReleaseGpu(); // one still being painted has nothing on the GPU
        cache.Clear();
    }

    /// <summary>Forgets painters and sprites (tests).</summary>
    public static void Reset()
    {
        ReleaseCache();
        painters.Clear();
        folders.Clear();
        warned.Clear();
    }

    private static Sprite Paint(string path, Func<Sprite> paint)
    {
        try { return paint(); }
        catch (Exception e)
        {
            Log.Error("[SpriteLibrary] Painter for '" + path + "' failed: " + e.Message);
            return null;
        }
    }

    private static string Normalize(string path) => ResourcePath.Normalize(path);

    private static string LastSegment(string path) => ResourcePath.LastSegment(path);

    /// <summary>A magenta and dark checker with a white question mark: impossible to miss.</summary>
    public static Sprite MakePlaceholder(string name)
    {
        const int N = 64;
        var p = new PixelPainter(N, N);
        var dark = new Color(0.25f, 0.05f, 0.3f);
        var pink = new Color(1f, 0.1f, 0.85f);
        for (int cy = 0; cy < 4; cy++)
            for (int cx = 0; cx < 4; cx++)
                p.RoundedRect(cx * 16, cy * 16, 16, 16, 0, ((cx + cy) & 1) == 0 ? pink : dark);
        var white = Color.white;
        var outline = new Color(0.15f, 0.02f, 0.2f);
        p.Arc(32, 24, 10, 180, 405, 7, white, 2, outline);
        p.Line(39, 31, 32, 38, 7, white, 2, outline);
        p.Line(32, 38, 32, 42, 7, white, 2, outline);
        p.Circle(32, 52, 4.5f, white, 2, outline);
        var s = p.ToSprite("?" + LastSegment(name), new Vector2(0.5f, 0.5f));
        return s;
    }
}
