/*
 * Paints the game's pictures in code and hands them to the sprite library under fixed keys.
 * RegisterAll stores a painter function per key, so nothing is drawn there; a painter fills a
 * PixelPainter canvas shape by shape and ends with ToSprite. Later shapes cover earlier ones, so
 * the order of calls is part of each picture. Painter coordinates are pixels with y growing
 * downward.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// Registers the game's painters with the engine's sprite library. Each painter draws its sprite
/// once, on first use, in the house style: round shapes, the palette's colours, soft outlines.
/// </summary>
public static class ArtLibrary
{
    private static bool registered;

    /// <summary>
    /// Lookup keys that RegisterAll ties to painters; the short names given to ToSprite are
    /// separate from them.
    /// </summary>
    public const string Panel = "Sprites/UI/Panel";
    public const string ButtonShape = "Sprites/UI/Button";
    public const string Hills = "Sprites/Scenery/Hills";
    public const string SunSprite = "Sprites/Scenery/Sun";
    public const string Cloud = "Sprites/Scenery/Cloud";
    public const string Mushroom = "Sprites/Scenery/Mushroom";
    public const string Slug = "Sprites/Slugs/Generic";

    public static void RegisterAll()
    {
        // Makes repeated calls harmless: the painters are registered on the first call only.
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Panel, () => RoundedPanel(Palette.Cream, "Panel"));
        SpriteLibrary.Register(ButtonShape, () => RoundedPanel(Palette.Tangerine, "Button"));
        SpriteLibrary.Register(Hills, PaintHills);
        SpriteLibrary.Register(SunSprite, PaintSun);
        SpriteLibrary.Register(Cloud, PaintCloud);
        SpriteLibrary.Register(Mushroom, PaintMushroom);
        SpriteLibrary.Register(Slug, () => PaintSlug(Palette.Moss, "Generic"));
    }

    /// <summary>A nine-sliced rounded panel: 96 pixels square with 32-pixel borders.</summary>
    public static Sprite RoundedPanel(Color fill, string name)
    {
        var p = new PixelPainter(96, 96);
        // The darker copy sits 4 pixels lower than the face, so a strip of it shows as a shadow
        // under the panel.
        p.RoundedRect(6, 8, 84, 84, 26, Palette.Shade(fill, 0.75f));
        p.RoundedRect(6, 4, 84, 84, 26, fill, Palette.OutlineWidth, Palette.Outline(fill), Palette.Shade(fill, 0.92f));
        p.RoundedRect(18, 10, 60, 14, 7, Palette.Tint(fill, 0.55f).WithAlpha(0.7f));
        // The borders must contain the corners: the 6-pixel margin plus the radius of 26 is 32, so
        // stretching the middle leaves the corners round. A larger radius needs larger borders.
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(32, 32, 32, 32));
    }

    private static Sprite PaintHills()
    {
        const int W = 1280, H = 720;
        var p = new PixelPainter(W, H);
        p.RoundedRect(0, 0, W, H, 0, Palette.Sky, 0, default, Palette.Tint(Palette.Sky, 0.5f));
        // The hills' centres lie below the 720-pixel canvas, so just their tops show, at 760 - 300
        // = 460, 470 and 570; the nearest hill is painted last.
        p.Ellipse(260, 760, 560, 300, Palette.Leaf, Palette.OutlineWidth, Palette.Outline(Palette.Leaf));
        p.Ellipse(1050, 800, 620, 330, Palette.Moss, Palette.OutlineWidth, Palette.Outline(Palette.Moss));
        p.Ellipse(640, 900, 900, 330, Palette.Fern, Palette.OutlineWidth, Palette.Outline(Palette.Fern));
        for (int i = 0; i < 9; i++)
        {
            // Nine dots run from x = 80 to 1200, with heights cycling through 640, 658 and 676 so
            // the row looks scattered.
            float x = 80 + i * 140, y = 640 + (i % 3) * 18;
            p.Circle(x, y, 9, i % 2 == 0 ? Palette.Sun : Palette.Berry, 3, Palette.Outline(i % 2 == 0 ? Palette.Sun : Palette.Berry));
        }
        return p.ToSprite("Hills", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintSun()
    {
        var p = new PixelPainter(220, 220);
        for (int i = 0; i < 12; i++)
        {
            // Twelve rays, 30 degrees apart. They reach radius 98; half their width of 14 and the
            // outline of 3 make 108, just inside the 110 from centre to edge.
            float a = i * MathF.PI / 6;
            p.Line(110 + MathF.Cos(a) * 70, 110 + MathF.Sin(a) * 70, 110 + MathF.Cos(a) * 98, 110 + MathF.Sin(a) * 98, 14, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        }
        p.Circle(110, 110, 62, Palette.Sun, Palette.OutlineWidth, Palette.Outline(Palette.Sun), Palette.Tangerine);
        p.Circle(88, 100, 7, Palette.Ink);
        p.Circle(132, 100, 7, Palette.Ink);
        p.Arc(110, 118, 22, 20, 160, 6, Palette.Ink);
        return p.ToSprite("Sun", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintCloud()
    {
        var p = new PixelPainter(260, 140);
        var edge = Palette.Outline(Palette.Stone);
        // Centre x, centre y and radius. The outer puffs end at 80 + 45 = 125, level with the
        // bottom of the rounded bar (70 + 55), which gives the cloud a flat base.
        var puffs = new[] { (70f, 80f, 45f), (130f, 58f, 52f), (190f, 80f, 45f) };
        // Outlines of every puff first, then the white on top, so the cloud reads as one shape.
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r + Palette.OutlineWidth, edge);
        // Grown by the outline width on every side: the corner moves out by one width and the size
        // gains two.
        p.RoundedRect(40 - Palette.OutlineWidth, 70 - Palette.OutlineWidth, 180 + 2 * Palette.OutlineWidth, 55 + 2 * Palette.OutlineWidth, 28, edge);
        foreach (var (x, y, r) in puffs) p.Circle(x, y, r, Palette.White);
        p.RoundedRect(40, 70, 180, 55, 28, Palette.White);
        return p.ToSprite("Cloud", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintMushroom()
    {
        var p = new PixelPainter(140, 160);
        p.RoundedRect(48, 70, 44, 80, 20, Palette.Cream, Palette.OutlineWidth, Palette.Outline(Palette.Sand));
        // Painted after the stem to hide its top; the cap reaches down to y = 112 and the stem to
        // 150.
        p.Ellipse(70, 66, 62, 46, Palette.Coral, Palette.OutlineWidth, Palette.Outline(Palette.Coral));
        p.Circle(50, 52, 10, Palette.White);
        p.Circle(86, 44, 8, Palette.White);
        p.Circle(96, 72, 7, Palette.White);
        // The low pivot puts the sprite's origin near the foot of the stem, so it can be placed by
        // where it stands.
        return p.ToSprite("Mushroom", new Vector2(0.5f, 0.05f));
    }

    /// <summary>A slug: a round blob with a tail, two eye stalks with big round eyes, and a smile.</summary>
    public static Sprite PaintSlug(Color body, string name)
    {
        var p = new PixelPainter(260, 220);
        var edge = Palette.Outline(body);
        // The stalks come before the head so that it covers their lower ends.
        p.Line(150, 70, 170, 22, 10, body, 3, edge);
        p.Line(190, 78, 222, 34, 10, body, 3, edge);
        p.Ellipse(110, 170, 100, 40, body, Palette.OutlineWidth, edge);
        p.Circle(180, 125, 58, body, Palette.OutlineWidth, edge, Palette.Shade(body, 0.85f));
        p.Ellipse(90, 170, 70, 22, Palette.Tint(body, 0.35f));
        // These centres repeat the stalks' end points; move both together or the eyes come off.
        // The upper eye has 22 - 17 = 5 pixels left above it.
        foreach (var (x, y) in new[] { (170f, 22f), (222f, 34f) })
        {
            p.Circle(x, y, 17, Palette.White, 3, edge);
            // Pupil and glint are offset from the eye's centre, so both eyes look the same way.
            p.Circle(x + 3, y + 2, 8, Palette.Ink);
            p.Circle(x + 6, y - 2, 3, Palette.White);
        }
        p.Arc(190, 130, 20, 20, 150, 6, Palette.Ink);
        p.Circle(160, 128, 8, Palette.Coral.WithAlpha(0.6f));
        p.Circle(224, 126, 8, Palette.Coral.WithAlpha(0.6f));
        return p.ToSprite(name, new Vector2(0.5f, 0.05f));
    }
}
