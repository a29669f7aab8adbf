/*
 * Runs a clothing item's time as a loose object in a room. The trigger callbacks record what it
 * overlaps (slug, bin, walls), and OnDragEnd reads that record to choose the slug first, then the
 * bin, then DropItem. DropItem only works out the landing point and sets _dropped; Update then
 * calls Fall until the point is reached and dragging is allowed again. A slug that takes the item
 * answers through SwapEquipment, which removes the item or turns it into the piece taken off.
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
/// A clothing item lying in a room: carried like food, put on the slug it is let go over, swallowed by the
/// recycling bin, or else dropped to the floor line.
/// </summary>
public class EquipmentController : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/Equipment";

    public SpriteRenderer _renderer;
    public BoxCollider2D _collider;
    public DragObject _drag;
    public SortObject _sorter;
    public readonly List<Collider2D> _colliders = new();
    /// <summary>
    /// Newest first, and filled only while the item is carried; DropItem hands the list to
    /// RoomBounds.FloorLine to find the landing line.
    /// </summary>
    public readonly List<Collider2D> _currWallColliders = new();
    public ActorController actorTarget;
    public bool onRecycling;
    public RecyclingBin recycleBin;
    public bool _dropped;
    public float floorMaxY = -2.8f;
    public Vector2 _newFloorPos;
    public float fallSpeedMin = 0.2f;
    public float fallSpeedMax = 10f;
    /// <summary>
    /// Added once per frame, not per second: from 0.2 the speed passes the maximum of 10 after 40
    /// frames and stops at about 10.2.
    /// </summary>
    public float fallAcceleration = 0.25f;
    public float fallSpeed;
    /// <summary>
    /// How far below the release point the search for a floor line starts.
    /// </summary>
    public float fallDistance = 2.5f;
    private string _fileName = "";

    /// <summary>Key name of the item shown (also its object's name).</summary>
    public string equipName = "";

    /// <summary>
    /// growing wins over shrinking in Update, so a method that wants one must clear the other.
    /// listening pairs the subscriptions of Start with their removal, and swallowed ends all
    /// per-frame work once the bin has the item.
    /// </summary>
    private bool growing, shrinking, listening, swallowed;

    public string fileName
    {
        get => _fileName;
        // Null becomes an empty name, so readers of the property never get null.
        set => _fileName = value ?? "";
    }

    /// <summary>A clothing object from the clothing template, named after the item; null when none can be made.</summary>
    public static EquipmentController Create(string name, string fileName)
    {
        RoomItemTemplates.EnsureRegistered();
        var go = Resources.HasTemplate(TEMPLATE) ? EngineObject.Instantiate(TEMPLATE) : null;
        var item = go?.GetComponent<EquipmentController>();
        // Also reached when the template exists but carries no EquipmentController; the half-made
        // object is then destroyed so it does not stay in the scene.
        if (item == null)
        {
            Log.Info("[CONSUMABLE CONTROLLER] Unable to instantiate prefab for equipment '" + name + "'");
            if (go != null) EngineObject.Destroy(go);
            return null;
        }
        go.name = name;
        item.equipName = name;
        item.fileName = fileName;
        item.ShowSprite();
        return item;
    }

    /// <summary>
    /// Height and width fall back to 0 without a live collider, so the bounds and floor sums then
    /// treat the item as a point.
    /// </summary>
    private float H => _collider.IsAlive() ? _collider.bounds.size.Y : 0f;
    private float W => _collider.IsAlive() ? _collider.bounds.size.X : 0f;

    public bool carried => _drag.IsAlive() && _drag.dragging;

    protected override void Awake()
    {
        // References already set are kept; only missing ones are looked up on the same object.
        if (!_renderer.IsAlive()) _renderer = GetComponent<SpriteRenderer>();
        if (!_collider.IsAlive()) _collider = GetComponent<BoxCollider2D>();
        if (!_drag.IsAlive()) _drag = GetComponent<DragObject>();
        if (!_sorter.IsAlive()) _sorter = GetComponent<SortObject>();
    }

    protected override void Start()
    {
        // The item is a trigger while it rests or is carried. OnDragEnd and DropItem switch that
        // off, and Fall switches it on again at landing.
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
        // Repeats the call made in Create, which leaves the picture unset if no live renderer was
        // known by then.
        ShowSprite();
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

    /// <summary>Shows the picture of the file name; false when there is none.</summary>
    private bool ShowSprite()
    {
        var sprite = string.IsNullOrEmpty(_fileName) ? null : SpriteLibrary.TryLoad(ConsumableController.ICONS + _fileName);
        // A name without a picture leaves the previous sprite in place. The result tells only
        // whether a picture was found, even when there is no renderer to show it on.
        if (sprite != null && _renderer.IsAlive()) _renderer.sprite = sprite;
        return sprite != null;
    }

    /// <summary>Places the item; its foot line is its own y.</summary>
    public void SetPosition(Vector3 position)
    {
        transform.position = position;
        if (_sorter.IsAlive()) _sorter.sortPosition = position.Y;
    }

    public void SetPosition(float x, float y, float z) => SetPosition(new Vector3(x, y, z));

    /// <summary>Lets the item fall from where it is to the floor line below.</summary>
    public void DropItem()
    {
        // Takes back the growth from carrying: Shrink brings the scale down to 1 while the item
        // falls.
        shrinking = true;
        growing = false;
        // Must come before the position is read, because the landing x and the search height are
        // taken from it.
        RoomBounds.Keep(transform, W / 2f, H / 2f);
        var p = transform.position;
        _newFloorPos = new Vector2(p.X, p.Y - fallDistance);
        _dropped = true;
        fallSpeed = fallSpeedMin;
        // No picking up in mid-fall; Fall allows dragging again when it lands.
        if (_drag.IsAlive()) _drag.active = false;
        if (_collider.IsAlive()) _collider.isTrigger = false;
        float line = RoomBounds.FloorLine(_newFloorPos.Y, _currWallColliders, floorMaxY);
        // The line is where the item's foot rests, so its centre goes half a height above: a line
        // of -3 and a height of 1 give y = -2.5. Sorting uses the line itself, not the centre.
        _newFloorPos.Y = line + H / 2f;
        if (_sorter.IsAlive()) _sorter.sortPosition = line;
        var room = RoomLevel.room;
        if (room.IsAlive()) room.SortEntities();
    }

    /// <summary>Called by the slug now wearing this item: it goes, or becomes the piece taken off and falls.</summary>
    public void SwapEquipment(EquipableModel replaced)
    {
        var room = RoomLevel.room;
        // Nothing was taken off, so the item is used up: the room removes it, or only the scene
        // object goes when there is no room.
        if (replaced == null)
        {
            if (room.IsAlive()) room.DestroyEquip(this);
            else Destroy();
            actorTarget = null;
            return;
        }
        gameObject.name = replaced.equipName;
        equipName = replaced.equipName;
        fileName = replaced.filename;
        // The same object now stands for the replaced piece and falls from where it was let go. A
        // piece without a picture is removed instead, since it would still show the old item's
        // sprite.
        if (ShowSprite()) DropItem();
        else if (room.IsAlive()) room.DestroyEquip(this);
        else Destroy();
        actorTarget = null;
    }

    public void ForceDrop()
    {
        if (!_drag.IsAlive()) return;
        _drag.StopDrag();
        var room = RoomLevel.room;
        // Cleared only if the room still points at this item, so another object being dragged
        // keeps its entry.
        if (room.IsAlive() && room.currDragObject == gameObject) room.currDragObject = null;
    }

    /// <summary>Destroys the item's scene object only; the item stays owned.</summary>
    public void Destroy() => EngineObject.Destroy(gameObject);

    // ---- carrying ----

    public void OnDragStart()
    {
        var room = RoomLevel.room;
        if (room.IsAlive()) room.PlaySound("pickup");
        // Keeps the camera from scrolling with the same finger movement; OnDragEnd gives scrolling
        // back.
        Cam?.EnableDragging(false);
        if (_renderer.IsAlive())
        {
            // Draws the item in the drag layer while it is carried; OnDragEnd returns it to
            // "Props".
            _renderer.sortingOrder = 10;
            _renderer.sortingLayerName = "Drag";
        }
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.HideTutorialHand();
        shrinking = false;
        growing = true;
    }

    public void OnDragMove()
    {
        var p = transform.position;
        Cam?.CheckPlayerDrag(new Vector2(p.X, p.Y), false);
    }

    public void OnDragEnd()
    {
        growing = false;
        if (_renderer.IsAlive()) _renderer.sortingLayerName = "Props";
        // Dragging stays off until the outcome is settled; only a completed fall turns it on again
        // here.
        if (_drag.IsAlive()) _drag.active = false;
        if (_collider.IsAlive()) _collider.isTrigger = false;
        Cam?.EnableDragging(true);
        // The slug is tested before the bin, so an item over both is put on rather than thrown
        // away.
        if (actorTarget.IsAlive())
        {
            // Stops a fall from running while the slug makes the swap; SwapEquipment may start one
            // through DropItem.
            _dropped = false;
            actorTarget.StartSwap(this);
            var ui = UIController.instance;
            if (ui.IsAlive()) ui.CheckTutorial("hat", true);
            return;
        }
        // Both are needed: leaving the bin clears only the flag, and the remembered bin may have
        // been destroyed since.
        if (!onRecycling || !recycleBin.IsAlive())
        {
            DropItem();
            return;
        }
        // Set before the hand-over so that Update no longer touches the scale or position of an
        // object the bin is moving.
        swallowed = true;
        recycleBin.TossObject(gameObject, "equipment");
    }

    protected override void Update()
    {
        if (swallowed) return;
        if (growing) Grow();
        else if (shrinking) Shrink();
        if (_dropped) Fall();
    }

    protected override void LateUpdate()
    {
        // Runs after Update, so a carried item is held inside the room by its half width and half
        // height after that frame's updates.
        if (carried) RoomBounds.Keep(transform, W / 2f, H / 2f);
    }

    private void Fall()
    {
        var p = transform.position;
        var next = RoomBounds.MoveTowards(new Vector2(p.X, p.Y), _newFloorPos, fallSpeed * Time.deltaTime);
        // The item travels at z 0 and goes to z -5 only once it has landed.
        transform.position = new Vector3(next, 0f);
        if (fallSpeed < fallSpeedMax) fallSpeed += fallAcceleration;
        // An exact comparison: landing is noticed only when MoveTowards returns the goal itself,
        // not a point close to it.
        if (next != _newFloorPos) return;
        transform.position = new Vector3(_newFloorPos, -5f);
        if (_collider.IsAlive()) _collider.isTrigger = true;
        _dropped = false;
        if (_drag.IsAlive()) _drag.active = true;
        Cam?.EnableDragging(true);
    }

    private void Grow()
    {
        var s = transform.localScale;
        // From scale 1 this takes about four frames of 0.05. Both axes are set to 1.2 when x
        // overshoots, so they end equal.
        if (s.X >= 1.2f) { growing = false; return; }
        float x = s.X + 0.05f, y = s.Y + 0.05f;
        if (x > 1.2f) { x = 1.2f; y = 1.2f; }
        transform.localScale = new Vector3(x, y, s.Z);
    }

    private void Shrink()
    {
        var s = transform.localScale;
        // The mirror of Grow, back to exactly 1 on both axes; a scale already at or below 1 just
        // ends the shrinking.
        if (s.X <= 1f) { shrinking = false; return; }
        float x = s.X - 0.05f, y = s.Y - 0.05f;
        if (x < 1f) { x = 1f; y = 1f; }
        transform.localScale = new Vector3(x, y, s.Z);
    }

    // ---- contacts ----

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null) return;
        var name = other.gameObject.name;
        if (carried && name == "Wall") _currWallColliders.Insert(0, other);
        _colliders.Add(other);
        var ui = UIController.instance;
        // While a tutorial is active the bin is not recorded, so an item let go over it drops to
        // the floor.
        if (name == "RecycleBin" && !(ui.IsAlive() && ui.IsTutorialActive()))
        {
            onRecycling = true;
            recycleBin = other.GetComponent<RecyclingBin>() ?? other.GetComponentInParent<RecyclingBin>();
        }
        else if (other.GetComponent<ActorController>() is { } slug) actorTarget = slug;
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other == null) return;
        var name = other.gameObject.name;
        if (name == "RecycleBin") onRecycling = false;
        if (name == "Wall") _currWallColliders.Remove(other);
        _colliders.Remove(other);
        var slug = other.GetComponent<ActorController>();
        // Only the current target is cleared. If the item enters slug A, then B, then leaves A, B
        // stays the target.
        if (slug != null && slug == actorTarget) actorTarget = null;
    }

    /// <summary>
    /// Turns a destroyed camera into a real null, because the ?. used by the callers tests only for
    /// null.
    /// </summary>
    private static CameraScroll Cam => CameraScroll.instance.IsAlive() ? CameraScroll.instance : null;
}
