/*
 * Checks the random source's ranges and its repeatability. Rand keeps shared state, so tests that
 * depend on a certain sequence seed it first.
 */
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class RandTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerRangeIsHalfOpenAndReachesEveryValue(int min, int max)
    {
        Rand.Seed(7);
        var seen = new HashSet<int>();
        // With a fixed seed the draws repeat on each run. For -2 and 2 the set must be -2, -1, 0,
        // 1: the maximum is left out.
        for (int i = 0; i < 500; i++) seen.Add(Rand.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min), seen.Order());
    }

    /// <summary>
    /// A maximum equal to or below the minimum does not throw: (4, 1) gives 4.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 1)]
    public void EmptyIntegerRangeGivesItsMinimum(int min, int max) => Assert.Equal(min, Rand.Range(min, max));

    [Fact]
    public void SameSeedSameSequenceAndValueStaysInZeroToOne()
    {
        Rand.Seed(42);
        var a = Enumerable.Range(0, 20).Select(_ => Rand.value).ToArray();
        Rand.Seed(42);
        var b = Enumerable.Range(0, 20).Select(_ => Rand.value).ToArray();
        Assert.Equal(a, b);
        Assert.All(a, v => Assert.InRange(v, 0f, 1f));
        Assert.All(Enumerable.Range(0, 200).Select(_ => Rand.Range(-1.5f, 2.5f)), v => Assert.InRange(v, -1.5f, 2.5f));
    }
}
