namespace Mossden.Engine.Rendering;

/// <summary>A number of particles emitted at once at a time of each emission cycle.</summary>
public struct ParticleSystemBurst
{
    public float time;
    public int count;

    public ParticleSystemBurst(float time, int count) { this.time = time; this.count = count; }
}
