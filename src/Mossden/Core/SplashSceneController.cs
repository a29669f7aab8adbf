using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>The first scene of the build: one frame, then the master scene in its place.</summary>
public class SplashSceneController : Behaviour
{
    public const int MASTER_SCENE_INDEX = 1;

    protected override void Start() => StartCoroutine(PlaySplash());

    private IEnumerator PlaySplash()
    {
        yield return null;
        Log.Info("[SplashSceneController] Done playing splash vids!");
        SceneManager.LoadScene(MASTER_SCENE_INDEX);
    }
}
