/*
 * Paints the ice slide's artwork in code with PixelPainter, in pixel coordinates where y grows
 * downward. RegisterAll hands the sprite painters to SpriteLibrary by path, once, guarded by a
 * flag. The ground and bedrock textures are instead fetched through their own methods, which paint
 * on first use and keep the result in static fields until a GameReset callback clears them.
 * SlidePicture draws a separate card scene from the SlopeY curve, placing the slug with direction
 * vectors and then cutting rounded corners into the pixels.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The ice slide's pictures: the far strip (sky, sun, snowy peaks, aurora), the near strip (hills, pines,
/// igloos), the ground texture (snow crust with icicles over layered ice), the gold coin, the speed streak.
/// </summary>
public static class GlimmerchuteArt
{
    private const string Root = "Sprites/MiniGames/Glimmerchute/";
    public const string Far = Root + "Far";
    public const string Near = Root + "Near";
    public const string Coin = Root + "Coin";
    public const string Streak = Root + "Streak";
    /// <summary>The how-to card's picture: a held finger and the slug diving down an icy slope.</summary>
    public const string TutorialPicture = Root + "Tutorial";

    /// <summary>World width of one strip tile (both strips).</summary>
    public const float StripWidth = 25.6f;
    /// <summary>
    /// Tied to StripWidth and the strips' 1280 pixel width: 1280 / 50 = 25.6 units. Change one and
    /// the others must follow, or neighbouring tiles will gap or overlap.
    /// </summary>
    public const float StripPixelsPerUnit = 50f;
    public const int GroundTextureHeight = 1024;

    private static readonly Color Ice = Hex(0x9FE4FF);
    private static readonly Color IceDeep = Hex(0x3D8FD6);
    private static readonly Color Snow = Hex(0xF4FBFF);
    private static readonly Color SnowShade = Hex(0xCBE6F7);
    private static readonly Color Pine = Hex(0x2F8F6A);

    /// <summary>
    /// Splits 0xRRGGBB into its bytes; the casts keep the low eight bits, so 0x9FE4FF becomes 0x9F,
    /// 0xE4 and 0xFF.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static bool registered;
    /// <summary>
    /// Null until GroundTexture first paints it, and null again after a game reset; BedrockTexture
    /// treats its own field the same way.
    /// </summary>
    private static Texture2D ground;
    private static Texture2D bedrock;

    /// <summary>
    /// Dropping both references makes the next request repaint. The registered flag is left set, so
    /// the sprite painters are not registered again.
    /// </summary>
    static GlimmerchuteArt() => Mossden.Data.GameReset.Register(() => ground = bedrock = null);

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Far, PaintFar);
        SpriteLibrary.Register(Near, PaintNear);
        SpriteLibrary.Register(Coin, PaintCoin);
        SpriteLibrary.Register(Streak, PaintStreak);
        SpriteLibrary.Register(TutorialPicture, () => SlidePicture(true, "GlimmerTutorial"));
    }

    private static Sprite PaintFar()
    {
        const int w = 1280, h = 720;
        var p = new PixelPainter(w, h);
        p.Polygon([new(0, 0), new(w, 0), new(w, h), new(0, h)], Hex(0x5DB8F5), 0, default, Hex(0xC9EEFF));
        // aurora ribbons, drawn twice a tile apart so the strip joins up
        for (int k = -1; k <= 1; k++)
        {
            float o = k * w;
            p.Arc(o + 420, 520, 460, 205, 330, 46, Hex(0x7DF2C2).WithAlpha(0.45f));
            p.Arc(o + 520, 560, 470, 210, 320, 26, Hex(0xE7A6FF).WithAlpha(0.4f));
            p.Arc(o + 1000, 600, 420, 215, 325, 34, Hex(0x9BFFE0).WithAlpha(0.35f));
        }
        // The sun is painted once, without wrapped copies, because 980 plus or minus 86 stays
        // clear of both tile edges.
        p.Circle(980, 150, 86, Palette.Tint(Palette.Sun, 0.5f).WithAlpha(0.5f));
        p.Circle(980, 150, 66, Palette.Sun, 5f, Palette.Outline(Palette.Tangerine));
        for (int k = -1; k <= 1; k++)
        {
            // Shapes that cross an edge are continued by the copy one tile over. The peak at 1060
            // reaches x = 1360, and its copy at -220 reaches x = 80, which is the same flank
            // wrapped to the left side.
            float o = k * w;
            Peak(p, o + 120, 300, 260);
            Peak(p, o + 430, 220, 320);
            Peak(p, o + 760, 330, 240);
            Peak(p, o + 1060, 260, 300);
        }
        // Painted after the peaks so that the snowfield, starting at y 600, covers their flat
        // bases at 620.
        p.Polygon([new(0, 600), new(w, 600), new(w, h), new(0, h)], SnowShade, 0, default, Snow);
        return p.ToSprite("GlimmerFar", new Vector2(0.5f, 0.5f), StripPixelsPerUnit);
    }

    private static void Peak(PixelPainter p, float x, float top, float half)
    {
        var rock = Hex(0x7FA7D9);
        p.Polygon([new(x - half, 620), new(x, top), new(x + half, 620)], rock, 5f, Palette.Outline(rock), Hex(0xA9C8EE));
        float cap = half * 0.38f;
        // Finds the height at which the flank is cap pixels from the centre line, so the snow's
        // outer corners sit on the mountain's edge. For top 300 and half 260, cap is 98.8 and cy
        // is 300 + 0.38 * 320 = 421.6.
        float cy = top + cap * (620 - top) / half;
        p.Polygon([new(x - cap, cy), new(x, top + 2), new(x + cap, cy), new(x + cap * 0.4f, cy - 18), new(x, cy + 6), new(x - cap * 0.45f, cy - 14)], Snow);
    }

    private static Sprite PaintNear()
    {
        const int w = 1280, h = 360;
        // Unlike PaintFar, no background is painted here; the area above the hills is left as the
        // painter starts it.
        var p = new PixelPainter(w, h);
        for (int k = -1; k <= 1; k++)
        {
            float o = k * w;
            p.Ellipse(o + 200, 300, 360, 150, Snow, 5f, SnowShade, SnowShade);
            p.Ellipse(o + 760, 320, 420, 140, Snow, 5f, SnowShade, SnowShade);
            p.Ellipse(o + 1180, 300, 300, 160, Snow, 5f, SnowShade, SnowShade);
        }
        // The flat snow goes over the hills' lower parts, and before the trees and igloos so that
        // these stand in front of it.
        p.Polygon([new(0, 300), new(w, 300), new(w, h), new(0, h)], Snow);
        for (int k = -1; k <= 1; k++)
        {
            float o = k * w;
            Tree(p, o + 90, 210, 1f);
            Tree(p, o + 150, 230, 0.75f);
            Tree(p, o + 520, 220, 1.1f);
            Tree(p, o + 980, 215, 0.9f);
            Tree(p, o + 1040, 240, 0.7f);
            Igloo(p, o + 330, 250);
            Igloo(p, o + 800, 245);
        }
        return p.ToSprite("GlimmerNear", new Vector2(0.5f, 0.5f), StripPixelsPerUnit);
    }

    private static void Tree(PixelPainter p, float x, float baseY, float s)
    {
        p.RoundedRect(x - 8 * s, baseY - 10 * s, 16 * s, 30 * s, 4, Palette.Bark, 3f, Palette.Outline(Palette.Bark));
        // Tiers go from the bottom up, each 38 * s higher and 14 * s narrower per side than the
        // one before. They are 70 * s tall, so they overlap: at s = 1 the half-widths are 58, 44
        // and 30, and the tip is 156 above baseY.
        for (int i = 0; i < 3; i++)
        {
            float y = baseY - 10 * s - i * 38 * s;
            float half = (58 - i * 14) * s;
            p.Polygon([new(x - half, y), new(x, y - 70 * s), new(x + half, y)], Pine, 4f, Palette.Outline(Pine), Palette.Shade(Pine, 0.85f));
            // Halfway up a triangle its half-width has halved too, so these corners lie exactly on
            // the tier's flanks and the snow covers its top half.
            p.Polygon([new(x - half * 0.5f, y - 35 * s), new(x, y - 70 * s), new(x + half * 0.5f, y - 35 * s)], Snow.WithAlpha(0.9f));
        }
    }

    private static void Igloo(PixelPainter p, float x, float baseY)
    {
        p.Ellipse(x, baseY, 80, 62, Snow, 5f, Hex(0x9CC6E4), SnowShade);
        // Covers the dome's lower half, leaving it cut off flat at baseY as if it sat in the snow.
        p.Polygon([new(x - 90, baseY), new(x + 90, baseY), new(x + 90, baseY + 70), new(x - 90, baseY + 70)], Snow);
        for (int r = 1; r <= 2; r++) p.Line(x - 76 + r * 8, baseY - r * 22, x + 76 - r * 8, baseY - r * 22, 3f, Hex(0xB5D6EE));
        p.Ellipse(x + 24, baseY - 6, 22, 26, Hex(0x2C4A7A), 4f, Hex(0x9CC6E4));
        p.Polygon([new(x + 2, baseY - 4), new(x + 46, baseY - 4), new(x + 46, baseY + 4), new(x + 2, baseY + 4)], Snow);
    }

    /// <summary>The ground texture, painted once: a snow crust with icicles, blue ice in layers with sparkles below.</summary>
    public static Texture2D GroundTexture()
    {
        if (ground != null) return ground;
        const int w = 512, h = GroundTextureHeight;
        var p = new PixelPainter(w, h);
        var bands = new[] { Ice, Hex(0x86D3F7), Hex(0x6DBDF0), Hex(0x58A9E6), IceDeep, Hex(0x2F78C4) };
        // Integer division: (1024 - 90) / 6 gives bands of 155 pixels, starting at y 80 just below
        // the crust's main strip.
        int bandH = (h - 90) / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            float y0 = 80 + i * bandH;
            // Each band runs 4 pixels into the next one's place; the next is painted over that
            // overlap, so no gap shows at the joins.
            p.Polygon([new(0, y0), new(w, y0), new(w, y0 + bandH + 4), new(0, y0 + bandH + 4)], bands[i], 0, default, Palette.Shade(bands[i], 0.93f));
            for (int k = 0; k < 4; k++)
                p.Line(k * 128 + 10, y0 + 8, k * 128 + 100, y0 + 8, 4f, Palette.Tint(bands[i], 0.35f).WithAlpha(0.7f));
        }
        // A fixed seed gives the same sparkles whenever the texture is repainted after a reset.
        // The loop draws x, y and r in that order, so an extra draw would move the sparkles that
        // follow.
        var rng = new Random(7);
        for (int i = 0; i < 70; i++)
        {
            float x = rng.Next(8, w - 8), y = rng.Next(150, h - 10);
            float r = 3 + rng.Next(0, 5);
            p.Line(x - r * 2, y, x + r * 2, y, 2.5f, Palette.White.WithAlpha(0.8f));
            p.Line(x, y - r * 2, x, y + r * 2, 2.5f, Palette.White.WithAlpha(0.8f));
            p.Circle(x, y, r * 0.6f, Palette.White);
        }
        // icicles under the crust
        for (int i = 0; i < 16; i++)
        {
            // Sixteen icicles 32 pixels apart span the 512 pixel width, and their sides stay
            // between x 5 and 507, so none is cut at the tile edge. The remainder varies the
            // length without randomness: i = 0, 1, 2 give 40, 68 and 96.
            float x = i * 32 + 16, len = 40 + (i * 37 % 5) * 14;
            p.Polygon([new(x - 11, 70), new(x + 11, 70), new(x, 70 + len)], Palette.Tint(Ice, 0.55f), 3f, Hex(0x7CC4EC));
        }
        // Painted after the icicles so that the crust, down to y 78, hides their flat tops at 70.
        p.Polygon([new(0, 0), new(w, 0), new(w, 78), new(0, 78)], Snow, 0, default, SnowShade);
        for (int i = 0; i < 8; i++) p.Ellipse(i * 64 + 32, 78, 40, 14, SnowShade);
        // Nine lumps for eight gaps: the first and last are centred on x 0 and 512, so their
        // visible halves meet when the texture repeats sideways.
        for (int i = 0; i <= 8; i++) p.Ellipse(i * 64, 74, 36, 12, Snow);
        ground = p.ToTexture("GlimmerGround");
        ground.wrapMode = TextureWrapMode.Repeat;
        return ground;
    }

    private static Sprite PaintCoin()
    {
        var p = new PixelPainter(96, 96);
        p.Circle(48, 48, 42, Palette.Sun, 6f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(48, 48, 27, Palette.Tint(Palette.Sun, 0.2f), 4f, Palette.Shade(Palette.Tangerine, 0.85f));
        p.RoundedRect(42, 32, 12, 32, 5, Palette.Shade(Palette.Tangerine, 0.9f));
        p.Circle(32, 30, 7, Palette.White.WithAlpha(0.85f));
        return p.ToSprite("GlimmerCoin");
    }

    private static Sprite PaintStreak()
    {
        // The bar is 8 pixels high in a 12 pixel image, which leaves two rows free above and below
        // it.
        var p = new PixelPainter(160, 12);
        p.RoundedRect(0, 2, 160, 8, 4, Palette.White.WithAlpha(0.9f));
        return p.ToSprite("GlimmerStreak");
    }

    /// <summary>World width of one bedrock tile: the ground texture's own scale.</summary>
    public const float BedrockTile = 10.24f;

    /// <summary>Deep ice with a few sparkles, the colour at the foot of the ground texture, for under the hills.</summary>
    public static Texture2D BedrockTexture()
    {
        if (bedrock != null) return bedrock;
        const int n = 256;
        var p = new PixelPainter(n, n);
        // The same shaded colour that ends the lowest band in GroundTexture; change both together
        // or a seam will show where the two meet.
        p.Clear(Palette.Shade(Hex(0x2F78C4), 0.93f));
        var rng = new Random(11);
        for (int i = 0; i < 12; i++)
        {
            // Sparkle arms reach at most 2 * 5 = 10 pixels, so the 14 pixel margin keeps them
            // whole inside the tile and none is cut where it repeats.
            float x = rng.Next(14, n - 14), y = rng.Next(14, n - 14), r = 2 + rng.Next(0, 4);
            p.Line(x - r * 2, y, x + r * 2, y, 2f, Palette.White.WithAlpha(0.5f));
            p.Line(x, y - r * 2, x, y + r * 2, 2f, Palette.White.WithAlpha(0.5f));
            p.Circle(x, y, r * 0.5f, Palette.White.WithAlpha(0.8f));
        }
        bedrock = p.ToTexture("GlimmerBedrock");
        bedrock.wrapMode = TextureWrapMode.Repeat;
        return bedrock;
    }

    /// <summary>The height of the picture's slope at x: a crest on the left, a valley at 230, rising again.</summary>
    private static float SlopeY(float x) => x <= 230f
        ? 112f - 50f * MathF.Cos(MathF.PI * x / 230f)
        : 162f - 40f * (1f - MathF.Cos(MathF.PI * (x - 230f) / 180f));

    /// <summary>
    /// Unit direction of travel at x, measured from the slope one pixel to either side. The X part
    /// is 2 before normalizing, so the vector points right and cannot have zero length. SlopeY is
    /// 162 and level on both sides of x = 230, so the direction does not jump there.
    /// </summary>
    private static Vector2 Along(float x) => Vector2.Normalize(new Vector2(2f, SlopeY(x + 1f) - SlopeY(x - 1f)));

    /// <summary>The slide in the cards' round style, 320 wide with rounded corners; the how-to card's has the finger.</summary>
    public static Sprite SlidePicture(bool finger, string name, int h = 200)
    {
        // The scene sits at fixed positions and h moves just the bottom edge, so a taller picture
        // gains ice below. The valley reaches y 162, so h has to be larger than that to keep the
        // surface in view.
        const int w = 320;
        var p = new PixelPainter(w, h);
        p.Polygon([new(0, 0), new(w, 0), new(w, h), new(0, h)], Hex(0x5DB8F5), 0, default, Hex(0xC9EEFF));
        p.Arc(150, 210, 190, 200, 340, 16, Hex(0x7DF2C2).WithAlpha(0.45f));
        p.Arc(170, 225, 190, 205, 335, 9, Hex(0xE7A6FF).WithAlpha(0.4f));
        p.Circle(44, 38, 30, Palette.Tint(Palette.Sun, 0.5f).WithAlpha(0.5f));
        p.Circle(44, 38, 21, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine));
        var rock = Hex(0x7FA7D9);
        foreach (var (x, top, half) in new[] { (150f, 60f, 70f), (235f, 78f, 62f), (310f, 58f, 60f) })
        {
            p.Polygon([new(x - half, 150), new(x, top), new(x + half, 150)], rock, 3f, Palette.Outline(rock), Hex(0xA9C8EE));
            // The cap's corners are set on the flanks as in Peak: for the first mountain cap is 28
            // and cy is 60 + 0.4 * 90 = 96.
            float cap = half * 0.4f, cy = top + cap * (150 - top) / half;
            p.Polygon([new(x - cap, cy), new(x, top + 1), new(x + cap, cy), new(x, cy + 4)], Snow);
        }

        // the slope: ice below, a snow crust with icicles along its top
        var surface = new List<Vector2>();
        // Samples the curve every 4 pixels and runs 4 past both sides, so the ends of the thick
        // crust strokes fall outside the picture.
        for (float x = -4; x <= w + 4; x += 4) surface.Add(new Vector2(x, SlopeY(x)));
        // This local hides the static ground field, so the cached texture is untouched. The two
        // added corners close the surface line into a filled shape.
        var ground = new List<Vector2>(surface) { new(w + 4, h + 4), new(-4, h + 4) };
        p.Polygon(ground.ToArray(), Ice, 0, default, IceDeep);
        for (int i = 0; i < 9; i++)
        {
            float x = 12 + i * 36;
            float y = SlopeY(x) + 30 + (i % 3) * 12;
            p.Line(x - 6, y, x + 6, y, 2f, Palette.White.WithAlpha(0.8f));
            p.Line(x, y - 6, x, y + 6, 2f, Palette.White.WithAlpha(0.8f));
        }
        for (int i = 0; i < 16; i++)
        {
            // Tops hang 5 pixels below the surface, about where the 9 pixel crust stroke ends.
            // Lengths vary from 9 to 18: i = 1 gives 7 % 4 = 3, hence 18.
            float x = 8 + i * 20, y = SlopeY(x) + 5, len = 9 + (i * 7 % 4) * 3;
            p.Polygon([new(x - 5, y), new(x + 5, y), new(x, y + len)], Palette.Tint(Ice, 0.55f), 2f, Hex(0x7CC4EC));
        }
        // The wide shaded stroke comes first; the narrower snow stroke, raised 2 pixels, then
        // leaves a shaded rim along the underside.
        for (int i = 0; i + 1 < surface.Count; i++)
            p.Line(surface[i].X, surface[i].Y, surface[i + 1].X, surface[i + 1].Y, 9f, SnowShade);
        for (int i = 0; i + 1 < surface.Count; i++)
            p.Line(surface[i].X, surface[i].Y - 2, surface[i + 1].X, surface[i + 1].Y - 2, 6f, Snow);

        // coins waiting further down and over the valley
        foreach (float x in new[] { 172f, 200f, 228f, 256f })
            p.Circle(x, SlopeY(x) - 18, 9, Palette.Sun, 3f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);

        // the slug, head first down the slope, speed lines streaming off its back
        const float sx = 112f;
        var d = Along(sx);
        var n = new Vector2(d.Y, -d.X); // away from the ground
        // The slug is built from c with d as forward and n as up from the slope, so moving sx
        // carries and tilts it as a whole. The lift of 17 is one less than the body's
        // half-thickness of 18, which presses it slightly into the snow.
        var c = new Vector2(sx, SlopeY(sx)) + n * 17f;
        for (int i = -1; i <= 1; i++)
        {
            // The middle streak starts 40 behind the centre and is 28 long; the outer two start 46
            // behind and are 22 long.
            var a = c - d * (40f + 6f * MathF.Abs(i)) + n * (4f + i * 10f);
            var b = a - d * (28f - 6f * MathF.Abs(i));
            p.Line(a.X, a.Y, b.X, b.Y, 4f, Palette.White.WithAlpha(0.9f));
        }
        var body = Palette.Coral;
        var edge = Palette.Outline(body);
        var tail = c - d * 30f - n * 5f;
        p.Polygon([tail - d * 16f, tail + n * 9f, tail - n * 8f], Palette.Shade(body, 0.75f), 3f, edge);
        // Stalk roots lie inside the body oval and are painted before it, so the body covers the
        // joins. A negative lean tilts the tips back towards the tail.
        foreach (var (back, lift, lean) in new[] { (-2f, 16f, -8f), (12f, 14f, -3f) })
        {
            var root = c + d * back + n * lift;
            var tip = root + n * 19f + d * lean;
            p.Line(root.X, root.Y, tip.X, tip.Y, 3.5f, Palette.Shade(body, 0.8f), 1.5f, edge);
            p.Ring(tip.X, tip.Y, 4f, 2.5f, Palette.Berry, 1.5f, edge);
        }
        p.Polygon(Oval(c, d, 33f, 18f), body, 3.5f, edge, Palette.Shade(body, 0.85f));
        p.Polygon(Oval(c - d * 2f - n * 7f, d, 21f, 6.5f), Palette.Tint(body, 0.45f));
        // the swirl on its back
        var swirl = c - d * 9f + n * 3f;
        p.Arc(swirl.X, swirl.Y, 8f, 0f, 300f, 2.5f, Palette.Tint(Palette.Berry, 0.35f));
        p.Arc(swirl.X, swirl.Y, 3.5f, 90f, 360f, 2.5f, Palette.Tint(Palette.Berry, 0.35f));
        p.Polygon(Oval(c - d * 4f + n * 11f, d, 10f, 3f), Palette.Tint(body, 0.6f).WithAlpha(0.8f));
        foreach (var (fwd, lift, r) in new[] { (14f, 7f, 6.5f), (25f, 3f, 6f) })
        {
            var e = c + d * fwd + n * lift;
            p.Circle(e.X, e.Y, r, Palette.White, 2f, Palette.Ink);
            var look = e + d * 2.2f - n * 0.5f;
            p.Circle(look.X, look.Y, r * 0.5f, Palette.Ink);
            // The glint is offset in picture axes, not along d and n, so it stays at the pupil's
            // upper right however the slug is tilted.
            p.Circle(look.X + 1f, look.Y - 1.2f, r * 0.18f, Palette.White);
        }
        var mouth = c + d * 24f - n * 6f;
        p.Circle(mouth.X, mouth.Y, 3.6f, Palette.Ink);
        p.Circle(mouth.X, mouth.Y + 1f, 1.8f, Palette.Berry);

        // Painted last, over the scene. The ripples come before the finger so it covers their
        // middle, and the hand's box starts at y 62 - 78 = -16, so it enters from beyond the top
        // edge.
        if (finger)
        {
            // a finger held down on the screen, the press rippling out under it
            var tipAt = new Vector2(268f, 62f);
            p.Ring(tipAt.X, tipAt.Y + 4, 16, 3.5f, Palette.White.WithAlpha(0.8f));
            p.Ring(tipAt.X, tipAt.Y + 4, 25, 3f, Palette.White.WithAlpha(0.45f));
            var skin = Palette.Sand;
            var skinEdge = Palette.Outline(Palette.Bark);
            p.RoundedRect(tipAt.X - 10, tipAt.Y - 44, 20, 50, 10, skin, 3f, skinEdge);
            p.RoundedRect(tipAt.X - 24, tipAt.Y - 78, 50, 46, 18, skin, 3f, skinEdge);
            p.RoundedRect(tipAt.X - 6, tipAt.Y - 6, 12, 8, 4, Palette.Tint(skin, 0.5f));
        }

        var tex = p.ToTexture(name);
        // The corners have to be cut after painting is finished and before Apply, which follows
        // the direct pixel changes.
        RoundCorners(tex, 26f);
        tex.Apply();
        var sprite = Sprite.Create(tex, new Rect(0, 0, w, h), new Vector2(0.5f, 0.5f), 100f, default);
        sprite.name = name;
        return sprite;
    }

    /// <summary>An oval's outline as a polygon: half-lengths along <paramref name="d"/> and across it.</summary>
    private static Vector2[] Oval(Vector2 c, Vector2 d, float along, float across)
    {
        // Across-axis at right angles to d, built as in SlidePicture. d must have unit length or
        // the oval is stretched; point 0 lies at c + d * along and point 10, a quarter turn on, at
        // c + n * across.
        var n = new Vector2(d.Y, -d.X);
        var pts = new Vector2[40];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.Tau / pts.Length;
            pts[i] = c + d * (MathF.Cos(a) * along) + n * (MathF.Sin(a) * across);
        }
        return pts;
    }

    /// <summary>Clears the corners outside a rounded rectangle of the whole texture, anti-aliased.</summary>
    private static void RoundCorners(Texture2D tex, float radius)
    {
        // The array is changed in place and not assigned back, so the rounding depends on it being
        // the texture's own storage.
        var px = tex.pixels;
        int w = tex.width, h = tex.height;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Measures how far the pixel's centre lies beyond the inner rectangle that is
                // inset by radius. Both values are positive just in the four corner squares;
                // elsewhere the pixel is skipped.
                float qx = MathF.Abs(x + 0.5f - w / 2f) - (w / 2f - radius), qy = MathF.Abs(y + 0.5f - h / 2f) - (h / 2f - radius);
                if (qx <= 0 || qy <= 0) continue;
                float d = MathF.Sqrt(qx * qx + qy * qy) - radius;
                // Fades over one pixel across the arc: full half a pixel inside, half on it, none
                // half a pixel outside. At pixel (0, 0) with radius 26, qx and qy are 25.5, d is
                // about 10.1 and cover is 0.
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                // Four bytes to a pixel with alpha last. Scaling the alpha keeps any transparency
                // already there and leaves the colour bytes alone.
                int i = (y * w + x) * 4 + 3;
                px[i] = (byte)MathF.Round(px[i] * cover);
            }
    }
}
