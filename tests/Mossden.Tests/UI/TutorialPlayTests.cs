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
        Assert.Equal(TutorialController.DropPoint, tutorial.handStartPos);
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
        Assert.Equal(TutorialController.DropPoint, tutorial.handStartPos);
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

    private static (Vector2 min, Vector2 max) Box(GameObject go)
    {
        if (go.transform is RectTransform rt)
        {
            var c = new Vector3[4];
            rt.GetWorldCorners(c);
            return (new Vector2(c[0].X, c[0].Y), new Vector2(c[2].X, c[2].Y));
        }
        var b = go.GetComponent<Collider2D>().bounds;
        return (new Vector2(b.min.X, b.min.Y), new Vector2(b.max.X, b.max.Y));
    }

    private static GameObject Named(Component under, string name) =>
        under.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;

    [Fact]
    public void Every_place_the_hand_points_at_lies_on_its_object_with_the_camera_at_its_start()
    {
        // The menus are opened straight, so the tutorial stays out of the way.
        UserPrefsModel.tutorialStage = 10;
        var fizzwick = ActorModel.GetActor(TutorialController.TutorialSlug);
        while (fizzwick.level < 2) fizzwick.AddXP(10, "");
        title.Tap("PlayButton");
        game.StepUntilShown("Floor1");
        game.host.Step(5);
        var misses = new List<string>();
        float cam = CameraScroll.instance.camPos;
        void On(string what, Vector2 point, GameObject target, float slack = 0f)
        {
            var (min, max) = Box(target);
            var near = Vector2.Clamp(point, min, max);
            if (Vector2.Distance(near, point) > slack || !target.activeInHierarchy)
                misses.Add($"{what}: {point} is off {target.name} {min}..{max}{(target.activeInHierarchy ? "" : " (hidden)")}");
        }
        Vector2 Shown(GameObject button) { var p = button.GetComponent<ButtonHide>().shownPosition; return new Vector2(p.X, p.Y); }

        // The room: the round door and the drop point on the floor (the console comes last, once bought).
        On("round door", TutorialController.RoundDoorTarget, EngineObject.FindObjectOfType<RoundDoor>().gameObject, 0.5f);
        // Things put down at the drop point stand on the floor in sight, clear of the HUD buttons.
        var drop = TutorialController.DropPoint;
        Assert.InRange(drop.X, cam - CameraScroll.instance.camWidth / 2f + 1f, cam + CameraScroll.instance.camWidth / 2f - 1f);
        Assert.InRange(drop.Y, -4.2f, Mossden.Art.RoomArt.FloorTop);
        foreach (var button in new[] { ui.slugBTN, ui.shopBTN, ui.missionsBTN, ui.homeBTN, ui.coinsBTN })
        {
            var (min, max) = Box(button);
            Assert.False(Vector2.Clamp(drop, min - Vector2.One, max + Vector2.One) == drop, "the drop point is under " + button.name);
        }

        // The HUD buttons the hand taps.
        On("slug button", Shown(ui.slugBTN) + TutorialController.SlugButtonTap, ui.slugBTN);
        On("shop button", Shown(ui.shopBTN) + TutorialController.ShopButtonTap, ui.shopBTN);
        var missionTap = Shown(ui.missionsBTN) + TutorialController.MissionButtonTap;
        On("missions button", missionTap, ui.missionsBTN);

        // The slug list: the first row, its info button, and the card's likes.
        ui.SlugSelectOpen(false);
        game.host.Step(60);
        var row = ui.slugScroller.listElements[0];
        Assert.Equal(TutorialController.TutorialSlug, row.gameObject.name);
        On("first slug row", TutorialController.FirstSlugRow, row.gameObject, 0.5f);
        On("info button", new Vector2(cam, 0f) + TutorialController.InfoButtonFromCamera, row.infoButton, 0.5f);
        ui.slugScroller.ShowInfo(row.gameObject.name);
        game.host.Step(60);
        On("likes button", new Vector2(cam, 0f) + TutorialController.LikesFromCamera, Named(ui.infoPopup, "LikesButton"), 0.5f);
        ui.infoPopup.HidePopup(false);
        ui.SlugSelectClose(false);
        ui.openUI.Clear();
        game.host.Step(60);

        // The shop: the console's buy button, the food tab, the snack's buy button.
        var shop = ui.shopController;
        var shopAt = Shown(ui.shopBTN);
        ui.ShopOpen();
        game.host.Step(60);
        On("console's buy button", shopAt + TutorialController.ConsoleBuyFromShop, shop.listElements.First(r => r.gameObject.name == "console").purchaseButton.gameObject);
        On("food tab", shopAt + TutorialController.FoodTabFromShop, shop.foodTab.gameObject);
        shop.ShowList("FoodTab", true);
        game.host.Step(30);
        On("snack's buy button", shopAt + TutorialController.FirstFoodFromShop, shop.listElements.First(r => r.gameObject.name == TutorialController.TutorialFood).purchaseButton.gameObject);
        ui.ShopClose();
        ui.openUI.Clear();
        game.host.Step(60);

        // The missions menu: the first card's start button.
        ui.MissionsOpen(false);
        game.host.Step(60);
        On("first mission's button", missionTap + TutorialController.MissionCardStep, ui.missionsController.listElements[0].coinButton.gameObject);

        ui.MissionsClose(false);
        game.host.Step(60);
        InteractableModel.Purchase("console");
        game.host.Step(30);
        var console = EngineObject.FindObjectsOfType<InteractableController>().First(i => i.gameObject.name == "console");
        On("console", TutorialController.TrainingSpot, console.gameObject, 0.5f);

        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }
}
