/*
 * Checks how two collider texts become numbers: the resting form holds offset x, offset y and
 * radius, the fired form offset x, offset y, width and height. The parsing tests build a meta
 * object straight from a text, then compare its fields and the parse failures that DataFolder saw
 * in the log. The last test goes through ActorModel instead, so it has to call InitFresh before it
 * can look up a slug.
 */
using System.Globalization;
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class ColliderMetaTests : IDisposable
{
    private readonly DataFolder _folder = new(keeper: false);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A bad or missing field takes its own default (0, 0 or 50) and logs once, while its
    /// neighbours keep their values: "a, 6, 30" gives 0, 6, 30 and one line. Blanks log three
    /// times, but the empty string takes the defaults silently. A fourth number is ignored.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f, 50f, 0)]
    [InlineData("0, 12.5, 40", 0f, 12.5f, 40f, 0)]
    [InlineData("0,12.5,40", 0f, 12.5f, 40f, 0)]
    [InlineData("0 , 12.5 ,40", 0f, 12.5f, 40f, 0)]
    [InlineData("5, 6", 5f, 6f, 50f, 1)]
    [InlineData("a, 6, 30", 0f, 6f, 30f, 1)]
    [InlineData("   ", 0f, 0f, 50f, 3)]
    [InlineData("-1.5, 2, 33, 99", -1.5f, 2f, 33f, 0)]
    public void RestingFormReadsEachFieldOnItsOwn(string text, float x, float y, float radius, int logLines)
    {
        var meta = new CalmshapeMeta(text);

        Assert.Equal(x, meta.offset.X);
        Assert.Equal(y, meta.offset.Y);
        Assert.Equal(radius, meta.radius);
        Assert.Equal(logLines, _folder.CountLogged("[CalmshapeMeta] Could not parse"));
    }

    [Fact]
    public void BadPiecesLogTheirOwnField()
    {
        _ = new CalmshapeMeta("a, 6");

        Assert.True(_folder.Logged("[CalmshapeMeta] Could not parse offset x: "));
        Assert.True(_folder.Logged("[CalmshapeMeta] Could not parse radius: "));
        Assert.False(_folder.Logged("[CalmshapeMeta] Could not parse offset y: "));
    }

    /// <summary>
    /// "x y z w" logs four lines, which shows that spaces alone separate fields.
    /// </summary>
    [Theory]
    [InlineData("", 0f, 0f, 50f, 50f, 0)]
    [InlineData("0, 10, 80, 40", 0f, 10f, 80f, 40f, 0)]
    [InlineData("1, 2, 3, 4, 5", 1f, 2f, 3f, 4f, 0)]
    [InlineData("1, 2, 3", 1f, 2f, 3f, 50f, 1)]
    [InlineData("x y z w", 0f, 0f, 50f, 50f, 4)]
    public void FiredFormReadsOffsetAndSize(string text, float x, float y, float w, float h, int logLines)
    {
        var meta = new RushshapeMeta(text);

        Assert.Equal(new System.Numerics.Vector2(x, y), meta.offset);
        Assert.Equal(new System.Numerics.Vector2(w, h), meta.size);
        Assert.Equal(logLines, _folder.CountLogged("[RushshapeMeta] Could not parse"));
    }

    [Fact]
    public void ADecimalCommaCultureStillReadsTheShippedPoint()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal sign, so a culture-bound parse would misread or
            // reject "12.5".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var calm = new CalmshapeMeta("0, 12.5, 40");
            var rush = new RushshapeMeta("0.5, 10, 80.25, 40");

            Assert.Equal(12.5f, calm.offset.Y);
            Assert.Equal(0.5f, rush.offset.X);
            Assert.Equal(80.25f, rush.size.X);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void ASlugWithoutRowsForAMiniGameGetsAFreshDefaultEachTime()
    {
        _folder.InitFresh();
        var slug = ActorModel.GetActor("Fizzwick");

        var first = slug.GetCalmMeta("noSuchGame");
        var second = slug.GetCalmMeta("noSuchGame");

        // Separate defaults keep a change to one from showing up in the other.
        Assert.NotSame(first, second);
        Assert.Equal(50f, first.radius);
        Assert.Equal(new System.Numerics.Vector2(50, 50), slug.GetRushMeta("noSuchGame").size);
        Assert.Same(slug.GetCalmMeta("tanglerootFalls"), slug.GetCalmMeta("tanglerootFalls"));
        Assert.Equal(12.5f, slug.GetCalmMeta("tanglerootFalls").offset.Y);
    }
}
