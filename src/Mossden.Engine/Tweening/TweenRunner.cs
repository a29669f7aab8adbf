/*
 * Connects the tween registry to the frame loop: Ensure keeps one object alive across scene loads,
 * and its Update passes scaled and unscaled time to Tween.Update.
 */
using Mossden.Engine.Core;

namespace Mossden.Engine.Tweening;

/// <summary>Hidden persistent object that steps the tweens once per frame.</summary>
internal sealed class TweenRunner : Behaviour
{
    private static TweenRunner _instance;
    private static bool _hooked;

    internal static void Ensure()
    {
        // Subscribes only once, since repeated calls would otherwise stack up reset handlers.
        if (!_hooked)
        {
            _hooked = true;
            EngineLoop.onReset += () => { _instance = null; Tween.Reset(); };
        }
        if (_instance.IsAlive()) return;
        var go = new GameObject("[Tweens]");
        _instance = go.AddComponent<TweenRunner>();
        DontDestroyOnLoad(go);
    }

    protected internal override void Update() => Tween.Update(Time.deltaTime, Time.unscaledDeltaTime);

    protected internal override void OnDestroy()
    {
        // An older runner destroyed late must not clear its successor.
        if (_instance == this) _instance = null;
    }
}
