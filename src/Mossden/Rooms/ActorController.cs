using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Rooms;

/// <summary>One slug in a room: its drag, drop targets, feeding, clothing and animation.</summary>
public class ActorController : Behaviour
{
    public ActorModel actor;
    /// <summary>The slug's key name (set on its template).</summary>
    public string actorName = "";
    /// <summary>The unlocked elevator whose trigger the slug is in.</summary>
    public ElevatorController elevator;
    /// <summary>The food item being eaten.</summary>
    public ConsumableController currentFood;

    private bool _interacting;
    private SortObject _sorter;

    public bool interacting => _interacting;
    public SortObject sortObject => _sorter ??= GetComponent<SortObject>();

    /// <summary>A slug object from the slug's template, named after it; null when there is no template.</summary>
    public static ActorController Create(string slugName)
    {
        var path = "RigAnims/Actors/" + slugName + "/" + slugName;
        if (!Resources.HasTemplate(path)) return null;
        var go = EngineObject.Instantiate(path);
        if (go == null) return null;
        go.name = slugName;
        return go.GetComponent<ActorController>();
    }

    protected override void Awake() => actor = ActorModel.GetActor(actorName);

    public void SetPosition(Vector3 position, bool changePos)
    {
        transform.position = position;
        if (changePos && actor != null) actor.spawnPos = new Vector2(position.X, position.Y);
        if (sortObject != null) sortObject.sortPosition = position.Y;
    }

    public void StopInteraction() => _interacting = false;

    public void DisableDrag() { }
    public void EnableDrag() { }
    public void DoorSlideOut() { }
    public void SetGameData() { }
    public void UpdateName() { }
}
