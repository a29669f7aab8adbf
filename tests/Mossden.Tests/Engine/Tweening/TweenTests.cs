/*
 * Runs tweens on a test host and checks the values they write, the callbacks they fire and the
 * count of live tweens. Each test starts a host, makes its targets, builds tweens through chained
 * setters and then moves time on with host.Step, where 60 frames make one second. Values change as
 * frames run, except where a call such as Rewind or a completing Kill writes at once.
 * Tween.activeCount and Time.timeScale are static, so they are shared by whatever runs in the
 * process.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.Tweening;

/// <summary>
/// xUnit runs the classes of one collection one after another, which the static engine state behind
/// Tween and Time calls for.
/// </summary>
[Collection("Engine")]
public class TweenTests
{
    /// <summary>
    /// The host is started before the object is created. The caller owns the host and holds it in a
    /// using variable, so it is disposed even when an assert throws.
    /// </summary>
    private static (TestHost host, Transform t) Start(Vector3 at)
    {
        var host = TestHost.Start();
        var go = new GameObject("Target");
        go.transform.position = at;
        return (host, go.transform);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InBounce)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.OutBack)]
    public void MoveEndsExactlyOnTheTarget(Ease ease)
    {
        var (host, t) = Start(new Vector3(0.1f, -0.3f, 2f));
        using var _ = host;
        var target = new Vector3(1.1f, 2.3f, 0.7f);
        bool done = false;
        Tween.Move(t, target, 0.35f).SetEase(ease).OnComplete(() => done = true);
        // 0.35 s is 21 frames, so 30 steps leave time to spare for the tween to finish and be
        // removed.
        host.Step(30);
        Assert.True(done);
        // There is no tolerance here: the tween has to finish on the target itself, not on a sum
        // that misses it by a rounding error.
        Assert.Equal(target, t.position);
        Assert.Equal(0, Tween.activeCount);
    }

    [Fact]
    public void ValuesMoveFromStartToEndAlongTheEase()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        var xs = new List<float>();
        Tween.MoveX(t, 10f, 1f).SetEase(Ease.Linear).OnUpdate(() => xs.Add(t.position.X));
        // 30 frames are 0.5 s, so x should be near 5. At 10/60 per frame, the range below allows
        // about two frames either way.
        host.Step(30);
        // halfway through a linear second the value is halfway
        Assert.InRange(t.position.X, 4.6f, 5.4f);
        // Sorting the samples must change nothing, which means x never stepped backwards.
        Assert.Equal(xs.OrderBy(x => x), xs);
        host.Step(40);
        Assert.Equal(10f, t.position.X);
    }

    [Theory]
    [InlineData(2, 0f)]   // there and back: ends at the start
    [InlineData(3, 4f)]   // there, back, there: ends at the end
    public void YoyoAlternatesAndEndsByParity(int loops, float expectedY)
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        int steps = 0;
        bool done = false;
        Tween.MoveY(t, 4f, 0.25f).SetEase(Ease.OutQuad).SetLoops(loops, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => done = true);
        host.Step(15); // end of the first cycle: near the top
        // OutQuad is nearly flat at its end, so a frame or two around the turn still reads above
        // 3.5.
        Assert.InRange(t.position.Y, 3.5f, 4f);
        host.Step(60 * loops);
        Assert.True(done);
        Assert.Equal(expectedY, t.position.Y);
        // The step callback marks the turns between cycles and not the final end, which OnComplete
        // reports: 2 loops give 1 step, 3 loops give 2.
        Assert.Equal(loops - 1, steps);
    }

    [Fact]
    public void InfiniteYoyoKeepsBouncingBetweenStartAndEnd()
    {
        var (host, t) = Start(Vector3.One);
        using var _ = host;
        bool done = false;
        // A loop count of -1 runs without end, so OnComplete must stay silent.
        var tw = Tween.Scale(t, 2f, 0.5f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => done = true);
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < 600; i++)
        {
            host.Step();
            min = Math.Min(min, t.localScale.X);
            max = Math.Max(max, t.localScale.X);
        }
        Assert.False(done);
        Assert.True(tw.isActive);
        // A frame need not land exactly on a turning point, so each extreme may fall short by
        // 0.05, but the scale may not leave the span from 1 to 2.
        Assert.InRange(min, 1f, 1.05f);
        Assert.InRange(max, 1.95f, 2f);
        // 600 frames are 10 s, or 20 cycles of 0.5 s; asking for 15 leaves slack.
        Assert.True(tw.completedLoops >= 15);
    }

    [Fact]
    public void RestartLoopsJumpBackAndIncrementalLoopsAddUp()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        var other = new GameObject("Other").transform;
        Tween.MoveX(t, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Restart);
        Tween.MoveX(other, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        host.Step(33); // just into the second cycle
        // 33 frames are 0.55 s. At 0.05 s into the second cycle x is about 0.1, where a yoyo would
        // be near 0.9.
        Assert.InRange(t.position.X, 0f, 0.2f);
        host.Step(120);
        Assert.Equal(1f, t.position.X);
        // Each incremental cycle goes on from the end of the last, so three cycles of 1 reach 3,
        // compared to four decimals because the parts are summed.
        Assert.Equal(3f, other.position.X, 4);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenTheTweenStarts()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        Tween.MoveX(t, 10f, 0.2f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Step(20);
        Assert.Equal(0f, t.position.X);
        t.position = new Vector3(5f, 0, 0); // moved by someone else during the delay
        host.Step(12);                       // past the delay, into the tween
        // 32 frames are 2 past the 30-frame delay, so x is about 5 + 5 * 2/12 = 5.8. A start value
        // read at creation would give about 1.7 and fail.
        Assert.InRange(t.position.X, 5f, 10f);
        host.Step(20);
        Assert.Equal(10f, t.position.X);
    }

    [Fact]
    public void KillPauseRewindAndRelative()
    {
        var (host, t) = Start(new Vector3(1, 1, 0));
        using var _ = host;
        int completes = 0;
        var tw = Tween.Move(t, new Vector3(2, 0, 0), 1f).SetRelative().SetEase(Ease.Linear).OnComplete(() => completes++);
        host.Step(30);
        tw.Pause();
        var held = t.position;
        host.Step(30);
        Assert.Equal(held, t.position);
        tw.Rewind();
        // Rewind writes the start value at once; no step runs between the two lines.
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        tw.Play();
        host.Step(70);
        Assert.Equal(new Vector3(3, 1, 0), t.position); // relative: start + change
        Assert.Equal(1, completes);

        var a = Tween.MoveX(t, 100f, 1f).OnComplete(() => completes++);
        var b = Tween.Scale(t, 3f, 1f).OnComplete(() => completes++);
        host.Step(5);
        Assert.Equal(2, Tween.Kill(t.gameObject)); // by the object that owns the transform
        Assert.False(a.isActive);
        Assert.False(b.isActive);
        host.Step(80);
        // A plain Kill drops the tweens where they stand, without calling OnComplete.
        Assert.Equal(1, completes);
        Assert.True(t.position.X < 100f);

        Tween.MoveX(t, 7f, 1f).OnComplete(() => completes++);
        // With complete set, Kill writes the end value and fires OnComplete before it returns, so
        // no step is needed.
        Tween.Kill(t, complete: true);
        Assert.Equal(7f, t.position.X);
        Assert.Equal(2, completes);
    }

    [Fact]
    public void ScaledTimeByDefaultAndUnscaledOnRequest()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        var u = new GameObject("U").transform;
        // The time scale is static, so the finally block restores it even when an assert throws; a
        // leftover 0 would hold up scaled tweens from then on.
        Time.timeScale = 0f;
        try
        {
            Tween.MoveX(t, 1f, 0.5f);
            Tween.MoveX(u, 1f, 0.5f).SetUpdate(true);
            host.Step(40);
            Assert.Equal(0f, t.position.X);
            Assert.Equal(1f, u.position.X);
        }
        finally { Time.timeScale = 1f; }
        // The scaled tween was held, not lost: with time running again, 40 frames cover its 0.5 s.
        host.Step(40);
        Assert.Equal(1f, t.position.X);
    }

    [Fact]
    public void ATweenOfADestroyedObjectStopsQuietly()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        bool done = false;
        Tween.MoveX(t, 5f, 0.5f).OnComplete(() => done = true);
        host.Step(5);
        // Only 5 of the tween's 30 frames have run, so it still has work left when its target
        // goes.
        EngineObject.Destroy(t.gameObject);
        host.Step(60);
        Assert.False(done);
        Assert.Equal(0, Tween.activeCount);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void RotateTakesTheShortWayAndRotateByTurnsTheFullAmount()
    {
        var (host, t) = Start(Vector3.Zero);
        using var _ = host;
        t.localEulerAngles = new Vector3(0, 0, 350);
        var u = new GameObject("U").transform;
        // From 350 to 10 the short way is +20 through 0, so the halfway angle is near 0 or 360 and
        // the check accepts both sides of the wrap. The long way would be near 180.
        Tween.Rotate(t, new Vector3(0, 0, 10), 0.5f).SetEase(Ease.Linear);
        var spins = new List<float>();
        Tween.RotateBy(u, new Vector3(0, 0, 720), 1f).SetEase(Ease.Linear).OnUpdate(() => spins.Add(u.localEulerAngles.Z));
        host.Step(15);
        float mid = t.localEulerAngles.Z;
        Assert.True(mid > 355f || mid < 5f, "went the long way: " + mid);
        host.Step(60);
        Assert.Equal(0f, Mathf.DeltaAngle(t.localEulerAngles.Z, 10f), 3);
        Assert.Equal(0f, Mathf.DeltaAngle(u.localEulerAngles.Z, 0f), 2);
        // 720 degrees end at the angle they began with, so the end value alone cannot show a turn;
        // the samples show about a second of updates.
        Assert.True(spins.Count > 50);
    }

    [Fact]
    public void ColourAndAlphaTweensReachTheirValues()
    {
        using var host = TestHost.Start();
        var c = Color.white;
        object owner = new();
        // The tween reads and writes the local c through the two lambdas; owner is a plain object,
        // not an engine one.
        Tween.Color(owner, () => c, v => c = v, new Color(0.2f, 0.4f, 0.6f, 1f), 0.3f);
        host.Step(30);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), c);
        Tween.Fade(owner, () => c, v => c = v, 0f, 0.3f);
        host.Step(30);
        // Fade changes alpha alone: red, green and blue stay as the colour tween left them.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), c);
        float f = 0;
        Tween.Float(3f, 9f, 0.2f, v => f = v);
        host.Step(20);
        Assert.Equal(9f, f);
    }

    [Fact]
    public void UiAndRendererTweensReachTheirValues()
    {
        using var host = TestHost.Start();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        var rt = panel.AddComponent<RectTransform>();
        panel.transform.SetParent(canvas.transform, false);
        var group = panel.AddComponent<CanvasGroup>();
        var sr = new GameObject("Chest").AddComponent<SpriteRenderer>();
        // OutBack runs past its target and comes back, yet the end position must match exactly.
        Tween.MoveAnchored(rt, new Vector2(120, -40), 0.3f).SetEase(Ease.OutBack);
        Tween.Fade(group, 0f, 0.3f);
        Tween.Color(sr, new Color(1, 0, 0, 1), 0.3f);
        host.Step(25);
        Assert.Equal(new Vector2(120, -40), rt.anchoredPosition);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(new Color(1, 0, 0, 1), sr.color);
        Assert.Equal(0, Tween.activeCount); // finished tweens let go of their targets
    }
}
