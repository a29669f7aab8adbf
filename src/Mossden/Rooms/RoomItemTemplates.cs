using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// The object templates of loose room items at scale 1: a food item and a clothing item, each a picture on
/// the "Props" layer with a trigger box, drag and depth-sort components and its controller. The picture is
/// swapped for the item's own once it knows what it is.
/// </summary>
public static class RoomItemTemplates
{
    public static void EnsureRegistered()
    {
        ObjectArt.RegisterAll();
        if (!Resources.HasTemplate(ConsumableController.TEMPLATE))
            Resources.RegisterTemplate(ConsumableController.TEMPLATE, () => Build<ConsumableController>("Consumable", ObjectArt.FoodFallback));
        if (!Resources.HasTemplate(EquipmentController.TEMPLATE))
            Resources.RegisterTemplate(EquipmentController.TEMPLATE, () => Build<EquipmentController>("Equipment", ObjectArt.ClothingFallback));
    }

    private static GameObject Build<T>(string name, string picture) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(picture);
        sr.sortingLayerName = "Props";
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.9f, 0.9f);
        box.offset = Vector2.Zero;
        go.AddComponent<DragObject>();
        go.AddComponent<SortObject>();
        go.AddComponent<T>();
        return go;
    }
}
