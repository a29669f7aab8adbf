/*
 * Checks that a mission finished before the floor starts pays its coins and shows its popup on
 * start, and pays nothing more after the level is loaded again. The before callback prepares the
 * save and hands the mission and balance out through captured locals.
 */
using Mossden.Core;
using Mossden.Data;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class PendingRewardAtStartTests
{
    [Fact]
    public void A_finished_mission_waiting_in_the_save_pays_once_when_the_floor_starts()
    {
        int coins = 0;
        MissionModel mission = null;
        using var floor = new MenuFloor(before: () =>
        {
            mission = MissionModel.missions.Values.First(m => m.missionGroup == 0 && m.rewards.Any(r => r.type == RewardType.Coins));
            MissionModel.GetMissions(true);
            mission.SetComplete(true);
            // Read after completion, so the later sum holds only if payment waits for the floor to
            // start.
            coins = UserPrefsModel.coins;
        });
        // Each reward is cut to a whole number before summing: two of 15 at 1.5 give 22 + 22 = 44,
        // not 45.
        int paid = mission.rewards.Where(r => r.type == RewardType.Coins).Sum(r => (int)(int.Parse(r.value) * MissionModel.coinsModifier));
        Assert.Equal(coins + paid, UserPrefsModel.coins);
        Assert.Empty(MissionModel.pending);
        Assert.True(floor.ui.missionsController.rewardPopup.gameObject.activeSelf);
        Assert.Equal(new[] { "reward" }, floor.ui.openUI);

        floor.ui.missionsController.HideReward();
        LoadManager.LoadLevel("Floor1", true, true);
        floor.game.StepUntil(() => LoadManager.isChanging, 50);
        floor.game.StepUntilShown("Floor1");
        floor.Step(5);
        Assert.Equal(coins + paid, UserPrefsModel.coins);
        Assert.False(floor.ui.missionsController.rewardPopup.gameObject.activeSelf);
        Assert.Empty(floor.game.host.errors);
    }
}
