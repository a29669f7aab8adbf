/*
 * Checks that an answer posted to the main thread under an earlier engine run's number is dropped,
 * while one from the current run is delivered.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class MainThreadTests
{
    [Fact]
    public void AWorkersAnswerIsDroppedWhenTheEngineRestartedSinceTheWorkBegan()
    {
        int beganInOldRun;
        using (TestHost.Start()) beganInOldRun = MainThread.currentRun;

        using var host = TestHost.Start();
        int beganNow = MainThread.currentRun;
        var answers = new List<string>();
        var worker = new Thread(() =>
        {
            MainThread.Post(() => answers.Add("stale"), beganInOldRun);
            MainThread.Post(() => answers.Add("fresh"), beganNow);
        });
        worker.Start();
        // Both posts are queued before the step that runs them, so a missing "stale" was dropped,
        // not late.
        worker.Join();
        host.Step();

        Assert.NotEqual(beganInOldRun, beganNow);
        Assert.Equal(["fresh"], answers);
    }
}
