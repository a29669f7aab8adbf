/*
 * Paints three sprites in code: the title card, the maker's card and the busy ring. RegisterAll
 * gives SpriteLibrary a painting method for each key, and each method fills its own PixelPainter
 * and returns a centred sprite. Coordinates are pixels with y pointing down, the reverse of the
 * slug rig, and later calls cover earlier ones, so scenes are painted from back to front.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The splash images: the game's own card (a sunny meadow with a family of slugs under a mushroom)
/// and the maker's card, plus the little busy ring shown while the start-up works.
/// </summary>
public static class SplashArt
{
    public const string Title = "Sprites/Splash/Title";
    public const string Maker = "Sprites/Splash/Maker";
    public const string Busy = "Sprites/Splash/Busy";

    private static bool registered;

    public static void RegisterAll()
    {
        // A second call returns at once, so each key is registered here a single time.
        if (registered) return;
        registered = true;
        // Passes the method itself, not a finished sprite, so this call does no painting of its
        // own.
        SpriteLibrary.Register(Title, PaintTitle);
        SpriteLibrary.Register(Maker, PaintMaker);
        SpriteLibrary.Register(Busy, PaintBusy);
    }

    private static Sprite PaintTitle()
    {
        const int W = 1280, H = 720;
        var p = new PixelPainter(W, H);
        p.RoundedRect(0, 0, W, H, 0, Palette.SkyDeep, 0, default, Palette.Tint(Palette.Sky, 0.45f));
        // Sunbeams behind everything.
        for (int i = 0; i < 10; i++)
        {
            // Ten beams start 36 degrees apart and each is 0.22 radians wide, about 13 degrees, so
            // sky shows between them. Their length of 900 reaches past the farthest corner, about
            // 794 pixels from the centre at (640, 250).
            float a = i * MathF.PI / 5 + 0.15f;
            p.Polygon([new Vector2(640, 250), new Vector2(640 + MathF.Cos(a) * 900, 250 + MathF.Sin(a) * 900), new Vector2(640 + MathF.Cos(a + 0.22f) * 900, 250 + MathF.Sin(a + 0.22f) * 900)],
                Palette.White.WithAlpha(0.12f));
        }
        // Ellipse sizes are radii. The hills' centres lie below the canvas, so just their tops
        // show: this one peaks at 760 - 300 = 460. The nearest hill is painted last and peaks at
        // 540.
        p.Ellipse(250, 760, 620, 300, Palette.Leaf, Palette.OutlineWidth, Palette.Outline(Palette.Leaf));
        p.Ellipse(1080, 780, 600, 320, Palette.Moss, Palette.OutlineWidth, Palette.Outline(Palette.Moss));
        p.Ellipse(640, 900, 980, 360, Palette.Fern, Palette.OutlineWidth, Palette.Outline(Palette.Fern));
        // Flowers scattered on the hills.
        var rand = new Random(7);
        Color[] petals = [Palette.Sun, Palette.Berry, Palette.White, Palette.Lavender, Palette.Coral];
        for (int i = 0; i < 26; i++)
        {
            // The upper bounds are exclusive, so x runs from 30 to 1249 and y from 560 to 699,
            // which keeps whole flowers on the canvas.
            float x = rand.Next(30, W - 30), y = rand.Next(560, H - 20);
            var c = petals[i % petals.Length];
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.PI * 2 / 5;
                p.Circle(x + MathF.Cos(a) * 8, y + MathF.Sin(a) * 8, 6, c);
            }
            p.Circle(x, y, 5, Palette.Tangerine);
        }
        // A big mushroom house on the left.
        p.RoundedRect(150, 430, 120, 170, 40, Palette.Cream, Palette.OutlineWidth, Palette.Outline(Palette.Sand), Palette.Sand);
        p.RoundedRect(188, 500, 44, 70, 22, Palette.Bark, 4, Palette.Outline(Palette.Bark));
        // The cap is painted after the stem and door so that it overlaps their tops; the white
        // spots must follow it.
        p.Ellipse(210, 430, 170, 100, Palette.Coral, Palette.OutlineWidth, Palette.Outline(Palette.Coral), Palette.Shade(Palette.Coral, 0.85f));
        foreach (var (x, y, r) in new[] { (150f, 400f, 18f), (230f, 370f, 22f), (300f, 420f, 15f), (100f, 450f, 12f) }) p.Circle(x, y, r, Palette.White);
        // A family of slugs on the meadow.
        Slug(p, 900, 610, 1.25f, Palette.Moss, false);
        Slug(p, 1090, 640, 0.85f, Palette.Lavender, false);
        Slug(p, 430, 650, 0.7f, Palette.Tangerine, true);
        return p.ToSprite("Title", new Vector2(0.5f, 0.5f));
    }

    /// <summary>A slug whose foot is at (x, y), facing left or right.</summary>
    private static void Slug(PixelPainter p, float x, float y, float s, Color body, bool faceLeft)
    {
        // Each sideways offset is multiplied by d, which mirrors the slug about x. With s = 0.7 at
        // (430, 650) facing left, the head's centre is at 430 - 42 = 388 and 650 - 42 = 608.
        float d = faceLeft ? -1 : 1;
        var edge = Palette.Outline(body);
        float hx = x + d * 60 * s, hy = y - 60 * s;
        // Stalks come before the head so that its disc hides their lower ends. Outline widths are
        // not multiplied by s, so small slugs keep lines as bold as large ones.
        p.Line(hx - d * 10 * s, hy - 40 * s, hx - d * 2 * s, hy - 92 * s, 10 * s, body, 3, edge);
        p.Line(hx + d * 24 * s, hy - 34 * s, hx + d * 44 * s, hy - 84 * s, 10 * s, body, 3, edge);
        p.Ellipse(x - d * 30 * s, y - 24 * s, 100 * s, 30 * s, body, Palette.OutlineWidth, edge);
        p.Circle(hx, hy, 56 * s, body, Palette.OutlineWidth, edge, Palette.Shade(body, 0.85f));
        p.Ellipse(x - d * 40 * s, y - 22 * s, 70 * s, 14 * s, Palette.Tint(body, 0.35f));
        // These two points repeat the upper ends of the stalks, so stalks and eyes must be moved
        // together.
        foreach (var (ex, ey) in new[] { (hx - d * 2 * s, hy - 92 * s), (hx + d * 44 * s, hy - 84 * s) })
        {
            p.Circle(ex, ey, 17 * s, Palette.White, 3, edge);
            // Pupil and glint shift with d, so the slug looks the way it faces.
            p.Circle(ex + d * 3 * s, ey + 2 * s, 8 * s, Palette.Ink);
            p.Circle(ex + d * 6 * s, ey - 2 * s, 3 * s, Palette.White);
        }
        // The sweep from 20 to 160 is symmetrical about 90, so the smile needs no mirroring for a
        // slug facing left.
        p.Arc(hx + d * 8 * s, hy + 4 * s, 20 * s, 20, 160, 6 * s, Palette.Ink);
        p.Circle(hx - d * 22 * s, hy + 2 * s, 8 * s, Palette.Coral.WithAlpha(0.6f));
        p.Circle(hx + d * 36 * s, hy, 8 * s, Palette.Coral.WithAlpha(0.6f));
    }

    private static Sprite PaintMaker()
    {
        const int W = 1280, H = 720;
        var p = new PixelPainter(W, H);
        p.RoundedRect(0, 0, W, H, 0, Palette.Cream, 0, default, Palette.Sand);
        // The maker's badge: a leaf in a sun-coloured ring, with a little snail shell.
        p.Circle(640, 280, 150, Palette.Sun, 8, Palette.Outline(Palette.Sun), Palette.Tangerine);
        // A white disc of radius 118 over the 150 one leaves a coloured ring 32 pixels wide.
        p.Circle(640, 280, 118, Palette.White, 6, Palette.Outline(Palette.Sun));
        p.Ellipse(640, 270, 56, 92, Palette.Moss, 5, Palette.Outline(Palette.Moss));
        p.Line(640, 190, 640, 360, 6, Palette.Fern);
        for (int i = 0; i < 4; i++)
        {
            // Four pairs of veins leave the midrib 30 pixels apart, each ending 34 pixels to the
            // side and 20 higher; 606 and 674 mirror each other about 640.
            p.Line(640, 220 + i * 30, 606, 200 + i * 30, 4, Palette.Fern);
            p.Line(640, 220 + i * 30, 674, 200 + i * 30, 4, Palette.Fern);
        }
        p.Circle(700, 350, 34, Palette.Berry, 5, Palette.Outline(Palette.Berry));
        p.Arc(700, 350, 18, 0, 300, 5, Palette.Tint(Palette.Berry, 0.5f));
        return p.ToSprite("Maker", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintBusy()
    {
        var p = new PixelPainter(96, 96);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Dots grow from radius 5 to 11.3 and from 0.35 to 0.91 opacity, which gives the still
            // image a direction of travel. The largest reaches at most 43.3 from the centre,
            // inside the 48 available.
            p.Circle(48 + MathF.Cos(a) * 32, 48 + MathF.Sin(a) * 32, 5 + i * 0.9f, Palette.White.WithAlpha(0.35f + i * 0.08f));
        }
        return p.ToSprite("Busy", new Vector2(0.5f, 0.5f));
    }
}
