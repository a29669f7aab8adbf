/*
 * Builds tweens from a getter and a setter on the animated object and keeps them in Running until
 * they are killed, finish with auto-kill on, or are dropped by Reset. The specific factories
 * (Move, Fade, Rotate and so on) reduce to the generic Float, Vector2, Vector3 and Color ones,
 * which wrap the delegates in a ValueTweener and pass it to Add. Add makes sure a TweenRunner
 * exists, and that runner calls Update once per frame, which steps each tween. The control methods
 * look tweens up by target, id or owning game object.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Engine.Tweening;

/// <summary>
/// Factories and the registry of running tweens. Tweens step in the frame loop with scaled time unless
/// set otherwise; a tween whose target object is destroyed stops by itself.
/// </summary>
public static class Tween
{
    private static readonly List<Tweener> Running = new();
    /// <summary>
    /// Reused copy of Running that the update and KillAll loop over, because a tween that ends or
    /// is killed removes itself from Running, and changing a list during its own foreach throws.
    /// </summary>
    private static readonly List<Tweener> Snapshot = new();

    /// <summary>Tweens currently registered (running, paused or waiting for their delay).</summary>
    public static int activeCount => Running.Count;

    // ---- generic values ----

    public static Tweener Float(object target, Func<float> get, Action<float> set, float to, float duration) =>
        Add(new ValueTweener<float>(target, get, set, to, duration, (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b));

    /// <summary>
    /// With no target given, the tween cannot be found by target and does not stop by itself when
    /// an object is destroyed; SetId still makes it reachable.
    /// </summary>
    public static Tweener Float(float from, float to, float duration, Action<float> set, object target = null)
    {
        // Stands in for a property to read: the setter stores each value here before passing it
        // on, so the getter returns the last one written.
        float v = from;
        return Add(new ValueTweener<float>(target, () => v, x => { v = x; set(x); }, to, duration,
            (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, true, from));
    }

    /// <summary>
    /// The lerp needs its full name because a plain Vector2 in an expression means this method
    /// here. It does not clamp, so an ease that overshoots can carry the value past its end.
    /// </summary>
    public static Tweener Vector2(object target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        Add(new ValueTweener<Vector2>(target, get, set, to, duration, System.Numerics.Vector2.Lerp, (a, b) => a + b, (a, b) => a - b));

    public static Tweener Vector3(object target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        Add(new ValueTweener<Vector3>(target, get, set, to, duration, System.Numerics.Vector3.Lerp, (a, b) => a + b, (a, b) => a - b));

    public static Tweener Color(object target, Func<Color> get, Action<Color> set, Color to, float duration) =>
        Add(new ValueTweener<Color>(target, get, set, to, duration, Core.Color.LerpUnclamped, (a, b) => a + b, (a, b) => a - b));

    /// <summary>Tweens only the alpha of a colour.</summary>
    public static Tweener Fade(object target, Func<Color> get, Action<Color> set, float toAlpha, float duration) =>
        Float(target, () => get().a, a => { var c = get(); c.a = a; set(c); }, toAlpha, duration);

    // ---- transforms ----

    public static Tweener Move(Transform t, Vector3 to, float duration) =>
        Vector3(t, () => t.position, v => t.position = v, to, duration);

    public static Tweener MoveLocal(Transform t, Vector3 to, float duration) =>
        Vector3(t, () => t.localPosition, v => t.localPosition = v, to, duration);

    /// <summary>
    /// Reads the whole position at each write and replaces one axis, so the other axes keep
    /// whatever other code or a parallel MoveY gives them.
    /// </summary>
    public static Tweener MoveX(Transform t, float to, float duration) =>
        Float(t, () => t.position.X, x => { var p = t.position; p.X = x; t.position = p; }, to, duration);

    public static Tweener MoveY(Transform t, float to, float duration) =>
        Float(t, () => t.position.Y, y => { var p = t.position; p.Y = y; t.position = p; }, to, duration);

    public static Tweener MoveLocalY(Transform t, float to, float duration) =>
        Float(t, () => t.localPosition.Y, y => { var p = t.localPosition; p.Y = y; t.localPosition = p; }, to, duration);

    public static Tweener Scale(Transform t, Vector3 to, float duration) =>
        Vector3(t, () => t.localScale, v => t.localScale = v, to, duration);

    public static Tweener Scale(Transform t, float to, float duration) => Scale(t, new Vector3(to, to, to), duration);

    /// <summary>Turns to the given Euler angles in degrees (the z angle is the 2D rotation), taking the short way.</summary>
    public static Tweener Rotate(Transform t, Vector3 toEuler, float duration)
    {
        // Shared by the two closures below: the start callback fills them, and the setter reads
        // them at each step.
        Vector3 start = default, end = default;
        // Tweens a plain progress from 0 to 1 and derives the angles from it, adding the shortest
        // difference per axis. From 350 to 10 degrees the difference is 20, so halfway writes 360
        // and the end writes 370, the same direction as 10.
        var tw = Float(t, () => 0f, p =>
        {
            t.localEulerAngles = new Vector3(
                start.X + Mathf.DeltaAngle(start.X, end.X) * p,
                start.Y + Mathf.DeltaAngle(start.Y, end.Y) * p,
                start.Z + Mathf.DeltaAngle(start.Z, end.Z) * p);
        }, 1f, duration);
        // Runs after the delay and before the first progress is written, so the turn begins from
        // the rotation at that moment. It does not run again after a rewind, so a replay keeps the
        // same start.
        tw.OnStart(() => { start = t.localEulerAngles; end = toEuler; });
        return tw;
    }

    /// <summary>Turns by the given Euler angles in degrees from wherever it is (full turns allowed).</summary>
    public static Tweener RotateBy(Transform t, Vector3 byEuler, float duration)
    {
        Vector3 start = default;
        // The change is not reduced to the short way: 360 about z from 30 passes 210 halfway and
        // ends at 390, a full turn.
        var tw = Float(t, () => 0f, p => t.localEulerAngles = start + byEuler * p, 1f, duration);
        tw.OnStart(() => start = t.localEulerAngles);
        return tw;
    }

    // ---- UI and renderers ----

    /// <summary>Moves a UI element's anchored position.</summary>
    public static Tweener MoveAnchored(RectTransform rt, Vector2 to, float duration) =>
        Vector2(rt, () => rt.anchoredPosition, v => rt.anchoredPosition = v, to, duration);

    public static Tweener SizeDelta(RectTransform rt, Vector2 to, float duration) =>
        Vector2(rt, () => rt.sizeDelta, v => rt.sizeDelta = v, to, duration);

    public static Tweener Color(SpriteRenderer r, Color to, float duration) =>
        Color(r, () => r.color, c => r.color = c, to, duration);

    public static Tweener Fade(SpriteRenderer r, float toAlpha, float duration) =>
        Fade(r, () => r.color, c => r.color = c, toAlpha, duration);

    public static Tweener Color(Graphic g, Color to, float duration) =>
        Color(g, () => g.color, c => g.color = c, to, duration);

    public static Tweener Fade(Graphic g, float toAlpha, float duration) =>
        Fade(g, () => g.color, c => g.color = c, toAlpha, duration);

    public static Tweener Fade(CanvasGroup g, float toAlpha, float duration) =>
        Float(g, () => g.alpha, a => g.alpha = a, toAlpha, duration);

    // ---- control by target or id ----

    /// <summary>Kills every tween of the target (or with that id); returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) =>
        ForEach(targetOrId, tw => tw.Kill(complete));

    /// <summary>
    /// The count returned by these methods is of matching tweens, including those already in the
    /// requested state.
    /// </summary>
    public static int Pause(object targetOrId) => ForEach(targetOrId, tw => tw.Pause());
    public static int Play(object targetOrId) => ForEach(targetOrId, tw => tw.Play());
    /// <summary>
    /// Reaches only tweens still registered; one that completed with auto-kill on has left Running,
    /// so replaying it later needs SetAutoKill(false).
    /// </summary>
    public static int Rewind(object targetOrId) => ForEach(targetOrId, tw => tw.Rewind());
    public static int Restart(object targetOrId) => ForEach(targetOrId, tw => tw.Restart());
    public static int Complete(object targetOrId) => ForEach(targetOrId, tw => tw.Complete());

    public static bool IsTweening(object targetOrId)
    {
        // Paused tweens do not count, while those still waiting for their delay do.
        foreach (var tw in Running)
            if (tw.isPlaying && Matches(tw, targetOrId)) return true;
        return false;
    }

    public static void KillAll(bool complete = false)
    {
        Snapshot.Clear();
        Snapshot.AddRange(Running);
        foreach (var tw in Snapshot) tw.Kill(complete);
        Snapshot.Clear();
    }

    /// <summary>Steps every tween; the frame loop calls this once per frame.</summary>
    public static void Update(float deltaTime, float unscaledDeltaTime)
    {
        if (Running.Count == 0) return;
        Snapshot.Clear();
        // A tween that a callback adds during this pass is not in the copy and first steps on the
        // next update; one killed during the pass is still visited, but its Step returns at once.
        Snapshot.AddRange(Running);
        foreach (var tw in Snapshot) tw.Step(deltaTime, unscaledDeltaTime);
        Snapshot.Clear();
    }

    /// <summary>Drops every tween without callbacks (scene tear-down, tests).</summary>
    public static void Reset() => Running.Clear();

    /// <summary>
    /// Called by a tween as it is killed or auto-killed; removing one that is no longer listed does
    /// nothing.
    /// </summary>
    internal static void Unregister(Tweener tw) => Running.Remove(tw);

    private static Tweener Add(Tweener tw)
    {
        // Without a living runner nothing would call Update, and the new tween would never
        // advance.
        TweenRunner.Ensure();
        Running.Add(tw);
        return tw;
    }

    /// <summary>A tween matches its target, its id, or the game object its target component belongs to.</summary>
    private static bool Matches(Tweener tw, object key) =>
        key != null && (ReferenceEquals(tw.target, key) || Equals(tw.id, key) ||
                        (key is GameObject go && tw.target is Component c && ReferenceEquals(c.gameObject, go)));

    private static int ForEach(object key, Action<Tweener> action)
    {
        if (key == null) return 0;
        // Matches are collected first because actions such as Kill and Complete can remove tweens
        // from Running. The list is local, so a call made inside a tween callback leaves Snapshot
        // alone.
        var hits = new List<Tweener>();
        // Targets match by reference but ids by Equals, so an equal string or boxed number finds
        // its tween.
        foreach (var tw in Running) if (Matches(tw, key)) hits.Add(tw);
        foreach (var tw in hits) action(tw);
        return hits.Count;
    }
}
