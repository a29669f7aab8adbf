using System.Numerics;

namespace Mossden.Engine.Physics;

/// <summary>World settings and queries of 2D physics.</summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    public static Vector2 gravity { get; set; } = new(0f, -9.81f);
    /// <summary>Queries report triggers too.</summary>
    public static bool queriesHitTriggers { get; set; } = true;
    /// <summary>A ray starting inside a collider reports it at distance 0.</summary>
    public static bool queriesStartInColliders { get; set; } = true;

    /// <summary>
    /// The one collider at a world point: triggers included, disabled colliders and inactive objects skipped, the
    /// front-most (smallest z) first, then the one made first. Null when none.
    /// </summary>
    public static Collider2D OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var list = PhysicsWorld.CollidersAt(point, layerMask, minDepth, maxDepth);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Every collider at a world point, in the order of <see cref="OverlapPoint"/>.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers,
        float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsWorld.CollidersAt(point, layerMask, minDepth, maxDepth).ToArray();

    /// <summary>The first collider along a ray within a distance, on the mask's layers; false when none.</summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        return PhysicsWorld.RaycastFirst(origin, direction, distance, layerMask, minDepth, maxDepth);
    }

    /// <summary>Every collider along a ray, nearest first.</summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity) =>
        PhysicsWorld.Raycast(origin, direction, distance, layerMask, minDepth, maxDepth, true).ToArray();

    /// <summary>Steps the world by hand (the frame loop does this every fixed step).</summary>
    public static void Simulate(float step) => PhysicsWorld.Step(step);

    /// <summary>Brings the world in line with transforms moved since the last step.</summary>
    public static void SyncTransforms() => PhysicsWorld.Sync();
}
