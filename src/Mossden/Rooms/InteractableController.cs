using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>A training object in a room (stand-in: remembers the slug that uses it).</summary>
public class InteractableController : Behaviour
{
    public InteractableModel inter;
    public bool flip;
    public string label;
    public bool sortSlug = true;
    public bool interacting;
    public bool glowing;
    public SkeletonAnimation currentCharacter;

    public bool IsColliding(Bounds box)
    {
        var c = GetComponent<Collider2D>();
        if (c == null) return false;
        var b = c.bounds;
        return b.min.X <= box.max.X && b.max.X >= box.min.X && b.min.Y <= box.max.Y && b.max.Y >= box.min.Y;
    }

    public void MoveToPosition(SkeletonAnimation slug, ActorController actor, SlugUICanvas hud)
    {
        currentCharacter = slug;
        interacting = true;
    }

    public bool IsCurrentSlug(string slugName) => currentCharacter.IsAlive() && currentCharacter.gameObject.name == slugName;
    public void StartGlow() { if (!interacting) glowing = true; }
    public void EndGlow() => glowing = false;
    public void CharSorted() { }

    public void ResetInteraction()
    {
        interacting = false;
        currentCharacter = null;
    }
}
