namespace Mossden.Engine.Rendering;

/// <summary>How one particle is drawn.</summary>
public enum ParticleSystemLook
{
    Circle,
    Square,
    Star,
}
