/*
 * Checks what happens to a collider that is switched off, changed and switched on again, both in
 * queries and in contact events. Each test starts its own TestHost, builds boxes with the kit's
 * Box and moves the engine on with host.Step, or with Physics2D.SyncTransforms where only the
 * colliders have to catch up. The two ways of switching off go through Switch, and HitProbe hands
 * a collision's details to a test while the callback is still running. Two tests also watch the
 * cost: the number of bodies in the world and the bytes allocated.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

/// <summary>
/// Colliders switched off and on again, as the runners' pooled coins and bricks are: while off they are
/// nowhere, when on again they are where their object now stands, with whatever shape they now have.
/// </summary>
[Collection("Engine")]
public class PooledColliderTests
{
    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_collider_switched_off_is_nowhere_and_switched_on_again_is_where_its_object_now_is(string how)
    {
        using var host = TestHost.Start();
        var coin = Box("Coin", Vector3.Zero, new Vector2(1, 1), trigger: true);
        host.Step(2);
        Assert.Same(coin, Physics2D.OverlapPoint(Vector2.Zero));

        // Asked without a step in between: the point query, the ray, the collider's own test and
        // its bounds must all notice the switch at once.
        Switch(coin, how, false);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Null(Physics2D.Raycast(new Vector2(0, -5), Vector2.UnitY, 10f).collider);
        Assert.False(coin.OverlapPoint(Vector2.Zero));
        Assert.Equal(Vector3.Zero, coin.bounds.size);

        // moved and grown while off
        coin.transform.position = new Vector3(6, 0, 0);
        coin.size = new Vector2(2, 2);
        host.Step(2);
        Switch(coin, how, true);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        // The box now spans x = 5 to 7, so 6.9 is inside only if the new width counts; at the old
        // width it would end at 6.5.
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(6.9f, 0)));
        Assert.Equal(2f, coin.bounds.size.X, 3);
        Assert.Same(coin, Physics2D.Raycast(new Vector2(6, -5), Vector2.UnitY, 10f).collider);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void A_pickup_switched_off_in_its_own_handler_comes_back_again_and_again()
    {
        using var host = TestHost.Start();
        var slug = Box("Slug", Vector3.Zero, new Vector2(1, 1), trigger: true);
        var log = slug.gameObject.AddComponent<ContactLog>();
        // a second thing stays touching, so its contact is in the same dispatch as every pickup's
        Box("Ring", new Vector3(0.3f, 0, 0), new Vector2(1, 1), trigger: true);
        var coin = Box("Coin", new Vector3(0.2f, 0.2f, 0), new Vector2(0.5f, 0.5f), trigger: true);
        // The handler switches off the object whose contact is being reported, so the dispatch has
        // to go on to Ring's contact with that pair already gone.
        log.onEnter = other => { if (other.name == "Coin") other.gameObject.SetActive(false); };

        for (int i = 0; i < 5; i++)
        {
            host.Step(2);
            Assert.False(coin.gameObject.activeSelf);
            coin.gameObject.SetActive(true);
        }
        host.Step(2);
        // Five rounds in the loop and the two steps after it make six entries. The sixth exit is
        // there too, because the handler switches the coin off again within those steps.
        Assert.Equal(6, log.events.Count(e => e == "enter:Coin"));
        Assert.Equal(6, log.events.Count(e => e == "exit:Coin"));
        Assert.Equal(1, log.events.Count(e => e == "enter:Ring"));
        Assert.DoesNotContain("exit:Ring", log.events);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void A_collider_destroyed_while_off_gives_its_body_back()
    {
        using var host = TestHost.Start();
        var coin = Box("Coin", Vector3.Zero, new Vector2(1, 1), trigger: true);
        host.Step(2);
        // Counted after the steps, so the coin's own body is in the number. Switching off must
        // leave it there, and only destroying the object lowers the count by one.
        int bodies = PhysicsWorld.world.BodyList.Count;
        coin.gameObject.SetActive(false);
        host.Step(1);
        Assert.Equal(bodies, PhysicsWorld.world.BodyList.Count);
        EngineObject.Destroy(coin.gameObject);
        host.Step(2);
        Assert.Equal(bodies - 1, PhysicsWorld.world.BodyList.Count);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void Switching_a_pooled_collider_off_and_on_makes_no_new_shapes()
    {
        using var host = TestHost.Start();
        var coin = Box("Coin", Vector3.Zero, new Vector2(1, 1), trigger: true);
        host.Step(2);
        var fixture = coin.fixtures[0];
        // Warm-up rounds, so that whatever is allocated on first use is not counted below.
        for (int i = 0; i < 3; i++)
        {
            coin.gameObject.SetActive(false);
            coin.gameObject.SetActive(true);
            Physics2D.SyncTransforms();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            coin.gameObject.SetActive(false);
            coin.transform.position = new Vector3(i, 0, 0);
            coin.gameObject.SetActive(true);
            Physics2D.SyncTransforms();
        }
        // The counter covers the current thread only, and nothing is asserted between the two
        // readings, since an assertion could allocate by itself.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(fixture, coin.fixtures[0]);
    }

    [Fact]
    public void A_resized_or_mirrored_solid_piece_still_stops_a_body_and_reports_the_hit()
    {
        using var host = TestHost.Start();
        var mushroom = Box("Mushroom", new Vector3(0, -2, 0), new Vector2(1, 1));
        host.Step(2);
        mushroom.gameObject.SetActive(false);
        // The crate will stand at x = 2.5 to 3.5. The old mushroom ended at x = 0.5 and would let
        // it fall past; eight units wide, it reaches x = 4.
        mushroom.size = new Vector2(8, 1);           // a bigger kind
        mushroom.transform.localScale = new Vector3(-1, 1, 1);
        mushroom.gameObject.SetActive(true);
        var crate = Box("Crate", new Vector3(3, 1, 0), new Vector2(1, 1));
        crate.gameObject.AddComponent<Rigidbody2D>();
        var log = crate.gameObject.AddComponent<ContactLog>();
        Collision2D seen = null;
        int points = 0;
        Vector2 normal = default;
        var hits = crate.gameObject.AddComponent<HitProbe>();
        // The count and the normal are copied inside the callback, because the collision object no
        // longer holds its details afterwards.
        hits.onHit = c => { seen = c; points = c.contactCount; normal = c.GetContact(0).normal; };
        host.Step(120);
        Assert.Equal(new[] { "hit:Mushroom" }, log.events);
        // The mushroom's top is at -2 + 0.5 = -1.5, and half the crate's height on top of that
        // gives -1.
        Assert.InRange(crate.transform.position.Y, -1.05f, -0.95f); // resting on the wider top
        Assert.InRange(points, 1, 2);
        Assert.True(normal.Y > 0.9f, "the contact normal points from the mushroom up to the crate");
        Assert.Null(seen.collider); // the details were lent for the callback only
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Continuous, true)]
    [InlineData(CollisionDetectionMode2D.Discrete, false)]
    public void Only_a_continuous_body_is_stopped_by_a_thin_wall_it_would_cross_in_one_step(CollisionDetectionMode2D mode, bool stopped)
    {
        using var host = TestHost.Start();
        Box("Wall", new Vector3(0, 0, 0), new Vector2(0.1f, 10));
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3, 0, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.2f;
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.collisionDetectionMode = mode;
        // From x = -3 one step leads to x = 7, so at no step's end does the ball overlap a wall
        // 0.1 wide; only a test along the way can find it.
        rb.velocity = new Vector2(600, 0); // ten units a step
        host.Step(3);
        Assert.Equal(stopped, ball.transform.position.X < 0f);
    }

    /// <summary>
    /// Takes the theory's word for the way: "deactivate" switches the whole object, anything else
    /// just the collider component.
    /// </summary>
    private static void Switch(Collider2D c, string how, bool on)
    {
        if (how == "deactivate") c.gameObject.SetActive(on);
        else c.enabled = on;
    }

    private sealed class HitProbe : Behaviour
    {
        public Action<Collision2D> onHit;
        protected internal override void OnCollisionEnter2D(Collision2D c) => onHit?.Invoke(c);
    }
}
