namespace Mossden.Engine.Core;

/// <summary>
/// The list behind <see cref="EngineEvent"/> and <see cref="EngineEvent{T}"/>: an array replaced on every
/// change, so a call walks the listeners it started with and copies may share it.
/// </summary>
internal struct ListenerList<TListener> where TListener : Delegate
{
    private TListener[] items;

    public TListener[] current => items ?? [];

    public int count => items?.Length ?? 0;

    public void Add(TListener listener)
    {
        if (listener != null) items = [.. current, listener];
    }

    /// <summary>Removes the last-added occurrence of the listener.</summary>
    public void Remove(TListener listener)
    {
        var list = current;
        int i = Array.LastIndexOf(list, listener);
        if (i >= 0) items = [.. list[..i], .. list[(i + 1)..]];
    }

    public void Clear() => items = [];

    /// <summary>Logs a listener's failure instead of passing it on, so the listeners after it still run.</summary>
    public static void Guard(Exception e) => Platform.Log.Exception(e);
}
