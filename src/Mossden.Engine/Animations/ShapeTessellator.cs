/*
 * Appends coloured triangles to a vertex list that the caller clears and draws. Add places a part
 * with one matrix and picks the geometry by kind, while Disc works directly in device pixels. Both
 * end in Tri, so the list grows by three vertices per triangle, and later parts land after earlier
 * ones.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.Animations;

/// <summary>Turns shape parts into device-space triangles for drawing with a white texture.</summary>
internal static class ShapeTessellator
{
    private const int EllipseSegments = 24;
    /// <summary>
    /// Unit-diameter outline, radius 0.5, so scaling by a part's Size gives exactly that width and
    /// height.
    /// </summary>
    private static readonly Vector2[] Circle = MakeCircle();

    private static Vector2[] MakeCircle()
    {
        var c = new Vector2[EllipseSegments];
        for (int i = 0; i < EllipseSegments; i++)
        {
            float a = i * MathF.Tau / EllipseSegments;
            c[i] = new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f);
        }
        return c;
    }

    /// <summary>Adds one part. <paramref name="toDevice"/> maps the attachment's space (where parts are placed) to device pixels.</summary>
    public static void Add(List<DrawVertex> buf, ShapePart part, in Matrix3x2 toDevice, Color tint)
    {
        var color = part.Color * tint;
        // A fully transparent part adds no vertices, which lets callers skip the draw when the
        // buffer stays empty.
        if (color.a <= 0f) return;
        // Row-vector order: the leftmost matrix acts first, so the part turns about its own origin
        // before it is moved. Swapping the two would swing it around the attachment's origin.
        var place = Matrix3x2.CreateRotation(part.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(part.Offset) * toDevice;
        switch (part.Kind)
        {
            case ShapeKind.Polygon:
                if (part.Points == null || part.Points.Length < 3) return;
                var p0 = Vector2.Transform(part.Points[0], place);
                // Fans out from the first point, so n points give n - 2 triangles: five points
                // give three. This fills correctly only for convex outlines.
                for (int i = 1; i + 1 < part.Points.Length; i++)
                    Tri(buf, p0, Vector2.Transform(part.Points[i], place), Vector2.Transform(part.Points[i + 1], place), color);
                return;
            case ShapeKind.Ellipse:
                {
                    var m = Matrix3x2.CreateScale(part.Size) * place;
                    var centre = Vector2.Transform(Vector2.Zero, m);
                    // Starting from the last outline point makes the first triangle close the
                    // loop.
                    var prev = Vector2.Transform(Circle[^1], m);
                    foreach (var c in Circle)
                    {
                        var cur = Vector2.Transform(c, m);
                        Tri(buf, centre, prev, cur, color);
                        prev = cur;
                    }
                    return;
                }
            case ShapeKind.Ring:
                {
                    var m = Matrix3x2.CreateScale(part.Size) * place;
                    // Inner edge as a fraction of the outer one, per axis. Size 2 with thickness
                    // 0.05 gives 0.95, so radius 1 outside and 0.95 inside. A band of half the
                    // size or more clamps to 0 and fills the centre; a non-positive size skips the
                    // division.
                    float ix = part.Size.X > 0 ? Math.Max(0f, 1f - 2f * part.Thickness / part.Size.X) : 0f;
                    float iy = part.Size.Y > 0 ? Math.Max(0f, 1f - 2f * part.Thickness / part.Size.Y) : 0f;
                    var inner = new Vector2(ix, iy);
                    var po = Vector2.Transform(Circle[^1], m);
                    var pi = Vector2.Transform(Circle[^1] * inner, m);
                    foreach (var c in Circle)
                    {
                        var o = Vector2.Transform(c, m);
                        var i = Vector2.Transform(c * inner, m);
                        Quad(buf, pi, po, o, i, color);
                        po = o; pi = i;
                    }
                    return;
                }
            default: // Rect and Line are unit squares scaled to size
                {
                    var m = Matrix3x2.CreateScale(part.Size) * place;
                    Quad(buf, Vector2.Transform(new Vector2(-0.5f, -0.5f), m), Vector2.Transform(new Vector2(0.5f, -0.5f), m),
                        Vector2.Transform(new Vector2(0.5f, 0.5f), m), Vector2.Transform(new Vector2(-0.5f, 0.5f), m), color);
                    return;
                }
        }
    }

    /// <summary>A filled circle of a radius in device pixels.</summary>
    public static void Disc(List<DrawVertex> buf, Vector2 centre, float radius, Color color, int segments = 12)
    {
        var prev = centre + new Vector2(radius, 0);
        // Runs through segments inclusive, so the last point returns to angle 0 and closes the
        // circle.
        for (int i = 1; i <= segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var cur = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            Tri(buf, centre, prev, cur, color);
            prev = cur;
        }
    }

    /// <summary>
    /// Corners must follow the perimeter, since the split runs along the a-c diagonal.
    /// </summary>
    public static void Quad(List<DrawVertex> buf, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Tri(buf, a, b, c, color);
        Tri(buf, a, c, d, color);
    }

    public static void Tri(List<DrawVertex> buf, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Every vertex samples the middle of the white texture, so the vertex colour alone decides
        // the result.
        buf.Add(new DrawVertex(a, new Vector2(0.5f, 0.5f), color));
        buf.Add(new DrawVertex(b, new Vector2(0.5f, 0.5f), color));
        buf.Add(new DrawVertex(c, new Vector2(0.5f, 0.5f), color));
    }
}
