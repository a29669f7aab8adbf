/*
 * Makes the parts that the title scene and the age gate are assembled from. Each method creates a
 * rectangle under the given parent, adds images and behaviours, and returns the component that
 * callers go on to adjust. Taps are bound by component and method name through EventBinding, so
 * the target must exist before its button is made. RoundButton is only a square call into Button.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>The title screen's building blocks: chunky buttons with a pressed look, popup boards with a ribbon, volume bars.</summary>
public static class CoverKit
{
    /// <summary>
    /// A pill button of <paramref name="colour"/> (see <see cref="TitleArt.buttonColours"/>) with an optional
    /// icon and label, calling <paramref name="method"/> of <paramref name="target"/> when tapped.
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 pos, Vector2 size, string colour, string label, string icon,
        Component target, string method, object argument = null, int fontSize = 40, bool round = false)
    {
        // Run on each call, so callers needn't care who comes first; RegisterAll therefore has to
        // stand being repeated.
        TitleArt.RegisterAll();
        var rt = UiKit.Rect(name, parent, pos, size);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(round ? TitleArt.RoundButton(colour, false) : TitleArt.Button(colour, false));
        // Slicing keeps the rounded ends of a pill in shape at any width. The round art is scaled
        // as a whole, so a round button needs a square size.
        image.type = round ? ImageType.Simple : ImageType.Sliced;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.SpriteSwap;
        button.spriteState = new SpriteState { pressedSprite = SpriteLibrary.Load(round ? TitleArt.RoundButton(colour, true) : TitleArt.Button(colour, true)) };

        // Label and icon hang on this face and not on the button, so PressShift can move them
        // together while the background stays put.
        var face = UiKit.Stretch("Face", rt);
        // The face sits on the raised part of the art, above the lip.
        float lip = round ? size.Y * 8f / 180f : 6f;
        face.anchoredPosition = new Vector2(0f, lip);
        var shift = rt.gameObject.AddComponent<PressShift>();
        shift.button = button;
        shift.face = face;
        shift.depth = lip * (round ? 1f : 1.3f);

        // Cream is the one light button, so it gets dark ink, no outline and a blue icon; the
        // others get white with a dark outline.
        bool dark = colour == "Cream";
        var ink = dark ? Palette.Ink : Palette.White;
        // A pill's icon takes 62 percent of the height up to a limit: 100 high gives 62, while 150
        // would give 93 and is held at 72.
        float iconSize = round ? size.Y * 0.5f : MathF.Min(size.Y * 0.62f, 72f);
        Text text = null;
        if (label != null)
        {
            var textRt = UiKit.Stretch("Label", face);
            // The outline is a darker shade of the button's own colour, or plain ink when the
            // table doesn't list that colour.
            var shade = TitleArt.buttonColours.TryGetValue(colour, out var c) ? Palette.Outline(c) : Palette.Ink;
            text = UiKit.Text(textRt, label, fontSize, ink, TextAnchor.MiddleCenter, outline: dark ? 0f : 4f, outlineColor: shade);
        }
        if (icon != null)
        {
            var iconRt = UiKit.Rect("Icon", face, Vector2.Zero, new Vector2(iconSize, iconSize));
            UiKit.Image(iconRt, TitleArt.Icon(icon), dark ? Palette.SkyDeep : Color.white);
            if (text != null)
            {
                // Icon and label sit side by side, centred together.
                const float gap = 14f;
                // For an icon of 60 and a label 100 wide the pair measures 174. The icon's centre
                // goes to -57 and the label's to 37, which leaves the 14 unit gap between them and
                // the pair centred on the face.
                float width = iconSize + gap + text.preferredWidth;
                iconRt.anchoredPosition = new Vector2(-width / 2f + iconSize / 2f, 0f);
                ((RectTransform)text.transform).anchoredPosition = new Vector2((iconSize + gap) / 2f, 0f);
            }
        }
        // With no target or method the button is left unbound for the caller to bind later. Only
        // null means no argument; an empty string is still passed on.
        if (target != null && method != null)
        {
            if (argument != null) EventBinding.Bind(button, "onClick", target, method, argument);
            else EventBinding.Bind(button, "onClick", target, method);
        }
        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button RoundButton(Transform parent, string name, Vector2 pos, float diameter, string colour, string icon, Component target, string method, object argument = null) =>
        Button(parent, name, pos, new Vector2(diameter, diameter), colour, null, icon, target, method, argument, round: true);

    /// <summary>A popup board with a ribbon carrying its title.</summary>
    public static RectTransform Board(Transform parent, string name, Vector2 size, string title)
    {
        TitleArt.RegisterAll();
        var board = UiKit.Rect(name, parent, Vector2.Zero, size);
        var image = UiKit.Image(board, TitleArt.Board);
        image.type = ImageType.Sliced;
        image.raycastTarget = true;
        // A null title gives a bare board without a ribbon.
        if (title != null)
        {
            // The ribbon grows with the title but never below 340: "Settings" has 8 letters and
            // gets 360, "Credits" has 7 and would get 330, so it gets 340. Its centre lies just
            // under the board's top edge, so half of it sticks out.
            var ribbon = UiKit.Rect("Ribbon", board, new Vector2(0f, size.Y / 2f - 6f), new Vector2(MathF.Max(340f, title.Length * 30f + 120f), 96f));
            UiKit.Image(ribbon, TitleArt.Header).type = ImageType.Sliced;
            var label = UiKit.Stretch("Title", ribbon);
            label.anchoredPosition = new Vector2(0f, 4f);
            UiKit.Text(label, title, 50, Palette.White, outline: 5f, outlineColor: Palette.Outline(Palette.Berry));
        }
        return board;
    }

    /// <summary>A dark layer over the whole screen that takes every tap below the popup on it.</summary>
    public static Image Shade(Transform parent, string name, float alpha)
    {
        var rt = UiKit.Stretch(name, parent);
        var image = UiKit.Image(rt, null, new Color(0.1f, 0.07f, 0.16f, alpha));
        image.raycastTarget = true;
        return image;
    }

    /// <summary>A horizontal bar with a round knob, its value 0..1.</summary>
    public static Scrollbar VolumeBar(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        TitleArt.RegisterAll();
        var rt = UiKit.Rect(name, parent, pos, size);
        var track = rt.gameObject.AddComponent<Image>();
        track.sprite = SpriteLibrary.Load(TitleArt.Track);
        track.type = ImageType.Sliced;
        var bar = rt.gameObject.AddComponent<Scrollbar>();
        bar.transition = Transition.None;
        var area = UiKit.Stretch("HandleArea", rt);
        // Trims the handle's track by 4 units at either end.
        area.sizeDelta = new Vector2(-8f, 0f);
        var handle = UiKit.Stretch("Handle", area);
        // The scrollbar stretches its handle, so the picture is a child of fixed size and stays
        // round. On a 440 by 44 bar the handle takes 0.12 of the length and the knob is 66 across.
        var knob = UiKit.Rect("Knob", handle, Vector2.Zero, new Vector2(size.Y * 1.5f, size.Y * 1.5f));
        UiKit.Image(knob, TitleArt.Knob);
        bar.handleRect = handle;
        bar.size = size.Y * 1.2f / size.X;
        bar.direction = Scrollbar.Direction.LeftToRight;
        return bar;
    }

    /// <summary>A block of text laid out in a rectangle.</summary>
    public static Text Label(Transform parent, string name, Vector2 pos, Vector2 size, string text, int fontSize, Color color, TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        var rt = UiKit.Rect(name, parent, pos, size);
        var t = UiKit.Text(rt, text, fontSize, color, anchor);
        // Wrapped at the rectangle's width, so long text grows downwards and not out at the sides.
        t.horizontalOverflow = HorizontalWrapMode.Wrap;
        return t;
    }
}
