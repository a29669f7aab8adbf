/*
 * Checks how the engine loop turns frame lengths into Time values, fixed steps and render calls.
 * Most tests run on TestHost, whose frames last exactly 1/60 s; the clamping test starts
 * EngineLoop itself with a ClockBackend that reports a frame length of its choice. Because the
 * loop and Time are static, a host must be shut down before the next one starts, and the last test
 * checks that nothing carries over.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class TimeTests
{
    /// <summary>A window-like backend whose frames last whatever the test says.</summary>
    private sealed class ClockBackend : IBackend
    {
        /// <summary>
        /// Length in seconds that BeginFrame reports for each frame until a test changes it.
        /// </summary>
        public double nextFrame = 1 / 60.0;
        public bool isHeadless => false;
        public int screenWidth => 800;
        public int screenHeight => 600;
        public float dpi => 96;
        public bool isFocused => true;
        public bool quitRequested => false;
        public void Start() { }
        public double BeginFrame() => nextFrame;
        public void RenderFrame() => EngineLoop.Render();
        public void EndFrame() { }
        public bool SaveScreenshot(string path) => false;
        public void Dispose() { }
    }

    [Fact]
    public void HeadlessFramesAreExactlyOneSixtieth()
    {
        using var host = TestHost.Start();
        host.Step(120);
        // The frame length is compared exactly, while the sum of 120 such frames is compared to
        // four decimals because rounding errors add up.
        Assert.Equal(1f / 60f, Time.deltaTime);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime);
        Assert.Equal(2f, Time.time, 4);
        Assert.Equal(120, Time.frameCount);
    }

    /// <summary>
    /// Lengths in the normal range pass unchanged. A frame of 5 s is cut to 1/3 s, and a negative
    /// one, as from a clock set back, counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.010, 0.010f)]
    [InlineData(0.100, 0.100f)]
    [InlineData(5.000, 1f / 3f)]
    [InlineData(-1.0, 0f)]
    public void WindowFramesUseRealTimeClampedSoMotionNeverJumps(double real, float expected)
    {
        var backend = new ClockBackend { nextFrame = real };
        // The loop is started without TestHost here, so the test has to call Shutdown itself, in
        // the finally block, or the loop would still be running for the next test.
        EngineLoop.Start(backend, new EngineOptions { dataDir = Path.Combine(Path.GetTempPath(), "mossden-clock"), logToConsole = false, logToFile = false });
        try
        {
            EngineLoop.Step();
            Assert.Equal(expected, Time.deltaTime, 5);
        }
        finally
        {
            EngineLoop.Shutdown();
        }
    }

    /// <summary>
    /// Sixty frames are one real second, in which 50 fixed steps are due at scale 1, so a step
    /// lasts 0.02 s; the count grows in proportion to the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 60, 50)]
    [InlineData(0.5f, 60, 25)]
    [InlineData(2f, 60, 100)]
    [InlineData(0f, 60, 0)]
    public void FixedStepsFollowScaledTimeAtTheirOwnInterval(float scale, int frames, int expectedSteps)
    {
        using var host = TestHost.Start();
        int steps = 0;
        var deltas = new HashSet<float>();
        var h = new GameObject("F").AddComponent<FixedProbe>();
        // The set keeps distinct values only, so a single entry equal to fixedDeltaTime shows that
        // deltaTime had that value in all the fixed steps.
        h.onFixed = () => { steps++; deltas.Add(Time.deltaTime); };
        Time.timeScale = scale;
        host.Step(frames);
        // One step fewer is accepted, since rounding in the summed time can push the last step
        // into the next frame.
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
        if (steps > 0) Assert.Equal([Time.fixedDeltaTime], deltas);
    }

    private sealed class FixedProbe : Behaviour
    {
        public Action onFixed;
        protected internal override void FixedUpdate() => onFixed?.Invoke();
    }

    [Fact]
    public void RenderHookRunsOncePerFrameAfterLateUpdate()
    {
        using var host = TestHost.Start();
        host.backend.invokeRenderHook = true;
        var order = new List<string>();
        new GameObject("L").AddComponent<Hook>().onLateUpdate = () => order.Add("late");
        EngineLoop.onRender += OnRender;
        try
        {
            host.Step(2);
        }
        finally
        {
            EngineLoop.onRender -= OnRender;
        }
        Assert.Equal(["late", "render", "late", "render"], order);

        void OnRender() => order.Add("render");
    }

    [Fact]
    public void ResetClearsTimeAndStateBetweenHosts()
    {
        // The block ends the first host before the second starts, leaving behind a changed scale,
        // an object and ten counted frames for the reset to clear.
        using (var first = TestHost.Start())
        {
            Time.timeScale = 0.25f;
            new GameObject("Left");
            first.Step(10);
        }
        using var second = TestHost.Start();
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0, Time.frameCount);
        Assert.Null(GameObject.Find("Left"));
    }
}
