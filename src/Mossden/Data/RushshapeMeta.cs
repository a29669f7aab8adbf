using System.Numerics;

namespace Mossden.Data;

/// <summary>A slug's box collider in its fired form for one mini-game: offset and size.</summary>
public class RushshapeMeta
{
    public const float DEFAULT_X_SIZE = 50f;
    public const float DEFAULT_Y_SIZE = 50f;
    public const float DEFAULT_X_OFFSET = 0f;
    public const float DEFAULT_Y_OFFSET = 0f;

    public Vector2 offset = new(DEFAULT_X_OFFSET, DEFAULT_Y_OFFSET);
    public Vector2 size = new(DEFAULT_X_SIZE, DEFAULT_Y_SIZE);

    /// <summary>Reads "offset x, offset y, width, height"; a missing or bad number keeps its default.</summary>
    public RushshapeMeta(string meta)
    {
        if (string.IsNullOrEmpty(meta)) return;
        var pieces = ShippedText.SplitList(meta);
        offset.X = ShapeText.Field(pieces, 0, DEFAULT_X_OFFSET, "[RushshapeMeta] Could not parse offset x: ");
        offset.Y = ShapeText.Field(pieces, 1, DEFAULT_Y_OFFSET, "[RushshapeMeta] Could not parse offset y: ");
        size.X = ShapeText.Field(pieces, 2, DEFAULT_X_SIZE, "[RushshapeMeta] Could not parse size x: ");
        size.Y = ShapeText.Field(pieces, 3, DEFAULT_Y_SIZE, "[RushshapeMeta] Could not parse size y: ");
    }
}
