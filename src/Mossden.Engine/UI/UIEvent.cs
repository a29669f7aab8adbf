namespace Mossden.Engine.UI;

/// <summary>
/// A UI callback list (a button's click, say), called in the order added; a listener may remove
/// itself during the call. A copy of a template gets its own list with the template's listeners.
/// </summary>
public sealed class UIEvent
{
    private Action[] listeners = [];

    public int listenerCount => listeners.Length;

    public void AddListener(Action listener)
    {
        if (listener != null) listeners = [.. listeners, listener];
    }

    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(listeners, listener);
        if (i >= 0) listeners = [.. listeners[..i], .. listeners[(i + 1)..]];
    }

    public void RemoveAllListeners() => listeners = [];

    public void Invoke()
    {
        foreach (var l in listeners)
        {
            try { l(); }
            catch (Exception e) { Platform.Log.Exception(e); }
        }
    }

    internal UIEvent Copy() => new() { listeners = listeners };
}
