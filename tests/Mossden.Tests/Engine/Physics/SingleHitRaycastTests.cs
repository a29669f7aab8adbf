/*
 * Holds Physics2D.Raycast to the first entry of Physics2D.RaycastAll, for rays that hit, miss or
 * start inside a collider, and then requires that repeated single casts allocate nothing.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Physics;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

[Collection("Engine")]
public class SingleHitRaycastTests
{
    [Fact]
    public void The_single_hit_cast_answers_as_the_full_cast_does_and_allocates_nothing()
    {
        using var host = TestHost.Start();
        var near = Box("Near", new Vector3(0, 5, 0), new Vector2(4, 2), trigger: true);
        var far = Box("Far", new Vector3(0, 12, 0), new Vector2(4, 2));
        var around = Box("Around", new Vector3(0, -6, 1), new Vector2(8, 4), trigger: true);
        var aroundFront = Box("AroundFront", new Vector3(0, -6, -1), new Vector2(6, 3), trigger: true);
        // Layer 8 matches the mask 256 = 1 << 8 used below, so the mask of 1 in the last cast must
        // find nothing.
        near.gameObject.layer = far.gameObject.layer = around.gameObject.layer = aroundFront.gameObject.layer = 8;
        host.Step();

        (Vector2 from, int mask)[] casts = [(Vector2.Zero, 256), (new Vector2(0, 8), 256), (new Vector2(0, -6), 256), (new Vector2(9, 0), 256), (Vector2.Zero, 1)];
        // From (0, 8) the ray has Near behind it and meets Far; from (9, 0) it passes to the right
        // of all four boxes. An empty full cast must go with a null collider.
        foreach (var (from, mask) in casts)
        {
            var one = Physics2D.Raycast(from, Vector2.UnitY, 1000f, mask);
            var all = Physics2D.RaycastAll(from, Vector2.UnitY, 1000f, mask);
            Assert.Same(all.Length > 0 ? all[0].collider : null, one.collider);
            if (all.Length > 0) Assert.Equal(all[0].distance, one.distance, 3);
        }
        Assert.Same(aroundFront, Physics2D.Raycast(new Vector2(0, -6), Vector2.UnitY, 1000f, 256).collider); // inside two: the front one

        // Warm-up casts, so that first-use allocations are over before the counter is read.
        for (int i = 0; i < 10; i++) Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 1000f, 256);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            Physics2D.Raycast(new Vector2(0, -6), Vector2.UnitY, 1000f, 256);
            Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 1000f, 256);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
