/*
 * Flips a sink between running and off on each tap that Update finds on its collider. ToggleSink
 * keeps the water particles and the sound in step with sinkOn, and destroying the sink stops the
 * clip, as the sound manager is shared.
 */
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>The sink: a tap runs the water, another turns it off.</summary>
public class Sink : Behaviour
{
    public AudioClip on_SFX, off_SFX;
    public ParticleSystem waterParticles;
    public bool sinkOn;
    public BoxCollider2D _collider;

    protected override void Start() => _collider = GetComponent<BoxCollider2D>();

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) ToggleSink();
    }

    public void ToggleSink()
    {
        sinkOn = !sinkOn;
        // The ?. below tests only for null, so a manager that is no longer alive becomes null
        // here.
        var sm = SoundManager.instance.IsAlive() ? SoundManager.instance : null;
        if (sinkOn)
        {
            sm?.PlayClip(on_SFX, 0f, true);
            if (waterParticles.IsAlive()) waterParticles.Play();
        }
        else
        {
            sm?.StopClip();
            RoomTap.OneShot(off_SFX);
            if (waterParticles.IsAlive()) waterParticles.Stop();
        }
    }

    protected override void OnDestroy()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.StopClip();
    }
}
