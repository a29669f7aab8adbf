using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>A clothing item lying in a room (stand-in: an object with its key name and file name).</summary>
public class EquipmentController : Behaviour
{
    private string _fileName;
    public bool dropped;

    public string fileName { get => _fileName; set => _fileName = value; }

    public static EquipmentController Create(string name, string fileName)
    {
        var item = new GameObject(name).AddComponent<EquipmentController>();
        item.fileName = fileName;
        return item;
    }

    public void DropItem() => dropped = true;

    public void SwapEquipment(EquipableModel replaced)
    {
        if (replaced == null)
        {
            Destroy(gameObject);
            return;
        }
        gameObject.name = replaced.equipName;
        fileName = replaced.filename;
        DropItem();
    }
}
