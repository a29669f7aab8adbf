using Mossden.Engine.Core;

namespace Mossden.Engine.Physics;

/// <summary>Details of a contact between two solid colliders, as seen from one of them.</summary>
public class Collision2D
{
    /// <summary>The other collider.</summary>
    public Collider2D collider { get; set; }

    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
}
