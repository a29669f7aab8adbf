/*
 * Turns a size and an offset into one four-cornered polygon in body space, either as a new shape
 * or by moving the corners of the existing one; a setter just raises the version, and the world
 * applies the change at its next sync.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossden.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider2D.offset"/>.</summary>
public class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 size
    {
        get => _size;
        set { if (_size != value) { _size = value; MarkChanged(); } }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var h = _size / 2f;
        var o = offset;
        // Corners run counter-clockwise from the lower left: size (2, 1) at offset (0, 0) gives
        // (-1, -0.5), (1, -0.5), (1, 0.5), (-1, 0.5).
        var pts = new[] { o + new Vector2(-h.X, -h.Y), o + new Vector2(h.X, -h.Y), o + new Vector2(h.X, h.Y), o + new Vector2(-h.X, h.Y) };
        ShapeBuilder.AddPolygon(pts, toBody, shapes);
    }

    internal override bool RefitShape(Shape shape, Matrix3x2 toBody)
    {
        if (shape is not PolygonShape polygon) return false;
        var h = _size / 2f;
        var o = offset;
        return ShapeBuilder.RefitQuad(polygon,
            Vector2.Transform(o + new Vector2(-h.X, -h.Y), toBody), Vector2.Transform(o + new Vector2(h.X, -h.Y), toBody),
            Vector2.Transform(o + new Vector2(h.X, h.Y), toBody), Vector2.Transform(o + new Vector2(-h.X, h.Y), toBody));
    }
}
