/*
 * Turns fixed tables for each floor into game objects. Build registers the art, makes one
 * "RoomObjects" parent and passes it to the smaller builders, which use Place for position,
 * Picture for a sprite, Box for a collider and Clip for sounds, then fill in the fields of the
 * component that runs the object from there on. Elevators take their own path: DressElevator makes
 * the rigs, and WireElevator afterwards finds them by child name and connects them to the
 * controller. The class keeps no state between calls.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;

namespace Mossden.Scenes;

/// <summary>
/// Puts the room objects of a floor in place: the round door, the locked doors' poofs and tap areas, the
/// training objects, the props and keys, the appliances and the recycling bin, and dresses the elevators.
/// </summary>
public static class RoomObjectsBuilder
{
    /// <summary>Where the round door stands: at the far end of the open side (left on odd floors, right on even ones).</summary>
    public static float RoundDoorX(int floor) => floor % 2 == 0 ? FloorLayout.Right - 1.3f : FloorLayout.Left + 1.3f;

    /// <summary>
    /// One prop: <paramref name="wall"/> hangs it on the back wall (drawn with the wall, behind whatever stands in
    /// the room, and never sorted); <paramref name="swing"/> hangs its picture from its top edge so a tap swings it.
    /// </summary>
    private readonly record struct PropSpec(string name, string propName, PropsController.PropType type, string sprite, Vector2 at, Vector2 box,
        bool drag = false, string sprite2 = null, bool key = false, bool wall = false, bool swing = false, string sound = null, float scale = 1f);

    /// <summary>
    /// One training object. The label is its key into InteractableRigs.looks and the stem of its
    /// animation names; offset and timer are handed to the controller. A timer left at default,
    /// which equals (0, 0), is worked out from the offset in BuildInteractable.
    /// </summary>
    private readonly record struct TrainSpec(string label, Vector2 at, Vector2 offset, Vector2 timer = default, bool flip = false);

    /// <summary>
    /// Has to run before anything here is loaded by path, so Build and DressElevator both call it
    /// first. It therefore runs again for each floor and each elevator, and whatever is added to it
    /// must bear being repeated.
    /// </summary>
    public static void RegisterArt()
    {
        ObjectArt.RegisterAll();
        ObjectSounds.RegisterAll();
        InteractableRigs.RegisterAll();
        ElevatorRig.Register();
        PoofRig.Register();
        RoomItemTemplates.EnsureRegistered();
    }

    /// <summary>
    /// The tables hold positions local to root. DressDoor and WireElevator instead read world
    /// positions and use them as local ones, so the two agree only while root and the parent passed
    /// for elevators sit at the origin, unrotated and unscaled.
    /// </summary>
    public static void Build(Transform root, FloorLayout layout, RoomLevel level, CameraScroll scroller)
    {
        RegisterArt();
        var objects = new GameObject("RoomObjects");
        objects.transform.SetParent(root, false);
        var t = objects.transform;
        BuildRoundDoor(t, layout.floor);
        // A floor without a living locked door gets no poof or tap area, and its inner wall,
        // reached only through that door, is left undressed too.
        if (level._lockedDoor.IsAlive()) DressDoor(t, level._lockedDoor, layout, scroller);
        foreach (var spec in Trainers(layout.floor)) BuildInteractable(t, spec);
        foreach (var spec in Props(layout.floor)) BuildProp(t, spec);
        BuildBin(t, BinAt(layout.floor));
        // Appliances exist on floors 1 and 2 only. Any other number builds none, though it still
        // gets the trainers, props and bin of the last table, because those switches end in a
        // default case.
        switch (layout.floor)
        {
            case 1:
                BuildRadio(t, new Vector2(7.3f, -3.0f));
                BuildClock(t, new Vector2(8.6f, 1.2f));
                BuildPicture(t, new Vector2(11.0f, 0.7f));
                break;
            case 2:
                BuildFridge(t, new Vector2(21.9f, -3.05f));
                BuildSink(t, new Vector2(31.6f, -3.05f));
                break;
        }
    }

    /// <summary>
    /// The x values are hand-placed among the entries of Trainers and Props, so check these spots
    /// when moving something along the floor.
    /// </summary>
    private static Vector2 BinAt(int floor) => floor switch { 1 => new(5.2f, -3.3f), 2 => new(34.0f, -3.3f), _ => new(9.8f, -3.3f) };

    /// <summary>
    /// Any floor number other than 1 or 2 falls to the last list. A label that
    /// InteractableRigs.looks does not know is skipped without a message, so a misspelt one shows
    /// up only as a missing object.
    /// </summary>
    private static TrainSpec[] Trainers(int floor) => floor switch
    {
        1 =>
        [
            new("console", new(-2.2f, -3.2f), new(1.6f, -0.1f)),
            new("trampoline", new(2.6f, -4.15f), new(0f, 0.9f)),
            new("hulaHoop", new(9.4f, -4.3f), new(0f, 0.75f)),
            new("rockingHorse", new(16.4f, -3.7f), new(0.05f, 1.35f)),
            new("starProjector", new(25.6f, -4.1f), new(-1.4f, 0.3f)),
            new("rainbowSlide", new(28.4f, -3.4f), new(-1.1f, 0.55f)),
        ],
        2 =>
        [
            new("mixingBowl", new(27.2f, -4.25f), new(-1.6f, 0.25f)),
            new("bubbleBath", new(14.6f, -3.9f), new(0f, 0.95f)),
            new("splashPool", new(10.4f, -4.3f), new(0f, 0.5f)),
            new("punchingBag", new(-7.6f, -3.4f), new(-1.2f, 0.5f), default, true),
            new("rockWall", new(-3.2f, -2.95f), new(0.2f, 1.6f)),
        ],
        _ =>
        [
            new("chemistrySet", new(-9.3f, -3.35f), new(1.6f, 0.3f)),
            new("wishingWell", new(7.0f, -3.5f), new(-1.7f, 0.3f), default, true),
            new("telescope", new(11.6f, -3.4f), new(-1.2f, 0.35f), default, true),
            new("drumSet", new(20.2f, -3.6f), new(-1.7f, 0.35f), default, true),
            new("bongoDrums", new(37.75f, -3.5f), new(-1.3f, 0.35f), default, true),
        ],
    };

    /// <summary>
    /// Entries depend on each other's fields. A TapToggle needs sprite2, or it gets no toggle
    /// sprites or sounds. DragAndThrow alone does not make a prop movable: the drag flag adds the
    /// DragObject. Keys are Static with drag and key both true, and since their objects share the
    /// name "Key", propName is what tells them apart.
    /// </summary>
    private static PropSpec[] Props(int floor)
    {
        // Short names keep each entry on one line: T toggles, B bounces, D is dragged and thrown,
        // S is static.
        var T = PropsController.PropType.TapToggle;
        var B = PropsController.PropType.TapBounce;
        var D = PropsController.PropType.DragAndThrow;
        var S = PropsController.PropType.Static;
        return floor switch
        {
            1 =>
            [
                new("MossRug", "mossRug", S, "mossRug", new(-6.5f, -4.55f), new(3f, 0.7f)),
                new("FloorLampProp", "floorLamp", T, "floorLampOff", new(0f, -3.1f), new(1f, 2.6f), false, "floorLampOn"),
                new("BouncyBall", "bouncyBall", D, "bouncyBall", new(4.6f, -4.5f), new(0.8f, 0.8f), true),
                new("Key", "bedroomKey", S, "Key", new(-8.6f, -4.2f), new(0.9f, 0.5f), true, null, true),
                new("NightLight", "nightLight", T, "nightLightOff", new(23.3f, 0.5f), new(0.9f, 0.9f), false, "nightLightOn"),
                new("PlushToad", "plushToad", D, "plushToad", new(20.0f, -4.4f), new(1.2f, 1f), true),
                new("StarMobile", "starMobile", B, "starMobile", new(18.0f, 3.4f), new(1.6f, 1.5f)),
                new("BunkBed", "bunkBed", S, "bunkBed", new(39.3f, -2.95f), new(2.5f, 2.7f)),
                new("Key", "kitchenKey", S, "Key", new(32.4f, -4.3f), new(0.9f, 0.5f), true, null, true),
            ],
            2 =>
            [
                new("Kettle", "kettle", B, "kettle", new(27.45f, -0.68f), new(1.3f, 1.2f)),
                new("CookieJar", "cookieJar", T, "cookieJarShut", new(24.6f, -0.68f), new(0.8f, 1.05f), false, "cookieJarOpen"),
                new("SpiceRack", "spiceRack", S, "spiceRack", new(30.05f, 0.55f), new(1.4f, 1.35f), wall: true),
                new("CabbageBall", "cabbageBall", D, "cabbageBall", new(30.2f, -4.55f), new(0.9f, 0.9f), true),
                new("Key", "bathroomKey", S, "Key", new(36.6f, -4.4f), new(0.9f, 0.5f), true, null, true),
                new("RubberDuck", "rubberDuck", D, "rubberDuck", new(4.6f, -4.5f), new(1.1f, 1f), true),
                new("MirrorCabinet", "mirrorCabinet", T, "mirrorCabinet", new(4.1f, 0.1f), new(1.3f, 1.5f), false, "mirrorCabinetSlug", wall: true),
                new("BubbleTub", "bubbleTub", S, "bubbleTub", new(10.55f, -2.95f), new(1.5f, 1.3f)),
                new("TowelRail", "towelRail", S, "towelRail", new(15.6f, -0.9f), new(2.2f, 1.9f), wall: true),
                new("Key", "gymKey", S, "Key", new(8.2f, -4.55f), new(0.9f, 0.5f), true, null, true),
                new("MedicineBall", "medicineBall", D, "medicineBall", new(-5.8f, -4.5f), new(1f, 1f), true),
                new("Stopwatch", "stopwatch", B, "stopwatch", new(0.35f, 0.6f), new(0.9f, 1f)),
                new("PunchBag", "punchBag", S, "punchBag", new(-5.6f, 0.3f), new(0.8f, 1.9f), swing: true, sound: ObjectSounds.Thud),
                new("ClimbingWall", "climbingWall", S, "climbingWall", new(-1.25f, -2.45f), new(1.5f, 6.8f), wall: true),
                new("Key", "studyKey", S, "Key", new(-1.4f, -4.55f), new(0.9f, 0.5f), true, null, true),
            ],
            _ =>
            [
                new("Globe", "globe", B, "globe", new(-0.6f, -4.4f), new(1.3f, 1.7f)),
                new("DeskLamp", "deskLamp", T, "deskLampOff", new(1.7f, -1.27f), new(1.1f, 1.5f), false, "deskLampOn"),
                new("Bookcase", "bookcase", S, "bookcase", new(13.65f, -2.95f), new(1.8f, 1.85f)),
                new("PaperPlane", "paperPlane", D, "paperPlane", new(4.6f, -4.5f), new(1.3f, 0.7f), true),
                new("Key", "jamroomKey", S, "Key", new(-3.6f, -4.5f), new(0.9f, 0.5f), true, null, true),
                new("Tambourine", "tambourine", D, "tambourine", new(31.0f, -4.5f), new(1f, 1f), true),
                new("DiscoBall", "discoBall", T, "discoBallOff", new(29f, 2.9f), new(1.3f, 1.5f), false, "discoBallOn"),
                // the band's corner of the stage: amp, guitar, the microphone (scenery) and the drums
                new("AmpStack", "ampStack", S, "ampStack", new(27.0f, -1.72f), new(1.5f, 2.05f), scale: 1.25f),
                new("GuitarStand", "guitarStand", S, "guitarStand", new(28.5f, -1.72f), new(1.1f, 2f), scale: 1.2f),
                new("DrumKit", "drumKit", B, "drumKit", new(32.6f, -1.72f), new(2.75f, 2.05f), sound: ObjectSounds.Boom, scale: 1.2f),
            ],
        };
    }

    // ---------------------------------------------------------------- builders

    private static AudioClip Clip(string path) => Resources.Load<AudioClip>(path);

    /// <summary>
    /// Puts the picture on the "Props" layer. Builders of things on the back wall change the layer
    /// to "Background" on the returned renderer, while the order they passed stays in force.
    /// </summary>
    private static SpriteRenderer Picture(GameObject go, string sprite, int order = 0)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(ObjectArt.Path(sprite));
        sr.sortingLayerName = "Props";
        sr.sortingOrder = order;
        return sr;
    }

    /// <summary>
    /// With fromFoot the box rises from the object's origin, so a position in the tables means the
    /// point where the thing stands. A size of (1.4, 1.7) gets the offset (0, 0.85) and covers
    /// heights 0 to 1.7. Without it the box is centred on the origin.
    /// </summary>
    private static BoxCollider2D Box(GameObject go, Vector2 size, bool fromFoot = true, bool trigger = true)
    {
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = trigger;
        c.size = size;
        c.offset = fromFoot ? new Vector2(0f, size.Y / 2f) : Vector2.Zero;
        return c;
    }

    /// <summary>
    /// Parents first without keeping the world position, then sets the local one, so the
    /// coordinates count from the parent. A smaller z lies nearer the viewer and is met first by a
    /// tap.
    /// </summary>
    private static GameObject Place(Transform parent, string name, Vector2 at, float z = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at.X, at.Y, z);
        return go;
    }

    /// <summary>
    /// The collider sits on the outer object and the picture on a child, so the art can be mirrored
    /// without touching the collider. At z 1 the door lies behind props standing at z 0.
    /// </summary>
    private static void BuildRoundDoor(Transform parent, int floor)
    {
        var go = Place(parent, "RoundDoor", new Vector2(RoundDoorX(floor), -1.6f), 1f);
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = true;
        c.size = new Vector2(2.4f, 3.2f);
        var art = Place(go.transform, "DoorFrames", Vector2.Zero);
        // Even floors have the door at the right end, so the frames are mirrored there to face
        // into the room.
        if (floor % 2 == 0) art.transform.localScale = new Vector3(-1f, 1f, 1f);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.sortingLayerName = "Props";
        // Lies above the other fixed orders this class sets on the "Props" layer, the highest of
        // which is 40 for the sink's water.
        sr.sortingOrder = 60;
        var anim = art.AddComponent<FrameAnimator>();
        // The names count from 1, so the range runs 1 to 8, and its order is the order of the
        // animation.
        anim.frames = Enumerable.Range(1, 8).Select(i => SpriteLibrary.Load(ObjectArt.DoorFrames + ObjectArt.DoorFrameName(i))).ToArray();
        anim.loop = false;
        anim.frameRate = 12f;
        // Starts at speed 0 so the door does not run through its frames as the floor appears.
        // RoundDoor receives the animator and the renderer below.
        anim.speed = 0f;
        anim.target = sr;
        var door = go.AddComponent<RoundDoor>();
        door._collider = c;
        door.mainAnimator = anim;
        door.mainSprite = sr;
        door.doorOpen_SFX = Clip(ObjectSounds.DoorOpen);
        door.doorClose_SFX = Clip(ObjectSounds.DoorClose);
    }

    /// <summary>
    /// Parks the puff of smoke at x -100, far to the left of every position in the tables, so it
    /// stays out of sight until something moves it. The caller must store the result on the door or
    /// elevator it belongs to.
    /// </summary>
    private static SkeletonAnimation Poof(Transform parent, string name)
    {
        var go = Place(parent, name, new Vector2(-100f, 0f));
        var poof = go.AddComponent<SkeletonAnimation>();
        poof.skeletonDataAsset = RigLibrary.Load(PoofRig.Path);
        poof.AnimationName = "idle";
        poof.loop = false;
        poof.sortingLayerName = "Drag";
        poof.sortingOrder = 18;
        return poof;
    }

    /// <summary>
    /// Makes an invisible box centred on the given point, at z -0.5 so that it lies in front of
    /// props at z 0. The trigger comes back without a target: the caller has to set either
    /// _lockedDoor or _elevator on it.
    /// </summary>
    private static PopupTapTrigger TapArea(Transform parent, Vector2 at, Vector2 size)
    {
        var go = Place(parent, "TapArea", at, -0.5f);
        Box(go, size, false);
        var tap = go.AddComponent<PopupTapTrigger>();
        tap.lock_SFX = Clip(ObjectSounds.Locked);
        return tap;
    }

    /// <summary>
    /// The outer door arrives with its lock already set up and only gains effects and a tap area.
    /// The door on the next wall is created here from nothing, so each of its fields has to be
    /// filled in below.
    /// </summary>
    private static void DressDoor(Transform parent, LockedDoor door, FloorLayout layout, CameraScroll scroller)
    {
        door.poofAnim = Poof(parent, "DoorPoof");
        door.unlock_SFX = Clip(ObjectSounds.Unlock);
        var dp = door.transform.position;
        door.tapTrigger = TapArea(parent, new Vector2(dp.X, -0.4f), new Vector2(2f, 4f));
        door.tapTrigger._lockedDoor = door;
        // A second locked wall further on (the gym behind the bathroom) opens with its own key.
        var next = door.nextWall;
        // Floors with a single locked wall end here.
        if (next == null) return;
        var trigger = next.gameObject.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(2.2f, 4.6f);
        // Half the box height is 2.3, so adding it to FloorTop - 0.5 puts the lower edge half a
        // unit below the floor's top and the upper edge 4.1 above it, measured from the wall's own
        // origin.
        trigger.offset = new Vector2(0f, RoomArt.FloorTop - 0.5f + 2.3f);
        var inner = next.gameObject.AddComponent<LockedDoor>();
        inner.cameraController = scroller;
        inner.roomBeingLocked = layout.nextWallArea;
        inner.lockCollider = trigger;
        inner.scrollBoundOffset = door.scrollBoundOffset;
        // Links the inner door back to the one in front of it. The scroll offset is copied from
        // that door as well, so it must be set before this method runs.
        inner.outerDoor = door;
        // Passing true takes in inactive children. If several carry the name "Wall" the last one
        // wins, and if none does, wallCollider keeps its initial value.
        foreach (var child in next.GetComponentsInChildren<BoxCollider2D>(true))
            if (child.gameObject.name == "Wall") inner.wallCollider = child.gameObject;
        inner.poofAnim = Poof(parent, "InnerDoorPoof");
        // Reuses the clip given to the outer door at the top of this method, so that assignment
        // has to stay first.
        inner.unlock_SFX = door.unlock_SFX;
        inner.tapTrigger = TapArea(parent, new Vector2(next.position.X, -0.4f), new Vector2(2f, 4f));
        inner.tapTrigger._lockedDoor = inner;
    }

    /// <summary>
    /// Builds the rig, its box and sound, and then the controller that ties them together. Objects
    /// whose look has a front part get a second rig, so that something can stand between the two
    /// layers.
    /// </summary>
    private static void BuildInteractable(Transform parent, TrainSpec spec)
    {
        if (!InteractableRigs.looks.TryGetValue(spec.label, out var look)) return;
        var go = Place(parent, spec.label, spec.at);
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = RigLibrary.Load(InteractableRigs.PathFor(spec.label));
        // The rig with a front uses split names: "console" would play consoleIdleUL01 here and
        // consoleIdleOL01 on the overlay, while without a front it plays consoleIdle01. A new rig
        // has to supply the names that match its look.
        anim.AnimationName = spec.label + (look.front != null ? "IdleUL01" : "Idle01");
        anim.loop = true;
        anim.sortingLayerName = "Props";
        // Each object gets a material of its own, so a change to one object's glow does not show
        // on the others.
        anim.material = new Material { name = spec.label + "Glow" };
        Box(go, look.size);
        go.AddComponent<SortObject>();
        SkeletonAnimation overlay = null;
        if (look.front != null)
        {
            // Sits at the look's pivot and at z -1.5, nearer the viewer than the main rig at z 0.
            var ol = Place(go.transform, spec.label + "Front", look.pivot, -1.5f);
            overlay = ol.AddComponent<SkeletonAnimation>();
            overlay.skeletonDataAsset = RigLibrary.Load(InteractableRigs.OverlayPathFor(spec.label));
            overlay.AnimationName = spec.label + "IdleOL01";
            overlay.loop = true;
            overlay.sortingLayerName = "Props";
        }
        var audio = go.AddComponent<AudioSource>();
        audio.clip = Clip(ObjectSounds.Training);
        audio.loop = true;
        // The clip loops, so starting it on awake would sound every training object as soon as the
        // floor opens.
        audio.playOnAwake = false;
        var ic = go.AddComponent<InteractableController>();
        ic.label = spec.label;
        ic.offset = spec.offset;
        ic.flip = spec.flip;
        // Without a timer position of its own, the timer goes 1.6 above the offset: the console's
        // (1.6, -0.1) gives (1.6, 1.5).
        ic.timerOffset = spec.timer == default ? new Vector2(spec.offset.X, spec.offset.Y + 1.6f) : spec.timer;
        ic.overlay = overlay;
        ic.audioSource = audio;
    }

    /// <summary>
    /// Turns one table row into an object. The order matters: the renderer must exist before the
    /// toggle sprites are read from it, and the box and sorter before the controller that refers to
    /// them.
    /// </summary>
    private static void BuildProp(Transform parent, PropSpec spec)
    {
        // A prop that neither answers a tap nor can be carried lies behind the room scroller's box (z 5), so a swipe
        // that starts on it still scrolls the room; a wall prop that does answer sits a step behind what stands in front.
        bool inert = spec.type == PropsController.PropType.Static && !spec.drag && !spec.swing;
        // The inert test comes first, so the spice rack, a wall prop that does nothing, goes to 6
        // rather than 1. The mirror cabinet answers taps and gets 1; the punch bag is Static but
        // swings, so it stays at 0.
        var go = Place(parent, spec.name, spec.at, inert ? 6f : spec.wall ? 1f : 0f);
        if (spec.scale != 1f) go.transform.localScale = new Vector3(spec.scale, spec.scale, 1f);
        SpriteRenderer sr;
        Transform swing = null;
        if (spec.swing)
        {
            // the picture hangs from its top edge, found one picture-height above the bag's foot
            var pivot = Place(go.transform, "Swing", Vector2.Zero);
            sr = Picture(pivot, spec.sprite);
            pivot.transform.localPosition = new Vector3(0f, ObjectArt.Height(spec.sprite) - 0.06f, 0f);
            swing = pivot.transform;
        }
        else sr = Picture(go, spec.sprite);
        // Replaces the layer and order that Picture set, so wall props are drawn with the room's
        // back wall.
        if (spec.wall)
        {
            sr.sortingLayerName = "Background";
            sr.sortingOrder = 2;
        }
        // The object's scale also enlarges its collider, so the size is divided by it first and
        // the table's box stays the real size. The amp's (1.5, 2.05) at scale 1.25 becomes (1.2,
        // 1.64), which scales back to (1.5, 2.05).
        var box = Box(go, spec.box / spec.scale);
        // Wall props have no sorter and keep their fixed order; the controller then receives null
        // in _sorter.
        var sorter = spec.wall ? null : go.AddComponent<SortObject>();
        if (spec.drag) go.AddComponent<DragObject>();
        var p = go.AddComponent<PropsController>();
        p.propName = spec.propName;
        p.propType = spec.type;
        p._sorter = sorter;
        p._collider = box;
        p._spriteRenderer = sr;
        if (spec.sprite2 != null)
        {
            // The first toggle sprite is the one already on show, so a toggle prop starts in the
            // state its sprite column names, such as floorLampOff.
            p.toggle_Sprite_1 = sr.sprite;
            p.toggle_Sprite_2 = SpriteLibrary.Load(ObjectArt.Path(spec.sprite2));
            p.toggle1_SFX = Clip(ObjectSounds.ToggleOn);
            p.toggle2_SFX = Clip(ObjectSounds.ToggleOff);
        }
        // A prop's own sound takes the place of the common bounce: the drum kit booms, while the
        // kettle, which names none, uses Bounce.
        if (spec.type == PropsController.PropType.TapBounce) p.bounce_SFX = Clip(spec.sound ?? ObjectSounds.Bounce);
        if (spec.key) p.scaleOnDrag = true;
        if (swing != null)
        {
            var s = go.AddComponent<PropSwing>();
            s.swingPivot = swing;
            // The swing shares the collider on the outer object, not on the pivot, so the tap area
            // stays put while the picture moves.
            s._collider = box;
            s.swing_SFX = Clip(spec.sound ?? ObjectSounds.Bounce);
        }
    }

    /// <summary>
    /// The bin is two pictures, back and front, and RecyclingBin keeps the front one in OL_Image.
    /// </summary>
    private static void BuildBin(Transform parent, Vector2 at)
    {
        var go = Place(parent, "RecycleBin", at);
        var back = Picture(go, "RecycleBin", 1);
        back.sortingLayerName = "Props";
        Box(go, new Vector2(1.4f, 1.7f));
        var front = Place(go.transform, "BinFront", Vector2.Zero, -0.1f);
        var fr = Picture(front, "RecycleBinFront", 3);
        var bin = go.AddComponent<RecyclingBin>();
        bin.OL_Image = fr;
        bin.recycle_SFX = Clip(ObjectSounds.Recycle);
        // the bin stands by the wall: drawn behind what stands in front of it, in front of the wall
        back.sortingOrder = 1;
        // This is the order that counts: it replaces the 3 passed to Picture, leaving the back at
        // 1 and the front at 2.
        fr.sortingOrder = 2;
    }

    private static void BuildRadio(Transform parent, Vector2 at)
    {
        var go = Place(parent, "Radio", at);
        var sr = Picture(go, "radioOff", 2);
        Box(go, new Vector2(1.5f, 1.1f));
        var r = go.AddComponent<Radio>();
        r.spriteRenderer = sr;
        // Taken from the renderer, so the off picture is named only once and always matches what
        // the radio shows at first.
        r.spriteOff = sr.sprite;
        r.spriteOn = SpriteLibrary.Load(ObjectArt.Path("radioOn"));
        r.on_SFX = Clip(ObjectSounds.RadioOn);
        r.off_SFX = Clip(ObjectSounds.RadioOff);
        // Tunes that fail to load are dropped and the rest keep their order, so the list can be
        // shorter than RadioTunes, or even empty.
        r.radioLoops = ObjectSounds.RadioTunes.Select(Clip).Where(c => c != null).ToList();
    }

    private static void BuildClock(Transform parent, Vector2 at)
    {
        var go = Place(parent, "Clock", at);
        var face = Picture(go, "clockFace", 1);
        face.sortingLayerName = "Background";
        Box(go, new Vector2(1.2f, 1.2f));
        // The box is 1.2 high and rises from the foot, so 0.6 is its middle. Both hands turn about
        // this point.
        var centre = new Vector2(0f, 0.6f);
        var minute = Place(go.transform, "MinuteHand", centre, -0.01f);
        var m = Picture(minute, "minuteHand", 3);
        m.sortingLayerName = "Background";
        // Four hours of 30 degrees make the 120 used below; the angle is negative because a
        // positive turn about Z runs anticlockwise. The minute hand is not turned, and its higher
        // order draws it over this one.
        var hour = Place(go.transform, "HourHand", centre, -0.02f);
        var h = Picture(hour, "hourHand", 2);
        h.sortingLayerName = "Background";
        // the hour hand starts at four o'clock
        hour.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -120f * MathF.PI / 180f);
        var c = go.AddComponent<Clock>();
        c.minuteHand = minute.transform;
        c.hourHand = hour.transform;
        c.tapSFX = Clip(ObjectSounds.ClockTap);
    }

    private static void BuildPicture(Transform parent, Vector2 at)
    {
        var go = Place(parent, "CustomPicture", at);
        var frame = Picture(go, "frame", 1);
        frame.sortingLayerName = "Background";
        // the photo is square and exactly as wide as the box: the box is the frame's opening
        Box(go, new Vector2(ObjectArt.FrameOpening, ObjectArt.FrameOpening), false).offset = new Vector2(0f, ObjectArt.FrameCentre);
        // Placed at the same centre as the box, so photo and tap area cover the same opening. The
        // renderer has no sprite yet; CustomPicture gets hold of it through its photo field.
        var photoGo = Place(go.transform, "Photo", new Vector2(0f, ObjectArt.FrameCentre), -0.01f);
        var photo = photoGo.AddComponent<SpriteRenderer>();
        photo.sortingLayerName = "Background";
        photo.sortingOrder = 2;
        var cp = go.AddComponent<CustomPicture>();
        cp.photo = photo;
        cp.photo_SFX = Clip(ObjectSounds.PhotoIn);
        // These three are bare objects at the frame's origin, with no picture of their own.
        cp.OL = Place(go.transform, "FrameFront", Vector2.Zero);
        cp.UL = Place(go.transform, "FrameBack", Vector2.Zero);
        cp.alt = Place(go.transform, "FrameAlt", Vector2.Zero);
    }

    private static void BuildFridge(Transform parent, Vector2 at)
    {
        var go = Place(parent, "Fridge", at);
        var sr = Picture(go, "fridgeClosed", 2);
        Box(go, new Vector2(1.6f, 3.2f));
        var f = go.AddComponent<Fridge>();
        f.spriteRenderer = sr;
        // Read back from the renderer, so the closed picture matches what is shown at the start.
        f.spriteClosed = sr.sprite;
        f.spriteOpen = SpriteLibrary.Load(ObjectArt.Path("fridgeOpen"));
        f.open_SFX = Clip(ObjectSounds.FridgeOpen);
        f.close_SFX = Clip(ObjectSounds.FridgeClose);
        f.spawnFood_SFX = Clip(ObjectSounds.FridgeThrow);
        // food pops out of the open door and lands a little way along the floor
        f.startPoint = new Vector3(at.X + 0.4f, at.Y + 1.9f, -5f);
        // Highest of the three points on the food's path. For the fridge at (21.9, -3.05) they are
        // (22.3, -1.15), (23.6, 0.2) and (23.7, -4.3). They are computed from the position passed
        // in, so they do not follow the fridge if it is moved later.
        f.midPoint = new Vector3(at.X + 1.7f, at.Y + 3.25f, -5f);
        f.endPoint = new Vector3(at.X + 1.8f, at.Y - 1.25f, -5f);
    }

    private static void BuildSink(Transform parent, Vector2 at)
    {
        var go = Place(parent, "Sink", at);
        Picture(go, "sink", 2);
        Box(go, new Vector2(1.7f, 2f));
        var water = Place(go.transform, "Water", new Vector2(0.4f, 1.45f), -0.2f);
        var ps = water.AddComponent<ParticleSystem>();
        // The water waits for the sink to be turned on instead of running when the floor opens.
        ps.playOnAwake = false;
        ps.loop = true;
        // With lifetimes of 0.3 to 0.45 seconds, 60 drops a second keep roughly 18 to 27 in the
        // air at once.
        ps.rateOverTime = 60f;
        ps.startLifetime = new Vector2(0.3f, 0.45f);
        ps.startSpeed = new Vector2(2.5f, 3.5f);
        ps.startSize = new Vector2(0.08f, 0.14f);
        ps.startColor = Palette.SkyDeep;
        ps.endColor = Palette.Sky.WithAlpha(0.3f);
        ps.shape = ParticleSystemShapeType.Circle;
        ps.shapeRadius = 0.05f;
        ps.gravityModifier = 1.5f;
        ps.worldSpace = true;
        ps.sortingLayerName = "Props";
        ps.sortingOrder = 40;
        var s = go.AddComponent<Sink>();
        s.waterParticles = ps;
        s.on_SFX = Clip(ObjectSounds.Water);
        s.off_SFX = Clip(ObjectSounds.WaterOff);
    }

    /// <summary>Gives a floor's elevator its two rigs, its tap area, poof and sounds.</summary>
    public static void DressElevator(GameObject go, bool goingUp)
    {
        RegisterArt();
        var main = go.AddComponent<SkeletonAnimation>();
        main.skeletonDataAsset = RigLibrary.Load(ElevatorRig.Main);
        main.AnimationName = goingUp ? "idleUp01" : "idleDown01";
        main.loop = false;
        main.sortingLayerName = "Background";
        main.sortingOrder = 4;
        // WireElevator looks this child up by name, so the two strings have to change together.
        var doors = Place(go.transform, "ElevatorFront", Vector2.Zero, -1.5f);
        var ol = doors.AddComponent<SkeletonAnimation>();
        ol.skeletonDataAsset = RigLibrary.Load(ElevatorRig.Doors);
        // Both rigs start on the same animation name, so the main rig and the doors rig each need
        // idleUp01 and idleDown01.
        ol.AnimationName = main.AnimationName;
        ol.loop = false;
        ol.sortingLayerName = "Background";
        ol.sortingOrder = 4;
        // the arrow on the sign says which way it goes
        var arrow = Place(go.transform, "Arrow", new Vector2(0f, 3.82f), -1.6f);
        var ar = arrow.AddComponent<SpriteRenderer>();
        ar.sprite = SpriteLibrary.Load(ObjectArt.Path("arrow"));
        ar.sortingLayerName = "Background";
        ar.sortingOrder = 5;
        // The picture points up, so an elevator going down flips it.
        if (!goingUp) arrow.transform.localScale = new Vector3(1f, -1f, 1f);
    }

    /// <summary>Wires an elevator component to the parts <see cref="DressElevator"/> made.</summary>
    public static void WireElevator(ElevatorController e, Transform parent)
    {
        // Needs DressElevator to have run on the same object: that call makes the child sought
        // here and registers the art and sounds. If the child is missing, the overlay is simply
        // null.
        var go = e.gameObject;
        e.overlayAnimation = go.transform.Find("ElevatorFront")?.GetComponent<SkeletonAnimation>();
        e.poofAnim = Poof(parent, go.name + "Poof");
        e.elevatorOpen_SFX = Clip(ObjectSounds.ElevatorDing);
        e.unlock_SFX = Clip(ObjectSounds.Unlock);
        // Only an elevator going down gets a tap area here; for one going up, tapTrigger is left
        // as it was.
        if (!e.goingUp)
        {
            var p = go.transform.position;
            // The box is centred 2.1 above the elevator's origin and is 4 high, so it reaches from
            // 0.1 to 4.1 above it.
            e.tapTrigger = TapArea(parent, new Vector2(p.X, p.Y + 2.1f), new Vector2(2.2f, 4f));
            e.tapTrigger._elevator = e;
        }
    }
}
