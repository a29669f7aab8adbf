/*
 * Tests fetching bundles by address and version number, where the cache key is the last part of
 * the address together with the version. The constructor places one archive in a local file and
 * behind a loopback server, so the same bytes can arrive either way. Fetch runs a request to its
 * end, and the tests then compare fromCache, the error, the cache and the count of GET requests.
 * xUnit makes a new instance for each test case, so the server's count starts at zero.
 */
using System.Text;
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;
using Mossden.Engine.Platform.Bundles;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Engine.Platform.Bundles;

/// <summary>Bundles asked for by address and version, from a local file or the loopback server.</summary>
[Collection("Engine")]
public sealed class BundleVersionFetchTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();
    private readonly LoopbackServer server = new();
    private readonly BundleVersionCache cache;
    /// <summary>
    /// Shared by the local file and the server, so one checksum holds for both.
    /// </summary>
    private readonly byte[] zip = BundleSource.WriteZip(new Dictionary<string, byte[]> { ["card.json"] = Encoding.UTF8.GetBytes("{}") });
    private readonly string local;

    public BundleVersionFetchTests()
    {
        cache = new BundleVersionCache(Path.Combine(host.dataDir, "versions"));
        local = Path.Combine(host.dataDir, "shipped", "promo.offer");
        Directory.CreateDirectory(Path.GetDirectoryName(local)!);
        File.WriteAllBytes(local, zip);
        // Matching the end of the path lets a test put any folder ahead of the name. "big.offer"
        // is one byte over the cap, the smallest size that must fail, and other paths get a 404.
        server.respond = r => r.path.EndsWith("/promo.offer") ? new Reply(raw: zip) : r.path.EndsWith("/big.offer") ? new Reply(raw: new byte[BundleVersionCache.maxBundleBytes + 1]) : new Reply(404, "no");
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Fetches below succeed with crc left at 0 without knowing the checksum, so 0 means that none
    /// is asked for.
    /// </summary>
    private BundleFetch Fetch(string url, int version = 1, uint crc = 0)
    {
        var f = BundleFetch.Get(url, version, crc, cache);
        host.StepUntil(() =>
        {
            // Blocks on the request in real time, so that the limit of 2000 is not used up by
            // empty frames.
            if (!f.isDone) Http.WaitForIdle(TimeSpan.FromSeconds(20));
            return f.isDone;
        }, 2000);
        return f;
    }

    private int Gets => server.received.Count(r => r.method == "GET");

    [Fact]
    public void Remote_file_and_bare_addresses_of_one_name_and_version_meet_in_one_copy()
    {
        var remote = Fetch(server.url + "bundles/google/promo.offer");
        Assert.Equal("", remote.error);
        Assert.False(remote.fromCache);
        Assert.True(remote.bundle.Contains("card"));
        Assert.Equal(1, Gets);
        Assert.True(cache.IsVersionCached("promo.offer", 1));
        // The folder in this address does not exist; only its last part matters to the cache.
        Assert.True(cache.IsVersionCached("file:///anywhere/promo.offer", 1));
        Assert.False(cache.IsVersionCached("promo.offer", 2));

        var again = Fetch(server.url + "elsewhere/promo.offer");
        Assert.True(again.fromCache);
        // The count stays at 1 although the second address has another folder, so the copy was
        // used without asking the server.
        Assert.Equal(1, Gets);
        var file = Fetch("file://" + local);
        Assert.True(file.fromCache);

        // Another version is fetched and kept beside it.
        var v2 = Fetch("file://" + local, 2);
        Assert.False(v2.fromCache);
        Assert.True(cache.IsVersionCached("promo.offer", 2));
    }

    [Fact]
    public void A_checksum_the_copy_fails_drops_it_and_fetched_bytes_that_fail_it_are_not_kept()
    {
        Fetch("file://" + local);
        // XOR with 1 flips the lowest bit, so good ^ 1 is certain to differ from the right
        // checksum.
        uint good = BundleChecksum.Compute(zip);

        // An eviction by the bare name: the copy goes, and there is nothing to fetch it from.
        var evict = Fetch("promo.offer", 1, good ^ 1);
        // The error is expected even though the eviction worked, so callers must look at the cache
        // and not at the error to know whether the copy went.
        Assert.NotEqual("", evict.error);
        Assert.False(cache.IsVersionCached("promo.offer", 1));

        var wrong = Fetch("file://" + local, 1, good ^ 1);
        Assert.Contains("checksum", wrong.error);
        Assert.False(cache.IsVersionCached("promo.offer", 1));
        // Nothing of the failed fetch lingers: the same address and version succeed once the
        // checksum is right.
        var right = Fetch("file://" + local, 1, good);
        Assert.Equal("", right.error);
        Assert.True(cache.IsVersionCached("promo.offer", 1));
    }

    [Theory]
    [InlineData("big.offer")]
    [InlineData("missing.offer")]
    public void Too_big_or_missing_bundles_fail_and_leave_no_copy(string name)
    {
        var f = Fetch(server.url + name);
        Assert.NotEqual("", f.error);
        Assert.Null(f.bundle);
        Assert.False(cache.IsVersionCached(name, 1));
    }

    /// <summary>
    /// The rows are plain http to a remote host, another scheme, an address with no last part, one
    /// whose last part is "..", and no address at all.
    /// </summary>
    [Theory]
    [InlineData("http://example.invalid/promo.offer")]
    [InlineData("ftp://host/promo.offer")]
    [InlineData("https://host/")]
    [InlineData("https://host/..")]
    [InlineData("")]
    public void Addresses_without_a_plain_name_or_off_the_web_rules_are_refused_without_a_request(string url)
    {
        var f = Fetch(url);
        Assert.NotEqual("", f.error);
        Assert.Equal(0, Gets);
        // The cache folder may not have been created, and listing a missing folder throws, so
        // absence counts as empty.
        Assert.Empty(Directory.Exists(cache.root) ? Directory.GetFileSystemEntries(cache.root) : []);
    }
}
