namespace Mossden.Tests;

/// <summary>Tests that touch engine statics or model registries run one at a time.</summary>
[CollectionDefinition("Engine", DisableParallelization = true)]
public class EngineCollection
{
}
