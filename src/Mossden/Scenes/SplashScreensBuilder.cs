using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>The start-up object with its two splash images: the game's name and the maker's card.</summary>
public static class SplashScreensBuilder
{
    public static AppStartup Build()
    {
        var go = new GameObject("AppStartup");
        var startup = go.AddComponent<AppStartup>();
        var canvasGo = new GameObject("SplashCanvas");
        canvasGo.transform.SetParent(go.transform, false);
        foreach (var name in new[] { "SplashTitle", "SplashMaker" })
        {
            var image = new GameObject(name);
            image.transform.SetParent(canvasGo.transform, false);
            startup.splashImages.Add(image.AddComponent<CanvasGroup>());
        }
        var spinner = new GameObject("SpinnerHolder");
        spinner.transform.SetParent(canvasGo.transform, false);
        spinner.SetActive(false);
        startup.spinnerHolder = spinner;
        return startup;
    }
}
