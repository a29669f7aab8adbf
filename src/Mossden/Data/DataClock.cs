namespace Mossden.Data;

/// <summary>
/// The local wall clock the models read (mission finish times, time away). Tests step it
/// by setting <see cref="now"/>; the game leaves it alone.
/// </summary>
internal static class DataClock
{
    public static Func<DateTime> now;

    public static DateTime Now => now != null ? now() : DateTime.Now;

    static DataClock() => GameReset.Register(Reset);

    public static void Reset() => now = null;
}
