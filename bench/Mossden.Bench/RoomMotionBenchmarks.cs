/*
 * Measures the cost of one engine step in a populated 2D room. BenchmarkDotNet runs Setup for each
 * parameter value: it starts the engine headless, registers Build as the scene's builder, loads
 * the scene and steps past the opening frames. Frame then advances that same live room by one step
 * per call, so its state carries over between calls, until Cleanup stops the engine and removes
 * its data directory.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossden.Engine.Animations;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;

namespace Mossden.Bench;

/// <summary>
/// One headless frame of a busy room: 12 animated slugs and 40 items moved by position through 20 static trigger
/// areas, 5 dynamic balls on terrain, a particle system and 20 running tweens that scale items (their colliders
/// follow the scale). <see cref="ScaledItems"/> 0 is the same room with the items left at their size, beside it.
/// </summary>
[MemoryDiagnoser]
public class RoomMotionBenchmarks
{
    private string dataDir;

    [Params(0, 20)]
    public int ScaledItems { get; set; }

    private sealed class Drifter : Behaviour
    {
        private float phase;
        /// <summary>
        /// The starting x serves only as the phase: Update overwrites x, so objects that start on
        /// the same x move together.
        /// </summary>
        protected internal override void Start() => phase = transform.position.X;
        protected internal override void Update()
        {
            phase += Time.deltaTime;
            var p = transform.position;
            // The sine keeps x within -8 to 8, sweeping the object across the columns of areas
            // placed from -9 to 10.
            transform.position = new Vector3(MathF.Sin(phase) * 8f, p.Y, p.Z);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneManager.Register("Room", 0, _ => Build(ScaledItems));
        SceneManager.LoadScene("Room");
        // Stepping here keeps scene building and the first frames out of the measurement.
        for (int i = 0; i < 120; i++) EngineLoop.Step();
    }

    private static void Build(int scaledItems)
    {
        for (int i = 0; i < 20; i++)
        {
            var area = new GameObject(i % 4 == 0 ? "Wall" : "Elevator" + i);
            area.transform.position = new Vector3(-9 + i, (i % 5) - 2, 0);
            var box = area.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.8f, 3f);
            box.isTrigger = true;
        }
        for (int i = 0; i < 52; i++)
        {
            var go = new GameObject(i < 12 ? "Slug" + i : "Item" + i);
            go.transform.position = new Vector3(i % 9 - 4, (i % 6) - 3, -8);
            var box = go.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.6f, 0.6f);
            box.isTrigger = true;
            go.AddComponent<Drifter>();
            // Indices 0 to 11 get a rig; with ScaledItems at 20, indices 12 to 31 get an endless
            // scale tween and 32 to 51 keep their size.
            if (i < 12)
            {
                var sa = go.AddComponent<SkeletonAnimation>();
                sa.skeletonDataAsset = SkeletonDataAsset.Load("RigAnims/Actors/Slug" + i + "/Slug" + i);
                sa.AnimationName = i % 2 == 0 ? "idle01" : "walk01";
            }
            else if (i < 12 + scaledItems) Tween.Scale(go.transform, 1.2f, 0.7f).SetLoops(-1, LoopType.Yoyo);
        }
        var ground = new GameObject("Terrain").AddComponent<EdgeCollider2D>();
        // x runs from -10 to 10.3 and y stays between -6 and -4, below the balls that start at y
        // 2.
        ground.points = Enumerable.Range(0, 30).Select(k => new Vector2(-10 + k * 0.7f, -5 + MathF.Sin(k * 0.5f))).ToArray();
        for (int i = 0; i < 5; i++)
        {
            var ball = new GameObject("Ball" + i);
            ball.transform.position = new Vector3(-6 + i * 2.5f, 2, 0);
            ball.AddComponent<CircleCollider2D>().radius = 0.3f;
            ball.AddComponent<Rigidbody2D>();
        }
        var ps = new GameObject("Sparkles").AddComponent<ParticleSystem>();
        ps.rateOverTime = 60f;
        ps.startLifetime = new Vector2(1f, 2f);
    }

    [Benchmark]
    public void Frame() => EngineLoop.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        // An IOException here, a missing directory included, does not fail the run.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
