/*
 * Samples a number over time from a sorted private copy of the keys; Evaluate finds the pair of
 * keys around the time and interpolates between them, and an empty curve gives 0.
 */
namespace Mossden.Engine.UI;

/// <summary>Keyframes sorted by time; before the first key the first value holds, after the last the last.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        // Cloned so that sorting does not reorder the caller's array.
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
    }

    public int length => keys.Length;
    public ReadOnlySpan<Keyframe> keyframes => keys;
    public float duration => keys.Length == 0 ? 0 : keys[^1].time;

    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public float Evaluate(float t)
    {
        if (keys.Length == 0) return 0;
        if (t <= keys[0].time) return keys[0].value;
        if (t >= keys[^1].time) return keys[^1].value;
        // The checks above keep t strictly between the first and last key, so this search stops
        // inside the array.
        int i = 1;
        while (keys[i].time < t) i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.time - a.time;
        float u = span > 0 ? (t - a.time) / span : 1f;
        // The earlier key of the pair decides the easing: u = 0.25 becomes 0.15625, while 0, 0.5
        // and 1 stay put.
        if (a.smooth) u = u * u * (3 - 2 * u);
        return a.value + (b.value - a.value) * u;
    }
}
