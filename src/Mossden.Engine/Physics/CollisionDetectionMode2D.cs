namespace Mossden.Engine.Physics;

/// <summary>How a dynamic body meets the colliders it moves towards.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>Contacts where the body ends each step; a very fast body may pass through a thin collider.</summary>
    Discrete,
    /// <summary>The body's motion through the step is swept against static and kinematic colliders, so it can't pass through them.</summary>
    Continuous,
}
