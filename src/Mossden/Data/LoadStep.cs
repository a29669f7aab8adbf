namespace Mossden.Data;

/// <summary>One step of the start-up load: a model's name and the load it runs in its frame.</summary>
internal sealed record LoadStep(string name, Action run);
