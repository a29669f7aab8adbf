using System.Numerics;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;

namespace Mossden.Rooms;

/// <summary>
/// A hanging prop that swings on a tap (a punch bag on its chain): the swinging part turns about its
/// hanging point, further at first and less each swing, and comes to rest exactly upright. Uses the props'
/// tap test; a tap while it swings is ignored.
/// </summary>
public class PropSwing : Behaviour
{
    /// <summary>The part that turns; its origin is the hanging point.</summary>
    public Transform swingPivot;
    public BoxCollider2D _collider;
    public AudioClip swing_SFX;
    /// <summary>The first swing's reach, in degrees.</summary>
    public float reach = 16f;
    /// <summary>Seconds for one swing there and back.</summary>
    public float period = 0.9f;
    /// <summary>Seconds until it hangs still again.</summary>
    public float duration = 2.7f;

    public bool swinging { get; private set; }
    private float time;

    protected override void Start()
    {
        if (!_collider.IsAlive()) _collider = GetComponent<BoxCollider2D>();
    }

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) Swing();
        if (!swinging) return;
        time += Time.deltaTime;
        if (time >= duration)
        {
            swinging = false;
            SetAngle(0f);
            return;
        }
        float fade = 1f - time / duration;
        SetAngle(reach * fade * fade * MathF.Sin(time * MathF.Tau / period));
    }

    public void Swing()
    {
        if (swinging || !swingPivot.IsAlive()) return;
        swinging = true;
        time = 0f;
        RoomTap.OneShot(swing_SFX);
    }

    public float angle { get; private set; }

    private void SetAngle(float degrees)
    {
        angle = degrees;
        if (swingPivot.IsAlive()) swingPivot.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
