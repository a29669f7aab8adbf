/*
 * Plays through the things a slug or a finger can meet on the real floors: doors, keys, training
 * gear, elevators, food, the bin and props. Most tests write the records first, load a floor so
 * its objects are built from them, find those objects by type and name, and then move them or send
 * touches while stepping frames. What follows is read from the objects, the records and the HUD.
 * Physics contacts, falls and animations need frames to happen, so a step or a bounded wait stands
 * between an action and its check.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Tests.Rooms;

/// <summary>The objects of the real floors: doors and keys, training, elevators, loose items and props.</summary>
[Collection("Engine")]
public sealed class RoomObjectsTests : IDisposable
{
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    /// <summary>
    /// Searches inactive objects too, because keys, doors and props can be switched off in a loaded
    /// floor. First throws when nothing matches, so a missing object fails the test at this point.
    /// </summary>
    private static T Find<T>(Func<T, bool> match = null) where T : Behaviour =>
        EngineObject.FindObjectsOfType<T>(true).First(x => match == null || match(x));

    private static PropsController Key(string propName) => Find<PropsController>(p => p.propName == propName);

    /// <summary>Puts an object on a collider and lets the physics see the contact.</summary>
    private void Touch(Component what, Component target)
    {
        // Aims at the centre of the collider's bounds and not at the transform, which may lie
        // elsewhere. The two frames are needed for the contact to be noticed.
        var p = target.GetComponent<Collider2D>().bounds.center;
        what.transform.position = new Vector3(p.X, p.Y, 0f);
        floor.Step(2);
    }

    [Fact]
    public void The_round_door_opens_to_its_eighth_frame_shuts_to_its_first_and_holds_while_a_slug_is_inside()
    {
        floor.Load("Floor1");
        var door = Find<RoundDoor>();
        // Speed 0 means the door's animator is at rest. It is checked at the start and after
        // opening, so a door that kept running past its last frame would fail.
        Assert.Equal(0f, door.mainAnimator.speed);
        door.ToggleOpen(true);
        floor.Step(30);
        Assert.Equal(RoundDoor.LAST_FRAME, door.mainAnimator.currentSpriteName);
        Assert.Equal(0f, door.mainAnimator.speed);
        door.ToggleOpen(true);                      // already open: nothing starts again
        Assert.Equal(0f, door.mainAnimator.speed);
        // With stayOpen set, the request to close is dropped and not kept for later: after the
        // flag is cleared, the door needs a second ToggleOpen(false).
        door.stayOpen = true;
        door.ToggleOpen(false);
        Assert.True(door.isOpen);
        door.stayOpen = false;
        door.ToggleOpen(false);
        floor.Step(30);
        Assert.Equal(RoundDoor.FIRST_FRAME, door.mainAnimator.currentSpriteName);
        Assert.False(door.isOpen);
        Assert.Equal(3.2f, door.height, 3);
    }

    [Fact]
    public void A_key_opens_only_its_own_door_and_the_area_stays_open_after_a_reload()
    {
        // Both keys are created before the load so that the floor has an object for each of them.
        PropModel.Create("bedroomKey");
        PropModel.Create("kitchenKey");
        floor.Load("Floor1");
        var door = floor.room._lockedDoor;
        var wrong = Key("kitchenKey");
        // The wrong key is switched on by hand, as it has to be active to touch the door. It must
        // then survive the contact, while the right key is used up.
        wrong.gameObject.SetActive(true);
        Touch(wrong, door);
        Assert.False(door.isUnlocked);
        Assert.True(wrong.gameObject.activeSelf);
        Assert.False(AreaModel.IsUnlocked("kitchen"));

        var key = Key("bedroomKey");
        Touch(key, door);
        Assert.True(door.isUnlocked);
        Assert.False(key.gameObject.activeSelf);
        // The key's record is marked as gone too, not just its object hidden, so the key does not
        // return on the next load.
        Assert.False(PropModel.GetProp("bedroomKey").present);
        Assert.Contains("NewGear", UIController.instance.displayedUI);
        Assert.True(UserPrefsModel.newItems);

        AreaModel.LoadVar();                        // what the save says, not what memory says
        Assert.True(AreaModel.IsUnlocked("bedroom"));
        floor.Load("Floor1");
        Assert.True(floor.room._lockedDoor.isUnlocked);
        Assert.False(floor.room._lockedDoor.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_locked_door_tap_area_says_nothing_while_a_popup_is_open_or_the_tutorial_runs(bool popupOpen, bool tutorial)
    {
        floor.Load("Floor1");
        var tap = Find<PopupTapTrigger>(t => t._lockedDoor != null);
        var ui = UIController.instance;
        if (popupOpen) ui.BoredPopup(true);
        if (tutorial) UserPrefsModel.tutorialStage = 0;
        // The number of open windows is compared as well as the name, so a tap that opened some
        // other window would also fail.
        int before = ui.DisplayedUI();
        tap.OnTap();
        Assert.Equal(before, ui.DisplayedUI());
        Assert.DoesNotContain("LockedDoor", ui.displayedUI);
        if (popupOpen) ui.BoredPopup(false);
        // With both blocks lifted, the same tap does open the window, which shows that the silence
        // before came from the block and not from a dead tap area.
        UserPrefsModel.tutorialStage = 9;
        tap.OnTap();
        Assert.Contains("LockedDoor", ui.displayedUI);
    }

    /// <summary>
    /// The count is three seconds divided by the loop length, rounded up: 3 / 0.7 is 4.29, so 5
    /// loops, and a loop of 4 s still plays once. A length of 0 cannot be divided by and gives 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)]
    [InlineData(0.7f, 5)]
    [InlineData(0.6f, 5)]
    [InlineData(3f, 1)]
    [InlineData(4f, 1)]
    [InlineData(0f, 2)]
    public void A_training_loops_for_at_least_three_seconds(float loop, int loops) =>
        Assert.Equal(loops, InteractableController.LoopsFor(loop));

    [Fact]
    public void A_slug_trains_on_the_trampoline_in_step_and_is_paid_once()
    {
        floor.Load("Floor1");
        var gear = Find<InteractableController>(i => i.label == "trampoline");
        var slug = floor.room.SpawnActor("Fizzwick", true, true, false);
        floor.Step();
        var record = ActorModel.GetActor("Fizzwick");
        int xp = record.xp, level = record.level;
        var target = gear.GetComponent<Collider2D>().bounds.center;
        var from = new Vector2(slug.transform.position.X, slug.transform.position.Y);
        // This test goes through real touches, not through a target set by hand. The finger moves
        // in six steps with a frame after each, so the drag and the contact run as they do in
        // play.
        floor.game.host.TouchDown(FloorHost.Screen(new Vector3(from, 0f)));
        floor.Step();
        for (int i = 1; i <= 6; i++)
        {
            floor.game.host.TouchMove(FloorHost.Screen(new Vector3(Vector2.Lerp(from, new Vector2(target.X, target.Y), i / 6f), 0f)));
            floor.Step();
        }
        // The object glows while the slug is held over it, and has to stop once the training
        // starts.
        Assert.True(gear.glowing);
        floor.game.host.TouchUp();
        floor.game.StepUntil(() => gear.interacting, 60);
        Assert.False(gear.glowing);
        var p = slug.transform.position;
        // The slug is moved from where the finger dropped it to the object's own spot, its
        // position plus its offset.
        Assert.Equal(gear.transform.position.X + gear.offset.X, p.X, 3);
        Assert.Equal(gear.transform.position.Y + gear.offset.Y, p.Y, 3);
        // slug and object play the same phase at the same time
        floor.Step(90);
        var slugNow = slug.skeletonAnimation.AnimationState.GetCurrent(0)?.Animation?.Name;
        var gearNow = gear.anim.AnimationState.GetCurrent(0)?.Animation?.Name;
        Assert.Equal(slugNow, gearNow);
        floor.game.StepUntil(() => !slug.interacting, 600);
        // Either number may show the pay, since a rise in level can leave xp lower than before.
        Assert.True(record.xp > xp || record.level > level);
        int after = record.xp;
        // Another 300 frames, about five seconds, must add nothing: the pay comes once and not
        // with later loops.
        floor.Step(300);
        Assert.Equal(after, record.xp);
        Assert.False(gear.interacting);
        Assert.Equal(gear.idleAnim.Name, gear.anim.AnimationState.GetCurrent(0)?.Animation?.Name);
        // The timer sat on the object during the training and has to be back on the slug, or it
        // would stay behind when the slug walks off.
        Assert.Same(slug.transform, slug.hudController.transform.parent);
    }

    [Fact]
    public void No_training_timer_covers_its_slug_on_any_floor()
    {
        // Areas and objects are opened up before the loads, so the gear is active and the search
        // for active objects finds it.
        foreach (var a in AreaModel.areas.Values) a.SetUnlocked(true);
        foreach (var i in InteractableModel.inters.Values) i.SetPurchased(true);
        var covered = new List<string>();
        foreach (var scene in new[] { "Floor1", "Floor2", "Floor3" })
        {
            floor.Load(scene);
            // The list is copied first, because the loop body adds and removes slugs in the scene
            // while going through it.
            foreach (var gear in EngineObject.FindObjectsOfType<InteractableController>(false).ToList())
            {
                var slug = floor.room.SpawnActor("Fizzwick", true, true, false);
                floor.Step();
                // dropped on the object, as a finger would
                Touch(slug, gear);
                slug.interactiveTarget = gear;
                Assert.True(slug.CheckForInteraction(), gear.label);
                floor.game.StepUntil(() => gear.interacting, 120);
                // the highest the slug gets while it trains, antennae and all
                float top = float.MinValue;
                // The top of the slug is measured in each frame of the training, as a jump may
                // reach its height for only a moment. The frame limit turns a training that does
                // not end into a failure instead of a hang.
                for (int frame = 0; gear.interacting; frame++)
                {
                    Assert.True(frame < 1800, gear.label + " trained for more than 30 s");
                    top = Math.Max(top, slug.skeletonAnimation.bounds.max.Y);
                    floor.Step();
                }
                // the timer: a disc about a unit across, a little above the point it is given
                float timerBottom = gear.transform.position.Y + gear.timerOffset.Y + 0.12f - 0.51f;
                // The timer's lower edge lies 0.39 under its given point: with the object at -3
                // and an offset of 4 it is at 0.61, and a slug reaching 0.7 is covered. Cases are
                // gathered, so one run names them all.
                if (timerBottom < top) covered.Add($"{gear.label} ({timerBottom:0.00} < {top:0.00})");
                // The slug is taken away before the next object, so that the next spawn starts
                // fresh and not from a finished training.
                floor.room.RemoveSlug("Fizzwick");
                floor.Step(2);
            }
        }
        Assert.Empty(covered);
    }

    [Fact]
    public void A_key_opens_the_down_elevator_and_a_slug_rides_it_to_the_next_floor()
    {
        AreaModel.Unlock("bedroom");
        PropModel.Create("kitchenKey");
        floor.Load("Floor1");
        var lift = floor.room.entryElevatorLower;
        Assert.False(lift.isUnlocked);
        // The tap area that tells about the lock is there only while the elevator is locked; the
        // key switches it off.
        Assert.True(lift.tapTrigger.gameObject.activeSelf);
        Touch(Key("kitchenKey"), lift);
        Assert.True(lift.isUnlocked);
        Assert.True(InteractableModel.GetInteractable("elevator1").unlocked);
        Assert.False(lift.tapTrigger.gameObject.activeSelf);
        Assert.Equal(new Vector3(lift.transform.position.X - 1.5f, lift.transform.position.Y, lift.transform.position.Z), lift.poofAnim.transform.position);

        var slug = floor.room.SpawnActor("Fizzwick", true, true, false);
        floor.Step();
        // Puts the slug on the elevator by hand, with the two fields that say which one and that
        // it stands on it; ending the drag then starts the ride.
        slug.elevator = lift;
        slug.onElevator = true;
        slug.GetComponent<DragObject>().onDragEnd += () => { };
        slug.OnDragEnd();
        Assert.True(lift.interacting);
        floor.game.StepUntilShown("Floor2", 3000);
        floor.Step(3);
        var arrived = floor.room.GetSlug("Fizzwick");
        Assert.NotNull(arrived);
        // A slug that rode down comes out of the upper elevator of the floor below.
        var up = floor.room.entryElevatorUpper;
        var at = arrived.transform.position;
        Assert.Equal(up.transform.position.X - up.offset.X, at.X, 3);
        Assert.Equal(up.transform.position.Y - 1f, at.Y, 3);
        // The sort position is the slug's bottom edge, not its centre: at Y -3 with a height of 2
        // it is -4. Otherwise it would be drawn in the wrong order against things near it.
        Assert.Equal(at.Y - arrived.GetComponent<Collider2D>().bounds.size.Y / 2f, arrived.sortObject.sortPosition, 3);
        Assert.Equal("exitUp01", arrived.skeletonAnimation.AnimationState.GetCurrent(0)?.Animation?.Name);
        // the elevator left behind no longer hears its record
        InteractableModel.GetInteractable("elevator3").SetUnlocked(true);
        Assert.Empty(floor.game.host.errors);
    }

    [Fact]
    public void An_arriving_slug_waits_in_the_car_until_the_loading_screen_has_gone()
    {
        AreaModel.Unlock("bedroom");
        InteractableModel.Unlock("elevator1");
        floor.Load("Floor1");
        var lift = floor.room.entryElevatorLower;
        Assert.True(lift.isUnlocked);
        var slug = floor.room.SpawnActor("Fizzwick", true, true, false);
        floor.Step();
        slug.elevator = lift;
        slug.onElevator = true;
        slug.GetComponent<DragObject>().onDragEnd += () => { };
        slug.OnDragEnd();
        // Stops as early as possible: the new floor is active, its level is alive and the slug is
        // in it, but the loading screen is still up. Waiting until the floor is shown would miss
        // the moment under test.
        floor.game.StepUntil(() => floor.game.activeScene == "Floor2" && floor.room.IsAlive() && floor.room.GetSlug("Fizzwick") != null, 3000);
        Assert.True(Mossden.Core.LoadManager.isChanging);
        var arrived = floor.room.GetSlug("Fizzwick");
        floor.Step(10);
        // The three track entries are kept and read again later, so the times below belong to the
        // same playback and not to one started anew.
        var exit = arrived.skeletonAnimation.AnimationState.GetCurrent(0);
        var up = floor.room.entryElevatorUpper;
        var doors = up.overlayAnimation.AnimationState.GetCurrent(0);
        var car = up.mainAnimation.AnimationState.GetCurrent(0);
        Assert.Equal(("exitUp01", "exitUpOL", "exitUpUL"), (exit.Animation.Name, doors.Animation.Name, car.Animation.Name));
        Assert.True(Mossden.Core.LoadManager.isChanging);
        // Ten frames have passed and the time is still 0: the exit is set up but held, as the
        // player could not see it yet.
        Assert.Equal((0f, 0f), (exit.Time, doors.Time));
        floor.game.StepUntil(() => !Mossden.Core.LoadManager.isChanging, 600);
        // Ten frames are about 0.17 s, the middle of the range below, which leaves room for a
        // frame or two of delay.
        floor.Step(10);
        // slug and doors step out together
        Assert.InRange(exit.Time, 0.1f, 0.3f);
        Assert.Equal(exit.Time, doors.Time, 3);
        Assert.Equal(exit.Time, car.Time, 3);
    }

    [Fact]
    public void A_locked_elevator_forgets_its_record_when_its_floor_goes()
    {
        floor.Load("Floor1");
        // The elevator of Floor1 goes while still locked, so it is still waiting for its record to
        // change. The change made next must not reach the destroyed object, which would show up as
        // an engine error.
        floor.Load("Floor3");
        InteractableModel.GetInteractable("elevator1").SetUnlocked(true);
        floor.Step();
        Assert.Empty(floor.game.host.errors);
    }

    private ConsumableController Food(Vector3 at)
    {
        var item = ConsumableModel.GetConsumable("taco").CreateItem("Floor1");
        // Uses the object the room already made for the item, and creates one only if there is
        // none. The position is set a second time after the frame, so that the fall starts at
        // exactly the given point.
        var food = floor.room.GetConsumable("taco") ?? ConsumableController.Create(item, "taco");
        food.SetPosition(at.X, at.Y, true);
        floor.Step();
        food.transform.position = at;
        return food;
    }

    /// <summary>
    /// The resting line depends on where the food is let go: from 0 it falls to -2.8, from -4,
    /// already below that line, it goes on to -5, and at a wall it stops at -3.5, the height of the
    /// wall.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -2.8f)]
    [InlineData(-4f, false, -5f)]
    [InlineData(0f, true, -3.5f)]
    public void Released_food_rests_its_bottom_on_the_floor_line(float y, bool wall, float line)
    {
        floor.Load("Floor1");
        var food = Food(new Vector3(0f, y, 0f));
        if (wall)
        {
            var w = new GameObject("Wall");
            w.transform.position = new Vector3(0f, -3.5f, 0f);
            // The wall is added to the list of touched walls directly, so the case does not depend
            // on a physics contact.
            food._currWallColliders.Add(w.AddComponent<BoxCollider2D>());
        }
        food.OnDragEnd();
        floor.game.StepUntil(() => !food._dropped, 600);
        // The position is the food's centre, so half its height is taken off to get the edge that
        // has to meet the line.
        float bottom = food.transform.position.Y - food.GetComponent<BoxCollider2D>().bounds.size.Y / 2f;
        Assert.Equal(line, bottom, 3);
        Assert.Equal(line, food.GetComponent<SortObject>().sortPosition, 3);
        Assert.True(food.GetComponent<DragObject>().active);
    }

    [Fact]
    public void Food_carried_past_the_end_of_the_room_stays_inside_it()
    {
        floor.Load("Floor1");
        var food = Food(new Vector3(0f, -3f, 0f));
        var cam = floor.cam;
        // Far beyond the left end and high above the room, so both directions have to be brought
        // back.
        food.transform.position = new Vector3(-200f, 40f, 0f);
        food.OnDragEnd();
        floor.game.StepUntil(() => !food._dropped, 600);
        var p = food.transform.position;
        // The limits are the outer edges of the view when the camera stands at either end: its
        // centre limit plus or minus half its width.
        Assert.InRange(p.X, cam.scrollMinX - cam.camWidth / 2f, cam.scrollMaxX + cam.camWidth / 2f);
        Assert.InRange(p.Y, -5f, -2.8f + 1f);
    }

    [Fact]
    public void The_bin_swallows_an_item_shrinking_by_a_tenth_a_frame_and_a_second_toss_ends_the_first()
    {
        floor.Load("Floor1");
        var bin = Find<RecyclingBin>();
        var a = EquipmentController.Create("beanie01", "hat2");
        var b = EquipmentController.Create("crown01", "hat8");
        floor.Step();
        a.transform.position = bin.transform.position + new Vector3(6f, 1.5f, 0f);
        bin.TossObject(a.gameObject, "equipment");
        floor.Step();
        Assert.Equal(0.9f, a.transform.localScale.X, 3);
        floor.Step(8);
        // Nine frames at a tenth each would leave far less than a half, so this shows that the
        // shrinking stops at 0.5.
        Assert.Equal(0.5f, a.transform.localScale.X, 2);
        // The bin handles one item at a time, so the second toss must finish off the first at once
        // and not leave it hanging half shrunk.
        bin.TossObject(b.gameObject, "equipment");
        floor.Step();
        Assert.False(a.IsAlive());
        floor.game.StepUntil(() => !b.IsAlive(), 120);
        Assert.False(bin.isMoving);
        // What the bin destroys is the object in the room; the equipment can still be looked up by
        // its name.
        Assert.True(EquipableModel.GetEquipable("crown01") != null);
    }

    [Fact]
    public void A_prop_stands_on_its_foot_line_and_toggles_and_bounces_on_taps()
    {
        PropModel.Create("floorLamp");
        PropModel.Create("starMobile");
        floor.Load("Floor1");
        var lamp = Find<PropsController>(p => p.propName == "floorLamp");
        Assert.True(lamp.gameObject.activeSelf);
        Assert.Equal(lamp._collider.bounds.min.Y, lamp._sorter.sortPosition, 3);
        // Keeps the first sprite, so that the last tap can be shown to bring back this very one.
        var face = lamp._spriteRenderer.sprite;
        var at = FloorHost.Screen(lamp._collider.bounds.center);
        var host = floor.game.host;
        // a touch that began in an earlier frame, and a first finger under a second one, do nothing
        host.TouchDown(at);
        floor.Step();
        Assert.Same(lamp.toggle_Sprite_2, lamp._spriteRenderer.sprite);
        floor.Step(3);
        Assert.Same(lamp.toggle_Sprite_2, lamp._spriteRenderer.sprite);
        host.TouchUp();
        floor.Step();
        // The first finger is on the lamp and the second on an empty spot in the same frame: that
        // is not a tap, so the sprite stays as it is.
        host.TouchDown(at, 0);
        host.TouchDown(FloorHost.Screen(new Vector3(-5f, 3f, 0f)), 1);
        floor.Step();
        Assert.Same(lamp.toggle_Sprite_2, lamp._spriteRenderer.sprite);
        host.TouchUp(0);
        host.TouchUp(1);
        floor.Step();
        host.Tap(at);
        floor.Step();
        Assert.Same(face, lamp._spriteRenderer.sprite);

        var mobile = Find<PropsController>(p => p.propName == "starMobile");
        var rest = mobile.transform.localScale;
        mobile.Bounce();
        floor.Step(3);
        mobile.Bounce();                            // ignored mid-bounce
        floor.game.StepUntil(() => !mobile.bouncing, 300);
        // Compared exactly: a bounce begun in the middle of another must not leave the prop
        // stretched by taking the changed scale as its resting one.
        Assert.Equal(rest, mobile.transform.localScale);
    }

    [Fact]
    public void A_popup_stops_prop_taps()
    {
        PropModel.Create("floorLamp");
        floor.Load("Floor1");
        var lamp = Find<PropsController>(p => p.propName == "floorLamp");
        UIController.instance.BoredPopup(true);
        // The tap hits the middle of the lamp, where it would toggle the sprite if the popup were
        // closed.
        floor.game.host.Tap(FloorHost.Screen(lamp._collider.bounds.center));
        floor.Step();
        Assert.False(lamp.toggleSprite);
    }
}
