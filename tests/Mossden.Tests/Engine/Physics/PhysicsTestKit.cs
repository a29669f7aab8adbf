/*
 * Helpers for physics tests: a behaviour that logs contact callbacks, one that moves its object by
 * its transform, and a factory for box colliders. A test places boxes, adds the behaviours it
 * needs and compares the log after some frames.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;

namespace Mossden.Tests.Engine.Physics;

/// <summary>Records the contact callbacks an object receives, as "enter:Other", "exit:Other", "hit:Other", "unhit:Other".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> events = new();
    public Action<Collider2D> onEnter;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        events.Add("enter:" + other.name);
        // The event is logged before the optional callback runs, so the entry is there even if the
        // callback changes the scene or throws.
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit2D(Collider2D other) => events.Add("exit:" + other.name);
    protected internal override void OnCollisionEnter2D(Collision2D c) => events.Add("hit:" + c.gameObject.name);
    protected internal override void OnCollisionExit2D(Collision2D c) => events.Add("unhit:" + c.gameObject.name);
}

/// <summary>Moves its object by setting the position every frame, like the room objects do.</summary>
internal sealed class PositionMover : Behaviour
{
    public Vector3 step;
    /// <summary>
    /// The step is added once per frame without regard to deltaTime, so it is a distance per frame,
    /// not a speed.
    /// </summary>
    protected internal override void Update() => transform.position += step;
}

internal static class PhysicsTestKit
{
    /// <summary>
    /// T picks the result: GameObject gives the new object, any other type gives the collider, or
    /// null if the collider is not of that type. The object is active from the start, and position,
    /// size and trigger flag are set before returning.
    /// </summary>
    public static T Box<T>(string name, Vector3 at, Vector2 size, bool trigger = false) where T : class
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return typeof(T) == typeof(GameObject) ? go as T : box as T;
    }

    public static BoxCollider2D Box(string name, Vector3 at, Vector2 size, bool trigger = false) =>
        Box<BoxCollider2D>(name, at, size, trigger);
}
