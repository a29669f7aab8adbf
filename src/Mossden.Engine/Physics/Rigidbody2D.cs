using Mossden.Engine.Core;

namespace Mossden.Engine.Physics;

/// <summary>A physics body; the colliders on its object and children move with it.</summary>
public class Rigidbody2D : Behaviour
{
}
