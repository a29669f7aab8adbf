namespace Mossden.Engine.Physics;

/// <summary>Surface settings of a collider (or of every collider of a body).</summary>
public sealed class PhysicsMaterial2D
{
    public PhysicsMaterial2D() { }
    public PhysicsMaterial2D(string name) { this.name = name; }
    public PhysicsMaterial2D(float friction, float bounciness) { this.friction = friction; this.bounciness = bounciness; }

    public string name { get; set; } = "";
    public float friction { get; set; } = 0.4f;
    /// <summary>0 = no bounce, 1 = keeps all speed.</summary>
    public float bounciness { get; set; }

    internal static readonly PhysicsMaterial2D Default = new();
}
