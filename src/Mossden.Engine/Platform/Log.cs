using System.Text;

namespace Mossden.Engine.Platform;

/// <summary>
/// Log lines. Game code writes "[Class] message" itself. Lines go to standard error and to
/// "mossden.log" in the data folder (the previous run's file is kept as "mossden.prev.log").
/// <see cref="messageReceived"/> is raised on the main thread: at once there, on the next frame for
/// lines logged on other threads. Safe to call from any thread.
/// </summary>
public static class Log
{
    public const string fileName = "mossden.log";
    public const string previousFileName = "mossden.prev.log";

    private static readonly object gate = new();
    private static StreamWriter file;
    private static bool toConsole = true;

    /// <summary>Every message with its stack trace (errors and exceptions) and type.</summary>
    public static event LogHandler messageReceived;

    public static void Info(string message) => Write(message, LogType.Info, null);

    /// <summary>A developer's detail (timings, say): to the log file only, not the console nor the listeners.</summary>
    public static void Debug(string message)
    {
        lock (gate)
        {
            if (file == null) return;
            try
            {
                file.Write(DateTime.Now.ToString("HH:mm:ss.fff "));
                file.WriteLine("Debug: " + message);
            }
            catch (IOException) { }
        }
    }
    public static void Warning(string message) => Write(message, LogType.Warning, null);
    public static void Error(string message) => Write(message, LogType.Error, Environment.StackTrace);

    public static void Exception(Exception e) =>
        Write(e.GetType().Name + ": " + e.Message, LogType.Exception, e.StackTrace ?? "");

    /// <summary>The text written to the console and file for a message: the message, with the level ahead of warnings and errors.</summary>
    public static string Format(string message, LogType type) => type switch
    {
        LogType.Info => message,
        LogType.Warning => "Warning: " + message,
        LogType.Error => "Error: " + message,
        _ => "Exception: " + message,
    };

    private static void Write(string message, LogType type, string stack)
    {
        message ??= "";
        var line = Format(message, type);
        lock (gate)
        {
            if (toConsole)
            {
                try { Console.Error.WriteLine(line); }
                catch (IOException) { }
            }
            if (file != null)
            {
                try
                {
                    file.Write(DateTime.Now.ToString("HH:mm:ss.fff "));
                    file.WriteLine(line);
                    if (type == LogType.Exception && !string.IsNullOrEmpty(stack)) file.WriteLine(stack);
                }
                catch (IOException) { }
            }
        }
        if (MainThread.isMainThread) Deliver(message, stack ?? "", type);
        else
        {
            var s = stack ?? "";
            MainThread.Post(() => Deliver(message, s, type));
        }
    }

    private static void Deliver(string message, string stack, LogType type)
    {
        var h = messageReceived;
        if (h == null) return;
        try
        {
            h(message, stack, type);
        }
        catch (Exception e)
        {
            // A faulty listener must not take logging down; report it without re-entering the event.
            lock (gate)
            {
                if (toConsole) Console.Error.WriteLine("Exception: log listener failed: " + e.Message);
            }
        }
    }

    internal static void Configure(Core.EngineOptions options)
    {
        lock (gate)
        {
            toConsole = options.logToConsole;
            CloseFile();
            if (!options.logToFile) return;
            try
            {
                var dir = Application.persistentDataPath;
                Directory.CreateDirectory(dir);
                var path = Path.Combine(dir, fileName);
                if (File.Exists(path)) File.Move(path, Path.Combine(dir, previousFileName), true);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine("Warning: [Log] Can't open the log file: " + e.Message);
            }
        }
    }

    private static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    internal static void Reset()
    {
        lock (gate)
        {
            CloseFile();
            toConsole = true;
        }
        messageReceived = null;
    }
}
