/*
 * Tests the console's logic: storing and collapsing messages, sizes and colours, the opening key
 * and touch gesture, and the frame rate sampler. Start loads a scene with a console and steps one
 * frame, for the tests that need the log event, input or time. The others create a bare console
 * and call HandleLog or SampleFrame on it directly, or use the static functions.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using DevConsole = Mossden.Core.DevTools.Console;

namespace Mossden.Tests.Core.DevTools;

[Collection("Engine")]
public class ConsoleTests
{
    private static (TestHost host, DevConsole console) Start()
    {
        var host = TestHost.Start(register: () => SceneManager.Register("S", 0, _ => new GameObject("Dev").AddComponent<DevConsole>()));
        host.LoadScene("S");
        host.Step();
        return (host, host.FindObjectOfType<DevConsole>());
    }

    [Fact]
    public void TheOldestMessageGoesWhenTheLogPassesFiveThousand()
    {
        var (host, console) = Start();
        using var _ = host;
        console.Clear();
        // One message more than the limit is logged, so m1 falls out and m2 becomes the oldest.
        // The literal m5001 below also pins the limit to 5000.
        for (int i = 1; i <= DevConsole.maxEntries + 1; i++) Log.Info("m" + i);
        Assert.Equal(DevConsole.maxEntries, console.entries.Count);
        Assert.Equal("m2", console.entries[0].message);
        Assert.Equal("m5001", console.entries[^1].message);
    }

    [Fact]
    public void MessagesArriveWithTheirTypeAndOnlyWhileSwitchedOn()
    {
        var (host, console) = Start();
        using var _ = host;
        console.Clear();
        Log.Warning("careful");
        Log.Exception(new InvalidOperationException("boom"));
        // A disabled console doesn't listen, and what it missed isn't delivered when it is enabled
        // again.
        console.enabled = false;
        Log.Info("unheard");
        console.enabled = true;
        Log.Info("heard");
        Assert.Equal(["careful", "InvalidOperationException: boom", "heard"], console.entries.Select(e => e.message));
        Assert.Equal([LogType.Warning, LogType.Exception, LogType.Info], console.entries.Select(e => e.type));
    }

    [Fact]
    public void MessagesFromOtherThreadsReachTheConsoleOnTheMainThread()
    {
        var (host, console) = Start();
        using var _ = host;
        console.Clear();
        int mainThread = Environment.CurrentManagedThreadId;
        // Starts at -1, so a message that is never delivered can't pass for one delivered on the
        // main thread.
        int deliveredOn = -1;
        LogHandler probe = (m, s, t) => { if (m == "from worker") deliveredOn = Environment.CurrentManagedThreadId; };
        Log.messageReceived += probe;
        // A thread of our own: a task could be run inline on this thread by Wait.
        var worker = new Thread(() =>
        {
            Log.Info("from worker");
            console.HandleLog("direct from worker", "", LogType.Info);
        });
        worker.Start();
        worker.Join();
        // Both ways in, the log event and a direct HandleLog call, only queue the message off the
        // main thread. The next frame delivers them in the order they were sent.
        Assert.Empty(console.entries);
        host.Step();
        Log.messageReceived -= probe;
        Assert.Equal(mainThread, deliveredOn);
        Assert.Equal(["from worker", "direct from worker"], console.entries.Select(e => e.message));
    }

    /// <summary>
    /// Only direct neighbours are compared, so "a,b,a" stays whole while "a,a,b,b,a" shrinks to
    /// "a,b,a".
    /// </summary>
    [Theory]
    [InlineData("a,a,a", "a")]
    [InlineData("a,b,a", "a,b,a")]
    [InlineData("a,a,b,b,a", "a,b,a")]
    [InlineData("x", "x")]
    public void CollapseHidesAnEntryEqualToTheOneBefore(string logged, string shown)
    {
        var console = new DevConsole();
        foreach (var m in logged.Split(',')) console.HandleLog(m, "", LogType.Info);
        Assert.Equal(logged.Split(','), console.VisibleEntries().Select(e => e.message));
        console.collapse = true;
        Assert.Equal(shown.Split(','), console.VisibleEntries().Select(e => e.message));
    }

    /// <summary>
    /// The columns are the rate, the previous colour and the expected one. Above 30 is green, below
    /// 30 is yellow down to 10, and 9.5 is red. At exactly 30 the previous colour stays, which is
    /// why that rate appears twice.
    /// </summary>
    public static TheoryData<float, string, string> FpsColours => new()
    {
        { 60f, "white", "green" },
        { 30.5f, "red", "green" },
        { 30f, "green", "green" },
        { 30f, "red", "red" },
        { 29.9f, "green", "yellow" },
        { 10f, "green", "yellow" },
        { 9.5f, "green", "red" },
        { 0f, "white", "red" },
    };

    /// <summary>
    /// A name not listed turns into red, so a misspelt one would not fail here.
    /// </summary>
    private static Color Named(string n) => n switch
    {
        "white" => Color.white, "green" => Color.green, "yellow" => Color.yellow, _ => Color.red,
    };

    [Theory]
    [MemberData(nameof(FpsColours))]
    public void FrameRateColourThresholds(float fps, string previous, string expected) =>
        Assert.Equal(Named(expected), DevConsole.FpsColor(fps, Named(previous)));

    /// <summary>
    /// The size is 32 at 264 dots per inch and scales with the density: 96 * 32 / 264 = 11.64,
    /// which rounds to 12. Zero density gives size 0, for which LineHeight has its fallback of 16.
    /// </summary>
    [Theory]
    [InlineData(264f, 32)]
    [InlineData(132f, 16)]
    [InlineData(0f, 0)]
    [InlineData(96f, 12)]
    [InlineData(103.125f, 12)] // 12.5 goes to the even neighbour
    [InlineData(111.375f, 14)] // 13.5 likewise
    public void FontSizeFollowsTheScreensDotsPerInch(float dpi, int size) => Assert.Equal(size, DevConsole.FontSize(dpi));

    [Theory]
    [InlineData(0, 16)]
    [InlineData(32, 32)]
    public void LineHeightFallsBackTo16WithoutAFontSize(int fontSize, int height) =>
        Assert.Equal(height, DevConsole.LineHeight(fontSize));

    [Fact]
    public void ContentHeightCountsLinesAndAddsAStackTraceOnlyForExceptions()
    {
        var console = new DevConsole();
        // The trace of this Error is there to show that it is left out; counting it would push the
        // sum past 90.
        console.HandleLog("one\ntwo", "stack\nnot counted", LogType.Error);
        console.HandleLog("bad", "at a\nat b\nat c", LogType.Exception);
        // (2+1) + (1+1) + (3+1) lines of 10.
        Assert.Equal(90f, console.ContentHeight(10));
    }

    /// <summary>
    /// The range is 700 of content less 400 of window, so 300, and the finger's height is measured
    /// from the bottom. At y 500 of 1000 the scroll is (1 - 0.5) * 300 = 150.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f)]
    [InlineData(500f, 150f)]
    [InlineData(0f, 300f)]
    public void TapScrollMapsTheFingerToTheScrollRange(float y, float scroll) =>
        Assert.Equal(scroll, DevConsole.TapScroll(y, 1000f, 700f, 400f), 3);

    [Fact]
    public void TheKeyOpensTheConsoleOnlyAfterItsFirstSecondAndAtMostOnceASecond()
    {
        var (host, console) = Start();
        using var _ = host;
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        Assert.False(console.show);

        host.StepSeconds(1.1f);
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        Assert.True(console.show);

        // This press follows the opening within a second, so it is ignored and the console stays
        // open.
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        Assert.True(console.show);

        host.StepSeconds(1.1f);
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        Assert.False(console.show);
    }

    [Fact]
    public void FiveHeldFingersFlipTheConsoleAboutOnceASecond()
    {
        var (host, console) = Start();
        using var _ = host;
        host.StepSeconds(1.1f);
        for (int f = 0; f < 5; f++) host.TouchDown(new Vector2(100 + f * 40, 300), f);
        int flips = 0;
        bool last = console.show;
        // Three seconds at 60 frames each; the limit of one change a second holds for the fingers
        // too, so a held gesture flips three times and not on each frame.
        for (int i = 0; i < 60 * 3; i++)
        {
            host.Step();
            if (console.show != last) flips++;
            last = console.show;
        }
        Assert.Equal(3, flips);

        // Lifts fingers 0 to 3 and leaves finger 4 down.
        for (int f = 0; f < 4; f++) host.TouchUp(f);
        host.StepSeconds(2f); // one finger left: nothing flips
        Assert.Equal(last, console.show);
    }

    [Fact]
    public void TheSamplerRunsOnRealTimeAndSkipsFramesOfNoLength()
    {
        var (host, console) = Start();
        using var _ = host;
        console.show_fps = true;
        // Scaled time stands still, so a rate of 60 can only come from real time.
        Time.timeScale = 0f;
        host.StepSeconds(1.2f);
        Assert.Equal(60f, console.fps, 1);

        var probe = new DevConsole { updateInterval = 0.5f };
        // Frames of zero or negative length must not count, since the rate of a frame is one
        // divided by its length.
        probe.SampleFrame(0f);
        probe.SampleFrame(-1f);
        Assert.Equal(0, probe.frames);
        Assert.Equal(0f, probe.accum);
        probe.SampleFrame(0.25f); // the first window closes at once
        // One frame of 0.25 seconds gives 1 / 0.25 = 4, and the next window then starts with the
        // full interval of 0.5.
        Assert.Equal(4f, probe.fps, 3);
        Assert.Equal(0.5f, probe.timeleft);
        probe.SampleFrame(0.125f);
        probe.SampleFrame(0f);
        Assert.Equal(1, probe.frames);
        // Together with the 0.125 before it this fills the 0.5 window. The result is the mean of
        // the two frames' own rates, (8 + 2.67) / 2 = 5.33, and not two frames over half a second,
        // which would be 4.
        probe.SampleFrame(0.375f);
        Assert.Equal((8f + 1f / 0.375f) / 2f, probe.fps, 3);
        Assert.Equal(0, probe.frames);
    }
}
