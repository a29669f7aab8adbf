namespace Mossden.Engine.Core;

/// <summary>
/// A listener list called in the order added. Adding or removing during a call (a listener removing
/// itself, say) takes effect from the next call; the current call goes on unharmed. A listener's exception
/// goes to the caller, unless the list catches them: then it is logged and the next listener runs (the UI's
/// events do this, so one broken handler never stops a button). A copy of a template gets its own list.
/// </summary>
public sealed class EngineEvent
{
    private ListenerList<Action> listeners;

    public EngineEvent(bool catchListenerExceptions = false) => this.catchListenerExceptions = catchListenerExceptions;

    public bool catchListenerExceptions { get; }

    public int listenerCount => listeners.count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of the listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.current)
        {
            if (!catchListenerExceptions) { l(); continue; }
            try { l(); }
            catch (Exception e) { ListenerList<Action>.Guard(e); }
        }
    }

    internal EngineEvent Copy() => new(catchListenerExceptions) { listeners = listeners };
}
