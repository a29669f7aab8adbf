using Mossden.Engine.Core;

namespace Mossden.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world: a sorting layer by name and an order within it. Renderers
/// that tie on both sort by z (smaller z nearer, drawn later), then by creation order.
/// Subclasses that override OnEnable/OnDisable must call the base.
/// </summary>
public abstract class Renderer : Behaviour, IRenderItem
{
    private static int nextSequence;

    private string layerName = SortingLayer.DefaultName;
    private int layerValue = -1;
    private int layerVersion = -1;
    internal int sequenceNumber = Interlocked.Increment(ref nextSequence);
    internal float cachedZ;

    public int sortingOrder { get; set; }

    /// <summary>Optional drawing settings shared by whoever holds it; none unless a scene gives one.</summary>
    public Material material { get; set; }

    public string sortingLayerName
    {
        get => layerName;
        set { layerName = string.IsNullOrEmpty(value) ? SortingLayer.DefaultName : value; layerVersion = -1; }
    }

    /// <summary>The layer's place in the sorting order.</summary>
    public int sortingLayerID
    {
        get
        {
            if (layerVersion != SortingLayer.version)
            {
                layerValue = SortingLayer.GetLayerValueFromName(layerName);
                layerVersion = SortingLayer.version;
            }
            return layerValue;
        }
    }

    /// <summary>World-space box of what is drawn.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>True when the renderer drew in the last frame for some camera.</summary>
    public bool isVisible { get; internal set; }

    protected internal override void OnEnable() => Graphics.Register(this);

    protected internal override void OnDisable() { Graphics.Unregister(this); isVisible = false; }

    protected internal override void OnDestroy() => Graphics.Unregister(this);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        sequenceNumber = Interlocked.Increment(ref nextSequence);
        isVisible = false;
    }

    /// <summary>Draws for one camera; called in sorted order.</summary>
    protected internal abstract void Render(in RenderContext ctx);

    int IRenderItem.sortLayerValue => sortingLayerID;
    int IRenderItem.sortOrder => sortingOrder;
    float IRenderItem.sortZ => cachedZ;
    int IRenderItem.sequence => sequenceNumber;
    bool IRenderItem.drawable => enabled && gameObject != null && gameObject.activeInHierarchy;
    void IRenderItem.Render(in RenderContext ctx) => Render(ctx);
    void IRenderItem.PrepareSort() => cachedZ = transform.position.Z;
}
