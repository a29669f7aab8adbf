/*
 * Compares ShapeOverlap.Test with the physics library's own Collision.TestOverlap on random pairs
 * of shapes. For each pair of kinds the theory draws 400 placements; Make builds the shapes, and
 * the library's distance routine tells how far apart they are. Pairs that barely touch or barely
 * miss are passed over, and on the rest both tests must agree.
 */
using Mossden.Engine.Physics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Mossden.Tests.Engine.Physics;

public class ShapeOverlapTests
{
    /// <summary>
    /// Sizes come from r for the kinds that vary, while the chain and the triangle, the default,
    /// are fixed. The rectangle's two numbers are half its width and half its height.
    /// </summary>
    private static Shape Make(int kind, Random r)
    {
        switch (kind)
        {
            case 0: return new CircleShape((float)(0.1 + r.NextDouble()), 1f) { Position = new AVec((float)r.NextDouble() - 0.5f, 0) };
            case 1: return new PolygonShape(PolygonTools.CreateRectangle((float)(0.1 + r.NextDouble()), (float)(0.1 + r.NextDouble())), 1f);
            case 3: return new EdgeShape(new AVec(-1f, (float)r.NextDouble() - 0.5f), new AVec(1f, (float)r.NextDouble() - 0.5f));
            case 4:
                // a closed bumpy outline, as the hills' collider is: tested one child edge at a time
                return new ChainShape(new Vertices(new[] { new AVec(-1.5f, -1f), new AVec(-1.2f, 0.6f), new AVec(-0.3f, 1f), new AVec(0.6f, 0.4f), new AVec(1.4f, 0.9f), new AVec(1.5f, -1f) }), true);
            default:
                return new PolygonShape(new Vertices(new[] { new AVec(-0.6f, -0.4f), new AVec(0.7f, -0.3f), new AVec(0.1f, 0.8f) }), 1f);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(1, 3)]
    [InlineData(4, 0)]
    [InlineData(0, 4)]
    [InlineData(4, 1)]
    [InlineData(2, 4)]
    public void AgreesWithTheGeneralTestAwayFromTouching(int kindA, int kindB)
    {
        // Seeded from the kinds, so (1, 2) uses seed 12 on every run and a failure can be
        // repeated.
        var r = new Random(kindA * 10 + kindB);
        int hits = 0, checkedCount = 0;
        for (int i = 0; i < 400; i++)
        {
            var a = Make(kindA, r);
            var b = Make(kindB, r);
            var xa = new ATransform(new AVec((float)r.NextDouble() * 3f - 1.5f, (float)r.NextDouble() * 3f - 1.5f), (float)(r.NextDouble() * 6.3));
            var xb = new ATransform(new AVec((float)r.NextDouble() * 3f - 1.5f, (float)r.NextDouble() * 3f - 1.5f), (float)(r.NextDouble() * 6.3));
            // A chain has one child for each of its edges, so a random one is tested; for a shape
            // with a single child, r.Next(1) gives 0.
            int ia = r.Next(a.ChildCount), ib = r.Next(b.ChildCount);
            var din = new DistanceInput { ProxyA = new DistanceProxy(a, ia), ProxyB = new DistanceProxy(b, ib), TransformA = xa, TransformB = xb, UseRadii = false };
            Distance.ComputeDistance(out DistanceOutput dout, out _, din);
            // distance between the outlines themselves (circles are points here); the general test also counts a
            // thin skin around polygons as touching, so cases near the surface are left out
            float gap = dout.Distance - (a is CircleShape ac ? ac.Radius : 0f) - (b is CircleShape bc ? bc.Radius : 0f);
            // A circle of radius 0.5 with its centre 0.52 from a box has a gap of 0.02 and is
            // skipped. Overlapping polygons have a gap of exactly 0, and the second condition
            // keeps them in.
            if (Math.Abs(gap) < 0.05f && dout.Distance > 0f) continue; // a distance of 0 means the outlines overlap
            bool expected = Collision.TestOverlap(a, ia, b, ib, ref xa, ref xb);
            Assert.Equal(expected, ShapeOverlap.Test(a, ia, b, ib, ref xa, ref xb));
            checkedCount++;
            if (expected) hits++;
        }
        Assert.InRange(hits, 40, checkedCount - 40); // both outcomes were exercised
    }
}
