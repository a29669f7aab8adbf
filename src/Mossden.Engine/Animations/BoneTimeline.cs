/*
 * Stores one bone's keys and interpolates between them for Animation.Apply. Key keeps the list
 * sorted by time as it inserts, and Sample relies on that order to find the two keys around a
 * time.
 */
using Mossden.Engine.Tweening;

namespace Mossden.Engine.Animations;

/// <summary>Keyframed motion of one bone, keys in time order.</summary>
public sealed class BoneTimeline
{
    public BoneTimeline(int boneIndex) { BoneIndex = boneIndex; }

    public int BoneIndex { get; }
    public List<BoneKey> Keys { get; } = new();

    public BoneTimeline Key(float time, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f,
        float scaleY = 1f, Ease ease = Ease.InOutSine)
    {
        var k = new BoneKey(time, x, y, rotation, scaleX, scaleY, ease);
        int i = Keys.Count;
        while (i > 0 && Keys[i - 1].Time > time) i--;
        Keys.Insert(i, k);
        return this;
    }

    /// <summary>The interpolated key at a time (held before the first key and after the last).</summary>
    public BoneKey Sample(float time)
    {
        if (Keys.Count == 0) return new BoneKey(time);
        // Outside the keyed range the stored key comes back with its own Time, not the one asked
        // for.
        if (time <= Keys[0].Time) return Keys[0];
        var last = Keys[^1];
        if (time >= last.Time) return last;
        // Stops at the last key not later than the time; the check against the last key above
        // keeps i + 1 in range.
        int i = 0;
        while (Keys[i + 1].Time <= time) i++;
        var a = Keys[i];
        var b = Keys[i + 1];
        float span = b.Time - a.Time;
        // For keys at 1 and 3, time 1.5 gives 0.25, which the earlier key's ease then shapes.
        float p = span <= 0f ? 1f : Easing.Evaluate(a.Ease, (time - a.Time) / span);
        return new BoneKey(time,
            a.X + (b.X - a.X) * p, a.Y + (b.Y - a.Y) * p, a.Rotation + (b.Rotation - a.Rotation) * p,
            a.ScaleX + (b.ScaleX - a.ScaleX) * p, a.ScaleY + (b.ScaleY - a.ScaleY) * p, a.Ease);
    }
}
