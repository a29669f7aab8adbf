using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>Picture helpers on textures: PNG encoding, copies, sprites from a rectangle, freeing.</summary>
public static class TextureExtensions
{
    public static byte[] EncodeToPNG(this Texture2D tex) => ImageLoader.EncodeToPNG(tex);

    public static Texture2D Copy(this Texture2D tex) => ImageLoader.Copy(tex);

    /// <summary>A sprite over <paramref name="rect"/> (pixels, y up from the bottom row) with a pivot given as a fraction of the rectangle.</summary>
    public static Sprite ToSprite(this Texture tex, Rect rect, Vector2 normalizedPivot, float pixelsPerUnit = 100f) =>
        Sprite.Create(tex, rect, normalizedPivot, pixelsPerUnit);

    /// <summary>A sprite over the whole texture, pivot at its bottom-left corner.</summary>
    public static Sprite ToSprite(this Texture tex) =>
        Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), Vector2.Zero);

    public static void Free(this Texture tex) => ImageLoader.Free(tex);
}
