/*
 * Tests app tiles, store links, the parents tile and the callout against a loopback server. The
 * constructor replaces the link opener and the age gate with recorders, so links and gate ids land
 * in lists and no browser starts; then it starts the offers up and lets them settle. Tests put
 * icons on the device with Keep or on the server through served, act on a tile, and read the
 * lists, the logs and the report queue.
 */
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.MoreApps;
using MarzelDigital.Upsell.PrefabControllers;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Offers;
using static Mossden.Tests.Offers.OffersContent;
using Reply = Mossden.Tests.Engine.Platform.LoopbackServer.Reply;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class AppTileTests : IDisposable
{
    private readonly OffersBed bed = new(withServer: true, keyed: false, systemNetwork: false, assetsDir: AssetsWithContent());
    private readonly Dictionary<string, byte[]> served = new();
    private readonly List<string> opened = new();
    private readonly List<int> gates = new();
    private bool gatePasses = true;

    public AppTileTests()
    {
        // Set before StartUp, so requests made from there on go to the loopback server.
        Stallo.UpsellCDN = bed.server.url + "cdn/";
        // Looks the path up when a request comes in, so a test can add files after construction; a
        // path not in served gets a 404.
        bed.server.respond = r => served.TryGetValue(r.path, out var b) ? new Reply(raw: b) : new Reply(404, "missing");
        GlobalFuncs.opener = link => { opened.Add(link); return true; };
        // Reads gatePasses at the moment of the tap, so a test can still change it, and answers
        // within the call, so no stepping is needed before the lists are read.
        MoreAppsController.ageGate = (done, id) => { gates.Add(id); done(gatePasses); };
        bed.StartUp();
        bed.Settle();
    }

    public void Dispose() => bed.Dispose();

    private static AppLoader Tile(App app)
    {
        var go = new GameObject("Tile");
        go.AddComponent<RectTransform>();
        var tile = go.AddComponent<AppLoader>();
        tile.appImage = go.AddComponent<Image>();
        tile.appText = go.AddComponent<Text>();
        tile.app = app;
        return tile;
    }

    private void Keep(string relative, byte[] bytes)
    {
        var path = Path.Combine(Stallo.DeviceUpsellPath, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Each turn lets open requests finish and then steps one frame for the tile to react, since a
    /// retry can start only after the failure was seen. Sixty turns leave room for a fourth request
    /// to show up if there were one.
    /// </summary>
    private void Run(AppLoader tile)
    {
        tile.LoadAppContent();
        for (int i = 0; i < 60; i++)
        {
            Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)));
            bed.game.host.Step();
        }
    }

    /// <summary>
    /// A 9 pixel icon on the device is used as it is, while one of 8 pixels counts as missing and
    /// the 16 pixel one is fetched. With nothing on either side the tile asks three times and stays
    /// without a picture.
    /// </summary>
    [Theory]
    [InlineData(9, false, 0, 9)]
    [InlineData(8, true, 1, 16)]
    [InlineData(0, true, 1, 16)]
    [InlineData(0, false, 3, -1)]
    public void An_icon_under_nine_pixels_is_missing_and_fetched_at_most_three_times(int onDevice, bool served16, int gets, int shownWidth)
    {
        const string path = "icons/google/zz.1.png";
        if (onDevice > 0) Keep(path, Png(onDevice));
        if (served16) served["/cdn/" + path] = Png(16);
        var tile = Tile(new App { id = 1, iconPath = path, name = "Zz" });

        Run(tile);

        Assert.Equal(gets, Gets(bed.server).Count);
        // The line is logged once for each fetch, and not at all when the icon on the device will
        // do.
        Assert.Equal(gets, bed.logs.Count(l => l == "[AppLoader] App icon for Zz not loaded"));
        if (shownWidth > 0) Assert.Equal(shownWidth, tile.appImage.overrideSprite.texture.width);
        else Assert.Null(tile.appImage.overrideSprite);
        Assert.Equal("Zz", tile.appText.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_is_reported_and_the_store_opens_only_past_the_age_gate(bool passes)
    {
        gatePasses = passes;
        var tile = Tile(new App { id = 1, iconPath = "icons/google/a.1.png", name = "A", bundleId = "org.test.a", storeLink = "", storeId = "org.test.a" });
        Stallo.UpsellMarket = 2;

        tile.ClickedApp();

        Assert.Equal([-1], gates);
        Assert.Equal(passes ? ["market://details?id=org.test.a"] : [], opened);
        // The tap is queued as event 17 whether or not the gate passes; only opening the store
        // depends on it.
        Assert.Single(bed.Queue(), q => q.Contains("\"evt\":17,") && q.Contains("\"bid\":\"org.test.a\""));
        if (!passes) Assert.Contains("[More Apps onAgeGatePassed] Failed ", bed.logs);
    }

    [Fact]
    public void A_tap_on_an_app_without_link_or_store_id_does_nothing()
    {
        Tile(new App { id = 1, name = "A", storeLink = null, storeId = null }).ClickedApp();

        Assert.Empty(gates);
        Assert.Empty(opened);
        Assert.DoesNotContain(bed.Queue(), q => q.Contains("\"evt\":17,"));
    }

    /// <summary>
    /// A given link wins over the store id. Without one the link is built for the market, where 7
    /// gets the same form as 0 and the id is escaped. Links that are neither https nor of a store
    /// scheme are refused.
    /// </summary>
    [Theory]
    [InlineData(0, "", "a b&c", "https://www.amazon.com/gp/mas/dl/android?p=a%20b%26c")]
    [InlineData(1, "", "123", "itms-apps://itunes.apple.com/app/id123")]
    [InlineData(2, "", "org.x", "market://details?id=org.x")]
    [InlineData(7, null, "org.x", "https://www.amazon.com/gp/mas/dl/android?p=org.x")]
    [InlineData(1, "https://store.test/page", "ignored", "https://store.test/page")]
    [InlineData(0, "javascript:alert(1)", "x", null)]
    [InlineData(2, "http://plain.test/app", "x", null)]
    [InlineData(1, "file:///etc/passwd", "x", null)]
    public void Store_links_are_built_for_the_market_and_only_store_and_https_links_open(int market, string link, string id, string expected)
    {
        Stallo.UpsellMarket = market;

        MoreAppsController.LaunchMarketLink(link, id);

        Assert.Equal(expected == null ? [] : [expected], opened);
        if (expected == null) Assert.Contains(bed.logs, l => l.StartsWith("[GlobalFuncs] Refusing to open"));
    }

    [Fact]
    public void The_parents_tile_opens_the_featured_store_page_without_the_gate_and_reports_the_click()
    {
        var go = new GameObject("ParentsTile");
        go.AddComponent<RectTransform>();
        var tile = go.AddComponent<MoreAppsParentsFeature>();
        tile.MoreAppsButtonIcon = go.AddComponent<Image>();
        tile.tile = go;
        bed.game.host.Step(2);

        tile.ClickedFeature();

        Assert.True(go.activeSelf);
        Assert.Equal(128, tile.MoreAppsButtonIcon.overrideSprite.texture.width);
        Assert.Empty(gates);
        Assert.Equal(["https://offers.mossden.org/go/pebbleparade?from=" + Stallo.MAT_PACKAGE_NAME], opened);
        Assert.Single(bed.Queue(), q => q.Contains("\"evt\":17,") && q.Contains("org.mossden.pebbleparade"));
    }

    [Fact]
    public void The_callout_waits_five_seconds_at_its_start_then_jumps_to_its_rest_place()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var go = new GameObject("Callout");
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(canvas.transform, false);
        go.AddComponent<UpsellCalloutController>();

        bed.game.host.Step();
        var start = rt.anchoredPosition3D;
        Assert.Equal(-125f, start.X);
        // After 4.8 seconds nothing has moved, and 0.4 later, at 5.2, the callout is at rest,
        // which places the jump around 5 without depending on the exact frame.
        bed.game.host.StepSeconds(4.8f);
        Assert.Equal(start, rt.anchoredPosition3D);
        bed.game.host.StepSeconds(0.4f);
        Assert.Equal(UpsellCalloutController.restPosition, rt.anchoredPosition3D);
        Assert.Contains("Playing Tween", bed.logs);
    }
}
