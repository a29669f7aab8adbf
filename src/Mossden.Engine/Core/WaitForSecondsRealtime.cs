namespace Mossden.Engine.Core;

/// <summary>Waits this many unscaled seconds, ignoring the time scale. Safe to cache and reuse.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
