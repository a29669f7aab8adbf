using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Engine.Backends;

/// <summary>
/// No window, no audio: frames of exactly 1/60 s on a virtual screen (720x1280 upright, 1280x720 lying
/// wide), with input scripted by tests.
/// Scripted events are queued and applied at the start of the next frame, one batch per frame.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Queue<List<Action>> script = new();
    private readonly Dictionary<int, (Vector2 pos, bool down)> pointers = new();
    private readonly List<int> released = new();

    public HeadlessBackend(int width = 720, int height = 1280, float dpi = 96f)
    {
        screenWidth = width;
        screenHeight = height;
        this.dpi = dpi;
    }

    public bool isHeadless => true;
    public int screenWidth { get; set; }
    public int screenHeight { get; set; }
    public float dpi { get; set; }
    public bool isFocused { get; set; } = true;
    public bool quitRequested { get; set; }
    /// <summary>Raise EngineLoop.onRender each frame (off by default: the drawing code needs a window).</summary>
    public bool invokeRenderHook { get; set; }
    public int framesRendered { get; private set; }

    /// <summary>Like the window, the virtual screen takes the shape of the orientation the game asks for.</summary>
    public void Start()
    {
        Screen.orientationChanged -= OnOrientation;
        Screen.orientationChanged += OnOrientation;
    }

    private void OnOrientation(ScreenOrientation o)
    {
        int longSide = Math.Max(screenWidth, screenHeight), shortSide = Math.Min(screenWidth, screenHeight);
        if (o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown) (screenWidth, screenHeight) = (shortSide, longSide);
        else if (o is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight) (screenWidth, screenHeight) = (longSide, shortSide);
    }

    public double BeginFrame()
    {
        Input.BeginFeed();
        if (script.Count > 0)
            foreach (var a in script.Dequeue()) a();
        foreach (var (id, p) in pointers) Input.FeedPointer(id, p.pos, p.down);
        Input.EndFeed();
        released.Clear();
        foreach (var (id, p) in pointers)
            if (!p.down) released.Add(id);
        foreach (var id in released) pointers.Remove(id);
        return 1.0 / Time.targetFrameRate;
    }

    public void RenderFrame()
    {
        framesRendered++;
        if (invokeRenderHook) EngineLoop.Render();
    }

    public void EndFrame() { }

    public bool SaveScreenshot(string path) => false;

    public void Dispose() => Screen.orientationChanged -= OnOrientation;

    /// <summary>Queues an action for the start of the frame <paramref name="framesAhead"/> frames from now (0 = next frame).</summary>
    public void Schedule(int framesAhead, Action action)
    {
        while (script.Count <= framesAhead) script.Enqueue(new List<Action>());
        script.ElementAt(framesAhead).Add(action);
    }

    public void PointerDown(int fingerId, Vector2 position, int framesAhead = 0) =>
        Schedule(framesAhead, () => pointers[fingerId] = (position, true));

    public void PointerMove(int fingerId, Vector2 position, int framesAhead = 0) =>
        Schedule(framesAhead, () => { if (pointers.ContainsKey(fingerId)) pointers[fingerId] = (position, true); });

    public void PointerUp(int fingerId, int framesAhead = 0) =>
        Schedule(framesAhead, () => { if (pointers.TryGetValue(fingerId, out var p)) pointers[fingerId] = (p.pos, false); });

    public void PointerUp(int fingerId, Vector2 position, int framesAhead = 0) =>
        Schedule(framesAhead, () => pointers[fingerId] = (position, false));

    /// <summary>The system takes the finger away: reported as canceled.</summary>
    public void PointerCancel(int fingerId, int framesAhead = 0) =>
        Schedule(framesAhead, () =>
        {
            pointers.Remove(fingerId);
            Input.CancelPointer(fingerId);
        });

    public void Key(KeyCode key, bool down, int framesAhead = 0) =>
        Schedule(framesAhead, () => Input.FeedKey(key, down));

    public void Scroll(Vector2 delta, int framesAhead = 0) =>
        Schedule(framesAhead, () => Input.FeedScroll(delta));

    public void Text(string text, int framesAhead = 0) =>
        Schedule(framesAhead, () => Input.FeedText(text));

    /// <summary>Files dropped onto the (virtual) window, seen in one frame's <c>Input.droppedFiles</c>.</summary>
    public void DropFiles(IEnumerable<string> paths, int framesAhead = 0)
    {
        var list = paths.ToList();
        Schedule(framesAhead, () => { foreach (var p in list) Input.FeedDroppedFile(p); });
    }
}
