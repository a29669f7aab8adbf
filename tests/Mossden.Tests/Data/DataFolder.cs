using System.Collections;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>
/// A temporary private data folder with the packed assets of the test build, and a
/// clean slate for the data layer's class-level state. Dispose removes the folder.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public readonly string path;
    public readonly List<(DataHost.LogLevel level, string message)> log = new();

    public DataFolder()
    {
        path = Path.Combine(Path.GetTempPath(), "mossden-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        DataHost.Reset();
        DataHost.dataPath = path;
        DataHost.assetsPath = Path.Combine(AppContext.BaseDirectory, "assets");
        DataHost.logSink = (level, message) => { lock (log) log.Add((level, message)); };
        DataRegistries.ClearAll();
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
    public List<object> Query(string sql, bool varDb = true)
    {
        var rows = new List<object>();
        LocalDB.ReadRows(varDb, sql, db =>
        {
            var c = db.Columns;
            rows.Add(db.GetString(c[0]));
        });
        return rows;
    }

    public void Dispose()
    {
        DataHost.Reset();
        DataRegistries.ClearAll();
        try { Directory.Delete(path, true); } catch { /* a test that failed may still hold a file */ }
    }
}
