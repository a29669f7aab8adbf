/*
 * Registers painters for the reward chest's pictures with SpriteLibrary and draws them with
 * PixelPainter. RegisterAll stores a path and a painter method for each picture; a painter makes a
 * fresh canvas, lays shapes on it from back to front and ends in ToSprite with the last part of
 * its path as the name. Later shapes cover earlier ones, so the order of calls inside a painter is
 * part of the picture. Coin and Sparkle draw onto the caller's canvas, and the two chest pictures
 * and the ready button share the wood and gold colours.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using static Mossden.Art.Palette;

namespace Mossden.Art;

/// <summary>
/// The reward chest's art: the treasure chest shut and with its lid up, the light behind it, three
/// turning star wheels, the tapping hand, the coin heap, a treat for food without a shop picture,
/// and the HUD button's open-chest face and padlock.
/// </summary>
public static class ChestArt
{
    /// <summary>
    /// Prefix of the paths below, and also what RegisterAll looks up to see whether the library
    /// still holds this set.
    /// </summary>
    public const string Folder = "Sprites/BackpackGeneric/UI/Chest/";
    public const string ChestShut = Folder + "ChestShut";
    public const string ChestOpen = Folder + "ChestOpen";
    public const string Glow = Folder + "Glow";
    public const string Wheel1 = Folder + "Wheel1";
    public const string Wheel2 = Folder + "Wheel2";
    public const string Wheel3 = Folder + "Wheel3";
    public const string Hand1 = Folder + "Hand1";
    public const string Hand2 = Folder + "Hand2";
    public const string CoinHeap = Folder + "CoinHeap";
    public const string Treat = Folder + "Treat";
    public const string RewardBurst = Folder + "RewardBurst";
    public const string ButtonReady = Folder + "ButtonReady";
    public const string ButtonLock = Folder + "ButtonLock";
    public const string Backdrop = Folder + "Backdrop";

    private static bool registered;

    public static void RegisterAll()
    {
        // The flag alone is not enough: when the library lists nothing under the folder,
        // registration runs again even though it ran before.
        if (registered && SpriteLibrary.PathsUnder(Folder).Count > 0) return;
        registered = true;
        SpriteLibrary.Register(ChestShut, () => PaintChest(false));
        SpriteLibrary.Register(ChestOpen, () => PaintChest(true));
        SpriteLibrary.Register(Glow, PaintGlow);
        // The wheels share one painter and differ in tooth count and tint: 12, 9 and 16 teeth
        // stand 30, 40 and 22.5 degrees apart, so their spokes do not line up all the way round.
        SpriteLibrary.Register(Wheel1, () => PaintWheel("Wheel1", 12, Sun.WithAlpha(0.45f)));
        SpriteLibrary.Register(Wheel2, () => PaintWheel("Wheel2", 9, Tangerine.WithAlpha(0.35f)));
        SpriteLibrary.Register(Wheel3, () => PaintWheel("Wheel3", 16, Tint(Lavender, 0.3f).WithAlpha(0.3f)));
        SpriteLibrary.Register(Hand1, () => PaintHand("Hand1", false));
        SpriteLibrary.Register(Hand2, () => PaintHand("Hand2", true));
        SpriteLibrary.Register(CoinHeap, PaintCoinHeap);
        SpriteLibrary.Register(Treat, PaintTreat);
        SpriteLibrary.Register(RewardBurst, PaintBurst);
        SpriteLibrary.Register(ButtonReady, PaintButtonReady);
        SpriteLibrary.Register(ButtonLock, PaintButtonLock);
        SpriteLibrary.Register(Backdrop, PaintBackdrop);
    }

    // ---- the chest ----

    private static readonly Color Wood = Hex(0xB5713A);
    private static readonly Color WoodDark = Hex(0x7E4A24);
    private static readonly Color Gold = Hex(0xFFC93C);

    /// <summary>
    /// Splits a 0xRRGGBB number into channels from 0 to 1 with full alpha; 0xB5713A gives 181, 113
    /// and 58, about 0.71, 0.44 and 0.23. Bits above the lowest 24 are masked off, so an alpha byte
    /// would be ignored.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);

    /// <summary>A round-lidded treasure chest with gold bands, studs and a heart lock; open, it spills light and coins.</summary>
    private static Sprite PaintChest(bool open)
    {
        // Both states use the same canvas and the same body coordinates, centred on x = 170, so
        // swapping the pictures moves only the lid.
        const int W = 340, H = 320;
        var p = new PixelPainter(W, H);
        var edge = Outline(WoodDark);
        var goldEdge = Outline(Tangerine);
        // shadow on the floor
        p.Ellipse(170, 296, 140, 18, Ink.WithAlpha(0.25f));
        // The open lid, rays and treasure go down before the body, so the body's front hides their
        // lower parts and they seem to stand inside.
        if (open)
        {
            // the lid thrown back, its inside dark
            p.RoundedRect(58, 22, 224, 92, 40, WoodDark, 6, edge, Shade(WoodDark, 0.8f));
            p.RoundedRect(78, 40, 184, 60, 28, Shade(WoodDark, 0.7f));
            p.RoundedRect(50, 96, 240, 22, 8, Gold, 5, goldEdge);
            // light and treasure pouring out
            for (int i = 0; i < 7; i++)
            {
                // Fans seven rays evenly from 27 to 153 degrees. For i = 0 the tip is near (18,
                // 82), i = 3 points straight up to (170, 0), and i = 6 mirrors the first.
                float a = MathF.PI * (0.15f + i * 0.7f / 6f);
                var tip = new Vector2(170 - MathF.Cos(a) * 170, 150 - MathF.Sin(a) * 150);
                p.Polygon(new[] { new Vector2(160, 150), tip, new Vector2(180, 150) }, Sun.WithAlpha(0.35f));
            }
            p.Ellipse(170, 150, 118, 26, Tint(Sun, 0.5f));
            foreach (var (x, y) in new[] { (112f, 140f), (142f, 132f), (176f, 136f), (206f, 130f), (232f, 142f), (158f, 146f), (196f, 148f) })
                Coin(p, x, y, 15);
            p.Circle(128, 126, 9, Berry, 3, Outline(Berry));
            p.Circle(218, 120, 9, Ocean, 3, Outline(Ocean));
        }
        // the body
        p.RoundedRect(44, 146, 252, 140, 18, Wood, 6, edge, Shade(Wood, 0.78f));
        // Plank seams fall at x = 80, 124, 168, 212 and 256. The first and last are then covered
        // by the gold bands, which span 64 to 92 and 248 to 276.
        for (int x = 80; x < 290; x += 44) p.Line(x, 156, x, 276, 3, Shade(Wood, 0.85f));
        p.RoundedRect(44, 146, 252, 26, 8, Gold, 5, goldEdge);
        p.RoundedRect(64, 146, 28, 140, 6, Gold, 5, goldEdge, Tangerine);
        p.RoundedRect(248, 146, 28, 140, 6, Gold, 5, goldEdge, Tangerine);
        // The shut lid is drawn after the body because it reaches down to y = 164, past the body's
        // top at 146; its own gold band then covers the joint.
        if (!open)
        {
            // the domed lid
            p.RoundedRect(44, 52, 252, 112, 56, Tint(Wood, 0.12f), 6, edge, Wood);
            p.Ellipse(140, 78, 70, 16, Tint(Wood, 0.5f).WithAlpha(0.6f));
            p.RoundedRect(64, 56, 28, 104, 10, Gold, 5, goldEdge, Tangerine);
            p.RoundedRect(248, 56, 28, 104, 10, Gold, 5, goldEdge, Tangerine);
            p.RoundedRect(44, 140, 252, 22, 8, Gold, 5, goldEdge);
        }
        // The studs sit on the middle of the bands: 64 + 14 = 78 and 248 + 14 = 262.
        foreach (var (x, y) in new[] { (78f, 200f), (78f, 250f), (262f, 200f), (262f, 250f) }) p.Circle(x, y, 5, Tint(Gold, 0.5f));
        // the heart lock
        p.RoundedRect(142, 150, 56, 64, 14, Gold, 5, goldEdge, Tangerine);
        p.Polygon(new[]
        {
            new Vector2(170, 200), new Vector2(156, 186), new Vector2(156, 174), new Vector2(163, 169),
            new Vector2(170, 175), new Vector2(177, 169), new Vector2(184, 174), new Vector2(184, 186),
        }, Berry, 2, Outline(Berry));
        // sparkle on the gold
        Sparkle(p, 100, 160, 10);
        if (open) Sparkle(p, 250, 70, 14);
        return p.ToSprite(open ? "ChestOpen" : "ChestShut");
    }

    /// <summary>
    /// Scales with r: the highlight sits 0.3 r up and to the left, so a coin of radius 15 gets a
    /// spot of radius 4.5, moved 4.5 pixels both ways.
    /// </summary>
    private static void Coin(PixelPainter p, float x, float y, float r)
    {
        p.Circle(x, y, r, Sun, 3, Outline(Tangerine), Tangerine);
        p.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.3f, Tint(Sun, 0.6f));
    }

    /// <summary>
    /// Builds a four-pointed star from eight points, going round from the top. Tips lie r from the
    /// centre and the notches a quarter of r along both axes, so r = 10 gives notches at 2.5, 2.5;
    /// changing the order would make the outline cross itself.
    /// </summary>
    private static void Sparkle(PixelPainter p, float x, float y, float r)
    {
        p.Polygon(new[]
        {
            new Vector2(x, y - r), new Vector2(x + r * 0.25f, y - r * 0.25f), new Vector2(x + r, y),
            new Vector2(x + r * 0.25f, y + r * 0.25f), new Vector2(x, y + r), new Vector2(x - r * 0.25f, y + r * 0.25f),
            new Vector2(x - r, y), new Vector2(x - r * 0.25f, y - r * 0.25f),
        }, White);
    }

    // ---- light and wheels ----

    private static Sprite PaintGlow()
    {
        const int S = 256;
        var p = new PixelPainter(S, S);
        // Fakes a soft falloff with 24 stacked discs. The radius shrinks from 126 to 11 while
        // alpha grows from 0.06 to about 0.34, so the middle, covered by them all, comes out
        // strongest and the rim fades.
        for (int i = 0; i < 24; i++)
        {
            float r = 126 - i * 5;
            p.Circle(128, 128, r, Tint(Sun, 0.35f).WithAlpha(0.06f + i * 0.012f));
        }
        return p.ToSprite("Glow");
    }

    /// <summary>A star wheel: a ring with round teeth and spokes, see-through so the three can overlap.</summary>
    private static Sprite PaintWheel(string name, int teeth, Color color)
    {
        const int S = 512;
        var p = new PixelPainter(S, S);
        float c = S / 2f;
        for (int i = 0; i < teeth; i++)
        {
            // Spreads the teeth evenly over a full turn. A tooth reaches 226 + 26 = 252 pixels
            // from the centre, inside the 256 available, so a larger radius would soon be cut off
            // by the canvas.
            float a = i * MathF.Tau / teeth;
            p.Circle(c + MathF.Cos(a) * 226, c + MathF.Sin(a) * 226, 26, color);
            p.Line(c + MathF.Cos(a) * 70, c + MathF.Sin(a) * 70, c + MathF.Cos(a) * 200, c + MathF.Sin(a) * 200, 12, color);
        }
        p.Ring(c, c, 212, 22, color);
        p.Ring(c, c, 70, 16, color);
        return p.ToSprite(name);
    }

    private static Sprite PaintBurst()
    {
        const int S = 360;
        var p = new PixelPainter(S, S);
        float c = S / 2f;
        // The count has to stay even: points alternate between tip and notch, and an odd count
        // would put two tips next to each other where the shape closes. 28 points make 14 tips.
        var pts = new Vector2[28];
        for (int i = 0; i < pts.Length; i++)
        {
            // Even points go out to 176, which leaves 4 pixels to the canvas edge, and odd ones to
            // 138. The disc drawn later has radius 124, so a band of the burst shows around it.
            float a = i * MathF.Tau / pts.Length, r = i % 2 == 0 ? 176 : 138;
            pts[i] = new Vector2(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r);
        }
        p.Polygon(pts, Cream, 6, Outline(Sand), Sand);
        p.Circle(c, c, 124, Tint(Sun, 0.55f), 5, Tint(Tangerine, 0.3f));
        return p.ToSprite("RewardBurst", new Vector2(0.5f, 0.5f));
    }

    // ---- the hand ----

    /// <summary>A cartoon pointing hand; the second frame presses down with tap lines around the fingertip.</summary>
    private static Sprite PaintHand(string name, bool pressed)
    {
        const int W = 150, H = 170;
        var p = new PixelPainter(W, H);
        // Moves the whole hand down within an unchanged canvas, so switching between the two
        // frames reads as a tap without moving the sprite.
        float dy = pressed ? 14 : 0;
        var skin = Hex(0xFFD7B0);
        var edge = Outline(Hex(0xE0A070));
        // The tap lines do not follow dy. They use the room above the fingertip, whose top drops
        // from y = 20 to y = 34 in this frame.
        if (pressed)
        {
            p.Line(34, 16, 22, 4, 5, White);
            p.Line(60, 8, 60, -6, 5, White);
            p.Line(86, 16, 98, 4, 5, White);
        }
        p.RoundedRect(48, 20 + dy, 26, 80, 13, skin, 5, edge);
        p.RoundedRect(36, 80 + dy, 96, 70, 30, skin, 5, edge, Shade(skin, 0.9f));
        // The folded fingers start at y = 74, just above the palm's top at 80, and are drawn after
        // it, so their outlines show on the back of the hand.
        foreach (float x in new[] { 74f, 94f, 112f }) p.RoundedRect(x, 74 + dy, 22, 40, 11, skin, 4, edge);
        p.RoundedRect(22, 96 + dy, 34, 24, 12, skin, 4, edge);
        p.RoundedRect(52, 26 + dy, 18, 14, 6, Tint(skin, 0.6f));
        p.RoundedRect(40, 146 + dy, 88, 20, 8, SkyDeep, 4, Outline(SkyDeep));
        return p.ToSprite(name);
    }

    // ---- rewards ----

    private static Sprite PaintCoinHeap()
    {
        const int S = 180;
        var p = new PixelPainter(S, S);
        p.Ellipse(90, 156, 76, 16, Ink.WithAlpha(0.2f));
        // Listed from the bottom row up, so the higher coins overlap the ones they rest on. The
        // third value is the radius, and the rim, inner disc and highlight are all worked out from
        // it.
        foreach (var (x, y, r) in new[] { (52f, 132f, 30f), (128f, 132f, 30f), (90f, 138f, 32f), (70f, 100f, 30f), (112f, 100f, 30f), (90f, 64f, 32f) })
        {
            p.Circle(x, y, r, Sun, 5, Outline(Tangerine), Tangerine);
            p.Circle(x, y, r * 0.62f, Tint(Sun, 0.25f), 3, Shade(Sun, 0.8f));
            p.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.18f, White.WithAlpha(0.8f));
        }
        Sparkle(p, 140, 48, 14);
        return p.ToSprite("CoinHeap");
    }

    /// <summary>A wrapped sweet: what a food with no shop picture shows.</summary>
    private static Sprite PaintTreat()
    {
        const int S = 75;
        var p = new PixelPainter(S, S);
        p.Polygon(new[] { new Vector2(20, 37), new Vector2(4, 22), new Vector2(4, 52) }, Berry, 3, Outline(Berry));
        p.Polygon(new[] { new Vector2(55, 37), new Vector2(71, 22), new Vector2(71, 52) }, Berry, 3, Outline(Berry));
        // Drawn after the wrapper ends: their inner points at x = 20 and 55 lie within the sweet,
        // which spans 17 to 57, so it hides the joints.
        p.Circle(37, 37, 20, Coral, 3, Outline(Coral), Shade(Coral, 0.85f));
        p.Arc(37, 37, 12, 200, 320, 4, White.WithAlpha(0.8f));
        return p.ToSprite("Treat");
    }

    // ---- the HUD button ----

    /// <summary>The chest button's face once a chest is due: a glow and rays around a chest with its lid up.</summary>
    private static Sprite PaintButtonReady()
    {
        const int S = 180;
        var p = new PixelPainter(S, S);
        float c = S / 2f;
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays 30 degrees apart, each 0.12 radians wide to either side at its base. The
            // base at 40 is hidden by the disc of radius 58 drawn next, and the tip at 88 stays
            // just inside the half size of 90.
            float a = i * MathF.Tau / 12;
            p.Polygon(new[]
            {
                new Vector2(c + MathF.Cos(a - 0.12f) * 40, c + MathF.Sin(a - 0.12f) * 40),
                new Vector2(c + MathF.Cos(a) * 88, c + MathF.Sin(a) * 88),
                new Vector2(c + MathF.Cos(a + 0.12f) * 40, c + MathF.Sin(a + 0.12f) * 40),
            }, Tint(Sun, 0.4f).WithAlpha(0.8f));
        }
        p.Circle(c, c - 3, 58, Tangerine, OutlineWidth + 1, Outline(Tangerine), Shade(Tangerine, 0.85f));
        p.Ellipse(c, c - 30, 34, 12, Tint(Tangerine, 0.6f).WithAlpha(0.65f));
        var edge = Outline(WoodDark);
        // The small chest is built like the big open one: lid, light and coins first, then the
        // body from c - 6 down, which covers the coins' lower edges.
        p.RoundedRect(c - 34, c - 36, 68, 22, 10, WoodDark, 4, edge);
        p.Ellipse(c, c - 10, 30, 8, Tint(Sun, 0.4f));
        Coin(p, c - 12, c - 12, 8);
        Coin(p, c + 10, c - 14, 8);
        p.RoundedRect(c - 34, c - 6, 68, 40, 8, Wood, 4, edge, Shade(Wood, 0.8f));
        p.RoundedRect(c - 34, c - 6, 68, 8, 3, Gold, 2, Outline(Tangerine));
        p.RoundedRect(c - 8, c - 6, 16, 18, 4, Gold, 3, Outline(Tangerine));
        Sparkle(p, c + 40, c - 42, 10);
        Sparkle(p, c - 44, c - 30, 7);
        return p.ToSprite("ButtonReady");
    }

    private static Sprite PaintButtonLock()
    {
        const int S = 56;
        var p = new PixelPainter(S, S);
        p.Circle(28, 28, 26, Cream, 4, Outline(Stone));
        // The shackle is centred on y = 24, the top edge of the lock's body, so its two ends meet
        // the body that is drawn over them.
        p.Arc(28, 24, 9, 180, 360, 5, Stone, 2, Outline(Stone));
        p.RoundedRect(16, 24, 24, 18, 5, Stone, 3, Outline(Stone));
        p.Circle(28, 32, 3, Ink);
        return p.ToSprite("ButtonLock");
    }

    private static Sprite PaintBackdrop()
    {
        // One even, see-through colour needs no detail, so 8 by 8 pixels are enough however far
        // the picture is stretched.
        var p = new PixelPainter(8, 8);
        p.Clear(new Color(0.16f, 0.1f, 0.3f, 0.82f));
        return p.ToSprite("Backdrop");
    }
}
