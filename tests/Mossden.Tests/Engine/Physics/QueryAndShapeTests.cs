/*
 * Checks the answers of Physics2D's point and ray queries, the outlines the collider kinds give,
 * and how bodies respond to forces, materials, drag and gravity. Each test starts its own
 * TestHost, builds a small scene and compares results with values worked out from its sizes.
 * Queries are made straight after a change, without a step, since they must see the scene as it
 * now stands. Motion is driven either by host.Step or by Physics2D.Simulate with a step length of
 * the test's choosing, which makes the expected speeds easy to work out.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using static Mossden.Tests.Engine.Physics.PhysicsTestKit;

namespace Mossden.Tests.Engine.Physics;

[Collection("Engine")]
public class QueryAndShapeTests
{
    [Fact]
    public void OverlapPointPicksTheFrontMostAndSkipsWhatIsOff()
    {
        using var host = TestHost.Start();
        var floor = Box("Floor", new Vector3(0, 0, 5), new Vector2(10, 10));
        var prop = Box("Radio", new Vector3(0, 0, -2), new Vector2(2, 2), trigger: true);
        // Hidden and Off lie nearer than the radio, at z = -9 and -8, so either would win the
        // query at the origin if it still counted.
        var hidden = Box("Hidden", new Vector3(0, 0, -9), new Vector2(2, 2));
        var off = Box("Off", new Vector3(0, 0, -8), new Vector2(2, 2));
        var twinA = Box("TwinA", new Vector3(4, 0, -1), new Vector2(1, 1));
        var twinB = Box("TwinB", new Vector3(4, 0, -1), new Vector2(1, 1));
        hidden.gameObject.SetActive(false);
        off.enabled = false;

        Assert.Same(prop, Physics2D.OverlapPoint(Vector2.Zero));           // triggers count, nearest z wins
        // The radio reaches only one unit from the origin and the floor five, so this point is
        // over the floor alone.
        Assert.Same(floor, Physics2D.OverlapPoint(new Vector2(3, 3)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(30, 0)));
        Assert.Same(twinA, Physics2D.OverlapPoint(new Vector2(4, 0)));     // a tie goes to the one made first
        Assert.Equal(new[] { "Radio", "Floor" }, Physics2D.OverlapPointAll(Vector2.Zero).Select(c => c.name));

        prop.transform.position = new Vector3(20, 0, -2);                   // moved this frame, before any step
        Assert.Same(floor, Physics2D.OverlapPoint(Vector2.Zero));
        // The radio now spans x = 19 to 21 and y = -1 to 1; a point close to its corner shows that
        // the whole outline moved with it.
        Assert.Same(prop, Physics2D.OverlapPoint(new Vector2(20.9f, 0.9f)));
        prop.transform.position = new Vector3(0, 0, -2);
        // The radio is back in front, but its z of -2 is outside the range 0 to 10, which leaves
        // the floor at z = 5.
        Assert.Same(floor, Physics2D.OverlapPoint(Vector2.Zero, Physics2D.DefaultRaycastLayers, 0f, 10f)); // depth range
    }

    [Fact]
    public void RaycastHonoursTheMaskAndReportsTriggersAndStartsInside()
    {
        using var host = TestHost.Start();
        var walled = Box("WalledArea", new Vector3(0, 5, 0), new Vector2(4, 1), trigger: true);
        walled.gameObject.layer = 8;
        walled.gameObject.tag = "WalledArea";
        var roof = Box("Roof", new Vector3(0, 10, 0), new Vector2(4, 1));

        // The mask holds one bit for each layer, so 1 << 8 lets through layer 8 alone. The area is
        // centred at y = 5 and one unit high, hence a distance of 4.5 to its lower edge.
        var up = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 100f, 1 << 8);
        Assert.True(up);
        Assert.Same(walled, up.collider);
        Assert.Equal("WalledArea", up.tag);
        Assert.Equal(4.5f, up.distance, 2);
        Assert.Equal(4.5f, up.point.Y, 2);

        // The area lies in the ray's way but on another layer, so the cast goes through it to the
        // roof.
        var defaultLayer = Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 100f, 1 << 0);
        Assert.Same(roof, defaultLayer.collider);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitY, 4f, 1 << 8));      // too short
        Assert.False(Physics2D.Raycast(Vector2.Zero, -Vector2.UnitY, 100f));           // wrong way

        // A ray that starts inside a collider reports that collider, at distance 0, and not the
        // next outline it would cross.
        var inside = Physics2D.Raycast(new Vector2(0, 5), Vector2.UnitX, 10f, 1 << 8);
        Assert.Same(walled, inside.collider);
        Assert.Equal(0f, inside.distance);
        // The results come in order of distance: 4.5 for the area, then 9.5 for the roof.
        Assert.Equal(new[] { "WalledArea", "Roof" },
            Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitY, 100f, Physics2D.AllLayers).Select(h => h.collider.name));
    }

    [Fact]
    public void ADynamicCircleRollsDownAPolygonSlope()
    {
        using var host = TestHost.Start();
        var slope = new GameObject("Slope").AddComponent<PolygonCollider2D>();
        // The top edge falls from (-6, 3) to (6, -3), half a unit for each unit to the right. At
        // the ball's x = -4 it is at y = 2, so the ball starts a little above it and drops on.
        slope.points = new[] { new Vector2(-6, 3), new Vector2(6, -3), new Vector2(6, -4), new Vector2(-6, -4) };
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-4, 3, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        var rb = ball.AddComponent<Rigidbody2D>();
        // The friction is what turns the ball; without grip it would slide down with no spin.
        rb.sharedMaterial = new PhysicsMaterial2D(0.8f, 0f);

        var start = ball.transform.position;
        host.Step(60);
        var p = ball.transform.position;
        Assert.True(p.X > start.X + 1f, "rolled right: " + p);
        Assert.True(p.Y < start.Y - 0.5f, "went down: " + p);
        float surface = -0.5f * p.X;             // the slope's top line
        Assert.True(p.Y > surface, "stays on the slope, not through it");
        // The size alone is compared, since a ball rolling to the right turns clockwise, which
        // counts as negative.
        Assert.True(Math.Abs(rb.angularVelocity) > 10f, "it rolls rather than slides");
        Assert.True(rb.velocity.X > 0f && rb.velocity.Y < 0f);
    }

    [Fact]
    public void ForcesAddedBetweenStepsAccumulateAndImpulsesActAtOnce()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Puck");
        go.AddComponent<CircleCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f;
        rb.mass = 2f;
        host.Step(1);
        Physics2D.Simulate(0f);
        rb.AddForce(new Vector2(10, 0));
        rb.AddForce(new Vector2(10, 0));
        // A force changes nothing until a step is simulated.
        Assert.Equal(0f, rb.velocity.X);
        Physics2D.Simulate(0.1f);
        Assert.Equal(1f, rb.velocity.X, 3);           // (10 + 10) / 2 kg * 0.1 s
        Physics2D.Simulate(0.1f);
        Assert.Equal(1f, rb.velocity.X, 3);           // forces last one step only
        // An impulse is divided by the mass and added to the velocity without a step: 4 / 2 = 2.
        rb.AddForce(new Vector2(0, 4), ForceMode2D.Impulse);
        Assert.Equal(2f, rb.velocity.Y, 3);
        Assert.Equal(2f, rb.mass);
    }

    [Theory]
    [InlineData("collider", 0f, false)]
    [InlineData("collider", 0.9f, true)]
    [InlineData("body", 0.9f, true)]    // a body's material stands for colliders without their own
    public void BouncinessComesFromThePhysicsMaterial(string on, float bounciness, bool bounces)
    {
        using var host = TestHost.Start();
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector2(20, 1));
        var go = new GameObject("Ball");
        go.transform.position = new Vector3(0, 3, 0);
        var ball = go.AddComponent<CircleCollider2D>();
        var rb = go.AddComponent<Rigidbody2D>();
        var material = new PhysicsMaterial2D(0.4f, bounciness);
        if (on == "collider") ball.sharedMaterial = material;
        else rb.sharedMaterial = material;
        // Starts at the lowest float, so the first height seen after landing replaces it and the
        // drop from y = 3 never counts.
        float highestAfterLanding = float.MinValue;
        bool landed = false;
        for (int i = 0; i < 90; i++)
        {
            Physics2D.Simulate(0.02f);
            // Landed means no longer falling and near the ground. The height test is needed
            // because the ball may also be nearly at rest at the start, up at y = 3.
            if (rb.velocity.Y > -0.01f && go.transform.position.Y < 1f) landed = true;
            if (landed) highestAfterLanding = MathF.Max(highestAfterLanding, go.transform.position.Y);
        }
        Assert.True(landed);
        // The ball falls 2.5 units, to a centre height of 0.5. A bounciness of 0.9 returns 0.9 *
        // 0.9 = 0.81 of that, about 2 units, so it gets to around 2.5, well above 1.5; with 0 it
        // stays near 0.5.
        Assert.Equal(bounces, highestAfterLanding > 1.5f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void FrictionComesFromThePhysicsMaterial(float friction, bool keepsSliding)
    {
        using var host = TestHost.Start();
        // Both surfaces get the same friction, so the result does not hang on how two different
        // values are combined. The ground is long enough for a crate that slides five units in the
        // second simulated.
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector2(200, 1)).sharedMaterial = new PhysicsMaterial2D(friction, 0f);
        var go = new GameObject("Crate");
        go.transform.position = new Vector3(0, 0.5f, 0);
        go.AddComponent<BoxCollider2D>().sharedMaterial = new PhysicsMaterial2D(friction, 0f);
        var rb = go.AddComponent<Rigidbody2D>();
        // Keeps the crate from tipping over, so that friction alone decides its speed.
        rb.freezeRotation = true;
        rb.velocity = new Vector2(5, 0);
        for (int i = 0; i < 50; i++) Physics2D.Simulate(0.02f);
        Assert.Equal(keepsSliding, rb.velocity.X > 4.5f);
        // With a friction of 1 the crate slows by about 9.81 a second each second, so its speed of
        // 5 is gone after about half a second, halfway through the run.
        if (!keepsSliding) Assert.True(rb.velocity.X < 0.1f);
    }

    [Fact]
    public void GravityScaleDragAndFrozenRotation()
    {
        using var host = TestHost.Start();
        float x = 0f;
        // Each call moves the shared x on by 3 before using it, so the bodies stand at 3, 6, 9 and
        // 12 and fall without touching one another.
        Rigidbody2D Make(string n, float scale, float drag)
        {
            var go = new GameObject(n);
            go.transform.position = new Vector3(x += 3f, 0, 0);
            go.AddComponent<BoxCollider2D>();
            var rb = go.AddComponent<Rigidbody2D>();
            rb.gravityScale = scale;
            rb.drag = drag;
            rb.freezeRotation = true;
            return rb;
        }
        var normal = Make("Normal", 1f, 0f);
        var heavy = Make("Heavy", 3f, 0f);
        var floaty = Make("Floaty", 0f, 0f);
        var damped = Make("Damped", 1f, 5f);
        // Given a spin although its rotation is frozen; the angle must still be 0 at the end.
        normal.angularVelocity = 90f;
        for (int i = 0; i < 25; i++) Physics2D.Simulate(0.02f); // half a second
        Assert.Equal(-9.81f * 0.5f, normal.velocity.Y, 1);
        Assert.Equal(-9.81f * 1.5f, heavy.velocity.Y, 0);
        Assert.Equal(0f, floaty.velocity.Y);
        // Both speeds are negative, so the greater one is the slower fall: drag must have taken
        // away more than half of it.
        Assert.True(damped.velocity.Y > normal.velocity.Y / 2f);
        Assert.Equal(0f, normal.rotation, 3);
    }

    [Fact]
    public void NegativeXScaleMirrorsTheOffset()
    {
        using var host = TestHost.Start();
        var box = Box("Slug", Vector3.Zero, new Vector2(1, 1));
        box.offset = new Vector2(2, 0);
        Assert.True(box.OverlapPoint(new Vector2(2, 0)));
        // The scale applies to the offset as well, so the box's centre goes from x = 2 to x = -2.
        // The bounds must still come with the smaller edge as min: -2.5, then -1.5.
        box.transform.localScale = new Vector3(-1, 1, 1);
        Assert.False(box.OverlapPoint(new Vector2(2, 0)));
        Assert.True(box.OverlapPoint(new Vector2(-2, 0)));
        var min = box.bounds.min; var max = box.bounds.max;
        Assert.Equal(-2.5f, min.X, 3);
        Assert.Equal(-1.5f, max.X, 3);

        var circle = new GameObject("C").AddComponent<CircleCollider2D>();
        circle.offset = new Vector2(1, 1);
        // The offset (1, 1) becomes (-2, 2) and the radius of 0.5 becomes 1, not -1, so the left
        // edge is at -2 - 1 = -3.
        circle.transform.localScale = new Vector3(-2, 2, 1);
        Assert.True(circle.OverlapPoint(new Vector2(-2, 2)));
        Assert.Equal(-3f, circle.bounds.min.X, 3);

        // colliders at different depths still overlap for bounds tests
        var prop = Box("Treadmill", new Vector3(-2.5f, 0, 0), new Vector2(1, 1));
        box.transform.position = new Vector3(0, 0, -8);
        // The box spans x = -2.5 to -1.5 and the treadmill -3 to -2, so they overlap in the plane;
        // the eight units between their depths must not matter.
        Assert.True(box.bounds.Intersects(prop.bounds));
        Assert.Equal(1f, box.bounds.size.Y, 3);
    }

    [Fact]
    public void PolygonPathsCanBeConcaveAndChangeAtRunTime()
    {
        using var host = TestHost.Start();
        var poly = new GameObject("Block").AddComponent<PolygonCollider2D>();
        // an L: the notch at the top right is outside
        poly.SetPath(0, new[] { new Vector2(0, 0), new Vector2(4, 0), new Vector2(4, 1), new Vector2(1, 1), new Vector2(1, 4), new Vector2(0, 4) });
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(3.5f, 0.5f)));
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(0.5f, 3.5f)));
        // Inside the L's bounding square but in its notch, so a shape that filled in the hollow
        // would be found here.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(3, 3)));
        poly.points = new[] { new Vector2(2, 2), new Vector2(4, 2), new Vector2(4, 4) };
        Assert.Same(poly, Physics2D.OverlapPoint(new Vector2(3.5f, 2.5f)));
        // This point was inside the old L and would still be found if the old shape were left in
        // the world.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.5f, 0.5f)));
        poly.points = new[] { new Vector2(0, 0), new Vector2(1, 1), new Vector2(2, 2) }; // a line: no area, no shape
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1, 1)));
        Assert.Empty(host.errors);
    }

    [Fact]
    public void TerrainEdgesCatchABallAndDegeneratePathsGetNoShape()
    {
        using var host = TestHost.Start();
        var terrain = new GameObject("Terrain").AddComponent<EdgeCollider2D>();
        terrain.points = new[] { new Vector2(-5, 2), new Vector2(0, -1), new Vector2(5, 2) }; // a valley
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(-3, 4, 0);
        ball.AddComponent<CircleCollider2D>().radius = 0.3f;
        ball.AddComponent<Rigidbody2D>();
        host.Step(400);
        var p = ball.transform.position;
        Assert.InRange(p.X, -1f, 1f);              // settled in the bottom of the valley
        // The sides rise 0.6 for each unit across, so a ball of radius 0.3 touching both has its
        // centre at about -0.65, somewhat higher than 0.3 above the lowest point.
        Assert.InRange(p.Y, -1f, 0f);

        // Points that coincide, a single point and no points at all each leave no edge to build. A
        // step after each change lets the collider take it in, and none may cause an error.
        terrain.points = new[] { new Vector2(1, 1), new Vector2(1, 1), new Vector2(1, 1) };
        host.Step(2);
        terrain.points = new[] { new Vector2(3, 3) };
        host.Step(2);
        terrain.points = System.Array.Empty<Vector2>();
        host.Step(60);
        Assert.True(ball.transform.position.Y < p.Y - 1f, "nothing holds the ball any more");
        Assert.Empty(host.errors);
    }
}
