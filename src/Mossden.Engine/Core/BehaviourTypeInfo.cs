/*
 * Finds out by reflection which per-frame callbacks a behaviour type overrides and which execution
 * order it has, caching the answer by type. ClearOrders empties the cache along with the
 * overrides, because cached entries have an order baked in.
 */
using System.Reflection;

namespace Mossden.Engine.Core;

/// <summary>Per-type facts looked up once: which per-frame callbacks a type overrides, and its execution order.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly Dictionary<Type, BehaviourTypeInfo> cache = new();
    internal static readonly Dictionary<Type, int> orderOverrides = new();

    public bool hasUpdate, hasLateUpdate, hasFixedUpdate;
    public int order;

    public static BehaviourTypeInfo Get(Type type)
    {
        if (cache.TryGetValue(type, out var info)) return info;
        info = new BehaviourTypeInfo
        {
            hasUpdate = Overrides(type, "Update"),
            hasLateUpdate = Overrides(type, "LateUpdate"),
            hasFixedUpdate = Overrides(type, "FixedUpdate"),
            order = OrderOf(type),
        };
        cache[type] = info;
        return info;
    }

    internal static void ClearOrders()
    {
        orderOverrides.Clear();
        cache.Clear();
    }

    private static int OrderOf(Type type)
    {
        // The nearest override up the base chain beats any attribute: with 5 set for a base class
        // and an attribute of 10 on the derived type, the result is 5.
        for (var t = type; t != null; t = t.BaseType)
            if (orderOverrides.TryGetValue(t, out var o)) return o;
        return type.GetCustomAttribute<ExecutionOrderAttribute>(true)?.order ?? 0;
    }

    private static bool Overrides(Type type, string method)
    {
        var mi = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override in an intermediate base class counts too, since only Behaviour's own empty
        // method is ruled out.
        return mi != null && mi.DeclaringType != typeof(Behaviour);
    }
}
