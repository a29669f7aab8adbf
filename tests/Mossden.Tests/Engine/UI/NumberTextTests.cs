/*
 * Checks that numbers turn into the expected text and that asking again for a number already seen
 * allocates nothing. The allocation tests first ask for a range of values to fill the table, then
 * repeat the same range and compare the thread's allocated bytes before and after.
 */
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

// The table is shared by every text in the process: counting allocations only holds while no
// engine test runs beside this one.
[Collection("Engine")]
public class NumberTextTests
{
    [Theory]
    [InlineData(42.5f, "42.5")]
    [InlineData(7f, "7")]
    [InlineData(76.8f, "76.8")]
    [InlineData(0.04f, "0.04")]
    [InlineData(100.12f, "100.12")]
    [InlineData(-0.25f, "-0.25")]
    [InlineData(0f, "0")]
    [InlineData(123456.5f, "123456.5")]
    public void A_number_reads_in_the_general_format(float value, string expected) => Assert.Equal(expected, NumberText.Get(value));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(1250, "1250")]
    [InlineData(99_999, "99999")]
    [InlineData(100_000, "100000")]
    [InlineData(-3, "-3")]
    public void A_whole_number_reads_plainly(int value, string expected) => Assert.Equal(expected, NumberText.Whole(value));

    [Fact]
    public void A_whole_number_seen_before_costs_no_new_text()
    {
        for (int i = 0; i < 5000; i++) NumberText.Whole(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5000; i++) NumberText.Whole(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_value_seen_before_costs_no_new_text()
    {
        for (int i = 0; i < 3000; i++) NumberText.Get(i * 0.04f);
        // Compares references, not contents: the second call must hand back the very same string.
        // It runs before the byte count is taken, so its own allocations do not matter.
        Assert.Same(NumberText.Get(12.5f), NumberText.Get(12.5f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The same multiplication gives exactly the same floats as in the first pass, so each
        // lookup is a repeat.
        for (int i = 0; i < 3000; i++) NumberText.Get(i * 0.04f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
