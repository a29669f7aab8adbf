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

    /// <summary>World width of one strip tile (both strips).</summary>
    public const float StripWidth = 25.6f;
    public const float StripPixelsPerUnit = 50f;
    public const int GroundTextureHeight = 1024;

    private static readonly Color Ice = Hex(0x9FE4FF);
    private static readonly Color IceDeep = Hex(0x3D8FD6);
    private static readonly Color Snow = Hex(0xF4FBFF);
    private static readonly Color SnowShade = Hex(0xCBE6F7);
    private static readonly Color Pine = Hex(0x2F8F6A);

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static bool registered;
    private static Texture2D ground;

    static GlimmerchuteArt() => Mossden.Data.GameReset.Register(() => ground = null);

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Far, PaintFar);
        SpriteLibrary.Register(Near, PaintNear);
        SpriteLibrary.Register(Coin, PaintCoin);
        SpriteLibrary.Register(Streak, PaintStreak);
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
        p.Circle(980, 150, 86, Palette.Tint(Palette.Sun, 0.5f).WithAlpha(0.5f));
        p.Circle(980, 150, 66, Palette.Sun, 5f, Palette.Outline(Palette.Tangerine));
        for (int k = -1; k <= 1; k++)
        {
            float o = k * w;
            Peak(p, o + 120, 300, 260);
            Peak(p, o + 430, 220, 320);
            Peak(p, o + 760, 330, 240);
            Peak(p, o + 1060, 260, 300);
        }
        p.Polygon([new(0, 600), new(w, 600), new(w, h), new(0, h)], SnowShade, 0, default, Snow);
        return p.ToSprite("GlimmerFar", new Vector2(0.5f, 0.5f), StripPixelsPerUnit);
    }

    private static void Peak(PixelPainter p, float x, float top, float half)
    {
        var rock = Hex(0x7FA7D9);
        p.Polygon([new(x - half, 620), new(x, top), new(x + half, 620)], rock, 5f, Palette.Outline(rock), Hex(0xA9C8EE));
        float cap = half * 0.38f;
        float cy = top + cap * (620 - top) / half;
        p.Polygon([new(x - cap, cy), new(x, top + 2), new(x + cap, cy), new(x + cap * 0.4f, cy - 18), new(x, cy + 6), new(x - cap * 0.45f, cy - 14)], Snow);
    }

    private static Sprite PaintNear()
    {
        const int w = 1280, h = 360;
        var p = new PixelPainter(w, h);
        for (int k = -1; k <= 1; k++)
        {
            float o = k * w;
            p.Ellipse(o + 200, 300, 360, 150, Snow, 5f, SnowShade, SnowShade);
            p.Ellipse(o + 760, 320, 420, 140, Snow, 5f, SnowShade, SnowShade);
            p.Ellipse(o + 1180, 300, 300, 160, Snow, 5f, SnowShade, SnowShade);
        }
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
        for (int i = 0; i < 3; i++)
        {
            float y = baseY - 10 * s - i * 38 * s;
            float half = (58 - i * 14) * s;
            p.Polygon([new(x - half, y), new(x, y - 70 * s), new(x + half, y)], Pine, 4f, Palette.Outline(Pine), Palette.Shade(Pine, 0.85f));
            p.Polygon([new(x - half * 0.5f, y - 35 * s), new(x, y - 70 * s), new(x + half * 0.5f, y - 35 * s)], Snow.WithAlpha(0.9f));
        }
    }

    private static void Igloo(PixelPainter p, float x, float baseY)
    {
        p.Ellipse(x, baseY, 80, 62, Snow, 5f, Hex(0x9CC6E4), SnowShade);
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
        int bandH = (h - 90) / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            float y0 = 80 + i * bandH;
            p.Polygon([new(0, y0), new(w, y0), new(w, y0 + bandH + 4), new(0, y0 + bandH + 4)], bands[i], 0, default, Palette.Shade(bands[i], 0.93f));
            for (int k = 0; k < 4; k++)
                p.Line(k * 128 + 10, y0 + 8, k * 128 + 100, y0 + 8, 4f, Palette.Tint(bands[i], 0.35f).WithAlpha(0.7f));
        }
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
            float x = i * 32 + 16, len = 40 + (i * 37 % 5) * 14;
            p.Polygon([new(x - 11, 70), new(x + 11, 70), new(x, 70 + len)], Palette.Tint(Ice, 0.55f), 3f, Hex(0x7CC4EC));
        }
        p.Polygon([new(0, 0), new(w, 0), new(w, 78), new(0, 78)], Snow, 0, default, SnowShade);
        for (int i = 0; i < 8; i++) p.Ellipse(i * 64 + 32, 78, 40, 14, SnowShade);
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
        var p = new PixelPainter(160, 12);
        p.RoundedRect(0, 2, 160, 8, 4, Palette.White.WithAlpha(0.9f));
        return p.ToSprite("GlimmerStreak");
    }
}
