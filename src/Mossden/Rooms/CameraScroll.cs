using System.Globalization;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// The room camera: a finger on the background drags the view, a carried object near an edge slides it,
/// and the floor sends it to new items. It moves along x only, inside bounds the locked doors narrow.
/// </summary>
[ExecutionOrder(-90)]
public class CameraScroll : Behaviour
{
    public static CameraScroll instance;

    static CameraScroll() => GameReset.Register(() => instance = null);

    /// <summary>Takes finger touches only while true.</summary>
    public bool active = true;
    public bool canScroll = true;
    public Vector3 autoScrollPos;
    public Transform CameraTransform;
    public float scrollMinX, scrollMaxX;
    public float minX = 0f, maxX = 27.3f;
    public int charsBeingDragged;
    public float camWidth, camHeight;
    public float trashButtonBuffer = 2.5f;
    public float edgeScrollBuffer = 2f;
    public int egdeScrollDir = 1;
    public float edgeScrollSpeed = 0.25f;
    public float speed = 0.025f;
    public float touchSpeed = 0.018f;
    public float autoScrollSpeed = 50f;

    private BoxCollider2D _collider;
    private bool _dragging;
    private bool _edgeScroll;
    private bool _autoScrolling;
    private bool _touching;
    private int _touchID = -1;
    private Vector2 _lastPosition;

    public float camPos => CameraTransform != null ? CameraTransform.localPosition.X : 0f;
    public bool dragging => _dragging;
    public bool touching => _touching;
    public bool edgeScroll => _edgeScroll;
    public bool autoScrolling => _autoScrolling;
    public BoxCollider2D scrollCollider => _collider;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
        float h = Math.Max(1, Screen.height);
        touchSpeed = 768f / h * 0.018f;
        speed = 768f / h * 0.025f;
        Log.Info("[CameraScroll] Screen height is: " + Screen.height.ToString(CultureInfo.InvariantCulture) + ", speed: " +
                 speed.ToString(CultureInfo.InvariantCulture) + ", touchSpeed: " + touchSpeed.ToString(CultureInfo.InvariantCulture));
        _collider = GetComponent<BoxCollider2D>();
        // Cameras register as they wake, which may be after this scroller.
        var cam = Camera.main ?? FindObjectOfType<Camera>();
        if (cam == null)
        {
            Log.Warning("[CameraScroll] No main camera in the scene");
            return;
        }
        CameraTransform = cam.transform;
        camHeight = 2f * cam.orthographicSize;
        camWidth = camHeight * cam.aspect;
        float a = (maxX - camWidth) / 2f;
        minX -= a;
        maxX += a;
        scrollMinX = minX;
        scrollMaxX = maxX;
        var room = RoomLevel.room;
        if (room.IsAlive() && room.FloorNum % 2 == 0) CameraTransform.position += new Vector3(maxX, 0f, 0f);
        autoScrollPos = CameraTransform.localPosition;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (UserPrefsModel.TutorialActive || !canScroll || CameraTransform == null) return;
        var room = RoomLevel.room;
        if (!room.IsAlive() || !room.dragEnabled) return;

        if (_autoScrolling)
        {
            var p = CameraTransform.localPosition;
            CameraTransform.localPosition = MoveTowards(p, autoScrollPos, Time.deltaTime * autoScrollSpeed);
            if (CameraTransform.localPosition.X == autoScrollPos.X)
            {
                _autoScrolling = false;
                room.StartPoof();
            }
        }
        if (_edgeScroll)
        {
            CameraTransform.localPosition += new Vector3(edgeScrollSpeed * egdeScrollDir, 0f, 0f);
            var p = CameraTransform.localPosition;
            if (p.X < scrollMinX) CameraTransform.localPosition = p with { X = scrollMinX };
            else if (p.X > scrollMaxX) CameraTransform.localPosition = p with { X = scrollMaxX };
        }
        FingerScroll();
    }

    private void FingerScroll()
    {
        if (!active) return;
        var touches = Input.touches;
        if (touches.Count == 0) return;
        if (_touching)
        {
            for (int i = 0; i < touches.Count; i++)
            {
                var t = touches[i];
                if (t.fingerId != _touchID) continue;
                switch (t.phase)
                {
                    case TouchPhase.Ended or TouchPhase.Canceled:
                        _dragging = false;
                        _touching = false;
                        _edgeScroll = false;
                        _touchID = -1;
                        break;
                    case TouchPhase.Moved:
                        {
                            var room = RoomLevel.room;
                            if (!canScroll || !room.IsAlive() || !room.dragEnabled) return;
                            _dragging = true;
                            var pos = t.position;
                            var delta = _lastPosition - pos;
                            _lastPosition = pos;
                            CameraTransform.localPosition += new Vector3(delta.X * speed, 0f, 0f);
                            Log.Info("curPos: " + pos.X.ToString(CultureInfo.InvariantCulture) + " - delta: " +
                                     (delta.X * speed).ToString(CultureInfo.InvariantCulture));
                            ClampLogged();
                            break;
                        }
                    case TouchPhase.Began:
                        // One mouse pointer keeps its id: a new press means the old hold's release was never seen.
                        _lastPosition = t.position;
                        _dragging = false;
                        if (!HitsOwnCollider(t.position)) { _touching = false; _touchID = -1; }
                        break;
                }
            }
            return;
        }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.phase != TouchPhase.Began) continue;
            if (!HitsOwnCollider(t.position)) continue;
            _lastPosition = t.position;
            _touchID = t.fingerId;
            _touching = true;
        }
    }

    private bool HitsOwnCollider(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam == null || !_collider.IsAlive()) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        return Physics2D.OverlapPoint(new Vector2(w.X, w.Y)) == _collider;
    }

    private void ClampLogged()
    {
        var p = CameraTransform.localPosition;
        if (p.X < scrollMinX)
        {
            Log.Info("locking camera pos min, attempt: " + p.X.ToString(CultureInfo.InvariantCulture) + ", actual min: " +
                     scrollMinX.ToString(CultureInfo.InvariantCulture));
            CameraTransform.localPosition = p with { X = scrollMinX };
        }
        else if (p.X > scrollMaxX)
        {
            Log.Info("locking camera pos max, attempt: " + p.X.ToString(CultureInfo.InvariantCulture) + ", actual max: " +
                     scrollMaxX.ToString(CultureInfo.InvariantCulture));
            CameraTransform.localPosition = p with { X = scrollMaxX };
        }
    }

    /// <summary>Sends the camera to an x at the automatic speed; the floor plays its poof on arrival.</summary>
    public void scrollToPos(float _X)
    {
        if (UserPrefsModel.TutorialActive)
        {
            var room = RoomLevel.room;
            if (room.IsAlive()) room.StartPoof();
            return;
        }
        _autoScrolling = true;
        autoScrollPos.X = _X > scrollMaxX ? scrollMaxX : _X < scrollMinX ? scrollMinX : _X;
    }

    /// <summary>Jumps to one end of the full range, whatever the current bounds.</summary>
    public void SetCameraPos(bool lockToLeft)
    {
        if (CameraTransform == null) return;
        CameraTransform.localPosition = CameraTransform.localPosition with { X = lockToLeft ? minX : maxX };
    }

    /// <summary>Narrows the bounds at a wall, never so that the camera would have to jump.</summary>
    public void SetScrollBounds(float wallX)
    {
        float half = camWidth / 2f;
        var room = RoomLevel.room;
        bool odd = !room.IsAlive() || room.FloorNum % 2 != 0;
        float x = camPos;
        if (odd)
        {
            scrollMaxX = wallX - half + 0.25f;
            if (scrollMaxX < x) scrollMaxX = x;
        }
        else
        {
            scrollMinX = wallX + half - 0.25f;
            if (scrollMinX > x) scrollMinX = x;
        }
    }

    public void UnlockScrolling()
    {
        scrollMinX = minX;
        scrollMaxX = maxX;
    }

    public void EnableScrolling(bool scrollVal) => canScroll = scrollVal;

    public void ResetDrag()
    {
        _dragging = false;
        _edgeScroll = false;
    }

    /// <summary>Counts carried objects: finger scrolling is off while any is carried.</summary>
    public void EnableDragging(bool canDrag)
    {
        if (!canDrag)
        {
            charsBeingDragged++;
            active = false;
            _edgeScroll = false;
            if (_collider.IsAlive()) _collider.enabled = false;
        }
        else
        {
            charsBeingDragged--;
            if (charsBeingDragged <= 0)
            {
                active = true;
                _edgeScroll = false;
                if (_collider.IsAlive()) _collider.enabled = true;
            }
        }
        _dragging = false;
        _touching = false;
    }

    /// <summary>Edge zones and the trash corner for a carried object at a world position.</summary>
    public void CheckPlayerDrag(Vector2 pos, bool isSlug)
    {
        float x = camPos;
        var ui = UIController.instance;
        bool hasUi = ui.IsAlive();
        if (x + camWidth / 2f - pos.X < edgeScrollBuffer)
        {
            if (isSlug && pos.Y + camHeight / 2f < trashButtonBuffer)
            {
                if (hasUi) ui.ShowTrashButton(true);
                _edgeScroll = false;
            }
            else
            {
                _edgeScroll = true;
                egdeScrollDir = 1;
                if (hasUi) ui.ShowTrashButton(false);
            }
        }
        else if (pos.X - (x - camWidth / 2f) < edgeScrollBuffer)
        {
            _edgeScroll = true;
            egdeScrollDir = -1;
        }
        else
        {
            _edgeScroll = false;
            if (hasUi) ui.ShowTrashButton(false);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        if (len <= step || len == 0f) return to;
        return from + d / len * step;
    }
}
