using Mossden.Engine.Core;

namespace Mossden.Engine.Platform.Bundles;

/// <summary>
/// Fetches a bundle on a worker thread (at once headless); it completes on the main thread at a later frame. When done, <see cref="error"/> is
/// empty and <see cref="bundle"/> set, or <see cref="error"/> says why not. A checked fetch takes a good
/// cached copy of that version, otherwise reads the location, refuses contents that don't match the
/// SHA-256 and keeps them in the cache.
/// </summary>
public sealed class BundleFetch : AsyncOperation, IDisposable
{
    private BundleFetch(string location) => this.location = location;

    public string location { get; }
    /// <summary>Empty on success.</summary>
    public string error { get; private set; } = "";
    public Bundle bundle { get; private set; }
    /// <summary>True when the bundle came from the cache.</summary>
    public bool fromCache { get; private set; }

    /// <summary>Reads a bundle as it is, unchecked and uncached (the platform bundle with the catalog: nothing is known of it yet).</summary>
    public static BundleFetch Get(string location, string name)
    {
        var op = new BundleFetch(location);
        Run(op, () =>
        {
            var entries = BundleSource.Read(location, out var err);
            return entries == null ? (null, err, false) : (new Bundle(name, BundleHash.Compute(entries), entries), "", false);
        });
        return op;
    }

    /// <summary>Fetches one version of a bundle through the cache, checked against its SHA-256.</summary>
    public static BundleFetch Get(string location, string name, string hash, BundleCache cache)
    {
        var op = new BundleFetch(location);
        Run(op, () => Fetch(location, name, hash, cache));
        return op;
    }

    /// <summary>
    /// Fetches one version of a bundle by address through the versioned cache: a good cached copy of that
    /// version, else the file of a "file://" address or the reply of a web address (the web client's rules),
    /// at most <see cref="BundleVersionCache.maxBundleBytes"/>. With a checksum (not 0) a cached copy that
    /// fails it is dropped and fetched again, and fetched bytes that fail it are refused and not kept.
    /// </summary>
    public static BundleFetch Get(string url, int version, uint crc, BundleVersionCache cache)
    {
        var op = new BundleFetch(url);
        int run = MainThread.currentRun;
        var name = BundleVersionCache.NameOf(url);
        if (name == null)
        {
            MainThread.Post(() => op.Fail("Bundle name of '" + url + "' is not allowed"), run);
            return op;
        }
        var cached = cache?.TryRead(url, version, crc);
        if (cached != null)
        {
            Run(op, () => Open(name, cached, true));
            return op;
        }
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
        {
            Run(op, () =>
            {
                byte[] bytes;
                try
                {
                    var path = BundleSource.ToPath(url);
                    var info = new FileInfo(path);
                    if (!info.Exists) return (null, "Bundle not found: " + url, false);
                    if (info.Length > BundleVersionCache.maxBundleBytes) return (null, "Bundle '" + name + "' is too big", false);
                    bytes = File.ReadAllBytes(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or UriFormatException or ArgumentException)
                {
                    return (null, "Can't read bundle '" + url + "': " + e.Message, false);
                }
                return Keep(name, url, version, crc, bytes, cache);
            });
            return op;
        }
        if (Http.CheckAddress(url) is string refused)
        {
            MainThread.Post(() => op.Fail(refused + ": " + url), run);
            return op;
        }
        var get = Http.GetBytes(url, BundleVersionCache.maxBundleBytes);
        get.completed += _ =>
        {
            if (!get.succeeded)
            {
                op.Fail(get.error ?? ("The server answered " + get.statusCode + " for " + url));
                return;
            }
            (op.bundle, op.error, op.fromCache) = Keep(name, url, version, crc, get.bytes, cache);
            op.Complete();
        };
        return op;
    }

    private static (Bundle, string, bool) Keep(string name, string url, int version, uint crc, byte[] bytes, BundleVersionCache cache)
    {
        if (crc != 0 && BundleChecksum.Compute(bytes) != crc) return (null, "Bundle '" + name + "' does not match its checksum", false);
        var opened = Open(name, bytes, false);
        if (opened.Item1 != null) cache?.Store(url, version, bytes);
        return opened;
    }

    private static (Bundle, string, bool) Open(string name, byte[] bytes, bool fromCache)
    {
        var entries = BundleSource.ReadZip(bytes, name, out var err);
        if (entries == null) return (null, err, false);
        if (entries.Values.Sum(e => (long)e.Length) > BundleVersionCache.maxBundleBytes) return (null, "Bundle '" + name + "' is too big", false);
        return (new Bundle(name, BundleHash.Compute(entries), entries), "", fromCache);
    }

    private void Fail(string why)
    {
        error = why;
        Complete();
    }

    private static (Bundle, string, bool) Fetch(string location, string name, string hash, BundleCache cache)
    {
        if (!BundleName.IsValid(name)) return (null, "Bundle name '" + name + "' is not allowed", false);
        if (!BundleName.IsValidHash(hash)) return (null, "Bundle '" + name + "' has no valid SHA-256", false);
        var cached = cache?.TryRead(name, hash);
        if (cached != null) return (new Bundle(name, hash.ToLowerInvariant(), cached), "", true);
        var entries = BundleSource.Read(location, out var err);
        if (entries == null) return (null, err, false);
        var actual = BundleHash.Compute(entries);
        if (!BundleHash.Matches(hash, actual))
            return (null, "Bundle '" + name + "' does not match its SHA-256 (expected " + hash.ToLowerInvariant() + ", found " + actual + ")", false);
        cache?.Store(name, actual, entries);
        return (new Bundle(name, actual, entries), "", false);
    }

    private static void Run(BundleFetch op, Func<(Bundle bundle, string error, bool fromCache)> work)
    {
        int startedInRun = MainThread.currentRun;
        // Headless it runs at once (still answering next frame), so a test's frames never wait on a worker.
        if (EngineLoop.isHeadless) Answer(op, work, startedInRun);
        else Task.Run(() => Answer(op, work, startedInRun));
    }

    private static void Answer(BundleFetch op, Func<(Bundle bundle, string error, bool fromCache)> work, int startedInRun)
    {
        (Bundle, string, bool) r;
        try { r = work(); }
        catch (Exception e) { r = (null, "Bundle fetch failed: " + e.Message, false); }
        MainThread.Post(() =>
        {
            (op.bundle, op.error, op.fromCache) = r;
            op.Complete();
        }, startedInRun);
    }

    /// <summary>Lets go of the fetch; a bundle taken from it stays loaded.</summary>
    public void Dispose() => bundle = null;
}
