/*
 * Drives an object tree from keyframe clips. Play selects a clip and poses it at once; Update then
 * feeds scaled time to Advance, which moves the clock, samples the curves through Apply and fires
 * the timed events passed on the way. Events and clipEnded run outside code that may call Play, so
 * Advance keeps the clip it started with and compares it with the current one before going on.
 * Child objects and event methods are looked up by name and cached, the methods across all
 * animators.
 */
using System.Numerics;
using System.Reflection;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// Plays named states, each a clip of property keyframes, on its object and children. Play a state
/// by name; a one-time clip holds its last pose and raises <see cref="clipEnded"/> (and any events at
/// its end) once; a looping clip raises it at every loop. Disabled, it holds its pose. On enable it
/// starts its default state unless a state was asked for.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    [NonSerialized] private Dictionary<string, GameObject> targets;
    /// <summary>
    /// Keyed by the receiver's type and the method name; a null entry records that the type has no
    /// such method, which spares repeating the reflection search.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo> methods = new();
    private static readonly List<Component> scratch = new();

    private AnimationClip current;
    private string currentName;
    private float time;
    /// <summary>
    /// Set when a clip finishes and cleared only by Play; while it is set Advance does nothing,
    /// which keeps the last pose and stops the end being raised again.
    /// </summary>
    private bool ended;

    public float speed { get; set; } = 1f;
    /// <summary>Advance with unscaled time (menus that move during a pause).</summary>
    public bool unscaledTime { get; set; }
    /// <summary>State played when the animator is enabled with nothing asked for.</summary>
    public string defaultState { get; set; }

    /// <summary>Raised with the state's name when a one-time clip reaches its end, or a looping clip wraps.</summary>
    public event Action<string> clipEnded;

    public bool HasState(string name) => name != null && states.ContainsKey(name);

    public Animator AddState(string name, AnimationClip clip)
    {
        states[name] = clip;
        // The first state added becomes the default unless one was set before.
        defaultState ??= name;
        // An animator that is already enabled has passed OnEnable with nothing to play, so the
        // default state starts here as soon as it exists.
        if (current == null && name == defaultState && isActiveAndEnabled) Play(name);
        return this;
    }

    public string currentStateName => currentName;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (current == null) return new AnimatorStateInfo(null, 0, 0, false);
        float len = current.length;
        // A clip without length counts as complete, which also avoids dividing by zero. Advance
        // takes the length off at each wrap, so a looping clip's ratio starts again from 0.
        return new AnimatorStateInfo(currentName, len > 0 ? time / len : 1f, len, current.loop);
    }

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0 = its start). Unknown names are logged and ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        if (!states.TryGetValue(stateName ?? "", out var clip))
        {
            Log.Warning("[Animator] No state '" + stateName + "' on " + name);
            return;
        }
        current = clip;
        currentName = stateName;
        // The start is a fraction of the clip, clamped to 0..1: 0.5 on a 2 second clip starts at 1
        // second.
        time = Mathf.Clamp01(normalizedTime) * clip.length;
        ended = false;
        // Posing now means the object does not show its old pose until the next Update.
        Apply(time);
    }

    protected internal override void OnEnable()
    {
        // A state that is already current is left alone, so enabling again resumes it at its
        // stored time.
        if (current == null && defaultState != null && states.ContainsKey(defaultState)) Play(defaultState);
    }

    protected internal override void Update()
    {
        float dt = (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        // A zero or negative speed gives no positive step, so the pose holds; clips are not played
        // backwards.
        if (dt > 0) Advance(dt);
    }

    /// <summary>Moves the current clip on by <paramref name="dt"/> seconds (tests and manual stepping).</summary>
    public void Advance(float dt)
    {
        var clip = current;
        if (clip == null || ended) return;
        float len = clip.length;
        float from = time, to = time + dt;
        // A clip without length ends after one pass even when it is set to loop, since the
        // wrapping below would subtract 0 for ever.
        if (len <= 0)
        {
            FireEvents(clip, -1, 0);
            Apply(0);
            Finish(clip);
            return;
        }
        if (clip.loop)
        {
            // One pass per wrap, so a long step skips no loop. With length 1, time 0.8 and dt 0.5,
            // this fires events in (0.8, 1], raises clipEnded, then leaves 0.3 for the code after
            // it.
            while (to >= len && current == clip)
            {
                FireEvents(clip, from, len);
                Apply(len);
                to -= len;
                // The next span begins below 0 so that events at time 0 fire after a wrap.
                from = -1;
                time = 0;
                clipEnded?.Invoke(currentName);
            }
            // A listener or event switched clips, and Play has already set the new clip's time,
            // which must not be overwritten with this one's.
            if (current != clip) return;
            FireEvents(clip, from, to);
            time = to;
            Apply(time);
            return;
        }
        if (to >= len)
        {
            // Time and pose are set before the events fire, so a handler sees the final pose, and
            // a Play it calls is not undone afterwards.
            time = len;
            Apply(len);
            FireEvents(clip, from, len);
            // If an event started another clip, finishing here would mark that new clip as ended.
            if (current == clip) Finish(clip);
            return;
        }
        time = to;
        Apply(time);
        FireEvents(clip, from, to);
    }

    private void Finish(AnimationClip clip)
    {
        // Set before the event is raised, because a listener may call Play, which clears it again.
        ended = true;
        clipEnded?.Invoke(currentName);
    }

    /// <summary>Events with from &lt; t &lt;= to (from = -1 includes time 0).</summary>
    private void FireEvents(AnimationClip clip, float from, float to)
    {
        var evs = clip.events;
        // Stops as soon as an action changes the clip, so the old clip's remaining events are
        // dropped.
        for (int i = 0; i < evs.Count && current == clip; i++)
        {
            var e = evs[i];
            if (e.time <= from || e.time > to) continue;
            if (e.action != null)
            {
                try { e.action(); } catch (Exception ex) { Log.Exception(ex); }
            }
            else SendToObject(e.functionName);
        }
    }

    private void SendToObject(string method)
    {
        gameObject.GetComponents(scratch);
        // The shared list is copied and emptied before any method runs, since a called method may
        // lead back here and refill it.
        var comps = scratch.ToArray();
        scratch.Clear();
        bool found = false;
        foreach (var c in comps)
        {
            // Disabled receivers are skipped and do not count as found, so the warning below
            // appears when only those have the method.
            if (c is not Behaviour b || !b.isActiveAndEnabled) continue;
            var mi = FindMethod(c.GetType(), method);
            if (mi == null) continue;
            found = true;
            // A method with one parameter gets null, which reflection turns into the default for a
            // value type.
            try { mi.Invoke(c, mi.GetParameters().Length == 0 ? null : [null]); }
            catch (TargetInvocationException ex) { Log.Exception(ex.InnerException ?? ex); }
        }
        if (!found) Log.Warning("[Animator] No receiver for animation event '" + method + "' on " + name);
    }

    private static MethodInfo FindMethod(Type t, string name)
    {
        if (methods.TryGetValue((t, name), out var mi)) return mi;
        // Walks from the type up through its bases one level at a time, because private methods of
        // a base class are not returned for a derived type. The most derived match wins.
        for (var k = t; k != null && mi == null; k = k.BaseType)
            mi = k.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .FirstOrDefault(m => m.Name == name && m.GetParameters().Length <= 1);
        methods[(t, name)] = mi;
        return mi;
    }

    private void Apply(float t)
    {
        var clip = current;
        foreach (var b in clip.bindings)
        {
            var go = Target(b.path);
            if (go == null) continue;
            float v = b.curve.Evaluate(t);
            if (b.setter != null)
            {
                // A failing setter is logged here so that the remaining bindings still get their
                // values.
                try { b.setter(go, v); } catch (Exception ex) { Log.Exception(ex); }
            }
            else Set(go, b.property, v);
        }
    }

    private GameObject Target(string path)
    {
        if (path.Length == 0) return gameObject;
        targets ??= new Dictionary<string, GameObject>(StringComparer.Ordinal);
        // Only objects that were found are cached, and a destroyed one is looked up again. A
        // missing child is therefore searched for on each call and picked up once it exists.
        if (targets.TryGetValue(path, out var go) && go.IsAlive()) return go;
        go = transform.Find(path)?.gameObject;
        if (go != null) targets[path] = go;
        return go;
    }

    private static void Set(GameObject go, AnimatedProperty p, float v)
    {
        var t = go.transform;
        switch (p)
        {
            case AnimatedProperty.LocalPositionX: { var l = t.localPosition; l.X = v; t.localPosition = l; break; }
            case AnimatedProperty.LocalPositionY: { var l = t.localPosition; l.Y = v; t.localPosition = l; break; }
            case AnimatedProperty.LocalPositionZ: { var l = t.localPosition; l.Z = v; t.localPosition = l; break; }
            // On an object without a RectTransform the guard fails, no other case matches, and the
            // value is ignored.
            case AnimatedProperty.AnchoredPositionX when t is RectTransform rt: { var a = rt.anchoredPosition; a.X = v; rt.anchoredPosition = a; break; }
            case AnimatedProperty.AnchoredPositionY when t is RectTransform rt: { var a = rt.anchoredPosition; a.Y = v; rt.anchoredPosition = a; break; }
            case AnimatedProperty.SizeDeltaX when t is RectTransform rt: { var s = rt.sizeDelta; s.X = v; rt.sizeDelta = s; break; }
            case AnimatedProperty.SizeDeltaY when t is RectTransform rt: { var s = rt.sizeDelta; s.Y = v; rt.sizeDelta = s; break; }
            case AnimatedProperty.LocalScaleX: { var s = t.localScale; s.X = v; t.localScale = s; break; }
            case AnimatedProperty.LocalScaleY: { var s = t.localScale; s.Y = v; t.localScale = s; break; }
            case AnimatedProperty.LocalScaleXY: { var s = t.localScale; t.localScale = new Vector3(v, v, s.Z); break; }
            // Replaces the whole rotation, so any tilt around X or Y is reset to 0.
            case AnimatedProperty.RotationZ: t.localEulerAngles = new Vector3(0, 0, v); break;
            case AnimatedProperty.ColorA:
            case AnimatedProperty.ColorR:
            case AnimatedProperty.ColorG:
            case AnimatedProperty.ColorB:
                SetColor(go, p, v);
                break;
            case AnimatedProperty.CanvasGroupAlpha:
                var g = go.GetComponent<CanvasGroup>();
                if (g != null) g.alpha = v;
                break;
            case AnimatedProperty.ImageFillAmount:
                var img = go.GetComponent<Image>();
                if (img != null) img.fillAmount = v;
                break;
            case AnimatedProperty.Active:
                bool on = v >= 0.5f;
                // Compared first so that SetActive is called only when the state changes, not at
                // every sample.
                if (go.activeSelf != on) go.SetActive(on);
                break;
        }
    }

    private static Color With(Color c, AnimatedProperty p, float v) => p switch
    {
        AnimatedProperty.ColorR => new Color(v, c.g, c.b, c.a),
        AnimatedProperty.ColorG => new Color(c.r, v, c.b, c.a),
        AnimatedProperty.ColorB => new Color(c.r, c.g, v, c.a),
        _ => new Color(c.r, c.g, c.b, v),
    };

    private static void SetColor(GameObject go, AnimatedProperty p, float v)
    {
        // A UI graphic takes precedence; the sprite renderer is coloured only when there is none.
        var gr = go.GetComponent<Graphic>();
        if (gr != null) { gr.color = With(gr.color, p, v); return; }
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr.color = With(sr.color, p, v);
    }
}
