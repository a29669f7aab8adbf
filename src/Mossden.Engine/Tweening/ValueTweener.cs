/*
 * Blends a value between two endpoints and writes it through a setter, with the arithmetic on T
 * supplied as delegates. CaptureStart must run before ApplyProgress, because it fixes the
 * endpoints that every later step blends between.
 */
namespace Mossden.Engine.Tweening;

/// <summary>A tween of one value read and written through accessors.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _endValue;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T> _sub;
    private readonly bool _fromGiven;
    private T _start, _end;

    public ValueTweener(object target, Func<T> get, Action<T> set, T endValue, float duration,
        Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> sub, bool hasFrom = false, T from = default)
        : base(target, duration)
    {
        _get = get; _set = set; _endValue = endValue; _lerp = lerp; _add = add; _sub = sub;
        _fromGiven = hasFrom;
        _start = from;
    }

    protected override void CaptureStart()
    {
        if (!_fromGiven) _start = _get();
        _end = isRelative ? _add(_start, _endValue) : _endValue;
    }

    protected override void ApplyProgress(float p, bool exact, int shift)
    {
        T a = _start, b = _end;
        if (shift > 0)
        {
            // Each shift moves both endpoints on by one whole change: from 2 to 5 with a shift of
            // 2 runs from 8 to 11.
            T change = _sub(_end, _start);
            for (int i = 0; i < shift; i++) { a = _add(a, change); b = _add(b, change); }
        }
        // Exact ends bypass the lerp, so rounding in it cannot leave the value slightly off its
        // endpoint.
        if (exact && p == 0f) _set(a);
        else if (exact && p == 1f) _set(b);
        else _set(_lerp(a, b, p));
    }
}
