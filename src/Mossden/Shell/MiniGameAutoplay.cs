using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.MiniGames;

namespace Mossden.Shell;

/// <summary>
/// Plays a mini-game from a seed, knowing the frame's states: the start tap once the how-to card is up,
/// a finger wandering left and right while the slug can be steered, and next once the result panel shows it.
/// The engine's random is seeded too, so one seed gives one run.
/// </summary>
public sealed class MiniGameAutoplay : IDisposable
{
    private readonly Random rng;
    private readonly InputDriver driver;
    private int nextFree;
    private bool fingerDown;
    private float fingerX, targetX;
    private int retarget;
    private IMiniGameRun run;

    public int taps { get; private set; }
    public int nexts { get; private set; }

    public MiniGameAutoplay(int seed)
    {
        Rand.Seed(seed);
        rng = new Random(seed);
        driver = new InputDriver(OnFrame);
    }

    public void Dispose() => driver.Dispose();

    private Vector2 Centre => new(Screen.width * 0.5f, Screen.height * 0.5f);

    private void OnFrame(int frame)
    {
        if (run is Behaviour b && !b.IsAlive()) run = null;
        run ??= EngineObject.FindObjectOfType<IMiniGameRun>();
        if (run == null || LoadManager.isChanging)
        {
            Lift(frame);
            return;
        }
        if (run.steeringNow)
        {
            if (frame >= retarget)
            {
                targetX = (float)rng.NextDouble() * Screen.width;
                retarget = frame + rng.Next(20, 90);
            }
            float step = Screen.width * 0.02f;
            fingerX = MathF.Abs(targetX - fingerX) <= step ? targetX : fingerX + MathF.Sign(targetX - fingerX) * step;
            var at = new Vector2(fingerX, Screen.height * 0.35f);
            if (!fingerDown) driver.Down(frame, at);
            else driver.Move(frame, at);
            fingerDown = true;
            return;
        }
        Lift(frame);
        if (frame < nextFree) return;
        if (run.nextShown)
        {
            driver.Key(frame, KeyCode.Return);
            nexts++;
            nextFree = frame + 30;
        }
        else if (run.readyToStart)
        {
            driver.Tap(frame, Centre);
            taps++;
            nextFree = frame + 30;
        }
    }

    private void Lift(int frame)
    {
        if (!fingerDown) return;
        driver.Up(frame, new Vector2(fingerX, Screen.height * 0.35f));
        fingerDown = false;
        nextFree = Math.Max(nextFree, frame + 2);
    }
}
