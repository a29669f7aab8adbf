namespace Mossden.Engine.Core;

/// <summary>
/// Frame clock. Headless frames are exactly 1/60 s; in the window a long frame is clamped to
/// <see cref="maximumDeltaTime"/>. Inside FixedUpdate, deltaTime reads the fixed step.
/// </summary>
public static class Time
{
    public const float targetFrameRate = 60f;
    public const float defaultFixedDeltaTime = 1f / 50f;

    private static float scale = 1f;
    internal static float frameDelta;
    internal static float unscaledFrameDelta;
    internal static bool inFixedStep;

    /// <summary>Scaled seconds of the current frame (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => inFixedStep ? fixedDeltaTime : frameDelta;
    public static float unscaledDeltaTime => unscaledFrameDelta;

    /// <summary>0 halts scaled time, scaled waits and the fixed step.</summary>
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0f ? 0f : value;
    }

    // Kept in double so a long session's sums of 1/60 s stay exact enough to hit frame boundaries.
    internal static double timeD, unscaledTimeD;

    /// <summary>Scaled seconds since start, as of the beginning of this frame.</summary>
    public static float time => (float)timeD;
    public static float unscaledTime => (float)unscaledTimeD;
    public static double timeAsDouble => timeD;
    public static double unscaledTimeAsDouble => unscaledTimeD;
    /// <summary>Real seconds since the engine started (wall clock).</summary>
    public static float realtimeSinceStartup => (float)EngineLoop.clock.Elapsed.TotalSeconds;
    public static float timeSinceLevelLoad => time - levelLoadTime;
    internal static float levelLoadTime;
    public static int frameCount { get; internal set; }
    public static float fixedDeltaTime { get; set; } = defaultFixedDeltaTime;
    public static float fixedTime { get; internal set; }
    /// <summary>Cap on a window frame's delta so motion never jumps after a stall.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;
    public static bool inFixedTimeStep => inFixedStep;

    internal static void Reset()
    {
        scale = 1f;
        frameDelta = unscaledFrameDelta = 0f;
        inFixedStep = false;
        timeD = unscaledTimeD = 0;
        fixedTime = levelLoadTime = 0f;
        frameCount = 0;
        fixedDeltaTime = defaultFixedDeltaTime;
        maximumDeltaTime = 1f / 3f;
    }

    internal static void Advance(float unscaled)
    {
        frameCount++;
        unscaledFrameDelta = unscaled;
        frameDelta = unscaled * scale;
        unscaledTimeD += unscaled;
        timeD += frameDelta;
    }
}
