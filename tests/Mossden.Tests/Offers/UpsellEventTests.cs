/*
 * Checks how an event is turned into its JSON record and whether that record is posted, queued or
 * dropped. The constructor opens the database and clears the queue and the recorded requests, and
 * Online then sets the network state and user id that decide the route. Tests of the record's text
 * work offline and read it back from the queue; the others compare what the server received. The
 * last two cover the joining of queued rows into one batch.
 */
using System.Text.Json;
using MarzelDigital.Upsell;
using Mossden.Engine.Platform;
using Mossden.Offers;
using static Mossden.Offers.UpsellManager;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class UpsellEventTests : IDisposable
{
    private readonly OffersBed bed = new(withServer: true, keyed: false);

    public UpsellEventTests()
    {
        bed.game.RunTask(copyDatabase());
        bed.Settle();
        // Removes the install event that the first copy queues, so each test counts only its own
        // rows.
        bed.Exec("DELETE FROM offlineLog;");
        bed.server.received.Clear();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Differs between machines, so the expected records hold the mark FV in its place.
    /// </summary>
    private string fv => Device.uniqueIdentifier;

    private void Online(bool online, int uid)
    {
        bed.verifier.SetStatusForTest(online ? NetworkStatus.Verified : NetworkStatus.Offline);
        bed.game.host.Step();
        Stallo.UpsellUserId = uid;
    }

    /// <summary>
    /// The values come from one call with 3, "org.maker.pond" and 9: they appear as upid, bid and
    /// version, and only in the types that use them. FV and LDT are marks the test replaces, since
    /// the device id and the time are known only when it runs.
    /// </summary>
    public static TheoryData<int, string> Records => new()
    {
        { 1, "{\"aid\":7,\"evt\":1,\"uid\":42,\"dv\":\"Android\",\"os\":\"Android\",\"fa\":\"0X\",\"fv\":\"FV\"}" },
        { 2, "{\"aid\":7,\"evt\":2,\"uid\":42,\"cpn\":0,\"upid\":3}" },
        { 5, "{\"aid\":7,\"evt\":5,\"uid\":42,\"cpn\":0,\"upid\":3}" },
        { 8, "{\"aid\":7,\"evt\":8,\"uid\":42,\"cpn\":0,\"upid\":3}" },
        { 15, "{\"aid\":7,\"evt\":15,\"uid\":42,\"fa\":\"0X\",\"fv\":\"FV\",\"ldt\":LDT}" },
        { 16, "{\"aid\":7,\"evt\":16,\"uid\":42}" },
        { 17, "{\"aid\":7,\"evt\":17,\"uid\":42,\"bid\":\"org.maker.pond\"}" },
        { 18, "{\"aid\":7,\"evt\":18,\"uid\":42,\"version\":9}" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_event_type_sends_its_record_with_keys_in_order(int type, string expected)
    {
        Online(false, 42);
        Stallo.UpsellAppId = 7;
        long before = GetUTCTime();

        SendUpsellEvent((EventType)type, 3, "org.maker.pond", 9);

        var (json, oldt) = OffersBed.SplitOfflineTime(Assert.Single(bed.Queue()));
        Assert.InRange(oldt, before, GetUTCTime());
        if (type == 15)
        {
            long ldt = JsonDocument.Parse(json).RootElement.GetProperty("ldt").GetInt64();
            // The record is built before it is queued, so its own time cannot be later than the
            // offline time.
            Assert.InRange(ldt, before, oldt);
            expected = expected.Replace("LDT", ldt.ToString());
        }
        // Replace is case-sensitive, so the key "fv" stays and only the mark FV changes.
        Assert.Equal(expected.Replace("FV", fv), json);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(9)]
    [InlineData(14)]
    [InlineData(19)]
    public void Numbers_without_a_record_are_refused_with_a_warning(int type)
    {
        // Refusal must come before the choice between posting and queueing, so both routes are
        // tried. That gives the two warnings counted below.
        foreach (bool online in new[] { false, true })
        {
            Online(online, 42);
            SendUpsellEvent((EventType)type, 0, "", 0);
        }
        bed.Settle();

        Assert.Equal(2, bed.logs.Count(l => l == "[SendUpsellEvent] Event not recognized"));
        Assert.Empty(bed.Queue());
        Assert.Empty(bed.server.received);
    }

    [Fact]
    public void The_catalogue_request_reports_version_0_without_a_catalogue()
    {
        Online(true, 0);

        requestMoreApps();
        bed.Settle();

        // Posted with user id 0, which an ordinary single event would not be.
        Assert.Equal(["{\"aid\":0,\"evt\":18,\"uid\":0,\"version\":0}"], bed.server.jsonFields);
        Assert.True(Stallo.MoreAppsRequested);
    }

    // posted: reached the server; queued: in the offline queue; dropped: neither.
    [Theory]
    [InlineData(true, 0, "initial", "posted")]
    [InlineData(true, 0, "single", "queued")]
    [InlineData(true, 0, "batch", "dropped")]
    [InlineData(true, 42, "initial", "posted")]
    [InlineData(true, 42, "single", "posted")]
    [InlineData(true, 42, "batch", "posted")]
    [InlineData(false, 0, "initial", "queued")]
    [InlineData(false, 42, "single", "queued")]
    [InlineData(false, 42, "batch", "dropped")]
    public void An_event_is_posted_queued_or_dropped_by_network_user_id_and_kind(bool online, int uid, string kind, string fate)
    {
        Online(online, uid);
        const string json = "{\"aid\":0,\"evt\":16,\"uid\":0}";

        // Offline nothing is posted. Online an initial request goes out with any id, while the
        // other kinds need one other than 0. What cannot be posted is queued, except a batch: its
        // rows are in the queue already and would be doubled.
        SendServerRequest(json, kind == "initial", kind == "batch");
        bed.Settle();

        Assert.Equal(fate == "posted" ? [json] : [], bed.server.jsonFields);
        Assert.Equal(fate == "queued" ? 1 : 0, bed.Queue().Count);
        Assert.Empty(bed.Outbox());
    }

    [Theory]
    [InlineData(256, "application/x-www-form-urlencoded")]
    [InlineData(257, "multipart/form-data")]
    public void Texts_over_256_characters_go_as_multipart_form_data(int length, string type)
    {
        Online(true, 42);
        var prefix = "{\"aid\":0,\"evt\":17,\"uid\":42,\"bid\":\"";
        // The 2 leaves room for the closing quote and brace. The prefix has 34 characters, so a
        // length of 256 takes 220 letters and 257 takes 221.
        var json = prefix + new string('b', length - prefix.Length - 2) + "\"}";
        Assert.Equal(length, json.Length);

        SendServerRequest(json, false, false);
        bed.Settle();

        var got = Assert.Single(bed.server.received);
        Assert.StartsWith(type, got.contentType);
        // Only the encoding changes at the limit; the field name and its text stay the same.
        Assert.Equal(json, got.form["json"]);
    }

    [Fact]
    public void A_bundle_id_with_braces_and_quotes_is_queued_as_valid_json()
    {
        Online(false, 0);

        // Unescaped, the quote followed by a brace would end the string and the object early and
        // ruin the row.
        SendUpsellEvent(EventType.MORE_APPS_CLICKED, 0, "org.\"odd\"}{app}", 0);

        var row = JsonDocument.Parse(Assert.Single(bed.Queue())).RootElement;
        Assert.Equal("org.\"odd\"}{app}", row.GetProperty("bid").GetString());
        Assert.True(row.TryGetProperty("oldt", out _));
    }

    [Fact]
    public void The_batch_joins_the_queued_rows_in_order_and_skips_empty_ones()
    {
        Online(true, 42);
        // The empty rows stand between the two good ones, so a wrong join would show as a doubled
        // comma or a null.
        bed.Exec("INSERT INTO offlineLog (log) VALUES ('{\"evt\":16, \"oldt\":1}'), (NULL), (''), ('{\"evt\":18, \"oldt\":2}');");

        sendOfflineEvents();
        bed.Settle();

        Assert.Equal(["{\"fa\":\"0X\" , \"fv\":\"" + fv + "\" , \"offlineData\":[{\"evt\":16, \"oldt\":1},{\"evt\":18, \"oldt\":2}]}"], bed.server.jsonFields);
        // All four rows are still there, the empty ones too: sending a batch deletes nothing until
        // the server confirms it.
        Assert.Equal(4, bed.Queue().Count);
    }

    [Fact]
    public void A_queue_of_only_empty_rows_sends_nothing()
    {
        Online(true, 42);
        bed.Exec("INSERT INTO offlineLog (log) VALUES (NULL), ('');");

        sendOfflineEvents();
        bed.Settle();

        // Not even a batch with an empty offlineData list may go out.
        Assert.Empty(bed.server.received);
    }
}
