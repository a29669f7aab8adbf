using System.Security.Cryptography;
using System.Text;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// The SHA-256 of a bundle's contents: its entries in ordinal path order, each as the UTF-8 path with
/// "/" separators, a line break, the length in decimal, a line break and the bytes. A zip and a folder
/// holding the same files have the same hash, so the cache may keep either form.
/// </summary>
public static class BundleHash
{
    public static string Compute(IReadOnlyDictionary<string, byte[]> entries)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var paths = new List<string>(entries.Keys);
        paths.Sort(StringComparer.Ordinal);
        foreach (var p in paths)
        {
            var data = entries[p];
            sha.AppendData(Encoding.UTF8.GetBytes(p + "\n" + data.Length + "\n"));
            sha.AppendData(data);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    public static bool Matches(string expected, string actual) =>
        expected != null && actual != null && string.Equals(expected, actual, StringComparison.OrdinalIgnoreCase);
}
