/*
 * Drives the HUD's UIController on a HudFloor and checks how its stack of open entries governs
 * room dragging, the dark background, the HUD buttons and which menus may open. A test pushes or
 * pops entries, directly or through the menu calls, then steps frames, because fades, slides and
 * the coin tally advance with the frames and not inside the call. Flags and the stack are
 * therefore read straight after a call, positions and alpha after enough frames. UserPrefsModel is
 * static state, so tests set the tutorial stage they depend on before the call that reads it.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>
/// xUnit runs classes of one collection one after another, which the static UserPrefsModel and
/// engine state need. It also makes a new instance for each test case, so each gets its own floor
/// and disposes it.
/// </summary>
[Collection("Engine")]
public sealed class UIControllerTests : IDisposable
{
    private readonly HudFloor floor = new();

    public void Dispose() => floor.Dispose();

    private UIController ui => floor.ui;
    private float bgAlpha => ui.fadedBGImage.color.a;
    private bool bgShown => ui.fadedBGImage.gameObject.activeSelf;

    [Fact]
    public void Pushes_and_pops_switch_dragging_and_fade_the_dark_background()
    {
        // The fade takes eight frames: alpha is still 0 right after the push, short of BG_ALPHA
        // after seven and exactly on it after the eighth.
        Assert.Equal(0, ui.DisplayedUI());
        Assert.False(bgShown);

        ui.AddUI("shop");
        Assert.False(floor.room.dragEnabled);
        Assert.True(bgShown);
        Assert.Equal(0f, bgAlpha);
        floor.Step(7);
        Assert.True(bgAlpha < UIController.BG_ALPHA);
        floor.Step();
        Assert.Equal(UIController.BG_ALPHA, bgAlpha);
        Assert.False(ui.fadeInBG);

        // An empty name pops the top entry. With "shop" still below, dragging stays off and the
        // background stays up; they depend on the stack being empty, not on a pop having happened.
        ui.AddUI("LowCoins");
        ui.RemoveUI("");
        Assert.Equal(new[] { "shop" }, ui.openUI);
        Assert.False(floor.room.dragEnabled);
        Assert.True(bgShown);

        // Popping the last entry gives dragging back at once, but the background object stays
        // active until its own eight-frame fade ends.
        ui.RemoveUI("");
        Assert.True(floor.room.dragEnabled);
        Assert.True(ui.fadeOutBG);
        floor.Step(7);
        Assert.True(bgShown);
        floor.Step();
        Assert.False(bgShown);
        Assert.Equal(0f, bgAlpha);

        // Popping an empty stack removes nothing; a name not on the stack removes nothing.
        ui.RemoveUI("");
        ui.AddUI("mission");
        ui.RemoveUI("shop");
        Assert.Equal(new[] { "mission" }, ui.openUI);
    }

    [Fact]
    public void A_push_during_the_fade_out_fades_in_again_from_nothing()
    {
        // Ten frames outlast the fade-in, so the pop starts from full alpha; three more leave it
        // part way down.
        ui.AddUI("shop");
        floor.Step(10);
        ui.RemoveUI("");
        floor.Step(3);
        Assert.True(bgAlpha > 0f && bgAlpha < UIController.BG_ALPHA);
        // The new push drops the part-faded alpha to 0 instead of carrying on from it, so the full
        // eight frames are needed again.
        ui.AddUI("mission");
        Assert.True(ui.fadeInBG);
        Assert.False(ui.fadeOutBG);
        Assert.Equal(0f, bgAlpha);
        floor.Step(8);
        Assert.Equal(UIController.BG_ALPHA, bgAlpha);
    }

    [Fact]
    public void Removing_by_name_takes_the_first_entry_with_that_name()
    {
        // The duplicate shows which end is searched: taking the first leaves mission, slugSelect,
        // while taking the last would leave slugSelect, mission.
        ui.AddUI("slugSelect");
        ui.AddUI("mission");
        ui.AddUI("slugSelect");
        ui.RemoveUI("slugSelect");
        Assert.Equal(new[] { "mission", "slugSelect" }, ui.openUI);
        Assert.True(ui.IsPopupActive("mission"));
        Assert.False(ui.IsPopupActive("shop"));
    }

    // c coins, s shop, m missions, l slug list, h home, x chest; upper case: shown, lower case: hidden.
    [Theory]
    [InlineData("shop", 10, "Csmlhx")]
    [InlineData("mission", 10, "csMLhx")]
    [InlineData("slugSelect", 10, "csMLhx")]
    [InlineData("info", 10, "csMLhx")]
    [InlineData("level", 3, "csMlhx")]
    [InlineData("level", 10, "csmlhx")]
    [InlineData("LockedDoor", 10, "csmlhx")]
    public void The_top_entry_decides_which_buttons_stay(string top, int tutorialStage, string expected)
    {
        // The stage is set before the push because it changes the outcome: under "level" the
        // missions button stays at stage 3 and leaves at stage 10.
        UserPrefsModel.tutorialStage = tutorialStage;
        ui.AddUI(top);
        floor.Step(30);
        Assert.Equal(expected, Buttons());

        // With the stack empty again the six buttons must return to their start points, whichever
        // of them had left.
        ui.RemoveUI("");
        floor.Step(30);
        Assert.Equal("CSMLHX", Buttons());
    }

    /// <summary>
    /// Turns the six buttons' positions into one string: upper case at startPoint, lower case at
    /// destination. Under "shop" only the coins button is at its start, which gives "Csmlhx". The
    /// comparison is exact, so a button still sliding fails here; callers step 30 frames first.
    /// </summary>
    private string Buttons()
    {
        var s = "";
        foreach (var (go, c) in new[] { (ui.coinsBTN, 'c'), (ui.shopBTN, 's'), (ui.missionsBTN, 'm'), (ui.slugBTN, 'l'), (ui.homeBTN, 'h'), (ui.chestBTN, 'x') })
        {
            var b = go.GetComponent<ButtonHide>();
            var p = b.rectT.anchoredPosition;
            Assert.True(p == b.startPoint || p == b.destination, go.name + " stopped half way");
            s += p == b.startPoint ? char.ToUpperInvariant(c) : c;
        }
        return s;
    }

    [Theory]
    [InlineData("", "shop", true)]
    [InlineData("slugSelect", "shop", false)]
    [InlineData("mission", "shop", false)]
    [InlineData("", "missions", true)]
    [InlineData("slugSelect", "missions", true)]
    [InlineData("shop", "missions", false)]
    [InlineData("", "slugs", true)]
    [InlineData("mission", "slugs", true)]
    [InlineData("shop", "slugs", false)]
    [InlineData("LowCoins", "slugs", false)]
    public void A_menu_opens_only_over_the_entries_it_may_cover(string top, string menu, bool opens)
    {
        // An empty top means an empty stack, so nothing is pushed. Counting after the push makes
        // the last check cover refusals too: missions over slugSelect goes from 1 to 2, missions
        // over shop stays at 1.
        if (top != "") ui.AddUI(top);
        int before = ui.DisplayedUI();
        switch (menu)
        {
            case "shop": ui.ShopOpen(); Assert.Equal(opens, ui.shopOpen); break;
            case "missions": ui.MissionsOpen(false); Assert.Equal(opens, ui.missionsOpen); break;
            default: ui.SlugButtonTap(false); Assert.Equal(opens, ui.slugSelectOpen); break;
        }
        Assert.Equal(before + (opens ? 1 : 0), ui.DisplayedUI());
    }

    [Fact]
    public void Menus_slide_in_and_their_panels_go_away_after_sliding_out()
    {
        // SlugButtonTap is a toggle: this call opens the list and the same call further down
        // closes it.
        ui.SlugButtonTap(false);
        Assert.Equal(ui.slugButtonDown, ui.slugButton.sprite);
        Assert.True(ui.slugScroller.gameObject.activeSelf);
        ui.MissionsOpen(false);
        Assert.Equal(new[] { "slugSelect", "mission" }, ui.openUI);
        floor.Step(30);

        // Closing clears missionsOpen at once, but the panel must stay active while it slides out,
        // so its object is checked 30 frames later.
        ui.MissionsClose(false);
        Assert.False(ui.missionsOpen);
        floor.Step(30);
        Assert.False(ui.missionsController.gameObject.activeSelf);

        ui.SlugButtonTap(false);
        Assert.Equal(ui.slugButtonUp, ui.slugButton.sprite);
        floor.Step(30);
        Assert.False(ui.slugScroller.gameObject.activeSelf);
        Assert.Equal(0, ui.DisplayedUI());

        // Opening the shop is what marks new items as seen: it clears the stored flag and hides
        // the notification in the same call.
        UserPrefsModel.newItems = true;
        ui.ShopOpen();
        Assert.False(UserPrefsModel.newItems);
        Assert.False(ui.shopNotification.activeSelf);
        ui.ShopClose();
        Assert.Equal(0, ui.DisplayedUI());
    }

    [Fact]
    public void Background_taps_close_the_top_entry_only_when_allowed()
    {
        // Empty stack: nothing.
        ui.FadedBGTap();
        Assert.Equal(0, ui.DisplayedUI());

        ui.ShopOpen();
        ui.FadedBGTap(); // still fading in
        Assert.True(ui.shopOpen);
        // Ten frames take the background past its eight-frame fade, after which the same tap
        // closes the shop.
        floor.Step(10);
        ui.FadedBGTap();
        Assert.False(ui.shopOpen);
        Assert.Equal(0, ui.DisplayedUI());

        // During the tutorial the background ignores taps; the popup's own button still closes it.
        UserPrefsModel.tutorialStage = 2;
        ui.LockedDoorPopup(true);
        // The wait rules out the fade as the reason the next tap is ignored, leaving the tutorial
        // stage as the cause.
        floor.Step(10);
        ui.FadedBGTap();
        Assert.Equal("LockedDoor", floor.popup.current);
        ui.LockedDoorPopup(false);
        Assert.Equal("", floor.popup.current);
        Assert.Equal(0, ui.DisplayedUI());

        // While the info card is due the list is held only where a tutorial can finish it: not here.
        UserPrefsModel.tutorialStage = 9;
        ui.SlugButtonTap(false);
        floor.Step(10);
        ui.FadedBGTap();
        Assert.False(ui.slugSelectOpen);
    }

    [Fact]
    public void The_level_select_toggles_and_slides_the_remembered_slug_back_out()
    {
        // A null argument still opens the panel and pushes its entry. The frames that follow let
        // the fade finish, or the background tap would be ignored. The panel is inactive right
        // after that tap, with no slide to wait for.
        ui.ToggleLevelSelect(null);
        Assert.True(ui.levelSelectController.gameObject.activeSelf);
        Assert.Equal(new[] { "levelSelect" }, ui.openUI);
        floor.Step(10);
        ui.FadedBGTap();
        Assert.False(ui.levelSelectController.gameObject.activeSelf);
        Assert.Equal(0, ui.DisplayedUI());
    }

    [Fact]
    public void The_counter_shows_small_gains_at_once_and_tallies_large_ones_exactly()
    {
        int start = UserPrefsModel.coins;
        Assert.Equal(start.ToString(), ui.coinText.text);

        // A gain of 8 is on the counter after one frame, and the tally is over by the second.
        UserPrefsModel.AddCoins(8);
        ui.UpdateCoins();
        floor.Step();
        Assert.Equal((start + 8).ToString(), ui.coinText.text);
        floor.Step();
        Assert.False(ui.tallyingCoins);

        UserPrefsModel.AddCoins(1000);
        ui.UpdateCoins();
        floor.Step();
        Assert.True(ui.tallyingCoins);
        Assert.NotEqual(start + 1008, ui.coinAmount);
        ui.UpdateCoins(); // a second call joins the running tally
        // These coins arrive after the last UpdateCoins, yet the running tally must include them:
        // 8 + 1000 + 50 puts the counter at start + 1058, neither short nor counted twice.
        UserPrefsModel.AddCoins(50);
        floor.game.StepUntil(() => !ui.tallyingCoins, 200);
        Assert.Equal(start + 1058, ui.coinAmount);
        Assert.Equal((start + 1058).ToString(), ui.coinText.text);
    }

    [Fact]
    public void A_huge_balance_still_lands_and_the_tally_ends()
    {
        // On top of a positive balance this sum would overflow an int. The counter has to stop at
        // exactly int.MaxValue, not wrap to a negative number or tally without end.
        UserPrefsModel.AddCoins(int.MaxValue);
        ui.UpdateCoins();
        floor.game.StepUntil(() => !ui.tallyingCoins, 200);
        Assert.False(ui.tallyingCoins);
        Assert.Equal(int.MaxValue, ui.coinAmount);
    }

    [Fact]
    public void The_trash_image_takes_the_slug_buttons_place()
    {
        // SlugOnTrash and the slug button's visibility switch together, within the call and with
        // no frame between.
        ui.ShowTrashButton(true);
        Assert.True(ui.SlugOnTrash());
        Assert.False(ui.slugButton.gameObject.activeSelf);
        ui.ShowTrashButton(false);
        Assert.False(ui.SlugOnTrash());
        Assert.True(ui.slugButton.gameObject.activeSelf);
    }

    [Fact]
    public void Developer_buttons_do_nothing_during_the_tutorial_or_without_an_active_slug()
    {
        int coins = UserPrefsModel.coins;
        UserPrefsModel.tutorialStage = 1;
        ui.MONEYADD();
        ui.XPADD();
        Assert.Equal(coins, UserPrefsModel.coins);
        UserPrefsModel.tutorialStage = 10;
        // XPADD needs an active slug and must cope with an empty name; MONEYADD does not need one.
        // The rise of exactly 1000 also shows that the calls made at stage 1 added no coins.
        UserPrefsModel.activeActor = "";
        ui.XPADD();
        ui.MONEYADD();
        Assert.Equal(coins + 1000, UserPrefsModel.coins);
    }

    [Fact]
    public void Without_a_tutorial_controller_the_hooks_are_inert()
    {
        // With no tutorial controller the queries answer false or an empty string and the other
        // hooks must not throw. CheckTutorial still writes its log line, although it returns
        // false.
        Assert.False(ui.CheckTutorial("spawn", true));
        Assert.False(ui.IsTutorialActive());
        Assert.Equal("", ui.currTutorialPhase());
        ui.StartTutorial();
        ui.HideTutorialHand();
        Assert.Contains("[UIController] Checking tutorial stage 'spawn'", floor.game.host.logs);
    }
}
