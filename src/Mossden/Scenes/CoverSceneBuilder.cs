using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>The title scene as a simple placeholder.</summary>
public static class CoverSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = PlaceholderScene.Build("CoverScene", "Mossden", "tap to play");
        root.AddComponent<CoverPlaceholderController>();
    }
}
