/*
 * Paints the loading screen's pictures in code and makes them available under sprite paths.
 * RegisterAll gives SpriteLibrary one paint method per path; each method draws on its own
 * PixelPainter, later shapes covering earlier ones, and returns a sprite with its pivot. The floor
 * map is the largest: PaintFloorMap draws the floors and calls Decorate, Elevator and Digit on the
 * same painter. Painting uses pixels with y growing downwards, while floorY grows upwards, so
 * heights are converted with 360 - floorY, 360 being half the map's height.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The loading screen: a storybook cross-section of the slugs' house with its three floors and two
/// elevators, dotted route lines, glowing route highlights, a marker bubble, a flower spinner, two
/// turning suns, and the game panel's picture of a slug sliding down a hill.
/// </summary>
public static class LoadingArt
{
    public const string FloorMap = "Sprites/Loading/FloorMap";
    public const string RouteLine = "Sprites/Loading/RouteLine";
    public const string Highlight = "Sprites/Loading/Highlight";
    public const string Marker = "Sprites/Loading/Marker";
    public const string Spinner = "Sprites/Loading/Spinner";
    public const string Target = "Sprites/Loading/Target";
    public const string GamePicture = "Sprites/Loading/GamePicture";

    /// <summary>Centre heights of the floors on the map (floor 1 at the bottom), in the map's local units.</summary>
    public static readonly float[] floorY = [-200f, 0f, 200f];

    private static bool registered;

    /// <summary>
    /// Hands over the paint methods without calling them, and does nothing on a second call.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(FloorMap, PaintFloorMap);
        SpriteLibrary.Register(RouteLine, PaintRouteLine);
        SpriteLibrary.Register(Highlight, PaintHighlight);
        SpriteLibrary.Register(Marker, PaintMarker);
        SpriteLibrary.Register(Spinner, PaintSpinner);
        SpriteLibrary.Register(Target, PaintTarget);
        SpriteLibrary.Register(GamePicture, PaintGamePicture);
    }

    /// <summary>
    /// Indexed by floor like floorY, bottom floor first, so both need an entry for each of the
    /// three floors painted.
    /// </summary>
    private static readonly Color[] floorWalls = [Palette.Sand, Palette.Tint(Palette.Sky, 0.35f), Palette.Tint(Palette.Lavender, 0.45f)];

    /// <summary>
    /// Order matters here: ground and roof lie behind the floors, the elevators go over the
    /// finished floors, and the digits come last, on top of their badges.
    /// </summary>
    private static Sprite PaintFloorMap()
    {
        const int W = 1280, H = 720;
        var p = new PixelPainter(W, H);
        // Paper with a soft rim.
        p.RoundedRect(0, 0, W, H, 0, Palette.Tint(Palette.Sky, 0.25f), 0, default, Palette.Tint(Palette.Leaf, 0.55f));
        // Both hills are centred below the picture's edge, so only their tops show. They crest at
        // y 650, just under the bottom floor's box, which ends at 648.
        p.Ellipse(200, 740, 420, 90, Palette.Leaf, Palette.OutlineWidth, Palette.Outline(Palette.Leaf));
        p.Ellipse(1100, 750, 460, 100, Palette.Moss, Palette.OutlineWidth, Palette.Outline(Palette.Moss));

        // Roof over the top floor.
        var roof = Palette.Coral;
        p.Polygon([new Vector2(40, 74), new Vector2(640, 12), new Vector2(1240, 74)], roof, Palette.OutlineWidth, Palette.Outline(roof));
        p.Circle(640, 46, 16, Palette.Sun, 3, Palette.Outline(Palette.Sun));

        for (int f = 0; f < 3; f++)
        {
            // Floor 1 has floorY -200, so cy is 560 and its box runs from 472 to 648. The floors
            // are 200 apart and 176 high, which leaves a gap of 24 between boxes.
            float cy = 360 - floorY[f];
            float top = cy - 88, h = 176;
            var wall = floorWalls[f];
            // The box is painted first because boards, dividers, windows and furniture all sit on
            // it.
            p.RoundedRect(60, top, 1160, h, 18, wall, Palette.OutlineWidth, Palette.Outline(wall), Palette.Shade(wall, 0.93f));
            // Floorboards.
            p.RoundedRect(64, top + h - 26, 1152, 22, 8, Palette.Bark, 3, Palette.Outline(Palette.Bark));
            // Room walls dividing the floor.
            foreach (float x in new[] { 360f, 820f })
                p.RoundedRect(x - 6, top + 8, 12, h - 34, 6, Palette.Shade(wall, 0.8f));
            // Windows with a bit of sky.
            foreach (float x in new[] { 230f, 700f, 1010f })
            {
                p.RoundedRect(x - 40, top + 26, 80, 64, 14, Palette.Sky, 4, Palette.Bark, Palette.Tint(Palette.Sky, 0.5f));
                p.Line(x, top + 28, x, top + 88, 4, Palette.Bark);
                p.Line(x - 38, top + 58, x + 38, top + 58, 4, Palette.Bark);
            }
            // Floor number badge.
            p.Circle(1180, cy - 20, 30, Palette.Sun, 4, Palette.Outline(Palette.Sun), Palette.Tangerine);
            // Something cosy in each floor.
            Decorate(p, f, top, h);
        }

        // The two elevators: floors 1-2 near the middle, floors 2-3 on the left.
        Elevator(p, 580, 360 - floorY[1] - 70, 360 - floorY[0] + 62);
        // A shaft runs from 70 above the upper floor's centre to 62 below the lower one's, where
        // the floorboards begin. This one spans y 90 to 422, the other 290 to 622.
        Elevator(p, 120, 360 - floorY[2] - 70, 360 - floorY[1] + 62);

        // Digits on the badges.
        for (int f = 0; f < 3; f++) Digit(p, f + 1, 1180, 360 - floorY[f] - 20);
        return p.ToSprite("FloorMap", new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Takes the shaft's centre x and its top and bottom in pixels. The car is measured up from the
    /// bottom, so it stands at the lower floor whatever the shaft's length.
    /// </summary>
    private static void Elevator(PixelPainter p, float x, float top, float bottom)
    {
        var steel = Palette.Stone;
        p.RoundedRect(x - 34, top, 68, bottom - top, 12, Palette.Tint(steel, 0.4f), 4, Palette.Outline(steel));
        p.RoundedRect(x - 26, bottom - 96, 52, 72, 8, steel, 3, Palette.Outline(steel));
        p.Line(x, bottom - 94, x, bottom - 26, 3, Palette.Outline(steel));
        // The cable stops at bottom - 100, just above the car's top at bottom - 96.
        p.Line(x, top + 8, x, bottom - 100, 3, Palette.Shade(steel, 0.7f));
        p.Polygon([new Vector2(x - 10, top + 30), new Vector2(x + 10, top + 30), new Vector2(x, top + 16)], Palette.Moss);
    }

    /// <summary>
    /// Floor counts from 0 here, and any value other than 0 or 1 gets the top floor's furniture.
    /// The shafts are painted afterwards, so furniture must stay clear of x 546 to 614 on the lower
    /// two floors and 86 to 154 on the upper two. The bed reaches x 600, which works because the
    /// middle shaft ends below the top floor.
    /// </summary>
    private static void Decorate(PixelPainter p, int floor, float top, float h)
    {
        // The top edge of the floorboards, using the same 26 as PaintFloorMap; furniture is placed
        // by taking its height off this line.
        float ground = top + h - 26;
        switch (floor)
        {
            case 0:
                // A round door and a plant pot.
                p.Circle(980, ground - 44, 42, Palette.Tangerine, 4, Palette.Outline(Palette.Tangerine), Palette.Shade(Palette.Tangerine, 0.85f));
                p.Circle(996, ground - 44, 6, Palette.Sun);
                p.RoundedRect(400, ground - 40, 44, 40, 8, Palette.Coral, 3, Palette.Outline(Palette.Coral));
                p.Ellipse(422, ground - 60, 30, 24, Palette.Moss, 3, Palette.Outline(Palette.Moss));
                break;
            case 1:
                // A sofa and a lamp.
                p.RoundedRect(850, ground - 52, 140, 52, 18, Palette.Berry, 4, Palette.Outline(Palette.Berry));
                p.RoundedRect(840, ground - 74, 160, 30, 14, Palette.Tint(Palette.Berry, 0.25f), 4, Palette.Outline(Palette.Berry));
                p.Line(320, ground - 4, 320, ground - 90, 5, Palette.Bark);
                p.Ellipse(320, ground - 100, 30, 20, Palette.Sun, 3, Palette.Outline(Palette.Sun));
                break;
            default:
                // A bed and a chest.
                p.RoundedRect(420, ground - 40, 180, 40, 14, Palette.Ocean, 4, Palette.Outline(Palette.Ocean));
                p.RoundedRect(420, ground - 58, 60, 26, 10, Palette.White, 3, Palette.Stone);
                p.RoundedRect(880, ground - 56, 90, 56, 10, Palette.Bark, 4, Palette.Outline(Palette.Bark));
                p.RoundedRect(876, ground - 66, 98, 22, 10, Palette.Tangerine, 3, Palette.Outline(Palette.Tangerine));
                p.Circle(925, ground - 40, 7, Palette.Sun);
                break;
        }
    }

    /// <summary>A chunky hand-drawn digit 1-3 centred on (cx, cy).</summary>
    private static void Digit(PixelPainter p, int n, float cx, float cy)
    {
        var ink = Palette.Ink;
        const float t = 7;
        switch (n)
        {
            case 1:
                p.Line(cx - 6, cy - 10, cx + 2, cy - 16, t, ink);
                p.Line(cx + 2, cy - 16, cx + 2, cy + 16, t, ink);
                break;
            case 2:
                // Angles are in degrees, and with y downwards 270 is the top. The arc runs from
                // the left over the top to 380, which is 20 past the right, where the diagonal
                // stroke picks it up.
                p.Arc(cx, cy - 6, 10, 200, 380, t, ink);
                p.Line(cx + 9, cy - 2, cx - 10, cy + 16, t, ink);
                p.Line(cx - 10, cy + 16, cx + 11, cy + 16, t, ink);
                break;
            default:
                // The upper arc ends at 450, its lowest point, and the lower one starts at 270,
                // its highest. These points are 2 pixels apart, so the 7-pixel strokes join in the
                // middle.
                p.Arc(cx, cy - 8, 9, 200, 450, t, ink);
                p.Arc(cx, cy + 8, 9, 270, 520, t, ink);
                break;
        }
    }

    private static Sprite PaintRouteLine()
    {
        var p = new PixelPainter(800, 28);
        // Dashes are 26 wide and repeat every 40, leaving gaps of 14. The last one covers 764 to
        // 790 of the 800 pixels.
        for (int i = 0; i < 20; i++) p.RoundedRect(4 + i * 40, 6, 26, 16, 8, Palette.Tangerine, 3, Palette.Outline(Palette.Tangerine));
        // The pivot is at the left end, so the line can be placed and turned from the point where
        // a route starts.
        return p.ToSprite("RouteLine", new Vector2(0f, 0.5f));
    }

    private static Sprite PaintHighlight()
    {
        var p = new PixelPainter(240, 150);
        // Six faint ellipses shrink from 116 by 72 to 36 by 22. They overlap most at the centre,
        // so the glow fades towards the edge.
        for (int i = 6; i >= 1; i--) p.Ellipse(120, 75, 20 + i * 16, 12 + i * 10, Palette.Sun.WithAlpha(0.12f));
        p.Ellipse(120, 75, 70, 38, Palette.Sun.WithAlpha(0.55f), 5, Palette.Tangerine);
        return p.ToSprite("Highlight", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintMarker()
    {
        var p = new PixelPainter(260, 120);
        // The tail's tip is at x 130, the middle of the picture, in line with the pivot's 0.5.
        p.Polygon([new Vector2(112, 84), new Vector2(148, 84), new Vector2(130, 116)], Palette.White, 4, Palette.Berry);
        p.RoundedRect(10, 8, 240, 80, 36, Palette.White, 5, Palette.Berry);
        // Covers the bubble's lower border where the tail joins, so the two read as one shape. It
        // has to come after both.
        p.RoundedRect(116, 80, 28, 10, 4, Palette.White);
        return p.ToSprite("Marker", new Vector2(0.5f, 0f));
    }

    private static Sprite PaintSpinner()
    {
        var p = new PixelPainter(140, 140);
        Color[] petals = [Palette.Coral, Palette.Sun, Palette.Leaf, Palette.Sky, Palette.Lavender, Palette.Berry];
        for (int i = 0; i < 6; i++)
        {
            // Six petals sit 60 degrees apart on a circle of radius 38. Being 24 in radius they
            // reach 62 from the centre, which stays inside the 70 available as the flower turns.
            float a = i * MathF.PI / 3;
            p.Circle(70 + MathF.Cos(a) * 38, 70 + MathF.Sin(a) * 38, 24, petals[i], 4, Palette.Outline(petals[i]));
        }
        p.Circle(70, 70, 24, Palette.Sun, 4, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(62, 66, 4, Palette.Ink);
        p.Circle(78, 66, 4, Palette.Ink);
        p.Arc(70, 72, 9, 20, 160, 3, Palette.Ink);
        return p.ToSprite("Spinner", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintTarget()
    {
        var p = new PixelPainter(120, 120);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            p.Line(60 + MathF.Cos(a) * 30, 60 + MathF.Sin(a) * 30, 60 + MathF.Cos(a) * 52, 60 + MathF.Sin(a) * 52, 12, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        }
        // Painted after the rays because they start at radius 30, and this disc of 32 hides their
        // inner ends.
        p.Circle(60, 60, 32, Palette.Sun, 4, Palette.Outline(Palette.Sun), Palette.Tangerine);
        p.Circle(60, 60, 12, Palette.Cream, 3, Palette.Outline(Palette.Sun));
        return p.ToSprite("Target", new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintGamePicture()
    {
        const int W = 640, H = 400;
        var p = new PixelPainter(W, H);
        p.RoundedRect(0, 0, W, H, 40, Palette.Sky, 6, Palette.Cream, Palette.Tint(Palette.Sky, 0.6f));
        p.Circle(540, 80, 40, Palette.Sun, 4, Palette.Outline(Palette.Sun));
        // A snowy slide down a hill.
        p.Polygon([new Vector2(6, 150), new Vector2(634, 330), new Vector2(634, 394), new Vector2(6, 394)], Palette.White, 5, Palette.Stone);
        p.Polygon([new Vector2(6, 210), new Vector2(634, 372), new Vector2(634, 394), new Vector2(6, 394)], Palette.Tint(Palette.Sky, 0.7f));
        // The coins drop 30 for every 100 across, close to the snow's 180 over 628, so the row
        // follows the slope.
        for (int i = 0; i < 5; i++) p.Circle(120 + i * 100, 210 + i * 30, 12, Palette.Sun, 3, Palette.Outline(Palette.Tangerine));
        // The slug whooshing down with its eye stalks streaming back.
        var body = Palette.Moss;
        var edge = Palette.Outline(body);
        // This point lies on the snow's edge, which is at about y 234 where x is 300. Moving the
        // slug along the hill means changing both values.
        float sx = 300, sy = 236;
        // Stalks come before the body and head, which hide their roots. Their tips, at (sx - 10,
        // sy - 78) and (sx + 22, sy - 80), are repeated for the eyes below and have to match.
        p.Line(sx + 20, sy - 40, sx - 10, sy - 78, 9, body, 3, edge);
        p.Line(sx + 44, sy - 34, sx + 22, sy - 80, 9, body, 3, edge);
        p.Ellipse(sx - 30, sy + 10, 80, 28, body, 5, edge);
        p.Circle(sx + 30, sy - 10, 44, body, 5, edge, Palette.Shade(body, 0.85f));
        foreach (var (x, y) in new[] { (sx - 10, sy - 78), (sx + 22, sy - 80) })
        {
            p.Circle(x, y, 14, Palette.White, 3, edge);
            p.Circle(x + 3, y + 1, 7, Palette.Ink);
        }
        p.Arc(sx + 38, sy - 6, 16, 10, 170, 5, Palette.Ink);
        // Each streak falls 14 over 50 pixels, about the slope of the hill, and starts 20 further
        // back and 26 lower than the one before.
        for (int i = 0; i < 3; i++) p.Line(sx - 140 - i * 20, sy - 30 + i * 26, sx - 90 - i * 20, sy - 16 + i * 26, 6, Palette.White.WithAlpha(0.9f));
        return p.ToSprite("GamePicture", new Vector2(0.5f, 0.5f));
    }
}
