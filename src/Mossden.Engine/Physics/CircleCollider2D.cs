/*
 * Builds or updates one circle in body space from a radius and an offset; a setter just raises the
 * version, which the world compares at its next sync.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossden.Engine.Physics;

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>; scaled by the larger axis scale.</summary>
public class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; MarkChanged(); } }
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        // The row lengths are the axis scales: radius 0.5 at scales 2 and 3 becomes 1.5, a circle
        // and not an ellipse.
        float sx = new Vector2(toBody.M11, toBody.M12).Length();
        float sy = new Vector2(toBody.M21, toBody.M22).Length();
        float r = MathF.Abs(_radius) * MathF.Max(sx, sy);
        if (r < 1e-4f) return;
        var c = Vector2.Transform(offset, toBody);
        shapes.Add(new CircleShape(r, 1f) { Position = A(c) });
    }

    internal override bool RefitShape(Shape shape, Matrix3x2 toBody)
    {
        if (shape is not CircleShape circle) return false;
        float sx = new Vector2(toBody.M11, toBody.M12).Length();
        float sy = new Vector2(toBody.M21, toBody.M22).Length();
        float r = MathF.Abs(_radius) * MathF.Max(sx, sy);
        // False sends the caller to a rebuild, where the same limit yields no shape.
        if (r < 1e-4f) return false;
        circle.Radius = r;
        circle.Position = A(Vector2.Transform(offset, toBody));
        return true;
    }
}
