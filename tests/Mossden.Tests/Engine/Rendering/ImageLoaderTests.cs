/*
 * Checks decoding, saving and loading of pictures, and what stands in for one that can't be read.
 * Decode is the strict layer and returns null on bad bytes, while LoadImage and LoadFile give a
 * small placeholder and log the name. Gradient supplies a picture whose neighbouring pixels all
 * differ, so swapped or shifted pixels show up. The tests that expect log lines start a host to
 * collect them.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class ImageLoaderTests
{
    // A 16x12 JPEG: the left half red, the right half blue.
    private const string Jpeg16x12 = "/9j/4AAQSkZJRgABAQAAAQABAAD/2wBDAAIBAQEBAQIBAQECAgICAgQDAgICAgUEBAMEBgUGBgYFBgYGBwkIBgcJBwYGCAsICQoKCgoKBggLDAsKDAkKCgr/2wBDAQICAgICAgUDAwUKBwYHCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgoKCgr/wAARCAAMABADASIAAhEBAxEB/8QAHwAAAQUBAQEBAQEAAAAAAAAAAAECAwQFBgcICQoL/8QAtRAAAgEDAwIEAwUFBAQAAAF9AQIDAAQRBRIhMUEGE1FhByJxFDKBkaEII0KxwRVS0fAkM2JyggkKFhcYGRolJicoKSo0NTY3ODk6Q0RFRkdISUpTVFVWV1hZWmNkZWZnaGlqc3R1dnd4eXqDhIWGh4iJipKTlJWWl5iZmqKjpKWmp6ipqrKztLW2t7i5usLDxMXGx8jJytLT1NXW19jZ2uHi4+Tl5ufo6erx8vP09fb3+Pn6/8QAHwEAAwEBAQEBAQEBAQAAAAAAAAECAwQFBgcICQoL/8QAtREAAgECBAQDBAcFBAQAAQJ3AAECAxEEBSExBhJBUQdhcRMiMoEIFEKRobHBCSMzUvAVYnLRChYkNOEl8RcYGRomJygpKjU2Nzg5OkNERUZHSElKU1RVVldYWVpjZGVmZ2hpanN0dXZ3eHl6goOEhYaHiImKkpOUlZaXmJmaoqOkpaanqKmqsrO0tba3uLm6wsPExcbHyMnK0tPU1dbX2Nna4uPk5ebn6Onq8vP09fb3+Pn6/9oADAMBAAIRAxEAPwD5br5zr6Mr5zr9++gz/wA1B/3Kf+7J/UH0x/8AmR/9zP8A7rn/2Q==";

    /// <summary>
    /// Red grows by 10 a column, green by 20 a row, and alpha falls by 1 a column: pixel (12, 0) is
    /// 120, 0, 77, 243. The byte casts hold up to 26 columns and 13 rows; beyond that the colours
    /// wrap.
    /// </summary>
    private static Texture2D Gradient(int w, int h)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 10), (byte)(y * 20), 77, (byte)(255 - x)));
        return t;
    }

    [Fact]
    public void APngRoundTripKeepsSizeAndEveryPixelIncludingAlpha()
    {
        var tex = Gradient(13, 7);
        var png = tex.EncodeToPNG();
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        var back = ImageLoader.Decode(png);
        Assert.Equal((13, 7), (back.width, back.height));
        // PNG is lossless, so the pixels must match exactly, alpha included.
        Assert.Equal(tex.pixels, back.pixels);
        Assert.Equal(tex.GetPixel(12, 0), back.GetPixel(12, 0));
    }

    [Fact]
    public void AJpegDecodesToItsSizeWithItsColoursRoughlyKept()
    {
        var tex = ImageLoader.Decode(Convert.FromBase64String(Jpeg16x12));
        Assert.Equal((16, 12), (tex.width, tex.height));
        // Columns 2 and 13 lie well away from the seam at column 8, where JPEG compression mixes
        // the two colours. The wide limits allow for its losses.
        var left = tex.GetPixel(2, 6);
        var right = tex.GetPixel(13, 6);
        Assert.True(left.r > 0.7f && left.b < 0.3f, "left half red");
        Assert.True(right.b > 0.7f && right.r < 0.3f, "right half blue");
        Assert.Equal(1f, left.a);
    }

    /// <summary>
    /// The cases are no bytes, bytes of no known format, a PNG signature with nothing usable after
    /// it, and a JPEG cut off in its first segment.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0 })]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0, 16 })]
    public void UnreadableBytesGiveThePlaceholderAndAWarning(byte[] bytes)
    {
        using var host = TestHost.Start();
        Assert.Null(ImageLoader.Decode(bytes));
        var tex = ImageLoader.LoadImage(bytes, "icon.png");
        Assert.True(tex.width < 9);
        Assert.True(ImageLoader.IsPlaceholder(tex));
        Assert.Contains(host.logs, l => l.Contains("icon.png"));
    }

    [Fact]
    public void AMissingOrBrokenFileGivesThePlaceholderAndAFileUrlLoadsLikeItsPath()
    {
        using var host = TestHost.Start();
        string dir = host.dataDir;
        // Neither the file nor its folders were made by this test, so the load fails on a missing
        // path and not on bad content.
        var missing = ImageLoader.LoadFile("file://" + Path.Combine(dir, "Upsell", "icons", "none.png"));
        Assert.Equal(ImageLoader.PlaceholderSize, missing.width);
        Assert.Contains(host.logs, l => l.Contains("none.png"));

        string broken = Path.Combine(dir, "broken.png");
        File.WriteAllBytes(broken, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        Assert.True(ImageLoader.IsPlaceholder(ImageLoader.LoadFile(broken)));

        string good = Path.Combine(dir, "pics", "good.png");
        // The test doesn't create the "pics" folder itself; WritePNG has to manage without that.
        Assert.True(ImageLoader.WritePNG(Gradient(9, 4), good));
        var loaded = ImageLoader.LoadFile("file://" + good);
        Assert.Equal((9, 4), (loaded.width, loaded.height));
        Assert.False(ImageLoader.IsPlaceholder(loaded));
        // The missing and the broken file were logged, but not as errors.
        Assert.Empty(host.errors);
    }

    [Fact]
    public void ACopyOwnsItsPixelsAndASpriteCoversTheRectangleAroundItsPivot()
    {
        var tex = Gradient(10, 10);
        var copy = tex.Copy();
        copy.SetPixel(0, 0, Color.black);
        // Writing to the copy must leave the source's pixel as it was.
        Assert.NotEqual(tex.GetPixel(0, 0), copy.GetPixel(0, 0));
        var whole = copy.ToSprite();
        Assert.Equal(new Rect(0, 0, 10, 10), whole.rect);
        Assert.Equal(Vector2.Zero, whole.pivot);
        var part = tex.ToSprite(new Rect(2, 4, 6, 4), new Vector2(0.5f, 1f));
        // The pivot is given as a fraction and kept in pixels from the rectangle's own corner: 0.5
        // * 6 = 3 and 1 * 4 = 4. The rectangle's offset of (2, 4) plays no part.
        Assert.Equal(new Vector2(3, 4), part.pivot);
        tex.Free();
    }
}
