/*
 * Runs the whole program in-process on damaged data folders and checks the exit code, the error
 * output, the log and the files left behind. Sql opens database files directly, to damage them
 * before a run or inspect them after it, while Play runs the program and captures its error
 * output. A folder that can't hold saves ends the run with 1 and one error line. A damaged player
 * file is set aside and replaced but still gives 1, whereas a damaged preferences file is set
 * aside and gives 0.
 */
using Microsoft.Data.Sqlite;
using Mossden.Data;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Shell;

/// <summary>Headless runs of the game on data folders that are broken in the ways a player's can be.</summary>
[Collection("Engine")]
public class DataFolderTests : IDisposable
{
    /// <summary>
    /// The new GUID gives each test its own root, so no test meets files left by another.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "mossden-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // ReadOnlyFolder may have taken the write permission from a folder, and on Unix nothing
        // can be removed from inside such a folder, so the permissions come back before the
        // recursive delete.
        if (!OperatingSystem.IsWindows())
            foreach (var d in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(d, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(root, true);
    }

    [Theory]
    [InlineData("a file where the folder should be", 1)]
    [InlineData("a folder under a file", 1)]
    [InlineData("a folder nobody may write in", 1)]
    [InlineData("a player file whose table has the wrong columns", 1)]
    [InlineData("a preferences file that doesn't read", 0)]
    public void ABrokenDataFolderIsToldOrRepaired(string folder, int exitCode)
    {
        string dir = Path.Combine(root, "data");
        switch (folder)
        {
            case "a file where the folder should be":
                File.WriteAllText(dir, "");
                break;
            case "a folder under a file":
                File.WriteAllText(dir, "");
                // The path now leads through a regular file, so no directory can be created at it.
                dir = Path.Combine(dir, "mossden");
                break;
            case "a folder nobody may write in":
                dir = ReadOnlyFolder(dir);
                break;
            case "a player file whose table has the wrong columns":
                Directory.CreateDirectory(dir);
                // This is a valid database whose table has the right name, so it opens normally
                // and only a look at the columns can tell that it is damaged.
                Sql(Path.Combine(dir, LocalDB.VAR_DB), "CREATE TABLE `mission` (`mission_id` INTEGER, `colour` TEXT)");
                break;
            case "a preferences file that doesn't read":
                Directory.CreateDirectory(dir);
                File.WriteAllText(Path.Combine(dir, Prefs.fileName), "not json at all");
                break;
        }

        var (code, stderr) = Play(dir, 600);

        Assert.Equal(exitCode, code);
        string log = Path.Combine(dir, "mossden.log");
        switch (folder)
        {
            case "a player file whose table has the wrong columns":
                var kept = Assert.Single(Directory.GetFiles(dir, LocalDB.VAR_DB + ".damaged-*"));
                // The copy set aside must still have the odd columns, which shows that the
                // player's file was kept as it was and not altered first.
                Assert.Equal("mission_id,colour", Sql(kept, "SELECT group_concat(`name`) FROM pragma_table_info('mission')"));
                Assert.Contains("is damaged (table `mission` has no column `completed`)", File.ReadAllText(log));
                // The fresh file holds the player's rows again.
                Assert.Equal("1", Sql(Path.Combine(dir, LocalDB.VAR_DB), "SELECT count(*) FROM `user_prefs`"));
                break;
            case "a preferences file that doesn't read":
                var aside = Assert.Single(Directory.GetFiles(dir, Prefs.fileName + ".damaged-*"));
                Assert.Equal("not json at all", File.ReadAllText(aside));
                Assert.Contains("kept as '" + aside + "', starting empty", File.ReadAllText(log));
                break;
            default:
                // Exactly one non-empty line may reach the error output, so a stack trace or a
                // second message would fail here as well.
                var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
                Assert.StartsWith("Error: [Program] Can't keep saves in the data folder '" + Path.GetFullPath(dir) + "': ", line);
                break;
        }
    }

    [Fact]
    public void ASaveThatFailsIsAnErrorAndTheRunExitsWithOne()
    {
        string dir = Path.Combine(root, "data");
        // The first run creates the database with its preferences row. The trigger is then stored
        // in that file and aborts updates of the table while reads still work, so the second run
        // gets going and fails only when it saves.
        Assert.Equal(0, Play(dir, 600).code);
        Sql(Path.Combine(dir, LocalDB.VAR_DB),
            "CREATE TRIGGER `full` BEFORE UPDATE ON `user_prefs` BEGIN SELECT RAISE(ABORT, 'the disk is full'); END");

        Assert.Equal(1, Play(dir, 600).code);
        Assert.Contains("Error: [LocalDB] Could not execute query 'UPDATE `user_prefs`", File.ReadAllText(Path.Combine(dir, "mossden.log")));
    }

    [Fact]
    public void AnUnknownSceneIsToldWithTheScenesThereAre()
    {
        string dir = Path.Combine(root, "data");
        // Exit code 2 stands for a start request that can't be met, as opposed to 1 for a data
        // folder or a save that fails.
        Assert.Equal(2, Program.Main(["--headless", "--frames", "5", "--data-dir", dir, "--scene", "Nowhere"]));
        Assert.Contains("[Program] Unknown scene 'Nowhere'; the scenes are: Splash, AppMaster, CoverScene, LoadingTransitionScene, Floor1",
            File.ReadAllText(Path.Combine(dir, "mossden.log")));
    }

    [Fact]
    public void AStartInTheTransitionSceneGoesOnToTheTitle()
    {
        string dir = Path.Combine(root, "data");
        // The run begins in the transition scene without any scene change having been asked for,
        // so the scene has to settle on a destination itself; 900 frames leave time to arrive
        // there.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "900", "--data-dir", dir, "--scene", "LoadingTransitionScene"]));
        var log = File.ReadAllText(Path.Combine(dir, "mossden.log"));
        Assert.Contains("[SceneManager] Loaded scene 'CoverScene'", log);
        Assert.DoesNotContain("is not registered", log);
    }

    /// <summary>
    /// Console.Error belongs to the whole process, so it is put back even when the program throws.
    /// The tuple is evaluated from left to right, which means the run has finished before its
    /// captured output is read.
    /// </summary>
    private static (int code, string stderr) Play(string dir, int frames)
    {
        var old = Console.Error;
        var err = new StringWriter();
        Console.SetError(err);
        try
        {
            return (Program.Main(["--headless", "--frames", frames.ToString(), "--data-dir", dir]), err.ToString());
        }
        finally
        {
            Console.SetError(old);
        }
    }

    /// <summary>A folder without write permission; as the superuser, who may write anywhere, the system's own.</summary>
    private static string ReadOnlyFolder(string dir)
    {
        Directory.CreateDirectory(dir);
        if (OperatingSystem.IsWindows()) return dir;
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // A null result means that the folder passed the check in spite of its permissions, as it
        // does for the superuser.
        if (Application.CheckDataFolder(dir, out _) == null && OperatingSystem.IsLinux()) return "/sys";
        return dir;
    }

    private static string Sql(string file, string sql)
    {
        SQLitePCL.Batteries_V2.Init();
        // Without pooling the file is closed together with the connection, so no handle stays open
        // when the game or the clean-up comes to it.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        // A statement that returns no rows gives null here, which Convert turns into an empty
        // string, so the same helper serves for changes and for queries.
        return Convert.ToString(cmd.ExecuteScalar());
    }
}
