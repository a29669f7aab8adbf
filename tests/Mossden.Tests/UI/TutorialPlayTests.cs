using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Rooms;
using Mossden.UI;
using Xunit.Abstractions;

namespace Mossden.Tests.UI;

/// <summary>
/// The first-run tutorial played by a finger that only ever touches where the hand shows: taps on its
/// fingertip, drags along its carry path, from the title screen of a new player to the finished tutorial.
/// </summary>
[Collection("Engine")]
public sealed class TutorialPlayTests : IDisposable
{
    private readonly TitleScreen title = new();
    private readonly ITestOutputHelper output;
    private DateTime now = new(2026, 1, 2, 10, 0, 0);

    public TutorialPlayTests(ITestOutputHelper output)
    {
        this.output = output;
        DataClock.now = () => now;
    }

    public void Dispose() => title.Dispose();

    private Mossden.Tests.Core.GameHost game => title.game;
    private UIController ui => UIController.instance;
    private TutorialController tutorial => ui.tutorialController;
    private Transform hand => tutorial.tutorialHand;

    private static Vector2 Screen(Vector2 world)
    {
        var p = Camera.main.WorldToScreenPoint(new Vector3(world, 0f));
        return new Vector2(p.X, p.Y);
    }

    private static Vector2 Pos(Transform t) => new(t.position.X, t.position.Y);

    /// <summary>Steps whole seconds, with the wall clock the missions read keeping pace.</summary>
    private void Seconds(int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            game.host.Step(60);
            now = now.AddSeconds(1);
        }
    }

    private void StepUntil(Func<bool> condition, int seconds, string what)
    {
        for (int i = 0; i < seconds * 4; i++)
        {
            if (condition()) return;
            game.host.Step(15);
            if (i % 4 == 3) now = now.AddSeconds(1);
        }
        Dump("timeout");
        Assert.Fail("waited " + seconds + " s for " + what);
    }

    private void Dump(string what)
    {
        output.WriteLine($"{what}: stage {UserPrefsModel.tutorialStage} phase '{tutorial.tutorialPhase}' hand {hand.gameObject.activeSelf} at {hand.position} " +
                         $"tap {tutorial.handTap} move {tutorial.moveHand} {tutorial.handStartPos}->{tutorial.handEndPos} open [{string.Join(",", ui.openUI)}] coins {UserPrefsModel.coins} cam {Camera.main.transform.position.X}");
    }

    /// <summary>The hand is up and tapping; the finger taps its tip.</summary>
    private void TapTheHand()
    {
        Assert.True(hand.gameObject.activeInHierarchy, "the hand shows");
        Assert.True(tutorial.handTap, "the hand taps");
        game.host.Tap(Screen(Pos(hand)));
        game.host.Step(3);
    }

    /// <summary>The hand is up and travelling; the finger carries the thing along the same path.</summary>
    private void FollowTheHand()
    {
        Assert.True(hand.gameObject.activeInHierarchy, "the hand shows");
        Assert.True(tutorial.moveHand, "the hand travels");
        game.host.Drag(Screen(tutorial.handStartPos), Screen(tutorial.handEndPos), 40);
    }

    private bool chestShown => ChestTimerController.instance.transform.parent.gameObject.activeSelf;

    /// <summary>Only the buttons named are interactable among the HUD's four, and the chest button is away.</summary>
    private void AtStage(int stage, string phase, params Button[] free)
    {
        Dump("stage " + stage);
        Assert.Equal(stage, UserPrefsModel.tutorialStage);
        Assert.Equal(phase, ui.currTutorialPhase());
        foreach (var b in new[] { tutorial.SlugButton, tutorial.ShopButton, tutorial.MissionButton, tutorial.HomeButton })
            Assert.True(free.Contains(b) == b.interactable, b.name + (b.interactable ? " is free" : " is locked"));
        Assert.False(chestShown, "the chest button is hidden");
        Assert.False(CameraScroll.instance.canScroll);
    }

    private Button CloseOf(GameObject content) =>
        content.GetComponentsInChildren<Button>(true).First(b => b.gameObject.name == "CloseButton");

    private void TapCentre(GameObject go)
    {
        var c = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(c);
        game.host.Tap(Screen(new Vector2((c[0].X + c[2].X) / 2f, (c[0].Y + c[2].Y) / 2f)));
        game.host.Step(3);
    }

    /// <summary>From the first floor's start: the slug list, Fizzwick into the room, the snack, the energy popup.</summary>
    private void PlayToTheEnergyPopup()
    {
        // 0: the slug button, then Fizzwick's row.
        AtStage(0, "select", tutorial.SlugButton);
        TapTheHand();
        StepUntil(() => ui.slugSelectOpen && tutorial.SlugButton.interactable == false, 2, "the slug list");
        game.host.Step(40);
        AtStage(0, "select");
        TapTheHand();
        StepUntil(() => UserPrefsModel.tutorialStage == 1, 2, "Fizzwick in the room");

        // 1: the snack poofs in and goes to Fizzwick.
        StepUntil(() => tutorial.moveHand && hand.gameObject.activeSelf, 3, "the snack");
        game.host.Step(30);
        AtStage(1, "feeding");
        FollowTheHand();
        StepUntil(() => UserPrefsModel.tutorialStage == 2, 10, "the energy float");

        // 2: the full-energy popup.
        game.host.Step(30);
        AtStage(2, "energy");
    }

    [Fact]
    public void A_new_player_finishes_the_tutorial_touching_only_where_the_hand_shows()
    {
        title.Tap("PlayButton");
        game.StepUntilShown("Floor1");
        game.host.Step(5);
        var fizzwick = ActorModel.GetActor(TutorialController.TutorialSlug);
        PlayToTheEnergyPopup();
        TapCentre(CloseOf(ui.genericPopup.EnergyFullContent).gameObject);
        game.host.Step(40);

        // 4: the shop button, then the console's buy button.
        AtStage(4, "shop1", tutorial.ShopButton);
        TapTheHand();
        game.host.Step(60);
        AtStage(4, "shop1");
        TapTheHand();
        Assert.True(InteractableModel.GetInteractable("console").purchased);
        game.host.Step(60);

        // 5: Fizzwick onto the console; the training brings the level-up popup.
        AtStage(5, "interaction");
        FollowTheHand();
        StepUntil(() => ui.openUI.Contains("level"), 20, "the level-up popup");
        Assert.Equal(2, fizzwick.level);
        game.host.Step(30);
        TapCentre(CloseOf(ui.genericPopup.LevelUpContent).gameObject);
        game.host.Step(60);

        // 6: the missions button, then the first mission; the reward popup after its 60 s.
        AtStage(6, "interaction", tutorial.MissionButton);
        TapTheHand();
        game.host.Step(60);
        AtStage(6, "interaction");
        TapTheHand();
        Assert.True(fizzwick.onMission);
        StepUntil(() => ui.missionsController.rewardPopup.gameObject.activeSelf, 90, "the mission's reward");
        game.host.Step(60);
        TapCentre(CloseOf(ui.missionsController.rewardPopup.gameObject).gameObject);
        game.host.Step(60);

        // 7: the fedora onto Fizzwick.
        StepUntil(() => tutorial.moveHand, 3, "the hat");
        AtStage(7, "hat");
        FollowTheHand();
        StepUntil(() => UserPrefsModel.tutorialStage == 8, 3, "the hat on");
        game.host.Step(30);

        // 8: the shop, the food tab, the snack.
        AtStage(8, "shop2", tutorial.ShopButton);
        TapTheHand();
        game.host.Step(60);
        AtStage(8, "shop2");
        TapTheHand();
        game.host.Step(20);
        Assert.Contains("position hand 2", game.host.logs);
        TapTheHand();
        game.host.Step(60);

        // 9: the info step, on the slug list and the card.
        Assert.Equal(9, UserPrefsModel.tutorialStage);
        TapCentre(ui.slugBTN);
        game.host.Step(60);
        TapTheHand();
        game.host.Step(60);
        TapTheHand();
        game.host.Step(30);

        Assert.Equal(10, UserPrefsModel.tutorialStage);
        Assert.Equal(100, AchievementsManager.GetVal("CompletedTutorial"));
        Assert.Equal(75, UserPrefsModel.coins);
        Assert.Equal(2, fizzwick.level);
        Assert.Equal("fedora01", fizzwick.equips.GetValueOrDefault("hat"));
        Assert.All(new[] { tutorial.SlugButton, tutorial.ShopButton, tutorial.MissionButton, tutorial.HomeButton }, b => Assert.True(b.interactable));
        Assert.True(CameraScroll.instance.canScroll);
        Assert.True(tutorial.slugScroller.enabled && tutorial.shopScroller.enabled && tutorial.shopSlider.enabled);
        Assert.True(chestShown);
        Assert.Empty(game.host.errors);
    }

    [Fact]
    public void After_a_data_reset_the_game_step_leads_through_the_round_door_and_the_run_to_the_shop()
    {
        UserPrefsModel.ResetData();
        title.Tap("PlayButton");
        game.StepUntilShown("Floor1");
        game.host.Step(5);
        PlayToTheEnergyPopup();
        TapCentre(CloseOf(ui.genericPopup.EnergyFullContent).gameObject);
        game.host.Step(40);

        // 3: with no coins, Fizzwick goes to the round door, which the view has moved to show.
        AtStage(3, "game");
        var door = EngineObject.FindObjectOfType<RoundDoor>();
        float half = CameraScroll.instance.camWidth / 2f, cam = CameraScroll.instance.camPos;
        var doorBox = door._collider.bounds;
        Assert.InRange(doorBox.min.X, cam - half, cam + half);
        Assert.InRange(tutorial.handStartPos.X, cam - half + 0.5f, cam + half - 0.5f);
        FollowTheHand();
        var select = ui.levelSelectController;
        StepUntil(() => select.isActiveAndEnabled, 5, "the level select");
        Assert.False(tutorial.GameSelectX.interactable);
        game.host.Step(30);

        // The one open game, played by a seeded finger; its result panel pays a tutorial run at least 600.
        TapCentre(select.GetComponentsInChildren<RectTransform>(true).First(r => r.name == "TanglerootFallsPlay").gameObject);
        using (new Mossden.Shell.MiniGameAutoplay(7))
        {
            game.StepUntilShown("TanglerootFalls", 3000);
            game.StepUntilShown("Floor1", 12000);
        }
        game.host.Step(10);
        Assert.True(UserPrefsModel.coins >= 600);
        AtStage(4, "shop1", tutorial.ShopButton);
        Assert.True(hand.gameObject.activeSelf);
        Assert.Empty(game.host.errors);
    }
}
