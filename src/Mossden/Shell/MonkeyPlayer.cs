using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Shell;

/// <summary>
/// Random play from a seed: taps, drags, holds and keys every few frames anywhere on the canvas, the back
/// key among them, so a long run reaches every screen. The back key is left out on the title, where it quits.
/// </summary>
public sealed class MonkeyPlayer : IDisposable
{
    private static readonly KeyCode[] keys =
    [
        KeyCode.Escape, KeyCode.Escape, KeyCode.Escape, KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.F, KeyCode.P,
        KeyCode.G, KeyCode.Space, KeyCode.Return, KeyCode.BackQuote, KeyCode.Tab, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.A,
    ];

    private readonly Random rng;
    private readonly InputDriver driver;
    private int nextFree;

    public int actions { get; private set; }

    public MonkeyPlayer(int seed)
    {
        rng = new Random(seed);
        driver = new InputDriver(OnFrame);
    }

    public void Dispose() => driver.Dispose();

    private Vector2 AnyPoint() => new((float)rng.NextDouble() * Screen.width, (float)rng.NextDouble() * Screen.height);

    private void OnFrame(int frame)
    {
        if (frame < nextFree) return;
        actions++;
        int roll = rng.Next(100);
        int length;
        if (roll < 50)
        {
            driver.Tap(frame, AnyPoint());
            length = 2;
        }
        else if (roll < 75)
        {
            int frames = rng.Next(4, 40);
            driver.Drag(frame, AnyPoint(), AnyPoint(), frames);
            length = frames + 2;
        }
        else if (roll < 85)
        {
            int hold = rng.Next(10, 90);
            var p = AnyPoint();
            driver.Down(frame, p);
            driver.Up(frame + hold, p);
            length = hold + 1;
        }
        else
        {
            var key = keys[rng.Next(keys.Length)];
            if (key == KeyCode.Escape && SceneManager.GetActiveScene()?.name == "CoverScene") key = KeyCode.Space;
            driver.Key(frame, key);
            length = 2;
        }
        nextFree = frame + length + rng.Next(1, 12);
    }
}
