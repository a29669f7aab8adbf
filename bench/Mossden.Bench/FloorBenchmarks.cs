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
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        SceneRegistry.RegisterAll();
        // The master scene's services the floor leans on, and the game data, without the splash screens.
        SceneManager.Register("FloorBenchBoot", 90, _ =>
        {
            new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
            AppMasterBuilder.BuildSound();
            LoadingScreenBuilder.Build();
        });
        SceneManager.LoadScene("FloorBenchBoot");
        EngineLoop.Step();
        var load = new GameObject("Loader").AddComponent<Runner>().StartCoroutine(LocalDB.Init());
        StepUntil(() => load.isDone);

        StandInFood();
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

    /// <summary>A plain food object of the template's shape, until the room's food template is in the game.</summary>
    private static void StandInFood()
    {
        if (Resources.HasTemplate(ConsumableController.TEMPLATE)) return;
        Resources.RegisterTemplate(ConsumableController.TEMPLATE, () =>
        {
            var go = new GameObject("Consumable");
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = SpriteLibrary.Load(Art.ArtLibrary.Mushroom);
            sr.sortingLayerName = "Props";
            go.AddComponent<Mossden.Engine.Physics.BoxCollider2D>().size = new System.Numerics.Vector2(1f, 1f);
            go.AddComponent<SortObject>()._Renderer = sr;
            go.AddComponent<DragObject>();
            go.AddComponent<ConsumableController>();
            return go;
        });
    }

    private sealed class Runner : Behaviour
    {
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
