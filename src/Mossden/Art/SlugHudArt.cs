/*
 * Paints the small sprites of a slug's overlay in code and registers each one under a fixed path
 * in SpriteLibrary. RegisterAll pairs every path constant with a private painter; a painter draws
 * on a fresh PixelPainter and returns the finished sprite. The paths get their painters only once
 * RegisterAll has run, and the one piece of changing state kept here is its registered flag.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>The pieces of the overlay above a slug: bar frames and fills, the level badge and the timer ring.</summary>
public static class SlugHudArt
{
    public const string Frame = "Sprites/Rooms/SlugHUD/Frame";
    public const string Fill = "Sprites/Rooms/SlugHUD/Fill";
    public const string Badge = "Sprites/Rooms/SlugHUD/Badge";
    public const string Disc = "Sprites/Rooms/SlugHUD/Disc";
    public const string Bolt = "Sprites/Rooms/SlugHUD/Bolt";
    public const string Star = "Sprites/Rooms/SlugHUD/Star";

    public static readonly Color EnergyColor = Palette.Moss;
    public static readonly Color XPColor = Palette.Lavender;

    private static bool registered;

    /// <summary>
    /// Can be called repeatedly. It returns early only when the flag is set and the folder lists at
    /// least one sprite, so the first call registers the painters whatever the folder already
    /// holds.
    /// </summary>
    public static void RegisterAll()
    {
        // a test may have reset the sprite library since: then the painters go in again
        if (registered && SpriteLibrary.PathsUnder("Sprites/Rooms/SlugHUD/").Count > 0) return;
        registered = true;
        SpriteLibrary.Register(Frame, PaintFrame);
        SpriteLibrary.Register(Fill, PaintFill);
        SpriteLibrary.Register(Badge, PaintBadge);
        SpriteLibrary.Register(Disc, PaintDisc);
        SpriteLibrary.Register(Bolt, PaintBolt);
        SpriteLibrary.Register(Star, PaintStar);
    }

    /// <summary>The dark rounded frame a bar sits in, nine-sliced.</summary>
    private static Sprite PaintFrame()
    {
        var p = new PixelPainter(48, 32);
        p.RoundedRect(2, 2, 44, 28, 13, Palette.Shade(Palette.Ink, 0.9f), 3, Palette.White);
        // The border leaves a middle of 48 - 32 = 16 by 32 - 28 = 4 pixels to stretch, so a new
        // canvas size needs new border numbers.
        return p.ToSprite("SlugHudFrame", new Vector2(0.5f, 0.5f), 100f, new Vector4(16, 14, 16, 14));
    }

    /// <summary>A white rounded fill (tinted per bar) with a soft highlight, nine-sliced.</summary>
    private static Sprite PaintFill()
    {
        var p = new PixelPainter(40, 24);
        p.RoundedRect(0, 0, 40, 24, 11, Palette.White, 0, default, new Color(0.78f, 0.78f, 0.78f));
        p.RoundedRect(6, 4, 28, 6, 3, new Color(1f, 1f, 1f, 0.9f));
        // Corners of radius 11 fit inside the 12 by 11 border and keep their shape when the bar is
        // resized.
        return p.ToSprite("SlugHudFill", new Vector2(0.5f, 0.5f), 100f, new Vector4(12, 11, 12, 11));
    }

    private static Sprite PaintBadge()
    {
        var p = new PixelPainter(64, 64);
        p.Circle(32, 32, 28, Palette.Sun, 4, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        return p.ToSprite("SlugHudBadge");
    }

    private static Sprite PaintDisc()
    {
        var p = new PixelPainter(64, 64);
        p.Circle(32, 32, 30, Palette.White);
        return p.ToSprite("SlugHudDisc");
    }

    private static Sprite PaintBolt()
    {
        var p = new PixelPainter(32, 32);
        Span<Vector2> a = stackalloc Vector2[] { new(18, 2), new(6, 18), new(15, 18) };
        Span<Vector2> b = stackalloc Vector2[] { new(15, 14), new(26, 14), new(13, 30) };
        p.Polygon(a, Palette.Sun, 2.5f, Palette.Outline(Palette.Tangerine));
        p.Polygon(b, Palette.Sun, 2.5f, Palette.Outline(Palette.Tangerine));
        // Covers the outlines where the two triangles overlap, so it has to be painted after both.
        p.RoundedRect(12, 13, 8, 6, 0, Palette.Sun);
        return p.ToSprite("SlugHudBolt");
    }

    private static Sprite PaintStar()
    {
        var p = new PixelPainter(32, 32);
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart alternate between radius 14 and 6.5, giving five tips.
            // Point 0 lies at (16, 3), point 1 at about (19.8, 11.7).
            float ang = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 14f : 6.5f;
            pts[i] = new Vector2(16 + MathF.Cos(ang) * r, 17 + MathF.Sin(ang) * r);
        }
        p.Polygon(pts, Palette.Lavender, 2.5f, Palette.Outline(Palette.Lavender));
        return p.ToSprite("SlugHudStar");
    }
}
