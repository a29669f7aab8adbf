/*
 * Compares drawing through the engine with calling Raylib directly for the same picture. The two
 * engine benchmarks share StartEngine and the scene made by Build, and differ only in whether the
 * backend keeps its frames. The bare benchmark does its layout, sorting and text measuring in
 * BareSetup, so its timed part is little more than draw calls. Build and BareSetup must use the
 * same seed, order of random draws, formulas and texts, or the figures no longer describe equal
 * work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Mossden.Art;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Raylib_cs;
using EColor = Mossden.Engine.Core.Color;

namespace Mossden.Bench;

/// <summary>
/// One drawn frame in the real window: 2,000 sprites across four sorting layers and 50 text labels, through the
/// engine, beside the bare form: Raylib-cs drawing the same pictures, places and texts straight to the window.
/// Needs a display: <c>xvfb-run -a dotnet run -c Release --project bench/Mossden.Bench -- --filter '*Render*'</c>.
/// </summary>
[MemoryDiagnoser]
public class RenderBenchmarks
{
    /// <summary>
    /// Both forms pick a layer by index into this array; the drawing order comes from each name's
    /// sorting value, not from its place here.
    /// </summary>
    private static readonly string[] layers = ["Background", "Default", "Props", "Drag"];
    private string dataDir;

    [GlobalSetup(Target = nameof(DrawFrame))]
    public void Setup() => StartEngine(keepFrames: false);

    /// <summary>The engine keeping each frame off-screen for screenshots, as every frame was drawn before.</summary>
    [GlobalSetup(Target = nameof(DrawFrameKept))]
    public void SetupKept() => StartEngine(keepFrames: true);

    /// <summary>
    /// The scene is loaded and stepped 120 times before timing, so start-up and first-use work stay
    /// out of the measured frames.
    /// </summary>
    private void StartEngine(bool keepFrames)
    {
        dataDir = Path.Combine(Path.GetTempPath(), "mossden-bench-" + Guid.NewGuid().ToString("N"));
        EngineLoop.Start(new RaylibBackend(paced: false) { keepsFrames = keepFrames }, new EngineOptions { dataDir = dataDir, logToConsole = false, logToFile = false });
        Mossden.Engine.Platform.Screen.orientation = Mossden.Engine.Platform.ScreenOrientation.LandscapeLeft;
        SceneManager.Register("RenderBench", 0, _ => Build());
        SceneManager.LoadScene("RenderBench");
        for (int i = 0; i < 120; i++) EngineLoop.Step();
    }

    private static void Build()
    {
        // keep in step with BareSetup
        ArtLibrary.RegisterAll();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(0, 0, -10);
        cam.orthographicSize = 3.6f;
        var sprites = new[] { ArtLibrary.Slug, ArtLibrary.Mushroom, ArtLibrary.SunSprite, ArtLibrary.Cloud }.Select(SpriteLibrary.Load).ToArray();
        // Each sprite takes three numbers from the seeded generator, in the order x, y, sorting
        // order. BareSetup takes them the same way; one extra or swapped draw would shift all
        // later sprites.
        var rng = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("S" + i);
            go.transform.position = new Vector3((float)(rng.NextDouble() * 12 - 6), (float)(rng.NextDouble() * 7 - 3.5), 0);
            go.transform.localScale = new Vector3(0.3f, 0.3f, 1);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprites[i % sprites.Length];
            // There are four pictures and four layers, both chosen by i % 4, so each layer holds a
            // single picture: sprite 5 is a Mushroom on Default.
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
            // Lays out five columns 260 apart and ten rows 62 apart, with y growing upwards: label
            // 7 lands at (0, -238).
            rt.anchoredPosition = new Vector2(-520 + (i % 5) * 260, -300 + (i / 5) * 62);
            var t = go.AddComponent<Text>();
            // Even labels carry a colour tag and so exercise rich text; odd ones are a single
            // plain run.
            t.text = i % 2 == 0 ? "Slug " + i + " <color=#ffcc00>Lv " + (i % 10) + "</color>" : "Coins: " + (i * 125);
            t.fontSize = 18 + i % 3 * 6;
            t.alignment = TextAnchor.MiddleCenter;
            t.color = Palette.Ink;
        }
    }

    [Benchmark]
    public void DrawFrame() => EngineLoop.Step();

    [Benchmark]
    public void DrawFrameKept() => EngineLoop.Step();

    [GlobalCleanup(Targets = [nameof(DrawFrame), nameof(DrawFrameKept)])]
    public void Cleanup()
    {
        EngineLoop.Shutdown();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    // ---- The bare form

    private readonly record struct BareSprite(int texture, Rectangle source, Rectangle dest, int layer, int order, int index);
    /// <summary>
    /// The font field is the pixel size, which serves both as the key into bareFonts and as the
    /// size to draw at.
    /// </summary>
    private readonly record struct BarePart(int font, string text, System.Numerics.Vector2 at, Raylib_cs.Color color);

    private Raylib_cs.Texture2D[] bareTextures;
    private BareSprite[] bareSprites;
    private readonly Dictionary<int, Raylib_cs.Font> bareFonts = new();
    private readonly List<BarePart> bareParts = new();

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public unsafe void BareSetup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        // The window must be open before any texture or font is loaded, since those uploads need
        // its graphics context.
        Raylib.InitWindow(1280, 720, "Mossden");
        Raylib.SetTargetFPS(0);
        ArtLibrary.RegisterAll();
        var sprites = new[] { ArtLibrary.Slug, ArtLibrary.Mushroom, ArtLibrary.SunSprite, ArtLibrary.Cloud }.Select(SpriteLibrary.Load).ToArray();
        bareTextures = sprites.Select(sp =>
        {
            var tex = (Mossden.Engine.Rendering.Texture2D)sp.texture;
            // The managed pixels are pinned only while they are uploaded; the image merely borrows
            // them, so it is not unloaded.
            fixed (byte* px = tex.pixels)
            {
                var img = new Raylib_cs.Image { Data = px, Width = tex.width, Height = tex.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var t = Raylib.LoadTextureFromImage(img);
                Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
                return t;
            }
        }).ToArray();
        // the same random places as Build: 100 pixels a unit (orthographic size 3.6 on 720 rows), centre at the middle
        var rng = new Random(7);
        var list = new List<BareSprite>();
        for (int i = 0; i < 2000; i++)
        {
            float x = (float)(rng.NextDouble() * 12 - 6), y = (float)(rng.NextDouble() * 7 - 3.5);
            int k = i % sprites.Length;
            var sp = sprites[k];
            float w = sp.rect.width * 0.3f, h = sp.rect.height * 0.3f;
            // A negative source width makes Raylib draw the picture mirrored, which matches flipX
            // on every third sprite.
            var src = new Rectangle(0, 0, i % 3 == 0 ? -sp.rect.width : sp.rect.width, sp.rect.height);
            // Screen y grows downwards, so y is subtracted, and half the size is taken off because
            // the rectangle starts at its top left corner. A sprite at (1, 2) is centred on pixel
            // (740, 160).
            var dst = new Rectangle(640 + x * 100 - w / 2, 360 - y * 100 - h / 2, w, h);
            list.Add(new BareSprite(k, src, dst, i % layers.Length, rng.Next(0, 20), i));
        }
        int Layer(int i) => SortingLayer.GetLayerValueFromName(layers[i]);
        // Sorts once, outside the timing, by layer value, then sorting order, then creation index
        // to settle ties.
        bareSprites = list.OrderBy(b => Layer(b.layer)).ThenBy(b => b.order).ThenBy(b => b.index).ToArray();

        var font = Mossden.Engine.Rendering.Font.Default;
        for (int i = 0; i < 50; i++)
        {
            int size = 18 + i % 3 * 6;
            // The labels use three sizes, 18, 24 and 30, so three fonts are rasterised and then
            // shared.
            if (!bareFonts.ContainsKey(size))
                fixed (byte* data = font.data)
                fixed (int* cps = font.codepoints)
                fixed (byte* ext = ".ttf\0"u8)
                {
                    var f = Raylib.LoadFontFromMemory((sbyte*)ext, data, font.data.Length, size, cps, font.codepoints.Length);
                    Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
                    bareFonts[size] = f;
                }
            // The label position of Build turned into pixels, with y flipped: label 7 gives x =
            // 640 and y = 360 + 300 - 62 = 598.
            var centre = new System.Numerics.Vector2(640 - 520 + (i % 5) * 260, 360 + 300 - (i / 5) * 62);
            var ink = ToRl(Palette.Ink);
            if (i % 2 == 0)
            {
                string a = "Slug " + i + " ", b = "Lv " + (i % 10);
                // DrawTextEx takes one colour per call, so the tagged label becomes two parts.
                // Both widths are measured first so that the pair is centred as one line, the
                // second part starting where the first ends.
                float wa = Raylib.MeasureTextEx(bareFonts[size], a, size, 0).X, wb = Raylib.MeasureTextEx(bareFonts[size], b, size, 0).X;
                var at = new System.Numerics.Vector2(centre.X - (wa + wb) / 2, centre.Y - size / 2f);
                bareParts.Add(new BarePart(size, a, at, ink));
                bareParts.Add(new BarePart(size, b, at + new System.Numerics.Vector2(wa, 0), new Raylib_cs.Color(255, 204, 0, 255)));
            }
            else
            {
                string a = "Coins: " + (i * 125);
                float wa = Raylib.MeasureTextEx(bareFonts[size], a, size, 0).X;
                bareParts.Add(new BarePart(size, a, new System.Numerics.Vector2(centre.X - wa / 2, centre.Y - size / 2f), ink));
            }
        }
        // Runs the timed method itself as a warm-up, after all sprites and text parts are in
        // place.
        for (int i = 0; i < 60; i++) BareRaylibFrame();
    }

    private static Raylib_cs.Color ToRl(EColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(49, 77, 121, 255));
        var white = new Raylib_cs.Color(255, 255, 255, 255);
        // Sprites go first in their sorted order and texts after them, so the labels lie on top as
        // the canvas does.
        foreach (var s in bareSprites) Raylib.DrawTexturePro(bareTextures[s.texture], s.source, s.dest, System.Numerics.Vector2.Zero, 0, white);
        foreach (var p in bareParts) Raylib.DrawTextEx(bareFonts[p.font], p.text, p.at, p.font, 0, p.color);
        Raylib.EndDrawing();
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void BareCleanup()
    {
        // Textures and fonts are released while the window is still open, because closing it ends
        // the graphics context they belong to.
        foreach (var t in bareTextures) Raylib.UnloadTexture(t);
        foreach (var f in bareFonts.Values) Raylib.UnloadFont(f);
        Raylib.CloseWindow();
    }
}
