using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>Touch dragging of a room object (stand-in until the floor's own lands).</summary>
public class DragObject : Behaviour
{
    public delegate void OnDrag();

    public bool active = true;
    private bool _dragging;
    public event OnDrag onDragStart, onDragMove, onDragEnd;

    public bool dragging => _dragging;

    public void StopDrag()
    {
        if (_dragging) onDragEnd?.Invoke();
        _dragging = false;
    }

    internal void Begin() { _dragging = true; onDragStart?.Invoke(); }
    internal void Move() => onDragMove?.Invoke();
}
