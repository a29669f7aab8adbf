using BenchmarkDotNet.Attributes;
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
/// or the bonus.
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
        level = RunnerStart.Play<TanglerootFallsLevel>(SceneRegistry.TanglerootFalls, l => l.mGameState == TRFallsGameState.Play);
        // Past the empty start, so slices carry mushrooms and coins; a few seconds to warm every pool.
        level.levelTimer = 8f;
        for (int i = 0; i < 1200; i++) Hold();
    }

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
