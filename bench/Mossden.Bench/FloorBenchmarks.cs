using BenchmarkDotNet.Attributes;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Rooms;
using Mossden.Scenes;

namespace Mossden.Bench;

/// <summary>
/// One steady frame of a full floor: Floor2 with four slugs, three food items, its furniture and the HUD,
/// reached through the real start-up. <see cref="Window"/> false is headless; true draws in the real window
/// (needs a display: <c>xvfb-run -a dotnet run -c Release --project bench/Mossden.Bench -- --filter '*Floor*'</c>).
/// The setup prints how many renderers the floor draws, for the per-sprite cost beside the drawing benchmark.
/// </summary>
[MemoryDiagnoser]
public class FloorBenchmarks
{
    private string dataDir;

    [Params(false, true)]
    public bool Window { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        IBackend backend = Window ? new RaylibBackend(paced: false) : new HeadlessBackend(1280, 720);
        EngineLoop.Start(backend, new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneRegistry.RegisterAll();
        Boot.Launch(SceneRegistry.Floor2);
        StepUntil(() => SceneManager.GetActiveScene()?.name == SceneRegistry.Floor2 && !LoadManager.isChanging && RoomLevel.room.IsAlive());

        UserPrefsModel.tutorialStage = UserPrefsModel.totalTutorialSteps;
        foreach (var slug in ActorModel.actors.Values.Take(4)) slug.scene = SceneRegistry.Floor2;
        var food = ConsumableModel.consumables.Values.First(k => k.type == ConsumableType.Energy);
        for (int i = 0; i < 3; i++) ConsumableModel.Create(food, SceneRegistry.Floor2);
        SceneManager.LoadScene(SceneRegistry.Floor2);
        for (int i = 0; i < 300; i++) EngineLoop.Step();

        var room = RoomLevel.room;
        int renderers = EngineObject.FindObjectsOfType<Renderer>().Length;
        Console.WriteLine($"// Floor2: {room.slugList.Count} slugs, {room.foodList.Count} food items, {renderers} renderers");
    }

    private static void StepUntil(Func<bool> done)
    {
        for (int i = 0; i < 5000 && !done(); i++) EngineLoop.Step();
        if (!done()) throw new InvalidOperationException("the floor did not come up");
    }

    [Benchmark]
    public void FloorFrame() => EngineLoop.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
