using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

/// <summary>
/// Pooled pieces (coins, mushrooms) are hidden and shown all the time: a hidden collider keeps its body switched
/// off and is brought back as it now is, with any new size, place or mirroring.
/// </summary>
[Collection("Engine")]
public class PooledColliderTests
{
    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    public void AHiddenColliderIsGoneUntilShownAgainWhereAndAsItNowIs(string how)
    {
        using var host = TestHost.Start();
        var coin = Box("Coin", Vector3.Zero, new Vector2(1, 1));
        host.Step(2);
        Assert.Same(coin, Physics2D.OverlapPoint(Vector2.Zero));

        Hide(coin, how, true);
        host.Step(2);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.False(coin.OverlapPoint(Vector2.Zero));
        Assert.Equal(Vector3.Zero, coin.bounds.size);

        // moved, resized and mirrored while hidden
        coin.transform.position = new Vector3(5, 0, 0);
        coin.transform.localScale = new Vector3(-1, 1, 1);
        coin.size = new Vector2(3, 1);
        Hide(coin, how, false);
        host.Step(2);
        Assert.Null(Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(6.2f, 0)));
        Assert.Same(coin, Physics2D.OverlapPoint(new Vector2(3.8f, 0)));
        Assert.Equal(3f, coin.bounds.size.X, 3);
        Assert.Equal(3.5f, Physics2D.Raycast(new Vector2(0, 0), Vector2.UnitX, 10f).distance, 2);
    }

    [Fact]
    public void AResizedOrMirroredSolidPieceStillStopsABodyAndReportsTheHit()
    {
        using var host = TestHost.Start();
        var mushroom = Box("Mushroom", new Vector3(0, -2, 0), new Vector2(1, 1));
        host.Step(2);
        mushroom.gameObject.SetActive(false);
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
        hits.onHit = c => { seen = c; points = c.contactCount; normal = c.GetContact(0).normal; };
        host.Step(120);
        Assert.Equal(new[] { "hit:Mushroom" }, log.events);
        Assert.InRange(crate.transform.position.Y, -1.05f, -0.95f); // resting on the wider top
        Assert.InRange(points, 1, 2);
        Assert.True(normal.Y > 0.9f, "the contact normal points from the mushroom up to the crate");
        Assert.Null(seen.collider); // the details were lent for the callback only
    }

    [Fact]
    public void AColliderDestroyedWhileHiddenLeavesNoBodyBehind()
    {
        using var host = TestHost.Start();
        var coins = Enumerable.Range(0, 5).Select(i => Box("Coin" + i, new Vector3(i * 2, 0, 0), new Vector2(1, 1))).ToList();
        host.Step(2);
        int bodies = PhysicsWorld.world.BodyList.Count;
        foreach (var c in coins) c.gameObject.SetActive(false);
        host.Step(2);
        Assert.Equal(bodies, PhysicsWorld.world.BodyList.Count); // kept, switched off
        foreach (var c in coins) EngineObject.Destroy(c.gameObject);
        host.Step(2);
        Assert.Equal(bodies - 5, PhysicsWorld.world.BodyList.Count);
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Continuous, true)]
    [InlineData(CollisionDetectionMode2D.Discrete, false)]
    public void OnlyAContinuousBodyIsStoppedByAThinWallItWouldCrossInOneStep(CollisionDetectionMode2D mode, bool stopped)
    {
        using var host = TestHost.Start();
        Box("Wall", new Vector3(0, 0, 0), new Vector2(0.1f, 10));
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3, 0, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.2f;
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.collisionDetectionMode = mode;
        rb.velocity = new Vector2(600, 0); // ten units a step
        host.Step(3);
        Assert.Equal(stopped, ball.transform.position.X < 0f);
    }

    private static void Hide(BoxCollider2D c, string how, bool hidden)
    {
        if (how == "disable") c.enabled = !hidden;
        else c.gameObject.SetActive(!hidden);
    }

    private sealed class HitProbe : Behaviour
    {
        public Action<Collision2D> onHit;
        protected internal override void OnCollisionEnter2D(Collision2D c) => onHit?.Invoke(c);
    }
}
