using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>The title scene as a simple placeholder.</summary>
public static class CoverSceneBuilder
{
    public static void Build(Scene scene)
    {
        var root = new GameObject("CoverScene");
        root.AddComponent<CoverPlaceholderController>();
    }
}
