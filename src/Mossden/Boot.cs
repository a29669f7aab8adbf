using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Scenes;

namespace Mossden;

/// <summary>
/// How the game begins: normally with the splash scene. A development start in another scene loads the
/// master scene first when that scene needs it.
/// </summary>
public static class Boot
{
    /// <summary>Scenes that run on their own, without the master scene's services.</summary>
    private static readonly IReadOnlySet<string> standalone = new HashSet<string> { SceneRegistry.Splash, SceneRegistry.AppMaster, EngineShowcaseScene.Name };

    public static void Launch(string scene = null)
    {
        StartupWarmUp.Begin();
        if (string.IsNullOrEmpty(scene))
        {
            SceneManager.LoadScene(0);
            return;
        }
        if (!standalone.Contains(scene))
        {
            // The start-up then ends in this scene rather than on the title; a game scene is loaded
            // again once the data is in, a developer scene is left alone.
            AppStartup.firstScene = scene;
            AppStartup.reloadFirstScene = Array.IndexOf(SceneRegistry.all, scene) >= 0;
            SceneManager.LoadScene(SceneRegistry.AppMaster);
        }
        SceneManager.LoadScene(scene);
    }
}
