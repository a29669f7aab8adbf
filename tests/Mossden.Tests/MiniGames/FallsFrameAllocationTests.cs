using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Shell;

namespace Mossden.Tests.MiniGames;

/// <summary>The falls in play make no garbage: a collector pause would show as a jolt in the scrolling gorge.</summary>
[Collection("Engine")]
public sealed class FallsFrameAllocationTests
{
    /// <summary>
    /// Steered by a wandering finger, with the clock and the speed held below the slug-coin run and the bonus: once
    /// every pooled coin and mushroom has been shown and the run has gone round, slices recycle, coins are taken and
    /// mushrooms are hit without a managed byte allocated.
    /// </summary>
    [Fact]
    public void ASteadyFrameOfTheFallsInPlayAllocatesNothing()
    {
        using var run = new FallsRun();
        var level = run.Enter();
        using var finger = new MiniGameAutoplay(7);
        run.game.StepUntil(() => level.mGameState == TRFallsGameState.Play, 900);
        Assert.Equal(TRFallsGameState.Play, level.mGameState);
        // Each speed shown gets its text once (NumberText); the mushrooms' knocks make the climb pass thousands of
        // them, so they are made beforehand rather than met one a frame during the measuring.
        for (int hundredths = 0; hundredths <= 10_000; hundredths++) NumberText.Get(hundredths / 100f);
        level.levelTimer = 8f;
        ShowEveryPooledPiece(run, level);
        Hold(run, level, 1200);

        int pickups = level.coinPickups;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Hold(run, level, 600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(TRFallsGameState.Play, level.mGameState);
        Assert.True(level.coinPickups > pickups, "no coin was taken while measuring");
        Assert.Equal(0, allocated);
    }

    /// <summary>Shows each slice's coins and mushrooms once, so their first bodies are made before the measuring.</summary>
    private static void ShowEveryPooledPiece(FallsRun run, TanglerootFallsLevel level)
    {
        foreach (var chunk in level.chunkBehaviours)
        {
            chunk.ResetCoins();
            foreach (var coin in chunk.coinList) coin.SetActive(true);
            foreach (var mushroom in chunk.collidableList) mushroom.SetActive(true);
        }
        run.game.host.Step();
        foreach (var chunk in level.chunkBehaviours) chunk.SetEmptyWide();
        foreach (var chunk in level.chunkBehaviours) chunk.ResetCoins();
    }

    private static void Hold(FallsRun run, TanglerootFallsLevel level, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            run.game.host.Step();
            if (level.levelTimer > 30f) level.levelTimer = 8f;
            if (level.mSpeed > 80f) level.mSpeed = 40f;
            if (level.currentCoins > 500f) level.currentCoins = 0f;
        }
    }
}
