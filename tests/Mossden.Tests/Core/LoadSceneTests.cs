/*
 * Checks the component that waits for an asset bundle and then loads the scene inside it. A test
 * fills a BundleShelf with Pack, writes its catalog, starts the manager and only then places the
 * component; leaving out or spoiling one of these steps produces the failure cases. Until steps
 * the host until the scene is active or an error has been logged.
 */
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public class LoadSceneTests
{
    /// <summary>
    /// The fields are filled after AddComponent, so the component may not read them while it is
    /// being added.
    /// </summary>
    private static LoadScene Place(string bundle, string variantBundle = "", string variant = "", string scene = "Garden")
    {
        var go = new GameObject("LoadScene");
        var ls = go.AddComponent<LoadScene>();
        ls.sceneBundle = bundle;
        ls.sceneName = scene;
        ls.optionalVariantBundle = variantBundle;
        ls.optionalVariantName = variant;
        return ls;
    }

    [Fact]
    public void TheSceneLoadsOnceItsBundleIsIn()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("garden");
        shelf.WriteCatalog();
        shelf.StartManager();
        Place("garden");
        shelf.Until(() => shelf.host.activeScene.name == "Garden");
        Assert.True(BundleManager.instance.IsBundleLoaded("garden"));
        Assert.Empty(shelf.host.errors);
    }

    /// <summary>
    /// The scene names "garden.day", but the variant pair "garden" and "night" makes it load and
    /// await "garden.night". Awaiting the written name would never end, since that bundle isn't
    /// loaded, although it is packed too.
    /// </summary>
    [Fact]
    public void AVariantSceneBundleIsAwaitedUnderTheNameItIsStoredUnder()
    {
        using var shelf = new BundleShelf();
        shelf.Pack("garden.day");
        shelf.Pack("garden.night");
        shelf.WriteCatalog();
        shelf.StartManager();
        Place("garden.day", "garden", "night");
        shelf.Until(() => shelf.host.activeScene.name == "Garden");
        Assert.True(BundleManager.instance.IsBundleLoaded("garden.night"));
        Assert.False(BundleManager.instance.IsBundleLoaded("garden.day"));
    }

    [Theory]
    [InlineData(false, "the bundle manifest did not load")]
    [InlineData(true, "failed")]
    public void AFailedManifestOrBundleEndsTheWaitWithAnError(bool withManifest, string reason)
    {
        using var shelf = new BundleShelf();
        shelf.Pack("garden");
        if (withManifest)
        {
            // With the catalog written first and the zip deleted afterwards, the manifest loads
            // and still lists the bundle, so the failure is the bundle's own. Without a catalog
            // the manifest itself fails.
            shelf.WriteCatalog();
            File.Delete(Path.Combine(shelf.platformDir, "garden.zip"));
        }
        shelf.StartManager();
        var ls = Place("garden");
        shelf.Until(() => shelf.host.errors.Any(e => e.Contains("[LoadScene]")));
        Assert.Contains(shelf.host.errors, e => e.Contains("[LoadScene] Can't load Garden") && e.Contains(reason));
        Assert.Equal("Start", shelf.host.activeScene.name);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void WithoutABundleNameTheWaitEndsWithAnError(string bundle)
    {
        using var shelf = new BundleShelf();
        // The catalog is there so that the manifest loads and the missing name is the one thing
        // left to end the wait.
        shelf.WriteCatalog();
        shelf.StartManager();
        Place(bundle);
        shelf.Until(() => shelf.host.errors.Any(e => e.Contains("[LoadScene]")));
        Assert.Equal("Start", shelf.host.activeScene.name);
    }

    [Fact]
    public void WithoutAManagerItSaysSoAndStops()
    {
        using var shelf = new BundleShelf();
        Place("garden");
        shelf.host.Step(2);
        Assert.Contains(shelf.host.errors, e => e.Contains("[LoadScene] No bundle manager"));
    }
}
