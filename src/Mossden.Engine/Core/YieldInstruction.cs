namespace Mossden.Engine.Core;

/// <summary>Base of the things a task can yield to wait on.</summary>
public abstract class YieldInstruction
{
}
