using System.Numerics;

namespace Mossden.Engine.Inputs;

/// <summary>
/// Touches and keys of the current frame. The left mouse button is finger 0. Backends feed this class
/// once per frame in their BeginFrame: <see cref="BeginFeed"/>, then <see cref="FeedPointer"/> /
/// <see cref="FeedKey"/> / <see cref="FeedScroll"/> / <see cref="FeedMousePosition"/>, then <see cref="EndFeed"/>.
/// </summary>
public static class Input
{
    private sealed class Finger
    {
        public int id;
        public bool down, wasDown, cancel;
        public Vector2 pos, prevPos, startPos;
        public int tapCount;
    }

    private static readonly List<Finger> fingers = new();
    private static readonly List<Touch> current = new();
    private static readonly HashSet<KeyCode> held = new();
    private static readonly HashSet<KeyCode> downThisFrame = new();
    private static readonly HashSet<KeyCode> upThisFrame = new();
    private static Vector2 scroll;
    private static Vector2 hover;
    private static string typed = "";
    private static readonly System.Text.StringBuilder typedBuffer = new();
    private static readonly List<string> dropped = new(), droppedBuffer = new();

    /// <summary>
    /// Raised inside every frame's feed, after the backend's own input and before the touch list is built:
    /// outside drivers (replays, test tooling) feed pointers and keys here in the window and headless alike.
    /// Cleared when the engine restarts.
    /// </summary>
    public static event Action feeding;

    public static IReadOnlyList<Touch> touches => current;
    public static int touchCount => current.Count;
    public static Touch GetTouch(int index) => current[index];

    public static bool GetKey(KeyCode key) => held.Contains(key);
    public static bool GetKeyDown(KeyCode key) => downThisFrame.Contains(key);
    public static bool GetKeyUp(KeyCode key) => upThisFrame.Contains(key);
    public static bool anyKey => held.Count > 0;
    public static bool anyKeyDown => downThisFrame.Count > 0;
    /// <summary>Characters typed this frame (for text fields).</summary>
    public static string inputString => typed;

    /// <summary>Full paths of the files dropped onto the window in this frame; empty in almost every frame.</summary>
    public static IReadOnlyList<string> droppedFiles => dropped;

    /// <summary>Pointer position in screen pixels (bottom-left origin).</summary>
    public static Vector3 mousePosition
    {
        get
        {
            var f = FindFinger(0);
            var p = f != null && (f.down || f.wasDown) ? f.pos : hover;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>Wheel movement this frame; y positive away from the user.</summary>
    public static Vector2 mouseScrollDelta => scroll;

    public static bool GetMouseButton(int button) => button == 0 ? FindFinger(0)?.down == true : GetKey(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonDown(int button) => button == 0 ? IsPhase(0, TouchPhase.Began) : GetKeyDown(KeyCode.Mouse0 + button);
    public static bool GetMouseButtonUp(int button) => button == 0 ? IsPhase(0, TouchPhase.Ended) : GetKeyUp(KeyCode.Mouse0 + button);

    private static bool IsPhase(int fingerId, TouchPhase phase)
    {
        foreach (var t in current)
            if (t.fingerId == fingerId) return t.phase == phase;
        return false;
    }

    private static Finger FindFinger(int id)
    {
        foreach (var f in fingers)
            if (f.id == id) return f;
        return null;
    }

    // ---- feeding, for backends ----

    /// <summary>Starts a frame of input: clears the per-frame key and wheel state.</summary>
    public static void BeginFeed()
    {
        downThisFrame.Clear();
        upThisFrame.Clear();
        scroll = Vector2.Zero;
        typedBuffer.Clear();
        foreach (var f in fingers)
        {
            f.prevPos = f.pos;
            f.wasDown = f.down;
            f.cancel = false;
        }
        fingers.RemoveAll(static f => !f.down && !f.wasDown);
    }

    /// <summary>Reports a finger's state; a finger not reported keeps its last state.</summary>
    public static void FeedPointer(int fingerId, Vector2 position, bool pressed)
    {
        var f = FindFinger(fingerId);
        if (f == null)
        {
            if (!pressed) return;
            f = new Finger { id = fingerId, pos = position, prevPos = position };
            fingers.Add(f);
        }
        if (pressed && !f.down) f.startPos = position;
        f.down = pressed;
        f.pos = position;
        if (fingerId == 0) hover = position;
    }

    /// <summary>The system took the finger away (e.g. focus lost mid-drag): reported as canceled.</summary>
    public static void CancelPointer(int fingerId)
    {
        var f = FindFinger(fingerId);
        if (f == null || !f.down) return;
        f.down = false;
        f.cancel = true;
    }

    public static void FeedMousePosition(Vector2 position) => hover = position;

    /// <summary>A key went down or up. Down and up in one frame count as both a press and a release.</summary>
    public static void FeedKey(KeyCode key, bool down)
    {
        if (down)
        {
            if (held.Add(key)) downThisFrame.Add(key);
        }
        else if (held.Remove(key))
        {
            upThisFrame.Add(key);
        }
    }

    public static void FeedScroll(Vector2 delta) => scroll += delta;

    public static void FeedText(string text) => typedBuffer.Append(text);

    /// <summary>A file was dropped onto the window; it shows in this frame's <see cref="droppedFiles"/>.</summary>
    public static void FeedDroppedFile(string path)
    {
        if (!string.IsNullOrEmpty(path)) droppedBuffer.Add(path);
    }

    /// <summary>Builds this frame's touch list from the fingers' states.</summary>
    public static void EndFeed()
    {
        feeding?.Invoke();
        typed = typedBuffer.ToString();
        dropped.Clear();
        dropped.AddRange(droppedBuffer);
        droppedBuffer.Clear();
        current.Clear();
        foreach (var f in fingers)
        {
            TouchPhase phase;
            if (f.down && !f.wasDown) { phase = TouchPhase.Began; f.tapCount = 1; }
            else if (f.down) phase = f.pos != f.prevPos ? TouchPhase.Moved : TouchPhase.Stationary;
            else if (f.wasDown) phase = f.cancel ? TouchPhase.Canceled : TouchPhase.Ended;
            else continue;
            current.Add(new Touch
            {
                fingerId = f.id,
                phase = phase,
                position = f.pos,
                deltaPosition = phase == TouchPhase.Began ? Vector2.Zero : f.pos - f.prevPos,
                startPosition = f.startPos,
                tapCount = f.tapCount,
            });
        }
    }

    internal static void Reset()
    {
        feeding = null;
        fingers.Clear();
        current.Clear();
        held.Clear();
        downThisFrame.Clear();
        upThisFrame.Clear();
        scroll = hover = Vector2.Zero;
        typed = "";
        typedBuffer.Clear();
        dropped.Clear();
        droppedBuffer.Clear();
    }
}
