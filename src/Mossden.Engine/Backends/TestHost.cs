using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Backends;

/// <summary>
/// Runs the engine headless for tests:
/// <code>
/// using var host = TestHost.Start(register: SceneRegistry.RegisterAll);
/// host.LoadScene("Floor1");
/// host.Step(10);
/// host.Tap(new Vector2(100, 200));
/// host.StepUntil(() => something, 300);
/// </code>
/// Each host resets all engine state; without a data folder it makes a temporary one and deletes it on Dispose.
/// Log lines are collected in <see cref="logs"/>, errors and exceptions also in <see cref="errors"/>.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly bool ownsDataDir;
    private readonly List<string> logLines = new();
    private readonly List<string> errorLines = new();

    private TestHost(string dataDir, bool owns, HeadlessBackend backend)
    {
        this.dataDir = dataDir;
        ownsDataDir = owns;
        this.backend = backend;
    }

    public string dataDir { get; }
    public HeadlessBackend backend { get; }
    public IReadOnlyList<string> logs => logLines;
    /// <summary>Errors and exceptions logged since start, as "Type: message".</summary>
    public IReadOnlyList<string> errors => errorLines;

    /// <summary>
    /// Starts a fresh engine. <paramref name="register"/> runs after the reset (register scenes and templates there);
    /// <paramref name="assetsDir"/> replaces the packed assets folder beside the executable.
    /// </summary>
    public static TestHost Start(string dataDir = null, Action register = null, int width = 720, int height = 1280, int? seed = 1234, bool logToConsole = false, string assetsDir = null)
    {
        bool owns = dataDir == null;
        dataDir ??= Path.Combine(Path.GetTempPath(), "mossden-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var backend = new HeadlessBackend(width, height);
        var host = new TestHost(dataDir, owns, backend);
        EngineLoop.Start(backend, new EngineOptions { dataDir = dataDir, assetsDir = assetsDir, logToConsole = logToConsole, logToFile = true, randomSeed = seed });
        Log.messageReceived += host.OnLog;
        register?.Invoke();
        return host;
    }

    private void OnLog(string message, string stackTrace, LogType type)
    {
        logLines.Add(message);
        if (type is LogType.Error or LogType.Exception) errorLines.Add(type + ": " + message);
    }

    /// <summary>Loads a scene at once (its objects are built and woken; Start runs in the next step).</summary>
    public void LoadScene(string name) => SceneManager.LoadScene(name);

    public void LoadScene(int buildIndex) => SceneManager.LoadScene(buildIndex);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineLoop.Step();
    }

    /// <summary>Steps about that many seconds of 1/60 s frames.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds * Time.targetFrameRate - 1e-3f)));

    /// <summary>Steps until the condition holds (checked before each frame); returns the frames stepped. Throws when it doesn't within <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i < maxFrames) EngineLoop.Step();
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames");
    }

    // Touches (screen pixels, bottom-left origin). They take effect at the next step.
    public void TouchDown(Vector2 position, int fingerId = 0) => backend.PointerDown(fingerId, position);
    public void TouchMove(Vector2 position, int fingerId = 0) => backend.PointerMove(fingerId, position);
    public void TouchUp(int fingerId = 0) => backend.PointerUp(fingerId);
    public void TouchCancel(int fingerId = 0) => backend.PointerCancel(fingerId);

    /// <summary>Finger down for one frame, up the next; steps both frames.</summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        backend.PointerDown(fingerId, position);
        backend.PointerUp(fingerId, position, 1);
        Step(2);
    }

    /// <summary>Down at <paramref name="from"/>, moves over <paramref name="frames"/> frames to <paramref name="to"/>, up; steps all of it.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, int fingerId = 0)
    {
        frames = Math.Max(1, frames);
        backend.PointerDown(fingerId, from);
        for (int i = 1; i <= frames; i++) backend.PointerMove(fingerId, Vector2.Lerp(from, to, i / (float)frames), i);
        backend.PointerUp(fingerId, to, frames + 1);
        Step(frames + 2);
    }

    /// <summary>Key down at the next step, up at the one after (does not step).</summary>
    public void PressKey(KeyCode key)
    {
        backend.Key(key, true);
        backend.Key(key, false, 1);
    }

    /// <summary>Drops files onto the window; the game sees them in the next frame's <c>Input.droppedFiles</c>.</summary>
    public void DropFiles(params string[] paths) => backend.DropFiles(paths);

    public void KeyDown(KeyCode key) => backend.Key(key, true);
    public void KeyUp(KeyCode key) => backend.Key(key, false);

    /// <summary>Puts the app in the background (false) or brings it back (true) at the next step.</summary>
    public void SetFocus(bool focused) => backend.Schedule(0, () => backend.isFocused = focused);

    public GameObject Find(string nameOrPath) => GameObject.Find(nameOrPath);

    public T FindObjectOfType<T>(bool includeInactive = false) where T : class => EngineObject.FindObjectOfType<T>(includeInactive);

    public Scene activeScene => SceneManager.GetActiveScene();

    public void Dispose()
    {
        Log.messageReceived -= OnLog;
        EngineLoop.Shutdown();
        if (ownsDataDir)
        {
            try { Directory.Delete(dataDir, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
