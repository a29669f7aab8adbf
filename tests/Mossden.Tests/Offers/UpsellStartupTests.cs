/*
 * Runs the start-up of the offers under different markets and network states and checks which
 * steps it takes, in what order, and when the queue is flushed. Most tests set a state on the
 * verifier, call StartUp and let Settle finish the work; the last one drives InitializeUpsell by
 * itself to watch it wait. A change to Verified flushes the queue only once the start-up is
 * through, and before that the start-up does it at its end. Stallo.IsOnline and the user id are
 * statics that the tests also set by hand.
 */
using MarzelDigital.Upsell;
using Mossden.Engine.Platform;
using Mossden.Offers;
using static Mossden.Offers.UpsellManager;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class UpsellStartupTests
{
    private static List<string> Lines(OffersBed bed, string prefix) => bed.logs.Where(l => l.StartsWith(prefix)).ToList();

    [Fact]
    public void The_market_none_starts_only_the_game_databases_and_touches_no_offers_data()
    {
        using var bed = new OffersBed(settings: null);
        bed.verifier.SetStatusForTest(NetworkStatus.Verified);

        bed.StartUp();
        bed.Settle();

        // The full list is compared, so a start-up that went on past the second line would fail
        // here.
        Assert.Equal(["[UpsellManager] doing pre upsell init", "[UpsellManager] copying and initializing databases"], Lines(bed, "[UpsellManager]"));
        Assert.True(Stallo.IsOnline);
        Assert.False(UpsellInitialized);
        Assert.False(Directory.Exists(Path.Combine(bed.dataDir, "Upsell")));

        // The watcher never flushes, and an event finds no queue: a warning, not an error.
        netStatusChanged(NetworkStatus.Verified);
        // With no user id the event heads for the queue and so looks for the database. It must
        // neither create one nor count the missing file as an error.
        SendUpsellEvent(EventType.AGE_GATE_SHOWN, 1, "", 0);
        bed.Settle();
        Assert.Empty(bed.game.host.errors);
        Assert.Contains(bed.logs, l => l.StartsWith("[initializeDatabase] There is no offers database at "));
        Assert.False(Directory.Exists(Path.Combine(bed.dataDir, "Upsell")));
    }

    [Fact]
    public void A_store_start_up_copies_the_database_and_queues_its_first_events_in_order_while_offline()
    {
        using var bed = new OffersBed();
        bed.verifier.SetStatusForTest(NetworkStatus.Offline);
        int databaseEvents = 0;
        onDatabaseInitialized += () => databaseEvents++;

        bed.StartUp();
        bed.Settle();

        Assert.Equal(1, databaseEvents);
        Assert.True(UpsellInitialized);
        Assert.False(Stallo.IsOnline);
        var queue = bed.Queue().Select(q => OffersBed.SplitOfflineTime(q).json).ToList();
        // The install comes from the copy of the database and must be first; 15 and 18 follow from
        // the later steps.
        Assert.Equal([1, 15, 18], queue.Select(q => System.Text.Json.JsonDocument.Parse(q).RootElement.GetProperty("evt").GetInt32()));
        Assert.Contains("\"aid\":0,\"evt\":1,\"uid\":0", queue[0]);
        var copy = bed.logs.ToList();
        // The bytes must be written before the copy is announced as done.
        Assert.True(copy.IndexOf("[CacheBundledAssets] Copy DB Android") < copy.FindIndex(l => l.StartsWith("[CopyDatabase] Database copied to ")));
        Assert.Contains("[UpsellManager] Marzel.Core.Stallo.MARKET == 'google'", copy);
        Assert.Empty(bed.game.host.errors);
    }

    [Fact]
    public void A_verified_network_before_the_wait_flushes_only_at_the_end_of_the_start_up()
    {
        using var bed = new OffersBed(withServer: true);
        bed.game.RunTask(copyDatabase());
        bed.Settle();
        // The start-up queues no event 6 itself, so this row can be recognised in the batch.
        bed.Exec("INSERT INTO offlineLog (log) VALUES ('{\"evt\":6, \"oldt\":1}');");
        bed.Exec("UPDATE prefs SET userId = 42;");
        // Closes the connection so that StartUp has to open the file again and read the stored id.
        CloseForRestart();
        bed.server.received.Clear();
        // Set so that the missing flush below cannot be put down to an id of 0, which would drop a
        // batch anyway.
        Stallo.UpsellUserId = 42;
        bed.verifier.SetStatusForTest(NetworkStatus.Offline);
        // Going offline first makes this a real change of state, which the watcher gets to see.
        bed.verifier.SetStatusForTest(NetworkStatus.Verified);
        bed.Settle();
        Assert.True(Stallo.IsOnline);
        Assert.Empty(bed.server.received);
        // Back to 0, so the 42 in the event checked at the end can only come from the prefs table.
        Stallo.UpsellUserId = 0;

        bed.StartUp();
        bed.Settle();

        var batches = bed.server.jsonFields.Where(j => j.Contains("offlineData")).ToList();
        Assert.Single(batches);
        Assert.Contains("{\"evt\":6, \"oldt\":1}", batches[0]);
        Assert.Contains(bed.server.jsonFields, j => j.Contains("\"evt\":15,\"uid\":42"));
    }

    [Fact]
    public void Offline_then_verified_after_the_start_up_flushes_the_queue()
    {
        using var bed = new OffersBed(withServer: true);
        bed.verifier.SetStatusForTest(NetworkStatus.Offline);
        bed.StartUp();
        bed.Settle();
        // Needed for the flush: a batch is dropped while the id is 0.
        Stallo.UpsellUserId = 42;
        Assert.Empty(bed.server.received);
        bed.server.respond = _ => Reply.Json("{\"status\":\"offlineSuccess\"}");

        bed.verifier.SetStatusForTest(NetworkStatus.Verified);
        bed.Settle();

        Assert.True(Stallo.IsOnline);
        // The events of the start-up travel inside the batch, so it is the only request.
        var batch = Assert.Single(bed.server.jsonFields);
        Assert.Contains("offlineData", batch);
        Assert.Empty(bed.Queue());

        // Mismatch counts as offline, though the network gave some answer.
        bed.verifier.SetStatusForTest(NetworkStatus.Mismatch);
        Assert.False(Stallo.IsOnline);
    }

    [Fact]
    public void A_state_outside_the_five_is_only_logged()
    {
        using var bed = new OffersBed(settings: null);
        // Starts as true, so that a fall into the offline branch would show.
        Stallo.IsOnline = true;

        netStatusChanged((NetworkStatus)99);

        Assert.True(Stallo.IsOnline);
        Assert.Contains("[netStatusChanged] No Status Defined", bed.logs);
    }

    [Fact]
    public void A_check_that_stays_pending_holds_the_start_up_only_until_the_wall_clock_cap()
    {
        using var bed = new OffersBed(settings: "{\"MARKET\":\"google\",\"NetWaitSeconds\":5}");
        bed.verifier.SetStatusForTest(NetworkStatus.PendingVerification);
        var runner = new Mossden.Engine.Core.GameObject("Runner").AddComponent<Runner>();
        var task = runner.StartCoroutine(InitializeUpsell());

        bed.game.StepUntil(() => bed.logs.Contains("[UpsellManager] waiting for internet connectivity"), 3000);
        // Six hundred frames pass without ending the wait, because the cap is measured on the wall
        // clock and not in frames.
        bed.game.host.Step(600);
        Assert.False(task.isDone);
        // Exactly the NetWaitSeconds of the settings above.
        WallClock.Advance(5);
        bed.game.host.Step(2);

        Assert.True(task.isDone);
        // A check still pending at the cap counts as offline, and the start-up finishes all the
        // same.
        Assert.False(Stallo.IsOnline);
        Assert.True(UpsellInitialized);
    }

    /// <summary>
    /// Empty on purpose: a coroutine needs a component to run on, and this one starts nothing by
    /// itself.
    /// </summary>
    private sealed class Runner : Mossden.Engine.Core.Behaviour
    {
    }

    /// <summary>Forgets the run's connection and user id, as a new launch would.</summary>
    private static void CloseForRestart()
    {
        // The connection is closed before the reference is dropped, and dbOpened is cleared with
        // it; otherwise the next start would take the closed database for an open one.
        db.Dispose();
        db = null;
        dbOpened = false;
        Stallo.UpsellUserId = 0;
    }
}
