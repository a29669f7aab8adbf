/*
 * Checks the one popup panel that shows the game's messages, from a locked door to a level-up.
 * Tests mostly open and close it through UIController, then compare popup.current, the openUI
 * stack and the picture on screen, which have to agree after each step. xUnit makes a new instance
 * of the class for each test, so each starts with its own HudFloor and disposes it at the end. The
 * video tests also set static switches for the ad service before opening the low coins popup, then
 * step frames until the payout.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Offers;
using Mossden.UI;
using Stallo = MarzelDigital.Upsell.Stallo;

namespace Mossden.Tests.UI;

/// <summary>
/// Tests in one xUnit collection run one after another, which matters because they write static
/// state such as UserPrefsModel, Stallo.IsOnline and VideoAdNetwork.script.
/// </summary>
[Collection("Engine")]
public sealed class GenericPopupTests : IDisposable
{
    private readonly HudFloor floor = new();

    public void Dispose() => floor.Dispose();

    private UIController ui => floor.ui;
    private GenericPopupController popup => floor.popup;
    private int bgIndex => ui.fadedBG.transform.GetSiblingIndex();

    [Fact]
    public void A_shown_popup_grows_in_over_ten_frames_and_turns_its_rays()
    {
        var slug = ActorModel.actors.Values.First();
        ui.ShowLevelPopup(slug);
        // X and Y start at zero while Z stays 1, so only the visible plane grows.
        Assert.Equal(Vector3.Zero with { Z = 1 }, popup.transform.localScale);
        // Nine frames must fall short of full size and the tenth must land on exactly 1, since the
        // check below allows no tolerance.
        floor.Step(9);
        Assert.True(popup.transform.localScale.X < 1f);
        floor.Step();
        Assert.Equal(1f, popup.transform.localScale.X);
        Assert.False(popup.scalingUp);
        Assert.True(popup.LevelUpContent.activeSelf);
        Assert.True(popup.BG_Spotlight.activeSelf);
        Assert.NotEqual(0f, popup.level_Ray1.localEulerAngles.Z);
        // The sprite carries only the slug's name, so the folder is put back in front of it. This
        // also ties SLUG_PORTRAITS to that folder.
        Assert.Equal(GenericPopupController.SLUG_PORTRAITS + slug.actorName, "Sprites/BackpackGeneric/UI/Slugs/" + popup.slugImage.sprite.name);
    }

    [Fact]
    public void A_missing_portrait_keeps_the_picture_shown()
    {
        var loader = new GameObject("Portrait").AddComponent<LevelUpPopup>();
        loader.slugImage = loader.gameObject.AddComponent<Mossden.Engine.UI.Image>();
        var slug = ActorModel.actors.Values.First().actorName;
        // A known slug goes first so that there is a picture to keep when the unknown name fails
        // to load.
        loader.ShowPopup(slug);
        Assert.Equal(slug, loader.slugImage.sprite.name);
        Assert.Equal(new Vector2(200, 200), loader.slugImage.rectTransform.sizeDelta);
        loader.ShowPopup("NoSuchSlug");
        Assert.Equal(slug, loader.slugImage.sprite.name);
    }

    [Fact]
    public void A_refused_popup_leaves_no_entry_on_the_stack()
    {
        ui.LockedDoorPopup(true);
        // The door popup is still up, so this request is refused. Had it pushed an entry anyway,
        // closing the door popup would leave DisplayedUI at 1 with nothing on screen.
        ui.LowEnergyPopupOpen();
        Assert.Equal("LockedDoor", popup.current);
        Assert.Equal(new[] { "LockedDoor" }, ui.openUI);
        ui.LockedDoorPopup(false);
        Assert.Equal(0, ui.DisplayedUI());
        Assert.True(floor.room.dragEnabled);
    }

    [Fact]
    public void Level_up_replaces_a_popup_and_the_background_goes_back_under_the_menus()
    {
        int home = bgIndex;
        ui.LockedDoorPopup(true);
        // The dark background sits one sibling below the popup, so it covers the menus but not the
        // popup itself.
        Assert.Equal(popup.transform.GetSiblingIndex() - 1, bgIndex);
        var slug = ActorModel.actors.Values.First();
        ui.ShowLevelPopup(slug);
        Assert.Equal("LevelUp", popup.current);
        // The stack calls this entry "level" while popup.current says "LevelUp"; the two names are
        // not interchangeable.
        Assert.Equal(new[] { "level" }, ui.openUI);
        Assert.False(popup.LockedDoorContent.activeSelf);
        ui.HideLevelPopup();
        Assert.Equal("", popup.current);
        // The index is compared with the one read before anything opened, so replacing one popup
        // by another must not lose the background's first place.
        Assert.Equal(home, bgIndex);
        Assert.Equal(0, ui.DisplayedUI());
    }

    [Fact]
    public void The_same_kind_again_changes_nothing()
    {
        ui.NewGearPopup(true);
        // Twelve frames are past the ten of the growth, so a restarted animation would show up as
        // a scale below 1 or as scalingUp being true.
        floor.Step(12);
        popup.ShowPopup("NewGear", true, null);
        Assert.Equal(1f, popup.transform.localScale.X);
        Assert.False(popup.scalingUp);
        // The call above went straight to the popup; this one goes through UIController, where a
        // repeat could also push a second stack entry.
        ui.NewGearPopup(true);
        Assert.Equal(new[] { "NewGear" }, ui.openUI);
    }

    [Fact]
    public void The_full_energy_popup_takes_the_place_of_a_shown_popup_while_the_tutorial_runs()
    {
        ui.ShowEnergyPopup();
        // HudFloor starts at tutorial stage 10 and no tutorial is active yet, so the request shows
        // nothing.
        Assert.Equal("", popup.current);
        ui.tutorialController = ui.gameObject.AddComponent<TutorialController>();
        ui.tutorialController.isActive = true;

        ui.LockedDoorPopup(true);
        // Unlike the low energy popup, which is refused while another is up, this one replaces the
        // door popup and its stack entry.
        ui.ShowEnergyPopup();
        Assert.Equal("EnergyFull", popup.current);
        Assert.Equal(new[] { "EnergyFull" }, ui.openUI);
        ui.HideEnergyPopup();
        Assert.Equal(0, ui.DisplayedUI());
        // Closing has a second effect: the controller added above must now stand at stage 1.
        Assert.Equal(1, ui.tutorialController.tutorialStage);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void The_level_up_popup_shows_the_level_and_the_new_missions_banner(int level, bool newMissions)
    {
        UserPrefsModel.newMissions = newMissions;
        // The loop reads xpNext afresh on each pass, because the amount needed belongs to the
        // current level. A slug already at the wanted level gets no XP.
        var slug = ActorModel.actors.Values.First();
        while (slug.level < level) slug.AddXP(slug.xpNext, "");
        ui.ShowLevelPopup(slug);
        Assert.Equal("Level " + level, popup.levelText.text);
        Assert.Equal(newMissions, popup.newMissionBanner.activeSelf);
    }

    [Theory]
    [InlineData("Bored", true)]
    [InlineData("TooManyProps", false)]
    public void Only_closing_the_bored_popup_stores_the_bored_flag(string kind, bool stored)
    {
        // Cleared first, so a true value afterwards can only come from closing the popup.
        UserPrefsModel.boredUsed = false;
        popup.ShowPopup(kind, true, null);
        popup.HidePopup();
        Assert.Equal(stored, UserPrefsModel.boredUsed);
    }

    [Fact]
    public void Every_kind_has_its_close_button_that_empties_the_stack()
    {
        UserPrefsModel.tutorialStage = 3; // the background ignores taps: the buttons must do
        var slug = ActorModel.actors.Values.First();
        foreach (var open in new Action[]
        {
            () => ui.LockedDoorPopup(true), () => ui.LockedMinigamePopup(true), () => ui.NewGearPopup(true),
            () => ui.TooManyPropsPopup(true), () => ui.BoredPopup(true), () => ui.LockedSlugPopup(true),
            () => ui.LowCoins(true), ui.LowEnergyPopupOpen, () => ui.ShowLevelPopup(slug),
        })
        {
            // A kind may be refused while another is showing, so the two checks at the end of each
            // round also guarantee a clean start for the next.
            open();
            // The kind has to be read before the button is pressed, since closing resets
            // popup.current to an empty string.
            var content = popup.transform.Find(ContentName(popup.current));
            var close = content.Find("CloseButton").GetComponent<Mossden.Engine.UI.Button>();
            close.Press();
            Assert.Equal("", popup.current);
            Assert.Equal(0, ui.DisplayedUI());
        }
    }

    /// <summary>
    /// Maps a popup kind to the name of its child object. Most follow one pattern, as "LevelUp"
    /// gives "LevelUpContent"; the two listed kinds do not.
    /// </summary>
    private static string ContentName(string kind) => kind switch
    {
        "Bored" => "BoredPopup",
        "LockedSlug" => "LockedSlug",
        _ => kind + "Content",
    };

    [Theory]
    [InlineData(1f, 100)]
    [InlineData(1.5f, 150)]
    [InlineData(0.999f, 99)]
    public void A_video_pays_a_hundred_coins_times_the_modifier(float modifier, int coins)
    {
        // Fractions of a coin are dropped, not rounded: 100 times 0.999 is 99.9 and pays 99.
        Assert.Equal(coins, LowCoinsController.VideoAmount(modifier));
    }

    [Fact]
    public void Without_a_video_the_low_coins_popup_only_explains()
    {
        // Set before the popup opens, because the message and the video button are checked
        // straight after opening, with no frame between.
        Stallo.IsOnline = false;
        ui.LowCoins(true);
        var low = popup.LowCoinsContent.GetComponent<LowCoinsController>();
        Assert.EndsWith("playing <color=#beff66>mini-games</color>", low.message.text);
        Assert.False(low.videoButton.activeSelf);
    }

    [Fact]
    public void A_watched_video_pays_and_closes_the_popup_half_a_second_later()
    {
        Stallo.IsOnline = true;
        VideoAdNetwork.script = VideoAdScript.Watched;
        ui.LowCoins(true);
        var low = popup.LowCoinsContent.GetComponent<LowCoinsController>();
        Assert.EndsWith("for <color=#beff66>100 coins</color>", low.message.text);
        Assert.True(low.videoButton.activeSelf);
        int coins = UserPrefsModel.coins;
        low.videoButton.GetComponent<Mossden.Engine.UI.Button>().Press();
        // Steps only until the balance changes, so the half second measured below starts at the
        // payout and not at the button press.
        floor.game.StepUntil(() => UserPrefsModel.coins != coins, 300);
        Assert.Equal(coins + 100, UserPrefsModel.coins);
        Assert.Equal("LowCoins", popup.current);
        // Just over the half second delay; the check before it shows that the popup was still up
        // when the coins arrived.
        floor.game.host.StepSeconds(0.55f);
        Assert.Equal("", popup.current);
        Assert.Equal((coins + 100).ToString(), ui.coinText.text);
        Assert.Equal(0, ui.DisplayedUI());
    }

    [Fact]
    public void Closing_the_popup_before_the_payout_leaves_the_menu_beneath_open()
    {
        Stallo.IsOnline = true;
        VideoAdNetwork.script = VideoAdScript.Watched;
        ui.ShopOpen();
        ui.LowCoins(true);
        var low = popup.LowCoinsContent.GetComponent<LowCoinsController>();
        int coins = UserPrefsModel.coins;
        low.ShowVideo();
        floor.game.StepUntil(() => UserPrefsModel.coins != coins, 300);
        // Closes the popup inside the half second between payout and automatic close.
        ui.LowCoins(false);
        Assert.Equal(new[] { "shop" }, ui.openUI);
        // Long enough for the delayed close to come due. If it still acted, it would take the shop
        // off the stack, as the popup's own entry is already gone.
        floor.game.host.StepSeconds(1f);
        Assert.Equal(new[] { "shop" }, ui.openUI);
        Assert.True(ui.shopOpen);
        Assert.Equal((coins + 100).ToString(), ui.coinText.text);
    }

    /// <summary>
    /// The two cases end differently: after a skipped video the popup stays up, while the watched
    /// one was closed by hand before its video ended.
    /// </summary>
    [Theory]
    [InlineData(VideoAdScript.Skipped, false)]
    [InlineData(VideoAdScript.Watched, true)]
    public void A_skipped_video_or_a_popup_hidden_mid_video_pays_nothing(VideoAdScript script, bool hideMidVideo)
    {
        Stallo.IsOnline = true;
        VideoAdNetwork.script = script;
        ui.LowCoins(true);
        var low = popup.LowCoinsContent.GetComponent<LowCoinsController>();
        int coins = UserPrefsModel.coins;
        low.ShowVideo();
        if (hideMidVideo) ui.LowCoins(false);
        // Nothing is expected to change, so there is no condition to wait for and a fixed time is
        // stepped instead.
        floor.game.host.StepSeconds(3f);
        Assert.Equal(coins, UserPrefsModel.coins);
        Assert.Equal(hideMidVideo ? "" : "LowCoins", popup.current);
    }
}
