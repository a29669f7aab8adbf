using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>One finger's state as the UI sees it. Positions are screen points (bottom-left origin).</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 delta { get; set; }
    public Vector2 pressPosition { get; set; }
    /// <summary>Wheel movement, for scroll events.</summary>
    public Vector2 scrollDelta { get; set; }
    /// <summary>What the pointer went down on (the first object up the chain taking the press).</summary>
    public GameObject pointerPress { get; set; }
    /// <summary>The object hit when the pointer went down.</summary>
    public GameObject pointerPressRaycast { get; set; }
    /// <summary>The object that takes the drag, once a drag handler is found.</summary>
    public GameObject pointerDrag { get; set; }
    /// <summary>The top object currently under the pointer.</summary>
    public GameObject pointerEnter { get; set; }
    public GameObject pointerCurrentRaycast { get; set; }
    public bool dragging { get; set; }
    public bool eligibleForClick { get; set; }
    /// <summary>Drag only starts after the pointer moved this far from where it went down.</summary>
    public bool useDragThreshold { get; set; } = true;
    public int clickCount { get; set; }
    public float clickTime { get; set; }
    /// <summary>Set by a handler that took the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;
    public void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0;
}
