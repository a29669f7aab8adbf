/*
 * Plays the ice slide from its how-to card to the payout and checks the rules that hold along the
 * way. Most tests load the level through ChuteRun, start play with a tap, then step frames until a
 * state is reached, at 60 frames to the second. DiveUntil plays like a simple player to gain
 * speed, and PayOut finishes an ended run and follows the coins into the saved total. Others set
 * the level's state or speed by hand to reach a case without playing up to it.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.MiniGames.Glimmerchute;
using Mossden.Offers;

namespace Mossden.Tests.MiniGames.Glimmerchute;

/// <summary>Whole ice slide runs, headless at 1280 x 720 on the seeded clock.</summary>
[Collection("Engine")]
public class GlimmerchuteRunTests
{
    /// <summary>Holds the finger while the slug runs downhill and lets go uphill, for at most the given frames.</summary>
    private static void DiveUntil(ChuteRun run, Func<bool> done, int frames)
    {
        // Remembers whether the key is down, so that a press or release is sent only when the
        // slope changes and not on every frame.
        bool held = false;
        for (int i = 0; i < frames && !done(); i++)
        {
            bool down = run.slug.mRigidBody.velocity.Y < 0f;
            if (down && !held) run.game.host.KeyDown(KeyCode.Space);
            if (!down && held) run.game.host.KeyUp(KeyCode.Space);
            held = down;
            run.game.host.Step();
        }
        // Lets go of the key if the loop ended in a dive, so it isn't still held in the steps that
        // follow.
        if (held) run.game.host.KeyUp(KeyCode.Space);
    }

    /// <summary>
    /// Needs a run that has already reached End. It waits up to 20 seconds for the next button,
    /// presses Return, and checks that the saved coins grow by just the number on the panel, that
    /// the slug's energy drops to zero and that its floor is shown again.
    /// </summary>
    private static void PayOut(ChuteRun run, GlimmerchuteLevel level)
    {
        var slug = ActorModel.GetActor(UserPrefsModel.activeActor);
        Assert.True(slug.energy > 0f);
        int before = UserPrefsModel.coins;
        run.game.StepUntil(() => level.endingPanel.nextButton.activeSelf, 1200);
        // The amount is read from the label, which ties the payment to what the player was shown.
        string shown = level.endingPanel.coinText.text;
        run.game.host.PressKey(KeyCode.Return);
        run.game.host.Step(2);
        Assert.Equal(before + int.Parse(shown), UserPrefsModel.coins);
        Assert.Equal(0f, slug.energy);
        run.game.StepUntilShown("Floor1");
        Assert.Equal("Floor1", run.game.activeScene);
    }

    [Fact]
    public void A_start_tap_and_nothing_else_ends_at_fifty_seconds_and_pays()
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        run.StartPlaying();
        // The limit of 52 seconds leaves two to spare, so a run that fails to end is caught by the
        // next check instead of stepping on forever.
        run.game.StepUntil(() => level.mGameState == GChuteGameState.End, 60 * 52);
        Assert.Equal(GChuteGameState.End, level.mGameState);
        // The timer may pass 50 by one frame, about 0.017 seconds, but not by two, about 0.033,
        // since the margin is 0.025.
        Assert.InRange(level.levelTimer, 50f, 50f + 1.5f / 60f);
        Assert.False(run.slug.isRush);
        Assert.True(run.slug.gameOver);
        PayOut(run, level);
        Assert.Empty(run.game.host.errors);
        Assert.DoesNotContain(run.game.host.logs, l => l.Contains("[Physics2D]"));
    }

    [Fact]
    public void A_diving_finger_transforms_the_slug_and_the_bonus_ends_the_run()
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        run.StartPlaying();
        DiveUntil(run, () => level.mGameState == GChuteGameState.TransitionToBonus, 60 * 25);
        Assert.Equal(GChuteGameState.TransitionToBonus, level.mGameState);
        // Kept to show below that the level timer stands still through the transition and the
        // bonus.
        float entry = level.levelTimer;
        Assert.True(entry < 25f, "the transformation came within half a run");
        Assert.Equal("101", level.speedText.text);
        Assert.Equal(GlimmerchuteLevel.TransformMusic, SoundManager.instance.musicSource.clip.name);

        // a second call changes nothing
        level.startSpeed = 70f;
        // The 70 just written is a mark: it must survive this call, and so must the state.
        level.EnterBonusRound();
        Assert.Equal(70f, level.startSpeed);
        Assert.Equal(GChuteGameState.TransitionToBonus, level.mGameState);

        int frames = run.game.StepUntil(() => level.mGameState == GChuteGameState.End, 60 * 35);
        Assert.Equal(GChuteGameState.End, level.mGameState);
        // From the transformation to the end takes 30.5 seconds, counted in frames because the
        // level timer no longer runs.
        Assert.InRange(frames / 60f, 30.5f - 0.1f, 30.5f + 0.1f);
        Assert.Equal(entry, level.levelTimer);
        Assert.True(level.mTerrainManager.isEndTransition);
        Assert.True(run.slug.rushReady);
        // one transformation per run: a contact ending fast now starts nothing
        run.slug.mRigidBody.velocity = new Vector2(80f, 0f);
        // 80 is well above the speed of 62 needed to transform, so only the transformation already
        // spent can hold it back.
        run.slug.ContactEnded();

        // a late bonus entry in End starts nothing either
        level.EnterBonusRound();
        Assert.Equal(GChuteGameState.End, level.mGameState);
        PayOut(run, level);
        Assert.Empty(run.game.host.errors);
    }

    [Fact]
    public void The_slug_waits_kinematic_above_the_start_whatever_is_pressed()
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        var start = level.mTerrainManager.GetStartPoint();
        Assert.Equal(new Vector2(-12f, 0f), start);
        // The slug rests 1.25 above the start point, held there because its body is kinematic
        // until play begins.
        Assert.Equal(new Vector3(-12f, 1.25f, 0f), run.slug.transform.position);
        run.game.host.KeyDown(KeyCode.Space);
        // The key is held for half a second, long enough for a dive to show if the press were
        // taken as one.
        run.game.host.Step(30);
        run.game.host.KeyUp(KeyCode.Space);
        // the first press only started the run: no dive yet
        run.game.StepUntil(() => level.mGameState == GChuteGameState.Play, 300);
        Assert.False(run.slug.mApplyForce);
        Assert.True(run.slug.isStarted);
        Assert.False(run.slug.mRigidBody.isKinematic);
    }

    [Fact]
    public void Lying_wide_the_coin_readout_rests_under_the_speed_badge()
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        run.StartPlaying();
        // Gives the readout time to arrive, as its position is compared exactly with the target.
        run.game.host.StepSeconds(0.7f);
        var speed = (RectTransform)level.speedObject.transform;
        var coins = (RectTransform)level.coinObject.transform;
        Assert.Equal(MiniGameInfo.Glimmerchute.coinHudTarget, coins.anchoredPosition);
        Assert.Equal(speed.anchoredPosition.X, coins.anchoredPosition.X);
        // below the badge without touching it, and still in the sky's upper third
        Assert.True(coins.anchoredPosition.Y + coins.sizeDelta.Y / 2 < speed.anchoredPosition.Y - speed.sizeDelta.Y / 2);
        // A third of the 720 high screen is 240, so the readout's lower edge must stay above -240.
        Assert.True(coins.anchoredPosition.Y - coins.sizeDelta.Y / 2 > -720f / 3f);
    }

    [Fact]
    public void A_press_before_the_card_arrives_keeps_the_slug_still()
    {
        using var run = new ChuteRun();
        // Loads the level without Enter, which would wait until the card is up and so miss the
        // moment under test.
        LoadManager.LoadLevel("Glimmerchute", true, true);
        run.game.StepUntilShown("Glimmerchute");
        var level = EngineObject.FindObjectOfType<GlimmerchuteLevel>();
        run.game.host.KeyDown(KeyCode.Space);
        run.game.host.Step(20);
        var slug = level.character;
        Assert.True(slug.mRigidBody.isKinematic);
        // The position is taken with the key already held for 20 frames and must be the same 20
        // frames later.
        var at = slug.transform.position;
        run.game.host.Step(20);
        Assert.Equal(at, slug.transform.position);
        run.game.host.KeyUp(KeyCode.Space);
    }

    /// <summary>
    /// The fraction is dropped at each pickup, not from the sum: at 1.5 three pickups give 3,
    /// though 4.5 in all would give 4, and at 0.5 they give 0, not 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(1.5f, 3)]
    [InlineData(2f, 6)]
    [InlineData(0.5f, 0)]
    public void Each_pickup_adds_the_whole_coins_of_the_modifier(float modifier, int after3)
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        AdController.adsConfig.coinsModifier = modifier;
        for (int i = 0; i < 3; i++) level.IncreaseCoins(Vector3.Zero, 1f);
        Assert.Equal(after3, (int)level.currentCoins);
        Assert.Equal(after3.ToString(), level.coinText.text);
    }

    [Theory]
    [InlineData(GChuteGameState.Load)]
    [InlineData(GChuteGameState.Tutorial)]
    [InlineData(GChuteGameState.Play)]
    [InlineData(GChuteGameState.TransitionToBonus)]
    [InlineData(GChuteGameState.Bonus)]
    [InlineData(GChuteGameState.End)]
    public void Pause_in_any_state_resumes_to_it(GChuteGameState state)
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        // Sets the state by hand, so that even Bonus and End can be paused without playing up to
        // them.
        level.mGameState = state;
        level.Pause();
        Assert.Equal(GChuteGameState.Paused, level.mGameState);
        Assert.Equal(0f, Time.timeScale);
        // The same call resumes: it must bring back the state it was paused in, not simply Play,
        // and let time run again.
        level.Pause();
        Assert.Equal(state, level.mGameState);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_ground_is_built_twice_at_wake_without_coins_and_then_carries_them()
    {
        using var run = new ChuteRun();
        var level = run.Enter();
        var terrain = level.mTerrainManager;
        var coins = EngineObject.FindObjectOfType<CoinManager>();
        Assert.Equal(CoinManager.PoolSize, coins.mCoins.Count);
        var first = terrain.mTerrainObjects[0].GetComponent<Mossden.Engine.Physics.PolygonCollider2D>();
        Assert.True(first.closedLoop);
        // A single infinite or undefined point would spoil the ground's shape, so the whole
        // outline is checked.
        Assert.All(first.GetPath(0), p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y)));
        Assert.DoesNotContain(coins.mCoins, c => c.activeSelf);
        run.StartPlaying();
        // neither the wake builds nor the next two bring coins; the fifth build does
        run.game.StepUntil(() => coins.mCoins.Exists(c => c.activeSelf), 60 * 20);
        // Two builds at wake and two more bare ones come before the first coins, which arrive with
        // the fifth.
        Assert.Equal(2, terrain.startCount);
        Assert.Equal(1, terrain.coinCount);
        Assert.Equal(0, terrain.mCurrentTerrainObjectIndex);
        // Once the end transition is set, ten more seconds of sliding must not add another set of
        // coins.
        terrain.isEndTransition = true;
        int placed = terrain.coinCount;
        run.game.host.StepSeconds(10f);
        Assert.Equal(placed, terrain.coinCount);
    }
}
