/*
 * Draws the HUD sprites in code and registers them with SpriteLibrary, so callers ask for a path
 * constant and need no image file. RegisterAll has to run before those paths can resolve; it hands
 * over painters as callbacks, and each builds its own PixelPainter, so no pixels are shared
 * between sprites. Shapes are laid back to front, later calls covering earlier ones, with y
 * growing downwards. Round buttons combine a shared face with an icon painter, while plain icons
 * are given just a canvas and its centre. Slug portraits are painted by key name, with colour from
 * the element and small variations from a hash of the key.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The floor HUD's art: round outlined buttons with their icons (each with a pressed look), the coin
/// counter, badges, popup panels with rays, the new-missions banner and a portrait of every slug.
/// </summary>
public static class HudArt
{
    /// <summary>
    /// The trailing slash matters: the path constants append their names directly, and RegisterAll
    /// uses the same string to ask the library what is already there.
    /// </summary>
    public const string Folder = "Sprites/BackpackGeneric/UI/Hud/";
    /// <summary>
    /// A sibling of Folder, not a child, so portraits do not count when RegisterAll checks whether
    /// the HUD sprites are still registered.
    /// </summary>
    public const string SlugPortraits = "Sprites/BackpackGeneric/UI/Slugs/";

    public const string Coins = Folder + "Coins";
    public const string Missions = Folder + "Missions";
    public const string Shop = Folder + "Shop";
    public const string SlugList = Folder + "SlugList";
    public const string SlugListOpen = Folder + "SlugListOpen";
    public const string Home = Folder + "Home";
    public const string Chest = Folder + "Chest";
    public const string Close = Folder + "Close";
    public const string Trash = Folder + "Trash";
    public const string Badge = Folder + "Badge";
    public const string CoinIcon = Folder + "CoinIcon";
    public const string CounterPill = Folder + "CounterPill";
    public const string White = Folder + "White";
    public const string Rays = Folder + "Rays";
    public const string Spotlight = Folder + "Spotlight";
    public const string PopupPanel = Folder + "PopupPanel";
    public const string MenuPanel = Folder + "MenuPanel";
    public const string Banner = Folder + "Banner";
    public const string WideButton = Folder + "WideButton";
    public const string PlayIcon = Folder + "PlayIcon";
    public const string Lock = Folder + "Lock";
    public const string Key = Folder + "Key";
    public const string Bolt = Folder + "Bolt";
    public const string Star = Folder + "Star";
    public const string Hat = Folder + "Hat";
    public const string Sofa = Folder + "Sofa";
    public const string Yawn = Folder + "Yawn";
    public const string Heart = Folder + "Heart";
    public const string Photo = Folder + "Photo";
    public const string WaitSpinner = Folder + "WaitSpinner";

    /// <summary>The pressed look of a button sprite.</summary>
    public static string Pressed(string path) => path + "_Pressed";

    /// <summary>
    /// Says that RegisterAll has run in this process, not that the sprites still exist; the check
    /// there pairs it with the library's own count.
    /// </summary>
    private static bool registered;

    public static void RegisterAll()
    {
        // The engine's library can be emptied (its own tests do): then the painters go in again.
        if (registered && SpriteLibrary.PathsUnder(Folder).Count > 0) return;
        registered = true;
        RoundButton(Missions, Palette.Lavender, PaintScroll);
        RoundButton(Shop, Palette.Tangerine, PaintBag);
        // PaintSlugFace takes a body colour and a scale on top of the usual icon arguments, so a
        // lambda fixes both to fit the IconPainter shape.
        RoundButton(SlugList, Palette.Moss, (p, cx, cy) => PaintSlugFace(p, cx, cy, Palette.Leaf, 1f));
        RoundButton(SlugListOpen, Palette.Fern, PaintDownArrow);
        RoundButton(Home, Palette.SkyDeep, PaintHouse);
        RoundButton(Chest, Palette.Sun, PaintChest);
        // Icons are drawn at fixed pixel sizes and do not follow the button size. At 84 the face
        // radius is 84 / 2 - 8 = 34, which holds the small cross, but an icon such as the chest,
        // 34 to each side, would run into the rim.
        RoundButton(Close, Palette.Coral, PaintCross, 84);
        RoundButton(Trash, Palette.Stone, PaintBin);
        RoundButton(Coins, Palette.Sun, PaintCoin);
        SpriteLibrary.Register(WideButton, () => Pill(Palette.Moss, "WideButton", false));
        // Of the sprites registered outside RoundButton, this is the one with a pressed look.
        // Asking for Pressed of a badge, panel or plain icon gives a path that is not registered
        // here.
        SpriteLibrary.Register(Pressed(WideButton), () => Pill(Palette.Moss, "WideButton_Pressed", true));
        SpriteLibrary.Register(Badge, PaintBadge);
        // The coin painter is shared with the round button and wants x and y, so the single centre
        // value is passed twice.
        SpriteLibrary.Register(CoinIcon, () => Icon(96, (p, c) => PaintCoin(p, c, c)));
        SpriteLibrary.Register(CounterPill, PaintCounterPill);
        SpriteLibrary.Register(White, PaintWhite);
        SpriteLibrary.Register(Rays, PaintRays);
        SpriteLibrary.Register(Spotlight, PaintSpotlight);
        SpriteLibrary.Register(PopupPanel, () => Panel(Palette.Cream, Palette.Sand, "PopupPanel"));
        SpriteLibrary.Register(MenuPanel, () => Panel(Palette.Tint(Palette.Sky, 0.6f), Palette.Sky, "MenuPanel"));
        SpriteLibrary.Register(Banner, PaintBanner);
        SpriteLibrary.Register(PlayIcon, () => Icon(96, PaintPlay));
        SpriteLibrary.Register(Lock, () => Icon(160, PaintLock));
        SpriteLibrary.Register(Key, () => Icon(160, PaintKey));
        SpriteLibrary.Register(Bolt, () => Icon(160, PaintBolt));
        SpriteLibrary.Register(Star, () => Icon(160, PaintStar));
        SpriteLibrary.Register(Hat, () => Icon(160, PaintHat));
        SpriteLibrary.Register(Sofa, () => Icon(160, PaintSofa));
        SpriteLibrary.Register(Yawn, () => Icon(160, PaintYawn));
        SpriteLibrary.Register(Photo, () => Icon(160, PaintPhoto));
        SpriteLibrary.Register(Heart, () => Icon(160, PaintHeart));
        SpriteLibrary.Register(WaitSpinner, PaintWaitSpinner);
        // Portraits are registered as a folder with one painter that receives the key, so a new
        // slug in ActorModel needs no line here.
        SpriteLibrary.RegisterFolder(SlugPortraits, PaintPortrait);
    }

    // ---- buttons ----

    private delegate void IconPainter(PixelPainter p, float cx, float cy);

    /// <summary>A round button and its pressed look: the face sinks onto its shadow and darkens a little.</summary>
    private static void RoundButton(string path, Color color, IconPainter icon, int size = 132)
    {
        SpriteLibrary.Register(path, () => PaintRound(color, icon, size, false, path));
        SpriteLibrary.Register(Pressed(path), () => PaintRound(color, icon, size, true, path));
    }

    /// <summary>
    /// The shadow stays put while face, shine and icon move together, which makes the press read as
    /// depth. At size 132 the face centre is y = 63 and the shadow's 69; pressed, the face goes to
    /// 68 and leaves one pixel of offset. The outline keeps the unpressed colour in both states.
    /// </summary>
    private static Sprite PaintRound(Color color, IconPainter icon, int size, bool pressed, string path)
    {
        var p = new PixelPainter(size, size);
        float r = size / 2f - 8, cx = size / 2f, cy = size / 2f - 3;
        var face = pressed ? Palette.Shade(color, 0.88f) : color;
        p.Circle(cx, cy + 6, r, Palette.Shade(color, 0.6f));
        float y = pressed ? cy + 5 : cy;
        p.Circle(cx, y, r, face, Palette.OutlineWidth + 1, Palette.Outline(color), Palette.Shade(face, 0.85f));
        p.Ellipse(cx, y - r * 0.55f, r * 0.6f, r * 0.22f, Palette.Tint(face, 0.6f).WithAlpha(0.65f));
        // The icon hangs from y, not cy, so it sinks with the face. The extra 2 pixels are part of
        // what the icon painters count on when they place their shapes.
        icon(p, cx, y + 2);
        // The sprite name is the part after the last slash, so the Missions path gives "Missions"
        // and "Missions_Pressed". A path with no slash would be used whole, since LastIndexOf then
        // returns -1.
        return p.ToSprite(path[(path.LastIndexOf('/') + 1)..] + (pressed ? "_Pressed" : ""));
    }

    /// <summary>
    /// A pill with the same press effect as the round buttons: the face moves from y = 6 to y = 12
    /// over a shadow fixed at 14. The shine is placed from y and so follows it.
    /// </summary>
    private static Sprite Pill(Color color, string name, bool pressed)
    {
        var p = new PixelPainter(120, 96);
        var face = pressed ? Palette.Shade(color, 0.88f) : color;
        p.RoundedRect(6, 14, 108, 76, 36, Palette.Shade(color, 0.6f));
        float y = pressed ? 12 : 6;
        p.RoundedRect(6, y, 108, 76, 36, face, Palette.OutlineWidth + 1, Palette.Outline(color), Palette.Shade(face, 0.85f));
        p.RoundedRect(22, y + 8, 76, 14, 7, Palette.Tint(face, 0.6f).WithAlpha(0.6f));
        // The Vector4 border keeps the round ends out of the stretched middle: they finish at x =
        // 6 + 36 = 42, inside the 44 margin. Raise the margin if the radius grows.
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 40, 44, 40));
    }

    /// <summary>
    /// Three stacked rectangles: a half-clear shadow 8 pixels lower, the rim, then the fill inset
    /// by 10. PaintSpotlight repeats this geometry with its own colours, so a change of shape here
    /// has to be made there too for the two to match.
    /// </summary>
    private static Sprite Panel(Color fill, Color rim, string name)
    {
        var p = new PixelPainter(128, 128);
        p.RoundedRect(6, 12, 116, 112, 34, Palette.Shade(rim, 0.6f).WithAlpha(0.55f));
        p.RoundedRect(6, 4, 116, 112, 34, rim, Palette.OutlineWidth + 1, Palette.Outline(rim));
        p.RoundedRect(16, 14, 96, 92, 26, fill, 0, default, Palette.Tint(fill, 0.3f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 44, 44, 44));
    }

    /// <summary>
    /// The painter receives half the canvas size as its centre, 48 for a 96 canvas and 80 for 160.
    /// Most offsets inside the painters are plain pixels, so a different size moves the drawing
    /// without scaling it. The sprites made here share the name "Icon"; only the registered path
    /// tells them apart.
    /// </summary>
    private static Sprite Icon(int size, Action<PixelPainter, float> paint)
    {
        var p = new PixelPainter(size, size);
        paint(p, size / 2f);
        return p.ToSprite("Icon");
    }

    private static Sprite PaintBadge()
    {
        var p = new PixelPainter(64, 64);
        // The white outline sets the badge off from whatever button it lies on, and the bar and
        // dot below form an exclamation mark.
        p.Circle(32, 32, 26, Palette.Coral, Palette.OutlineWidth, Palette.White);
        p.RoundedRect(28, 14, 8, 24, 4, Palette.White);
        p.Circle(32, 46, 5, Palette.White);
        return p.ToSprite("Badge");
    }

    private static Sprite PaintCounterPill()
    {
        var p = new PixelPainter(120, 80);
        p.RoundedRect(4, 8, 112, 66, 32, Palette.Shade(Palette.Bark, 0.6f));
        p.RoundedRect(4, 4, 112, 66, 32, Palette.Cream, Palette.OutlineWidth, Palette.Bark);
        // The 40 pixel side margins hold the round ends, which stop at 4 + 32 = 36, so the counter
        // can widen for longer numbers without bending them.
        return p.ToSprite("CounterPill", new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 36, 40, 36));
    }

    private static Sprite PaintWhite()
    {
        var p = new PixelPainter(8, 8);
        p.Clear(Palette.White);
        return p.ToSprite("White");
    }

    private static Sprite PaintRays()
    {
        const int S = 520;
        var p = new PixelPainter(S, S);
        float c = S / 2f;
        var pts = new Vector2[3];
        // Sixteen wedges start every 22.5 degrees but are 11.25 degrees wide, so rays and clear
        // gaps are equal: the first covers 0 to 11.25 and the next begins at 22.5. The colours
        // alternate, and the count must stay even for the last ray to differ from the first.
        for (int i = 0; i < 16; i++)
        {
            float a0 = i * MathF.PI / 8, a1 = a0 + MathF.PI / 16;
            pts[0] = new Vector2(c, c);
            pts[1] = new Vector2(c + MathF.Cos(a0) * c, c + MathF.Sin(a0) * c);
            pts[2] = new Vector2(c + MathF.Cos(a1) * c, c + MathF.Sin(a1) * c);
            p.Polygon(pts, (i % 2 == 0 ? Palette.Sun : Palette.Tint(Palette.Sun, 0.5f)).WithAlpha(0.55f));
        }
        return p.ToSprite("Rays");
    }

    /// <summary>
    /// Paints a blue framed panel rather than a beam of light: the same rectangles and stretch
    /// margins as Panel, with ocean colours and a darker, slightly denser shadow.
    /// </summary>
    private static Sprite PaintSpotlight()
    {
        var p = new PixelPainter(128, 128);
        p.RoundedRect(6, 12, 116, 112, 34, Palette.Shade(Palette.Ocean, 0.5f).WithAlpha(0.6f));
        p.RoundedRect(6, 4, 116, 112, 34, Palette.Ocean, Palette.OutlineWidth + 1, Palette.Outline(Palette.Ocean), Palette.SkyDeep);
        p.RoundedRect(16, 14, 96, 92, 26, Palette.Tint(Palette.Ocean, 0.15f), 0, default, Palette.Ocean);
        return p.ToSprite("Spotlight", new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 44, 44, 44));
    }

    private static Sprite PaintBanner()
    {
        var p = new PixelPainter(420, 110);
        var edge = Palette.Outline(Palette.Berry);
        // Both notched tails go down before the band, whose body from x = 40 to 380 hides their
        // inner ends. The right tail mirrors the left across the 420 width (x becomes 420 - x, so
        // the notch at 30 lands on 390); move both together.
        p.Polygon(new[] { new Vector2(4, 30), new Vector2(70, 30), new Vector2(70, 100), new Vector2(4, 100), new Vector2(30, 65) }, Palette.Shade(Palette.Berry, 0.8f), 4, edge);
        p.Polygon(new[] { new Vector2(416, 30), new Vector2(350, 30), new Vector2(350, 100), new Vector2(416, 100), new Vector2(390, 65) }, Palette.Shade(Palette.Berry, 0.8f), 4, edge);
        p.RoundedRect(40, 10, 340, 76, 18, Palette.Berry, Palette.OutlineWidth + 1, edge, Palette.Shade(Palette.Berry, 0.85f));
        p.RoundedRect(60, 18, 300, 12, 6, Palette.Tint(Palette.Berry, 0.6f).WithAlpha(0.7f));
        return p.ToSprite("Banner");
    }

    private static Sprite PaintWaitSpinner()
    {
        var p = new PixelPainter(128, 128);
        var colors = new[] { Palette.Coral, Palette.Tangerine, Palette.Sun, Palette.Leaf, Palette.SkyDeep, Palette.Lavender };
        // The dots grow round the ring, from radius 7 to 18.2, so a turning sprite shows its
        // direction; this paints just the still image. With six colours for eight dots, the last
        // two reuse the first two through the modulo. A bigger ring or dot soon meets the edge:
        // dot 6 already reaches 44 + 16.6 = 60.6 of the 64 available.
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            float r = 7 + i * 1.6f;
            var c = colors[i % colors.Length];
            p.Circle(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, r, c, 3, Palette.Outline(c));
        }
        return p.ToSprite("WaitSpinner");
    }

    // ---- icons ----

    private static void PaintCoin(PixelPainter p, float cx, float cy)
    {
        p.Circle(cx, cy, 30, Palette.Sun, 4, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(cx, cy, 19, Palette.Tint(Palette.Sun, 0.3f), 3, Palette.Shade(Palette.Tangerine, 0.9f));
        p.RoundedRect(cx - 4, cy - 12, 8, 24, 4, Palette.Tangerine);
    }

    private static void PaintScroll(PixelPainter p, float cx, float cy)
    {
        var edge = Palette.Bark;
        // The sheet is drawn first so that the two rolls cover its top and bottom edges. The seal
        // comes last and sits on the end of the third text line.
        p.RoundedRect(cx - 26, cy - 30, 52, 58, 8, Palette.Cream, 4, edge);
        p.RoundedRect(cx - 32, cy - 36, 64, 14, 7, Palette.Sand, 4, edge);
        p.RoundedRect(cx - 32, cy + 24, 64, 14, 7, Palette.Sand, 4, edge);
        for (int i = 0; i < 3; i++) p.Line(cx - 16, cy - 12 + i * 12, cx + 16, cy - 12 + i * 12, 5, Palette.Stone);
        p.Circle(cx + 18, cy + 12, 8, Palette.Coral, 3, Palette.Outline(Palette.Coral));
    }

    private static void PaintBag(PixelPainter p, float cx, float cy)
    {
        var edge = Palette.Outline(Palette.Berry);
        // Angles run clockwise on screen because y grows downwards, so 180 to 360 is the upper
        // half of the circle. The handle's feet end at cy - 14, just below the bag's top edge at
        // cy - 16, and the bag painted next hides them.
        p.Arc(cx, cy - 14, 16, 180, 360, 7, Palette.Cream, 3, edge);
        p.RoundedRect(cx - 30, cy - 16, 60, 50, 14, Palette.Berry, 4, edge, Palette.Shade(Palette.Berry, 0.85f));
        p.Circle(cx, cy + 8, 10, Palette.Sun, 3, Palette.Outline(Palette.Sun));
    }

    /// <summary>
    /// The factor k scales positions, radii and line widths around the centre, but outline widths
    /// stay fixed, so a small face gets relatively heavier edges. Stalks are painted before the
    /// body, which covers their roots, and the eyes sit on the stalk tips; the 22 and 34 offsets
    /// must therefore agree in both places.
    /// </summary>
    private static void PaintSlugFace(PixelPainter p, float cx, float cy, Color body, float k)
    {
        var edge = Palette.Outline(body);
        p.Line(cx - 14 * k, cy - 8 * k, cx - 22 * k, cy - 34 * k, 7 * k, body, 3, edge);
        p.Line(cx + 14 * k, cy - 8 * k, cx + 22 * k, cy - 34 * k, 7 * k, body, 3, edge);
        p.Ellipse(cx, cy + 8 * k, 34 * k, 26 * k, body, 4, edge, Palette.Shade(body, 0.85f));
        foreach (float s in new[] { -1f, 1f })
        {
            p.Circle(cx + s * 22 * k, cy - 34 * k, 10 * k, Palette.White, 3, edge);
            // The shift of 2 * k is not multiplied by s, so both pupils look to the same side
            // instead of crossing.
            p.Circle(cx + s * 22 * k + 2 * k, cy - 33 * k, 5 * k, Palette.Ink);
        }
        p.Arc(cx, cy + 6 * k, 12 * k, 20, 160, 4 * k, Palette.Ink);
    }

    private static void PaintDownArrow(PixelPainter p, float cx, float cy)
    {
        p.Polygon(new[] { new Vector2(cx - 28, cy - 10), new Vector2(cx + 28, cy - 10), new Vector2(cx, cy + 24) }, Palette.White, 4, Palette.Outline(Palette.Fern));
        // The shaft ends at cy - 6, four pixels below the top of the arrowhead, so no gap opens
        // between them.
        p.RoundedRect(cx - 12, cy - 32, 24, 26, 6, Palette.White, 4, Palette.Outline(Palette.Fern));
    }

    private static void PaintHouse(PixelPainter p, float cx, float cy)
    {
        var edge = Palette.Outline(Palette.Coral);
        // The walls start at cy - 6 and the roof's base lies at cy - 2, so the roof must come
        // second to cover the seam. Wall and door both end at cy + 32.
        p.RoundedRect(cx - 24, cy - 6, 48, 38, 6, Palette.Cream, 4, Palette.Bark);
        p.Polygon(new[] { new Vector2(cx - 36, cy - 2), new Vector2(cx, cy - 36), new Vector2(cx + 36, cy - 2) }, Palette.Coral, 4, edge);
        p.RoundedRect(cx - 8, cy + 10, 16, 22, 5, Palette.Bark);
    }

    private static void PaintChest(PixelPainter p, float cx, float cy)
    {
        var edge = Palette.Outline(Palette.Bark);
        p.RoundedRect(cx - 34, cy - 8, 68, 40, 8, Palette.Bark, 4, edge, Palette.Shade(Palette.Bark, 0.8f));
        p.RoundedRect(cx - 34, cy - 32, 68, 28, 14, Palette.Tint(Palette.Bark, 0.2f), 4, edge);
        // The lid overlaps the body by 4 pixels, and this gold band is laid over the joint. The
        // clasp has to follow it to stay on top.
        p.RoundedRect(cx - 34, cy - 10, 68, 8, 3, Palette.Sun, 2, Palette.Outline(Palette.Sun));
        p.RoundedRect(cx - 8, cy - 14, 16, 20, 4, Palette.Sun, 3, Palette.Outline(Palette.Sun));
    }

    private static void PaintCross(PixelPainter p, float cx, float cy)
    {
        // The strokes meet at cy - 2, which undoes the 2 pixels PaintRound adds for icons and puts
        // the cross in the exact middle of the face.
        p.Line(cx - 14, cy - 16, cx + 14, cy + 12, 10, Palette.White);
        p.Line(cx + 14, cy - 16, cx - 14, cy + 12, 10, Palette.White);
    }

    private static void PaintBin(PixelPainter p, float cx, float cy)
    {
        var edge = Palette.Outline(Palette.Stone);
        p.RoundedRect(cx - 24, cy - 18, 48, 50, 8, Palette.Tint(Palette.Stone, 0.4f), 4, edge);
        p.RoundedRect(cx - 32, cy - 30, 64, 12, 6, Palette.Tint(Palette.Stone, 0.2f), 4, edge);
        for (int i = -1; i <= 1; i++) p.Line(cx + i * 12, cy - 8, cx + i * 12, cy + 22, 5, edge);
    }

    private static void PaintPlay(PixelPainter p, float c)
    {
        p.Circle(c, c, c - 6, Palette.White, 4, Palette.Outline(Palette.Moss));
        // The corners reach further right than left so that the triangle looks centred: their mean
        // x is (-12 - 12 + 22) / 3, about -0.7 from the middle.
        p.Polygon(new[] { new Vector2(c - 12, c - 20), new Vector2(c + 22, c), new Vector2(c - 12, c + 20) }, Palette.Moss);
    }

    private static void PaintLock(PixelPainter p, float c)
    {
        var edge = Palette.Outline(Palette.Stone);
        // The shackle is an upper half ring and goes first, so that the lock's body hides its open
        // ends.
        p.Arc(c, c - 14, 30, 180, 360, 14, Palette.Stone, 4, edge);
        p.RoundedRect(c - 50, c - 16, 100, 78, 18, Palette.Sun, 5, Palette.Outline(Palette.Sun), Palette.Tangerine);
        // Circle and slot share one colour and have no outline, which lets them merge into a
        // single keyhole.
        p.Circle(c, c + 16, 12, Palette.Bark);
        p.RoundedRect(c - 5, c + 16, 10, 26, 4, Palette.Bark);
    }

    private static void PaintKey(PixelPainter p, float c)
    {
        var edge = Palette.Outline(Palette.Sun);
        p.Line(c - 20, c + 20, c + 50, c - 50, 16, Palette.Sun, 4, edge);
        // The tooth starts on the shaft at (c + 26, c - 26) and runs at a right angle to it. The
        // round head follows and covers the shaft's lower end; its hole is painted cream, not cut
        // out, so the background does not show through.
        p.Line(c + 26, c - 26, c + 44, c - 8, 12, Palette.Sun, 4, edge);
        p.Circle(c - 30, c + 30, 30, Palette.Sun, 5, edge, Palette.Tangerine);
        p.Circle(c - 30, c + 30, 11, Palette.Cream);
    }

    private static void PaintBolt(PixelPainter p, float c)
    {
        // The points follow the outline from the top tip down the left side and back up the right.
        // Reordering them would make the edges cross.
        p.Polygon(new[]
        {
            new Vector2(c + 14, c - 70), new Vector2(c - 40, c + 10), new Vector2(c - 4, c + 10),
            new Vector2(c - 16, c + 70), new Vector2(c + 40, c - 12), new Vector2(c + 4, c - 12),
        }, Palette.Sun, 5, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
    }

    private static void PaintStar(PixelPainter p, float c)
    {
        var pts = new Vector2[10];
        // Even points lie on the outer circle and odd ones at 0.45 of it, 72 and 32.4 pixels when
        // c is 80. Starting at -90 degrees puts the first tip straight up. The centre is lowered
        // by 6 because a five-pointed star reaches further up than down: the shape then spans
        // about y = 14 to 144 and looks centred.
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, r = i % 2 == 0 ? c - 8 : (c - 8) * 0.45f;
            pts[i] = new Vector2(c + MathF.Cos(a) * r, c + 6 + MathF.Sin(a) * r);
        }
        p.Polygon(pts, Palette.Sun, 5, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(c - 16, c, 6, Palette.Ink);
        p.Circle(c + 16, c, 6, Palette.Ink);
        p.Arc(c, c + 12, 12, 20, 160, 5, Palette.Ink);
    }

    private static void PaintHat(PixelPainter p, float c)
    {
        var edge = Palette.Outline(Palette.Ocean);
        p.Ellipse(c, c + 40, 66, 18, Palette.Ocean, 5, edge);
        // The crown's foot at c + 44 lands inside the brim's ellipse, which spans c + 22 to c +
        // 58, so the brim has to be there first and the band last.
        p.RoundedRect(c - 38, c - 40, 76, 84, 16, Palette.Ocean, 5, edge, Palette.Shade(Palette.Ocean, 0.8f));
        p.RoundedRect(c - 38, c + 14, 76, 16, 4, Palette.Coral, 3, Palette.Outline(Palette.Coral));
        p.Circle(c + 50, c - 50, 14, Palette.Sun, 3, Palette.Outline(Palette.Sun));
    }

    private static void PaintSofa(PixelPainter p, float c)
    {
        var edge = Palette.Outline(Palette.Berry);
        p.RoundedRect(c - 62, c - 30, 124, 70, 22, Palette.Berry, 5, edge, Palette.Shade(Palette.Berry, 0.85f));
        // The arms lie over the back and stick out 12 pixels past it on each side. They are mirror
        // images, so change both.
        p.RoundedRect(c - 74, c - 4, 30, 54, 14, Palette.Tint(Palette.Berry, 0.2f), 5, edge);
        p.RoundedRect(c + 44, c - 4, 30, 54, 14, Palette.Tint(Palette.Berry, 0.2f), 5, edge);
        p.Line(c - 64, c + 62, c + 64, c + 62, 8, Palette.Coral);
        p.Line(c - 40, c + 70, c + 40, c + 70, 8, Palette.Coral);
    }

    /// <summary>A snapshot dropping into a frame: a photo, tilted, with an arrow down into the frame.</summary>
    private static void PaintPhoto(PixelPainter p, float c)
    {
        var wood = Palette.Bark;
        p.RoundedRect(c - 54, c - 10, 108, 86, 10, wood, 5, Palette.Outline(wood));
        p.RoundedRect(c - 42, c + 2, 84, 62, 4, Palette.Tint(Palette.Sky, 0.5f));
        // The corner order goes round the tilted photo, whose top edge falls 10 pixels over 64,
        // about 9 degrees. It is painted after the frame because its lower edge reaches over the
        // frame's top.
        Span<Vector2> snap = stackalloc Vector2[] { new(c - 30, c - 70), new(c + 34, c - 60), new(c + 26, c - 4), new(c - 38, c - 14) };
        p.Polygon(snap, Palette.White, 4, Palette.Outline(Palette.Stone));
        p.Circle(c - 10, c - 44, 8, Palette.Sun);
        Span<Vector2> hill = stackalloc Vector2[] { new(c - 32, c - 20), new(c - 8, c - 36), new(c + 22, c - 14) };
        p.Polygon(hill, Palette.Moss);
        Span<Vector2> arrow = stackalloc Vector2[] { new(c + 46, c - 34), new(c + 66, c - 34), new(c + 56, c - 16) };
        p.Polygon(arrow, Palette.Coral, 3, Palette.Outline(Palette.Coral));
        p.Line(c + 56, c - 62, c + 56, c - 34, 7, Palette.Coral, 3, Palette.Outline(Palette.Coral));
    }

    private static void PaintYawn(PixelPainter p, float c)
    {
        p.Circle(c, c + 6, c - 14, Palette.Lavender, 5, Palette.Outline(Palette.Lavender), Palette.Shade(Palette.Lavender, 0.85f));
        // Arcs from 200 to 340 degrees bulge upwards and read as shut eyes, where the smiles
        // elsewhere use 20 to 160 and bulge downwards.
        p.Arc(c - 22, c - 6, 10, 200, 340, 5, Palette.Ink);
        p.Arc(c + 22, c - 6, 10, 200, 340, 5, Palette.Ink);
        p.Ellipse(c, c + 30, 14, 18, Palette.Ink);
        p.Circle(c + 50, c - 50, 10, Palette.White.WithAlpha(0.9f));
        p.Circle(c + 62, c - 66, 6, Palette.White.WithAlpha(0.9f));
    }

    private static void PaintHeart(PixelPainter p, float c)
    {
        // The left and right points mirror each other around c, with the bottom tip and the dip at
        // c - 36 on the axis. Edit them in pairs to keep the heart even.
        p.Polygon(new[]
        {
            new Vector2(c, c + 62), new Vector2(c - 64, c - 4), new Vector2(c - 60, c - 42), new Vector2(c - 30, c - 58),
            new Vector2(c, c - 36), new Vector2(c + 30, c - 58), new Vector2(c + 60, c - 42), new Vector2(c + 64, c - 4),
        }, Palette.Coral, 5, Palette.Outline(Palette.Coral), Palette.Berry);
        p.Circle(c - 30, c - 26, 9, Palette.Tint(Palette.Coral, 0.6f));
    }

    // ---- slug portraits ----

    /// <summary>A portrait of the slug with that key name, in its element's colour; none for a name not in the game.</summary>
    private static Sprite PaintPortrait(string key)
    {
        // The key is looked up in the game data first. Returning null for an unknown name is how
        // the folder painter says it has no sprite for that path.
        var actor = ActorModel.GetActor(key);
        if (actor == null) return null;
        return PaintPortrait(key, ElementColor(actor.element), actor.rarity);
    }

    /// <summary>
    /// Matches the element text exactly, including its capitals. Null or a name outside the list
    /// falls through to Berry, so a new element still gets a portrait but shares that colour until
    /// it has its own case.
    /// </summary>
    public static Color ElementColor(string element) => element switch
    {
        "Fire" => Palette.Coral,
        "Water" => Palette.Ocean,
        "Ice" => Palette.Tint(Palette.Sky, 0.3f),
        "Toxic" => Palette.Leaf,
        "Plant" => Palette.Moss,
        "Earth" => Palette.Bark,
        "Light" => Palette.Sun,
        "Psychic" => Palette.Lavender,
        "Metal" => Palette.Stone,
        "Air" => Palette.Tint(Palette.SkyDeep, 0.35f),
        "Electricity" => Palette.Tangerine,
        _ => Palette.Berry,
    };

    /// <summary>
    /// Builds the portrait from its arguments alone, without looking the key up, so it also works
    /// for a name that is not in the game. The key serves as the sprite's name and as the seed for
    /// its small differences.
    /// </summary>
    public static Sprite PaintPortrait(string key, Color body, string rarity)
    {
        const int S = 200;
        var p = new PixelPainter(S, S);
        // An FNV-1a style hash over the key's characters, used because string.GetHashCode can
        // change between runs of modern .NET while this gives a slug the same look each time.
        // Changing it, or renaming a key, can change existing portraits. The remainder by 3 picks
        // the lean and the bits above the lowest four pick the marking, which allows nine
        // combinations per colour.
        uint h = 2166136261;
        foreach (char ch in key) h = (h ^ ch) * 16777619;
        var edge = Palette.Outline(body);
        // A soft round backdrop so the portrait reads on any panel.
        p.Circle(100, 104, 92, Palette.Tint(body, 0.7f), 4, Palette.Tint(edge, 0.3f));
        // The remainders 0, 1 and 2 become -6, 0 and 6. The value is subtracted from both stalk
        // tips, so 6 moves them left to x = 56 and 132 while the roots stay at 80 and 120.
        float tilt = (h % 3) * 6f - 6f;
        p.Line(80, 90, 62 - tilt, 40, 11, body, 4, edge);
        p.Line(120, 90, 138 - tilt, 40, 11, body, 4, edge);
        p.Ellipse(100, 132, 70, 54, body, Palette.OutlineWidth + 1, edge, Palette.Shade(body, 0.82f));
        p.Ellipse(100, 150, 44, 20, Palette.Tint(body, 0.4f));
        // Markings differ from slug to slug: spots, stripes or a crest.
        switch ((h >> 4) % 3)
        {
            case 0:
                p.Circle(56, 126, 8, Palette.Shade(body, 0.75f));
                p.Circle(146, 120, 10, Palette.Shade(body, 0.75f));
                p.Circle(140, 150, 6, Palette.Shade(body, 0.75f));
                break;
            case 1:
                // Two short stripes from one circle, placed evenly either side of straight up (270
                // degrees), so they curve with the body's flanks.
                p.Arc(100, 190, 70, 225, 245, 8, Palette.Shade(body, 0.78f));
                p.Arc(100, 190, 70, 295, 315, 8, Palette.Shade(body, 0.78f));
                break;
            default:
                p.Polygon(new[] { new Vector2(86, 82), new Vector2(100, 58), new Vector2(114, 82) }, Palette.Shade(body, 0.8f), 3, edge);
                break;
        }
        // These centres repeat the stalk tips above, tilt included; change one and the eyes come
        // off their stalks. Pupil and glint are shifted the same way in both eyes to give a shared
        // gaze.
        foreach (var (x, y) in new[] { (62f - tilt, 40f), (138f - tilt, 40f) })
        {
            p.Circle(x, y, 18, Palette.White, 4, edge);
            p.Circle(x + 3, y + 2, 9, Palette.Ink);
            p.Circle(x + 6, y - 2, 3.5f, Palette.White);
        }
        p.Arc(100, 128, 20, 25, 155, 6, Palette.Ink);
        p.Circle(66, 134, 9, Palette.Coral.WithAlpha(0.55f));
        p.Circle(134, 134, 9, Palette.Coral.WithAlpha(0.55f));
        // Matches the three rarity names exactly; other text, or null, leaves the portrait without
        // the gold dot. It comes after the eyes because with a tilt of -6 the right eye, centred
        // at x = 144 with radius 18, reaches beneath it.
        if (rarity is "Rare" or "Ultra-Rare" or "Extremely Rare")
            p.Circle(164, 40, 12, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        return p.ToSprite(key);
    }
}
