namespace Mossden.Engine.Core;

/// <summary>A wait whose condition is polled once per frame, after Update.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
