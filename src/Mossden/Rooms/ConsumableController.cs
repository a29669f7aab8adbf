using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Rooms;

/// <summary>A food item lying in a room.</summary>
public class ConsumableController : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/Consumable";

    public Consumable consumable;

    /// <summary>A food object from the food template, named after its kind; null when none can be made.</summary>
    public static ConsumableController Create(Consumable item, string name)
    {
        var go = Resources.HasTemplate(TEMPLATE) ? EngineObject.Instantiate(TEMPLATE) : null;
        var food = go?.GetComponent<ConsumableController>();
        if (food == null)
        {
            Log.Info("[CONSUMABLE CONTROLLER] Unable to instantiate prefab for consumable '" + name + "'");
            return null;
        }
        go.name = name;
        food.consumable = item;
        return food;
    }

    public void SetPosition(Vector2 position, bool move)
    {
        transform.position = new Vector3(position.X, position.Y, 0f);
        var sorter = GetComponent<SortObject>();
        if (sorter != null) sorter.sortPosition = position.Y;
    }

    /// <summary>Destroys the item's scene object only; its stored row stays.</summary>
    public void Destroy() => EngineObject.Destroy(gameObject);

    public void EnableDrag() { }
}
