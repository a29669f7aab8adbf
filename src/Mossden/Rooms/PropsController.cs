/*
 * Ties an object in the room to its PropModel record and runs its taps, carrying and falling.
 * Start looks the record up by propName, hides the object if the record is not present and
 * subscribes to the record and to the drag component. Update polls for taps and moves a dropped
 * prop; the drag events do the rest. OnDragEnd works out the landing point and sets _dropped, and
 * Fall then runs once a frame until that point is reached. UseKey cuts this short when a key is
 * spent.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// A decoration prop standing in a room: shown once its record is placed (with the spawn poof when that
/// happens during play), tapped to toggle or bounce, carried and dropped when it can be picked up, and,
/// for a key, used up by the door or elevator it opens.
/// </summary>
public class PropsController : Behaviour
{
    public enum PropType { Static, TapToggle, DragAndThrow, TapBounce }

    public PropModel prop;
    public PropType propType;
    public string propName = "";
    public SortObject _sorter;
    public BoxCollider2D _collider;
    public Sprite toggle_Sprite_1, toggle_Sprite_2;
    public bool alwaysUnlocked;
    public bool scaleOnDrag = true;
    public AudioClip toggle1_SFX, toggle2_SFX, bounce_SFX;
    public bool toggleSprite;
    public SpriteRenderer _spriteRenderer;
    public DragObject _drag;
    public bool _dropped;
    public float floorMaxY = -2.8f;
    /// <summary>
    /// Where the fall ends, for the prop's own position: the floor line plus half the box height,
    /// not the floor line itself.
    /// </summary>
    public Vector2 _newFloorPos;
    public float fallSpeedMin = 0.2f;
    public float fallSpeedMax = 10f;
    public float fallAcceleration = 0.25f;
    public float fallSpeed;
    public float fallDistance = 3f;
    /// <summary>
    /// Sign of the x scale, -1 for a mirrored prop. Scale changes multiply x by it so that the prop
    /// grows and shrinks without flipping over.
    /// </summary>
    public int scaleDir = 1;
    public bool bouncing;
    public float bounceValue = 0.25f;
    public int bounceMultiplier = 1;

    /// <summary>
    /// Each remembers that its handlers were added, so OnDestroy removes only what Start
    /// subscribed.
    /// </summary>
    private bool listeningProp, listeningDrag;
    private Coroutine scaleUp, scaleDown;

    protected override void Start()
    {
        prop = PropModel.GetProp(propName ?? "");
        if (!_spriteRenderer.IsAlive()) _spriteRenderer = GetComponent<SpriteRenderer>();
        if (!_drag.IsAlive()) _drag = GetComponent<DragObject>();
        if (!_collider.IsAlive()) _collider = GetComponent<BoxCollider2D>();
        // Must come before the sort list step below, which reads activeSelf. A hidden prop still
        // subscribes to its record, and OnPropCreated shows it and adds it to the list later.
        if (!alwaysUnlocked) gameObject.SetActive(prop != null && prop.present);
        if (prop != null)
        {
            prop.onPropCreated += OnPropCreated;
            listeningProp = true;
        }
        if (_sorter.IsAlive())
        {
            _sorter._Renderer = _spriteRenderer;
            _sorter.sortPosition = FootLine();
            var room = RoomLevel.room;
            if (gameObject.activeSelf && room.IsAlive()) room.AddToSortList(_sorter);
            // Drag handlers are added only for a prop that also has a sorter.
            if (_drag.IsAlive())
            {
                _drag.onDragStart += OnDragStart;
                _drag.onDragMove += OnDragMove;
                _drag.onDragEnd += OnDragEnd;
                listeningDrag = true;
            }
        }
        if (transform.localScale.X < 0f) scaleDir = -1;
    }

    /// <summary>The prop's foot line: the bottom of its box (or of its picture), like every other room object.</summary>
    private float FootLine()
    {
        if (_collider.IsAlive()) return _collider.bounds.min.Y;
        if (_spriteRenderer.IsAlive() && _spriteRenderer.sprite != null) return _spriteRenderer.bounds.min.Y;
        return transform.position.Y;
    }

    protected override void OnDestroy()
    {
        if (listeningProp && prop != null) prop.onPropCreated -= OnPropCreated;
        if (listeningDrag && _drag != null)
        {
            _drag.onDragStart -= OnDragStart;
            _drag.onDragMove -= OnDragMove;
            _drag.onDragEnd -= OnDragEnd;
        }
        listeningProp = listeningDrag = false;
    }

    public void OnPropCreated()
    {
        if (prop == null || !prop.present) return;
        gameObject.SetActive(true);
        var room = RoomLevel.room;
        // Without a sprite renderer of its own, the prop takes the poof's size from a renderer
        // among its children.
        var r = _spriteRenderer.IsAlive() ? (Renderer)_spriteRenderer : GetComponentInChildren<Renderer>();
        if (r != null)
        {
            var b = r.bounds.size;
            if (room.IsAlive()) room.PoofSetup(gameObject, new Vector2(b.X, b.Y));
        }
        else Log.Info("[PropsController] Tried to poof prop " + prop.label + " but no renderer was found");
        if (_sorter.IsAlive() && room.IsAlive()) room.AddToSortList(_sorter);
    }

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider))
        {
            if (propType == PropType.TapToggle) ToggleSprite();
            else if (propType == PropType.TapBounce) Bounce();
        }
        if (_dropped) Fall();
    }

    protected override void LateUpdate()
    {
        if (_drag.IsAlive() && _drag.dragging) RoomBounds.Keep(transform, HalfW, HalfH);
    }

    /// <summary>
    /// Half sizes of the box as it is now, so they follow the prop's scale; without a collider both
    /// are zero.
    /// </summary>
    private float HalfH => _collider.IsAlive() ? _collider.bounds.size.Y / 2f : 0f;
    private float HalfW => _collider.IsAlive() ? _collider.bounds.size.X / 2f : 0f;

    public void ToggleSprite()
    {
        toggleSprite = !toggleSprite;
        if (toggleSprite)
        {
            if (_spriteRenderer.IsAlive() && toggle_Sprite_2 != null) _spriteRenderer.sprite = toggle_Sprite_2;
            RoomTap.OneShot(toggle1_SFX);
        }
        else
        {
            if (_spriteRenderer.IsAlive() && toggle_Sprite_1 != null) _spriteRenderer.sprite = toggle_Sprite_1;
            // A prop with no second sound uses the first for both directions.
            RoomTap.OneShot(toggle2_SFX ?? toggle1_SFX);
        }
    }

    public void Bounce()
    {
        // A second run would take the scale in mid-bounce as its resting scale, and both would
        // write to the transform.
        if (bouncing) return;
        bouncing = true;
        bounceValue = 0.1f;
        bounceMultiplier = 1;
        StartCoroutine(BounceObject());
        RoomTap.OneShot(bounce_SFX);
    }

    /// <summary>
    /// Swings the scale about its starting value by +0.1, -0.075, +0.05 and -0.025, then restores
    /// the start exactly. Each target reached takes 0.025 off the reach and flips the direction.
    /// </summary>
    public IEnumerator BounceObject()
    {
        var start = transform.localScale;
        Vector3 Target() => new(start.X + bounceValue * bounceMultiplier * scaleDir, start.Y + bounceValue * bounceMultiplier, start.Z);
        var target = Target();
        while (bounceValue > 0f)
        {
            transform.localScale = MoveTowards(transform.localScale, target, 2f * Time.deltaTime);
            // Exact equality works because MoveTowards returns the target itself once it is within
            // one step.
            if (transform.localScale == target)
            {
                bounceValue -= 0.025f;
                bounceMultiplier = -bounceMultiplier;
                // a hair of float error must not leave one more swing
                if (bounceValue <= 1e-5f)
                {
                    bounceValue = 0f;
                    transform.localScale = start;
                }
                target = Target();
            }
            // No wait after the last swing, so bouncing is cleared in the same frame and the next
            // tap counts.
            if (bounceValue > 0f) yield return null;
        }
        bouncing = false;
    }

    // ---- carrying ----

    public void OnDragStart()
    {
        var room = RoomLevel.room;
        if (room.IsAlive()) room.PlaySound("pickup");
        // The camera must not scroll by dragging while a prop is held; OnDragEnd turns this back
        // on.
        Cam?.EnableDragging(false);
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer.sortingOrder = 10;
            _spriteRenderer.sortingLayerName = "Drag";
        }
        if (scaleOnDrag)
        {
            // Only one of the two scale coroutines may run, or they would pull the size in
            // opposite directions. OnDragEnd does the reverse.
            if (scaleDown != null) StopCoroutine(scaleDown);
            scaleDown = null;
            scaleUp = StartCoroutine(ScaleUp());
        }
    }

    public void OnDragMove()
    {
        var p = transform.position;
        Cam?.CheckPlayerDrag(new Vector2(p.X, p.Y), false);
    }

    public void OnDragEnd()
    {
        if (_spriteRenderer.IsAlive()) _spriteRenderer.sortingLayerName = "Props";
        // The prop can't be picked up while it falls; Fall makes it draggable again on landing.
        if (_drag.IsAlive()) _drag.active = false;
        Cam?.EnableDragging(true);
        // Done first, because the landing point below is worked out from the corrected position.
        RoomBounds.Keep(transform, HalfW, HalfH);
        var p = transform.position;
        _newFloorPos = new Vector2(p.X, p.Y - fallDistance);
        _dropped = true;
        fallSpeed = fallSpeedMin;
        // The wished height, fallDistance below the release point, is turned into a floor line.
        // Half the box height is then added so that the bottom of the box rests on it: a line of
        // -3 and a box 2 high give a target y of -2.
        float line = RoomBounds.FloorLine(_newFloorPos.Y, null, floorMaxY);
        _newFloorPos.Y = line + HalfH;
        // Sorted by the landing line at once, so the drawing order is already right for the floor
        // spot while the prop is still in the air.
        if (_sorter.IsAlive()) _sorter.sortPosition = line;
        var room = RoomLevel.room;
        if (room.IsAlive()) room.SortEntities();
        if (scaleOnDrag)
        {
            if (scaleUp != null) StopCoroutine(scaleUp);
            scaleUp = null;
            scaleDown = StartCoroutine(ScaleDown());
        }
    }

    private void Fall()
    {
        var p = transform.position;
        var next = RoomBounds.MoveTowards(new Vector2(p.X, p.Y), _newFloorPos, Time.deltaTime * fallSpeed);
        transform.position = new Vector3(next, 0f);
        // Speed grows once per call, not per second. The test precedes the addition, so the limit
        // can be passed slightly: with the default values it goes from 0.2 to 10.2 in 40 calls.
        if (fallSpeed < fallSpeedMax) fallSpeed += fallAcceleration;
        // Landing is recognised by an exact match, so the move has to end precisely on the target.
        if (next != _newFloorPos) return;
        // z is 0 during the fall and -5 at rest.
        transform.position = new Vector3(_newFloorPos, -5f);
        _dropped = false;
        if (_drag.IsAlive()) _drag.active = true;
        Cam?.EnableDragging(true);
    }

    /// <summary>
    /// Grows the prop by 0.05 a frame up to 1.2, about four frames from a size of 1. x * scaleDir
    /// is the size without the mirror sign, so a mirrored prop goes from -1 to -1.2.
    /// </summary>
    public IEnumerator ScaleUp()
    {
        var s = transform.localScale;
        float x = s.X, y = s.Y;
        while (x * scaleDir < 1.2f)
        {
            x += 0.05f * scaleDir;
            y += 0.05f;
            // An overshoot is cut back to the limit, and y is set to match.
            if (x * scaleDir > 1.2f) { x = 1.2f * scaleDir; y = 1.2f; }
            transform.localScale = new Vector3(x, y, s.Z);
            yield return null;
        }
        scaleUp = null;
    }

    /// <summary>
    /// Shrinks to a size of 1, not to the size before the drag, so a prop with scaleOnDrag is
    /// expected to rest at 1.
    /// </summary>
    public IEnumerator ScaleDown()
    {
        var s = transform.localScale;
        float x = s.X, y = s.Y;
        while (x * scaleDir > 1f)
        {
            x -= 0.05f * scaleDir;
            y -= 0.05f;
            if (x * scaleDir < 1f) { x = scaleDir; y = 1f; }
            transform.localScale = new Vector3(x, y, s.Z);
            yield return null;
        }
        scaleDown = null;
    }

    public void ForceDrop()
    {
        if (_drag.IsAlive()) _drag.StopDrag();
    }

    /// <summary>The door or elevator this key touched opens: the key's area is unlocked and the key used up.</summary>
    public void UseKey()
    {
        // A key can touch the door while still carried or falling, so camera dragging is given
        // back and the fall is ended here before the object is switched off.
        Cam?.EnableDragging(true);
        _dropped = false;
        prop?.UseKey();
        gameObject.SetActive(false);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Lands exactly on the target when it is within reach: 0.5 away with a step of 1 gives the
        // target, 3 away moves by 1.
        return len <= step || len == 0f ? to : from + d / len * step;
    }

    private static CameraScroll Cam => CameraScroll.instance.IsAlive() ? CameraScroll.instance : null;
}
