using Mossden.Core;
using Mossden.Engine.Core;

namespace Mossden.Bench;

/// <summary>
/// Brings a runner scene into play through the real start-up. A development start runs the scene once
/// before the data is in and loads it again through the loading screen afterwards, so only a level found
/// after that second load counts: the first one is gone a few seconds later.
/// </summary>
internal static class RunnerStart
{
    public static T Play<T>(string scene, Func<T, bool> playing) where T : Behaviour
    {
        Boot.Launch(scene);
        bool reloaded = false;
        T level = null;
        for (int i = 0; i < 12000; i++)
        {
            EngineLoop.Step();
            if (LoadManager.isChanging) { reloaded = true; level = null; continue; }
            if (!reloaded) continue;
            if (level == null || !level.IsAlive()) level = EngineObject.FindObjectOfType<T>();
            if (level != null && playing(level)) return level;
        }
        throw new InvalidOperationException(scene + " did not reach play");
    }
}
