/*
 * Drives a ParticleSystem through emission, ageing and death by stepping a headless TestHost and
 * then reading its counts, flags and bounds. Make builds a system that stays idle until a test
 * calls Play or Emit. Step counts stand for time at 60 steps a second, so the expected numbers
 * follow from rates, durations and lifetimes. The host must be started before Make is called, and
 * the test of drawn size and colour also attaches a RecordingDevice.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class ParticleSystemTests
{
    /// <summary>
    /// Lifetime is a range held in a Vector2. Giving both ends the same value makes the particles
    /// live exactly that long, so the tests can predict the step at which they are gone. The
    /// duration is fixed at one second, or 60 steps.
    /// </summary>
    private static ParticleSystem Make(float rate = 0f, int max = 50, bool loop = false, float life = 0.5f)
    {
        var go = new GameObject("Sparkles");
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.rateOverTime = rate;
        ps.maxParticles = max;
        ps.loop = loop;
        ps.duration = 1f;
        ps.startLifetime = new Vector2(life, life);
        return ps;
    }

    [Fact]
    public void ParticlesAreEmittedLiveTheirLifetimeAndDie()
    {
        using var host = TestHost.Start();
        var ps = Make(rate: 30f, life: 0.5f);
        ps.Play();
        Assert.True(ps.IsAlive());
        host.Step(30); // half a second of a 30-per-second rate
        // Half a second at 30 per second is 15 particles. The range leaves room for rounding at
        // frame edges and for the oldest ones, whose half-second life is just ending.
        Assert.InRange(ps.particleCount, 12, 16);
        host.Step(40); // the one-second cycle ends, emission stops
        Assert.False(ps.isEmitting);
        // After 70 steps the last particles, born near step 60, still have about 20 steps to live.
        // A system that no longer emits therefore still counts as alive.
        Assert.True(ps.IsAlive());
        host.Step(40); // the last ones run out of life
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ThePoolNeverGrowsPastItsSizeAndSlotsAreReused()
    {
        using var host = TestHost.Start();
        var ps = Make(rate: 0f, max: 10, life: 0.2f);
        // Emit works without Play, and a request beyond maxParticles is cut to the pool's size: 25
        // asked, 10 made.
        ps.Emit(25);
        Assert.Equal(10, ps.particleCount);
        // 20 steps are a third of a second, past the 0.2 second life, so the slots are free for
        // the next Emit.
        host.Step(20);
        Assert.Equal(0, ps.particleCount);
        ps.Emit(4);
        Assert.Equal(4, ps.particleCount);
    }

    [Fact]
    public void BurstsFireOncePerCycleAndLoopingKeepsEmitting()
    {
        using var host = TestHost.Start();
        var ps = Make(rate: 0f, max: 200, loop: true, life: 0.1f);
        // The later burst is added first, so the outcome must not depend on the bursts being
        // listed in time order.
        ps.bursts.Add(new ParticleSystemBurst(0.5f, 7));
        ps.bursts.Add(new ParticleSystemBurst(0f, 5));
        ps.Play();
        host.Step(1);
        Assert.Equal(5, ps.particleCount);
        // This makes 32 steps, about 0.53 seconds. Particles born at 0 with a 0.1 second life are
        // long dead, and those born at 0.5 live until 0.6.
        host.Step(31);
        Assert.Equal(7, ps.particleCount); // the first five are gone, the half-second burst is alive
        // By step 232 almost four one-second cycles have passed, so a system that did not loop
        // would have stopped.
        host.Step(200);
        Assert.True(ps.IsAlive());
        Assert.True(ps.isEmitting);
    }

    [Fact]
    public void SizeAndColourChangeOverTheParticlesLife()
    {
        using var host = TestHost.Start();
        var cam = new GameObject("cam") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        // Declared after the host, so it is disposed first and detaches itself while the host
        // still exists.
        using var dev = RecordingDevice.Attach(host);
        var ps = Make(rate: 0f, life: 1f);
        ps.startSpeed = Vector2.Zero;
        ps.startSize = new Vector2(1f, 1f);
        ps.shapeRadius = 0f;
        ps.look = ParticleSystemLook.Square;
        ps.startColor = Color.red;
        ps.endColor = new Color(1f, 1f, 1f, 0f);
        ps.endSize = 3f;
        ps.Emit(1);

        (float width, Color color) Drawn()
        {
            var d = Assert.Single(dev.draws, x => x.kind == "triangles");
            return (d.points.Max(q => q.X) - d.points.Min(q => q.X), d.color);
        }
        host.Step(1);
        var (early, earlyColour) = Drawn();
        host.Step(30); // about half its life
        var (middle, middleColour) = Drawn();
        Assert.InRange(middle / early, 1.85f, 2.05f);           // 1 -> 3 times: about 2 at half time
        Assert.Equal(1f, middleColour.r);
        // The end colour multiplies the start colour rather than replacing it. Red times white
        // keeps green at 0, where a blend towards white would give about 0.5. The alpha does fall,
        // from 1 to about 0.5 at half time.
        Assert.Equal(0f, middleColour.g);
        Assert.True(earlyColour.a > 0.95f);
        Assert.InRange(middleColour.a, 0.45f, 0.55f);
        // The bounds follow the grown size too: about 2 units wide at half time, not the starting 1.
        Assert.InRange(ps.bounds.size.X, 1.85f, 2.05f);
    }

    [Fact]
    public void GravityPullsParticlesDownAndStopClearsOnRequest()
    {
        using var host = TestHost.Start();
        var ps = Make(rate: 0f, life: 5f);
        ps.startSpeed = Vector2.Zero;
        ps.gravityModifier = 1f;
        ps.Emit(3);
        host.Step(30);
        // With no starting speed gravity is the only pull, and testing the top of the bounds means
        // even the highest particle has fallen.
        Assert.True(ps.bounds.max.Y < -0.5f);
        // The particles have lived half a second of their five, so they can be gone here only
        // because the stop cleared them.
        ps.Stop(clear: true);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void IsAliveCountsChildrenAndReEnablingRestarts()
    {
        using var host = TestHost.Start();
        var parent = Make(rate: 0f);
        var child = Make(rate: 0f, life: 1f);
        child.transform.SetParent(parent.transform, false);
        child.Emit(2);
        // The parent has no particles of its own, so it is alive purely through its child, and
        // leaving children out turns the answer around.
        Assert.True(parent.IsAlive());
        Assert.False(parent.IsAlive(withChildren: false));

        var chest = new GameObject("ChestParticleOpen");
        // Built without Make, so playOnAwake keeps its default and the burst at time 0 fires
        // without a call to Play.
        var open = chest.AddComponent<ParticleSystem>();
        open.loop = false;
        open.rateOverTime = 0f;
        open.bursts.Add(new ParticleSystemBurst(0f, 12));
        host.Step(2);
        Assert.Equal(12, open.particleCount);
        host.Step(80);
        Assert.False(open.IsAlive());
        chest.SetActive(false);
        chest.SetActive(true); // hidden and shown again: plays from the start
        host.Step(1);
        Assert.Equal(12, open.particleCount);
    }

    [Theory]
    [InlineData(false, 10f)] // carried along with the object
    [InlineData(true, 0f)]   // left behind where they were born
    public void MovingTheObjectCarriesLocalParticlesOnly(bool worldSpace, float expectedX)
    {
        using var host = TestHost.Start();
        var ps = Make(rate: 0f, life: 5f);
        ps.worldSpace = worldSpace;
        ps.startSpeed = Vector2.Zero;
        ps.shapeRadius = 0f;
        ps.Emit(5);
        // The move comes after the emission. With no speed and no radius the particles start
        // exactly at the origin, so their centre ends at 10 if they follow the object and at 0 if
        // they do not.
        ps.transform.position = new Vector3(10, 0, 0);
        host.Step(2);
        Assert.Equal(expectedX, ps.bounds.center.X, 2);
    }
}
