using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Scenes;

/// <summary>The first scene: one frame in the build's orientation, then the master scene.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        StartupWarmUp.Begin();
        var root = new GameObject("SplashScene");
        root.AddComponent<SplashSceneController>();
    }
}
