/*
 * Checks how KeyFeed turns a window's key queue and key states into the down, up and held answers
 * of Input. Frame plays one frame: it feeds the scripted presses and states between BeginFeed and
 * EndFeed, then reports what Input says. The feed and Input remember keys between calls, so the
 * order of the Frame calls within a test is part of the scenario.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Inputs;
using Raylib_cs;

namespace Mossden.Tests.Engine.Backends;

/// <summary>The window's keys as the input sees them, frame by frame, from a scripted key queue and key states.</summary>
[Collection("Engine")]
public class KeyFeedTests
{
    /// <summary>
    /// Two window keys lead to the same Return, which is what the test with both Enter keys relies
    /// on.
    /// </summary>
    private readonly KeyFeed feed = new([(KeyboardKey.A, KeyCode.A), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return)]);

    /// <summary>One frame: the presses queued since the last one, and the keys down at its start.</summary>
    private string Frame(KeyboardKey[] queued, params KeyboardKey[] downNow)
    {
        var queue = new Queue<KeyboardKey>(queued);
        Input.BeginFeed();
        // A 0 from the queue means that no press is left, as with raylib's own key queue.
        feed.Feed(() => queue.Count > 0 ? (int)queue.Dequeue() : 0, k => downNow.Contains(k));
        Input.EndFeed();
        var seen = new List<string>();
        foreach (var key in new[] { KeyCode.A, KeyCode.Return })
        {
            if (Input.GetKeyDown(key)) seen.Add(key + " down");
            if (Input.GetKeyUp(key)) seen.Add(key + " up");
            if (Input.GetKey(key)) seen.Add(key + " held");
        }
        return string.Join(", ", seen);
    }

    [Fact]
    public void AKeyPressedAndLetGoWithinAFrameIsStillPressedAndReleased()
    {
        using var host = TestHost.Start();
        // The press is known only from the queue, as the key is already up when its state is read.
        // Both edges are reported in one frame and nothing carries over to the next.
        Assert.Equal("A down, A up", Frame([KeyboardKey.A]));
        Assert.Equal("", Frame([]));
    }

    [Fact]
    public void AHeldKeyIsPressedOnceAndReleasedWhenLetGo()
    {
        using var host = TestHost.Start();
        Assert.Equal("A down, A held", Frame([KeyboardKey.A], KeyboardKey.A));
        Assert.Equal("A held", Frame([], KeyboardKey.A));
        Assert.Equal("A up", Frame([]));
    }

    [Fact]
    public void LettingGoAndPressingAgainWithinAFrameCountsAsBoth()
    {
        using var host = TestHost.Start();
        Frame([KeyboardKey.A], KeyboardKey.A);
        // The key was held before and is held now, so the queued press alone reveals that it was
        // let go in between.
        Assert.Equal("A down, A up, A held", Frame([KeyboardKey.A], KeyboardKey.A));
    }

    [Fact]
    public void TwoWindowKeysOfOneKeyReleaseItWhenBothAreUp()
    {
        using var host = TestHost.Start();
        Assert.Equal("Return down, Return held", Frame([KeyboardKey.Enter], KeyboardKey.Enter));
        // The second Enter gives no new press, since Return is already down; it is released only
        // once neither key is held.
        Assert.Equal("Return held", Frame([KeyboardKey.KpEnter], KeyboardKey.Enter, KeyboardKey.KpEnter));
        Assert.Equal("Return held", Frame([], KeyboardKey.KpEnter));
        Assert.Equal("Return up", Frame([]));
    }

    [Fact]
    public void APressTheQueueHadNoRoomForIsTakenFromTheKeyState()
    {
        using var host = TestHost.Start();
        // Nothing is queued, but the key is down and was not before, which must count as a press.
        Assert.Equal("A down, A held", Frame([], KeyboardKey.A));
    }
}
