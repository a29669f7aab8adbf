namespace Mossden.Engine.UI;

/// <summary>
/// A UI callback list with one value (a slider's value, a field's text), called in the order added; a
/// listener may remove itself during the call. A copy of a template gets its own list.
/// </summary>
public sealed class UIEvent<T> : IUIEventSource
{
    private Action<T>[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action<T> listener)
    {
        if (listener != null) listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke(T value)
    {
        foreach (var l in listeners)
        {
            try { l(value); }
            catch (Exception e) { Platform.Log.Exception(e); }
        }
    }

    internal UIEvent<T> Copy() => new() { listeners = listeners };

    Type IUIEventSource.valueType => typeof(T);

    object IUIEventSource.Subscribe(Action<object> listener)
    {
        Action<T> a = v => listener(v);
        AddListener(a);
        return a;
    }

    void IUIEventSource.Unsubscribe(object token)
    {
        if (token is Action<T> a) RemoveListener(a);
    }
}
