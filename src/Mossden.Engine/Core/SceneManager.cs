using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>
/// Scenes registered by name with a build index, each made by a builder that creates its objects.
/// A load requested during a frame happens at the end of that frame; an async load completes on a later frame.
/// </summary>
public static class SceneManager
{
    private sealed class Entry
    {
        public string name;
        public int index;
        public Action<Scene> builder;
    }

    private sealed class PendingLoad
    {
        public Entry entry;
        public LoadSceneMode mode;
        public AsyncOperation op;
        public int frame;
        public bool unload;
        public Scene target;
    }

    private static readonly Dictionary<string, Entry> byName = new();
    private static readonly SortedDictionary<int, Entry> byIndex = new();
    private static readonly List<Scene> loaded = new();
    private static readonly List<PendingLoad> pending = new();
    private static Scene active;
    private static Scene persistent;

    /// <summary>After a scene's objects are built and woken, before their Start.</summary>
    public static event Action<Scene, LoadSceneMode> sceneLoaded;
    public static event Action<Scene> sceneUnloaded;
    public static event Action<Scene, Scene> activeSceneChanged;

    // Objects made before the engine first starts (plain model tests, say) still need a scene to sit in.
    static SceneManager() => Reset();

    internal static void Reset()
    {
        byName.Clear();
        byIndex.Clear();
        loaded.Clear();
        pending.Clear();
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
        persistent = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        active = new Scene("Untitled", -1) { isLoaded = true };
        loaded.Add(active);
    }

    internal static Scene sceneForNewObjects => active ?? persistent;
    internal static Scene persistentScene => persistent;

    /// <summary>Registers a scene at a build index (replacing any scene at that name or index).</summary>
    public static void Register(string name, int buildIndex, Action<Scene> builder)
    {
        if (byName.TryGetValue(name, out var old)) byIndex.Remove(old.index);
        if (byIndex.TryGetValue(buildIndex, out var clash)) byName.Remove(clash.name);
        var e = new Entry { name = name, index = buildIndex, builder = builder };
        byName[name] = e;
        byIndex[buildIndex] = e;
    }

    /// <summary>Registers a scene at the next free build index and returns the index.</summary>
    public static int Register(string name, Action<Scene> builder)
    {
        int index = byName.TryGetValue(name, out var old) ? old.index : (byIndex.Count == 0 ? 0 : byIndex.Keys.Max() + 1);
        Register(name, index, builder);
        return index;
    }

    public static bool IsRegistered(string name) => name != null && byName.ContainsKey(name);

    /// <summary>The registered scene names in build order.</summary>
    public static IReadOnlyList<string> registeredNames => byIndex.Values.Select(e => e.name).ToList();

    public static int sceneCountInBuildSettings => byIndex.Count;

    public static string GetSceneNameByBuildIndex(int index) => byIndex.TryGetValue(index, out var e) ? e.name : null;

    public static int GetBuildIndex(string name) => name != null && byName.TryGetValue(name, out var e) ? e.index : -1;

    public static Scene GetActiveScene() => active;

    public static int sceneCount => loaded.Count;

    public static Scene GetSceneAt(int i) => loaded[i];

    public static Scene GetSceneByName(string name)
    {
        foreach (var s in loaded)
            if (s.name == name) return s;
        return null;
    }

    public static bool SetActiveScene(Scene scene)
    {
        if (scene == null || !loaded.Contains(scene)) return false;
        var old = active;
        active = scene;
        if (old != scene) activeSceneChanged?.Invoke(old, scene);
        return true;
    }

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadSync(Lookup(name), mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadSync(Lookup(buildIndex), mode);

    /// <summary>Starts a load that finishes on a later frame; null when the scene is unknown.</summary>
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Lookup(name), mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Lookup(buildIndex), mode);

    /// <summary>Destroys a loaded scene's objects on a later frame.</summary>
    public static AsyncOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        if (scene == null)
        {
            Log.Warning("[SceneManager] Scene '" + name + "' is not loaded");
            return null;
        }
        var op = new AsyncOperation();
        pending.Add(new PendingLoad { unload = true, target = scene, op = op, frame = Time.frameCount });
        return op;
    }

    private static Entry Lookup(string name)
    {
        if (name != null && byName.TryGetValue(name, out var e)) return e;
        Log.Error("[SceneManager] Scene '" + name + "' is not registered");
        return null;
    }

    private static Entry Lookup(int index)
    {
        if (byIndex.TryGetValue(index, out var e)) return e;
        Log.Error("[SceneManager] No scene at build index " + index);
        return null;
    }

    private static void LoadSync(Entry e, LoadSceneMode mode)
    {
        if (e == null) return;
        if (EngineLoop.inFrame) pending.Add(new PendingLoad { entry = e, mode = mode, frame = -1 });
        else Perform(e, mode);
    }

    private static AsyncOperation LoadAsync(Entry e, LoadSceneMode mode)
    {
        if (e == null) return null;
        var op = new AsyncOperation();
        pending.Add(new PendingLoad { entry = e, mode = mode, op = op, frame = Time.frameCount });
        return op;
    }

    /// <summary>End of frame: runs the loads whose time has come, in the order asked.</summary>
    internal static void ProcessPending()
    {
        if (pending.Count == 0) return;
        int frame = Time.frameCount;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.frame >= frame) continue;
            if (p.op != null && !p.op.allowSceneActivation)
            {
                p.op.progress = 0.9f;
                continue;
            }
            pending.RemoveAt(i--);
            if (p.unload) Unload(p.target);
            else Perform(p.entry, p.mode);
            p.op?.Complete();
        }
        // A scene built just now may have asked for another load; it waits for the next frame.
    }

    internal static bool hasPending => pending.Count > 0;

    private static void Perform(Entry e, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in loaded.ToArray()) Unload(s);
        }
        var scene = new Scene(e.name, e.index) { isLoaded = true };
        loaded.Add(scene);
        var old = active;
        if (mode == LoadSceneMode.Single || active == null) active = scene;
        Lifecycle.buildScene = scene;
        Lifecycle.BeginBuild();
        long start = System.Diagnostics.Stopwatch.GetTimestamp(), built = start;
        var jitStart = System.Runtime.JitInfo.GetCompilationTime(true);
        long jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(true);
        try
        {
            e.builder?.Invoke(scene);
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        finally
        {
            Lifecycle.buildScene = null;
            built = System.Diagnostics.Stopwatch.GetTimestamp();
            Lifecycle.EndBuild();
        }
        Time.levelLoadTime = Time.time;
        Log.Info("[SceneManager] Loaded scene '" + e.name + "'");
        long woken = System.Diagnostics.Stopwatch.GetTimestamp();
        Log.Debug("[SceneManager] Scene '" + e.name + "': built in " + Ms(built - start) + " ms, woken in " + Ms(woken - built) + " ms; " +
                  (System.Runtime.JitInfo.GetCompiledMethodCount(true) - jitMethods) + " methods compiled in " +
                  (System.Runtime.JitInfo.GetCompilationTime(true) - jitStart).TotalMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        if (old != active) activeSceneChanged?.Invoke(old, active);
        sceneLoaded?.Invoke(scene, mode);
    }

    /// <summary>
    /// Builds more objects into a loaded scene, as its builder would: they belong to it and wake together once
    /// <paramref name="build"/> returns (a scene may build its parts over several frames this way).
    /// </summary>
    public static void BuildInto(Scene scene, Action build)
    {
        if (scene == null || !scene.isLoaded || build == null) return;
        var outer = Lifecycle.buildScene;
        Lifecycle.buildScene = scene;
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
        }
        finally
        {
            Lifecycle.buildScene = outer;
            Lifecycle.EndBuild();
        }
    }

    private static string Ms(long ticks) =>
        (ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    private static void Unload(Scene s)
    {
        if (!loaded.Remove(s)) return;
        foreach (var t in s.roots.ToArray()) Lifecycle.DestroyNow(t.gameObject);
        s.roots.Clear();
        s.isLoaded = false;
        if (active == s) active = loaded.Count > 0 ? loaded[0] : null;
        sceneUnloaded?.Invoke(s);
    }

    internal static void MakePersistent(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (!go.IsAlive() || go.isAsset) return;
        var root = go.transformInternal.root;
        if (root.owner.sceneInternal == persistent) return;
        root.owner.sceneInternal?.roots.Remove(root);
        Lifecycle.SetSceneRecursive(root, persistent);
        persistent.roots.Add(root);
    }
}
