using System.Numerics;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Shell;

/// <summary>
/// Plays input into the engine from outside, the way a player's mouse and keyboard would: one pointer
/// (finger 0) and keys, fed inside each frame's input. Points are logical canvas pixels, top-left origin.
/// Frames count from the first frame of the run (frame 0).
/// </summary>
public sealed class InputDriver : IDisposable
{
    private enum Kind : byte { Call, Pointer, Key }

    /// <summary>One queued input; pointers and keys are plain values so a finger moved every frame costs nothing.</summary>
    private struct Queued
    {
        public int frame;
        public Kind kind;
        public bool down;
        public Vector2 canvas;
        public KeyCode key;
        public Action call;
    }

    // In frame order, and in the order queued within a frame.
    private readonly List<Queued> pending = new();
    private readonly Action<int> onFrame;
    private bool hooked;

    /// <summary>The frame being fed now.</summary>
    public int frame { get; private set; } = -1;

    /// <param name="onFrame">Called at the start of every frame's feed with the frame number, to queue that frame's input.</param>
    public InputDriver(Action<int> onFrame)
    {
        this.onFrame = onFrame;
        Input.feeding += Feed;
        hooked = true;
    }

    public void Dispose()
    {
        if (hooked) Input.feeding -= Feed;
        hooked = false;
    }

    /// <summary>Queues an action for a frame (the current one runs it at once when still feeding).</summary>
    public void At(int atFrame, Action action) => Queue(new Queued { frame = atFrame, kind = Kind.Call, call = action });

    public void Down(int atFrame, Vector2 canvas) => Pointer(atFrame, canvas, true);
    public void Move(int atFrame, Vector2 canvas) => Pointer(atFrame, canvas, true);
    public void Up(int atFrame, Vector2 canvas) => Pointer(atFrame, canvas, false);

    public void Key(int atFrame, KeyCode key)
    {
        Queue(new Queued { frame = atFrame, kind = Kind.Key, key = key, down = true });
        Queue(new Queued { frame = atFrame + 1, kind = Kind.Key, key = key, down = false });
    }

    /// <summary>A press and a release on the next frame.</summary>
    public void Tap(int atFrame, Vector2 canvas)
    {
        Down(atFrame, canvas);
        Up(atFrame + 1, canvas);
    }

    /// <summary>Down at one point, moves over <paramref name="frames"/> frames to the other, up the frame after.</summary>
    public void Drag(int atFrame, Vector2 from, Vector2 to, int frames)
    {
        frames = Math.Max(1, frames);
        Down(atFrame, from);
        for (int i = 1; i <= frames; i++) Move(atFrame + i, Vector2.Lerp(from, to, i / (float)frames));
        Up(atFrame + frames + 1, to);
    }

    /// <summary>Whether anything is still queued.</summary>
    public bool busy => pending.Count > 0;

    public static Vector2 ToScreen(Vector2 canvas) => new(canvas.X, Screen.height - canvas.Y);

    private void Pointer(int atFrame, Vector2 canvas, bool down) =>
        Queue(new Queued { frame = atFrame, kind = Kind.Pointer, canvas = canvas, down = down });

    private void Queue(Queued q)
    {
        // After everything queued for the same frame or earlier.
        int i = pending.Count;
        while (i > 0 && pending[i - 1].frame > q.frame) i--;
        pending.Insert(i, q);
    }

    private void Feed()
    {
        frame++;
        onFrame?.Invoke(frame);
        // Input queued for this frame may queue more for it; run until none are left.
        while (pending.Count > 0 && pending[0].frame <= frame)
        {
            var q = pending[0];
            pending.RemoveAt(0);
            switch (q.kind)
            {
                case Kind.Pointer: Input.FeedPointer(0, ToScreen(q.canvas), q.down); break;
                case Kind.Key: Input.FeedKey(q.key, q.down); break;
                default: q.call?.Invoke(); break;
            }
        }
    }
}
