using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// The list of all bundles of one platform with their direct dependencies and content hashes. It travels
/// as the asset <see cref="assetName"/> inside the bundle named after the platform, as JSON:
/// <code>{ "bundles": [ { "name": "rooms.hd", "hash": "&lt;sha-256&gt;", "dependencies": [ "shared" ] } ] }</code>
/// A bundle's variant is the part of its name after the first ".". Every name and hash is checked on
/// parsing; one bad entry refuses the whole catalog.
/// </summary>
public sealed class BundleCatalog
{
    /// <summary>The platform whose bundles we build and load.</summary>
    public const string platformName = "Linux";
    /// <summary>Name of the catalog's entry in the platform bundle.</summary>
    public const string assetName = "AssetBundleManifest";

    private readonly List<string> order = new();
    private readonly Dictionary<string, Entry> entries = new(StringComparer.Ordinal);

    private sealed class Entry
    {
        public string hash;
        public List<string> dependencies = new();
    }

    /// <summary>Adds or replaces a bundle (used by the packer and tests).</summary>
    public void Add(string name, string hash, params string[] dependencies)
    {
        if (!BundleName.IsValid(name)) throw new ArgumentException("Bundle name '" + name + "' is not allowed", nameof(name));
        if (!BundleName.IsValidHash(hash)) throw new ArgumentException("Bundle '" + name + "' has no valid SHA-256", nameof(hash));
        foreach (var d in dependencies)
            if (!BundleName.IsValid(d)) throw new ArgumentException("Dependency name '" + d + "' is not allowed", nameof(dependencies));
        if (!entries.ContainsKey(name)) order.Add(name);
        entries[name] = new Entry { hash = hash.ToLowerInvariant(), dependencies = new List<string>(dependencies) };
    }

    public bool Contains(string name) => name != null && entries.ContainsKey(name);

    /// <summary>All bundle names in catalog order.</summary>
    public string[] GetAllBundles() => order.ToArray();

    /// <summary>The bundles whose name carries a variant.</summary>
    public string[] GetAllBundlesWithVariant() => order.Where(n => n.Contains('.')).ToArray();

    /// <summary>The SHA-256 of a bundle's contents, or null for a bundle not listed.</summary>
    public string GetBundleHash(string name) => name != null && entries.TryGetValue(name, out var e) ? e.hash : null;

    public string[] GetDirectDependencies(string name) =>
        name != null && entries.TryGetValue(name, out var e) ? e.dependencies.ToArray() : Array.Empty<string>();

    /// <summary>Dependencies of every level, each once, those deeper down first; the bundle itself is never listed and cycles are cut.</summary>
    public string[] GetAllDependencies(string name)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { name };
        Visit(name, seen, result);
        return result.ToArray();
    }

    private void Visit(string name, HashSet<string> seen, List<string> result)
    {
        if (!entries.TryGetValue(name, out var e)) return;
        foreach (var d in e.dependencies)
        {
            if (!seen.Add(d)) continue;
            Visit(d, seen, result);
            result.Add(d);
        }
    }

    /// <summary>A bundle that depends on itself through its dependencies, or null.</summary>
    public string FindCycle()
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal); // 1 on the path, 2 done
        foreach (var n in order)
        {
            var hit = CycleFrom(n, state);
            if (hit != null) return hit;
        }
        return null;
    }

    private string CycleFrom(string name, Dictionary<string, int> state)
    {
        if (state.TryGetValue(name, out var s)) return s == 1 ? name : null;
        state[name] = 1;
        if (entries.TryGetValue(name, out var e))
            foreach (var d in e.dependencies)
            {
                var hit = CycleFrom(d, state);
                if (hit != null) return hit;
            }
        state[name] = 2;
        return null;
    }

    public string ToJson()
    {
        var list = new JsonArray();
        foreach (var n in order)
        {
            var e = entries[n];
            var deps = new JsonArray();
            foreach (var d in e.dependencies) deps.Add(d);
            list.Add(new JsonObject { ["name"] = n, ["hash"] = e.hash, ["dependencies"] = deps });
        }
        var root = new JsonObject { ["platform"] = platformName, ["bundles"] = list };
        return root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
    }

    /// <summary>Parses a catalog; null with a reason when the text is not one or names a bundle badly.</summary>
    public static BundleCatalog Parse(string json, out string error)
    {
        error = null;
        try
        {
            if (JsonNode.Parse(json ?? "") is not JsonObject root || root["bundles"] is not JsonArray list)
            {
                error = "The bundle catalog has no list of bundles";
                return null;
            }
            var catalog = new BundleCatalog();
            foreach (var node in list)
            {
                if (node is not JsonObject o)
                {
                    error = "The bundle catalog holds an entry that is not an object";
                    return null;
                }
                var name = (string)o["name"];
                var hash = (string)o["hash"];
                if (!BundleName.IsValid(name))
                {
                    error = "The bundle catalog names a bundle badly: '" + name + "'";
                    return null;
                }
                if (!BundleName.IsValidHash(hash))
                {
                    error = "The bundle catalog has no valid SHA-256 for '" + name + "'";
                    return null;
                }
                var deps = new List<string>();
                if (o["dependencies"] is JsonArray da)
                    foreach (var d in da)
                    {
                        var dn = d?.GetValueKind() == JsonValueKind.String ? (string)d : null;
                        if (!BundleName.IsValid(dn))
                        {
                            error = "The bundle catalog names a dependency of '" + name + "' badly: '" + dn + "'";
                            return null;
                        }
                        deps.Add(dn);
                    }
                catalog.Add(name, hash, deps.ToArray());
            }
            var cycle = catalog.FindCycle();
            if (cycle != null)
            {
                error = "The bundle catalog has a dependency cycle through '" + cycle + "'";
                return null;
            }
            return catalog;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            error = "The bundle catalog is not valid: " + e.Message;
            return null;
        }
    }
}
