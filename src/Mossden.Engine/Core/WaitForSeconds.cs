namespace Mossden.Engine.Core;

/// <summary>Waits this many scaled seconds (halts while the time scale is 0). Safe to cache and reuse.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}
