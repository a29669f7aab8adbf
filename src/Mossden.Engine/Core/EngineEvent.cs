namespace Mossden.Engine.Core;

/// <summary>
/// A listener list called in the order added. Adding or removing during a call (a listener removing
/// itself, say) takes effect from the next call; the current call goes on unharmed.
/// </summary>
public sealed class EngineEvent
{
    private Action[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        if (listener != null) listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last-added occurrence of the listener.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        foreach (var l in listeners) l();
    }
}
