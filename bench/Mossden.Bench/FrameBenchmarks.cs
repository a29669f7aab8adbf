/*
 * Measures the engine's own cost per frame with a headless backend, in a scene of plain objects
 * where a few move and run a coroutine. Setup registers and loads the scene, then steps the loop
 * until behaviours have started and their tasks are cycling. The benchmark advances that same
 * scene one step at a time, so its state carries on from call to call.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Bench;

/// <summary>One headless frame of a scene with 500 objects, 50 of them running behaviours with tasks.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private string dataDir;

    private sealed class Wanderer : Behaviour
    {
        /// <summary>
        /// One wait object serves every Wanderer, so a lap of Blink allocates no new one.
        /// </summary>
        private static readonly WaitForSeconds shortWait = new(0.1f);
        private float phase;

        protected internal override void Start()
        {
            // Starting from the world X gives each wanderer its own phase: item 10 in room 2
            // starts at 20 + 3 = 23.
            phase = transform.position.X;
            StartCoroutine(Blink());
        }

        protected internal override void Update()
        {
            phase += Time.deltaTime;
            transform.localPosition = new Vector3(MathF.Sin(phase), MathF.Cos(phase), 0f);
        }

        private IEnumerator Blink()
        {
            while (true)
            {
                yield return null;
                yield return shortWait;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneManager.Register("Bench", 0, _ => Build());
        SceneManager.LoadScene("Bench");
        for (int i = 0; i < 240; i++) EngineLoop.Step();
    }

    /// <summary>10 rooms of 50 objects each: a root, 49 children, every tenth object with a behaviour.</summary>
    private static void Build()
    {
        for (int room = 0; room < 10; room++)
        {
            var root = new GameObject("Room" + room);
            root.transform.position = new Vector3(room * 10, 0, 0);
            for (int i = 0; i < 49; i++)
            {
                var go = new GameObject("Item" + i);
                go.transform.SetParent(root.transform, false);
                // Fills a 7 by 7 grid under the root: item 10 sits at column 3, row 1.
                go.transform.localPosition = new Vector3(i % 7, i / 7, 0);
                if (i % 10 == 0) go.AddComponent<Wanderer>();
            }
        }
    }

    [Benchmark]
    public void Frame() => EngineLoop.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
