using System.Collections;
using MarzelDigital.Upsell;
using Microsoft.Data.Sqlite;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Offers;

// The offers database (a keyed SQLite file copied once from the packed assets) and the copy of the
// packed offers content.
public partial class UpsellManager
{
    /// <summary>The offers database connection; open for the rest of the run once made.</summary>
    public static SqliteConnection db;
    public static bool dbOpened;

    /// <summary>The file is there but can't be read (a wrong key or a damaged file): not tried again this run.</summary>
    private static bool dbUnreadable;

    /// <summary>An open under way on a worker thread (deriving the key takes most of a second).</summary>
    private static Task<(SqliteConnection connection, string failure)> opening;

    /// <summary>Makes sure the device copy is open; false (logged) when it can't be.</summary>
    public static bool initializeDatabase()
    {
        if (dbOpened) return true;
        if (opening != null) return Adopt(opening.GetAwaiter().GetResult());
        if (!CanOpen()) return false;
        return Adopt(Open(ConnectionString()));
    }

    /// <summary>Opens the device copy on a worker thread, so the frames go on meanwhile (at once headless, so runs repeat).</summary>
    private static IEnumerator OpenInBackground()
    {
        if (EngineLoop.isHeadless)
        {
            initializeDatabase();
            yield break;
        }
        if (dbOpened || opening != null || !CanOpen()) yield break;
        var settings = ConnectionString();
        var task = Task.Run(() => Open(settings));
        opening = task;
        while (!task.IsCompleted) yield return null;
        if (opening == task) Adopt(task.GetAwaiter().GetResult());
    }

    private static bool CanOpen()
    {
        var path = Stallo.DeviceDatabasePath;
        if (dbUnreadable)
        {
            Log.Warning("[initializeDatabase] The offers database can't be read in this run");
            return false;
        }
        // Never made here: an empty file would stand in the way of the copy at the next start.
        if (!File.Exists(path))
        {
            Log.Warning("[initializeDatabase] There is no offers database at " + path);
            return false;
        }
        return true;
    }

    private static string ConnectionString()
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = Stallo.DeviceDatabasePath, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        if (Stallo.EncryptionActive) settings.Password = Stallo.Key;
        return settings.ToString();
    }

    private static (SqliteConnection, string) Open(string connectionString)
    {
        SQLitePCL.Batteries_V2.Init();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            // The key is only checked when the first page is read.
            using var check = connection.CreateCommand();
            check.CommandText = "SELECT count(*) FROM sqlite_master;";
            check.ExecuteScalar();
            return (connection, null);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            return (null, e.Message);
        }
    }

    private static bool Adopt((SqliteConnection connection, string failure) opened)
    {
        opening = null;
        if (dbOpened) return true;
        if (opened.connection == null)
        {
            dbUnreadable = true;
            Log.Error("[initializeDatabase] Can't read the offers database " + Stallo.DeviceDatabasePath + ": " + opened.failure);
            return false;
        }
        db = opened.connection;
        dbOpened = true;
        RecoverOutbox();
        return true;
    }

    /// <summary>The one-time copy of the shipped database, or the load of the stored user id when the copy exists.</summary>
    public static IEnumerator copyDatabase()
    {
        yield return null;
        var path = Stallo.DeviceDatabasePath;
        if (File.Exists(path))
        {
            Log.Info("[CopyDatabase] Database already exists in " + path);
            yield return OpenInBackground();
            LoadPrefs();
            yield break;
        }
        var read = Application.ReadStreamingAsset("Upsell/" + Stallo.EncryptedName);
        yield return read;
        if (read.bytes == null || read.bytes.Length == 0)
        {
            Log.Error("[CacheBundledAssets] Bytes are Null from DB");
            yield break;
        }
        if (!WriteThroughTemp(path, read.bytes, out var failure))
        {
            Log.Error("[CacheBundledAssets] Copy DB Failed with Exception " + failure);
            yield break;
        }
        Log.Info("[CacheBundledAssets] Copy DB Android");
        Log.Info("[CopyDatabase] Database copied to " + path);
        yield return OpenInBackground();
        SendUpsellEvent(EventType.APP_INSTALL, 0, "", 0);
    }

    private static void LoadPrefs()
    {
        if (!initializeDatabase()) return;
        try
        {
            using var cmd = db.CreateCommand();
            cmd.CommandText = "SELECT * FROM prefs;";
            using var rows = cmd.ExecuteReader();
            int column = rows.GetOrdinal("userId");
            while (rows.Read())
            {
                Stallo.UpsellUserId = rows.IsDBNull(column) ? 0 : rows.GetInt32(column);
                Log.Info("Prefs Loaded, UserID: " + Stallo.UpsellUserId);
            }
        }
        catch (Exception e) when (e is SqliteException or IndexOutOfRangeException or InvalidCastException or OverflowException)
        {
            Log.Warning("[CopyDatabase] Can't read the stored user id: " + e.Message);
        }
    }

    /// <summary>Writes a whole file beside its place and renames it there, so a failure leaves no file behind.</summary>
    private static bool WriteThroughTemp(string path, byte[] bytes, out string failure)
    {
        var temp = path + ".copying";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(true);
            }
            File.Move(temp, path, false);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (File.Exists(temp)) File.Delete(temp); }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            failure = e.GetType().Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>Copies each packed content folder whose device folder is missing; the file copies finish on later frames.</summary>
    public static IEnumerator copyMoreApps()
    {
        yield return null;
        if (!Directory.Exists(Stallo.DeviceBundlesPath)) DirectoryCopy(Stallo.BundlesPath, Stallo.DeviceBundlesPath, false);
        if (!Directory.Exists(Stallo.DeviceIconsPath)) DirectoryCopy(Stallo.IconsPath, Stallo.DeviceIconsPath, false);
        if (!Directory.Exists(Stallo.DeviceFeaturedPath)) DirectoryCopy(Stallo.FeaturedPath, Stallo.DeviceFeaturedPath, false);
    }

    /// <summary>
    /// Copies one packed folder with everything below it. The packed assets are a plain folder here: every
    /// file's "/" name below it whose text contains the source folder is copied, cut at its first occurrence.
    /// </summary>
    public static void DirectoryCopy(string sourceFolder, string destinationFolder, bool copySubFolders)
    {
        try
        {
            Directory.CreateDirectory(destinationFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[DirectoryCopy] Can't make the folder " + destinationFolder + ": " + e.Message);
            return;
        }
        var assets = Application.streamingAssetsPath.Replace('\\', '/').TrimEnd('/');
        var package = assets;
        int file = assets.IndexOf("file:", StringComparison.Ordinal);
        int bang = assets.IndexOf('!');
        if (file >= 0 && bang > file) package = assets.Substring(file + 5, bang - file - 5);
        var source = sourceFolder.Replace('\\', '/');
        if (!source.StartsWith(assets, StringComparison.Ordinal))
        {
            Log.Warning("[DirectoryCopy] " + sourceFolder + " is not in the packed assets");
            return;
        }
        var sourceRel = source.Substring(assets.Length);
        var destRel = ExtractFolder(destinationFolder.Replace('\\', '/'), Application.persistentDataPath.Replace('\\', '/'), false);
        Log.Info("[DirectoryCopy] Unrefined streaming assets path: " + assets);
        Log.Info("[DirectoryCopy] APK path: " + package);
        Log.Info("[DirectoryCopy] Source folder: " + sourceRel);
        Log.Info("[DirectoryCopy] Dest folder: " + destRel);

        List<string> names;
        try
        {
            names = Directory.EnumerateFiles(package, "*", SearchOption.AllDirectories)
                .Select(f => "/" + Path.GetRelativePath(package, f).Replace('\\', '/'))
                .OrderBy(n => n, StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[DirectoryCopy] Can't read the packed assets: " + e.Message);
            return;
        }
        foreach (var name in names)
        {
            int at = name.IndexOf(sourceRel, StringComparison.Ordinal);
            if (sourceRel.Length == 0 || at < 0) continue;
            var folder = destinationFolder + ExtractFolder(name, destRel, true);
            try
            {
                if (!Directory.Exists(folder))
                {
                    Log.Info("[DirectoryCopy] Creating folder: " + folder);
                    Directory.CreateDirectory(folder);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning("[DirectoryCopy] Can't make the folder " + folder + ": " + e.Message);
                continue;
            }
            var relative = name.Substring(at + sourceRel.Length);
            var from = sourceFolder + relative;
            var to = destinationFolder + relative;
            Log.Info("[DirectoryCopy] Copying file from '" + from + "' to '" + to + "'");
            var manager = instance;
            if (manager.IsAlive() && manager.isActiveAndEnabled) manager.StartCoroutine(copySingleFile(from, to, FileMode.Create, FileAccess.ReadWrite));
            else Log.Warning("[DirectoryCopy] No offers manager to copy " + from);
        }
    }

    /// <summary>
    /// The text from right after the first occurrence of <paramref name="pattern"/> (from the start when
    /// it is empty or absent) to the last "/" when <paramref name="stripFile"/> is set, else to the end.
    /// </summary>
    public static string ExtractFolder(string text, string pattern, bool stripFile)
    {
        int start = 0;
        if (!string.IsNullOrEmpty(pattern))
        {
            int at = text.IndexOf(pattern, StringComparison.Ordinal);
            if (at >= 0) start = at + pattern.Length;
        }
        int end = stripFile ? text.LastIndexOf('/') : text.Length;
        return end <= start ? "" : text.Substring(start, end - start);
    }

    /// <summary>Copies one packed file to the device; every write replaces what is there.</summary>
    public static IEnumerator copySingleFile(string source, string destination, FileMode mode, FileAccess access)
    {
        var assets = Application.streamingAssetsPath.Replace('\\', '/').TrimEnd('/');
        var from = source.Replace('\\', '/');
        var read = from.StartsWith(assets + "/", StringComparison.Ordinal)
            ? Application.ReadStreamingAsset(from.Substring(assets.Length + 1))
            : Application.ReadFileAsync(source);
        yield return read;
        if (read.bytes == null || read.bytes.Length == 0)
        {
            Log.Error("[CacheBundledAssets] Bytes are Null More Apps");
            yield break;
        }
        // Through a temporary file and a rename, whatever mode is asked: a half-copied picture is never left.
        if (Application.WriteAllBytes(destination, read.bytes))
            Log.Info("[CacheBundledAssets] Copy More Apps Icon " + destination + ", size: " + read.bytes.Length);
        else
            Log.Error("[CacheBundledAssets] Copy More Apps Icon Failed with Exception: can't write " + destination);
    }

    private static void CloseDatabase()
    {
        try { db?.Dispose(); }
        catch (SqliteException) { }
        db = null;
        dbOpened = false;
        dbUnreadable = false;
        // A worker still deriving the key closes what it opens once it ends.
        opening?.ContinueWith(t => t.Result.connection?.Dispose(), TaskScheduler.Default);
        opening = null;
    }
}
