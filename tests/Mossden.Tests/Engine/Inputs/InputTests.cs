/*
 * Checks how raw touches, keys and dropped files appear to a behaviour through Input, frame by
 * frame. A test queues events on the host or its backend, and the next Step makes them visible to
 * Update, where a small behaviour records what it reads. The expected lists hold one entry per
 * frame, so they also check how long each state lasts.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Tests.Engine.Core;

namespace Mossden.Tests.Engine.Inputs;

[Collection("Engine")]
public class InputTests
{
    /// <summary>Writes each frame's touches as "id:Phase@x,y".</summary>
    private sealed class TouchLog : Behaviour
    {
        public readonly List<string> frames = new();
        /// <summary>
        /// A frame without touches adds an empty string, which keeps the list index in step with
        /// the frames.
        /// </summary>
        protected internal override void Update() =>
            frames.Add(string.Join(" ", Input.touches.Select(t => $"{t.fingerId}:{t.phase}@{t.position.X},{t.position.Y}")));
    }

    [Fact]
    public void DragGoesThroughBeganMovedStationaryEnded()
    {
        using var host = TestHost.Start();
        var log = new GameObject("L").AddComponent<TouchLog>();
        host.TouchDown(new Vector2(10, 20));
        host.Step();
        host.TouchMove(new Vector2(15, 20));
        host.Step();
        // With no new event the finger is still down, so this frame reports Stationary at the last
        // position.
        host.Step();
        host.TouchUp();
        host.Step();
        // The lifted finger is reported as Ended for one frame and is gone in this one.
        host.Step();
        Assert.Equal(["0:Began@10,20", "0:Moved@15,20", "0:Stationary@15,20", "0:Ended@15,20", ""], log.frames);
    }

    [Fact]
    public void TapIsOneFrameDownThenUpAndCountsAsMouseButtonZero()
    {
        using var host = TestHost.Start();
        var seen = new List<string>();
        new GameObject("H").AddComponent<Hook>().onUpdate = () =>
            seen.Add($"{Input.GetMouseButtonDown(0)}/{Input.GetMouseButton(0)}/{Input.GetMouseButtonUp(0)}@{Input.mousePosition.X}");
        // Tap runs its frames itself, so two entries appear without a Step here. The button reads
        // as held in the press frame and no longer in the release frame.
        host.Tap(new Vector2(7, 8));
        Assert.Equal(["True/True/False@7", "False/False/True@7"], seen);
    }

    [Fact]
    public void TwoFingersAreTrackedSeparately()
    {
        using var host = TestHost.Start();
        var log = new GameObject("L").AddComponent<TouchLog>();
        host.TouchDown(new Vector2(1, 1), 0);
        host.TouchDown(new Vector2(2, 2), 1);
        host.Step();
        // Only finger 1 is lifted; finger 0 must stay in the list as Stationary.
        host.TouchUp(1);
        host.Step();
        Assert.Equal(["0:Began@1,1 1:Began@2,2", "0:Stationary@1,1 1:Ended@2,2"], log.frames);
    }

    [Fact]
    public void PressedKeyIsDownForOneFrameHeldThenUp()
    {
        using var host = TestHost.Start();
        var seen = new List<string>();
        new GameObject("H").AddComponent<Hook>().onUpdate = () =>
            seen.Add($"{Input.GetKeyDown(KeyCode.Escape)}/{Input.GetKey(KeyCode.Escape)}/{Input.GetKeyUp(KeyCode.Escape)}");
        // PressKey queues a press and a release but runs no frame: the press shows in the first of
        // the three steps, the release in the second and nothing in the third.
        host.PressKey(KeyCode.Escape);
        host.Step(3);
        Assert.Equal(["True/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void KeyDownAndUpInOneFrameIsBothPressAndRelease()
    {
        using var host = TestHost.Start();
        // Both events arrive before the frame begins, so neither edge may be lost even though the
        // key is already up when Update reads it.
        host.backend.Key(KeyCode.Space, true);
        host.backend.Key(KeyCode.Space, false);
        // These start opposite to the expected results, so the test also fails if the update hook
        // does not run.
        bool down = false, up = false, held = true;
        new GameObject("H").AddComponent<Hook>().onUpdate = () =>
        {
            down = Input.GetKeyDown(KeyCode.Space);
            up = Input.GetKeyUp(KeyCode.Space);
            held = Input.GetKey(KeyCode.Space);
        };
        host.Step();
        Assert.True(down);
        Assert.True(up);
        Assert.False(held);
    }

    private sealed class DropLog : Behaviour
    {
        public readonly List<string> frames = new();
        /// <summary>
        /// Joined with a bar because a file path may contain spaces.
        /// </summary>
        protected internal override void Update() => frames.Add(string.Join("|", Input.droppedFiles));
    }

    [Fact]
    public void DroppedFilesShowInOneFrameOnly()
    {
        using var host = TestHost.Start();
        var log = new GameObject("L").AddComponent<DropLog>();
        host.Step();
        host.DropFiles("/a/one.png", "/b/two words.jpg");
        host.Step();
        host.Step();
        host.DropFiles("");                         // nothing dropped: no entry
        host.Step();
        Assert.Equal(["", "/a/one.png|/b/two words.jpg", "", ""], log.frames);
    }

    [Fact]
    public void CanceledFingerReportsCanceled()
    {
        using var host = TestHost.Start();
        var log = new GameObject("L").AddComponent<TouchLog>();
        host.TouchDown(new Vector2(3, 3));
        host.Step();
        host.TouchCancel();
        host.Step();
        // Canceled is told apart from Ended, and the touch keeps its last position.
        Assert.Equal("0:Canceled@3,3", log.frames[^1]);
    }
}
