using System.Text.RegularExpressions;
using MarzelDigital.Upsell;
using Microsoft.Data.Sqlite;
using Mossden.Data;
using Mossden.Engine.Platform;
using Mossden.Offers;
using Mossden.Scenes;
using Mossden.Tests.Core;
using Mossden.Tests.Engine.Platform;

namespace Mossden.Tests.Offers;

/// <summary>
/// A headless game with the offers service on its master-scene object, a data folder holding
/// <paramref name="settings"/> as settings.json and a packed assets folder with the shipped game and
/// offers databases. Optionally a loopback server stands in for the offers server. Keep
/// <see cref="dataDir"/> to start the same install again.
/// </summary>
internal sealed class OffersBed : IDisposable
{
    public const string Store = "{\"MARKET\":\"google\"}";

    public readonly GameHost game;
    public readonly UpsellManager manager;
    public readonly NetworkVerifier verifier;
    public readonly LoopbackServer server;
    public readonly string dataDir;
    public readonly string assetsDir;
    private readonly bool ownsFolders;

    /// <param name="keyed">
    /// False ships the same database without its key and opens it so: deriving the key costs most of a
    /// second, which tests of the queue don't need to pay each time.
    /// </param>
    public OffersBed(string settings = Store, bool withServer = false, string dataDir = null, string assetsDir = null, bool? systemNetwork = true, bool keyed = true)
    {
        ownsFolders = dataDir == null;
        this.dataDir = dataDir ?? NewFolder();
        this.assetsDir = assetsDir ?? NewAssets(keyed);
        if (settings != null) File.WriteAllText(Path.Combine(this.dataDir, Stallo.SettingsFile), settings);
        game = new GameHost(dataDir: this.dataDir, assetsDir: this.assetsDir);
        Stallo.EnsureLoaded();
        if (!keyed) Stallo.EncryptionActive = false;
        if (systemNetwork is bool up) NetworkVerifier.systemNetworkAvailable = () => up;
        manager = AppMasterBuilder.BuildUpsell();
        verifier = manager.internetReachability;
        if (withServer)
        {
            server = new LoopbackServer();
            Stallo.ServerPrefix = server.url;
            Stallo.ServerString = "upsell/send_event.php";
        }
    }

    public static string NewFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "mossden-offers-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }

    private static string ShippedOffers => Path.Combine(AppContext.BaseDirectory, "assets", "Upsell", "upsell_encrypted.db");

    private static readonly Lazy<string> plainOffers = new(() =>
    {
        var plain = Path.Combine(Path.GetTempPath(), "mossden-offers-plain-" + Environment.ProcessId + ".db");
        var keyed = plain + ".keyed";
        File.Delete(plain);
        File.Copy(ShippedOffers, keyed, true);
        SQLitePCL.Batteries_V2.Init();
        var settings = new SqliteConnectionStringBuilder { DataSource = keyed, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, Password = UpsellKeys.DefaultKey };
        using var connection = new SqliteConnection(settings.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "ATTACH DATABASE $plain AS plaintext KEY ''; SELECT sqlcipher_export('plaintext'); DETACH DATABASE plaintext;";
        cmd.Parameters.AddWithValue("$plain", plain);
        cmd.ExecuteNonQuery();
        connection.Close();
        File.Delete(keyed);
        return plain;
    });

    /// <summary>A packed assets folder with the shipped const.db and offers database (or that database without its key).</summary>
    public static string NewAssets(bool keyed = true)
    {
        var path = NewFolder();
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets");
        File.Copy(Path.Combine(shipped, LocalDB.CONST_DB), Path.Combine(path, LocalDB.CONST_DB));
        Directory.CreateDirectory(Path.Combine(path, "Upsell"));
        File.Copy(keyed ? ShippedOffers : plainOffers.Value, Path.Combine(path, "Upsell", "upsell_encrypted.db"));
        return path;
    }

    public IReadOnlyList<string> logs => game.host.logs;

    public void StartUp() => game.RunTask(UpsellManager.InitializeUpsell());

    /// <summary>Steps until every web request has ended and its handler has run.</summary>
    public void Settle()
    {
        int quiet = 0;
        for (int i = 0; i < 200 && quiet < 3; i++)
        {
            Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)), "a web request never ended");
            game.host.Step();
            quiet = Http.pending == 0 ? quiet + 1 : 0;
        }
    }

    /// <summary>The offline queue in table order.</summary>
    public List<string> Queue() => Rows("SELECT log FROM offlineLog ORDER BY rowid;");

    public List<string> Outbox() => Rows("SELECT log FROM outbox ORDER BY id;");

    public List<string> Rows(string sql)
    {
        Assert.True(UpsellManager.initializeDatabase());
        using var cmd = UpsellManager.db.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var list = new List<string>();
        while (r.Read()) list.Add(r.IsDBNull(0) ? null : r.GetValue(0).ToString());
        return list;
    }

    public void Exec(string sql)
    {
        Assert.True(UpsellManager.initializeDatabase());
        using var cmd = UpsellManager.db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Until disposed, the offers database refuses to prepare an insert into <paramref name="table"/>: a store
    /// that fails part way, after its earlier statements have run.
    /// </summary>
    public IDisposable RefuseInsertsInto(string table)
    {
        Assert.True(UpsellManager.initializeDatabase());
        var handle = UpsellManager.db.Handle;
        SQLitePCL.raw.sqlite3_set_authorizer(handle, (_, action, first, _, _, _) =>
            action == SQLitePCL.raw.SQLITE_INSERT && first == table ? SQLitePCL.raw.SQLITE_DENY : SQLitePCL.raw.SQLITE_OK, null);
        return new Undo(() => SQLitePCL.raw.sqlite3_set_authorizer(handle, (SQLitePCL.strdelegate_authorizer)null, null));
    }

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>A queued text without its offline time, and that time.</summary>
    public static (string json, long oldt) SplitOfflineTime(string queued)
    {
        var m = Regex.Match(queued, @", ""oldt"":(\d+)\}$");
        Assert.True(m.Success, "no offline time at the end of " + queued);
        return (queued.Substring(0, m.Index) + "}", long.Parse(m.Groups[1].Value));
    }

    public void Dispose()
    {
        game.Dispose();
        server?.Dispose();
        if (!ownsFolders) return;
        foreach (var dir in new[] { dataDir, assetsDir })
        {
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
