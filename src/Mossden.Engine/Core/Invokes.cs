/*
 * Keeps a list of scheduled calls that Add fills by looking methods up through reflection and Run
 * works through by time. Cancelling only marks an entry, and Run drops marked entries after its
 * loop, so an invoked method may add or cancel calls freely.
 */
using System.Reflection;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>Delayed calls of a behaviour's method by name, on scaled time. They keep running while the behaviour is disabled and end when it is destroyed.</summary>
internal static class Invokes
{
    private sealed class Entry
    {
        public Behaviour host;
        public string name;
        public MethodInfo method;
        public double at;
        public float rate;
        public int frame;
        public bool cancelled;
    }

    private static readonly List<Entry> entries = new();
    private static readonly Predicate<Entry> isCancelled = e => e.cancelled;
    /// <summary>
    /// Misses are cached as null too, so a wrong name is searched once per type but logged on each
    /// call.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo> cache = new();

    internal static void Reset() => entries.Clear();

    public static void Add(Behaviour host, string name, float time, float rate)
    {
        if (!host.IsAlive()) return;
        var type = host.GetType();
        if (!cache.TryGetValue((type, name), out var mi))
        {
            // Searches one class at a time from the concrete type up, because reflection doesn't
            // return a base class's private methods through a derived type.
            for (var t = type; t != null && mi == null; t = t.BaseType)
                mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            cache[(type, name)] = mi;
        }
        if (mi == null)
        {
            Log.Error("[Invoke] No method '" + name + "' without arguments on " + type.Name);
            return;
        }
        entries.Add(new Entry { host = host, name = name, method = mi, at = Time.timeD + Math.Max(0f, time), rate = rate, frame = Time.frameCount });
    }

    public static void Cancel(Behaviour host, string name)
    {
        foreach (var e in entries)
            if (e.host == host && (name == null || e.name == name)) e.cancelled = true;
    }

    public static bool IsInvoking(Behaviour host, string name)
    {
        foreach (var e in entries)
            if (!e.cancelled && e.host == host && (name == null || e.name == name)) return true;
        return false;
    }

    /// <summary>Calls what is due; a call made this frame runs at the earliest next frame.</summary>
    internal static void Run()
    {
        int frame = Time.frameCount;
        // Entries added by invoked methods land past this count and wait for a later run.
        int n = entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = entries[i];
            if (e.cancelled) continue;
            if (!e.host.IsAlive()) { e.cancelled = true; continue; }
            if (e.frame >= frame || Time.timeD < e.at) continue;
            // Steps from the due time, not from now, so lateness doesn't add up: due at 1.0, rate
            // 0.5, run at 1.2 gives 1.5. A one-shot is marked before its call, so it may schedule
            // itself again.
            if (e.rate > 0f) e.at += e.rate;
            else e.cancelled = true;
            try
            {
                e.method.Invoke(e.host, null);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex);
            }
        }
        entries.RemoveAll(isCancelled);
    }
}
