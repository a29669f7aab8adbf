/*
 * Checks how a bundle fetched by name and content hash moves between a source folder, the cache
 * and the caller. Each test builds a Fixture, which writes pack.zip to a source folder and holds
 * the hash that its entries should have. Fetch starts the operation and steps frames until the
 * worker's result arrives, after which the test reads the bundle, the error and the cache. Tests
 * bring about a case by changing the source zip or the cached copy between fetches.
 */
using System.Text;
using Mossden.Engine.Backends;
using Mossden.Engine.Platform.Bundles;

namespace Mossden.Tests.Engine.Platform.Bundles;

[Collection("Engine")]
public class BundleFetchTests
{
    /// <summary>
    /// The hash is computed from the same entries, so the bundle agrees with itself and no cache or
    /// source is needed to make one.
    /// </summary>
    internal static Bundle Make(string name, Dictionary<string, byte[]> entries) => new(name, BundleHash.Compute(entries), entries);

    /// <summary>Steps frames until the worker thread's result has come back to the main thread.</summary>
    internal static void Await(TestHost host, Mossden.Engine.Core.AsyncOperation op) =>
        host.StepUntil(() =>
        {
            // The short sleep gives the worker real time to finish; without it the frames could
            // run through the limit of 10000 before the result is ready.
            if (!op.isDone) Thread.Sleep(1);
            return op.isDone;
        }, 10000);

    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host and its data folder
        /// exist when the paths below are built from them.
        /// </summary>
        public readonly TestHost host = TestHost.Start();
        public readonly string source;
        public readonly BundleCache cache;
        public readonly string hash;
        public readonly Dictionary<string, byte[]> entries = new() { ["a.txt"] = Encoding.UTF8.GetBytes("alpha"), ["b.bin"] = [1, 2, 3] };

        public Fixture()
        {
            source = Path.Combine(host.dataDir, "src");
            cache = new BundleCache(Path.Combine(host.dataDir, "cache"));
            Directory.CreateDirectory(source);
            File.WriteAllBytes(Path.Combine(source, "pack.zip"), BundleSource.WriteZip(entries));
            hash = BundleHash.Compute(entries);
        }

        public BundleFetch Fetch(string name = "pack", string hash = null)
        {
            // The location has no ".zip" ending although the file is pack.zip, since the source
            // looks for the archive itself. Leaving out the hash asks for the fixture's own
            // entries, and passing one asks for another version.
            var f = BundleFetch.Get(Path.Combine(source, name), name, hash ?? this.hash, cache);
            Await(host, f);
            return f;
        }

        public void Dispose() => host.Dispose();
    }

    [Fact]
    public void AGoodBundleIsKeptInTheCacheAndTakenFromThereNextTime()
    {
        using var fx = new Fixture();
        var first = fx.Fetch();
        Assert.Equal("", first.error);
        Assert.False(first.fromCache);
        Assert.Equal("alpha", first.bundle.LoadAsset("a"));
        Assert.True(fx.cache.Has("pack", fx.hash));

        // With the source gone, the second fetch can succeed only from the cached copy.
        File.Delete(Path.Combine(fx.source, "pack.zip"));
        var second = fx.Fetch();
        Assert.Equal("", second.error);
        Assert.True(second.fromCache);
        Assert.Equal(new byte[] { 1, 2, 3 }, second.bundle.LoadAssetBytes("b.bin"));
    }

    [Fact]
    public void ATamperedBundleIsRefusedAndNotCached()
    {
        using var fx = new Fixture();
        // Only the case of one letter differs, "alpha" against "alphA", so the archive is readable
        // and the content hash alone gives it away.
        var tampered = new Dictionary<string, byte[]>(fx.entries) { ["a.txt"] = Encoding.UTF8.GetBytes("alphA") };
        File.WriteAllBytes(Path.Combine(fx.source, "pack.zip"), BundleSource.WriteZip(tampered));
        var f = fx.Fetch();
        Assert.Null(f.bundle);
        Assert.Contains("does not match its SHA-256", f.error);
        Assert.False(fx.cache.Has("pack", fx.hash));
        // Goes further than Has, which asks about one name and hash: no file at all may be left
        // behind. The folder test comes first because enumerating a missing folder throws.
        Assert.False(Directory.Exists(fx.cache.root) && Directory.EnumerateFiles(fx.cache.root, "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void ADamagedCachedCopyIsDroppedAndTheSourceReadAgain()
    {
        using var fx = new Fixture();
        fx.Fetch();
        // The damaged copy is a valid zip under the expected path, so reading it works and only
        // checking its hash against the one asked for can reject it.
        File.WriteAllBytes(fx.cache.PathOf("pack", fx.hash), BundleSource.WriteZip(new Dictionary<string, byte[]> { ["a.txt"] = [9] }));
        var f = fx.Fetch();
        Assert.Equal("", f.error);
        Assert.False(f.fromCache);
        Assert.Equal("alpha", f.bundle.LoadAsset("a"));
    }

    [Fact]
    public void KeepingANewVersionDropsTheOldOne()
    {
        using var fx = new Fixture();
        fx.Fetch();
        var v2 = new Dictionary<string, byte[]> { ["a.txt"] = Encoding.UTF8.GetBytes("beta") };
        File.WriteAllBytes(Path.Combine(fx.source, "pack.zip"), BundleSource.WriteZip(v2));
        var f = fx.Fetch(hash: BundleHash.Compute(v2));
        Assert.Equal("beta", f.bundle.LoadAsset("a"));
        Assert.False(fx.cache.Has("pack", fx.hash));
        // A single file in the bundle's cache folder shows that the new version replaced the old
        // one instead of being kept beside it.
        Assert.Single(Directory.GetFiles(Path.Combine(fx.cache.root, "pack")));
    }

    /// <summary>
    /// The rows climb out with "..", nest with a separator, or are rooted. PathOf answers null for
    /// each, and the fetch ends before the cache folder is even created.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("/tmp/outside")]
    [InlineData("\\server\\share")]
    public void NamesThatCouldLeaveTheCacheGetNoPathAndFailTheFetch(string name)
    {
        using var fx = new Fixture();
        Assert.Null(fx.cache.PathOf(name, fx.hash));
        var f = fx.Fetch(name);
        Assert.Contains("not allowed", f.error);
        Assert.False(Directory.Exists(fx.cache.root));
    }

    [Fact]
    public void AMissingBundleReportsItsLocation()
    {
        using var fx = new Fixture();
        var f = fx.Fetch("absent");
        // The error is the one from reading the source, so a name that passes the check but has no
        // file fails later than a refused name does.
        Assert.StartsWith("Bundle not found", f.error);
        Assert.Null(f.bundle);
    }
}
