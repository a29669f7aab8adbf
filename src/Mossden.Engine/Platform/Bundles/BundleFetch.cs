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
