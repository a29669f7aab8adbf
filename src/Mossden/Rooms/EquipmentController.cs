using System.Numerics;
using Mossden.Data;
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

    /// <summary>Lets the item fall from where it is (stand-in until the item's own fall lands: it stays put).</summary>
    public void DropItem() { }

    /// <summary>Called by the slug that now wears this item: it turns into the piece taken off, or goes.</summary>
    public void SwapEquipment(EquipableModel replaced)
    {
        if (replaced == null)
        {
            if (RoomLevel.room.IsAlive()) RoomLevel.room.DestroyEquip(this);
            else Destroy();
            return;
        }
        gameObject.name = replaced.equipName;
        equipName = replaced.equipName;
        fileName = replaced.filename;
        DropItem();
    }

    /// <summary>Destroys the item's scene object only; the item stays owned.</summary>
    public void Destroy() => EngineObject.Destroy(gameObject);
}
