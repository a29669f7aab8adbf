namespace MarzelDigital.Upsell;

/// <summary>The offers service's class-level settings.</summary>
public static class Stallo
{
    /// <summary>Whether the device is online; the network watcher keeps it.</summary>
    public static bool IsOnline;

    static Stallo() => Mossden.Data.GameReset.Register(() => IsOnline = false);
}
