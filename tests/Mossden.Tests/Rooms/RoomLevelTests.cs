/*
 * Checks how a floor level fills itself from the saved records and how it handles newcomers, food,
 * elevator arrivals and sounds. The usual path is to set up static records such as ActorModel and
 * UserPrefsModel, load a floor through FloorHost, and then read floor.room and the records again.
 * Records have to be set before the load, because that is when the level reads them. The shared
 * collection keeps these tests from running in parallel with others that touch the same static
 * state.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class RoomLevelTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a host with a missing template; Dispose then closes
    /// whichever host is current.
    /// </summary>
    private FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    /// <summary>
    /// Takes records from the front of the registry, so Slugs(1)[0] and Slugs(5)[0] are the same
    /// slug and list positions can be compared with spawn order.
    /// </summary>
    private static List<ActorModel> Slugs(int count) => ActorModel.actors.Values.Take(count).ToList();

    private static void Place(IEnumerable<ActorModel> slugs, string scene)
    {
        foreach (var s in slugs) s.scene = scene;
    }

    /// <summary>
    /// Keeps the order of slugList, which the tests compare as well as its content, since the
    /// oldest slug stands first.
    /// </summary>
    private List<string> Names() => floor.room.slugList.Select(s => s.name).ToList();

    [Fact]
    public void A_floor_spawns_its_slugs_in_registry_order_up_to_the_cap_and_skips_those_on_missions()
    {
        var six = Slugs(6);
        Place(six, "Floor2");
        // With the second slug away, the cap of four is filled by indexes 0, 2, 3 and 4, and index
        // 5 is left over.
        six[1].onMission = true;

        floor.Load("Floor2");

        Assert.Equal(new[] { six[0], six[2], six[3], six[4] }.Select(s => s.actorName), Names());
        // A slug over the cap is only left out of the room: its record still names the floor.
        Assert.Equal("Floor2", six[5].scene);
        // New slugs take the open side's spawn points in order.
        Assert.Equal(new Vector2(28f, -3.7f), six[0].spawnPos);
        // As six[1] is away, six[2] is the second slug to be placed.
        Assert.Equal(new Vector2(31.5f, -3.6f), six[2].spawnPos);
    }

    [Fact]
    public void A_slug_with_a_saved_place_comes_back_to_it()
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor1";
        // A place in the record before the load is what separates this slug from a new one, which
        // would be given a spawn point.
        slug.spawnPos = new Vector2(5.5f, -3.4f);

        floor.Load("Floor1");

        var p = floor.room.GetSlug(slug.actorName).transform.position;
        Assert.Equal(new Vector2(5.5f, -3.4f), new Vector2(p.X, p.Y));
    }

    [Fact]
    public void Picking_a_fifth_slug_sends_the_oldest_back_but_never_one_boarding_an_elevator()
    {
        var five = Slugs(5);
        Place(five.Take(4), "Floor1");
        floor.Load("Floor1");
        var boarding = floor.room.slugList[0];
        // An elevator reference together with the interacting flag marks the slug as boarding. It
        // is the oldest, so the eviction has to pass over it and take five[1] instead.
        boarding.elevator = floor.room.entryElevatorLower;
        Boarding(boarding);

        floor.room.MenuSpawnSlug(five[4].actorName);
        floor.Step();

        Assert.Equal(new[] { five[0], five[2], five[3], five[4] }.Select(s => s.actorName), Names());
        // The evicted slug's record is emptied of its floor, unlike that of a slug merely skipped
        // at load, so it will not come back with the next visit.
        Assert.Equal("", five[1].scene);
        Assert.Equal(five[4].actorName, UserPrefsModel.activeActor);
        Assert.Null(EngineObject.FindObjectsOfType<ActorController>().FirstOrDefault(a => a.name == five[1].actorName));
        // The newcomer waits hidden for its poof while the camera scrolls there.
        Assert.Same(floor.room.GetSlug(five[4].actorName).gameObject, floor.room.newItem);
    }

    [Fact]
    public void Sending_the_oldest_slug_back_ends_its_training_and_frees_the_object()
    {
        var five = Slugs(5);
        Place(five.Take(4), "Floor1");
        floor.Load("Floor1");
        var gear = EngineObject.FindObjectsOfType<InteractableController>().First(i => i.label == "trampoline");
        var oldest = floor.room.slugList[0];
        // The oldest slug has to be in the middle of its training when it is evicted, otherwise
        // there would be no timer, animation or claim on the object to clean up.
        Train(oldest, gear);
        Assert.Same(gear.transform, oldest.hudController.transform.parent);   // its timer sits on the object

        floor.room.MenuSpawnSlug(five[4].actorName);
        floor.Step();

        Assert.False(oldest.IsAlive());
        Assert.DoesNotContain(oldest, floor.room.slugList);
        Assert.False(gear.interacting);
        // The trampoline has to drop the training animation too, or it would go on moving with
        // nobody on it.
        Assert.Equal(gear.idleAnim.Name, gear.anim.AnimationState.GetCurrent(0)?.Animation?.Name);
        Assert.Empty(gear.GetComponentsInChildren<SlugUICanvas>(true));        // no timer left behind
        // the object is free for the next slug
        Train(floor.room.slugList[0], gear);
        Assert.True(gear.IsCurrentSlug(floor.room.slugList[0].name));
        Assert.Empty(floor.game.host.errors);
    }

    /// <summary>Puts the slug on the object and lets it walk to its spot and start.</summary>
    private void Train(ActorController slug, InteractableController gear)
    {
        // The slug is put at the middle of the collider and given two frames for the contact, then
        // the target is set by hand so the result does not hang on which object the physics
        // reports. The start may take up to 120 frames, as the slug first walks to its spot.
        var c = gear.GetComponent<Mossden.Engine.Physics.Collider2D>().bounds.center;
        slug.SetPosition(new Vector3(c.X, c.Y, 0f), true);
        floor.Step(2);
        slug.interactiveTarget = gear;
        Assert.True(slug.CheckForInteraction());
        floor.game.StepUntil(() => gear.interacting, 120);
        Assert.True(gear.IsCurrentSlug(slug.name));
    }

    /// <summary>
    /// Sets the private flag by reflection, which lets a test fake a boarding slug without playing
    /// the ride. The field is looked up by name: if it is renamed, GetField gives null and the call
    /// throws.
    /// </summary>
    private static void Boarding(ActorController slug) =>
        typeof(ActorController).GetField("_interacting", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(slug, true);

    [Fact]
    public void A_slug_without_a_template_stays_out_of_the_room_and_is_reported_once()
    {
        var missing = Slugs(1)[0].actorName;
        // The missing template can only be chosen in the host's constructor, so the default host
        // is closed and a new one takes its place in the field, where Dispose will find it.
        floor.Dispose();
        floor = new FloorHost(withoutTemplate: missing);
        var slugs = Slugs(2);
        Place(slugs, "Floor3");

        floor.Load("Floor3");
        // A second try by hand after the one made by the load: the log must still hold a single
        // line about this slug.
        floor.room.SpawnActor(slugs[0].actorName, false, true, false);

        Assert.Equal([slugs[1].actorName], Names());
        Assert.Single(floor.logs, l => l.Contains("No template for slug '" + slugs[0].actorName + "'"));
        Assert.Empty(floor.game.host.errors);
    }

    [Fact]
    public void A_fourth_food_item_evicts_the_oldest_object_but_keeps_its_row()
    {
        floor.Load("Floor2");
        var kind = ConsumableModel.consumables.Values.First(k => k.type == ConsumableType.Energy);
        // ToList makes the four items right here and once. The bare Select would make them only
        // when read, and make new ones at each reading.
        var items = Enumerable.Range(0, 4).Select(_ => ConsumableModel.Create(kind, "Floor2")).ToList();
        floor.Step();

        Assert.Equal(3, floor.room.foodList.Count);
        Assert.DoesNotContain(floor.room.foodList, f => f.consumable == items[0]);
        Assert.Equal(4, ConsumableModel.GetItems("Floor2").Count);

        // The reload builds the food again from four rows with room for three, and it is again the
        // oldest that stays out, so items 1 to 3 appear in their order.
        floor.Load("Floor2");
        Assert.Equal(items.Skip(1), floor.room.foodList.Select(f => f.consumable));
    }

    [Fact]
    public void The_food_cap_never_evicts_the_item_a_slug_is_eating()
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor2";
        floor.Load("Floor2");
        var kind = ConsumableModel.consumables.Values.First(k => k.type == ConsumableType.Energy);
        var items = Enumerable.Range(0, 3).Select(_ => ConsumableModel.Create(kind, "Floor2")).ToList();
        // Marks the oldest item as being eaten. The fourth item then pushes out the next oldest,
        // items[1], where it would otherwise have been items[0].
        floor.room.GetSlug(slug.actorName).currentFood = floor.room.foodList[0];

        ConsumableModel.Create(kind, "Floor2");

        Assert.Contains(floor.room.foodList, f => f.consumable == items[0]);
        Assert.DoesNotContain(floor.room.foodList, f => f.consumable == items[1]);
    }

    [Theory]
    [InlineData("Floor1", 30f, true)]    // odd floor: beyond the door is to the right
    [InlineData("Floor1", 5f, false)]
    [InlineData("Floor2", 10f, true)]    // even floor: beyond the door is to the left
    [InlineData("Floor2", 30f, false)]
    public void New_food_lands_behind_the_open_door_when_the_active_slug_stands_there(string scene, float slugX, bool farSide)
    {
        // Both areas are unlocked so that the door is open on either floor; the far side is a
        // choice only then.
        foreach (var area in new[] { "bedroom", "bathroom" }) AreaModel.Unlock(area);
        var slug = Slugs(1)[0];
        slug.scene = scene;
        floor.Load(scene);
        UserPrefsModel.activeActor = slug.actorName;
        // Moved after the load, because the load puts the slug at a place of its own. Only X
        // differs between the cases: 30 is beyond the door on Floor1, but on the near side on
        // Floor2.
        floor.room.GetSlug(slug.actorName).transform.position = new Vector3(slugX, -3.5f, 0f);
        // A fixed seed makes the random pick among the points the same on each run.
        Mossden.Engine.Core.Rand.Seed(7);

        var pos = floor.room.ConsumableSpawnPos();

        var side = farSide ? floor.room.propSpawnsSide2 : floor.room.propSpawnsSide1;
        // The position is compared exactly, since it has to be one of the side's points and not a
        // place near one.
        Assert.Contains(side, t => t.position.X == pos.X && t.position.Y == pos.Y);
        Assert.NotEqual(side[^1].position.X, pos.X); // the last point is taken only when it is the only one left
        Assert.Equal(0f, pos.Z);
    }

    [Theory]
    [InlineData("Floor1", "Floor2", false)] // up from the floor below onto an odd floor: the right end
    [InlineData("Floor2", "Floor3", true)]  // onto an even floor: the left end
    public void A_slug_arriving_from_below_steps_out_of_the_lower_elevator_and_the_camera_jumps(string scene, string from, bool left)
    {
        var slug = Slugs(1)[0];
        // The record still names the floor the slug comes from, and that difference from the
        // loaded scene makes it an arrival. Floor numbers grow downward: from Floor2 to Floor1 is
        // a ride up, so the slug comes out of the lower elevator.
        slug.scene = from;
        UserPrefsModel.activeActor = slug.actorName;

        floor.Load(scene);

        var arrived = floor.room.GetSlug(slug.actorName);
        Assert.NotNull(arrived);
        var lift = floor.room.entryElevatorLower.transform.position;
        Assert.Equal(lift.X - floor.room.entryElevatorLower.offset.X, arrived.transform.position.X, 3);
        Assert.Equal(left ? floor.cam.minX : floor.cam.maxX, floor.cam.camPos, 3);
    }

    /// <summary>
    /// The counterpart of the arrival from below: riding down from Floor2 to Floor3 still places
    /// the slug, but the camera stays at 0 and does not jump to an end.
    /// </summary>
    [Fact]
    public void Arriving_from_above_leaves_the_camera_at_its_start()
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor2";
        UserPrefsModel.activeActor = slug.actorName;

        floor.Load("Floor3");

        Assert.NotNull(floor.room.GetSlug(slug.actorName));
        Assert.Equal(0f, floor.cam.camPos, 3);
    }

    /// <summary>
    /// Floor3 would expect a rider, yet an empty active name must give an empty room and a log
    /// line, not an exception.
    /// </summary>
    [Fact]
    public void With_no_active_slug_a_lower_floor_skips_the_arrival()
    {
        UserPrefsModel.activeActor = "";
        floor.Load("Floor3");
        Assert.Empty(floor.room.slugList);
        Assert.Contains("[RoomLevel] No active slug arrives by elevator", floor.logs);
    }

    [Fact]
    public void After_a_mini_game_dragging_waits_a_second_then_the_slug_gains_its_bonus_and_the_mark_goes()
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor1";
        UserPrefsModel.activeActor = slug.actorName;
        slug.completedGame = true;
        int xp = slug.xp, level = slug.level;

        floor.Load("Floor1");
        Assert.False(floor.room.dragEnabled);
        // The two steps bracket the one-second wait: 0.9 s is still short of it and the further
        // 0.2 s goes past it, even with the two frames that Load has already run.
        floor.game.host.StepSeconds(0.9f);
        Assert.False(floor.room.dragEnabled);
        Assert.True(slug.completedGame);
        floor.game.host.StepSeconds(0.2f);

        Assert.True(floor.room.dragEnabled);
        Assert.False(slug.completedGame);
        // The bonus is 20 times the modifier cut to a whole number, so a modifier of 1 adds 20. A
        // rise in level is accepted as well, because xp may then no longer be the plain sum.
        Assert.True(slug.level > level || slug.xp == xp + (int)(20 * ActorModel.xpModifier));
    }

    [Fact]
    public void Leaving_during_the_wait_keeps_the_bonus_for_the_next_visit()
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor1";
        UserPrefsModel.activeActor = slug.actorName;
        slug.completedGame = true;

        floor.Load("Floor1");
        floor.game.host.StepSeconds(0.5f);
        // Loading again at half a second ends the first wait and starts a new one. The mark is
        // cleared only when a wait has run out, so the bonus is not lost.
        floor.Load("Floor1");
        Assert.True(slug.completedGame);
        floor.game.host.StepSeconds(1.1f);
        Assert.False(slug.completedGame);
    }

    /// <summary>
    /// Down adds one to the floor number and Up takes one away: from 2 that gives Floor3 and
    /// Floor1.
    /// </summary>
    [Theory]
    [InlineData(2, "Down", "Floor3")]
    [InlineData(2, "Up", "Floor1")]
    [InlineData(1, "Down", "Floor2")]
    public void An_elevator_ride_loads_the_next_floor_with_the_rider_active(int from, string direction, string target)
    {
        var slug = Slugs(1)[0];
        slug.scene = "Floor" + from;
        floor.Load("Floor" + from);

        floor.room.LoadNewFloor(slug.actorName, direction);
        floor.game.StepUntilShown(target);

        Assert.Equal(slug.actorName, UserPrefsModel.activeActor);
        // floor.room looks up the current level at each use, so after the ride this asks the new
        // floor and not the one left behind.
        Assert.NotNull(floor.room.GetSlug(slug.actorName));
    }

    [Fact]
    public void A_new_item_appears_with_the_poof_once_the_camera_has_reached_it()
    {
        floor.Load("Floor2");
        var kind = ConsumableModel.consumables.Values.First(k => k.type == ConsumableType.Energy);
        ConsumableModel.Create(kind, "Floor2");
        var food = floor.room.foodList[0].gameObject;
        // The object exists and is listed at once, but it stays inactive until the camera is
        // there, so the player sees it appear.
        Assert.False(food.activeSelf);

        floor.game.host.StepUntil(() => food.activeSelf, 120);

        Assert.Equal(food.transform.position.X, floor.room.spawnPoof.transform.position.X, 3);
        Assert.Equal("animation", floor.room.spawnPoof.state.GetCurrent(0).Animation.Name);
        // After 0.8 s the poof has played out: it is parked at X -100 and the item slot is empty
        // for the next newcomer.
        floor.game.host.StepSeconds(0.8f);
        Assert.Equal(-100f, floor.room.spawnPoof.transform.position.X);
        Assert.Null(floor.room.newItem);
    }

    [Fact]
    public void A_poof_that_measures_nothing_still_scales_to_the_item()
    {
        floor.Load("Floor1");
        var item = new GameObject("Thing");
        item.transform.position = new Vector3(0f, -3f, 0f);
        floor.room.spawnPoof.skeletonDataAsset = null; // a poof with nothing to measure
        floor.room.newItem = item;
        floor.room.newItemSize = new Vector2(2f, 4f);

        floor.room.StartPoof();

        var s = floor.room.spawnPoof.transform.localScale;
        // Dividing by a measured size of zero would give infinity or NaN, and both fail this check
        // before the exact scale is compared.
        Assert.True(float.IsFinite(s.X) && float.IsFinite(s.Y));
        Assert.Equal(new Vector2(2f, 3.5f), new Vector2(s.X, s.Y));
    }

    [Fact]
    public void Unknown_sound_keys_play_nothing_and_the_thirteen_clips_are_made()
    {
        floor.Load("Floor1");
        var r = floor.room;
        var clips = new[] { r.foodSpawn_SFX, r.pickup_SFX, r.feed_SFX, r.feed_Like_SFX, r.equip_SFX, r.xp_Neutral_SFX, r.xp_Good_SFX,
            r.xp_Bad_SFX, r.energyFull_SFX, r.energyPulse_SFX, r.xpPulse_SFX, r.enterDoor_SFX, r.lowEnergyDoor_SFX, r.musicClip };
        Assert.All(clips, c => Assert.True(c != null && c.samplesCount > 0));
        // Thirteen sounds and the music make fourteen; counting distinct clips shows that no two
        // fields share one.
        Assert.Equal(14, clips.Distinct().Count());
        r.PlaySound("nothing");
        r.PlaySound(null);
        Assert.Empty(floor.game.host.errors);
    }
}
