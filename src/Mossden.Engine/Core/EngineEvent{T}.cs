/*
 * Calls typed listeners with one argument and, through IValueEvent, lets code that doesn't know T
 * listen with plain objects. Subscribe wraps such a listener in an Action<T> on the same list, so
 * it takes its turn among the typed ones, and Unsubscribe takes the wrapper back as a token.
 */
namespace Mossden.Engine.Core;

/// <summary>A listener list with one argument; see <see cref="EngineEvent"/>.</summary>
public sealed class EngineEvent<T> : IValueEvent
{
    private ListenerList<Action<T>> listeners;

    public EngineEvent(bool catchListenerExceptions = false) => this.catchListenerExceptions = catchListenerExceptions;

    public bool catchListenerExceptions { get; }

    public int listenerCount => listeners.count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Removes the last-added occurrence of the listener.</summary>
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T arg)
    {
        foreach (var l in listeners.current)
        {
            // Uncaught, an exception leaves the loop, and the listeners after this one aren't
            // called.
            if (!catchListenerExceptions) { l(arg); continue; }
            try { l(arg); }
            catch (Exception e) { ListenerList<Action<T>>.Guard(e); }
        }
    }

    internal EngineEvent<T> Copy() => new(catchListenerExceptions) { listeners = listeners };

    Type IValueEvent.valueType => typeof(T);

    object IValueEvent.Subscribe(Action<object> listener)
    {
        // Each call makes a new delegate, so the wrapper itself must be returned: the caller's own
        // listener wouldn't match it on removal.
        Action<T> a = v => listener(v);
        AddListener(a);
        return a;
    }

    void IValueEvent.Unsubscribe(object token)
    {
        // A null token, or one that doesn't fit this event's type, is ignored.
        if (token is Action<T> a) RemoveListener(a);
    }
}
