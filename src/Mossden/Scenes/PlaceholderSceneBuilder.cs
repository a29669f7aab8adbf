/*
 * Takes the scene that PlaceholderScene.Build makes, attaches the controller that reacts to keys,
 * adds the HUD on floors only, and ends with a key hint that is left out when the root has no
 * "Canvas" child.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>A floor or mini-game scene that shows its name, says which keys lead where and answers the back key.</summary>
public static class PlaceholderSceneBuilder
{
    public static void Build(string sceneName, Scene scene = null)
    {
        GameSounds.RegisterAll();
        var root = PlaceholderScene.Build(sceneName);
        var controller = root.AddComponent<PlaceholderSceneController>();
        controller.sceneName = sceneName;
        controller.isFloor = sceneName.StartsWith("Floor", StringComparison.Ordinal);

        if (controller.isFloor) HudBuilder.Build(scene, FloorNumber(sceneName));

        var canvas = root.transform.Find("Canvas");
        if (canvas == null) return;
        var hint = UiKit.Rect("Keys", canvas, Vector2.Zero, new Vector2(700f, 110f));
        hint.anchorMin = hint.anchorMax = new Vector2(0.5f, 0f);
        hint.anchoredPosition = new Vector2(0f, 70f);
        UiKit.Text(hint, controller.isFloor
                ? "1 2 3: floors    F P G: mini-games\nEsc: back to the title"
                : "Esc: back to the habitat",
            32, Palette.Cream, outline: 4f, outlineColor: Palette.Ink);
    }

    /// <summary>
    /// Reads what follows the five letters of "Floor": "Floor2" gives 2, and a tail that is not a
    /// whole number gives 1. The caller has already checked the prefix, so the slice stays in
    /// range.
    /// </summary>
    private static int FloorNumber(string sceneName) =>
        int.TryParse(sceneName.AsSpan("Floor".Length), out int n) ? n : 1;
}
