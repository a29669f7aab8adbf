using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>An elevator door between floors (stand-in: takes note of a boarding slug only).</summary>
public class ElevatorController : Behaviour
{
    public bool isUnlocked;
    public bool interacting;
    public SkeletonAnimation currentCharacter;

    public void MoveToPosition(SkeletonAnimation slug)
    {
        interacting = true;
        currentCharacter = slug;
    }
}
