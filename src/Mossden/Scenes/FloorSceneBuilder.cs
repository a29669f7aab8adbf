/*
 * Turns a `FloorLayout` into live scene objects under one root and fills the fields of the
 * `RoomLevel` that runs the floor. `Build` does the work in a fixed order: art and sounds are
 * registered before anything loads them, the level and scroller exist before the door, spawns and
 * room objects that are wired to them, and the HUD comes before the tutorial that needs its
 * controller. The private helpers create one kind of object each and return what the level or the
 * door must hold on to. World x from the layout is used directly except inside a room, where
 * `BuildRoom` makes it relative to the room's left edge.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Scenes;

/// <summary>
/// Builds a floor scene: the camera and its scroller, the rooms with their art, the walls, the locked
/// door, spawn points, entry elevators, the spawn poof and the floor controller with its sounds.
/// </summary>
public static class FloorSceneBuilder
{
    /// <summary>
    /// `floorNum` selects the layout, names the root and the dev-route scene, and is passed to the
    /// level and the HUD. Call it once per scene, as each call creates a full set of objects.
    /// </summary>
    public static void Build(Scene scene, int floorNum)
    {
        // These registrations must run before the first sprite, rig or clip is loaded below, since
        // the loads go by path.
        ArtLibrary.RegisterAll();
        RoomArt.RegisterAll();
        FloorSounds.RegisterAll();
        PoofRig.Register();
        var layout = FloorLayout.For(floorNum);
        var root = new GameObject("Floor" + floorNum);

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        // The camera stands at z −10 looking at play around z 0; the scroller at 5 and the wall
        // colliders at 6 lie further back.
        camGo.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = layout.background;
        var fit = camGo.AddComponent<CameraFit>();
        fit.UnitsForWidth = 10f;
        fit.isLandscape = true;

        var levelGo = new GameObject("RoomLevel");
        levelGo.transform.SetParent(root.transform, false);
        var level = levelGo.AddComponent<RoomLevel>();
        level.FloorNum = floorNum;

        // The scroller's box lies behind everything a finger can pick up (a larger z is further back).
        var scrollGo = new GameObject("CameraScroll");
        scrollGo.transform.SetParent(root.transform, false);
        scrollGo.transform.localPosition = new Vector3(0f, 0f, 5f);
        var box = scrollGo.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // Covers the whole floor: the width is 40.95 + 13.65 = 54.6 and the offset is the
        // midpoint, 13.65. As the object itself sits at x 0, the offset is what centres the box on
        // the rooms.
        box.size = new Vector2(FloorLayout.Right - FloorLayout.Left, 10f);
        box.offset = new Vector2((FloorLayout.Left + FloorLayout.Right) / 2f, 0f);
        var scroller = scrollGo.AddComponent<CameraScroll>();
        // Set before `RoomObjectsBuilder.Build` below receives the level, so the room objects can
        // count on it.
        level.cameraController = scroller;

        var rooms = new GameObject("Rooms");
        rooms.transform.SetParent(root.transform, false);
        foreach (var room in layout.rooms) BuildRoom(rooms.transform, room);
        // A pillar hides each seam between two room shells. Order 5 keeps it under the door art,
        // which uses 6 at the same x.
        foreach (var x in layout.walls) Sprite(rooms.transform, "Pillar", RoomArt.WallPillar, new Vector3(x, RoomArt.FloorTop - 0.55f, 0f), 5);

        level._lockedDoor = BuildDoor(root.transform, layout, scroller);
        BuildSpawns(root.transform, layout, level);
        // The pattern both tests the nullable lift and unwraps it; without a lift the level's
        // field stays unset.
        if (layout.upperEntry is { } up) level.entryElevatorUpper = BuildElevator(root.transform, up);
        if (layout.lowerEntry is { } down) level.entryElevatorLower = BuildElevator(root.transform, down);
        RoomObjectsBuilder.Build(root.transform, layout, level, scroller);
        // Wiring waits until the room objects exist, and the null check passes over the direction
        // this floor lacks, such as the upper lift on floor 1.
        foreach (var e in new[] { level.entryElevatorUpper, level.entryElevatorLower })
            if (e != null) RoomObjectsBuilder.WireElevator(e, root.transform);

        var poofGo = new GameObject("SpawnPoof");
        poofGo.transform.SetParent(root.transform, false);
        // The poof and its particles wait at x −100, well outside the floor's left edge at −13.65,
        // so they are out of view until moved to a spawn.
        poofGo.transform.localPosition = new Vector3(-100f, 0f, 0f);
        var poof = poofGo.AddComponent<SkeletonAnimation>();
        poof.skeletonDataAsset = RigLibrary.Load(PoofRig.Path);
        poof.AnimationName = "idle";
        poof.loop = false;
        // The "Drag" layer differs from the "Background" layer that `Sprite` gives the room art,
        // so the poof is sorted apart from the furniture.
        poof.sortingLayerName = "Drag";
        poof.sortingOrder = 19;
        level.spawnPoof = poof;
        var particlesGo = new GameObject("PoofParticles");
        particlesGo.transform.SetParent(root.transform, false);
        particlesGo.transform.localPosition = new Vector3(-100f, 0f, 0f);
        level.poofParticles = PoofRig.AddParticles(particlesGo);

        // The clamp keeps the index within 0 to 2, so floor 0 would play the first track and floor
        // 5 the third. It relies on at least three paths in the array.
        level.musicClip = Clip(FloorSounds.MusicPaths[Math.Clamp(floorNum, 1, 3) - 1]);
        level.foodSpawn_SFX = Clip(FloorSounds.FoodSpawn);
        level.pickup_SFX = Clip(FloorSounds.Pickup);
        level.feed_SFX = Clip(FloorSounds.Feed);
        level.feed_Like_SFX = Clip(FloorSounds.FeedLike);
        level.equip_SFX = Clip(FloorSounds.Equip);
        level.xp_Neutral_SFX = Clip(FloorSounds.XpNeutral);
        level.xp_Good_SFX = Clip(FloorSounds.XpGood);
        level.xp_Bad_SFX = Clip(FloorSounds.XpBad);
        level.energyFull_SFX = Clip(FloorSounds.EnergyFull);
        level.energyPulse_SFX = Clip(FloorSounds.EnergyPulse);
        level.xpPulse_SFX = Clip(FloorSounds.XpPulse);
        level.enterDoor_SFX = Clip(FloorSounds.EnterDoor);
        level.lowEnergyDoor_SFX = Clip(FloorSounds.LowEnergyDoor);

        // The HUD's root object carries the `UIController`, which the tutorial fetches from it;
        // that is why the HUD is built first.
        var hud = HudBuilder.Build(scene, floorNum);
        // Only the first floor teaches: the others run as floors without a tutorial.
        if (floorNum == 1) TutorialBuilder.Build(root.transform, scroller, hud.GetComponent<UI.UIController>());

        var keys = new GameObject("DevRoutes");
        keys.transform.SetParent(root.transform, false);
        // Has to match the scene name used in the routes: the dev keys skip the route that equals
        // it, and it is remembered as the floor to return to.
        keys.AddComponent<FloorDevRoutes>().sceneName = "Floor" + floorNum;
    }

    private static AudioClip Clip(string path) => Resources.Load<AudioClip>(path);

    /// <summary>
    /// The room object sits at the room's left edge, so its children use x minus `left`: the tub at
    /// world 7 in a bathroom starting at 2 is placed at local 5.
    /// </summary>
    private static void BuildRoom(Transform parent, FloorLayout.Room room)
    {
        var go = new GameObject(room.label.Replace(" ", ""));
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(room.left, 0f, 0f);
        // Order 0 puts the shell behind the room's furniture. `RegisterShell` returns the path
        // under which the shell painted for this room can be loaded.
        var shell = Sprite(go.transform, "Shell", RoomArt.RegisterShell(room.shell), Vector3.Zero, 0);
        shell.transform.localPosition = Vector3.Zero;
        foreach (var piece in room.pieces)
        {
            var at = new Vector3(piece.x - room.left, piece.y, 0f);
            if (piece.shadow > 0f)
            {
                // The shadow goes one below the piece's order while the piece goes one above it,
                // so a sofa of order 3 has its shadow at 2 and itself at 4. The width becomes a
                // scale by halving: 5.6 gives 2.8.
                var sh = Sprite(go.transform, piece.sprite + "Shadow", RoomArt.Shadow, at + new Vector3(0f, 0.02f, 0f), piece.order - 1);
                sh.transform.localScale = new Vector3(piece.shadow / 2f, 1f, 1f);
            }
            // Piece orders 1 to 4 become 2 to 5 here, above the shell at 0 and below the door art
            // at 6. A higher order in the layout would draw furniture over the door.
            Sprite(go.transform, piece.sprite, RoomArt.Folder + piece.sprite, at, piece.order + 1);
        }
    }

    /// <summary>
    /// Builds the wall collider and the door as separate objects under the same parent and hands
    /// the door both. The scroll bound offset is +0.5 on an even floor and −0.5 on an odd one,
    /// following the side from which the door is approached.
    /// </summary>
    private static LockedDoor BuildDoor(Transform parent, FloorLayout layout, CameraScroll scroller)
    {
        var wall = WallCollider(parent, "Wall", layout.doorX);
        var doorGo = new GameObject("LockedDoor");
        doorGo.transform.SetParent(parent, false);
        doorGo.transform.localPosition = new Vector3(layout.doorX, 0f, 0f);
        var art = Sprite(doorGo.transform, "DoorArt", RoomArt.LockedDoorArt, new Vector3(0f, RoomArt.FloorTop - 0.5f, 0f), 6);
        art.transform.localPosition = new Vector3(0f, RoomArt.FloorTop - 0.5f, 0f);
        var trigger = doorGo.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(2.2f, 4.6f);
        // Half the height of 4.6 is added, so the box rises from the door art's base line and
        // isn't centred on it.
        trigger.offset = new Vector2(0f, RoomArt.FloorTop - 0.5f + 2.3f);
        var door = doorGo.AddComponent<LockedDoor>();
        door.cameraController = scroller;
        door.roomBeingLocked = layout.lockedArea;
        door.lockCollider = trigger;
        door.wallCollider = wall;
        // The bound stops the view just short of the far side, with the door still in sight.
        door.scrollBoundOffset = layout.floor % 2 == 0 ? 0.5f : -0.5f;
        door.unlock_SFX = Clip(FloorSounds.EnterDoor);
        // `IsNaN` is needed because NaN compares unequal to everything, itself included. Floors 1
        // and 3 keep the NaN default and skip this block.
        if (!float.IsNaN(layout.nextWallX))
        {
            // Floor 2's far room has a wall of its own; its key opens it once the first door is open.
            var next = new GameObject("NextWall");
            next.transform.SetParent(parent, false);
            next.transform.localPosition = new Vector3(layout.nextWallX, 0f, 0f);
            // Decided once, while the scene is built. If the area is already unlocked,
            // `door.nextWall` stays unset and the empty object at the border has neither collider
            // nor art.
            if (!AreaModel.IsUnlocked(layout.nextWallArea))
            {
                door.nextWall = next.transform;
                var nextWall = WallCollider(next.transform, "Wall", 0f);
                nextWall.transform.localPosition = new Vector3(0f, 0f, 6f);
                Sprite(next.transform, "DoorArt", RoomArt.LockedDoorArt, new Vector3(0f, RoomArt.FloorTop - 0.5f, 0f), 6);
            }
        }
        return door;
    }

    /// <summary>
    /// A trigger strip 0.6 wide and 10 high. At z 6 it lies behind the scroller's box at 5, so the
    /// scroller comes first where they overlap. The object is returned because the door keeps a
    /// reference to it.
    /// </summary>
    private static GameObject WallCollider(Transform parent, string name, float x)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, 0f, 6f);
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(0.6f, 10f);
        return go;
    }

    /// <summary>
    /// Makes one empty marker per position and gives the level their transforms, in layout order.
    /// Names count from 1, so the first is "SlugSpawn1_1".
    /// </summary>
    private static void BuildSpawns(Transform parent, FloorLayout layout, RoomLevel level)
    {
        var spawns = new GameObject("SpawnPoints");
        spawns.transform.SetParent(parent, false);
        Transform Point(string name, Vector2 p)
        {
            var go = new GameObject(name);
            go.transform.SetParent(spawns.transform, false);
            go.transform.localPosition = new Vector3(p.X, p.Y, 0f);
            return go.transform;
        }
        // `Select` is lazy; `ToArray` and `ToList` are what run `Point` and create the markers,
        // once each. The prop spawns are lists and the slug spawns arrays, as the level's fields
        // require.
        level.slugSpawnsSide1 = layout.slugSpawns1.Select((p, i) => Point("SlugSpawn1_" + (i + 1), p)).ToArray();
        level.slugSpawnsSide2 = layout.slugSpawns2.Select((p, i) => Point("SlugSpawn2_" + (i + 1), p)).ToArray();
        level.propSpawnsSide1 = layout.propSpawns1.Select((p, i) => Point("PropSpawn1_" + (i + 1), p)).ToList();
        level.propSpawnsSide2 = layout.propSpawns2.Select((p, i) => Point("PropSpawn2_" + (i + 1), p)).ToList();
    }

    /// <summary>
    /// Places the lift at its world x with its base half a unit below `FloorTop`, dresses it for
    /// its direction and adds the controller. The box offset of 2.1 is half its height, so the
    /// touch area starts at that base.
    /// </summary>
    private static ElevatorController BuildElevator(Transform parent, FloorLayout.Lift lift)
    {
        var go = new GameObject((lift.goingUp ? "ElevatorUp" : "ElevatorDown") + "_" + lift.label);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(lift.x, RoomArt.FloorTop - 0.5f, 0f);
        RoomObjectsBuilder.DressElevator(go, lift.goingUp);
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(2.4f, 4.2f);
        c.offset = new Vector2(0f, 2.1f);
        var e = go.AddComponent<ElevatorController>();
        e.goingUp = lift.goingUp;
        e.label = lift.label;
        e.offset = new Vector2(0f, 1.2f);
        return e;
    }

    /// <summary>
    /// Shared by rooms, pillars and doors; all go on the "Background" layer, so `order` alone
    /// decides what covers what. The position is relative to `parent`.
    /// </summary>
    private static SpriteRenderer Sprite(Transform parent, string name, string path, Vector3 localPos, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPos;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(path);
        sr.sortingLayerName = "Background";
        sr.sortingOrder = order;
        return sr;
    }
}
