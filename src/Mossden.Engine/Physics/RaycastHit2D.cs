using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Physics;

/// <summary>Result of a ray cast; false (no collider) when nothing was hit.</summary>
public struct RaycastHit2D
{
    public Collider2D collider;
    public Vector2 point;
    public Vector2 normal;
    /// <summary>Distance from the ray's start; 0 when the start lies inside the collider.</summary>
    public float distance;
    /// <summary>Distance as a share of the cast length.</summary>
    public float fraction;

    public readonly Transform transform => collider?.transform;
    public readonly Rigidbody2D rigidbody => collider?.attachedRigidbody;
    public readonly string tag => collider?.tag;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider != null;
}
