namespace Mossden.Tests;

/// <summary>Tests touching the engine's class-level state run one at a time in this collection.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection
{
}
