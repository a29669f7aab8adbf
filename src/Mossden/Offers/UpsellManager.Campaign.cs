using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.Campaign;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.UI;
using CoreSettings = Marzel.Core.Stallo;

namespace Mossden.Offers;

// The offer campaign: loaded at start-up, switched by the server's "update" reply with its bundles
// fetched ahead and the dropped ones evicted, and one offer bundle placed or taken away on request.
// Bundles are data: a card the game builds from its own widgets; nothing in one is run.
public partial class UpsellManager
{
    /// <summary>File ending of an offer bundle.</summary>
    public const string BundleExtension = ".offer";

    /// <summary>The campaign in use; null until the start-up has loaded it.</summary>
    public static UpsellCampaign currentCampaign;
    /// <summary>The campaign of the last "update" reply.</summary>
    public static UpsellCampaign updateCampaign;

    /// <summary>Where offer bundles are fetched and kept; the data folder's cache unless a test sets one.</summary>
    public static BundleVersionCache bundleCache
    {
        get => cacheOverride ?? BundleVersionCache.Default;
        set => cacheOverride = value;
    }

    private static BundleVersionCache cacheOverride;

    /// <summary>A bundle name that may become a path: a plain name ending in ".offer".</summary>
    public static bool IsSafeBundleUrl(string url) =>
        BundleName.IsValid(url) && url.EndsWith(BundleExtension, StringComparison.Ordinal) && url.Length > BundleExtension.Length;

    public static string LocalBundlePath(string url) => Stallo.DeviceBundlesPath + "/" + CoreSettings.MARKET + "/" + url;

    /// <summary>The offers content host's address of a bundle, or null when that host is not https.</summary>
    public static string RemoteBundlePath(string url) =>
        IsContentHost(Stallo.UpsellCDN) ? Stallo.UpsellCDN + "bundles/" + CoreSettings.MARKET + "/" + url : null;

    /// <summary>Where a bundle is fetched from: the device copy when there is one, else the content host (null without a usable one).</summary>
    private static string BundleLocation(string url, bool logMissing)
    {
        var local = LocalBundlePath(url);
        if (File.Exists(local)) return "file://" + local;
        if (logMissing) Log.Info("[LoadUpsellBundle] Local bundle file '" + local + "' doesn't exist?");
        return RemoteBundlePath(url);
    }

    /// <summary>Loads the stored campaign and announces it; an entry text of another shape stops the load unannounced.</summary>
    public static IEnumerator loadCampaignFromDatabase()
    {
        yield return null;
        initializeDatabase();
        var campaign = new UpsellCampaign();
        campaign.Initialize();
        currentCampaign = campaign;
        Run("[loadCampaignFromDatabase]", cmd =>
        {
            cmd.CommandText = "SELECT * FROM prefs;";
            using var rows = cmd.ExecuteReader();
            int user = rows.GetOrdinal("userId"), app = rows.GetOrdinal("appVersion");
            while (rows.Read())
            {
                Stallo.UpsellUserId = rows.IsDBNull(user) ? 0 : rows.GetInt32(user);
                Stallo.UpsellAppId = rows.IsDBNull(app) ? 0 : rows.GetInt32(app);
            }
        });
        Run("[loadCampaignFromDatabase]", cmd =>
        {
            cmd.CommandText = "SELECT * FROM upsell;";
            using var rows = cmd.ExecuteReader();
            int id = rows.GetOrdinal("id"), url = rows.GetOrdinal("url");
            while (rows.Read()) campaign.AddUpsell(rows.IsDBNull(id) ? 0 : rows.GetInt32(id), rows.IsDBNull(url) ? "" : rows.GetString(url));
        });
        var stored = new List<(int id, string iap, string cdn)>();
        bool read = Run("[loadCampaignFromDatabase]", cmd =>
        {
            cmd.CommandText = "SELECT * FROM upsellCampaign;";
            using var rows = cmd.ExecuteReader();
            int id = rows.GetOrdinal("id"), iap = rows.GetOrdinal("iap"), cdn = rows.GetOrdinal("cdn");
            while (rows.Read())
                stored.Add((rows.IsDBNull(id) ? 0 : rows.GetInt32(id), rows.IsDBNull(iap) ? null : rows.GetString(iap), rows.IsDBNull(cdn) ? null : rows.GetString(cdn)));
        });
        if (!read) yield break;
        foreach (var (id, iap, cdn) in stored)
        {
            campaign.current_campaign = id;
            campaign.cdn = cdn;
            try
            {
                using var doc = JsonDocument.Parse(iap ?? "");
                int i = 0;
                foreach (var e in doc.RootElement.GetProperty("iaps").EnumerateArray())
                {
                    campaign.AddIAP(e.GetProperty("id").GetInt32(), e.GetProperty("type").GetInt32(), MarzelDigital.Upsell.MoreApps.MoreAppsContent.TextOf(e.GetProperty("label")),
                        e.GetProperty("version").GetInt32(), i++);
                }
            }
            catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
            {
                Log.Error("[loadCampaignFromDatabase] The stored campaign " + id + " can't be read: " + e.Message);
                yield break;
            }
        }
        onUpsellInitialized?.Invoke();
    }

    /// <summary>A campaign "update" reply: builds the new campaign and starts its download; a reply of another shape stops where it breaks.</summary>
    public static void processUpsellUpdate(JsonElement data)
    {
        try
        {
            int uid = data.GetProperty("uid").GetInt32();
            if (uid != Stallo.UpsellUserId) processUserUpdate(uid);
            var campaign = new UpsellCampaign();
            updateCampaign = campaign;
            campaign.Initialize();
            campaign.current_campaign = data.GetProperty("current_campaign").GetInt32();
            campaign.cdn = MarzelDigital.Upsell.MoreApps.MoreAppsContent.TextOf(data.GetProperty("cdn"));
            var iaps = data.GetProperty("iaps");
            campaign.iapString = "{\"iaps\":" + JsonNode.Parse(iaps.GetRawText())!.ToJsonString() + "}";
            int i = 0;
            foreach (var e in iaps.EnumerateArray())
            {
                int id = e.GetProperty("id").GetInt32(), type = e.GetProperty("type").GetInt32();
                var label = MarzelDigital.Upsell.MoreApps.MoreAppsContent.TextOf(e.GetProperty("label"));
                int version = e.GetProperty("version").GetInt32();
                Log.Info("[processUpsellUpdate] IAP " + id + " " + type + " " + label + " " + version);
                campaign.AddIAP(id, type, label, version, i++);
            }
            Log.Info("[processUpsellUpdate] IAP String: " + campaign.iapString);
            foreach (var e in data.GetProperty("upsell").EnumerateArray())
            {
                int id = e.GetProperty("id").GetInt32();
                var url = MarzelDigital.Upsell.MoreApps.MoreAppsContent.TextOf(e.GetProperty("url"));
                // a name that could become a path elsewhere is dropped whole: not fetched, stored or shown
                if (!IsSafeBundleUrl(url))
                {
                    Log.Warning("[processUpsellUpdate] Skipping a bundle with an unusable name: " + id);
                    continue;
                }
                Log.Info("[processUpsellUpdate] Bundle " + id + " " + url);
                campaign.AddUpsell(id, url);
            }
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException or JsonException)
        {
            Log.Warning("[processUpsellUpdate] The campaign reply can't be read, the campaign in use stays: " + e.Message);
            return;
        }
        var manager = instance;
        if (manager.IsAlive() && manager.isActiveAndEnabled) manager.StartCoroutine(DownloadUpsellData());
        else Log.Warning("[processUpsellUpdate] No offers manager to switch the campaign");
    }

    /// <summary>Fetches the new campaign's bundles ahead, evicts the dropped ones, then switches to it and stores it.</summary>
    public static IEnumerator DownloadUpsellData()
    {
        Log.Info("[UpsellManager.DownloadUpsellData]");
        while (!bundleCache.ready) yield return null;
        var campaign = updateCampaign;
        if (campaign == null) yield break;
        foreach (var bundle in campaign.upsell)
        {
            var url = bundle.url;
            if (IsBundleLoaded(url))
            {
                Log.Info("[DownloadUpsellData] Bundle already loaded " + url);
                continue;
            }
            var local = LocalBundlePath(url);
            string path;
            if (File.Exists(local))
            {
                path = "file://" + local;
                Log.Info("[DownloadUpsellData] Downloading from Streaming Assets: '" + local + "'");
            }
            else path = RemoteBundlePath(url);
            if (path == null)
            {
                Log.Warning("[DownloadUpsellData] No https content host to fetch " + url + " from");
                continue;
            }
            using var fetch = BundleFetch.Get(path, 1, 0, bundleCache);
            yield return fetch;
            if (!string.IsNullOrEmpty(fetch.error)) Log.Warning("[DownloadUpsellData] WWW download had an error:" + fetch.error + " " + url);
            else
            {
                fetch.bundle.Unload(true);
                Log.Info("[DownloadUpsellData] Download Complete " + path);
            }
        }
        if (currentCampaign != null)
        {
            foreach (var old in currentCampaign.upsell)
            {
                var kept = campaign.upsell.Find(b => b.id == old.id);
                if (kept != null)
                {
                    Log.Info("[DownloadUpsellData] We have the same upsell " + old.id + " " + old.url);
                    continue;
                }
                if (IsSafeBundleUrl(old.url)) instance?.StartCoroutine(DeleteBundleFromCacheCoroutine(old.url));
                Log.Warning("[DownloadUpsellData] Deleting old upsell " + old.id + " " + old.url);
            }
        }
        currentCampaign = campaign;
        // One transaction: a kill in the middle keeps the old campaign's rows.
        Run("[DownloadUpsellData]", cmd =>
        {
            using var tx = db.BeginTransaction();
            cmd.Transaction = tx;
            cmd.CommandText = "DELETE FROM upsell;";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "INSERT INTO upsell (id,url) VALUES($id,$url);";
            var id = cmd.Parameters.Add("$id", Microsoft.Data.Sqlite.SqliteType.Integer);
            var url = cmd.Parameters.Add("$url", Microsoft.Data.Sqlite.SqliteType.Text);
            foreach (var b in campaign.upsell)
            {
                id.Value = b.id;
                url.Value = b.url ?? "";
                cmd.ExecuteNonQuery();
            }
            cmd.Parameters.Clear();
            cmd.CommandText = "DELETE FROM upsellCampaign;";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "INSERT INTO upsellCampaign (id,iap,cdn) VALUES($id,$iap,$cdn);";
            cmd.Parameters.AddWithValue("$id", campaign.current_campaign);
            cmd.Parameters.AddWithValue("$iap", campaign.iapString ?? "");
            cmd.Parameters.AddWithValue("$cdn", campaign.cdn ?? "");
            cmd.ExecuteNonQuery();
            tx.Commit();
        });
        Log.Info("[DownloadUpsellData] Campaign Successfully Switched to: " + campaign.current_campaign);
        onUpsellInitialized?.Invoke();
    }

    /// <summary>Evicts one bundle: a request with a checksum its copy can't match makes the cache drop the copy.</summary>
    public static IEnumerator DeleteBundleFromCacheCoroutine(string path)
    {
        var cache = bundleCache;
        uint crc = 1;
        var copy = cache.PathOf(path, 1);
        if (copy != null && File.Exists(copy))
        {
            try { crc = BundleChecksum.Compute(File.ReadAllBytes(copy)) ^ 1u; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            if (crc == 0) crc = 2;
        }
        var fetch = BundleFetch.Get(path, 1, crc, cache);
        Log.Info("[FileDownloader] Deleting Upsell Bundle Downloading " + path);
        fetch.Dispose();
        Log.Info("[FileDownloader] Upsell Bundle bundle avaialble " + (cache.IsVersionCached(path, 1) ? "True" : "False"));
        yield break;
    }

    public static bool IsBundleLoaded(string bundleName) => bundleName != null && LoadedBundles != null && LoadedBundles.ContainsKey(bundleName);

    private static UpsellBundleObject OfferAt(int contentId)
    {
        var list = currentCampaign?.upsell;
        return list != null && contentId >= 0 && contentId < list.Count ? list[contentId] : null;
    }

    /// <summary>
    /// Loads the bundle of one offer and places its card: in a canvas with a report, or under a parent without.
    /// An offer whose bundle is already loaded is placed again from that bundle.
    /// </summary>
    public static IEnumerator LoadUpsellBundle(int contentId, Canvas upsellCanvas, bool isImpression, GameObject parentObject)
    {
        while (!bundleCache.ready) yield return null;
        var offer = OfferAt(contentId);
        if (offer == null)
        {
            Log.Warning("[LoadUpsellBundle] No offer " + contentId + " in the campaign");
            yield break;
        }
        var url = offer.url;
        if (!IsSafeBundleUrl(url))
        {
            Log.Warning("[LoadUpsellBundle] Offer " + offer.id + " names its bundle badly, not loaded");
            yield break;
        }
        LoadedBundles ??= new Dictionary<string, Bundle>();
        if (!LoadedBundles.TryGetValue(url, out var bundle) || bundle.isUnloaded)
        {
            var path = BundleLocation(url, true);
            if (path == null)
            {
                Log.Warning("[LoadUpsellBundle] No https content host to fetch " + url + " from");
                yield break;
            }
            Log.Info("[LoadUpsellBundle] Loading Upsell " + path + " contentId:" + contentId);
            using var fetch = BundleFetch.Get(path, 1, 0, bundleCache);
            yield return fetch;
            if (!string.IsNullOrEmpty(fetch.error))
            {
                Log.Warning("[DownloadUpsellData] WWW download had an error:" + fetch.error);
                yield break;
            }
            // Someone else may have loaded it meanwhile: one entry per bundle.
            if (LoadedBundles.TryGetValue(url, out var other) && !other.isUnloaded) fetch.bundle.Unload(true);
            else LoadedBundles[url] = fetch.bundle;
            bundle = LoadedBundles[url];
        }
        var card = OfferCard.Build(bundle, url[..^BundleExtension.Length]);
        if (card == null)
        {
            Log.Warning("[LoadUpsellBundle] The bundle " + url + " holds no offer card");
            yield break;
        }
        if (upsellCanvas != null)
        {
            card.transform.SetParent(upsellCanvas.transform, false);
            SendUpsellEvent(isImpression ? EventType.UPSELL_IMPRESSION : EventType.UPSELL_SHOWN, offer.id, "", 0);
        }
        else if (parentObject != null) card.transform.SetParent(parentObject.transform, false);
    }

    /// <summary>Unloads an offer's bundle when it is loaded.</summary>
    public static void UnloadUpsellBundle(int contentId)
    {
        var offer = OfferAt(contentId);
        if (offer == null || !IsBundleLoaded(offer.url)) return;
        LoadedBundles[offer.url].Unload(true);
        LoadedBundles.Remove(offer.url);
    }
}
