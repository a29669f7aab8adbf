namespace Mossden.Engine.Core;

/// <summary>
/// Runs this behaviour type's callbacks (Awake/OnEnable on a load, Start, updates) before types with a
/// higher order. Default 0; negative runs earlier. <see cref="EngineLoop.SetExecutionOrder"/> overrides it.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int order { get; } = order;
}
