/*
 * Builds the mini-games' canvas objects in code, with each helper layered on a simpler one. Rect
 * creates the object and its anchored box, Image and Label put a graphic on such a box with touch
 * input off, and Button turns input back on and binds the tap. Icon and Caption take a finished
 * Button and hang a child on it. Nothing is kept between calls, so the caller owns what is
 * returned.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>Small helpers that lay out the mini-games' painted UI the way a scene editor would.</summary>
public static class MiniGameUi
{
    /// <summary>
    /// Both anchors collapse to one point, the parent's centre unless given, so sizeDelta is the
    /// real size and position is the offset from that point.
    /// </summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.anchorMin = rt.anchorMax = a;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// With the anchors on opposite corners, sizeDelta is measured against the parent's size, so
    /// zero means exactly as large as the parent and following its resizes.
    /// </summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.Zero);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>
    /// Touch input is off so that decoration laid over a button does not swallow its taps. A null
    /// sprite leaves the image without one, showing plain colour.
    /// </summary>
    public static Image Image(RectTransform rt, string sprite, Color? color = null, bool sliced = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (sprite != null) image.sprite = SpriteLibrary.Load(sprite);
        image.color = color ?? Color.white;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = false;
        return image;
    }

    public static Image Picture(string name, Transform parent, string sprite, Vector2 position, Vector2 size, bool sliced = false) =>
        Image(Rect(name, parent, position, size), sprite, null, sliced);

    /// <summary>
    /// Text overflows both ways, so the box only centres it and neither wraps nor cuts it. The
    /// outline colour matters only when the outline width is above zero.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, int size, Vector2 position, Vector2 box, Color? color = null, float outline = 0f, Color? outlineColor = null)
    {
        var rt = Rect(name, parent, position, box);
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color ?? Palette.Ink;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (outline > 0f)
        {
            label.outlineWidth = outline;
            label.outlineColor = outlineColor ?? Palette.Ink;
        }
        return label;
    }

    /// <summary>A rounded painted button that sinks when pressed; <paramref name="method"/> of <paramref name="target"/> runs on a tap.</summary>
    public static Button Button(string name, Transform parent, string colour, Vector2 position, Vector2 size, Component target, string method, object argument = null, Vector2? anchor = null)
    {
        var rt = Rect(name, parent, position, size, anchor);
        var image = Image(rt, MiniGameArt.ButtonSprite(colour), null, sliced: true);
        // Image switched this off, and without it the button would get no taps.
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.SpriteSwap;
        button.spriteState = new SpriteState { pressedSprite = SpriteLibrary.Load(MiniGameArt.ButtonPressedSprite(colour)), disabledSprite = SpriteLibrary.Load(MiniGameArt.ButtonPressedSprite(colour)) };
        if (target != null && method != null)
        {
            // A null argument selects the binding without a parameter, so null itself cannot be
            // passed to the method.
            if (argument != null) EventBinding.Bind(button, "onClick", target, method, argument);
            else EventBinding.Bind(button, "onClick", target, method);
        }
        return button;
    }

    /// <summary>An icon on a button, lifted a little so it sits on the button's face.</summary>
    public static Image Icon(Button button, string sprite, Vector2 size, Vector2? offset = null) =>
        Picture("Icon", button.transform, sprite, (offset ?? Vector2.Zero) + new Vector2(0, 4), size);

    /// <summary>
    /// The box is the button's sizeDelta, which equals its true size because Button anchors to a
    /// point.
    /// </summary>
    public static Text Caption(Button button, string text, int size, Vector2? offset = null) =>
        Label("Label", button.transform, text, size, (offset ?? Vector2.Zero) + new Vector2(0, 4), (button.transform as RectTransform)!.sizeDelta, Palette.White, 4f, Palette.Shade(Palette.Ink, 0.9f));
}
