using Mossden.Core;
using Mossden.Engine.Core;

namespace Mossden.Scenes;

/// <summary>The empty scene between two scenes.</summary>
public static class LoadingTransitionSceneBuilder
{
    public static void Build(Scene scene) => new GameObject("LoadingTransition").AddComponent<LoadingTransition>();
}
