/*
 * Plays small animations on a one-bone rig and checks AnimationState through its event log, its
 * current entries and the height of the bone. Rig builds the skeleton data, and Start puts it on a
 * SkeletonAnimation in a running test host and records the state's events as text. The tests set,
 * queue or clear animations, then advance time with host.Step, at 60 frames a second, or with a
 * direct Update. Most expectations rest on the rig's durations, so changing one shifts frame
 * counts in several tests.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Animations;

[Collection("Engine")]
public class AnimationStateTests
{
    /// <summary>A tiny rig: one bone moved up by 1 over each animation; durations in seconds.</summary>
    private static SkeletonData Rig()
    {
        // The tests expect the bone to rise along InOutSine between the two keys, so the Linear
        // ease given to the last key does not shape the rise.
        var d = new SkeletonData("test");
        var root = d.AddBone("root");
        var b = d.AddBone("body", root);
        d.AddSlot("body01", b, "blob");
        d.DefaultSkin.AddAttachment(0, "blob", new Attachment("blob", ShapePart.Ellipse(Color.white, 0, 0, 1, 1)));
        foreach (var (name, dur) in new[] { ("idle01", 0.5f), ("idle02", 0.25f), ("eating01", 0.5f), ("eatGood01", 0.25f), ("walk01", 1f) })
            d.AddAnimation(name, dur).Bone(b).Key(0f).Key(dur, y: 1f, ease: Mossden.Engine.Tweening.Ease.Linear);
        var hop = d.AddEvent("hop");
        d.FindAnimation("walk01").AddEvent(hop, 0.5f);
        return d;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The handlers are attached before
    /// anything plays, so the first start is logged as well. An end entry carries only the track
    /// number, a start entry the name of the current animation.
    /// </summary>
    private static (TestHost, SkeletonAnimation, List<string>) Start()
    {
        var host = TestHost.Start();
        var go = new GameObject("Slug");
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = new SkeletonDataAsset("test", Rig());
        sa.Initialize(true);
        var log = new List<string>();
        var st = sa.AnimationState;
        st.Start += (s, t) => log.Add("start " + s);
        st.End += (s, t) => log.Add("end " + t);
        st.Complete += (s, t, n) => log.Add("complete " + s + " " + n);
        st.Event += (s, t, e) => log.Add("event " + e.Data.Name);
        return (host, sa, log);
    }

    [Fact]
    public void QueuedAnimationsPlayInOrderAndCompletionSeesTheFinishingOne()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var st = sa.AnimationState;
        st.SetAnimation(0, "eating01", false);
        st.AddAnimation(0, "eatGood01", false, 0f);
        st.AddAnimation(0, "idle01", true, 0f);
        // 80 frames are 1.33 s and the three parts take 1.25 s; the second idle loop would end
        // only at 1.75 s.
        host.Step(80); // 0.5 + 0.25 + one idle loop, a little over
        // The order matters to handlers: a completion is raised while the finishing animation is
        // still current, then the old entry ends, and only then does the next one start.
        Assert.Equal(new[]
        {
            "start eating01",
            "complete eating01 1", "end 0", "start eatGood01",
            "complete eatGood01 1", "end 0", "start idle01",
            "complete idle01 1",
        }, log.Take(8));
        Assert.Equal("idle01", st.GetCurrent(0).Animation.Name);
        Assert.Equal("idle01", st.ToString());
    }

    /// <summary>
    /// Entries that leave a track are used again for later animations, but never during the update that set them
    /// aside: a completion handler that replaces the animation twice must not have the finished loop go on firing
    /// as the new one.
    /// </summary>
    [Fact]
    public void AnEntrySetAsideByAHandlerIsNotUsedAgainWhileItsUpdateRuns()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var st = sa.AnimationState;
        var idle = st.SetAnimation(0, "idle01", true);
        int idleCompletes = 0;
        // Attached to the entry, not to the state, so that a recycled entry which kept its old
        // handler would show up as a second count.
        idle.Complete += (s, t, n) =>
        {
            idleCompletes++;
            st.SetAnimation(0, "walk01", true);
            st.SetAnimation(0, "eating01", false);
        };
        // The 2 s cover four 0.5 s loops. If the second SetAnimation took the idle entry back for
        // eating01, the loops still to be counted would be reported under that name.
        st.Update(2f); // four loops of idle01 in one go; the first completion hands the track on
        Assert.Equal(1, idleCompletes);
        Assert.Equal("eating01", st.ToString());
        Assert.NotSame(idle, st.GetCurrent(0));
        Assert.DoesNotContain(log, l => l.StartsWith("complete eating01") || l.StartsWith("complete walk01"));

        // Later animations take the set-aside entries, afresh: nothing of idle01's handler or count is left.
        for (int i = 0; i < 3; i++) st.SetAnimation(0, i % 2 == 0 ? "idle02" : "eatGood01", false);
        // The last of the three passes set idle02, whose 0.25 s fit once into 0.3 s. One
        // completion and a LoopCount of 1 show that the reused entry started from zero.
        st.Update(0.3f);
        Assert.Equal(1, idleCompletes);
        Assert.Equal(1, st.GetCurrent(0).LoopCount);
        Assert.Equal("complete idle02 1", log[^1]);
    }

    [Fact]
    public void LoopingCompletionCountsEveryLoop()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var counts = new List<int>();
        sa.AnimationState.Complete += (s, t, n) => counts.Add(n);
        var entry = sa.AnimationState.SetAnimation(0, "idle01", true);
        // 95 frames are 1.58 s; loops end at 0.5, 1.0 and 1.5 s, and the fourth would end at 2.0
        // s.
        host.Step(95); // a little under 1.6 s: three loops done
        Assert.Equal(new[] { 1, 2, 3 }, counts);
        Assert.Equal(3, entry.LoopCount);
        Assert.DoesNotContain(log, l => l.StartsWith("end"));
    }

    [Fact]
    public void SettingReplacesAndDropsTheQueue()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var st = sa.AnimationState;
        st.SetAnimation(0, "walk01", true);
        st.AddAnimation(0, "idle02", false, 0f);
        host.Step(10);
        // Comes after 10 frames, long before walk01's 1 s is over, so idle02 is still waiting in
        // the queue. It must never start, even though eating01 has finished by the end of the 120
        // frames.
        st.SetAnimation(0, "eating01", false);
        host.Step(120);
        Assert.Equal(new[] { "start walk01", "end 0", "start eating01", "complete eating01 1" }, log);
        Assert.Equal("eating01", st.ToString()); // a finished animation stays current
        Assert.True(st.GetCurrent(0).IsComplete);
    }

    [Fact]
    public void AFinishedAnimationHoldsItsLastPoseAndClearingKeepsThePose()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var body = sa.Skeleton.FindBone("body");
        sa.AnimationState.SetAnimation(0, "eating01", false);
        // 15 frames are 0.25 s, half of eating01, where the symmetric curve is near 0.5.
        host.Step(15);
        Assert.InRange(body.Y, 0.4f, 0.6f);
        host.Step(60);
        Assert.Equal(1f, body.Y);
        sa.AnimationState.ClearTracks();
        Assert.Null(sa.AnimationState.GetCurrent(0));
        Assert.Equal("<none>", sa.AnimationState.ToString());
        // Frames without an entry on the track must leave the bone alone, not return it to its
        // setup position.
        host.Step(10);
        Assert.Equal(1f, body.Y);
        Assert.Equal("end 0", log[^1]);
    }

    [Fact]
    public void TracksRunSideBySideAndClearingOneLeavesTheOther()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var st = sa.AnimationState;
        var body = sa.Skeleton.FindBone("body");
        st.SetAnimation(0, "walk01", true);
        st.SetAnimation(1, "idle02", true);
        host.Step(9); // 0.15 s: track 1 poses the shared bone over track 0
        float Curve(float t, float duration) => Mossden.Engine.Tweening.Easing.Evaluate(Mossden.Engine.Tweening.Ease.InOutSine, t / duration);
        // Track 1 is at 0.15 / 0.25 = 0.6 of its curve, about 0.65 high. Track 0 alone would give
        // about 0.05, so the check shows that the higher track wins.
        Assert.Equal(Curve(0.15f, 0.25f), body.Y, 2);
        Assert.Equal("walk01", st.GetCurrent(0).Animation.Name);
        Assert.Equal("idle02", st.GetCurrent(1).Animation.Name);

        log.Clear();
        st.ClearTrack(1);
        Assert.Equal(["end 1"], log);
        Assert.Null(st.GetCurrent(1));
        Assert.Equal("walk01", st.GetCurrent(0).Animation.Name);
        // With the first 9 frames this makes 1.15 s, past walk01's first loop: clearing track 1
        // has not restarted track 0.
        host.Step(60);
        Assert.Contains("complete walk01 1", log);
        Assert.DoesNotContain(log, l => l.StartsWith("complete idle02"));
        Assert.Equal(Curve(st.GetCurrent(0).AnimationTime, 1f), body.Y, 2); // track 0 alone moves it again
    }

    [Fact]
    public void ACompletionHandlerMayClearAndQueue()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var st = sa.AnimationState;
        int idleLoops = 0;
        // the room slug's rule: after each idle01 loop, sometimes idle02 once, then back to idle01
        st.Complete += (s, t, n) =>
        {
            var name = s.ToString();
            // Clearing first makes the added animation the only one on the track, so it starts
            // without waiting for the looping idle01. The counter goes up on each idle01 loop and
            // only even counts switch.
            if (name == "idle01" && ++idleLoops % 2 == 0) { s.ClearTracks(); s.AddAnimation(0, "idle02", false, 0f); }
            else if (name == "idle02") { s.ClearTracks(); s.AddAnimation(0, "idle01", true, 0f); }
        };
        st.SetAnimation(0, "idle01", true);
        // The switches fall at about 1, 1.25, 2.25 and 2.5 s, all within the 2.67 s, so at least
        // the four starts compared below are there.
        host.Step(160); // idle01 x2 (1 s), idle02 (0.25 s), idle01 x2 (1 s), idle02...
        var starts = log.Where(l => l.StartsWith("start")).ToList();
        Assert.Equal(new[] { "start idle01", "start idle02", "start idle01", "start idle02" }, starts.Take(4));
        Assert.Empty(host.errors);
    }

    [Fact]
    public void ClearingInsideCompletionStopsAfterOneLoop()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        int completes = 0;
        sa.AnimationState.Complete += (s, t, n) => { completes++; s.ClearTracks(); };
        sa.AnimationState.SetAnimation(0, "idle01", true);
        // 200 frames would hold six loops of idle01, so a count of 1 shows that clearing stops the
        // rest.
        host.Step(200);
        Assert.Equal(1, completes);
        Assert.Equal("<none>", sa.AnimationState.ToString());
    }

    [Theory]
    [InlineData(0.25f, 0.25f)] // a positive delay is the previous animation's time of the switch
    [InlineData(0f, 1f)]       // 0 waits for the end of the (looping) previous animation's cycle
    [InlineData(-0.5f, 0.5f)]  // a negative delay starts that much before the end
    public void AddDelayIsMeasuredOnThePreviousAnimation(float delay, float expectedSwitch)
    {
        var (host, sa, log) = Start();
        using var _ = host;
        sa.AnimationState.SetAnimation(0, "walk01", true);
        var next = sa.AnimationState.AddAnimation(0, "idle02", false, delay);
        // Delay holds the resolved time on walk01, which lasts 1 s: 0 becomes 1, and -0.5 becomes
        // 1 - 0.5 = 0.5.
        Assert.Equal(expectedSwitch, next.Delay, 4);
        int frames = host.StepUntil(() => sa.AnimationState.ToString() == "idle02", 200);
        // Leaves room for rounding to whole frames: a switch at 0.25 s is frame 15, and 14 to 17
        // are accepted.
        Assert.InRange(frames, (int)(expectedSwitch * 60) - 1, (int)(expectedSwitch * 60) + 2);
    }

    [Fact]
    public void TimeScaleSpeedsUpOrFreezes()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        sa.timeScale = 2f;
        sa.AnimationState.SetAnimation(0, "walk01", false);
        // 33 frames are 0.55 s, or 1.1 s at double speed, enough for walk01's 1 s. At normal speed
        // it would not have finished.
        host.Step(33);
        Assert.Contains("complete walk01 1", log);
        sa.timeScale = 1f;
        // The component and its state each have a scale. The component's is back at 1, so the
        // freeze comes from the state's 0 alone.
        sa.AnimationState.TimeScale = 0f;
        sa.AnimationState.SetAnimation(0, "idle01", true);
        host.Step(120);
        Assert.DoesNotContain("complete idle01 1", log);
    }

    [Fact]
    public void EventsFireEveryLoopAndEntryEventsToo()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        var entry = sa.AnimationState.SetAnimation(0, "walk01", true);
        int entryCompletes = 0;
        entry.Complete += (s, t, n) => entryCompletes++;
        // The loops end at 1 and 2 s, which gives the entry's own handler two completions against
        // three events.
        host.Step(155); // 2.58 s: events at 0.5, 1.5, 2.5
        Assert.Equal(3, log.Count(l => l == "event hop"));
        Assert.Equal(2, entryCompletes);
    }

    [Fact]
    public void MixBlendsThePreviousPoseIn()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        // A mix belongs to a pair of animations in one direction, here from eating01 to idle02,
        // and lasts 0.2 s or 12 frames.
        sa.AnimationState.Data.SetMix("eating01", "idle02", 0.2f);
        var body = sa.Skeleton.FindBone("body");
        sa.AnimationState.SetAnimation(0, "eating01", false);
        host.Step(40); // held at the top (1)
        sa.AnimationState.SetAnimation(0, "idle02", false);
        host.Step(1);   // idle02 starts near 0; the mix keeps it near eating's 1
        Assert.InRange(body.Y, 0.6f, 1f);
        // 21 frames are 0.35 s, beyond both the 0.2 s mix and idle02's 0.25 s, so the old entry
        // must have been let go.
        host.Step(20);
        Assert.InRange(body.Y, 0.9f, 1f); // idle02 itself has reached its end
        Assert.True(sa.AnimationState.GetCurrent(0).MixingFrom == null);
    }

    [Fact]
    public void UnknownAnimationIsReportedAndNothingChanges()
    {
        var (host, sa, log) = Start();
        using var _ = host;
        sa.AnimationState.SetAnimation(0, "idle01", true);
        // An unknown name gives null and a log line instead of an exception, and the animation
        // already playing stays current.
        Assert.Null(sa.AnimationState.SetAnimation(0, "nope01", false));
        Assert.Null(sa.AnimationState.AddAnimation(0, "nope01", false, 0f));
        Assert.Equal("idle01", sa.AnimationState.ToString());
        Assert.Contains(host.logs, l => l.Contains("nope01"));
        Assert.Null(sa.Skeleton.Data.FindAnimation("nope01"));
        Assert.Equal(1f, sa.Skeleton.Data.FindAnimation("walk01").Duration);
    }
}
