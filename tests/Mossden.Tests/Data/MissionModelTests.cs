/*
 * Drives missions through their whole life: listing with locks, starting, counting down,
 * completing, claiming rewards, resetting and the repairs made at load. A test calls Start first,
 * optionally with SQL that alters the constant data, and often ReadyFirst to make mission 1
 * startable. Time comes from `_now`, which Tick advances while calling UpdateMissions; a test may
 * also move it directly to imitate a clock change or a closed game. Restart reloads the models
 * from the stored player rows, so objects fetched before it must be looked up again. Dispose
 * releases the folder after each test.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>Missions on the shipped content after the start-up has unlocked the three packs;
/// mission 1 wants Fizzwick (pack1's scout) at level 2 for 25 coins and takes 60 seconds.</summary>
[Collection("Engine")]
public class MissionModelTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private DateTime _now = new(2026, 5, 4, 9, 30, 0);

    public MissionModelTests()
    {
        // The lambda reads the field at each call, so a later assignment to `_now` is seen by the
        // models at once.
        DataClock.now = () => _now;
    }

    public void Dispose() => _folder.Dispose();

    private static ActorModel Fizzwick => ActorModel.GetActor("Fizzwick");

    /// <summary>
    /// Sets the balance rather than adding to it: the difference is added and may be negative.
    /// Going from 1000 to 24 adds -976.
    /// </summary>
    private void Coins(int amount) => UserPrefsModel.AddCoins(amount - UserPrefsModel.coins);

    /// <summary>A first start as the start-up runs it, then the tutorial done.</summary>
    private void Start(string fixture = null)
    {
        // The fixture SQL has to run before LoadAll, because the models are built from the
        // constant rows during the load.
        if (fixture == null) _folder.InitFresh();
        else
        {
            _folder.PrivateConst(fixture);
            _folder.LoadAll();
        }
        StartupUnlocks();
        UserPrefsModel.tutorialStage = 10;
        // A modifier of 1 keeps the XP sums in the tests plain, so that 61 points given count as
        // 61.
        ActorModel.xpModifier = 1f;
    }

    private static void StartupUnlocks()
    {
        AreaModel.Unlock("lounge");
        ContentModel.Unlock("pack1");
        ContentModel.Unlock("pack2");
        ContentModel.Unlock("pack3");
    }

    private void Restart()
    {
        // The unlocks are repeated after the load, in the same order as in Start, because a real
        // start-up runs them each time. State that a test expects to find again must have been
        // stored before this call.
        _folder.Restart();
        _folder.LoadAll();
        StartupUnlocks();
    }

    private void Tick(int seconds)
    {
        // Moves one second per update, so a 60-second mission is updated 60 times. Adding to
        // `_now` directly passes time without any update, which is a different case.
        for (int i = 0; i < seconds; i++)
        {
            _now = _now.AddSeconds(1);
            MissionModel.UpdateMissions();
        }
    }

    private MissionModel ReadyFirst()
    {
        var first = MissionModel.GetMissions(true)[0];
        // Level 1 takes 60 XP, so 61 lifts the slug to the level 2 that mission 1 wants and leaves
        // 1 over. Start must have run before, since the mission list and the balance come from the
        // loaded models.
        first.actor.AddXP(60 + 1, "");
        Coins(1000);
        return first;
    }

    // ---------------------------------------------------------------- rewards text

    public static TheoryData<string, string[]> RewardTexts => new()
    {
        { "", [] },
        { "<Rewards><Reward><Type>Coins</Type><Val>150</Val></Reward></Rewards>", ["Coins 150 '150'"] },
        { "<Rewards><Reward><Type>Prop</Type><Val>bedroomKey, kitchenKey</Val></Reward></Rewards>",
            ["Prop bedroomKey 'bedroomKey, kitchenKey'", "Prop kitchenKey 'bedroomKey, kitchenKey'"] },
        { "<Rewards><Reward><Type>Equipable</Type><Val>crown01</Val><Name>Golden Crown</Name></Reward>" +
          "<Reward><Type>Sparkles</Type><Val>9</Val></Reward><Reward><Type>XP</Type><Val>40</Val></Reward></Rewards>",
            ["Equipable crown01 'Golden Crown'", "XP 40 '40'"] },
        { "<Rewards><Reward><Type>Coins", [] },
        { "<Other><Reward><Type>Coins</Type><Val>5</Val></Reward></Other>", [] },
    };

    /// <summary>
    /// A comma list gives one reward per value, each showing the whole list when there is no Name.
    /// An unknown type drops out while its neighbours stay. Empty text, text cut off midway and a
    /// root other than Rewards each give an empty list, not an exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(RewardTexts))]
    public void TheRewardsTextGivesOneRewardPerValue(string xml, string[] expected)
    {
        Start();
        // Built without a row, so the text set here is the sole input to ProcessRewards.
        var mission = new MissionModel(null) { rewardsXML = xml };

        mission.ProcessRewards();

        Assert.Equal(expected, mission.rewards.Select(r => $"{r.type} {r.value} '{r.displayName}'"));
    }

    [Fact]
    public void AnUnknownRewardTypeIsLoggedAndSkipped()
    {
        Start();
        var mission = new MissionModel(null) { rewardsXML = "<Rewards><Reward><Type>Sparkles</Type><Val>9</Val></Reward></Rewards>" };

        mission.ProcessRewards();

        Assert.True(_folder.Logged("[MissionModel] Mission processing error: reward type map doesn't contain the type 'Sparkles'"));
    }

    [Fact]
    public void TheConstantRowsAreReadInIdOrderWithTheirCrew()
    {
        Start();
        // Comparing the keys with their sorted selves checks the order of enumeration, not just
        // which ids are there.
        Assert.Equal(MissionModel.missions.Keys.OrderBy(k => k), MissionModel.missions.Keys);
        var first = MissionModel.GetMission(1);
        Assert.Equal(["harn", "mollo"], first.characters);
        Assert.Equal(60, first.length);
        Assert.Null(MissionModel.GetMission(9999));
    }

    // ---------------------------------------------------------------- listing and locks

    [Theory]
    [InlineData("", MissionLockType.NoLock)]
    [InlineData("poor", MissionLockType.LowCoins)]
    [InlineData("busy poor", MissionLockType.ActorBusy)]
    [InlineData("done busy poor", MissionLockType.Completed)]
    [InlineData("young done busy poor", MissionLockType.ActorLevel)]
    [InlineData("running young", MissionLockType.InProgress)]
    [InlineData("locked running young", MissionLockType.ActorLocked)]
    public void TheFirstLockThatHoldsWins(string state, MissionLockType expected)
    {
        // The rows pile states on one another to fix the priority: slug locked, in progress, slug
        // level, completed, slug busy, low coins. With "done busy poor" three locks hold and
        // Completed is reported.
        Start();
        var first = MissionModel.GetMissions(true)[0];
        var slug = first.actor;
        // The mission must share the registered slug object, otherwise the changes made to `slug`
        // below would not reach the lock check.
        Assert.Same(Fizzwick, slug);
        if (!state.Contains("young")) slug.AddXP(61, "");
        Coins(state.Contains("poor") ? first.entryFee - 1 : 1000);
        if (state.Contains("busy")) slug.onMission = true;
        if (state.Contains("done")) first.SetComplete(true);
        if (state.Contains("running")) first.StartMission();
        if (state.Contains("locked")) ContentModel.GetContentGroup("pack1").SetUnlocked(false);
        // The balance is set again after the other steps, so it ends one coin below the fee
        // whatever they did to it: 24 for a fee of 25.
        if (state.Contains("poor")) Coins(first.entryFee - 1);

        // The mission is listed again because the first listing came before the state was set up.
        var listed = MissionModel.GetMissions(false)[0];

        Assert.Equal(expected, listed.lockType);
        Assert.Equal(expected != MissionLockType.NoLock, listed.locked);
    }

    [Fact]
    public void AMissionWhoseSlugCannotBeFoundListsAsSlugLockedWithoutASlug()
    {
        // The altered type matches no slug. The mission must still be listed, so the group keeps
        // its four entries, and the lock stands in for the missing slug.
        Start("UPDATE `mission` SET `actor_type` = 'astronaut' WHERE `mission_id` = 2");

        var listed = MissionModel.GetMissions(true);

        var second = listed.Single(m => m.id == 2);
        Assert.Null(second.actor);
        Assert.Equal(MissionLockType.ActorLocked, second.lockType);
        Assert.Equal(4, listed.Count);
        Assert.True(_folder.Logged("[MissionModel] No slug of type 'astronaut'"));
    }

    [Fact]
    public void AMissingSlugDoesNotStopTheLoadOfTheTablesAfterIt()
    {
        // Without a WHERE clause this takes the slug from each mission. Consumables and equipables
        // must still fill, and the misses must not be logged as errors.
        _folder.PrivateConst("UPDATE `mission` SET `actor_type` = 'astronaut'");
        _folder.LoadAll();

        Assert.NotEmpty(ConsumableModel.consumables);
        Assert.NotEmpty(EquipableModel.equips);
        Assert.Empty(_folder.Errors);
    }

    // ---------------------------------------------------------------- running on the clock

    [Fact]
    public void StartingChargesTheFeeSetsTheFinishTimeAndAsksForANoticeOnce()
    {
        Start();
        var first = ReadyFirst();
        var notices = new List<(string text, string title, DateTime at)>();
        MissionModel.onScheduleNotification += (text, title, at) => notices.Add((text, title, at));

        first.StartMission();
        // Starting a running mission again must change nothing: one notice, one entry in
        // `running`, and the fee taken once, 1000 - 25 = 975.
        first.StartMission();

        Assert.Equal([("Your slug has returned from a Mission. \nGo claim your reward now!", "MISSION COMPLETE!", _now.AddSeconds(60))], notices);

        Assert.True(first.inProgress);
        Assert.Equal(60, first.timeLeft);
        Assert.Equal(_now.AddSeconds(60), first.finishDate);
        Assert.Equal(1000 - first.entryFee, UserPrefsModel.coins);
        Assert.Equal([first], MissionModel.running);
    }

    [Fact]
    public void StartingWithTooFewCoinsLeavesNone()
    {
        Start();
        var first = MissionModel.GetMissions(true)[0];
        // With a fee of 25 the purse holds 20, and the charge stops at 0 instead of going to -5.
        Coins(first.entryFee - 5);

        first.StartMission();

        Assert.Equal(0, UserPrefsModel.coins);
    }

    [Fact]
    public void AMissionCompletesWhenItsTimeIsUp()
    {
        Start();
        var first = ReadyFirst();
        var completed = new List<MissionModel>();
        MissionModel.onMissionComplete += m => completed.Add(m);
        first.StartMission();

        // One second short of the 60. The remaining second is also read from the table, which
        // shows that progress is stored while the mission runs and not just at its end.
        Tick(59);
        Assert.True(first.inProgress);
        Assert.Equal(1, first.timeLeft);
        Assert.Equal(["1"], _folder.Query("SELECT `time_left` FROM `mission` WHERE `mission_id` = 1"));
        Assert.Empty(completed);

        Tick(1);
        Assert.Equal([first], completed);
        Assert.True(first.completed);
        Assert.False(first.inProgress);
        // Completed and pending are separate states: the mission is over, but its reward waits for
        // UnlockReward.
        Assert.True(first.isPending);
        Assert.Equal(0, first.timeLeft);
        Assert.Equal(_now, first.finishDate);
        Assert.Equal([first], MissionModel.pending);
        Assert.True(AchievementsManager.IsComplete("CompletedMission"));
    }

    [Fact]
    public void WithTheClockSetBackAMissionStillEndsAfterItsLength()
    {
        Start();
        var first = ReadyFirst();
        first.StartMission();
        // The finish date now lies two days and 60 seconds ahead. The mission can end on time only
        // if the updates count `timeLeft` down instead of waiting for that date.
        _now = _now.AddDays(-2);

        Tick(59);
        Assert.True(first.inProgress);
        Tick(1);
        Assert.True(first.completed);
    }

    [Fact]
    public void AMissionOfNoLengthEndsAtTheFirstTick()
    {
        // With no length the finish time equals the start time, and there is no second to count
        // down. The first update must still end the mission.
        Start("UPDATE `mission` SET `length` = 0 WHERE `mission_id` = 1");
        var first = ReadyFirst();
        first.StartMission();

        Tick(1);

        Assert.True(first.completed);
    }

    [Fact]
    public void AMissionThatEndedWhileTheGameWasClosedCompletesAtTheFirstTick()
    {
        Start();
        var first = ReadyFirst();
        first.StartMission();
        // The flag is set so that the reload can be seen to leave a slug alone while its mission
        // is still running.
        first.actor.onMission = true;
        Tick(10);

        _now = _now.AddHours(3);
        Restart();
        var back = MissionModel.GetMission(1);

        // Loading alone does not settle the mission: it comes back in progress with the stored 60
        // - 10 = 50 seconds, although its finish date passed hours ago.
        Assert.True(back.inProgress);
        Assert.False(back.completed);
        Assert.Same(Fizzwick, back.actor);
        Assert.True(Fizzwick.onMission);
        Assert.Equal(50, back.timeLeft);

        // No further second passes here, so it is the passed finish date and not the countdown of
        // 50 that ends the mission.
        MissionModel.UpdateMissions();
        Assert.True(back.completed);
        Assert.True(back.isPending);
        // Completion leaves the slug marked as away; its flag is not cleared by the update.
        Assert.True(Fizzwick.onMission);
    }

    [Fact]
    public void CompletingTheLastMissionOfAGroupOpensTheNextWhileRewardsWait()
    {
        Start();
        var group = MissionModel.GetMissions(true);
        Assert.Equal([1, 2, 3, 4], group.Select(m => m.id));

        // Three of four complete is not enough to advance, so the group stays at 0 and no new
        // missions are flagged.
        foreach (var m in group.Take(3)) m.CompleteMission();
        Assert.Equal(0, UserPrefsModel.missionGroup);
        Assert.False(UserPrefsModel.newMissions);

        group[3].CompleteMission();

        Assert.Equal(1, UserPrefsModel.missionGroup);
        Assert.True(UserPrefsModel.newMissions);
        // All four rewards are still unclaimed, so the next group opens on completion and does not
        // wait for claims.
        Assert.Equal(4, MissionModel.pending.Count);
        Assert.Equal([5, 6, 7, 8], MissionModel.GetMissions(false).Select(m => m.id));
    }

    [Fact]
    public void AGroupBeyondTheLastNeverAdvances()
    {
        Start();
        // No mission belongs to group 99. An empty group must not count as complete, or the number
        // would climb with each check.
        UserPrefsModel.missionGroup = 99;

        MissionModel.CheckCurrentMissionGroupComplete();

        Assert.Equal(99, UserPrefsModel.missionGroup);
    }

    // ---------------------------------------------------------------- rewards

    [Theory]
    [InlineData(1f, 100)]
    [InlineData(1.5f, 150)]
    [InlineData(0.333f, 33)]
    public void CoinRewardsAreScaledByTheEconomy(float modifier, int gained)
    {
        Start("UPDATE `mission` SET `rewards` = '<Rewards><Reward><Type>Coins</Type><Val>100</Val></Reward></Rewards>' WHERE `mission_id` = 1");
        // Set after the load, so the scaling cannot be fixed when the reward text is read. For
        // 0.333 the product is 33.3 and the player gets 33 whole coins.
        MissionModel.coinsModifier = modifier;
        var first = ReadyFirst();
        first.CompleteMission();
        int before = UserPrefsModel.coins;

        first.UnlockReward();

        Assert.Equal(before + gained, UserPrefsModel.coins);
        Assert.False(first.isPending);
    }

    [Fact]
    public void ClaimingTwiceGrantsOnce()
    {
        Start();
        var first = ReadyFirst();
        first.CompleteMission();
        int before = UserPrefsModel.coins;

        first.UnlockReward();
        // The first claim clears the pending mark, and this call must then grant nothing: the gain
        // stays at 100 coins. The stored mark is checked too, so that a restart cannot offer the
        // reward again.
        first.UnlockReward();

        Assert.Equal(before + 100, UserPrefsModel.coins);
        Assert.Empty(MissionModel.pending);
        Assert.Equal(["0"], _folder.Query("SELECT `pending` FROM `mission` WHERE `mission_id` = 1"));
    }

    [Fact]
    public void AGrantThatFailsCostsNeitherTheOtherRewardsNorTheClaim()
    {
        Start("UPDATE `mission` SET `rewards` = '<Rewards><Reward><Type>Coins</Type><Val>100</Val></Reward>" +
              "<Reward><Type>Equipable</Type><Val>partyhat01</Val><Name>Party Hat</Name></Reward></Rewards>' WHERE `mission_id` = 1");
        var first = ReadyFirst(); // 100 coins and the party hat
        first.CompleteMission();
        // The exception is thrown from inside the grant, through the purchase event. The hat
        // counts as purchased all the same, the coins arrive, and the claim is closed and stored,
        // with the failure left in the log.
        EquipableModel.onPurchase += _ => throw new InvalidOperationException("the room fell over");
        int before = UserPrefsModel.coins;

        first.UnlockReward();

        Assert.Equal(before + 100, UserPrefsModel.coins);
        Assert.True(EquipableModel.GetEquipable("partyhat01").purchased);
        Assert.Equal(["0"], _folder.Query("SELECT `pending` FROM `mission` WHERE `mission_id` = 1"));
        Assert.True(_folder.Logged("[MissionModel] Could not grant Equipable 'partyhat01' of mission 1"));
    }

    [Fact]
    public void AnXpRewardWithoutASlugIsSkippedAndLogged()
    {
        Start("UPDATE `mission` SET `rewards` = '<Rewards><Reward><Type>XP</Type><Val>40</Val></Reward>" +
              "<Reward><Type>Coins</Type><Val>10</Val></Reward></Rewards>' WHERE `mission_id` = 2");
        var second = MissionModel.GetMission(2);
        second.CompleteMission();
        // The slug is removed after completion, so the claim meets an XP reward with nobody to
        // receive it. That reward alone is skipped; the 10 coins after it are paid and the claim
        // ends as usual.
        second.actor = null;
        int before = UserPrefsModel.coins;

        second.UnlockReward();

        Assert.Equal(before + 10, UserPrefsModel.coins);
        Assert.True(_folder.Logged("[MissionModel] XP reward of mission 2 skipped"));
        Assert.False(second.isPending);
    }

    [Fact]
    public void EveryKindOfRewardIsGrantedThroughItsModel()
    {
        Start("UPDATE `mission` SET `rewards` = '<Rewards>" +
              "<Reward><Type>XP</Type><Val>30</Val></Reward>" +
              "<Reward><Type>Interactable</Type><Val>rainbowSlide</Val><Name>Rainbow Slide</Name></Reward>" +
              "<Reward><Type>Prop</Type><Val>bedroomKey</Val><Name>Bedroom Key</Name></Reward>" +
              "<Reward><Type>Equipable</Type><Val>crown01</Val><Name>Golden Crown</Name></Reward>" +
              "<Reward><Type>Consumable</Type><Val>moonCake</Val><Name>Moon Cake</Name></Reward>" +
              "<Reward><Type>MiniGame</Type><Val>glimmerchute</Val><Name>Glimmer Chute</Name></Reward>" +
              "<Reward><Type>ContentGroup</Type><Val>bonus</Val><Name>Bonus</Name></Reward>" +
              "</Rewards>' WHERE `mission_id` = 1");
        var first = ReadyFirst();
        // The crown and the moon cake are expected on Floor1 below, so the scene and the active
        // slug must be set before the claim places them.
        Fizzwick.scene = "Floor1";
        UserPrefsModel.activeActor = "Fizzwick";
        int before = UserPrefsModel.coins;
        first.CompleteMission();

        first.UnlockReward();

        Assert.Equal(before, UserPrefsModel.coins); // every granted item here is free
        // ReadyFirst gave 61 XP and the reward adds 30; level 1 used up 60, which leaves 31.
        Assert.Equal(61 + 30 - 60, Fizzwick.xp);
        Assert.True(InteractableModel.GetInteractable("rainbowSlide").purchased);
        Assert.True(InteractableModel.GetInteractable("rainbowSlide").unlocked);
        Assert.True(PropModel.GetProp("bedroomKey").present);
        Assert.Equal("Floor1", EquipableModel.GetEquipable("crown01").scene);
        Assert.True(ConsumableModel.GetConsumable("moonCake").unlocked);
        Assert.Equal(["moonCake"], ConsumableModel.GetItems("Floor1").Select(i => i.model.consumableName));
        Assert.True(MiniGameModel.IsUnlocked("glimmerchute"));
        Assert.Equal(4, ContentModel.GetContentGroup("bonus").missionActorGroup);
    }

    [Fact]
    public void TheResetOpensEveryMissionAgain()
    {
        Start();
        var first = ReadyFirst();
        first.StartMission();
        // One mission is running and another is complete with its reward waiting, so the reset has
        // both kinds of state to clear.
        MissionModel.GetMission(2).CompleteMission();

        MissionModel.ResetData();
        // DISTINCT folds the two rows into one value, so a single -1 means that both have lost
        // their slug.
        Assert.Equal(["-1"], _folder.Query("SELECT DISTINCT `actor_id` FROM `mission` WHERE `mission_id` IN (1, 2)"));
        Restart();

        // Checked after the reload, so the cleared state must have been written and not just set
        // in memory.
        Assert.All(MissionModel.missions.Values, m =>
        {
            Assert.False(m.completed || m.inProgress || m.isPending);
            Assert.Equal(0, m.timeLeft);
        });
    }

    // ---------------------------------------------------------------- the player table at start-up

    [Fact]
    public void AnOlderPlayerTableGainsTheThreeColumnsInOrderOnce()
    {
        // The table exists before the first load and lacks the last three columns. They must be
        // appended in this order, and the row already there must read as no time left and nothing
        // pending.
        _folder.Exec("CREATE TABLE `mission` (`mission_id` INTEGER NOT NULL, `completed` INTEGER DEFAULT 0, " +
                     "`in_progress` INTEGER DEFAULT 0, `finish_date` TEXT)");
        _folder.Exec("INSERT INTO `mission` VALUES (3, 0, 0, '2026-05-04 09:00:00')");

        _folder.InitFresh();

        Assert.Equal(["mission_id", "completed", "in_progress", "finish_date", "time_left", "pending", "actor_id"],
            _folder.Query("SELECT `name` FROM pragma_table_info('mission')"));
        var third = MissionModel.GetMission(3);
        Assert.Equal(0, third.timeLeft);
        Assert.False(third.isPending);
        Assert.Equal(1, _folder.CountLogged("[LocalDB] Adding column 'actor_id' to table 'mission'"));
        Assert.True(_folder.Logged("[MissionModel] Checking DB update"));

        _folder.Restart();
        _folder.LoadAll();
        // The log covers both starts, so a count that is still 1 means the second start added
        // nothing.
        Assert.Equal(1, _folder.CountLogged("[LocalDB] Adding column 'actor_id'"));
        // Indexes start at 0, so the seventh column is at index 6.
        Assert.True(_folder.Logged("[MissionModel] Field actor_id found at index 6"));
    }

    [Fact]
    public void ASlugLeftAwayWithoutAMissionIsBroughtBack()
    {
        Start();
        // The slug is marked as away while no mission has it, a state that no completion or claim
        // would ever end. The load has to clear it.
        ActorModel.GetActor("Webbin").onMission = true;

        Restart();

        Assert.False(ActorModel.GetActor("Webbin").onMission);
        Assert.True(_folder.Logged("[MissionModel] Found slug in limbo, unlocking"));
    }

    [Fact]
    public void AGrantedKeyWhoseRoomStayedLockedOpensItAndItsElevator()
    {
        Start("UPDATE `mission` SET `rewards` = '<Rewards><Reward><Type>Prop</Type><Val>kitchenKey</Val><Name>Key</Name></Reward></Rewards>' WHERE `mission_id` = 2");
        MissionModel.GetMission(2).CompleteMission();
        // Claiming grants the key but does not use it, so the kitchen is still locked afterwards.
        MissionModel.GetMission(2).UnlockReward();
        Assert.False(AreaModel.IsUnlocked("kitchen"));

        // The load finds the claimed key reward with its room still locked. It opens the room and
        // the elevator to it, and the key is gone afterwards, as if it had been used.
        Restart();

        Assert.True(AreaModel.IsUnlocked("kitchen"));
        Assert.True(InteractableModel.GetInteractable("elevator1").unlocked);
        Assert.False(PropModel.GetProp("kitchenKey").present);
        Assert.True(_folder.Logged("[MissionModel] Area locked, unlocking"));
        Assert.True(_folder.Logged("[MissionModel] Unlocking elevator to area"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AClaimedFifthMissionBringsTheIceSlideBack(bool stillPending, bool unlocked)
    {
        Start();
        var fifth = MissionModel.GetMission(5);
        fifth.SetComplete(true);
        if (!stillPending)
        {
            fifth.UnlockReward();
            // Locked again after the claim, so the stored data shows a claimed mission without its
            // mini-game. The load reopens it in that case, but leaves it locked while the reward
            // is still pending.
            MiniGameModel.GetMiniGame("glimmerchute").SetUnlocked(false);
        }

        Restart();

        Assert.Equal(unlocked, MiniGameModel.IsUnlocked("glimmerchute"));
    }
}
