namespace Mossden.Engine.Rendering;

/// <summary>Something drawn in the world by sorting layer and order (renderers and world-space canvases).</summary>
internal interface IRenderItem
{
    int sortLayerValue { get; }
    int sortOrder { get; }
    /// <summary>World z; among equal layer and order, larger z (farther) draws first.</summary>
    float sortZ { get; }
    int sequence { get; }
    bool drawable { get; }
    /// <summary>Caches sort keys that cost something to read (world z) before the frame's sort.</summary>
    void PrepareSort();
    void Render(in RenderContext ctx);
}
