using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.UI;

/// <summary>Puts its object's renderer on a sorting layer and order when the scene starts.</summary>
public class RendererSortingLayer : Behaviour
{
    public int SortLayer = 4;
    public int SortingLayerID = SortingLayer.GetLayerValueFromName("UI");

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer == null) return;
        renderer.sortingOrder = SortLayer;
        var layers = SortingLayer.layers;
        if (SortingLayerID >= 0 && SortingLayerID < layers.Count) renderer.sortingLayerName = layers[SortingLayerID];
    }
}
