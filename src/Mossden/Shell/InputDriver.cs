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
    private readonly SortedDictionary<int, List<Action>> pending = new();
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
    public void At(int atFrame, Action action)
    {
        if (!pending.TryGetValue(atFrame, out var list)) pending[atFrame] = list = new List<Action>();
        list.Add(action);
    }

    public void Down(int atFrame, Vector2 canvas) => At(atFrame, () => Input.FeedPointer(0, ToScreen(canvas), true));
    public void Move(int atFrame, Vector2 canvas) => At(atFrame, () => Input.FeedPointer(0, ToScreen(canvas), true));
    public void Up(int atFrame, Vector2 canvas) => At(atFrame, () => Input.FeedPointer(0, ToScreen(canvas), false));

    public void Key(int atFrame, KeyCode key)
    {
        At(atFrame, () => Input.FeedKey(key, true));
        At(atFrame + 1, () => Input.FeedKey(key, false));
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

    private void Feed()
    {
        frame++;
        onFrame?.Invoke(frame);
        // Actions queued for this frame may queue more for it; run until none are left.
        while (pending.Count > 0)
        {
            var first = pending.First();
            if (first.Key > frame) break;
            pending.Remove(first.Key);
            foreach (var a in first.Value) a();
        }
    }
}
