using System.Numerics;

namespace Mossden.Data;

/// <summary>A slug's circle collider in its resting form for one mini-game: offset and radius.</summary>
public class CalmshapeMeta
{
    public const float DEFAULT_RADIUS = 50f;
    public const float DEFAULT_X_OFFSET = 0f;
    public const float DEFAULT_Y_OFFSET = 0f;

    public Vector2 offset = new(DEFAULT_X_OFFSET, DEFAULT_Y_OFFSET);
    public float radius = DEFAULT_RADIUS;

    /// <summary>Reads "offset x, offset y, radius"; a missing or bad number keeps its default.</summary>
    public CalmshapeMeta(string meta)
    {
        if (string.IsNullOrEmpty(meta)) return;
        var pieces = ShippedText.SplitList(meta);
        offset.X = ShapeText.Field(pieces, 0, DEFAULT_X_OFFSET, "[CalmshapeMeta] Could not parse offset x: ");
        offset.Y = ShapeText.Field(pieces, 1, DEFAULT_Y_OFFSET, "[CalmshapeMeta] Could not parse offset y: ");
        radius = ShapeText.Field(pieces, 2, DEFAULT_RADIUS, "[CalmshapeMeta] Could not parse radius: ");
    }
}
