using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot, sized in world units by pixels per unit (100 by default).
/// Rectangle and pivot count pixels from the bottom-left as the familiar convention has it.
/// </summary>
public sealed class Sprite
{
    public string name { get; set; } = "";
    public Texture texture { get; }
    /// <summary>Pixel rectangle in the texture, y up from the bottom row.</summary>
    public Rect rect { get; }
    /// <summary>Pivot in pixels from the rectangle's bottom-left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float ppu, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        pixelsPerUnit = ppu;
        this.border = border;
    }

    /// <summary>Makes a sprite; <paramref name="normalizedPivot"/> is (0..1, 0..1) of the rectangle.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 normalizedPivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelsPerUnit <= 0) pixelsPerUnit = 100f;
        return new Sprite(texture, rect, new Vector2(normalizedPivot.X * rect.width, normalizedPivot.Y * rect.height), pixelsPerUnit, border)
        {
            name = texture.name,
        };
    }

    /// <summary>The whole texture with a centred pivot.</summary>
    public static Sprite Create(Texture texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Local bounds in world units around the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            var size = new Vector2(rect.width, rect.height) / pixelsPerUnit;
            var center = (new Vector2(rect.width, rect.height) * 0.5f - pivot) / pixelsPerUnit;
            return new Bounds(new Vector3(center, 0), new Vector3(size, 0));
        }
    }

    /// <summary>Normalised pivot (0..1) of the rectangle.</summary>
    public Vector2 normalizedPivot => new(rect.width > 0 ? pivot.X / rect.width : 0.5f, rect.height > 0 ? pivot.Y / rect.height : 0.5f);

    /// <summary>Texture coordinates of the rectangle: u left/right, v top/bottom with v = 0 at the top row.</summary>
    internal void GetUv(out float u0, out float v0, out float u1, out float v1)
    {
        float w = texture.width, h = texture.height;
        u0 = rect.x / w;
        u1 = (rect.x + rect.width) / w;
        v0 = 1f - (rect.y + rect.height) / h;
        v1 = 1f - rect.y / h;
    }

    public override string ToString() => name;
}
