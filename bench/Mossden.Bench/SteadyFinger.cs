using System.Numerics;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Bench;

/// <summary>
/// A finger held on the screen that sweeps slowly from side to side, fed straight into the frame's input.
/// The autoplay's finger queues a task per move, which would count against the frame being measured.
/// </summary>
internal sealed class SteadyFinger : IDisposable
{
    private int frame;

    public SteadyFinger() => Input.feeding += Feed;

    public void Dispose() => Input.feeding -= Feed;

    private void Feed()
    {
        frame++;
        // Lifted for a frame first, so the press that follows reaches the play area as a new touch.
        bool down = frame > 1;
        float k = 0.5f + 0.45f * MathF.Sin(frame * 0.02f);
        Input.FeedPointer(0, new Vector2(Screen.width * k, Screen.height * 0.35f), down);
    }
}
