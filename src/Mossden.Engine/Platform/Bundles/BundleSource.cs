/*
 * Turns a location into a dictionary of entry paths and bytes, and turns such a dictionary back
 * into a zip. Read resolves the location with ToPath, then hands it to ReadFolder or, through
 * ReadZipFile, to ReadZip; both give ordinal keys with "/" separators, so BundleHash treats a
 * folder and a zip alike. Expected failures come back as null with a reason in error. The readers
 * let file system exceptions out, and Read turns these into a reason too.
 */
using System.IO.Compression;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// Reads a bundle's entries from a location: a folder, a zip file, or a zip file with ".zip" added.
/// Locations are paths or "file://" addresses; bundles are local only.
/// </summary>
public static class BundleSource
{
    /// <summary>Bundles bigger than this are refused (a safety net for broken or hostile archives).</summary>
    public const long maxBundleBytes = 512L * 1024 * 1024;

    public static string ToPath(string location)
    {
        if (location != null && location.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            return new Uri(location).LocalPath;
        return location;
    }

    /// <summary>The entries, or null with a reason.</summary>
    public static Dictionary<string, byte[]> Read(string location, out string error)
    {
        error = null;
        string path;
        try { path = ToPath(location); }
        catch (UriFormatException e)
        {
            error = "Bad bundle location '" + location + "': " + e.Message;
            return null;
        }
        if (string.IsNullOrEmpty(path))
        {
            error = "No bundle location";
            return null;
        }
        try
        {
            // The order decides between twins: with a folder "ui" and a file "ui.zip" side by
            // side, "ui" reads the folder.
            if (Directory.Exists(path)) return ReadFolder(path, out error);
            if (File.Exists(path)) return ReadZipFile(path, out error);
            if (File.Exists(path + ".zip")) return ReadZipFile(path + ".zip", out error);
            error = "Bundle not found: " + location;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "Can't read bundle '" + location + "': " + e.Message;
            return null;
        }
    }

    public static Dictionary<string, byte[]> ReadFolder(string dir, out string error)
    {
        error = null;
        var result = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        long total = 0;
        foreach (var file in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
        {
            // For dir "out/ui", the file "out/ui/img/a.png" gets the key "img/a.png" on every
            // platform.
            var rel = Path.GetRelativePath(dir, file).Replace('\\', '/');
            var data = File.ReadAllBytes(file);
            total += data.Length;
            if (total > maxBundleBytes)
            {
                error = "Bundle '" + dir + "' is too big";
                return null;
            }
            result[rel] = data;
        }
        return result;
    }

    public static Dictionary<string, byte[]> ReadZipFile(string file, out string error) => ReadZip(File.ReadAllBytes(file), file, out error);

    public static Dictionary<string, byte[]> ReadZip(byte[] zip, string label, out string error)
    {
        error = null;
        var result = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip, false), ZipArchiveMode.Read);
            long total = 0;
            foreach (var e in archive.Entries)
            {
                if (e.FullName.EndsWith('/')) continue; // folder entry
                // Length is the unpacked size the archive states, so the limit is tested before
                // the entry is unpacked.
                total += e.Length;
                if (total > maxBundleBytes)
                {
                    error = "Bundle '" + label + "' is too big";
                    return null;
                }
                using var s = e.Open();
                using var ms = new MemoryStream((int)Math.Min(e.Length, int.MaxValue));
                s.CopyTo(ms);
                // When two entries end up with the same key, the later one wins.
                result[e.FullName.Replace('\\', '/')] = ms.ToArray();
            }
            return result;
        }
        catch (InvalidDataException e)
        {
            error = "Bundle '" + label + "' is not a readable archive: " + e.Message;
            return null;
        }
    }

    /// <summary>A zip of the entries in path order (deterministic: fixed timestamps).</summary>
    public static byte[] WriteZip(IReadOnlyDictionary<string, byte[]> entries)
    {
        using var ms = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before ToArray;
        // the last argument keeps ms open past that.
        using (var archive = new ZipArchive(ms, ZipArchiveMode.Create, true))
        {
            foreach (var key in entries.Keys.OrderBy(k => k, StringComparer.Ordinal))
            {
                var e = archive.CreateEntry(key, CompressionLevel.Optimal);
                e.LastWriteTime = new DateTimeOffset(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);
                // A zip being created allows one open entry at a time, so each stream closes
                // before the next CreateEntry.
                using var s = e.Open();
                s.Write(entries[key]);
            }
        }
        return ms.ToArray();
    }
}
