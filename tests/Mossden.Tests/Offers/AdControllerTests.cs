/*
 * Checks the ad controller on a HUD floor: where its configuration comes from and how a video
 * request ends. A test calls Start, which can run some setup before the controller wakes, then
 * steps the host and reads the outcomes, events and logs. Settings come from a cached text, a
 * download or a development file, and a text that cannot be read leaves the defaults of 6120
 * minutes, 1.5 and 1. The answer to a video request is chosen through VideoAdNetwork.script.
 */
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Platform;
using Mossden.Offers;
using Mossden.Rooms;
using Mossden.Tests.Engine.Platform;
using Mossden.Tests.UI;
using Stallo = MarzelDigital.Upsell.Stallo;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class AdControllerTests : IDisposable
{
    private HudFloor floor;
    private readonly List<bool> outcomes = new();
    private readonly List<string> events = new();

    /// <summary>
    /// beforeAds runs while the floor is being built, which is the place for anything the
    /// controller reads at wake, such as prefs or AdSettings. The handlers are attached afterwards,
    /// so outcomes and events raised during the build are not collected.
    /// </summary>
    private void Start(Action beforeAds = null)
    {
        floor = new HudFloor(beforeAds: beforeAds);
        Stallo.IsOnline = true;
        AdController.onVideoComplete += outcomes.Add;
        Analytics.eventReported += events.Add;
    }

    /// <summary>
    /// floor is still null when a test stops before Start has built it, hence the null check.
    /// AdSettings is static and would carry a changed url or file into the next test.
    /// </summary>
    public void Dispose()
    {
        floor?.Dispose();
        AdSettings.Reset();
    }

    private AdController ads => AdController.instance;
    private bool waitShown => ads.WaitScreen.activeSelf;
    private bool closeShown => ads.CloseButton.activeSelf;
    private IReadOnlyList<string> logs => floor.game.host.logs;

    private static string Cached(string json) => GlobalFuncs.EncodeBase64(json);

    [Fact]
    public void A_first_launch_without_a_host_keeps_the_defaults_and_writes_nothing()
    {
        Start();
        Assert.Equal(6120, ChestTimerController.minutesBeforeChest);
        Assert.Equal(1.5f, ActorModel.xpModifier);
        Assert.Equal(1f, AdController.adsConfig.coinsModifier);
        Assert.False(Prefs.HasKey(AdController.PREFS_KEY));
        Assert.False(ads.configPulled);
        floor.Step(60);
        Assert.Empty(floor.game.host.errors);
        Assert.Equal(0, Http.pending);
    }

    /// <summary>
    /// The first three rows can be read: a coins factor that is missing or 0 comes out as 1. The
    /// others are broken at different depths, from text that is no base64 to base64 of cut-off
    /// JSON, and must give the defaults.
    /// </summary>
    public static TheoryData<string, int, float, float> CachedConfigs => new()
    {
        // cached text, chest delay, xp factor, coins factor
        { Cached("{\"praid\":1,\"poaid\":1,\"chestDelay\":30,\"coinMin\":5,\"coinMax\":9,\"coinBonus\":1,\"coinBonusChance\":0.5,\"adVendor\":2,\"xpModifier\":2,\"coinsModifier\":1.25}"), 30, 2f, 1.25f },
        { Cached("{\"chestDelay\":45,\"xpModifier\":1}"), 45, 1f, 1f },
        { Cached("{\"chestDelay\":45,\"xpModifier\":1,\"coinsModifier\":0}"), 45, 1f, 1f },
        { "not base64 at all!", 6120, 1.5f, 1f },
        { Cached("{\"chestDelay\":"), 6120, 1.5f, 1f },
        { Cached("null"), 6120, 1.5f, 1f },
        { Cached(""), 6120, 1.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(CachedConfigs))]
    public void The_cached_configuration_applies_at_wake_and_an_unreadable_one_leaves_the_defaults(string cached, int chestDelay, float xp, float coins)
    {
        Start(beforeAds: () => Prefs.SetString(AdController.PREFS_KEY, cached));
        Assert.Equal(chestDelay, ChestTimerController.minutesBeforeChest);
        Assert.Equal(xp, ActorModel.xpModifier);
        Assert.Equal(coins, AdController.adsConfig.coinsModifier);
        Assert.Empty(floor.game.host.errors);
    }

    /// <summary>
    /// A readable download replaces the whole configuration: the second row names no chestDelay, so
    /// the delay becomes 0 and does not stay at 6120. A missing coinsModifier still becomes 1. A
    /// field of the wrong type, such as a word for the delay, makes the reply unusable.
    /// </summary>
    public static TheoryData<string, bool, int, float, float> Downloads => new()
    {
        // downloaded text, applied, chest delay, xp factor, coins factor
        { "{\"praid\":3,\"poaid\":4,\"chestDelay\":60,\"coinMin\":10,\"coinMax\":20,\"coinBonus\":5,\"coinBonusChance\":0.25,\"adVendor\":1,\"xpModifier\":3,\"coinsModifier\":2}", true, 60, 3f, 2f },
        { "{\"xpModifier\":1.25,\"coinsModifier\":1.5}", true, 0, 1.25f, 1.5f },
        { "{\"chestDelay\":90,\"xpModifier\":2}", true, 90, 2f, 1f },
        { "<html>gateway error</html>", false, 6120, 1.5f, 1f },
        { "{\"chestDelay\":\"soon\"}", false, 6120, 1.5f, 1f },
        { "null", false, 6120, 1.5f, 1f },
        { "", false, 6120, 1.5f, 1f },
    };

    [Theory]
    [MemberData(nameof(Downloads))]
    public void A_downloaded_configuration_applies_and_is_cached_unless_it_cannot_be_read(string text, bool applied, int chestDelay, float xp, float coins)
    {
        Start();
        ads.ProcessJSON(text);
        Assert.Equal(applied, ads.configPulled);
        Assert.Equal(chestDelay, ChestTimerController.minutesBeforeChest);
        Assert.Equal(xp, ActorModel.xpModifier);
        Assert.Equal(coins, AdController.adsConfig.coinsModifier);
        Assert.Equal(applied, Prefs.HasKey(AdController.PREFS_KEY));
        if (applied)
        {
            // Reads the cache back by decoding and then parsing it, and compares the JSON forms,
            // so what was stored has to be the configuration in use.
            var again = AdsConfig.FromJson(GlobalFuncs.DecodeBase64(Prefs.GetString(AdController.PREFS_KEY)));
            Assert.Equal(AdController.adsConfig.ToJson(), again.ToJson());
            Assert.StartsWith("{\"praid\":", again.ToJson());
        }
        else Assert.Contains(logs, l => l.Contains("[AdController] Error processing JSON"));
        Assert.Empty(floor.game.host.errors);
    }

    [Fact]
    public void The_configuration_comes_from_the_ads_host_over_the_network()
    {
        // The server gives the same answer to any path, so the path is checked on its own at the
        // end; Single also fails on a second request.
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Json("{\"chestDelay\":15,\"xpModifier\":2.5,\"coinsModifier\":1.5}"));
        Start(beforeAds: () => AdSettings.configUrl = server.url + "ads/config/slugConfig_1.4_Android.json");
        floor.game.StepUntil(() => ads.configPulled, 600);
        Assert.Equal(15, ChestTimerController.minutesBeforeChest);
        Assert.Equal(2.5f, ActorModel.xpModifier);
        Assert.Equal("/ads/config/slugConfig_1.4_Android.json", server.received.Single().path);
    }

    [Fact]
    public void A_failed_download_keeps_the_settings_in_force_and_a_plain_http_host_is_refused()
    {
        Start(beforeAds: () => AdSettings.configUrl = "http://ads.example.invalid/ads/config/slugConfig_1.4_Android.json");
        // A failed download changes no setting, so the error line in the log is what marks that it
        // has finished.
        floor.game.StepUntil(() => logs.Any(l => l.Contains("[AdController] ERROR: ")), 120);
        Assert.Equal(6120, ChestTimerController.minutesBeforeChest);
        Assert.False(ads.configPulled);
        Assert.Empty(floor.game.host.errors);
    }

    [Fact]
    public void A_development_file_stands_in_for_the_download()
    {
        var file = Path.Combine(Path.GetTempPath(), "mossden-ads-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(file, "{\"chestDelay\":5,\"xpModifier\":4,\"coinsModifier\":3}");
        try
        {
            Start(beforeAds: () => AdSettings.configFile = file);
            Assert.True(ads.configPulled);
            Assert.Equal(5, ChestTimerController.minutesBeforeChest);
            Assert.Equal(4f, ActorModel.xpModifier);
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void The_network_app_id_and_token_are_settings_and_never_logged()
    {
        Start(beforeAds: () =>
        {
            AdSettings.appId = "app-under-test-42";
            AdSettings.securityToken = "0123456789abcdef0123456789abcdef";
        });
        Assert.Equal("app-under-test-42", ads.AppId);
        Assert.True(VideoAdNetwork.started);
        // A whole request is made and stepped for 16 seconds, so the search covers what is logged
        // while loading and playing as well as at start.
        AdController.OpenAdPopup("COINS");
        floor.game.host.StepSeconds(16);
        Assert.DoesNotContain(logs, l => l.Contains("app-under-test-42") || l.Contains("0123456789abcdef"));
    }

    // Outcome, wait text, close button; null text: the wait screen went away.
    [Theory]
    [InlineData(VideoAdScript.Watched, true, null, null)]
    [InlineData(VideoAdScript.Skipped, false, AdController.SKIPPED_TEXT, null)]
    [InlineData(VideoAdScript.NotAvailable, false, AdController.PROBLEM_TEXT, AdController.NOT_AVAILABLE_EVENT)]
    [InlineData(VideoAdScript.RequestFailed, false, AdController.PROBLEM_TEXT, AdController.REQUEST_FAILED_EVENT)]
    [InlineData(VideoAdScript.NativeError, false, AdController.PROBLEM_TEXT, AdController.NATIVE_ERROR_EVENT)]
    [InlineData(VideoAdScript.ResultError, false, AdController.PROBLEM_TEXT, null)]
    [InlineData(VideoAdScript.Silent, false, AdController.PROBLEM_TEXT, AdController.TIMEOUT_EVENT)]
    public void Every_request_gets_exactly_one_outcome(VideoAdScript script, bool watched, string text, string analyticsEvent)
    {
        Start();
        VideoAdNetwork.script = script;
        AdController.OpenAdPopup("COINS");
        Assert.True(waitShown);
        Assert.Equal(AdController.LOADING_TEXT, ads.WaitText.text);
        Assert.False(closeShown);
        // No answer comes under Silent, so the controller's own time limit has to end the request.
        // It must fall after 13.5 seconds, when nothing has been reported yet, and before 13.5 +
        // 16 = 29.5.
        floor.game.host.StepSeconds(13.5f);
        if (script == VideoAdScript.Silent) Assert.Empty(outcomes);
        floor.game.host.StepSeconds(16f);
        // Comparing whole lists checks the count too: a second report would fail here just like a
        // wrong value.
        Assert.Equal(new[] { watched }, outcomes);
        if (text == null) Assert.False(waitShown);
        else
        {
            Assert.True(waitShown);
            Assert.Equal(text, ads.WaitText.text);
            Assert.True(closeShown);
        }
        if (analyticsEvent != null) Assert.Contains(analyticsEvent, events);
        // An answer must also stop the time limit, or a request already settled would be reported
        // again as timed out.
        if (script != VideoAdScript.Silent) Assert.DoesNotContain(AdController.TIMEOUT_EVENT, events);

        // Closing the screen afterwards tells nobody anything more.
        AdController.CloseAdPopup();
        Assert.False(waitShown);
        Assert.Single(outcomes);
    }

    [Fact]
    public void Closing_the_wait_screen_answers_once_and_a_late_video_serves_the_next_request()
    {
        Start();
        VideoAdNetwork.script = VideoAdScript.Watched;
        // The video arrives 3 seconds after the request, while the screen is closed after 1, so
        // the answer of false comes from the closing.
        VideoAdNetwork.answerDelay = 3f;
        AdController.OpenAdPopup("CHEST");
        floor.game.host.StepSeconds(1f);
        AdController.CloseAdPopup();
        Assert.Equal(new[] { false }, outcomes);
        Assert.False(waitShown);

        floor.game.host.StepSeconds(20f);
        // The late video is kept unstarted and adds no outcome, ready for the next request.
        Assert.NotNull(ads.rewardedVideoAd);
        Assert.False(ads.rewardedVideoAd.started);
        Assert.Equal(new[] { false }, outcomes);
        Assert.DoesNotContain(AdController.TIMEOUT_EVENT, events);

        // An unchanged request count shows that the second popup played the kept video and did not
        // ask the network again.
        int requests = VideoAdNetwork.requestCount;
        AdController.OpenAdPopup("CHEST");
        floor.game.host.StepSeconds(4f);
        Assert.Equal(new[] { false, true }, outcomes);
        Assert.Equal(requests, VideoAdNetwork.requestCount);
    }

    [Fact]
    public void Offline_the_wait_screen_stays_away_and_the_request_fails()
    {
        Start();
        Stallo.IsOnline = false;
        Assert.False(AdController.AdReady());
        AdController.OpenAdPopup("COINS");
        Assert.False(waitShown);
        // Steps on before reading the outcome, since the failure need not be reported within the
        // call itself.
        floor.game.host.StepSeconds(2f);
        Assert.Equal(new[] { false }, outcomes);
        Assert.False(waitShown);
    }

    [Fact]
    public void The_short_plays_to_its_end_or_is_skipped()
    {
        Start();
        var panel = VideoAdNetwork.panel;
        AdController.OpenAdPopup("COINS");
        floor.game.host.StepSeconds(1f);
        Assert.True(panel.isPlaying);
        Assert.True(panel.screen.activeSelf);
        // One second has already passed, so stepping another full length runs past the end.
        floor.game.host.StepSeconds(panel.length);
        Assert.False(panel.isPlaying);
        Assert.Equal(new[] { true }, outcomes);

        AdController.OpenAdPopup("COINS");
        floor.game.host.StepSeconds(1f);
        Assert.False(panel.skipButton.activeSelf);
        floor.game.host.StepSeconds(panel.skipAfter);
        Assert.True(panel.skipButton.activeSelf);
        panel.skipButton.GetComponent<Mossden.Engine.UI.Button>().Press();
        floor.Step();
        Assert.Equal(new[] { true, false }, outcomes);
        Assert.Equal(AdController.SKIPPED_TEXT, ads.WaitText.text);
    }

    /// <summary>
    /// The upper end is excluded: 50 to 200 draws at most 199. An equal or reversed range, such as
    /// 90 to 10, gives the minimum each time.
    /// </summary>
    [Theory]
    [InlineData(50, 200)]
    [InlineData(80, 80)]
    [InlineData(90, 10)]
    public void Chest_coins_come_from_the_range_and_an_empty_range_never_throws(int min, int max)
    {
        var config = new AdsConfig { coinMin = min, coinMax = max, coinsModifier = 1f, coinBonusChance = 0f };
        for (int i = 0; i < 50; i++)
        {
            int coins = config.DrawChestCoins(out bool bonus);
            Assert.False(bonus);
            if (max > min) Assert.InRange(coins, min, max - 1);
            else Assert.Equal(min, coins);
        }
    }
}
