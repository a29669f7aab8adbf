namespace Mossden.Engine.Rendering;

/// <summary>Where new particles appear and which way they go.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>At the centre, spread within <see cref="ParticleSystem.shapeAngle"/> around the direction.</summary>
    Cone,
    /// <summary>Inside a circle of <see cref="ParticleSystem.shapeRadius"/>, flying outwards.</summary>
    Circle,
    /// <summary>Inside a box of <see cref="ParticleSystem.boxSize"/>, along the direction.</summary>
    Box,
}
