/*
 * Drives a floor's camera through simulated touches, automatic scrolls and carried objects, and
 * checks where it ends up. A test creates a FloorHost, loads a scene, feeds input or calls the
 * camera directly, steps frames and then reads floor.cam. Positions are world units along x while
 * finger moves are screen pixels, so expected distances for finger scrolls are pixels times
 * cam.speed. Input takes effect when frames are stepped, so the order of touch, step and assertion
 * matters.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.UI;

namespace Mossden.Tests.Rooms;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other. That matters here because
/// the code under test keeps static state, such as UserPrefsModel, ActorModel.actors and
/// UIController.instance.
/// </summary>
[Collection("Engine")]
public sealed class CameraScrollTests
{
    /// <summary>
    /// Both speeds are inversely proportional to the screen height: 768 * 0.025 and 1536 * 0.0125
    /// both give 19.2, so the same share of the screen scrolls the same world distance at either
    /// resolution.
    /// </summary>
    [Theory]
    [InlineData(1365, 768, 0.025f, 0.018f)]
    [InlineData(2731, 1536, 0.0125f, 0.009f)]
    public void Finger_speeds_follow_the_screen_height(int width, int height, float speed, float touchSpeed)
    {
        using var floor = new FloorHost(width: width, height: height);
        floor.Load("Floor1");
        Assert.Equal(speed, floor.cam.speed, 5);
        Assert.Equal(touchSpeed, floor.cam.touchSpeed, 5);
    }

    /// <summary>
    /// The view is 10 units high, so 1280 by 800 gives a width of 10 * 1280 / 800 = 16. The limits
    /// are for the camera's centre: with half a view of 8, the visible area runs from -13.65 to
    /// 40.95. Floor1 starts at 0 and Floor2 at the right limit.
    /// </summary>
    [Theory]
    [InlineData("Floor1", 0f)]
    [InlineData("Floor2", 32.95f)]
    public void A_view_sixteen_units_wide_ranges_from_minus_five_sixty_five_and_even_floors_wake_at_the_right(string scene, float start)
    {
        using var floor = new FloorHost(width: 1280, height: 800);
        floor.Load(scene);
        Assert.Equal(16f, floor.cam.camWidth, 3);
        Assert.Equal(-5.65f, floor.cam.minX, 3);
        Assert.Equal(32.95f, floor.cam.maxX, 3);
        Assert.Equal(start, floor.cam.camPos, 3);
    }

    [Fact]
    public void A_finger_on_the_background_scrolls_one_on_a_slug_does_not_and_carrying_stops_it()
    {
        using var floor = new FloorHost();
        // The actor is moved to this scene before the load, because the test needs a slug in
        // slugList[0] once the room has been built.
        ActorModel.actors.Values.First().scene = "Floor1";
        floor.Load("Floor1");
        var host = floor.game.host;
        var slug = floor.room.slugList[0].transform.position;

        // This press begins on the slug, so the 200 pixel move must leave the camera at its start.
        host.Drag(FloorHost.Screen(slug), FloorHost.Screen(slug) + new Vector2(200f, 0f), 5);
        Assert.Equal(0f, floor.cam.camPos, 3);

        var bg = FloorHost.Screen(new Vector3(0f, 2f, 0f));
        host.Drag(bg, bg + new Vector2(80f, 0f), 4);
        // The background follows the finger: dragging right moves the camera left, hence the minus
        // sign.
        Assert.Equal(-80f * floor.cam.speed, floor.cam.camPos, 3);

        floor.cam.EnableDragging(false);
        float x = floor.cam.camPos;
        host.Drag(bg, bg - new Vector2(80f, 0f), 4);
        Assert.Equal(x, floor.cam.camPos, 3);
        floor.cam.EnableDragging(true);
        // The same leftward drag that was ignored a moment ago now undoes the first one exactly,
        // which also shows that nothing was saved up while dragging was disabled.
        host.Drag(bg, bg - new Vector2(80f, 0f), 4);
        Assert.Equal(0f, floor.cam.camPos, 3);
    }

    /// <summary>
    /// The scroller must measure from the latest press, even when it missed the release in between
    /// and the pointer is the same one.
    /// </summary>
    [Fact]
    public void A_new_press_with_the_holding_pointer_starts_over_instead_of_jumping()
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        var host = floor.game.host;
        var bg = FloorHost.Screen(new Vector3(-2f, 2f, 0f));
        host.TouchDown(bg);
        floor.Step();
        // The release falls while a menu holds the camera still, so the scroller never sees it.
        floor.room.dragEnabled = false;
        host.TouchUp();
        floor.Step(2);
        floor.room.dragEnabled = true;

        var again = bg + new Vector2(300f, 0f);
        host.TouchDown(again);
        floor.Step();
        host.TouchMove(again + new Vector2(40f, 0f));
        floor.Step();

        // Just the 40 pixels moved since the second press count. Keeping the first press as the
        // reference would add the 300 pixel gap and give -340 * speed.
        Assert.Equal(-40f * floor.cam.speed, floor.cam.camPos, 3);
    }

    [Fact]
    public void A_finger_scroll_stops_at_the_locked_door()
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        var bg = FloorHost.Screen(new Vector3(0f, 2f, 0f));
        floor.game.host.Drag(bg, bg - new Vector2(1200f, 0f), 10);
        float half = floor.cam.camWidth / 2f;
        // The door wall is at 13.65 and its inner face 0.5 before that. The camera's centre stops
        // half a view short of the face, plus 0.25 of slack. With a view 17.78 units wide this is
        // 13.15 - 8.89 + 0.25 = 4.51.
        Assert.Equal(13.65f - 0.5f - half + 0.25f, floor.cam.camPos, 3);
        // The text after the prefix varies with the attempted position, so the start of the line
        // is all that is compared.
        Assert.Contains(floor.logs, l => l.StartsWith("locking camera pos max, attempt: "));
    }

    [Fact]
    public void An_automatic_scroll_past_the_bound_stops_there_and_then_plays_the_poof()
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        var item = new GameObject("Gift");
        // x = 30 lies beyond the locked door, so the camera cannot centre on the item.
        item.transform.position = new Vector3(30f, -3f, 0f);
        item.AddComponent<SpriteRenderer>().sprite = SpriteLibrary.Load(Mossden.Art.ArtLibrary.Mushroom);

        floor.room.PoofSetup(item, new Vector2(1f, 1f));
        Assert.False(item.activeSelf);
        // The target is clamped when the scroll is set up. An unclamped target of 30 could never
        // be reached, and the item would stay hidden waiting for the arrival.
        Assert.Equal(floor.cam.scrollMaxX, floor.cam.autoScrollPos.X);
        floor.game.host.StepUntil(() => item.activeSelf, 60);

        Assert.Equal(floor.cam.scrollMaxX, floor.cam.camPos, 3);
        Assert.False(floor.cam.autoScrolling);
        // The poof belongs at the item's own position, not at the clamped place where the camera
        // stopped.
        Assert.Equal(30f, floor.room.spawnPoof.transform.position.X, 3);
    }

    [Fact]
    public void An_automatic_scroll_waits_for_an_open_menu_and_during_the_tutorial_the_poof_plays_at_once()
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        floor.room.dragEnabled = false;
        // The scroll is requested while dragging is off, so it has to be kept for later: 30 frames
        // change nothing, and it completes within 10 frames once the switch is back on.
        floor.cam.scrollToPos(3f);
        floor.Step(30);
        Assert.Equal(0f, floor.cam.camPos);
        floor.room.dragEnabled = true;
        floor.Step(10);
        Assert.Equal(3f, floor.cam.camPos, 3);

        // Stage 0 counts as the tutorial. PoofSetup then shows the item within the call itself,
        // with no frame stepped and no camera movement.
        UserPrefsModel.tutorialStage = 0;
        var item = new GameObject("Gift");
        floor.room.PoofSetup(item, new Vector2(1f, 1f));
        Assert.True(item.activeSelf);
        Assert.Equal(3f, floor.cam.camPos, 3);
    }

    /// <summary>
    /// The outcome depends on three things: the distance to a screen edge, whether a slug is
    /// carried, and how low it is. On the right, the trash wins over scrolling for a slug at y = -4
    /// but not at y = 0.
    /// </summary>
    [Theory]
    [InlineData(true, -4f, true, false, 0)]    // a slug low in the right corner: the trash, no scrolling
    [InlineData(false, -4f, false, true, 1)]   // food at the same place scrolls right
    [InlineData(true, 0f, false, true, 1)]     // a slug higher up scrolls right
    [InlineData(false, -99f, false, true, -1)] // (x given below) the left edge scrolls left
    public void Carrying_near_an_edge_scrolls_or_shows_the_trash(bool isSlug, float y, bool trash, bool scrolls, int dir)
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        float half = floor.cam.camWidth / 2f;
        // -99 is a marker rather than a height; it selects a point one unit inside the left edge
        // at y = -2. The other rows use a point one unit inside the right edge.
        var pos = y == -99f ? new Vector2(-half + 1f, -2f) : new Vector2(half - 1f, y);

        floor.cam.CheckPlayerDrag(pos, isSlug);

        Assert.Equal(trash, UIController.instance.SlugOnTrash());
        Assert.Equal(scrolls, floor.cam.edgeScroll);
        // The direction is compared just for the scrolling rows; the 0 in the trash row is not
        // checked.
        if (scrolls) Assert.Equal(dir, floor.cam.egdeScrollDir);
    }

    [Fact]
    public void Edge_scrolling_moves_a_quarter_unit_a_frame_within_the_bounds()
    {
        using var floor = new FloorHost();
        floor.Load("Floor1");
        // One call is enough: the edge scroll goes on in the following frames without
        // CheckPlayerDrag being repeated.
        floor.cam.CheckPlayerDrag(new Vector2(floor.cam.camWidth / 2f - 1f, 0f), false);
        floor.Step(4);
        Assert.Equal(1f, floor.cam.camPos, 3);
        // 200 frames at 0.25 would be 50 units, far more than the room has, so the bound has to
        // end the movement.
        floor.Step(200);
        Assert.Equal(floor.cam.scrollMaxX, floor.cam.camPos, 3);
    }

    /// <summary>
    /// Half a view is 8.88889 here. Floor1 with a wall at 10 gives 10 - 8.88889 + 0.25 = 1.36111,
    /// and Floor2 with a wall at 20 gives 20 + 8.88889 - 0.25 = 28.63889. With a wall at 30 the
    /// second formula gives 38.63889, which is beyond the camera at 32, so the bound becomes 32.
    /// </summary>
    [Theory]
    [InlineData("Floor1", 0f, 10f, 1.36111f)]     // odd: max = wall − half + 0.25
    [InlineData("Floor1", 4f, 10f, 4f)]           // the camera already beyond: the bound widens to it
    [InlineData("Floor2", 32f, 20f, 28.63889f)]   // even: min = wall + half − 0.25
    [InlineData("Floor2", 32f, 30f, 32f)]         // never past the camera
    public void A_wall_bound_never_makes_the_camera_jump(string scene, float camX, float wallX, float expected)
    {
        using var floor = new FloorHost();
        floor.Load(scene);
        // The camera is placed directly, past the scroller's own limits, and y and z are kept.
        floor.cam.CameraTransform.localPosition = floor.cam.CameraTransform.localPosition with { X = camX };
        floor.cam.SetScrollBounds(wallX);
        float bound = scene == "Floor1" ? floor.cam.scrollMaxX : floor.cam.scrollMinX;
        Assert.Equal(expected, bound, 3);
        Assert.Equal(camX, floor.cam.camPos, 3);
    }
}
