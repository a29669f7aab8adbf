using Mossden.Engine.Core;

namespace Mossden.Engine.Physics;

/// <summary>Base of the 2D colliders. A trigger reports overlaps through OnTrigger* callbacks, a solid one through OnCollision*.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }

    /// <summary>The body this collider moves with, if any.</summary>
    public virtual Rigidbody2D attachedRigidbody => GetComponentInParent<Rigidbody2D>(true);
}
