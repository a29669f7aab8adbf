/*
 * Pins down when behaviours wake, start, update, get disabled and are destroyed, and in what
 * order. Recorder components write their callbacks into one static journal, Hook components run
 * test code inside a chosen callback, and each test steps the host and compares the journal with
 * an exact list. Because the journal is static, it is cleared before and after each test, and
 * tests that care only about later frames clear it again midway. A change in callback order inside
 * the engine shows up here as a changed list.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class LifecycleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this and Dispose run around every one and keep
    /// entries from leaking through the static journal.
    /// </summary>
    public LifecycleTests()
    {
        Recorder.journal.Clear();
        Recorder.recordFixed = false;
    }

    public void Dispose()
    {
        Recorder.journal.Clear();
        Recorder.recordFixed = false;
    }

    /// <summary>
    /// Only registers the scene; build runs when the test calls LoadScene. That leaves room to
    /// change settings, such as execution order, in between.
    /// </summary>
    private static TestHost HostWithScene(Action build) =>
        TestHost.Start(register: () => SceneManager.Register("Test", 0, _ => build()));

    [Fact]
    public void SceneObjectsRunCallbacksInPhaseThenExecutionOrder()
    {
        using var host = HostWithScene(() =>
        {
            // Created in the reverse of the expected order, so creation order alone cannot produce
            // the sorted result.
            new GameObject("Late").AddComponent<LateRecorder>();
            new GameObject("Plain").AddComponent<Recorder>();
            new GameObject("Early").AddComponent<EarlyRecorder>();
        });
        host.LoadScene("Test");
        Assert.Equal(
            ["Early.Awake", "Early.OnEnable", "Plain.Awake", "Plain.OnEnable", "Late.Awake", "Late.OnEnable"],
            Recorder.journal);

        Recorder.journal.Clear();
        Recorder.recordFixed = true;
        host.Step(2); // 2/60 s: the second frame holds the first 1/50 s fixed step
        // The phase comes first and execution order second: all three Updates run before the first
        // LateUpdate. Frame 1 ends at about 0.017 s, short of 0.02, so it has no fixed step; frame
        // 2 reaches 0.033 s and runs one, ahead of its Updates.
        Assert.Equal(
            [
                "Early.Start", "Plain.Start", "Late.Start",
                "Early.Update", "Plain.Update", "Late.Update",
                "Early.LateUpdate", "Plain.LateUpdate", "Late.LateUpdate",
                "Early.FixedUpdate", "Plain.FixedUpdate", "Late.FixedUpdate",
                "Early.Update", "Plain.Update", "Late.Update",
                "Early.LateUpdate", "Plain.LateUpdate", "Late.LateUpdate",
            ],
            Recorder.journal);
    }

    [Fact]
    public void RegisteredOrderOverridesTheAttribute()
    {
        using var host = HostWithScene(() =>
        {
            new GameObject("Early").AddComponent<EarlyRecorder>();
            new GameObject("Late").AddComponent<LateRecorder>();
        });
        // Has to come before the load, since the Awake order is settled there. The value -100
        // replaces the attribute's 10, which moves Late ahead of Early.
        EngineLoop.SetExecutionOrder(typeof(LateRecorder), -100);
        host.LoadScene("Test");
        Assert.Equal("Late.Awake", Recorder.journal[0]);
        Assert.Equal(-100, EngineLoop.GetExecutionOrder(typeof(LateRecorder)));
    }

    [Fact]
    public void BuilderSetsFieldsBeforeAwake()
    {
        string seen = null;
        using var host = HostWithScene(() =>
        {
            var p = new GameObject("P").AddComponent<Probe>();
            p.value = "set by builder";
            // Set after AddComponent has returned, so it can only fire if Awake is held back while
            // the builder is still working.
            p.onAwake = x => seen = x.value;
        });
        host.LoadScene("Test");
        Assert.Equal("set by builder", seen);
    }

    private sealed class Probe : Behaviour
    {
        public string value;
        public Action<Probe> onAwake;
        /// <summary>
        /// Hands over the probe itself so that the test can read its fields at the very moment of
        /// waking.
        /// </summary>
        protected internal override void Awake() => onAwake?.Invoke(this);
    }

    [Fact]
    public void DestroyIsDeferredToEndOfFrameCascadesAndReadsAbsentAtOnce()
    {
        using var host = TestHost.Start();
        var parent = new GameObject("Parent");
        parent.AddComponent<Recorder>();
        var child = new GameObject("Child");
        child.AddComponent<Recorder>();
        child.transform.SetParent(parent.transform);
        var killer = new GameObject("Killer").AddComponent<Hook>();
        // These start at the failing value, so the test cannot pass if the killer's update never
        // runs.
        bool aliveRightAfter = true, childAliveRightAfter = true, foundRightAfter = true;
        bool destroyCalledYet = false;
        killer.onUpdate = () =>
        {
            EngineObject.Destroy(parent);
            aliveRightAfter = parent.IsAlive();
            childAliveRightAfter = child.IsAlive() || child.GetComponent<Recorder>().IsAlive();
            // The lookup by name must already miss the child here, although its OnDestroy has not
            // run yet.
            foundRightAfter = GameObject.Find("Child") != null;
            destroyCalledYet = Recorder.journal.Contains("Parent.OnDestroy");
            killer.onUpdate = null;
        };
        host.Step(1);

        Assert.False(aliveRightAfter);
        Assert.False(childAliveRightAfter);
        Assert.False(foundRightAfter);
        Assert.False(destroyCalledYet);
        // Both updated before the killer ran; neither got LateUpdate after being destroyed.
        Assert.Equal(["Parent.Awake", "Parent.OnEnable", "Parent.Start", "Parent.Update", "Parent.OnDisable", "Parent.OnDestroy"], Recorder.Of("Parent"));
        Assert.Equal(["Child.Awake", "Child.OnEnable", "Child.Start", "Child.Update", "Child.OnDisable", "Child.OnDestroy"], Recorder.Of("Child"));
        // Inactive objects are included, so a recorder that was merely switched off instead of
        // destroyed would still be found.
        Assert.Null(EngineObject.FindObjectOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObject()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Go");
        var rec = go.AddComponent<Recorder>();
        host.Step();
        EngineObject.Destroy(rec);
        // Read before the next step: the component is gone for lookups at once, while its
        // OnDestroy comes with the following frame.
        Assert.Null(go.GetComponent<Recorder>());
        host.Step();
        Assert.True(go.IsAlive());
        Assert.Equal("Go.OnDestroy", Recorder.journal[^1]);
        // Looks only at entries from OnDisable onwards. If OnDisable were missing, IndexOf would
        // give -1, Skip would drop nothing, and the Update of the first step would fail the check.
        Assert.DoesNotContain("Go.Update", Recorder.journal.Skip(Recorder.journal.IndexOf("Go.OnDisable")));
    }

    [Fact]
    public void DelayedDestroyWaitsScaledTime()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Go");
        EngineObject.Destroy(go, 0.5f);
        // Half a second is 30 frames. Checking at 29 and 31 leaves frame 30 itself open, where
        // rounding of the summed time could tip the result.
        host.Step(29);
        Assert.True(go.IsAlive());
        host.Step(2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void InactiveObjectsGetNoUpdatesAndWakeOnFirstActivation()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Go");
        go.SetActive(false);
        go.AddComponent<Recorder>();
        host.Step(3);
        Assert.Empty(Recorder.journal);

        go.SetActive(true);
        host.Step();
        go.SetActive(false);
        host.Step();
        // The second activation adds just OnEnable: Awake and Start happen once in a component's
        // life. No step follows, so no Update is expected either.
        go.SetActive(true);
        Assert.Equal(
            ["Go.Awake", "Go.OnEnable", "Go.Start", "Go.Update", "Go.LateUpdate", "Go.OnDisable", "Go.OnEnable"],
            Recorder.journal);
    }

    [Fact]
    public void ChildOfInactiveParentWakesWhenTheParentActivates()
    {
        using var host = TestHost.Start();
        var parent = new GameObject("Parent");
        parent.SetActive(false);
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform);
        child.AddComponent<Recorder>();
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);
        host.Step();
        Assert.Empty(Recorder.journal);
        // The journal is read without a step, so waking must happen inside SetActive and must
        // reach down to children.
        parent.SetActive(true);
        Assert.Equal(["Child.Awake", "Child.OnEnable"], Recorder.journal);
    }

    [Fact]
    public void DisabledBehaviourWakesButDoesNotStartOrUpdateUntilEnabled()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Go");
        // The object is inactive while the component is added and disabled; otherwise OnEnable
        // would fire before enabled could be set to false.
        go.SetActive(false);
        var rec = go.AddComponent<Recorder>();
        rec.enabled = false;
        go.SetActive(true);
        host.Step(2);
        Assert.Equal(["Go.Awake"], Recorder.journal);
        rec.enabled = true;
        host.Step();
        Assert.Equal(["Go.Awake", "Go.OnEnable", "Go.Start", "Go.Update", "Go.LateUpdate"], Recorder.journal);
    }

    [Fact]
    public void StartCompletesWhenItDeactivatesItsOwnObjectAndSiblingsStartLater()
    {
        using var host = TestHost.Start();
        var go = new GameObject("Go");
        // Added while the object is active, whereas the recorder below is added while it is
        // inactive and so wakes at the later SetActive(true). Both then wait for Start, the hook
        // ahead of the recorder.
        var first = go.AddComponent<Hook>();
        go.SetActive(false);
        var second = go.AddComponent<Recorder>();
        second.label = "Second";
        go.SetActive(true);
        first.onStart = () =>
        {
            Recorder.journal.Add("First.Start.begin");
            // Disabling takes effect inside this call, so "Second.OnDisable" lands between begin
            // and end. Second loses its pending Start for now, and the rest of this Start still
            // runs.
            go.SetActive(false);
            Recorder.journal.Add("First.Start.end");
        };
        host.Step(2);
        Assert.Equal(["Second.Awake", "Second.OnEnable", "First.Start.begin", "Second.OnDisable", "First.Start.end"], Recorder.journal);

        Recorder.journal.Clear();
        // Second gets the Start it missed. The hook has already started and must not do so again,
        // or it would switch the object off once more.
        go.SetActive(true);
        host.Step();
        Assert.Equal(["Second.OnEnable", "Second.Start", "Second.Update", "Second.LateUpdate"], Recorder.journal);
    }

    [Fact]
    public void ComponentsMadeDuringStartAlsoStartBeforeAnyUpdateOfTheFrame()
    {
        using var host = TestHost.Start();
        var maker = new GameObject("Maker").AddComponent<Hook>();
        // The new recorder joins the start phase that is already running, so "Made.Start" comes
        // before "Maker.Update".
        maker.onStart = () => new GameObject("Made").AddComponent<Recorder>();
        maker.onUpdate = () => Recorder.journal.Add("Maker.Update");
        host.Step();
        Assert.Equal(["Made.Awake", "Made.OnEnable", "Made.Start", "Maker.Update", "Made.Update", "Made.LateUpdate"], Recorder.journal);
    }

    [Fact]
    public void ComponentMadeDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        using var host = TestHost.Start();
        var maker = new GameObject("Maker").AddComponent<Hook>();
        maker.onUpdate = () =>
        {
            new GameObject("Made").AddComponent<Recorder>();
            // Cleared so that the second frame does not make another object. The single Update and
            // LateUpdate of Made both belong to frame 2; frame 1 only wakes it.
            maker.onUpdate = null;
        };
        host.Step(2);
        Assert.Equal(["Made.Awake", "Made.OnEnable", "Made.Start", "Made.Update", "Made.LateUpdate"], Recorder.journal);
    }

    [Fact]
    public void ExceptionInACallbackIsLoggedAndOthersStillRun()
    {
        using var host = TestHost.Start();
        // Created before Good, so the exception is thrown first and Good's Update shows that the
        // loop carried on.
        new GameObject("Bad").AddComponent<Hook>().onUpdate = () => throw new InvalidOperationException("boom");
        new GameObject("Good").AddComponent<Recorder>();
        host.Step();
        Assert.Contains("Good.Update", Recorder.journal);
        Assert.Contains(host.errors, e => e.Contains("boom"));
    }

    [Fact]
    public void FocusChangesReachActiveBehavioursAndStopUpdatesInBetween()
    {
        using var host = TestHost.Start();
        new GameObject("Go").AddComponent<Recorder>();
        var focusEvents = new List<bool>();
        Application.focusChanged += focusEvents.Add;
        host.Step();
        var timeBefore = Time.time;
        Recorder.journal.Clear();

        host.SetFocus(false);
        // Five steps without focus add no Update and leave Time.time where it was.
        host.Step(5);
        Assert.Equal(["Go.Focus(False)"], Recorder.journal);
        Assert.Equal(timeBefore, Time.time);
        Assert.False(Application.isFocused);

        host.SetFocus(true);
        host.Step();
        // The journal was not cleared after the loss of focus, so that entry still heads the list.
        Assert.Equal(["Go.Focus(False)", "Go.Focus(True)", "Go.Update", "Go.LateUpdate"], Recorder.journal);
        Assert.Equal([false, true], focusEvents);
    }
}
