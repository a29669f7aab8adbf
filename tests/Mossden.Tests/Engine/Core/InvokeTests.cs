/*
 * Checks calls scheduled by method name: delay, repetition, cancelling, and what happens on
 * destroy, disable, a stopped clock or an error. Target notes the frame number of each Ping, so a
 * test steps the host and compares frames instead of measuring real time. A step advances 1/60 s
 * at normal time scale.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class InvokeTests
{
    private sealed class Target : Behaviour
    {
        public readonly List<int> calls = new();
        /// <summary>
        /// Looked up by the string "Ping", so renaming it breaks the tests at run time, not at
        /// compile time.
        /// </summary>
        private void Ping() => calls.Add(Time.frameCount);
        private void Boom() => throw new InvalidOperationException("invoked boom");
    }

    /// <summary>
    /// Delay times 60 gives the frame: 0.1 s is frame 6 and 1 s is frame 60. A zero delay still
    /// waits for frame 1.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 1 })]
    [InlineData(0.1f, new[] { 6 })]
    [InlineData(1f, new[] { 60 })]
    public void InvokeCallsOnceAfterTheDelay(float delay, int[] frames)
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").AddComponent<Target>();
        t.Invoke("Ping", delay);
        Assert.True(t.IsInvoking("Ping"));
        host.Step(90);
        Assert.Equal(frames, t.calls);
        Assert.False(t.IsInvoking());
    }

    [Fact]
    public void InvokeRepeatingUntilCancelled()
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").AddComponent<Target>();
        t.InvokeRepeating("Ping", 0.5f, 0.5f);
        host.Step(95);
        Assert.Equal([30, 60, 90], t.calls);
        t.CancelInvoke("Ping");
        Assert.False(t.IsInvoking("Ping"));
        // Without the cancel, these 60 frames would reach 155 and add calls at 120 and 150.
        host.Step(60);
        Assert.Equal(3, t.calls.Count);
    }

    [Fact]
    public void CancelAllAndDestroyEndPendingCalls()
    {
        using var host = TestHost.Start();
        var a = new GameObject("A").AddComponent<Target>();
        var b = new GameObject("B").AddComponent<Target>();
        a.Invoke("Ping", 0.1f);
        b.Invoke("Ping", 0.1f);
        a.CancelInvoke();
        EngineObject.Destroy(b.gameObject);
        host.Step(20);
        Assert.Empty(a.calls);
        Assert.Empty(b.calls);
        Assert.False(b.IsInvoking());
    }

    [Fact]
    public void InvokeKeepsRunningWhileDisabledAndHaltsAtTimeScaleZero()
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").AddComponent<Target>();
        t.enabled = false;
        t.Invoke("Ping", 0.1f);
        // Delays count scaled time, so 30 frames at scale zero use up none of the 0.1 s. Once the
        // scale is back, 6 of the 10 frames are enough.
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Empty(t.calls);
        Time.timeScale = 1f;
        host.Step(10);
        Assert.Single(t.calls);
    }

    [Fact]
    public void BadNamesAndThrowingMethodsAreLogged()
    {
        using var host = TestHost.Start();
        var t = new GameObject("T").AddComponent<Target>();
        // Neither mistake throws into the test; each must turn up in the host's error list.
        t.Invoke("Missing", 0f);
        t.Invoke("Boom", 0f);
        host.Step(2);
        Assert.Contains(host.errors, e => e.Contains("Missing"));
        Assert.Contains(host.errors, e => e.Contains("invoked boom"));
    }
}
