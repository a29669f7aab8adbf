/*
 * Runs the showcase scene for 1200 steps after a first one and samples it at each, since
 * animations and the ball's travel only show over time.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Scenes;

namespace Mossden.Tests.Scenes;

[Collection("Engine")]
public class EngineShowcaseSceneTests
{
    [Fact]
    public void TheRigCyclesItsAnimationsTheBallBouncesAndSparklesKeepComing()
    {
        using var host = TestHost.Start(register: () => SceneManager.Register(EngineShowcaseScene.Name, EngineShowcaseScene.Build));
        host.LoadScene(EngineShowcaseScene.Name);
        host.Step();
        var rig = host.Find("Webbin").GetComponent<SkeletonAnimation>();
        var ball = host.Find("BounceBall").transform;
        var sparkles = host.Find("Sparkles").GetComponent<ParticleSystem>();
        var animations = new HashSet<string>();
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 20 * 60; i++)
        {
            host.Step();
            animations.Add(rig.AnimationState.GetCurrent(0)?.Animation.Name);
            lowest = MathF.Min(lowest, ball.position.Y);
            highest = MathF.Max(highest, ball.position.Y);
        }
        // Superset asks that these four were seen; others, or a null from an empty track, do no
        // harm.
        Assert.Superset(new HashSet<string> { "idle01", "eating01", "walk01", "flying01" }, animations);
        Assert.True(highest - lowest > 2f);
        // Read only after the long run, so a single burst at the start that had died out would
        // fail here.
        Assert.True(sparkles.particleCount > 0);
        foreach (var i in new[] { 0, 1, 2 })
            Assert.InRange(host.Find("Pebble" + i).transform.position.Y, -8f, 8f); // kept in view
        Assert.Empty(host.errors);
    }
}
