/*
 * Times one step of a warm load by itself: BenchmarkDotNet runs the benchmark once per step name,
 * and before each iteration the class-level state is cleared and the earlier steps are replayed on
 * the same played-in folder.
 */
using BenchmarkDotNet.Attributes;
using Mossden.Data;

namespace Mossden.Bench.Data;

/// <summary>Each step of a warm start-up load on its own; the steps before it run untimed.</summary>
[MemoryDiagnoser]
public class StartupStepBench
{
    private readonly StartupLoadBench _load = new();
    private LoadStep _step;

    public static IEnumerable<string> StepNames() => StartupLoadBench.Steps().Select(s => s.name);

    [ParamsSource(nameof(StepNames))]
    public string Step { get; set; }

    [GlobalSetup]
    public void GlobalSetup() => _load.PlayedBefore();

    [GlobalCleanup]
    public void GlobalCleanup() => _load.DeleteFolder();

    [IterationSetup]
    public void IterationSetup()
    {
        StartupLoadBench.ClearModels();
        new AchievementsManager().Wake();
        foreach (var step in StartupLoadBench.Steps())
        {
            // Steps() builds a new list on each call, so the chosen step is matched by name and
            // kept unrun for OneStep.
            if (step.name == Step) { _step = step; break; }
            LocalDBSteps.RunStep(step);
        }
    }

    [Benchmark]
    public void OneStep() => LocalDBSteps.RunStep(_step);
}
