using System.Numerics;
using Mossden.Engine.Core;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Mossden.Engine.Physics;

/// <summary>
/// A physics body; the colliders on its object and children move with it and report to its object too.
/// Steps in the engine's fixed step. Moving its transform by script teleports the body; forces added between
/// steps accumulate until the next one.
/// </summary>
public class Rigidbody2D : Behaviour
{
    private RigidbodyType2D _type = RigidbodyType2D.Dynamic;
    private Vector2 _velocity;
    private float _angularVelocity;
    private float _gravityScale = 1f;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints2D _constraints;
    private bool _simulated = true;
    private PhysicsMaterial2D _material;
    private Vector2 _pendingForce, _pendingImpulse;
    private float _pendingTorque;

    internal Body body;
    internal Vector2 lastPosition;   // where physics last put the transform
    internal float lastAngle;
    internal Vector2 frozenPosition;
    internal int sequence = -1;

    public RigidbodyType2D bodyType
    {
        get => _type;
        set { _type = value; if (body != null) { body.BodyType = ToAether(value); PhysicsWorld.RefreshMass(this); ApplyGravityMode(); } }
    }

    /// <summary>
    /// Continuous (the default here) sweeps the body's motion through each step; Discrete saves that work for a body
    /// moved by its transform, which has no motion to sweep. The world sweeps while any dynamic body asks for it.
    /// </summary>
    public CollisionDetectionMode2D collisionDetectionMode { get; set; } = CollisionDetectionMode2D.Continuous;

    public bool isKinematic
    {
        get => _type == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>World units per second.</summary>
    public Vector2 velocity
    {
        get => body != null ? new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y) : _velocity;
        set { _velocity = value; if (body != null) { body.LinearVelocity = A(value); if (value != Vector2.Zero) body.Awake = true; } }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => body != null ? body.AngularVelocity * Mathf.Rad2Deg : _angularVelocity;
        set
        {
            if (freezeRotation) value = 0f;
            _angularVelocity = value;
            if (body != null) { body.AngularVelocity = value * Mathf.Deg2Rad; if (value != 0) body.Awake = true; }
        }
    }

    /// <summary>Multiplier of <see cref="Physics2D.gravity"/> for this body.</summary>
    public float gravityScale
    {
        get => _gravityScale;
        set { _gravityScale = value; ApplyGravityMode(); }
    }

    public float mass
    {
        get => _mass;
        set { _mass = value > 0f ? value : 0.0001f; PhysicsWorld.RefreshMass(this); }
    }

    /// <summary>Linear damping.</summary>
    public float drag
    {
        get => _drag;
        set { _drag = Math.Max(0f, value); if (body != null) body.LinearDamping = _drag; }
    }

    public float angularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0f, value); if (body != null) body.AngularDamping = _angularDrag; }
    }

    public RigidbodyConstraints2D constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            if (body != null)
            {
                body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                if (body.FixedRotation) body.AngularVelocity = 0f;
            }
            frozenPosition = position;
        }
    }

    public bool freezeRotation
    {
        get => (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? _constraints | RigidbodyConstraints2D.FreezeRotation : _constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// <summary>False takes the body out of the simulation (its colliders stop reporting).</summary>
    public bool simulated
    {
        get => _simulated;
        set { _simulated = value; if (body != null) body.Enabled = value; }
    }

    /// <summary>Material of its colliders that have none of their own.</summary>
    public PhysicsMaterial2D sharedMaterial
    {
        get => _material;
        set { _material = value; PhysicsWorld.RefreshMaterials(this); }
    }

    /// <summary>World position of the body.</summary>
    public Vector2 position
    {
        get
        {
            if (body != null) return new Vector2(body.Position.X, body.Position.Y);
            var p = transform.position;
            return new Vector2(p.X, p.Y);
        }
        set
        {
            var p = transform.position;
            transform.position = new Vector3(value.X, value.Y, p.Z);
            frozenPosition = value;
            if (body != null)
            {
                body.SetTransform(A(value), body.Rotation);
                body.Awake = true;
                lastPosition = value;
            }
        }
    }

    /// <summary>Rotation in degrees about z.</summary>
    public float rotation
    {
        get => body != null ? body.Rotation * Mathf.Rad2Deg : transform.eulerAngles.Z;
        set
        {
            var e = transform.eulerAngles;
            transform.eulerAngles = new Vector3(e.X, e.Y, value);
            if (body != null)
            {
                body.SetTransform(body.Position, value * Mathf.Deg2Rad);
                lastAngle = value;
            }
        }
    }

    public void MovePosition(Vector2 p) => position = p;
    public void MoveRotation(float degrees) => rotation = degrees;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body != null) body.ApplyLinearImpulse(A(force));
            else _pendingImpulse += force;
        }
        else
        {
            if (body != null) body.ApplyForce(A(force));
            else _pendingForce += force;
        }
    }

    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic) return;
        if (body == null) { AddForce(force, mode); return; }
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(A(force), A(worldPoint));
        else body.ApplyForce(A(force), A(worldPoint));
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_type != RigidbodyType2D.Dynamic) return;
        if (body == null) { _pendingTorque += torque; return; }
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    public bool IsAwake() => body == null || body.Awake;
    public bool IsSleeping() => !IsAwake();
    public void WakeUp() { if (body != null) body.Awake = true; }
    public void Sleep() { if (body != null) body.Awake = false; }

    /// <summary>Whether any collider of this body touches the other collider.</summary>
    public bool IsTouching(Collider2D other) => PhysicsWorld.BodyTouches(this, other);

    internal static BodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal void ApplyGravityMode()
    {
        if (body == null) return;
        // A scale of 1 uses the world's gravity (bodies may sleep); other scales are applied as a force each step.
        body.IgnoreGravity = _gravityScale != 1f;
    }

    /// <summary>Copies the settings made before the body existed onto it.</summary>
    internal void InitBody(Body b)
    {
        body = b;
        b.Tag = this;
        b.LinearDamping = _drag;
        b.AngularDamping = _angularDrag;
        b.FixedRotation = (_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        b.Enabled = _simulated;
        ApplyGravityMode();
        if (_velocity != Vector2.Zero) b.LinearVelocity = A(_velocity);
        if (_angularVelocity != 0f) b.AngularVelocity = _angularVelocity * Mathf.Deg2Rad;
        frozenPosition = new Vector2(b.Position.X, b.Position.Y);
    }

    /// <summary>Forces added before the body existed, applied on its first step.</summary>
    internal void FlushPending()
    {
        if (body == null) return;
        if (_pendingForce != Vector2.Zero) { body.ApplyForce(A(_pendingForce)); _pendingForce = Vector2.Zero; }
        if (_pendingImpulse != Vector2.Zero) { body.ApplyLinearImpulse(A(_pendingImpulse)); _pendingImpulse = Vector2.Zero; }
        if (_pendingTorque != 0f) { body.ApplyTorque(_pendingTorque); _pendingTorque = 0f; }
    }

    private static AVec A(Vector2 v) => new(v.X, v.Y);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        if (body != null)
        {
            // keep the original's motion as the copy's starting settings
            _velocity = new Vector2(body.LinearVelocity.X, body.LinearVelocity.Y);
            _angularVelocity = body.AngularVelocity * Mathf.Rad2Deg;
        }
        body = null;
        sequence = -1;
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);
    protected internal override void OnDestroy() => PhysicsWorld.Remove(this);
}
