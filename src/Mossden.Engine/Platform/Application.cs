using System.Reflection;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>The app: its folders, focus, quit, version and package id.</summary>
public static class Application
{
    public const string dataDirVariable = "MOSSDEN_DATA_DIR";
    private static string dataPath;
    private static string assetsPath;
    internal static bool isFocusedInternal = true;

    /// <summary>The private data folder (saves, prefs, log). Created on start.</summary>
    public static string persistentDataPath => dataPath ??= DefaultDataPath();

    /// <summary>The packed read-only assets folder beside the executable.</summary>
    public static string streamingAssetsPath => assetsPath ??= Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>False while the window is unfocused or minimised (the app is in the background).</summary>
    public static bool isFocused => isFocusedInternal;

    public static bool isPlaying => EngineLoop.isRunning;

    public static string productName { get; set; } = "Mossden";
    public static string identifier { get; set; } = "org.mossden.game";
    public static string version { get; set; } = DefaultVersion();

    /// <summary>The frame rate the game asks for. The loop runs at a fixed 60 regardless; the value is kept for the window's pacing.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>Raised with false when the app goes to the background and true when it comes back.</summary>
    public static event Action<bool> focusChanged;
    /// <summary>Raised once on shutdown, after the behaviours' OnApplicationQuit.</summary>
    public static event Action quitting;

    /// <summary>Asks the frame loop to stop after the current frame.</summary>
    public static void Quit() => EngineLoop.RequestQuit();

    /// <summary>The user's data folder + "/mossden", unless MOSSDEN_DATA_DIR says otherwise.</summary>
    public static string DefaultDataPath()
    {
        var env = Environment.GetEnvironmentVariable(dataDirVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "mossden");
    }

    /// <summary>
    /// Makes the folder when missing and tries a write in it. Null when the game can keep its files there,
    /// else what stands in the way; <paramref name="fullPath"/> is the folder as the system names it.
    /// </summary>
    public static string CheckDataFolder(string path, out string fullPath)
    {
        fullPath = path;
        try
        {
            fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(fullPath);
            var probe = Path.Combine(fullPath, ".write-check-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    public static bool FileExists(string path) => File.Exists(path);

    /// <summary>Writes a whole file through a temporary file and a rename, so a crash never leaves half a file. False (logged) on failure.</summary>
    public static bool WriteAllBytes(string path, byte[] bytes)
    {
        var tmp = path + ".tmp";
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            File.Move(tmp, path, true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Application] Can't write '" + path + "': " + e.Message);
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { }
            return false;
        }
    }

    public static bool WriteAllText(string path, string text) => WriteAllBytes(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Reads a file of the packed assets folder (path relative to it) on a worker thread; the operation completes on the main thread.</summary>
    public static FileReadOperation ReadStreamingAsset(string relativePath) =>
        FileReadOperation.Start(Path.Combine(streamingAssetsPath, relativePath));

    /// <summary>Reads any whole file asynchronously; see <see cref="FileReadOperation"/>.</summary>
    public static FileReadOperation ReadFileAsync(string path) => FileReadOperation.Start(path);

    internal static void Configure(EngineOptions options)
    {
        dataPath = string.IsNullOrWhiteSpace(options.dataDir) ? DefaultDataPath() : Path.GetFullPath(options.dataDir);
        assetsPath = string.IsNullOrWhiteSpace(options.assetsDir) ? null : Path.GetFullPath(options.assetsDir);
        try { Directory.CreateDirectory(dataPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("Error: [Application] Can't create the data folder '" + dataPath + "': " + e.Message);
        }
    }

    internal static void RaiseFocusChanged(bool focus)
    {
        try { focusChanged?.Invoke(focus); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal static void RaiseQuitting()
    {
        try { quitting?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    internal static void Reset()
    {
        dataPath = null;
        assetsPath = null;
        isFocusedInternal = true;
        targetFrameRate = 60;
        focusChanged = null;
        quitting = null;
        productName = "Mossden";
        identifier = "org.mossden.game";
        version = DefaultVersion();
    }

    private static string DefaultVersion()
    {
        var asm = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var v = asm.GetName().Version;
        return v == null ? "1.0.0" : $"{v.Major}.{v.Minor}.{v.Build}";
    }
}
