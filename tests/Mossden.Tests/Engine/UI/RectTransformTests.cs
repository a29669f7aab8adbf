/*
 * Checks the rectangle arithmetic of UI transforms: anchors, pivots, offsets, stretching and
 * copying. Most tests use a 1280x720 screen canvas, whose centre is at (640, 360), and compare
 * world positions worked out by hand. A frame is stepped where the canvas must take on the
 * screen's size; changes to a rectangle itself are read back directly.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class RectTransformTests
{
    [Fact]
    public void ScreenCanvasCoversTheScreenAndChildrenSitOnTheirAnchors()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        host.Step();
        Assert.Equal(new Vector3(640, 360, 0), canvas.transform.position);
        var topRight = UiKit.Rect(canvas, "corner", new Vector2(-10, -20), new Vector2(100, 50));
        topRight.anchorMin = topRight.anchorMax = Vector2.One;
        // Set again after the anchors have moved, so that it counts from the top right corner:
        // 1280 - 10 and 720 - 20.
        topRight.anchoredPosition = new Vector2(-10, -20);
        Assert.Equal(new Vector3(1270, 700, 0), topRight.position);
    }

    [Fact]
    public void TurningTheScreenKeepsAnchoredPositionsAndStretchesStretchedChildren()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var bar = UiKit.Rect(canvas, "bar", Vector2.Zero, Vector2.Zero);
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = new Vector2(1, 1);
        bar.pivot = new Vector2(0.5f, 1);
        // On an axis where the anchors are apart, the size is added to the distance between them:
        // 1280 - 40 = 1240 wide. The height has a single anchor line and stays 100.
        bar.sizeDelta = new Vector2(-40, 100);
        bar.anchoredPosition = new Vector2(0, -10);
        var badge = UiKit.Rect(bar, "badge", new Vector2(5, -5), new Vector2(30, 30));
        badge.anchorMin = badge.anchorMax = new Vector2(0, 1);
        badge.anchoredPosition = new Vector2(25, -25);
        host.Step();
        Assert.Equal(new Vector2(1240, 100), bar.rect.size);
        // The bar's left edge is at 20 and its top at 710, so the badge is at 20 + 25 and 710 -
        // 25.
        Assert.Equal(new Vector3(45, 685, 0), badge.position);

        // The turn is made at the backend, and the canvas picks it up in the next frame. The bar's
        // top is then at 1270, which puts the badge at 1245 with its anchored position unchanged.
        host.backend.screenWidth = 720;
        host.backend.screenHeight = 1280;
        host.Step();
        Assert.Equal(new Vector2(680, 100), bar.rect.size);
        Assert.Equal(new Vector2(0, -10), bar.anchoredPosition);
        Assert.Equal(new Vector2(25, -25), badge.anchoredPosition);
        Assert.Equal(new Vector3(45, 1245, 0), badge.position);
    }

    [Fact]
    public void OffsetsAndSizeWithCurrentAnchorsWorkOnTheRectangle()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var panel = UiKit.Rect(canvas, "panel", Vector2.Zero, new Vector2(400, 300));
        var fill = UiKit.Rect(panel, "fill", Vector2.Zero, Vector2.Zero);
        fill.anchorMin = Vector2.Zero;
        fill.anchorMax = Vector2.One;
        // offsetMin counts from the parent's lower left corner and offsetMax from its upper right,
        // so negative values there point inwards: 400 - 10 - 30 = 360 and 300 - 20 - 40 = 240.
        fill.offsetMin = new Vector2(10, 20);
        fill.offsetMax = new Vector2(-30, -40);
        Assert.Equal(new Vector2(360, 240), fill.rect.size);
        var corners = new Vector3[4];
        fill.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right.
        Assert.Equal(new Vector3(640 - 200 + 10, 360 - 150 + 20, 0), corners[0]);
        Assert.Equal(new Vector3(640 + 200 - 30, 360 + 150 - 40, 0), corners[2]);
        // The width becomes 100 although the anchors still span the 400 wide parent.
        fill.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100, fill.rect.width, 3);
    }

    [Fact]
    public void MovingThroughTheTransformUpdatesTheAnchoredPosition()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var r = UiKit.Rect(canvas, "r", new Vector2(10, 10), new Vector2(50, 50));
        // With the anchor at the canvas's lower left, which is the world origin, the anchored
        // position equals the world position.
        r.anchorMin = r.anchorMax = Vector2.Zero;
        r.anchoredPosition = new Vector2(100, 100);
        r.position = new Vector3(300, 200, 0);
        Assert.Equal(new Vector2(300, 200), r.anchoredPosition);
    }

    [Fact]
    public void ACopyOfATemplateKeepsItsAnchoredPositionUnderANewParent()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var holder = UiKit.Rect(canvas, "holder", Vector2.Zero, new Vector2(600, 400));
        var template = new GameObject("row");
        var trt = template.AddComponent<RectTransform>();
        trt.anchorMin = trt.anchorMax = new Vector2(0, 1);
        trt.sizeDelta = new Vector2(100, 40);
        trt.anchoredPosition = new Vector2(60, -30);
        // Passing false keeps the local placement, not the world one, so (60, -30) now counts from
        // the holder's top left corner at (340, 560) and gives (400, 530).
        var copy = EngineObject.Instantiate(template, holder, false);
        var crt = (RectTransform)copy.transform;
        Assert.Equal(new Vector2(60, -30), crt.anchoredPosition);
        Assert.Equal(new Vector3(640 - 300 + 60, 360 + 200 - 30, 0), crt.position);
    }
}
