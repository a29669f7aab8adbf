/*
 * Paints the title screen's pictures in code with PixelPainter and makes them available through
 * SpriteLibrary under fixed paths. RegisterAll gives the library one painting callback per path,
 * built by the same helpers that callers use to ask for a sprite, so it has to run before those
 * paths are looked up. The painters count y downwards from the top and work from back to front:
 * lip or shadow first, then the face, then the highlight. Pictures meant to stretch also pass
 * slice borders to ToSprite. The only state that changes is the flag that turns repeated
 * registration into a no-op.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The title screen's own pictures: chunky buttons in an up and a pressed look, round icon buttons,
/// white icons, the volume bars, the reset spinner and the little vine under the game's name.
/// </summary>
public static class TitleArt
{
    public const string Root = "Sprites/Title/";

    /// <summary>Button colours by name; each has an "Up" and a "Down" (pressed) sprite, sliced, and a round pair.</summary>
    public static readonly IReadOnlyDictionary<string, Color> buttonColours = new Dictionary<string, Color>
    {
        ["Green"] = Palette.Moss,
        ["Orange"] = Palette.Tangerine,
        ["Blue"] = Palette.SkyDeep,
        ["Coral"] = Palette.Coral,
        ["Purple"] = Palette.Lavender,
        ["Berry"] = Palette.Berry,
        ["Cream"] = Palette.Cream,
    };

    /// <summary>
    /// Each name is used twice: RegisterAll turns it into a path and PaintIcon matches it in its
    /// switch. A new icon therefore needs an entry here and a case of exactly the same spelling
    /// there.
    /// </summary>
    public static readonly string[] icons =
    [
        "Play", "Gear", "Parents", "Trophy", "Close", "Music", "Speaker", "Envelope", "Globe", "Star",
        "Scroll", "ArrowUp", "Lock", "Grid", "Coin", "Heart", "Bolt", "Door",
    ];

    /// <summary>
    /// The single pictures have no table to loop over, so a path added here also needs its own
    /// Register call in RegisterAll.
    /// </summary>
    public const string Track = Root + "Track";
    public const string Knob = Root + "Knob";
    public const string Spinner = Root + "Spinner";
    public const string Vine = Root + "Vine";
    public const string Board = Root + "Board";
    public const string Field = Root + "Field";
    public const string Header = Root + "Header";

    private static bool registered;

    /// <summary>
    /// Button("Green", true) gives "Sprites/Title/ButtonGreenDown". The colour is not checked: a
    /// name that is no key of buttonColours gives a path that RegisterAll does not register.
    /// </summary>
    public static string Button(string colour, bool pressed) => Root + "Button" + colour + (pressed ? "Down" : "Up");
    public static string RoundButton(string colour, bool pressed) => Root + "Round" + colour + (pressed ? "Down" : "Up");
    /// <summary>
    /// Icons sit one folder deeper than the other pictures: Icon("Play") gives
    /// "Sprites/Title/Icons/Play".
    /// </summary>
    public static string Icon(string name) => Root + "Icons/" + name;

    /// <summary>
    /// Registers four sprites per button colour, one per icon, and the single pictures. Later calls
    /// return at once, so any screen may call it without registering the paths twice.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        foreach (var (name, colour) in buttonColours)
        {
            // The callbacks hold on to their variables, so each turn of the loop needs its own
            // colour and name; a variable shared between turns would paint every button in the
            // last colour.
            var c = colour;
            SpriteLibrary.Register(Button(name, false), () => PaintButton(c, false, name));
            SpriteLibrary.Register(Button(name, true), () => PaintButton(c, true, name));
            SpriteLibrary.Register(RoundButton(name, false), () => PaintRound(c, false, name));
            SpriteLibrary.Register(RoundButton(name, true), () => PaintRound(c, true, name));
        }
        foreach (var icon in icons)
        {
            var n = icon;
            SpriteLibrary.Register(Icon(n), () => PaintIcon(n));
        }
        SpriteLibrary.Register(Track, PaintTrack);
        SpriteLibrary.Register(Knob, PaintKnob);
        SpriteLibrary.Register(Spinner, PaintSpinner);
        SpriteLibrary.Register(Vine, PaintVine);
        SpriteLibrary.Register(Board, () => PaintBoard(Palette.Cream, Palette.Bark, "Board"));
        SpriteLibrary.Register(Field, PaintField);
        SpriteLibrary.Register(Header, PaintHeader);
    }

    /// <summary>
    /// A chunky sliced button, 120 pixels square with 44-pixel borders: a darker lip below the face;
    /// pressed, the face sits down on the lip.
    /// </summary>
    private static Sprite PaintButton(Color fill, bool pressed, string name)
    {
        var p = new PixelPainter(120, 120);
        var edge = Palette.Outline(fill);
        // The lip spans y 18 to 114. Up, the face spans 6 to 100 and leaves 14 pixels of lip
        // showing; pressed, it spans 14 to 110 and leaves 4. The canvas and borders are the same
        // in both looks, so swapping the sprites moves the face without resizing the button.
        float top = pressed ? 14 : 6;
        p.RoundedRect(6, 18, 108, 96, 34, Palette.Shade(fill, 0.7f), Palette.OutlineWidth, edge);
        p.RoundedRect(6, top, 108, pressed ? 96 : 94, 34, fill, Palette.OutlineWidth, edge, Palette.Shade(fill, 0.9f));
        // The shine is placed from the face's top so that it travels down with it, and it is
        // fainter when pressed.
        p.RoundedRect(24, top + 8, 72, 16, 8, Palette.Tint(fill, 0.6f).WithAlpha(pressed ? 0.4f : 0.75f));
        // The corners end 40 pixels in (6 + 34), inside the 44-pixel borders, so stretching
        // affects only the straight middle and the curves keep their shape.
        return p.ToSprite(name + (pressed ? "Down" : "Up"), new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 44, 44, 44));
    }

    /// <summary>A round button with the same lip; 180 pixels across.</summary>
    private static Sprite PaintRound(Color fill, bool pressed, string name)
    {
        var p = new PixelPainter(180, 180);
        var edge = Palette.Outline(fill);
        // The lip's lowest point is y 176. The face ends at 164 when up and at 172 when pressed,
        // so the visible lip shrinks from 12 pixels to 4.
        float cy = pressed ? 92 : 84;
        p.Circle(90, 96, 80, Palette.Shade(fill, 0.7f), Palette.OutlineWidth, edge);
        p.Circle(90, cy, 80, fill, Palette.OutlineWidth, edge, Palette.Shade(fill, 0.88f));
        p.Ellipse(90, cy - 48, 44, 14, Palette.Tint(fill, 0.6f).WithAlpha(pressed ? 0.4f : 0.75f));
        // No borders are passed here, unlike the square button: a circle has no straight stretch
        // that could be sliced.
        return p.ToSprite("Round" + name + (pressed ? "Down" : "Up"), new Vector2(0.5f, 0.5f));
    }

    private static Sprite PaintTrack()
    {
        var p = new PixelPainter(96, 48);
        // The rounded ends finish at x 22 (2 + 20), exactly on the side borders, so a longer bar
        // stretches only between them. A larger radius or inset needs wider borders.
        p.RoundedRect(2, 4, 92, 40, 20, Palette.Shade(Palette.Sand, 0.8f), 4, Palette.Outline(Palette.Sand), Palette.Sand);
        p.RoundedRect(10, 10, 76, 8, 4, Palette.Shade(Palette.Sand, 0.65f).WithAlpha(0.6f));
        return p.ToSprite("Track", new Vector2(0.5f, 0.5f), 100f, new Vector4(22, 22, 22, 22));
    }

    private static Sprite PaintKnob()
    {
        var p = new PixelPainter(72, 72);
        // The darker disc lies 6 pixels lower than the face drawn over it, which leaves a crescent
        // as the knob's lip.
        p.Circle(36, 40, 30, Palette.Shade(Palette.Sun, 0.7f), 4, Palette.Outline(Palette.Tangerine));
        p.Circle(36, 34, 30, Palette.Sun, 4, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Ellipse(36, 18, 14, 6, Palette.White.WithAlpha(0.7f));
        return p.ToSprite("Knob", new Vector2(0.5f, 0.5f));
    }

    /// <summary>A daisy whose petals fade round the ring, so a turn reads as spinning.</summary>
    private static Sprite PaintSpinner()
    {
        var p = new PixelPainter(160, 160);
        for (int i = 0; i < 12; i++)
        {
            // Twelve petals stand 30 degrees apart. Because y runs downwards, they go clockwise
            // from the right-hand side.
            float a = i * MathF.PI / 6;
            // Dividing by 11 makes the last petal reach the full Sun colour. Alpha climbs from
            // 0.35 to 0.955, so the strongest petal ends up beside the faintest, and that jump
            // makes the turning visible.
            var c = Color.Lerp(Palette.White, Palette.Sun, i / 11f).WithAlpha(0.35f + i * 0.055f);
            p.Ellipse(80 + MathF.Cos(a) * 50, 80 + MathF.Sin(a) * 50, 16, 16, c, 3, Palette.Outline(Palette.Sun).WithAlpha(0.35f + i * 0.05f));
        }
        p.Circle(80, 80, 26, Palette.Tangerine, 4, Palette.Outline(Palette.Tangerine), Palette.Sun);
        // The pivot is the ring's own centre (80, 80), so the flower turns on the spot instead of
        // wobbling.
        return p.ToSprite("Spinner", new Vector2(0.5f, 0.5f));
    }

    /// <summary>A curling vine with leaves and berries that sits under the game's name.</summary>
    private static Sprite PaintVine()
    {
        const int W = 900, H = 120;
        var p = new PixelPainter(W, H);
        var stem = Palette.Fern;
        for (int i = 0; i < 60; i++)
        {
            // Segments start 13.7 pixels apart but are 14.2 long; the half-pixel overlap hides the
            // joints. The last one ends at x 862.5, inside the 900-pixel canvas.
            float x0 = 40 + i * 13.7f, x1 = x0 + 14.2f;
            float y0 = 60 + MathF.Sin(i * 0.35f) * 16, y1 = 60 + MathF.Sin((i + 1) * 0.35f) * 16;
            p.Line(x0, y0, x1, y1, 9, stem, 3, Palette.Outline(stem));
        }
        for (int i = 0; i < 14; i++)
        {
            // This reverses the stem's x formula to find the wave's height under a leaf. At x 70
            // the step is 30 / 13.7, about 2.19, which gives y of about 71. If the stem's 40,
            // 13.7, 0.35 or 16 changes, change it here too or the leaves drift off.
            float x = 70 + i * 58, y = 60 + MathF.Sin((x - 40) / 13.7f * 0.35f) * 16;
            float up = i % 2 == 0 ? -1 : 1;
            p.Ellipse(x, y + up * 20, 18, 11, i % 3 == 0 ? Palette.Leaf : Palette.Moss, 3, Palette.Outline(Palette.Moss));
            // Berries come only on odd turns, where the leaf hangs below the stem, so subtracting
            // the offset puts them above it. Turns 1, 5, 9 and 13 get Berry; 3, 7 and 11 get Sun.
            if (i % 4 == 1) p.Circle(x + 14, y - up * 16, 8, Palette.Berry, 3, Palette.Outline(Palette.Berry));
            if (i % 4 == 3) p.Circle(x + 14, y - up * 16, 8, Palette.Sun, 3, Palette.Outline(Palette.Sun));
        }
        return p.ToSprite("Vine", new Vector2(0.5f, 0.5f));
    }

    /// <summary>A sliced popup board: a light face in a warm frame, 128 pixels with 48-pixel borders.</summary>
    public static Sprite PaintBoard(Color face, Color frame, string name)
    {
        var p = new PixelPainter(128, 128);
        p.RoundedRect(4, 10, 120, 114, 40, Palette.Shade(frame, 0.7f));
        p.RoundedRect(4, 4, 120, 114, 40, frame, Palette.OutlineWidth, Palette.Outline(frame));
        p.RoundedRect(14, 14, 100, 94, 30, face, 3, Palette.Shade(face, 0.8f), Palette.Shade(face, 0.94f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(48, 48, 48, 48));
    }

    private static Sprite PaintField()
    {
        var p = new PixelPainter(96, 96);
        p.RoundedRect(4, 4, 88, 88, 24, Palette.White, 5, Palette.Outline(Palette.SkyDeep));
        p.RoundedRect(12, 10, 72, 10, 5, Palette.Stone.WithAlpha(0.4f));
        // Corners end at 28 pixels (4 + 24), inside the 34-pixel borders.
        return p.ToSprite("Field", new Vector2(0.5f, 0.5f), 100f, new Vector4(34, 34, 34, 34));
    }

    /// <summary>A ribbon strip for a popup's title.</summary>
    private static Sprite PaintHeader()
    {
        var p = new PixelPainter(120, 80);
        p.RoundedRect(4, 8, 112, 68, 26, Palette.Shade(Palette.Berry, 0.75f));
        p.RoundedRect(4, 4, 112, 66, 26, Palette.Berry, Palette.OutlineWidth, Palette.Outline(Palette.Berry), Palette.Shade(Palette.Berry, 0.9f));
        p.RoundedRect(20, 12, 80, 10, 5, Palette.Tint(Palette.Berry, 0.6f).WithAlpha(0.7f));
        // Borders of 36 leave only 8 of the 80 rows to stretch, while 48 of the 120 columns do, so
        // the strip is mainly suited to growing wider.
        return p.ToSprite("Header", new Vector2(0.5f, 0.5f), 100f, new Vector4(36, 36, 36, 36));
    }

    /// <summary>White icons with a soft dark rim, 96 pixels square, for use on any button colour.</summary>
    private static Sprite PaintIcon(string name)
    {
        var p = new PixelPainter(96, 96);
        var w = Palette.White;
        var rim = Palette.Ink.WithAlpha(0.45f);
        const float o = 4f;
        // A name without a case draws nothing and raises no error; the result is a sprite of an
        // untouched canvas.
        switch (name)
        {
            case "Play":
                p.Polygon([new Vector2(30, 16), new Vector2(80, 48), new Vector2(30, 80)], w, o, rim);
                break;
            case "Gear":
                // The teeth start at radius 22, so the disc of radius 28 drawn afterwards covers
                // their inner ends; the grey hub has to come last.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    p.Line(48 + MathF.Cos(a) * 22, 48 + MathF.Sin(a) * 22, 48 + MathF.Cos(a) * 40, 48 + MathF.Sin(a) * 40, 16, w, o, rim);
                }
                p.Circle(48, 48, 28, w, o, rim);
                p.Circle(48, 48, 11, Palette.Stone, 3, rim);
                break;
            case "Parents":
                p.Circle(34, 26, 14, w, o, rim);
                p.RoundedRect(14, 42, 40, 44, 18, w, o, rim);
                p.Circle(66, 46, 11, w, o, rim);
                p.RoundedRect(50, 58, 32, 30, 14, w, o, rim);
                break;
            case "Trophy":
                p.Ring(22, 34, 12, 6, w, 2, rim);
                p.Ring(74, 34, 12, 6, w, 2, rim);
                p.RoundedRect(24, 12, 48, 44, 20, w, o, rim);
                p.RoundedRect(42, 54, 12, 16, 4, w, o, rim);
                p.RoundedRect(28, 68, 40, 16, 6, w, o, rim);
                break;
            case "Close":
                p.Line(26, 26, 70, 70, 16, w, o, rim);
                p.Line(70, 26, 26, 70, 16, w, o, rim);
                break;
            case "Music":
                p.Line(40, 20, 40, 70, 9, w, o, rim);
                p.Line(70, 14, 70, 62, 9, w, o, rim);
                p.Line(40, 20, 70, 14, 12, w, o, rim);
                p.Ellipse(30, 72, 14, 11, w, o, rim);
                p.Ellipse(60, 64, 14, 11, w, o, rim);
                break;
            case "Speaker":
                p.Polygon([new Vector2(14, 36), new Vector2(32, 36), new Vector2(54, 16), new Vector2(54, 80), new Vector2(32, 60), new Vector2(14, 60)], w, o, rim);
                p.Arc(56, 48, 16, -50, 50, 7, w, 2, rim);
                p.Arc(56, 48, 30, -50, 50, 7, w, 2, rim);
                break;
            case "Envelope":
                p.RoundedRect(12, 24, 72, 50, 10, w, o, rim);
                p.Line(16, 30, 48, 54, 6, Palette.Stone);
                p.Line(80, 30, 48, 54, 6, Palette.Stone);
                break;
            case "Globe":
                p.Circle(48, 48, 34, w, o, rim);
                // A white ellipse over a slightly larger grey one leaves a thin grey outline,
                // which reads as a meridian.
                p.Ellipse(48, 48, 16, 34, Palette.Stone);
                p.Ellipse(48, 48, 12, 31, w);
                p.Line(14, 48, 82, 48, 4, Palette.Stone);
                p.Arc(48, 10, 40, 55, 125, 4, Palette.Stone);
                p.Arc(48, 86, 40, 235, 305, 4, Palette.Stone);
                break;
            case "Star":
                Star(p, 48, 50, 38, 16, w, o, rim);
                break;
            case "Scroll":
                p.RoundedRect(22, 14, 52, 68, 10, w, o, rim);
                for (int i = 0; i < 4; i++) p.Line(32, 30 + i * 12, 64, 30 + i * 12, 5, Palette.Stone);
                break;
            case "ArrowUp":
                p.Polygon([new Vector2(48, 12), new Vector2(82, 50), new Vector2(60, 50), new Vector2(60, 84), new Vector2(36, 84), new Vector2(36, 50), new Vector2(14, 50)], w, o, rim);
                break;
            case "Lock":
                // The body starts at y 40 and hides the lower part of the ring, so only the
                // shackle's arch remains.
                p.Ring(48, 36, 18, 9, w, 2, rim);
                p.RoundedRect(20, 40, 56, 44, 10, w, o, rim);
                p.Circle(48, 60, 6, Palette.Stone);
                break;
            case "Grid":
                // The remainder picks the column and the whole division the row: i = 3 lands at
                // (52, 52). Steps of 36 with 28-pixel tiles leave gaps of 8.
                for (int i = 0; i < 4; i++) p.RoundedRect(16 + i % 2 * 36, 16 + i / 2 * 36, 28, 28, 8, w, o, rim);
                break;
            case "Coin":
                p.Circle(48, 48, 34, Palette.Sun, o, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
                p.Ring(48, 48, 20, 5, Palette.Tint(Palette.Sun, 0.5f));
                break;
            case "Heart":
                p.Circle(34, 38, 18, w, o, rim);
                p.Circle(62, 38, 18, w, o, rim);
                p.Polygon([new Vector2(17, 44), new Vector2(79, 44), new Vector2(48, 80)], w, o, rim);
                // The triangle's rim cuts across both lobes, so smaller rimless discs are painted
                // last to wipe those lines out.
                p.Circle(34, 38, 16, w);
                p.Circle(62, 38, 16, w);
                break;
            case "Bolt":
                p.Polygon([new Vector2(54, 8), new Vector2(22, 54), new Vector2(44, 54), new Vector2(38, 88), new Vector2(74, 40), new Vector2(52, 40)], w, o, rim);
                break;
            case "Door":
                p.RoundedRect(24, 14, 48, 72, 22, w, o, rim);
                p.Circle(60, 52, 5, Palette.Stone);
                break;
        }
        return p.ToSprite("Icon" + name, new Vector2(0.5f, 0.5f));
    }

    private static void Star(PixelPainter p, float cx, float cy, float r, float inner, Color fill, float o, Color rim)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts at the top and moves 36 degrees per point, alternating outer and inner
            // radius. For the icon, point 0 is (48, 12) and point 1 about (57, 37).
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        p.Polygon(pts, fill, o, rim);
    }
}
