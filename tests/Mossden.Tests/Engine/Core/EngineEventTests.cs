/*
 * Checks the engine's listener list, EngineEvent, through what its listeners write down: call
 * order, changes to the list during a call, removal, exceptions and copying. Tests that need game
 * objects or the error log start a TestHost first, while the others use a bare event. Listener
 * calls are made straight from Invoke, so results are read right after it without stepping a
 * frame.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class EngineEventTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<int> heard = new();
        public void Hear(int x) => heard.Add(x);
    }

    [Fact]
    public void ListenersOnInactiveObjectsAndDisabledComponentsStillHear()
    {
        using var host = TestHost.Start();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        // Added while its object is inactive, and the object stays inactive through the Step
        // below. Its Hear method must still run, because the event calls delegates without asking
        // about the state of their target.
        var sleeping = hidden.AddComponent<Listener>(); // never woken
        var off = new GameObject("Off").AddComponent<Listener>();
        off.enabled = false;
        var ev = new EngineEvent<int>();
        ev.AddListener(sleeping.Hear);
        ev.AddListener(off.Hear);
        host.Step();
        ev.Invoke(7);
        Assert.Equal([7], sleeping.heard);
        Assert.Equal([7], off.heard);
    }

    [Fact]
    public void ListenersRunInOrderAddedAndMayRemoveThemselves()
    {
        var ev = new EngineEvent<int>();
        var log = new List<string>();
        // Declared before it is assigned because the lambda refers to itself; the compiler rejects
        // reading the variable inside its own initialiser.
        Action<int> once = null;
        once = x => { log.Add("once " + x); ev.RemoveListener(once); };
        ev.AddListener(x => log.Add("a " + x));
        ev.AddListener(once);
        ev.AddListener(x => log.Add("c " + x));
        Assert.Equal(3, ev.listenerCount);

        // The middle listener removes itself during this call, yet "c 1" must still follow: a
        // removal may not make the running call skip the next listener. The count then drops from
        // 3 to 2.
        ev.Invoke(1);
        Assert.Equal(2, ev.listenerCount);
        ev.Invoke(2);
        Assert.Equal(["a 1", "once 1", "c 1", "a 2", "c 2"], log);
    }

    [Fact]
    public void ListenerAddedDuringACallRunsFromTheNextCall()
    {
        var ev = new EngineEvent();
        var log = new List<string>();
        ev.AddListener(() =>
        {
            log.Add("first");
            // The guard holds only in the first call, when the count is 1. "late" is added there
            // but first runs in the second call, so the log has two "first" entries and one
            // "late".
            if (ev.listenerCount == 1) ev.AddListener(() => log.Add("late"));
        });
        ev.Invoke();
        ev.Invoke();
        Assert.Equal(["first", "first", "late"], log);
    }

    [Fact]
    public void RemovingTakesOneOccurrenceAndRemoveAllEmpties()
    {
        var ev = new EngineEvent();
        int n = 0;
        Action inc = () => n++;
        ev.AddListener(inc);
        ev.AddListener(inc);
        ev.RemoveListener(inc);
        ev.Invoke();
        Assert.Equal(1, n);
        ev.RemoveListener(() => { }); // not there: no effect
        Assert.Equal(1, ev.listenerCount);
        ev.RemoveAllListeners();
        ev.Invoke();
        Assert.Equal(1, n);
        Assert.Equal(0, ev.listenerCount);
    }

    [Fact]
    public void AListenerThatThrowsStopsThePlainListButIsLoggedAndSkippedWhenCaught()
    {
        using var host = TestHost.Start();
        // The throwing listener comes first, so heard shows whether the call went on past it:
        // empty for the plain event, [3] for the catching one.
        foreach (bool caught in new[] { false, true })
        {
            var ev = new EngineEvent<int>(catchListenerExceptions: caught);
            var heard = new List<int>();
            ev.AddListener(_ => throw new InvalidOperationException("broken listener"));
            ev.AddListener(heard.Add);
            if (caught) ev.Invoke(3);
            else Assert.Throws<InvalidOperationException>(() => ev.Invoke(3));
            Assert.Equal(caught ? [3] : [], heard);
        }
        // One host serves both rounds. Only the catching round logs the error; in the plain round
        // the exception goes to Assert.Throws instead.
        Assert.Single(host.errors, e => e.Contains("broken listener"));
    }

    [Fact]
    public void AUiEventCatchesAndACopyKeepsItsOwnListeners()
    {
        using var host = TestHost.Start();
        var button = new GameObject("Button").AddComponent<Mossden.Engine.UI.Button>();
        Assert.True(button.onClick.catchListenerExceptions);
        int n = 0;
        button.onClick.AddListener(() => n++);
        // Copied after the first listener was added, so the copy brings n++ along. The listener
        // added next belongs to the copy alone.
        var copy = EngineObject.Instantiate(button.gameObject).GetComponent<Mossden.Engine.UI.Button>();
        copy.onClick.AddListener(() => n += 10);
        button.onClick.Invoke();
        Assert.Equal(1, n);
        copy.onClick.Invoke();
        // The first Invoke gives 1; the copy then adds 1 from the copied listener and 10 from its
        // own, which makes 12.
        Assert.Equal(12, n);
    }
}
