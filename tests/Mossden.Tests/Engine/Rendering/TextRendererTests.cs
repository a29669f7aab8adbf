/*
 * Checks text placed in the world: its size and bounds around the object's position, and its place
 * among sprites when a frame is drawn. The first test reads the renderer directly, while the
 * second steps the host with a camera and a RecordingDevice.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class TextRendererTests
{
    /// <summary>
    /// The fractions place the box's left and top edges relative to the object, in units of the
    /// text's size. LowerRight gives -1 and 1, so the text extends to the left of the object and
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, -0.5f, 0.5f)]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.LowerRight, -1f, 1f)]
    public void TheAnchorPointOfTheBlockSitsOnTheObject(TextAnchor anchor, float fx, float fy)
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var go = new GameObject("label");
        go.transform.position = new Vector3(1, 2, 0);
        var tr = go.AddComponent<TextRenderer>();
        tr.text = "+25 XP";
        tr.fontSize = 50;
        tr.anchor = anchor;
        var size = tr.size;
        // A hundred font units make one world unit, so size 50 gives a line of 50 * 1.2 / 100 =
        // 0.6.
        Assert.Equal(Font.Default.MeasureWidth("+25 XP", 50) / 100f, size.X, 3);
        Assert.Equal(0.6f, size.Y, 3);
        var b = tr.bounds;
        Assert.Equal(1 + fx * size.X, b.min.X, 3);
        Assert.Equal(2 + fy * size.Y, b.max.Y, 3);
    }

    [Fact]
    public void WorldTextSortsAndDrawsWithTheSprites()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = RecordingDevice.Attach(host);
        new GameObject("cam").AddComponent<Camera>().orthographicSize = 3.6f;
        var label = new GameObject("label").AddComponent<TextRenderer>();
        label.text = "Zzz";
        label.sortingLayerName = "Drag";
        var sprite = new GameObject("slug").AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(Texture2D.whiteTexture);
        sprite.sortingLayerName = "Props";
        host.Step();
        // The label was created first, but its Drag layer comes after Props, so the sprite's quad
        // is drawn before it.
        Assert.Equal(["quad", "glyphs"], dev.draws.Select(d => d.kind));
        // The three letters arrive in one glyph call.
        Assert.Equal(3, dev.draws[1].glyphs);
    }
}
