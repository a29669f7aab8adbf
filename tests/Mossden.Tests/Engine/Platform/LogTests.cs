/*
 * Checks where a log line goes and in what shape: the event, the log file, standard error and the
 * host's list. Lines logged on the main thread reach listeners at once, while those from other
 * threads are held until the next frame. TestHost.Start opens the log in its data folder, so
 * starting twice in one folder shows how the earlier log is kept. Tests that touch process-wide
 * state, such as Console.Error, put it back themselves.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class LogTests
{
    /// <summary>
    /// Info is the one level here without a prefix; the others put their name and a colon ahead of
    /// the message.
    /// </summary>
    [Theory]
    [InlineData(LogType.Info, "[Shop] Bought hat1")]
    [InlineData(LogType.Warning, "Warning: [Shop] Bought hat1")]
    [InlineData(LogType.Error, "Error: [Shop] Bought hat1")]
    [InlineData(LogType.Exception, "Exception: [Shop] Bought hat1")]
    public void LinesCarryTheLevelAheadOfTheClassTaggedMessage(LogType type, string expected) =>
        Assert.Equal(expected, Log.Format("[Shop] Bought hat1", type));

    [Fact]
    public void LinesGoToTheLogFileAndTheEvent()
    {
        using var host = TestHost.Start();
        var seen = new List<(string, LogType, bool)>();
        // The flag records whether a stack trace came along: of the three levels logged below,
        // only Error brings one.
        Log.messageReceived += (m, st, t) => seen.Add((m, t, st.Length > 0));
        Log.Info("[A] one");
        Log.Warning("[A] two");
        Log.Error("[A] three");
        Assert.Equal([("[A] one", LogType.Info, false), ("[A] two", LogType.Warning, false), ("[A] three", LogType.Error, true)], seen);

        var path = Path.Combine(host.dataDir, Log.fileName);
        // The host still has the log open for writing, so the reader must share write access;
        // File.ReadAllText does not, and can be refused on Windows.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var text = reader.ReadToEnd();
        // The leading space shows that the file puts something ahead of the message, so the test
        // looks for a part of the line.
        Assert.Contains(" [A] one", text);
        Assert.Contains(" Warning: [A] two", text);
        Assert.Contains(" Error: [A] three", text);
    }

    [Fact]
    public void LinesAlsoGoToStandardError()
    {
        var previous = Console.Error;
        var captured = new StringWriter();
        // Redirected before the host starts, so that the whole run is captured.
        Console.SetError(TextWriter.Synchronized(captured));
        try
        {
            using (TestHost.Start(logToConsole: true))
            {
                Log.Info("[Shop] opened");
                Log.Warning("[Shop] sold out");
            }
        }
        finally
        {
            Console.SetError(previous);
        }
        var lines = captured.ToString().Split(Environment.NewLine);
        // On an array, Contains compares whole lines, so standard error must carry the message
        // with nothing ahead of it, unlike the file.
        Assert.Contains("[Shop] opened", lines);
        Assert.Contains("Warning: [Shop] sold out", lines);
    }

    [Fact]
    public void LinesFromOtherThreadsAreDeliveredOnTheMainThreadNextFrame()
    {
        using var host = TestHost.Start();
        // A frame run before subscribing keeps lines left from the start out of the list.
        host.Step();
        var mainThread = Environment.CurrentManagedThreadId;
        var deliveries = new List<(string msg, int thread)>();
        Log.messageReceived += (m, _, _) => deliveries.Add((m, Environment.CurrentManagedThreadId));

        var worker = new Thread(() => Log.Info("[Web] reply"));
        worker.Start();
        // After Join the worker's call has returned, so an empty list means that the line was held
        // back, not that it was late.
        worker.Join();
        Assert.Empty(deliveries);
        host.Step();
        Assert.Equal([("[Web] reply", mainThread)], deliveries);
    }

    [Fact]
    public void AFaultyListenerDoesNotStopLogging()
    {
        using var host = TestHost.Start();
        Log.messageReceived += (_, _, _) => throw new InvalidOperationException("listener");
        Log.Info("[A] still fine");
        // The listener throws on each line, yet the call returns normally and the line is still
        // recorded.
        Assert.Contains("[A] still fine", host.logs);
    }

    [Fact]
    public void PreviousRunsLogIsKept()
    {
        var dir = Path.Combine(Path.GetTempPath(), "mossden-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each host is disposed before the next starts, which closes the log. The second start
            // then moves the first run's file to previousFileName instead of adding to it.
            using (TestHost.Start(dir)) Log.Info("[Run] first");
            using (TestHost.Start(dir)) Log.Info("[Run] second");
            Assert.Contains("[Run] first", File.ReadAllText(Path.Combine(dir, Log.previousFileName)));
            Assert.DoesNotContain("[Run] first", File.ReadAllText(Path.Combine(dir, Log.fileName)));
        }
        finally
        {
            // A folder passed to TestHost.Start outlives the host, so the test removes it itself.
            Directory.Delete(dir, true);
        }
    }
}
