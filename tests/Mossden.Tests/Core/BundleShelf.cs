/*
 * Packs test bundles into a folder under the host's data directory and starts bundle managers that
 * read from it. Each Pack call feeds the shared catalog, so the packing comes first and
 * WriteCatalog after it; StartReadyManager writes the catalog itself before it starts a manager.
 * Until drives the frames that the manager needs to load.
 */
using System.Text;
using Mossden.Core;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;

namespace Mossden.Tests.Core;

/// <summary>A running engine with a folder of packed bundles and a bundle manager pointed at it.</summary>
internal sealed class BundleShelf : IDisposable
{
    public readonly TestHost host;
    public readonly string baseDir;
    public readonly string platformDir;
    public readonly BundleCatalog catalog = new();

    public BundleShelf(Action register = null)
    {
        host = TestHost.Start(register: () =>
        {
            SceneManager.Register("Start", 0, _ => new GameObject("StartRoot"));
            SceneManager.Register("Garden", 1, _ => new GameObject("GardenRoot"));
            register?.Invoke();
        });
        host.LoadScene("Start");
        baseDir = Path.Combine(host.dataDir, "bundles") + "/";
        platformDir = Path.Combine(baseDir, BundleCatalog.platformName);
    }

    /// <summary>
    /// With no text given, the item holds the bundle's own name, so a test can tell which bundle an
    /// item came from.
    /// </summary>
    public string Pack(string name, string text = null, params string[] deps) =>
        BundlePacker.Pack(platformDir, catalog, name, new Dictionary<string, byte[]>
        {
            ["item.txt"] = Encoding.UTF8.GetBytes(text ?? name),
            ["scenes/Garden.scene"] = [],
        }, deps);

    public void WriteCatalog() => BundlePacker.WriteCatalog(platformDir, catalog);

    /// <summary>A manager that has woken with the shelf as its base location.</summary>
    public BundleManager StartManager(string name = "BundleManager")
    {
        var go = new GameObject(name);
        // The object is inactive while the component is added, so the manager wakes only after
        // pathToBundles is set.
        go.SetActive(false);
        var m = go.AddComponent<BundleManager>();
        m.pathToBundles = baseDir;
        go.SetActive(true);
        return m;
    }

    public BundleManager StartReadyManager()
    {
        WriteCatalog();
        var m = StartManager();
        // A failed manifest also ends the wait, so it shows in the assert below instead of using
        // up the frame limit.
        Until(() => m.isReady || m.manifestFailed);
        Assert.True(m.isReady);
        return m;
    }

    /// <summary>Steps frames until the condition holds, giving worker threads time to answer.</summary>
    public void Until(Func<bool> condition) => host.StepUntil(() =>
    {
        if (condition()) return true;
        Thread.Sleep(1);
        return false;
    }, 10000);

    public void Dispose()
    {
        BundleManager.instance = null;
        host.Dispose();
    }
}
