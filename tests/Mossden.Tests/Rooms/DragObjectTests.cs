/*
 * Follows a draggable object through press, move and release, and checks its position together
 * with the order of its events. Item builds an object whose start, move and end events go into one
 * shared list, so the order across several objects can be compared. The room's currDragObject says
 * which object is held, and dragEnabled suspends dragging. Touches are given in screen coordinates
 * and take effect at the next step.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class DragObjectTests : IDisposable
{
    private readonly FloorHost floor = new();
    private readonly List<string> events = new();

    public DragObjectTests() => floor.Load("Floor1");

    public void Dispose() => floor.Dispose();

    /// <summary>
    /// The sprite and the one-unit collider make the object something a touch can hit. The closing
    /// step lets the new components start before the first touch arrives.
    /// </summary>
    private DragObject Item(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>().size = Vector2.One;
        var d = go.AddComponent<DragObject>();
        d.onDragStart += () => events.Add(name + ":start");
        d.onDragMove += () => events.Add(name + ":move");
        d.onDragEnd += () => events.Add(name + ":end");
        floor.Step();
        return d;
    }

    /// <summary>
    /// Converts a world point to the screen position the host expects, so the tests can be written
    /// in world units.
    /// </summary>
    private static Vector2 At(float x, float y) => FloorHost.Screen(new Vector3(x, y, 0f));

    [Fact]
    public void A_drag_starts_on_the_touch_follows_moves_only_when_moving_and_ends_once()
    {
        var d = Item("Food", new Vector3(1f, -3f, -1f));
        var host = floor.game.host;

        // The touch lands 0.2 to the right of the object's centre. That offset is kept during the
        // drag, so a finger at 3.2 puts the object at 3 and not at 3.2.
        host.TouchDown(At(1.2f, -3f));
        floor.Step();
        Assert.Equal(["Food:start"], events);
        Assert.Same(d.gameObject, floor.room.currDragObject);

        floor.Step(3); // a stationary finger raises nothing, but the object follows it at z 0
        Assert.Equal(["Food:start"], events);
        // The object began at z = -1; being held brings it to 0 even without a move.
        Assert.Equal(0f, d.transform.position.Z);

        host.TouchMove(At(3.2f, -2f));
        floor.Step();
        Assert.Equal(["Food:start", "Food:move"], events);
        Assert.Equal(3f, d.transform.position.X, 2);
        Assert.Equal(-2f, d.transform.position.Y, 2);

        host.TouchUp();
        floor.Step(2);
        Assert.Equal(["Food:start", "Food:move", "Food:end"], events);
        Assert.Null(floor.room.currDragObject);
    }

    [Fact]
    public void Of_two_overlapping_objects_only_the_one_the_point_query_finds_is_held()
    {
        var back = Item("Back", new Vector3(0f, -3f, 0f));
        var front = Item("Front", new Vector3(0f, -3f, -2f));
        // Establishes which of the two the physics query returns, here the one with the lower z.
        // The drag must agree with it, or both objects would react to one touch.
        Assert.Same(front.GetComponent<Collider2D>(), Physics2D.OverlapPoint(new Vector2(0f, -3f)));

        floor.game.host.TouchDown(At(0f, -3f));
        floor.Step();
        floor.game.host.TouchDown(At(0f, -3f), fingerId: 1); // a second finger on the other is ignored
        floor.Step();

        Assert.Equal(["Front:start"], events);
        Assert.False(back.dragging);
    }

    [Fact]
    public void While_the_drag_switch_is_off_the_object_neither_follows_nor_lets_go()
    {
        var d = Item("Food", new Vector3(0f, -3f, 0f));
        floor.game.host.TouchDown(At(0f, -3f));
        floor.Step();
        floor.room.dragEnabled = false;
        floor.game.host.TouchMove(At(4f, -3f));
        floor.Step();
        // The finger is at 4 but the object stays put, and no end event is raised either.
        Assert.Equal(0f, d.transform.position.X, 2);

        floor.room.dragEnabled = true;
        floor.game.host.TouchMove(At(5f, -3f));
        floor.Step();
        // The object catches up with the finger in one step, and the move made while switched off
        // leaves no event of its own.
        Assert.Equal(5f, d.transform.position.X, 2);
        Assert.Equal(["Food:start", "Food:move"], events);
    }

    [Fact]
    public void When_the_room_takes_the_hold_away_the_object_lets_go_at_the_next_touch()
    {
        var d = Item("Food", new Vector3(0f, -3f, 0f));
        floor.game.host.TouchDown(At(0f, -3f));
        floor.Step();
        // The finger is still down. Clearing the room's reference is enough to end the drag, and
        // the end event is still raised.
        floor.room.currDragObject = null;
        floor.Step();
        Assert.Equal(["Food:start", "Food:end"], events);
        Assert.False(d.dragging);
    }

    [Fact]
    public void A_new_press_with_the_held_pointer_lets_go_and_takes_what_is_under_it()
    {
        var a = Item("A", new Vector3(-3f, -3f, 0f));
        var b = Item("B", new Vector3(3f, -3f, 0f));
        var host = floor.game.host;
        host.TouchDown(At(-3f, -3f));
        floor.Step();
        // The release falls in a frame nobody reads (a menu had switched dragging off).
        floor.room.dragEnabled = false;
        host.TouchUp();
        floor.Step(2);
        floor.room.dragEnabled = true;

        host.TouchDown(At(3f, -3f));
        floor.Step();

        // A must end before B starts, both within one step, so the room never has two held
        // objects.
        Assert.Equal(["A:start", "A:end", "B:start"], events);
        // If A had not been let go first, the new press would have pulled it across to the finger
        // at 3.
        Assert.Equal(-3f, a.transform.position.X, 2); // A stays where it was let go
        Assert.Same(b.gameObject, floor.room.currDragObject);
    }
}
