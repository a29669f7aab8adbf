using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// An RGBA image kept on the CPU (row 0 is the top row). Sizes and pixels are known without a window;
/// the window backend uploads it the first time it is drawn and again after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D white;

    /// <summary>RGBA bytes, 4 per pixel, rows top to bottom.</summary>
    public byte[] pixels { get; }

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba) : this(width, height)
    {
        if (rgba.Length != pixels.Length) throw new ArgumentException("pixel buffer size does not match", nameof(rgba));
        Buffer.BlockCopy(rgba, 0, pixels, 0, rgba.Length);
    }

    /// <summary>A 4x4 opaque white texture (plain coloured quads draw with it).</summary>
    public static Texture2D whiteTexture
    {
        get
        {
            if (white == null)
            {
                white = new Texture2D(4, 4) { name = "white" };
                Array.Fill(white.pixels, (byte)255);
            }
            return white;
        }
    }

    /// <summary>Pixel colour; y counts from the bottom row as sprite rectangles do.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        int i = ((height - 1 - y) * width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= width || (uint)y >= height) return;
        int i = ((height - 1 - y) * width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
    }

    /// <summary>Marks pixel changes for upload.</summary>
    public void Apply() => contentVersion++;
}
