namespace Mossden.Engine.Platform;

/// <summary>A cache of loaded assets (textures, clips) that can drop what no live object uses.</summary>
public interface IAssetCache
{
    /// <summary>Drops entries no live object references; returns how many were dropped.</summary>
    int ReleaseUnused();

    /// <summary>Drops everything (the engine is shutting down or restarting).</summary>
    void Clear();
}
