namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// The download cache of bundles asked for by address and version: one file per name and version at
/// "&lt;root&gt;/&lt;name&gt;/&lt;version&gt;.bundle". The name is the address's last segment, so a bundle asked for by its
/// remote address, by a "file://" address or by its bare name finds the same copy. Names are checked
/// before they become paths; a copy that fails an expected checksum is dropped.
/// </summary>
public sealed class BundleVersionCache
{
    public const string folderName = "bundle-versions";

    /// <summary>Bundle files bigger than this are neither fetched nor kept.</summary>
    public const int maxBundleBytes = 8 * 1024 * 1024;

    private static BundleVersionCache shared;

    static BundleVersionCache() => Core.EngineLoop.onReset += () => shared = null;

    public BundleVersionCache(string root) => this.root = Path.GetFullPath(root);

    /// <summary>The cache in the data folder, one per run of the engine.</summary>
    public static BundleVersionCache Default => shared ??= new BundleVersionCache(Path.Combine(Application.persistentDataPath, folderName));

    public string root { get; }

    /// <summary>False while the cache can't be used yet; requests wait for it. Tests hold it down to see the wait.</summary>
    public bool ready { get; set; } = true;

    /// <summary>The bundle name an address stands for (its last segment, query cut), or null when that is no allowed name.</summary>
    public static string NameOf(string urlOrName)
    {
        if (string.IsNullOrEmpty(urlOrName)) return null;
        var s = urlOrName;
        int cut = s.IndexOfAny(['?', '#']);
        if (cut >= 0) s = s[..cut];
        int slash = Math.Max(s.LastIndexOf('/'), s.LastIndexOf('\\'));
        var name = slash >= 0 ? s[(slash + 1)..] : s;
        return BundleName.IsValid(name) ? name : null;
    }

    /// <summary>The file of one version, or null for an address without an allowed name or a negative version.</summary>
    public string PathOf(string urlOrName, int version)
    {
        var name = NameOf(urlOrName);
        if (name == null || version < 0) return null;
        var path = Path.GetFullPath(Path.Combine(root, name, version + ".bundle"));
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    public bool IsVersionCached(string urlOrName, int version)
    {
        var p = PathOf(urlOrName, version);
        return p != null && File.Exists(p);
    }

    /// <summary>The cached file of that version, or null. With a checksum (not 0) a copy that fails it is deleted.</summary>
    public byte[] TryRead(string urlOrName, int version, uint crc)
    {
        var p = PathOf(urlOrName, version);
        if (p == null || !File.Exists(p)) return null;
        try
        {
            var bytes = File.ReadAllBytes(p);
            if (crc == 0 || BundleChecksum.Compute(bytes) == crc) return bytes;
            Log.Warning("[BundleVersionCache] Dropping the copy of " + NameOf(urlOrName) + " v" + version + ": its checksum doesn't match");
            File.Delete(p);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[BundleVersionCache] Can't read the copy of " + NameOf(urlOrName) + ": " + e.Message);
        }
        return null;
    }

    /// <summary>Keeps one version through a temporary file; false (logged) when it can't be written.</summary>
    public bool Store(string urlOrName, int version, byte[] bytes)
    {
        var p = PathOf(urlOrName, version);
        if (p == null || bytes == null || bytes.Length > maxBundleBytes) return false;
        if (Application.WriteAllBytes(p, bytes)) return true;
        Log.Warning("[BundleVersionCache] Can't keep " + NameOf(urlOrName) + " in the cache");
        return false;
    }

    /// <summary>Drops one version; true when there was a copy.</summary>
    public bool Drop(string urlOrName, int version)
    {
        var p = PathOf(urlOrName, version);
        try
        {
            if (p == null || !File.Exists(p)) return false;
            File.Delete(p);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[BundleVersionCache] Can't drop " + NameOf(urlOrName) + ": " + e.Message);
            return false;
        }
    }
}
