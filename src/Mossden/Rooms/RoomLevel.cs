using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;

namespace Mossden.Rooms;

/// <summary>
/// The floor controller: the room's object lists, spawning and poof, the drag switch and the one
/// object a finger holds.
/// </summary>
public class RoomLevel : Behaviour
{
    public static RoomLevel room;

    static RoomLevel() => GameReset.Register(() => room = null);

    public int FloorNum = 1;
    public bool dragEnabled = true;
    public readonly List<SortObject> SortList = new();
    public GameObject currDragObject;
    public AudioClip musicClip;

    public ActorController GetSlug(string keyName) => null;
    public GameObject GetEquipable(string keyName) => null;
    public void MenuSpawnSlug(string keyName) { }
    public void PanToSlug(string keyName) { }
    public void PoofSetup(GameObject item, Vector2 size) { }
    public void ShowMissionSlug(ActorModel slug) { }
    public void HideMissionSlug(string keyName) { }

    public void PlaySound(string soundName) { }
    public void SortEntities() { }
    public void AddToSortList(SortObject sorter) { if (!SortList.Contains(sorter)) SortList.Add(sorter); }
    public void RemoveFromSortList(SortObject sorter) => SortList.Remove(sorter);
    public void RemoveSlug(string slugName) { }
    public void DestroyFood(ConsumableController food) { }

    protected override void Awake() { room = this; }
    protected override void OnDestroy() { if (room == this) room = null; }
}
