/*
 * Plays the falls runner from entry back to Floor1 with a seeded autoplay and compares what was
 * picked up, shown on the ending panel and paid into the player's coins. Play makes the whole trip
 * and returns an Outcome, which the tests check with and without the tutorial.
 */
using Mossden.Data;
using Mossden.MiniGames;
using Mossden.Shell;

namespace Mossden.Tests.MiniGames;

/// <summary>Whole runs of the falls runner, from the how-to card to the floor, with a seeded finger.</summary>
[Collection("Engine")]
public sealed class TanglerootFallsRunTests
{
    private sealed record Outcome(int pickups, float coins, string panel, int paid);

    private static Outcome Play(bool tutorial, int seed)
    {
        using var run = new FallsRun(tutorial);
        var actor = ActorModel.GetActor("Fizzwick");
        int before = UserPrefsModel.coins;
        using var autoplay = new MiniGameAutoplay(seed);
        var level = run.Enter();
        run.game.StepUntil(() => level.nextShown, 6000);
        var outcome = new Outcome(level.coinPickups, level.currentCoins, level.endingPanel.coinText.text, 0);
        run.game.StepUntil(() => actor.completedGame, 120);
        Assert.Equal(0f, actor.energy);
        run.game.StepUntilShown("Floor1", 600);
        Assert.Empty(run.game.host.errors);
        // The payment is read only now, after Floor1 is shown, as the difference from the coins
        // held before the run.
        return outcome with { paid = UserPrefsModel.coins - before };
    }

    [Fact]
    public void A_seeded_run_counts_every_coin_taken_and_pays_it()
    {
        var first = Play(false, 7);
        Assert.True(first.pickups > 0);
        Assert.Equal(first.pickups, first.coins);
        Assert.Equal(first.pickups.ToString(), first.panel);
        Assert.Equal(first.pickups, first.paid);
        // Records compare by value, so the same seed must repeat all four results.
        Assert.Equal(first, Play(false, 7));
    }

    [Fact]
    public void A_tutorial_run_pays_at_least_six_hundred()
    {
        var run = Play(true, 7);
        Assert.Equal(Math.Max(600, run.pickups), run.paid);
        Assert.Equal(Math.Max(600, run.pickups).ToString(), run.panel);
    }
}
