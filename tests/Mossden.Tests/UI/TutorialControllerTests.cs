/*
 * Checks the tutorial on a floor stage by stage: what resumes at load, where the hand points,
 * which buttons answer, and what moves the saved stage on. Each test calls Start first; it
 * prepares the stage, coins and slug and loads the floor last, because the controller picks its
 * step from that saved state. The tests then act through UIController or the controller and read
 * back UserPrefsModel.tutorialStage, the hand and the buttons. Stage 10 is the finished tutorial.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Rooms;
using Mossden.Tests.Rooms;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class TutorialControllerTests : IDisposable
{
    private FloorHost floor;

    public void Dispose() => floor?.Dispose();

    private UIController ui => UIController.instance;
    private TutorialController tutorial => ui.tutorialController;

    /// <summary>
    /// A negative coins value keeps the balance the host starts with. Without a slug, activeActor
    /// is emptied, as when the slug is away.
    /// </summary>
    private void Start(int stage, int coins = -1, bool withSlug = true, string scene = "Floor1", Action beforeLoad = null)
    {
        floor = new FloorHost(tutorialStage: stage);
        // AddCoins takes a change, not a total, so the difference is passed: to reach 300 from 100
        // it adds 200.
        if (coins >= 0) UserPrefsModel.AddCoins(coins - UserPrefsModel.coins);
        if (withSlug)
        {
            var slug = ActorModel.GetActor(TutorialController.TutorialSlug);
            slug.scene = scene;
            UserPrefsModel.activeActor = slug.actorName;
        }
        else UserPrefsModel.activeActor = "";
        // Runs after the slug and coins are set and before the load, so a test can override them
        // and the floor still starts from the result.
        beforeLoad?.Invoke();
        floor.Load(scene);
    }

    /// <summary>
    /// Stage 3 depends on the balance: with 300 coins it goes straight on to 4 and the shop, with
    /// none it stays at 3 for the game. Stages 5 and 7 resume unchanged.
    /// </summary>
    [Theory]
    [InlineData(3, 300, 4, "shop1")]
    [InlineData(3, 0, 3, "game")]
    [InlineData(5, 300, 5, "interaction")]
    [InlineData(7, 300, 7, "hat")]
    public void The_floor_start_resumes_the_saved_stage(int stage, int coins, int expected, string phase)
    {
        Start(stage, coins);

        Assert.True(tutorial.isActive);
        Assert.Equal(expected, UserPrefsModel.tutorialStage);
        Assert.Equal(phase, ui.currTutorialPhase());
        Assert.True(tutorial.tutorialHand.gameObject.activeSelf);
        Assert.False(floor.cam.canScroll);
        Assert.False(tutorial.HomeButton.interactable);
        // Of these cases only the shop stage leaves the shop button usable, and there the hand
        // stays put. In the others it travels.
        Assert.Equal(expected == 4, tutorial.ShopButton.interactable);
        Assert.Equal(expected != 4, tutorial.moveHand);
    }

    [Fact]
    public void The_game_step_moves_the_view_to_the_round_door_and_brings_the_slug_into_it()
    {
        // Fizzwick was left at the lounge's right, beyond the view that shows the door at the far left.
        Start(3, 0, beforeLoad: () => ActorModel.GetActor(TutorialController.TutorialSlug).spawnPos = new Vector2(8f, -3.6f));

        Assert.Equal("game", ui.currTutorialPhase());
        // Half the view's width on either side of camPos gives the visible range on the floor.
        float half = floor.cam.camWidth / 2f, cam = floor.cam.camPos;
        var door = EngineObject.FindObjectOfType<RoundDoor>()._collider.bounds;
        // Only the left edge of the door's collider has to be in view.
        Assert.InRange(door.min.X, cam - half, cam + half);
        var slug = floor.room.GetSlug(TutorialController.TutorialSlug);
        // The slug must stand at least one unit inside both edges of the view, although it was
        // left at x 8.
        Assert.InRange(slug.transform.position.X, cam - half + 1f, cam + half - 1f);
        // The hand shows a drag from the slug to the door, so its path starts where the slug now
        // stands, not where it was saved.
        Assert.Equal(Pos(slug.transform), tutorial.handStartPos);
        Assert.Equal(TutorialController.RoundDoorTarget, tutorial.handEndPos);
    }

    [Fact]
    public void A_finished_tutorial_only_completes_its_achievement()
    {
        Start(10);

        Assert.False(tutorial.isActive);
        Assert.False(tutorial.tutorialHand.gameObject.activeSelf);
        // Loading a floor at stage 10 is enough to complete the achievement, and the stage stays
        // at 10.
        Assert.True(AchievementsManager.IsComplete("CompletedTutorial"));
        Assert.True(floor.cam.canScroll);
        Assert.Equal(10, UserPrefsModel.tutorialStage);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_mission_stage_points_at_the_missions_button_even_with_the_slug_away(bool missionRunning)
    {
        // The child quit during the mission: the slug is away and no slug is active.
        Start(6, 300, withSlug: false, beforeLoad: () =>
        {
            // In this case only activeActor is empty and no mission runs; the hand must point at
            // the missions button all the same.
            if (!missionRunning) return;
            // As the mission card sends it: the mission runs and the slug is away from its floor.
            var fizzwick = ActorModel.GetActor(TutorialController.TutorialSlug);
            MissionModel.GetMissions(true)[0].StartMission();
            fizzwick.onMission = true;
            fizzwick.scene = "";
        });

        Assert.True(tutorial.isActive);
        Assert.Equal(1, tutorial.missionStep);
        Assert.True(tutorial.tutorialHand.gameObject.activeSelf);
        Assert.True(tutorial.MissionButton.interactable);
        Assert.False(tutorial.ShopButton.interactable);
        var b = tutorial.MissionButton.transform.position;
        var h = tutorial.tutorialHand.position;
        // The hand sits at a fixed offset from the button, so the check follows the button
        // wherever the layout puts it.
        Assert.Equal(b.X + TutorialController.MissionButtonTap.X, h.X, 3);
        Assert.Equal(b.Y + TutorialController.MissionButtonTap.Y, h.Y, 3);
    }

    [Fact]
    public void Closing_the_energy_popup_through_the_tutorial_also_takes_it_off_the_stack()
    {
        Start(2, 300);
        floor.Step(20);
        Assert.Equal("energy", ui.currTutorialPhase());
        Assert.Equal("EnergyFull", ui.genericPopup.current);
        Assert.Contains("EnergyFull", ui.openUI);

        // The tutorial's name for this popup is Energy, while the popup and the stack call it
        // EnergyFull. Both must be cleared, or openUI would still hold a screen that is gone.
        tutorial.HidePopup("Energy");
        floor.Step(20);

        Assert.Equal("", ui.genericPopup.current);
        Assert.Empty(ui.openUI);
        // The balance carries stage 3 straight on to the shop.
        Assert.Equal(4, UserPrefsModel.tutorialStage);
        Assert.True(tutorial.ShopButton.interactable);

        // Closing LowCoins when the shop stage has already been reached must not move the stage
        // again.
        tutorial.HidePopup("LowCoins");
        Assert.Equal(4, UserPrefsModel.tutorialStage);
    }

    [Fact]
    public void The_shop_stage_moves_the_hand_into_the_shop_and_its_close_advances_to_training()
    {
        Start(4, 300);
        ui.ShopOpen();
        floor.Step(5);
        // IsAlive is tested first, so interactable is read only on a live button. A missing button
        // passes as well as a disabled one.
        Assert.False(tutorial.ShopX.IsAlive() && tutorial.ShopX.interactable);
        Assert.False(tutorial.ShopButton.interactable);

        // It is the closing of the shop that moves stage 4 on to 5; the opening alone only moves
        // the hand.
        ui.ShopClose();
        floor.Step(2);

        Assert.Equal(5, UserPrefsModel.tutorialStage);
        Assert.Equal(3f, tutorial.moveSpeed);
        Assert.Equal(TutorialController.TrainingSpot, tutorial.handEndPos);
        var slug = floor.room.GetSlug(TutorialController.TutorialSlug);
        Assert.Equal(slug.transform.position.X, tutorial.handStartPos.X, 2);
        // Travelling at 3 units a second towards the training spot.
        var before = tutorial.tutorialHand.position;
        floor.Step(30);
        var moved = Vector3.Distance(before, tutorial.tutorialHand.position);
        // Thirty steps at 3 units a second come to 1.5 units when a step is a sixtieth of a
        // second. The range allows 0.2 either way.
        Assert.InRange(moved, 1.3f, 1.7f);
    }

    [Fact]
    public void The_second_shop_stage_keeps_its_hand_after_the_food_tab()
    {
        Start(8, 300);
        ui.ShopOpen();
        // The log tells the two hand positions apart: opening the shop gives the first, and the
        // shop2 call gives the second.
        Assert.Contains("position hand 1", floor.logs);
        ui.CheckTutorial("shop2", false);
        Assert.Contains("position hand 2", floor.logs);
        var at = tutorial.tutorialHand.position;

        // Repeated and late events must leave the hand at its second position.
        ui.CheckTutorial("shop2", false);
        ui.CheckTutorial("ShopOpen", false);

        Assert.Equal(at, tutorial.tutorialHand.position);
        ui.ShopClose();
        Assert.Equal(9, UserPrefsModel.tutorialStage);
        // At stage 9 the tutorial is no longer active on the floor: the buttons and scrolling are
        // free again and the achievement is already at 100, though the info step is still to come.
        Assert.False(tutorial.isActive);
        Assert.True(tutorial.HomeButton.interactable && tutorial.ShopButton.interactable && tutorial.SlugButton.interactable && tutorial.MissionButton.interactable);
        Assert.True(floor.cam.canScroll);
        Assert.Equal(100, AchievementsManager.GetVal("CompletedTutorial"));
    }

    [Theory]
    [InlineData("Floor1", true)]
    [InlineData("Floor2", false)]
    public void The_info_step_holds_the_list_open_only_where_a_tutorial_can_finish_it(string scene, bool held)
    {
        // Both cases have the same stage and differ only in the floor; on Floor2 the background
        // tap must close the list.
        Start(9, 300, scene: scene);
        ui.SlugButtonTap(false);
        floor.Step(30);

        ui.FadedBGTap();

        Assert.Equal(held, ui.slugSelectOpen);
    }

    [Fact]
    public void The_info_step_restarts_on_reopening_and_the_likes_tap_ends_it()
    {
        Start(9, 300);
        ui.SlugButtonTap(false);
        floor.Step(30);
        // The counter is 1 while the list is open and the hand points at the info button. Closing
        // the list sets it back to 0, so reopening begins the step afresh.
        Assert.Equal(1, tutorial.tutorialCounter);
        // Read once and used again after the reopening, so the later check also needs the view to
        // have stayed in place.
        var cam = floor.cam.camPos;
        Assert.Equal(new Vector2(cam, 0f) + TutorialController.InfoButtonFromCamera, Pos(tutorial.tutorialHand));
        Assert.False(tutorial.HomeButton.interactable);

        ui.SlugSelectClose(false);
        Assert.Equal(0, tutorial.tutorialCounter);
        Assert.True(tutorial.HomeButton.interactable);
        floor.Step(30);
        ui.SlugButtonTap(false);
        floor.Step(30);
        Assert.Equal(1, tutorial.tutorialCounter);

        // The first call moves the hand from the info button to the likes, and the second ends the
        // step and saves stage 10.
        tutorial.InfoTutorial();
        Assert.Equal(new Vector2(cam, 0f) + TutorialController.LikesFromCamera, Pos(tutorial.tutorialHand));
        tutorial.InfoTutorial();

        Assert.Equal(10, UserPrefsModel.tutorialStage);
        Assert.False(tutorial.tutorialHand.gameObject.activeSelf);
        Assert.True(tutorial.HomeButton.interactable && tutorial.SlugButton.interactable);
    }

    /// <summary>
    /// Drops Z, so that a transform can be compared with the hand's two-dimensional targets.
    /// </summary>
    private static Vector2 Pos(Transform t) => new(t.position.X, t.position.Y);
}
