using System.Text;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// A loaded bundle: named entries held in memory. Assets are found by their path in the bundle, by that
/// path without its extension, or by the file name alone. Entries under "scenes/" name the scenes it holds.
/// </summary>
public sealed class Bundle
{
    public const string scenesFolder = "scenes/";

    private Dictionary<string, byte[]> entries;
    private readonly Dictionary<string, object> taken = new(StringComparer.Ordinal);

    internal Bundle(string name, string hash, Dictionary<string, byte[]> entries)
    {
        this.name = name;
        this.hash = hash;
        this.entries = entries;
    }

    public string name { get; }
    /// <summary>SHA-256 of the contents (see <see cref="BundleHash"/>).</summary>
    public string hash { get; }
    public bool isUnloaded => entries == null;

    public string[] GetAllAssetNames() => entries == null ? Array.Empty<string>() : entries.Keys.OrderBy(k => k, StringComparer.Ordinal).ToArray();

    /// <summary>Names of the scenes held in the bundle (file names under "scenes/" without extension).</summary>
    public string[] GetAllScenePaths() =>
        GetAllAssetNames().Where(k => k.StartsWith(scenesFolder, StringComparison.Ordinal))
            .Select(k => Path.GetFileNameWithoutExtension(k)).ToArray();

    public bool Contains(string assetName) => FindKey(assetName) != null;

    /// <summary>The bytes of an asset, or null when the bundle has none of that name or is unloaded.</summary>
    public byte[] LoadAssetBytes(string assetName)
    {
        var key = FindKey(assetName);
        return key == null ? null : entries[key];
    }

    /// <summary>
    /// An asset as an object: a <see cref="BundleCatalog"/> for the catalog entry, text for .txt/.json/.xml/.sql
    /// files, otherwise the bytes. Null when missing. The same object is returned on later calls.
    /// </summary>
    public object LoadAsset(string assetName)
    {
        var key = FindKey(assetName);
        if (key == null) return null;
        if (taken.TryGetValue(key, out var obj)) return obj;
        var data = entries[key];
        var ext = Path.GetExtension(key).ToLowerInvariant();
        if (Path.GetFileNameWithoutExtension(key) == BundleCatalog.assetName)
            obj = BundleCatalog.Parse(Encoding.UTF8.GetString(data), out _);
        else if (ext is ".txt" or ".json" or ".xml" or ".sql")
            obj = Encoding.UTF8.GetString(data);
        else
            obj = data;
        if (obj != null) taken[key] = obj;
        return obj;
    }

    public T LoadAsset<T>(string assetName) where T : class => LoadAsset(assetName) as T;

    /// <summary>
    /// Drops the bundle's contents. Objects already taken from it stay usable unless
    /// <paramref name="unloadAllLoadedObjects"/> is set, in which case it forgets them too.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        entries = null;
        if (unloadAllLoadedObjects) taken.Clear();
    }

    private string FindKey(string assetName)
    {
        if (entries == null || string.IsNullOrEmpty(assetName)) return null;
        if (entries.ContainsKey(assetName)) return assetName;
        string byStem = null, byFile = null;
        foreach (var k in entries.Keys)
        {
            var stem = k.Contains('.') && k.LastIndexOf('.') > k.LastIndexOf('/') ? k[..k.LastIndexOf('.')] : k;
            if (string.Equals(stem, assetName, StringComparison.OrdinalIgnoreCase)) byStem ??= k;
            var file = Path.GetFileNameWithoutExtension(k);
            if (string.Equals(file, assetName, StringComparison.OrdinalIgnoreCase)) byFile ??= k;
        }
        return byStem ?? byFile;
    }
}
