/*
 * Exercises how the offers catalogue is loaded from the database, refreshed from a server reply
 * and stored again. The constructor points a loopback server at the `served` pictures, copies the
 * shipped database and counts announcements. A load fills `UpsellManager.currentMoreApps` and
 * raises the event, while a refresh fetches missing pictures and then replaces the stored row,
 * leaving the catalogue in memory as it was. Tests therefore check three places: the requests the
 * server received, the files on the device and the rows of `moreApps`.
 */
using System.Text.Json.Nodes;
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.MoreApps;
using Mossden.Offers;
using static Mossden.Tests.Offers.OffersContent;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

/// <summary>
/// Classes in one xunit collection don't run in parallel. These tests need that, because
/// `UpsellManager` and `Stallo` keep their state in statics that every bed sets up anew.
/// </summary>
[Collection("Engine")]
public sealed class MoreAppsCatalogueTests : IDisposable
{
    private readonly OffersBed bed = new(withServer: true, keyed: false, systemNetwork: false);
    /// <summary>
    /// Request path to picture bytes. A path missing here is answered with 404, so a test makes a
    /// fetch fail by leaving its entry out.
    /// </summary>
    private readonly Dictionary<string, byte[]> served = new();
    private readonly string cdn;
    private int raised;

    public MoreAppsCatalogueTests()
    {
        cdn = bed.server.url + "cdn/";
        // The lookup runs on each request, so entries that a test adds after construction still
        // count.
        bed.server.respond = r => served.TryGetValue(r.path, out var png) ? new Reply(raw: png) : new Reply(404, "missing");
        // Must finish before a test touches `moreApps`: several read or replace the shipped row
        // without loading the catalogue first.
        bed.game.RunTask(UpsellManager.copyDatabase());
        UpsellManager.onMoreAppsInitialized += () => raised++;
    }

    public void Dispose() => bed.Dispose();

    private string Device(string relative) => Path.Combine(Stallo.DeviceUpsellPath, relative);

    private void Keep(string relative, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Device(relative))!);
        File.WriteAllBytes(Device(relative), bytes);
    }

    /// <summary>
    /// The reply goes in twice, parsed for its content and as text, and it is that exact text which
    /// ends up in the `json` column. `Drive` returns only when the task and the web requests have
    /// ended, so asserts can follow directly.
    /// </summary>
    private void Refresh(JsonObject reply) => Drive(bed, UpsellManager.processMoreAppsUpdate(Parse(reply), reply.ToJsonString()));

    [Fact]
    public void The_shipped_catalogue_loads_with_its_featured_app_and_six_apps_and_is_announced_once()
    {
        bed.game.RunTask(UpsellManager.loadMoreAppsFromDatabase());

        var c = UpsellManager.currentMoreApps;
        Assert.Equal(1, raised);
        Assert.Equal(1, c.version);
        Assert.Equal("Pebble Parade", c.feature.name);
        Assert.Equal(6, c.apps.Count);
        Assert.All(c.apps, a => Assert.StartsWith("icons/google/", a.iconPath));
        // Of the seven links, the featured one and six apps, exactly one carries this game's
        // package after `from=`.
        Assert.Single(new[] { c.feature.storeLink }.Concat(c.apps.Select(a => a.storeLink)), l => l.Contains("from=" + Stallo.MAT_PACKAGE_NAME));
    }

    /// <summary>
    /// The cases break at different depths: text that isn't JSON, a featured app lacking fields
    /// such as `iconV` and `name`, and a complete featured app without any `sorting`.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"status\":\"moreapps\",\"id\":1,\"cdn\":\"\",\"data\":{\"featured\":{\"id\":1,\"label\":\"a\",\"featuredV\":1},\"sorting\":{\"en\":[]},\"apps\":[]}}")]
    [InlineData("{\"status\":\"moreapps\",\"id\":1,\"cdn\":\"\",\"data\":{\"featured\":{\"id\":1,\"label\":\"a\",\"featuredV\":1,\"iconV\":1,\"name\":{\"en\":\"A\"},\"bundleId\":\"b\",\"storeLink\":\"\",\"storeId\":\"s\"},\"apps\":[]}}")]
    public void A_broken_stored_catalogue_is_an_error_announces_nothing_and_opens_no_panel(string json)
    {
        bed.Exec("DELETE FROM moreApps;");
        // The text is pasted between single quotes, so a new case must not contain one.
        bed.Exec("INSERT INTO moreApps (id, json, cdn) VALUES (3, '" + json + "', '');");

        bed.game.RunTask(UpsellManager.loadMoreAppsFromDatabase());
        MoreAppsController.OpenMoreApps();

        Assert.Equal(0, raised);
        Assert.Contains(bed.game.host.errors, e => e.Contains("[loadMoreAppsFromDatabase] The stored catalogue can't be read"));
        Assert.True(UpsellManager.currentMoreApps.isEmpty);
        Assert.DoesNotContain("[MoreAppsController] Open More Apps", bed.logs);
        // Opening the panel in a running game queues an entry with this `evt`, so its absence
        // shows that the call stopped before reporting anything.
        Assert.DoesNotContain(bed.Queue(), q => q.Contains("\"evt\":16"));
    }

    [Fact]
    public void A_refresh_fetches_each_missing_picture_once_in_order_and_stores_the_reply_for_the_next_launch()
    {
        bed.game.RunTask(UpsellManager.loadMoreAppsFromDatabase());
        var before = UpsellManager.currentMoreApps;
        int apps = before.apps.Count;
        // `b.1` is not served because the damaged file kept below already satisfies it. `d` is
        // served as version 2 only: the version is part of the file name, so the `d.1.png` on disk
        // doesn't stand in for `d.2.png`.
        foreach (var name in new[] { "a.1", "c.1", "d.2" }) served["/cdn/icons/google/" + name + ".png"] = Png(16);
        served["/cdn/featured/star.2.png"] = Png(64, 32);
        Keep("icons/google/b.1.png", "damaged"u8.ToArray());
        Keep("icons/google/d.1.png", Png(16));
        var reply = Reply(cdn, [3], App(1, "a"), App(2, "b"), App(3, "c"), App(4, "d", 2));

        Refresh(reply);

        // Apps the sorting leaves out are fetched too; a damaged file that exists is left alone.
        Assert.Equal(["/cdn/icons/google/a.1.png", "/cdn/icons/google/c.1.png", "/cdn/icons/google/d.2.png", "/cdn/featured/star.2.png"], Gets(bed.server));
        Assert.Equal("damaged"u8.ToArray(), File.ReadAllBytes(Device("icons/google/b.1.png")));
        Assert.True(File.Exists(Device("icons/google/d.2.png")));
        Assert.True(File.Exists(Device("featured/star.2.png")));
        Assert.Equal([reply.ToJsonString()], bed.Rows("SELECT json FROM moreApps;"));
        Assert.Equal(["7"], bed.Rows("SELECT id FROM moreApps;"));
        // The refresh leaves the loaded object, its apps and the announcement count alone. The new
        // row takes effect only with the next `loadMoreAppsFromDatabase`.
        Assert.Same(before, UpsellManager.currentMoreApps);
        Assert.Equal(apps, before.apps.Count);
        Assert.Equal(1, raised);

        // Everything is there now: a second refresh asks for nothing.
        bed.server.received.Clear();
        Refresh(reply);
        Assert.Empty(Gets(bed.server));
    }

    [Fact]
    public void A_store_that_fails_after_dropping_the_table_keeps_the_old_row()
    {
        // `Rows` returns just the first column, so the three are joined into one string to compare
        // the whole row.
        var old = bed.Rows("SELECT id || '|' || json || '|' || cdn FROM moreApps;");
        Assert.Single(old);
        served["/cdn/icons/google/a.1.png"] = Png(16);
        served["/cdn/featured/star.2.png"] = Png(64, 32);

        // SQLite refuses the insert while it is being prepared, after the earlier statements of
        // the store have run. The old row survives only if those are rolled back with it. The
        // refusal ends with the `using`, before the reads below.
        using (bed.RefuseInsertsInto("moreApps"))
            Refresh(Reply(cdn, [1], App(1, "a")));

        Assert.Contains(bed.logs, l => l.StartsWith("[processMoreAppsUpdate] ") && l.Contains("not authorized"));
        Assert.Equal(old, bed.Rows("SELECT id || '|' || json || '|' || cdn FROM moreApps;"));
        bed.game.RunTask(UpsellManager.loadMoreAppsFromDatabase());
        Assert.Equal("Pebble Parade", UpsellManager.currentMoreApps.feature.name);
    }

    [Theory]
    [InlineData(404)]
    [InlineData(200)]
    public void A_featured_picture_that_cant_be_fetched_writes_nothing_and_keeps_the_old_row(int status)
    {
        var old = bed.Rows("SELECT json FROM moreApps;");
        served["/cdn/icons/google/a.1.png"] = Png(16);
        // 200 answers with bytes that are no picture.
        if (status == 200) served["/cdn/featured/star.2.png"] = "not a picture"u8.ToArray();

        // With 404 the featured picture has no entry in `served`. With 200 it arrives but can't be
        // read as a picture, and both must end the same way.
        Refresh(Reply(cdn, [1], App(1, "a")));

        Assert.Contains("/cdn/featured/star.2.png", Gets(bed.server));
        Assert.False(File.Exists(Device("featured/star.2.png")));
        Assert.Equal(old, bed.Rows("SELECT json FROM moreApps;"));
        // The app's icon was fetched before the featured picture failed and stays on disk. What is
        // not written is the featured file and the database row.
        Assert.True(File.Exists(Device("icons/google/a.1.png")));
    }

    [Fact]
    public void Unsafe_labels_are_neither_fetched_nor_written_and_a_plain_http_host_is_not_asked_at_all()
    {
        served["/cdn/icons/google/ok.1.png"] = Png(16);
        served["/cdn/featured/star.2.png"] = Png(16);
        Refresh(Reply(cdn, [1], App(1, "../x"), App(2, "a/b"), App(3, ""), App(4, "ok")));

        Assert.Equal(["/cdn/icons/google/ok.1.png", "/cdn/featured/star.2.png"], Gets(bed.server));
        // `icons/google/../x.1.png` would resolve to this path, one folder above the market's own.
        // The label `a/b` would instead have created the folder checked next.
        Assert.False(File.Exists(Path.Combine(Stallo.DeviceUpsellPath, "icons", "x.1.png")));
        Assert.False(Directory.Exists(Device("icons/google/a")));

        var old = bed.Rows("SELECT json FROM moreApps;");
        bed.server.received.Clear();
        // Makes a picture missing again, as app 5's icon is too. Otherwise the silence of the
        // server could just mean that there was nothing to fetch.
        File.Delete(Device("featured/star.2.png"));
        Refresh(Reply("http://cdn.mossden.invalid/", [1], App(5, "new")));

        // Checks requests of every method, not only the GETs.
        Assert.Empty(bed.server.received);
        Assert.False(File.Exists(Device("icons/google/new.1.png")));
        Assert.Equal(old, bed.Rows("SELECT json FROM moreApps;"));
        Assert.Contains(bed.logs, l => l.StartsWith("[processMoreAppsUpdate] The catalogue's pictures are not on an https host"));
    }
}
