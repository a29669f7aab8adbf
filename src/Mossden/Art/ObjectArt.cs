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
    public const string FoodFallback = Folder + "FoodParcel";
    public const string ClothingFallback = Folder + "ClothingParcel";
    public const string DoorFrames = Folder + "RoundDoor/";

    private delegate void Paint(PixelPainter p);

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
                float a = i * MathF.Tau / 12f;
                p.Circle(60 + MathF.Sin(a) * 38, 60 - MathF.Cos(a) * 38, i % 3 == 0 ? 5 : 3, Ink);
            }
            p.Circle(60, 60, 6, Coral);
        }),
        ["minuteHand"] = (12, 80, p => p.RoundedRect(2, 0, 8, 44, 4, Ink)),
        ["hourHand"] = (14, 80, p => p.RoundedRect(2, 12, 10, 32, 5, Coral, 2, Outline(Coral))),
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
        ["frame"] = (170, 140, p =>
        {
            p.RoundedRect(4, 4, 162, 132, 10, Bark, 5, Outline(Bark));
            p.RoundedRect(18, 18, 134, 104, 4, Tint(Sky, 0.3f));
            p.Circle(50, 50, 14, Sun);
            p.Polygon([new Vector2(18, 122), new Vector2(70, 64), new Vector2(110, 104), new Vector2(130, 84), new Vector2(152, 108), new Vector2(152, 122)], Moss);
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
        ["punchBag"] = (100, 230, p =>
        {
            p.Line(50, 0, 50, 40, 5, Stone);
            p.RoundedRect(14, 36, 72, 180, 30, Coral, 5, Outline(Coral), Shade(Coral, 0.8f));
            p.RoundedRect(14, 80, 72, 14, 4, Ink.WithAlpha(0.35f));
            p.RoundedRect(14, 160, 72, 14, 4, Ink.WithAlpha(0.35f));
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
        ["drumKit"] = (220, 170, p =>
        {
            p.Ellipse(110, 110, 60, 56, Berry, 5, Outline(Berry), Shade(Berry, 0.8f));
            p.Ellipse(110, 110, 40, 38, Cream);
            p.Circle(110, 110, 12, Sun);
            p.RoundedRect(12, 80, 56, 50, 10, Ocean, 4, Outline(Ocean));
            p.Ellipse(40, 80, 28, 8, Cream, 3, Outline(Cream));
            p.Line(196, 20, 196, 166, 5, Stone);
            p.Ellipse(196, 24, 24, 6, Sun, 3, Outline(Sun));
        }),
        ["tambourine"] = (100, 100, p =>
        {
            p.Circle(50, 50, 44, Tangerine, 5, Outline(Tangerine));
            p.Circle(50, 50, 32, Cream);
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.Tau / 6f;
                p.Circle(50 + MathF.Cos(a) * 40, 50 + MathF.Sin(a) * 40, 7, Sun, 2, Outline(Sun));
            }
        }),
        ["bunkBed"] = (280, 260, p =>
        {
            p.RoundedRect(6, 0, 20, 260, 6, Bark, 3, Outline(Bark));
            p.RoundedRect(254, 0, 20, 260, 6, Bark, 3, Outline(Bark));
            p.RoundedRect(20, 70, 240, 40, 10, SkyDeep, 4, Outline(SkyDeep));
            p.RoundedRect(30, 52, 60, 26, 12, White, 3, Outline(Stone));
            p.RoundedRect(20, 196, 240, 40, 10, Berry, 4, Outline(Berry));
            p.RoundedRect(30, 178, 60, 26, 12, White, 3, Outline(Stone));
        }),
    };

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
        p.RoundedRect(34, 150, 24, 40, 6, Berry, 2, Outline(Berry));
        p.Circle(90, 176, 14, Sun, 2, Outline(Sun));
        p.RoundedRect(110, 220, 28, 36, 6, Leaf, 2, Outline(Leaf));
        p.Circle(50, 236, 16, Coral, 2, Outline(Coral));
        p.Ellipse(85, 296, 26, 14, Tangerine, 2, Outline(Tangerine));
        // the open door, seen edge-on at the side
        p.RoundedRect(150, 14, 18, 310, 6, Tint(Stone, 0.7f), 3, Outline(Stone));
    }

    private static void Bin(PixelPainter p, bool frontOnly)
    {
        if (!frontOnly) p.Ellipse(75, 30, 66, 18, Shade(Moss, 0.5f), 4, Outline(Moss));
        p.Polygon([new Vector2(10, 30), new Vector2(140, 30), new Vector2(124, 166), new Vector2(26, 166)], Moss, 5, Outline(Moss), Shade(Moss, 0.8f));
        // the recycling arrows
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f - MathF.PI / 2f;
            p.Arc(75, 96, 30, i * 120 + 10, i * 120 + 90, 8, White);
            p.Circle(75 + MathF.Cos(a + 1.6f) * 30, 96 + MathF.Sin(a + 1.6f) * 30, 7, White);
        }
        p.RoundedRect(4, 22, 142, 16, 8, Fern, 3, Outline(Fern));
    }

    private static void Lamp(PixelPainter p, bool on, int h)
    {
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
        p.Circle(58, 36, 26, on ? Tint(Sun, 0.6f) : Stone);
        p.Circle(34, 44, 4, Ink);
        p.Arc(38, 54, 8, 20, 160, 3, Ink);
    }

    private static void Disco(PixelPainter p, bool on)
    {
        p.Line(65, 0, 65, 30, 4, Stone);
        p.Circle(65, 80, 50, Stone, 4, Outline(Stone));
        for (int y = 40; y < 124; y += 14)
            for (int x = 22; x < 112; x += 14)
                if ((x - 65) * (x - 65) + (y - 80) * (y - 80) < 46 * 46)
                    p.RoundedRect(x, y, 11, 11, 2, on && (x + y) % 28 == 0 ? Sun : Tint(Sky, (x * 7 + y) % 5 / 6f));
        if (on)
            foreach (var (x, y) in new[] { (10f, 40f), (118f, 30f), (20f, 132f), (112f, 128f) }) StarShape(p, x, y, 9, Sun);
    }

    private static void StarShape(PixelPainter p, float cx, float cy, float r, Color c)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        for (int i = 0; i < 10; i += 2)
            p.Polygon([new Vector2(cx, cy), pts[i], pts[(i + 1) % 10]], c);
        for (int i = 1; i < 10; i += 2)
            p.Polygon([new Vector2(cx, cy), pts[i], pts[(i + 1) % 10]], c);
    }

    private static bool registered;

    // A restarted engine forgets what was painted: paint again on the next run.
    static ObjectArt() => Mossden.Data.GameReset.Register(() => registered = false);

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
                return p.ToSprite(n, new Vector2(0.5f, n.EndsWith("Parcel", StringComparison.Ordinal) ? 0.5f : 0f), 100f);
            });
        }
        for (int i = 1; i <= 8; i++)
        {
            int f = i;
            SpriteLibrary.Register(DoorFrames + DoorFrameName(f), () => PaintDoor(f));
        }
    }

    public static string DoorFrameName(int frame) => "MOSSDEN_ROUND_DOOR_000" + frame;

    public static string Path(string name) => Folder + name;

    /// <summary>A round wooden door in a mossy stone arch that swings open over eight frames onto a swirl of light.</summary>
    private static Sprite PaintDoor(int frame)
    {
        const int w = 320, h = 330;
        var p = new PixelPainter(w, h);
        // the stone surround reaches the room's end wall, so a slug flying in vanishes behind it
        p.RoundedRect(0, 20, w, h - 20, 30, Tint(Stone, 0.2f), 5, Outline(Stone), Shade(Stone, 0.85f));
        for (int i = 0; i < 9; i++) p.Ellipse(30 + i * 34, 30 + (i % 2) * 8, 22, 14, Moss, 3, Outline(Moss));
        float cx = 190, cy = 190, r = 118;
        p.Circle(cx, cy, r + 12, Bark, 5, Outline(Bark));
        // the portal behind: a swirl of sky and sunshine
        p.Circle(cx, cy, r, Lavender);
        for (int i = 0; i < 4; i++) p.Arc(cx, cy, r - 20 - i * 22, i * 70, i * 70 + 220, 10, i % 2 == 0 ? Sky : Sun);
        p.Circle(cx, cy, 16, White);
        // the door leaf turns on its left hinge: narrower and darker frame by frame
        float open = (frame - 1) / 7f;
        float leafW = r * (1f - open * 0.85f);
        var wood = Color.Lerp(Tangerine, Shade(Tangerine, 0.6f), open);
        p.Ellipse(cx - r + leafW, cy, leafW, r, wood, 4, Outline(Tangerine));
        if (open < 0.7f)
        {
            for (int i = -2; i <= 2; i++) p.Line(cx - r + leafW + i * leafW * 0.3f, cy - r * 0.85f, cx - r + leafW + i * leafW * 0.3f, cy + r * 0.85f, 3, Shade(wood, 0.8f));
            p.Circle(cx - r + leafW * 1.6f, cy, 10 * (1f - open), Sun, 2, Outline(Sun));
        }
        return p.ToSprite(DoorFrameName(frame), new Vector2(0.5f, 0.5f), 100f);
    }
}
