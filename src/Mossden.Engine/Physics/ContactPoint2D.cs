using System.Numerics;

namespace Mossden.Engine.Physics;

/// <summary>One point of a solid contact, in world space.</summary>
public struct ContactPoint2D
{
    public Vector2 point;
    /// <summary>Points from the other collider towards this one.</summary>
    public Vector2 normal;
    public Collider2D collider;
    public Collider2D otherCollider;
}
