namespace Mossden.Engine.Core;

/// <summary>A loaded scene: the root objects its builder made (and any made while it was active).</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = new();

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    /// <summary>Position in the registered scene list; -1 for scenes outside it.</summary>
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    public int rootCount => roots.Count;

    public GameObject[] GetRootGameObjects()
    {
        var list = new List<GameObject>(roots.Count);
        foreach (var t in roots)
            if (!t.destroyed) list.Add(t.gameObject);
        return list.ToArray();
    }

    public bool IsValid() => isLoaded;

    public override string ToString() => name;
}
