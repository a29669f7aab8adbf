using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>
/// The game's whole palette: bright, warm, friendly colours. Every painter takes its colours from
/// here, and outlines are a darker shade of the colour they surround, never black.
/// </summary>
public static class Palette
{
    public static readonly Color Moss = Hex(0x6CC24A);
    public static readonly Color Leaf = Hex(0x9BE15D);
    public static readonly Color Fern = Hex(0x3E9B4F);
    public static readonly Color Sky = Hex(0x8FD3FF);
    public static readonly Color SkyDeep = Hex(0x4FA8E8);
    public static readonly Color Sun = Hex(0xFFD23F);
    public static readonly Color Tangerine = Hex(0xFF9F1C);
    public static readonly Color Coral = Hex(0xFF6B6B);
    public static readonly Color Berry = Hex(0xE84A8A);
    public static readonly Color Lavender = Hex(0xB69CFF);
    public static readonly Color Ocean = Hex(0x2E86DE);
    public static readonly Color Cream = Hex(0xFFF4D6);
    public static readonly Color Sand = Hex(0xF2D49B);
    public static readonly Color Bark = Hex(0x9C6B3F);
    public static readonly Color Stone = Hex(0xB8C0CC);
    public static readonly Color Ink = Hex(0x3B2F4A);
    public static readonly Color White = Hex(0xFFFFFF);

    /// <summary>Outline width in pixels for sprites painted at 100 pixels per unit.</summary>
    public const float OutlineWidth = 4f;

    /// <summary>The soft outline of a colour: the same hue, darker and a touch more saturated.</summary>
    public static Color Outline(Color c) => Shade(c, 0.6f);

    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A lighter tint towards white.</summary>
    public static Color Tint(Color c, float k) => Color.Lerp(c, White, k);

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
