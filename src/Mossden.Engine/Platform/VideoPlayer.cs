using System.Globalization;
using System.Text.Json.Nodes;
using Mossden.Engine.Core;

namespace Mossden.Engine.Platform;

/// <summary>
/// Full-screen video player stand-in: there is no video decoder, so a clip plays as a placeholder panel
/// with its name for its length. A clip path may point at a small JSON description
/// (<c>{ "width": 1920, "height": 1080, "seconds": 5 }</c>); otherwise the defaults below are used.
/// Ready is raised on the frame after <see cref="Load"/>, end when the clip has played through.
/// </summary>
public class VideoPlayer : Behaviour
{
    public const int defaultWidth = 1920, defaultHeight = 1080;
    public const float defaultSeconds = 5f;

    /// <summary>Raised once a loaded clip is ready to play.</summary>
    public event Action<VideoPlayer> ready;
    /// <summary>Raised when a playing clip reaches its end.</summary>
    public event Action<VideoPlayer> ended;

    public string path { get; private set; }
    /// <summary>The clip's name shown on the panel.</summary>
    public string clipName { get; private set; } = "";
    /// <summary>Width and height in pixels; 0 before a clip is known.</summary>
    public int width { get; private set; }
    public int height { get; private set; }
    public float length { get; private set; }
    public VideoPlayerState state { get; private set; } = VideoPlayerState.Idle;
    public bool isPlaying => state == VideoPlayerState.Playing;
    /// <summary>Set by <see cref="Stop"/>; cleared by <see cref="Load"/> and <see cref="Play"/>.</summary>
    public bool stopFlag { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float seekPosition { get; set; }
    /// <summary>The screen area the panel covers (the whole screen after <see cref="ResizeToScreen"/>).</summary>
    public Rect displayRect { get; private set; }

    /// <summary>Called when the panel should show, hide or change; the visual part hooks in here.</summary>
    public event Action<VideoPlayer> displayChanged;

    private int readyFrame = -1;
    private VideoPlaceholderPanel panel;

    /// <summary>Whether the placeholder panel is on screen, and the name it shows.</summary>
    public bool panelVisible => panel != null && panel.visible;
    public string panelTitle => panel?.titleText ?? "";

    protected internal override void Awake()
    {
        panel = new VideoPlaceholderPanel(name + "Panel");
        displayChanged += p => panel?.Show(p);
    }

    protected internal override void OnDestroy()
    {
        panel?.Destroy();
        panel = null;
    }

    public void Load(string clipPath)
    {
        path = clipPath ?? "";
        clipName = Path.GetFileNameWithoutExtension(path);
        width = height = 0;
        length = 0;
        seekPosition = 0;
        stopFlag = false;
        state = VideoPlayerState.Loading;
        readyFrame = Time.frameCount + 1;
        displayChanged?.Invoke(this);
    }

    public void Play()
    {
        if (state is VideoPlayerState.Ready or VideoPlayerState.Paused or VideoPlayerState.Stopped && width > 0)
        {
            stopFlag = false;
            state = VideoPlayerState.Playing;
            displayChanged?.Invoke(this);
        }
    }

    public void Pause()
    {
        if (state != VideoPlayerState.Playing) return;
        state = VideoPlayerState.Paused;
        displayChanged?.Invoke(this);
    }

    /// <summary>Stopped state, stop flag set, back to the start.</summary>
    public void Stop()
    {
        state = VideoPlayerState.Stopped;
        stopFlag = true;
        seekPosition = 0;
        displayChanged?.Invoke(this);
    }

    /// <summary>Fits the panel to the screen as it is now.</summary>
    public void ResizeToScreen()
    {
        displayRect = new Rect(0, 0, Screen.width, Screen.height);
        displayChanged?.Invoke(this);
    }

    protected internal override void Update()
    {
        if (state == VideoPlayerState.Loading && Time.frameCount >= readyFrame) Prepare();
        else if (state == VideoPlayerState.Playing)
        {
            // Videos run on the wall clock, not the game's time scale.
            seekPosition += Time.unscaledDeltaTime;
            panel?.Show(this);
            if (seekPosition >= length)
            {
                seekPosition = length;
                state = VideoPlayerState.Stopped;
                displayChanged?.Invoke(this);
                Raise(ended);
            }
        }
    }

    private void Prepare()
    {
        (width, height, length) = (defaultWidth, defaultHeight, defaultSeconds);
        var described = ReadDescription(path);
        if (described != null) (width, height, length) = described.Value;
        state = VideoPlayerState.Ready;
        Log.Info("[VideoPlayer] " + clipName + " ready (" + width + "x" + height + ", "
                 + length.ToString("0.##", CultureInfo.InvariantCulture) + " s" + (described == null ? ", placeholder" : "") + ")");
        displayChanged?.Invoke(this);
        Raise(ready);
    }

    private void Raise(Action<VideoPlayer> handlers)
    {
        try { handlers?.Invoke(this); }
        catch (Exception e) { Log.Exception(e); }
    }

    /// <summary>Size and length from a JSON description at the path (absolute, or in the packed assets), or null.</summary>
    internal static (int, int, float)? ReadDescription(string clipPath)
    {
        if (string.IsNullOrEmpty(clipPath)) return null;
        var file = Path.IsPathRooted(clipPath) ? clipPath : Path.Combine(Application.streamingAssetsPath, clipPath);
        try
        {
            if (!File.Exists(file) || new FileInfo(file).Length > 4096) return null;
            if (JsonNode.Parse(File.ReadAllText(file)) is not JsonObject o) return null;
            int w = (int?)o["width"] ?? 0, h = (int?)o["height"] ?? 0;
            float s = (float?)o["seconds"] ?? 0f;
            return w > 0 && h > 0 && s > 0 ? (w, h, s) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
