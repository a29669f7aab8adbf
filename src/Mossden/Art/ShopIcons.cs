/*
 * Paints the shop's row icons from a table that maps each name to a small drawing routine.
 * RegisterAll gives SpriteLibrary the folder together with PaintIcon, which looks the name up,
 * lays down the ground shadow, runs the routine on the same canvas and returns the sprite.
 * Routines use fixed pixel coordinates with y growing downward and paint from back to front, so
 * the order of calls decides what hides what. Shapes that recur, such as stars, drums, hats and
 * ties, live in the helpers after PaintIcon, which take colours and in many cases a position and
 * size. The table is filled once and this class does not change it afterwards.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using static Mossden.Art.Palette;

namespace Mossden.Art;

/// <summary>
/// The coin shop's row icons, one painted picture per thing the shop sells: training objects and props
/// by key name, clothing by file name, food by key name. Each is 150 pixels square with a soft shadow.
/// </summary>
public static class ShopIcons
{
    /// <summary>
    /// Ends in a slash, as ShopArt.Folder does, and is the folder that RegisterAll passes on.
    /// </summary>
    public const string Folder = "Sprites/BackpackGeneric/UI/ShopIcons/";
    /// <summary>
    /// Sets the canvas only. The drawings and the shadow use literal coordinates centred on x 75,
    /// so a different value here would not scale them.
    /// </summary>
    public const int Size = 150;

    /// <summary>
    /// A routine draws on the canvas it is given and returns nothing; PaintIcon creates the canvas
    /// and makes the sprite.
    /// </summary>
    private delegate void Paint(PixelPainter p);

    /// <summary>
    /// Keys are compared ordinally, so case matters: "Console" would not find "console". The
    /// indexer form of the initializer lets a repeated key silently replace the earlier entry
    /// instead of throwing, so check that a new name is not already taken. Adding an entry is
    /// enough to make it appear in Names and in PaintIcon.
    /// </summary>
    private static readonly Dictionary<string, Paint> painters = new(StringComparer.Ordinal)
    {
        // ---- training objects ----
        ["console"] = p =>
        {
            p.RoundedRect(22, 30, 106, 64, 12, Stone, 4, Outline(Stone));
            p.RoundedRect(32, 38, 86, 46, 6, SkyDeep, 0, default, Ocean);
            p.Circle(60, 58, 8, Sun);
            p.Circle(90, 62, 6, Coral);
            p.RoundedRect(30, 100, 90, 30, 14, Lavender, 4, Outline(Lavender));
            // This stroke and the next cross at (51, 115) and form the plus-shaped control on the
            // pad.
            p.Line(44, 115, 58, 115, 6, White);
            p.Line(51, 108, 51, 122, 6, White);
            p.Circle(96, 110, 5, Coral);
            p.Circle(106, 119, 5, Leaf);
        },
        ["rockingHorse"] = p =>
        {
            // Angles are degrees that run clockwise from the right, because y points down. 60 to
            // 120 is therefore the bottom of the circle: the rocker goes from (110, 100.6) through
            // (75, 110) to (40, 100.6).
            p.Arc(75, 40, 70, 60, 120, 10, Bark, 3, Outline(Bark));
            p.Line(48, 96, 40, 118, 8, Tangerine, 3, Outline(Tangerine));
            p.Line(102, 96, 110, 118, 8, Tangerine, 3, Outline(Tangerine));
            p.Ellipse(75, 86, 38, 18, Tangerine, 4, Outline(Tangerine), Shade(Tangerine, 0.85f));
            p.Line(102, 78, 114, 44, 16, Tangerine, 4, Outline(Tangerine));
            p.Ellipse(120, 40, 17, 12, Tangerine, 4, Outline(Tangerine));
            p.Line(104, 48, 98, 70, 7, Coral);
            p.Circle(122, 37, 3, Ink);
            p.RoundedRect(60, 74, 26, 10, 4, Coral, 2, Outline(Coral));
        },
        ["starProjector"] = p =>
        {
            p.RoundedRect(50, 110, 50, 20, 8, Lavender, 4, Outline(Lavender));
            // The ball reaches y 114 and the stand begins at 110, so painting the ball second
            // joins the two without a gap.
            p.Circle(75, 80, 34, Ocean, 4, Outline(Ocean), Shade(Ocean, 0.8f));
            // These four stars lie inside the ball; the three after them lie outside it, as if
            // thrown onto a wall.
            foreach (var (x, y) in new[] { (62f, 70f), (86f, 66f), (76f, 90f), (92f, 88f) }) Star(p, x, y, 6, Sun);
            Star(p, 30, 30, 10, Sun);
            Star(p, 120, 26, 8, Sun);
            Star(p, 128, 60, 6, Tint(Sun, 0.3f));
        },
        ["mixingBowl"] = p =>
        {
            // The spoon goes first so that the bowl and its contents hide its lower end.
            p.Line(92, 30, 70, 90, 8, Bark, 3, Outline(Bark));
            p.Ellipse(75, 78, 56, 12, Cream, 4, Outline(Sand));
            p.Polygon(new[] { new Vector2(19, 78), new Vector2(131, 78), new Vector2(110, 124), new Vector2(40, 124) }, SkyDeep, 4, Outline(SkyDeep), Ocean);
            // The front of the bowl has just covered half of the cream ellipse, so a smaller one
            // is laid on top to bring the surface back.
            p.Ellipse(75, 78, 50, 8, Cream);
            p.Circle(58, 100, 6, White.WithAlpha(0.6f));
        },
        ["bubbleBath"] = p =>
        {
            // Bubbles come before the tub. Its top edge at y 70 then cuts off the lower parts of
            // the ones that hang below it, and they seem to rise from inside.
            Bubbles(p, 75, 60);
            p.RoundedRect(18, 70, 114, 46, 20, White, 4, Outline(Stone), Tint(Stone, 0.4f));
            p.Line(36, 118, 32, 130, 7, Sun);
            p.Line(114, 118, 118, 130, 7, Sun);
        },
        ["splashPool"] = p =>
        {
            p.Ellipse(75, 92, 62, 32, Coral, 4, Outline(Coral));
            // The water sits 4 pixels higher than the pool's centre, which leaves 6 pixels of rim
            // at the back and 14 at the front and gives the pool depth.
            p.Ellipse(75, 88, 50, 22, Sky, 0, default, SkyDeep);
            p.Arc(75, 100, 20, 200, 340, 4, White);
            foreach (var (x, y) in new[] { (40f, 44f), (108f, 40f), (75f, 30f) }) p.Ellipse(x, y, 6, 9, Sky, 3, SkyDeep);
        },
        ["punchingBag"] = p =>
        {
            // The strap runs to y 30 while the bag starts at 26, so the bag covers its end.
            p.Line(75, 8, 75, 30, 5, Stone);
            p.RoundedRect(48, 26, 54, 100, 24, Coral, 4, Outline(Coral), Shade(Coral, 0.8f));
            p.RoundedRect(48, 44, 54, 10, 3, Ink.WithAlpha(0.6f));
            p.RoundedRect(48, 100, 54, 10, 3, Ink.WithAlpha(0.6f));
        },
        ["rockWall"] = p =>
        {
            p.RoundedRect(26, 14, 98, 120, 10, Sand, 4, Outline(Bark), Shade(Sand, 0.85f));
            // Each hold carries its place and colour together, so one can be added or moved
            // without touching the loop.
            var holds = new[] { (46f, 34f, Coral), (92f, 44f, Leaf), (60f, 70f, SkyDeep), (100f, 86f, Sun), (50f, 108f, Lavender), (86f, 118f, Coral) };
            foreach (var (x, y, c) in holds) p.Ellipse(x, y, 10, 8, c, 3, Outline(c));
        },
        ["telescope"] = p =>
        {
            // The three legs share the point (75, 84). The tube is painted later and its middle
            // line passes x 75 at about y 71, so its lower edge meets that point.
            p.Line(75, 84, 50, 130, 6, Bark);
            p.Line(75, 84, 100, 130, 6, Bark);
            p.Line(75, 84, 75, 130, 6, Bark);
            p.Line(34, 100, 118, 40, 22, Ocean, 4, Outline(Ocean));
            p.Line(104, 50, 124, 36, 30, SkyDeep, 4, Outline(SkyDeep));
            Star(p, 34, 30, 10, Sun);
        },
        ["chemistrySet"] = p =>
        {
            p.Polygon(new[] { new Vector2(40, 40), new Vector2(60, 40), new Vector2(60, 70), new Vector2(82, 120), new Vector2(18, 120), new Vector2(40, 70) }, White.WithAlpha(0.9f), 4, Outline(Stone));
            // The liquid follows the flask walls. At y 92 the walls are at about x 30 and 70, and
            // at y 116 at about 20 and 80, which are the corners used here. Moving the surface
            // means working these out again.
            p.Polygon(new[] { new Vector2(30, 92), new Vector2(70, 92), new Vector2(80, 116), new Vector2(20, 116) }, Leaf);
            p.RoundedRect(90, 50, 24, 70, 10, White.WithAlpha(0.9f), 4, Outline(Stone));
            p.RoundedRect(94, 80, 16, 36, 6, Berry);
            Bubbles(p, 52, 28, 0.5f);
        },
        ["drumSet"] = p =>
        {
            Drum(p, 75, 96, 40, 26, Coral);
            Drum(p, 36, 70, 18, 14, Sun);
            Drum(p, 114, 70, 18, 14, SkyDeep);
            // The sticks come last so that they lie across the drums.
            p.Line(96, 30, 60, 60, 5, Bark);
            p.Line(54, 30, 90, 60, 5, Bark);
        },
        ["bongoDrums"] = p =>
        {
            Drum(p, 52, 86, 28, 34, Tangerine);
            Drum(p, 102, 92, 24, 28, Bark);
        },

        // ---- props ----
        ["radio"] = p =>
        {
            p.Line(100, 40, 124, 12, 4, Stone);
            p.RoundedRect(22, 44, 106, 76, 16, Coral, 4, Outline(Coral), Shade(Coral, 0.85f));
            p.Circle(55, 82, 22, Cream, 4, Outline(Coral));
            // Rings of radius 6, 12 and 18 stay inside the speaker disc, whose radius is 22.
            for (int i = 0; i < 3; i++) p.Ring(55, 82, 6 + i * 6, 2, Shade(Coral, 0.9f));
            p.RoundedRect(88, 62, 28, 16, 4, Sun, 3, Outline(Sun));
            p.Circle(96, 98, 7, Cream, 3, Outline(Coral));
            p.Circle(112, 98, 7, Cream, 3, Outline(Coral));
            Note(p, 26, 24, Lavender);
        },
        ["clock"] = p =>
        {
            p.Circle(75, 75, 58, Sun, 5, Outline(Tangerine), Tangerine);
            p.Circle(75, 75, 46, Cream, 3, Outline(Sand));
            for (int i = 0; i < 12; i++)
            {
                // Twelve marks, 30 degrees apart. The first is at the right, not the top, which
                // makes no difference because the marks are all alike.
                float a = i * MathF.PI / 6;
                p.Circle(75 + MathF.Cos(a) * 38, 75 + MathF.Sin(a) * 38, 3, Bark);
            }
            p.Line(75, 75, 75, 44, 6, Ink);
            p.Line(75, 75, 98, 84, 5, Coral);
            // Painted after both hands to cover the point where they meet.
            p.Circle(75, 75, 5, Ink);
        },
        ["customPicture"] = p =>
        {
            p.RoundedRect(18, 24, 114, 102, 8, Sun, 6, Outline(Tangerine), Tangerine);
            p.RoundedRect(32, 38, 86, 74, 4, Sky, 0, default, Tint(Sky, 0.5f));
            p.Circle(96, 58, 10, Sun);
            p.Ellipse(60, 110, 40, 16, Moss);
            p.Ellipse(100, 112, 30, 12, Leaf);
        },
        ["mossRug"] = p =>
        {
            p.Ellipse(75, 84, 64, 34, Moss, 4, Outline(Moss));
            p.Ellipse(75, 84, 46, 22, Leaf);
            p.Ellipse(75, 84, 26, 11, Tint(Leaf, 0.4f));
            // Even dots sit 2 pixels above the middle line and odd ones 2 below, so the row
            // zigzags: (30, 82), (45, 86), (60, 82).
            for (int i = 0; i < 7; i++) p.Circle(30 + i * 15, 84 + (i % 2 == 0 ? -2 : 2), 3, Sun);
        },
        ["bouncyBall"] = p => Ball(p, 75, 80, 46, Berry, Sun),
        ["floorLamp"] = p =>
        {
            p.Line(75, 50, 75, 124, 6, Bark);
            p.Ellipse(75, 128, 28, 8, Bark, 3, Outline(Bark));
            // The pole starts at y 50 but the shade reaches down to 62 and is painted over it, so
            // the pole seems to go up inside.
            p.Polygon(new[] { new Vector2(48, 18), new Vector2(102, 18), new Vector2(120, 62), new Vector2(30, 62) }, Sun, 4, Outline(Tangerine), Tangerine);
            p.Circle(75, 66, 8, Tint(Sun, 0.5f));
        },
        ["bunkBed"] = p =>
        {
            p.Line(24, 14, 24, 134, 8, Bark, 3, Outline(Bark));
            p.Line(126, 14, 126, 134, 8, Bark, 3, Outline(Bark));
            p.RoundedRect(24, 42, 102, 22, 6, SkyDeep, 4, Outline(SkyDeep));
            p.RoundedRect(24, 100, 102, 22, 6, Coral, 4, Outline(Coral));
            p.RoundedRect(30, 32, 28, 14, 6, White, 3, Outline(Stone));
            p.RoundedRect(30, 90, 28, 14, 6, White, 3, Outline(Stone));
            // The rungs at y 68, 78 and 88 fill the space between the upper bed, which ends at 64,
            // and the lower one, which starts at 100.
            for (int i = 0; i < 3; i++) p.Line(112, 68 + i * 10, 126, 68 + i * 10, 4, Bark);
        },
        ["nightLight"] = p =>
        {
            // A pale, partly clear disc behind the moon makes the glow; it has to come before the
            // moon.
            p.Circle(75, 72, 44, Tint(Sun, 0.75f).WithAlpha(0.6f));
            Moon(p, 75, 70, 32, Sun);
            p.RoundedRect(55, 110, 40, 20, 8, Lavender, 4, Outline(Lavender));
        },
        ["plushToad"] = p =>
        {
            p.Ellipse(75, 96, 50, 32, Moss, 4, Outline(Moss), Fern);
            p.Ellipse(75, 106, 30, 16, Tint(Leaf, 0.5f));
            foreach (float x in new[] { 52f, 98f })
            {
                // The eye bumps are centred at y 62 and the body's top is at 64, so about half of
                // each bump stands above it.
                p.Circle(x, 62, 15, Moss, 4, Outline(Moss));
                p.Circle(x, 62, 8, White);
                p.Circle(x + 2, 63, 4, Ink);
            }
            p.Arc(75, 86, 16, 20, 160, 4, Ink);
            p.Circle(50, 90, 6, Coral.WithAlpha(0.6f));
            p.Circle(100, 90, 6, Coral.WithAlpha(0.6f));
        },
        ["starMobile"] = p =>
        {
            p.Line(30, 30, 120, 30, 5, Bark);
            p.Line(75, 10, 75, 30, 4, Stone);
            foreach (var (x, len, c) in new[] { (34f, 50f, Sun), (75f, 80f, Coral), (116f, 60f, SkyDeep) })
            {
                // The thread stops 12 pixels short of the star's centre. The star's upper tip is
                // 16 pixels above that centre, so the star covers the last 4 pixels of thread. A
                // star with a radius under 12 would hang loose.
                p.Line(x, 30, x, 30 + len - 12, 2, Stone);
                Star(p, x, 30 + len, 16, c);
            }
        },
        ["spiceRack"] = p =>
        {
            p.RoundedRect(16, 56, 118, 10, 4, Bark, 3, Outline(Bark));
            p.RoundedRect(16, 116, 118, 10, 4, Bark, 3, Outline(Bark));
            var cols = new[] { Coral, Sun, Moss, Tangerine, Berry, Lavender };
            for (int i = 0; i < 3; i++)
            {
                // Index i takes the first three colours for the upper row and i + 3 the last three
                // for the lower one, so the array must hold six.
                Jar(p, 36 + i * 38, 38, cols[i]);
                Jar(p, 36 + i * 38, 98, cols[i + 3]);
            }
        },
        ["kettle"] = p =>
        {
            p.Arc(75, 60, 30, 180, 360, 8, Ink);
            // The spout's root at (108, 96) lies within the body ellipse, which is painted next
            // and hides it.
            p.Line(108, 96, 132, 70, 12, SkyDeep, 4, Outline(SkyDeep));
            p.Ellipse(75, 94, 44, 36, SkyDeep, 4, Outline(SkyDeep), Ocean);
            p.RoundedRect(40, 120, 70, 8, 4, Ocean);
            p.Ellipse(60, 84, 10, 6, White.WithAlpha(0.6f));
            p.Arc(132, 48, 10, 90, 270, 4, White.WithAlpha(0.9f), 2, Stone);
        },
        ["cabbageBall"] = p =>
        {
            p.Circle(75, 80, 48, Leaf, 4, Outline(Moss), Moss);
            p.Arc(75, 120, 40, 200, 340, 5, Tint(Leaf, 0.4f));
            p.Arc(60, 70, 26, 250, 350, 5, Tint(Leaf, 0.4f));
            p.Arc(92, 76, 24, 190, 290, 5, Tint(Leaf, 0.4f));
            p.Line(75, 40, 75, 120, 4, Tint(Leaf, 0.5f));
        },
        ["cookieJar"] = p =>
        {
            p.RoundedRect(38, 24, 74, 18, 8, Coral, 4, Outline(Coral));
            p.Circle(75, 20, 8, Coral, 3, Outline(Coral));
            p.RoundedRect(30, 40, 90, 90, 22, Tint(Sky, 0.6f).WithAlpha(0.9f), 4, Outline(SkyDeep));
            // The cookies are laid over the glass, not under it, so its tint does not dull them.
            // Their positions and radii keep them inside the jar's outline.
            Cookie(p, 60, 94, 18);
            Cookie(p, 92, 104, 16);
            Cookie(p, 76, 72, 16);
        },
        ["bubbleTub"] = p =>
        {
            // As with bubbleBath, the bubbles must come before the tub for its edge to hide their
            // lower parts.
            Bubbles(p, 75, 50);
            p.RoundedRect(14, 66, 122, 50, 22, Berry, 4, Outline(Berry), Shade(Berry, 0.85f));
            p.Circle(34, 124, 8, Sun, 3, Outline(Sun));
            p.Circle(116, 124, 8, Sun, 3, Outline(Sun));
        },
        ["rubberDuck"] = p =>
        {
            p.Ellipse(72, 98, 50, 30, Sun, 4, Outline(Tangerine), Tint(Tangerine, 0.4f));
            p.Circle(92, 58, 24, Sun, 4, Outline(Tangerine));
            // The beak follows the head so that its left end lies over the face; the head's edge
            // is at x 116 and the beak starts at 106.
            p.Ellipse(120, 64, 14, 7, Tangerine, 3, Outline(Tangerine));
            p.Circle(96, 52, 4, Ink);
            p.Arc(60, 92, 20, 200, 320, 5, Tint(Tangerine, 0.3f));
        },
        ["mirrorCabinet"] = p =>
        {
            p.RoundedRect(26, 16, 98, 118, 12, White, 4, Outline(Stone), Tint(Stone, 0.5f));
            p.RoundedRect(36, 26, 78, 84, 8, Tint(Sky, 0.4f), 0, default, Sky);
            p.Line(48, 88, 70, 40, 6, White.WithAlpha(0.8f));
            p.Line(64, 96, 86, 50, 4, White.WithAlpha(0.7f));
            p.Circle(75, 122, 5, Sun, 2, Outline(Sun));
        },
        ["towelRail"] = p =>
        {
            p.Line(20, 36, 130, 36, 8, Stone, 3, Outline(Stone));
            // Both towels begin at y 36, the middle line of the rail, and are painted over it, so
            // they look draped. They differ in length, 84 and 70 pixels.
            p.RoundedRect(30, 36, 40, 84, 8, Coral, 4, Outline(Coral), Shade(Coral, 0.85f));
            p.RoundedRect(78, 36, 40, 70, 8, SkyDeep, 4, Outline(SkyDeep), Shade(SkyDeep, 0.85f));
            p.Line(30, 104, 70, 104, 4, White.WithAlpha(0.7f));
            p.Line(78, 92, 118, 92, 4, White.WithAlpha(0.7f));
        },
        ["punchBag"] = p =>
        {
            // A prop with its own key and colours, separate from the training object punchingBag
            // above. Both names are looked up, so neither can stand in for the other.
            p.Line(75, 8, 75, 28, 5, Stone);
            p.RoundedRect(46, 24, 58, 104, 26, SkyDeep, 4, Outline(SkyDeep), Ocean);
            Star(p, 75, 76, 14, Sun);
        },
        ["medicineBall"] = p =>
        {
            p.Circle(75, 80, 50, Bark, 4, Outline(Bark), Shade(Bark, 0.8f));
            p.Arc(75, 80, 50, 0, 360, 1, Outline(Bark));
            p.Line(30, 80, 120, 80, 6, Shade(Bark, 0.6f));
            p.Arc(75, 20, 62, 60, 120, 6, Shade(Bark, 0.6f));
            p.Arc(75, 140, 62, 240, 300, 6, Shade(Bark, 0.6f));
        },
        ["climbingWall"] = p =>
        {
            p.Polygon(new[] { new Vector2(20, 134), new Vector2(40, 14), new Vector2(110, 14), new Vector2(130, 134) }, Tint(SkyDeep, 0.3f), 4, Outline(SkyDeep), SkyDeep);
            var holds = new[] { (56f, 34f, Sun), (94f, 40f, Coral), (70f, 70f, Leaf), (104f, 88f, Berry), (50f, 104f, Tangerine), (86f, 120f, Lavender) };
            foreach (var (x, y, c) in holds) p.Circle(x, y, 8, c, 3, Outline(c));
        },
        ["stopwatch"] = p =>
        {
            p.RoundedRect(64, 12, 22, 16, 4, Stone, 3, Outline(Stone));
            p.Circle(75, 84, 50, Coral, 5, Outline(Coral));
            p.Circle(75, 84, 38, White, 3, Outline(Stone));
            p.Line(75, 84, 75, 56, 5, Ink);
            p.Line(75, 84, 96, 92, 4, Coral);
            p.Circle(75, 84, 4, Ink);
        },
        ["bookcase"] = p =>
        {
            p.RoundedRect(22, 14, 106, 122, 8, Bark, 4, Outline(Bark));
            p.RoundedRect(30, 22, 90, 50, 4, Shade(Bark, 0.7f));
            p.RoundedRect(30, 78, 90, 50, 4, Shade(Bark, 0.7f));
            var cols = new[] { Coral, SkyDeep, Sun, Moss, Lavender, Berry, Tangerine };
            for (int i = 0; i < 6; i++)
            {
                // Odd books start 6 pixels lower and are 6 pixels shorter, so each ends at y 72,
                // the bottom of the shelf: 30 + 42 and 36 + 36. Change the two terms together or
                // the books float.
                p.RoundedRect(34 + i * 14, 30 + (i % 2) * 6, 12, 42 - (i % 2) * 6, 2, cols[i], 2, Outline(cols[i]));
                // The lower row swaps which books are short and shifts the colours by one, so the
                // rows do not repeat. Index i + 1 reaches 6, which is why seven colours are needed
                // for six books.
                p.RoundedRect(34 + i * 14, 86 + ((i + 1) % 2) * 6, 12, 42 - ((i + 1) % 2) * 6, 2, cols[i + 1], 2, Outline(cols[i + 1]));
            }
        },
        ["globe"] = p =>
        {
            p.Line(75, 112, 75, 128, 8, Bark);
            p.Ellipse(75, 132, 30, 8, Bark, 3, Outline(Bark));
            // 300 to 480 passes through 360 and ends at 120 degrees, so the mount curves around
            // the right side. Its radius is 10 more than the globe's, which keeps it visible
            // beyond the edge.
            p.Arc(75, 68, 54, 300, 480, 6, Sun, 2, Outline(Sun));
            p.Circle(75, 68, 44, SkyDeep, 4, Outline(SkyDeep), Ocean);
            p.Ellipse(60, 56, 18, 14, Moss);
            p.Ellipse(92, 84, 16, 10, Moss);
            p.Ellipse(84, 44, 8, 6, Moss);
        },
        ["paperPlane"] = p =>
        {
            p.Polygon(new[] { new Vector2(16, 70), new Vector2(134, 26), new Vector2(76, 124) }, White, 4, Outline(SkyDeep), Tint(Sky, 0.5f));
            // The fold shares the nose (134, 26) and the lower corner (76, 124) with the wing
            // above, so the two pieces meet exactly. Move those points in both.
            p.Polygon(new[] { new Vector2(134, 26), new Vector2(62, 86), new Vector2(76, 124) }, Tint(Sky, 0.5f), 3, Outline(SkyDeep));
            p.Line(20, 118, 44, 108, 3, Stone);
            p.Line(12, 100, 30, 94, 3, Stone);
        },
        ["deskLamp"] = p =>
        {
            p.Ellipse(52, 126, 34, 9, Moss, 3, Outline(Moss));
            p.Line(52, 124, 72, 70, 7, Moss, 3, Outline(Moss));
            // Starts at (72, 70), where the lower arm ended, which forms the elbow.
            p.Line(72, 70, 46, 36, 7, Moss, 3, Outline(Moss));
            p.Polygon(new[] { new Vector2(40, 22), new Vector2(70, 30), new Vector2(112, 70), new Vector2(82, 84) }, Leaf, 4, Outline(Moss));
            p.Circle(100, 82, 10, Tint(Sun, 0.4f));
        },
        ["drumKit"] = p =>
        {
            Drum(p, 75, 98, 42, 28, Berry);
            Drum(p, 34, 68, 18, 14, Sun);
            Drum(p, 116, 68, 18, 14, Lavender);
            p.Ellipse(118, 30, 22, 5, Sun, 3, Outline(Sun));
            p.Line(118, 30, 118, 54, 3, Stone);
        },
        ["tambourine"] = p =>
        {
            p.Circle(75, 75, 52, Tangerine, 5, Outline(Tangerine));
            p.Circle(75, 75, 40, Cream, 3, Outline(Sand));
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                // The jingles sit at radius 52, the same as the rim, so each lies half inside and
                // half outside. Eight steps of 45 degrees go once around.
                p.Circle(75 + MathF.Cos(a) * 52, 75 + MathF.Sin(a) * 52, 8, Sun, 3, Outline(Sun));
            }
            Note(p, 64, 56, Coral);
        },
        ["ampStack"] = p =>
        {
            p.RoundedRect(26, 16, 98, 56, 8, Ink, 4, Shade(Ink, 0.6f));
            p.RoundedRect(26, 76, 98, 58, 8, Ink, 4, Shade(Ink, 0.6f));
            p.Circle(75, 44, 20, Stone, 3, Shade(Stone, 0.6f));
            p.Circle(75, 105, 22, Stone, 3, Shade(Stone, 0.6f));
            p.Circle(75, 105, 8, Shade(Stone, 0.6f));
            p.Circle(110, 24, 3, Coral);
        },
        ["discoBall"] = p =>
        {
            p.Line(75, 6, 75, 30, 4, Stone);
            p.Circle(75, 78, 48, Stone, 4, Outline(Stone), Lavender);
            // Seven lines each way, 13 pixels apart and counted from the middle, keep the grid
            // centred on the ball at x 75 and y 78.
            for (int i = -3; i <= 3; i++)
            {
                p.Line(75 + i * 13, 34, 75 + i * 13, 122, 2, White.WithAlpha(0.6f));
                p.Line(30, 78 + i * 13, 120, 78 + i * 13, 2, White.WithAlpha(0.6f));
            }
            Star(p, 60, 60, 8, White);
            Star(p, 126, 30, 9, Sun);
            Star(p, 20, 110, 7, Berry);
        },
        ["guitarStand"] = p =>
        {
            // The two legs meet at (75, 80), which the guitar's upper circle later covers.
            p.Line(75, 80, 46, 132, 6, Stone);
            p.Line(75, 80, 104, 132, 6, Stone);
            p.Line(75, 14, 75, 70, 10, Bark, 3, Outline(Bark));
            p.RoundedRect(68, 8, 14, 16, 4, Ink);
            p.Circle(75, 104, 26, Coral, 4, Outline(Coral));
            p.Circle(75, 78, 20, Coral, 4, Outline(Coral));
            p.Circle(75, 96, 8, Ink);
        },

        // ---- clothing, by file name ----
        ["hat1"] = p => Hat(p, Ink, Coral, 0),
        ["hat2"] = p => Hat(p, Berry, White, 1),
        ["hat3"] = p => Hat(p, Bark, Sun, 2),
        ["hat4"] = p => Hat(p, Ink, White, 3),
        ["hat5"] = p => Hat(p, Lavender, Sun, 4),
        ["hat6"] = p => Hat(p, White, SkyDeep, 5),
        ["hat7"] = p => Hat(p, SkyDeep, Sun, 6),
        ["hat8"] = p => Hat(p, Sun, Coral, 7),
        ["glasses1"] = p => Glasses(p, Bark, 0),
        ["glasses2"] = p => Glasses(p, Ink, 1),
        ["glasses3"] = p => Glasses(p, Sun, 2),
        ["glasses4"] = p => Glasses(p, Tangerine, 3),
        ["glasses5"] = p => Glasses(p, Berry, 4),
        ["tie1"] = p => BowTie(p, Coral, White),
        ["tie2"] = p => Necktie(p, Ocean, null),
        ["tie3"] = p => Necktie(p, Berry, White),
        ["tie4"] = p => Necktie(p, Moss, Sun),
        ["tie5"] = p => BowTie(p, Lavender, Sun, rainbow: true),

        // ---- food ----
        ["spicyFood"] = p =>
        {
            p.Polygon(new[] { new Vector2(30, 40), new Vector2(120, 40), new Vector2(110, 134), new Vector2(40, 134) }, Coral, 4, Outline(Coral), Berry);
            p.Polygon(new[] { new Vector2(34, 36), new Vector2(58, 18), new Vector2(80, 34), new Vector2(100, 16), new Vector2(118, 36) }, Sun, 3, Outline(Tangerine));
            // The flame is scaled by its last argument: with 22 and centre 96 it spans y 60.8 to
            // 113.6, inside the bag, which runs from 40 to 134.
            Flame(p, 75, 96, 22);
        },
        ["sodaPop02"] = p => Can(p, SkyDeep, White),
        ["taco"] = p =>
        {
            // Seen from the side: a folded shell, curve down, with the filling peeking out of the top.
            foreach (var (x, y, c) in new[] { (34f, 58f, Moss), (52f, 50f, Leaf), (70f, 54f, Coral), (88f, 48f, Moss), (104f, 54f, Sun), (118f, 58f, Leaf), (62f, 46f, Coral), (96f, 44f, Coral) })
                p.Circle(x, y, 13, c, 3, Outline(c));
            var shell = new Vector2[25];
            for (int i = 0; i < shell.Length; i++)
            {
                // Divides by one less than the count so that the last point lands on half a turn.
                // The shell runs from (137, 62) down through (75, 124) to (13, 62), and the
                // polygon closes it with a straight upper edge. Painted after the filling, it
                // hides whatever hangs below y 62.
                float a = MathF.PI * i / (shell.Length - 1);
                shell[i] = new Vector2(75 + MathF.Cos(a) * 62, 62 + MathF.Sin(a) * 62);
            }
            p.Polygon(shell, Sun, 4, Outline(Tangerine), Tint(Tangerine, 0.3f));
            foreach (var (x, y) in new[] { (50f, 84f), (78f, 100f), (100f, 80f), (64f, 110f), (94f, 106f) }) p.Circle(x, y, 4, Tangerine);
        },
        ["grapeJuice"] = p => Glass(p, Lavender, Shade(Lavender, 0.7f)),
        ["lemonade"] = p =>
        {
            Glass(p, Sun, Tint(Sun, 0.2f));
            // The slice follows the glass so that it sits over the rim, with its paler inner disc
            // on top.
            p.Circle(104, 40, 16, Sun, 3, Outline(Sun));
            p.Circle(104, 40, 10, Tint(Sun, 0.5f));
        },
        ["blueberries"] = p =>
        {
            p.Ellipse(75, 108, 56, 22, White, 4, Outline(Stone));
            // Listed from the bottom row of three to the single berry on top, so each higher row
            // overlaps the one that carries it.
            foreach (var (x, y) in new[] { (50f, 92f), (75f, 86f), (100f, 92f), (62f, 70f), (88f, 70f), (75f, 54f) })
            {
                p.Circle(x, y, 15, Ocean, 3, Outline(Ocean), Shade(Ocean, 0.8f));
                p.Circle(x - 4, y - 5, 3, Tint(Ocean, 0.6f));
            }
        },
        ["pineapple"] = p =>
        {
            // The tip moves 1.6 times as far sideways as the base, so the outer leaves lean
            // outward: for dx = 18 the base is centred on x 93 and the tip is at 103.8.
            foreach (float dx in new[] { -18f, 0f, 18f }) p.Polygon(new[] { new Vector2(75 + dx - 10, 52), new Vector2(75 + dx * 1.6f, 10), new Vector2(75 + dx + 10, 52) }, Moss, 3, Outline(Moss));
            p.Ellipse(75, 92, 36, 44, Sun, 4, Outline(Tangerine), Tangerine);
            for (int i = -2; i <= 2; i++)
            {
                p.Line(50 + i * 14, 60, 90 + i * 14, 124, 3, Shade(Tangerine, 0.85f));
                p.Line(100 + i * 14, 60, 60 + i * 14, 124, 3, Shade(Tangerine, 0.85f));
            }
        },
        ["cheese"] = p =>
        {
            p.Polygon(new[] { new Vector2(18, 112), new Vector2(130, 112), new Vector2(130, 70), new Vector2(44, 40) }, Sun, 4, Outline(Tangerine), Tint(Tangerine, 0.3f));
            p.Circle(70, 86, 9, Tangerine.WithAlpha(0.8f));
            p.Circle(104, 96, 7, Tangerine.WithAlpha(0.8f));
            p.Circle(106, 74, 5, Tangerine.WithAlpha(0.8f));
        },
        ["corn"] = p =>
        {
            p.Polygon(new[] { new Vector2(40, 130), new Vector2(62, 40), new Vector2(70, 130) }, Moss, 3, Outline(Moss));
            p.Polygon(new[] { new Vector2(110, 130), new Vector2(88, 40), new Vector2(80, 130) }, Moss, 3, Outline(Moss));
            p.Ellipse(75, 76, 22, 56, Sun, 4, Outline(Tangerine));
            // Seven rows of three kernels. In the top row, at y 36, the cob is about 15.4 pixels
            // wide on either side and the outer kernels reach 15, so another row above would stick
            // out.
            for (int r = 0; r < 7; r++)
                for (int c = -1; c <= 1; c++)
                    p.Circle(75 + c * 11, 36 + r * 12, 4, Tint(Sun, 0.45f));
        },
        ["bubblegum"] = p =>
        {
            p.Circle(75, 64, 44, Tint(Berry, 0.45f), 4, Outline(Berry));
            p.Circle(60, 48, 10, White.WithAlpha(0.6f));
            p.Ellipse(75, 120, 40, 16, Berry, 4, Outline(Berry));
            p.Arc(75, 120, 22, 20, 160, 3, White.WithAlpha(0.7f));
        },
        ["carrotSticks"] = p =>
        {
            p.RoundedRect(34, 70, 82, 64, 12, SkyDeep, 4, Outline(SkyDeep));
            foreach (var (x, tilt) in new[] { (50f, -10f), (66f, -4f), (84f, 4f), (100f, 10f) })
                p.Line(x, 80, x + tilt, 24, 10, Tangerine, 3, Outline(Tangerine));
            // The sticks end at y 80 in the open. This band covers y 70 to 90 and hides their
            // lower ends, so they seem to stand inside the cup.
            p.RoundedRect(34, 70, 82, 20, 8, Tint(SkyDeep, 0.3f), 3, Outline(SkyDeep));
        },
        ["cupcake"] = p =>
        {
            p.Polygon(new[] { new Vector2(36, 80), new Vector2(114, 80), new Vector2(102, 132), new Vector2(48, 132) }, SkyDeep, 4, Outline(SkyDeep));
            // The pleats are 14 pixels apart at the top and 12 at the bottom, so they draw
            // together as the wrapper narrows.
            for (int i = 0; i < 5; i++) p.Line(48 + i * 14, 84, 52 + i * 12, 128, 3, Tint(SkyDeep, 0.4f));
            p.Circle(75, 66, 38, Tint(Berry, 0.55f), 4, Outline(Berry));
            p.Circle(75, 30, 10, Coral, 3, Outline(Coral));
            var cols = new[] { Sun, Leaf, SkyDeep, White, Lavender };
            // Multiplying and taking the remainder scatters the sprinkles without a random source,
            // so the icon comes out the same each time. For i = 2 the remainders are 22 and 16, so
            // the stroke runs from (72, 68) to (78, 72). The colours start over after the fifth.
            for (int i = 0; i < 8; i++) p.Line(50 + (i * 37) % 52, 52 + (i * 23) % 30, 56 + (i * 37) % 52, 56 + (i * 23) % 30, 4, cols[i % cols.Length]);
        },
        ["pretzel"] = p =>
        {
            p.Arc(56, 66, 28, 0, 360, 14, Bark, 3, Outline(Bark));
            p.Arc(94, 66, 28, 0, 360, 14, Bark, 3, Outline(Bark));
            // The two strands start at y 94, the bottom of the rings, and cross near (75, 107).
            // One of the salt grains below sits on that crossing.
            p.Line(56, 94, 100, 124, 14, Bark, 3, Outline(Bark));
            p.Line(94, 94, 50, 124, 14, Bark, 3, Outline(Bark));
            foreach (var (x, y) in new[] { (44f, 46f), (100f, 44f), (76f, 108f), (60f, 86f) }) p.Circle(x, y, 3, White);
        },
        ["yogurtCup"] = p =>
        {
            p.Polygon(new[] { new Vector2(30, 56), new Vector2(120, 56), new Vector2(108, 132), new Vector2(42, 132) }, White, 4, Outline(Stone), Tint(Stone, 0.5f));
            p.RoundedRect(40, 84, 70, 22, 6, Tint(Berry, 0.5f));
            p.Ellipse(75, 56, 46, 10, Tint(Berry, 0.7f), 3, Outline(Berry));
            p.Circle(62, 44, 10, Ocean, 3, Outline(Ocean));
            p.Circle(86, 42, 10, Coral, 3, Outline(Coral));
        },
        ["hotSauce"] = p =>
        {
            p.RoundedRect(64, 12, 22, 26, 6, Sun, 3, Outline(Tangerine));
            p.Polygon(new[] { new Vector2(64, 36), new Vector2(86, 36), new Vector2(108, 70), new Vector2(42, 70) }, Coral, 4, Outline(Coral));
            p.RoundedRect(42, 66, 66, 70, 14, Coral, 4, Outline(Coral), Berry);
            p.RoundedRect(48, 80, 54, 40, 8, Cream, 3, Outline(Sand));
            // At radius 14 the flame spans y 81.6 to 115.2 and so fits the label, which runs from
            // 80 to 120.
            Flame(p, 75, 104, 14);
        },
        ["picnicBasket"] = p =>
        {
            // The handle and the food come before the basket, whose front starts at y 70 and hides
            // their lower parts.
            p.Arc(75, 72, 42, 180, 360, 8, Bark, 3, Outline(Bark));
            p.Circle(58, 64, 12, Ocean, 3, Outline(Ocean));
            p.Polygon(new[] { new Vector2(78, 72), new Vector2(108, 72), new Vector2(92, 52) }, Sun, 3, Outline(Tangerine));
            p.RoundedRect(22, 70, 106, 62, 12, Sand, 4, Outline(Bark), Shade(Sand, 0.8f));
            for (int i = 0; i < 4; i++) p.Line(30, 84 + i * 13, 120, 84 + i * 13, 3, Shade(Sand, 0.7f));
            p.RoundedRect(22, 70, 106, 14, 6, Coral, 3, Outline(Coral));
        },
        ["partyPack"] = p =>
        {
            p.RoundedRect(24, 56, 102, 76, 10, Lavender, 4, Outline(Lavender), Shade(Lavender, 0.85f));
            p.RoundedRect(68, 56, 14, 76, 3, Sun);
            p.RoundedRect(24, 84, 102, 14, 3, Sun);
            p.Ellipse(62, 46, 18, 12, Sun, 3, Outline(Sun));
            p.Ellipse(88, 46, 18, 12, Sun, 3, Outline(Sun));
            foreach (var (x, y, c) in new[] { (20f, 24f, Coral), (130f, 30f, SkyDeep), (40f, 12f, Leaf), (112f, 10f, Berry) }) p.Circle(x, y, 5, c);
        },
        ["gardenBox"] = p =>
        {
            // The vegetables are painted first so that the box front, from y 70 down, covers the
            // ends that reach it.
            p.Line(50, 70, 40, 24, 10, Tangerine, 3, Outline(Tangerine));
            p.Ellipse(78, 50, 14, 30, Sun, 3, Outline(Tangerine));
            p.Circle(106, 54, 16, Moss, 3, Outline(Moss));
            p.RoundedRect(18, 70, 114, 62, 8, Bark, 4, Outline(Bark));
            p.Line(18, 92, 132, 92, 4, Shade(Bark, 0.7f));
            p.Line(18, 112, 132, 112, 4, Shade(Bark, 0.7f));
        },
        ["moonCake"] = p =>
        {
            p.Circle(75, 80, 52, Tangerine, 5, Outline(Tangerine), Shade(Tangerine, 0.85f));
            p.Circle(75, 80, 36, Tint(Tangerine, 0.3f), 3, Outline(Tangerine));
            Moon(p, 75, 80, 20, Sun);
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                // Radius 46 places the dots in the band between the inner disc, at 36, and the
                // outer edge, at 52.
                p.Circle(75 + MathF.Cos(a) * 46, 80 + MathF.Sin(a) * 46, 4, Tint(Tangerine, 0.5f));
            }
        },
    };

    /// <summary>The names the shop can show an icon for.</summary>
    public static IReadOnlyCollection<string> Names => painters.Keys;

    /// <summary>
    /// Registers the folder once with one painter instead of listing the names, so a new table
    /// entry needs no change here. It has no guard of its own, and ShopArt.RegisterAll calls it
    /// each time it runs.
    /// </summary>
    public static void RegisterAll() => SpriteLibrary.RegisterFolder(Folder, PaintIcon);

    /// <summary>The icon of one key or file name; none for a name the shop does not sell.</summary>
    public static Sprite PaintIcon(string name)
    {
        // An unknown name gives null before a canvas is made. A null name does not get that far:
        // the dictionary throws on a null key.
        if (!painters.TryGetValue(name, out var paint)) return null;
        var p = new PixelPainter(Size, Size);
        // Laid down before the routine runs so that the picture covers it. It spans y 130 to 146,
        // so drawings that should seem to stand on the ground end near there.
        p.Ellipse(75, 138, 50, 8, Ink.WithAlpha(0.15f));
        paint(p);
        return p.ToSprite(name);
    }

    // ---- shared shapes ----

    private static void Star(PixelPainter p, float cx, float cy, float r, Color c)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten points, 36 degrees apart, starting straight up; even ones are tips at r and odd
            // ones notches at 0.45 * r. A star of radius 10 has its notches 4.5 pixels from the
            // centre.
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Polygon(pts, c, 2.5f, Outline(c));
    }

    private static void Moon(PixelPainter p, float cx, float cy, float r, Color c)
    {
        p.Circle(cx, cy, r, c, 4, Outline(c));
        // The crescent is made by painting a paler disc over the moon, not by erasing. That disc
        // is centred up and to the right and reaches past the moon's edge, so it also shows
        // against whatever lies behind. All offsets are shares of r, which keeps the shape at any
        // size.
        p.Circle(cx + r * 0.5f, cy - r * 0.35f, r * 0.8f, Tint(c, 0.55f));
        p.Circle(cx - r * 0.35f, cy + r * 0.2f, r * 0.12f, Shade(c, 0.9f));
    }

    /// <summary>
    /// Draws a fixed cluster of five bubbles around the given point. The factor k scales distances
    /// and radii but not the outline width: at 0.5 the first bubble is 17 pixels left of the centre
    /// with radius 8.
    /// </summary>
    private static void Bubbles(PixelPainter p, float cx, float cy, float k = 1f)
    {
        foreach (var (x, y, r) in new[] { (-34f, 4f, 16f), (-8f, -10f, 20f), (22f, -2f, 17f), (42f, 10f, 12f), (6f, -36f, 10f) })
        {
            p.Circle(cx + x * k, cy + y * k, r * k, Tint(Sky, 0.6f), 3, SkyDeep);
            // The glint is moved up and left by 0.35 of the bubble's own radius, so the light
            // falls from the same side on each.
            p.Circle(cx + x * k - r * k * 0.35f, cy + y * k - r * k * 0.35f, r * k * 0.25f, White);
        }
    }

    /// <summary>
    /// The point given is not the middle of the note: the head hangs 18 pixels below y, and the
    /// stem rises 4 above it on the right.
    /// </summary>
    private static void Note(PixelPainter p, float x, float y, Color c)
    {
        p.Ellipse(x, y + 18, 7, 5, c, 2, Outline(c));
        p.Line(x + 6, y + 18, x + 6, y - 4, 3, Outline(c));
        p.Line(x + 6, y - 4, x + 16, y + 2, 3, Outline(c));
    }

    /// <summary>
    /// cy is the middle of the drum's side and h its full height. The skin is an ellipse around the
    /// top edge, so the drum reaches another 0.3 * rx above cy - h / 2; leave room for that.
    /// </summary>
    private static void Drum(PixelPainter p, float cx, float cy, float rx, float h, Color c)
    {
        p.RoundedRect(cx - rx, cy - h / 2, rx * 2, h, 6, c, 4, Outline(c), Shade(c, 0.8f));
        for (int i = 0; i < 4; i++)
        {
            // Splits the width into four equal parts and starts a cord in the middle of each. With
            // rx = 40 they start 30 and 10 pixels left and 10 and 30 right of cx, and each slants
            // 10 to the right, so the last one ends at the drum's edge.
            float x = cx - rx + (i + 0.5f) * rx / 2;
            p.Line(x, cy - h / 2, x + rx / 4, cy + h / 2, 3, Tint(c, 0.5f));
        }
        // Must follow the cords, whose upper ends it covers.
        p.Ellipse(cx, cy - h / 2, rx, rx * 0.3f, Cream, 3, Outline(c));
    }

    private static void Ball(PixelPainter p, float cx, float cy, float r, Color a, Color b)
    {
        p.Circle(cx, cy, r, a, 4, Outline(a), Shade(a, 0.8f));
        // The two stripes are centred at 0.7 of the radius and are 0.28 of it thick, so they stay
        // inside the ball. They cover the top and bottom arcs and leave 40 degrees free on either
        // side.
        p.Arc(cx, cy, r * 0.7f, 200, 340, r * 0.28f, b);
        p.Arc(cx, cy, r * 0.7f, 20, 160, r * 0.28f, b);
        p.Circle(cx - r * 0.4f, cy - r * 0.45f, r * 0.16f, White.WithAlpha(0.7f));
    }

    /// <summary>
    /// Placed by its bottom edge, so a row can share one value. Everything is measured upward from
    /// there and the jar stands 40 pixels high, lid included.
    /// </summary>
    private static void Jar(PixelPainter p, float cx, float bottom, Color c)
    {
        p.RoundedRect(cx - 13, bottom - 34, 26, 34, 6, White.WithAlpha(0.9f), 3, Outline(Stone));
        p.RoundedRect(cx - 11, bottom - 22, 22, 20, 5, c);
        // The lid ends 31 pixels above the bottom and the glass starts at 34, so it overlaps the
        // neck by 3.
        p.RoundedRect(cx - 14, bottom - 40, 28, 9, 3, Bark, 2, Outline(Bark));
    }

    /// <summary>
    /// The chips are placed and sized as shares of r, so cookies of different sizes look alike.
    /// </summary>
    private static void Cookie(PixelPainter p, float cx, float cy, float r)
    {
        p.Circle(cx, cy, r, Tangerine, 3, Outline(Bark), Shade(Tangerine, 0.85f));
        p.Circle(cx - r * 0.35f, cy - r * 0.2f, r * 0.16f, Bark);
        p.Circle(cx + r * 0.3f, cy + r * 0.3f, r * 0.16f, Bark);
        p.Circle(cx + r * 0.25f, cy - r * 0.4f, r * 0.12f, Bark);
    }

    private static void Flame(PixelPainter p, float cx, float cy, float r)
    {
        // The point given is near the base, not the middle: the flame rises 1.6 * r above it and
        // falls 0.8 * r below.
        p.Polygon(new[] { new Vector2(cx, cy - r * 1.6f), new Vector2(cx + r, cy), new Vector2(cx + r * 0.6f, cy + r * 0.8f), new Vector2(cx - r * 0.6f, cy + r * 0.8f), new Vector2(cx - r, cy) }, Sun, 3, Outline(Tangerine), Tangerine);
        p.Ellipse(cx, cy + r * 0.2f, r * 0.4f, r * 0.5f, Tint(Sun, 0.5f));
    }

    /// <summary>
    /// Position and size are fixed; callers choose only the two colours.
    /// </summary>
    private static void Can(PixelPainter p, Color c, Color stripe)
    {
        p.RoundedRect(44, 24, 62, 110, 12, c, 4, Outline(c), Shade(c, 0.8f));
        p.Ellipse(75, 26, 30, 7, Stone, 3, Outline(Stone));
        p.Arc(75, 92, 50, 220, 320, 10, stripe);
        p.Circle(75, 92, 10, Coral, 3, Outline(Coral));
        p.Line(100, 26, 118, 4, 5, Coral);
        p.Circle(56, 60, 4, White.WithAlpha(0.6f));
    }

    private static void Glass(PixelPainter p, Color juice, Color deep)
    {
        // The straw comes before the glass, so it shows through the partly clear wall where they
        // overlap.
        p.Line(92, 58, 112, 8, 6, Coral, 2, Outline(Coral));
        p.Polygon(new[] { new Vector2(38, 34), new Vector2(112, 34), new Vector2(102, 134), new Vector2(48, 134) }, White.WithAlpha(0.6f), 4, Outline(Stone));
        // The juice starts 20 pixels under the rim and keeps about 3 pixels from the walls: at y
        // 54 the left wall is at x 40 and the juice at 43. If the glass changes shape, these
        // corners must follow.
        p.Polygon(new[] { new Vector2(43, 54), new Vector2(107, 54), new Vector2(99, 128), new Vector2(51, 128) }, juice, 0, default, deep);
        p.Circle(64, 80, 5, White.WithAlpha(0.7f));
        p.Circle(84, 100, 4, White.WithAlpha(0.7f));
    }

    /// <summary>
    /// hat1 to hat8 pass kind 0 to 7, one less than the number in the name. The second colour is
    /// not always a band: by kind it paints a ribbon, a cuff and bobble, a skull, stars, a visor,
    /// stripes or the middle jewel.
    /// </summary>
    private static void Hat(PixelPainter p, Color c, Color band, int kind)
    {
        var edge = Outline(c);
        switch (kind)
        {
            case 0: // fedora
                p.Ellipse(75, 104, 62, 16, c, 4, edge);
                p.Polygon(new[] { new Vector2(38, 104), new Vector2(46, 44), new Vector2(75, 54), new Vector2(104, 44), new Vector2(112, 104) }, c, 4, edge, Shade(c, 0.8f));
                p.RoundedRect(40, 84, 70, 14, 3, band, 2, Outline(band));
                break;
            case 1: // beanie
                p.Arc(75, 104, 50, 180, 360, 50, c, 4, edge);
                p.RoundedRect(22, 96, 106, 26, 10, band, 4, Outline(Stone));
                p.Circle(75, 36, 14, band, 3, Outline(Stone));
                break;
            case 2: // cowboy hat
                p.Ellipse(75, 104, 66, 18, c, 4, edge);
                p.RoundedRect(44, 46, 62, 62, 20, c, 4, edge, Shade(c, 0.8f));
                p.RoundedRect(44, 86, 62, 12, 3, band, 2, Outline(band));
                Star(p, 75, 66, 10, band);
                break;
            case 3: // pirate hat
                // Takes a darker shade of its own colour for the outline instead of the shared
                // edge colour used by the fedora.
                p.Polygon(new[] { new Vector2(12, 100), new Vector2(40, 46), new Vector2(75, 36), new Vector2(110, 46), new Vector2(138, 100), new Vector2(75, 112) }, c, 4, Shade(c, 0.6f), Shade(c, 0.8f));
                p.Circle(75, 72, 14, band, 3, Stone);
                p.Circle(70, 70, 3, Ink);
                p.Circle(80, 70, 3, Ink);
                p.Line(64, 90, 86, 96, 4, band);
                p.Line(86, 90, 64, 96, 4, band);
                break;
            case 4: // wizard hat
                p.Ellipse(75, 112, 60, 14, c, 4, edge);
                p.Polygon(new[] { new Vector2(36, 112), new Vector2(84, 10), new Vector2(114, 112) }, c, 4, edge, Shade(c, 0.8f));
                Star(p, 72, 74, 10, band);
                Star(p, 92, 50, 7, band);
                break;
            case 5: // space helmet
                p.Circle(75, 76, 52, c, 4, Outline(Stone), Tint(Stone, 0.4f));
                // Here the second colour is the visor, which fades into Ocean whatever colour is
                // passed.
                p.RoundedRect(38, 52, 74, 48, 22, band, 3, Outline(band), Ocean);
                p.Line(52, 64, 64, 58, 5, White.WithAlpha(0.8f));
                p.Line(75, 24, 75, 8, 4, Stone);
                p.Circle(75, 8, 6, Coral);
                break;
            case 6: // party hat
                p.Polygon(new[] { new Vector2(40, 124), new Vector2(75, 18), new Vector2(110, 124) }, c, 4, edge);
                // Each stripe is 26 pixels higher than the last and 8 shorter, since both ends
                // move inward by 4: 46, 38 and 30 pixels long.
                for (int i = 0; i < 3; i++) p.Line(52 + i * 4, 96 - i * 26, 98 - i * 4, 96 - i * 26, 8, band);
                p.Circle(75, 18, 12, Coral, 3, Outline(Coral));
                break;
            // Kind 7 arrives here, and so would any other number without a case, so a mistaken
            // kind draws a crown instead of failing.
            default: // crown
                p.Polygon(new[] { new Vector2(24, 118), new Vector2(24, 50), new Vector2(50, 82), new Vector2(75, 36), new Vector2(100, 82), new Vector2(126, 50), new Vector2(126, 118) }, c, 4, Outline(Tangerine), Tangerine);
                p.Circle(75, 98, 10, band, 3, Outline(band));
                p.Circle(46, 100, 7, SkyDeep, 3, Outline(SkyDeep));
                p.Circle(104, 100, 7, Moss, 3, Outline(Moss));
                break;
        }
    }

    /// <summary>
    /// glasses1 to glasses5 pass kind 0 to 4. The bridge and side arms are the same for each kind
    /// and are painted first, so that the lenses cover their inner ends. The lenses are centred at
    /// x 42 and 108, evenly about 75.
    /// </summary>
    private static void Glasses(PixelPainter p, Color frame, int kind)
    {
        var edge = Outline(frame);
        p.Line(60, 72, 90, 72, 6, frame, 2, edge);
        p.Line(26, 72, 10, 60, 6, frame, 2, edge);
        p.Line(124, 72, 140, 60, 6, frame, 2, edge);
        switch (kind)
        {
            case 0:
                // With radius 24 the lenses reach x 66 and 84, so each hides 6 pixels of the
                // bridge, which runs from 60 to 90.
                foreach (float x in new[] { 42f, 108f }) { p.Circle(x, 76, 24, Tint(Sky, 0.6f).WithAlpha(0.8f), 6, frame); p.Line(x - 10, 68, x - 2, 60, 4, White); }
                break;
            case 1:
                foreach (float x in new[] { 42f, 108f }) { p.RoundedRect(x - 27, 58, 54, 38, 14, Ink, 5, frame); p.Line(x - 14, 70, x - 4, 62, 4, White.WithAlpha(0.6f)); }
                break;
            case 2:
                // Each lens is a star in the frame colour with a smaller pale one on top; the part
                // left uncovered makes the frame.
                foreach (float x in new[] { 42f, 108f }) { Star(p, x, 76, 30, frame); Star(p, x, 76, 17, Tint(Sky, 0.5f)); }
                break;
            case 3:
                // One wide lens replaces the pair, and the line after it divides it at x 75. The
                // shared bridge disappears underneath.
                p.RoundedRect(14, 54, 122, 44, 20, Tint(Sky, 0.5f).WithAlpha(0.85f), 7, frame);
                p.Line(75, 54, 75, 98, 6, frame);
                p.Line(126, 50, 136, 10, 10, Leaf, 3, Outline(Leaf));
                break;
            default:
                foreach (float x in new[] { 42f, 108f })
                    p.Polygon(new[] { new Vector2(x, 104), new Vector2(x - 28, 76), new Vector2(x - 24, 56), new Vector2(x - 10, 52), new Vector2(x, 62), new Vector2(x + 10, 52), new Vector2(x + 24, 56), new Vector2(x + 28, 76) }, Tint(Berry, 0.4f), 5, frame);
                break;
        }
    }

    /// <summary>
    /// Two wings that mirror each other about x 75, so a point at x has its twin at 150 - x. Keep
    /// that when moving one side. The spot colour is used only when rainbow is false.
    /// </summary>
    private static void BowTie(PixelPainter p, Color c, Color spot, bool rainbow = false)
    {
        var edge = Outline(c);
        p.Polygon(new[] { new Vector2(75, 75), new Vector2(20, 40), new Vector2(14, 110) }, c, 4, edge, Shade(c, 0.85f));
        p.Polygon(new[] { new Vector2(75, 75), new Vector2(130, 40), new Vector2(136, 110) }, c, 4, edge, Shade(c, 0.85f));
        if (rainbow)
        {
            var cols = new[] { Coral, Tangerine, Sun, Leaf, SkyDeep };
            for (int i = 0; i < cols.Length; i++)
            {
                // The outer ends are 10 pixels apart and the inner ones 4, so the stripes gather
                // toward the knot: the first runs from (26, 52) to (60, 66) and the last from (34,
                // 92) to (60, 82).
                p.Line(26 + i * 2, 52 + i * 10, 60, 66 + i * 4, 5, cols[i]);
                p.Line(124 - i * 2, 52 + i * 10, 90, 66 + i * 4, 5, cols[i]);
            }
        }
        else
            foreach (var (x, y) in new[] { (34f, 66f), (40f, 92f), (116f, 66f), (110f, 92f), (52f, 78f), (98f, 78f) }) p.Circle(x, y, 5, spot);
        // The knot comes last to cover the point at (75, 75) where the wings meet.
        p.RoundedRect(62, 60, 26, 30, 8, Shade(c, 0.85f), 4, edge);
    }

    /// <summary>
    /// The stripe argument chooses the pattern as well as its colour: null leaves the tie plain, as
    /// in tie2, White gives dots, as in tie3, and another colour gives slanted stripes, as in tie4.
    /// </summary>
    private static void Necktie(PixelPainter p, Color c, Color? stripe)
    {
        var edge = Outline(c);
        p.Polygon(new[] { new Vector2(60, 16), new Vector2(90, 16), new Vector2(84, 36), new Vector2(66, 36) }, c, 4, edge);
        // The blade starts with the same two corners the knot ends with, (66, 36) and (84, 36), so
        // the pieces join without a step.
        p.Polygon(new[] { new Vector2(66, 36), new Vector2(84, 36), new Vector2(100, 110), new Vector2(75, 136), new Vector2(50, 110) }, c, 4, edge, Shade(c, 0.85f));
        if (stripe is not Color s) return;
        // White is compared by value, so white stripes cannot be had through this helper; White
        // means dots.
        if (s == White)
            foreach (var (x, y) in new[] { (68f, 56f), (82f, 74f), (66f, 92f), (84f, 108f), (74f, 122f) }) p.Circle(x, y, 4, s);
        else
            for (int i = 0; i < 4; i++) p.Line(58 + i * 2, 54 + i * 20, 92 - i * 2, 42 + i * 20, 6, s);
    }
}
