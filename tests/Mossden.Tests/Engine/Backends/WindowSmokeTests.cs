using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Scenes;
using Raylib_cs;

namespace Mossden.Tests.Engine.Backends;

/// <summary>The real window: start-up, every placeholder scene, screenshots that show a drawn scene.</summary>
[Collection("Engine")]
[Trait("Category", "Window")]
public class WindowSmokeTests
{
    /// <summary>Distinct colours in a PNG, counted on a sparse grid.</summary>
    private static int DistinctColours(string png, out int width, out int height)
    {
        var img = Raylib.LoadImage(png);
        try
        {
            width = img.Width;
            height = img.Height;
            var colours = new HashSet<int>();
            for (int y = 0; y < img.Height; y += 3)
                for (int x = 0; x < img.Width; x += 3)
                {
                    var c = Raylib.GetImageColor(img, x, y);
                    colours.Add(c.R << 16 | c.G << 8 | c.B);
                }
            return colours.Count;
        }
        finally { Raylib.UnloadImage(img); }
    }

    /// <summary>Saves the frame and checks it shows a drawn scene rather than a blank screen.</summary>
    private static (int w, int h) Shoot(RaylibBackend backend, string dir, string file, string what)
    {
        var shot = Path.Combine(dir, file + ".png");
        Assert.True(backend.SaveScreenshot(shot), "screenshot of " + what);
        int colours = DistinctColours(shot, out var w, out var h);
        Assert.True(colours >= 40, $"{what}: only {colours} colours in {w}x{h}");
        return (w, h);
    }

    [WindowFact]
    public void TheGameRunsInTheWindowThroughItsScenesAndDrawsThem()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mossden-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var errors = new List<string>();
        try
        {
            var backend = new RaylibBackend(); // the start-up draws straight to the window
            EngineLoop.Start(backend, new EngineOptions { dataDir = Path.Combine(dir, "data"), logToConsole = true });
            Log.messageReceived += (m, _, t) => { if (t is LogType.Error or LogType.Exception) errors.Add(m); };
            try
            {
                SceneRegistry.RegisterAll();
                SceneManager.LoadScene(0);
                // The game's own start-up: splash images, the databases, then the title scene.
                int frames = 0;
                while (SceneManager.GetActiveScene().name != SceneRegistry.CoverScene && frames < 3000) frames += EngineLoop.Run(10);
                Assert.Equal(SceneRegistry.CoverScene, SceneManager.GetActiveScene().name);
                backend.keepsFrames = true; // from here frames are kept off-screen, for the shots
                EngineLoop.Run(180);
                Shoot(backend, dir, "Title", SceneRegistry.CoverScene);
                foreach (var (scene, landscape) in new[] { (SceneRegistry.CoverScene, true), (SceneRegistry.Floor1, true), (SceneRegistry.TanglerootFalls, false), (SceneRegistry.Glimmerchute, true) })
                {
                    // Turn the screen first, as the scene loader does, then load.
                    Screen.orientation = landscape ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
                    EngineLoop.Run(3);
                    Assert.Equal(landscape, Screen.width > Screen.height);
                    SceneManager.LoadScene(scene);
                    EngineLoop.Run(30);
                    var (w, h) = Shoot(backend, dir, scene, scene);
                    Assert.Equal(landscape, w > h);
                }
            }
            finally
            {
                EngineLoop.Shutdown();
            }
            Assert.Empty(errors);
        }
        finally
        {
            var keep = Environment.GetEnvironmentVariable("MOSSDEN_SMOKE_SHOTS");
            if (!string.IsNullOrEmpty(keep))
            {
                Directory.CreateDirectory(keep);
                foreach (var f in Directory.GetFiles(dir, "*.png")) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
            }
            Directory.Delete(dir, true);
        }
    }
}
