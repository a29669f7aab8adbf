/*
 * Tests how an offer campaign is loaded, replaced by an update, stored and shown. The constructor
 * starts the shipped campaign, with offers 101 and 102, against a loopback server. Update builds a
 * reply, and Switch feeds it to UpsellManager and steps on until the change is logged; the tests
 * then compare the campaign in memory, the bundle cache, the database rows and the server's
 * requests. ResetStatics followed by loadCampaignFromDatabase plays the part of a restart.
 */
using System.Text.Json.Nodes;
using MarzelDigital.Upsell;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.UI;
using Mossden.Offers;
using static Mossden.Tests.Offers.OffersContent;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class CampaignTests : IDisposable
{
    private readonly OffersBed bed = new(withServer: true, keyed: false, systemNetwork: false, assetsDir: AssetsWithContent());
    private readonly Dictionary<string, byte[]> served = new();
    private int announced;

    public CampaignTests()
    {
        Stallo.UpsellCDN = bed.server.url + "cdn/";
        bed.server.respond = r => served.TryGetValue(r.path, out var b) ? new Reply(raw: b) : new Reply(404, "missing");
        // Subscribed before StartUp, so the announcement of the shipped campaign is counted as the
        // first.
        UpsellManager.onUpsellInitialized += () => announced++;
        bed.StartUp();
        bed.Settle();
    }

    public void Dispose() => bed.Dispose();

    private static List<int> Ids() => UpsellManager.currentCampaign.upsell.Select(b => b.id).ToList();

    /// <summary>
    /// Makes a well-formed reply whose iaps include a label given as the number 7, to check that it
    /// is read as text. The bundles keep the order given, and a test breaks the reply by changing
    /// the returned object.
    /// </summary>
    private static JsonObject Update(int campaign, params (int id, string url)[] bundles)
    {
        var list = new JsonArray();
        foreach (var (id, url) in bundles) list.Add(new JsonObject { ["id"] = id, ["url"] = url });
        return new JsonObject
        {
            ["status"] = "update", ["uid"] = 0, ["current_campaign"] = campaign, ["cdn"] = "https://cdn.test/",
            ["iaps"] = new JsonArray(
                new JsonObject { ["id"] = 21, ["type"] = 1, ["label"] = "pack.a", ["version"] = 1 },
                new JsonObject { ["id"] = 22, ["type"] = 1, ["label"] = 7, ["version"] = 2 },
                new JsonObject { ["id"] = 23, ["type"] = 2, ["label"] = "pack.c", ["version"] = 1 }),
            ["upsell"] = list,
        };
    }

    /// <summary>
    /// Counts the success lines before the update and waits for one more, because start-up may
    /// already have logged the same line. After 400 turns it goes on without failing, so the caller
    /// has to check the result; one caller provokes a failed store on purpose.
    /// </summary>
    private void Switch(JsonObject reply)
    {
        int before = bed.logs.Count(l => l.StartsWith("[DownloadUpsellData] Campaign Successfully Switched"));
        UpsellManager.processUpsellUpdate(Parse(reply));
        for (int i = 0; i < 400 && bed.logs.Count(l => l.StartsWith("[DownloadUpsellData] Campaign Successfully Switched")) == before; i++)
        {
            Assert.True(Mossden.Engine.Platform.Http.WaitForIdle(TimeSpan.FromSeconds(20)));
            bed.game.host.Step();
        }
        bed.Settle();
    }

    /// <summary>
    /// Within this class File means this helper and hides the one in System.IO.
    /// </summary>
    private static string File(string url) => "file://" + UpsellManager.LocalBundlePath(url);

    /// <summary>
    /// Fetches a bundle of the device into the cache as version 1, the version the tests ask for
    /// with IsVersionCached.
    /// </summary>
    private void Cache(string url)
    {
        var fetch = BundleFetch.Get(File(url), 1, 0, UpsellManager.bundleCache);
        bed.game.StepUntil(() => fetch.isDone);
        Assert.Equal("", fetch.error);
    }

    [Fact]
    public void The_shipped_campaign_loads_with_its_two_offers_and_is_announced()
    {
        Assert.Equal([101, 102], Ids());
        Assert.Equal([0, 1], UpsellManager.currentCampaign.iaps.Select(i => i.contentId));
        Assert.Equal(1, UpsellManager.currentCampaign.current_campaign);
        Assert.Equal(1, announced);
    }

    [Fact]
    public void An_update_fetches_ahead_evicts_dropped_offers_once_switches_and_survives_a_restart()
    {
        served["/cdn/bundles/google/pondplus.offer"] = OfferZip("pondplus.offer");
        // Puts the bundle of offer 102 into the cache first, so that its eviction can be seen
        // after the switch.
        Cache("starlitcamp.offer");
        Assert.True(UpsellManager.bundleCache.IsVersionCached("starlitcamp.offer", 1));

        // 101 keeps its id with a new url, 102 is dropped, 103 is a bundle of the device, 104 to 106 name no plain offer file.
        served["/cdn/bundles/google/evil.zip"] = OfferZip("evil.zip");
        // evil.zip could be served, so its absence from the requests shows that the name was
        // refused before a fetch.
        Switch(Update(5, (101, "pondplus.offer"), (103, "sunnypond.offer"), (104, "../evil.offer"), (105, "a/b.offer"), (106, "evil.zip")));

        Assert.Equal(["/cdn/bundles/google/pondplus.offer"], Gets(bed.server));
        Assert.Contains("[DownloadUpsellData] Downloading from Streaming Assets: '" + UpsellManager.LocalBundlePath("sunnypond.offer") + "'", bed.logs);
        Assert.Single(bed.logs, l => l.StartsWith("[DownloadUpsellData] Deleting old upsell "));
        Assert.Contains("[DownloadUpsellData] Deleting old upsell 102 starlitcamp.offer", bed.logs);
        // Offers are matched by id, so 101 counts as the same one although its url went from
        // sunnypond.offer to pondplus.offer, and 102 is the one deletion.
        Assert.Contains("[DownloadUpsellData] We have the same upsell 101 sunnypond.offer", bed.logs);
        foreach (var id in new[] { 104, 105, 106 })
            Assert.Contains("[processUpsellUpdate] Skipping a bundle with an unusable name: " + id, bed.logs);
        Assert.False(UpsellManager.bundleCache.IsVersionCached("starlitcamp.offer", 1));
        Assert.True(UpsellManager.bundleCache.IsVersionCached("pondplus.offer", 1));
        Assert.True(UpsellManager.bundleCache.IsVersionCached("sunnypond.offer", 1));
        Assert.Equal([101, 103], Ids());
        Assert.Equal(2, announced);
        Assert.Equal(["101|pondplus.offer", "103|sunnypond.offer"], bed.Rows("SELECT id || '|' || url FROM upsell ORDER BY rowid;"));

        // The next launch rebuilds the same campaign from the stored rows.
        UpsellManager.ResetStatics();
        bed.game.RunTask(UpsellManager.loadCampaignFromDatabase());
        Assert.Equal([101, 103], Ids());
        var iaps = UpsellManager.currentCampaign.iaps;
        // contentId is the position in the list and not the id of 21 to 23 from the reply.
        Assert.Equal([0, 1, 2], iaps.Select(i => i.contentId));
        Assert.Equal(["pack.a", "7", "pack.c"], iaps.Select(i => i.label));
        Assert.Equal(5, UpsellManager.currentCampaign.current_campaign);
    }

    /// <summary>The store empties both tables and fills them again; a failure anywhere in it keeps every old row.</summary>
    [Theory]
    [InlineData("upsell")]
    [InlineData("upsellCampaign")]
    public void A_store_that_fails_part_way_keeps_the_old_campaign_rows(string refused)
    {
        const string Offers = "SELECT id || '|' || url FROM upsell ORDER BY rowid;";
        const string Campaign = "SELECT id || '|' || iap || '|' || cdn FROM upsellCampaign ORDER BY rowid;";
        var offers = bed.Rows(Offers);
        var campaign = bed.Rows(Campaign);
        Assert.Equal(2, offers.Count);

        // Inserts are refused only while the switch runs; the using ends before the rows are read
        // and the campaign is loaded again.
        using (bed.RefuseInsertsInto(refused))
            Switch(Update(5, (101, "sunnypond.offer"), (102, "starlitcamp.offer"), (103, "sunnypond.offer")));

        // Shows that the store was reached and failed; without this, unchanged rows could also
        // mean that the update never got so far.
        Assert.Contains(bed.logs, l => l.StartsWith("[DownloadUpsellData] ") && l.Contains("not authorized"));
        Assert.Equal(offers, bed.Rows(Offers));
        Assert.Equal(campaign, bed.Rows(Campaign));
        UpsellManager.ResetStatics();
        bed.game.RunTask(UpsellManager.loadCampaignFromDatabase());
        Assert.Equal([101, 102], Ids());
        Assert.Equal(1, UpsellManager.currentCampaign.current_campaign);
    }

    /// <summary>
    /// One reply lacks its offer list and the other gives the campaign number as a word. Both must
    /// be turned down before anything is downloaded, stored or put in use.
    /// </summary>
    [Theory]
    [InlineData("upsell")]
    [InlineData("current_campaign")]
    public void A_malformed_update_leaves_the_campaign_in_use(string broken)
    {
        var reply = Update(9, (201, "fresh.offer"));
        if (broken == "upsell") reply.Remove("upsell");
        else reply["current_campaign"] = "nine";

        UpsellManager.processUpsellUpdate(Parse(reply));
        bed.Settle();

        Assert.Equal([101, 102], Ids());
        Assert.DoesNotContain("[UpsellManager.DownloadUpsellData]", bed.logs);
        Assert.Equal(["101", "102"], bed.Rows("SELECT id FROM upsell ORDER BY rowid;"));
        Assert.Empty(Gets(bed.server));
    }

    [Fact]
    public void A_shown_offer_is_reported_with_its_id_and_campaign_and_its_bundle_is_not_fetched_again_by_an_update()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Content id 0 is the first offer, 101 from sunnypond.offer, so the impression below has
        // to carry that id and campaign 1.
        bed.game.RunTask(UpsellManager.LoadUpsellBundle(0, canvas, true, null));

        Assert.Contains("[LoadUpsellBundle] Loading Upsell " + File("sunnypond.offer") + " contentId:0", bed.logs);
        Assert.Equal(1, canvas.transform.childCount);
        Assert.True(UpsellManager.IsBundleLoaded("sunnypond.offer"));
        var impression = Assert.Single(bed.Queue(), q => q.Contains("\"evt\":2,"));
        Assert.Contains("\"cpn\":1,\"upid\":101", impression);

        // The update names the same bundle while its offer is on show. It must be found already
        // loaded and left that way, with no request to the server.
        Switch(Update(6, (101, "sunnypond.offer"), (102, "starlitcamp.offer")));

        Assert.Contains("[DownloadUpsellData] Bundle already loaded sunnypond.offer", bed.logs);
        Assert.True(UpsellManager.IsBundleLoaded("sunnypond.offer"));
        Assert.False(UpsellManager.LoadedBundles["sunnypond.offer"].isUnloaded);
        Assert.Empty(Gets(bed.server));
    }

    [Fact]
    public void Loading_again_places_the_offer_again_from_its_loaded_bundle_and_a_missing_offer_places_nothing()
    {
        var holder = new GameObject("Holder");
        holder.AddComponent<RectTransform>();
        var loader = holder.AddComponent<UpsellNonConsumableLoader>();
        loader.UpsellContentId = 1;

        loader.LoadUpsell();
        bed.game.StepUntil(() => holder.transform.childCount == 1);
        loader.LoadUpsell();
        // One child after the second load means the earlier placement was replaced, not added to,
        // and the single log line shows that the bundle was loaded once.
        bed.game.host.Step(3);

        Assert.Equal(1, holder.transform.childCount);
        Assert.Equal("Offer starlitcamp", holder.transform.GetChild(0).gameObject.name);
        Assert.Single(bed.logs, l => l.StartsWith("[LoadUpsellBundle] Loading Upsell "));
        // Placed under a parent, nothing is reported.
        Assert.DoesNotContain(bed.Queue(), q => q.Contains("\"evt\":2,") || q.Contains("\"evt\":3,"));

        // The campaign has positions 0 and 1, so -1, 2 and 99 lie outside it. Loading and
        // unloading these must raise no error, and the offer placed earlier is gone afterwards.
        foreach (int id in new[] { -1, 2, 99 })
        {
            loader.UpsellContentId = id;
            loader.LoadUpsell();
            bed.game.host.Step(2);
            UpsellManager.UnloadUpsellBundle(id);
        }
        Assert.Equal(0, holder.transform.childCount);
        Assert.Empty(bed.game.host.errors);

        UpsellManager.UnloadUpsellBundle(1);
        Assert.False(UpsellManager.IsBundleLoaded("starlitcamp.offer"));
    }

    [Fact]
    public void A_loader_going_away_with_nothing_loaded_or_no_campaign_does_nothing()
    {
        // A loader that never loaded is destroyed, then another while there is no campaign at all;
        // the step after each lets the destruction run before the errors are read.
        var a = new GameObject("A").AddComponent<UpsellLoader>();
        a.UpsellContentId = 0;
        EngineObject.Destroy(a.gameObject);
        bed.game.host.Step();
        UpsellManager.currentCampaign = null;
        var b = new GameObject("B").AddComponent<UpsellLoader>();
        EngineObject.Destroy(b.gameObject);
        bed.game.host.Step();

        Assert.Empty(bed.game.host.errors);
    }
}
