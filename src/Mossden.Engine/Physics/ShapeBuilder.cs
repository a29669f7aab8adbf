/*
 * Builds Aether collision shapes from outline points and appends them to a list the caller owns.
 * The three Add methods map points to body space first and then drop near repeats, so tolerances
 * are measured at the body's scale. AddPolygon makes filled convex pieces, AddLoop a closed chain
 * and AddChain an open one. RefitQuad instead rewrites the corners of an existing polygon and
 * takes points already in body space. No state is kept between calls.
 */
using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Mossden.Engine.Physics;

/// <summary>Turns collider outlines into Aether shapes; degenerate input yields no shape rather than an exception.</summary>
internal static class ShapeBuilder
{
    /// <summary>
    /// Smallest area, in body space, that still becomes a filled shape. A triangle with base 1 and
    /// height 0.00001 has area 0.000005 and is dropped.
    /// </summary>
    private const float MinArea = 1e-5f;

    public static void AddPolygon(Vector2[] localPoints, Matrix3x2 toBody, List<Shape> shapes)
    {
        var v = new Vertices(localPoints.Length);
        foreach (var p in localPoints)
        {
            var q = Vector2.Transform(p, toBody);
            var a = new AVec(q.X, q.Y);
            // Squared lengths avoid a square root. Only the last kept point is compared, so an
            // outline may come back near an earlier point.
            if (v.Count > 0 && D2(v[^1], a) < Settings.LinearSlop * Settings.LinearSlop) continue;
            v.Add(a);
        }
        // The outline closes itself, so a last point repeating the first would add an edge of
        // almost no length. The loop above never compares that pair.
        if (v.Count > 1 && D2(v[0], v[^1]) < Settings.LinearSlop * Settings.LinearSlop) v.RemoveAt(v.Count - 1);
        if (v.Count < 3 || MathF.Abs(v.GetArea()) < MinArea) return;
        // Done after mapping, because a mirroring toBody flips the winding. The signed area is why
        // the check above takes the absolute value.
        v.ForceCounterClockWise();
        try
        {
            if (v.Count <= Settings.MaxPolygonVertices && v.IsConvex())
            {
                shapes.Add(new PolygonShape(v, 1f));
                return;
            }
            List<Vertices> parts;
            // The second algorithm runs only when the first throws; if it throws too, the outer
            // catch logs it.
            try { parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit); }
            catch { parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Earclip); }
            foreach (var part in parts)
            {
                // Splitting can leave slivers, so each piece passes the same size test as the
                // whole; a skipped piece does not stop the others.
                if (part.Count < 3 || MathF.Abs(part.GetArea()) < MinArea) continue;
                part.ForceCounterClockWise();
                if (part.Count > Settings.MaxPolygonVertices) continue;
                shapes.Add(new PolygonShape(part, 1f));
            }
        }
        catch (Exception e)
        {
            Platform.Log.Warning("[Physics2D] polygon left without a shape: " + e.Message);
        }
    }

    /// <summary>
    /// Writes a four-cornered outline (body space, either winding) into a polygon of four vertices in place; false
    /// when the polygon has another vertex count or the outline is too small or folded to hold, as a new shape would be.
    /// </summary>
    public static bool RefitQuad(PolygonShape polygon, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // These are the polygon's own lists, so writing to them changes the live shape. The checks
        // all come before the first write, so a false result leaves the polygon as it was.
        var verts = polygon.Vertices;
        var normals = polygon.Normals;
        if (verts.Count != 4 || normals.Count != 4) return false;
        Span<AVec> q = [new AVec(a.X, a.Y), new AVec(b.X, b.Y), new AVec(c.X, c.Y), new AVec(d.X, d.Y)];
        float slop = Settings.LinearSlop * Settings.LinearSlop;
        float area = 0f;
        for (int i = 0; i < 4; i++)
        {
            var p = q[i];
            var n = q[(i + 1) % 4];
            if (D2(p, n) < slop) return false;
            // Shoelace sum, signed by winding. Corners (0,0), (1,0), (1,1), (0,1) add 0, 1, 1 and
            // 0, which halves to an area of 1; the reverse order gives -1.
            area += p.X * n.Y - n.X * p.Y;
        }
        area *= 0.5f;
        if (MathF.Abs(area) < MinArea) return false;
        if (area < 0f) q.Reverse();
        // A box under any affine map stays convex, so the corners are the polygon as they stand.
        for (int i = 0; i < 4; i++) verts[i] = q[i];
        for (int i = 0; i < 4; i++)
        {
            var edge = verts[(i + 1) % 4] - verts[i];
            // Points outward only for counter-clockwise corners, hence the reversal above: a
            // bottom edge (1,0) gives (0,-1). Normalizing cannot divide by zero, since shorter
            // edges than the slop were refused.
            var n = new AVec(edge.Y, -edge.X);
            n.Normalize();
            normals[i] = n;
        }
        polygon.Density = polygon.Density; // recomputes area, centroid and inertia
        return true;
    }

    private static float D2(AVec a, AVec b) => (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y);

    /// <summary>One closed chain through the outline; non-finite and repeated points are dropped, fewer than 3 distinct make no shape.</summary>
    public static void AddLoop(Vector2[] localPoints, Matrix3x2 toBody, List<Shape> shapes)
    {
        var v = new Vertices(localPoints.Length);
        float slop = Settings.LinearSlop * Settings.LinearSlop;
        foreach (var p in localPoints)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            var q = Vector2.Transform(p, toBody);
            var a = new AVec(q.X, q.Y);
            bool seen = false;
            // Compares with every kept point, so a closing repeat of the first needs no separate
            // trim. An outline that passes twice through one spot keeps only the first visit.
            for (int i = 0; i < v.Count && !seen; i++) seen = D2(v[i], a) < slop;
            if (!seen) v.Add(a);
        }
        if (v.Count < 3) return;
        try
        {
            shapes.Add(new ChainShape(v, true));
        }
        catch (Exception e)
        {
            Platform.Log.Warning("[Physics2D] loop left without a shape: " + e.Message);
        }
    }

    public static void AddChain(Vector2[] localPoints, Matrix3x2 toBody, List<Shape> shapes)
    {
        var v = new Vertices(localPoints.Length);
        foreach (var p in localPoints)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) continue;
            var q = Vector2.Transform(p, toBody);
            var a = new AVec(q.X, q.Y);
            // Only neighbours are compared, so a path may return to its start and keep both ends.
            if (v.Count > 0 && D2(v[^1], a) < Settings.LinearSlop * Settings.LinearSlop) continue;
            v.Add(a);
        }
        if (v.Count < 2) return;
        try
        {
            // Two points are a single segment and need no chain; with more, false leaves the ends
            // unjoined.
            if (v.Count == 2) shapes.Add(new EdgeShape(v[0], v[1]));
            else shapes.Add(new ChainShape(v, false));
        }
        catch (Exception e)
        {
            Platform.Log.Warning("[Physics2D] edge chain left without a shape: " + e.Message);
        }
    }
}
