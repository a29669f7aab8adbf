/*
 * Checks how SpriteLibrary finds, paints and caches sprites by path, along with the PixelPainter
 * that draws them and the bounds a SpriteRenderer reports. Painters are registered for an exact
 * path or for a folder prefix, and Load runs one or falls back to a placeholder. The registry is
 * static, so it is reset around the tests. Those that read logs or create objects start a TestHost
 * as well.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.Tests.Engine.Rendering;

[Collection("Engine")]
public class SpriteLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this constructor and Dispose run before and
    /// after every one of them.
    /// </summary>
    public SpriteLibraryTests() => SpriteLibrary.Reset();
    public void Dispose() => SpriteLibrary.Reset();

    private static Sprite Square(string name, int size = 8)
    {
        var p = new PixelPainter(size, size);
        p.Clear(Color.white);
        return p.ToSprite(name);
    }

    [Fact]
    public void APainterRunsOnceAndItsSpriteIsCached()
    {
        int calls = 0;
        SpriteLibrary.Register("Sprites/UI/Coin", () => { calls++; return Square("coin"); });
        var a = SpriteLibrary.Load("Sprites/UI/Coin");
        // A leading slash and backslashes are normalised, so this spelling reaches the same cache
        // entry.
        var b = SpriteLibrary.Load("/Sprites\\UI/Coin");
        Assert.Same(a, b);
        Assert.Equal(1, calls);
        Assert.Equal(8, a.texture.width);
    }

    [Fact]
    public void FolderPaintersGetTheRestOfThePathAndTheLongestPrefixWins()
    {
        SpriteLibrary.RegisterFolder("Sprites/BackpackGeneric/UI", rest => Square("ui:" + rest));
        // One folder is registered with a trailing slash and the other without. Both must match,
        // and the painter receives the rest of the path without a leading slash.
        SpriteLibrary.RegisterFolder("Sprites/BackpackGeneric/UI/ShopIcons/", rest => rest == "none" ? null : Square("shop:" + rest));
        Assert.Equal("shop:hat3", SpriteLibrary.Load("Sprites/BackpackGeneric/UI/ShopIcons/hat3").name);
        Assert.Equal("ui:Close", SpriteLibrary.Load("Sprites/BackpackGeneric/UI/Close").name);
        // A folder painter that answers null falls through to a shorter prefix.
        Assert.Equal("ui:ShopIcons/none", SpriteLibrary.Load("Sprites/BackpackGeneric/UI/ShopIcons/none").name);
    }

    [Fact]
    public void UnknownPathsGiveAVisiblePlaceholderAndOneWarning()
    {
        using var host = TestHost.Start();
        SpriteLibrary.Reset();
        var a = SpriteLibrary.Load("Sprites/Nope");
        var b = SpriteLibrary.Load("Sprites/Nope");
        Assert.Same(a, b);
        // Load has already answered this path with the placeholder, yet TryLoad still reports that
        // there is no sprite.
        Assert.Null(SpriteLibrary.TryLoad("Sprites/Nope"));
        Assert.Single(host.logs, l => l.Contains("No sprite at 'Sprites/Nope'"));
        var tex = (Texture2D)a.texture;
        var colours = new HashSet<Color>();
        // Sampling each fourth pixel in both directions is enough to meet the background and the
        // mark.
        for (int y = 0; y < tex.height; y += 4)
            for (int x = 0; x < tex.width; x += 4) colours.Add(tex.GetPixel(x, y));
        Assert.Contains(colours, c => c.r > 0.9f && c.b > 0.7f && c.g < 0.3f); // magenta
        Assert.Contains(colours, c => c.r > 0.95f && c.g > 0.95f && c.b > 0.95f); // the white question mark
    }

    [Fact]
    public void AFailingPainterIsLoggedAndShowsThePlaceholder()
    {
        using var host = TestHost.Start();
        SpriteLibrary.Register("Sprites/Broken", () => throw new InvalidOperationException("boom"));
        // The painter's exception does not reach the caller: it goes to the host's error log and
        // Load still returns a sprite.
        var s = SpriteLibrary.Load("Sprites/Broken");
        Assert.NotNull(s);
        Assert.Contains(host.errors, e => e.Contains("boom"));
    }

    [Fact]
    public void ResourcesLoadSpritesAndTexturesThroughTheLibrary()
    {
        using var host = TestHost.Start();
        SpriteLibrary.Register("Sprites/Leaf", () => Square("leaf", 16));
        Assert.Equal("leaf", Resources.Load<Sprite>("Sprites/Leaf").name);
        // The texture comes from the same registration as the sprite. Size 16 differs from the
        // helper's default of 8, so the painter's own size is what gets checked.
        Assert.Equal(16, Resources.Load<Texture2D>("Sprites/Leaf").height);
    }

    [Fact]
    public void ShapesAreAntiAliasedWithOutlinesOutside()
    {
        var p = new PixelPainter(40, 40);
        // The fill has radius 10 and the outline adds 3 outside it, up to 13. Distances are taken
        // from pixel centres, so column 31 lies at 31.5 - 20.3 = 11.2 and column 33 at 13.2. The
        // edge at 13 then covers about 0.3 of that last pixel.
        p.Circle(20.3f, 20, 10, Color.red, 3, Color.blue);
        Assert.Equal(Color.red, p.GetPixel(20, 20));
        Assert.Equal(0f, p.GetPixel(1, 1).a);
        var rim = p.GetPixel(31, 20); // inside the outline band (11.2 from the centre)
        Assert.True(rim.b > 0.9f && rim.r < 0.1f, rim.ToString());
        // The pixel the outline's edge crosses (13.2 from the centre) is partly covered.
        Assert.InRange(p.GetPixel(33, 20).a, 0.2f, 0.4f);
    }

    [Fact]
    public void SpriteBoundsFollowPivotScaleAndFlip()
    {
        using var host = TestHost.Start();
        var tex = new Texture2D(200, 100);
        // The pivot is the middle of the bottom edge. At 100 pixels per unit the sprite is 2 by 1,
        // and the x scale of 2 makes it 4 by 1.
        var sprite = Sprite.Create(tex, new Rect(0, 0, 200, 100), new Vector2(0.5f, 0f));
        var go = new GameObject("s");
        go.transform.position = new Vector3(1, 2, 0);
        go.transform.localScale = new Vector3(2, 1, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        // The object sits at y = 2 with the sprite standing on it, so the centre is half a unit
        // higher.
        Assert.Equal(new Vector3(1, 2.5f, 0), sr.bounds.center);
        Assert.Equal(new Vector3(4, 1, 0), sr.bounds.size);
        // The flip mirrors around the pivot, so the sprite now hangs below y = 2 and its centre
        // moves to 1.5.
        sr.flipY = true;
        Assert.Equal(new Vector3(1, 1.5f, 0), sr.bounds.center);
    }
}
