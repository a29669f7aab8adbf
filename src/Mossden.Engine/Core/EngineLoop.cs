using Mossden.Engine.Inputs;
using System.Diagnostics;
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Core;

/// <summary>
/// The frame loop. One frame, in order:
///   backend.BeginFrame (events, input) → focus change → main-thread callbacks → clock → delayed
///   destroys due → Start of new behaviours → fixed steps (<see cref="onFixedStep"/>, then FixedUpdate)
///   → Update → delayed calls → tasks → LateUpdate → scene loads and asset releases → destroys →
///   backend.RenderFrame (which raises <see cref="onRender"/> through <see cref="Render"/>) →
///   end-of-frame tasks → destroys → backend.EndFrame.
/// While the app is in the background only drawing goes on and the clock stands still.
/// Hooks (<see cref="onFixedStep"/>, <see cref="onRender"/>, <see cref="onReset"/>) are for engine
/// subsystems and survive restarts; everything game-facing is cleared by <see cref="Start"/> and <see cref="Shutdown"/>.
/// </summary>
public static class EngineLoop
{
    internal static readonly Stopwatch clock = new();
    private static float fixedAccumulator;
    private static bool focused = true;
    private static bool quitRequested;

    /// <summary>Each fixed step, before the FixedUpdate callbacks (physics steps its world here).</summary>
    public static event Action onFixedStep;
    /// <summary>Once per drawn frame, raised by the backend via <see cref="Render"/> between its begin and end of drawing.</summary>
    public static event Action onRender;
    /// <summary>Each frame just before the Update callbacks (the developer GUI takes the mouse here).</summary>
    public static event Action onBeforeUpdate;
    /// <summary>When the engine starts and shuts down: subsystems clear their class-level state.</summary>
    public static event Action onReset;

    public static IBackend backend { get; private set; }
    public static bool isRunning { get; private set; }
    public static bool isHeadless => backend?.isHeadless ?? true;
    /// <summary>True while a frame is being run (scene loads asked now wait for its end).</summary>
    public static bool inFrame { get; private set; }
    public static bool isQuitRequested => quitRequested || (backend?.quitRequested ?? false);
    /// <summary>Frames left out of updates while the app was in the background.</summary>
    public static int backgroundFrames { get; private set; }

    /// <summary>
    /// Wall-clock milliseconds of the last frame's own work: updates, tasks, scene building and drawing, but not
    /// the window's wait for its next frame.
    /// </summary>
    public static double lastFrameMilliseconds { get; private set; }
    /// <summary>The longest frame since the engine started (<see cref="lastFrameMilliseconds"/>), and its frame number.</summary>
    public static double longestFrameMilliseconds { get; private set; }
    public static int longestFrame { get; private set; }
    private static long renderTicks;

    /// <summary>Resets all engine state and starts on the given backend.</summary>
    public static void Start(IBackend backend, EngineOptions options = null)
    {
        if (isRunning) Shutdown();
        options ??= new EngineOptions();
        ResetStatics();
        Application.Configure(options);
        Log.Configure(options);
        if (options.randomSeed.HasValue) Rand.Seed(options.randomSeed.Value);
        EngineLoop.backend = backend;
        backend.Start();
        focused = backend.isFocused;
        Application.isFocusedInternal = focused;
        Screen.Update(backend);
        // the window's first texts need the font's metrics; read them while the first scenes build
        if (!backend.isHeadless) Rendering.Font.PreloadDefault();
        clock.Restart();
        isRunning = true;
        RaiseReset();
    }

    /// <summary>Runs frames until quit is asked or <paramref name="maxFrames"/> (when above 0) have run. Returns the frames run.</summary>
    public static int Run(int maxFrames = 0)
    {
        int n = 0;
        while (isRunning && !isQuitRequested && (maxFrames <= 0 || n < maxFrames))
        {
            Step();
            n++;
        }
        return n;
    }

    /// <summary>Runs one frame.</summary>
    public static void Step()
    {
        if (!isRunning) throw new InvalidOperationException("EngineLoop.Start must be called first");
        if (inFrame) throw new InvalidOperationException("EngineLoop.Step can't be called from inside a frame");
        MainThread.Claim();
        inFrame = true;
        long frameStart = Stopwatch.GetTimestamp();
        long backendRender = 0;
        bool counted = false;
        renderTicks = 0;
        try
        {
            double real = backend.BeginFrame();
            Screen.Update(backend);
            CheckFocus();
            MainThread.Drain();
            if (!focused)
            {
                backgroundFrames++;
                backend.RenderFrame();
                return;
            }
            float dt = backend.isHeadless ? 1f / Time.targetFrameRate : (float)Math.Clamp(real, 0.0, Time.maximumDeltaTime);
            Time.Advance(dt);
            Lifecycle.RunTimedDestroys();
            Lifecycle.RunStarts();
            RunFixedSteps(dt);
            RaiseBeforeUpdate();
            Lifecycle.RunUpdate();
            Invokes.Run();
            Coroutines.Resume();
            Lifecycle.RunLateUpdate();
            SceneManager.ProcessPending();
            Resources.ProcessPending();
            Lifecycle.FlushDestroys();
            long renderStart = Stopwatch.GetTimestamp();
            backend.RenderFrame();
            backendRender = Stopwatch.GetTimestamp() - renderStart;
            Coroutines.ResumeEndOfFrame();
            Lifecycle.FlushDestroys();
            counted = true;
        }
        finally
        {
            inFrame = false;
            backend.EndFrame();
            if (counted) NoteFrameTime(Stopwatch.GetTimestamp() - frameStart - backendRender + renderTicks);
        }
    }

    private static void NoteFrameTime(long ticks)
    {
        lastFrameMilliseconds = ticks * 1000.0 / Stopwatch.Frequency;
        if (Time.frameCount < 8)
            Log.Debug("[EngineLoop] Frame " + Time.frameCount + ": " + lastFrameMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms");
        if (lastFrameMilliseconds <= longestFrameMilliseconds) return;
        longestFrameMilliseconds = lastFrameMilliseconds;
        longestFrame = Time.frameCount;
    }

    private static void RunFixedSteps(float dt)
    {
        if (Time.timeScale <= 0f) return;
        fixedAccumulator += dt * Time.timeScale;
        // Never more than a handful of steps in one frame, so a slow frame can't snowball.
        int steps = 0;
        while (fixedAccumulator >= Time.fixedDeltaTime && steps < 8)
        {
            fixedAccumulator -= Time.fixedDeltaTime;
            steps++;
            Time.inFixedStep = true;
            try
            {
                try { onFixedStep?.Invoke(); }
                catch (Exception e) { Log.Exception(e); }
                Lifecycle.RunFixedUpdate();
            }
            finally
            {
                Time.inFixedStep = false;
            }
            Time.fixedTime += Time.fixedDeltaTime;
            Coroutines.NoteFixedStep();
        }
        if (steps == 8) fixedAccumulator = 0f;
    }

    private static void CheckFocus()
    {
        bool f = backend.isFocused;
        if (f == focused) return;
        focused = f;
        Application.isFocusedInternal = f;
        if (!f) Prefs.Save();
        Lifecycle.SendFocus(f);
        Application.RaiseFocusChanged(f);
    }

    /// <summary>Raises <see cref="onRender"/>; backends call it while drawing a frame.</summary>
    public static void Render()
    {
        long start = Stopwatch.GetTimestamp();
        try { onRender?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        renderTicks += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>Sets a behaviour type's execution order (over any attribute). Applies to behaviours added afterwards.</summary>
    public static void SetExecutionOrder(Type behaviourType, int order) => BehaviourTypeInfo.orderOverrides[behaviourType] = order;

    public static int GetExecutionOrder(Type behaviourType) => BehaviourTypeInfo.Get(behaviourType).order;

    internal static void RequestQuit() => quitRequested = true;

    /// <summary>Quit callbacks, saves prefs, destroys every object, closes the backend and clears all engine state.</summary>
    public static void Shutdown()
    {
        if (!isRunning) return;
        try
        {
            Lifecycle.SendQuit();
            Application.RaiseQuitting();
            Prefs.Save();
            foreach (var go in Lifecycle.objects.ToArray())
                if (go.transformInternal.parentInternal == null) Lifecycle.DestroyNow(go);
        }
        finally
        {
            isRunning = false;
            try { backend?.Dispose(); }
            finally
            {
                backend = null;
                ResetStatics();
                RaiseReset();
            }
        }
    }

    private static void RaiseBeforeUpdate()
    {
        try { onBeforeUpdate?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void RaiseReset()
    {
        try { onReset?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private static void ResetStatics()
    {
        inFrame = false;
        quitRequested = false;
        fixedAccumulator = 0f;
        focused = true;
        backgroundFrames = 0;
        lastFrameMilliseconds = longestFrameMilliseconds = 0;
        longestFrame = 0;
        Time.Reset();
        Rand.Reset();
        Lifecycle.Reset();
        Coroutines.Reset();
        Invokes.Reset();
        BehaviourTypeInfo.ClearOrders();
        SceneManager.Reset();
        Resources.Reset();
        Input.Reset();
        Prefs.Reset();
        MainThread.Reset();
        Application.Reset();
        Device.Reset();
        AchievementsService.Reset();
        Screen.Reset();
        Log.Reset();
    }
}
