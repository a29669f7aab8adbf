namespace Mossden.Data;

/// <summary>
/// The one place the data layer reaches the platform: the two folders and the log.
/// Tests and tools point the folders elsewhere.
/// </summary>
internal static class DataHost
{
    private static string _dataPath;
    private static string _assetsPath;

    /// <summary>The private data folder (var.db and the private const.db).</summary>
    public static string dataPath
    {
        get => _dataPath ?? DefaultDataPath();
        set => _dataPath = value;
    }

    /// <summary>The packed read-only assets folder beside the executable.</summary>
    public static string assetsPath
    {
        get => _assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets");
        set => _assetsPath = value;
    }

    /// <summary>Log sink; replaced by tests that want to see the lines.</summary>
    public static Action<LogLevel, string> logSink;

    public enum LogLevel { Info, Warning, Error }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        var sink = logSink;
        if (sink != null) { sink(level, message); return; }
        Console.Error.WriteLine(message);
    }

    // ---- The preferences store (key to text)

    private static readonly Dictionary<string, string> _memoryPrefs = new();

    public static string PrefsGetString(string key) => _memoryPrefs.TryGetValue(key, out var v) ? v : "";
    public static void PrefsSetString(string key, string value) => _memoryPrefs[key] = value ?? "";
    public static bool PrefsHasKey(string key) => _memoryPrefs.ContainsKey(key);
    public static void PrefsDeleteKey(string key) => _memoryPrefs.Remove(key);

    private static string DefaultDataPath()
    {
        var env = Environment.GetEnvironmentVariable("MOSSDEN_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return env;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "mossden");
    }

    /// <summary>Back to the platform's folders and log (tests call this between cases).</summary>
    public static void Reset()
    {
        _dataPath = null;
        _assetsPath = null;
        logSink = null;
        _memoryPrefs.Clear();
    }
}
