using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>One slug in a room: its drag, drop targets, feeding, clothing and animation.</summary>
public class ActorController : Behaviour
{
    public ActorModel actor;

    public void DisableDrag() { }
    public void EnableDrag() { }
    public void DoorSlideOut() { }
    public void SetGameData() { }
    public void UpdateName() { }
}
