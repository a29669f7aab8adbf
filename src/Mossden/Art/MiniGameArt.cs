/*
 * Paints the pictures the mini-games share and registers their painters in SpriteLibrary, so that
 * a sprite can be asked for by path. RegisterAll does this once per run and has to come before the
 * paths are used. Board and ButtonShape make stretchable shapes in any colour, the icon painters
 * draw fixed pictures, and PaintClothing serves a whole folder by reading kind and number from the
 * file name. Shapes are laid from back to front with y growing downwards, so the order of the
 * drawing calls decides what covers what.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The mini-games' shared pictures: HUD badges, rounded buttons with their pressed look, the tutorial
/// card, the golden result board, the level select's game cards and locks, and the effect dots.
/// </summary>
public static class MiniGameArt
{
    private const string Root = "Sprites/MiniGames/UI/";

    public const string Card = Root + "Card";
    public const string GoldBoard = Root + "GoldBoard";
    public const string Badge = Root + "Badge";
    public const string Coin = Root + "Coin";
    public const string Speed = Root + "Speed";
    public const string PauseIcon = Root + "PauseIcon";
    public const string PlayIcon = Root + "PlayIcon";
    public const string HomeIcon = Root + "HomeIcon";
    public const string NextArrow = Root + "NextArrow";
    public const string VideoIcon = Root + "VideoIcon";
    public const string CloseIcon = Root + "CloseIcon";
    public const string Padlock = Root + "Padlock";
    public const string Star = Root + "Star";
    public const string Glow = Root + "Glow";
    public const string Finger = Root + "Finger";

    /// <summary>Button colours by name; each has "Sprites/MiniGames/UI/Button{name}" and its "...Pressed" look.</summary>
    public static readonly (string name, Color fill)[] buttonColours =
    [
        ("Green", Palette.Moss), ("Orange", Palette.Tangerine), ("Pink", Palette.Berry), ("Blue", Palette.Ocean), ("Gold", Palette.Sun),
    ];

    /// <summary>
    /// Joins the path without checking the colour, so pass a name listed in buttonColours: "Green"
    /// leads to ButtonGreen, and its pressed look to ButtonGreenPressed, with no underscore.
    /// </summary>
    public static string ButtonSprite(string colour) => Root + "Button" + colour;
    public static string ButtonPressedSprite(string colour) => Root + "Button" + colour + "Pressed";

    /// <summary>The level select's three game pictures.</summary>
    public const string FallsPicture = "Sprites/MiniGames/Cards/TanglerootFalls";
    public const string ParkPicture = "Sprites/MiniGames/Cards/EmberspringPark";
    public const string ChutePicture = "Sprites/MiniGames/Cards/Glimmerchute";

    /// <summary>Pictures of clothing items by file name ("hat3", "glasses0", "tie12") for the developers' chooser.</summary>
    public const string ClothingFolder = "Sprites/MiniGames/Clothing/";

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Card, () => Board(Palette.Cream, "Card"));
        SpriteLibrary.Register(GoldBoard, () => Board(Palette.Sun, "GoldBoard"));
        SpriteLibrary.Register(Badge, () => Board(Palette.Ink.WithAlpha(1f), "Badge", 0.35f));
        // A foreach gives its lambdas fresh variables on each turn, so name and fill need no
        // copies here, unlike the counter of a for loop.
        foreach (var (name, fill) in buttonColours)
        {
            SpriteLibrary.Register(ButtonSprite(name), () => ButtonShape(fill, false, name));
            SpriteLibrary.Register(ButtonPressedSprite(name), () => ButtonShape(fill, true, name + "Pressed"));
        }
        SpriteLibrary.Register(Coin, PaintCoin);
        SpriteLibrary.Register(Speed, PaintSpeed);
        SpriteLibrary.Register(PauseIcon, PaintPause);
        SpriteLibrary.Register(PlayIcon, PaintPlay);
        SpriteLibrary.Register(HomeIcon, PaintHome);
        SpriteLibrary.Register(NextArrow, PaintArrow);
        SpriteLibrary.Register(VideoIcon, PaintVideo);
        SpriteLibrary.Register(CloseIcon, PaintClose);
        SpriteLibrary.Register(Padlock, PaintPadlock);
        SpriteLibrary.Register(Star, PaintStar);
        SpriteLibrary.Register(Glow, PaintGlow);
        SpriteLibrary.Register(Finger, PaintFinger);
        SpriteLibrary.Register(FallsPicture, PaintFalls);
        SpriteLibrary.Register(ParkPicture, PaintPark);
        SpriteLibrary.Register(ChutePicture, PaintChute);
        SpriteLibrary.RegisterFolder(ClothingFolder, PaintClothing);
    }

    private static readonly Color[] clothingColours =
        [Palette.Coral, Palette.Ocean, Palette.Sun, Palette.Lavender, Palette.Moss, Palette.Tangerine, Palette.Berry, Palette.SkyDeep];

    /// <summary>A hat, a pair of glasses or a tie, coloured by its number.</summary>
    private static Sprite PaintClothing(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        // Ends as the index where the trailing digits begin: "tie12" starts at 5 and walks back to
        // 3, which splits it into "tie" and "12". The bound of 0 stops the walk for a name made of
        // digits alone.
        int digits = name.Length;
        while (digits > 0 && char.IsDigit(name[digits - 1])) digits--;
        // A name without a number, or with one too large for an int, counts as 0. No minus sign
        // can get in, so the remainder below is a valid index: tie12 takes 12 % 8 = 4, Moss.
        int n = int.TryParse(name[digits..], out var v) ? v : 0;
        var c = clothingColours[n % clothingColours.Length];
        var edge = Palette.Outline(c);
        var p = new PixelPainter(96, 96);
        // The match is case-sensitive, and whatever isn't "glasses" or "tie" is drawn as a hat.
        switch (name[..digits])
        {
            case "glasses":
                // The bridge comes first so that the two rings cover its ends.
                p.Line(38, 48, 58, 48, 6, edge);
                p.Ring(28, 52, 16, 7, c, 3f, edge);
                p.Ring(68, 52, 16, 7, c, 3f, edge);
                break;
            case "tie":
                p.Polygon([new Vector2(38, 14), new Vector2(58, 14), new Vector2(52, 28), new Vector2(44, 28)], c, 4f, edge);
                p.Polygon([new Vector2(44, 28), new Vector2(52, 28), new Vector2(64, 70), new Vector2(48, 88), new Vector2(32, 70)], c, 4f, edge);
                p.Line(40, 50, 58, 44, 5, Palette.Tint(c, 0.5f));
                break;
            default:
                p.Ellipse(48, 70, 40, 12, Palette.Shade(c, 0.85f), 4f, edge);
                // The number also picks one of three crown heights while the foot stays at y = 72:
                // hat3 has its top at 18 and is 54 high, hat5 has its top at 30 and is 42 high.
                p.RoundedRect(24, 18 + (n % 3) * 6, 48, 54 - (n % 3) * 6, 12, c, 4f, edge);
                p.RoundedRect(24, 52, 48, 10, 4, Palette.Tint(c, 0.6f));
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>A nine-sliced board with a thick outline and a soft top shine.</summary>
    private static Sprite Board(Color fill, string name, float shine = 0.55f)
    {
        // The corners end at 6 + 34 = 40, inside the 44-pixel slice borders, so they keep their
        // shape when the board is stretched. The shine lies between y = 14 and 30, within the top
        // border, and so grows in width but not in height. A larger radius or a lower shine needs
        // larger borders.
        var p = new PixelPainter(128, 128);
        p.RoundedRect(6, 12, 116, 112, 34, Palette.Shade(fill, 0.7f));
        p.RoundedRect(6, 4, 116, 112, 34, fill, 6f, Palette.Outline(fill), Palette.Shade(fill, 0.9f));
        p.RoundedRect(24, 14, 80, 16, 8, Palette.Tint(fill, shine).WithAlpha(0.75f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(44, 44, 44, 44));
    }

    /// <summary>A chunky rounded button with a lip under it; pressed, it sinks onto the lip and darkens.</summary>
    private static Sprite ButtonShape(Color fill, bool pressed, string name)
    {
        var p = new PixelPainter(120, 120);
        var edge = Palette.Outline(fill);
        // The lip's foot stays at 18 + 96 = 114. The face ends at 102, or at 110 when pressed, so
        // the visible lip shrinks from 12 to 4 pixels. The shine ends at most at y = 39, still
        // inside the 40-pixel border.
        p.RoundedRect(6, 18, 108, 96, 32, Palette.Shade(fill, 0.62f), 5f, edge);
        float top = pressed ? 14 : 6;
        var face = pressed ? Palette.Shade(fill, 0.88f) : fill;
        p.RoundedRect(6, top, 108, 96, 32, face, 5f, edge, Palette.Shade(face, 0.9f));
        p.RoundedRect(22, top + 9, 76, 16, 8, Palette.Tint(face, 0.6f).WithAlpha(pressed ? 0.4f : 0.8f));
        return p.ToSprite(name, new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 40, 40, 40));
    }

    private static Sprite PaintCoin()
    {
        var p = new PixelPainter(96, 96);
        p.Circle(48, 50, 40, Palette.Sun, 5f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(48, 50, 26, Palette.Tint(Palette.Sun, 0.25f), 4f, Palette.Shade(Palette.Tangerine, 0.85f));
        p.RoundedRect(43, 34, 10, 32, 5, Palette.Shade(Palette.Tangerine, 0.9f));
        p.Circle(32, 30, 7, Palette.White.WithAlpha(0.8f));
        return p.ToSprite("Coin");
    }

    private static Sprite PaintSpeed()
    {
        var p = new PixelPainter(96, 96);
        p.Circle(48, 52, 38, Palette.White, 5f, Palette.Outline(Palette.SkyDeep));
        // With y downwards, angles run clockwise and 270 is the top. The green part goes from the
        // left over the top to 340, and the red goes on to 380, which is 20 degrees past the
        // right. The needle points to about 318, near the end of the green.
        p.Arc(48, 52, 28, 200, 340, 8, Palette.Moss);
        p.Arc(48, 52, 28, 340, 380, 8, Palette.Coral);
        p.Line(48, 52, 68, 34, 7, Palette.Ink);
        p.Circle(48, 52, 7, Palette.Ink);
        return p.ToSprite("Speed");
    }

    private static Sprite PaintPause()
    {
        var p = new PixelPainter(64, 64);
        p.RoundedRect(14, 10, 13, 44, 6, Palette.White, 3f, Palette.Shade(Palette.Ocean, 0.7f));
        p.RoundedRect(37, 10, 13, 44, 6, Palette.White, 3f, Palette.Shade(Palette.Ocean, 0.7f));
        return p.ToSprite("PauseIcon");
    }

    private static Sprite PaintPlay()
    {
        var p = new PixelPainter(64, 64);
        p.Polygon([new Vector2(18, 8), new Vector2(54, 32), new Vector2(18, 56)], Palette.White, 4f, Palette.Shade(Palette.Fern, 0.7f));
        return p.ToSprite("PlayIcon");
    }

    private static Sprite PaintHome()
    {
        var p = new PixelPainter(64, 64);
        var edge = Palette.Shade(Palette.Berry, 0.6f);
        p.RoundedRect(14, 28, 36, 28, 4, Palette.White, 3f, edge);
        // Drawn after the walls, whose top edge at y = 28 it covers.
        p.Polygon([new Vector2(6, 32), new Vector2(32, 8), new Vector2(58, 32)], Palette.White, 3f, edge);
        p.RoundedRect(27, 38, 10, 18, 3, Palette.Berry);
        return p.ToSprite("HomeIcon");
    }

    private static Sprite PaintArrow()
    {
        var p = new PixelPainter(96, 80);
        var edge = Palette.Shade(Palette.Fern, 0.7f);
        // The outline runs clockwise from the shaft's upper left corner and mirrors about y = 40,
        // half the canvas height; change a point and its partner together.
        p.Polygon([new Vector2(8, 28), new Vector2(48, 28), new Vector2(48, 8), new Vector2(88, 40), new Vector2(48, 72), new Vector2(48, 52), new Vector2(8, 52)],
            Palette.White, 5f, edge);
        return p.ToSprite("NextArrow");
    }

    private static Sprite PaintVideo()
    {
        var p = new PixelPainter(80, 64);
        var edge = Palette.Shade(Palette.Berry, 0.6f);
        p.RoundedRect(6, 14, 48, 38, 9, Palette.White, 3f, edge);
        p.Polygon([new Vector2(54, 33), new Vector2(74, 18), new Vector2(74, 48)], Palette.White, 3f, edge);
        p.Polygon([new Vector2(24, 24), new Vector2(38, 33), new Vector2(24, 42)], Palette.Berry);
        return p.ToSprite("VideoIcon");
    }

    private static Sprite PaintClose()
    {
        var p = new PixelPainter(64, 64);
        var edge = Palette.Shade(Palette.Coral, 0.6f);
        p.Line(16, 16, 48, 48, 12, Palette.White, 3f, edge);
        p.Line(48, 16, 16, 48, 12, Palette.White, 3f, edge);
        return p.ToSprite("CloseIcon");
    }

    private static Sprite PaintPadlock()
    {
        var p = new PixelPainter(120, 140);
        var metal = Palette.Stone;
        // A full ring, of which the body must hide the lower part; the body starts at y = 56, just
        // below the ring's centre at 52, so this has to be drawn first.
        p.Ring(60, 52, 30, 14, Palette.Shade(metal, 0.9f), 4f, Palette.Outline(metal));
        p.RoundedRect(18, 56, 84, 74, 18, Palette.Sun, 5f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(60, 84, 10, Palette.Ink);
        p.RoundedRect(55, 86, 10, 26, 5, Palette.Ink);
        p.RoundedRect(30, 64, 40, 10, 5, Palette.Tint(Palette.Sun, 0.6f).WithAlpha(0.8f));
        return p.ToSprite("Padlock");
    }

    private static Sprite PaintStar()
    {
        var p = new PixelPainter(200, 200);
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Outer and inner points alternate. The centre sits at y = 104 because the star
            // reaches 92 up, to 12, but only about 74 down, to 178.
            float r = i % 2 == 0 ? 92 : 44;
            pts[i] = new Vector2(100 + MathF.Cos(a) * r, 104 + MathF.Sin(a) * r);
        }
        p.Polygon(pts, Palette.Sun, 6f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        return p.ToSprite("Star");
    }

    private static Sprite PaintGlow()
    {
        var p = new PixelPainter(128, 128);
        // Sixteen discs from radius 62 down to 2 lie on one another, so the middle is under all of
        // them and the rim under one. Their alpha also climbs inwards, from 0.06 at r = 62 to
        // about 0.16 at r = 2, which makes the glow fade outwards.
        for (int r = 62; r > 0; r -= 4) p.Circle(64, 64, r, Palette.Sun.WithAlpha(0.06f + 0.5f * (1f - r / 62f) * 0.2f));
        return p.ToSprite("Glow");
    }

    private static Sprite PaintFinger()
    {
        var p = new PixelPainter(96, 120);
        var skin = Palette.Sand;
        var edge = Palette.Outline(Palette.Bark);
        p.RoundedRect(36, 6, 24, 64, 12, skin, 4f, edge);
        // The hand overlaps the finger from y = 52 to 70 and hides its lower end.
        p.RoundedRect(18, 52, 62, 60, 24, skin, 4f, edge);
        p.Circle(48, 14, 6, Palette.White.WithAlpha(0.6f));
        return p.ToSprite("Finger");
    }

    // The game pictures: small scenes in the same round style.

    private static Sprite PaintFalls()
    {
        var p = new PixelPainter(320, 220);
        p.RoundedRect(0, 0, 320, 220, 30, Palette.Fern, 0, default, Palette.Shade(Palette.Fern, 0.7f));
        p.RoundedRect(40, 0, 60, 220, 0, Palette.Shade(Palette.Bark, 0.9f));
        p.RoundedRect(220, 0, 60, 220, 0, Palette.Shade(Palette.Bark, 0.9f));
        // Two columns of leaves zigzag down the banks: on the left x switches between 50 and 80,
        // on the right between 270 and 240, with the right one 16 pixels lower. They repeat every
        // 38 pixels.
        for (int i = 0; i < 6; i++)
        {
            p.Circle(50 + (i % 2) * 30, 20 + i * 38, 18, Palette.Moss, 3f, Palette.Outline(Palette.Moss));
            p.Circle(270 - (i % 2) * 30, 36 + i * 38, 18, Palette.Leaf, 3f, Palette.Outline(Palette.Leaf));
        }
        p.RoundedRect(112, 0, 96, 220, 0, Palette.Tint(Palette.SkyDeep, 0.3f));
        // Five streaks from x = 124 to 196, inside the water's 112 to 208. The swimmers and coins
        // follow so that they lie on top.
        for (int i = 0; i < 5; i++) p.Line(124 + i * 18, 0, 124 + i * 18, 220, 5, Palette.White.WithAlpha(0.5f));
        p.Ellipse(130, 120, 26, 18, Palette.Coral, 4f, Palette.Outline(Palette.Coral));
        p.Circle(120, 114, 5, Palette.White);
        p.Circle(190, 70, 12, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine));
        p.Circle(176, 170, 12, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine));
        p.Circle(160, 40, 24, Palette.Lavender, 4f, Palette.Outline(Palette.Lavender));
        p.Circle(152, 34, 6, Palette.White);
        p.Circle(168, 34, 6, Palette.White);
        return p.ToSprite("TanglerootFalls");
    }

    private static Sprite PaintPark()
    {
        var p = new PixelPainter(320, 220);
        p.RoundedRect(0, 0, 320, 220, 30, Palette.Tint(Palette.Tangerine, 0.55f), 0, default, Palette.Tint(Palette.Coral, 0.3f));
        p.Polygon([new Vector2(40, 220), new Vector2(130, 60), new Vector2(190, 60), new Vector2(280, 220)], Palette.Bark, 5f, Palette.Outline(Palette.Bark));
        p.Ellipse(160, 62, 34, 12, Palette.Coral, 4f, Palette.Outline(Palette.Coral));
        // The streams leave the crater 10 pixels apart and fan out as they fall: their feet are at
        // x = 140, 156 and 172, and at y = 150, 170 and 190.
        for (int i = 0; i < 3; i++) p.Line(150 + i * 10, 60, 140 + i * 16, 150 + i * 20, 10, Palette.Tangerine, 3f, Palette.Outline(Palette.Coral));
        foreach (var (x, y) in new[] { (120f, 30f), (200f, 22f), (160f, 10f) })
            p.Circle(x, y, 12, Palette.Stone.WithAlpha(0.9f), 3f, Palette.Outline(Palette.Stone));
        p.RoundedRect(60, 150, 40, 30, 8, Palette.Stone, 4f, Palette.Outline(Palette.Stone));
        p.RoundedRect(220, 120, 40, 30, 8, Palette.Stone, 4f, Palette.Outline(Palette.Stone));
        p.Circle(240, 190, 12, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine));
        p.Circle(90, 110, 12, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine));
        return p.ToSprite("EmberspringPark");
    }

    /// <summary>
    /// GlimmerchuteArt draws this card, so changes to its look belong there; the name passed
    /// matches the end of ChutePicture.
    /// </summary>
    private static Sprite PaintChute() => GlimmerchuteArt.SlidePicture(false, "Glimmerchute", 220);
}
