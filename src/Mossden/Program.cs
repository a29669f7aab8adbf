using System.Globalization;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Scenes;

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
        var backend = CreateBackend(cl);
        if (backend == null) return 1;
        try
        {
            return Run(cl, backend);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static IBackend CreateBackend(CommandLine cl)
    {
        if (cl.headless) return new HeadlessBackend();
        return new RaylibBackend();
    }

    /// <summary>Runs the game on a backend until it quits or the frame limit is reached. Returns the exit code.</summary>
    public static int Run(CommandLine cl, IBackend backend)
    {
        // Without a folder to write in every save would fail one by one; say so once and stop.
        var problem = Application.CheckDataFolder(cl.dataDir ?? Application.DefaultDataPath(), out var dataDir);
        if (problem != null)
        {
            Console.Error.WriteLine("Error: [Program] Can't keep saves in the data folder '" + dataDir + "': " + problem);
            backend.Dispose();
            return 1;
        }
        EngineLoop.Start(backend, new EngineOptions { dataDir = cl.dataDir });
        int errors = 0;
        Log.messageReceived += (_, _, type) => { if (type is LogType.Error or LogType.Exception) errors++; };
        try
        {
            SceneRegistry.RegisterAll();
            if (cl.scene != null && !SceneManager.IsRegistered(cl.scene))
            {
                Log.Error("[Program] Unknown scene '" + cl.scene + "'; the scenes are: " + string.Join(", ", SceneManager.registeredNames));
                return 2;
            }
            Boot.Launch(cl.scene);
            EngineLoop.Run(cl.frames ?? 0);
            if (cl.screenshot != null && !backend.SaveScreenshot(cl.screenshot))
                Log.Warning("[Program] This backend can't save a screenshot");
        }
        finally
        {
            EngineLoop.Shutdown();
        }
        return errors == 0 ? 0 : 1;
    }
}
