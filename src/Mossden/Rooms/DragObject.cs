using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// Lets a finger pick a room object up and carry it. Only one object in a room is held at a time (the
/// floor keeps it); the owner hears the start, every move and the end of a drag and does the rest.
/// </summary>
public class DragObject : Behaviour
{
    public delegate void DragEvent();

    /// <summary>Reacts to touches only while true.</summary>
    public bool active = true;

    private bool _dragging;
    private bool _touching;
    private int _touchID;
    private Collider2D _collider;
    private Vector2 _offset;

    public event DragEvent onDragStart;
    public event DragEvent onDragMove;
    public event DragEvent onDragEnd;

    public bool dragging => _dragging;
    public bool touching => _touching;
    public int touchID => _touchID;

    protected override void Start() => _collider = GetComponent<Collider2D>();

    /// <summary>Ends a drag from outside; the room's held object is the caller's to clear.</summary>
    public void StopDrag()
    {
        if (_dragging) onDragEnd?.Invoke();
        _dragging = false;
        _touching = false;
    }

    protected override void Update()
    {
        var room = RoomLevel.room;
        if (!active || !room.IsAlive() || !room.dragEnabled) return;
        var touches = Input.touches;
        if (touches.Count == 0) return;
        if (_touching)
        {
            for (int i = 0; i < touches.Count && _touching; i++)
            {
                var t = touches[i];
                if (t.fingerId != _touchID) continue;
                // One mouse pointer keeps its id: a new press with it means the old hold was lost.
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled || t.phase == TouchPhase.Began || room.currDragObject != gameObject)
                {
                    LetGo(room);
                    if (t.phase == TouchPhase.Began) TryTakeHold(room, touches);
                    return;
                }
                if (t.phase == TouchPhase.Moved)
                {
                    if (_dragging) onDragMove?.Invoke();
                    else
                    {
                        _dragging = true;
                        onDragStart?.Invoke();
                    }
                }
                if (!this.IsAlive()) return;
                var p = ToWorld(t.position);
                transform.position = new Vector3(p.X + _offset.X, p.Y + _offset.Y, 0f);
            }
            return;
        }
        TryTakeHold(room, touches);
    }

    /// <summary>Lets go as if the finger had lifted (the floor calls it when the held finger presses anew).</summary>
    public void ReleaseHold()
    {
        if (_touching) LetGo(RoomLevel.room);
    }

    private void LetGo(RoomLevel room)
    {
        _touching = false;
        _touchID = 0;
        if (room.IsAlive() && room.currDragObject == gameObject) room.currDragObject = null;
        if (!_dragging) return;
        _dragging = false;
        onDragEnd?.Invoke();
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.ShowTrashButton(false);
    }

    private void TryTakeHold(RoomLevel room, IReadOnlyList<Touch> touches)
    {
        if (room.currDragObject.IsAlive()) return;
        if (!_collider.IsAlive()) return;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.phase != TouchPhase.Began) continue;
            var p = ToWorld(t.position);
            if (Physics2D.OverlapPoint(p) != _collider) continue;
            var pos = transform.position;
            _offset = new Vector2(pos.X, pos.Y) - p;
            _touchID = t.fingerId;
            _touching = true;
            room.currDragObject = gameObject;
            if (!_dragging)
            {
                _dragging = true;
                onDragStart?.Invoke();
            }
        }
    }

    private static Vector2 ToWorld(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam == null) return screen;
        var w = cam.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0f));
        return new Vector2(w.X, w.Y);
    }
}
