using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// The SHA-256 of a bundle's contents: its entries in ordinal path order, each as the byte length of its
/// UTF-8 path in decimal, a line break, the path with "/" separators, a line break, the length of its
/// bytes in decimal, a line break and the bytes. Both lengths lead, so no other set of entries reads as
/// the same stream (a path may hold line breaks and digits). A zip and a folder holding the same files
/// have the same hash, so the cache may keep either form.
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
            var path = Encoding.UTF8.GetBytes(p);
            sha.AppendData(Encoding.UTF8.GetBytes(path.Length.ToString(CultureInfo.InvariantCulture) + "\n"));
            sha.AppendData(path);
            sha.AppendData(Encoding.UTF8.GetBytes("\n" + data.Length.ToString(CultureInfo.InvariantCulture) + "\n"));
            sha.AppendData(data);
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }

    public static bool Matches(string expected, string actual) =>
        expected != null && actual != null && string.Equals(expected, actual, StringComparison.OrdinalIgnoreCase);
}
