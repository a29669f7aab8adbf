using System.Collections;
using BenchmarkDotNet.Attributes;
using Mossden.Data;

namespace Mossden.Bench.Data;

/// <summary>
/// The start-up load on the shipped content: the whole of Init back to back, cold (a fresh
/// data folder) and warm (a player file from an earlier start), (StartupStepBench times each step).
/// </summary>
[MemoryDiagnoser]
public class StartupLoadBench
{
    private string _folder;

    private static string Packed => Path.Combine(AppContext.BaseDirectory, "assets", LocalDB.CONST_DB);

    /// <summary>Every step in load order, one frame each as Init runs them (the copy reads the packed file at once here).</summary>
    internal static List<LoadStep> Steps()
    {
        var steps = new List<LoadStep>
        {
            new("const.db copy", () => LocalDB.ReplaceFile(DataHost.dataPath + "/" + LocalDB.CONST_DB, File.ReadAllBytes(Packed))),
            LocalDBSteps.prefsConst,
        };
        steps.AddRange(LocalDBSteps.constSteps);
        steps.Add(new("var.db", LocalDB.PrepareVarFile));
        steps.AddRange(LocalDBSteps.varSteps);
        steps.Add(LocalDBSteps.versionStep);
        return steps;
    }

    private static Dictionary<string, string> _prefs = new();

    internal static void Quiet(bool newPrefs = true)
    {
        if (newPrefs) _prefs = new Dictionary<string, string>();
        DataHost.logSink = (_, _) => { };
        DataHost.UseMemoryPrefs(_prefs);
        DataHost.assetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The game's class-level state as at process start, on the same folder and preferences.</summary>
    internal static void ClearModels()
    {
        var data = DataHost.dataPath;
        GameReset.ResetAll();
        Quiet(newPrefs: false);
        DataHost.dataPath = data;
    }

    internal void NewFolder()
    {
        _folder = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        DataHost.dataPath = _folder;
        ClearModels();
        new AchievementsManager().Wake();
    }

    internal void DeleteFolder()
    {
        LocalDB.CloseAll();
        try { Directory.Delete(_folder, true); } catch { /* temp folder; the system cleans it */ }
    }

    internal static void RunInit()
    {
        var task = LocalDB.Init();
        while (task.MoveNext()) { }
    }

    // ---- The whole load, cold

    [IterationSetup(Target = nameof(Cold))]
    public void ColdSetup()
    {
        Quiet();
        NewFolder();
    }

    [IterationCleanup(Target = nameof(Cold))]
    public void ColdCleanup() => DeleteFolder();

    [Benchmark]
    public void Cold() => RunInit();

    // ---- The whole load, warm: the player file and the private game file are there

    [GlobalSetup(Target = nameof(Warm))]
    public void WarmGlobalSetup() => PlayedBefore();

    /// <summary>A data folder after one start and a little play.</summary>
    internal void PlayedBefore()
    {
        Quiet();
        NewFolder();
        RunInit();
        AreaModel.Unlock("lounge");
        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) ContentModel.Unlock(pack);
        PropModel.Create("radio");
        UserPrefsModel.AddCoins(1234);
    }

    [GlobalCleanup(Target = nameof(Warm))]
    public void WarmGlobalCleanup() => DeleteFolder();

    [IterationSetup(Target = nameof(Warm))]
    public void WarmSetup()
    {
        ClearModels();
        new AchievementsManager().Wake();
    }

    [Benchmark]
    public void Warm() => RunInit();
}
