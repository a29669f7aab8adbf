using System.Diagnostics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// Real seconds for network waits and intervals, which must not follow the frame clock (headless
/// frames fly). Tests move it on with <see cref="Advance"/> instead of sleeping.
/// </summary>
public static class WallClock
{
    private static readonly Stopwatch watch = Stopwatch.StartNew();
    private static double offset;

    static WallClock() => EngineLoop.onReset += () => offset = 0;

    /// <summary>Seconds since some fixed moment of this process.</summary>
    public static double now => watch.Elapsed.TotalSeconds + offset;

    /// <summary>Moves the clock on (tests).</summary>
    public static void Advance(double seconds) => offset += seconds;
}
