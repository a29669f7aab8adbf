using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

/// <summary>Behaviour that writes every callback as "Name.Callback" into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> journal = new();
    /// <summary>Fixed steps fall on frames by clock arithmetic; only tests about them record them.</summary>
    public static bool recordFixed;
    public string label;

    private string Tag => label ?? gameObject.name;

    protected internal override void Awake() => journal.Add(Tag + ".Awake");
    protected internal override void OnEnable() => journal.Add(Tag + ".OnEnable");
    protected internal override void Start() => journal.Add(Tag + ".Start");
    protected internal override void Update() => journal.Add(Tag + ".Update");
    protected internal override void LateUpdate() => journal.Add(Tag + ".LateUpdate");
    protected internal override void FixedUpdate()
    {
        if (recordFixed) journal.Add(Tag + ".FixedUpdate");
    }
    protected internal override void OnDisable() => journal.Add(Tag + ".OnDisable");
    protected internal override void OnDestroy() => journal.Add(Tag + ".OnDestroy");
    protected internal override void OnApplicationFocus(bool hasFocus) => journal.Add(Tag + ".Focus(" + hasFocus + ")");

    /// <summary>Journal entries of one object, in order.</summary>
    public static List<string> Of(string name) => journal.Where(e => e.StartsWith(name + ".")).ToList();
}
