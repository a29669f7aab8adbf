using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>An elevator door of a floor: slugs ride it to the floor above or below.</summary>
public class ElevatorController : Behaviour
{
    public bool goingUp;
    /// <summary>Key name of the elevator's interactable.</summary>
    public string label = "";
    /// <summary>Boarding spot relative to the elevator's position.</summary>
    public Vector2 offset;
    public bool isUnlocked;
    public bool interacting;
    /// <summary>The skeleton of the slug boarding or arriving.</summary>
    public SkeletonAnimation currentCharacter;

    /// <summary>Starts boarding a slug (stand-in until the elevator's walk-in lands: it only takes note).</summary>
    public void MoveToPosition(SkeletonAnimation slug)
    {
        interacting = true;
        currentCharacter = slug;
    }

    /// <summary>Plays a slug out of this elevator on arrival.</summary>
    public void IntroInteraction(ActorController slug)
    {
        if (!slug.IsAlive()) return;
        var p = transform.position;
        slug.transform.position = new Vector3(p.X - offset.X, p.Y - 1f, 0f);
    }
}
