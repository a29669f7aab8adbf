/*
 * Holds the components of one scene graph node and answers lookups over them and over the tree,
 * while state changes are handed to the static Lifecycle class. The constructor registers the
 * object, gives it a Transform and makes it a root, so a new scene object is active at once.
 * Lookups follow the component list and the Transform links and skip what is marked destroyed,
 * because such components stay listed until Lifecycle finalizes them. Template objects are not
 * active in the hierarchy, so tree lookups admit them through isAsset instead.
 */
namespace Mossden.Engine.Core;

/// <summary>A node of the scene graph: a name, tag, layer, active flag, a Transform and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// The constructor adds the Transform first, and Lifecycle.ReplaceTransform puts a replacement
    /// into the same slot.
    /// </summary>
    internal readonly List<Component> components = new(4);
    internal Transform transformInternal;
    internal Scene sceneInternal;
    /// <summary>Template ("prefab") objects: kept out of the scenes, never woken or updated.</summary>
    internal bool isAsset;
    internal bool activeSelfInternal = true;
    /// <summary>
    /// Cached result of the own flag combined with the parents' flags.
    /// Lifecycle.CollectActiveChanges keeps it current, so readers need not walk up the tree.
    /// </summary>
    internal bool activeInHierarchyInternal;

    public GameObject() : this("GameObject") { }

    public GameObject(string name)
    {
        this.name = name ?? "GameObject";
        // Must come before AddRoot, which reads the isAsset flag and the scene set here to pick
        // the root list.
        Lifecycle.RegisterNewObject(this);
        transformInternal = new Transform();
        transformInternal.Attach(this);
        components.Add(transformInternal);
        // A new object is a self-active root, so it is active unless it is a template. False here
        // keeps Lifecycle.Attach from waking a template's behaviours.
        activeInHierarchyInternal = !isAsset;
        Lifecycle.AddRoot(this);
    }

    /// <summary>Creates the object and adds the given component types in order.</summary>
    public GameObject(string name, params Type[] componentTypes) : this(name)
    {
        // On a scene object outside a build, each behaviour runs Awake and OnEnable before the
        // next type is added, so an earlier one can't find a later one there.
        foreach (var t in componentTypes) AddComponent(t);
    }

    public Transform transform => transformInternal;
    public GameObject gameObject => this;
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public bool activeSelf => activeSelfInternal;
    /// <summary>
    /// Destroy leaves the cached flag set until the end of the frame, so the destroyed check makes
    /// the object read as inactive at once.
    /// </summary>
    public bool activeInHierarchy => activeInHierarchyInternal && !destroyed;
    public Scene scene => sceneInternal;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value) => Lifecycle.SetActive(this, value);

    public T AddComponent<T>() where T : Component, new() => (T)Lifecycle.AddComponent(this, typeof(T), () => new T());

    /// <summary>
    /// With no factory, Lifecycle creates the instance by reflection and also accepts a non-public
    /// constructor. The result is null when the type is abstract or not a component, or this object
    /// is destroyed.
    /// </summary>
    public Component AddComponent(Type type) => Lifecycle.AddComponent(this, type, null);

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t) return t;
        return null;
    }

    public Component GetComponent(Type type)
    {
        foreach (var c in components)
            if (!c.destroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (!c.destroyed && c is T t) results.Add(t);
    }

    /// <summary>This object first, then its descendants depth-first; inactive ones only when asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Stopping here prunes the whole subtree, which is right because nothing below an inactive
        // object can be active.
        if (!includeInactive && !activeInHierarchy && !isAsset) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transformInternal.children)
        {
            if (child.destroyed) continue;
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating a new array.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isAsset) return;
        foreach (var c in components)
            if (!c.destroyed && c is T t) list.Add(t);
        foreach (var child in transformInternal.children)
            if (!child.destroyed) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transformInternal; t != null; t = t.parent)
        {
            var go = t.gameObject;
            // Goes on upwards instead of stopping, since an inactive child can still have an
            // active parent.
            if (!includeInactive && !go.activeInHierarchy && !go.isAsset) continue;
            var found = go.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // The nearest object comes first in the result, and within one object the components keep
        // their list order.
        for (var t = transformInternal; t != null; t = t.parent)
        {
            var go = t.gameObject;
            if (!includeInactive && !go.activeInHierarchy && !go.isAsset) continue;
            foreach (var c in go.components)
                if (!c.destroyed && c is T x) list.Add(x);
        }
        return list.ToArray();
    }

    /// <summary>An active object by name, or by path from a root ("Root/Child/Leaf").</summary>
    public static GameObject Find(string nameOrPath) => Lifecycle.FindByName(nameOrPath);

    /// <summary>First active object with the tag.</summary>
    public static GameObject FindWithTag(string tag) => Lifecycle.FindWithTag(tag);

    public static GameObject FindGameObjectWithTag(string tag) => Lifecycle.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Lifecycle.FindAllWithTag(tag);
}
