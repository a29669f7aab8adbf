using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>
/// Stand-in for a scene that is not built yet: a camera, a painted landscape with a slug, and a
/// label with the scene's name, so every load is visible end to end.
/// </summary>
public static class PlaceholderScene
{
    /// <summary>Builds the stand-in in the screen's current shape (the scene loader turns the screen before loading).</summary>
    public static GameObject Build(string sceneName, string title = null, string subtitle = "coming soon to Mossden")
    {
        // Has to run before the sprites below are loaded by path.
        ArtLibrary.RegisterAll();
        var root = new GameObject(sceneName + "Root");
        bool tall = !Screen.isLandscape;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        camGo.transform.localPosition = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        // Half the view's height: 12.8 units tall in portrait, 7.2 in landscape.
        cam.orthographicSize = tall ? 6.4f : 3.6f;
        cam.backgroundColor = Palette.Sky;

        var hills = Sprite(root, "Hills", ArtLibrary.Hills, "Background", 0, Vector3.Zero);
        // Cover the view in either orientation.
        float k = tall ? 12.8f / 7.2f : 1f;
        // In portrait k is about 1.78, which stretches art that fills 7.2 units to 12.8. Width and
        // height scale alike, so the picture isn't distorted.
        hills.transform.localScale = new Vector3(k, k, 1);
        // A portrait view is narrow: at 9:16 it reaches 6.4 * 9 / 16 = 3.6 units to each side, so
        // the landscape x of 4.6 would fall outside it.
        Sprite(root, "Sun", ArtLibrary.SunSprite, "Background", 1, new Vector3(tall ? 2.2f : 4.6f, tall ? 3.4f : 2.2f, 0));
        Sprite(root, "Cloud", ArtLibrary.Cloud, "Background", 2, new Vector3(-3.2f, 2.4f, 0));
        Sprite(root, "Mushroom", ArtLibrary.Mushroom, "Props", 0, new Vector3(-2.4f, -2.6f, 0));
        Sprite(root, "Slug", ArtLibrary.Slug, "Props", 1, new Vector3(0.6f, -2.8f, 0));

        var canvasGo = new GameObject("Canvas");
        canvasGo.transform.SetParent(root.transform, false);
        canvasGo.AddComponent<Canvas>();
        var panelGo = new GameObject("NamePanel");
        var panelRt = panelGo.AddComponent<RectTransform>();
        panelGo.transform.SetParent(canvasGo.transform, false);
        panelRt.anchorMin = panelRt.anchorMax = new Vector2(0.5f, 1f);
        // Anchored and pivoted at the top centre, so the offset below leaves a gap of 30 between
        // the panel and the canvas's top edge.
        panelRt.pivot = new Vector2(0.5f, 1f);
        panelRt.sizeDelta = new Vector2(tall ? 600 : 560, 130);
        panelRt.anchoredPosition = new Vector2(0, -30);
        var panel = panelGo.AddComponent<Image>();
        panel.sprite = SpriteLibrary.Load(ArtLibrary.Panel);
        panel.type = ImageType.Sliced;

        var labelGo = new GameObject("SceneName");
        var labelRt = labelGo.AddComponent<RectTransform>();
        labelGo.transform.SetParent(panelGo.transform, false);
        labelRt.anchorMin = Vector2.Zero;
        labelRt.anchorMax = Vector2.One;
        // On a fully stretched rect a negative delta is an inset: 20 at each side and 12 above and
        // below.
        labelRt.sizeDelta = new Vector2(-40, -24);
        var label = labelGo.AddComponent<Text>();
        // Only a null title falls back to the scene name; an empty one leaves the first line
        // blank. The tags shrink and tint the second line, while the first keeps the label's own
        // size and colour.
        label.text = (title ?? sceneName) + "\n<size=26><color=#9C6B3F>" + subtitle + "</color></size>";
        label.fontSize = 52;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Palette.Ink;
        label.raycastTarget = false;
        return root;
    }

    /// <summary>
    /// The position is relative to the root, and order decides what is in front within one layer:
    /// the slug, at 1, draws over the mushroom, at 0.
    /// </summary>
    private static SpriteRenderer Sprite(GameObject root, string name, string path, string layer, int order, Vector3 pos)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.localPosition = pos;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(path);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }
}
