/*
 * Covers the mission menu: which cards it lists, what a card shows and does for each lock, and how
 * finished missions queue their rewards. Each test calls Start first, which builds the floor that
 * menu reads from. Some tests open the real menu and read its list, others make a single card with
 * Card to force a lock. The reward tests complete missions and follow the popup, the pending list
 * and the openUI stack together.
 */
using System.Numerics;
using System.Reflection;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class MissionMenuTests : IDisposable
{
    private HudFloor floor;

    /// <summary>
    /// The floor is made by Start and not by the constructor, so it can still be null here.
    /// </summary>
    public void Dispose() => floor?.Dispose();

    private MissionMenuController menu => floor.ui.missionsController;
    /// <summary>
    /// The action is passed on as beforeBuild, so it sees loaded data but runs before the HUD is
    /// made.
    /// </summary>
    private void Start(Action before = null) => floor = new HudFloor(10, beforeBuild: before);

    /// <summary>
    /// Writes the private field directly because SetComplete(true) would also bring up a reward
    /// popup. The field is found by name, so renaming it breaks these tests at run time and not at
    /// compile time.
    /// </summary>
    private static void SetCompleted(MissionModel m) =>
        typeof(MissionModel).GetField("_completed", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(m, true);

    private static List<MissionModel> Group0 => MissionModel.missions.Values.Where(m => m.missionGroup == 0).ToList();

    private static float X(Component c) => ((RectTransform)c.transform).anchoredPosition.X;

    [Fact]
    public void A_group_all_done_shows_the_finished_image_and_no_width()
    {
        Start();
        foreach (var m in Group0) SetCompleted(m);
        UserPrefsModel.newMissions = true;
        floor.ui.MissionsOpen(false);
        Assert.Empty(menu.listElements);
        Assert.Equal(0f, menu.contentContainer.sizeDelta.X);
        Assert.True(menu.finishedImage.activeSelf);
        // The new missions flag was set to true above, yet opening the menu must leave the badge
        // off.
        Assert.False(menu.newMissionNotification.activeSelf);
    }

    [Fact]
    public void Completed_missions_leave_gaps_closed_and_cards_are_numbered_in_order()
    {
        Start();
        var g = Group0;
        SetCompleted(g[1]);
        SetCompleted(g[3]);
        floor.ui.MissionsOpen(false);
        // Each card takes 500 units and is placed by its centre. With two of four missions done,
        // the remaining two sit at 250 and 750 in a container 1000 wide.
        Assert.Equal(new[] { 250f, 750f }, menu.listElements.Select(X));
        // Numbers follow the place in the list: the third mission of the group is shown as
        // "Mission 2" once the second is done.
        Assert.Equal(new[] { "Mission 1", "Mission 2" }, menu.listElements.Select(c => c.nameText.text));
        Assert.Equal(1000f, menu.contentContainer.sizeDelta.X);
        Assert.Equal("LV." + g[0].actorLevel + " " + g[0].actor.species, menu.listElements[0].requirementText.text);
        Assert.False(menu.finishedImage.activeSelf);
    }

    private MissionListElement Card(MissionModel m, MissionLockType lockType)
    {
        // The lock is set before InitialSetup, which builds the card's look from the mission.
        m.lockType = lockType;
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(MissionListElement.TEMPLATE));
        go.transform.SetParent(menu.contentContainer, false);
        var card = go.GetComponent<MissionListElement>();
        card.InitialSetup(m, 1, menu);
        return card;
    }

    /// <summary>What a card shows for each lock, and what pulses when it is tapped.</summary>
    [Theory]
    [InlineData(MissionLockType.NoLock, 0, "playButton", null)]
    [InlineData(MissionLockType.NoLock, 30, "coinButton", null)]
    [InlineData(MissionLockType.ActorLevel, 30, "playButton", "requirementsContainer")]
    [InlineData(MissionLockType.ActorBusy, 30, "playButton", "slugImage")]
    [InlineData(MissionLockType.ActorLocked, 30, "lockImage", "lockImage")]
    [InlineData(MissionLockType.LowCoins, 30, "coinButton", "coinButton")]
    [InlineData(MissionLockType.InProgress, 30, "TimerContainer", "TimerContainer")]
    public void A_card_shows_its_lock_and_a_refused_tap_pulses_the_reason(MissionLockType lockType, int fee, string shown, string pulsed)
    {
        Start();
        floor.ui.MissionsOpen(false);
        var m = Group0[0];
        // The fee decides the button of an unlocked card: 0 shows the play button, 30 the coin
        // button with its price.
        m.entryFee = fee;
        var card = Card(m, lockType);
        var parts = new Dictionary<string, GameObject>
        {
            ["playButton"] = card.playButton.gameObject, ["coinButton"] = card.coinButton.gameObject,
            ["lockImage"] = card.lockImage.gameObject, ["TimerContainer"] = card.TimerContainer,
        };
        // Exactly one of the four parts may be visible, so the other three are checked as hidden
        // too.
        foreach (var (name, go) in parts) Assert.Equal(name == shown, go.activeSelf);
        if (shown == "coinButton") Assert.Equal("30", card.coinText.text);
        // Too few coins fades the whole card, while a slug that is busy or below the level fades
        // only the play button.
        Assert.Equal(lockType == MissionLockType.LowCoins ? 0.5f : 1f, card.canvasGroup.alpha);
        bool halfPlay = lockType is MissionLockType.ActorLevel or MissionLockType.ActorBusy;
        Assert.Equal(halfPlay ? 0.5f : 1f, card.playButton.color.a);
        // Unlocked cards stop here, as they have no reason to pulse.
        if (pulsed == null) return;

        var target = pulsed switch
        {
            "requirementsContainer" => card.requirementsContainer,
            "slugImage" => card.slugImage.transform,
            "lockImage" => card.lockImage.transform,
            "coinButton" => card.coinButton.transform,
            _ => card.TimerContainer.transform,
        };
        // The resting scale is measured, since the parts need not all rest at 1.
        float start = target.localScale.X;
        card.MissionTap();
        card.MissionTap(); // a second tap during the pulse starts no second pulse
        // The pulse rises and falls within the 20 frames, so the highest scale is kept on the way.
        // It must peak 0.2 to 0.3 above the start and come back to exactly the start.
        float most = start;
        for (int i = 0; i < 20; i++)
        {
            floor.Step();
            most = MathF.Max(most, target.localScale.X);
        }
        Assert.InRange(most, start + 0.2f, start + 0.3f);
        Assert.Equal(start, target.localScale.X);
        Assert.False(card.isPulsing);
    }

    /// <summary>
    /// Positions run from right to left and are centred on 0. Two or three stand 100 apart; four
    /// use gaps of 100, 80 and 100. The unknown key "nobody" is left out before spacing, so four
    /// keys with it give the layout for three.
    /// </summary>
    [Theory]
    [InlineData(new[] { "harn" }, new[] { 0f })]
    [InlineData(new[] { "sarno", "harn" }, new[] { 50f, -50f })]
    [InlineData(new[] { "dusko", "nobody", "mollo", "harn" }, new[] { 100f, 0f, -100f })]
    [InlineData(new[] { "harn", "mollo", "dusko", "sarno" }, new[] { 140f, 40f, -40f, -140f })]
    public void The_crew_lines_up_by_number(string[] keys, float[] xs)
    {
        Start();
        floor.ui.MissionsOpen(false);
        var m = Group0[0];
        m.characters = keys.ToList();
        var card = Card(m, MissionLockType.NoLock);
        Assert.Equal(xs, card.characters.Select(c => ((RectTransform)c.transform).anchoredPosition.X));
        // Names are the keys with a capital first letter, as "dusko" becomes "Dusko", in the order
        // of the keys.
        Assert.Equal(keys.Where(k => k != "nobody").Select(k => char.ToUpperInvariant(k[0]) + k[1..]), card.characters.Select(c => c.name));
    }

    [Fact]
    public void A_mission_without_length_shows_a_full_timer()
    {
        Start();
        floor.ui.MissionsOpen(false);
        var m = Group0[0];
        // With no length there is no fraction of time to work out, so the card has to show a full
        // ring and stop updating.
        m.length = 0;
        var card = Card(m, MissionLockType.InProgress);
        floor.Step();
        Assert.Equal(1f, card.radialOverlay.fillAmount);
        Assert.False(card.updateTimer);
    }

    [Fact]
    public void A_free_tap_charges_and_sends_the_slug_away()
    {
        Start();
        // Coins, level and unlock are all arranged before the menu opens, so that the card in the
        // list comes up with no lock.
        UserPrefsModel.AddCoins(1000);
        var m = Group0[1];
        m.actorLevel = 1;
        MissionModel.GetMissions(true);
        if (!m.actor.isUnlocked) ContentModel.Unlock(m.actor.contentGroup);
        floor.ui.MissionsOpen(false);
        var card = menu.listElements.First(c => c.thisMission == m);
        // The card holds its lock as text, while the mission holds a MissionLockType value.
        Assert.Equal("NoLock", card.lockType);
        int coins = UserPrefsModel.coins;
        card.MissionTap();
        Assert.Equal(coins - m.entryFee, UserPrefsModel.coins);
        Assert.True(m.inProgress);
        Assert.True(m.actor.onMission);
        // The card is looked up again, so the check holds whether the menu refreshes its cards or
        // replaces them.
        Assert.Equal("InProgress", menu.listElements.First(c => c.thisMission == m).lockType);
    }

    private static void Pending(MissionModel m)
    {
        m.SetComplete(true);
    }

    [Fact]
    public void Two_rewards_show_one_after_the_other_and_a_chest_while_one_is_up_pushes_nothing()
    {
        Start();
        var g = Group0;
        Pending(g[0]);
        Assert.Equal(new[] { "reward" }, floor.ui.openUI);
        Assert.True(menu.rewardPopup.gameObject.activeSelf);
        Assert.Same(g[0], menu.rewardPopup.currMission);
        Pending(g[1]); // finishes while the first is up: it waits
        Assert.Same(g[0], menu.rewardPopup.currMission);
        floor.ui.CheckMissionRewards(); // the chest coming ready
        Assert.Equal(new[] { "reward" }, floor.ui.openUI);

        menu.HideReward();
        // Hiding one reward brings up the waiting one in the same call, with no frame between, and
        // the stack still holds a single "reward" entry.
        Assert.Same(g[1], menu.rewardPopup.currMission);
        Assert.Equal(new[] { "reward" }, floor.ui.openUI);
        menu.HideReward();
        Assert.False(menu.rewardPopup.gameObject.activeSelf);
        Assert.Equal(0, floor.ui.DisplayedUI());
        Assert.Empty(MissionModel.pending);
    }

    [Fact]
    public void An_item_being_placed_holds_the_next_reward_until_it_lands()
    {
        Start();
        var g = Group0;
        Pending(g[0]);
        Pending(g[1]);
        // While an item is being placed, HideReward closes the popup but leaves the second mission
        // in the pending list. It takes the later CheckMissionRewards call to show it.
        floor.ui.ToggleItemSpawning(true);
        menu.HideReward();
        Assert.False(menu.rewardPopup.gameObject.activeSelf);
        Assert.Single(MissionModel.pending);
        floor.ui.CheckMissionRewards(); // the poof has finished
        Assert.Same(g[1], menu.rewardPopup.currMission);
    }

    [Fact]
    public void A_reward_over_the_open_menu_holds_mission_then_empties_the_stack()
    {
        Start();
        floor.ui.MissionsOpen(false);
        Pending(Group0[0]);
        // Over the open menu the reward adds no entry of its own, so "mission" stands for both and
        // hiding the reward removes it.
        Assert.Equal(new[] { "mission" }, floor.ui.openUI);
        menu.HideReward();
        Assert.Equal(0, floor.ui.DisplayedUI());
    }

    [Fact]
    public void The_badge_comes_back_after_a_restart_and_the_first_opening_clears_it()
    {
        // The flag is set before the HUD is built, as it would be when read from a save, so the
        // badge has to come from the stored value.
        Start(() => UserPrefsModel.newMissions = true);
        Assert.True(menu.newMissionNotification.activeSelf);
        floor.ui.MissionsOpen(false);
        Assert.False(UserPrefsModel.newMissions);
        Assert.False(menu.newMissionNotification.activeSelf);
    }
}
