using System.Collections;
using Mossden.Core;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

/// <summary>
/// A headless game on the stepped clock with a temporary data folder; the engine's start and shutdown
/// bring the game's class-level state back to process start. Scenes default to the game's own.
/// </summary>
internal sealed class GameHost : IDisposable
{
    public readonly TestHost host;

    public GameHost(Action register = null, int width = 1280, int height = 720, string dataDir = null, string assetsDir = null)
    {
        host = TestHost.Start(dataDir: dataDir, register: register ?? SceneRegistry.RegisterAll, width: width, height: height, assetsDir: assetsDir);
        // The network watcher never asks this machine: a test that wants the game online says so.
        NetworkVerifier.systemNetworkAvailable = () => false;
        // Like the desktop window, the screen takes the shape of the orientation asked for.
        Screen.orientationChanged += o =>
        {
            int longSide = Math.Max(host.backend.screenWidth, host.backend.screenHeight);
            int shortSide = Math.Min(host.backend.screenWidth, host.backend.screenHeight);
            if (o == ScreenOrientation.Portrait) (host.backend.screenWidth, host.backend.screenHeight) = (shortSide, longSide);
            else if (o is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight) (host.backend.screenWidth, host.backend.screenHeight) = (longSide, shortSide);
        };
    }

    public string activeScene => SceneManager.GetActiveScene()?.name;

    /// <summary>Runs a task on a helper object until it ends.</summary>
    public void RunTask(IEnumerator routine, int maxFrames = 3000)
    {
        var runner = new GameObject("TaskRunner").AddComponent<TaskRunner>();
        var task = runner.StartCoroutine(routine);
        StepUntil(() => task == null || task.isDone, maxFrames);
        EngineObject.Destroy(runner.gameObject);
    }

    /// <summary>Steps until the condition holds (headless file reads answer on the next frame).</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600) => host.StepUntil(condition, maxFrames);

    /// <summary>Steps until the game has settled in <paramref name="scene"/> with the loading screen gone.</summary>
    public void StepUntilShown(string scene, int maxFrames = 3000) =>
        StepUntil(() => activeScene == scene && !LoadManager.isChanging, maxFrames);

    public void Dispose()
    {
        host.Dispose();
    }

    private sealed class TaskRunner : Behaviour
    {
    }
}
