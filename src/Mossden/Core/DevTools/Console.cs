using System.Globalization;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI.Immediate;
using Mossden.Engine.UI;

namespace Mossden.Core.DevTools;

/// <summary>
/// On-screen developer console: collects every log message, and on request shows a control window,
/// the log with coloured entries and a frame-rate counter. Five fingers or the back-quote key open
/// and close it.
/// </summary>
public class Console : Behaviour, IGuiHandler
{
    /// <summary>One collected log message.</summary>
    public readonly struct ConsoleMessage(string message, string stackTrace, LogType type)
    {
        public readonly string message = message ?? "";
        public readonly string stackTrace = stackTrace ?? "";
        public readonly LogType type = type;
    }

    public const int maxEntries = 5000;
    public const int fpsWindowId = 123458, confirmWindowId = 123457, consoleWindowId = 123456, logWindowId = 123454;

    public static float version = 1.0f;
    /// <summary>False while the console is closed; follows <see cref="tapscroll"/> while the log is drawn.</summary>
    public static bool CheatShowing;

    static Console() => GameReset.Register(() =>
    {
        version = 1.0f;
        CheatShowing = false;
    });

    public KeyCode toggleKey = KeyCode.BackQuote;
    public readonly List<ConsoleMessage> entries = new();
    public Vector2 scrollPos;
    public bool show;
    public bool collapse;
    public bool tapscroll = true;
    public bool show_fps;
    public bool logging;
    public float updateInterval = 0.5f;
    public float fps, accum, timeleft;
    public int frames;
    public Rect buttonRect, windowRect, fpsRect, windowRectConfirm;
    public float invokeTime;
    public bool ShowConfirm;
    /// <summary>The colour the frame rate was last drawn in (kept when the rate is exactly 30).</summary>
    public Color fpsColor = Color.white;

    private bool listening;
    private int styleFontSize = -1;
    private GuiStyle buttonStyle, wrapButtonStyle, toggleStyle, fpsWindowStyle, fpsLabelStyle;

    private static readonly GuiContent clearLabel = new("Clear", "Clear the contents of the console.");
    private static readonly GuiContent collapseLabel = new("Collapse", "Hide repeated messages.");
    private static readonly GuiContent logLabel = new("LOG", "Show log");
    private static readonly GuiContent fpsLabel = new("Fps", "Toggles FPS counter on or off");
    private static readonly GuiContent okLabel = new("Ok", "Continue.");
    private static readonly GuiContent quitLabel = new("Quit", "Exit the game.");

    /// <summary>
    /// Adds the console and the object count view on an object of their own that outlives scene loads
    /// (under <paramref name="parent"/> when given); a console already there is kept instead.
    /// </summary>
    public static Console Install(Transform parent = null)
    {
        var existing = FindObjectOfType<Console>(true);
        if (existing.IsAlive()) return existing;
        var go = new GameObject("DevConsole");
        if (parent != null) go.transform.SetParent(parent, false);
        DontDestroyOnLoad(go);
        go.AddComponent<DetectLeaks>();
        return go.AddComponent<Console>();
    }

    protected override void Awake()
    {
        int w = Screen.width, h = Screen.height;
        buttonRect = new Rect(20, h * 0.5f - 250, 128, 500);
        windowRect = new Rect(168, 20, w - 188, h - 40);
        fpsRect = new Rect(20, 70, 85, 40);
        windowRectConfirm = new Rect(w / 3, h / 3, w / 3, h / 3);
        // Real time, so a paused game (time scale 0) can still open the console.
        invokeTime = Time.unscaledTime;
    }

    protected override void OnEnable()
    {
        if (listening) return;
        Log.messageReceived += HandleLog;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        Log.messageReceived -= HandleLog;
        listening = false;
    }

    protected override void OnDestroy() => CheatShowing = false;

    protected override void Update()
    {
        CheckToggle(Input.touchCount, Input.GetKeyDown(toggleKey), Time.unscaledTime);
        // Once per frame here rather than per GUI pass, which runs twice a frame.
        if (show_fps) SampleFrame(Time.unscaledDeltaTime);
    }

    public void OnGUI()
    {
        UpdateStyles(FontSize(Screen.dpi));
        if (show_fps) fpsRect = Gui.Window(fpsWindowId, fpsRect, DrawFps, "FPS", fpsWindowStyle);
        if (!show)
        {
            CheatShowing = false;
            return;
        }
        if (ShowConfirm)
        {
            windowRectConfirm = Gui.Window(confirmWindowId, windowRectConfirm, DrawConfirm, "Confirm");
            return;
        }
        buttonRect = Gui.Window(consoleWindowId, buttonRect, DrawControls, "Console");
        if (logging)
        {
            CheatShowing = tapscroll;
            windowRect = Gui.Window(logWindowId, windowRect, DrawLog, "Log");
        }
    }

    private void UpdateStyles(int fontSize)
    {
        if (fontSize == styleFontSize && buttonStyle != null) return;
        styleFontSize = fontSize;
        buttonStyle = new GuiStyle(Gui.skin.button) { fontSize = fontSize };
        wrapButtonStyle = new GuiStyle(Gui.skin.button) { fontSize = fontSize, wordWrap = true };
        toggleStyle = new GuiStyle(Gui.skin.toggle) { fontSize = fontSize };
        // The frame-rate window is only 40 pixels high: a slim title strip and a tight label keep the rate readable.
        var window = Gui.skin.window;
        fpsWindowStyle = new GuiStyle(window) { fontSize = fontSize, padding = new RectOffset(window.padding.left, window.padding.right, 17, 1) };
        fpsLabelStyle = new GuiStyle(Gui.skin.label) { fontSize = fontSize, padding = new RectOffset(0, 0, 0, 0), margin = new RectOffset(2, 2, 1, 1), wordWrap = false };
    }

    private void DrawControls(int id)
    {
        GuiLayout.BeginVertical();
        if (GuiLayout.Button(logLabel, buttonStyle)) logging = !logging;
        GuiLayout.EndVertical();
        GuiLayout.BeginVertical();
        if (GuiLayout.Button(fpsLabel, buttonStyle)) show_fps = !show_fps;
        GuiLayout.EndVertical();
        Gui.DragWindow(new Rect(0, 0, 10000, 20));
    }

    private void DrawLog(int id)
    {
        scrollPos = GuiLayout.BeginScrollView(scrollPos, wrapButtonStyle);
        int lineHeight = LineHeight(styleFontSize);
        float total = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            if (!IsShown(i)) continue;
            var e = entries[i];
            Gui.contentColor = EntryColor(e.type);
            GuiLayout.Label(e.message);
            total += lineHeight * (LineCount(e.message) + 1);
            if (e.type == LogType.Exception)
            {
                GuiLayout.Label(e.stackTrace);
                total += lineHeight * (LineCount(e.stackTrace) + 1);
            }
        }
        if (tapscroll && Input.touchCount > 0)
            scrollPos.Y = TapScroll(Input.GetTouch(0).position.Y, Screen.height, total, windowRect.height);
        Gui.contentColor = Color.white;
        GuiLayout.EndScrollView();
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button(clearLabel, wrapButtonStyle)) Clear();
        collapse = GuiLayout.Toggle(collapse, collapseLabel, toggleStyle, GuiLayout.ExpandWidth(false));
        GuiLayout.EndHorizontal();
    }

    private void DrawFps(int id)
    {
        scrollPos = GuiLayout.BeginScrollView(scrollPos);
        fpsColor = FpsColor(fps, fpsColor);
        Gui.contentColor = fpsColor;
        GuiLayout.Label(fps.ToString(CultureInfo.InvariantCulture), fpsLabelStyle);
        Gui.contentColor = Color.white;
        GuiLayout.EndScrollView();
    }

    private void DrawConfirm(int id)
    {
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button(okLabel))
        {
            ShowConfirm = false;
            show = false;
        }
        if (GuiLayout.Button(quitLabel)) Application.Quit();
        collapse = GuiLayout.Toggle(collapse, collapseLabel, GuiLayout.ExpandWidth(false));
        GuiLayout.EndHorizontal();
    }

    /// <summary>Adds a message; the engine delivers on the main thread, and a caller on another thread is queued there too.</summary>
    public void HandleLog(string message, string stackTrace, LogType type)
    {
        if (!MainThread.isMainThread)
        {
            MainThread.Post(() => HandleLog(message, stackTrace, type));
            return;
        }
        entries.Add(new ConsoleMessage(message, stackTrace, type));
        if (entries.Count > maxEntries) entries.RemoveAt(0);
    }

    public void Clear() => entries.Clear();

    /// <summary>Flips <see cref="show"/> on five touches or the toggle key, at most once a second.</summary>
    public bool CheckToggle(int touchCount, bool keyDown, float now)
    {
        if (!(touchCount >= 5 || keyDown) || !(now - invokeTime > 1f)) return false;
        show = !show;
        invokeTime = now;
        return true;
    }

    /// <summary>One frame of the frame-rate sampler, in real time; frames of no length are skipped.</summary>
    public void SampleFrame(float unscaledDelta)
    {
        if (!(unscaledDelta > 0f)) return;
        timeleft -= unscaledDelta;
        accum += 1f / unscaledDelta;
        frames++;
        if (timeleft <= 0f)
        {
            fps = accum / frames;
            timeleft = updateInterval;
            accum = 0f;
            frames = 0;
        }
    }

    /// <summary>Green above 30, yellow below 30, red below 10; exactly 30 keeps the previous colour.</summary>
    public static Color FpsColor(float fps, Color previous)
    {
        var c = previous;
        if (fps > 30f) c = Color.green;
        if (fps < 30f) c = Color.yellow;
        if (fps < 10f) c = Color.red;
        return c;
    }

    public static Color EntryColor(LogType type) => type switch
    {
        LogType.Error or LogType.Exception => Color.red,
        LogType.Warning => Color.yellow,
        _ => Color.white,
    };

    /// <summary>16 points at 132 dots per inch, to the nearest whole number (halves to even).</summary>
    public static int FontSize(float dpi) => (int)Math.Round(dpi / 132f * 16f, MidpointRounding.ToEven);

    public static int LineHeight(int fontSize) => fontSize == 0 ? 16 : fontSize;

    /// <summary>Whether an entry is drawn: with <see cref="collapse"/> on, one equal to the entry before it is not.</summary>
    public bool IsShown(int index) =>
        !(collapse && index > 0 && entries[index].message == entries[index - 1].message);

    public IEnumerable<ConsoleMessage> VisibleEntries()
    {
        for (int i = 0; i < entries.Count; i++)
            if (IsShown(i)) yield return entries[i];
    }

    /// <summary>The log's content height, estimated from line counts: a line height per line plus one per entry.</summary>
    public float ContentHeight(int lineHeight)
    {
        float total = 0;
        foreach (var e in VisibleEntries())
        {
            total += lineHeight * (LineCount(e.message) + 1);
            if (e.type == LogType.Exception) total += lineHeight * (LineCount(e.stackTrace) + 1);
        }
        return total;
    }

    public static int LineCount(string text) => string.IsNullOrEmpty(text) ? 1 : text.Split('\n').Length;

    /// <summary>The scroll position a finger at <paramref name="y"/> (pixels from the bottom) asks for.</summary>
    public static float TapScroll(float y, float screenHeight, float contentHeight, float viewHeight) =>
        (1f - y / screenHeight) * (contentHeight - viewHeight);
}
