/*
 * Passes four lifecycle callbacks on to delegates that a test can replace or clear between calls,
 * even from inside one; an unset delegate does nothing.
 */
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

/// <summary>Behaviour whose callbacks are set by the test.</summary>
public sealed class Hook : Behaviour
{
    public Action onStart, onUpdate, onLateUpdate, onDestroy;
    protected internal override void Start() => onStart?.Invoke();
    protected internal override void Update() => onUpdate?.Invoke();
    protected internal override void LateUpdate() => onLateUpdate?.Invoke();
    protected internal override void OnDestroy() => onDestroy?.Invoke();
}
