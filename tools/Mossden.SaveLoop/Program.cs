using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.SaveLoop;

/// <summary>
/// Loads the game data into the folder given, then saves player rows for ever: the preferences row
/// (its tutorial stage counting up) and an area's flag. After each round it prints the round's
/// number, so whoever kills it knows what was saved before the kill. "loading" and "ready" mark
/// the start-up load.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Mossden.SaveLoop DATA_DIR");
            return 2;
        }
        EngineLoop.Start(new HeadlessBackend(), new EngineOptions { dataDir = args[0], logToConsole = false, logToFile = false });
        Log.messageReceived += (message, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception) Console.Error.WriteLine(message);
        };
        Console.WriteLine("loading");
        var load = LocalDB.Init();
        while (load.MoveNext()) { }
        var area = AreaModel.areas.Values.FirstOrDefault();
        if (!LocalDB.initialized || area == null)
        {
            Console.Error.WriteLine("the load did not finish");
            return 1;
        }
        Console.WriteLine("ready");
        for (int round = 1; ; round++)
        {
            UserPrefsModel.tutorialStage = round;
            area.SetUnlocked(round % 2 == 0);
            Console.WriteLine(round);
        }
    }
}
