/*
 * Exercises the title screen and its controller: starting the game, the volume popup, the reset of
 * player data, the back key and the developer panel. Most tests tap objects by name through
 * TitleScreen, and some call the controller directly to get past whatever covers a button. Results
 * are read from the static model classes, the loader, the sound sources and the log. Popups share
 * one faded background that takes some frames to go, so tests step the host before checking that
 * it is off.
 */
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class CoverControllerTests : IDisposable
{
    private readonly TitleScreen title = new();

    public void Dispose() => title.Dispose();

    /// <summary>
    /// Takes whichever actor comes first, because these tests need a valid slug but not a
    /// particular one.
    /// </summary>
    private static string AnySlug() => ActorModel.actors.Keys.First();

    /// <summary>
    /// Null leaves the game without an active slug, and an empty string gives an active slug that
    /// is on no floor; both lead to the first floor.
    /// </summary>
    [Theory]
    [InlineData(null, "Floor1")]
    [InlineData("", "Floor1")]
    [InlineData("Floor2", "Floor2")]
    [InlineData("Floor3", "Floor3")]
    public void Play_enters_the_floor_of_the_active_slug_or_the_first_floor(string slugScene, string expected)
    {
        if (slugScene != null)
        {
            // Both values are needed: the active name leads to the slug, and the slug's scene
            // gives the floor.
            var slug = ActorModel.GetActor(AnySlug());
            slug.scene = slugScene;
            UserPrefsModel.activeActor = slug.actorName;
        }

        title.Tap("PlayButton");
        Assert.Equal(1, title.shots);
        // The music stops with the tap itself, before the floor has loaded.
        Assert.False(title.sound.musicSource.isPlaying);
        // A second tap while the loader works is not even passed on.
        title.Tap("PlayButton");
        Assert.Equal(1, title.shots);
        Assert.False(title.cover.canTap);

        title.game.StepUntilShown(expected);
        Assert.Equal(expected, title.game.activeScene);
        Assert.True(Screen.width > Screen.height);
        // The loader logs this line when it is asked during a change, so its absence shows that
        // the second tap was stopped on the title screen.
        Assert.DoesNotContain(title.game.host.logs, l => l.StartsWith("[LoadManager] A scene change is running"));
    }

    [Fact]
    public void Coming_back_from_a_floor_gives_a_fresh_title_with_its_music_and_panels()
    {
        // The old panel is remembered because the same static property will hold a different
        // object after the return.
        var firstParents = ParentsController.instance;
        title.Tap("PlayButton");
        title.game.StepUntilShown("Floor1");
        // The instance has to be cleared along with the title, or code on a floor could reach a
        // panel that is gone.
        Assert.Null(ParentsController.instance);

        LoadManager.LoadLevel("CoverScene", true, true);
        title.game.StepUntilShown("CoverScene");
        Assert.True(title.cover.canTap);
        Assert.True(title.sound.musicSource.isPlaying);
        Assert.NotNull(ParentsController.instance);
        Assert.NotSame(firstParents, ParentsController.instance);
        title.Tap("ParentsButton");
        Assert.True(ChildGateTop.Instance.isShown);
        Assert.Empty(title.game.host.errors);
    }

    [Fact]
    public void Keys_do_not_start_the_game_and_the_back_key_quits_the_title()
    {
        foreach (var key in new[] { KeyCode.Return, KeyCode.Space, KeyCode.A, KeyCode.BackQuote })
        {
            title.game.host.PressKey(key);
            title.game.host.Step(3);
        }
        // The extra frames give a delayed scene change time to show itself before the checks.
        title.game.host.Step(90);
        Assert.Equal("CoverScene", LoadManager.currentLevel);
        Assert.False(LoadManager.isChanging);
        Assert.False(EngineLoop.isQuitRequested);

        title.game.host.PressKey(KeyCode.Escape);
        title.game.host.Step(2);
        Assert.True(EngineLoop.isQuitRequested);
    }

    [Fact]
    public void Volumes_are_heard_at_once_but_saved_only_when_the_popup_closes()
    {
        title.Tap("SettingsButton");
        var popup = title.cover.volumePopup;
        Assert.True(popup.isOpen);
        Assert.True(title.cover.fadedBG.gameObject.activeSelf);
        Assert.Equal(1f, popup.musicScroller.value);

        popup.musicScroller.value = 0.25f;
        popup.soundScroller.value = 0.5f;
        // The sliders act on the sound sources directly, while the stored values checked below
        // still hold the old volume of 1.
        Assert.Equal(0.25f, title.sound.musicSource.volume, 3);
        Assert.Equal(0.5f, title.sound.sfxSource.volume, 3);
        Assert.Equal(1f, UserPrefsModel.volumeMusic);
        Assert.Equal(1f, UserPrefsModel.volumeFX);

        title.Tap("VolumePopup/CloseButton");
        Assert.False(popup.isOpen);
        Assert.Equal(0.25f, UserPrefsModel.volumeMusic, 3);
        Assert.Equal(0.5f, UserPrefsModel.volumeFX, 3);
        // The background is switched off only after it has faded to nothing, so it is still active
        // just after the close.
        title.game.host.Step(10);
        Assert.False(title.cover.fadedBG.gameObject.activeSelf);
        Assert.Equal(0f, title.cover.fadedBG.color.a);

        title.Tap("SettingsButton");
        Assert.Equal(0.25f, popup.musicScroller.value, 3);
        Assert.Equal(0.5f, popup.soundScroller.value, 3);
    }

    [Fact]
    public void Holding_the_effects_bar_loops_its_tone_until_the_finger_lifts()
    {
        title.Tap("SettingsButton");
        var bar = title.Find("SoundBar");
        // The touch is pressed without being lifted, because a full tap would end the tone before
        // it could be checked.
        title.game.host.TouchDown(TitleScreen.Centre(bar));
        title.game.host.Step(2);
        var sfx = title.sound.sfxSource;
        Assert.Equal("sfxSlider", sfx.clip?.name);
        Assert.True(sfx.loop);
        Assert.True(sfx.isPlaying);

        title.game.host.TouchUp();
        title.game.host.Step(2);
        // The clip is taken off the source as well as stopped, so the looping tone doesn't stay on
        // the source used for effects.
        Assert.Null(sfx.clip);
        Assert.False(sfx.isPlaying);
    }

    [Fact]
    public void Cancelling_the_warning_keeps_the_data_and_fades_the_background_out()
    {
        // AddCoins returns the new balance, which must be the same after the warning is cancelled.
        int coins = UserPrefsModel.AddCoins(300);
        title.Tap("SettingsButton");
        title.cover.volumePopup.musicScroller.value = 0.4f;
        title.Tap("ResetButton");
        // Leaving the settings for the warning saves the volumes too.
        Assert.Equal(0.4f, UserPrefsModel.volumeMusic, 3);
        Assert.True(title.cover.warningPopup.activeSelf);
        Assert.False(title.cover.volumePopup.isOpen);
        // The popup closes but the background stays, since the warning that replaces it uses the
        // same one; only cancelling fades it out.
        Assert.True(title.cover.fadedBG.gameObject.activeSelf);

        title.Tap("CancelButton");
        title.game.host.Step(10);
        Assert.False(title.cover.warningPopup.activeSelf);
        Assert.False(title.cover.fadedBG.gameObject.activeSelf);
        Assert.Equal(coins, UserPrefsModel.coins);
    }

    [Fact]
    public void A_confirmed_reset_spins_for_its_steps_refuses_every_tap_and_the_back_key_then_leaves_a_new_player()
    {
        // Each kind of player data is first given a value, so that the checks after the reset have
        // something that was really cleared.
        UserPrefsModel.AddCoins(5000);
        UserPrefsModel.tutorialStage = 6;
        UserPrefsModel.photoPath = "me.png";
        title.cover.UnlockFoors();
        // Makes sure that the achievement was set, as a zero after the reset would otherwise prove
        // nothing.
        Assert.True(AchievementsManager.GetVal("UnlockedGym") > 0);
        var slug = ActorModel.GetActor(AnySlug());
        slug.scene = "Floor2";
        UserPrefsModel.activeActor = slug.actorName;

        title.Tap("SettingsButton");
        title.Tap("ResetButton");
        title.game.host.Step(20);
        title.Tap("ConfirmButton");
        Assert.False(title.cover.warningPopup.activeSelf);
        Assert.True(title.cover.spinner.activeSelf);
        title.game.host.Step(20);

        // While it runs: nothing answers and nothing sounds.
        foreach (var button in new[] { "PlayButton", "SettingsButton", "ParentsButton" }) title.Tap(button);
        // The taps above could be stopped by whatever covers the buttons, so the methods are also
        // called directly to show that they refuse by themselves.
        title.cover.PlayButtonTapped();
        title.cover.SettingsTapped();
        title.cover.ParentsTapped();
        title.cover.OpenMoreApps();
        Assert.Equal(0, title.shots);
        title.game.host.PressKey(KeyCode.Escape);
        title.game.host.Step(2);
        // The back key would quit the title at other times, but quitting now would cut the reset
        // off halfway.
        Assert.False(EngineLoop.isQuitRequested);
        Assert.False(LoadManager.isChanging);
        Assert.False(title.cover.volumePopup.isOpen);
        Assert.False(ChildGateTop.Instance.isShown);
        // The flag that a scene change turns off is still on, so the refusals come from the
        // running reset and not from this flag.
        Assert.True(title.cover.canTap);

        // Together with the frames stepped since the confirmation, this covers all steps of the
        // reset; longer steps there need a longer wait here.
        title.game.host.StepSeconds(1.4f);
        Assert.False(title.cover.spinner.activeSelf);
        Assert.False(title.cover.resetText.activeSelf);
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(0, UserPrefsModel.tutorialStage);
        Assert.Equal("", UserPrefsModel.activeActor);
        Assert.Equal("", UserPrefsModel.photoPath);
        // The slug was fetched before the reset, so this shows that the existing object is emptied
        // and not just replaced in the list.
        Assert.Equal("", slug.scene);
        Assert.False(AreaModel.IsUnlocked("gym"));
        Assert.Equal(0, AchievementsManager.GetVal("UnlockedGym"));
        // The pending mark has to be gone once the reset is complete, along with the stored
        // achievements.
        Assert.False(Prefs.HasKey(PlayerDataReset.PENDING_KEY));
        Assert.False(Prefs.HasKey(AchievementsManager.PREFS_KEY));
        // A listener left behind would take the Escape at the end of this test, and the title
        // would no longer quit.
        Assert.Equal(0, LoadManager.backListenerCount);
        Assert.Equal("CoverScene", title.game.activeScene);
        title.game.host.Step(10);
        Assert.False(title.cover.fadedBG.gameObject.activeSelf);

        title.game.host.PressKey(KeyCode.Escape);
        title.game.host.Step(2);
        Assert.True(EngineLoop.isQuitRequested);
    }

    [Fact]
    public void The_developer_panel_starts_inactive_and_its_buttons_do_their_work_once()
    {
        Assert.False(title.cover.cheatContainer.gameObject.activeSelf);
        Assert.False(title.cover.achievementsButton.activeSelf);

        int before = UserPrefsModel.coins;
        // Each call adds 5000 coins, and five calls without a frame between them give 25000, so
        // none of them is swallowed.
        for (int i = 0; i < 5; i++) title.cover.GiveMoney();
        Assert.Equal(before + 25000, UserPrefsModel.coins);

        // The slide: a second tap while the panel moves is ignored without a sound.
        var panel = title.cover.cheatContainer;
        // The panel starts inactive, so it is switched on here and given some frames before it is
        // asked to slide.
        panel.gameObject.SetActive(true);
        title.game.host.Step(40);
        title.cover.CheatButtonTap();
        title.game.host.Step(1);
        int playing = title.shots;
        title.cover.CheatButtonTap();
        Assert.Equal(playing, title.shots);
        // The panel counts as open from the start of the slide, while movingCheats stays set until
        // the slide is over.
        Assert.True(title.cover.cheatsOpen);
        title.game.host.StepSeconds(0.5f);
        Assert.False(title.cover.movingCheats);
        // The comparison is exact, so the slide has to finish on the open position itself and not
        // merely close to it.
        Assert.Equal(title.cover.cheatsOpenPos, panel.localPosition.Y);

        // Unlocking a second time must change nothing, which is checked by comparing everything
        // the unlock touches before and after.
        title.cover.UnlockFoors();
        var first = Snapshot();
        title.cover.UnlockFoors();
        Assert.Equal(first, Snapshot());
        Assert.All(CoverController.floorAreas, a => Assert.True(AreaModel.IsUnlocked(a)));

        // Joins the lock states of areas and elevators and the achievement values into one string,
        // so that a single comparison covers them; an elevator without an interactable adds only
        // its name.
        static string Snapshot() =>
            string.Join(",", AreaModel.areas.Values.Select(a => a.areaName + a.unlocked)) + "|" +
            string.Join(",", CoverController.elevators.Select(e => e + InteractableModel.GetInteractable(e)?.unlocked)) + "|" +
            string.Join(",", AchievementsManager.Ids.Select(id => AchievementsManager.GetVal(id)));
    }
}
