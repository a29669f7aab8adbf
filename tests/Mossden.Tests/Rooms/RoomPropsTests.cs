using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Rooms;
using Mossden.Scenes;

namespace Mossden.Tests.Rooms;

/// <summary>
/// Every prop the game data knows stands somewhere in the rooms: buying it brings it in with the poof, it
/// stays at the next load, the ones the shop calls tappable answer a tap, and none of them stands over a
/// door, a lift, a training object or another prop.
/// </summary>
[Collection("Engine")]
public sealed class RoomPropsTests : IDisposable
{
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    /// <summary>The shipped props bought in the shop that have their own object in the rooms.</summary>
    public static TheoryData<string> ShopProps => new()
    {
        "cookieJar", "spiceRack", "bunkBed", "bubbleTub", "mirrorCabinet", "towelRail",
        "punchBag", "climbingWall", "bookcase", "drumKit", "ampStack", "guitarStand",
    };

    /// <summary>The record a room object stands for, or null when it stands for none.</summary>
    private static string RecordOf(Component c) => c switch
    {
        PropsController p => p.propName,
        Radio r => r.label,
        Clock k => k.label,
        CustomPicture f => f.label,
        Sink => "sink",
        _ => null,
    };

    private static Component ObjectFor(string propName)
    {
        foreach (var c in EngineObject.FindObjectsOfType<Behaviour>(true))
            if (RecordOf(c) == propName) return c;
        return null;
    }

    private static string SceneOf(PropModel prop) => AreaModel.GetArea(prop.area)?.scene;

    private static void OpenEverything()
    {
        foreach (var a in AreaModel.areas.Values) a.SetUnlocked(true);
    }

    [Fact]
    public void Every_prop_in_the_game_data_has_an_object_in_a_room_of_its_area()
    {
        Assert.NotEmpty(PropModel.props);
        var found = new HashSet<string>();
        foreach (var scene in new[] { "Floor1", "Floor2", "Floor3" })
        {
            floor.Load(scene);
            var layout = FloorLayout.For(floor.room.FloorNum);
            foreach (var prop in PropModel.props.Values)
            {
                var c = ObjectFor(prop.propName);
                if (c == null) continue;
                found.Add(prop.propName);
                // a key lies where it is found, often a floor away from the room it opens
                if (prop.type == PropItemType.Key) continue;
                Assert.Equal(SceneOf(prop), scene);
                var room = layout.rooms.Single(r => r.area == prop.area);
                Assert.InRange(c.transform.position.X, room.left, room.right);
            }
        }
        var missing = PropModel.props.Keys.Where(k => !found.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "No room object for " + string.Join(", ", missing));
    }

    [Theory]
    [MemberData(nameof(ShopProps))]
    public void Buying_a_prop_brings_it_into_its_room_with_the_poof_and_it_stays_there(string propName)
    {
        OpenEverything();
        var prop = PropModel.GetProp(propName);
        Assert.True(prop.price > 0);
        floor.Load(SceneOf(prop));
        var go = ObjectFor(propName).gameObject;
        Assert.False(go.activeSelf);

        UserPrefsModel.AddCoins(prop.price);
        PropModel.Create(propName);
        Assert.Same(go, floor.room.newItem);
        floor.game.StepUntil(() => go.activeSelf, 900);
        Assert.Equal("animation", floor.room.spawnPoof.state.GetCurrent(0)?.Animation?.Name);
        Assert.Equal(go.transform.position.X, floor.room.spawnPoof.transform.position.X, 3);
        // the camera went to it: the object is in view when it appears
        var cam = floor.cam;
        Assert.InRange(go.transform.position.X, cam.camPos - cam.camWidth / 2f, cam.camPos + cam.camWidth / 2f);

        floor.Load(SceneOf(prop));
        Assert.True(ObjectFor(propName).gameObject.activeSelf);
        Assert.Empty(floor.game.host.errors);
    }

    /// <summary>What a tap changed on an appliance or prop, read as one flag.</summary>
    private static bool Answered(Component c) => c switch
    {
        PropsController p when p.GetComponent<PropSwing>() is { } s => s.swinging,
        PropsController p => p.toggleSprite || p.bouncing,
        Radio r => r.radioOn,
        Clock k => k.spinning,
        Sink s => s.sinkOn,
        _ => false,
    };

    [Fact]
    public void Every_prop_the_shop_calls_tappable_answers_a_tap_in_its_room()
    {
        OpenEverything();
        foreach (var prop in PropModel.props.Values) if (prop.type != PropItemType.Key) prop.CreateProp();
        var tappable = PropModel.props.Values.Where(p => p.type == PropItemType.Tappable).ToList();
        Assert.NotEmpty(tappable);
        foreach (var group in tappable.GroupBy(SceneOf))
        {
            floor.Load(group.Key);
            foreach (var prop in group)
            {
                var c = ObjectFor(prop.propName);
                var box = c.GetComponent<BoxCollider2D>();
                floor.cam.CameraTransform.localPosition = floor.cam.CameraTransform.localPosition with { X = Math.Clamp(box.bounds.center.X, floor.cam.scrollMinX, floor.cam.scrollMaxX) };
                floor.Step();
                floor.game.host.Tap(FloorHost.Screen(box.bounds.center));
                floor.Step(2);
                Assert.True(Answered(c), prop.propName + " did not answer its tap");
            }
        }
    }

    /// <summary>The tap and drop boxes of one floor, by object name, and whether each is a prop's.</summary>
    private static List<(string name, BoxCollider2D box, bool prop)> Boxes()
    {
        var list = new List<(string, BoxCollider2D, bool)>();
        foreach (var c in EngineObject.FindObjectsOfType<Behaviour>(true))
        {
            bool prop = RecordOf(c) != null && !(c is PropsController k && k.gameObject.name == "Key");
            bool other = c is InteractableController or ElevatorController or RoundDoor or PopupTapTrigger or Fridge or RecyclingBin;
            if (!prop && !other) continue;
            var box = c.GetComponent<BoxCollider2D>();
            if (box != null) list.Add((c.gameObject.name, box, prop));
        }
        return list;
    }

    /// <summary>A box's corners in the world, also while its object is hidden (hidden boxes have no bounds).</summary>
    private static (Vector2 min, Vector2 max) Rect(BoxCollider2D box)
    {
        var t = box.transform;
        var s = t.lossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var c = new Vector2(t.position.X, t.position.Y) + box.offset * new Vector2(s.X, s.Y);
        var half = box.size * scale / 2f;
        return (c - half, c + half);
    }

    [Theory]
    [InlineData("Floor1")]
    [InlineData("Floor2")]
    [InlineData("Floor3")]
    public void No_prop_stands_over_a_door_a_lift_a_training_object_or_another_prop(string scene)
    {
        // every area locked: the locked doors' tap areas and walls stand too
        floor.Load(scene);
        var boxes = Boxes();
        var overlaps = new List<string>();
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (an, a, ap) = boxes[i];
                var (bn, b, bp) = boxes[j];
                if (!ap && !bp) continue;
                var (x0, x1) = Rect(a);
                var (y0, y1) = Rect(b);
                const float slack = 0.02f;
                if (x0.X < y1.X - slack && y0.X < x1.X - slack && x0.Y < y1.Y - slack && y0.Y < x1.Y - slack)
                    overlaps.Add(an + " / " + bn);
            }
        Assert.Empty(overlaps);
    }

    [Fact]
    public void The_punch_bag_swings_on_a_tap_ignores_a_second_one_and_comes_to_rest_upright()
    {
        OpenEverything();
        PropModel.Create("punchBag");
        floor.Load("Floor2");
        var bag = ObjectFor("punchBag").GetComponent<PropSwing>();
        var cam = floor.cam.CameraTransform;
        cam.localPosition = cam.localPosition with { X = Math.Clamp(bag.transform.position.X, floor.cam.scrollMinX, floor.cam.scrollMaxX) };
        floor.Step();
        var at = FloorHost.Screen(bag._collider.bounds.center);
        floor.game.host.Tap(at);
        floor.Step(10);
        Assert.True(bag.swinging);
        float turned = MathF.Abs(bag.angle);
        Assert.InRange(turned, 1f, bag.reach);
        floor.game.host.Tap(at);                    // a tap mid-swing does not start it again:
        int left = floor.game.StepUntil(() => !bag.swinging, 600);
        Assert.InRange(left, 1, (int)(bag.duration * 60f) - 14 + 4);
        Assert.Equal(0f, bag.angle);
        Assert.Equal(Quaternion.Identity, bag.swingPivot.localRotation);
        // the bag stays where it hangs: its box and foot line do not move
        Assert.Equal(bag._collider.bounds.min.Y, bag.GetComponent<PropsController>()._sorter.sortPosition, 3);
    }
}
