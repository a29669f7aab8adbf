/*
 * Builds the object tree of a slug's overlay in code and hands it to the resource registry as a
 * template. EnsureRegistered stores Build under SlugUICanvas.TemplatePath; Build then makes the
 * canvas and fills in the fields that SlugUICanvas works with. The small helpers each add one kind
 * of piece: Rect makes the placed child object, and Picture, Label, Bar and Floater put components
 * on top of it. Sizes and positions are in canvas units, which the root's scale turns into world
 * units.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Rooms;

/// <summary>
/// The overlay template above every slug: a small world-space canvas at scale 0.03 with the nickname, the level
/// badge, the energy and experience bars (each mask is twice its bar's width when full), the timer ring and three
/// floating texts. Dark frames and outlined text keep it readable over any room.
/// </summary>
internal static class SlugHudTemplate
{
    public const float Scale = 0.03f;
    public const float BarWidth = 56f;
    public const float BarHeight = 9f;

    public static void EnsureRegistered()
    {
        // A second call changes nothing, so callers can ask for the template each time they need
        // it.
        if (Resources.HasTemplate(SlugUICanvas.TemplatePath)) return;
        Resources.RegisterTemplate(SlugUICanvas.TemplatePath, Build);
    }

    private static GameObject Build()
    {
        // Picture loads its sprites by name, so the art has to be registered before the first
        // piece is made.
        SlugHudArt.RegisterAll();
        var root = new GameObject("SlugHUD");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "Foreground";
        var rt = (RectTransform)root.transform;
        rt.sizeDelta = new Vector2(120f, 70f);
        // The 120 by 70 canvas comes out at 3.6 by 2.1 world units: 120 * 0.03 and 70 * 0.03.
        root.transform.localScale = new Vector3(Scale, Scale, Scale);
        rt.anchoredPosition = new Vector2(0f, 1.55f);
        var hud = root.AddComponent<SlugUICanvas>();

        // The bars, name and badge share one CanvasGroup, so one alpha fades them together. The
        // timer and the floating texts hang on the root instead and stay visible when the bars are
        // hidden.
        var bars = Rect("Bars", root.transform, Vector2.Zero, new Vector2(120f, 70f));
        hud.barsContainer = bars.gameObject.AddComponent<CanvasGroup>();

        hud.nameText = Label(Rect("Name", bars, new Vector2(4f, 21f), new Vector2(110f, 16f)), 12, Palette.White);
        // A nickname is shown as typed, tags and all.
        hud.nameText.supportRichText = false;
        var badge = Rect("LevelBadge", bars, new Vector2(-35f, 0f), new Vector2(24f, 24f));
        Picture(badge, SlugHudArt.Badge, Color.white);
        hud.levelText = Label(Rect("LevelText", badge, new Vector2(0f, 1f), new Vector2(24f, 24f)), 12, Palette.Ink, outline: 0f);

        (hud.energyBar, hud.energyMask, hud.energyBarImage) = Bar("Energy", bars, 7f, SlugHudArt.EnergyColor);
        (hud.xpBar, hud.xpMask, hud.xpBarImage) = Bar("XP", bars, -7f, SlugHudArt.XPColor);
        Picture(Rect("EnergyIcon", bars, new Vector2(41f, 7f), new Vector2(12f, 12f)), SlugHudArt.Bolt, Color.white);
        Picture(Rect("XPIcon", bars, new Vector2(41f, -7f), new Vector2(12f, 12f)), SlugHudArt.Star, Color.white);

        // Despite its name, XPContainer holds the training timer: a dark disc with a smaller sunny
        // one that fills over it. SlugUICanvas switches it on and off as a whole.
        var timer = Rect("XPContainer", root.transform, new Vector2(0f, 4f), new Vector2(34f, 34f));
        hud.XPContainer = timer.gameObject;
        Picture(timer, SlugHudArt.Disc, Palette.Shade(Palette.Ink, 0.9f));
        var radial = Picture(Rect("RadialTimer", timer, Vector2.Zero, new Vector2(28f, 28f)), SlugHudArt.Disc, Palette.Sun);
        // A radial fill lets SlugUICanvas.Update draw progress by changing fillAmount alone, from
        // 0 to 1.
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        radial.fillAmount = 0f;
        hud.radialOverlay = radial;

        hud.floatingTextLevel = Floater("FloatingTextLevel", root.transform, Palette.Sun);
        hud.floatingTextXP = Floater("FloatingTextXP", root.transform, Palette.Tint(Palette.Lavender, 0.3f));
        hud.floatingTextEnergy = Floater("FloatingTextEnergy", root.transform, Palette.Leaf);
        return root;
    }

    /// <summary>
    /// Returns the three pieces SlugUICanvas needs: the bar it measures, the mask it resizes and
    /// the frame image it pulses. The frame is the parent of the other two, so scaling it makes the
    /// whole bar swell.
    /// </summary>
    private static (RectTransform bar, RectTransform mask, Image pulse) Bar(string name, Transform parent, float y, Color fill)
    {
        float w = BarWidth, h = BarHeight;
        var frame = Rect(name + "Frame", parent, new Vector2(3f, y), new Vector2(w + 6f, h + 5f));
        var frameImage = Picture(frame, SlugHudArt.Frame, Color.white);
        frameImage.type = ImageType.Sliced;
        // the bar's own rectangle is half the full width: a full mask is twice as wide
        var bar = Rect(name + "Bar", frame, new Vector2(-w / 4f, 0f), new Vector2(w / 2f, h));
        var mask = Rect(name + "Mask", frame, new Vector2(-w / 2f, 0f), new Vector2(w, h));
        // With the pivot on the left edge, that edge stays at -28 from the frame's middle while
        // the width changes, so the bar empties from the right.
        mask.pivot = new Vector2(0f, 0.5f);
        mask.anchoredPosition = new Vector2(-w / 2f, 0f);
        mask.gameObject.AddComponent<RectMask2D>();
        // The fill keeps its full width of 56 and hugs the mask's left edge. A narrower mask
        // therefore cuts it off and does not squash its rounded picture.
        var fillRect = Rect(name + "Fill", mask, Vector2.Zero, new Vector2(w, h));
        fillRect.anchorMin = fillRect.anchorMax = new Vector2(0f, 0.5f);
        fillRect.pivot = new Vector2(0f, 0.5f);
        fillRect.anchoredPosition = Vector2.Zero;
        var fillImage = Picture(fillRect, SlugHudArt.Fill, fill);
        fillImage.type = ImageType.Sliced;
        return (bar, mask, frameImage);
    }

    private static FloatingText Floater(string name, Transform parent, Color color)
    {
        var rt = Rect(name, parent, new Vector2(0f, 34f), new Vector2(200f, 26f));
        var text = Label(rt, 17, color, outline: 3f);
        var floater = rt.gameObject.AddComponent<FloatingText>();
        floater.thisText = text;
        return floater;
    }

    private static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        // Passing false keeps the child's local values, so it shrinks with the scaled root.
        go.transform.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    private static Image Picture(RectTransform rt, string sprite, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.color = color;
        // Pictures and labels take no pointer hits, so the overlay does not block touches meant
        // for what lies beneath.
        image.raycastTarget = false;
        return image;
    }

    private static Text Label(RectTransform rt, int size, Color color, float outline = 2.5f)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        // Text wider than its box, such as a long nickname, runs past the edges on one line.
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        if (outline > 0f)
        {
            label.outlineWidth = outline;
            label.outlineColor = Palette.Shade(Palette.Ink, 0.9f);
        }
        return label;
    }
}
