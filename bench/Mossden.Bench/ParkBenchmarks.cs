using BenchmarkDotNet.Attributes;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.MiniGames.EmberspringPark;
using Mossden.Scenes;
using Mossden.Shell;

namespace Mossden.Bench;

/// <summary>
/// One headless frame of the lava park in play, reached through the real start-up by the seeded autoplay,
/// then steered by a finger held down and swept from side to side. The stage is held in the timed pattern stage and the speed below the fired form
/// between iterations, so the four chunks scroll, recycle and fill with coins, bricks and blocks.
/// </summary>
[MemoryDiagnoser]
public class ParkBenchmarks
{
    private ESParkLevel level;
    private MiniGameAutoplay autoplay;
    private SteadyFinger finger;

    [GlobalSetup]
    public void Setup()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(720, 1280), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneRegistry.RegisterAll();
        autoplay = new MiniGameAutoplay(7);
        level = RunnerStart.Play<ESParkLevel>(SceneRegistry.EmberspringPark, l => l.mGameState == ESParkGameState.Play);
        autoplay.Dispose();
        finger = new SteadyFinger();
        // Straight into the timed stage, whose chunks carry coin patterns, bricks and blocks; most of a minute to warm every pool and text.
        level.currentStage = ESParkLevel.ChunkStage.Stage3;
        for (int i = 0; i < 3000; i++) Hold();
    }

    private void Hold()
    {
        EngineLoop.Step();
        if (level.currentStage != ESParkLevel.ChunkStage.Stage3) level.currentStage = ESParkLevel.ChunkStage.Stage3;
        if (level.levelTimer > 14f) level.levelTimer = 1f;
        if (level.mTargetSpeed > 80f) level.mSpeed = level.mTargetSpeed = 50f;
        // Coin totals come round again, so their texts are made once, as in a run.
        if (level.currentCoins > 400f) level.currentCoins = 0f;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        finger.Dispose();
        EngineLoop.Shutdown();
    }

    [Benchmark]
    public void ParkFrame() => Hold();
}
