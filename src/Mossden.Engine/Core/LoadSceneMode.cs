namespace Mossden.Engine.Core;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; only persistent objects stay.</summary>
    Single,
    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
