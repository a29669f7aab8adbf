/*
 * Plays the park inside the whole game, from the cover scene to the payout and the return to the
 * slug's own floor. Start boots the game and Enter loads the park and waits until it accepts a
 * start; a test sets the active slug between the two, because the level looks it up while loading.
 * The payout theory uses the lighter ESParkTestRun and jumps straight to the end sequence. Player
 * preferences are static, so each test sets the ones it depends on and compares coins with the
 * balance read beforehand.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;
using Mossden.Scenes;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames.EmberspringPark;

[Collection("Engine")]
public sealed class ESParkRunTests
{
    /// <summary>
    /// The rewarded video is reported as not ready, so no run depends on whether one can be shown.
    /// </summary>
    private static GameHost Start()
    {
        var game = new GameHost(register: SceneRegistry.RegisterAll, width: 720, height: 1280);
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        RewardedVideo.ready = () => false;
        return game;
    }

    /// <summary>
    /// Returns only once canStart is set, so the caller's tap is not spent on a level that is still
    /// getting ready.
    /// </summary>
    private static ESParkLevel Enter(GameHost game)
    {
        LoadManager.LoadLevel(SceneRegistry.EmberspringPark, true, false);
        game.StepUntilShown(SceneRegistry.EmberspringPark);
        var level = EngineObject.FindObjectOfType<ESParkLevel>();
        game.StepUntil(() => level.canStart, 600);
        return level;
    }

    [Fact]
    public void A_whole_run_launches_plays_its_stages_ends_and_pays_what_it_shows()
    {
        using var game = Start();
        var slug = ActorModel.GetActor("Fizzwick");
        slug.scene = "Floor2";
        UserPrefsModel.activeActor = slug.actorName;
        UserPrefsModel.tutorialStage = 10;
        int before = UserPrefsModel.coins;
        // A fixed seed makes the random choices repeat, so the run meets the same chunks each
        // time.
        Rand.Seed(1);
        var level = Enter(game);

        game.host.Tap(new Vector2(360, 640));
        game.StepUntil(() => level.mGameState == ESParkGameState.Play, 900);
        Assert.Contains(game.host.logs, l => l.Contains("Shot!"));
        Assert.Contains(game.host.logs, l => l.Contains("Start Falling Back Down"));
        Assert.Equal(45f, level.mSpeed);

        // Sweep the finger from side to side until the run is over.
        var stagesSeen = new HashSet<ESParkLevel.ChunkStage>();
        // One sweep takes 240 frames: down at x 80 on frame 0, up on 60, down at 640 on 120, up on
        // 180. The 9000 frame limit keeps a run that never ends from hanging the test.
        for (int frame = 0; frame < 9000 && level.mGameState != ESParkGameState.End; frame++)
        {
            if (frame % 120 == 0) game.host.TouchDown(new Vector2(frame % 240 == 0 ? 80 : 640, 900));
            if (frame % 120 == 60) game.host.TouchUp();
            game.host.Step(1);
            // The stage moves on during the run, so the ones passed through must be collected
            // frame by frame; the last value alone would not show Stage6.
            stagesSeen.Add(level.currentStage);
        }
        // The run can end in the half of the cycle where the finger is down, so it is lifted
        // before the button is pressed.
        game.host.TouchUp();
        Assert.Equal(ESParkGameState.End, level.mGameState);
        Assert.Contains(ESParkLevel.ChunkStage.Stage6, stagesSeen);
        Assert.True(level.currentCoins > 0f);

        game.StepUntil(() => level.endingPanel.nextButton.activeSelf, 1200);
        int shown = int.Parse(level.endingPanel.coinText.text);
        // The cast drops the fraction, as the panel must: 37.5 coins read as 37.
        Assert.Equal((int)level.currentCoins, shown);
        level.endingPanel.nextButton.GetComponent<Button>().Press();
        Assert.Equal(before + shown, UserPrefsModel.coins);
        Assert.Equal(0f, slug.energy);
        // Floor2 is the scene given to the slug above, so this shows that the way out follows the
        // slug.
        game.StepUntilShown("Floor2");
        Assert.Empty(game.host.errors);
    }

    [Theory]
    // during the first-run tutorial the panel raises the total to 600, and that is what is paid
    [InlineData(3, 37.5f, 600)]
    [InlineData(3, 750f, 750)]
    [InlineData(10, 37.5f, 37)]
    public void The_next_button_pays_what_the_result_panel_shows(int tutorialStage, float coins, int expected)
    {
        using var run = new ESParkTestRun();
        var level = run.level;
        UserPrefsModel.tutorialStage = tutorialStage;
        level.character.isPaused = true;
        level.currentCoins = coins;
        int before = UserPrefsModel.coins;
        level.StartEndSequence();
        run.game.StepUntil(() => level.endingPanel.nextButton.activeSelf, 900);
        int shown = int.Parse(level.endingPanel.coinText.text);
        level.endingPanel.nextButton.GetComponent<Button>().Press();
        Assert.Equal(expected, shown);
        // The expected, shown and paid sums must agree. At stage 10, 37.5 coins show 37 and add
        // 37; at stage 3, 750 is already above the minimum and stays 750.
        Assert.Equal(before + shown, UserPrefsModel.coins);
        Assert.Empty(run.game.host.errors);
    }

    /// <summary>
    /// An unknown slug name must leave a playable level: the skeleton is still built, and the
    /// missing row is logged without counting as an error.
    /// </summary>
    [Fact]
    public void A_slug_without_a_row_flies_with_the_default_colliders_and_a_warning()
    {
        using var game = Start();
        UserPrefsModel.activeActor = "nobodyHere";
        var level = Enter(game);
        Assert.NotNull(level.character.calmSkeleton);
        Assert.Contains(game.host.logs, l => l.Contains("No slug row for 'nobodyHere'"));
        Assert.Empty(game.host.errors);
    }

    /// <summary>
    /// Several elements share a skin, and an empty, null or unknown element falls back to Red, the
    /// same skin as Fire.
    /// </summary>
    [Theory]
    [InlineData("Fire", "Red")]
    [InlineData("Water", "Blue")]
    [InlineData("Ice", "Blue")]
    [InlineData("Toxic", "Green")]
    [InlineData("Plant", "Green")]
    [InlineData("Earth", "Orange")]
    [InlineData("Light", "Pink")]
    [InlineData("Psychic", "Purple")]
    [InlineData("Metal", "WhiteBlue")]
    [InlineData("Air", "WhiteBlue")]
    [InlineData("Electricity", "Yellow")]
    [InlineData("", "Red")]
    [InlineData(null, "Red")]
    [InlineData("Cheese", "Red")]
    public void Each_element_has_its_transformation_skin(string element, string skin) =>
        Assert.Equal(skin, ESParkCharacter.SkinFor(element));
}
