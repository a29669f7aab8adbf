using System.Collections;
using Mossden.Data;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Data;

/// <summary>
/// A temporary private data folder with the packed assets of the test build, and a
/// clean slate for the data layer's class-level state. Dispose removes the folder.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public readonly string path;
    public readonly List<(DataHost.LogLevel level, string message)> log = new();
    private readonly Dictionary<string, string> prefs = new();

    public DataFolder(bool keeper = true)
    {
        path = Path.Combine(Path.GetTempPath(), "mossden-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        GameReset.ResetAll();
        UseHost(Path.Combine(AppContext.BaseDirectory, "assets"));
        AchievementsService.current = new AchievementsService();
        if (keeper) StartKeeper();
    }

    private void UseHost(string assets)
    {
        DataHost.dataPath = path;
        DataHost.assetsPath = assets;
        DataHost.logSink = (level, message) => { lock (log) log.Add((level, message)); };
        DataHost.UseMemoryPrefs(prefs);
    }

    public static string packedConst => Path.Combine(AppContext.BaseDirectory, "assets", LocalDB.CONST_DB);

    /// <summary>Wakes an achievements keeper, as the master scene does before the load.</summary>
    public AchievementsManager StartKeeper()
    {
        var keeper = new AchievementsManager();
        keeper.Wake();
        return keeper;
    }

    /// <summary>
    /// Puts the shipped game tables in the private folder and changes them with
    /// <paramref name="sql"/>, for a fixture that shows one rule.
    /// </summary>
    public void PrivateConst(string sql = null)
    {
        File.Copy(packedConst, constDb, true);
        if (sql != null) Exec(sql, varDb: false);
    }

    /// <summary>Runs statements on a file of this folder; the test fails when they fail.</summary>
    public void Exec(string sql, bool varDb = true)
    {
        var db = new LocalDB(varDb);
        db.Execute(sql, true);
        bool failed = db.failed;
        db.Close();
        Assert.False(failed, "fixture SQL failed: " + sql);
    }

    /// <summary>Runs the model steps of the load on the private files as they are (no copy from the assets).</summary>
    public void LoadAll()
    {
        LocalDBSteps.RunStep(LocalDBSteps.prefsConst);
        foreach (var step in LocalDBSteps.constSteps) LocalDBSteps.RunStep(step);
        LocalDB.PrepareVarFile();
        foreach (var step in LocalDBSteps.varSteps) LocalDBSteps.RunStep(step);
        LocalDBSteps.RunStep(LocalDBSteps.versionStep);
    }

    /// <summary>A new process on the same files and preferences: registries empty, keeper awake again.</summary>
    public void Restart(bool keeper = true)
    {
        var assets = DataHost.assetsPath;
        GameReset.ResetAll();
        UseHost(assets);
        if (keeper) StartKeeper();
    }

    public string varDb => path + "/" + LocalDB.VAR_DB;
    public string constDb => path + "/" + LocalDB.CONST_DB;

    public bool Logged(string fragment) => log.Exists(l => l.message.Contains(fragment));
    public int CountLogged(string fragment) => log.FindAll(l => l.message.Contains(fragment)).Count;
    public IEnumerable<string> Errors => log.Where(l => l.level == DataHost.LogLevel.Error).Select(l => l.message);

    /// <summary>Runs a task to its end as the frame loop would, counting the frames (top-level yields).</summary>
    public static int Run(IEnumerator task)
    {
        int frames = 0;
        var stack = new Stack<IEnumerator>();
        stack.Push(task);
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext()) { stack.Pop(); continue; }
            if (top.Current is IEnumerator inner) { stack.Push(inner); continue; }
            frames++;
        }
        return frames;
    }

    /// <summary>Loads the shipped content into a fresh folder, as a first start does.</summary>
    public void InitFresh() => Run(LocalDB.Init());

    /// <summary>Runs one statement on a file of this folder and returns the first column of every row.</summary>
    public List<string> Query(string sql, bool varDb = true)
    {
        var rows = new List<string>();
        LocalDB.ReadRows(varDb, sql, db =>
        {
            var c = db.Columns;
            rows.Add(db.GetString(c[0]));
        });
        return rows;
    }

    public void Dispose()
    {
        GameReset.ResetAll();
        AchievementsService.current = new AchievementsService();
        try { Directory.Delete(path, true); } catch { /* a test that failed may still hold a file */ }
    }
}
