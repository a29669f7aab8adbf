/*
 * Checks how an Animator plays clips on a small UI panel: interpolation, events, loop and end
 * reports, switching of states, and which clock it follows. Make builds the panel with three
 * states and hands back the event log of the panel and the list of ended clips. The tests then
 * call Play, step the host at 60 frames a second and compare pose and logs. Most of the numbers
 * follow from the 0.5 s length of both moving clips.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class AnimatorTests
{
    /// <summary>Receives animation events by method name.</summary>
    private sealed class Panel : Behaviour
    {
        public readonly List<string> calls = new();
        public bool open;
        /// <summary>
        /// Private on purpose of the test: the event has to find it by name all the same. The flag
        /// flips before it is logged, so a second firing would show as "end:False".
        /// </summary>
        private void OnSlideEnd() { open = !open; calls.Add("end:" + open); }
        public void Halfway() => calls.Add("half");
    }

    /// <summary>
    /// Builds the scene in the order host, canvas, panel, components, states. The caller must
    /// dispose the returned host.
    /// </summary>
    private static (TestHost host, Animator anim, Panel panel, List<string> ends) Make()
    {
        var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var rt = UiKit.Rect(canvas, "panel", Vector2.Zero, new Vector2(200, 200));
        var child = UiKit.Rect(rt, "Icon", Vector2.Zero, new Vector2(20, 20));
        child.gameObject.AddComponent<Image>();
        var panel = rt.gameObject.AddComponent<Panel>();
        var anim = rt.gameObject.AddComponent<Animator>();
        anim.AddState("Idle", new AnimationClip("Idle"));
        // An empty path addresses the animator's own object, and "Icon" its child of that name.
        // Events sit at the middle and at the very end, so the last one must fire although the
        // clip stops there.
        anim.AddState("SlideIn", new AnimationClip("SlideIn")
            .Curve("", AnimatedProperty.AnchoredPositionX, new Keyframe(0, -500), new Keyframe(0.5f, 0))
            .Curve("Icon", AnimatedProperty.ColorA, new Keyframe(0, 0), new Keyframe(0.5f, 1))
            .Event(0.25f, "Halfway")
            .Event(0.5f, "OnSlideEnd"));
        anim.AddState("Pulse", new AnimationClip("Pulse", loop: true)
            .Curve("", AnimatedProperty.LocalScaleXY, new Keyframe(0, 1), new Keyframe(0.25f, 1.2f), new Keyframe(0.5f, 1)));
        var ends = new List<string>();
        anim.clipEnded += ends.Add;
        return (host, anim, panel, ends);
    }

    [Fact]
    public void AOneTimeStateInterpolatesFiresItsEventsAndEndsOnceHoldingItsLastPose()
    {
        var (host, anim, panel, ends) = Make();
        using var _ = host;
        anim.Play("SlideIn");
        var rt = (RectTransform)anim.transform;
        var icon = anim.transform.Find("Icon").GetComponent<Image>();
        // Play applies the first keyframe at once, before a frame has run.
        Assert.Equal(-500, rt.anchoredPosition.X, 3);
        host.Step(15); // 0.25 s
        Assert.Equal(-250, rt.anchoredPosition.X, 1);
        Assert.Equal(0.5f, icon.color.a, 2);
        // 75 frames in all are 1.25 s, well past the end, so a repeated event or end report would
        // show up in the lists.
        host.Step(60);
        Assert.Equal(0, rt.anchoredPosition.X, 3);
        Assert.Equal(["half", "end:True"], panel.calls);
        Assert.Equal(["SlideIn"], ends);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("SlideIn"));
        Assert.Equal(1f, anim.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void ALoopingStateReportsEachLoopAndADisabledAnimatorHoldsItsPose()
    {
        var (host, anim, _, ends) = Make();
        using var _h = host;
        anim.Play("Pulse");
        host.Step(63); // 1.05 s: two loops done
        Assert.Equal(["Pulse", "Pulse"], ends);
        anim.enabled = false;
        // The pose is taken 0.05 s into the third loop, off the resting scale of 1, so a reset on
        // disabling would be noticed.
        var held = anim.transform.localScale;
        host.Step(20);
        Assert.Equal(held, anim.transform.localScale);
        Assert.Equal(2, ends.Count);
        anim.enabled = true;
        host.Step(20);
        Assert.NotEqual(held, anim.transform.localScale);
    }

    [Fact]
    public void PlayingAnotherStateReplacesTheCurrentOneAndUnknownNamesAreIgnored()
    {
        var (host, anim, panel, ends) = Make();
        using var _ = host;
        Assert.Equal("Idle", anim.currentStateName); // the default state starts on enable
        anim.Play("SlideIn");
        // 10 frames are about 0.17 s, short of the first event at 0.25 s, so the slide is dropped
        // before it has called anything.
        host.Step(10);
        anim.Play("Nope");
        Assert.Equal("SlideIn", anim.currentStateName);
        Assert.Contains(host.logs, l => l.Contains("No state 'Nope'"));
        anim.Play("Pulse");
        // 40 frames are about 0.67 s: one loop of the pulse ends at 0.5 s and the next would end
        // at 1 s.
        host.Step(40);
        // The abandoned slide never ends; only the pulse's first loop is reported.
        Assert.Empty(panel.calls);
        Assert.Equal(["Pulse"], ends);
    }

    [Fact]
    public void TimeScaleZeroHaltsUnlessTheAnimatorRunsOnUnscaledTime()
    {
        var (host, anim, _, _) = Make();
        using var _h = host;
        var rt = (RectTransform)anim.transform;
        Time.timeScale = 0;
        // Play still sets the first pose with time stopped; the steps after it must leave x there.
        anim.Play("SlideIn");
        host.Step(10);
        Assert.Equal(-500, rt.anchoredPosition.X, 3);
        anim.unscaledTime = true;
        // The switch takes effect on the state already playing: 10 unscaled frames are a third of
        // the slide.
        host.Step(10);
        Assert.True(rt.anchoredPosition.X > -500);
    }
}
