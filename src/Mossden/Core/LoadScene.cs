/*
 * Brings in a scene that lives in an asset bundle. Start launches one coroutine that registers an
 * optional variant, waits until the bundle manager is ready, requests the bundle, waits for it and
 * then loads the scene by name. Both waits poll once per frame, and a failure is logged and ends
 * the coroutine before the scene load is reached.
 */
using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>Loads a scene kept in a bundle, in place of the current one, on its first frame.</summary>
public class LoadScene : Behaviour
{
    public string sceneBundle = "";
    public string sceneName = "";
    public string optionalVariantBundle = "";
    public string optionalVariantName = "";

    protected override void Start() => StartCoroutine(Load());

    private IEnumerator Load()
    {
        var manager = BundleManager.instance;
        if (!manager.IsAlive())
        {
            Log.Error("[LoadScene] No bundle manager to load " + sceneName + " from " + sceneBundle);
            yield break;
        }
        // A variant needs both names, otherwise none is registered. This comes before
        // RemapVariantName below, which has to be asked with the variant already known.
        if (!string.IsNullOrEmpty(optionalVariantBundle) && !string.IsNullOrEmpty(optionalVariantName))
            manager.RegisterVariant(optionalVariantBundle, optionalVariantName);
        while (!manager.isReady)
        {
            if (!manager.IsAlive() || manager.manifestFailed)
            {
                Log.Error("[LoadScene] Can't load " + sceneName + ": the bundle manifest did not load");
                yield break;
            }
            yield return null;
        }
        // The bundle is kept under its remapped name, so that is the name to wait for.
        var bundleName = sceneBundle ?? "";
        var stored = manager.RemapVariantName(bundleName);
        manager.LoadBundle(bundleName);
        while (!manager.IsBundleLoaded(stored))
        {
            if (!manager.IsAlive())
            {
                Log.Error("[LoadScene] Can't load " + sceneName + ": the bundle manager is gone");
                yield break;
            }
            var error = manager.GetBundleError(stored);
            // An error ends the wait only once the bundle has stopped loading; while a load is
            // still running, the loop goes on.
            if (error != null && !manager.IsBundleLoading(stored))
            {
                Log.Error("[LoadScene] Can't load " + sceneName + ": bundle " + stored + " failed: " + error);
                yield break;
            }
            yield return null;
        }
        if (!SceneManager.IsRegistered(sceneName))
        {
            Log.Error("[LoadScene] Bundle " + stored + " is loaded but scene " + sceneName + " is unknown");
            yield break;
        }
        SceneManager.LoadScene(sceneName);
    }
}
