/*
 * Runs the shared mini-game level through a stub game, from the tutorial card over play and pause
 * to the result panel and the way home. StubRun owns the host and the faked video offers: a test
 * sets the preferences, calls Enter, StartPlaying and Finish in that order, then presses buttons
 * or keys. Coins, tutorial stage and active slug live in static UserPrefsModel, so payouts are
 * measured against a value read beforehand. Later tests cover steering, screen shapes and layout
 * files that are missing or rejected.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Offers;
using Mossden.UI;
using TextAsset = Mossden.Engine.Platform.TextAsset;

namespace Mossden.Tests.MiniGames;

[Collection("Engine")]
public sealed class MiniGameLevelTests
{
    /// <summary>
    /// Copies made with "with" leave the shared game entries untouched. With readsLayouts off,
    /// these runs need no coin or obstacle files.
    /// </summary>
    private static readonly MiniGameInfo Falls = MiniGameInfo.TanglerootFalls with { readsLayouts = false };
    private static readonly MiniGameInfo Park = MiniGameInfo.EmberspringPark with { readsLayouts = false };

    private static MiniGameInfo Game(string name) => name == "falls" ? Falls : Park;

    /// <summary>
    /// A tutorial run is raised to at least 600, so 250 becomes 600 while 700 stays. The video rows
    /// fit coins × 2 × modifier, never below the coins themselves: 37.5 × 2 × 1.5 is 112.5 and pays
    /// 112, whereas 40 × 2 × 0.25 is 20 and stays 40. Fractions are dropped when shown and paid.
    /// </summary>
    public static readonly TheoryData<string, bool, float, float, bool, int, string, int> Payouts = new()
    {
        // game, tutorial, coins, coins modifier, video watched, count shown last, bonus message, coins paid
        { "falls", true, 250f, 1f, false, 600, null, 600 },
        { "falls", true, 250f, 1f, true, 1200, "600 Bonus Coins Rewarded!", 1200 },
        { "falls", true, 700f, 1f, true, 1400, "700 Bonus Coins Rewarded!", 1400 },
        { "falls", false, 250f, 1f, false, 250, null, 250 },
        { "park", false, 37.5f, 1.5f, false, 37, null, 37 },
        { "park", false, 37.5f, 1.5f, true, 112, "Bonus 37 Coins Rewarded!", 112 },
        // A small modifier never makes the video take coins away.
        { "park", false, 40f, 0.25f, true, 40, "Bonus 40 Coins Rewarded!", 40 },
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void The_result_panel_counts_doubles_and_pays_the_run(string game, bool tutorial, float coins, float modifier, bool video, int shown, string message, int paid)
    {
        using var run = new StubRun(Game(game));
        // The slug's home floor decides where the level exits to, so Floor2 tells a proper return
        // from the fallback to Floor1.
        var slug = run.ActiveSlug("Floor2");
        UserPrefsModel.tutorialStage = tutorial ? 0 : 10;
        AdController.adsConfig.coinsModifier = modifier;
        int before = UserPrefsModel.coins;
        // Set before the run ends, because the result panel offers the double button only when a
        // video is ready.
        run.videoReady = video;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(coins);

        var ending = level.endingPanel;
        Assert.Equal(video, level.DoubleDownButton.activeSelf);
        if (video)
        {
            level.DoubleDownButton.GetComponentInChildren<Button>().Press();
            Assert.Equal(["COINS"], run.videoRequests);
            run.AnswerVideo(true);
            Assert.False(level.DoubleDownButton.activeSelf);
            Assert.Equal(message, level.DoubleDownText.text);
            Assert.True(level.DoubleDownText.gameObject.activeSelf);
            // Gives the count time to climb to the doubled sum, so the text read next is the final
            // one.
            run.game.host.StepSeconds(3.2f);
        }
        Assert.Equal(shown.ToString(), ending.coinText.text);

        ending.nextButton.GetComponent<Button>().Press();
        Assert.Equal(before + paid, UserPrefsModel.coins);
        // Only the paid way out uses up the slug's energy and marks its game as completed; leaving
        // with the back key does neither.
        Assert.Equal(0f, slug.energy);
        Assert.True(slug.completedGame);
        run.game.StepUntilShown("Floor2");
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void The_payout_is_saved_and_the_achievements_complete_outside_the_tutorial()
    {
        using var run = new StubRun(Falls);
        run.ActiveSlug();
        UserPrefsModel.tutorialStage = 10;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(1000f);
        Assert.True(AchievementsManager.IsComplete("Tangleroot1K"));
        Assert.True(AchievementsManager.IsComplete("CompletedMinigame"));

        int before = UserPrefsModel.coins;
        level.SaveAndExit();
        // Reads the preferences back from storage, so the next assert checks what was saved and
        // not merely the value in memory.
        UserPrefsModel.LoadVar();
        Assert.Equal(before + 1000, UserPrefsModel.coins);
    }

    [Fact]
    public void A_tutorial_run_leaves_the_first_mini_game_achievement_open()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 0;
        run.Enter();
        run.StartPlaying();
        // One coin short of the 1000 that completes Tangleroot1K in the test above, and over the
        // 600 that a tutorial run is raised to.
        run.Finish(999f);
        Assert.False(AchievementsManager.IsComplete("CompletedMinigame"));
        Assert.False(AchievementsManager.IsComplete("Tangleroot1K"));
    }

    [Fact]
    public void The_next_button_pays_once_and_an_unknown_slug_still_goes_home()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        // No slug has this name, so there is no energy to spend and no home floor to find. The
        // coins must be paid all the same, with a log line and a return to Floor1.
        UserPrefsModel.activeActor = "nobodyHere";
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(30f);
        int before = UserPrefsModel.coins;
        var next = level.endingPanel.nextButton.GetComponent<Button>();
        // Three tries to collect, two by button and one by direct call, must add the 30 coins
        // once. SaveAndExit has to guard itself, since the disabled button can't stop a direct
        // call.
        next.Press();
        next.Press();
        level.SaveAndExit();
        Assert.Equal(before + 30, UserPrefsModel.coins);
        Assert.False(next.interactable);
        Assert.Contains(run.game.host.logs, l => l.Contains("No active slug 'nobodyHere'"));
        run.game.StepUntilShown("Floor1");
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void The_back_key_on_the_result_panel_pays_nothing_and_spends_no_energy()
    {
        using var run = new StubRun(Falls);
        var slug = run.ActiveSlug("Floor3");
        UserPrefsModel.tutorialStage = 10;
        float energy = slug.energy;
        int before = UserPrefsModel.coins;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(120f);
        // Escape skips SaveAndExit but still goes to the slug's own floor, so coins, energy and
        // the completed flag keep their values.
        run.game.host.PressKey(KeyCode.Escape);
        run.game.StepUntilShown("Floor3");
        Assert.Equal(before, UserPrefsModel.coins);
        Assert.Equal(energy, slug.energy);
        Assert.False(slug.completedGame);
    }

    [Fact]
    public void A_slug_that_lives_on_no_floor_goes_back_to_the_first_floor_with_the_back_key()
    {
        using var run = new StubRun(Falls);
        // An empty floor name stands for a slug without a home, and the exit has to replace it
        // with Floor1 because no scene could be loaded by that name.
        run.ActiveSlug("");
        run.Enter();
        run.game.host.PressKey(KeyCode.Escape);
        run.game.StepUntilShown("Floor1");
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void A_cancelled_video_keeps_the_button_and_a_second_tap_while_one_is_pending_asks_nothing()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        run.videoReady = true;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(100f);

        level.DoubleDown();
        // The first request is still open, so this call must add neither a second request nor a
        // second listener, which could double the coins twice.
        level.DoubleDown();
        Assert.Single(run.videoRequests);
        Assert.Single(run.videoListeners);
        // A cancelled video ends the request: the listener goes, the button stays and the offer
        // can be taken again.
        run.AnswerVideo(false);
        Assert.Empty(run.videoListeners);
        Assert.True(level.DoubleDownButton.activeSelf);

        level.DoubleDown();
        run.AnswerVideo(true);
        // Once the reward is granted the offer is spent. The count stays at two requests, the
        // cancelled one and the successful one, and 100 coins are doubled once to 200.
        level.DoubleDown();
        Assert.Equal(2, run.videoRequests.Count);
        Assert.Equal(200f, level.currentCoins);
    }

    [Fact]
    public void A_level_left_while_its_video_is_pending_stops_listening()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        run.videoReady = true;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(100f);
        level.DoubleDown();
        Assert.Single(run.videoListeners);
        // Leaves before the video answers. A listener left behind would let a late answer call
        // into a level whose scene is gone.
        run.game.host.PressKey(KeyCode.Escape);
        run.game.StepUntilShown("Floor1");
        Assert.Empty(run.videoListeners);
    }

    [Fact]
    public void After_a_skip_the_doubled_count_ends_at_once_and_the_ramp_does_not_start_again()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        run.videoReady = true;
        var level = run.Enter();
        run.StartPlaying();
        // Sets the coins and ends the run by hand, so the test can stop while the count and its
        // ramp sound are still running.
        level.currentCoins = 80f;
        level.EndRun();
        run.game.StepUntil(() => level.endingPanel.audioSource.isPlaying, 300);
        level.endingPanel.Skip();
        // A skip has to bring up the next button within a few steps, with the full 80 on show and
        // the sound stopped.
        run.game.StepUntil(() => level.endingPanel.nextButton.activeSelf, 10);
        Assert.Equal("80", level.endingPanel.coinText.text);
        Assert.False(level.endingPanel.audioSource.isPlaying);

        level.DoubleDown();
        run.AnswerVideo(true);
        // Read without stepping the host any further here: after a skip the doubled sum appears at
        // once. The half second that follows would reveal a ramp started late.
        Assert.Equal("160", level.endingPanel.coinText.text);
        run.game.host.StepSeconds(0.5f);
        Assert.False(level.endingPanel.audioSource.isPlaying);
        Assert.Null(level.endingPanel.audioSource.clip);
    }

    [Fact]
    public void The_doubled_count_plays_its_ramp_a_quarter_second_after_the_video()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        run.videoReady = true;
        var level = run.Enter();
        run.StartPlaying();
        run.Finish(80f);
        level.DoubleDown();
        run.AnswerVideo(true);
        // The two waits lie on either side of the delay: at 0.2 seconds the sound must still be
        // silent, and at 0.3 it must play.
        run.game.host.StepSeconds(0.2f);
        Assert.False(level.endingPanel.audioSource.isPlaying);
        run.game.host.StepSeconds(0.1f);
        Assert.True(level.endingPanel.audioSource.isPlaying);
        Assert.Equal(MiniGameLevel<StubState>.PointsSound, level.endingPanel.audioSource.clip.name);
    }

    [Fact]
    public void A_tap_before_the_card_has_arrived_does_nothing_and_taps_while_it_leaves_start_nothing_more()
    {
        using var run = new StubRun(Falls);
        var level = run.Enter();
        // The card is still sliding in, so canStart is false and the tap must not be remembered
        // for later.
        run.game.host.Tap(new Vector2(360, 300));
        Assert.False(level.canStart);
        Assert.Equal(StubState.Tutorial, level.mGameState);
        run.game.StepUntil(() => level.canStart, 300);
        run.game.host.Tap(new Vector2(360, 300));
        // The accepted tap clears canStart at once, before the card has gone. That is what turns
        // the next tap away and keeps tutorialsRemoved at 1.
        Assert.False(level.canStart);
        run.game.host.Tap(new Vector2(360, 300));
        run.game.StepUntil(() => level.mGameState == StubState.Play, 60);
        run.game.host.Step(30);
        Assert.Equal(1, level.tutorialsRemoved);
        Assert.False(level.tutorialPanel.activeSelf);
        Assert.Equal(0f, level.blackTintPanel.color.a);
    }

    [Theory]
    [InlineData("falls", 1f)]
    [InlineData("park", 0f)]
    public void The_hud_slides_in_after_the_game_s_wait_and_lands_on_its_targets(string game, float wait)
    {
        using var run = new StubRun(Game(game));
        var level = run.Enter();
        run.StartPlaying();
        var speed = (RectTransform)level.speedObject.transform;
        // The HUD parts wait one off-screen distance to the side of their targets, and this is
        // where the speed display must still be just before its slide.
        float startX = MiniGameLevel<StubState>.SpeedTarget.X + MiniGameFrameBuilder.OffScreen;
        // Stops a tenth of a second short of the wait. The park has no wait, so Math.Max keeps the
        // time from going negative and the start position is not checked.
        run.game.host.StepSeconds(Math.Max(0f, wait - 0.1f));
        if (wait > 0) Assert.Equal(startX, speed.anchoredPosition.X, 2);
        // For the falls this reaches 0.6 seconds past the wait, time enough for all three parts to
        // land exactly on their targets.
        run.game.host.StepSeconds(0.7f);
        Assert.Equal(MiniGameLevel<StubState>.SpeedTarget, speed.anchoredPosition);
        Assert.Equal(MiniGameLevel<StubState>.CoinTarget, ((RectTransform)level.coinObject.transform).anchoredPosition);
        Assert.Equal(MiniGameLevel<StubState>.PauseTarget, ((RectTransform)level.pauseObject.transform).anchoredPosition);
    }

    [Fact]
    public void A_pause_in_the_slug_coin_run_stops_time_and_the_background_and_the_resume_restarts_them()
    {
        using var run = new StubRun(Falls);
        var level = run.Enter();
        // The falls ignore a pause while the tutorial card is up, so this first call must change
        // nothing.
        level.CheckPaused();
        Assert.False(level.pausePanel.activeSelf);
        run.StartPlaying();
        // Put in a state other than Play on purpose: the resume must return to the state that was
        // interrupted, not to a fixed one.
        level.mGameState = StubState.SlugBonus;
        level.CheckPaused();
        Assert.Equal(StubState.Pause, level.mGameState);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(level.bgScript.isMoving);
        Assert.Equal(0.7f, level.blackTintPanel.color.a, 3);
        var pos = level.bgScript.transform.position;
        // The host goes on stepping during the pause; what must stand still is the background.
        run.game.host.Step(30);
        Assert.Equal(pos, level.bgScript.transform.position);

        level.CheckPaused();
        Assert.Equal(StubState.SlugBonus, level.mGameState);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(level.bgScript.isMoving);
        Assert.False(level.pausePanel.activeSelf);
    }

    /// <summary>
    /// The numbers are each game's own state values, so the same number can differ in meaning:
    /// state 1 accepts the pause in the park but not in the falls. The chute accepts it in all
    /// eight states listed.
    /// </summary>
    public static readonly TheoryData<string, int[], int[]> PauseStates = new()
    {
        // game, states where pause is accepted, states where it is ignored
        { "falls", [4, 5, 6, 7, 8, 9], [0, 1, 2, 3] },
        { "park", [1, 2, 3, 4, 5, 6, 7, 8], [0] },
        { "chute", [0, 1, 2, 3, 4, 5, 6, 7], [] },
    };

    [Theory]
    [MemberData(nameof(PauseStates))]
    public void Each_game_accepts_the_pause_in_its_own_states(string game, int[] accepted, int[] ignored)
    {
        var info = game switch { "falls" => MiniGameInfo.TanglerootFalls, "park" => MiniGameInfo.EmberspringPark, _ => MiniGameInfo.Glimmerchute };
        Assert.All(accepted, s => Assert.True(info.PauseAccepted(s), "state " + s));
        Assert.All(ignored, s => Assert.False(info.PauseAccepted(s), "state " + s));
    }

    [Fact]
    public void The_lava_park_pauses_from_its_tutorial_on()
    {
        using var run = new StubRun(Park);
        var level = run.Enter();
        level.CheckPaused();
        Assert.True(level.pausePanel.activeSelf);
        // Compared by number, because the paused state belongs to the game's own numbering. The
        // resume then has to lead back to the tutorial, not on into play.
        Assert.Equal((StubState)8, level.mGameState);
        level.CheckPaused();
        Assert.Equal(StubState.Tutorial, level.mGameState);
    }

    /// <summary>
    /// The shift goes in steps and not in proportion: 9:16 gives none, 0.63 and 0.65 share one
    /// value, 0.668 and 0.75 share the next. The two games shift by the same amount in opposite
    /// directions.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 0f, 0f)]
    [InlineData(0.63f, -2.07f, 2.07f)]
    [InlineData(0.65f, -2.07f, 2.07f)]
    [InlineData(0.668f, -3.37f, 3.37f)]
    [InlineData(0.75f, -3.37f, 3.37f)]
    public void The_runners_shift_their_world_by_the_screen_s_aspect(float aspect, float falls, float park)
    {
        Assert.Equal(falls, MiniGameInfo.TanglerootFalls.OffsetFor(aspect));
        Assert.Equal(park, MiniGameInfo.EmberspringPark.OffsetFor(aspect));
    }

    [Fact]
    public void A_runner_loads_upright_logs_its_aspect_and_steers_with_fingers_and_arrow_keys()
    {
        using var run = new StubRun(Falls);
        // Starts on a wide screen so that the upright shape has to come from the load. The aspect
        // logged next is 0.5625, or 720 / 1280, for which the world is not shifted.
        var level = run.Enter(landscape: true);
        Assert.True(Mossden.Engine.Platform.Screen.height > Mossden.Engine.Platform.Screen.width);
        Assert.Contains(run.game.host.logs, l => l.StartsWith("[TanglerootFallsLevel] AspectRatio: 0.5625"));
        Assert.Equal(0f, level.startingOffset);
        run.StartPlaying();

        run.game.host.KeyDown(KeyCode.LeftArrow);
        run.game.host.Step(10);
        run.game.host.KeyUp(KeyCode.LeftArrow);
        run.game.host.Step(2);
        float x = level.slug.position.X;
        Assert.True(x < -1f, "the slug went left: " + x);
        // Letting go of the key ends the steering, so canMove must be false again before the
        // finger takes over.
        Assert.False(level.canMove);

        // Near the right edge of a screen 720 wide, so the slug must be drawn to the right.
        run.game.host.TouchDown(new Vector2(700, 600));
        run.game.host.Step(20);
        run.game.host.TouchUp();
        run.game.host.Step(2);
        Assert.True(level.slug.position.X > x + 1f);
    }

    [Fact]
    public void Space_presses_next_once_it_shows()
    {
        using var run = new StubRun(Falls);
        UserPrefsModel.tutorialStage = 10;
        int before = UserPrefsModel.coins;
        var level = run.Enter();
        run.game.StepUntil(() => level.canStart, 300);
        // Space works like a tap on the card, so it is pressed only once canStart is true; sooner
        // it would be ignored.
        run.game.host.PressKey(KeyCode.Space);
        run.game.StepUntil(() => level.mGameState == StubState.Play, 120);
        run.Finish(12f);
        // Return stands in for a press on the next button and so takes the paying way out, unlike
        // Escape.
        run.game.host.PressKey(KeyCode.Return);
        run.game.StepUntilShown("Floor1");
        Assert.Equal(before + 12, UserPrefsModel.coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hud_the_card_and_the_result_board_land_inside_the_screen_in_either_shape(bool landscape)
    {
        using var run = new StubRun(MiniGameInfo.Glimmerchute with { stateAfterTutorial = 4 });
        var level = run.Enter(landscape);
        Assert.Equal(landscape, Mossden.Engine.Platform.Screen.width > Mossden.Engine.Platform.Screen.height);
        // Places both panels straight at their resting positions, since only the end of their
        // slides matters here. The HUD does slide, through its own coroutine, and a second is
        // enough for it to arrive.
        level.tutorialPanel.transform.localPosition = new Vector3(0, 70, 0);
        level.gameFinishedPanel.transform.localPosition = new Vector3(0, level.info.resultRestY, 0);
        level.StartCoroutine(level.AddHud());
        run.game.host.StepSeconds(1f);
        // The parent of the pause button serves as the screen area, so everything is compared in
        // the same world units.
        var screen = Corners((RectTransform)level.pauseObject.transform.parent);
        foreach (var go in new[] { level.speedObject, level.coinObject, level.pauseObject, level.tutorialPanel, level.gameFinishedPanel })
        {
            var c = Corners((RectTransform)go.transform);
            Assert.True(c.min.X >= screen.min.X && c.min.Y >= screen.min.Y && c.max.X <= screen.max.X && c.max.Y <= screen.max.Y,
                go.name + " " + c + " is not inside " + screen);
        }
    }

    private static (Vector3 min, Vector3 max) Corners(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Entries 0 and 2 are taken as opposite corners. The minimum and maximum put them in
        // order, so the comparison doesn't depend on which one comes first.
        return (Vector3.Min(corners[0], corners[2]), Vector3.Max(corners[0], corners[2]));
    }

    [Fact]
    public void A_missing_layout_file_logs_one_error_and_leaves_unpaid()
    {
        // The scene name is also the folder name of the layouts, so this one leads to a file that
        // doesn't exist. Layout reading stays on, unlike in the Falls copy above.
        using var run = new StubRun(MiniGameInfo.TanglerootFalls with { scene = "NoSuchGame" });
        UserPrefsModel.tutorialStage = 10;
        int before = UserPrefsModel.coins;
        // Loads the level directly because it leaves again by itself: no test code presses a key
        // or a button before Floor1 shows.
        LoadManager.LoadLevel(StubLevel.SceneName, true, false);
        run.game.StepUntil(() => run.game.activeScene == StubLevel.SceneName);
        run.game.StepUntilShown("Floor1");
        var errors = run.game.host.errors;
        // One error and no more: after the obstacles file fails, the level must not go on to
        // report further trouble.
        Assert.Single(errors);
        Assert.Contains("'layouts/NoSuchGame/obstacles'", errors[0]);
        Assert.Equal(before, UserPrefsModel.coins);
    }

    /// <summary>A file the readers reject goes the way of a missing one, and the level select offers the game again.</summary>
    [Theory]
    [InlineData("obstacles", "<Obstacles><Width offset=\"8.5\"><Row>", "layouts/TanglerootFalls/obstacles")]
    [InlineData("obstacles", "<Obstacles><Width offset=\"wide\"><Row /></Width></Obstacles>", "'offset' of <Width> is not a number: 'wide'")]
    [InlineData("coins", "<Coins><CoinColumn><Pattern id=\"first\" /></CoinColumn></Coins>", "is not a whole number: 'first'")]
    public void A_rejected_layout_file_leaves_unpaid_and_the_game_is_offered_again(string file, string text, string reason)
    {
        using var run = new StubRun(MiniGameInfo.TanglerootFalls);
        // The falls scene as the level select loads it, with one of its layout files spoilt.
        SceneManager.Register(MiniGameInfo.TanglerootFalls.scene, scene =>
        {
            StubLevel.Build(scene);
            var level = EngineObject.FindObjectOfType<StubLevel>();
            // The rows cover XML that breaks off, an offset that isn't a number and a pattern id
            // that isn't a whole number. The bad text replaces the asset right after the scene is
            // built, before the level reads it.
            var bad = new TextAsset(file, text);
            if (file == "coins") level.coinDataAsset = bad;
            else level.collisionDataAsset = bad;
        });
        var slug = run.ActiveSlug("Floor1");
        UserPrefsModel.tutorialStage = 10;
        int coins = UserPrefsModel.coins;
        // Begins on a real floor, because its UIController holds the level select that the loop
        // uses.
        LoadManager.LoadLevel("Floor1", true, true);
        run.game.StepUntilShown("Floor1");

        // The second round proves that a failed load leaves nothing behind that would block the
        // game from being started again.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // Counted anew in each round, as the host keeps its errors: every attempt must add
            // exactly one.
            int seen = run.game.host.errors.Count;
            // Fetched in each round, since coming back loads the floor again and a reference from
            // the round before could be out of date.
            var select = UIController.instance.levelSelectController;
            select.ShowLevelSelect(true);
            var play = select.transform.Find("TanglerootFallsCard/TanglerootFallsPlay");
            Assert.True(play.gameObject.activeInHierarchy);
            play.GetComponent<Button>().Press();
            run.game.StepUntil(() => run.game.activeScene == MiniGameInfo.TanglerootFalls.scene);
            run.game.StepUntilShown("Floor1");

            Assert.Equal(seen + 1, run.game.host.errors.Count);
            var error = run.game.host.errors[^1];
            Assert.Contains("Layout file 'layouts/TanglerootFalls/" + file + "' can't be used: ", error);
            Assert.Contains(reason, error);
            Assert.Equal(coins, UserPrefsModel.coins);
            Assert.Equal(100f, slug.energy);
            Assert.False(slug.completedGame);
            // Back on the floor no panel may still count as open, or the next round would start
            // from a stack that isn't empty.
            Assert.Equal(0, UIController.instance.DisplayedUI());
        }
    }
}
