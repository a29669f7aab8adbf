using BenchmarkDotNet.Attributes;
using Mossden.Core;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.MiniGames;
using Mossden.Scenes;
using Mossden.Shell;

namespace Mossden.Bench;

/// <summary>
/// One headless frame of the falls runner in play, reached through the real start-up and a seeded finger
/// that keeps steering. Play time is held below 32 s, the speed below 80 and the coins below 500 between
/// iterations, so the frames scroll, recycle slices, place and take coins without reaching the slug-coin run
/// or the bonus. The level measured is the one the start-up loads again once the game data is in.
/// </summary>
[MemoryDiagnoser]
public class FallsBenchmarks
{
    private TanglerootFallsLevel level;
    private MiniGameAutoplay finger;

    [GlobalSetup]
    public void Setup()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(720, 1280), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneRegistry.RegisterAll();
        finger = new MiniGameAutoplay(7);
        Boot.Launch(SceneRegistry.TanglerootFalls);
        for (int i = 0; i < 6000 && !Playing(); i++)
        {
            EngineLoop.Step();
            if (level == null || !level.IsAlive()) level = EngineObject.FindObjectOfType<TanglerootFallsLevel>();
        }
        if (!Playing()) throw new InvalidOperationException("the falls did not start");
        // Past the empty start, so slices carry mushrooms and coins; a few seconds to warm every pool.
        level.levelTimer = 8f;
        for (int i = 0; i < 1200; i++) Hold();
    }

    // The start-up's own load of the falls, not the first one the development start shows before the data is in.
    private bool Playing() => level.IsAlive() && level.mGameState == TRFallsGameState.Play &&
                              LoadManager.currentLevel == SceneRegistry.TanglerootFalls && !LoadManager.isChanging;

    private void Hold()
    {
        EngineLoop.Step();
        if (level.levelTimer > 30f) level.levelTimer = 8f;
        if (level.mSpeed > 80f) level.mSpeed = 40f;
        if (level.currentCoins > 500f) level.currentCoins = 0f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        finger.Dispose();
        EngineLoop.Shutdown();
    }

    [Benchmark]
    public void FallsFrame() => Hold();
}
