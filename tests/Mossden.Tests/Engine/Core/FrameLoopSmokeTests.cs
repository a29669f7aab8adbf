/*
 * Runs the shortest full path through the engine: register a scene, load it, step frames, then
 * read the update count and the logs.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class FrameLoopSmokeTests
{
    private sealed class Counter : Behaviour
    {
        public int updates;
        protected internal override void Update() => updates++;
    }

    [Fact]
    public void SceneLoadsAndBehavioursUpdateEachFrame()
    {
        using var host = TestHost.Start(register: () => SceneManager.Register("S", 0, _ => new GameObject("A").AddComponent<Counter>()));
        host.LoadScene("S");
        host.Step(5);
        // Five steps give exactly five updates, so the load itself must not run one.
        Assert.Equal(5, host.FindObjectOfType<Counter>().updates);
        Assert.Contains("[SceneManager] Loaded scene 'S'", host.logs);
        Assert.Empty(host.errors);
    }
}
