/*
 * Checks the shell around the game: how flags are parsed, which exit codes headless runs give, and
 * how scenes are registered and started. The parser is called directly, whole runs go through
 * Program.Main, and the scene tests fill a TestHost from SceneRegistry. Runs that start the game
 * write into this test's own temporary folder.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Scenes;

namespace Mossden.Tests.Shell;

[Collection("Engine")]
public class ProgramTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mossden-shell-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The parser tests never create the folder, and deleting a missing directory throws.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Theory]
    [InlineData(new[] { "--headless", "--frames", "120" }, true, 120, null, null)]
    [InlineData(new[] { "--scene", "Floor2", "--data-dir", "/tmp/x" }, false, null, "Floor2", "/tmp/x")]
    [InlineData(new string[0], false, null, null, null)]
    public void ParsesTheFlags(string[] args, bool headless, int? frames, string scene, string dataDir)
    {
        // The parser's own message is handed to the assertion, so a failure shows why the flags
        // were refused. A flag that isn't given leaves null, which tells a missing frame count
        // from a real one.
        Assert.True(CommandLine.TryParse(args, out var cl, out var error), error);
        Assert.Equal(headless, cl.headless);
        Assert.Equal(frames, cl.frames);
        Assert.Equal(scene, cl.scene);
        Assert.Equal(dataDir, cl.dataDir);
    }

    /// <summary>
    /// The cases cover a missing value, a count of zero, a value that isn't a number and an unknown
    /// flag; each has to give a message as well as a refusal.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--scene")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--bogus")]
    [InlineData("--replay")]
    [InlineData("--monkey")]
    [InlineData("--monkey", "seven")]
    public void RejectsBadFlags(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void HelpExitsCleanly() => Assert.Equal(0, Program.Main(["--help"]));

    [Fact]
    public void HeadlessRunGoesThroughTheFramesAndQuits()
    {
        Assert.Equal(0, Program.Main(["--headless", "--frames", "120", "--data-dir", dir]));
        // The engine's running flag is static, so a run that left it set would show up in whatever
        // uses the engine next in this process.
        Assert.False(EngineLoop.isRunning);
        Assert.Contains("[SceneManager] Loaded scene 'Splash'", File.ReadAllText(Path.Combine(dir, "mossden.log")));
    }

    [Fact]
    public void UnknownStartSceneFails() =>
        Assert.Equal(2, Program.Main(["--headless", "--frames", "5", "--data-dir", dir, "--scene", "Nowhere"]));

    [Fact]
    public void EverySceneIsRegisteredInBuildOrderAndLoads()
    {
        using var host = TestHost.Start(register: SceneRegistry.RegisterAll);
        Assert.Equal(0, SceneManager.GetBuildIndex("Splash"));
        Assert.Equal(1, SceneManager.GetBuildIndex("AppMaster"));
        // The scenes load one after another in the same host, so trouble that one leaves for the
        // next is caught by the error check at the end.
        foreach (var name in SceneRegistry.all)
        {
            host.LoadScene(name);
            // The splash scene hands over after one frame.
            host.Step(1);
            Assert.Equal(name, host.activeScene.name);
        }
        Assert.Empty(host.errors);
    }

    /// <summary>
    /// With no name the normal start is used. A named scene gets AppMaster loaded before it, and
    /// AppMaster itself is not loaded twice.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { "Splash" })]
    [InlineData("Floor1", new[] { "AppMaster", "Floor1" })]
    [InlineData("AppMaster", new[] { "AppMaster" })]
    public void DevelopmentStartLoadsTheMasterSceneFirstWhenNeeded(string scene, string[] expected)
    {
        using var host = TestHost.Start(register: SceneRegistry.RegisterAll);
        var loaded = new List<string>();
        // The handler has to be in place before Launch, and no frame is stepped afterwards, so
        // both loads must have happened by the time the call returns.
        SceneManager.sceneLoaded += (s, _) => loaded.Add(s.name);
        Boot.Launch(scene);
        Assert.Equal(expected, loaded);
    }
}
