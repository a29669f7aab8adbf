using Mossden.Core;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>The first scene: one frame of the game's background colour, then the master scene.</summary>
public static class SplashSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("SplashScene");
        root.AddComponent<SplashSceneController>();
    }
}
