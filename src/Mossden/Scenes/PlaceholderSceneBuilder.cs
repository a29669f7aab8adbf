using Mossden.Core;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>A floor or mini-game scene that shows its name and answers the back key.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(string sceneName)
    {
        var root = PlaceholderScene.Build(sceneName);
        var controller = root.AddComponent<PlaceholderSceneController>();
        controller.sceneName = sceneName;
        controller.isFloor = sceneName.StartsWith("Floor", StringComparison.Ordinal);
    }
}
