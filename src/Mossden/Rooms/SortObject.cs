using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>Depth sorting of a room object (stand-in until the floor's own lands).</summary>
public class SortObject : Behaviour
{
    public delegate void OnSorted(int newOrder);

    public bool sortInScene = true;
    private Renderer _renderer;
    public float sortPosition { get; set; }
    public Renderer _Renderer { set => _renderer = value; }
    public event OnSorted sorted;

    public void SetSortOrder(int num)
    {
        if (!_renderer.IsAlive()) return;
        _renderer.sortingOrder = num;
        sorted?.Invoke(num);
    }
}
