using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Rooms;

/// <summary>A clothing item lying in a room after its purchase.</summary>
public class EquipmentController : Behaviour
{
    public const string TEMPLATE = "Prefabs/Rooms/Equipment";

    public string equipName = "";
    public string fileName = "";

    /// <summary>A clothing object from the clothing template, named after the item; null when none can be made.</summary>
    public static EquipmentController Create(string name, string fileName)
    {
        var go = Resources.HasTemplate(TEMPLATE) ? EngineObject.Instantiate(TEMPLATE) : null;
        var item = go?.GetComponent<EquipmentController>();
        if (item == null)
        {
            Log.Info("[CONSUMABLE CONTROLLER] Unable to instantiate prefab for equipment '" + name + "'");
            return null;
        }
        go.name = name;
        item.equipName = name;
        item.fileName = fileName;
        return item;
    }

    public void SetPosition(Vector3 position)
    {
        transform.position = position;
        var sorter = GetComponent<SortObject>();
        if (sorter != null) sorter.sortPosition = position.Y;
    }

    /// <summary>Destroys the item's scene object only; the item stays owned.</summary>
    public void Destroy() => EngineObject.Destroy(gameObject);
}
