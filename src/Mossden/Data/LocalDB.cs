using System.Collections;
using System.Globalization;
using Microsoft.Data.Sqlite;
using Mossden.Engine.Core;

namespace Mossden.Data;

/// <summary>
/// One short-lived use of "const.db" or "var.db": opens on first use, runs one statement at a
/// time, steps its rows, closes. Every model operation makes its own. Underneath, each file keeps
/// one SQLite connection open between operations (see <see cref="CloseFile"/>).
/// </summary>
public sealed class LocalDB
{
    public const string CONST_DB = "const.db";
    public const string VAR_DB = "var.db";

    /// <summary>The one form every date is written in, like the column defaults.</summary>
    public const string DATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    private static bool _initialized;

    public readonly string location;
    private readonly bool _varDB;
    private SqliteConnection db;
    private KeptConnection _kept; // the file's kept connection while this operation holds it
    private SqliteCommand _cmd;
    private SqliteDataReader rs;
    private bool open;

    static LocalDB()
    {
        SQLitePCL.Batteries_V2.Init();
        GameReset.Register(ResetInitialized);
        GameReset.Register(CloseAll);
    }

    public LocalDB(bool varDB)
    {
        _varDB = varDB;
        location = DataHost.dataPath + "/" + (varDB ? VAR_DB : CONST_DB);
    }

    /// <summary>The start-up load has run to its end.</summary>
    public static bool initialized => _initialized;

    public bool isOpen => open;

    /// <summary>
    /// The last Execute failed (as opposed to running and giving no row).
    /// A caller that writes checks this before it counts the row as saved.
    /// </summary>
    public bool failed { get; private set; }

    /// <summary>Rows changed by the last statement that ran to its end (after its release).</summary>
    public int changes { get; private set; }

    internal static SqliteConnectionStringBuilder ConnectionString(string path) => new()
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Not SQLite's pool: the kept connections are closed by hand wherever a file is replaced,
        // set aside or left behind (see CloseFile).
        Pooling = false,
    };

    private void Open()
    {
        if (open) return;
        try
        {
            db = Borrow(location, _varDB, out _kept);
            open = true;
        }
        catch (Exception e)
        {
            db = null;
            DataHost.Info("[LocalDB] Could not open database: " + e.Message);
        }
    }

    // ---- The kept connections
    //
    // Opening a connection costs more than the save it serves, and the last close of the player
    // file checkpoints its write-ahead log; so each file keeps one connection open between
    // operations. Operations still run one at a time on it; one that starts while another holds it
    // (a save from inside a row reader) gets a connection of its own, closed with it. A kill at any
    // moment is safe: SQLite replays or drops the log's last transaction when the file next opens.

    private sealed class KeptConnection
    {
        public SqliteConnection connection;
        public bool inUse;
    }

    private static readonly Dictionary<string, KeptConnection> kept = new();

    private static string Key(string path) => Path.GetFullPath(path);

    private static SqliteConnection Borrow(string path, bool varDB, out KeptConnection slot)
    {
        slot = null;
        string key = Key(path);
        lock (kept)
        {
            if (kept.TryGetValue(key, out var k))
            {
                if (k.inUse) return OpenConnection(path, varDB);
                // a file deleted behind our back gets a new connection (and file), as it always did
                if (k.connection?.State == System.Data.ConnectionState.Open && File.Exists(path))
                {
                    k.inUse = true;
                    slot = k;
                    return k.connection;
                }
                kept.Remove(key);
                Dispose(k.connection);
            }
            var c = OpenConnection(path, varDB);
            kept[key] = slot = new KeptConnection { connection = c, inUse = true };
            return c;
        }
    }

    private static SqliteConnection OpenConnection(string path, bool varDB)
    {
        var c = new SqliteConnection(ConnectionString(path).ToString());
        try
        {
            c.Open();
            if (varDB) UseWriteAheadLog(c);
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Dispose(SqliteConnection c)
    {
        if (c == null) return;
        try
        {
            c.Close();
            c.Dispose();
        }
        catch (Exception e)
        {
            DataHost.Info("[LocalDB] Could not close database: " + e.Message);
        }
    }

    /// <summary>
    /// Closes the file's kept connection (checkpointing a player file's log), before the file is
    /// replaced, moved or deleted. An operation holding it closes it when it ends.
    /// </summary>
    internal static void CloseFile(string path)
    {
        KeptConnection k;
        lock (kept)
        {
            if (!kept.Remove(Key(path), out k)) return;
        }
        if (!k.inUse) Dispose(k.connection);
    }

    /// <summary>Closes every kept connection (between runs, at shutdown, before a data folder is removed).</summary>
    internal static void CloseAll()
    {
        List<KeptConnection> all;
        lock (kept)
        {
            all = kept.Values.ToList();
            kept.Clear();
        }
        foreach (var k in all)
            if (k != null && !k.inUse) Dispose(k.connection);
    }

    /// <summary>
    /// The player file keeps a write-ahead log, so a save through a second connection
    /// succeeds while another connection still reads.
    /// </summary>
    internal static void UseWriteAheadLog(SqliteConnection connection)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode=WAL;";
        try
        {
            cmd.ExecuteScalar();
        }
        catch (SqliteException e) when (e.SqliteErrorCode != 26 && e.SqliteErrorCode != 11)
        {
            // Still usable with the rollback journal; only a second writer may have to wait.
            DataHost.Info("[LocalDB] Could not switch '" + connection.DataSource + "' to write-ahead logging: " + e.Message);
        }
    }

    /// <summary>
    /// Runs one statement with its bound values and steps it once. True when a first row
    /// came back; false for a statement without rows and for a failure (see <see cref="failed"/>).
    /// </summary>
    public bool Execute(string query, bool immediateRelease = false, params (string name, object value)[] args)
    {
        failed = false;
        Open();
        Release();
        try
        {
            if (!open) throw new InvalidOperationException("Database is not open");
            _cmd = db.CreateCommand();
            _cmd.CommandText = query;
            if (args != null)
                foreach (var (name, value) in args)
                    _cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
            rs = _cmd.ExecuteReader();
            bool row = rs.Read();
            if (immediateRelease) Release();
            return row;
        }
        catch (Exception e)
        {
            failed = true;
            Release();
            DataHost.Error("[LocalDB] Could not execute query '" + query + "': " + e.Message);
            return false;
        }
    }

    /// <summary>Steps the current result to its next row.</summary>
    public bool GetNext()
    {
        if (rs == null) return false;
        try
        {
            return rs.Read();
        }
        catch (Exception e)
        {
            DataHost.Info("[LocalDB] Could not step result: " + e.Message);
            return false;
        }
    }

    /// <summary>The column names of the current result in result order; empty without one.</summary>
    public List<string> Columns
    {
        get
        {
            var list = new List<string>();
            if (rs == null) return list;
            for (int i = 0; i < rs.FieldCount; i++) list.Add(rs.GetName(i));
            return list;
        }
    }

    /// <summary>Finalizes the current statement.</summary>
    public void Release()
    {
        if (rs != null)
        {
            try
            {
                changes = rs.RecordsAffected;
                rs.Dispose();
            }
            catch (Exception e)
            {
                DataHost.Info("[LocalDB] Could not release result: " + e.Message);
            }
            rs = null;
        }
        if (_cmd != null)
        {
            _cmd.Dispose();
            _cmd = null;
        }
    }

    /// <summary>Adds a column with its type and default, e.g. "INTEGER DEFAULT -1".</summary>
    public bool AddColumn(string table, string column, string type)
    {
        DataHost.Info("[LocalDB] Adding column '" + column + "' to table '" + table + "'");
        Execute("ALTER TABLE `" + table + "` ADD COLUMN `" + column + "` " + type, true);
        return !failed;
    }

    public void Close()
    {
        if (!open) return;
        Release();
        bool keep = false;
        if (_kept != null)
        {
            lock (kept)
            {
                // still the file's kept connection: hand it back open; closed meanwhile: ours to close
                keep = kept.TryGetValue(Key(location), out var k) && k == _kept;
                _kept.inUse = false;
            }
            _kept = null;
        }
        if (!keep) Dispose(db);
        db = null;
        open = false;
    }

    // ---- Reading the current row by column name. A missing column or a NULL gives the default.

    public bool HasColumn(string column)
    {
        if (rs == null) return false;
        for (int i = 0; i < rs.FieldCount; i++)
            if (string.Equals(rs.GetName(i), column, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private int Ordinal(string column)
    {
        if (rs == null) return -1;
        for (int i = 0; i < rs.FieldCount; i++)
            if (string.Equals(rs.GetName(i), column, StringComparison.OrdinalIgnoreCase)) return i;
        DataHost.Warning("[LocalDB] Column '" + column + "' not found in '" + location + "'");
        return -1;
    }

    public string GetString(string column)
    {
        int i = Ordinal(column);
        if (i < 0) return "";
        try
        {
            return rs.IsDBNull(i) ? "" : rs.GetString(i);
        }
        catch (Exception e)
        {
            DataHost.Warning("[LocalDB] Could not read text '" + column + "': " + e.Message);
            return "";
        }
    }

    public int GetInt(string column, int fallback = 0)
    {
        int i = Ordinal(column);
        if (i < 0) return fallback;
        try
        {
            if (rs.IsDBNull(i)) return fallback;
            long v = rs.GetInt64(i);
            return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
        }
        catch (Exception e)
        {
            DataHost.Warning("[LocalDB] Could not read integer '" + column + "': " + e.Message);
            return fallback;
        }
    }

    public double GetDouble(string column, double fallback = 0)
    {
        int i = Ordinal(column);
        if (i < 0) return fallback;
        try
        {
            return rs.IsDBNull(i) ? fallback : rs.GetDouble(i);
        }
        catch (Exception e)
        {
            DataHost.Warning("[LocalDB] Could not read number '" + column + "': " + e.Message);
            return fallback;
        }
    }

    /// <summary>Flags are INTEGER; only exactly 1 reads as true.</summary>
    public bool GetFlag(string column) => GetInt(column, 0) == 1;

    public DateTime GetDate(string column, string owner) => ParseDate(GetString(column), owner);

    // ---- Column migration

    /// <summary>The table's current column names (also when it has no rows), without touching the current result.</summary>
    public List<string> TableColumns(string table)
    {
        var list = new List<string>();
        Open();
        if (!open) return list;
        try
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT * FROM `" + table + "` LIMIT 0";
            using var reader = cmd.ExecuteReader();
            for (int i = 0; i < reader.FieldCount; i++) list.Add(reader.GetName(i));
        }
        catch (Exception e)
        {
            DataHost.Info("[LocalDB] Could not list columns of '" + table + "': " + e.Message);
        }
        return list;
    }

    /// <summary>
    /// Adds <paramref name="column"/> when the table lacks it; otherwise logs where it was found.
    /// True when the column was added. <paramref name="owner"/> is the model's class name.
    /// </summary>
    public bool AddIfMissing(string owner, string table, string column, string type)
    {
        var columns = TableColumns(table);
        int index = columns.FindIndex(c => string.Equals(c, column, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            DataHost.Info("[" + owner + "] Field " + column + " found at index " + index);
            return false;
        }
        return AddColumn(table, column, type);
    }

    // ---- The model pattern

    /// <summary>Runs a SELECT and hands every row to <paramref name="onRow"/>; closes in every case.</summary>
    public static void ReadRows(bool varDB, string query, Action<LocalDB> onRow, params (string name, object value)[] args)
    {
        var db = new LocalDB(varDB);
        try
        {
            bool row = db.Execute(query, false, args);
            while (row)
            {
                onRow(db);
                row = db.GetNext();
            }
        }
        catch (Exception e)
        {
            DataHost.Error("[LocalDB] Could not read rows of '" + query + "': " + e.Message);
        }
        finally
        {
            db.Close();
        }
    }

    /// <summary>
    /// Saves one object's row: the update when it has a row, the insert otherwise. The row
    /// counts as saved only when the statement succeeded; an update that found no row is
    /// followed by the insert. Returns whether the row is now saved.
    /// </summary>
    public static bool SaveRow(ref bool hasRecord, string update, string insert, params (string name, object value)[] args)
    {
        var db = new LocalDB(true);
        try
        {
            if (hasRecord)
            {
                db.Execute(update, true, args);
                if (!db.failed && db.changes > 0) return true;
                if (db.failed) return false;
            }
            db.Execute(insert, true, args);
            if (db.failed) return false;
            hasRecord = true;
            return true;
        }
        finally
        {
            db.Close();
        }
    }

    /// <summary>Runs one write on "var.db" and closes; true when it succeeded.</summary>
    public static bool Write(string query, params (string name, object value)[] args)
    {
        var db = new LocalDB(true);
        db.Execute(query, true, args);
        bool ok = !db.failed;
        db.Close();
        return ok;
    }

    /// <summary>Adds <paramref name="item"/> under its key unless the key is taken (the first row wins).</summary>
    public static void Register<T>(OrderedDictionary<string, T> registry, string key, T item, string owner)
    {
        if (key == null) key = "";
        if (!registry.TryAdd(key, item))
            DataHost.Warning("[" + owner + "] Duplicate key name '" + key + "' ignored");
    }

    // ---- Dates

    public static string FormatDate(DateTime date) => date.ToString(DATE_FORMAT, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a stored date. Text that does not parse reads as the earliest date (logged).
    /// Older files may hold the device culture's form, which is tried last.
    /// </summary>
    public static DateTime ParseDate(string text, string owner)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            text = text.Trim();
            if (DateTime.TryParseExact(text, DATE_FORMAT, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) return d;
            if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out d)) return d;
            if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out d)) return d;
        }
        DataHost.Warning("[" + owner + "] Could not read date '" + text + "', using the earliest date");
        return DateTime.MinValue;
    }

    // ---- The start-up load

    /// <summary>The start-up load as a resumable task, one step per frame.</summary>
    public static IEnumerator Init() => InitRoutine();

    /// <summary>
    /// Loads SQLite and readies its code on a worker (an in-memory database, no file), so the start-up load's
    /// first query doesn't stop a frame for it.
    /// </summary>
    public static void WarmUp() => ThreadPool.QueueUserWorkItem(_ =>
    {
        try
        {
            using var c = new SqliteConnection("Data Source=:memory:");
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "CREATE TABLE `t` (`a` INTEGER, `b` TEXT, `c` REAL); INSERT INTO `t` VALUES ($a, $b, 0.5); SELECT * FROM `t`";
            cmd.Parameters.AddWithValue("$a", 1);
            cmd.Parameters.AddWithValue("$b", "x");
            using var rows = cmd.ExecuteReader();
            while (rows.Read())
            {
                for (int i = 0; i < rows.FieldCount; i++) _ = rows.GetName(i);
                _ = rows.IsDBNull(0) ? 0 : rows.GetInt64(0);
                _ = rows.GetString(1);
                _ = rows.GetDouble(2);
            }
        }
        catch
        {
            // only a head start: the load reports any real trouble
        }
    });

    /// <summary>Forgets a completed load (between runs).</summary>
    internal static void ResetInitialized() => _initialized = false;

    private static object EndOfStep() => new WaitForEndOfFrame();

    private static IEnumerator InitRoutine()
    {
        if (_initialized)
        {
            yield return null;
            yield break;
        }

        string packed = DataHost.assetsPath + "/" + CONST_DB;
        string privatePath = DataHost.dataPath + "/" + CONST_DB;

        Task<byte[]> read;
        try
        {
            read = DataHost.ReadAllBytes(packed);
        }
        catch (Exception e)
        {
            read = Task.FromException<byte[]>(e);
        }
        // Every step runs at the end of a frame of its own, the copy too.
        do yield return EndOfStep(); while (!read.IsCompleted);

        if (read.IsFaulted || read.IsCanceled)
        {
            var err = read.Exception?.GetBaseException().Message ?? "cancelled";
            DataHost.Info("[LocalDB] Could not extract file '" + packed + "' from streaming assets, error: " + err);
            yield break;
        }
        var bytes = read.Result;
        if (bytes == null || bytes.Length == 0)
            DataHost.Error("[LocalDB] File '" + packed + "' is empty");
        else
            ReplaceFile(privatePath, bytes);
        // the copy and the first read of the new file each take a frame: together they are too much for one
        yield return EndOfStep();
        LocalDBSteps.RunStep(LocalDBSteps.prefsConst);
        yield return EndOfStep();

        foreach (var step in LocalDBSteps.constSteps)
        {
            LocalDBSteps.RunStep(step);
            yield return EndOfStep();
        }

        PrepareVarFile();
        yield return EndOfStep();

        foreach (var step in LocalDBSteps.varSteps)
        {
            LocalDBSteps.RunStep(step);
            yield return EndOfStep();
        }

        LocalDBSteps.RunStep(LocalDBSteps.versionStep);
        yield return EndOfStep();

        _initialized = true;
    }

    /// <summary>Writes the file beside its target and renames it over, so a failed copy leaves the old one whole.</summary>
    internal static bool ReplaceFile(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            File.WriteAllBytes(temp, bytes);
            CloseFile(path); // a connection kept open would go on reading the old file
            File.Move(temp, path, true);
            return true;
        }
        catch (Exception e)
        {
            DataHost.Error("[LocalDB] Could not write file '" + path + "' to persistent storage with Exception " + e);
            try { if (File.Exists(temp)) File.Delete(temp); } catch { /* the next start overwrites it */ }
            return false;
        }
    }

    /// <summary>Creates an empty player file when missing; a damaged one is set aside and replaced.</summary>
    internal static void PrepareVarFile()
    {
        string path = DataHost.dataPath + "/" + VAR_DB;
        CloseFile(path); // the check sees the file as a new start would
        if (File.Exists(path))
        {
            var damage = Damage(path);
            if (damage == null) return;
            SetAside(path, damage);
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
            using var connection = new SqliteConnection(ConnectionString(path).ToString());
            connection.Open();
            UseWriteAheadLog(connection);
        }
        catch (Exception e)
        {
            DataHost.Info("[LocalDB] Error creating empty database! '" + e.Message + "'");
        }
    }

    /// <summary>
    /// What SQLite says is wrong with the file, or which player table can't hold its rows; null when it
    /// reads as a sound player file.
    /// </summary>
    private static string Damage(string path)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path).ToString());
            connection.Open();
            using var cmd = connection.CreateCommand();
            cmd.CommandText = "PRAGMA quick_check(1);";
            var result = cmd.ExecuteScalar() as string;
            if (result != "ok") return result ?? "no answer to the check";
            return PlayerTables.Mismatch(connection);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 26 || e.SqliteErrorCode == 11)
        {
            return e.Message;
        }
        catch (Exception e)
        {
            // Not a verdict on the file (locked, unreadable folder): keep using it.
            DataHost.Info("[LocalDB] Could not check '" + path + "': " + e.Message);
            return null;
        }
    }

    private static void SetAside(string path, string damage)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = path + ".damaged-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + ".damaged-" + stamp + "-" + n;
        try
        {
            CloseFile(path);
            File.Move(path, target);
            foreach (var side in new[] { "-wal", "-shm" })
                if (File.Exists(path + side)) File.Move(path + side, target + side);
            DataHost.Error("[LocalDB] Player file '" + path + "' is damaged (" + damage + "); kept as '" + target + "', starting a new one");
        }
        catch (Exception e)
        {
            DataHost.Error("[LocalDB] Player file '" + path + "' is damaged (" + damage + ") and could not be set aside: " + e.Message);
        }
    }
}
