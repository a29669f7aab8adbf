/*
 * Checks what the UI hands to the graphics device: alpha, order, clipping, shapes and text. A
 * RecordingDevice attached to the host keeps the draws of the latest frame, so each test builds a
 * canvas of 1280 by 720, steps once and reads dev.draws. UiKit places elements from the canvas
 * centre with y upwards, while the recorded points have y downwards from the top. The image tests
 * compare areas through Shoelace, which makes them independent of how a shape was cut up.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Tests.Engine.Rendering;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class DrawingTests
{
    [Fact]
    public void CanvasGroupAlphaMultipliesDownTheTreeUnlessAGroupIgnoresItsParents()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        // Declared after the host, so it is disposed before it.
        using var dev = RecordingDevice.Attach(host);
        var canvas = UiKit.ScreenCanvas();
        var outer = UiKit.Image(canvas, "outer", Vector2.Zero, new Vector2(300, 300));
        outer.color = new Color(1, 1, 1, 0.8f);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiKit.Image(outer, "inner", Vector2.Zero, new Vector2(100, 100));
        var innerGroup = inner.gameObject.AddComponent<CanvasGroup>();
        innerGroup.alpha = 0.5f;
        var alone = UiKit.Image(inner, "alone", Vector2.Zero, new Vector2(10, 10));
        var own = alone.gameObject.AddComponent<CanvasGroup>();
        own.alpha = 0.9f;
        own.ignoreParentGroups = true;
        host.Step();
        // The outer image has 0.8 * 0.5 = 0.4. The inner one has 0.5 * 0.5 = 0.25, as only group
        // alpha passes down, not the outer image's own 0.8. The last one keeps its 0.9.
        Assert.Equal([0.4f, 0.25f, 0.9f], dev.draws.Select(d => MathF.Round(d.color.a, 4)));

        innerGroup.alpha = 0f;   // nothing below a fully transparent group draws
        host.Step();
        // The group that ignores its parents disappears too, although its own alpha is still 0.9.
        Assert.Equal([0.4f], dev.draws.Select(d => MathF.Round(d.color.a, 4)));
    }

    [Fact]
    public void UiDrawsInHierarchyOrderOverTheWorldWithMasksClipping()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        new GameObject("cam").AddComponent<Camera>();
        var world = new GameObject("w").AddComponent<SpriteRenderer>();
        world.sprite = Sprite.Create(Texture2D.whiteTexture);
        world.color = Color.green;
        // The sprite gets a layer named UI and a high order to show that neither lifts world
        // drawing above a screen canvas.
        world.sortingLayerName = "UI";
        world.sortingOrder = 1000;
        var canvas = UiKit.ScreenCanvas();
        var a = UiKit.Image(canvas, "a", Vector2.Zero, new Vector2(100, 100));
        a.color = Color.red;
        var mask = UiKit.Rect(canvas, "mask", new Vector2(-100, 50), new Vector2(40, 20));
        mask.gameObject.AddComponent<RectMask2D>();
        var b = UiKit.Image(mask, "b", Vector2.Zero, new Vector2(100, 100));
        b.color = Color.blue;
        host.Step();
        Assert.Equal([Color.green, Color.red, Color.blue], dev.draws.Select(d => d.color));
        // Device space: y grows downwards from the top of the canvas.
        Assert.Equal(Rect.MinMaxRect(520, 300, 560, 320), dev.clipsPushed.Single());
        var redTopLeft = dev.draws[1].points[0];
        // Half of 100 left of and above the centre: 640 - 50 and 360 - 50.
        Assert.Equal(new Vector2(590, 310), redTopLeft);
    }

    [Theory]
    // Radial fills sweep by angle, so their area is the fill amount at every eighth of a turn.
    [InlineData(FillMethod.Radial360, 0, true, 0.25f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.625f)]
    [InlineData(FillMethod.Radial360, 1, false, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.875f)]
    [InlineData(FillMethod.Radial360, 3, true, 1f)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.75f)]
    public void FilledImagesCoverTheFilledShareOfTheirRectangle(FillMethod method, int origin, bool clockwise, float amount)
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        var canvas = UiKit.ScreenCanvas();
        var img = UiKit.Image(canvas, "bar", Vector2.Zero, new Vector2(300, 100));
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillClockwise = clockwise;
        img.fillAmount = amount;
        host.Step();
        // Lines from the centre to the corners and edge midpoints cut a rectangle into eight
        // triangles of equal area, whatever its proportions. Here each is 150 * 50 / 2 = 3750, an
        // eighth of 30000, so 0.625 must cover 18750.
        float area = 0;
        foreach (var d in dev.draws)
        {
            // A quad is one outline of four points; other draws are lists of triangles, three
            // points each.
            if (d.kind == "quad") area += Shoelace(d.points);
            else for (int i = 0; i < d.points.Length; i += 3) area += Shoelace(d.points[i..(i + 3)]);
        }
        Assert.Equal(300 * 100 * amount, area, 0);
    }

    /// <summary>
    /// Area of a polygon whose corners are given in order around it. It sums the cross product of
    /// each corner with the next, the last wrapping to the first, and halves it; the absolute value
    /// makes the winding irrelevant. For (0,0), (2,0), (2,1), (0,1) the sum is 4 and the area 2.
    /// </summary>
    private static float Shoelace(Vector2[] p)
    {
        float s = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i]; var b = p[(i + 1) % p.Length];
            s += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(s) / 2;
    }

    [Theory]
    [InlineData(300, 100, 32, 32, 9)]   // room for the borders: they keep their size
    [InlineData(40, 100, 20, 32, 6)]    // too narrow: the side borders shrink to fit and the middle column goes
    public void SlicedImagesKeepTheirCornersAndStretchTheMiddle(float w, float h, float cornerW, float cornerH, int cells)
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        var canvas = UiKit.ScreenCanvas();
        var img = UiKit.Image(canvas, "panel", Vector2.Zero, new Vector2(w, h));
        // A border of 32 on each side of a 96-pixel texture leaves a 32-pixel middle.
        img.sprite = Sprite.Create(new Texture2D(96, 96), new Rect(0, 0, 96, 96), new Vector2(0.5f, 0.5f), 100, new Vector4(32, 32, 32, 32));
        img.type = ImageType.Sliced;
        host.Step();
        // At width 40 the two side borders need 64, so each shrinks to 32 * 40 / 64 = 20. The
        // middle column has no width left, and 2 columns by 3 rows make 6 cells.
        Assert.Equal(cells, dev.draws.Count);
        var corner = dev.draws[0].points; // bottom-left cell: corners tl, tr, br, bl
        Assert.Equal(cornerW, corner[1].X - corner[0].X, 3);
        Assert.Equal(cornerH, corner[3].Y - corner[0].Y, 3);
        // The cells must add up to the whole rectangle, without gaps or overlaps.
        Assert.Equal(w * h, dev.draws.Sum(d => Shoelace(d.points)), 1);
    }

    [Fact]
    public void NativeSizeAndOverrideSpriteFollowTheSprite()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var canvas = UiKit.ScreenCanvas();
        var img = UiKit.Image(canvas, "icon", Vector2.Zero, new Vector2(10, 10));
        img.sprite = Sprite.Create(new Texture2D(64, 32));
        img.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), img.rectTransform.sizeDelta);
        img.overrideSprite = Sprite.Create(new Texture2D(20, 20), 50f);
        img.SetNativeSize();
        // The override wins over the sprite that is still set. Its 20 pixels at 50 per unit give
        // 40, twice the pixel size.
        Assert.Equal(new Vector2(40, 40), img.rectTransform.sizeDelta);
    }

    [Fact]
    public void TextMeasuresTruncatesAndFitsItsRectangle()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        var canvas = UiKit.ScreenCanvas();
        var t = UiKit.Rect(canvas, "label", Vector2.Zero, new Vector2(400, 30)).gameObject.AddComponent<Text>();
        t.fontSize = 20;
        t.text = "line one\nline two";
        // Two lines at size 20 take 48, so a line takes 24, or 1.2 times the font size. The
        // rectangle is 30 high and has room for one.
        Assert.Equal(48, t.preferredHeight, 2);
        Assert.Equal(1, t.visibleLineCount);
        t.verticalOverflow = VerticalWrapMode.Overflow;
        Assert.Equal(2, t.visibleLineCount);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 6;
        t.resizeTextMaxSize = 60;
        // Two lines at size 12 need 28.8 of the 30 available, and size 13 would need 31.2.
        Assert.Equal(12, t.effectiveFontSize);
        host.Step();
        var glyphs = dev.draws.Single(d => d.kind == "glyphs");
        // The spaces and the line break give no glyphs, so 14 remain.
        Assert.Equal("lineonelinetwo".Length, glyphs.glyphs);
    }
}
