/*
 * Builds canvases, rectangles, images and buttons for UI tests. Each builder makes a new object
 * under the given parent, and Image and Button build on Rect.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

/// <summary>Small builders for UI trees in tests.</summary>
public static class UiKit
{
    public static Canvas ScreenCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A child rectangle anchored at the parent's centre.</summary>
    public static RectTransform Rect(Component parent, string name, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        // Parented first, without keeping the world position, so that the size and position below
        // are relative to the parent.
        rt.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        return rt;
    }

    public static Image Image(Component parent, string name, Vector2 pos, Vector2 size) =>
        Rect(parent, name, pos, size).gameObject.AddComponent<Image>();

    public static Button Button(Component parent, string name, Vector2 pos, Vector2 size, List<string> clicks)
    {
        var img = Image(parent, name, pos, size);
        var b = img.gameObject.AddComponent<Button>();
        // Buttons may share one list, which then shows the order in which they were clicked.
        b.onClick.AddListener(() => clicks.Add(name));
        return b;
    }
}
