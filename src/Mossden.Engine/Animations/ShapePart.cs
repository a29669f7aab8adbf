/*
 * Holds the kind, colour and placement of a primitive as plain mutable data. The static factories
 * fill in the fields their kind needs. ShapeTessellator later turns a part into triangles, and
 * Skeleton measures it for bounds.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Animations;

/// <summary>One drawn primitive of an attachment, placed in the attachment's local space.</summary>
public sealed class ShapePart
{
    public ShapeKind Kind;
    public Color Color = Color.white;
    public Vector2 Offset;
    /// <summary>
    /// A Line reads this as length and thickness. Polygon triangles ignore it, because their points
    /// already carry real dimensions.
    /// </summary>
    public Vector2 Size = Vector2.One;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    /// <summary>Outline for <see cref="ShapeKind.Polygon"/>, local to the part.</summary>
    public Vector2[] Points;
    /// <summary>Band width of a <see cref="ShapeKind.Ring"/>, in the part's units.</summary>
    public float Thickness = 0.05f;

    public ShapePart() { }

    public ShapePart(ShapeKind kind, Color color, Vector2 offset, Vector2 size, float rotation = 0f)
    {
        this.Kind = kind; this.Color = color; this.Offset = offset; this.Size = size; this.Rotation = rotation;
    }

    public static ShapePart Ellipse(Color c, float x, float y, float w, float h, float rot = 0f) =>
        new(ShapeKind.Ellipse, c, new Vector2(x, y), new Vector2(w, h), rot);

    public static ShapePart Rect(Color c, float x, float y, float w, float h, float rot = 0f) =>
        new(ShapeKind.Rect, c, new Vector2(x, y), new Vector2(w, h), rot);

    /// <summary>
    /// Stores the segment as midpoint, length and angle: (0, 0) to (3, 4) gives Offset (1.5, 2),
    /// Size.X 5 and Rotation about 53.13 degrees.
    /// </summary>
    public static ShapePart Line(Color c, Vector2 from, Vector2 to, float thickness)
    {
        var d = to - from;
        return new ShapePart(ShapeKind.Line, c, (from + to) / 2f, new Vector2(d.Length(), thickness),
            MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg);
    }

    public static ShapePart Ring(Color c, float x, float y, float w, float h, float thickness) =>
        new(ShapeKind.Ring, c, new Vector2(x, y), new Vector2(w, h)) { Thickness = thickness };

    /// <summary>
    /// Keeps a passed array by reference, so later edits to it change the part.
    /// </summary>
    public static ShapePart Polygon(Color c, params Vector2[] pts) =>
        new(ShapeKind.Polygon, c, Vector2.Zero, Vector2.One) { Points = pts };
}
