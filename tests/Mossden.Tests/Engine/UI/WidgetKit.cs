using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

/// <summary>Builders for widget trees in tests. The host's screen is 720x1280, so a screen canvas is centred on (360, 640).</summary>
public static class WidgetKit
{
    public static readonly Vector2 ScreenCentre = new(360, 640);

    public static Canvas Canvas(string name = "Canvas") => new GameObject(name).AddComponent<Canvas>();

    /// <summary>A child rectangle anchored at the parent's centre.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 pos, Vector2 size) =>
        Rect(parent, name, pos, size).gameObject.AddComponent<Image>();

    /// <summary>
    /// A scroll view of <paramref name="viewSize"/> at the screen centre whose content (pivot top-left,
    /// anchored at the view's top-left corner) is <paramref name="contentSize"/>.
    /// </summary>
    public static ScrollRect ScrollView(Component parent, string name, Vector2 viewSize, Vector2 contentSize, bool horizontal, bool vertical)
    {
        var view = Image(parent, name, Vector2.Zero, viewSize);
        view.gameObject.AddComponent<RectMask2D>();
        var sr = view.gameObject.AddComponent<ScrollRect>();
        var content = Rect(view, name + "Content", Vector2.Zero, contentSize);
        content.anchorMin = content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.Zero;
        content.gameObject.AddComponent<Image>();
        sr.content = content;
        sr.horizontal = horizontal;
        sr.vertical = vertical;
        return sr;
    }
}
