namespace Mossden.Engine.Animations;

/// <summary>
/// One animation playing, or queued, on a track. Its state reuses an entry once it has left the track (after its
/// End) and no longer fades into another, so hold on to an entry only while it plays.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, Animation animation, bool loop) => Reset(trackIndex, animation, loop);

    /// <summary>Waiting in its state's pool.</summary>
    internal bool pooled;

    /// <summary>Makes the entry as new for another animation.</summary>
    internal void Reset(int trackIndex, Animation animation, bool loop)
    {
        TrackIndex = trackIndex; Animation = animation; Loop = loop;
        Delay = Time = MixDuration = MixTime = 0f;
        TimeScale = 1f;
        MixingFrom = Next = null;
        LoopCount = 0;
        Start = End = null;
        Complete = null;
        Event = null;
        pooled = false;
    }

    public int TrackIndex { get; private set; }
    public Animation Animation { get; private set; }
    public bool Loop { get; set; }
    /// <summary>
    /// For a queued entry: the previous entry's animation time at which this one takes over. For an entry set on an
    /// empty track: seconds it waits, in its first pose, before it plays.
    /// </summary>
    public float Delay { get; internal set; }
    /// <summary>Animation time since it began; negative while an initial delay runs.</summary>
    public float Time { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>Seconds over which the previous animation's pose fades into this one.</summary>
    public float MixDuration { get; set; }
    public float MixTime { get; internal set; }
    public TrackEntry MixingFrom { get; internal set; }
    /// <summary>The entry queued after this one.</summary>
    public TrackEntry Next { get; internal set; }
    /// <summary>Cycles finished so far.</summary>
    public int LoopCount { get; internal set; }
    /// <summary>True once a non-looping animation has reached its end (it then holds its last pose).</summary>
    public bool IsComplete => LoopCount > 0 && !Loop;

    public event TrackDelegate Start;
    public event TrackDelegate End;
    public event CompleteDelegate Complete;
    public event EventDelegate Event;

    /// <summary>Time within the animation used for posing: wrapped when looping, held at the ends otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float d = Animation.Duration;
            if (Time <= 0f) return 0f;
            if (d <= 0f) return 0f;
            if (Loop) return Time % d;
            return Time < d ? Time : d;
        }
    }

    internal void OnStart(AnimationState s) => Start?.Invoke(s, TrackIndex);
    internal void OnEnd(AnimationState s) => End?.Invoke(s, TrackIndex);
    internal void OnComplete(AnimationState s, int loops) => Complete?.Invoke(s, TrackIndex, loops);
    internal void OnEvent(AnimationState s, Event e) => Event?.Invoke(s, TrackIndex, e);

    public override string ToString() => Animation?.Name ?? "<none>";
}
