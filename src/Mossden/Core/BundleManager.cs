using System.Collections;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>
/// Loads bundles from <see cref="pathToBundles"/>, dependencies first, through the local cache keyed by
/// each bundle's SHA-256, and can swap a bundle for a registered variant. One persistent manager at a time.
/// </summary>
public class BundleManager : Behaviour
{
    public static BundleManager instance;

    static BundleManager() => GameReset.Register(() => instance = null);

    /// <summary>Base location of the bundles (a folder path or file:// address ending in "/"); the platform name and "/" are added on wake.</summary>
    public string pathToBundles = "";
    /// <summary>Loaded bundles by the name they were loaded under (after variant remapping).</summary>
    public Dictionary<string, Bundle> bundles;
    /// <summary>Registered variants: base name to variant name.</summary>
    public Dictionary<string, string> bundleVariants;
    public BundleCatalog manifest;
    /// <summary>Where fetched bundles are kept; the data folder's cache unless set before wake.</summary>
    public BundleCache cache;

    /// <summary>The shipped bundles: the "bundles" folder of the packed assets.</summary>
    public static string defaultPathToBundles => Path.Combine(Application.streamingAssetsPath, "bundles") + "/";

    /// <summary>Adds a manager on its own object (under <paramref name="parent"/> when given) pointed at the shipped bundles.</summary>
    public static BundleManager Install(Transform parent = null)
    {
        var go = new GameObject("BundleManager");
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        var manager = go.AddComponent<BundleManager>();
        manager.pathToBundles = defaultPathToBundles;
        go.SetActive(true);
        return manager;
    }

    private readonly HashSet<string> loading = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> failures = new(StringComparer.Ordinal);

    public bool isReady => manifest != null;
    /// <summary>The manifest load has ended without a manifest; it is not retried.</summary>
    public bool manifestFailed { get; private set; }

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
        pathToBundles = pathToBundles + BundleCatalog.platformName + "/";
        bundles = new Dictionary<string, Bundle>(StringComparer.Ordinal);
        bundleVariants = new Dictionary<string, string>(StringComparer.Ordinal);
        cache ??= BundleCache.Default();
        StartCoroutine(LoadManifest(BundleCatalog.platformName));
    }

    protected override void OnDisable()
    {
        if (instance != this || bundles == null) return;
        Log.Info("Unloading Bundles");
        foreach (var b in bundles.Values) b.Unload(false);
        bundles.Clear();
        loading.Clear();
        Log.Info("Bundles Unloaded");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public bool IsBundleLoaded(string bundleName) => bundles != null && bundleName != null && bundles.ContainsKey(bundleName);

    /// <summary>A load of that bundle (by its loaded name) is under way.</summary>
    public bool IsBundleLoading(string bundleName) => bundleName != null && loading.Contains(bundleName);

    /// <summary>Why the last load of that bundle (by its loaded name) failed, or null.</summary>
    public string GetBundleError(string bundleName) =>
        bundleName != null && failures.TryGetValue(bundleName, out var e) ? e : null;

    public void RegisterVariant(string bundleName, string variant)
    {
        if (bundleVariants == null || bundleName == null) return;
        if (bundleVariants.TryGetValue(bundleName, out _))
        {
            Log.Info(string.Format("Variant for {0} cannot be added. {1} already registered. Two vartiants of same bundle cannot be loaded (this is a safety check)", bundleName, variant));
            return;
        }
        bundleVariants[bundleName] = variant;
    }

    public object GetAssetFromBundle(string bundleName, string assetName) =>
        IsBundleLoaded(bundleName) ? bundles[bundleName].LoadAsset(assetName) : null;

    /// <summary>True when the bundle is loaded (under its own or its remapped name); otherwise starts its load, unless one is under way, and returns false.</summary>
    public bool LoadBundle(string bundleName)
    {
        if (IsBundleLoaded(bundleName)) return true;
        if (bundleName == null)
        {
            Fail("", "[BundleManager] Can't load a bundle without a name");
            return false;
        }
        if (manifest == null)
        {
            Fail(bundleName, "[BundleManager] Can't load " + bundleName + " before the manifest is loaded");
            return false;
        }
        var target = RemapVariantName(bundleName);
        if (IsBundleLoaded(target)) return true;
        if (loading.Contains(target)) return false;
        failures.Remove(target);
        StartCoroutine(LoadBundleTask(bundleName));
        return false;
    }

    public string RemapVariantName(string bundleName)
    {
        var baseName = BundleName.BaseName(bundleName);
        if (baseName == null || bundleVariants == null || !bundleVariants.TryGetValue(baseName, out var variant)) return bundleName;
        var candidate = baseName + "." + variant;
        return manifest != null && manifest.GetAllBundlesWithVariant().Contains(candidate) ? candidate : bundleName;
    }

    public IEnumerator LoadManifest(string platform)
    {
        Log.Info("Loading Manifest");
        var fetch = BundleFetch.Get(pathToBundles + platform, platform);
        yield return fetch;
        if (!string.IsNullOrEmpty(fetch.error))
        {
            Log.Error(fetch.error);
            Log.Error("There was an error loading manifest");
            fetch.Dispose();
            manifestFailed = true;
            yield break;
        }
        var bundle = fetch.bundle;
        var found = bundle.LoadAsset(BundleCatalog.assetName);
        string reason = null;
        if (found == null)
            reason = bundle.Contains(BundleCatalog.assetName)
                ? "[BundleManager] The bundle catalog of " + platform + " is not valid: " + CatalogError(bundle)
                : "[BundleManager] " + platform + " holds no " + BundleCatalog.assetName;
        else if (found is not BundleCatalog) reason = "[BundleManager] " + BundleCatalog.assetName + " of " + platform + " is not a bundle catalog";
        yield return null;
        bundle.Unload(false);
        fetch.Dispose();
        if (reason != null) Log.Error(reason);
        manifest = found as BundleCatalog;
        if (manifest != null) Log.Info("Manifest loaded successfully");
        else
        {
            Log.Error("There was an error loading manifest");
            manifestFailed = true;
        }
    }

    /// <summary>Why the catalog in the platform bundle was refused (a bad name, a bad hash, a cycle...).</summary>
    private static string CatalogError(Bundle bundle)
    {
        var bytes = bundle.LoadAssetBytes(BundleCatalog.assetName);
        BundleCatalog.Parse(bytes == null ? "" : System.Text.Encoding.UTF8.GetString(bytes), out var error);
        return error;
    }

    /// <summary>Loads one bundle after all its dependencies, one after another.</summary>
    internal IEnumerator LoadBundleTask(string bundleName)
    {
        if (bundles.ContainsKey(bundleName)) yield break;
        var target = RemapVariantName(bundleName);
        foreach (var dep in manifest.GetAllDependencies(target))
            yield return FetchOne(RemapVariantName(dep));
        yield return FetchOne(target);
    }

    private IEnumerator FetchOne(string target)
    {
        if (bundles.ContainsKey(target)) yield break;
        if (loading.Contains(target))
        {
            // Somebody asked first: wait for that load instead of starting another.
            yield return new WaitWhile(() => loading.Contains(target));
            yield break;
        }
        var hash = manifest.GetBundleHash(target);
        if (hash == null)
        {
            Fail(target, "[BundleManager] Bundle " + target + " is not in the manifest");
            yield break;
        }
        loading.Add(target);
        failures.Remove(target);
        Log.Info("Beginning to load " + target + " / " + hash);
        var fetch = BundleFetch.Get(pathToBundles + target, target, hash, cache);
        yield return fetch;
        loading.Remove(target);
        if (!string.IsNullOrEmpty(fetch.error)) Fail(target, fetch.error);
        else if (bundles.ContainsKey(target))
        {
            fetch.bundle.Unload(true);
            Fail(target, "[BundleManager] Bundle " + target + " was already loaded");
        }
        else
        {
            bundles[target] = fetch.bundle;
            Log.Info("Finished loading " + target);
        }
        fetch.Dispose();
    }

    private void Fail(string target, string error)
    {
        failures[target] = error;
        Log.Error(error);
    }
}
