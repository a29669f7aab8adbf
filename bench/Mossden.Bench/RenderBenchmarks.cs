using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossden.Art;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Bench;

/// <summary>
/// One drawn frame in the real window: 2,000 sprites across four sorting layers and 50 text labels.
/// Needs a display: <c>xvfb-run -a dotnet run -c Release --project bench/Mossden.Bench -- --filter '*Render*'</c>.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    private static readonly string[] layers = ["Background", "Default", "Props", "Drag"];
    private string dataDir;

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new RaylibBackend(paced: false), new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        Mossden.Engine.Platform.Screen.orientation = Mossden.Engine.Platform.ScreenOrientation.LandscapeLeft;
        SceneManager.Register("RenderBench", 0, _ => Build());
        SceneManager.LoadScene("RenderBench");
        for (int i = 0; i < 120; i++) EngineLoop.Step();
    }

    private static void Build()
    {
        ArtLibrary.RegisterAll();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        cam.orthographicSize = 3.6f;
        var sprites = new[] { ArtLibrary.Slug, ArtLibrary.Mushroom, ArtLibrary.SunSprite, ArtLibrary.Cloud }.Select(SpriteLibrary.Load).ToArray();
        var rng = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("S" + i);
            go.transform.position = new Vector3((float)(rng.NextDouble() * 12 - 6), (float)(rng.NextDouble() * 7 - 3.5), 0);
            go.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprites[i % sprites.Length];
            sr.sortingLayerName = layers[i % layers.Length];
            sr.sortingOrder = rng.Next(0, 20);
            sr.flipX = i % 3 == 0;
        }
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Label" + i);
            var rt = go.AddComponent<RectTransform>();
            rt.SetParent(canvas.transform, false);
            rt.sizeDelta = new Vector2(240, 40);
            rt.anchoredPosition = new Vector2(-520 + (i % 5) * 260, -300 + (i / 5) * 62);
            var t = go.AddComponent<Text>();
            t.text = i % 2 == 0 ? "Slug " + i + " <color=#ffcc00>Lv " + (i % 10) + "</color>" : "Coins: " + (i * 125);
            t.fontSize = 18 + i % 3 * 6;
            t.alignment = TextAnchor.MiddleCenter;
            t.color = Palette.Ink;
        }
    }

    [Benchmark]
    public void DrawFrame() => EngineLoop.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
