/*
 * Checks scene loading: immediate, deferred, asynchronous and additive loads, bad names, root
 * order, and the release of unused assets. Register supplies three small scenes whose objects are
 * found by name or leave entries in Recorder's static journal, which is cleared around each test.
 * Tests load a starting scene, ask for another, then step the host to see on which frame the
 * change happens.
 */
using System.Collections;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Core;

[Collection("Engine")]
public class SceneTests : IDisposable
{
    public SceneTests() => Recorder.journal.Clear();
    public void Dispose() => Recorder.journal.Clear();

    private static void Register()
    {
        SceneManager.Register("First", 0, _ => new GameObject("InFirst").AddComponent<Recorder>());
        SceneManager.Register("Second", 1, _ => new GameObject("InSecond").AddComponent<Recorder>());
        // Registered without an index, so it takes the next one after 0 and 1; the additive test
        // expects 2.
        SceneManager.Register("Extra", _ => new GameObject("InExtra"));
    }

    private sealed class Loader : Behaviour
    {
        public AsyncOperation op;
        public readonly List<string> log = new();
        /// <summary>
        /// Runs as a coroutine so that the log shows both the frame of the request and the frame in
        /// which waiting on the operation ends.
        /// </summary>
        protected internal override void Start() => StartCoroutine(LoadSecond());

        public IEnumerator LoadSecond()
        {
            op = SceneManager.LoadSceneAsync("Second");
            log.Add("asked @" + Time.frameCount + " done=" + op.isDone);
            yield return op;
            log.Add("resumed @" + Time.frameCount + " done=" + op.isDone + " progress=" + op.progress);
        }
    }

    [Fact]
    public void AsyncLoadCompletesOnALaterFrameAndPersistentObjectsSurvive()
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene("First");
        var keeper = new GameObject("Keeper");
        var loader = keeper.AddComponent<Loader>();
        EngineObject.DontDestroyOnLoad(keeper);
        var keptChild = new GameObject("KeptChild");
        // The child is never marked itself; it survives the load because its parent does.
        keptChild.transform.SetParent(keeper.transform);
        var loadedNames = new List<string>();
        SceneManager.sceneLoaded += (s, _) => loadedNames.Add(s.name);
        host.Step(); // the loader asks in its Start
        Assert.False(loader.op.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("InFirst"));
        host.Step();
        Assert.True(loader.op.isDone);

        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.Null(GameObject.Find("InFirst"));
        Assert.Contains("InFirst.OnDestroy", Recorder.journal);
        Assert.True(keeper.IsAlive());
        Assert.True(keptChild.IsAlive());
        Assert.Equal(["Second"], loadedNames);
        Assert.Contains("[SceneManager] Loaded scene 'Second'", host.logs);
        host.Step();
        // Asked in frame 1, loaded in frame 2, resumed in frame 3: the load completes too late in
        // frame 2 for the waiting coroutine to go on in that same frame.
        Assert.Equal(["asked @1 done=False", "resumed @3 done=True progress=1"], loader.log);
    }

    [Fact]
    public void ActivationCanBeHeldAtNinetyPercent()
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene(0);
        var op = SceneManager.LoadSceneAsync(1);
        // Must be set before the first step, or the load would activate the scene. While held,
        // progress stays at 0.9 and the old scene remains active; after release one step is
        // enough.
        op.allowSceneActivation = false;
        host.Step(10);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void LoadAskedDuringAFrameHappensAtItsEndAndNewObjectsStartNextFrame()
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene("First");
        var hook = new GameObject("Hook").AddComponent<Hook>();
        string sceneAfterCall = null;
        hook.onUpdate = () =>
        {
            // Called from inside a frame, so the switch waits for the frame's end and the active
            // scene read on the next line is still "First".
            SceneManager.LoadScene("Second");
            sceneAfterCall = SceneManager.GetActiveScene().name;
            hook.onUpdate = null;
        };
        host.Step();
        Assert.Equal("First", sceneAfterCall);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        // The load wakes the new objects at once, but their Start waits for the next frame and
        // becomes the third entry.
        Assert.Equal(["InSecond.Awake", "InSecond.OnEnable"], Recorder.Of("InSecond"));
        host.Step();
        Assert.Equal("InSecond.Start", Recorder.Of("InSecond")[2]);
    }

    [Fact]
    public void AdditiveLoadKeepsTheActiveScene()
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene("First");
        SceneManager.LoadScene("Extra", LoadSceneMode.Additive);
        // No step comes before these checks: outside a frame the load is carried out within the
        // call.
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.Equal(2, SceneManager.sceneCount);
        Assert.NotNull(GameObject.Find("InFirst"));
        Assert.Equal("Extra", GameObject.Find("InExtra").scene.name);
        Assert.Equal(2, SceneManager.GetBuildIndex("Extra"));
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData(null)]
    public void UnknownSceneIsLoggedAndNothingChanges(string name)
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene("First");
        SceneManager.LoadScene(name);
        Assert.Null(SceneManager.LoadSceneAsync(name));
        SceneManager.LoadScene(42);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        // One error for each of the three bad requests: by name, by name asynchronously, and by
        // the unregistered index 42.
        Assert.Equal(3, host.errors.Count);
    }

    [Fact]
    public void RootsListTheScenesTopObjectsInSiblingOrder()
    {
        using var host = TestHost.Start(register: Register);
        host.LoadScene("First");
        var b = new GameObject("B");
        var c = new GameObject("C");
        // The roots go from InFirst, B, C to C, InFirst, B. Child drops out of the list once it is
        // parented to B.
        c.transform.SetSiblingIndex(0);
        new GameObject("Child").transform.SetParent(b.transform);
        Assert.Equal(["C", "InFirst", "B"], SceneManager.GetActiveScene().GetRootGameObjects().Select(g => g.name));
        Assert.Equal(2, b.transform.GetSiblingIndex());
    }

    private sealed class Cache : IAssetCache
    {
        public int releases;
        /// <summary>
        /// The returned number goes into the log line, hence "Released 2" below; the counter shows
        /// that the cache was asked just once.
        /// </summary>
        public int ReleaseUnused() { releases++; return 2; }
        public void Clear() { }
    }

    [Fact]
    public void UnloadUnusedAssetsPrunesRegisteredCachesOnALaterFrame()
    {
        using var host = TestHost.Start();
        var cache = new Cache();
        Resources.RegisterCache(cache);
        var op = Resources.UnloadUnusedAssets();
        Assert.False(op.isDone);
        host.Step();
        Assert.True(op.isDone);
        Assert.Equal(1, cache.releases);
        Assert.Contains("[Resources] Released 2 unused assets", host.logs);
    }
}
