using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Mossden.Engine.Physics;

/// <summary>
/// An open chain of line segments (terrain). Points may be set at run time and may bend either way; a path with
/// fewer than two distinct points gets no shape.
/// </summary>
public class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = { new(-0.5f, 0f), new(0.5f, 0f) };

    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set { _points = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone(); MarkChanged(); }
    }

    public int pointCount => _points.Length;
    public int edgeCount => Math.Max(0, _points.Length - 1);

    public bool SetPoints(List<Vector2> list)
    {
        points = list?.ToArray();
        return true;
    }

    internal override void BuildShapes(Matrix3x2 toBody, List<Shape> shapes)
    {
        var pts = new Vector2[_points.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = _points[i] + offset;
        ShapeBuilder.AddChain(pts, toBody, shapes);
    }
}
