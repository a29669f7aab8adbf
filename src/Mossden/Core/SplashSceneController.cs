using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>The first scene of the build: one frame, then the master scene in its place.</summary>
public class SplashSceneController : Behaviour
{
    public const int MASTER_SCENE_INDEX = 1;

    protected override void Start() => StartCoroutine(PlaySplash());

    /// <summary>The longest the splash waits for the warm-up, in real seconds.</summary>
    public const float WarmUpWait = 1.5f;

    private IEnumerator PlaySplash()
    {
        yield return null;
        // In the window the master scene waits (a little) for its code to be compiled on the workers, so its
        // build is no long frame; headless runs go on at once, frame for frame as ever.
        if (!EngineLoop.isHeadless)
        {
            float until = Time.realtimeSinceStartup + WarmUpWait;
            while (!StartupWarmUp.masterReady && Time.realtimeSinceStartup < until) yield return null;
        }
        Log.Info("[SplashSceneController] Done playing splash vids!");
        SceneManager.LoadScene(MASTER_SCENE_INDEX);
    }
}
