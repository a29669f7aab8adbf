/*
 * Tests how BundleManager reads its manifest, resolves variants and dependencies, and loads,
 * refuses and unloads bundles. Each test fills a BundleShelf with packed bundles first and starts
 * the manager afterwards, since the manifest is read as the manager wakes. Loading runs over
 * several frames: a request only starts it, and Until steps the host until the wanted state is
 * reached. Refusals are checked from several sides, by the return value, the stored error, the log
 * and the absence of a cache folder.
 */
using System.Text;
using System.Text.Json;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public class BundleManagerTests
{
    [Fact]
    public void WakingLoadsTheManifestFromThePlatformBundle()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("base");
        var m = shelf.StartReadyManager();
        Assert.Equal(shelf.baseDir + "Linux/", m.pathToBundles);
        Assert.Equal(["base"], m.manifest.GetAllBundles());
        // The filter "anifest" catches the word with a capital or a small letter, and the
        // comparison then fixes the exact lines and their order.
        Assert.Equal(["Loading Manifest", "Manifest loaded successfully"], shelf.host.logs.Where(l => l.Contains("anifest")));
        Assert.Same(m, BundleManager.instance);
        Assert.Empty(shelf.host.errors);
    }

    [Fact]
    public void WithoutAManifestTheManagerNeverGetsReadyAndSaysSo()
    {
        using var shelf = new BundleShelf();
        var m = shelf.StartManager();
        shelf.Until(() => m.manifestFailed);
        // A few more frames show that the manager does not become ready after the failure has been
        // reported.
        shelf.host.Step(3);
        Assert.False(m.isReady);
        Assert.Contains("Error: There was an error loading manifest", shelf.host.errors);
        Assert.False(m.LoadBundle("base"));
        // A request made without a manifest still records an error for that name, so a caller that
        // polls for the bundle can learn that it will not come.
        Assert.NotNull(m.GetBundleError("base"));
        Assert.Empty(m.bundles);
    }

    [Theory]
    [InlineData("t.h")]
    [InlineData("t")]
    public void ARegisteredVariantListedInTheManifestReplacesTheRequestedBundle(string requested)
    {
        using var shelf = new BundleShelf();
        shelf.Pack("t.h", "high");
        shelf.Pack("t.s", "small");
        var m = shelf.StartReadyManager();
        // With "s" registered for the base "t", both "t.h" and plain "t" turn into "t.s".
        m.RegisterVariant("t", "s");

        Assert.Equal("t.s", m.RemapVariantName(requested));
        // False means not loaded yet, not failed: this call starts the load, and the same call at
        // the end of the test returns true.
        Assert.False(m.LoadBundle(requested));
        shelf.Until(() => m.IsBundleLoaded("t.s"));
        Assert.False(m.IsBundleLoaded("t.h"));
        Assert.Equal("small", m.GetAssetFromBundle("t.s", "item"));
        // Progress is logged under the remapped name and its hash, not under the name the caller
        // asked for.
        Assert.Contains("Beginning to load t.s / " + m.manifest.GetBundleHash("t.s"), shelf.host.logs);
        Assert.Contains("Finished loading t.s", shelf.host.logs);
        Assert.True(m.LoadBundle(requested));
    }

    [Fact]
    public void AVariantTheManifestDoesNotListLeavesTheNameAlone()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("t.h", "high");
        var m = shelf.StartReadyManager();
        m.RegisterVariant("t", "s");
        // "t.s" was never packed, so the manifest does not list it and the registered variant has
        // no effect on "t.h".
        Assert.Equal("t.h", m.RemapVariantName("t.h"));
        m.LoadBundle("t.h");
        shelf.Until(() => m.IsBundleLoaded("t.h"));
        Assert.Equal("high", m.GetAssetFromBundle("t.h", "item"));
    }

    [Fact]
    public void ASecondVariantForTheSameBaseIsRefusedAndTheFirstStays()
    {
        using var shelf = new BundleShelf();
        var m = shelf.StartReadyManager();
        m.RegisterVariant("t", "s");
        m.RegisterVariant("t", "h");
        // The first entry wins; registering "h" changes nothing but the log.
        Assert.Equal("s", m.bundleVariants["t"]);
        Assert.Contains("Variant for t cannot be added. h already registered. Two vartiants of same bundle cannot be loaded (this is a safety check)", shelf.host.logs);
    }

    [Fact]
    public void DependenciesOfEveryLevelLoadBeforeTheirBundleOneAfterAnother()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("base");
        shelf.Pack("mid", null, "base");
        shelf.Pack("top", null, "mid");
        var m = shelf.StartReadyManager();
        // Only "top" is requested. It names just "mid" as its dependency, so "base" can arrive
        // only if dependencies are followed through more than one level.
        m.LoadBundle("top");
        shelf.Until(() => m.IsBundleLoaded("top"));
        // Comparing the whole sequence also proves that each bundle finished once and that none
        // finished before what it depends on.
        Assert.Equal(["Finished loading base", "Finished loading mid", "Finished loading top"],
            shelf.host.logs.Where(l => l.StartsWith("Finished loading")));
        Assert.True(m.IsBundleLoaded("base"));
        Assert.True(m.IsBundleLoaded("mid"));
    }

    [Fact]
    public void ASecondRequestWhileLoadingWaitsForTheFirst()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("base");
        shelf.Pack("a", null, "base");
        shelf.Pack("b", null, "base");
        var m = shelf.StartReadyManager();
        m.LoadBundle("base");
        // Asked again while the first load is still under way, and then needed by "a" and "b" too;
        // the single log line below shows that all four requests share one load.
        m.LoadBundle("base");
        m.LoadBundle("a");
        m.LoadBundle("b");
        shelf.Until(() => m.IsBundleLoaded("a") && m.IsBundleLoaded("b"));
        Assert.Single(shelf.host.logs, l => l.StartsWith("Beginning to load base"));
        Assert.Empty(shelf.host.errors);
    }

    [Fact]
    public void ATamperedBundleIsNotLoaded()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("art", "original");
        // The manager must have read the manifest before the swap below. The new pack goes into a
        // separate catalog, so the manifest keeps the old hash while the file holds other bytes.
        var m = shelf.StartReadyManager();
        // Swap the bundle's contents after the manifest took its hash.
        BundlePacker.Pack(shelf.platformDir, new BundleCatalog(), "art", new Dictionary<string, byte[]> { ["item.txt"] = "evil"u8.ToArray() });
        m.LoadBundle("art");
        // Waits for the error instead of the load, because a bundle with the wrong hash never
        // counts as loaded.
        shelf.Until(() => m.GetBundleError("art") != null);
        Assert.False(m.IsBundleLoaded("art"));
        Assert.Contains(shelf.host.errors, e => e.Contains("does not match its SHA-256"));
        Assert.Null(m.GetAssetFromBundle("art", "item"));
    }

    /// <summary>A hand-written platform bundle whose catalog lists one bundle under a crafted name, with the real hash of a bundle placed where that name points.</summary>
    private static void WriteCraftedCatalog(BundleShelf shelf, string crafted, string hash)
    {
        // The name goes through the serializer so that its quotes and special characters are
        // escaped; the hash is put in as it is and must be plain text.
        var json = "{\"bundles\":[{\"name\":" + JsonSerializer.Serialize(crafted) + ",\"hash\":\"" + hash + "\",\"dependencies\":[]}]}";
        Directory.CreateDirectory(shelf.platformDir);
        File.WriteAllBytes(Path.Combine(shelf.platformDir, BundleCatalog.platformName + ".zip"),
            BundleSource.WriteZip(new Dictionary<string, byte[]> { [BundleCatalog.assetName + ".json"] = Encoding.UTF8.GetBytes(json) }));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..")]
    [InlineData("sub/../../x")]
    [InlineData("/absolute")]
    public void AManifestNamingABundleOutsideTheBundleFolderIsRefusedWhole(string crafted)
    {
        using var shelf = new BundleShelf();
        // A genuine bundle just outside the platform folder, so only the name check stands in the way.
        var outside = crafted.StartsWith('/') ? Path.Combine(shelf.host.dataDir, "absolute") : shelf.baseDir;
        // Packing into a fresh catalog keeps this bundle out of the shelf's own list, and the
        // returned hash goes into the hand-written one.
        var hash = BundlePacker.Pack(outside, new BundleCatalog(), "x", new Dictionary<string, byte[]> { ["item.txt"] = "outside"u8.ToArray() });
        // The rooted case is turned into a full path inside the test's data folder, so nothing is
        // written at the real root; the relative names are used unchanged.
        var name = crafted.StartsWith('/') ? Path.Combine(outside, "x") : crafted;
        WriteCraftedCatalog(shelf, name, hash);

        var m = shelf.StartManager();
        shelf.Until(() => m.manifestFailed);
        Assert.False(m.isReady);
        // The message has to repeat the refused name, so that a reader of the log can find the bad
        // entry.
        Assert.Contains(shelf.host.errors, e => e.Contains("not valid") && e.Contains("badly") && e.Contains(name));
        Assert.Contains("Error: There was an error loading manifest", shelf.host.errors);
        Assert.False(m.LoadBundle(name));
        shelf.host.Step(2);
        Assert.Empty(m.bundles);
        Assert.DoesNotContain(shelf.host.logs, l => l.StartsWith("Beginning to load"));
        // The cache folder appears only when something is fetched, so its absence shows that the
        // refusal came before any fetch.
        Assert.False(Directory.Exists(m.cache.root));
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("/absolute/x")]
    public void ARequestOrVariantThatLeadsOutsideTheBundleFolderIsRefused(string crafted)
    {
        using var shelf = new BundleShelf();
        shelf.Pack("t.h");
        // For "../x" a real bundle lies exactly where the name leads, so a refusal cannot be put
        // down to a missing file.
        BundlePacker.Pack(shelf.baseDir, new BundleCatalog(), "x", new Dictionary<string, byte[]> { ["item.txt"] = "outside"u8.ToArray() });
        var m = shelf.StartReadyManager();
        // The same name is tried in both roles: as a variant it must leave "t.h" as it is, and as
        // a direct request it must fail with an error.
        m.RegisterVariant("t", crafted);

        Assert.Equal("t.h", m.RemapVariantName("t.h"));
        Assert.False(m.LoadBundle(crafted));
        shelf.host.Step(2);
        Assert.False(m.IsBundleLoaded(crafted));
        Assert.NotNull(m.GetBundleError(crafted));
        Assert.DoesNotContain(shelf.host.logs, l => l.StartsWith("Beginning to load"));
        Assert.False(Directory.Exists(m.cache.root));
    }

    [Theory]
    [InlineData("ghost")]
    [InlineData("")]
    [InlineData(null)]
    public void ABundleTheManifestDoesNotKnowFailsWithoutAFetch(string name)
    {
        using var shelf = new BundleShelf();
        var m = shelf.StartReadyManager();
        Assert.False(m.LoadBundle(name));
        shelf.host.Step();
        // A null name is recorded under the empty string, so that is the key to ask for in that
        // case.
        Assert.NotNull(m.GetBundleError(name ?? ""));
        // One request makes exactly one error, even after another frame has passed.
        Assert.Single(shelf.host.errors);
        Assert.DoesNotContain(shelf.host.logs, l => l.StartsWith("Beginning to load"));
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndLeavesTheFirstAlone()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("base");
        var first = shelf.StartReadyManager();
        first.RegisterVariant("t", "s");
        var path = first.pathToBundles;
        // The step after this lets the second manager's removal take effect before it is checked.
        var second = shelf.StartManager("Another");
        shelf.host.Step();
        Assert.False(second.IsAlive());
        Assert.Same(first, BundleManager.instance);
        Assert.Equal(path, first.pathToBundles);
        Assert.Equal("s", first.bundleVariants["t"]);
        // One "Loading Manifest" line for two managers shows that the second gave up before it
        // read anything, and the check below that its end did not unload the first one's bundles.
        Assert.Single(shelf.host.logs, l => l == "Loading Manifest");
        Assert.DoesNotContain("Unloading Bundles", shelf.host.logs);
    }

    [Fact]
    public void TheManagerSurvivesSceneLoadsAndUnloadsItsBundlesWhenSwitchedOff()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("base");
        var m = shelf.StartReadyManager();
        m.LoadBundle("base");
        shelf.Until(() => m.IsBundleLoaded("base"));
        // Kept aside because switching the manager off empties the dictionary, and the bundle's
        // own flag must still be read afterwards.
        var bundle = m.bundles["base"];
        shelf.host.LoadScene("Garden");
        shelf.host.Step();
        Assert.True(m.IsAlive());
        Assert.True(m.IsBundleLoaded("base"));

        // No frame is stepped after this, so the bundles have to be unloaded within the assignment
        // itself.
        m.enabled = false;
        Assert.Empty(m.bundles);
        Assert.True(bundle.isUnloaded);
        var logs = shelf.host.logs.ToList();
        // The two lines must stand directly next to each other in the log, with nothing written in
        // between.
        Assert.Equal(logs.IndexOf("Unloading Bundles") + 1, logs.IndexOf("Bundles Unloaded"));
    }

    [Fact]
    public void TheShippedCatalogLoads()
    {
        using var shelf = new BundleShelf();
        var m = BundleManager.Install();
        // Waiting for either outcome lets a failed manifest reach the assertion below instead of
        // stepping on for a readiness that never comes.
        shelf.Until(() => m.isReady || m.manifestFailed);
        Assert.True(m.isReady);
        // An empty list is the expected content here: the catalog must load without error while
        // naming no bundles.
        Assert.Empty(m.manifest.GetAllBundles());
        Assert.Empty(shelf.host.errors);
    }
}
