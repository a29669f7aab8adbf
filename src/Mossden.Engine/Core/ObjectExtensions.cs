namespace Mossden.Engine.Core;

public static class ObjectExtensions
{
    /// <summary>False for null and for anything destroyed (even before the end-of-frame cleanup).</summary>
    public static bool IsAlive(this EngineObject obj) => obj is not null && !obj.destroyed;
}
