/*
 * Checks that sprites loaded inside a PaintInBackground scope are handed out before they are
 * painted. With workers on, a worker thread paints the picture, drawing skips it until it is done,
 * and reading its texture waits. With workers off, the first read paints it on the calling thread.
 * The paintOnWorkers switch and the library's entries are static, so both are put back around each
 * test.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class BackgroundPaintingTests : IDisposable
{
    private readonly TestHost host = TestHost.Start();

    public BackgroundPaintingTests() => SpriteLibrary.Reset();

    public void Dispose()
    {
        // Drops the override a test may have set, so it doesn't carry over to the next test.
        SpriteLibrary.paintOnWorkers = null;
        SpriteLibrary.Reset();
        host.Dispose();
    }

    private static Sprite Square(string name, int size, Color c)
    {
        var p = new PixelPainter(size, size);
        p.Clear(c);
        return p.ToSprite(name);
    }

    [Fact]
    public void AWorkerPaintsThePictureAndDrawingWaitsForItWithoutStopping()
    {
        SpriteLibrary.paintOnWorkers = true;
        // Holds the painter inside its callback, so the test can look at the sprite while it is
        // certainly unfinished.
        using var gate = new ManualResetEventSlim(false);
        // -1 means the painter hasn't started. The painter writes it from its own thread, hence
        // the volatile read in the wait below.
        int paintedOn = -1;
        SpriteLibrary.Register("Sprites/Splash/Big", () =>
        {
            paintedOn = Environment.CurrentManagedThreadId;
            gate.Wait();
            return Square("Big", 16, Color.red);
        });
        var device = RecordingDevice.Attach(host);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Picture");
        go.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        var image = go.AddComponent<Image>();

        Sprite sprite;
        // The scope covers only the Load call; the painting goes on after it has closed.
        using (SpriteLibrary.PaintInBackground()) sprite = SpriteLibrary.Load("Sprites/Splash/Big");
        image.sprite = sprite;
        Assert.Same(sprite, SpriteLibrary.Load("Sprites/Splash/Big")); // cached at once
        Assert.False(sprite.isReady);
        host.Step(2);
        Assert.DoesNotContain(device.draws, d => d.kind == "quad"); // not there yet: nothing drawn, no white box

        // A busy machine may not have started the worker yet; reading then paints on the caller instead.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref paintedOn) != -1, TimeSpan.FromSeconds(60)));
        gate.Set();
        // The gate must be open by now: this read blocks until the painter returns, and the
        // painter waits on the gate.
        Assert.Equal(16, sprite.texture.width); // reading it waits for the worker
        Assert.True(sprite.isReady);
        Assert.NotEqual(Environment.CurrentManagedThreadId, paintedOn);
        Assert.Equal("Big", sprite.name);
        host.Step(1);
        Assert.Contains(device.draws, d => d.kind == "quad" && d.texture == sprite.texture);
        device.Dispose();
    }

    [Fact]
    public void WithoutWorkersTheFirstUsePaintsItAndAFailureIsTheLoggedPlaceholder()
    {
        int calls = 0;
        SpriteLibrary.Register("Sprites/Loading/Map", () => { calls++; return Square("Map", 8, Color.white); });
        SpriteLibrary.Register("Sprites/Loading/Broken", () => throw new InvalidOperationException("no paint"));
        Sprite map, broken;
        using (SpriteLibrary.PaintInBackground())
        {
            map = SpriteLibrary.Load("Sprites/Loading/Map");
            broken = SpriteLibrary.Load("Sprites/Loading/Broken");
        }
        Assert.Equal(0, calls); // headless: painted when first used, on the main thread
        // Reading the rectangle is the first use and sets off the painting. The second read, for
        // the height, doesn't paint again, so the count is 1.
        Assert.Equal(new Vector2(8, 8), new Vector2(map.rect.width, map.rect.height));
        Assert.Equal(1, calls);
        // The painter's exception doesn't reach the reader: it gets a 64-pixel picture, and the
        // message goes to the error log.
        Assert.Equal(64, broken.texture.width); // the magenta placeholder
        Assert.Contains(host.errors, e => e.Contains("Painter for 'Sprites/Loading/Broken' failed: no paint"));
        // outside the scope loading paints at once, as always
        SpriteLibrary.Register("Sprites/Loading/Now", () => Square("Now", 4, Color.white));
        Assert.True(SpriteLibrary.Load("Sprites/Loading/Now").isReady);
    }
}
