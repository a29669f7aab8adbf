/*
 * Checks that a component with a time to live removes its own game object once that time has
 * passed.
 */
using Mossden.Engine.Core;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class TimedRemovalTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_object_removes_itself_its_time_after_it_starts()
    {
        var puff = new GameObject("Puff");
        puff.AddComponent<Mossden.Core.Destroy>().timeToLive = 0.5f;
        // At 60 steps a second, 10 steps are about 0.17 s, short of 0.5 s; the 30 below bring it
        // to about 0.67 s.
        game.host.Step(10);
        Assert.True(puff.IsAlive());

        game.host.Step(30);
        Assert.False(puff.IsAlive());
    }
}
