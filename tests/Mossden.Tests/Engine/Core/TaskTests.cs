/*
 * Exercises coroutines started on a Behaviour: the frame on which each kind of wait resumes, and
 * what ends a task early. Each test starts a TestHost, puts a Host behaviour on a new object and
 * moves time forward with Step. Sequence writes a start line and an end line with the frame number
 * into a log, and the tests compare that log, order included. The part of a task up to its first
 * yield runs inside StartCoroutine, before any Step, so counts run one ahead of the frames.
 */
using System.Collections;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class TaskTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = new();
        public int ticks;

        public IEnumerator Ticker()
        {
            while (true)
            {
                // Counting comes before the yield, so ticks is 1 when StartCoroutine returns and 1
                // + n after n more frames.
                ticks++;
                yield return null;
            }
        }

        public IEnumerator Named(object arg)
        {
            log.Add("named " + arg);
            yield return null;
            log.Add("named end");
        }
    }

    private static Host NewHost() => new GameObject("H").AddComponent<Host>();

    private static IEnumerator Sequence(List<string> log, object wait, string label)
    {
        // The wait may be null, a wait object, an operation, a running coroutine or a plain
        // enumerator; the end line carries the frame on which the task resumed.
        log.Add(label + " start");
        yield return wait;
        log.Add(label + " end @" + Time.frameCount);
    }

    /// <summary>
    /// At time scale 2 game time gains 1/30 s a frame, so the scaled wait is over after 15 frames
    /// while the realtime wait still needs 30. A wait of zero seconds does not end inside
    /// StartCoroutine; it still takes one frame.
    /// </summary>
    [Theory]
    // At 60 frames a second: 0.5 s elapse during frame 30.
    [InlineData("scaled", 0.5f, 1f, 30)]
    [InlineData("realtime", 0.5f, 1f, 30)]
    [InlineData("scaled", 0.5f, 2f, 15)]
    [InlineData("realtime", 0.5f, 2f, 30)]
    [InlineData("scaled", 0f, 1f, 1)]
    public void WaitsEndOnTheExpectedFrame(string kind, float seconds, float timeScale, int endFrame)
    {
        using var host = TestHost.Start();
        Time.timeScale = timeScale;
        var h = NewHost();
        object wait = kind == "scaled" ? new WaitForSeconds(seconds) : new WaitForSecondsRealtime(seconds);
        h.StartCoroutine(Sequence(h.log, wait, "w"));
        host.Step(60);
        Assert.Equal(["w start", "w end @" + endFrame], h.log);
    }

    [Fact]
    public void TimeScaleZeroHaltsScaledWaitsAndFixedStepsButNotRealtimeOnes()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        var fixedSteps = 0;
        // The event is static, so the handler is removed in the finally block even when an
        // assertion fails.
        EngineLoop.onFixedStep += Count;
        try
        {
            h.StartCoroutine(Sequence(h.log, new WaitForSeconds(0.1f), "scaled"));
            h.StartCoroutine(Sequence(h.log, new WaitForSecondsRealtime(0.1f), "real"));
            // Both tasks have started but no frame has run yet, so the scaled wait makes no
            // progress at all in the next 120 frames.
            Time.timeScale = 0f;
            host.Step(120);
            // 0.1 s is six frames of 1/60 s, hence the realtime end on frame 6.
            Assert.Equal(["scaled start", "real start", "real end @6"], h.log);
            Assert.Equal(0, fixedSteps);
            Assert.Equal(0f, Time.time);
            Assert.Equal(0f, Time.deltaTime);
            Assert.True(Time.unscaledTime > 1.9f);

            Time.timeScale = 1f;
            host.Step(6);
            // The scaled wait still had its full 0.1 s to go when the scale returned to 1: 120
            // halted frames plus 6 gives 126.
            Assert.Equal("scaled end @126", h.log[^1]);
            Assert.True(fixedSteps > 0);
        }
        finally
        {
            EngineLoop.onFixedStep -= Count;
        }

        void Count() => fixedSteps++;
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("stop handle")]
    [InlineData("stop all")]
    public void TaskEndsWithItsHost(string how)
    {
        using var host = TestHost.Start();
        var h = NewHost();
        var co = h.StartCoroutine(h.Ticker());
        host.Step(3);
        Assert.Equal(4, h.ticks); // first step runs at once
        switch (how)
        {
            case "destroy": EngineObject.Destroy(h.gameObject); break;
            case "deactivate": h.gameObject.SetActive(false); break;
            case "stop handle": h.StopCoroutine(co); break;
            case "stop all": h.StopAllCoroutines(); break;
        }
        // A task still alive would raise ticks to 9 over these five frames.
        host.Step(5);
        Assert.Equal(4, h.ticks);
        // A stopped task counts as done, not only one that ran to its end.
        Assert.True(co.isDone);
        if (how == "deactivate")
        {
            // Activating the object again does not revive a task that deactivation ended.
            h.gameObject.SetActive(true);
            host.Step(2);
            Assert.Equal(4, h.ticks);
        }
    }

    [Fact]
    public void DisablingTheBehaviourDoesNotStopItsTasks()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        h.StartCoroutine(h.Ticker());
        // Unlike deactivating the object, this leaves the task running: one tick at the start plus
        // three frames makes 4.
        h.enabled = false;
        host.Step(3);
        Assert.Equal(4, h.ticks);
    }

    [Fact]
    public void StartAndStopByMethodName()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        // The method is looked up by name on the behaviour, and 7 is passed as its argument. The
        // first log line is there before the call returns.
        h.StartCoroutine("Named", 7);
        Assert.Equal(["named 7"], h.log);
        // Stopping while the task waits at its yield means that "named end" is not logged in the
        // next three frames.
        h.StopCoroutine("Named");
        host.Step(3);
        Assert.Equal(["named 7"], h.log);

        h.StartCoroutine("Named", 8);
        host.Step(1);
        Assert.Equal(["named 7", "named 8", "named end"], h.log);
    }

    [Fact]
    public void UnknownMethodNameIsLogged()
    {
        using var host = TestHost.Start();
        Assert.Null(NewHost().StartCoroutine("Nope"));
        Assert.Contains(host.errors, e => e.Contains("Nope"));
    }

    [Fact]
    public void StartingOnAnInactiveObjectIsRefused()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        h.gameObject.SetActive(false);
        // A refused start returns null and does not run even the part before the first yield, so
        // ticks stays 0.
        Assert.Null(h.StartCoroutine(h.Ticker()));
        Assert.Equal(0, h.ticks);
    }

    [Fact]
    public void WaitsOnConditionOperationAndOtherTasks()
    {
        using var host = TestHost.Start();
        var h = NewHost();
        // The lambda below captures this variable, so setting it later is seen by the waiting
        // task.
        bool flag = false;
        var op = new TestOperation();
        h.StartCoroutine(Sequence(h.log, new WaitUntil(() => flag), "until"));
        h.StartCoroutine(Sequence(h.log, op, "op"));
        var inner = h.StartCoroutine(Sequence(h.log, new WaitForSeconds(0.05f), "inner"));
        // Waiting on the handle of another task resumes the waiter in the same frame in which that
        // task ends.
        h.StartCoroutine(Sequence(h.log, inner, "outer"));
        // A yielded enumerator runs as part of its parent: "nested start" is logged at once, and
        // after its one-frame null wait the parent goes on in the same frame.
        h.StartCoroutine(Sequence(h.log, Sequence(h.log, null, "nested"), "parent"));
        host.Step(5);
        flag = true;
        op.Finish();
        host.Step(1);
        // The 0.05 s wait takes three frames. The flag and the operation change after frame 5, so
        // their waiters resume on frame 6, in the order in which they were started.
        Assert.Equal(
            [
                "until start", "op start", "inner start", "outer start", "parent start", "nested start",
                "nested end @1", "parent end @1", "inner end @3", "outer end @3", "until end @6", "op end @6",
            ],
            h.log);
    }

    [Fact]
    public void EndOfFrameWaitResumesAfterLateUpdateInTheSameFrame()
    {
        using var host = TestHost.Start();
        var h = new GameObject("H").AddComponent<Hook>();
        var log = new List<string>();
        h.onLateUpdate = () => log.Add("late " + Time.frameCount);
        host.Step();
        // Started after frame 1, the task passes its null yield on frame 2 and then waits for the
        // end of that same frame, so "eof 2" follows "late 2". The second wait begins at the end
        // of frame 2 and therefore ends on frame 3.
        h.StartCoroutine(EndOfFrame(log));
        host.Step(2);
        Assert.Equal(["late 1", "late 2", "eof 2", "late 3", "eof 3"], log);

        static IEnumerator EndOfFrame(List<string> log)
        {
            yield return null;
            yield return new WaitForEndOfFrame();
            log.Add("eof " + Time.frameCount);
            yield return new WaitForEndOfFrame();
            log.Add("eof " + Time.frameCount);
        }
    }

    private sealed class TestOperation : AsyncOperation
    {
        /// <summary>
        /// Lets a test finish the operation between two chosen frames.
        /// </summary>
        public void Finish() => Complete();
    }
}
