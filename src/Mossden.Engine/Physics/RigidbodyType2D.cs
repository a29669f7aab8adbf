namespace Mossden.Engine.Physics;

public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by script; pushes dynamic bodies.</summary>
    Kinematic,
    /// <summary>Never moves by simulation.</summary>
    Static,
}
