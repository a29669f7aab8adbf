/*
 * Creates UI objects in code, each call making or extending one GameObject and returning the
 * component to adjust further. Canvas gives a root, Rect and Stretch give rectangles inside it,
 * and Image and Text add a graphic to a rectangle made earlier. The graphics ignore the pointer
 * unless the caller turns raycastTarget back on.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>Small helpers the scene builders use to lay out UI objects the way a scene editor would.</summary>
public static class UiKit
{
    /// <summary>A screen-space canvas drawn over the world at <paramref name="order"/>.</summary>
    public static Canvas Canvas(string name, Transform parent, int order)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        // A null parent is accepted only here and leaves the canvas at the top level; Rect and
        // Stretch hand theirs straight on.
        if (parent != null) go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = order;
        return canvas;
    }

    /// <summary>A UI object centred in its parent at <paramref name="position"/> with the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>A UI object that covers its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        // With the anchors on opposite corners, sizeDelta is the difference from the parent's
        // size, so zero means exactly as large, and the rectangle follows when the parent is
        // resized.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// A null sprite leaves the image without a picture, showing just its colour. A null colour
    /// becomes white, which leaves the sprite's own colours untinted.
    /// </summary>
    public static Image Image(RectTransform rt, string sprite, Color? color = null)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (sprite != null) image.sprite = SpriteLibrary.Load(sprite);
        image.color = color ?? Color.white;
        image.raycastTarget = false;
        return image;
    }

    public static Text Text(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, float outline = 0f, Color? outlineColor = null)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        // Text longer than its rectangle runs past the edges instead of being wrapped or cut off,
        // so the size passed to Rect mainly places the alignment.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        // Zero or less leaves the outline settings untouched; a positive width without a colour
        // gets half-transparent black.
        if (outline > 0f)
        {
            label.outlineWidth = outline;
            label.outlineColor = outlineColor ?? new Color(0, 0, 0, 0.5f);
        }
        return label;
    }
}
