using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// A named clip of property keyframes for an object and its children (by path under the animator's
/// object, "" for the object itself), with timed events. Its length is its last key unless set.
/// </summary>
public sealed class AnimationClip
{
    internal readonly struct Binding
    {
        public readonly string path;
        public readonly AnimatedProperty property;
        public readonly Action<GameObject, float> setter;
        public readonly AnimationCurve curve;

        public Binding(string path, AnimatedProperty property, Action<GameObject, float> setter, AnimationCurve curve)
        {
            this.path = path ?? "";
            this.property = property;
            this.setter = setter;
            this.curve = curve;
        }
    }

    internal readonly struct ClipEvent
    {
        public readonly float time;
        public readonly string functionName;
        public readonly Action action;

        public ClipEvent(float time, string functionName, Action action) { this.time = time; this.functionName = functionName; this.action = action; }
    }

    internal readonly List<Binding> bindings = new();
    internal readonly List<ClipEvent> events = new();
    private float? explicitLength;

    public string name { get; }
    public bool loop { get; set; }

    public float length
    {
        get
        {
            if (explicitLength.HasValue) return explicitLength.Value;
            float l = 0;
            foreach (var b in bindings) l = MathF.Max(l, b.curve.duration);
            foreach (var e in events) l = MathF.Max(l, e.time);
            return l;
        }
        set => explicitLength = value;
    }

    public AnimationClip(string name, bool loop = false)
    {
        this.name = name;
        this.loop = loop;
    }

    /// <summary>Animates a property of the object at <paramref name="path"/>.</summary>
    public AnimationClip Curve(string path, AnimatedProperty property, params Keyframe[] keys)
    {
        bindings.Add(new Binding(path, property, null, new AnimationCurve(keys)));
        return this;
    }

    /// <summary>Animates anything through a setter.</summary>
    public AnimationClip Curve(string path, Action<GameObject, float> setter, params Keyframe[] keys)
    {
        bindings.Add(new Binding(path, default, setter, new AnimationCurve(keys)));
        return this;
    }

    /// <summary>At <paramref name="time"/>, calls the method of that name on the animator's object (as an animation event would).</summary>
    public AnimationClip Event(float time, string functionName)
    {
        events.Add(new ClipEvent(time, functionName, null));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    public AnimationClip Event(float time, Action action)
    {
        events.Add(new ClipEvent(time, null, action));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    public override string ToString() => name;
}
