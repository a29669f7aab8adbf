/*
 * Holds the floor layouts against the game data and the rooms built from them: areas, locked
 * doors, spawn points, keys, camera limits and the first drop point. Layout data alone is enough
 * for the key test; the others load a floor through FloorHost.
 */
using Mossden.Data;
using Mossden.Rooms;
using Mossden.Scenes;
using Mossden.Tests.Rooms;

namespace Mossden.Tests.Scenes;

[Collection("Engine")]
public sealed class FloorLayoutTests : IDisposable
{
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    [Theory]
    [InlineData("Floor1", 1)]
    [InlineData("Floor2", 2)]
    [InlineData("Floor3", 3)]
    public void Each_floor_shows_its_areas_and_one_locked_door_with_the_locked_part_on_its_side(string scene, int num)
    {
        floor.Load(scene);
        var layout = FloorLayout.For(num);
        Assert.Equal(AreaModel.GetAreas(scene, false).Select(a => a.areaName).Order(), layout.rooms.Select(r => r.area).Order());
        // One door per floor; a second locked wall behind it (floor 2's gym) is a door of its own behind the first.
        var doors = Mossden.Engine.Core.EngineObject.FindObjectsOfType<LockedDoor>(true);
        // Just one door has no outer door, and that is the room's own; any further one must name
        // it as its outer door.
        Assert.Single(doors, d => d.outerDoor == null);
        Assert.All(doors, d => Assert.True(d == floor.room._lockedDoor || d.outerDoor == floor.room._lockedDoor));

        float door = floor.room._lockedDoor.transform.position.X;
        // Odd floors have their locked part right of the door, even floors left of it. Side 2 is
        // the locked side, so both comparisons flip with the floor number.
        bool odd = num % 2 == 1;
        Assert.All(floor.room.slugSpawnsSide2.Concat(floor.room.propSpawnsSide2), p => Assert.Equal(odd, p.position.X > door));
        Assert.All(floor.room.slugSpawnsSide1.Concat(floor.room.propSpawnsSide1), p => Assert.Equal(odd, p.position.X < door));
        var lockedRoom = layout.rooms.Single(r => r.area == layout.lockedArea);
        Assert.Equal(odd, lockedRoom.left >= door);
        // Rooms are listed from left to right and together reach from one end of the floor to the
        // other.
        Assert.Equal(FloorLayout.Left, layout.rooms[0].left);
        Assert.Equal(FloorLayout.Right, layout.rooms[^1].right);
    }

    [Fact]
    public void Every_key_opens_something_and_every_area_is_reachable()
    {
        var layouts = new[] { 1, 2, 3 }.Select(FloorLayout.For).ToList();
        var opened = new HashSet<string>();
        foreach (var l in layouts)
        {
            opened.Add(l.lockedArea);
            // NaN marks a floor without a second wall.
            if (!float.IsNaN(l.nextWallX)) opened.Add(l.nextWallArea);
            // A down elevator opens with the key of the area it leads to.
            if (l.lowerEntry is { } down) opened.Add(InteractableModel.GetInteractable(down.label).affinityLabel);
        }
        var keys = PropModel.props.Values.Where(p => p.type == PropItemType.Key).Select(p => p.area).ToList();
        Assert.Equal(6, keys.Count);
        // The key list keeps duplicates while the set does not, so two keys for one area would
        // fail, as would a lock without a key.
        Assert.Equal(keys.OrderBy(k => k), opened.OrderBy(k => k));
        // The first area is open from the start; every other one is behind a key.
        Assert.Equal(AreaModel.areas.Keys.Skip(1).OrderBy(a => a), opened.OrderBy(a => a));
    }

    [Fact]
    public void With_the_bathroom_open_the_gym_wall_still_bounds_the_camera()
    {
        // Unlocked before loading, so the floor is built with its first door already gone.
        AreaModel.Unlock("bathroom");
        floor.Load("Floor2");
        // The limit is for the camera's centre: half a view width right of 2.25, which puts the
        // left edge of the view at 2.25.
        Assert.Equal(2f + 0.5f + floor.cam.camWidth / 2f - 0.25f, floor.cam.scrollMinX, 3);
        Assert.Null(Mossden.Engine.Core.GameObject.Find("LockedDoor"));
    }

    [Fact]
    public void The_first_run_drop_point_is_open_floor_on_floor_one()
    {
        floor.Load("Floor1");
        var hit = Mossden.Engine.Physics.Physics2D.OverlapPoint(new System.Numerics.Vector2(6.3f, -2.75f));
        // Hitting the scroll collider means the point query found no door, prop or other box there
        // to take the drop.
        Assert.Same(floor.cam.scrollCollider, hit);
        Assert.True(-2.75f < Mossden.Art.RoomArt.FloorTop);
    }
}
