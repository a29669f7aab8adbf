/*
 * Calls the ice slide's static helpers for the speed text, the steering step and the
 * transformation skin with plain values, so no engine host is started.
 */
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Tests.MiniGames.Glimmerchute;

public class ReadoutTests
{
    /// <summary>
    /// The rows fit 1.8 × speed − 16 with a lowest reading of 1: 42 gives 59.6, while 9 would give
    /// 0.2 and reads 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "1")]
    [InlineData(9f, "1")]
    [InlineData(20f, "20")]
    [InlineData(65f, "101")]
    [InlineData(70f, "110")]
    [InlineData(41.25f, "58.25")]
    [InlineData(42f, "59.6")]
    public void The_speed_reads_as_the_game_shows_it(float speed, string text) =>
        Assert.Equal(text, GlimmerchuteLevel.Readout(speed));

    /// <summary>
    /// Assert.Same compares references, so an equal but newly built string would fail.
    /// </summary>
    [Fact]
    public void The_same_reading_is_the_same_text() =>
        Assert.Same(GlimmerchuteLevel.Readout(33.3f), GlimmerchuteLevel.Readout(33.3f));

    /// <summary>
    /// A step longer than the gap lands on the target: from 0 towards 1 by 2 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.25f, 0.25f)]
    [InlineData(0f, 1f, 2f, 1f)]
    [InlineData(5f, 0f, 0.25f, 4.75f)]
    [InlineData(3f, 3f, 0.25f, 3f)]
    public void Steering_moves_at_most_one_step(float y, float target, float step, float expected) =>
        Assert.Equal(expected, MeshRunner.SteerTowards(y, target, step), 4);

    [Theory]
    [InlineData("Fire", "Red")]
    [InlineData("Ice", "Blue")]
    [InlineData("Plant", "Green")]
    [InlineData("Air", "WhiteBlue")]
    [InlineData("Electricity", "Yellow")]
    [InlineData("", "Red")]
    [InlineData(null, "Red")]
    public void The_transformation_skin_follows_the_element(string element, string skin) =>
        Assert.Equal(skin, MeshRunner.SkinFor(element));
}
