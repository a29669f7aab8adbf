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
        log.onEnter = other => { if (other.name == "Coin") other.gameObject.SetActive(false); };

        for (int i = 0; i < 5; i++)
        {
            host.Step(2);
            Assert.False(coin.gameObject.activeSelf);
            coin.gameObject.SetActive(true);
        }
        host.Step(2);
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
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(fixture, coin.fixtures[0]);
    }

    private static void Switch(Collider2D c, string how, bool on)
    {
        if (how == "deactivate") c.gameObject.SetActive(on);
        else c.enabled = on;
    }
}
