using System.Numerics;
using Mossden.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Mossden.Engine.Physics;

/// <summary>
/// Base of the 2D colliders. A trigger reports overlaps through OnTrigger* callbacks, a solid one through
/// OnCollision*. Without a <see cref="Rigidbody2D"/> on its object or a parent, a collider is static and follows
/// its transform wherever scripts move it. Shape, offset, trigger flag and enabled flag may change at run time.
/// A negative scale mirrors the shape and its offset.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private bool _isTrigger;
    private Vector2 _offset;
    private PhysicsMaterial2D _material;

    // physics bookkeeping, owned by PhysicsWorld
    internal List<Fixture> fixtures = new();
    internal Body body;            // body the fixtures live on
    internal Body ownBody;         // static body used when no Rigidbody2D carries the collider
    internal Rigidbody2D carrier;  // rigidbody the fixtures belong to, when any
    internal Matrix3x2 builtMatrix;
    internal List<PhysicsWorld.LocalShape> localShapes = new(); // the fixtures' shapes in the object's own space
    internal Vector2 baseScale;    // axis scales the shapes were last built at
    internal bool reshapeable;     // whether a change of scale alone can be applied to the shapes in place
    internal int version = 1, builtVersion;
    internal int sequence = -1;    // registration order, for stable query results
    internal bool registered;

    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            foreach (var f in fixtures) SetSensor(f, value);
        }
    }

    /// <summary>Shape centre relative to the object, in its local units.</summary>
    public Vector2 offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; MarkChanged(); } }
    }

    /// <summary>Surface material; when none, the body's material, else friction 0.4 and no bounce.</summary>
    public PhysicsMaterial2D sharedMaterial
    {
        get => _material;
        set { _material = value; ApplyMaterial(); }
    }

    /// <summary>The body this collider moves with, if any.</summary>
    public virtual Rigidbody2D attachedRigidbody
    {
        get
        {
            var rb = GetComponentInParent<Rigidbody2D>(true);
            return rb.IsAlive() && rb.isActiveAndEnabled ? rb : null;
        }
    }

    /// <summary>World-space box around the shape; empty at the object's position when it has no shape.</summary>
    /// <summary>
    /// World-space box around the shape, spanning every depth (an object at z -8 overlaps one at z 0); empty at the
    /// object's position when it has no shape.
    /// </summary>
    public Rendering.Bounds bounds => PhysicsWorld.GetBounds(this);

    /// <summary>True while the collider takes part in physics (enabled on an active object).</summary>
    internal bool isLive => registered && this.IsAlive() && isActiveAndEnabled;

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point) => PhysicsWorld.ContainsPoint(this, point);

    /// <summary>Whether this collider currently touches (or, for triggers, overlaps) the other one.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld.AreTouching(this, other);

    protected void MarkChanged() => version++;

    /// <summary>
    /// Overlaps of triggers are found by the world's own query each step, so the simulation makes no contacts
    /// for them at all: it would only test and throw them away.
    /// </summary>
    internal static void SetSensor(Fixture f, bool sensor)
    {
        f.IsSensor = sensor;
        f.CollidesWith = sensor ? Category.None : Category.All;
    }

    internal void ApplyMaterial()
    {
        var m = _material ?? carrier?.sharedMaterial ?? PhysicsMaterial2D.Default;
        foreach (var f in fixtures)
        {
            f.Friction = m.friction;
            f.Restitution = m.bounciness;
        }
    }

    /// <summary>Adds the collider's shapes, mapped by <paramref name="toBody"/> from the object's local space into the body's space.</summary>
    internal abstract void BuildShapes(Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>
    /// Puts the collider's current outline into the one shape it was built with, in place; false when the kind of
    /// collider or the outline needs new shapes.
    /// </summary>
    internal virtual bool RefitShape(Shape shape, Matrix3x2 toBody) => false;

    internal static AVec A(Vector2 v) => new(v.X, v.Y);

    /// <summary>A copy made by Instantiate starts outside the world with shapes of its own.</summary>
    internal override void ResetForClone()
    {
        base.ResetForClone();
        fixtures = new List<Fixture>();
        localShapes = new List<PhysicsWorld.LocalShape>();
        reshapeable = false;
        body = null; ownBody = null; carrier = null;
        registered = false;
        sequence = -1;
        builtVersion = 0;
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this, keepBody: true);
    protected internal override void OnDestroy() => PhysicsWorld.Remove(this);
}
