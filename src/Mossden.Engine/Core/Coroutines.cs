/*
 * Drives iterator-based tasks by hand. Start records a task in the global running list and in its
 * host's routines, then steps it to its first yield; Step turns the yielded value into a wait
 * kind, and IsReady tests that wait in later passes. EngineLoop calls NoteFixedStep after each
 * fixed step, Resume after Update and ResumeEndOfFrame after rendering. Finish marks a task done
 * and unlinks it from its host, but the entry in running stays until a pass has ended, so the
 * indexes a pass uses don't shift.
 */
using System.Collections;
using System.Reflection;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>Scheduler of the behaviours' tasks. Resumes them once per frame after Update, end-of-frame waits after drawing.</summary>
internal static class Coroutines
{
    private static readonly List<Coroutine> running = new(64);
    private static readonly Predicate<Coroutine> isDone = c => c.isDone;
    private static readonly Dictionary<(Type, string), MethodInfo> methodCache = new();
    /// <summary>
    /// Frame number of the latest fixed step, or -1 for none. Three steps in frame 12 leave the
    /// same 12, so a task waiting for a fixed step is resumed once in that frame, not three times.
    /// </summary>
    private static int fixedStepFrame = -1;

    internal static int count => running.Count;

    internal static void Reset()
    {
        running.Clear();
        fixedStepFrame = -1;
    }

    internal static void NoteFixedStep() => fixedStepFrame = Time.frameCount;

    public static Coroutine Start(Behaviour host, IEnumerator routine, string methodName)
    {
        if (routine == null) return null;
        if (!host.IsAlive() || host.owner == null || !host.owner.activeInHierarchy)
        {
            Log.Warning("[Coroutine] Can't start a task on '" + host?.name + "': the object is inactive or destroyed");
            return null;
        }
        var co = new Coroutine { host = host, routine = routine, methodName = methodName };
        (host.routines ??= new List<Coroutine>(2)).Add(co);
        // Listed before the first step, so the body can already be found and stopped while it
        // runs. A routine that never yields comes back with isDone set.
        running.Add(co);
        Step(co);
        return co;
    }

    public static Coroutine StartByName(Behaviour host, string methodName, object value)
    {
        var type = host.GetType();
        if (!methodCache.TryGetValue((type, methodName), out var mi))
        {
            for (var t = type; t != null && mi == null; t = t.BaseType)
                mi = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            // A failed lookup is cached as null too, so the search up the base classes isn't
            // repeated for that type and name.
            methodCache[(type, methodName)] = mi;
        }
        if (mi == null || !typeof(IEnumerator).IsAssignableFrom(mi.ReturnType) || mi.GetParameters().Length > 1)
        {
            Log.Error("[Coroutine] No task method '" + methodName + "' on " + type.Name);
            return null;
        }
        var args = mi.GetParameters().Length == 1 ? new[] { value } : null;
        // For an iterator method, Invoke only creates the enumerator; the body begins with the
        // first Step inside Start.
        return Start(host, (IEnumerator)mi.Invoke(host, args), methodName);
    }

    public static void Stop(Behaviour host, Coroutine co)
    {
        if (co == null || co.host != host) return;
        Finish(co);
    }

    public static void Stop(Behaviour host, IEnumerator routine)
    {
        if (host.routines == null || routine == null) return;
        // One Finish can remove several entries, hence the second bounds check: with [A, B] where
        // B waits on A, finishing B at index 1 finishes A as well, and index 0 is then past the
        // end.
        for (int i = host.routines.Count - 1; i >= 0; i--)
            if (i < host.routines.Count && host.routines[i].routine == routine) Finish(host.routines[i]);
    }

    public static void Stop(Behaviour host, string methodName)
    {
        if (host.routines == null) return;
        for (int i = host.routines.Count - 1; i >= 0; i--)
            if (i < host.routines.Count && host.routines[i].methodName == methodName) Finish(host.routines[i]);
    }

    public static void StopAll(Behaviour host)
    {
        var list = host.routines;
        if (list == null || list.Count == 0) return;
        // Walks a snapshot, because Finish removes entries from the host's list.
        foreach (var co in list.ToArray()) Finish(co);
        list.Clear();
    }

    /// <summary>
    /// Doesn't wake the tasks waiting on this one; after a stop they find isDone set in a later
    /// Resume pass.
    /// </summary>
    private static void Finish(Coroutine co)
    {
        if (co.isDone) return;
        // Set before the recursion below, so tasks that wait on each other in a ring can't recurse
        // forever.
        co.isDone = true;
        co.host?.routines?.Remove(co);
        // Nested tasks started by this one die with it.
        if (co.wait == Coroutine.WaitKind.Task && co.waitOn is Coroutine child && !child.isDone) Finish(child);
        co.waitOn = null;
    }

    /// <summary>Resumes every task whose wait is over. Tasks started during the pass wait for the next frame.</summary>
    internal static void Resume()
    {
        int frame = Time.frameCount;
        // Goes by index with a fresh Count because a step may append tasks; those carry the
        // current frame in lastStepFrame and are passed over.
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (co.isDone || co.lastStepFrame >= frame || co.wait == Coroutine.WaitKind.EndOfFrame) continue;
            if (!co.host.IsAlive()) { Finish(co); continue; }
            if (IsReady(co, frame)) Step(co);
        }
        running.RemoveAll(isDone);
    }

    /// <summary>Resumes tasks waiting for the end of the frame.</summary>
    internal static void ResumeEndOfFrame()
    {
        // The count is fixed up front, so a task started in this pass that yields
        // WaitForEndOfFrame waits for the next frame. lastStepFrame isn't tested, as a task
        // stepped earlier in this frame may resume here.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.isDone || co.wait != Coroutine.WaitKind.EndOfFrame) continue;
            if (!co.host.IsAlive()) { Finish(co); continue; }
            Step(co);
        }
        running.RemoveAll(isDone);
    }

    private static bool IsReady(Coroutine co, int frame) => co.wait switch
    {
        Coroutine.WaitKind.NextFrame => true,
        Coroutine.WaitKind.Scaled => Time.timeD >= co.resumeAt,
        Coroutine.WaitKind.Realtime => Time.unscaledTimeD >= co.resumeAt,
        Coroutine.WaitKind.FixedStep => fixedStepFrame == frame,
        Coroutine.WaitKind.Custom => !((CustomYieldInstruction)co.waitOn).keepWaiting,
        Coroutine.WaitKind.Operation => ((AsyncOperation)co.waitOn).isDone,
        Coroutine.WaitKind.Task => ((Coroutine)co.waitOn).isDone,
        _ => true,
    };

    private static void Step(Coroutine co)
    {
        co.lastStepFrame = Time.frameCount;
        co.waitOn = null;
        bool more;
        try
        {
            more = co.routine.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            // An exception ends the task like a normal finish, so its waiters go on.
            more = false;
        }
        // isDone is already true when the body stopped itself; whatever it yielded is then
        // ignored.
        if (!more || co.isDone)
        {
            Finish(co);
            ResumeWaiters(co);
            return;
        }
        switch (co.routine.Current)
        {
            case null:
                co.wait = Coroutine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                co.wait = Coroutine.WaitKind.Scaled;
                // Yielding 0.5 seconds at time 2.0 gives 2.5, and the task goes on in the first
                // Resume pass at or past that time. Even 0 seconds waits for the next frame,
                // because of the lastStepFrame test.
                co.resumeAt = Time.timeD + w.seconds;
                break;
            case WaitForSecondsRealtime r:
                co.wait = Coroutine.WaitKind.Realtime;
                co.resumeAt = Time.unscaledTimeD + r.seconds;
                break;
            case WaitForEndOfFrame:
                co.wait = Coroutine.WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.wait = Coroutine.WaitKind.FixedStep;
                break;
            case CustomYieldInstruction c:
                co.wait = Coroutine.WaitKind.Custom;
                co.waitOn = c;
                break;
            case AsyncOperation op:
                co.wait = Coroutine.WaitKind.Operation;
                co.waitOn = op;
                break;
            case Coroutine other:
                WaitOn(co, other);
                break;
            case IEnumerator nested:
                // The nested routine runs to its first yield right here. Start gives null when the
                // host's object has become inactive; DoneMarker then counts as a finished task, so
                // the outer one isn't stuck.
                WaitOn(co, Start(co.host, nested, null) ?? DoneMarker);
                break;
            default:
                // Any other value, a number for instance, waits one frame just as null does.
                co.wait = Coroutine.WaitKind.NextFrame;
                break;
        }
    }

    private static void WaitOn(Coroutine co, Coroutine other)
    {
        co.wait = Coroutine.WaitKind.Task;
        co.waitOn = other;
        // A finished task has already woken its waiters, so none is added; IsReady sees isDone in
        // a later pass instead.
        if (!other.isDone) (other.waiters ??= new List<Coroutine>(1)).Add(co);
    }

    /// <summary>A task that ran to its end wakes the tasks waiting on it at once, as if they had called it.</summary>
    private static void ResumeWaiters(Coroutine done)
    {
        var waiters = done.waiters;
        if (waiters == null) return;
        done.waiters = null;
        // A waiter may have been stopped or moved on to another wait by an earlier one in this
        // loop, so each is checked again. If A waits on B and B ends in frame 10, A goes on in
        // frame 10, not 11.
        foreach (var w in waiters)
            if (!w.isDone && w.waitOn == done && w.host.IsAlive()) Step(w);
    }

    private static readonly Coroutine DoneMarker = new() { isDone = true };
}
