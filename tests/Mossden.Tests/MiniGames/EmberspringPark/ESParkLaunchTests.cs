/*
 * Steps a running level frame by frame through its launch, and through the rise and sinking that a
 * ring causes during play. The launch test follows the game states in order, Load, Intro,
 * TransitionToPlay and Play, and checks timers, speed and height at each change. The other two
 * begin from a slug already at rest and watch how a second ring or a pause alters the sinking.
 * Time moves only when the host is stepped, so the waits are exact spans of game time.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;

namespace Mossden.Tests.MiniGames.EmberspringPark;

/// <summary>From the start tap to play: the rumble, the shot, the top of the flight and the landing.</summary>
[Collection("Engine")]
public sealed class ESParkLaunchTests
{
    [Theory]
    [InlineData(0f, false)]
    // The speed eases up from the level's first frame, so a card left up a while has it at 45 before the shot.
    [InlineData(4f, true)]
    public void The_volcano_rumbles_shoots_the_slug_up_and_it_lands_into_play(float waitBeforeTap, bool fullSpeedAtShot)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        var host = run.game.host;
        var slug = level.character;
        var shaker = Camera.main.GetComponent<CameraShake>();
        host.StepSeconds(waitBeforeTap);
        host.Tap(new Vector2(360, 640));
        host.StepUntil(() => level.mGameState == ESParkGameState.Load, 120);

        host.StepUntil(() => level.volcanoStarted, 60);
        // StepUntil stops on the first frame that meets the condition, so the timer may be past
        // 0.2 by up to a frame; the half frame on top is slack.
        Assert.InRange(level.startTimer, 0.2f, 0.2f + 1.5f / 60f);
        Assert.True(shaker.constantShaking);
        Assert.NotNull(level.Clip("startGame"));
        Assert.True(Mossden.Core.SoundManager.instance.sfxSource.oneShotCount >= 1);
        // The two waits bracket the end of the rumble between 1.45 and 1.55 seconds after the
        // volcano starts.
        host.StepSeconds(1.45f);
        Assert.True(shaker.constantShaking);
        host.StepSeconds(0.1f);
        Assert.False(shaker.constantShaking);

        // Checked before the state changes, so that finding the same text afterwards proves the
        // shot belongs to the step out of Load.
        Assert.DoesNotContain(host.logs, l => l.Contains("Shot!"));
        host.StepUntil(() => level.mGameState != ESParkGameState.Load, 60);
        Assert.Equal(ESParkGameState.Intro, level.mGameState);
        Assert.InRange(level.startTimer, 2f, 2f + 1.5f / 60f);
        Assert.Contains(host.logs, l => l.Contains("Shot!"));
        Assert.True(slug.isShot);
        if (fullSpeedAtShot) Assert.Equal(45f, level.mSpeed);
        else Assert.True(level.mSpeed < 45f);

        host.StepUntil(() => level.mGameState == ESParkGameState.TransitionToPlay, 120);
        // An exact match: the slug is set on the top of its flight, not left wherever the last
        // frame carried it.
        Assert.Equal(level.startingOffset + 24f, slug.transform.position.Y);
        Assert.Contains(host.logs, l => l.Contains("Start Falling Back Down"));
        Assert.True(level.bgScript.isMoving);
        Assert.Equal(45f, level.mSpeed);

        host.StepUntil(() => level.mGameState == ESParkGameState.Play, 240);
        Assert.Equal(slug.restingHeight, slug.transform.position.Y);
        Assert.True(slug.isAlive);
        Assert.Empty(host.errors);
    }

    [Fact]
    public void A_ring_taken_while_the_slug_sinks_lifts_it_again_from_where_it_is_and_holds_it_from_then()
    {
        using var run = ESParkTestRun.Resting();
        var level = run.level;
        var slug = level.character;
        float top = slug.restingHeight + 2.5f;
        run.TakeRing(0);
        run.game.host.StepSeconds(2f);
        float sinking = slug.transform.position.Y;
        // After two seconds the slug must be partway down, or the second ring would not be tested
        // against a sinking slug.
        Assert.InRange(sinking, top - 1.6f, top - 0.5f);

        run.TakeRing(1);
        run.game.host.StepSeconds(0.05f);
        Assert.InRange(slug.transform.position.Y, sinking + 0.2f, top);
        // This is 1.65 seconds after the second ring but 3.65 after the first, so a hold still
        // timed from the first ring would already have let the slug go. By 1.95 seconds it must be
        // sinking again.
        run.game.host.StepSeconds(1.6f);
        Assert.InRange(slug.transform.position.Y, top, top + 0.2f);
        run.game.host.StepSeconds(0.3f);
        Assert.True(slug.transform.position.Y < top);
    }

    [Fact]
    public void A_pause_while_the_slug_sinks_holds_it_and_the_sinking_goes_on_after()
    {
        using var run = ESParkTestRun.Resting();
        var level = run.level;
        var slug = level.character;
        run.TakeRing(0);
        run.game.host.StepSeconds(2f);
        // The same call pauses and resumes, so the state is asserted after each one.
        level.CheckPaused();
        Assert.Equal(ESParkGameState.Pause, level.mGameState);
        float held = slug.transform.position.Y;
        run.game.host.StepSeconds(1f);
        Assert.Equal(held, slug.transform.position.Y);

        level.CheckPaused();
        Assert.Equal(ESParkGameState.Play, level.mGameState);
        run.game.host.StepSeconds(0.2f);
        Assert.True(slug.transform.position.Y < held);
        run.game.host.StepSeconds(1f);
        Assert.Equal(slug.restingHeight, slug.transform.position.Y);
        // The boost reference must be cleared once the slug is back at rest, not merely stop
        // moving it.
        Assert.Null(slug.currentBoost);
    }
}
