/*
 * Feeds a parsed ReplayScript to the input driver as frames pass. The constructor hands OnFrame to
 * an InputDriver; each callback runs the events now due through Run, which asks SceneObjects where
 * named targets are. Screenshots are only queued there: AfterFrame, called once the frame is
 * drawn, saves them and empties the queue. Dispose passes on to the driver.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;

namespace Mossden.Shell;

/// <summary>Plays a replay script: each line's input at its frame, screenshots after their frame is drawn, object dumps.</summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly ReplayScript script;
    private readonly InputDriver driver;
    private readonly List<string> shots = new();
    /// <summary>
    /// Index of the first event not yet run. It only grows, so events must be sorted by frame, as
    /// Parse leaves them.
    /// </summary>
    private int next;

    public ReplayPlayer(ReplayScript script)
    {
        this.script = script;
        driver = new InputDriver(OnFrame);
    }

    public void Dispose() => driver.Dispose();

    private void OnFrame(int frame)
    {
        // Catches up on skipped frames: if the callback goes from frame 4 to 7, events of 5, 6 and
        // 7 all run now, with 7 as their frame.
        while (next < script.events.Count && script.events[next].frame <= frame)
            Run(script.events[next++], frame);
    }

    private void Run(ReplayEvent e, int frame)
    {
        switch (e.kind)
        {
            case "tap" or "down" or "move" or "up":
                {
                    if (!Resolve(e.target, e.from, out var p)) return;
                    if (e.kind == "tap") driver.Tap(frame, p);
                    else if (e.kind == "down") driver.Down(frame, p);
                    else if (e.kind == "move") driver.Move(frame, p);
                    else driver.Up(frame, p);
                    break;
                }
            case "drag":
                {
                    // If the start cannot be found the end is not looked up, so one message is
                    // logged and the whole drag is dropped.
                    if (!Resolve(e.target, e.from, out var a) || !Resolve(e.toTarget, e.to, out var b)) return;
                    driver.Drag(frame, a, b, e.frames);
                    break;
                }
            case "key":
                // Parse throws on an unknown name; ReplayScript has already checked it with the
                // same case-insensitive rule.
                driver.Key(frame, Enum.Parse<KeyCode>(e.text, true));
                break;
            case "shot":
                shots.Add(e.text);
                break;
            case "dump":
                SceneObjects.Dump();
                break;
            case "drop":
                {
                    var path = e.text;
                    driver.At(frame, () => Input.FeedDroppedFile(path));
                    break;
                }
        }
    }

    private static bool Resolve(string target, System.Numerics.Vector2 point, out System.Numerics.Vector2 canvas)
    {
        canvas = point;
        if (target == null) return true;
        var go = SceneObjects.Find(target);
        if (go != null && SceneObjects.TryCanvasCentre(go, out canvas)) return true;
        Log.Info("[Replay] no object '" + target + "'");
        return false;
    }

    /// <summary>After a frame is drawn: saves the screenshots asked for in it.</summary>
    public void AfterFrame(IBackend backend)
    {
        if (shots.Count == 0) return;
        foreach (var file in shots)
        {
            if (backend.isHeadless) Log.Info("[Replay] shot '" + file + "' needs the window; skipped");
            else if (backend.SaveScreenshot(file)) Log.Info("[Replay] saved shot '" + file + "'");
            else Log.Warning("[Replay] could not save shot '" + file + "'");
        }
        // Cleared even after a failed or skipped save, so each request is tried once.
        shots.Clear();
    }
}
