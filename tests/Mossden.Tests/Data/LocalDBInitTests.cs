/*
 * Runs the start-up of the database through LocalDB.Init: copying the packed game file, preparing
 * the player file and loading the models step by step. Each test first arranges the state of the
 * files (fresh, damaged, older, blocked or already loaded), then drives the Init coroutine to its
 * end and checks the models, the log and the stored rows. The expected outcomes differ by failure:
 * an unreadable packed file stops the load, while an empty one, a failed copy or a damaged player
 * file is logged and the game goes on.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class LocalDBInitTests : IDisposable
{
    /// <summary>
    /// Made anew for each test and disposed after it, so files and logged errors do not carry over.
    /// </summary>
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private List<string> Tables() =>
        _folder.Query("SELECT `name` FROM `sqlite_master` WHERE `type` = 'table' ORDER BY `name`");

    [Fact]
    public void AFreshInstallCreatesThePlayerFileAndInsertsPreferencesRowOne()
    {
        _folder.InitFresh();

        Assert.True(LocalDB.initialized);
        Assert.True(File.Exists(_folder.constDb));
        Assert.True(File.Exists(_folder.varDb));
        // The first argument is the superset, so the player file may hold further tables, but
        // these five must exist.
        Assert.Subset(new HashSet<string>(Tables()), new HashSet<string> { "user_prefs", "area", "content_group", "minigame", "prop" });
        Assert.Equal(["1"], _folder.Query("SELECT `user_prefs_id` FROM `user_prefs`"));
        Assert.Equal(["010300"], _folder.Query("SELECT `app_version` FROM `user_prefs`"));
        // A row the game inserts itself carries the earliest date. The 1970 default of the column
        // shows up only in rows that existed before the column was added.
        Assert.Equal(["0001-01-01 00:00:00"], _folder.Query("SELECT `last_chest_date` FROM `user_prefs`"));
        Assert.Equal(["wal"], _folder.Query("PRAGMA journal_mode"));

        // Every model keeps its game-row values.
        Assert.Equal(300, UserPrefsModel.coins);
        Assert.Equal("lounge", AreaModel.areas.GetAt(0).Key);
        Assert.Equal(7, AreaModel.areas.Count);
        Assert.All(AreaModel.areas.Values, a => Assert.False(a.unlocked));
        Assert.True(MiniGameModel.IsUnlocked("tanglerootFalls"));
        Assert.NotEmpty(PropModel.props);
        Assert.Empty(_folder.Errors);
    }

    [Fact]
    public void ASecondInitWaitsOneFrameAndChangesNothing()
    {
        _folder.InitFresh();
        // Plants two traces that a second full run would wipe out: a changed version, which Init
        // would write again, and a missing game file, which it would copy again.
        _folder.Exec("UPDATE `user_prefs` SET `app_version` = 'old'");
        File.Delete(_folder.constDb);
        int props = PropModel.props.Count;

        int frames = DataFolder.Run(LocalDB.Init());

        Assert.Equal(1, frames);
        Assert.False(File.Exists(_folder.constDb));
        Assert.Equal(props, PropModel.props.Count);
        Assert.Equal(["old"], _folder.Query("SELECT `app_version` FROM `user_prefs`"));
    }

    [Fact]
    public void EveryStepRunsInItsOwnFrame()
    {
        int frames = DataFolder.Run(LocalDB.Init());
        // Counts one frame for each load step and three more around the two lists. It is a lower
        // bound, so Init may take extra frames.
        int steps = 1 + LocalDBSteps.constSteps.Length + 1 + LocalDBSteps.varSteps.Length + 1;
        Assert.True(frames >= steps, $"{frames} frames for {steps} steps");
    }

    [Fact]
    public void AFailedPackedReadLoadsNothingAndALaterInitRunsInFull()
    {
        var assets = DataHost.assetsPath;
        DataHost.assetsPath = Path.Combine(_folder.path, "no-such-folder");

        DataFolder.Run(LocalDB.Init());

        // The flag must stay false after the failure, since a true one would make the later Init
        // return after a single frame, as the test above shows. The player file is not created
        // either, so the load stopped before reaching it.
        Assert.False(LocalDB.initialized);
        Assert.Empty(AreaModel.areas);
        Assert.False(File.Exists(_folder.varDb));
        Assert.True(_folder.Logged("[LocalDB] Could not extract file '" + DataHost.assetsPath + "/const.db' from streaming assets, error: "));

        DataHost.assetsPath = assets;
        DataFolder.Run(LocalDB.Init());

        Assert.True(LocalDB.initialized);
        Assert.Equal(7, AreaModel.areas.Count);
        Assert.Equal(["010300"], _folder.Query("SELECT `app_version` FROM `user_prefs`"));
    }

    [Fact]
    public void AnEmptyPackedFileKeepsThePrivateCopy()
    {
        // Puts a usable game file in place first; with the packed one empty, it is the only source
        // of the seven areas.
        _folder.PrivateConst();
        var assets = Path.Combine(_folder.path, "assets");
        Directory.CreateDirectory(assets);
        File.WriteAllBytes(Path.Combine(assets, LocalDB.CONST_DB), []);
        DataHost.assetsPath = assets;

        DataFolder.Run(LocalDB.Init());

        Assert.Contains(_folder.Errors, e => e == "[LocalDB] File '" + assets + "/const.db' is empty");
        Assert.Equal(7, AreaModel.areas.Count);
        Assert.True(LocalDB.initialized);
    }

    [Fact]
    public void AFailedCopyLeavesTheOldGameFileWhole()
    {
        // Makes the private copy differ from the packed file: it keeps only the lounge, so seven
        // areas after Init would mean that the copy had gone through.
        _folder.PrivateConst("DELETE FROM `area` WHERE `area_id` > 1");
        long before = new FileInfo(_folder.constDb).Length;
        // Something in the way of the temporary file makes the write fail.
        Directory.CreateDirectory(_folder.constDb + ".tmp");

        DataFolder.Run(LocalDB.Init());

        Assert.Contains(_folder.Errors, e => e.StartsWith("[LocalDB] Could not write file '" + _folder.constDb + "' to persistent storage with Exception "));
        // An unchanged length and a single loaded area together show that the failed write did not
        // touch the old file.
        Assert.Equal(before, new FileInfo(_folder.constDb).Length);
        Assert.Equal(["lounge"], AreaModel.areas.Keys.ToList());
    }

    [Fact]
    public void ADamagedPlayerFileIsSetAsideAndTheGameStillSaves()
    {
        var garbage = new byte[4096];
        // The fixed seed gives the same bytes on every run, and they are compared below with the
        // file set aside.
        new Random(7).NextBytes(garbage);
        File.WriteAllBytes(_folder.varDb, garbage);

        _folder.InitFresh();

        var aside = Directory.GetFiles(_folder.path, "var.db.damaged-*");
        Assert.Single(aside);
        Assert.Equal(garbage, File.ReadAllBytes(aside[0]));
        Assert.Contains(_folder.Errors, e => e.StartsWith("[LocalDB] Player file '" + _folder.varDb + "' is damaged"));

        // The replacement file must take writes: 300 starting coins plus 5 give 305.
        UserPrefsModel.AddCoins(5);
        Assert.Equal(["305"], _folder.Query("SELECT `coins` FROM `user_prefs`"));
    }

    [Fact]
    public void AnOlderPlayerFileLackingOnlyTheColumnsTheGameAddsIsKept()
    {
        // This table lacks last_chest_date, which the game adds during the load. The check for
        // damage must therefore accept its absence, or the player would lose the 77 coins.
        _folder.Exec("CREATE TABLE `user_prefs` (`user_prefs_id` INTEGER NOT NULL, `volume_fx` REAL DEFAULT 1, `volume_music` REAL DEFAULT 1, " +
                     "`app_version` TEXT, `coins` INTEGER DEFAULT 0, `active_actor` TEXT, `photo_path` TEXT, `mission_group` INTEGER, " +
                     "`tutorial_stage` INTEGER, `new_missions` INTEGER, `new_items` INTEGER, `nickname_used` INTEGER, `bored_shown` INTEGER, " +
                     "PRIMARY KEY(`user_prefs_id`));" +
                     "INSERT INTO `user_prefs` (`user_prefs_id`, `coins`) VALUES (1, 77);" +
                     "CREATE TABLE `mission` (`mission_id` INTEGER NOT NULL, `completed` INTEGER DEFAULT 0, `in_progress` INTEGER DEFAULT 0, `finish_date` TEXT)");

        _folder.InitFresh();

        Assert.Empty(Directory.GetFiles(_folder.path, "var.db.damaged-*"));
        Assert.Equal(77, UserPrefsModel.coins);
        Assert.Contains("last_chest_date", _folder.Query("SELECT `name` FROM pragma_table_info('user_prefs')"));
    }

    [Fact]
    public void ASoundPlayerFileIsKept()
    {
        _folder.InitFresh();
        UserPrefsModel.AddCoins(20);
        _folder.Restart();

        _folder.InitFresh();

        Assert.Empty(Directory.GetFiles(_folder.path, "var.db.damaged-*"));
        // 300 starting coins plus the 20 saved before the restart; a replaced player file would
        // show 300 again.
        Assert.Equal(320, UserPrefsModel.coins);
    }

    [Fact]
    public void APlayerRowWithAnUnknownIdIsIgnoredAndKept()
    {
        LocalDB.PrepareVarFile();
        // The table exists before Init, so its rows are read as the saved state of an earlier run.
        _folder.Exec("CREATE TABLE `area` (`area_id` INTEGER NOT NULL, `unlocked` INTEGER DEFAULT 0)");
        _folder.Exec("INSERT INTO `area` VALUES (99, 1), (2, 1)");

        _folder.InitFresh();

        // Id 2 is the bedroom and takes the flag, while id 99 matches no area of the game file.
        // That row stays in the table, so loading must not delete rows it cannot place.
        Assert.True(AreaModel.IsUnlocked("bedroom"));
        Assert.Equal(1, AreaModel.areas.Values.Count(a => a.unlocked));
        Assert.Equal(["2", "99"], _folder.Query("SELECT `area_id` FROM `area` ORDER BY `area_id`"));
    }

    [Fact]
    public void AFailedFirstInsertIsRetriedAsAnInsert()
    {
        LocalDB.PrepareVarFile();
        _folder.Exec("CREATE TABLE IF NOT EXISTS `user_prefs` (`user_prefs_id` INTEGER NOT NULL, `volume_fx` REAL DEFAULT 1, " +
            "`volume_music` REAL DEFAULT 1, `app_version` TEXT, `coins` INTEGER DEFAULT 0, `active_actor` TEXT, `photo_path` TEXT, " +
            "`mission_group` INTEGER, `tutorial_stage` INTEGER, `new_missions` INTEGER, `new_items` INTEGER, `nickname_used` INTEGER, " +
            "`bored_shown` INTEGER, `last_chest_date` TEXT DEFAULT '1970-01-01 00:00:00', PRIMARY KEY(`user_prefs_id`))");
        // Makes every insert into the table fail while the table itself stays readable. It needs
        // the table to exist already, which is why the test creates it by hand before Init.
        _folder.Exec("CREATE TRIGGER `full` BEFORE INSERT ON `user_prefs` BEGIN SELECT RAISE(ABORT, 'disk is full'); END");

        _folder.InitFresh();
        // The failed insert must leave hasRecord false, because that flag decides whether the next
        // save inserts or updates.
        Assert.False(UserPrefsModel.hasRecord);
        Assert.Empty(_folder.Query("SELECT `coins` FROM `user_prefs`"));

        _folder.Exec("DROP TRIGGER `full`");
        UserPrefsModel.AddCoins(10);

        Assert.True(UserPrefsModel.hasRecord);
        // The 300 starting coins survived in memory although their insert failed, so the retried
        // insert stores 310.
        Assert.Equal(["310"], _folder.Query("SELECT `coins` FROM `user_prefs`"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOldPreferencesTableGainsLastChestDateOnce(bool withRow)
    {
        LocalDB.PrepareVarFile();
        _folder.Exec("CREATE TABLE `user_prefs` (`user_prefs_id` INTEGER NOT NULL, `volume_fx` REAL DEFAULT 1, `volume_music` REAL DEFAULT 1, " +
            "`app_version` TEXT, `coins` INTEGER DEFAULT 0, `active_actor` TEXT, `photo_path` TEXT, `mission_group` INTEGER, " +
            "`tutorial_stage` INTEGER, `new_missions` INTEGER, `new_items` INTEGER, `nickname_used` INTEGER, `bored_shown` INTEGER, " +
            "PRIMARY KEY(`user_prefs_id`))");
        if (withRow)
            _folder.Exec("INSERT INTO `user_prefs` VALUES (1, 0.5, 0.25, '010200', 777, '', '', 2, 9, 0, 1, 1, 0)");

        _folder.InitFresh();

        Assert.True(_folder.Logged("[UserPrefsModel] Added last_chest_date to user_prefs table"));
        Assert.Equal(withRow ? 777 : 300, UserPrefsModel.coins);
        Assert.Equal(withRow ? 0.5f : 1f, UserPrefsModel.volumeFX);
        // Adding a column gives existing rows its default, hence 1970 for the old row. Without a
        // row the game inserts one after the column is there, with its own earliest date.
        Assert.Equal(withRow ? new DateTime(1970, 1, 1) : DateTime.MinValue, UserPrefsModel.lastChest);
        Assert.Equal(["1"], _folder.Query("SELECT `user_prefs_id` FROM `user_prefs`"));

        _folder.Restart();
        // The first start logged that it added the column; clearing the log makes the checks below
        // speak of the second start only.
        _folder.log.Clear();
        _folder.InitFresh();

        Assert.False(_folder.Logged("Adding column"));
        // The old table has thirteen columns, at indexes 0 to 12, so the added one sits at 13.
        Assert.True(_folder.Logged("[UserPrefsModel] Field last_chest_date found at index 13"));
        Assert.DoesNotContain(_folder.log, l => l.message.Contains("Could not"));
    }

    [Fact]
    public void ALoadStepThatThrowsIsLoggedAndTheLoadGoesOn()
    {
        bool after = false;
        // RunStep must catch the exception itself: if it escaped, the test would end here and the
        // next step would not run.
        LocalDBSteps.RunStep(new LoadStep("Broken", () => throw new InvalidOperationException("boom")));
        LocalDBSteps.RunStep(new LoadStep("Next", () => after = true));
        Assert.True(after);
        Assert.Contains(_folder.Errors, e => e.StartsWith("[LocalDB] Load step 'Broken' failed"));
    }
}
