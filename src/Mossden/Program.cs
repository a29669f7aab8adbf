/*
 * Turns the command line into a game run and the run into an exit code. Main checks the options
 * and the replay text before it creates a backend, then hands both to Run. Run checks the data
 * folder, starts the engine, registers the scenes, attaches the requested input players and
 * launches the game. Plain runs leave the loop to the engine, while tooling runs step it here
 * frame by frame. Code 2 means bad input such as options, a replay or a scene name; 1 means a
 * failed start or logged errors; 0 means neither.
 */
using System.Globalization;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Scenes;
using Mossden.Shell;

namespace Mossden;

public static class Program
{
    public const string usage = """
        Mossden - a virtual-pet game.

        Usage: Mossden [options]
          --headless         run without a window (no drawing, no sound)
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as a PNG (window only)
          --data-dir DIR     keep saves, prefs and the log in DIR
                             (default: MOSSDEN_DATA_DIR, else the user's data folder + /mossden)
          --scene NAME       start in that scene (development)
          --replay FILE      play the timed input of a replay file (test tooling)
          --monkey SEED      play random input from a seed (test tooling)
          --autoplay SEED    play a mini-game scene from a seed: start, steer, next (test tooling)
          --help             show this text
        """;

    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var cl, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(usage);
            return 2;
        }
        if (cl.help)
        {
            Console.WriteLine(usage);
            return 0;
        }
        // Stays null without --replay, which Run takes as no replay. The file is read and parsed
        // before the backend exists, so a bad one ends with code 2 before any engine start.
        ReplayScript script = null;
        if (cl.replay != null)
        {
            string text;
            try { text = File.ReadAllText(cl.replay); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("Can't read the replay '" + cl.replay + "': " + e.Message);
                return 2;
            }
            script = ReplayScript.Parse(text);
            if (script.errors.Count > 0)
            {
                // Lists all the parse errors at once, each with the file name in front.
                foreach (var err in script.errors) Console.Error.WriteLine(cl.replay + ": " + err);
                return 2;
            }
        }
        var backend = CreateBackend(cl);
        if (backend == null) return 1;
        try
        {
            return Run(cl, backend, script);
        }
        catch (WindowUnavailableException e)
        {
            // A window that can't be opened ends in one message and code 1 instead of an unhandled
            // exception.
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static IBackend CreateBackend(CommandLine cl)
    {
        if (cl.headless) return new HeadlessBackend(RaylibBackend.LandscapeHeight, RaylibBackend.LandscapeWidth);
        // Saved screenshots need the frame kept off-screen; otherwise it goes straight to the window.
        return new RaylibBackend { keepsFrames = cl.screenshot != null || cl.replay != null };
    }

    /// <summary>Runs the game on a backend until it quits or the frame limit is reached. Returns the exit code.</summary>
    public static int Run(CommandLine cl, IBackend backend, ReplayScript script = null)
    {
        // Without a folder to write in every save would fail one by one; say so once and stop.
        var problem = Application.CheckDataFolder(cl.dataDir ?? Application.DefaultDataPath(), out var dataDir);
        // The engine has not started yet and the finally block below isn't reached from here, so
        // the backend is disposed directly.
        if (problem != null)
        {
            Console.Error.WriteLine("Error: [Program] Can't keep saves in the data folder '" + dataDir + "': " + problem);
            backend.Dispose();
            return 1;
        }
        EngineLoop.Start(backend, new EngineOptions { dataDir = cl.dataDir });
        // Errors and exceptions logged from here on make the exit code 1 even when the game runs
        // to its end; warnings don't count.
        int errors = 0;
        bool tooling = script != null || cl.monkey != null || cl.autoplay != null;
        Log.messageReceived += (_, stack, type) =>
        {
            if (type is LogType.Error or LogType.Exception) errors++;
            // The stack goes to the error stream only in tooling runs, and only when there is one.
            if (tooling && type == LogType.Exception && !string.IsNullOrEmpty(stack)) Console.Error.WriteLine(stack);
        };
        // Attached before the launch, so orientation changes made while the game boots are
        // followed too.
        if (backend is HeadlessBackend headless) FollowOrientation(headless);
        ReplayPlayer replay = null;
        MonkeyPlayer monkey = null;
        MiniGameAutoplay autoplay = null;
        try
        {
            // Must come before the scene check, which looks the name up among the registered
            // scenes.
            SceneRegistry.RegisterAll();
            if (cl.scene != null && !SceneManager.IsRegistered(cl.scene))
            {
                Log.Error("[Program] Unknown scene '" + cl.scene + "'; the scenes are: " + string.Join(", ", SceneManager.registeredNames));
                // Leaves through the finally block, so the engine is still shut down.
                return 2;
            }
            if (script != null) replay = new ReplayPlayer(script);
            // The pattern matches any given number, so seed 0 still starts a player; only a
            // missing option skips it.
            if (cl.monkey is int seed) monkey = new MonkeyPlayer(seed);
            if (cl.autoplay is int playSeed) autoplay = new MiniGameAutoplay(playSeed);
            Boot.Launch(cl.scene);
            if (!tooling) EngineLoop.Run(cl.frames ?? 0);
            else
            {
                // Zero, also used when --frames is missing, means no frame limit in this loop.
                // With --frames 3 the loop steps for n = 0, 1 and 2, unless the game quits
                // earlier.
                int limit = cl.frames ?? 0;
                for (int n = 0; EngineLoop.isRunning && !EngineLoop.isQuitRequested && (limit <= 0 || n < limit); n++)
                {
                    try
                    {
                        EngineLoop.Step();
                    }
                    catch (Exception e)
                    {
                        // An exception that escapes a frame ends a tooling run at once with code
                        // 1, skipping the screenshot. Logging it first lets the handler above
                        // print its stack.
                        Log.Exception(e);
                        return 1;
                    }
                    // Comes after the step, so the replay sees the backend with that frame
                    // complete.
                    replay?.AfterFrame(backend);
                }
            }
            // Saved while the engine is still up, before the finally block shuts it down. A failed
            // save is only a warning and leaves the exit code alone.
            if (cl.screenshot != null && !backend.SaveScreenshot(cl.screenshot))
                Log.Warning("[Program] This backend can't save a screenshot");
        }
        finally
        {
            // Players can be null here, as after an unknown scene name. Those that exist are
            // released before the engine shuts down.
            replay?.Dispose();
            monkey?.Dispose();
            autoplay?.Dispose();
            EngineLoop.Shutdown();
        }
        return errors == 0 ? 0 : 1;
    }

    /// <summary>Like the desktop window, the headless screen takes the shape of the orientation the game asks for.</summary>
    private static void FollowOrientation(HeadlessBackend b) => Screen.orientationChanged += o =>
    {
        // Sorting the two sides first makes the result independent of the current shape: 1280 by
        // 720 becomes 720 by 1280 for portrait, and a repeated portrait request changes nothing.
        // Orientations other than the four named below leave the size as it is.
        int longSide = Math.Max(b.screenWidth, b.screenHeight), shortSide = Math.Min(b.screenWidth, b.screenHeight);
        if (o is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown) (b.screenWidth, b.screenHeight) = (shortSide, longSide);
        else if (o is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight) (b.screenWidth, b.screenHeight) = (longSide, shortSide);
    };
}
