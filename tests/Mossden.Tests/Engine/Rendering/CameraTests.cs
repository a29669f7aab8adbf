/*
 * Checks the mapping between world, screen and window coordinates, and which camera counts as the
 * main one. The camera tests need a host, since they build game objects, while Letterbox is plain
 * arithmetic and runs without one. Screen points have their origin at the bottom left, and window
 * points at the top left, so the letterbox flips the y axis as well as scaling and shifting.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class CameraTests
{
    /// <summary>
    /// The size is half the visible height in units. At 3.6 a 720-pixel height gives 720 / 7.2 =
    /// 100 pixels a unit, as does 6.4 at 1280; size 5 gives 72.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 3.6f)]
    [InlineData(720, 1280, 6.4f)]
    [InlineData(1280, 720, 5f)]
    public void ScreenAndWorldRoundTripInBothOrientations(int w, int h, float size)
    {
        using var host = TestHost.Start(width: w, height: h);
        var go = new GameObject("cam") { tag = "MainCamera" };
        go.transform.position = new Vector3(2.5f, -1f, -10f);
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = size;
        host.Step();
        Assert.Same(cam, Camera.main);
        Assert.Equal(w / (float)h, cam.aspect, 4);

        // The camera's position is the middle of the screen; the top edge is size units above it.
        var mid = cam.WorldToScreenPoint(new Vector3(2.5f, -1f, 0));
        Assert.Equal(w / 2f, mid.X, 3);
        Assert.Equal(h / 2f, mid.Y, 3);
        // The z of 10 is the distance in front of the camera, which stands at -10, so the world
        // point has z 0.
        var top = cam.ScreenToWorldPoint(new Vector3(w / 2f, h, 10));
        Assert.Equal(-1f + size, top.Y, 4);
        Assert.Equal(0f, top.Z, 4);

        foreach (var p in new[] { new Vector3(0, 0, 0), new Vector3(17, 300, 0), new Vector3(w - 1, h - 1, 0) })
        {
            var back = cam.WorldToScreenPoint(cam.ScreenToWorldPoint(p));
            Assert.Equal(p.X, back.X, 2);
            Assert.Equal(p.Y, back.Y, 2);
        }
    }

    /// <summary>
    /// For the portrait canvas the scale is 720 / 1280 = 0.5625, so it is 405 pixels wide and each
    /// bar is (1280 - 405) / 2 = 437.5.
    /// </summary>
    [Theory]
    // window, canvas, a window point, the screen point it should map to
    [InlineData(1280, 720, 1280, 720, 0, 0, 0, 720)]
    [InlineData(1920, 1080, 1280, 720, 960, 540, 640, 360)]
    // Portrait canvas in a landscape window: bars left and right.
    [InlineData(1280, 720, 720, 1280, 640, 0, 360, 1280)]
    [InlineData(1280, 720, 720, 1280, 437.5f, 720, 0, 0)]
    // Landscape canvas in a tall window: bars above and below.
    [InlineData(800, 1000, 1280, 720, 0, 275, 0, 720)]
    public void LetterboxMapsWindowPixelsToCanvasPoints(float ww, float wh, float cw, float ch, float wx, float wy, float sx, float sy)
    {
        // In the tall window the scale is 800 / 1280 = 0.625. The canvas is 450 pixels high and
        // starts at (1000 - 450) / 2 = 275, where screen y is 720.
        var lb = new Letterbox(new Vector2(ww, wh), new Vector2(cw, ch));
        var s = lb.WindowToScreen(new Vector2(wx, wy));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        var back = lb.ScreenToWindow(s);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }

    [Fact]
    public void PointsOnTheBarsAreOffTheCanvas()
    {
        var lb = new Letterbox(new Vector2(1280, 720), new Vector2(720, 1280));
        // The left bar reaches to x = 437.5, so 100 lies on it, while 640 is the middle of the
        // canvas.
        Assert.False(lb.OnCanvas(new Vector2(100, 360)));
        Assert.True(lb.OnCanvas(new Vector2(640, 360)));
        Assert.Equal(720f / 1280f, lb.scale, 5);
    }

    [Fact]
    public void MainIsTheTaggedCameraAndADisabledOneIsSkipped()
    {
        using var host = TestHost.Start();
        var plain = new GameObject("plain").AddComponent<Camera>();
        var tagged = new GameObject("tagged") { tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.main);
        // Without an enabled tagged camera, main falls back to an untagged one.
        tagged.enabled = false;
        Assert.Same(plain, Camera.main);
        plain.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }
}
