/*
 * Checks that a collider's outline follows its object's scale, and that doing so keeps fixtures,
 * contact events and a body's mass in order. The first tests change localScale, step the host and
 * compare bounds, point tests and logged events with the size expected. The last one fills a room
 * with objects that Drifter moves and Counter watches, lets it run until the motion repeats, and
 * then requires that further frames allocate nothing.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

[Collection("Engine")]
public class ScaledColliderTests
{
    [Fact]
    public void AScaledTriggerKeepsItsFixtureAndItsOutlineFollowsTheScale()
    {
        using var host = TestHost.Start();
        var item = Box("Item", Vector3.Zero, new Vector2(1, 1), trigger: true);
        var log = item.gameObject.AddComponent<ContactLog>();
        var shelf = Box("Shelf", new Vector3(1.2f, 0, 0), new Vector2(1, 1), trigger: true);
        host.Step(2);
        // Single also requires that there is exactly one fixture; the same object must come back
        // after each of the next two scale changes.
        var fixture = item.fixtures.Single();

        // At scale 1 the item ends at x = 0.5, short of the shelf's edge at 0.7. At 1.5 it ends at
        // 0.75, so they overlap though neither has moved.
        item.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        host.Step(1);
        Assert.Same(fixture, item.fixtures.Single());
        Assert.Equal(1.5f, item.bounds.size.X, 3);
        Assert.True(item.OverlapPoint(new Vector2(0.7f, 0.7f)));
        Assert.Equal(new[] { "enter:Shelf" }, log.events); // the broad phase saw the bigger outline

        // The two axes are scaled separately: in x the item is back to 0.5 and leaves the shelf,
        // in y it ends at 0.4, which puts the point at 0.45 outside.
        item.transform.localScale = new Vector3(1f, 0.8f, 1);
        host.Step(1);
        Assert.Same(fixture, item.fixtures.Single());
        Assert.Equal(0.8f, item.bounds.size.Y, 3);
        Assert.False(item.OverlapPoint(new Vector2(0.45f, 0.45f)));
        Assert.Equal(new[] { "enter:Shelf", "exit:Shelf" }, log.events);

        // mirrored, or far from the size it was built at: made again, still right
        item.transform.localScale = new Vector3(-1f, 1f, 1);
        Assert.True(item.OverlapPoint(new Vector2(0.45f, 0.45f)));
        item.transform.localScale = new Vector3(4f, 4f, 1);
        Assert.Equal(4f, item.bounds.size.X, 3);
        // With no width there is nothing to hit, not even at the centre, and the collider must
        // recover once the scale is back to one.
        item.transform.localScale = new Vector3(0f, 1f, 1);
        Assert.False(item.OverlapPoint(Vector2.Zero));
        item.transform.localScale = Vector3.One;
        Assert.True(item.OverlapPoint(new Vector2(0.45f, 0.45f)));
        Assert.Empty(host.errors);
    }

    [Fact]
    public void AMirroredBoxKeepsItsFixtureAndItsOutlineTurnsToTheOtherSide()
    {
        using var host = TestHost.Start();
        var block = Box("Block", Vector3.Zero, new Vector2(1, 1), trigger: true);
        // The offset makes mirroring visible: the block spans x = 0 to 1, and -1 to 0 when
        // mirrored. The coin, from -0.7 to -0.5, is touched only on the mirrored side.
        block.offset = new Vector2(0.5f, 0f);
        var log = block.gameObject.AddComponent<ContactLog>();
        Box("Coin", new Vector3(-0.6f, 0, 0), new Vector2(0.2f, 0.2f), trigger: true);
        host.Step(2);
        var fixture = block.fixtures.Single();
        Assert.Empty(log.events);

        for (int i = 0; i < 3; i++)
        {
            block.transform.localScale = new Vector3(-1f, 1f, 1);
            host.Step(3);
            Assert.Same(fixture, block.fixtures.Single());
            Assert.True(block.OverlapPoint(new Vector2(-0.5f, 0.4f)));
            Assert.False(block.OverlapPoint(new Vector2(0.5f, 0f)));
            Assert.Equal(-0.5f, block.bounds.center.X, 3);

            block.transform.localScale = Vector3.One;
            host.Step(3);
            Assert.Same(fixture, block.fixtures.Single());
            Assert.True(block.OverlapPoint(new Vector2(0.5f, -0.4f)));
            Assert.False(block.OverlapPoint(new Vector2(-0.5f, 0f)));
        }
        // Three rounds of one entry when mirrored and one exit when turned back.
        Assert.Equal(new[] { "enter:Coin", "exit:Coin", "enter:Coin", "exit:Coin", "enter:Coin", "exit:Coin" }, log.events);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void AScaledCircleOnABodyKeepsTheBodysMass()
    {
        using var host = TestHost.Start();
        var ball = new GameObject("Ball");
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.offset = new Vector2(0.5f, 0);
        var rb = ball.AddComponent<Rigidbody2D>();
        rb.mass = 3f;
        rb.gravityScale = 0f;
        host.Step(1);
        // The circle's area grows by 1.3 * 1.3 = 1.69, yet the mass set on the body must remain 3
        // and not grow with the shape.
        ball.transform.localScale = new Vector3(1.3f, 1.3f, 1);
        host.Step(1);
        Assert.Equal(1.3f, circle.bounds.size.X, 3);
        Assert.Equal(1.3f * 0.5f, circle.bounds.center.X, 3);
        Assert.Equal(3f, rb.body.Mass, 3);
    }

    private sealed class Drifter : Behaviour
    {
        private float phase;
        /// <summary>
        /// The phase starts from the object's x, so objects placed at different x drift out of step
        /// with one another.
        /// </summary>
        protected internal override void Start() => phase = transform.position.X;
        protected internal override void Update()
        {
            // The x position swings between -8 and 8 and comes round when the phase has grown by
            // 2π, about 6.3 seconds.
            phase += Time.deltaTime;
            var p = transform.position;
            transform.position = new Vector3(MathF.Sin(phase) * 8f, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Keeps its counts in two ints, so that handling a contact adds no garbage to the frames being
    /// measured.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int enters, exits;
        protected internal override void OnTriggerEnter2D(Collider2D other) => enters++;
        protected internal override void OnTriggerExit2D(Collider2D other) => exits++;
    }

    /// <summary>
    /// A busy room: animated slugs and tweened, growing and shrinking items moving through static areas, with
    /// sparkles. Once the motion has gone round, a frame allocates nothing (no garbage, no collector pauses).
    /// </summary>
    [Fact]
    public void ASteadyFrameOfABusyRoomAllocatesNothing()
    {
        using var host = TestHost.Start();
        for (int i = 0; i < 20; i++)
            Box("Area" + i, new Vector3(-9 + i, (i % 5) - 2, 0), new Vector2(0.8f, 3f), trigger: true);
        for (int i = 0; i < 40; i++)
        {
            var box = Box(i < 8 ? "Slug" + i : "Item" + i, new Vector3(i % 9 - 4, (i % 6) - 3, -8), new Vector2(0.6f, 0.6f), trigger: true);
            var go = box.gameObject;
            go.AddComponent<Drifter>();
            go.AddComponent<Counter>();
            // The first eight objects are animated slugs, the next twenty have their scale tweened
            // up and back without end, and the last twelve only drift.
            if (i < 8)
            {
                var sa = go.AddComponent<SkeletonAnimation>();
                sa.skeletonDataAsset = SkeletonDataAsset.Load("RigAnims/Actors/Slug" + i + "/Slug" + i);
                sa.AnimationName = i % 2 == 0 ? "idle01" : "walk01";
            }
            else if (i < 28) Tween.Scale(go.transform, 1.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        var ps = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        ps.rateOverTime = 60f;
        // Two full rounds of the drift, so buffers that grow with the number of contacts have met
        // their largest need before counting starts.
        host.Step(800); // the drift goes round in about 380 frames

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(300);
        // Worked out before any assertion runs, so that the assertions' own allocations stay
        // outside the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Without contacts that come and go, a count of zero would say nothing about the code that
        // handles them.
        Assert.Contains(EngineObject.FindObjectsOfType<Counter>(), c => c.enters > 2 && c.exits > 2); // contacts did come and go
    }
}
