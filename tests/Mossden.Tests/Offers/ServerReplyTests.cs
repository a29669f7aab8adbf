/*
 * Checks what becomes of a single event or an offline batch for each kind of server answer. The
 * constructor gives every test the same start: an open database, an empty queue, no recorded
 * requests, a verified network and user id 42. A test then sets the reply, sends, and calls Settle
 * before it reads the queue, the outbox and the recorded requests. A single event without a clear
 * answer returns to the queue, while an unconfirmed batch just leaves its rows where they are.
 */
using MarzelDigital.Upsell;
using Mossden.Engine.Platform;
using Mossden.Offers;
using Mossden.Tests.Engine.Platform;
using static Mossden.Offers.UpsellManager;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class ServerReplyTests : IDisposable
{
    private const string Event = "{\"aid\":0,\"evt\":16,\"uid\":42}";
    private readonly OffersBed bed = new(withServer: true, keyed: false);

    public ServerReplyTests()
    {
        bed.game.RunTask(copyDatabase());
        bed.Settle();
        // The first copy queues an install event, which would spoil the row counts of the tests.
        bed.Exec("DELETE FROM offlineLog;");
        bed.server.received.Clear();
        bed.verifier.SetStatusForTest(NetworkStatus.Verified);
        bed.game.host.Step();
        // Set after the copy, which loads the stored id. With 0 a single event would be queued and
        // not posted.
        Stallo.UpsellUserId = 42;
    }

    public void Dispose() => bed.Dispose();

    private void Answer(string json) => bed.server.respond = _ => Reply.Json(json);

    [Fact]
    public void A_user_update_is_kept_in_memory_and_in_the_database_and_later_events_go_out_at_once()
    {
        // The install event goes out even with id 0, since it is the request that earns an id. The
        // second event below is posted only because the reply has changed the id to 42.
        Stallo.UpsellUserId = 0;
        Answer("{\"status\":\"userupdate\",\"uid\":42}");
        SendUpsellEvent(EventType.APP_INSTALL, 0, "", 0);
        bed.Settle();

        Assert.Equal(42, Stallo.UpsellUserId);
        Assert.Equal(["42"], bed.Rows("SELECT userId FROM prefs;"));
        Assert.Contains("[OnRequestFinished] User id updating from 0 to 42", bed.logs);

        Answer("{\"status\":\"success\"}");
        SendUpsellEvent(EventType.MORE_APPS_OPEN, 0, "", 0);
        bed.Settle();
        Assert.Equal(2, bed.server.received.Count);
        Assert.Empty(bed.Queue());
    }

    /// <summary>
    /// A known status settles the event, even "error", so it is not sent again. A missing, unknown
    /// or non-text status says nothing about its fate, and the event is kept. A null line means
    /// that no log text is checked.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"success\"}", false, null)]
    [InlineData("{\"status\":\"error\",\"message\":\"bad event\"}", false, "[OnRequestFinished] Event Error: bad event")]
    [InlineData("{\"status\":\"update\"}", false, "[OnRequestFinished] Update to upsell campaign, processing... ")]
    [InlineData("{\"status\":\"moreapps\"}", false, "[OnRequestFinished] Update to upsell campaign, processing... ")]
    [InlineData("not json at all", true, "[OnRequestFinished] Unrecognized event status: ")]
    [InlineData("{\"message\":\"no status\"}", true, "[OnRequestFinished] Unrecognized event status: ")]
    [InlineData("{\"status\":\"maybe\"}", true, "[OnRequestFinished] Unrecognized event status: maybe")]
    [InlineData("{\"status\":17}", true, "[OnRequestFinished] Unrecognized event status: ")]
    public void A_single_event_is_kept_only_when_the_reply_does_not_say_what_became_of_it(string reply, bool queued, string line)
    {
        Answer(reply);

        SendServerRequest(Event, false, false);
        bed.Settle();

        Assert.Equal(queued ? 1 : 0, bed.Queue().Count);
        // The queued row has gained an offline time, which is split off before comparing with the
        // text that was sent.
        if (queued) Assert.Equal(Event, OffersBed.SplitOfflineTime(bed.Queue()[0]).json);
        if (line != null) Assert.Contains(line, bed.logs);
        Assert.Empty(bed.Outbox());
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("dropped")]
    [InlineData("stall")]
    public void A_failed_post_queues_its_event_once(string failure)
    {
        // The 500 reply carries a success body on purpose: the HTTP code must win over the text.
        bed.server.respond = failure switch
        {
            "server error" => _ => new Reply(500, "{\"status\":\"success\"}"),
            "dropped" => _ => Reply.Drop,
            _ => _ => Reply.Stall,
        };
        // Shortened so that the stalled post runs out after one second.
        if (failure == "stall") Http.timeout = TimeSpan.FromSeconds(1);

        SendServerRequest(Event, false, false);
        bed.Settle();

        var (json, _) = OffersBed.SplitOfflineTime(Assert.Single(bed.Queue()));
        Assert.Equal(Event, json);
        Assert.Empty(bed.Outbox());
        Assert.Empty(bed.game.host.errors);
    }

    [Fact]
    public void Offline_success_deletes_the_rows_of_its_batch_but_not_one_queued_during_the_flight()
    {
        // The numbers 15 and 18 differ from the 16 sent later, so the row that survives can be
        // recognised.
        bed.Exec("INSERT INTO offlineLog (log) VALUES ('{\"evt\":15, \"oldt\":1}'), ('{\"evt\":18, \"oldt\":2}');");
        var release = new ManualResetEventSlim();
        bed.server.respond = _ =>
        {
            // Holds the reply until the test has queued its extra event. The limit keeps a failed
            // test from blocking the server for good.
            release.Wait(TimeSpan.FromSeconds(20));
            return Reply.Json("{\"status\":\"offlineSuccess\"}");
        };

        sendOfflineEvents();
        bed.game.host.Step();
        // With id 0 the new event is queued even though the network is up.
        Stallo.UpsellUserId = 0;
        SendUpsellEvent(EventType.MORE_APPS_OPEN, 0, "", 0);
        // Two rows in flight plus the new one: rows stay in the table until the server confirms
        // them.
        Assert.Equal(3, bed.Queue().Count);
        release.Set();
        bed.Settle();

        var left = Assert.Single(bed.Queue());
        Assert.Contains("\"evt\":16", left);
        Assert.Contains("[deleteOfflineEvents] Deleted offline event logs", bed.logs);
    }

    /// <summary>
    /// Plain "success" answers a single event and does not confirm a batch, so it belongs here with
    /// the errors and the lost connection.
    /// </summary>
    [Theory]
    [InlineData("{\"status\":\"offlineError\",\"message\":\"later\"}")]
    [InlineData("{\"status\":\"success\"}")]
    [InlineData("{\"status\":\"maybe\"}")]
    [InlineData("nonsense")]
    [InlineData("500")]
    [InlineData("dropped")]
    public void A_batch_that_is_not_confirmed_keeps_its_rows_and_adds_none(string reply)
    {
        bed.Exec("INSERT INTO offlineLog (log) VALUES ('{\"evt\":15, \"oldt\":1}'), ('{\"evt\":18, \"oldt\":2}');");
        bed.server.respond = reply switch
        {
            "500" => _ => new Reply(500, ""),
            "dropped" => _ => Reply.Drop,
            _ => _ => Reply.Json(reply),
        };

        sendOfflineEvents();
        bed.Settle();

        // Two rows, not three: the failed batch must not be queued as an event itself, because its
        // rows are still there.
        Assert.Equal(2, bed.Queue().Count);
        Assert.Single(bed.server.received);
    }

    [Fact]
    public void A_second_flush_while_the_batch_flies_posts_nothing_and_the_next_one_goes_out()
    {
        bed.Exec("INSERT INTO offlineLog (log) VALUES ('{\"evt\":15, \"oldt\":1}');");
        var release = new ManualResetEventSlim();
        bed.server.respond = _ =>
        {
            release.Wait(TimeSpan.FromSeconds(20));
            return Reply.Json("{\"status\":\"offlineError\",\"message\":\"later\"}");
        };

        sendOfflineEvents();
        bed.game.host.Step();
        sendOfflineEvents();
        release.Set();
        bed.Settle();
        Assert.Single(bed.server.received);

        // The offlineError reply ended the first flight and kept the row, so there is something to
        // send again. The release event stays set, so this reply comes at once.
        sendOfflineEvents();
        bed.Settle();
        Assert.Equal(2, bed.server.received.Count);
    }
}
