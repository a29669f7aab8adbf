/*
 * Checks which contact events objects receive, how often and in what order, when they move, are
 * switched off, are destroyed or change between trigger and solid. The tests put a ContactLog on
 * the objects of interest, run a number of host steps and compare the whole list of entries, so a
 * missing, doubled or misplaced event makes them fail. In the log "enter" and "exit" stand for
 * trigger contacts, "hit" and "unhit" for solid ones.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

[Collection("Engine")]
public class TriggerAndCollisionTests
{
    [Theory]
    [InlineData("none", false)]
    [InlineData("none", true)]
    [InlineData("kinematic", true)]
    [InlineData("dynamic", true)]
    [InlineData("dynamic", false)]
    public void PositionMovedObjectEntersAndLeavesAStaticTriggerOnce(string body, bool moverIsTrigger)
    {
        using var host = TestHost.Start();
        var wall = Box("Wall", Vector3.Zero, new Vector2(1, 1), trigger: true);
        var wallLog = wall.gameObject.AddComponent<ContactLog>();
        // The slug is eight units nearer in depth than the wall, which must not keep the two from
        // touching.
        var slug = Box("Slug", new Vector3(-3, 0, -8), new Vector2(0.5f, 0.5f), trigger: moverIsTrigger);
        var log = slug.gameObject.AddComponent<ContactLog>();
        if (body != "none")
        {
            var rb = slug.gameObject.AddComponent<Rigidbody2D>();
            rb.bodyType = body == "kinematic" ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
            // Without this a dynamic slug would fall past the wall instead of following its mover.
            rb.gravityScale = 0f;
        }
        slug.gameObject.AddComponent<PositionMover>().step = new Vector3(0.05f, 0, 0);

        // Sixty moves of 0.05 bring the slug from x = -3 to the wall's centre, and the next 120
        // take it to x = 3. They overlap while the centres are less than 0.5 + 0.25 = 0.75 apart,
        // so there is one entry and later one exit.
        host.Step(60);
        Assert.Equal(new[] { "enter:Wall" }, log.events);
        host.Step(120);
        Assert.Equal(new[] { "enter:Wall", "exit:Wall" }, log.events);
        Assert.Equal(new[] { "enter:Slug", "exit:Slug" }, wallLog.events);
        Assert.Empty(host.errors);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ACollisionEndsWhenAColliderLeaves(string how)
    {
        using var host = TestHost.Start();
        var door = Box("RoundDoor", Vector3.Zero, new Vector2(2, 2), trigger: true);
        var doorLog = door.gameObject.AddComponent<ContactLog>();
        var slug = Box("Slug", new Vector3(0.2f, 0, 0), new Vector2(0.5f, 0.5f), trigger: true);
        host.Step(3);
        Assert.Equal(new[] { "enter:Slug" }, doorLog.events);

        // In all three cases the door must be told of the exit, although the slug never moved out
        // of it.
        switch (how)
        {
            case "disable": slug.enabled = false; break;
            case "deactivate": slug.gameObject.SetActive(false); break;
            default: EngineObject.Destroy(slug.gameObject); break;
        }
        host.Step(3);
        Assert.Equal(new[] { "enter:Slug", "exit:Slug" }, doorLog.events);
        // The door itself has to stay in the world when its partner goes.
        Assert.True(door.OverlapPoint(Vector2.Zero));
        if (how == "disable")
        {
            // Switched on in the same place, the slug counts as a new arrival and gives a second
            // entry.
            slug.enabled = true;
            host.Step(3);
            Assert.Equal(new[] { "enter:Slug", "exit:Slug", "enter:Slug" }, doorLog.events);
        }
    }

    [Fact]
    public void HandlersRunWithTheWorldUnlocked()
    {
        using var host = TestHost.Start();
        var bin = Box("RecycleBin", Vector3.Zero, new Vector2(1, 1), trigger: true);
        var item = Box("Item", new Vector3(-2, 0, 0), new Vector2(0.4f, 0.4f), trigger: true);
        var rb = item.gameObject.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        var log = item.gameObject.AddComponent<ContactLog>();
        // on entering, the handler switches the bin off and throws the item far away
        log.onEnter = other =>
        {
            bin.enabled = false;
            rb.position = new Vector2(50, 50);
            rb.velocity = new Vector2(0, 1);
        };
        item.gameObject.AddComponent<PositionMover>().step = new Vector3(0.1f, 0, 0);
        // The item is within 0.2 + 0.5 = 0.7 of the bin after about 13 steps, so the handler has
        // run well before the thirtieth.
        host.Step(30);
        Assert.Equal(new[] { "enter:RecycleBin", "exit:RecycleBin" }, log.events);
        Assert.True(item.transform.position.X > 40f);
        Assert.Empty(host.errors);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void ASolidContactEndsWhenTheGroundGoes(string how)
    {
        using var host = TestHost.Start();
        var ground = Box("Ground", new Vector3(0, -2, 0), new Vector2(10, 1));
        // The crate's underside and the ground's top are both at y = -1.5, so it rests there from
        // the start.
        var crate = Box("Crate", new Vector3(0, -1, 0), new Vector2(1, 1));
        crate.gameObject.AddComponent<Rigidbody2D>();
        var log = crate.gameObject.AddComponent<ContactLog>();
        host.Step(30);
        Assert.Equal(new[] { "hit:Ground" }, log.events);
        if (how == "disable") ground.enabled = false;
        else EngineObject.Destroy(ground.gameObject);
        host.Step(30);
        Assert.Equal(new[] { "hit:Ground", "unhit:Ground" }, log.events);
        // Half a second of free fall is more than a unit, which takes the crate from -1 to well
        // below this limit.
        Assert.True(crate.transform.position.Y < -1.5f); // nothing holds it up
    }

    [Fact]
    public void FallingBoxHitsTheGroundOnceAndLeavesWhenLifted()
    {
        using var host = TestHost.Start();
        var ground = Box("Ground", new Vector3(0, -2, 0), new Vector2(10, 1));
        var crate = Box("Crate", new Vector3(0, 1, 0), new Vector2(1, 1));
        var rb = crate.gameObject.AddComponent<Rigidbody2D>();
        var log = crate.gameObject.AddComponent<ContactLog>();
        var groundLog = ground.gameObject.AddComponent<ContactLog>();
        // Two seconds are plenty for a drop of two units, and the time spent resting shows that a
        // lasting contact is not reported again.
        host.Step(120);
        Assert.Equal(new[] { "hit:Ground" }, log.events);
        Assert.Equal(new[] { "hit:Crate" }, groundLog.events);
        Assert.InRange(crate.transform.position.Y, -1.05f, -0.95f); // resting on top of the ground
        // Placing the body elsewhere ends the contact just as moving away would, and the next
        // steps must report it.
        rb.position = new Vector2(0, 5);
        host.Step(3);
        Assert.Equal(new[] { "hit:Ground", "unhit:Ground" }, log.events);
    }

    [Fact]
    public void ChildCollidersOfABodyReportToTheBodysObject()
    {
        using var host = TestHost.Start();
        var slug = new GameObject("Slug");
        var rb = slug.AddComponent<Rigidbody2D>();
        rb.bodyType = RigidbodyType2D.Kinematic;
        // The log sits on the body's object, which has no collider of its own; any entry must come
        // from the child's circle.
        var log = slug.AddComponent<ContactLog>();
        var part = new GameObject("Head");
        part.transform.SetParent(slug.transform, false);
        part.transform.localPosition = new Vector3(0, 1, 0);
        var head = part.AddComponent<CircleCollider2D>();
        head.radius = 0.3f;
        var sensor = Box("Elevator", new Vector3(3, 1, 0), new Vector2(1, 1), trigger: true);
        host.Step(2);
        Assert.Same(rb, head.attachedRigidbody);
        Assert.Empty(log.events);

        // Only the parent is moved. The head's centre goes with it to (3, 1), the middle of the
        // sensor.
        slug.transform.position = new Vector3(3, 0, 0); // the head, one unit up, is now inside
        host.Step(3);
        Assert.Equal(new[] { "enter:Elevator" }, log.events);
        // The head's centre is at y = 1 and its radius is 0.3, so its lowest point is at 0.7.
        Assert.Equal(new Vector3(3, 0.7f, 0).Y, head.bounds.min.Y, 3);
    }

    [Fact]
    public void ASwitchedTriggerFlagChangesTheKindOfContact()
    {
        using var host = TestHost.Start();
        var ground = Box("Ground", new Vector3(0, -1, 0), new Vector2(10, 1));
        // The item's lower edge is at -0.4 - 0.25 = -0.65, below the ground's top at -0.5, so the
        // two overlap from the start. One trigger in the pair is enough to make the contact an
        // "enter".
        var item = Box("Food", new Vector3(0, -0.4f, 0), new Vector2(0.5f, 0.5f), trigger: true);
        var rb = item.gameObject.AddComponent<Rigidbody2D>();
        var log = item.gameObject.AddComponent<ContactLog>();
        host.Step(2);
        Assert.Equal(new[] { "enter:Ground" }, log.events);
        // a trigger falls through; make it solid again above the ground and it lands
        rb.position = new Vector2(0, 2);
        rb.velocity = Vector2.Zero;
        // Made solid only after it has been moved clear, so it does not start out as a solid body
        // stuck in the ground.
        item.isTrigger = false;
        host.Step(120);
        Assert.Equal(new[] { "enter:Ground", "exit:Ground", "hit:Ground" }, log.events);
        // Resting height: the ground's top at -0.5 plus half the item's height, 0.25, gives -0.25.
        Assert.InRange(item.transform.position.Y, -0.3f, -0.2f);
    }
}
