namespace Mossden.Engine.Platform;

/// <summary>Analytics events. The desktop sends them nowhere: each one is a log line, with its values.</summary>
public static class Analytics
{
    /// <summary>Raised with every reported event (tests).</summary>
    public static event Action<string> eventReported;

    static Analytics() => Core.EngineLoop.onReset += () => eventReported = null;

    public static void ReportEvent(string name, IReadOnlyDictionary<string, string> values = null)
    {
        var line = "[Analytics] " + name;
        if (values != null && values.Count > 0) line += " " + string.Join(", ", values.Select(kv => kv.Key + "=" + kv.Value));
        Log.Info(line);
        eventReported?.Invoke(name);
    }
}
