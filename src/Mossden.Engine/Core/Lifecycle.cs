/*
 * Drives objects and behaviours from creation to removal through shared static lists. Attach leads
 * to Activate, which runs Awake and OnEnable at once, or queues the behaviour while a build is
 * open until the outermost EndBuild. Woken behaviours wait in a start list and a pending list;
 * RunStarts calls Start and then merges them into the sorted list that the update phases walk.
 * Destroy only marks and queues, and FlushDestroys later runs the closing callbacks, unlinks the
 * objects and compacts the lists. User callbacks can re-enter nearly all of this, which is why
 * flags are set before calls and lists are copied or swapped before loops.
 */
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>
/// Bookkeeping of live objects and behaviours: activation, wake-up, start, per-frame callbacks in
/// execution order, and deferred destruction.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Scene objects in registration order; templates are kept out, so the searches below can't
    /// return them.
    /// </summary>
    internal static readonly List<GameObject> objects = new(256);
    internal static readonly List<Transform> assetRoots = new();
    /// <summary>Woken behaviours in update order (order, then creation).</summary>
    private static readonly List<Behaviour> behaviours = new(256);
    /// <summary>
    /// Woken behaviours not yet in the sorted list. Holding them here keeps a wake-up during an
    /// update loop from shifting the indexes that loop is using.
    /// </summary>
    private static readonly List<Behaviour> pendingBehaviours = new();
    private static readonly List<Behaviour> startList = new();
    private static readonly List<Behaviour> startBatch = new();
    /// <summary>
    /// Behaviours that can't start yet because they are disabled or inactive; RunStarts puts them
    /// back into startList once its loop is over.
    /// </summary>
    private static readonly List<Behaviour> startDeferred = new();
    private static readonly List<Behaviour> awakeQueue = new();
    private static readonly List<EngineObject> destroyQueue = new();
    private static readonly List<EngineObject> destroyBatch = new();
    private static readonly List<(EngineObject obj, double at)> timedDestroys = new();
    /// <summary>
    /// Pools are stacks because a callback may call SetActive again: each nested PropagateActive
    /// takes a list of its own and returns it when done.
    /// </summary>
    private static readonly Stack<List<Behaviour>> behaviourListPool = new();
    private static readonly Stack<List<GameObject>> objectListPool = new();

    private static readonly Predicate<Behaviour> isGoneB = b => b.gone;
    private static readonly Predicate<GameObject> isGoneGo = g => g.gone;
    /// <summary>
    /// Lower order first, then earlier attachment: order -5 with sequence 9 comes before order 0
    /// with sequence 2. Sequence numbers differ between behaviours, so unstable sorts still give
    /// one fixed result.
    /// </summary>
    private static readonly Comparison<Behaviour> byOrder = (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.sequence.CompareTo(b.sequence);

    private static readonly IComparer<Behaviour> orderComparer = Comparer<Behaviour>.Create(byOrder);

    private static int sequence;
    /// <summary>
    /// Number of open BeginBuild calls; first wake-ups are queued while it is above zero.
    /// </summary>
    private static int suspendDepth;
    /// <summary>
    /// While above zero, each new GameObject is registered as a template.
    /// </summary>
    internal static int templateDepth;
    /// <summary>
    /// When set, new objects go into this scene instead of the one SceneManager offers.
    /// </summary>
    internal static Scene buildScene;
    /// <summary>
    /// Set when something is finalized, so Compact can skip its list scans when nothing has gone.
    /// </summary>
    private static bool anyGone;

    /// <summary>
    /// Drops the bookkeeping without running OnDisable or OnDestroy. The sequence counter and the
    /// list pools carry over.
    /// </summary>
    internal static void Reset()
    {
        objects.Clear();
        assetRoots.Clear();
        behaviours.Clear();
        pendingBehaviours.Clear();
        startList.Clear();
        startBatch.Clear();
        startDeferred.Clear();
        awakeQueue.Clear();
        destroyQueue.Clear();
        destroyBatch.Clear();
        timedDestroys.Clear();
        suspendDepth = 0;
        templateDepth = 0;
        buildScene = null;
        anyGone = false;
    }

    internal static int liveObjectCount => objects.Count;

    // ---- creation and hierarchy ----

    internal static void RegisterNewObject(GameObject go)
    {
        go.isAsset = templateDepth > 0;
        if (go.isAsset) return;
        go.sceneInternal = buildScene ?? SceneManager.sceneForNewObjects;
        objects.Add(go);
    }

    internal static void AddRoot(GameObject go)
    {
        if (go.isAsset) assetRoots.Add(go.transformInternal);
        else go.sceneInternal.roots.Add(go.transformInternal);
    }

    internal static List<Transform> SiblingList(Transform t)
    {
        // The answer depends on the current parent link, so callers that move or replace a
        // transform must ask before changing that link to get the old list.
        if (t.parentInternal != null) return t.parentInternal.children;
        var go = t.owner;
        return go.isAsset || go.sceneInternal == null ? assetRoots : go.sceneInternal.roots;
    }

    internal static void Reparent(Transform t, Transform newParent)
    {
        var go = t.owner;
        // Has to run before parentInternal changes, or the transform would be looked for in its
        // new list and stay in the old one.
        SiblingList(t).Remove(t);
        t.parentInternal = newParent;
        if (newParent != null)
        {
            newParent.children.Add(t);
            var ps = newParent.owner.sceneInternal;
            // A child must share its parent's scene, so the whole moved subtree follows. A
            // transform that becomes a root keeps the scene it had.
            if (!go.isAsset && ps != null && ps != go.sceneInternal) SetSceneRecursive(t, ps);
        }
        else
        {
            SiblingList(t).Add(t);
        }
        if (go.isAsset || go.gone) return;
        // A root counts as having an active parent, so only its own flag decides. Moving an object
        // under an inactive parent therefore runs OnDisable, and moving it out again runs
        // OnEnable.
        bool parentActive = newParent == null || newParent.owner.activeInHierarchyInternal;
        PropagateActive(go, parentActive);
    }

    internal static void SetSceneRecursive(Transform t, Scene scene)
    {
        t.owner.sceneInternal = scene;
        foreach (var c in t.children) SetSceneRecursive(c, scene);
    }

    internal static Component AddComponent(GameObject go, Type type, Func<Component> factory)
    {
        if (go == null || go.destroyed)
        {
            Log.Error("[GameObject] Can't add a component to a destroyed object");
            return null;
        }
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            Log.Error("[GameObject] '" + type.Name + "' is not a component type that can be added");
            return null;
        }
        var comp = factory != null ? factory() : (Component)Activator.CreateInstance(type, true);
        if (comp is Transform nt)
        {
            // An object has exactly one transform: asking for the plain type returns the present
            // one and drops the new instance, while a derived type takes the old one's place.
            if (type == typeof(Transform)) return go.transformInternal;
            ReplaceTransform(go, nt);
            return nt;
        }
        Attach(go, comp);
        return comp;
    }

    /// <summary>Adds an already made component (new or cloned) and wakes it when its object is active.</summary>
    internal static void Attach(GameObject go, Component comp)
    {
        comp.Attach(go);
        go.components.Add(comp);
        if (comp is Behaviour b)
        {
            b.typeInfo = BehaviourTypeInfo.Get(b.GetType());
            b.order = b.typeInfo.order;
            // Order and sequence must be set before Activate, because the wake-up, start and
            // update lists are sorted by them.
            b.sequence = ++sequence;
            if (!go.isAsset && go.activeInHierarchyInternal) Activate(b);
        }
    }

    private static void ReplaceTransform(GameObject go, Transform nt)
    {
        var old = go.transformInternal;
        nt.Attach(go);
        nt.CopyPlacement(old);
        // Looked up through the old transform while its parent link still stands, so the new one
        // takes the same position among its siblings.
        var siblings = SiblingList(old);
        int idx = siblings.IndexOf(old);
        if (idx >= 0) siblings[idx] = nt;
        nt.parentInternal = old.parentInternal;
        nt.children.AddRange(old.children);
        // Children must point at the new transform before the old one is cut off, or walking up
        // from them would end at a dead node.
        foreach (var c in nt.children) c.parentInternal = nt;
        old.children.Clear();
        old.parentInternal = null;
        // Marked by hand because this skips the normal destroy path; holders of the old reference
        // then see it as destroyed.
        old.destroyed = old.gone = true;
        go.components[go.components.IndexOf(old)] = nt;
        go.transformInternal = nt;
    }

    // ---- activation ----

    internal static void SetActive(GameObject go, bool value)
    {
        if (go.activeSelfInternal == value || go.destroyed) return;
        go.activeSelfInternal = value;
        if (go.isAsset) return;
        var p = go.transformInternal.parentInternal;
        // Under an inactive parent only the own flag changes: the combined value stays false,
        // nothing is collected and no callbacks run.
        PropagateActive(go, p == null || p.owner.activeInHierarchyInternal);
    }

    private static void PropagateActive(GameObject go, bool parentActive)
    {
        var changed = objectListPool.Count > 0 ? objectListPool.Pop() : new List<GameObject>();
        // Updates the flags of the whole subtree before any callback, so user code sees a
        // consistent tree and may change it without disturbing this walk.
        CollectActiveChanges(go, parentActive, changed);
        if (changed.Count > 0)
        {
            // One value serves all collected objects, since a change at the top moves each of them
            // the same way. It is read before callbacks, which could flip it.
            bool nowActive = go.activeInHierarchyInternal;
            var list = behaviourListPool.Count > 0 ? behaviourListPool.Pop() : new List<Behaviour>();
            foreach (var g in changed)
                foreach (var c in g.components)
                    if (c is Behaviour b && !b.destroyed) list.Add(b);
            if (nowActive)
            {
                // Enabling follows execution order across the subtree, while disabling keeps the
                // collected order, parents before children.
                list.Sort(byOrder);
                foreach (var b in list) Activate(b);
            }
            else
            {
                foreach (var b in list) Deactivate(b);
            }
            list.Clear();
            behaviourListPool.Push(list);
        }
        changed.Clear();
        objectListPool.Push(changed);
    }

    private static void CollectActiveChanges(GameObject go, bool parentActive, List<GameObject> changed)
    {
        bool v = parentActive && go.activeSelfInternal;
        // An unchanged object ends the descent, because its children depend only on its value and
        // their own flags. A self-inactive child below a newly activated parent is skipped this
        // way with all its descendants.
        if (v == go.activeInHierarchyInternal) return;
        go.activeInHierarchyInternal = v;
        changed.Add(go);
        foreach (var c in go.transformInternal.children) CollectActiveChanges(c.owner, v, changed);
    }

    /// <summary>Wakes (or queues the wake-up while a scene or copy is being built) and enables.</summary>
    private static void Activate(Behaviour b)
    {
        // Checked for each behaviour, because an earlier callback in the same batch may have
        // destroyed it or switched its object off.
        if (b.destroyed || !b.owner.activeInHierarchyInternal) return;
        if (!b.awakened)
        {
            if (suspendDepth > 0)
            {
                // The flag keeps a behaviour from being queued twice when its object is toggled
                // during a build.
                if (!b.queuedForAwake)
                {
                    b.queuedForAwake = true;
                    awakeQueue.Add(b);
                }
                return;
            }
            // Set before Awake so that a nested activation from inside Awake can't wake it a
            // second time.
            b.awakened = true;
            pendingBehaviours.Add(b);
            b.inStartList = true;
            startList.Add(b);
            Call(b, static x => x.Awake());
            // Awake may have destroyed the behaviour or deactivated its object, in which case
            // OnEnable must not follow.
            if (b.destroyed || !b.owner.activeInHierarchyInternal) return;
        }
        // enabledCalled pairs the callbacks: OnEnable runs once until an OnDisable clears it. A
        // behaviour with enabled set to false still gets Awake, but no OnEnable.
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, static x => x.OnEnable());
        }
    }

    private static void Deactivate(Behaviour b)
    {
        if (b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
        // Runs even when OnDisable was not due, so a behaviour that was already disabled also
        // loses its coroutines when its object goes inactive.
        Coroutines.StopAll(b);
    }

    internal static void OnEnabledChanged(Behaviour b)
    {
        // Before Awake a change needs no callback, because Activate reads the enabled value when
        // it wakes the behaviour.
        if (!b.awakened || b.destroyed || !b.owner.activeInHierarchyInternal) return;
        if (b.enabled && !b.enabledCalled)
        {
            b.enabledCalled = true;
            Call(b, static x => x.OnEnable());
        }
        else if (!b.enabled && b.enabledCalled)
        {
            b.enabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
    }

    /// <summary>While building a scene or a copy, wake-ups wait so the builder can set fields first.</summary>
    internal static void BeginBuild() => suspendDepth++;

    internal static void EndBuild()
    {
        // Builds can nest, and only the outermost end wakes the queue. Depth 2 drops to 1 and
        // returns; depth 1 drops to 0 and goes on.
        if (--suspendDepth > 0 || awakeQueue.Count == 0) return;
        // Works on a copy, since an Awake may open and close a build of its own, which fills and
        // empties awakeQueue again.
        var batch = awakeQueue.ToArray();
        awakeQueue.Clear();
        Array.Sort(batch, byOrder);
        foreach (var b in batch)
        {
            b.queuedForAwake = false;
            Activate(b);
        }
    }

    // ---- frame phases ----

    internal static void MergePending()
    {
        if (pendingBehaviours.Count == 0) return;
        foreach (var b in pendingBehaviours)
        {
            if (b.gone) continue;
            int i = behaviours.BinarySearch(b, orderComparer);
            // The search normally misses, as sequences are unique, and the complement of its
            // result is the insertion index. With (0,3), (0,7), (10,5) as order and sequence,
            // adding (0,9) returns ~2 and inserts at 2. This relies on the list staying sorted.
            behaviours.Insert(i < 0 ? ~i : i, b);
        }
        pendingBehaviours.Clear();
    }

    /// <summary>Start for every new, active behaviour, in order; ones started meanwhile also run before the updates.</summary>
    internal static void RunStarts()
    {
        // Repeats because a Start can create behaviours that join startList, and these must start
        // before the updates too.
        while (startList.Count > 0)
        {
            startBatch.AddRange(startList);
            startList.Clear();
            startBatch.Sort(byOrder);
            foreach (var b in startBatch)
            {
                if (b.destroyed) { b.inStartList = false; continue; }
                // Set aside rather than put straight back, since a behaviour that stays inactive
                // would keep the loop from ending.
                if (!b.isActiveAndEnabled) { startDeferred.Add(b); continue; }
                b.inStartList = false;
                // Set before the call, so a Start that throws is logged and the behaviour still
                // gets its updates.
                b.started = true;
                Call(b, static x => x.Start());
            }
            startBatch.Clear();
        }
        startList.AddRange(startDeferred);
        startDeferred.Clear();
        // Comes last so that behaviours woken during these starts are in the sorted list for the
        // update phases.
        MergePending();
    }

    internal static void RunFixedUpdate()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            // The started check holds back behaviours that are awake but whose Start is still due.
            // The active check is made at call time, so one disabled earlier in the same pass is
            // skipped.
            if (b.typeInfo.hasFixedUpdate && b.started && b.isActiveAndEnabled) Call(b, static x => x.FixedUpdate());
        }
    }

    internal static void RunUpdate()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.typeInfo.hasUpdate && b.started && b.isActiveAndEnabled) Call(b, static x => x.Update());
        }
    }

    internal static void RunLateUpdate()
    {
        for (int i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.typeInfo.hasLateUpdate && b.started && b.isActiveAndEnabled) Call(b, static x => x.LateUpdate());
        }
    }

    internal static void SendFocus(bool focus)
    {
        // Brings in behaviours woken since the last merge, so they hear of the change even before
        // their Start has run.
        MergePending();
        var list = behaviours.ToArray();
        foreach (var b in list)
            if (b.isActiveAndEnabled)
            {
                // Has its own try block because the handler takes an argument, which a static
                // lambda for Call can't capture.
                try { b.OnApplicationFocus(focus); }
                catch (Exception e) { Log.Exception(e); }
            }
    }

    internal static void SendQuit()
    {
        MergePending();
        foreach (var b in behaviours.ToArray())
            if (b.isActiveAndEnabled) Call(b, static x => x.OnApplicationQuit());
    }

    /// <summary>
    /// Catches and logs whatever user code throws, so one failing callback can't cut short a phase
    /// or leave the flags and lists around it half updated.
    /// </summary>
    private static void Call(Behaviour b, Action<Behaviour> callback)
    {
        try
        {
            callback(b);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // ---- destruction ----

    internal static void Destroy(EngineObject obj, float delay)
    {
        if (obj == null || obj.destroyed) return;
        if (obj is Transform)
        {
            Log.Error("[EngineObject] A Transform can't be destroyed on its own; destroy its game object");
            return;
        }
        if (delay > 0f)
        {
            // Until the time comes the object stays fully alive. At scaled time 2 with a delay of
            // 3 it is due at 5. If something destroys it sooner, the later attempt returns at the
            // destroyed check.
            timedDestroys.Add((obj, Time.timeD + delay));
            return;
        }
        MarkDestroyed(obj);
        destroyQueue.Add(obj);
    }

    internal static void DestroyNow(EngineObject obj)
    {
        // Tests gone rather than destroyed, so an object already queued by Destroy can still be
        // finished now. Finalize then skips its queued entry.
        if (obj == null || obj.gone) return;
        if (obj is Transform)
        {
            Log.Error("[EngineObject] A Transform can't be destroyed on its own; destroy its game object");
            return;
        }
        MarkDestroyed(obj);
        Finalize(obj);
        Compact();
    }

    private static void MarkDestroyed(EngineObject obj)
    {
        obj.destroyed = true;
        if (obj is GameObject go)
        {
            foreach (var c in go.components) c.destroyed = true;
            // Descendants are marked but not queued; finalizing the top object handles them all.
            foreach (var t in go.transformInternal.children) MarkDestroyed(t.owner);
        }
    }

    internal static void RunTimedDestroys()
    {
        // Counts down so that RemoveAt doesn't shift entries still to be visited. Destroy only
        // marks and queues here, so no user callback runs inside the loop.
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            if (timedDestroys[i].at > Time.timeD) continue;
            var obj = timedDestroys[i].obj;
            timedDestroys.RemoveAt(i);
            Destroy(obj, 0f);
        }
    }

    /// <summary>Runs OnDisable/OnDestroy for everything destroyed this frame and lets go of it.</summary>
    internal static void FlushDestroys()
    {
        // An OnDestroy may destroy more objects. These enter the emptied queue and are handled by
        // another round in the same flush.
        while (destroyQueue.Count > 0)
        {
            destroyBatch.AddRange(destroyQueue);
            destroyQueue.Clear();
            foreach (var obj in destroyBatch) Finalize(obj);
            destroyBatch.Clear();
        }
        Compact();
    }

    private static void Finalize(EngineObject obj)
    {
        // An object can be queued both by itself and as part of a destroyed parent; whichever
        // comes second ends here, so OnDestroy doesn't run twice.
        if (obj.gone) return;
        if (obj is GameObject go)
        {
            var list = new List<Behaviour>();
            CollectBehaviours(go, list);
            // The whole subtree is disabled before the first OnDestroy, so the closing callbacks
            // come in two full passes.
            foreach (var b in list) Deactivate(b);
            // A behaviour that never woke, such as one on an object that was never active, gets no
            // OnDestroy.
            foreach (var b in list)
                if (b.awakened) Call(b, static x => x.OnDestroy());
            // Unlinks only the top object, and only after the callbacks, which could still walk
            // the tree. Below a parent that is already gone there is nothing to tidy.
            if (go.transformInternal.parentInternal != null && !go.transformInternal.parentInternal.owner.gone)
                go.transformInternal.parentInternal.children.Remove(go.transformInternal);
            else if (go.transformInternal.parentInternal == null)
                SiblingList(go.transformInternal).Remove(go.transformInternal);
            MarkGone(go);
        }
        else if (obj is Component c)
        {
            if (c is Behaviour b)
            {
                Deactivate(b);
                if (b.awakened) Call(b, static x => x.OnDestroy());
            }
            c.owner?.components.Remove(c);
            c.gone = true;
            anyGone = true;
        }
    }

    private static void CollectBehaviours(GameObject go, List<Behaviour> list)
    {
        foreach (var c in go.components)
            if (c is Behaviour b && !b.gone) list.Add(b);
        foreach (var t in go.transformInternal.children) CollectBehaviours(t.owner, list);
    }

    private static void MarkGone(GameObject go)
    {
        go.destroyed = go.gone = true;
        foreach (var c in go.components) c.destroyed = c.gone = true;
        foreach (var t in go.transformInternal.children) MarkGone(t.owner);
        anyGone = true;
    }

    private static void Compact()
    {
        if (!anyGone) return;
        anyGone = false;
        // RemoveAll keeps the remaining order, which the binary search in MergePending needs.
        objects.RemoveAll(isGoneGo);
        behaviours.RemoveAll(isGoneB);
        pendingBehaviours.RemoveAll(isGoneB);
        startList.RemoveAll(isGoneB);
    }

    // ---- queries ----

    internal static T FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchyInternal)) continue;
            foreach (var c in go.components)
                if (!c.destroyed && c is T t) return t;
        }
        return null;
    }

    internal static T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.destroyed || (!includeInactive && !go.activeInHierarchyInternal)) continue;
            foreach (var c in go.components)
                if (!c.destroyed && c is T t) list.Add(t);
        }
        return list.ToArray();
    }

    internal static GameObject FindByName(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        // A leading slash restricts a plain name to roots, so "/Lamp" matches only a root called
        // Lamp, while "Lamp" matches at any depth.
        bool fromRoot = nameOrPath[0] == '/';
        if (fromRoot) nameOrPath = nameOrPath[1..];
        int slash = nameOrPath.IndexOf('/');
        if (slash >= 0)
        {
            // Splits at the first slash: "Root/Child/Leaf" gives root name "Root" and "Child/Leaf"
            // for Transform.Find.
            var rootName = nameOrPath[..slash];
            var rest = nameOrPath[(slash + 1)..];
            foreach (var go in objects)
            {
                if (go.destroyed || !go.activeInHierarchyInternal || go.transformInternal.parentInternal != null || go.name != rootName) continue;
                var t = go.transformInternal.Find(rest);
                // A miss doesn't end the search, since several roots can share a name and a later
                // one may hold the path.
                if (t != null && t.owner.activeInHierarchyInternal) return t.owner;
            }
            return null;
        }
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchyInternal && go.name == nameOrPath && (!fromRoot || go.transformInternal.parentInternal == null)) return go;
        return null;
    }

    internal static GameObject FindWithTag(string tag)
    {
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchyInternal && go.tag == tag) return go;
        return null;
    }

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in objects)
            if (!go.destroyed && go.activeInHierarchyInternal && go.tag == tag) list.Add(go);
        return list.ToArray();
    }
}
