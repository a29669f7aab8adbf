using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>A food item lying in a room.</summary>
public class ConsumableController : Behaviour
{
    public void EnableDrag() { }
}
