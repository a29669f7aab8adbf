using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Data;

/// <summary>
/// The one place the data layer reaches the platform: the two folders, the log and the
/// preferences store. Tests and benchmarks point them elsewhere.
/// </summary>
internal static class DataHost
{
    private static string _dataPath;
    private static string _assetsPath;

    /// <summary>The private data folder (var.db and the private const.db).</summary>
    public static string dataPath
    {
        get => _dataPath ?? Application.persistentDataPath;
        set => _dataPath = value;
    }

    /// <summary>The packed read-only assets folder beside the executable.</summary>
    public static string assetsPath
    {
        get => _assetsPath ?? Application.streamingAssetsPath;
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
        switch (level)
        {
            case LogLevel.Info: Log.Info(message); break;
            case LogLevel.Warning: Log.Warning(message); break;
            default: Log.Error(message); break;
        }
    }

    /// <summary>
    /// Reads a whole file: on a worker in the window, at once headless (like the engine's own file
    /// reads) so a test's frame count never waits on a busy thread pool.
    /// </summary>
    public static Task<byte[]> ReadAllBytes(string path)
    {
        if (!EngineLoop.isHeadless) return File.ReadAllBytesAsync(path);
        try { return Task.FromResult(File.ReadAllBytes(path)); }
        catch (Exception e) { return Task.FromException<byte[]>(e); }
    }

    // ---- The preferences store (key to text): the platform's, or one in memory for tests

    private static Dictionary<string, string> _memoryPrefs;

    /// <summary>
    /// Keeps preferences in memory instead of the platform store (tests and benchmarks); a given store
    /// outlives a reset, as the platform's file would.
    /// </summary>
    public static void UseMemoryPrefs(Dictionary<string, string> store = null) => _memoryPrefs = store ?? new Dictionary<string, string>();

    public static string PrefsGetString(string key)
    {
        if (_memoryPrefs == null) return Prefs.GetString(key, "");
        return _memoryPrefs.TryGetValue(key, out var v) ? v : "";
    }

    public static void PrefsSetString(string key, string value)
    {
        if (_memoryPrefs == null) Prefs.SetString(key, value);
        else _memoryPrefs[key] = value ?? "";
    }

    public static int PrefsGetInt(string key)
    {
        if (_memoryPrefs == null) return Prefs.GetInt(key, 0);
        return _memoryPrefs.TryGetValue(key, out var v) && int.TryParse(v, out int i) ? i : 0;
    }

    public static void PrefsSetInt(string key, int value)
    {
        if (_memoryPrefs == null) Prefs.SetInt(key, value);
        else _memoryPrefs[key] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the store to its file at once (replaced atomically); false when the write failed.</summary>
    public static bool PrefsSave() => _memoryPrefs != null || Prefs.Save();

    public static bool PrefsHasKey(string key) => _memoryPrefs?.ContainsKey(key) ?? Prefs.HasKey(key);

    public static void PrefsDeleteKey(string key)
    {
        if (_memoryPrefs == null) Prefs.DeleteKey(key);
        else _memoryPrefs.Remove(key);
    }

    static DataHost() => GameReset.Register(Reset);

    /// <summary>Back to the platform's folders and log (tests call this between cases).</summary>
    public static void Reset()
    {
        _dataPath = null;
        _assetsPath = null;
        logSink = null;
        _memoryPrefs = null;
    }
}
