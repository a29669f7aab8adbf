namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// The local download cache: one zip per bundle version at "&lt;root&gt;/&lt;name&gt;/&lt;sha-256&gt;.zip". Names
/// and hashes are checked before they become paths, and a cached copy is used only when its contents
/// still match its hash. Keeping a new version drops the older ones of the same bundle.
/// </summary>
public sealed class BundleCache
{
    public const string folderName = "bundle-cache";

    public BundleCache(string root) => this.root = Path.GetFullPath(root);

    /// <summary>The cache in the data folder.</summary>
    public static BundleCache Default() => new(Path.Combine(Application.persistentDataPath, folderName));

    public string root { get; }

    /// <summary>The file for one version, or null for a name or hash that may not become a path.</summary>
    public string PathOf(string name, string hash)
    {
        if (!BundleName.IsValid(name) || !BundleName.IsValidHash(hash)) return null;
        var path = Path.GetFullPath(Path.Combine(root, name, hash.ToLowerInvariant() + ".zip"));
        // Belt and braces: the checks above already keep the path inside the cache.
        return path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    public bool Has(string name, string hash)
    {
        var p = PathOf(name, hash);
        return p != null && File.Exists(p);
    }

    /// <summary>The cached entries of that version, or null when there is no good copy (a damaged one is deleted).</summary>
    public Dictionary<string, byte[]> TryRead(string name, string hash)
    {
        var p = PathOf(name, hash);
        if (p == null || !File.Exists(p)) return null;
        try
        {
            var entries = BundleSource.ReadZipFile(p, out _);
            if (entries != null && BundleHash.Matches(hash, BundleHash.Compute(entries))) return entries;
            Log.Warning("[BundleCache] Dropping damaged copy of " + name + " / " + hash);
            File.Delete(p);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[BundleCache] Can't read cached " + name + ": " + e.Message);
        }
        return null;
    }

    /// <summary>Keeps a checked version and drops the bundle's other versions. False (logged) when it can't be written.</summary>
    public bool Store(string name, string hash, IReadOnlyDictionary<string, byte[]> entries)
    {
        var p = PathOf(name, hash);
        if (p == null) return false;
        try
        {
            var dir = Path.GetDirectoryName(p);
            Directory.CreateDirectory(dir);
            var tmp = p + "." + Guid.NewGuid().ToString("N") + ".tmp";
            File.WriteAllBytes(tmp, BundleSource.WriteZip(entries));
            File.Move(tmp, p, true);
            foreach (var old in Directory.EnumerateFiles(dir))
                if (!string.Equals(old, p, StringComparison.Ordinal) && !old.EndsWith(".tmp", StringComparison.Ordinal))
                    File.Delete(old);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[BundleCache] Can't keep " + name + " in the cache: " + e.Message);
            return false;
        }
    }

    public void Clear()
    {
        try { if (Directory.Exists(root)) Directory.Delete(root, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[BundleCache] Can't clear the cache: " + e.Message);
        }
    }
}
