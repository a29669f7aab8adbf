/*
 * Covers the thin layer over SQLite that the models use: running statements and reading columns,
 * adding a missing column, saving a row, replacing a file and converting dates. A LocalDB made
 * with true works on the player file and one made with false on the game file. Execute already
 * stands on the first row when it returns true, and GetNext moves on from there. A false result
 * can mean no rows or an error, so callers have to look at failed to tell them apart.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class LocalDBTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static void MakeTable(string sql)
    {
        // Checks failed rather than the result, since Execute returns false for a CREATE TABLE
        // that worked.
        var db = new LocalDB(true);
        db.Execute(sql, true);
        Assert.False(db.failed);
        db.Close();
    }

    [Fact]
    public void ExecuteTellsRowsFromNoRowsFromFailure()
    {
        MakeTable("CREATE TABLE `t` (`id` INTEGER, `name` TEXT)");
        var db = new LocalDB(true);

        Assert.False(db.Execute("SELECT * FROM `t`"));
        Assert.False(db.failed);
        Assert.Equal(["id", "name"], db.Columns);

        // The text holds a quote and an SQL command. Passed as a parameter it is stored as plain
        // text, and reading it back below proves that it was not run.
        Assert.False(db.Execute("INSERT INTO `t` (`id`, `name`) VALUES ($id, $name)", true, ("$id", 7), ("$name", "o'brien; DROP TABLE t")));
        Assert.False(db.failed);
        Assert.Empty(db.Columns);

        Assert.True(db.Execute("SELECT * FROM `t` WHERE `id` = $id", false, ("$id", 7)));
        Assert.Equal("o'brien; DROP TABLE t", db.GetString("name"));
        // The only row was already current after Execute, so there is no next one.
        Assert.False(db.GetNext());

        Assert.False(db.Execute("SELECT * FROM `missing`"));
        Assert.True(db.failed);
        Assert.True(_folder.Logged("[LocalDB] Could not execute query 'SELECT * FROM `missing`': "));
        db.Close();
    }

    [Fact]
    public void ColumnsOfAnEmptyResultListTheTableAndReleaseEmptiesThem()
    {
        MakeTable("CREATE TABLE `t` (`a` INTEGER, `b` REAL, `c` TEXT)");
        var db = new LocalDB(true);
        db.Execute("SELECT * FROM `t`");
        // The names come from the statement and not from a row, so an empty table still lists
        // them.
        Assert.Equal(["a", "b", "c"], db.Columns);
        db.Release();
        Assert.Empty(db.Columns);
        Assert.False(db.GetNext());
        db.Close();
    }

    [Fact]
    public void CloseWithoutAStatementDoesNothingAndExecuteAfterCloseReopens()
    {
        var db = new LocalDB(false);
        db.Close();
        Assert.False(db.isOpen);
        // Constructing and closing alone must not open the database, as opening it could leave an
        // empty game file behind.
        Assert.False(File.Exists(_folder.constDb));

        MakeTable("CREATE TABLE `t` (`a` INTEGER)");
        var v = new LocalDB(true);
        v.Execute("INSERT INTO `t` VALUES (1)", true);
        v.Close();
        // The object was closed just before, so Execute has to open the connection again by
        // itself.
        Assert.True(v.Execute("SELECT * FROM `t`"));
        Assert.True(v.isOpen);
        v.Close();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(null, false)]
    public void OnlyOneReadsAsAFlag(int? stored, bool expected)
    {
        MakeTable("CREATE TABLE `f` (`v` INTEGER)");
        var db = new LocalDB(true);
        db.Execute("INSERT INTO `f` VALUES ($v)", true, ("$v", stored));
        db.Execute("SELECT * FROM `f`");
        // The stored number must be exactly 1: 2 and -1 read as false, unlike the usual rule that
        // anything but zero is true, and so does NULL.
        Assert.Equal(expected, db.GetFlag("v"));
        db.Close();
    }

    [Fact]
    public void MissingColumnsAndNullsReadAsDefaults()
    {
        MakeTable("CREATE TABLE `t` (`n` INTEGER, `s` TEXT, `d` REAL)");
        var db = new LocalDB(true);
        db.Execute("INSERT INTO `t` VALUES (NULL, NULL, NULL)", true);
        Assert.True(db.Execute("SELECT * FROM `t`"));
        Assert.Equal(0, db.GetInt("n"));
        // A NULL gives the fallback of the caller where one is passed, and 0 otherwise.
        Assert.Equal(-1, db.GetInt("n", -1));
        Assert.Equal("", db.GetString("s"));
        Assert.Equal(0.0, db.GetDouble("d"));
        Assert.Equal("", db.GetString("nowhere"));
        Assert.True(_folder.Logged("Column 'nowhere' not found"));
        db.Close();
    }

    [Fact]
    public void AddIfMissingAddsOnceAndLogsWhereAPresentColumnSits()
    {
        MakeTable("CREATE TABLE `p` (`id` INTEGER, `coins` INTEGER)");
        var db = new LocalDB(true);
        Assert.True(db.AddIfMissing("UserPrefsModel", "p", "last_chest_date", "TEXT DEFAULT '1970-01-01 00:00:00'"));
        Assert.True(_folder.Logged("[LocalDB] Adding column 'last_chest_date' to table 'p'"));
        Assert.False(db.AddIfMissing("UserPrefsModel", "p", "last_chest_date", "TEXT DEFAULT '1970-01-01 00:00:00'"));
        // Indexes count from zero: id is 0, coins is 1 and the added column is 2. The first
        // argument only labels this log line.
        Assert.True(_folder.Logged("[UserPrefsModel] Field last_chest_date found at index 2"));
        Assert.Equal(1, _folder.CountLogged("Adding column"));
        Assert.DoesNotContain(_folder.log, l => l.message.Contains("Could not"));
        db.Close();
    }

    [Fact]
    public void SaveRowCountsOnlyASucceededWrite()
    {
        MakeTable("CREATE TABLE `s` (`id` INTEGER NOT NULL PRIMARY KEY, `v` INTEGER CHECK (`v` >= 0))");
        // Both statements are given the same parameters. They are bound by name, so it does not
        // matter that the two use them in different order.
        const string update = "UPDATE `s` SET `v` = $v WHERE `id` = $id";
        const string insert = "INSERT INTO `s` (`id`, `v`) VALUES ($id, $v)";
        bool hasRecord = false;

        // The insert breaks the table's rule and fails: the object still has no row.
        Assert.False(LocalDB.SaveRow(ref hasRecord, update, insert, ("$id", 1), ("$v", -1)));
        Assert.False(hasRecord);

        Assert.True(LocalDB.SaveRow(ref hasRecord, update, insert, ("$id", 1), ("$v", 2)));
        Assert.True(hasRecord);
        Assert.True(LocalDB.SaveRow(ref hasRecord, update, insert, ("$id", 1), ("$v", 3)));
        Assert.Equal(["3"], _folder.Query("SELECT `v` FROM `s`"));

        // A row that vanished behind the model's back is written again.
        LocalDB.Write("DELETE FROM `s`");
        // The flag is still true, so SaveRow starts from an update that matches no row, and must
        // then insert instead of reporting success.
        Assert.True(LocalDB.SaveRow(ref hasRecord, update, insert, ("$id", 1), ("$v", 4)));
        Assert.Equal(["4"], _folder.Query("SELECT `v` FROM `s`"));
    }

    [Fact]
    public void AWriteSucceedsWhileAnotherConnectionStillReads()
    {
        MakeTable("CREATE TABLE `r` (`id` INTEGER, `v` INTEGER)");
        for (int i = 0; i < 3; i++) LocalDB.Write("INSERT INTO `r` VALUES ($i, 0)", ("$i", i));

        var reader = new LocalDB(true);
        Assert.True(reader.Execute("SELECT * FROM `r`"));
        int seen = 0;
        // A do loop, because Execute already stands on the first row; calling GetNext first would
        // skip it and count two rows instead of three.
        do
        {
            seen++;
            // Writes to the very table that the open reader is still stepping through, which must
            // neither fail as locked nor disturb the rows still to come.
            Assert.True(LocalDB.Write("UPDATE `r` SET `v` = 1 WHERE `id` = $id", ("$id", reader.GetInt("id"))));
        } while (reader.GetNext());
        reader.Close();

        Assert.Equal(3, seen);
        Assert.Equal(["1", "1", "1"], _folder.Query("SELECT `v` FROM `r`"));
    }

    [Fact]
    public void TheKeptConnectionLetsGoWhereAFileIsReplacedAndAtTheReset()
    {
        _folder.InitFresh();
        const string marker = "SELECT `name` FROM sqlite_master WHERE `name` = 'marker'";
        Assert.Empty(_folder.Query(marker, varDb: false)); // the game file's connection is open now

        // a new game file arrives (as every start copies it): the next read sees it, not the old one
        string copy = _folder.path + "/next.db";
        File.Copy(DataFolder.packedConst, copy);
        // Adds the marker table through a separate connection, closed before the bytes of the file
        // are read for the replacement.
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection(LocalDB.ConnectionString(copy).ToString()))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "CREATE TABLE `marker` (`x` INTEGER)";
            cmd.ExecuteNonQuery();
        }
        Assert.True(LocalDB.ReplaceFile(_folder.constDb, File.ReadAllBytes(copy)));
        // The same query was empty before the replacement. A connection still holding the old file
        // would miss the marker.
        Assert.Equal(["marker"], _folder.Query(marker, varDb: false));

        // the player file keeps its log while open; the reset (engine start and shutdown) closes and folds it in
        UserPrefsModel.tutorialStage = 3;
        // Setting the property is enough to write to the player file, which leaves its log beside
        // it while the connection is open.
        Assert.True(File.Exists(_folder.varDb + "-wal"));
        GameReset.ResetAll();
        Assert.False(File.Exists(_folder.varDb + "-wal"));
    }

    [Theory]
    [InlineData("2026-03-04 05:06:07", 2026, 3, 4, 5, 6, 7)]
    [InlineData("1970-01-01 00:00:00", 1970, 1, 1, 0, 0, 0)]
    [InlineData("03/04/2026 05:06:07", 2026, 3, 4, 5, 6, 7)]
    public void DatesReadBack(string text, int y, int mo, int d, int h, int mi, int s)
    {
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), LocalDB.ParseDate(text, "Test"));
    }

    /// <summary>
    /// The last text has the right shape but an impossible month and hour, so it must fall back
    /// like the others instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not a date")]
    [InlineData("2026-13-45 99:00:00")]
    public void UnreadableDatesAreTheEarliestDateAndLogged(string text)
    {
        Assert.Equal(DateTime.MinValue, LocalDB.ParseDate(text, "Test"));
        Assert.True(_folder.Logged("[Test] Could not read date"));
    }

    [Fact]
    public void DatesAreWrittenInOneFormWhateverTheCulture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a Hijri calendar by default, so formatting that followed it would
            // not write the year 2026.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            var when = new DateTime(2026, 12, 26, 13, 4, 5);
            Assert.Equal("2026-12-26 13:04:05", LocalDB.FormatDate(when));
            Assert.Equal(when, LocalDB.ParseDate(LocalDB.FormatDate(when), "Test"));
        }
        finally
        {
            // Restored even when a check fails, so that later code on this thread does not run
            // under the changed culture.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
