using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// Assets by path. Game object templates ("prefabs") come from builders the game registers by path;
/// other asset kinds (sprites, clips, text) come from loaders that subsystems register per type.
/// Loaded assets are cached; <see cref="UnloadUnusedAssets"/> asks every registered cache to drop what
/// no live object uses, then runs a full collection.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<GameObject>> templateBuilders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object>> loaders = new();
    private static readonly Dictionary<(Type, string), object> loaded = new();
    private static readonly List<IAssetCache> caches = new();
    private static readonly List<(AsyncOperation op, int frame)> pendingUnloads = new();

    // Packed text files need no game code to find them.
    static Resources() => RegisterLoader<TextAsset>(TextAsset.FromAssets);

    /// <summary>Registers the builder of the template at <paramref name="path"/>. It runs once, on first use, and returns the template's root; the objects it makes are kept out of the scenes and never woken.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> builder)
    {
        templateBuilders[path] = builder;
        templates.Remove(path);
    }

    public static bool HasTemplate(string path) => path != null && templateBuilders.ContainsKey(path);

    /// <summary>Registers how assets of type T are made from a path (e.g. sprites painted by code).</summary>
    public static void RegisterLoader<T>(Func<string, T> loader) where T : class => loaders[typeof(T)] = p => loader(p);

    /// <summary>Adds a cache that <see cref="UnloadUnusedAssets"/> prunes. Loaders and caches are engine plumbing: they stay registered across engine restarts (caches are cleared then).</summary>
    public static void RegisterCache(IAssetCache cache)
    {
        if (cache != null && !caches.Contains(cache)) caches.Add(cache);
    }

    /// <summary>The asset at a path, or null (logged as a warning) when there is none.</summary>
    public static T Load<T>(string path) where T : class
    {
        if (path == null) return null;
        if (typeof(T) == typeof(GameObject)) return LoadTemplate(path) as T;
        if (loaded.TryGetValue((typeof(T), path), out var cached)) return (T)cached;
        foreach (var (type, loader) in loaders)
        {
            if (!typeof(T).IsAssignableFrom(type)) continue;
            object asset;
            try
            {
                asset = loader(path);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                asset = null;
            }
            if (asset is T t)
            {
                loaded[(typeof(T), path)] = t;
                return t;
            }
        }
        Log.Warning("[Resources] Nothing of type " + typeof(T).Name + " at '" + path + "'");
        return null;
    }

    private static GameObject LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var t) && t.IsAlive()) return t;
        if (!templateBuilders.TryGetValue(path, out var builder)) return null;
        Lifecycle.templateDepth++;
        try
        {
            t = builder();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            t = null;
        }
        finally
        {
            Lifecycle.templateDepth--;
        }
        if (t != null) templates[path] = t;
        return t;
    }

    /// <summary>Releases assets no live object references; completes on the next frame.</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        var op = new AsyncOperation();
        pendingUnloads.Add((op, Time.frameCount));
        return op;
    }

    internal static void ProcessPending()
    {
        for (int i = 0; i < pendingUnloads.Count; i++)
        {
            var (op, frame) = pendingUnloads[i];
            if (frame >= Time.frameCount) continue;
            pendingUnloads.RemoveAt(i--);
            int dropped = 0;
            foreach (var c in caches)
            {
                try { dropped += c.ReleaseUnused(); }
                catch (Exception e) { Log.Exception(e); }
            }
            loaded.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            op.Complete();
            if (dropped > 0) Log.Info("[Resources] Released " + dropped + " unused assets");
        }
    }

    internal static void Reset()
    {
        foreach (var c in caches)
        {
            try { c.Clear(); }
            catch (Exception e) { Log.Exception(e); }
        }
        templateBuilders.Clear();
        templates.Clear();
        loaded.Clear();
        pendingUnloads.Clear();
    }
}
