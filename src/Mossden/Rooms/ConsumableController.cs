/*
 * Drives a food item through pick-up, carrying and release, on top of the drag events that Start
 * subscribes to. Starting a drag sets the growing flag; ending one either gives the item to the
 * slug in actorTarget or sets shrinking and _dropped. Update then advances whichever of those
 * flags is set, one step per frame, until Fall reaches _newFloorPos. Trigger contacts that begin
 * during a carry supply both the slug to feed and the walls used to work out the floor line.
 * Dragging is switched off at release and comes back only when a fall has finished.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// A food item lying in a room: picked up and carried (it grows and is drawn above everything), handed to a
/// free slug it is let go over, or else shrinks back and falls to the floor line below.
/// </summary>
public class ConsumableController : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/Consumable";
    public const string ICONS = "Sprites/BackpackGeneric/UI/ShopIcons/";

    public SpriteRenderer _renderer;
    public BoxCollider2D _collider;
    public DragObject _drag;
    public SortObject _sorter;
    public readonly List<Collider2D> _colliders = new();
    /// <summary>
    /// Walls entered during a carry, newest first; OnDragEnd passes them to RoomBounds.FloorLine.
    /// </summary>
    public readonly List<Collider2D> _currWallColliders = new();
    public ActorController actorTarget;
    public bool _dropped;
    public float floorMaxY = -2.8f;
    /// <summary>
    /// Where the centre of the item comes to rest. X is the release X, so the fall is vertical.
    /// </summary>
    public Vector2 _newFloorPos;
    public float fallSpeedMin = 0.2f;
    public float fallSpeedMax = 10f;
    public float fallAcceleration = 0.25f;
    public float fallSpeed;
    public Consumable consumable;
    public float fallDistance = 2.5f;

    /// <summary>
    /// Growing and shrinking pick the scale step in Update. Listening records that the three drag
    /// handlers are attached, so they are not added twice and OnDestroy knows to remove them.
    /// </summary>
    private bool growing, shrinking, listening, started;

    /// <summary>A food object from the food template, named after its kind; null when none can be made.</summary>
    public static ConsumableController Create(Consumable item, string name)
    {
        RoomItemTemplates.EnsureRegistered();
        var go = Resources.HasTemplate(TEMPLATE) ? EngineObject.Instantiate(TEMPLATE) : null;
        var food = go?.GetComponent<ConsumableController>();
        // Covers a missing template as well as an instance without this component; the latter is
        // destroyed so no stray object stays in the scene.
        if (food == null)
        {
            Log.Info("[CONSUMABLE CONTROLLER] Unable to instantiate prefab for consumable '" + name + "'");
            if (go != null) EngineObject.Destroy(go);
            return null;
        }
        go.name = name;
        food.consumable = item;
        return food;
    }

    /// <summary>
    /// Height and width fall back to 0 without a live collider, which reduces the foot line and
    /// room clamping to the item's centre.
    /// </summary>
    private float H => _collider.IsAlive() ? _collider.bounds.size.Y : 0f;
    private float W => _collider.IsAlive() ? _collider.bounds.size.X : 0f;

    public bool carried => _drag.IsAlive() && _drag.dragging;

    protected override void Awake()
    {
        if (!_renderer.IsAlive()) _renderer = GetComponent<SpriteRenderer>();
        if (!_collider.IsAlive()) _collider = GetComponent<BoxCollider2D>();
        if (!_drag.IsAlive()) _drag = GetComponent<DragObject>();
        if (!_sorter.IsAlive()) _sorter = GetComponent<SortObject>();
    }

    protected override void Start()
    {
        started = true;
        if (_collider.IsAlive()) _collider.isTrigger = true;
        if (_drag.IsAlive() && !listening)
        {
            _drag.onDragStart += OnDragStart;
            _drag.onDragMove += OnDragMove;
            _drag.onDragEnd += OnDragEnd;
            listening = true;
        }
        transform.position += new Vector3(0f, 0f, -1f);
        if (_sorter.IsAlive()) _sorter._Renderer = _renderer;
        // The object's name doubles as the icon key, so it has to be a kind's name before Start
        // runs.
        ShowSprite(gameObject.name);
    }

    protected override void OnDestroy()
    {
        if (listening && _drag != null)
        {
            _drag.onDragStart -= OnDragStart;
            _drag.onDragMove -= OnDragMove;
            _drag.onDragEnd -= OnDragEnd;
        }
        listening = false;
    }

    private void ShowSprite(string kindName)
    {
        if (!_renderer.IsAlive() || string.IsNullOrEmpty(kindName)) return;
        var sprite = SpriteLibrary.TryLoad(ICONS + kindName);
        if (sprite != null) _renderer.sprite = sprite;
    }

    /// <summary>Places the item (when asked) and sets its foot line from the given height.</summary>
    public void SetPosition(float x, float y, bool move)
    {
        if (move) transform.position = new Vector3(x, y, 0f);
        // The foot is half a height below the given y, even when the item isn't moved: y -2 with
        // height 1 gives -2.5.
        if (_sorter.IsAlive()) _sorter.sortPosition = y - H * 0.5f;
    }

    public void SetPosition(Vector2 position, bool move) => SetPosition(position.X, position.Y, move);

    /// <summary>Fills the fridge's hidden food object with a fresh stored item of a kind.</summary>
    public void FridgeSpawn(string kindName)
    {
        gameObject.SetActive(true);
        var kind = ConsumableModel.GetConsumable(kindName ?? "");
        // An unknown kind leaves the previous consumable, name and sprite in place, on an object
        // that is already active.
        if (kind == null)
        {
            Log.Warning("[CONSUMABLE CONTROLLER] No food kind '" + kindName + "' to throw out");
            return;
        }
        var scene = SceneManager.GetActiveScene()?.name ?? "";
        consumable = new Consumable(kind, scene);
        gameObject.name = kind.consumableName;
        ShowSprite(kind.consumableName);
    }

    public void EnableDrag() { if (_drag.IsAlive()) _drag.active = true; }
    public void DisableDrag() { if (_drag.IsAlive()) _drag.active = false; }

    /// <summary>
    /// StopDrag raises onDragEnd if a drag is running, so OnDragEnd has already fed or dropped the
    /// item when the room's hold is cleared here. StopDrag leaves that hold to its caller.
    /// </summary>
    public void ForceDrop()
    {
        if (!_drag.IsAlive()) return;
        _drag.StopDrag();
        var room = RoomLevel.room;
        if (room.IsAlive() && room.currDragObject == gameObject) room.currDragObject = null;
    }

    /// <summary>Destroys the item's scene object only; its stored row stays.</summary>
    public void Destroy() => EngineObject.Destroy(gameObject);

    // ---- carrying ----

    public void OnDragStart()
    {
        var room = RoomLevel.room;
        if (room.IsAlive()) room.PlaySound("pickup");
        Cam?.EnableDragging(false);
        if (_renderer.IsAlive())
        {
            _renderer.sortingOrder = 10;
            _renderer.sortingLayerName = "Drag";
        }
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.HideTutorialHand();
        shrinking = false;
        growing = true;
    }

    /// <summary>
    /// DragObject raises this before it writes the new position, so the camera is given the
    /// position from before this move.
    /// </summary>
    public void OnDragMove()
    {
        var p = transform.position;
        Cam?.CheckPlayerDrag(new Vector2(p.X, p.Y), false);
    }

    public void OnDragEnd()
    {
        growing = false;
        if (_renderer.IsAlive()) _renderer.sortingLayerName = "Props";
        // An inactive DragObject ignores touches, so the item can't be grabbed in mid-fall.
        if (_drag.IsAlive()) _drag.active = false;
        if (_collider.IsAlive()) _collider.isTrigger = false;
        Cam?.EnableDragging(true);
        // Clamping comes before the position is read, so the landing point is computed from a spot
        // inside the room.
        RoomBounds.Keep(transform, W / 2f, H / 2f);
        var p = transform.position;
        _newFloorPos = new Vector2(p.X, p.Y - fallDistance);
        // A slug that is eating or interacting doesn't take the food, which then falls as if no
        // slug were there.
        if (actorTarget.IsAlive() && !actorTarget.eating && !actorTarget.interacting)
        {
            // With shrinking and _dropped both unset, Update no longer moves or scales the item
            // once the slug has it.
            _dropped = false;
            actorTarget.EatFood(this);
            return;
        }
        shrinking = true;
        _dropped = true;
        fallSpeed = fallSpeedMin;
        float line = RoomBounds.FloorLine(_newFloorPos.Y, _currWallColliders, floorMaxY);
        // Raises the target by half the height so the bottom edge meets the line: line -2.8 with
        // height 1 puts the centre at -2.3.
        _newFloorPos.Y = line + H / 2f;
        if (_sorter.IsAlive()) _sorter.sortPosition = line;
        var room = RoomLevel.room;
        if (room.IsAlive()) room.SortEntities();
    }

    protected override void Update()
    {
        if (growing) Grow();
        else if (shrinking) Shrink();
        if (_dropped) Fall();
    }

    protected override void LateUpdate()
    {
        // Carried: the finger may run past the room's ends or the view's edges; the item stays inside.
        if (carried) RoomBounds.Keep(transform, W / 2f, H / 2f);
    }

    private void Fall()
    {
        var p = transform.position;
        var next = RoomBounds.MoveTowards(new Vector2(p.X, p.Y), _newFloorPos, fallSpeed * Time.deltaTime);
        transform.position = new Vector3(next, 0f);
        // Speed rises per frame, not per second. The limit is tested before adding, so with the
        // default values it goes 0.2, 0.45 and on to 9.95, then settles at 10.2.
        if (fallSpeed < fallSpeedMax) fallSpeed += fallAcceleration;
        // The exact comparison depends on MoveTowards returning the target itself on the last
        // step.
        if (next != _newFloorPos) return;
        transform.position = new Vector3(_newFloorPos, -5f);
        if (_collider.IsAlive()) _collider.isTrigger = true;
        _dropped = false;
        EnableDrag();
        Cam?.EnableDragging(true);
    }

    private void Grow()
    {
        var s = transform.localScale;
        // X alone decides when growth ends. From 1 it takes steps of 0.05, and an overshoot sets
        // both axes to exactly 1.2; Shrink mirrors this down to 1.
        if (s.X >= 1.2f) { growing = false; return; }
        float x = s.X + 0.05f, y = s.Y + 0.05f;
        if (x > 1.2f) { x = 1.2f; y = 1.2f; }
        transform.localScale = new Vector3(x, y, s.Z);
    }

    private void Shrink()
    {
        var s = transform.localScale;
        if (s.X <= 1f) { shrinking = false; return; }
        float x = s.X - 0.05f, y = s.Y - 0.05f;
        if (x < 1f) { x = 1f; y = 1f; }
        transform.localScale = new Vector3(x, y, s.Z);
    }

    // ---- contacts ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null) return;
        // Only contacts that begin while the item is held can set a wall or a target; _colliders
        // records the others too.
        bool held = carried;
        if (held && other.gameObject.name == "Wall") _currWallColliders.Insert(0, other);
        _colliders.Add(other);
        if (held && other.GetComponent<ActorController>() is { } slug) actorTarget = slug;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other == null) return;
        if (other.gameObject.name == "Wall") _currWallColliders.Remove(other);
        _colliders.Remove(other);
        var slug = other.GetComponent<ActorController>();
        // Leaving a slug clears the target only if it is the current one: after entering A and
        // then B, leaving A keeps B.
        if (slug != null && slug == actorTarget) actorTarget = null;
    }

    /// <summary>
    /// Turns a camera that is no longer alive into a real null, so callers can rely on the ?.
    /// operator.
    /// </summary>
    private static CameraScroll Cam => CameraScroll.instance.IsAlive() ? CameraScroll.instance : null;
}
