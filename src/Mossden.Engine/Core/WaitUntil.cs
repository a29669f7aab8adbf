namespace Mossden.Engine.Core;

/// <summary>Waits until the condition is true (checked once per frame, after Update).</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}
