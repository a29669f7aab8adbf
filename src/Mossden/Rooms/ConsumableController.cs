using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>A food item lying in a room.</summary>
public class ConsumableController : Behaviour
{
    /// <summary>The stored food item shown.</summary>
    public Consumable consumable;

    public void EnableDrag() { }
}
