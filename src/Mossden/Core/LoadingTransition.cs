using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>The empty scene between two scenes: frees what the old one left, then asks for the target.</summary>
public class LoadingTransition : Behaviour
{
    protected override void Start()
    {
        Resources.UnloadUnusedAssets();
        GC.Collect();
        LoadManager.FinalSceneLoad();
    }
}
