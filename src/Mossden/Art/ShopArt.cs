/*
 * Paints the coin shop's interface pictures in code and registers each one under a path built from
 * Folder. RegisterAll is the way in: it has ShopIcons register the row icons, then hands
 * SpriteLibrary one painter per path, making the tab painters in a loop over Tabs. Each painter
 * draws on a fresh PixelPainter from back to front, so later shapes cover earlier ones, and then
 * turns it into a sprite. Y grows downward, which is why shadows have the larger y.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using static Mossden.Art.Palette;

namespace Mossden.Art;

/// <summary>
/// The coin shop's panel art: the warm rounded panel, the three tabs (bright when chosen, muted when
/// not), the row card, the green buy button with its pressed look, the slider and the all-gear picture.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// Ends in a slash because names are appended to it directly. ShopIcons.Folder does not begin
    /// with this text, so a prefix comparison keeps the two folders apart.
    /// </summary>
    public const string Folder = "Sprites/BackpackGeneric/UI/Shop/";
    public const string Panel = Folder + "Panel";
    public const string ListWell = Folder + "ListWell";
    public const string RowCard = Folder + "RowCard";
    public const string IconFrame = Folder + "IconFrame";
    public const string BuyButton = Folder + "BuyButton";
    public const string SliderTrack = Folder + "SliderTrack";
    public const string SliderHandle = Folder + "SliderHandle";
    public const string AllGear = Folder + "AllGear";

    public static string TabOn(string tab) => Folder + tab + "On";
    public static string TabOff(string tab) => Folder + tab + "Off";
    /// <summary>
    /// Takes a whole path, not a bare name. RegisterAll stores a pressed picture for BuyButton
    /// alone.
    /// </summary>
    public static string Pressed(string path) => path + "_Pressed";

    /// <summary>
    /// These names build the sprite paths and also pick the colour and the drawing. "FoodTab" has
    /// no case of its own, so it and any name added here get Moss and the apple.
    /// </summary>
    public static readonly string[] Tabs = ["TrainingTab", "PropsTab", "FoodTab"];

    private static bool registered;

    public static void RegisterAll()
    {
        // Runs ahead of the guard below, so the icons are registered again on every call.
        ShopIcons.RegisterAll();
        // The flag alone is not enough: if the library holds nothing under Folder any more, the
        // art is registered again although the flag is still true.
        if (registered && SpriteLibrary.PathsUnder(Folder).Count > 0) return;
        registered = true;
        SpriteLibrary.Register(Panel, PaintPanel);
        SpriteLibrary.Register(ListWell, PaintWell);
        SpriteLibrary.Register(RowCard, PaintRowCard);
        SpriteLibrary.Register(IconFrame, PaintIconFrame);
        SpriteLibrary.Register(BuyButton, () => PaintBuy(false));
        SpriteLibrary.Register(Pressed(BuyButton), () => PaintBuy(true));
        SpriteLibrary.Register(SliderTrack, PaintTrack);
        SpriteLibrary.Register(SliderHandle, PaintHandle);
        SpriteLibrary.Register(AllGear, PaintAllGear);
        foreach (var tab in Tabs)
        {
            var t = tab;
            SpriteLibrary.Register(TabOn(t), () => PaintTab(t, true));
            SpriteLibrary.Register(TabOff(t), () => PaintTab(t, false));
        }
    }

    private static Color TabColor(string tab) => tab switch
    {
        "TrainingTab" => Coral,
        "PropsTab" => Lavender,
        _ => Moss,
    };

    /// <summary>
    /// The shadow ends at y 154 and the face at 146, so 8 pixels of shadow show below the panel.
    /// </summary>
    private static Sprite PaintPanel()
    {
        var p = new PixelPainter(160, 160);
        p.RoundedRect(6, 14, 148, 140, 44, Shade(Tangerine, 0.55f).WithAlpha(0.5f));
        p.RoundedRect(6, 4, 148, 142, 44, Tangerine, OutlineWidth + 2, Outline(Tangerine), Shade(Tangerine, 0.9f));
        // Zero width and a default colour leave out the outline so that the second fill colour can
        // still be passed.
        p.RoundedRect(18, 16, 124, 118, 34, Cream, 0, default, Tint(Sand, 0.4f));
        return p.ToSprite("Panel", new Vector2(0.5f, 0.5f), 100f, new Vector4(56, 56, 56, 56));
    }

    private static Sprite PaintWell()
    {
        var p = new PixelPainter(96, 96);
        p.RoundedRect(2, 2, 92, 92, 26, Shade(Sand, 0.92f), 3, Shade(Sand, 0.8f), Tint(Sand, 0.3f));
        return p.ToSprite("ListWell", new Vector2(0.5f, 0.5f), 100f, new Vector4(34, 34, 34, 34));
    }

    private static Sprite PaintRowCard()
    {
        var p = new PixelPainter(120, 120);
        p.RoundedRect(4, 10, 112, 106, 30, Shade(Sand, 0.7f).WithAlpha(0.6f));
        p.RoundedRect(4, 4, 112, 104, 30, White, OutlineWidth, Shade(Sand, 0.75f), Tint(Cream, 0.2f));
        return p.ToSprite("RowCard", new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 40, 40, 40));
    }

    /// <summary>
    /// The two discs have the same radius but centres 6 pixels apart, which leaves a crescent of
    /// shadow under the frame.
    /// </summary>
    private static Sprite PaintIconFrame()
    {
        var p = new PixelPainter(164, 164);
        p.Circle(82, 86, 76, Shade(Sky, 0.7f).WithAlpha(0.5f));
        p.Circle(82, 80, 76, Tint(Sky, 0.55f), OutlineWidth, Tint(SkyDeep, 0.2f), Tint(Sky, 0.25f));
        p.Ellipse(82, 36, 44, 14, White.WithAlpha(0.45f));
        return p.ToSprite("IconFrame");
    }

    /// <summary>
    /// Both states share the canvas size and the dark base, which ends at y 94. The face ends at 84
    /// when up and at 92 when pressed, so the visible lip shrinks from 10 pixels to 2 and the
    /// button seems to sink without moving.
    /// </summary>
    private static Sprite PaintBuy(bool pressed)
    {
        var p = new PixelPainter(120, 100);
        var face = pressed ? Shade(Moss, 0.88f) : Moss;
        p.RoundedRect(6, 16, 108, 78, 36, Shade(Moss, 0.6f));
        float y = pressed ? 14 : 6;
        p.RoundedRect(6, y, 108, 78, 36, face, OutlineWidth + 1, Outline(Moss), Shade(face, 0.85f));
        // The gloss is placed from y, so it travels down with the face.
        p.RoundedRect(22, y + 8, 76, 14, 7, Tint(face, 0.6f).WithAlpha(0.6f));
        return p.ToSprite(pressed ? "BuyButton_Pressed" : "BuyButton", new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 42, 44, 42));
    }

    private static Sprite PaintTrack()
    {
        var p = new PixelPainter(40, 120);
        // The radius is half the 24 pixel width, so the ends are fully round.
        p.RoundedRect(8, 4, 24, 112, 12, Shade(Sand, 0.85f), 3, Shade(Sand, 0.65f));
        return p.ToSprite("SliderTrack", new Vector2(0.5f, 0.5f), 100f, new Vector4(16, 18, 16, 18));
    }

    private static Sprite PaintHandle()
    {
        var p = new PixelPainter(64, 64);
        p.Circle(32, 35, 26, Shade(Tangerine, 0.6f));
        p.Circle(32, 31, 26, Tangerine, OutlineWidth, Outline(Tangerine), Shade(Tangerine, 0.9f));
        p.Ellipse(32, 20, 14, 6, Tint(Tangerine, 0.6f).WithAlpha(0.8f));
        return p.ToSprite("SliderHandle");
    }

    /// <summary>A tab: the chosen one stands taller and brighter, the others sit back muted.</summary>
    private static Sprite PaintTab(string tab, bool on)
    {
        int w = on ? 250 : 230, h = on ? 120 : 104;
        var p = new PixelPainter(w, h);
        var c = TabColor(tab);
        // Only the fill is muted. The outline below still uses the full tab colour, so a tab that
        // is not chosen keeps its hue.
        var face = on ? c : Tint(Shade(c, 0.9f), 0.45f);
        p.RoundedRect(4, 10, w - 8, h - 14, 34, Shade(c, 0.6f).WithAlpha(on ? 1f : 0.6f));
        p.RoundedRect(4, 4, w - 8, h - 14, 34, face, OutlineWidth + 1, Outline(c), Shade(face, 0.88f));
        if (on) p.RoundedRect(26, 12, w - 52, 14, 7, Tint(face, 0.6f).WithAlpha(0.6f));
        // The centre of the face, not of the canvas. For the chosen tab the face runs from 4 to
        // 110, and (120 - 10) / 2 + 2 gives 57, its middle.
        float cx = w / 2f, cy = (h - 10) / 2f + 2;
        // Shrinks the symbol to suit the smaller tab. Outline widths are not multiplied by it.
        float k = on ? 1f : 0.88f;
        switch (tab)
        {
            case "TrainingTab": PaintDumbbell(p, cx, cy, k, on); break;
            case "PropsTab": PaintLampAndHat(p, cx, cy, k, on); break;
            default: PaintApple(p, cx, cy, k, on); break;
        }
        return p.ToSprite(tab + (on ? "On" : "Off"));
    }

    private static void PaintDumbbell(PixelPainter p, float cx, float cy, float k, bool on)
    {
        var metal = on ? White : Tint(Stone, 0.4f);
        var edge = Outline(Coral);
        p.Line(cx - 40 * k, cy, cx + 40 * k, cy, 10 * k, metal, 3, edge);
        // The sign mirrors the plates about cx. At k = 1 the right inner plate spans cx + 28 to cx
        // + 52 and the outer one starts at cx + 50, so they overlap by 2 pixels and leave no gap.
        foreach (float s in new[] { -1f, 1f })
        {
            p.RoundedRect(cx + s * 40 * k - 12 * k, cy - 30 * k, 24 * k, 60 * k, 8 * k, metal, 4, edge);
            p.RoundedRect(cx + s * 58 * k - 8 * k, cy - 20 * k, 16 * k, 40 * k, 6 * k, metal, 4, edge);
        }
    }

    /// <summary>
    /// Draws a sofa on the left and a top hat on the right; there is no lamp.
    /// </summary>
    private static void PaintLampAndHat(PixelPainter p, float cx, float cy, float k, bool on)
    {
        var light = on ? White : Tint(Stone, 0.4f);
        var edge = Outline(Lavender);
        // a sofa
        p.RoundedRect(cx - 62 * k, cy - 14 * k, 64 * k, 36 * k, 10 * k, light, 4, edge);
        p.RoundedRect(cx - 70 * k, cy - 2 * k, 16 * k, 30 * k, 7 * k, light, 4, edge);
        p.RoundedRect(cx - 8 * k, cy - 2 * k, 16 * k, 30 * k, 7 * k, light, 4, edge);
        // a top hat
        p.Ellipse(cx + 40 * k, cy + 22 * k, 30 * k, 8 * k, light, 4, edge);
        // The crown ends at cy + 22 * k, the middle of the brim, and is painted after it, so it
        // hides the back half of the brim where they meet.
        p.RoundedRect(cx + 22 * k, cy - 30 * k, 36 * k, 52 * k, 6 * k, light, 4, edge);
        p.RoundedRect(cx + 22 * k, cy + 4 * k, 36 * k, 9 * k, 2, on ? Sun : Tint(Sun, 0.5f));
    }

    private static void PaintApple(PixelPainter p, float cx, float cy, float k, bool on)
    {
        var fruit = on ? Coral : Tint(Coral, 0.5f);
        p.Line(cx + 2 * k, cy - 26 * k, cx + 8 * k, cy - 40 * k, 5 * k, Bark);
        p.Ellipse(cx + 20 * k, cy - 34 * k, 14 * k, 7 * k, on ? Leaf : Tint(Leaf, 0.5f), 3, Outline(Leaf));
        p.Circle(cx - 12 * k, cy + 4 * k, 28 * k, fruit, 4, Outline(Coral));
        p.Circle(cx + 12 * k, cy + 4 * k, 28 * k, fruit, 4, Outline(Coral));
        // Has no outline on purpose: it covers the outlines of the two circles where they cross,
        // merging them into one fruit.
        p.Ellipse(cx, cy + 6 * k, 30 * k, 24 * k, fruit);
        p.Circle(cx - 18 * k, cy - 6 * k, 7 * k, White.WithAlpha(0.7f));
    }

    /// <summary>The training tab with nothing left to buy: a proud slug holding up a trophy.</summary>
    private static Sprite PaintAllGear()
    {
        const int W = 420, H = 320;
        var p = new PixelPainter(W, H);
        var pts = new Vector2[3];
        for (int i = 0; i < 14; i++)
        {
            // Rays start every 25.7 degrees and are 12.9 degrees wide, so each is followed by a
            // gap of equal width. Fourteen of them close the circle.
            float a0 = i * MathF.PI / 7, a1 = a0 + MathF.PI / 14;
            pts[0] = new Vector2(210, 170);
            pts[1] = new Vector2(210 + MathF.Cos(a0) * 150, 170 + MathF.Sin(a0) * 150);
            pts[2] = new Vector2(210 + MathF.Cos(a1) * 150, 170 + MathF.Sin(a1) * 150);
            // The same array is refilled for the next ray, so this relies on Polygon being done
            // with it on return.
            p.Polygon(pts, Tint(Sun, 0.45f).WithAlpha(0.5f));
        }
        p.Ellipse(210, 296, 150, 16, Ink.WithAlpha(0.15f));
        // the trophy
        p.RoundedRect(250, 230, 80, 24, 6, Bark, 4, Outline(Bark));
        p.RoundedRect(276, 190, 28, 44, 6, Sun, 4, Outline(Tangerine));
        p.Arc(250, 120, 26, 90, 270, 10, Sun, 3, Outline(Tangerine));
        // 270 to 450 runs on past 360 to reach the right half of the circle, mirroring the 90 to
        // 270 handle on the left.
        p.Arc(330, 120, 26, 270, 450, 10, Sun, 3, Outline(Tangerine));
        p.Polygon(new[] { new Vector2(244, 80), new Vector2(336, 80), new Vector2(322, 160), new Vector2(290, 196), new Vector2(258, 160) }, Sun, 5, Outline(Tangerine), Tangerine);
        Star(p, 290, 126, 20, White);
        // the slug
        var body = Moss;
        var edge = Outline(body);
        p.Line(112, 170, 96, 110, 12, body, 4, edge);
        p.Line(150, 170, 166, 110, 12, body, 4, edge);
        p.Ellipse(140, 236, 100, 60, body, 5, edge, Fern);
        p.Ellipse(140, 258, 60, 22, Tint(body, 0.4f));
        // The raised arm comes after both the body and the trophy so that it lies over them.
        p.Line(196, 220, 250, 180, 14, body, 4, edge);
        foreach (var (x, y) in new[] { (96f, 110f), (166f, 110f) })
        {
            p.Circle(x, y, 22, White, 4, edge);
            // Pupil and glint shift the same way in both eyes, so the slug looks right, toward the
            // trophy.
            p.Circle(x + 4, y + 2, 11, Ink);
            p.Circle(x + 8, y - 3, 4, White);
        }
        p.Arc(132, 224, 24, 20, 160, 6, Ink);
        p.Circle(96, 232, 10, Coral.WithAlpha(0.55f));
        p.Circle(170, 232, 10, Coral.WithAlpha(0.55f));
        Star(p, 50, 60, 16, Sun);
        Star(p, 380, 40, 12, Coral);
        Star(p, 386, 200, 10, SkyDeep);
        return p.ToSprite("AllGear");
    }

    private static void Star(PixelPainter p, float cx, float cy, float r, Color c)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Begins straight up and steps 36 degrees, switching between r and 0.45 * r. With r =
            // 20 the tips lie 20 pixels out and the notches 9.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Polygon(pts, c, 3, Outline(c));
    }
}
