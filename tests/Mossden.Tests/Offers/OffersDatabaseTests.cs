/*
 * Takes the offers database through launches of the game on one simulated device and checks what
 * reaches the disk, the log, the event queue and the server. The two folder fields are new for
 * each test, and Launch builds an OffersBed on them, so disposing one bed and launching another
 * acts as a restart that finds the same files. The manager keeps its state in statics such as
 * dbOpened and Stallo.UpsellUserId, which is why a test disposes its first bed before it launches
 * the second. The last two tests cover the copying of packed folders and the path cutting behind
 * it.
 */
using MarzelDigital.Upsell;
using Mossden.Engine.Platform;
using Mossden.Offers;
using static Mossden.Offers.UpsellManager;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which the static state of the manager
/// and of Stallo requires.
/// </summary>
[Collection("Engine")]
public sealed class OffersDatabaseTests : IDisposable
{
    private readonly string dataDir = OffersBed.NewFolder();
    private readonly string assetsDir = OffersBed.NewAssets();

    public void Dispose()
    {
        foreach (var dir in new[] { dataDir, assetsDir })
        {
            // A folder that is already gone or still in use raises an IOException, which must not
            // turn a passed test into a failed one.
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    private OffersBed Launch(string settings = OffersBed.Store, bool withServer = false)
    {
        var bed = new OffersBed(settings, withServer, dataDir, assetsDir);
        // Offline from the first frame, so events land in the queue where a test can read them. A
        // test that wants posts sets Verified afterwards.
        bed.verifier.SetStatusForTest(NetworkStatus.Offline);
        return bed;
    }

    /// <summary>
    /// Built from dataDir and not from Stallo, so it can be used before a bed exists.
    /// </summary>
    private string devicePath => Path.Combine(dataDir, "Upsell", "upsell.db");

    [Fact]
    public void The_first_start_copies_the_database_and_reports_the_install_and_the_second_loads_the_user_id()
    {
        using (var first = Launch())
        {
            first.game.RunTask(copyDatabase());
            Assert.Contains("[CopyDatabase] Database copied to " + Stallo.DeviceDatabasePath, first.logs);
            // The comma after the number matters: without it the text would also match 15, 16 and
            // other numbers that begin with 1.
            Assert.Contains(first.Queue(), q => q.Contains("\"evt\":1,"));
            // Written to the table only, not to memory, so the second launch can get 42 from
            // nowhere but the file.
            first.Exec("UPDATE prefs SET userId = 42;");
        }
        using var second = Launch();

        second.game.RunTask(copyDatabase());

        Assert.Contains("[CopyDatabase] Database already exists in " + Stallo.DeviceDatabasePath, second.logs);
        Assert.Contains("Prefs Loaded, UserID: 42", second.logs);
        Assert.Equal(42, Stallo.UpsellUserId);
        // This is the row the first launch queued. A second install event would make two and fail
        // the check.
        Assert.Single(second.Queue(), q => q.Contains("\"evt\":1,"));
    }

    [Fact]
    public void An_unreadable_shipped_file_leaves_no_file_and_no_install_and_the_next_start_copies_it()
    {
        var shipped = Path.Combine(assetsDir, "Upsell", "upsell_encrypted.db");
        // Only the file goes away and its folder stays, so reading the shipped bytes is the step
        // that fails.
        File.Move(shipped, shipped + ".away");
        using (var first = Launch())
        {
            first.game.RunTask(copyDatabase());

            Assert.Contains("Error: [CacheBundledAssets] Bytes are Null from DB", first.game.host.errors);
            Assert.DoesNotContain(first.logs, l => l.StartsWith("[CopyDatabase] Database copied to "));
            // A file left behind would send the next start down the "already exists" path, and the
            // real database would never be copied.
            Assert.False(File.Exists(devicePath));
            Assert.False(dbOpened);
        }
        File.Move(shipped + ".away", shipped);
        using var second = Launch();

        second.game.RunTask(copyDatabase());

        Assert.Contains("[CacheBundledAssets] Copy DB Android", second.logs);
        Assert.Single(second.Queue(), q => q.Contains("\"evt\":1,"));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_opens_nothing_and_sends_no_install()
    {
        // A directory at the path of the file makes the write fail, while a check for an existing
        // file still finds none.
        Directory.CreateDirectory(devicePath);
        using var bed = Launch();

        bed.game.RunTask(copyDatabase());

        Assert.Contains(bed.game.host.errors, e => e.StartsWith("Error: [CacheBundledAssets] Copy DB Failed with Exception "));
        Assert.False(dbOpened);
        Assert.DoesNotContain(bed.logs, l => l.StartsWith("[logOfflineEvent]") || l.StartsWith("[SendServerRequest]"));
        // GetFiles does not list directories, so the blocking upsell.db is not counted and only a
        // half-written leftover could fail this.
        Assert.Empty(Directory.GetFiles(Path.Combine(dataDir, "Upsell")));
    }

    [Fact]
    public void A_wrong_key_is_reported_without_the_key_and_the_service_runs_empty()
    {
        // This launch leaves a readable database behind. The next one finds it in place, skips the
        // copy and fails only at opening it with the other key.
        using (var first = Launch())
            first.game.RunTask(copyDatabase());
        const string wrong = "0x00000000000000000000000000000BAD";
        using var bed = Launch("{\"MARKET\":\"google\",\"Key\":\"" + wrong + "\"}");

        bed.StartUp();
        bed.Settle();

        // The start-up must reach its end without a database, or the game would wait for the
        // offers.
        Assert.True(UpsellInitialized);
        Assert.False(dbOpened);
        // Single also checks that later steps, which find no open database, add no errors of their
        // own.
        var error = Assert.Single(bed.game.host.errors);
        Assert.StartsWith("Error: [initializeDatabase] Can't read the offers database ", error);
        // The last characters are searched for as well, so a shortened key in the log is caught
        // too.
        Assert.DoesNotContain(bed.logs, l => l.Contains(wrong) || l.Contains(UpsellKeys.DefaultKey) || l.Contains("BAD"));
    }

    [Fact]
    public void An_event_cut_off_by_a_shutdown_mid_post_is_queued_once_at_the_next_start()
    {
        const string json = "{\"aid\":0,\"evt\":16,\"uid\":42}";
        using (var first = Launch(withServer: true))
        {
            first.game.RunTask(copyDatabase());
            first.Settle();
            first.Exec("DELETE FROM offlineLog;");
            first.server.respond = _ => Reply.Stall;
            first.verifier.SetStatusForTest(NetworkStatus.Verified);
            // A single event is posted only with a user id other than 0; with 0 it would go
            // straight to the queue and never be cut off.
            Stallo.UpsellUserId = 42;
            SendServerRequest(json, false, false);
            // While the post is unanswered the event is held in the outbox. Disposing the bed at
            // this point plays the shutdown.
            Assert.Single(first.Outbox());
        }
        using var second = Launch();

        // Opening the database is enough to move the outbox row to the queue; the rest of the
        // start-up is not needed.
        Assert.True(initializeDatabase());

        var (queued, _) = OffersBed.SplitOfflineTime(Assert.Single(second.Queue()));
        Assert.Equal(json, queued);
        Assert.Empty(second.Outbox());
    }

    [Fact]
    public void A_user_id_from_the_server_outlives_a_restart_whose_start_sends_the_queue_as_one_batch_that_offline_success_empties()
    {
        List<string> queued;
        using (var first = Launch(withServer: true))
        {
            first.server.respond = _ => Reply.Json("{\"status\":\"userupdate\",\"uid\":42}");
            first.verifier.SetStatusForTest(NetworkStatus.Verified);
            first.StartUp();
            first.Settle();
            Assert.Equal(42, Stallo.UpsellUserId);
            Assert.Equal(["42"], first.Rows("SELECT userId FROM prefs;"));

            // Offline for the rest of the run: what happens now waits in the queue.
            first.verifier.SetStatusForTest(NetworkStatus.Offline);
            SendUpsellEvent(EventType.MORE_APPS_OPEN, 0, "", 0);
            SendUpsellEvent(EventType.AGE_GATE_SHOWN, 1, "", 0);
            first.Settle();
            queued = first.Queue();
        }
        Assert.True(queued.Count >= 2);
        Assert.Contains(queued, q => q.Contains("\"evt\":" + (int)EventType.MORE_APPS_OPEN + ",") && q.Contains("\"uid\":42"));

        using var second = Launch(withServer: true);
        // A batch is told from a single event by its offlineData field. Only offlineSuccess lets
        // go of the queued rows, so the two kinds need different replies.
        second.server.respond = r => Reply.Json(r.form.GetValueOrDefault("json", "").Contains("offlineData")
            ? "{\"status\":\"offlineSuccess\"}" : "{\"status\":\"success\"}");
        second.verifier.SetStatusForTest(NetworkStatus.Verified);

        second.StartUp();
        second.Settle();

        Assert.Contains("Prefs Loaded, UserID: 42", second.logs);
        var batch = Assert.Single(second.server.jsonFields, j => j.Contains("offlineData"));
        // Rows must appear in the batch letter for letter, with the offline time they got when
        // queued.
        foreach (var q in queued) Assert.Contains(q, batch);
        Assert.Empty(second.Queue());
        Assert.Empty(second.Outbox());
        // The id must be loaded before the start-up builds its first event, or that event would
        // carry 0.
        Assert.All(second.server.jsonFields.Where(j => !j.Contains("offlineData")), j => Assert.Contains("\"uid\":42", j));
    }

    [Fact]
    public void The_packed_folders_are_copied_with_their_sub_folders_unless_the_device_has_them()
    {
        void Packed(string relative, string text)
        {
            var path = Path.Combine(assetsDir, "Upsell", relative);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }
        Packed("bundles/direct.bundle", "direct");
        Packed("bundles/google/nested.bundle", "nested");
        Packed("bundles_old/sibling.bundle", "sibling");
        Packed("icons/google/pond.1.png", "icon");
        Packed("featured/pond.1.png", "featured");
        // The folder exists but is empty. Its presence alone stops the copy, so the packed file
        // must not show up in it below.
        Directory.CreateDirectory(Path.Combine(dataDir, "Upsell", "featured"));
        using var bed = Launch();

        bed.game.RunTask(copyMoreApps());
        bed.Settle();

        string Device(string relative) => File.ReadAllText(Path.Combine(dataDir, "Upsell", relative));
        Assert.Equal("direct", Device("bundles/direct.bundle"));
        Assert.Equal("nested", Device("bundles/google/nested.bundle"));
        // A sibling whose name starts with the folder's matches too, cut at the folder's name.
        Assert.Equal("sibling", Device("bundles_old/sibling.bundle"));
        Assert.Equal("icon", Device("icons/google/pond.1.png"));
        Assert.Empty(Directory.GetFiles(Path.Combine(dataDir, "Upsell", "featured")));
        Assert.Contains("[DirectoryCopy] Creating folder: " + Stallo.DeviceBundlesPath + "/google", bed.logs);
        Assert.Contains("[DirectoryCopy] Source folder: /Upsell/bundles", bed.logs);
        Assert.Empty(bed.game.host.errors);
    }

    /// <summary>
    /// The cut keeps what follows the pattern and, with stripFile, drops everything from the last
    /// slash. For the second row "/google/a.bundle" remains and becomes "/google". The pattern need
    /// not end at a slash, hence "_old", and an empty pattern cuts nothing, so only the file name
    /// goes.
    /// </summary>
    [Theory]
    [InlineData("/Upsell/bundles/a.bundle", "/Upsell/bundles", true, "")]
    [InlineData("/Upsell/bundles/google/a.bundle", "/Upsell/bundles", true, "/google")]
    [InlineData("/Upsell/bundles_old/a.bundle", "/Upsell/bundles", true, "_old")]
    [InlineData("/data/mossden/Upsell/icons", "/data/mossden", false, "/Upsell/icons")]
    [InlineData("/a/b/c.txt", "", true, "/a/b")]
    public void The_path_cutter_takes_the_text_after_the_first_pattern(string text, string pattern, bool stripFile, string expected) =>
        Assert.Equal(expected, ExtractFolder(text, pattern, stripFile));
}
