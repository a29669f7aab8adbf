/*
 * Passes whenever the test project builds and the runner can start it.
 */
namespace Mossden.Tests;

public class SmokeTests
{
    [Fact]
    public void SolutionBuilds() => Assert.True(true);
}
