/*
 * Builds a copy of a live object tree in two passes. CloneTree walks the source depth first, makes
 * the objects and components, and records source-to-copy pairs in a map; Remap then redirects the
 * copied components' fields through that map. The second pass has to wait for the first, because a
 * field may refer to something that is cloned later. Instantiate wraps both in
 * Lifecycle.BeginBuild and EndBuild and places the root in between.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>
/// Copies a game object tree with its components. Component fields are copied as they are, except:
/// references to objects and components inside the copied tree point at their copies; arrays and
/// lists, dictionaries and sets are copied (so copies don't share them); any other object is shared; fields marked [NonSerialized] start at their
/// default. Wake-ups of the copy run after the whole tree is built and placed.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> fieldCache = new();

    internal static T Instantiate<T>(T original, Vector3? position, Quaternion? rotation, Transform parent, bool worldPositionStays) where T : EngineObject
    {
        if (!original.IsAlive())
        {
            Log.Error("[EngineObject] Instantiate of a missing or destroyed object");
            return null;
        }
        var srcGo = original as GameObject ?? (original as Component)?.gameObject;
        if (srcGo == null)
        {
            Log.Error("[EngineObject] Only game objects and components can be copied");
            return null;
        }
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var clones = new List<Component>();
        Lifecycle.BeginBuild();
        GameObject root;
        try
        {
            var srcT = srcGo.transformInternal;
            var wp = srcT.position;
            var wr = srcT.rotation;
            var ws = srcT.lossyScale;
            root = CloneTree(srcGo, map, clones);
            root.name = srcGo.name + "(Clone)";
            var rt = root.transformInternal;
            // The parent is set without keeping the world placement, so the copied local values
            // stand. Take an unrotated, unscaled source at local x 1 under a parent at x 10, so at
            // world x 11: copied with no parent it lands at 11, and under a parent at x 5 with
            // worldPositionStays false it lands at 6.
            if (parent != null) rt.SetParent(parent, false);
            // A given position wins over worldPositionStays; a rotation given without a position
            // has no effect.
            if (position.HasValue)
            {
                rt.position = position.Value;
                rt.rotation = rotation ?? Quaternion.Identity;
            }
            else if (parent == null || worldPositionStays)
            {
                rt.position = wp;
                rt.rotation = wr;
                // Without a parent, local scale is world scale, so the lossy scale goes in
                // directly; under a parent the copied local scale is kept.
                if (parent == null) rt.localScale = ws;
            }
            foreach (var c in clones) Remap(c, map);
        }
        finally
        {
            // Runs even when copying throws, so the build opened above is closed again.
            Lifecycle.EndBuild();
        }
        return original is GameObject ? (T)(EngineObject)root : (T)map[original];
    }

    private static GameObject CloneTree(GameObject src, Dictionary<EngineObject, EngineObject> map, List<Component> clones)
    {
        var go = new GameObject(src.name) { tag = src.tag, layer = src.layer };
        if (!src.activeSelfInternal) go.SetActive(false);
        map[src] = go;
        var st = src.transformInternal;
        // A Transform subclass is added by its type and gets only the fields declared below
        // Transform; the placement itself comes through CopyPlacement.
        if (st.GetType() != typeof(Transform))
        {
            var nt = (Transform)go.AddComponent(st.GetType());
            CopyDeclaredFields(st, nt, typeof(Transform));
            clones.Add(nt);
        }
        go.transformInternal.CopyPlacement(st);
        // Recorded after the possible AddComponent above, so the map holds the transform the
        // object ends up with.
        map[st] = go.transformInternal;
        foreach (var c in src.components)
        {
            if (c is Transform || c.destroyed) continue;
            // The memberwise copy runs no constructor and carries over the source's owner and
            // lifecycle flags, so both resets must come before Attach.
            var copy = c.CloneRaw();
            copy.ResetForClone();
            ResetNonSerialized(copy);
            map[c] = copy;
            clones.Add(copy);
            Lifecycle.Attach(go, copy);
        }
        foreach (var child in st.children)
        {
            if (child.destroyed) continue;
            var cc = CloneTree(child.owner, map, clones);
            cc.transformInternal.SetParent(go.transformInternal, false);
        }
        return go;
    }

    private static void CopyDeclaredFields(object from, object to, Type stopAt)
    {
        for (var t = from.GetType(); t != null && t != stopAt; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                f.SetValue(to, f.GetValue(from));
    }

    private static FieldInfo[] GameFields(Type type)
    {
        if (fieldCache.TryGetValue(type, out var fields)) return fields;
        var list = new List<FieldInfo>();
        // Reading each level with DeclaredOnly picks up private fields of base classes, which
        // reflection on the derived type alone leaves out. Stopping at the engine's base classes
        // keeps their bookkeeping out of the reset and the remapping.
        for (var t = type; t != null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Transform); t = t.BaseType)
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        fields = list.ToArray();
        fieldCache[type] = fields;
        return fields;
    }

    private static void ResetNonSerialized(Component c)
    {
        // Default here means zero or null, not the field's initializer: a [NonSerialized] int
        // declared with 5 is 0 on the copy.
        foreach (var f in GameFields(c.GetType()))
            if (f.IsDefined(typeof(NonSerializedAttribute), false)) f.SetValue(c, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
    }

    private static bool IsCopyable(Type t)
    {
        if (!t.IsGenericType) return false;
        var d = t.GetGenericTypeDefinition();
        // Only these exact types match; an instance of a class derived from Dictionary stays
        // shared.
        return d == typeof(Dictionary<,>) || d == typeof(HashSet<>);
    }

    private static void Remap(Component c, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in GameFields(c.GetType()))
        {
            if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
            var v = f.GetValue(c);
            switch (v)
            {
                case null:
                    break;
                case EngineObject eo:
                    // A reference without an entry, such as one leading out of the tree, keeps
                    // pointing at the same object.
                    if (map.TryGetValue(eo, out var m)) f.SetValue(c, m);
                    break;
                case Array arr:
                    {
                        // Source and copy still hold the same array at this point, so it is cloned
                        // before any element is swapped. With A inside the tree and X outside, [A,
                        // X] becomes [copy of A, X].
                        var copy = (Array)arr.Clone();
                        for (int i = 0; i < copy.Length; i++)
                            if (copy.GetValue(i) is EngineObject e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                        f.SetValue(c, copy);
                        break;
                    }
                case not null when IsCopyable(v.GetType()):
                    f.SetValue(c, Activator.CreateInstance(v.GetType(), v));
                    break;
                case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    {
                        var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count);
                        foreach (var item in list)
                            copy.Add(item is EngineObject e && map.TryGetValue(e, out var me) ? me : item);
                        f.SetValue(c, copy);
                        break;
                    }
            }
        }
    }
}
