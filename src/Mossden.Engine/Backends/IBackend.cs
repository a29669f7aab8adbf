namespace Mossden.Engine.Backends;

/// <summary>
/// What the frame loop needs from the machine. The engine calls, per frame: <see cref="BeginFrame"/>
/// (pump events, feed <c>Input</c>, return real seconds since the last frame), then after the updates
/// <see cref="RenderFrame"/> (draw: bracket the drawing and call <c>EngineLoop.Render()</c> inside it),
/// then <see cref="EndFrame"/> (present / wait for the next frame).
/// </summary>
public interface IBackend : IDisposable
{
    bool isHeadless { get; }

    /// <summary>Drawing area in pixels.</summary>
    int screenWidth { get; }
    int screenHeight { get; }
    float dpi { get; }

    /// <summary>False while the window is unfocused or minimised.</summary>
    bool isFocused { get; }

    /// <summary>The user asked to close the window.</summary>
    bool quitRequested { get; }

    /// <summary>Called once by EngineLoop.Start (open the window, audio device...).</summary>
    void Start();

    /// <summary>Start of a frame: handle system events and feed input. Returns real seconds since the previous call.</summary>
    double BeginFrame();

    /// <summary>Draw the frame, calling EngineLoop.Render() between the backend's begin and end of drawing.</summary>
    void RenderFrame();

    /// <summary>End of a frame (present, pace to the target rate).</summary>
    void EndFrame();

    /// <summary>Saves the last drawn frame as a PNG; false when the backend can't.</summary>
    bool SaveScreenshot(string path);
}
