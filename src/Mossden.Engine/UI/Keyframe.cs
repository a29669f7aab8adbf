namespace Mossden.Engine.UI;

/// <summary>A value at a time; values between keys are interpolated, eased when <see cref="smooth"/>.</summary>
public struct Keyframe
{
    public float time;
    public float value;
    /// <summary>Ease in and out towards the next key instead of a straight line.</summary>
    public bool smooth;

    public Keyframe(float time, float value, bool smooth = false) { this.time = time; this.value = value; this.smooth = smooth; }
}
