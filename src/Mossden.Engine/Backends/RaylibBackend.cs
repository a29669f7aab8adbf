/*
 * Connects the engine's frame loop to a Raylib window and hands the engine its graphics and audio
 * devices. Start opens the window and must run first; each frame then goes through BeginFrame,
 * which applies a waiting orientation change and feeds input, and RenderFrame, which draws and
 * lets Raylib present. The canvas is the shared state: CanvasFor picks its shape, Reshape sizes
 * the window from it, FeedInput maps the mouse through it and the graphics draw with it. Dispose
 * undoes Start and does nothing if the window never opened.
 */
using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Raylib_cs;

namespace Mossden.Engine.Backends;

/// <summary>
/// The desktop window: a resizable window titled "Mossden" at 60 frames per second showing the
/// logical canvas (1280x720 landscape, 720x1280 portrait) letterboxed. The mouse is finger 0; Escape
/// is the back key and never closes the window (the close button quits). Audio plays when a device
/// opens and stays silent otherwise.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    public const int LandscapeWidth = 1280, LandscapeHeight = 720;

    private static readonly (KeyboardKey rl, KeyCode key)[] keyMap = BuildKeyMap();
    private readonly KeyFeed keys = new(keyMap);

    private readonly RaylibBackendGraphics graphics = new();
    private readonly Stopwatch clock = new();
    private RaylibBackendAudio audio;
    private bool started, everFocused, reshapePending, mouseWasDown, windowShaped;
    /// <summary>
    /// Starts upright (720x1280), so an automatic orientation that allows both shapes stays
    /// portrait.
    /// </summary>
    private Vector2 canvas = new(LandscapeHeight, LandscapeWidth);

    private readonly bool paced;

    /// <param name="paced">Hold frames to 60 per second (off for benchmarks that measure raw frame time).</param>
    public RaylibBackend(bool paced = true) => this.paced = paced;

    /// <summary>
    /// Keep each frame off-screen so <see cref="SaveScreenshot"/> can save the last one (screenshots, replays,
    /// the smoke test); otherwise frames are drawn straight to the window, which is quicker.
    /// </summary>
    public bool keepsFrames { get; set; }

    public bool isHeadless => false;
    public int screenWidth => (int)canvas.X;
    public int screenHeight => (int)canvas.Y;
    public float dpi { get; private set; } = 96f;
    public bool isFocused { get; private set; } = true;
    public bool quitRequested { get; private set; }
    /// <summary>Draw calls of the last frame.</summary>
    public int drawCalls => graphics.drawCalls;
    public bool audioAvailable => audio != null;

    public void Start()
    {
        if (started) return;
        // With neither display variable set there is no display server to open a window on, so
        // this fails before any Raylib call.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            throw new WindowUnavailableException();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(paced ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint : ConfigFlags.ResizableWindow);
        canvas = CanvasFor(Screen.requestedOrientation, canvas);
        // Raylib can't report the monitor before the window exists, so a 1280x720 one is assumed:
        // portrait scales by 612/1280 and opens at 344x612. Reshape corrects this below.
        var size = FitToMonitor(canvas, 1280, 720);
        Raylib.InitWindow((int)size.X, (int)size.Y, "Mossden");
        if (!Raylib.IsWindowReady()) throw new WindowUnavailableException();
        started = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? 60 : 0);
        Raylib.SetWindowMinSize(240, 240);
        // Sizes the window for the real monitor even when the canvas is unchanged, because
        // windowShaped is still false.
        Reshape();
        Screen.orientationChanged += OnOrientation;
        Rendering.Graphics.device = graphics;
        audio = RaylibBackendAudio.TryOpen();
        AudioSystem.device = audio;
        clock.Start();
    }

    /// <summary>
    /// Only sets a flag; BeginFrame does the reshaping, so the canvas keeps one shape for the whole
    /// of a frame.
    /// </summary>
    private void OnOrientation(ScreenOrientation o) => reshapePending = true;

    /// <summary>
    /// The canvas for an asked orientation. Rotating automatically keeps the current shape while the
    /// autorotate flags allow it (a desktop window does not turn by itself).
    /// </summary>
    private static Vector2 CanvasFor(ScreenOrientation o, Vector2 current)
    {
        var landscape = new Vector2(LandscapeWidth, LandscapeHeight);
        var portrait = new Vector2(LandscapeHeight, LandscapeWidth);
        switch (o)
        {
            case ScreenOrientation.LandscapeLeft:
            case ScreenOrientation.LandscapeRight:
                return landscape;
            case ScreenOrientation.Portrait:
            case ScreenOrientation.PortraitUpsideDown:
                return portrait;
        }
        // Other orientations land here. The shape turns only when its own flags are both off and
        // the other shape has one on; with all flags off it stays as it is.
        bool allowLandscape = Screen.autorotateToLandscapeLeft || Screen.autorotateToLandscapeRight;
        bool allowPortrait = Screen.autorotateToPortrait || Screen.autorotateToPortraitUpsideDown;
        bool isLandscape = current.X > current.Y;
        if (isLandscape && !allowLandscape && allowPortrait) return portrait;
        if (!isLandscape && !allowPortrait && allowLandscape) return landscape;
        return isLandscape ? landscape : portrait;
    }

    /// <summary>The canvas shape scaled to fit most of the monitor.</summary>
    private static Vector2 FitToMonitor(Vector2 shape, int monitorW, int monitorH)
    {
        // Takes the tighter of 90% of the width and 85% of the height, and never enlarges.
        // Portrait on 1920x1080 gives min(2.4, 0.717), so 516x918. The 240 floor can bend the
        // proportions, which the letterbox absorbs.
        float k = MathF.Min(monitorW * 0.9f / shape.X, (monitorH * 0.85f) / shape.Y);
        k = MathF.Min(k, 1f);
        return new Vector2(MathF.Max(240, MathF.Round(shape.X * k)), MathF.Max(240, MathF.Round(shape.Y * k)));
    }

    private void Reshape()
    {
        var shape = CanvasFor(Screen.requestedOrientation, canvas);
        bool changed = shape != canvas;
        canvas = shape;
        reshapePending = false;
        // After the first sizing, a request that leaves the shape alone returns here, so a size
        // the user dragged the window to survives.
        if (!changed && started && windowShaped) return;
        windowShaped = true;
        int mon = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(mon), mh = Raylib.GetMonitorHeight(mon);
        if (mw <= 0 || mh <= 0) { mw = 1920; mh = 1080; }
        var size = FitToMonitor(canvas, mw, mh);
        if (!Raylib.IsWindowFullscreen()) Raylib.SetWindowSize((int)size.X, (int)size.Y);
    }

    public double BeginFrame()
    {
        // Read before the restart, so the result spans the whole previous frame including its
        // wait; the first call measures from the end of Start.
        double dt = clock.Elapsed.TotalSeconds;
        clock.Restart();
        if (reshapePending) Reshape();
        quitRequested = Raylib.WindowShouldClose();
        // Without a window manager (as under Xvfb) the window may never get focus: count only a real loss.
        bool focusedNow = Raylib.IsWindowFocused();
        if (focusedNow) everFocused = true;
        // Until focus has been seen once, a window that isn't minimised counts as focused.
        isFocused = !Raylib.IsWindowMinimized() && (focusedNow || !everFocused);
        FeedInput();
        return dt;
    }

    private void FeedInput()
    {
        Input.BeginFeed();
        var lb = new Letterbox(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), canvas);
        var mouse = lb.WindowToScreen(Raylib.GetMousePosition());
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Losing focus in mid-press cancels the finger instead of reporting a release, so no click
        // results. Otherwise the pointer is fed while down and for one more frame after, which
        // delivers the release.
        if (!isFocused && mouseWasDown) Input.CancelPointer(0);
        else if (down || mouseWasDown) Input.FeedPointer(0, mouse, down);
        mouseWasDown = down && isFocused;
        Input.FeedMousePosition(mouse);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.FeedScroll(wheel);
        keys.Feed(Raylib.GetKeyPressed, k => Raylib.IsKeyDown(k));
        FeedMouseButton(MouseButton.Right, KeyCode.Mouse1);
        FeedMouseButton(MouseButton.Middle, KeyCode.Mouse2);
        int ch;
        // Empties the queue of typed code points. Those below 32 are control characters and are
        // dropped; one above 0xFFFF becomes a two-char string.
        while ((ch = Raylib.GetCharPressed()) != 0)
            if (ch >= 32) Input.FeedText(char.ConvertFromUtf32(ch));
        if (Raylib.IsFileDropped()) FeedDroppedFiles();
        Input.EndFeed();
    }

    private static unsafe void FeedDroppedFiles()
    {
        var files = Raylib.LoadDroppedFiles();
        try
        {
            for (uint i = 0; i < files.Count; i++)
            {
                var path = Marshal.PtrToStringUTF8((IntPtr)files.Paths[i]);
                if (path != null) Input.FeedDroppedFile(path);
            }
        }
        finally
        {
            // The list is native memory that Raylib must free, even if feeding a path throws. The
            // paths were already copied into managed strings.
            Raylib.UnloadDroppedFiles(files);
        }
    }

    private static void FeedMouseButton(MouseButton b, KeyCode key)
    {
        // Press goes before release, so a click that begins and ends within one frame finishes as
        // released.
        if (Raylib.IsMouseButtonPressed(b)) Input.FeedKey(key, true);
        if (Raylib.IsMouseButtonReleased(b)) Input.FeedKey(key, false);
    }

    public void RenderFrame()
    {
        Raylib.BeginDrawing();
        graphics.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), canvas, keepsFrames);
        EngineLoop.Render();
        graphics.EndFrame();
        audio?.Update();
        // Swaps the buffers, waits for the target rate and polls the events the next BeginFrame
        // reads, which leaves EndFrame nothing to do.
        Raylib.EndDrawing();
    }

    public void EndFrame() { }

    public bool SaveScreenshot(string path) => started && graphics.SaveFrame(path);

    public void Dispose()
    {
        if (!started) return;
        Screen.orientationChanged -= OnOrientation;
        // Clears the shared devices only while they are still this backend's own, so one installed
        // since is left in place.
        if (Rendering.Graphics.device == graphics) Rendering.Graphics.device = null;
        if (AudioSystem.device == audio) AudioSystem.device = null;
        audio?.Dispose();
        audio = null;
        // Graphics resources belong to the window's context, so they go before CloseWindow
        // destroys it.
        graphics.Dispose();
        Raylib.CloseWindow();
        started = false;
    }

    private static (KeyboardKey, KeyCode)[] BuildKeyMap()
    {
        // Both Enter keys map to Return; KeyFeed holds Return until neither is down.
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Grave, KeyCode.BackQuote), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End),
            (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma), (KeyboardKey.Period, KeyCode.Period),
            (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Backslash, KeyCode.Backslash), (KeyboardKey.Semicolon, KeyCode.Semicolon),
            (KeyboardKey.Apostrophe, KeyCode.Quote), (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.RightBracket, KeyCode.RightBracket),
        };
        // Relies on both enums numbering letters, digits and function keys consecutively: A + 25
        // is Z in each.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }
}
