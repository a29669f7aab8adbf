using Mossden.Engine.Core;

namespace Mossden.Engine.Tweening;

/// <summary>
/// Handle of one running tween. Built by the <see cref="Tween"/> factories, configured by chaining
/// (<c>SetEase</c>, <c>SetDelay</c>, <c>SetLoops</c>, <c>OnComplete</c>...), stepped by the frame loop.
/// The start value is read when the tween starts, after its delay.
/// </summary>
public abstract class Tweener
{
    private float _elapsed;       // time past the delay
    private float _delayElapsed;
    private bool _started;
    private int _completedLoops;

    protected Tweener(object target, float duration)
    {
        this.target = target;
        this.duration = duration < 0f ? 0f : duration;
    }

    public object target { get; }
    public float duration { get; }
    public float delay { get; private set; }
    public Ease ease { get; private set; } = Ease.OutQuad;
    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; } = LoopType.Restart;
    public bool ignoreTimeScale { get; private set; }
    public bool isRelative { get; private set; }
    public object id { get; private set; }
    /// <summary>False once killed or completed.</summary>
    public bool isActive { get; private set; } = true;
    public bool isPlaying => isActive && !_paused;
    public bool isComplete { get; private set; }
    /// <summary>Cycles fully played so far.</summary>
    public int completedLoops => _completedLoops;
    public float elapsed => _elapsed;

    private bool _paused;
    private bool _autoKill = true;
    private Action _onComplete, _onStart, _onUpdate, _onStepComplete, _onKill;

    public Tweener SetEase(Ease value) { ease = value; return this; }
    public Tweener SetDelay(float seconds) { delay = seconds < 0f ? 0f : seconds; return this; }

    /// <summary>Cycles to play (-1 = infinite), and how each next cycle runs.</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : (count == 0 ? 1 : count);
        loopType = type;
        return this;
    }

    /// <summary>Steps with unscaled time when true (keeps running while the game is paused).</summary>
    public Tweener SetUpdate(bool unscaledTime) { ignoreTimeScale = unscaledTime; return this; }

    /// <summary>The end value is read as a change from the start value.</summary>
    public Tweener SetRelative(bool relative = true) { isRelative = relative; return this; }

    public Tweener SetId(object value) { id = value; return this; }

    /// <summary>When false the tween stays alive after completing, so it can be rewound and replayed.</summary>
    public Tweener SetAutoKill(bool value) { _autoKill = value; return this; }

    public Tweener OnComplete(Action action) { _onComplete = action; return this; }
    public Tweener OnStart(Action action) { _onStart = action; return this; }
    public Tweener OnUpdate(Action action) { _onUpdate = action; return this; }
    public Tweener OnStepComplete(Action action) { _onStepComplete = action; return this; }
    public Tweener OnKill(Action action) { _onKill = action; return this; }

    public void Pause() { if (isActive) _paused = true; }
    public void Play() { if (isActive) _paused = false; }
    public void TogglePause() { if (isActive) _paused = !_paused; }

    /// <summary>Back to the start value and paused; the delay will run again.</summary>
    public void Rewind()
    {
        if (!isActive) return;
        if (_started) ApplyProgress(0f, true, 0);
        _elapsed = 0f; _delayElapsed = 0f; _completedLoops = 0;
        isComplete = false;
        _paused = true;
    }

    /// <summary>Rewinds and plays again from the start.</summary>
    public void Restart()
    {
        if (!isActive) return;
        Rewind();
        _paused = false;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and calls the completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete) { Complete(); if (!isActive) return; }
        isActive = false;
        Tween.Unregister(this);
        Invoke(_onKill);
    }

    /// <summary>Jumps to the end value (an infinite tween to the end of its current cycle) and calls the completion.</summary>
    public void Complete()
    {
        if (!isActive || isComplete) return;
        EnsureStarted();
        int finalLoops = loops < 0 ? _completedLoops + 1 : loops;
        _completedLoops = finalLoops;
        _elapsed = duration * finalLoops;
        ApplyEndOfCycle(finalLoops);
        Finish();
    }

    /// <summary>Advances the tween; called by the frame loop through <see cref="Tween.Update"/>.</summary>
    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!isActive || _paused || isComplete) return;
        if (TargetGone()) { Kill(); return; }
        float dt = ignoreTimeScale ? unscaledDelta : scaledDelta;
        if (dt <= 0f && (_started || delay > 0f)) return;

        if (_delayElapsed < delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < delay) return;
            dt = _delayElapsed - delay;
        }
        if (!EnsureStarted()) return;

        _elapsed += dt;
        if (duration <= 0f)
        {
            _completedLoops = loops < 0 ? _completedLoops + 1 : loops;
            ApplyEndOfCycle(_completedLoops);
            if (loops < 0) { Invoke(_onStepComplete); return; }
            Finish();
            return;
        }

        int cycle = (int)(_elapsed / duration);
        bool finished = loops >= 0 && cycle >= loops;
        int endedBeforeFinal = finished ? loops - 1 : cycle;
        while (_completedLoops < endedBeforeFinal)
        {
            _completedLoops++;
            Invoke(_onStepComplete);
            if (!isActive || _paused) return;
        }
        if (finished)
        {
            _completedLoops = loops;
            _elapsed = duration * loops;
            ApplyEndOfCycle(loops);
            Invoke(_onUpdate);
            Finish();
            return;
        }
        float t = (_elapsed - cycle * duration) / duration;
        bool backwards = loopType == LoopType.Yoyo && (cycle & 1) == 1;
        ApplyProgress(Easing.Evaluate(ease, backwards ? 1f - t : t), false, Shift(cycle));
        Invoke(_onUpdate);
    }

    private bool EnsureStarted()
    {
        if (_started) return true;
        _started = true;
        CaptureStart();
        Invoke(_onStart);
        return isActive;
    }

    private void ApplyEndOfCycle(int cyclesDone)
    {
        bool atStart = loopType == LoopType.Yoyo && (cyclesDone & 1) == 0;
        ApplyProgress(atStart ? 0f : 1f, true, Shift(cyclesDone - 1));
    }

    private int Shift(int cycle) => loopType == LoopType.Incremental && cycle > 0 ? cycle : 0;

    private void Finish()
    {
        isComplete = true;
        Invoke(_onComplete);
        if (_autoKill && isActive)
        {
            isActive = false;
            Tween.Unregister(this);
            Invoke(_onKill);
        }
    }

    private bool TargetGone() => target is EngineObject eo && !eo.IsAlive();

    private static void Invoke(Action action)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception e) { Platform.Log.Error("[Tween] callback failed: " + e); }
    }

    /// <summary>Reads the start value from the target.</summary>
    protected abstract void CaptureStart();

    /// <summary>
    /// Writes the value at eased progress p (0 = start, 1 = end; may overshoot). <paramref name="exact"/> marks
    /// cycle ends, where the exact start or end value is written; <paramref name="shift"/> is the number of whole
    /// changes an incremental loop has added.
    /// </summary>
    protected abstract void ApplyProgress(float p, bool exact, int shift);
}
