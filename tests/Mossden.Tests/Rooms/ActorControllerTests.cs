/*
 * Checks what becomes of a slug when the player lifts it, carries it about and lets go: it falls
 * to a floor line, slides through the round door, enters an elevator, trains on an object or goes
 * in the trash. A test builds its own RoomFixture, spawns a slug and places boxes as walls or
 * targets. Carrying the slug makes the contacts that mark a target, the release chooses among the
 * targets, and stepping frames plays out the fall, slide or training. Results are read both from
 * the live slug and from its record, which holds its energy, clothes and saved position.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.MiniGames;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

/// <summary>A slug picked up, dropped and falling; the round door, elevators and training objects as drop targets.</summary>
[Collection("Engine")]
public class ActorControllerTests
{
    /// <summary>
    /// The slug's position is its centre while a floor line runs under its lower edge, so the tests
    /// add half of this height to a line to get the resting position.
    /// </summary>
    private static float Height(ActorController slug) => slug.GetComponent<Mossden.Engine.Physics.Collider2D>().bounds.size.Y;

    [Theory]
    [InlineData(5f, new float[0], -3.2f)]              // highest line
    [InlineData(-10f, new float[0], -5f)]              // below the camera: up to its bottom edge
    [InlineData(0f, new[] { -4f, -4.5f }, -4.5f)]      // the lowest wall touched while carried
    [InlineData(0f, new[] { -6f }, -5f)]               // a wall below the camera is clamped too
    public void ADroppedSlugFallsToItsFloorLine(float releaseY, float[] walls, float line)
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(-4, -3, 0));
        // tall walls, so the slug is still inside them where the finger lifts
        foreach (var y in walls) room.Box("Wall", new Vector3(-1f, y, 0), new Vector2(1.2f, 40f));
        // The wall's centre, not its edge, gives the line: a wall at -4.5 that is 40 high reaches
        // from -24.5 to 15.5, yet the slug is to land on -4.5.
        room.Carry(slug, new Vector2(-1f, releaseY));
        room.Release();
        Assert.True(slug.dropped);
        // The target is fixed at the release, before the first falling frame. The sort position
        // keeps the bare line without the half height, so that slugs of different heights on one
        // line sort alike.
        Assert.Equal(line + Height(slug) / 2f, slug.newFloorPos.Y, 3);
        Assert.Equal(line, slug.sortObject.sortPosition, 3);
        room.StepUntilLanded(slug);
        Assert.Equal(line + Height(slug) / 2f, slug.transform.position.Y, 3);
        Assert.Equal(-8f, slug.transform.position.Z);
        Assert.Equal("landing01", slug.skeletonAnimation.AnimationState.ToString());
        // The landing place goes into the record as well, compared here to two decimals.
        var saved = room.Record("Fizzwick").spawnPos;
        Assert.Equal(slug.transform.position.X, saved.X, 2);
        Assert.Equal(slug.newFloorPos.Y, saved.Y, 2);
    }

    [Fact]
    public void TheFallSpeedGrowsByAQuarterEachFrameAndStopsPastTen()
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(0, 40, 0));
        // The drag callbacks are called directly, without a carry, so the fall starts from the
        // spawn height of 40 and has room for many frames.
        slug.OnDragStart();
        slug.OnDragEnd();
        var speeds = new List<float>();
        // The speed is read before the step, so speeds[k] is the value after k frames: 0.2, 0.45,
        // 0.7 and so on.
        for (int k = 0; k < 50; k++) { speeds.Add(slug.fallSpeed); room.Step(); }
        Assert.Equal(0.2f, speeds[0], 4);
        Assert.Equal(0.45f, speeds[1], 4);
        Assert.Equal(0.2f + 0.25f * 20, speeds[20], 3);
        // The growth stops at the first value past 10, not at 10 itself: frame 39 gives 0.2 + 39 *
        // 0.25 = 9.95, which still grows to 10.2 and then stays.
        Assert.Equal(10.2f, speeds[^1], 3);
    }

    [Fact]
    public void AWallTouchedWhileNotHeldIsNotRecorded()
    {
        using var room = new RoomFixture();
        var slug = room.Spawn("Fizzwick", new Vector3(0, 0, 0));
        room.Box("Wall", new Vector3(0, -4.5f, 0), new Vector2(3f, 12f)); // overlaps the slug from the start
        // These frames let the contact happen while nobody holds the slug. Had the wall been
        // recorded, the line below would be -4.5 instead of the room's highest line, -3.2.
        room.Step(2);
        slug.OnDragStart();
        slug.OnDragEnd();
        Assert.Equal(-3.2f + Height(slug) / 2f, slug.newFloorPos.Y, 3);
    }

    /// <summary>Energy exactly 100 opens the door and slides in; 99.99 pulses red and the drop opens the low-energy popup.</summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(99.99f, false)]
    public void TheRoundDoorTakesOnlyASlugAtFullEnergy(float energy, bool slides)
    {
        using var room = new RoomFixture();
        var doorBox = room.Box("RoundDoor", new Vector3(3, -2, 0), new Vector2(2f, 3f));
        var door = doorBox.gameObject.AddComponent<RoundDoor>();
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        var record = room.Record("Fizzwick");
        // AddEnergy takes a change, not a new value, so the difference brings the record to the
        // energy of the row.
        record.AddEnergy(energy - record.energy, false);
        // Glasses 0 are a real pair and -1 means nothing worn, so the tie, which is left alone,
        // must reach GameData as -1 while the 0 is kept.
        slug.currHat = 3; slug.currGlasses = 0;
        room.Carry(slug, new Vector2(3, -2));
        Assert.True(slug.onDoor);
        // The door already answers while the slug is still held over it; the release then acts on
        // the slug's energy.
        Assert.Equal(slides, door.isOpen);
        Assert.Equal(slides ? 0 : 1, room.Sounds().Count(s => s == "lowEnergyDoor_SFX"));
        if (!slides) Assert.True(slug.hudController.isPulsing);
        room.Release();
        Assert.Equal(slides, slug.slideInDoor);
        Assert.Equal(!slides, slug.dropped);
        Assert.Equal(slides ? 0 : 1, room.hud.DisplayedUI());
        if (slides)
        {
            Assert.Equal((3, 0, -1), (GameData.currentHatId, GameData.currentGlassesId, GameData.currentTieId));
            Assert.Contains("enterDoor_SFX", room.Sounds());
            // A slug that has gone through the door keeps no place in the room, so its saved
            // position goes back to zero.
            Assert.Equal(Vector2.Zero, record.spawnPos);
        }
    }

    [Fact]
    public void ADoorLeftOpenStillTurnsAwayATiredSlug()
    {
        using var room = new RoomFixture();
        var door = room.Box("RoundDoor", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<RoundDoor>();
        var slug = room.Spawn("Webbin", new Vector3(-3, -3, 0));
        // The door is opened and handed to the slug by hand, so an open door alone must not let it
        // through: the release has to look at the energy again.
        door.ToggleOpen(true);
        slug.roundDoor = door;
        room.Record("Webbin").AddEnergy(-30f, false);
        room.Carry(slug, new Vector2(3, -2));
        room.Release();
        Assert.False(slug.slideInDoor);
        Assert.True(slug.dropped);
        Assert.Equal(1, room.hud.DisplayedUI());
    }

    [Fact]
    public void TheTrashWinsOverAnOpenDoorAndAnElevator()
    {
        using var room = new RoomFixture();
        var door = room.Box("RoundDoor", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<RoundDoor>();
        // The elevator covers the same spot as the door, so one carry makes both of them targets.
        var lift = room.Box("ElevatorDown", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<ElevatorController>();
        lift.isUnlocked = true;
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        var record = room.Record("Fizzwick");
        record.SetEquipable(EquipableModel.GetEquipable("fedora01"));
        room.room.slugList.Add(slug);
        room.Carry(slug, new Vector2(3, -2));
        Assert.True(door.isOpen && slug.onElevator);
        // Shown after the carry, so the door, the elevator and the trash are all ready at the
        // moment of the release and the order of the choice decides.
        room.hud.ShowTrashButton(true);
        room.Release();
        room.Step(2);
        Assert.False(slug.IsAlive());
        // Throwing a slug away also empties its record: no clothes and no scene are left for it.
        Assert.Empty(record.equips);
        Assert.Equal("", record.scene);
        Assert.False(lift.interacting);
    }

    [Fact]
    public void AnOpenElevatorTakesTheSlugAndItsHatFallsOffWithItsOwnName()
    {
        using var room = new RoomFixture();
        var lift = room.Box("ElevatorDown", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<ElevatorController>();
        lift.isUnlocked = true;
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        var record = room.Record("Fizzwick");
        record.SetEquipable(EquipableModel.GetEquipable("cowboyhat01"));
        // Passing true takes the clothes from the record, which turns the name cowboyhat01 into
        // hat number 3.
        slug.SwapEquipment(true);
        Assert.Equal(3, slug.currHat);
        // The falling hat is a new object built from this template, so it must be registered
        // before the release.
        Mossden.Engine.Platform.Resources.RegisterTemplate(EquipmentController.TEMPLATE, () =>
        {
            var go = new GameObject("Equipment");
            go.AddComponent<EquipmentController>();
            return go;
        });
        room.Carry(slug, new Vector2(3, -2));
        room.Release();
        Assert.True(slug.interacting);
        Assert.True(lift.interacting);
        Assert.Same(slug.skeletonAnimation, lift.currentCharacter);
        Assert.Equal(Vector2.Zero, record.spawnPos);
        // The hat must go from the slug and from the record alike, or it would be worn and lie on
        // the floor at once. The skin with antennae comes back because no hat covers them.
        Assert.Equal(-1, slug.currHat);
        Assert.False(record.equips.ContainsKey("hat"));
        Assert.Equal("antennaeOn01", slug.skeletonAnimation.Skeleton.Skin.Name);
        var dropped = room.game.host.FindObjectOfType<EquipmentController>();
        Assert.NotNull(dropped);
        Assert.Equal("cowboyhat01", dropped.gameObject.name); // not "DroppedHat": putting it back finds its record
        Assert.Equal("hat3", dropped.fileName);
        // Inside the elevator the slug no longer takes part in the room's depth sorting.
        Assert.DoesNotContain(slug.sortObject, room.room.SortList);
    }

    [Fact]
    public void ABusyElevatorIsSkippedAndTheSlugFallsWithItsTriggerOn()
    {
        using var room = new RoomFixture();
        var lift = room.Box("ElevatorDown", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<ElevatorController>();
        lift.isUnlocked = true;
        // The elevator is unlocked and under the slug, so being busy is the one thing that rules
        // it out.
        lift.interacting = true;
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        room.Carry(slug, new Vector2(3, -2));
        room.Release();
        Assert.False(slug.interacting);
        Assert.True(slug.GetComponent<Mossden.Engine.Physics.Collider2D>().isTrigger);
    }

    [Theory]
    [InlineData("trampoline", true)]
    [InlineData("fridge", false)]
    public void ATrainingObjectTakesTheSlugButTheFridgeDoesNot(string label, bool trains)
    {
        using var room = new RoomFixture();
        var gear = room.Box(label, new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<InteractableController>();
        gear.label = label;
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        room.Carry(slug, new Vector2(3, -2));
        Assert.Same(gear, slug.interactiveTarget);
        // Both objects glow and become the target while the slug is held over them; the label
        // matters at the release, where the fridge lets the slug drop.
        Assert.True(gear.glowing);
        room.Release();
        Assert.Equal(trains, slug.interacting);
        if (trains) room.game.StepUntil(() => gear.interacting, 60);   // the slug walks to its spot first
        Assert.Equal(trains, gear.interacting);
        // The label stays on the slug for as long as it trains and is empty otherwise. The
        // collider is off for the same time.
        Assert.Equal(trains ? label : "", slug.lastGearUsed);
        Assert.Equal(!trains, slug.dropped);
        Assert.Equal(!trains, slug.GetComponent<Mossden.Engine.Physics.Collider2D>().enabled);
    }

    [Fact]
    public void LeavingAnObjectThatIsNotTheTargetLeavesTheTargetAlone()
    {
        using var room = new RoomFixture();
        var gear = room.Box("trampoline", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<InteractableController>();
        gear.label = "trampoline";
        // The lamp has no InteractableController. On the way to the trampoline the slug leaves the
        // lamp, and that exit must neither clear the new target nor log an error.
        room.Box("Lamp", new Vector3(0, -2.5f, 0), new Vector2(1f, 1f));
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        room.Carry(slug, new Vector2(0, -2.5f));
        room.Carry(slug, new Vector2(3, -2));
        Assert.Same(gear, slug.interactiveTarget);
        Assert.Empty(room.errors);
        room.Carry(slug, new Vector2(-4, -2));
        Assert.Null(slug.interactiveTarget);
        Assert.False(gear.glowing);
        Assert.Empty(room.errors);
    }

    [Theory]
    [InlineData(1, false, -4f, -2f, 2f)]
    [InlineData(2, true, 4f, -2f, -2f)]
    public void TheDoorSlidesGoByFloorParity(int floor, bool flipIn, float dx, float dy, float outDx)
    {
        using var room = new RoomFixture(floor: floor);
        var doorBox = room.Box("RoundDoor", new Vector3(3, -1, 0), new Vector2(2f, 3f));
        var door = doorBox.gameObject.AddComponent<RoundDoor>();
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        room.Carry(slug, new Vector2(3, -1));
        room.Release();
        Assert.True(slug.slideInDoor);
        Assert.Equal(flipIn, slug.skeletonAnimation.Skeleton.FlipX);
        // The destination is an offset from the door's centre at (3, -1): on floor 1 it is (-1,
        // -3), on floor 2 it is (7, -3).
        Assert.Equal(new Vector2(3 + dx, -1 + dy), slug.doorSlideDest);
        // The door is held open from the slide in until the slide out has ended, where both flags
        // are checked to be off again.
        Assert.True(door.stayOpen);
        room.game.StepUntil(() => !slug.slideInDoor, 120);
        Assert.Equal(slug.doorSlideDest, new Vector2(slug.transform.position.X, slug.transform.position.Y));

        slug.DoorSlideOut();
        // The slug turns round to come out and moves level with the door's centre, to x = 5 on
        // floor 1 and x = 1 on floor 2.
        Assert.Equal(!flipIn, slug.skeletonAnimation.Skeleton.FlipX);
        Assert.Equal(new Vector2(3 + outDx, -1), slug.slideOutPos);
        room.game.StepUntil(() => !slug.slideOutDoor, 120);
        Assert.True(slug.dropped);
        Assert.False(door.stayOpen);
        Assert.False(door.isOpen);
        // The drop after the slide goes to a spot under the door: half the door's height and half
        // the slug's below the door's centre, so the slug's top is level with the door's lower
        // edge.
        Assert.Equal(-1 - door.height / 2f - Height(slug) / 2f, slug.newFloorPos.Y, 3);
        room.StepUntilLanded(slug);
        Assert.Equal("landing01", slug.skeletonAnimation.AnimationState.ToString());
    }

    [Fact]
    public void TheEndOfATrainingPaysItsExperienceOnceAndFreesTheSlug()
    {
        using var room = new RoomFixture();
        var gear = room.Box("trampoline", new Vector3(3, -2, 0), new Vector2(2f, 3f)).gameObject.AddComponent<InteractableController>();
        gear.label = "trampoline";
        var slug = room.Spawn("Fizzwick", new Vector3(-3, -3, 0));
        var record = room.Record("Fizzwick");
        room.Carry(slug, new Vector2(3, -2));
        room.Release();
        Assert.True(slug.interacting);
        room.game.StepUntil(() => gear.interacting, 60);
        int xp = record.xp;
        var state = slug.skeletonAnimation.AnimationState;
        // The real training is replaced by one short loop and the end animation, so the finish
        // comes soon. The slug is freed by the end animation running out, told apart from the loop
        // by its name.
        state.ClearTracks();
        state.AddAnimation(0, "trampolineLoop01", false, 0f);
        state.AddAnimation(0, "trampolineEnd01", false, 0f);
        room.game.host.StepSeconds(0.7f);
        Assert.True(slug.interacting);                 // a loop ending is no end of the training
        Assert.Equal(xp, record.xp);
        room.game.StepUntil(() => !slug.interacting, 120);
        Assert.Equal(xp + 50, record.xp);             // Fizzwick likes the trampoline
        Assert.Equal("", slug.lastGearUsed);
        Assert.Contains("xp_Good_SFX", room.Sounds());
        Assert.Equal("+50 XP", slug.hudController.floatingTextXP.thisText.text);
        // What the training switched off has to come back together: collider, dragging and depth
        // sorting, or the slug could not be picked up again.
        Assert.True(slug.GetComponent<Mossden.Engine.Physics.Collider2D>().enabled);
        Assert.True(slug.GetComponent<DragObject>().active);
        Assert.Contains(slug.sortObject, room.room.SortList);
        Assert.False(gear.interacting);
        Assert.Equal("idle01", state.ToString());
        // More time passes in the idle animation to show that later animation ends do not pay
        // again.
        room.game.host.StepSeconds(2.5f);
        Assert.Equal(xp + 50, record.xp);
    }
}
