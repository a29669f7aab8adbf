/*
 * Forwards to the game object a component sits on: name, tag, transform and component searches go
 * through the owner field. While owner is null, the getters and searches give null, an empty name,
 * "Untagged" or an empty array, and the name and tag setters do nothing. Cloner calls CloneRaw and
 * then ResetForClone to get a detached copy, which it attaches to its new object afterwards.
 */
namespace Mossden.Engine.Core;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    internal GameObject owner;

    public GameObject gameObject => owner;
    public Transform transform => owner?.transformInternal;

    public override string name
    {
        get => owner?.name ?? "";
        // Renames the whole object, so its other components report the new name too.
        set { if (owner != null) owner.name = value; }
    }

    public string tag
    {
        get => owner?.tag ?? "Untagged";
        set { if (owner != null) owner.tag = value; }
    }

    internal void Attach(GameObject go) => owner = go;

    /// <summary>
    /// False without an owner, even for "Untagged", which the tag getter reports in that case.
    /// </summary>
    public bool CompareTag(string t) => owner != null && owner.tag == t;

    public T GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public Component GetComponent(Type type) => owner?.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) != null;
    public T[] GetComponents<T>() where T : class => owner?.GetComponents<T>() ?? [];
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentsInChildren<T>(includeInactive) ?? [];
    public T GetComponentInParent<T>(bool includeInactive = false) where T : class => owner?.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => owner?.GetComponentsInParent<T>(includeInactive) ?? [];

    internal Component CloneRaw() => (Component)MemberwiseClone();

    /// <summary>Resets engine bookkeeping on a freshly made copy (see Instantiate).</summary>
    internal virtual void ResetForClone()
    {
        destroyed = false;
        gone = false;
        owner = null;
    }
}
