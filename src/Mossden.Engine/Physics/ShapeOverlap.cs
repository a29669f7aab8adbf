using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Mossden.Engine.Physics;

/// <summary>
/// Exact overlap tests for the common shape pairs without allocating (triggers are tested every step);
/// other pairs go to Aether's general test.
/// </summary>
internal static class ShapeOverlap
{
    private const int Max = 16;

    public static bool Test(Shape a, int ia, Shape b, int ib, ref ATransform xa, ref ATransform xb)
    {
        if (a is PolygonShape pa && b is PolygonShape pb && pa.Vertices.Count <= Max && pb.Vertices.Count <= Max)
        {
            Span<AVec> va = stackalloc AVec[pa.Vertices.Count];
            Span<AVec> vb = stackalloc AVec[pb.Vertices.Count];
            ToWorld(pa, ref xa, va);
            ToWorld(pb, ref xb, vb);
            return !Separated(va, vb) && !Separated(vb, va);
        }
        if (a is CircleShape ca && b is CircleShape cb)
        {
            var d = Centre(ca, ref xa) - Centre(cb, ref xb);
            float r = ca.Radius + cb.Radius;
            return d.X * d.X + d.Y * d.Y < r * r;
        }
        if (a is PolygonShape p1 && b is CircleShape c1 && p1.Vertices.Count <= Max) return PolygonCircle(p1, ref xa, c1, ref xb);
        if (a is CircleShape c2 && b is PolygonShape p2 && p2.Vertices.Count <= Max) return PolygonCircle(p2, ref xb, c2, ref xa);
        return Collision.TestOverlap(a, ia, b, ib, ref xa, ref xb);
    }

    private static AVec Centre(CircleShape c, ref ATransform x)
    {
        var p = c.Position;
        return ATransform.Multiply(ref p, ref x);
    }

    private static void ToWorld(PolygonShape p, ref ATransform x, Span<AVec> into)
    {
        for (int i = 0; i < into.Length; i++)
        {
            var v = p.Vertices[i];
            into[i] = ATransform.Multiply(ref v, ref x);
        }
    }

    /// <summary>True when an edge normal of <paramref name="a"/> separates the two convex outlines (counter-clockwise).</summary>
    private static bool Separated(ReadOnlySpan<AVec> a, ReadOnlySpan<AVec> b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            var p = a[i];
            var q = a[(i + 1) % a.Length];
            var n = new AVec(q.Y - p.Y, p.X - q.X); // outward for counter-clockwise outlines
            bool allOutside = true;
            foreach (var v in b)
            {
                if ((v.X - p.X) * n.X + (v.Y - p.Y) * n.Y <= 0f) { allOutside = false; break; }
            }
            if (allOutside) return true;
        }
        return false;
    }

    private static bool PolygonCircle(PolygonShape p, ref ATransform xp, CircleShape c, ref ATransform xc)
    {
        Span<AVec> v = stackalloc AVec[p.Vertices.Count];
        ToWorld(p, ref xp, v);
        var centre = Centre(c, ref xc);
        float r2 = c.Radius * c.Radius;
        bool inside = true;
        for (int i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Length];
            var e = new AVec(b.X - a.X, b.Y - a.Y);
            var w = new AVec(centre.X - a.X, centre.Y - a.Y);
            if (e.X * w.Y - e.Y * w.X < 0f) inside = false; // right of a counter-clockwise edge: outside
            float len2 = e.X * e.X + e.Y * e.Y;
            float t = len2 > 0f ? Math.Clamp((w.X * e.X + w.Y * e.Y) / len2, 0f, 1f) : 0f;
            var d = new AVec(w.X - e.X * t, w.Y - e.Y * t);
            if (d.X * d.X + d.Y * d.Y < r2) return true;
        }
        return inside;
    }
}
