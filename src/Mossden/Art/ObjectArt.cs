/*
 * Paints the game's room objects with drawing calls and registers them as sprites by path.
 * RegisterAll walks a table that pairs a picture's name with its pixel size and paint routine, and
 * gives SpriteLibrary a maker for each; a maker creates a painter of that size, runs the routine
 * and turns the result into a sprite. The door's eight frames are registered apart from the table,
 * through PaintDoor. Later strokes cover earlier ones, so the order of calls inside a routine is
 * part of the picture. A flag stops repeated registration until a game reset clears it.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using static Mossden.Art.Palette;

namespace Mossden.Art;

/// <summary>
/// The room objects that are plain pictures, painted by code at 100 pixels per unit with the pivot at the
/// bottom centre: props (with their second face where a tap toggles them), keys, the appliances, the
/// recycling bin, the round door's eight frames and the pictures food and clothing fall back on.
/// </summary>
public static class ObjectArt
{
    public const string Folder = "Sprites/Rooms/Objects/";
    /// <summary>
    /// The last part of both fallback paths must equal a key in the pictures table, and its
    /// "Parcel" ending also decides where the pivot goes.
    /// </summary>
    public const string FoodFallback = Folder + "FoodParcel";
    public const string ClothingFallback = Folder + "ClothingParcel";
    /// <summary>
    /// The door frames are not in the pictures table, so Height returns 0 for their names.
    /// </summary>
    public const string DoorFrames = Folder + "RoundDoor/";

    /// <summary>
    /// Draws onto a painter that already has its size; creating the painter and making the sprite
    /// stay with RegisterAll.
    /// </summary>
    private delegate void Paint(PixelPainter p);

    /// <summary>
    /// Keys are case-sensitive and become the sprite's name under Folder. Coordinates are pixels
    /// from the top left with y growing downwards, so a thing that stands on the floor ends near h.
    /// The two faces of a toggled prop share one size, for example 150 by 110 for both radios, so
    /// that swapping the sprite doesn't shift or resize it.
    /// </summary>
    private static readonly Dictionary<string, (int w, int h, Paint paint)> pictures = new(StringComparer.Ordinal)
    {
        ["Key"] = (90, 50, p =>
        {
            p.Circle(22, 25, 18, Sun, 4, Outline(Sun));
            p.Circle(22, 25, 7, Cream);
            p.RoundedRect(36, 20, 48, 10, 4, Sun, 3, Outline(Sun));
            p.RoundedRect(66, 28, 8, 14, 2, Sun, 2, Outline(Sun));
            p.RoundedRect(78, 28, 6, 10, 2, Sun, 2, Outline(Sun));
        }),
        ["arrow"] = (50, 40, p => p.Polygon([new Vector2(25, 4), new Vector2(46, 34), new Vector2(4, 34)], Leaf, 3, Outline(Leaf))),
        ["FoodParcel"] = (80, 80, p =>
        {
            p.RoundedRect(10, 24, 60, 50, 10, Coral, 4, Outline(Coral));
            p.RoundedRect(34, 24, 12, 50, 2, Sun);
            p.Ellipse(30, 18, 14, 10, Sun, 3, Outline(Sun));
            p.Ellipse(50, 18, 14, 10, Sun, 3, Outline(Sun));
        }),
        ["ClothingParcel"] = (80, 80, p =>
        {
            p.RoundedRect(10, 24, 60, 50, 10, Lavender, 4, Outline(Lavender));
            p.RoundedRect(34, 24, 12, 50, 2, Cream);
            p.Ellipse(40, 18, 18, 10, Berry, 3, Outline(Berry));
        }),
        ["radioOff"] = (150, 110, p => Radio(p, false)),
        ["radioOn"] = (150, 110, p => Radio(p, true)),
        ["clockFace"] = (120, 120, p =>
        {
            p.Circle(60, 60, 56, Tangerine, 5, Outline(Tangerine));
            p.Circle(60, 60, 46, Cream, 3, Outline(Cream));
            for (int i = 0; i < 12; i++)
            {
                // Angle 0 is twelve o'clock and i runs clockwise: i = 0 lands on (60, 22) and i =
                // 3 on (98, 60). Multiples of three get the larger dot.
                float a = i * MathF.Tau / 12f;
                p.Circle(60 + MathF.Sin(a) * 38, 60 - MathF.Cos(a) * 38, i % 3 == 0 ? 5 : 3, Ink);
            }
            p.Circle(60, 60, 6, Coral);
        }),
        // the hands turn about their foot, the face's centre, and stay inside its 46-pixel rim
        ["minuteHand"] = (12, 42, p => p.RoundedRect(2, 0, 8, 42, 4, Ink)),
        ["hourHand"] = (14, 30, p => p.RoundedRect(2, 0, 10, 30, 5, Coral, 2, Outline(Coral))),
        ["sink"] = (180, 200, p =>
        {
            p.RoundedRect(20, 90, 140, 106, 10, White, 4, Outline(Stone), Tint(Stone, 0.4f));
            p.RoundedRect(10, 78, 160, 22, 10, Tint(Sky, 0.5f), 4, Outline(Sky));
            p.Line(90, 78, 90, 30, 10, Stone, 3, Outline(Stone));
            p.Line(90, 32, 130, 32, 10, Stone, 3, Outline(Stone));
            p.Line(130, 32, 130, 50, 8, Stone, 3, Outline(Stone));
            p.Circle(60, 70, 9, Coral, 3, Outline(Coral));
            p.Circle(120, 70, 9, SkyDeep, 3, Outline(SkyDeep));
            p.RoundedRect(46, 120, 36, 60, 6, Tint(Stone, 0.6f), 3, Outline(Stone));
            p.RoundedRect(98, 120, 36, 60, 6, Tint(Stone, 0.6f), 3, Outline(Stone));
        }),
        ["fridgeClosed"] = (170, 330, p => Fridge(p, false)),
        ["fridgeOpen"] = (170, 330, p => Fridge(p, true)),
        ["frame"] = (160, 160, p =>
        {
            // The opening painted below is 128 pixels square and starts 16 from the edges, so it
            // is 1.28 units wide with its centre 0.8 above the foot. FrameOpening and FrameCentre
            // repeat those numbers and must change with them.
            p.RoundedRect(4, 4, 152, 152, 12, Bark, 5, Outline(Bark), Shade(Bark, 0.85f));
            p.RoundedRect(12, 12, 136, 136, 6, Tint(Bark, 0.3f));
            // a sunny hill waits in the opening until a photo goes in
            p.RoundedRect(16, 16, 128, 128, 2, Tint(Sky, 0.3f));
            p.Circle(52, 52, 15, Sun);
            p.Polygon([new Vector2(16, 144), new Vector2(16, 110), new Vector2(62, 74), new Vector2(100, 110), new Vector2(122, 92), new Vector2(144, 112), new Vector2(144, 144)], Moss);
            foreach (var (x, y) in new[] { (6f, 6f), (154f, 6f), (6f, 154f), (154f, 154f) }) p.Circle(x, y, 6, Sun, 2, Outline(Sun));
        }),
        ["RecycleBin"] = (150, 170, p => Bin(p, false)),
        ["RecycleBinFront"] = (150, 170, p => Bin(p, true)),
        ["floorLampOff"] = (110, 260, p => Lamp(p, false, 260)),
        ["floorLampOn"] = (110, 260, p => Lamp(p, true, 260)),
        ["deskLampOff"] = (110, 150, p => Lamp(p, false, 150)),
        ["deskLampOn"] = (110, 150, p => Lamp(p, true, 150)),
        ["nightLightOff"] = (90, 90, p => Moon(p, false)),
        ["nightLightOn"] = (90, 90, p => Moon(p, true)),
        ["discoBallOff"] = (130, 150, p => Disco(p, false)),
        ["discoBallOn"] = (130, 150, p => Disco(p, true)),
        ["mossRug"] = (300, 70, p =>
        {
            // Seven leaves 30 apart run from x 60 to 240, centred on the rug's middle at 150.
            p.Ellipse(150, 35, 146, 32, Fern, 4, Outline(Fern));
            p.Ellipse(150, 35, 120, 22, Moss);
            for (int i = 0; i < 7; i++) p.Circle(60 + i * 30, 35, 5, Leaf);
        }),
        ["bouncyBall"] = (80, 80, p =>
        {
            p.Circle(40, 40, 36, Coral, 4, Outline(Coral));
            p.Arc(40, 40, 24, 200, 340, 8, Sun);
            p.Circle(28, 26, 7, Tint(Coral, 0.6f));
        }),
        ["plushToad"] = (120, 100, p =>
        {
            p.Ellipse(60, 64, 52, 34, Leaf, 4, Outline(Leaf));
            p.Circle(38, 30, 16, Leaf, 4, Outline(Leaf));
            p.Circle(82, 30, 16, Leaf, 4, Outline(Leaf));
            p.Circle(38, 30, 7, Ink);
            p.Circle(82, 30, 7, Ink);
            p.Arc(60, 62, 18, 20, 160, 4, Outline(Leaf));
            p.Circle(40, 70, 5, Berry.WithAlpha(0.5f));
            p.Circle(80, 70, 5, Berry.WithAlpha(0.5f));
        }),
        ["starMobile"] = (160, 150, p =>
        {
            p.Line(80, 0, 80, 40, 4, Bark);
            p.Line(20, 40, 140, 40, 5, Bark, 2, Outline(Bark));
            foreach (var (x, len) in new[] { (26f, 60f), (80f, 90f), (134f, 70f) })
            {
                // The star's centre lies 10 below the end of its string and its radius is 20, so
                // its top point covers the last 10 pixels. The left string ends at y 100 and its
                // star is centred at 110.
                p.Line(x, 40, x, 40 + len, 3, Stone);
                StarShape(p, x, 50 + len, 20, Sun);
            }
        }),
        ["kettle"] = (130, 120, p =>
        {
            p.Ellipse(65, 74, 52, 42, Coral, 4, Outline(Coral), Shade(Coral, 0.85f));
            p.Arc(65, 40, 32, 200, 340, 8, Ink);
            p.Line(112, 70, 128, 50, 10, Coral, 3, Outline(Coral));
            p.Circle(65, 32, 8, Ink);
            p.Ellipse(50, 60, 10, 14, Tint(Coral, 0.5f));
        }),
        ["cabbageBall"] = (90, 90, p =>
        {
            p.Circle(45, 45, 40, Leaf, 4, Outline(Leaf));
            p.Arc(45, 45, 28, 100, 260, 5, Moss);
            // The end angle is written as 440 rather than 80 to keep it above the start; the arc
            // passes 360 and mirrors the left one, 160 degrees each.
            p.Arc(45, 45, 28, 280, 440, 5, Moss);
            p.Line(45, 10, 45, 80, 4, Tint(Leaf, 0.5f));
        }),
        ["rubberDuck"] = (110, 100, p =>
        {
            p.Ellipse(58, 66, 46, 30, Sun, 4, Outline(Sun));
            p.Circle(38, 36, 24, Sun, 4, Outline(Sun));
            p.Ellipse(12, 40, 14, 7, Tangerine, 3, Outline(Tangerine));
            p.Circle(34, 30, 5, Ink);
            p.Arc(70, 60, 16, 200, 320, 5, Outline(Sun));
        }),
        ["medicineBall"] = (100, 100, p =>
        {
            p.Circle(50, 50, 45, Bark, 4, Outline(Bark), Shade(Bark, 0.8f));
            p.Line(8, 50, 92, 50, 6, Shade(Bark, 0.6f));
            p.Arc(50, 50, 30, 110, 250, 5, Shade(Bark, 0.6f));
        }),
        ["stopwatch"] = (90, 100, p =>
        {
            p.RoundedRect(36, 2, 18, 14, 4, Stone, 3, Outline(Stone));
            p.Circle(45, 56, 40, SkyDeep, 4, Outline(SkyDeep));
            p.Circle(45, 56, 30, White);
            p.Line(45, 56, 45, 32, 5, Coral);
        }),
        ["globe"] = (130, 170, p =>
        {
            p.RoundedRect(30, 150, 70, 16, 6, Bark, 3, Outline(Bark));
            p.Line(65, 150, 65, 126, 8, Bark);
            p.Arc(65, 70, 58, 120, 330, 6, Sun);
            p.Circle(65, 70, 50, SkyDeep, 4, Outline(SkyDeep));
            p.Ellipse(48, 56, 20, 14, Moss);
            p.Ellipse(84, 90, 18, 12, Moss);
            p.Ellipse(80, 44, 10, 8, Moss);
        }),
        ["paperPlane"] = (130, 70, p =>
        {
            p.Polygon([new Vector2(4, 36), new Vector2(126, 6), new Vector2(52, 64)], White, 4, Outline(Stone));
            p.Polygon([new Vector2(52, 40), new Vector2(126, 6), new Vector2(52, 64)], Tint(Sky, 0.6f));
        }),
        ["tambourine"] = (100, 100, p =>
        {
            p.Circle(50, 50, 44, Tangerine, 5, Outline(Tangerine));
            p.Circle(50, 50, 32, Cream);
            for (int i = 0; i < 6; i++)
            {
                // Six discs, 60 degrees apart, sit at radius 40 on the orange rim, which runs from
                // 32 to 44.
                float a = i * MathF.Tau / 6f;
                p.Circle(50 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40, 7, Sun, 2, Outline(Sun));
            }
        }),
        ["cookieJarShut"] = (100, 130, p => CookieJar(p, false)),
        ["cookieJarOpen"] = (100, 130, p => CookieJar(p, true)),
        ["spiceRack"] = (150, 140, SpiceRack),
        ["bunkBed"] = (270, 280, BunkBed),
        ["bubbleTub"] = (170, 150, BubbleTub),
        ["mirrorCabinet"] = (150, 160, p => MirrorCabinet(p, false)),
        ["mirrorCabinetSlug"] = (150, 160, p => MirrorCabinet(p, true)),
        ["towelRail"] = (230, 200, TowelRail),
        ["punchBag"] = (100, 420, PunchBag),
        ["climbingWall"] = (170, 682, ClimbingWall),
        ["bookcase"] = (190, 190, Bookcase),
        ["drumKit"] = (240, 180, DrumKit),
        ["ampStack"] = (130, 170, AmpStack),
        ["guitarStand"] = (100, 170, GuitarStand),
    };

    /// <summary>
    /// Both faces share the whole body; only the dial's fill and the two stars depend on the state,
    /// so the set keeps its outline when tapped.
    /// </summary>
    private static void Radio(PixelPainter p, bool on)
    {
        p.Line(110, 4, 130, 30, 4, Stone);
        p.RoundedRect(6, 30, 138, 76, 14, Tangerine, 5, Outline(Tangerine), Shade(Tangerine, 0.85f));
        p.Circle(44, 68, 26, Bark, 4, Outline(Bark));
        for (int i = 0; i < 3; i++) p.Ring(44, 68, 8 + i * 6, 2, Shade(Bark, 0.6f));
        p.RoundedRect(84, 46, 48, 20, 6, on ? Sun : Cream, 3, Outline(Cream));
        p.Circle(96, 84, 8, Cream, 2, Outline(Cream));
        p.Circle(120, 84, 8, Cream, 2, Outline(Cream));
        if (on)
        {
            StarShape(p, 16, 14, 9, Berry);
            StarShape(p, 74, 10, 7, SkyDeep);
        }
    }

    private static void Fridge(PixelPainter p, bool open)
    {
        // The body and the line between the two doors are common to both faces. The closed one
        // adds handles and magnets and returns; the open one paints its interior over the same
        // body.
        p.RoundedRect(10, 10, 150, 316, 20, White, 5, Outline(Stone), Tint(Stone, 0.5f));
        p.Line(12, 116, 158, 116, 4, Stone);
        if (!open)
        {
            p.RoundedRect(130, 40, 12, 50, 6, Stone, 2, Outline(Stone));
            p.RoundedRect(130, 140, 12, 80, 6, Stone, 2, Outline(Stone));
            p.Circle(50, 60, 10, Coral);
            p.Circle(74, 78, 8, Sun);
            return;
        }
        p.RoundedRect(20, 20, 130, 90, 10, Tint(Sky, 0.7f));
        p.RoundedRect(20, 126, 130, 190, 10, Tint(Sky, 0.7f));
        p.RoundedRect(24, 190, 122, 6, 2, Stone);
        p.RoundedRect(24, 256, 122, 6, 2, Stone);
        // The food is placed by hand to meet the shelves: this item ends at 150 + 40 = 190, the
        // top of the upper shelf, and the green one at 220 + 36 = 256, the top of the lower.
        // Moving a shelf means moving its food.
        p.RoundedRect(34, 150, 24, 40, 6, Berry, 2, Outline(Berry));
        p.Circle(90, 176, 14, Sun, 2, Outline(Sun));
        p.RoundedRect(110, 220, 28, 36, 6, Leaf, 2, Outline(Leaf));
        p.Circle(50, 236, 16, Coral, 2, Outline(Coral));
        p.Ellipse(85, 296, 26, 14, Tangerine, 2, Outline(Tangerine));
        // the open door, seen edge-on at the side
        p.RoundedRect(150, 14, 18, 310, 6, Tint(Stone, 0.7f), 3, Outline(Stone));
    }

    /// <summary>
    /// The front-only picture leaves out the dark mouth and keeps the rest on the same canvas. The
    /// two line up when drawn at one position, and something drawn between them shows against the
    /// mouth but is hidden by the front.
    /// </summary>
    private static void Bin(PixelPainter p, bool frontOnly)
    {
        if (!frontOnly) p.Ellipse(75, 30, 66, 18, Shade(Moss, 0.5f), 4, Outline(Moss));
        p.Polygon([new Vector2(10, 30), new Vector2(140, 30), new Vector2(124, 166), new Vector2(26, 166)], Moss, 5, Outline(Moss), Shade(Moss, 0.8f));
        // the recycling arrows
        for (int i = 0; i < 3; i++)
        {
            // This is the angle of the arrow in radians, a third of a turn apart, while Arc takes
            // degrees. Adding 1.6 radians, about 92 degrees, puts the first head near 2 degrees,
            // just short of its arc's start at 10; the other two follow 120 degrees on.
            float a = i * MathF.Tau / 3f - MathF.PI / 2f;
            p.Arc(75, 96, 30, i * 120 + 10, i * 120 + 90, 8, White);
            p.Circle(75 + MathF.Cos(a + 1.6f) * 30, 96 + MathF.Sin(a + 1.6f) * 30, 7, White);
        }
        p.RoundedRect(4, 22, 142, 16, 8, Fern, 3, Outline(Fern));
    }

    /// <summary>
    /// The shade and the glow have fixed places at the top and only the foot and stem follow h, so
    /// one routine serves both lamps. The stem runs from y 246 to 60 for the floor lamp and from
    /// 136 to 60 for the desk lamp. Pass the same h as the picture's height in the table, or the
    /// foot misses the bottom edge.
    /// </summary>
    private static void Lamp(PixelPainter p, bool on, int h)
    {
        // Painted first so that the halo stays behind the stem and shade.
        if (on) p.Ellipse(55, 40, 54, 40, Sun.WithAlpha(0.35f));
        p.RoundedRect(30, h - 16, 50, 14, 6, Bark, 3, Outline(Bark));
        p.Line(55, h - 14, 55, 60, 7, Bark, 2, Outline(Bark));
        p.Polygon([new Vector2(24, 66), new Vector2(86, 66), new Vector2(72, 14), new Vector2(38, 14)], on ? Sun : Berry, 4, Outline(on ? Sun : Berry));
        if (on) p.Ellipse(55, 66, 24, 6, White);
    }

    private static void Moon(PixelPainter p, bool on)
    {
        if (on) p.Circle(45, 45, 44, Sun.WithAlpha(0.3f));
        p.Circle(45, 45, 32, on ? Sun : Tint(Stone, 0.3f), 4, Outline(Sun));
        // The crescent comes from covering the disc, not cutting it: this smaller circle, shifted
        // up and right, leaves the lower left of the moon showing. The covering circle is itself
        // visible and reaches past the disc's edge.
        p.Circle(58, 36, 26, on ? Tint(Sun, 0.6f) : Stone);
        p.Circle(34, 44, 4, Ink);
        p.Arc(38, 54, 8, 20, 160, 3, Ink);
    }

    private static void Disco(PixelPainter p, bool on)
    {
        p.Line(65, 0, 65, 30, 4, Stone);
        p.Circle(65, 80, 50, Stone, 4, Outline(Stone));
        // Tiles are 11 pixels wide on a 14-pixel grid, which leaves gaps of 3. A tile is kept when
        // its top-left corner lies within 46 of the ball's centre at (65, 80). Its tint depends on
        // position alone, so the speckle is the same at each painting: at (50, 54), 404 % 5 = 4
        // gives 4/6, and at (64, 82), 530 % 5 = 0 gives none.
        for (int y = 40; y < 124; y += 14)
            for (int x = 22; x < 112; x += 14)
                if ((x - 65) * (x - 65) + (y - 80) * (y - 80) < 46 * 46)
                    p.RoundedRect(x, y, 11, 11, 2, on && (x + y) % 28 == 0 ? Sun : Tint(Sky, (x * 7 + y) % 5 / 6f));
        if (on)
            foreach (var (x, y) in new[] { (10f, 40f), (118f, 30f), (20f, 132f), (112f, 128f) }) StarShape(p, x, y, 9, Sun);
    }

    /// <summary>
    /// Fills a five-pointed star of outer radius r, one point up, as ten triangles that meet at the
    /// centre. A star's outline is not convex, but each triangle is. The star has no border and
    /// takes just the one colour.
    /// </summary>
    private static void StarShape(PixelPainter p, float cx, float cy, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners, 36 degrees apart from straight up; even ones lie at r and odd ones at
            // 0.45 of it. With r = 20 the inner corners are 9 from the centre.
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        // The triangles starting at outer corners come first, then those starting at inner ones.
        // The remainder closes the ring: i = 9 joins corner 9 to corner 0.
        for (int i = 0; i < 10; i += 2)
            p.Polygon([new Vector2(cx, cy), pts[i], pts[(i + 1) % 10]], c);
        for (int i = 1; i < 10; i += 2)
            p.Polygon([new Vector2(cx, cy), pts[i], pts[(i + 1) % 10]], c);
    }

    // ---------------------------------------------------------------- the props bought in the shop

    /// <summary>Pictures that hang from their top edge (a bag on a chain swings about it).</summary>
    private static readonly HashSet<string> hanging = new(StringComparer.Ordinal) { "punchBag" };

    /// <summary>
    /// Takes the full width and halves it for the radius. The shadow is 6 high either side of a
    /// centre 6 above the bottom, so it just touches the picture's edge. Call it before painting
    /// the object, which then covers the middle.
    /// </summary>
    private static void FloorShadow(PixelPainter p, float cx, float w) => p.Ellipse(cx, p.height - 6, w / 2f, 6, Ink.WithAlpha(0.16f));

    /// <summary>
    /// Spots are placed and sized as fractions of r, so the pattern scales with the cookie.
    /// </summary>
    private static void Cookie(PixelPainter p, float cx, float cy, float r)
    {
        p.Circle(cx, cy, r, Tangerine, 3, Outline(Bark), Shade(Tangerine, 0.85f));
        p.Circle(cx - r * 0.35f, cy - r * 0.2f, r * 0.17f, Bark);
        p.Circle(cx + r * 0.3f, cy + r * 0.3f, r * 0.17f, Bark);
        p.Circle(cx + r * 0.25f, cy - r * 0.4f, r * 0.13f, Bark);
    }

    private static void CookieJar(PixelPainter p, bool open)
    {
        FloorShadow(p, 50, 80);
        var glass = Tint(Sky, 0.6f).WithAlpha(0.92f);
        p.RoundedRect(12, 44, 76, 80, 20, glass, 4, Outline(SkyDeep));
        // The cookies go on after the glass and the highlight after them, which makes them look as
        // if they were behind the pane.
        Cookie(p, 36, 98, 14);
        Cookie(p, 64, 104, 13);
        Cookie(p, 50, 76, 13);
        p.Line(24, 60, 24, 104, 5, White.WithAlpha(0.7f));
        p.RoundedRect(20, 38, 60, 12, 5, Tint(Sky, 0.35f), 3, Outline(SkyDeep));
        if (!open)
        {
            p.RoundedRect(16, 24, 68, 17, 8, Coral, 4, Outline(Coral));
            p.Circle(50, 19, 8, Coral, 3, Outline(Coral));
            return;
        }
        // the lid lifted and tipped back, and a cookie peeping out
        Cookie(p, 44, 38, 14);
        p.Polygon([new Vector2(30, 16), new Vector2(94, 4), new Vector2(97, 20), new Vector2(33, 32)], Coral, 4, Outline(Coral));
        p.Circle(62, 7, 8, Coral, 3, Outline(Coral));
        StarShape(p, 20, 14, 7, Sun);
        StarShape(p, 88, 34, 5, Sun);
    }

    /// <summary>
    /// The bottom argument is the y the jar stands on, and the rest is measured up from it: the
    /// glass is 36 high and the lid's top is 44 above the foot.
    /// </summary>
    private static void SpiceJar(PixelPainter p, float cx, float bottom, Color c)
    {
        p.RoundedRect(cx - 14, bottom - 36, 28, 36, 6, White.WithAlpha(0.92f), 3, Outline(Stone));
        p.RoundedRect(cx - 11, bottom - 24, 22, 21, 5, c);
        p.RoundedRect(cx - 8, bottom - 31, 16, 6, 2, Cream);
        p.RoundedRect(cx - 15, bottom - 44, 30, 10, 3, Bark, 2, Outline(Bark));
    }

    private static void SpiceRack(PixelPainter p)
    {
        p.RoundedRect(8, 4, 134, 132, 10, Tint(Bark, 0.45f), 4, Outline(Bark));
        p.RoundedRect(18, 12, 114, 50, 6, Tint(Bark, 0.65f));
        p.RoundedRect(18, 74, 114, 50, 6, Tint(Bark, 0.65f));
        Color[] spice = [Coral, Sun, Moss, Tangerine, Berry, Lavender];
        for (int i = 0; i < 3; i++)
        {
            // Jars stand at x 39, 75 and 111, centred on the rack. Their feet are 2 pixels below
            // the top of the shelf boards, which are painted last and hide them. The first three
            // colours fill the upper shelf and the other three the lower.
            SpiceJar(p, 39 + i * 36, 64, spice[i]);
            SpiceJar(p, 39 + i * 36, 124, spice[i + 3]);
        }
        p.RoundedRect(4, 62, 142, 11, 4, Bark, 3, Outline(Bark));
        p.RoundedRect(4, 122, 142, 12, 4, Bark, 3, Outline(Bark));
    }

    private static void BunkBed(PixelPainter p)
    {
        FloorShadow(p, 135, 270);
        // the wall shows between the bunks through a headboard panel
        p.RoundedRect(24, 24, 222, 250, 10, Tint(Bark, 0.55f));
        foreach (float y in new[] { 34f, 170f })
        {
            // The loop's y is the top of a bunk, 34 or 170, and any dividing value between them
            // would tell the two apart.
            bool top = y < 100;
            var blanket = top ? SkyDeep : Coral;
            p.RoundedRect(26, y + 18, 218, 46, 16, blanket, 4, Outline(blanket), Shade(blanket, 0.85f));
            p.RoundedRect(36, y + 4, 64, 30, 13, White, 3, Outline(Stone));
            if (top) StarShape(p, 176, y + 40, 14, Sun);
            else for (int i = 0; i < 4; i++) p.Circle(130 + i * 28, y + 42, 6, Sun);
            // The beam starts at y + 60 and covers the blanket's lower edge, which ends at y + 64.
            p.RoundedRect(18, y + 60, 234, 24, 8, Bark, 4, Outline(Bark));
        }
        // a guard rail along the top bunk, and the ladder up to it
        p.Line(28, 30, 150, 30, 8, Bark, 3, Outline(Bark));
        p.Line(150, 30, 150, 56, 8, Bark, 3, Outline(Bark));
        // The ladder's rails begin at 118, the underside of the top bunk's beam (34 + 60 + 24), so
        // moving that bunk means moving the ladder.
        p.Line(208, 118, 208, 256, 7, Tint(Bark, 0.2f), 3, Outline(Bark));
        p.Line(236, 118, 236, 256, 7, Tint(Bark, 0.2f), 3, Outline(Bark));
        for (int i = 0; i < 3; i++) p.Line(208, 138 + i * 22, 236, 138 + i * 22, 6, Tint(Bark, 0.2f), 2, Outline(Bark));
        // The posts come last to cover the ends of the beams and the guard rail.
        foreach (float x in new[] { 16f, 254f })
        {
            p.RoundedRect(x - 12, 8, 24, 266, 8, Bark, 4, Outline(Bark), Shade(Bark, 0.85f));
            p.Circle(x, 10, 13, Tint(Bark, 0.25f), 3, Outline(Bark));
        }
    }

    private static void BubbleTub(PixelPainter p)
    {
        FloorShadow(p, 85, 160);
        p.Circle(30, 136, 10, Sun, 3, Outline(Sun));
        p.Circle(140, 136, 10, Sun, 3, Outline(Sun));
        p.RoundedRect(10, 70, 150, 66, 30, Berry, 4, Outline(Berry), Shade(Berry, 0.82f));
        p.Ellipse(52, 96, 18, 10, Tint(Berry, 0.45f));
        // The first five bubbles sit low enough to meet the tub, and the last three float free
        // above it. The tint is opaque paint, so a later bubble hides part of an earlier one where
        // they overlap.
        foreach (var (x, y, r) in new[] { (28f, 58f, 18f), (58f, 46f, 23f), (92f, 50f, 24f), (124f, 44f, 20f), (148f, 60f, 15f), (74f, 24f, 13f), (108f, 18f, 10f), (140f, 16f, 8f) })
        {
            p.Circle(x, y, r, Tint(Sky, 0.72f), 3, Tint(SkyDeep, 0.2f));
            p.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.27f, White);
        }
        // The rim goes over the foam: the largest bubble reaches down to 50 + 24 = 74, and the rim
        // covers 64 to 80, so the foam seems to rise from inside.
        p.RoundedRect(4, 64, 162, 16, 8, Tint(Berry, 0.3f), 4, Outline(Berry));
    }

    /// <summary>
    /// The cabinet, shelf and cup are shared by both faces, and slug only chooses what the mirror
    /// shows, a face or two streaks of light.
    /// </summary>
    private static void MirrorCabinet(PixelPainter p, bool slug)
    {
        // a cabinet with a mirror door, and a little shelf under it with a toothbrush cup
        p.RoundedRect(10, 4, 130, 12, 5, Tint(Stone, 0.5f), 3, Outline(Stone));
        p.RoundedRect(14, 12, 122, 124, 10, White, 4, Outline(Stone), Tint(Stone, 0.55f));
        p.RoundedRect(22, 20, 98, 108, 8, Tint(Sky, 0.45f), 3, Tint(Stone, 0.2f), Sky);
        if (slug)
        {
            // who is looking back: a friendly slug face
            p.Line(58, 86, 50, 52, 6, Leaf, 2, Outline(Moss));
            p.Line(84, 86, 92, 52, 6, Leaf, 2, Outline(Moss));
            p.Ellipse(71, 104, 38, 20, Leaf, 3, Outline(Moss));
            p.Circle(50, 50, 10, White, 2, Outline(Stone));
            p.Circle(92, 50, 10, White, 2, Outline(Stone));
            p.Circle(51, 52, 5, Ink);
            p.Circle(91, 52, 5, Ink);
            p.Arc(71, 100, 12, 20, 160, 4, Ink);
            p.Circle(46, 108, 5, Berry.WithAlpha(0.5f));
            p.Circle(96, 108, 5, Berry.WithAlpha(0.5f));
            p.Line(104, 40, 112, 28, 4, White.WithAlpha(0.8f));
        }
        else
        {
            p.Line(38, 104, 62, 40, 8, White.WithAlpha(0.8f));
            p.Line(60, 112, 84, 56, 5, White.WithAlpha(0.7f));
        }
        p.RoundedRect(122, 62, 8, 28, 4, Sun, 2, Outline(Sun));
        p.RoundedRect(8, 144, 134, 10, 4, Tint(Stone, 0.4f), 3, Outline(Stone));
        // The cup ends at 116 + 28 = 144 and the soap at 136 + 8 = 144, both on the top of the
        // shelf.
        p.RoundedRect(100, 116, 22, 28, 5, Coral, 3, Outline(Coral));
        p.Line(106, 118, 102, 96, 4, Leaf, 2, Outline(Moss));
        p.Line(114, 118, 118, 100, 4, SkyDeep, 2, Outline(SkyDeep));
        p.Ellipse(36, 136, 14, 8, Tint(Lavender, 0.3f), 3, Outline(Lavender));
    }

    /// <summary>
    /// Here h is the length of the hanging cloth, from y 22 down. The stripes are measured from the
    /// hem, so they keep their distance from it at any length: a towel of 160 ends at 182 with
    /// stripes at 156 and 142.
    /// </summary>
    private static void Towel(PixelPainter p, float x, float w, float h, Color c)
    {
        p.RoundedRect(x, 22, w, h, 12, c, 4, Outline(c), Shade(c, 0.85f));
        p.Line(x + 3, 22 + h - 26, x + w - 3, 22 + h - 26, 7, White.WithAlpha(0.8f));
        p.Line(x + 3, 22 + h - 40, x + w - 3, 22 + h - 40, 4, White.WithAlpha(0.6f));
        // The fold spans y 16 to 40 and hides the rail at 24, so TowelRail has to paint the rail
        // before the towels.
        p.RoundedRect(x, 16, w, 24, 9, Tint(c, 0.25f), 3, Outline(c));
    }

    private static void TowelRail(PixelPainter p)
    {
        p.RoundedRect(6, 12, 16, 28, 6, Stone, 3, Outline(Stone));
        p.RoundedRect(208, 12, 16, 28, 6, Stone, 3, Outline(Stone));
        p.Line(14, 24, 216, 24, 10, Tint(Stone, 0.3f), 3, Outline(Stone));
        Towel(p, 30, 80, 160, Coral);
        Towel(p, 124, 78, 124, SkyDeep);
    }

    /// <summary>
    /// Hangs from y 0, the edge its pivot is on, so the mount must stay at the top of the canvas.
    /// It has no floor shadow.
    /// </summary>
    private static void PunchBag(PixelPainter p)
    {
        p.RoundedRect(28, 0, 44, 10, 4, Stone, 2, Outline(Stone));
        // Twelve links, 16 apart, from y 12 to 188, stopping just above the ring at 198 where the
        // straps meet.
        for (int y = 12; y < 196; y += 16) p.Ring(50, y, 6, 3, Shade(Stone, 0.8f));
        p.Line(50, 198, 24, 226, 4, Shade(Stone, 0.7f));
        p.Line(50, 198, 76, 226, 4, Shade(Stone, 0.7f));
        p.Circle(50, 198, 6, Stone, 2, Outline(Stone));
        // The bag begins at 220, above the straps' ends at 226, and covers them.
        p.RoundedRect(12, 220, 76, 194, 32, SkyDeep, 4, Outline(SkyDeep), Ocean);
        p.RoundedRect(12, 220, 76, 26, 12, Ocean, 3, Outline(SkyDeep));
        p.RoundedRect(14, 370, 72, 12, 4, Ink.WithAlpha(0.3f));
        StarShape(p, 50, 312, 22, Sun);
        p.Line(26, 262, 26, 350, 6, White.WithAlpha(0.45f));
    }

    private static void ClimbingWall(PixelPainter p)
    {
        // The panel, seams and holds are laid out from the painter's size, so a new height in the
        // table gives a taller wall with more holds.
        int w = p.width, h = p.height;
        p.RoundedRect(6, 0, w - 12, h - 2, 10, Tint(SkyDeep, 0.35f), 5, Outline(SkyDeep), Tint(SkyDeep, 0.1f));
        for (int y = 110; y < h - 20; y += 110) p.Line(10, y, w - 10, y, 3, Tint(SkyDeep, 0.15f));
        p.Line(w / 2f, 6, w / 2f, h - 8, 3, Tint(SkyDeep, 0.15f));
        Color[] holds = [Sun, Coral, Leaf, Berry, Tangerine, Lavender];
        // The fixed seed repeats the same wall at each painting. Each hold draws three numbers,
        // for x, width and height, so an added or removed draw changes the holds after it.
        var rng = new Random(5);
        int i = 0;
        // Climbs from 40 above the bottom in steps of 44: at a height of 682 that is y 642 up to
        // 26, fifteen holds.
        for (float y = h - 40; y > 24; y -= 44, i++)
        {
            // Even holds fall on the left, x 48 to 72, and odd ones on the right, 98 to 122 at
            // this width. With six colours each colour keeps to one side.
            float x = i % 2 == 0 ? 48 + (float)rng.NextDouble() * 24 : w - 48 - (float)rng.NextDouble() * 24;
            var c = holds[i % holds.Length];
            float rx = 14 + (float)rng.NextDouble() * 6, ry = 10 + (float)rng.NextDouble() * 5;
            p.Ellipse(x, y, rx, ry, c, 3, Outline(c));
            p.Circle(x - rx * 0.3f, y - ry * 0.3f, 3, Tint(c, 0.6f));
            p.Circle(x + rx * 0.25f, y + ry * 0.2f, 2.5f, Outline(c));
        }
    }

    private static void Bookcase(PixelPainter p)
    {
        FloorShadow(p, 95, 180);
        p.RoundedRect(6, 4, 178, 180, 10, Bark, 4, Outline(Bark), Shade(Bark, 0.85f));
        Color[] books = [Coral, SkyDeep, Sun, Moss, Lavender, Berry, Tangerine];
        // One seeded generator serves both shelves, so the books come out the same at each
        // painting, and a change to the upper shelf's draws alters the lower shelf too.
        var rng = new Random(17);
        foreach (float top in new[] { 16f, 96f })
        {
            p.RoundedRect(18, top, 154, 72, 5, Shade(Bark, 0.65f));
            float x = 22;
            int n = 0;
            while (x < 160)
            {
                // Books are 14 to 22 wide and 48 to 68 high, which fits under the 72-pixel shelf
                // space.
                float bw = 14 + (float)rng.NextDouble() * 8, bh = 48 + (float)rng.NextDouble() * 20;
                // Stops the row before a book's foot would pass 168; the back panel ends at 172.
                if (x + bw > 168) break;
                // The shelf's y shifts the colours so the rows differ: 16 % 7 = 2 starts the upper
                // one with Sun and 96 % 7 = 5 the lower one with Berry.
                var c = books[(n + (int)top) % books.Length];
                // every fifth book leans on its neighbour
                if (n % 5 == 4)
                    p.Polygon([new Vector2(x, top + 72), new Vector2(x + bw, top + 72), new Vector2(x + bw + 14, top + 72 - bh), new Vector2(x + 14, top + 72 - bh)], c, 2, Outline(c));
                else
                {
                    p.RoundedRect(x, top + 72 - bh, bw, bh, 3, c, 2, Outline(c));
                    p.Line(x + 3, top + 72 - bh + 10, x + bw - 3, top + 72 - bh + 10, 3, Tint(c, 0.5f));
                }
                // A leaning book's top reaches 14 further right, so the step after it is 16
                // instead of 2, which leaves the same gap of 2.
                x += bw + (n % 5 == 4 ? 16 : 2);
                n++;
            }
            p.RoundedRect(10, top + 70, 170, 10, 3, Tint(Bark, 0.2f), 2, Outline(Bark));
        }
        p.RoundedRect(0, 0, 190, 14, 5, Tint(Bark, 0.2f), 3, Outline(Bark));
    }

    /// <summary>
    /// The point (cx, cy) is the middle of the shell and rx half its width. The drumhead is centred
    /// on the shell's top edge and painted last to cover it, so the drum rises above cy - h / 2 by
    /// 0.28 of rx.
    /// </summary>
    private static void Drum(PixelPainter p, float cx, float cy, float rx, float h, Color c)
    {
        p.RoundedRect(cx - rx, cy - h / 2, rx * 2, h, 8, c, 4, Outline(c), Shade(c, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            // Four slanted cords, rx / 2 apart, each leaning right by rx / 4. For rx = 30 and cx =
            // 62 the first runs from x 39.5 to 47 and the last ends at 92, the shell's right edge.
            float x = cx - rx + (i + 0.5f) * rx / 2;
            p.Line(x, cy - h / 2 + 4, x + rx / 4, cy + h / 2 - 4, 3, Tint(c, 0.45f));
        }
        p.Ellipse(cx, cy - h / 2, rx, rx * 0.28f, Cream, 3, Outline(c));
    }

    private static void DrumKit(PixelPainter p)
    {
        FloorShadow(p, 120, 220);
        // cymbal on its stand, then toms, then the big bass drum in front
        p.Line(214, 40, 214, 172, 5, Stone, 2, Outline(Stone));
        p.Line(214, 172, 196, 178, 4, Stone);
        p.Line(214, 172, 232, 178, 4, Stone);
        p.Ellipse(214, 38, 26, 7, Sun, 3, Outline(Sun));
        p.Line(36, 104, 36, 176, 5, Stone, 2, Outline(Stone));
        Drum(p, 62, 84, 30, 30, Sun);
        Drum(p, 176, 84, 30, 30, Lavender);
        // Painted after the toms, so it overlaps their inner edges and looks nearest.
        p.Circle(120, 118, 58, Berry, 5, Outline(Berry), Shade(Berry, 0.8f));
        p.Circle(120, 118, 42, Cream, 3, Outline(Berry));
        StarShape(p, 120, 120, 26, Sun);
        p.RoundedRect(62, 170, 20, 8, 3, Stone);
        p.RoundedRect(158, 170, 20, 8, 3, Stone);
    }

    /// <summary>
    /// The box starts at y and is h high. The speaker scales with h, with radius 24.6 for the lower
    /// box and 21.6 for the upper, and top adds the lights.
    /// </summary>
    private static void Amp(PixelPainter p, float y, float h, bool top)
    {
        p.RoundedRect(8, y, 114, h, 10, Ink, 4, Shade(Ink, 0.55f), Shade(Ink, 0.8f));
        p.RoundedRect(18, y + 10, 94, h - 20, 6, Tint(Ink, 0.15f));
        p.Circle(65, y + h / 2f, h * 0.3f, Stone, 3, Shade(Stone, 0.55f));
        p.Circle(65, y + h / 2f, h * 0.12f, Shade(Stone, 0.55f));
        if (top)
        {
            p.Circle(100, y + 10, 4, Coral);
            p.Circle(30, y + 10, 3, Sun);
            p.Circle(42, y + 10, 3, Sun);
        }
    }

    private static void AmpStack(PixelPainter p)
    {
        FloorShadow(p, 65, 124);
        Amp(p, 82, 82, false);
        Amp(p, 6, 72, true);
        p.RoundedRect(50, 0, 30, 10, 4, Shade(Ink, 0.7f));
    }

    private static void GuitarStand(PixelPainter p)
    {
        FloorShadow(p, 50, 90);
        // The legs start at 110, where the body painted later hides the joint, and their feet
        // reach 164, the middle of the shadow.
        p.Line(50, 110, 22, 164, 6, Stone, 2, Outline(Stone));
        p.Line(50, 110, 78, 164, 6, Stone, 2, Outline(Stone));
        p.Line(50, 12, 50, 110, 4, Stone);
        p.Line(50, 10, 50, 84, 10, Bark, 3, Outline(Bark));
        for (int i = 0; i < 4; i++) p.Line(44, 22 + i * 14, 56, 22 + i * 14, 2, Sand);
        p.RoundedRect(42, 2, 16, 18, 4, Ink);
        p.Circle(50, 134, 28, Coral, 4, Outline(Coral), Shade(Coral, 0.85f));
        p.Circle(50, 104, 21, Coral, 4, Outline(Coral), Shade(Coral, 0.85f));
        p.Circle(50, 112, 9, Ink);
        p.RoundedRect(38, 140, 24, 7, 3, Bark);
        // The strings go on last so that they cross the sound hole; they run from y 84, where the
        // neck ends, to the bridge at 140.
        for (int i = 0; i < 3; i++) p.Line(46 + i * 4, 84, 46 + i * 4, 142, 1, Cream);
    }

    /// <summary>
    /// Cleared by the callback that the static constructor hands to GameReset. That constructor
    /// runs before RegisterAll can first be entered, so the callback is in place before the flag is
    /// set.
    /// </summary>
    private static bool registered;

    // A restarted engine forgets what was painted: paint again on the next run.
    static ObjectArt() => Mossden.Data.GameReset.Register(() => registered = false);

    /// <summary>
    /// Calls after the first return at once until a reset clears the flag. Only makers are handed
    /// over here, and each run of a maker paints on a fresh painter.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        foreach (var (name, (w, h, paint)) in pictures)
        {
            var n = name;
            SpriteLibrary.Register(Folder + n, () =>
            {
                var p = new PixelPainter(w, h);
                paint(p);
                // The pivot's height runs from 0 at the bottom to 1 at the top. The two parcels
                // turn about their middle, punchBag about its top edge and the other pictures
                // stand on their bottom centre. At 100 pixels per unit, a 150 by 110 radio is 1.5
                // by 1.1 units.
                return p.ToSprite(n, new Vector2(0.5f, n.EndsWith("Parcel", StringComparison.Ordinal) ? 0.5f : hanging.Contains(n) ? 1f : 0f), 100f);
            });
        }
        for (int i = 1; i <= 8; i++)
        {
            // A for loop has one i for all its rounds, so a maker that captured it and ran later
            // would see 9. The copy keeps each maker's own frame number.
            int f = i;
            SpriteLibrary.Register(DoorFrames + DoorFrameName(f), () => PaintDoor(f));
        }
    }

    /// <summary>
    /// The prefix holds three zeros, so the frame must be a single digit to give a four-digit
    /// ending; frame 3 ends in 0003.
    /// </summary>
    public static string DoorFrameName(int frame) => "MOSSDEN_ROUND_DOOR_000" + frame;

    /// <summary>
    /// Only joins the strings; a name missing from the table still gives a path.
    /// </summary>
    public static string Path(string name) => Folder + name;

    /// <summary>A picture's height in world units (0 for a name it doesn't paint), without painting it.</summary>
    public static float Height(string name) => pictures.TryGetValue(name, out var e) ? e.h / 100f : 0f;

    /// <summary>The picture frame's square opening (world units) and the height of its centre above the frame's foot.</summary>
    public const float FrameOpening = 1.28f, FrameCentre = 0.8f;

    /// <summary>A round wooden door in a mossy stone arch that swings open over eight frames onto a swirl of light.</summary>
    private static Sprite PaintDoor(int frame)
    {
        const int w = 320, h = 330;
        var p = new PixelPainter(w, h);
        // the stone surround reaches the room's end wall, so a slug flying in vanishes behind it
        p.RoundedRect(0, 20, w, h - 20, 30, Tint(Stone, 0.2f), 5, Outline(Stone), Shade(Stone, 0.85f));
        for (int i = 0; i < 9; i++) p.Ellipse(30 + i * 34, 30 + (i % 2) * 8, 22, 14, Moss, 3, Outline(Moss));
        // The doorway's centre is not the sprite's pivot. The pivot is the canvas centre (160,
        // 165), so the doorway lies 0.3 units to its right and 0.25 below.
        float cx = 190, cy = 190, r = 118;
        p.Circle(cx, cy, r + 12, Bark, 5, Outline(Bark));
        // the portal behind: a swirl of sky and sunshine
        p.Circle(cx, cy, r, Lavender);
        // Four bands at radii 98, 76, 54 and 32, each 220 degrees long and turned 70 degrees
        // further than the one outside it, which makes the swirl.
        for (int i = 0; i < 4; i++) p.Arc(cx, cy, r - 20 - i * 22, i * 70, i * 70 + 220, 10, i % 2 == 0 ? Sky : Sun);
        p.Circle(cx, cy, 16, White);
        // the door leaf turns on its left hinge: narrower and darker frame by frame
        float open = (frame - 1) / 7f;
        // Half the leaf's width, shrinking from 118 to 17.7. Centring the ellipse at cx - r +
        // leafW keeps its left edge at x 72 in each frame, while the right edge moves in from 308
        // to about 107.
        float leafW = r * (1f - open * 0.85f);
        var wood = Color.Lerp(Tangerine, Shade(Tangerine, 0.6f), open);
        p.Ellipse(cx - r + leafW, cy, leafW, r, wood, 4, Outline(Tangerine));
        // Planks and knob show on frames 1 to 5 only: frame 5 gives 4/7, about 0.57, and frame 6
        // gives 0.71. The leaf is too thin for them after that.
        if (open < 0.7f)
        {
            for (int i = -2; i <= 2; i++) p.Line(cx - r + leafW + i * leafW * 0.3f, cy - r * 0.85f, cx - r + leafW + i * leafW * 0.3f, cy + r * 0.85f, 3, Shade(wood, 0.8f));
            p.Circle(cx - r + leafW * 1.6f, cy, 10 * (1f - open), Sun, 2, Outline(Sun));
        }
        return p.ToSprite(DoorFrameName(frame), new Vector2(0.5f, 0.5f), 100f);
    }
}
