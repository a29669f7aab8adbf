using System.Text;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Animations;

/// <summary>
/// Plays animations on numbered tracks. Setting an animation replaces what a track plays and drops its queue;
/// adding one queues it after the last queued entry. Completion fires at every loop end while the finishing
/// entry is still current, so a handler reading <see cref="ToString"/> sees the animation that just finished;
/// a queued entry takes over afterwards. A finished non-looping animation stays current and holds its last pose.
/// End fires once the entry has left its track (replaced or cleared).
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry> _tracks = new();

    public AnimationState(AnimationStateData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public AnimationStateData Data { get; }
    public float TimeScale { get; set; } = 1f;
    public IReadOnlyList<TrackEntry> Tracks => _tracks;

    public event TrackDelegate Start;
    public event TrackDelegate End;
    public event CompleteDelegate Complete;
    public event EventDelegate Event;

    public TrackEntry GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays an animation at once on a track, replacing what plays there; null (with a warning) when the rig lacks it.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var a = Find(animationName);
        return a == null ? null : SetAnimation(trackIndex, a, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, Animation animation, bool loop)
    {
        if (animation == null) throw new ArgumentNullException(nameof(animation));
        var entry = NewEntry(trackIndex, animation, loop);
        _depth++;
        try { SetCurrent(trackIndex, entry); }
        finally { Leave(); }
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last one queued on a track. A delay above 0 is the previous animation's time at
    /// which it starts; 0 or less is added to the previous animation's duration (one cycle when it loops). On an empty
    /// track it starts at once. Null (with a warning) when the rig lacks it.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        var a = Find(animationName);
        return a == null ? null : AddAnimation(trackIndex, a, loop, delay);
    }

    public TrackEntry AddAnimation(int trackIndex, Animation animation, bool loop, float delay)
    {
        if (animation == null) throw new ArgumentNullException(nameof(animation));
        var entry = NewEntry(trackIndex, animation, loop);
        var last = GetCurrent(trackIndex);
        if (last == null)
        {
            SetCurrent(trackIndex, entry);
            return entry;
        }
        while (last.Next != null) last = last.Next;
        if (delay <= 0f)
            delay = Math.Max(0f, last.Animation.Duration + delay - Data.GetMix(last.Animation, animation));
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops a track (its entry ends) and drops its queue; the skeleton keeps its last pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        var cur = GetCurrent(trackIndex);
        if (cur == null) return;
        _tracks[trackIndex] = null;
        var queued = cur.Next;
        cur.Next = null;
        _depth++;
        try
        {
            FireEnd(trackIndex, cur);
            RetireChain(queued);
            Retire(cur.MixingFrom);
            Retire(cur);
        }
        finally { Leave(); }
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by delta seconds (times <see cref="TimeScale"/>), raising events.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        _depth++;
        try
        {
            for (int i = 0; i < _tracks.Count; i++) UpdateTrack(i, delta);
        }
        finally { Leave(); }
    }

    private void UpdateTrack(int i, float delta)
    {
        var e = _tracks[i];
        if (e == null) return;
        float d = delta * e.TimeScale;
        float last = e.Time;
        e.Time += d;
        if (e.MixingFrom != null)
        {
            e.MixingFrom.Time += d * e.MixingFrom.TimeScale;
            e.MixTime += d;
            if (e.MixTime >= e.MixDuration)
            {
                var from = e.MixingFrom;
                e.MixingFrom = null;
                Retire(from);
            }
        }
        if (!Progress(i, e, last, e.Time)) return;

        for (int guard = 0; e.Next != null && e.Time >= e.Next.Delay && guard < 1000; guard++)
        {
            var n = e.Next;
            float carry = e.Time - n.Delay;
            SetCurrent(i, n);
            if (GetCurrent(i) != n) return;
            n.Time = carry;
            if (carry > 0f && !Progress(i, n, 0f, carry)) return;
            e = n;
        }
    }

    /// <summary>Fires the entry's events and completions between two times; false when a handler changed the track.</summary>
    private bool Progress(int i, TrackEntry e, float last, float now)
    {
        FireEvents(i, e, last, now);
        if (GetCurrent(i) != e) return false;
        FireCompletes(i, e, last, now);
        return GetCurrent(i) == e;
    }

    private void FireCompletes(int i, TrackEntry e, float last, float now)
    {
        if (now < 0f) return;
        float dur = e.Animation.Duration;
        if (dur <= 0f)
        {
            if (!e.Loop && e.LoopCount > 0) return;
            e.LoopCount++;
            FireComplete(i, e, e.LoopCount);
            return;
        }
        if (!e.Loop)
        {
            if (e.LoopCount == 0 && now >= dur)
            {
                e.LoopCount = 1;
                FireComplete(i, e, 1);
            }
            return;
        }
        int before = last <= 0f ? 0 : (int)(last / dur);
        int after = (int)(now / dur);
        for (int k = before + 1; k <= after; k++)
        {
            e.LoopCount = k;
            FireComplete(i, e, k);
            if (GetCurrent(i) != e) return;
        }
    }

    private void FireEvents(int i, TrackEntry e, float last, float now)
    {
        var events = e.Animation.Events;
        if (events.Count == 0 || now <= 0f) return;
        float dur = e.Animation.Duration;
        if (last < 0f) last = -1e-6f;
        if (!e.Loop || dur <= 0f)
        {
            float hi = dur > 0f ? Math.Min(now, dur) : now;
            foreach (var ev in events)
                if (ev.Time > last && ev.Time <= hi && !(last >= dur && dur > 0f))
                {
                    FireEvent(i, e, ev);
                    if (GetCurrent(i) != e) return;
                }
            return;
        }
        int k0 = (int)Math.Floor(Math.Max(last, 0f) / dur), k1 = (int)Math.Floor(now / dur);
        for (int k = k0; k <= k1; k++)
            foreach (var ev in events)
            {
                float t = ev.Time + k * dur;
                if (t > last && t <= now)
                {
                    FireEvent(i, e, ev);
                    if (GetCurrent(i) != e) return;
                }
            }
    }

    private void SetCurrent(int i, TrackEntry entry)
    {
        while (_tracks.Count <= i) _tracks.Add(null);
        var cur = _tracks[i];
        _tracks[i] = entry;
        if (cur != null)
        {
            var older = cur.MixingFrom;
            entry.MixDuration = Data.GetMix(cur.Animation, entry.Animation);
            if (entry.MixDuration > 0f)
            {
                entry.MixTime = 0f;
                entry.MixingFrom = cur;
                cur.MixingFrom = null;
            }
            // What was queued after it goes, unless it is the entry taking over.
            var queued = cur.Next;
            cur.Next = null;
            FireEnd(i, cur);
            if (queued != entry) RetireChain(queued);
            Retire(older);
            Retire(cur);
            if (_tracks[i] != entry) return;
        }
        try { entry.OnStart(this); } catch (Exception ex) { ListenerFailed(ex); }
        if (_tracks[i] == entry) try { Start?.Invoke(this, i); } catch (Exception ex) { ListenerFailed(ex); }
    }

    // listeners are called straight, not through closures: loops complete every few frames on every skeleton
    private void FireEnd(int i, TrackEntry e)
    {
        try { e.OnEnd(this); } catch (Exception ex) { ListenerFailed(ex); }
        try { End?.Invoke(this, i); } catch (Exception ex) { ListenerFailed(ex); }
    }

    private void FireComplete(int i, TrackEntry e, int count)
    {
        try { e.OnComplete(this, count); } catch (Exception ex) { ListenerFailed(ex); }
        if (GetCurrent(i) == e) try { Complete?.Invoke(this, i, count); } catch (Exception ex) { ListenerFailed(ex); }
    }

    private void FireEvent(int i, TrackEntry e, Event ev)
    {
        try { e.OnEvent(this, ev); } catch (Exception ex) { ListenerFailed(ex); }
        try { Event?.Invoke(this, i, ev); } catch (Exception ex) { ListenerFailed(ex); }
    }

    // Entries that left their tracks, for the next animations of any state: rigs set one every loop end or hit.
    // Ones that leave while any state's call is under way wait for the outermost to end, so no call meets a left
    // entry come back as another. States live on the main thread.
    private static readonly Stack<TrackEntry> _pool = new();
    private static readonly List<TrackEntry> _retired = new(16);
    private static int _depth;

    private void Leave()
    {
        if (--_depth > 0) return;
        foreach (var e in _retired) _pool.Push(e);
        _retired.Clear();
    }

    private TrackEntry NewEntry(int trackIndex, Animation animation, bool loop)
    {
        if (_pool.Count == 0) return new TrackEntry(trackIndex, animation, loop);
        var e = _pool.Pop();
        e.Reset(trackIndex, animation, loop);
        return e;
    }

    /// <summary>Pools an entry that nothing on the tracks refers to any more (a handler may have set it going again).</summary>
    private void Retire(TrackEntry e)
    {
        if (e == null || e.pooled || IsInUse(e)) return;
        e.pooled = true;
        e.MixingFrom = e.Next = null;
        _retired.Add(e);
    }

    private void RetireChain(TrackEntry first)
    {
        while (first != null)
        {
            var next = first.Next;
            first.Next = null;
            Retire(first);
            first = next;
        }
    }

    private bool IsInUse(TrackEntry e)
    {
        foreach (var t in _tracks)
            for (var q = t; q != null; q = q.Next)
                if (q == e || q.MixingFrom == e) return true;
        return false;
    }

    private static void ListenerFailed(Exception ex) => Log.Error("[AnimationState] listener failed: " + ex);

    /// <summary>Poses the skeleton from every playing track (later tracks over earlier ones); with nothing playing the pose is kept.</summary>
    public void Apply(Skeleton skeleton)
    {
        bool any = false;
        foreach (var e in _tracks) if (e != null) { any = true; break; }
        if (!any) return;
        skeleton.SetBonesToSetupPose();
        foreach (var e in _tracks)
        {
            if (e == null) continue;
            var from = e.MixingFrom;
            if (from != null && e.MixDuration > 0f)
            {
                from.Animation.Apply(skeleton, from.AnimationTime, 1f);
                e.Animation.Apply(skeleton, e.AnimationTime, Math.Min(1f, e.MixTime / e.MixDuration));
            }
            else e.Animation.Apply(skeleton, e.AnimationTime, 1f);
        }
    }

    private Animation Find(string name)
    {
        var a = Data.SkeletonData?.FindAnimation(name);
        if (a == null) Log.Warning("[AnimationState] Animation not found: '" + name + "'");
        return a;
    }

    /// <summary>The names of the animations current on each track, comma-separated; "&lt;none&gt;" when nothing plays.</summary>
    public override string ToString()
    {
        // One track playing (the usual case) is its animation's own name: handlers read this at every loop's end.
        TrackEntry only = null;
        int playing = 0;
        foreach (var e in _tracks)
            if (e != null) { only = e; playing++; }
        if (playing == 0) return "<none>";
        if (playing == 1) return string.IsNullOrEmpty(only.Animation.Name) ? "<none>" : only.Animation.Name;
        var sb = new StringBuilder();
        foreach (var e in _tracks)
        {
            if (e == null) continue;
            if (sb.Length > 0) sb.Append(", ");
            sb.Append(e.Animation.Name);
        }
        return sb.Length == 0 ? "<none>" : sb.ToString();
    }
}
