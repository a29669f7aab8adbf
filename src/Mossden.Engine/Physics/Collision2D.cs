using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.Physics;

/// <summary>
/// Details of a contact between two solid colliders, as seen from one of them. The physics world lends one to each
/// collision callback and uses it again afterwards: keep what you need, not the object or its contacts.
/// </summary>
public class Collision2D
{
    // Contact arrays by point count (a 2D manifold has at most two), so a callback costs no new arrays.
    private readonly ContactPoint2D[][] byCount = [[], new ContactPoint2D[1], new ContactPoint2D[2]];

    internal ContactPoint2D[] ContactsOf(int count) => count >= 0 && count < byCount.Length ? byCount[count] : new ContactPoint2D[count];

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; set; }
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; set; }
    public Rigidbody2D rigidbody => collider?.attachedRigidbody;
    public Rigidbody2D otherRigidbody => otherCollider?.attachedRigidbody;
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
    /// <summary>Velocity of the other body relative to this one at the moment of contact.</summary>
    public Vector2 relativeVelocity { get; set; }
    public ContactPoint2D[] contacts { get; set; } = [];
    public int contactCount => contacts.Length;
    public ContactPoint2D GetContact(int index) => contacts[index];
}
