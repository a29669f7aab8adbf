using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>
/// A process that saves without pause (tools/Mossden.SaveLoop) is killed at different moments, the
/// start-up load among them. Each time the player file must still read as sound and hold every save
/// the process reported done; afterwards the game loads it without setting it aside.
/// </summary>
[Collection("Engine")]
public class KillAtAnyMomentTests
{
    [Fact]
    public void APlayerFileKilledMidSaveIsSoundAndKeepsEveryReportedSave()
    {
        using var folder = new DataFolder();
        int last = 0;
        // during the start-up load, as it ends, then after that many rounds of saves
        foreach (var killAfter in new[] { "loading", "ready", "1", "25", "120", "400" })
        {
            int reported = RunAndKill(folder.path, killAfter);
            if (!File.Exists(folder.varDb)) continue;
            var (check, stage) = Inspect(folder.varDb);
            Assert.Equal("ok", check);
            // it runs on while the kill is on its way, so it may have saved more than it reported, never less
            Assert.True(stage >= reported, "saved round " + stage + " but reported " + reported);
            last = stage;
        }

        folder.InitFresh();
        Assert.Empty(folder.Errors);
        Assert.False(folder.Logged("damaged"));
        Assert.Equal(last, UserPrefsModel.tutorialStage);
    }

    /// <summary>Starts the saver, kills it once it has printed the given line; the last round it reported.</summary>
    private static int RunAndKill(string dataDir, string killAfter)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Mossden.SaveLoop.dll"));
        start.ArgumentList.Add(dataDir);
        using var saver = Process.Start(start)!;
        var errors = saver.StandardError.ReadToEndAsync();
        int reported = 0;
        bool seen = false;
        try
        {
            while (!seen)
            {
                var read = saver.StandardOutput.ReadLineAsync();
                if (!read.Wait(TimeSpan.FromSeconds(60))) break; // a hung saver fails below, not the whole run
                var line = read.Result;
                if (line == null || reported > 100_000) break;
                if (int.TryParse(line, out var round)) reported = round;
                seen = line == killAfter;
            }
        }
        finally
        {
            try { saver.Kill(entireProcessTree: true); } catch (InvalidOperationException) { /* already gone */ }
            saver.WaitForExit();
        }
        Assert.True(seen, "the saver stopped before '" + killAfter + "': " + errors.Result);
        return reported;
    }

    private static (string check, int stage) Inspect(string varDb)
    {
        using var c = new SqliteConnection(LocalDB.ConnectionString(varDb).ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA integrity_check;";
        var check = cmd.ExecuteScalar() as string;
        cmd.CommandText = "SELECT name FROM sqlite_master WHERE name = 'user_prefs'";
        if (cmd.ExecuteScalar() == null) return (check, 0);
        cmd.CommandText = "SELECT tutorial_stage FROM user_prefs";
        return (check, Convert.ToInt32(cmd.ExecuteScalar() ?? 0));
    }
}
