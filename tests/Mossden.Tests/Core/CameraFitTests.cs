/*
 * Checks how CameraFit sizes an orthographic camera and where it puts its nine anchor points. Rig
 * builds a camera with a fit on the same object and runs the computation once, and each test
 * compares the camera's size, the fit's Width and Height or its anchors with numbers worked out by
 * hand. The GameHost field gives every test a fresh engine and is disposed after it.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class CameraFitTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The aspect is set by hand, so the results don't depend on the host's window, and every input
    /// is in place before StartComputation reads it.
    /// </summary>
    private static (Camera cam, CameraFit fit) Rig(float aspect, float units, bool landscape, Vector3 at, bool orthographic = true)
    {
        var go = new GameObject("Main Camera");
        go.transform.position = at;
        var cam = go.AddComponent<Camera>();
        cam.aspect = aspect;
        cam.orthographic = orthographic;
        var fit = go.AddComponent<CameraFit>();
        fit.UnitsForWidth = units;
        fit.isLandscape = landscape;
        fit.StartComputation();
        return (cam, fit);
    }

    /// <summary>
    /// The orthographic size is half the view's height. Upright with aspect 0.5 and 10 units, the
    /// width is 10, the height 10 / 0.5 = 20 and the size 10. Lying wide with aspect 16:9 and 7.2
    /// units, the height is 7.2, the size 3.6 and the width 7.2 * 16 / 9 = 12.8.
    /// </summary>
    [Theory]
    // Upright: the width spans the units.
    [InlineData(0.5f, 10f, false, 0f, 0f, 10f, 10f, 20f)]
    // Lying wide: the height spans the units.
    [InlineData(2f, 10f, true, 0f, 0f, 5f, 20f, 10f)]
    [InlineData(16f / 9f, 7.2f, true, 3f, -1f, 3.6f, 12.8f, 7.2f)]
    public void The_view_spans_the_units_and_the_anchors_sit_on_its_edges(float aspect, float units, bool landscape, float x, float y, float size, float width, float height)
    {
        var (cam, fit) = Rig(aspect, units, landscape, new Vector3(x, y, -10f));

        Assert.Equal(size, cam.orthographicSize, 4);
        Assert.Equal(width, fit.Width, 4);
        Assert.Equal(height, fit.Height, 4);
        float w = width / 2, h = height / 2;
        // The anchors are centred on the camera's x and y but lie at z 0, although the camera
        // stands at z -10.
        var expected = new[]
        {
            (fit.BottomLeft, new Vector3(x - w, y - h, 0)), (fit.BottomCenter, new Vector3(x, y - h, 0)), (fit.BottomRight, new Vector3(x + w, y - h, 0)),
            (fit.MiddleLeft, new Vector3(x - w, y, 0)), (fit.MiddleCenter, new Vector3(x, y, 0)), (fit.MiddleRight, new Vector3(x + w, y, 0)),
            (fit.TopLeft, new Vector3(x - w, y + h, 0)), (fit.TopCenter, new Vector3(x, y + h, 0)), (fit.TopRight, new Vector3(x + w, y + h, 0)),
        };
        foreach (var (actual, want) in expected) Assert.True(Vector3.Distance(actual, want) < 1e-4f, actual + " != " + want);
        Assert.Same(fit, CameraFit.Instance);
    }

    [Fact]
    public void A_perspective_camera_or_none_is_left_alone()
    {
        var (cam, fit) = Rig(2f, 10f, true, Vector3.Zero, orthographic: false);
        Assert.Equal(5f, cam.orthographicSize);
        Assert.Equal(0f, fit.Width);
        // The shared instance stays null when the computation finds no orthographic camera to work
        // with.
        Assert.Null(CameraFit.Instance);

        var bare = new GameObject("NoCamera").AddComponent<CameraFit>();
        bare.StartComputation();
        Assert.Equal(0f, bare.Height);
        Assert.Null(CameraFit.Instance);
    }

    [Fact]
    public void The_anchors_stay_where_they_were_computed_when_the_camera_moves()
    {
        var (cam, fit) = Rig(2f, 10f, true, Vector3.Zero);
        cam.transform.position = new Vector3(5f, 0f, -10f);
        // The camera has moved 5 to the right, yet the centre is still the old one until
        // StartComputation runs again.
        Assert.Equal(Vector3.Zero, fit.MiddleCenter);
        fit.StartComputation();
        Assert.Equal(new Vector3(5f, 0f, 0f), fit.MiddleCenter);
    }
}
