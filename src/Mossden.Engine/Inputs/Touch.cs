using System.Numerics;

namespace Mossden.Engine.Inputs;

/// <summary>
/// One finger this frame. Screen positions are in pixels with the origin at the bottom-left corner
/// and y pointing up (backends convert from the window's top-left origin).
/// </summary>
public struct Touch
{
    public int fingerId;
    public TouchPhase phase;
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition;
    /// <summary>Where the finger went down.</summary>
    public Vector2 startPosition;
    public int tapCount;
}
