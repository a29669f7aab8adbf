using System.Collections.Concurrent;

namespace Mossden.Engine.Platform;

/// <summary>Runs callbacks from other threads (web replies, log lines) on the main thread at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();
    private static int mainThreadId = Environment.CurrentManagedThreadId;
    private static int run;

    /// <summary>
    /// Changes at every engine start and shutdown. Work begun on a worker notes it and posts its answer
    /// with <see cref="Post(Action, int)"/>, so an answer arriving after a restart isn't run in the new run.
    /// </summary>
    public static int currentRun => Volatile.Read(ref run);

    public static bool isMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Queues a callback for the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        if (action != null) queue.Enqueue(action);
    }

    /// <summary>Queues a callback that runs only if the engine hasn't restarted since <paramref name="startedInRun"/>.</summary>
    public static void Post(Action action, int startedInRun)
    {
        if (action != null) queue.Enqueue(() => { if (startedInRun == currentRun) action(); });
    }

    /// <summary>Runs now when on the main thread, otherwise queues.</summary>
    public static void Run(Action action)
    {
        if (isMainThread) action?.Invoke();
        else Post(action);
    }

    /// <summary>The thread running the frame loop is the main thread.</summary>
    internal static void Claim() => mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Drain()
    {
        // Only what was queued before this frame; callbacks posting more run next frame.
        int n = queue.Count;
        while (n-- > 0 && queue.TryDequeue(out var a))
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    internal static void Reset()
    {
        queue.Clear();
        Interlocked.Increment(ref run);
        mainThreadId = Environment.CurrentManagedThreadId;
    }
}
