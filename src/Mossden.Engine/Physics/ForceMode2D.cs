namespace Mossden.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>Accumulates until the next fixed step (newtons).</summary>
    Force,
    /// <summary>Changes the velocity at once (mass times velocity).</summary>
    Impulse,
}
