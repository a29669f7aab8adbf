using System.Collections;
using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Data;

/// <summary>The start-up load as the game runs it: a task on a behaviour, on the platform's folders and preferences.</summary>
[Collection("Engine")]
public class StartupLoadInEngineTests : IDisposable
{
    private sealed class Loader : Behaviour
    {
        public bool done;
        public readonly List<int> frames = new();

        protected internal override void Start() => StartCoroutine(Load());

        private IEnumerator Load()
        {
            var init = LocalDB.Init();
            while (init.MoveNext())
            {
                frames.Add(Time.frameCount);
                yield return init.Current;
            }
            done = true;
        }
    }

    private readonly TestHost _host;

    public StartupLoadInEngineTests()
    {
        _host = TestHost.Start(register: () => SceneManager.Register("Boot", 1, _ =>
        {
            new GameObject("Achievements").AddComponent<AchievementsManager>();
            new GameObject("Loader").AddComponent<Loader>();
        }));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    [Fact]
    public void TheLoadRunsOneStepPerFrameIntoThePlatformDataFolder()
    {
        _host.LoadScene("Boot");
        var loader = _host.FindObjectOfType<Loader>();
        _host.StepUntil(() => loader.done, 600);

        Assert.True(loader.done);
        Assert.True(LocalDB.initialized);
        // After the first wait (taken where the task starts) every resumption is a frame of its own.
        var resumed = loader.frames.Skip(1).ToList();
        Assert.True(resumed.Count == resumed.Distinct().Count(), string.Join(",", loader.frames));
        Assert.True(File.Exists(Path.Combine(_host.dataDir, LocalDB.VAR_DB)));
        Assert.Equal("010300", UserPrefsModel.version);
        Assert.Contains("[AchievementsManager] User authentication failed", _host.logs);
        Assert.Empty(_host.errors);

        // Achievements land in the platform's preferences store.
        AreaModel.Unlock("kitchen");
        Assert.True(Prefs.HasKey(AchievementsManager.PREFS_KEY));
    }
}
