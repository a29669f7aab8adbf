namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// Builds the bundles of one platform from source folders: each folder becomes "&lt;name&gt;.zip" in the
/// output, listed in the catalog with its SHA-256, and the catalog goes into the platform bundle.
/// </summary>
public static class BundlePacker
{
    /// <summary>Packs one bundle's entries into the output folder and adds it to the catalog; returns its hash.</summary>
    public static string Pack(string outputDir, BundleCatalog catalog, string name, IReadOnlyDictionary<string, byte[]> entries, params string[] dependencies)
    {
        if (!BundleName.IsValid(name)) throw new ArgumentException("Bundle name '" + name + "' is not allowed", nameof(name));
        Directory.CreateDirectory(outputDir);
        var hash = BundleHash.Compute(entries);
        File.WriteAllBytes(Path.Combine(outputDir, name + ".zip"), BundleSource.WriteZip(entries));
        catalog.Add(name, hash, dependencies);
        return hash;
    }

    /// <summary>Packs a source folder as a bundle.</summary>
    public static string PackFolder(string outputDir, BundleCatalog catalog, string name, string sourceDir, params string[] dependencies)
    {
        var entries = BundleSource.ReadFolder(sourceDir, out var error) ?? throw new IOException(error);
        return Pack(outputDir, catalog, name, entries, dependencies);
    }

    /// <summary>Writes the platform bundle that carries the catalog.</summary>
    public static void WriteCatalog(string outputDir, BundleCatalog catalog, string platform = BundleCatalog.platformName)
    {
        Directory.CreateDirectory(outputDir);
        var entries = new Dictionary<string, byte[]>
        {
            [BundleCatalog.assetName + ".json"] = System.Text.Encoding.UTF8.GetBytes(catalog.ToJson()),
        };
        File.WriteAllBytes(Path.Combine(outputDir, platform + ".zip"), BundleSource.WriteZip(entries));
    }
}
