using BenchmarkDotNet.Attributes;
using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Scenes;

namespace Mossden.Bench;

/// <summary>
/// The start-up's heaviest frame, the one that builds the master scene (every service, the age gate, the
/// loading screen and the splash images), beside a bare frame of the same scene a moment later. Headless, with
/// the background painting on workers as in the window. The game also logs its longest start-up frame
/// ("[AppStartup] Longest start-up frame: ...") at the end of the splash sequence, window included.
/// </summary>
[MemoryDiagnoser]
public class StartupFrameBench
{
    private string _dataDir;

    private void StartGame(int framesBefore)
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(), new EngineOptions { dataDir = _dataDir, logToConsole = false, logToFile = false });
        SpriteLibrary.paintOnWorkers = true;
        SceneRegistry.RegisterAll();
        SceneManager.LoadScene(0);
        for (int i = 0; i < framesBefore; i++) EngineLoop.Step();
    }

    // the splash scene's frame; the next one loads the master scene in its place
    [IterationSetup(Target = nameof(MasterSceneBuildFrame))]
    public void BeforeBuild() => StartGame(1);

    // a few frames on, the splash hold: nothing but the start-up object waiting
    [IterationSetup(Target = nameof(BareFrame))]
    public void AfterBuild() => StartGame(10);

    [IterationCleanup]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        SpriteLibrary.paintOnWorkers = null;
        LocalDB.CloseAll();
        try { Directory.Delete(_dataDir, true); } catch (IOException) { }
    }

    [Benchmark, InvocationCount(1)]
    public void MasterSceneBuildFrame() => EngineLoop.Step();

    [Benchmark(Baseline = true), InvocationCount(1)]
    public void BareFrame() => EngineLoop.Step();
}
