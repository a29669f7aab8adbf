using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Tests.Engine.Audio;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>What the slug list, the slug card, the mission cards and the reward popup play, heard through a fake device.</summary>
[Collection("Engine")]
public sealed class MenuSoundTests : IDisposable
{
    private readonly FakeAudioDevice audio = FakeAudioDevice.Install();
    private HudFloor floor;

    public void Dispose()
    {
        floor?.Dispose();
        audio.Dispose();
    }

    private void Start(int stage = 10)
    {
        floor = new HudFloor(stage);
        AudioSystem.device = audio;
    }

    /// <summary>Clips played since the last call.</summary>
    private List<string> Heard()
    {
        var played = audio.calls.Where(c => c.StartsWith("play ")).Select(c => c.Split(' ')[1]).ToList();
        audio.calls.Clear();
        return played;
    }

    private SlugListElement Row(string slug)
    {
        floor.ui.SlugSelectOpen(false);
        floor.Step();
        Heard();
        return floor.ui.slugScroller.listElements.First(r => r.name == slug);
    }

    [Fact]
    public void Opening_the_card_from_its_row_plays_the_tap_and_the_popup_once_each()
    {
        Start();
        Row("Webbin").ShowInfoPanel();
        floor.Step(3);

        var heard = Heard();
        Assert.Equal(1, heard.Count(c => c == "tapSlug"));
        Assert.Equal(1, heard.Count(c => c == "popup"));
        Assert.True(floor.ui.infoPopup.open);
    }

    /// <summary>A row tap that is refused does nothing, quietly.</summary>
    [Theory]
    [InlineData("away", 10)]       // the slug is out on a mission
    [InlineData("tutorial", 3)]    // in the tutorial only Fizzwick answers
    [InlineData("info", 3)]        // and no card opens
    [InlineData("reward", 9)]      // a locked reward slug during the info tutorial
    public void A_refused_row_tap_is_silent(string refusal, int stage)
    {
        Start(stage);
        if (refusal == "away") ActorModel.GetActor("Webbin").onMission = true;
        var row = Row(refusal == "reward" ? "Zappet" : "Webbin");

        if (refusal == "info") row.ShowInfoPanel();
        else row.SpawnSlug();
        floor.Step(3);

        Assert.Empty(Heard());
        Assert.False(floor.ui.infoPopup.open);
    }

    /// <summary>The lock plays its own clip, every other refusal the pulse; three quick taps are three clips though one pulse runs.</summary>
    [Theory]
    [InlineData(MissionLockType.ActorLocked, "lockedMission")]
    [InlineData(MissionLockType.ActorLevel, "lockedMissionPulse")]
    [InlineData(MissionLockType.ActorBusy, "lockedMissionPulse")]
    [InlineData(MissionLockType.LowCoins, "lockedMissionPulse")]
    [InlineData(MissionLockType.InProgress, "lockedMissionPulse")]
    public void A_refused_mission_card_tap_plays_its_clip_on_every_tap(MissionLockType lockType, string clip)
    {
        Start();
        var menu = floor.ui.missionsController;
        floor.ui.MissionsOpen(false);
        var mission = MissionModel.missions.Values.First(m => m.missionGroup == 0);
        mission.entryFee = 30;
        mission.lockType = lockType;
        var go = EngineObject.Instantiate(Resources.Load<GameObject>(MissionListElement.TEMPLATE));
        go.transform.SetParent(menu.contentContainer, false);
        var card = go.GetComponent<MissionListElement>();
        card.InitialSetup(mission, 1, menu);
        floor.Step();
        Heard();

        card.MissionTap();
        floor.Step();
        Assert.True(card.isPulsing);
        card.MissionTap();
        card.MissionTap();
        floor.Step();

        Assert.Equal([clip, clip, clip], Heard());
    }

    [Fact]
    public void Each_reward_shown_plays_the_opening_clip_once()
    {
        Start();
        var menu = floor.ui.missionsController;
        var group = MissionModel.missions.Values.Where(m => m.missionGroup == 0).ToList();
        Heard();

        group[0].SetComplete(true);
        group[1].SetComplete(true);          // waits behind the first
        floor.ui.CheckMissionRewards();      // the chest coming ready while one is up shows nothing more
        floor.Step();
        Assert.Equal(1, Heard().Count(c => c == "rewardOpen"));

        menu.HideReward();                   // the waiting one comes up
        floor.Step();
        Assert.Equal(1, Heard().Count(c => c == "rewardOpen"));
        menu.HideReward();
        floor.Step();
        Assert.Equal(0, Heard().Count(c => c == "rewardOpen"));
    }
}
