/*
 * Tells whether two shapes overlap under the given transforms. Test is the entry: it tries chain
 * or edge segments against circles and polygons, then polygon and circle pairs, and hands what is
 * left to Aether. The helpers move points to world space and use separating edges for convex
 * outlines or the nearest point on an edge for circles. Polygon vertices must run
 * counter-clockwise, as the side tests depend on it. Nothing is stored between calls.
 */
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
    /// <summary>
    /// Largest vertex count handled here. It bounds the stack buffers; polygons with more vertices
    /// fall through to the general test.
    /// </summary>
    private const int Max = 16;

    public static bool Test(Shape a, int ia, Shape b, int ib, ref ATransform xa, ref ATransform xb)
    {
        // a chain or an edge is tested one segment at a time (the ground's loop against coins, say)
        if (Segment(a, ia, out var a1, out var a2))
        {
            // A segment paired with another segment matches neither line and ends at the general
            // test.
            if (b is CircleShape cb1) return SegmentCircle(a1, a2, a.Radius, ref xa, cb1, ref xb);
            if (b is PolygonShape pb1 && pb1.Vertices.Count <= Max) return SegmentPolygon(a1, a2, ref xa, pb1, ref xb);
        }
        else if (Segment(b, ib, out var b1, out var b2))
        {
            // Arguments are swapped so the segment comes first, along with its own radius and
            // transform.
            if (a is CircleShape ca1) return SegmentCircle(b1, b2, b.Radius, ref xb, ca1, ref xa);
            if (a is PolygonShape pa1 && pa1.Vertices.Count <= Max) return SegmentPolygon(b1, b2, ref xb, pa1, ref xa);
        }
        if (a is PolygonShape pa && b is PolygonShape pb && pa.Vertices.Count <= Max && pb.Vertices.Count <= Max)
        {
            Span<AVec> va = stackalloc AVec[pa.Vertices.Count];
            Span<AVec> vb = stackalloc AVec[pb.Vertices.Count];
            ToWorld(pa, ref xa, va);
            ToWorld(pb, ref xb, vb);
            // Both directions are needed: the separating edge of two disjoint convex outlines may
            // belong to either one.
            return !Separated(va, vb) && !Separated(vb, va);
        }
        if (a is CircleShape ca && b is CircleShape cb)
        {
            var d = Centre(ca, ref xa) - Centre(cb, ref xb);
            float r = ca.Radius + cb.Radius;
            // Compared squared, to avoid a root. Radii 1 and 0.5 with centres 1.4 apart give 1.96
            // < 2.25, an overlap; at exactly 1.5 apart the circles only touch and the result is
            // false.
            return d.X * d.X + d.Y * d.Y < r * r;
        }
        if (a is PolygonShape p1 && b is CircleShape c1 && p1.Vertices.Count <= Max) return PolygonCircle(p1, ref xa, c1, ref xb);
        if (a is CircleShape c2 && b is PolygonShape p2 && p2.Vertices.Count <= Max) return PolygonCircle(p2, ref xb, c2, ref xa);
        return Collision.TestOverlap(a, ia, b, ib, ref xa, ref xb);
    }

    private static AVec Centre(CircleShape c, ref ATransform x)
    {
        // Multiply takes its arguments by reference, which a property cannot supply, so the value
        // goes through a local.
        var p = c.Position;
        return ATransform.Multiply(ref p, ref x);
    }

    private static void ToWorld(PolygonShape p, ref ATransform x, Span<AVec> into)
    {
        // The span's length drives the loop, so callers size it to the vertex count.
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
                // Only the sign matters, so the normal stays unnormalized. A point on the edge's
                // line counts as not outside, so outlines that just touch overlap. A zero-length
                // edge gives 0 here and can never separate.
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
        // Holds until the centre is found outside some edge. It decides the case of a circle deep
        // inside the polygon, with no edge within its radius.
        bool inside = true;
        for (int i = 0; i < v.Length; i++)
        {
            var a = v[i];
            var b = v[(i + 1) % v.Length];
            var e = new AVec(b.X - a.X, b.Y - a.Y);
            var w = new AVec(centre.X - a.X, centre.Y - a.Y);
            if (e.X * w.Y - e.Y * w.X < 0f) inside = false; // right of a counter-clockwise edge: outside
            float len2 = e.X * e.X + e.Y * e.Y;
            // Share of the edge at which the nearest point to the centre lies, clamped to its
            // ends. For an edge (0,0) to (2,0) and centre (3,1), 6 / 4 = 1.5 becomes 1, leaving d
            // = (1,1). A zero-length edge is treated as its start point.
            float t = len2 > 0f ? Math.Clamp((w.X * e.X + w.Y * e.Y) / len2, 0f, 1f) : 0f;
            var d = new AVec(w.X - e.X * t, w.Y - e.Y * t);
            if (d.X * d.X + d.Y * d.Y < r2) return true;
        }
        return inside;
    }

    /// <summary>The ends of a chain's child edge or an edge, in the shape's own space.</summary>
    private static bool Segment(Shape s, int child, out AVec v1, out AVec v2)
    {
        switch (s)
        {
            case EdgeShape e:
                v1 = e.Vertex1; v2 = e.Vertex2;
                return true;
            case ChainShape c when child >= 0 && child < c.Vertices.Count:
                v1 = c.Vertices[child];
                // The last vertex pairs with the first: with 4 vertices, child 3 runs from vertex
                // 3 to vertex 0. A child out of range reaches the default case, and Test moves on.
                v2 = c.Vertices[child + 1 < c.Vertices.Count ? child + 1 : 0];
                return true;
            default:
                v1 = v2 = default;
                return false;
        }
    }

    private static bool SegmentCircle(AVec v1, AVec v2, float skin, ref ATransform xe, CircleShape c, ref ATransform xc)
    {
        var a = ATransform.Multiply(ref v1, ref xe);
        var b = ATransform.Multiply(ref v2, ref xe);
        var centre = Centre(c, ref xc);
        var d = new AVec(b.X - a.X, b.Y - a.Y);
        var w = new AVec(centre.X - a.X, centre.Y - a.Y);
        float len2 = d.X * d.X + d.Y * d.Y;
        float t = len2 > 0f ? Math.Clamp((w.X * d.X + w.Y * d.Y) / len2, 0f, 1f) : 0f;
        float dx = w.X - d.X * t, dy = w.Y - d.Y * t;
        // The segment's own radius widens the reach, as if it were a thin capsule.
        float r = c.Radius + skin;
        return dx * dx + dy * dy < r * r;
    }

    private static bool SegmentPolygon(AVec v1, AVec v2, ref ATransform xe, PolygonShape p, ref ATransform xp)
    {
        // With two points, Separated walks there and back, giving both side normals. Segment (0,0)
        // to (2,0) yields (0,-2) and (0,2), so a polygon wholly below or above it is found
        // separate.
        Span<AVec> seg = stackalloc AVec[2];
        seg[0] = ATransform.Multiply(ref v1, ref xe);
        seg[1] = ATransform.Multiply(ref v2, ref xe);
        Span<AVec> v = stackalloc AVec[p.Vertices.Count];
        ToWorld(p, ref xp, v);
        // the segment as a flat outline: its two sides are the extra axes
        return !Separated(v, seg) && !Separated(seg, v);
    }
}
