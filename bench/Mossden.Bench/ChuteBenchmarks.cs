using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.MiniGames.Glimmerchute;
using Mossden.Scenes;
using Mossden.Shell;

namespace Mossden.Bench;

/// <summary>
/// One headless frame of the ice slide in play, reached through the real start-up, with a finger that
/// dives downhill and lets go uphill. Each iteration starts just after a ground build (and the frame that
/// gives its coins their colliders) and runs fewer frames than the next build needs, so the frames slide,
/// collect and free coins and follow the camera without building. Play time is held below 40 s and the
/// speed below 55, so the run never ends nor transforms.
/// </summary>
[MemoryDiagnoser]
public class ChuteBenchmarks
{
    /// <summary>Frames an iteration runs; the ground is built about every 70.</summary>
    public const int FramesPerIteration = 24;

    private GlimmerchuteLevel level;
    private int builtAt;
    private int builds;

    [GlobalSetup]
    public void Setup()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(1280, 720), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        SceneRegistry.RegisterAll();
        // the autoplay taps the start; then a finger fed straight into the input dives downhill and lets go
        // uphill (the autoplay's would queue a task per press, counted against the frame)
        using (new MiniGameAutoplay(7))
            level = RunnerStart.Play<GlimmerchuteLevel>(SceneRegistry.Glimmerchute, l => l.mGameState == GChuteGameState.Play);
        Input.feeding += Dive;
        // Every readout the held speeds show, once: the number table keeps each text it has made.
        for (int h = 0; h <= 20000; h++) NumberText.Get(h / 100f);
        // Some seconds of sliding: the coins are out and every pool and list has its size.
        for (int i = 0; i < 900; i++) Hold();
        if (!level.IsAlive() || !EngineObject.FindObjectOfType<CoinManager>().mCoins.Exists(c => c.activeSelf))
            throw new InvalidOperationException("no coins out");
    }

    private void Dive()
    {
        var body = level != null && level.IsAlive() ? level.character?.mRigidBody : null;
        Input.FeedPointer(0, new Vector2(Screen.width * 0.5f, Screen.height * 0.35f), body != null && body.velocity.Y < 0f);
    }

    private void Hold()
    {
        EngineLoop.Step();
        if (level.levelTimer > 40f) level.levelTimer = 10f;
        var body = level.character.mRigidBody;
        float speed = body.velocity.Length();
        if (speed > 55f) body.velocity *= 40f / speed;
    }

    [IterationSetup(Target = nameof(ChuteFrame))]
    public void NextToABuild()
    {
        var terrain = level.mTerrainManager;
        int index = terrain.mCurrentTerrainObjectIndex;
        for (int i = 0; i < 600 && terrain.mCurrentTerrainObjectIndex == index; i++) Hold();
        // and the frame after, whose physics step gives the new coins their colliders
        Hold();
        builtAt = terrain.mCurrentTerrainObjectIndex;
    }

    [IterationCleanup(Target = nameof(ChuteFrame))]
    public void CountBuilds()
    {
        if (level.mTerrainManager.mCurrentTerrainObjectIndex != builtAt) builds++;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (builds > 0) Console.WriteLine("// ChuteFrame: " + builds + " iterations held a ground build");
        Input.feeding -= Dive;
        EngineLoop.Shutdown();
    }

    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void ChuteFrame()
    {
        for (int i = 0; i < FramesPerIteration; i++) Hold();
    }
}

/// <summary>
/// One build of the hills into a mesh object with its loop collider, as the ground manager makes them, and the
/// physics step that takes the new outline (in an otherwise empty world).
/// </summary>
[MemoryDiagnoser]
public class ChuteTerrainBenchmarks
{
    private MeshTerrain terrain;
    private MeshFilter filter;

    [GlobalSetup]
    public void Setup()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new HeadlessBackend(1280, 720), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        Rand.Seed(3);
        terrain = new MeshTerrain(null, new TerrainGenerator(1280, 720));
        var go = new GameObject("mesh0");
        filter = go.AddComponent<MeshFilter>();
        var col = go.AddComponent<PolygonCollider2D>();
        col.closedLoop = true;
        col.sharedMaterial = new PhysicsMaterial2D(0.001f, 0f);
        col.pathCount = 0;
        go.AddComponent<MeshRenderer>();
        for (int i = 0; i < 20; i++) Build();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Shutdown();

    [Benchmark]
    public void TerrainBuild() => Build();

    private void Build()
    {
        terrain.GenerateMeshWithWidth(0f, filter);
        // the collider takes its new path with the next physics step, as in play
        Physics2D.Simulate(Time.fixedDeltaTime);
    }
}
