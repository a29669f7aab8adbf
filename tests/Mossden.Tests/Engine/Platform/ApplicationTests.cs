/*
 * Exercises the engine's application layer through a real engine loop: asset reads, file writing,
 * the choice of data folder and quitting. Results come in frames, so a test starts an operation,
 * runs EngineLoop.Step or Run, and only then looks at the outcome. The loop, the data folder and
 * the environment variable are shared by the whole process, which is why the class joins the
 * "Engine" collection and xUnit runs it one test at a time with the other classes there.
 */
using System.Text;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class ApplicationTests
{
    [Fact]
    public void AssetReadsCompleteOnTheNextFrameWithBytesOrAnErrorText()
    {
        using var host = TestHost.Start();
        var assets = Path.Combine(host.dataDir, "assets");
        Directory.CreateDirectory(assets);
        File.WriteAllText(Path.Combine(assets, "layout.xml"), "<CoinColumn/>");
        // The assets folder is given as a start option, so the loop is restarted on the same
        // backend and data folder to take it up.
        EngineLoop.Shutdown();
        EngineLoop.Start(host.backend, new EngineOptions { dataDir = host.dataDir, assetsDir = assets, logToConsole = false });

        var ok = Application.ReadStreamingAsset("layout.xml");
        var missing = Application.ReadStreamingAsset("nope.xml");
        // Even a read that has an answer early must not look done before the frame, so callers can
        // still attach to it after the call.
        Assert.False(ok.isDone);
        EngineLoop.Step();
        Assert.True(ok.isDone);
        Assert.True(missing.isDone);
        Assert.Equal("<CoinColumn/>", ok.text);
        Assert.Null(ok.error);
        Assert.Null(missing.bytes);
        Assert.Contains("nope.xml", missing.error);
    }

    [Fact]
    public void WriteHelpersCreateFoldersAndReplaceWholeFiles()
    {
        using var host = TestHost.Start();
        var path = Path.Combine(Application.persistentDataPath, "sub", "file.txt");
        Assert.False(Application.FileExists(path));
        Assert.True(Application.WriteAllText(path, "one"));
        Assert.True(Application.WriteAllBytes(path, Encoding.UTF8.GetBytes("two")));
        Assert.True(Application.FileExists(path));
        Assert.Equal("two", File.ReadAllText(path));
        // A leftover ".tmp" file beside the target would mean that a replacement had stopped half
        // way.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void DataFolderComesFromTheOptionThenTheVariableThenTheDefault()
    {
        // The variable belongs to the process, so its old value is kept and put back in the
        // finally block even when an assertion fails.
        var old = Environment.GetEnvironmentVariable(Application.dataDirVariable);
        try
        {
            Environment.SetEnvironmentVariable(Application.dataDirVariable, null);
            Assert.EndsWith(Path.DirectorySeparatorChar + "mossden", Application.DefaultDataPath());
            var envDir = Path.Combine(Path.GetTempPath(), "mossden-env-" + Guid.NewGuid().ToString("N"));
            Environment.SetEnvironmentVariable(Application.dataDirVariable, envDir);
            Assert.Equal(envDir, Application.DefaultDataPath());
            // The variable still names envDir here, so this shows the option winning, and the next
            // line that the losing folder is not even created.
            using (var host = TestHost.Start()) Assert.Equal(host.dataDir, Application.persistentDataPath);
            Assert.False(Directory.Exists(envDir));
        }
        finally
        {
            Environment.SetEnvironmentVariable(Application.dataDirVariable, old);
        }
    }

    [Fact]
    public void QuitStopsTheLoopAfterTheFrame()
    {
        using var host = TestHost.Start();
        int updates = 0;
        new GameObject("Q").AddComponent<Mossden.Tests.Engine.Core.Hook>().onUpdate = () =>
        {
            updates++;
            Application.Quit();
        };
        // Run returns the number of frames run: Quit is called in the first update, that frame
        // ends normally, and the other 99 are skipped.
        Assert.Equal(1, EngineLoop.Run(100));
        Assert.Equal(1, updates);
        Assert.True(EngineLoop.isQuitRequested);
    }
}
