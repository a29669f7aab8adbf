using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// The foot line of one room object. The floor sorts every object by it and hands out drawing orders,
/// so whatever stands lower on the floor is drawn in front.
/// </summary>
public class SortObject : Behaviour
{
    public delegate void OnSorted(int newOrder);

    /// <summary>Whether the object takes part in the room's sorting (honoured by owners that ask).</summary>
    public bool sortInScene = true;

    private float _sortPosition;
    private Renderer _renderer;

    public event OnSorted sorted;

    /// <summary>The y of the object's foot line, in world units.</summary>
    public float sortPosition
    {
        get => _sortPosition;
        set => _sortPosition = value;
    }

    /// <summary>The renderer whose order is set.</summary>
    public Renderer _Renderer
    {
        set => _renderer = value;
    }

    /// <summary>The renderer handed in, if it is still alive.</summary>
    public Renderer sortRenderer => _renderer.IsAlive() ? _renderer : null;

    public void SetSortOrder(int num)
    {
        if (!_renderer.IsAlive() || !this.IsAlive()) return;
        _renderer.sortingOrder = num;
        sorted?.Invoke(num);
    }

    protected override void OnDestroy() => sorted = null;
}
