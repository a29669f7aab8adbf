using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>
/// The scene loader and its loading screen: the floor map (three floors, route lines, five route
/// highlights, the marker, a spinner and two turning suns) and the game panel.
/// </summary>
public static class LoadingScreenBuilder
{
    /// <summary>The five route highlights on the map: floor 1 left and middle, floor 2 middle and left, floor 3 left.</summary>
    public static readonly Vector2[] highlightPositions =
    [
        new(-520f, LoadingArt.floorY[0] - 30f), new(-60f, LoadingArt.floorY[0] - 30f),
        new(-60f, LoadingArt.floorY[1] - 30f), new(-520f, LoadingArt.floorY[1] - 30f),
        new(-520f, LoadingArt.floorY[2] - 30f),
    ];

    public static LoadManager Build()
    {
        LoadingArt.RegisterAll();
        var go = new GameObject("LoadManager");
        var loader = go.AddComponent<LoadManager>();

        var canvas = UiKit.Canvas("LoadingCanvas", go.transform, 100);
        loader.canvasGroup = canvas.gameObject.AddComponent<CanvasGroup>();
        loader.canvasGroup.alpha = 0f;

        // The floor map, over a backdrop that fills any window shape.
        var backdrop = UiKit.Stretch("MainImage", canvas.transform);
        UiKit.Image(backdrop, null, Palette.Tint(Palette.Sky, 0.25f));
        loader.mainImage = backdrop.gameObject;
        var map = UiKit.Rect("FloorMap", backdrop, Vector2.Zero, new Vector2(1280f, 720f));
        UiKit.Image(map, LoadingArt.FloorMap);
        map.gameObject.AddComponent<FitInside>();

        foreach (float y in LoadingArt.floorY)
        {
            var line = UiKit.Rect("RouteLine", map, Vector2.Zero, new Vector2(800f, 28f));
            line.pivot = new Vector2(0f, 0.5f);
            line.anchoredPosition = new Vector2(-540f, y - 78f);
            line.localScale = new Vector3(0.3f, 1f, 1f);
            UiKit.Image(line, LoadingArt.RouteLine);
            loader.lines.Add(line.gameObject);
        }
        for (int i = 0; i < highlightPositions.Length; i++)
        {
            var h = UiKit.Rect("Highlight" + i, map, highlightPositions[i], new Vector2(240f, 150f));
            UiKit.Image(h, LoadingArt.Highlight);
            h.gameObject.SetActive(false);
            loader.highlightsList.Add(h.gameObject);
        }
        var marker = UiKit.Rect("LocationText", map, Vector2.Zero, new Vector2(260f, 120f));
        marker.pivot = new Vector2(0.5f, 0f);
        marker.anchoredPosition = Vector2.Zero;
        UiKit.Image(marker, LoadingArt.Marker);
        var markerText = UiKit.Rect("Label", marker, new Vector2(0f, 8f), new Vector2(240f, 80f));
        UiKit.Text(markerText, "Here we go!", 36, Palette.Berry);
        loader.locationText = marker.gameObject;

        loader.spinner = Decoration("Spinner", map, LoadingArt.Spinner, new Vector2(570f, -300f), 140f);
        loader.target1 = Decoration("Target1", map, LoadingArt.Target, new Vector2(-580f, 290f), 110f);
        loader.target2 = Decoration("Target2", map, LoadingArt.Target, new Vector2(580f, 290f), 110f);
        // They also turn gently while the screen waits between loads.
        loader.spinner.AddComponent<Spin>().degreesPerSecond = -90f;
        loader.target1.AddComponent<Spin>().degreesPerSecond = -30f;
        loader.target2.AddComponent<Spin>().degreesPerSecond = 30f;
        var loading = UiKit.Rect("LoadingLabel", map, new Vector2(0f, -326f), new Vector2(600f, 60f));
        UiKit.Text(loading, "Loading...", 40, Palette.Cream, outline: 5f, outlineColor: Palette.Fern);

        // The game panel: black, with a picture and a line of text inside. A change to portrait turns the
        // panel a quarter at each of its two passes, so its black is a square wider than any window side:
        // turned, it still covers the screen.
        var panel = UiKit.Stretch("GameLoading", canvas.transform);
        loader.gameLoading = panel.gameObject;
        var black = UiKit.Rect("Black", panel, Vector2.Zero, new Vector2(4096f, 4096f));
        UiKit.Image(black, null, Color.black);
        var content = UiKit.Rect("GameLoadingContent", panel, Vector2.Zero, new Vector2(640f, 520f));
        loader.gameLoadingContent = content.gameObject;
        var picture = UiKit.Rect("Picture", content, new Vector2(0f, 50f), new Vector2(640f, 400f));
        UiKit.Image(picture, LoadingArt.GamePicture);
        var ready = UiKit.Rect("Label", content, new Vector2(0f, -210f), new Vector2(640f, 70f));
        UiKit.Text(ready, "Get ready...", 52, Palette.Sun, outline: 5f, outlineColor: Palette.Shade(Palette.Tangerine, 0.6f));
        panel.gameObject.SetActive(false);

        var hint = UiKit.Rect("RotationText", canvas.transform, Vector2.Zero, new Vector2(900f, 60f));
        hint.anchorMin = hint.anchorMax = new Vector2(0.5f, 0f);
        hint.anchoredPosition = new Vector2(0f, 60f);
        UiKit.Text(hint, "Turn your screen around to play!", 36, Palette.Cream, outline: 4f, outlineColor: Palette.Ink);
        loader.rotationText = hint.gameObject;
        return loader;
    }

    private static GameObject Decoration(string name, RectTransform parent, string sprite, Vector2 at, float size)
    {
        var rt = UiKit.Rect(name, parent, at, new Vector2(size, size));
        UiKit.Image(rt, sprite);
        return rt.gameObject;
    }
}
