using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>The title scene as a simple placeholder: the meadow, the game's name and a prompt to play.</summary>
public static class CoverSceneBuilder
{
    public static void Build(Scene scene)
    {
        SplashArt.RegisterAll();
        GameSounds.RegisterAll();
        var root = new GameObject("CoverScene");
        root.AddComponent<CoverPlaceholderController>();

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        camGo.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 3.6f;
        cam.backgroundColor = Palette.SkyDeep;

        var meadow = new GameObject("Meadow");
        meadow.transform.SetParent(root.transform, false);
        var sr = meadow.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(SplashArt.Title);
        sr.sortingLayerName = "Background";

        var canvas = UiKit.Canvas("Canvas", root.transform, 0);
        var name = UiKit.Rect("GameName", canvas.transform, new Vector2(0f, 170f), new Vector2(1000f, 200f));
        UiKit.Text(name, "Mossden", 170, Palette.Cream, outline: 10f, outlineColor: Palette.Ink);
        var prompt = UiKit.Rect("Prompt", canvas.transform, new Vector2(0f, 30f), new Vector2(900f, 80f));
        UiKit.Text(prompt, "Click or press any key to play!", 50, Palette.Sun, outline: 6f, outlineColor: Palette.Shade(Palette.Tangerine, 0.55f));
        prompt.gameObject.AddComponent<Pulse>();
        var quit = UiKit.Rect("QuitHint", canvas.transform, Vector2.Zero, new Vector2(400f, 40f));
        quit.anchorMin = quit.anchorMax = new Vector2(1f, 0f);
        quit.anchoredPosition = new Vector2(-160f, 30f);
        UiKit.Text(quit, "Esc: quit", 26, Palette.Cream, outline: 3f, outlineColor: Palette.Ink);
    }
}
