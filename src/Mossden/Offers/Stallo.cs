using System.Text.Json;
using Mossden.Engine.Platform;

namespace MarzelDigital.Upsell;

/// <summary>
/// The offers service's class-level settings. The defaults point nowhere (no server, no content host),
/// so a post fails at once and is queued. An optional "settings.json" in the data folder, read by
/// <see cref="Load"/> at every start, replaces the members it names; a missing key keeps the default and
/// a bad value keeps it with a warning naming the key (never the value: two of them are secrets).
/// </summary>
public static class Stallo
{
    public const string SettingsFile = "settings.json";

    public static string ServerPrefix;
    public static string ServerString;
    public static string Language;
    /// <summary>Whether the device is online; the network watcher keeps it.</summary>
    public static bool IsOnline;
    public static bool EncryptionActive;
    public static string Key;
    public static string DatabaseName;
    public static string UpsellPath;
    public static string DeviceUpsellPath;
    public static string UnencryptedName;
    public static string UnecryptedPath;
    public static string EncryptedName;
    public static string EncryptedPath;
    public static string DeviceDatabasePath;
    public static string BundlesPath;
    public static string FeaturedPath;
    public static string IconsPath;
    public static string DeviceBundlesPath;
    public static string DeviceFeaturedPath;
    public static string DeviceIconsPath;
    public static string MAT_ADVERTISER_ID;
    public static string MAT_CONVERSION_KEY;
    public static string MAT_PACKAGE_NAME;
    public static bool UpsellRequested;
    public static string UpsellCDN;
    public static bool MoreAppsRequested;
    public static int UpsellUserId;
    public static int UpsellAppId;
    public static int UpsellMarket;

    /// <summary>Address the network watcher fetches; empty trusts the system's network state.</summary>
    public static string NetProbeUrl;
    /// <summary>The body that address must answer with; empty accepts any.</summary>
    public static string NetProbeBody;
    /// <summary>Longest wait of the start-up for the network check.</summary>
    public static int NetWaitSeconds;
    /// <summary>Time-out of every web request.</summary>
    public static int HttpTimeoutSeconds;

    private static int loadedRun = -1;

    static Stallo()
    {
        SetDefaults();
        ResetState();
        Mossden.Data.GameReset.Register(() =>
        {
            SetDefaults();
            ResetState();
            loadedRun = -1;
        });
    }

    /// <summary>The settings were read in this run of the engine.</summary>
    public static bool loaded => loadedRun == MainThread.currentRun;

    /// <summary>Reads the settings once per run of the engine.</summary>
    public static void EnsureLoaded()
    {
        if (!loaded) Load();
    }

    /// <summary>Puts every setting back to its default, then applies settings.json from the data folder when there is one.</summary>
    public static void Load()
    {
        SetDefaults();
        loadedRun = MainThread.currentRun;
        string market = Marzel.Core.Stallo.MARKET_NONE;
        var path = Path.Combine(Application.persistentDataPath, SettingsFile);
        if (File.Exists(path)) ReadFile(path, ref market);
        Marzel.Core.Stallo.MARKET = market;
        Http.timeout = TimeSpan.FromSeconds(HttpTimeoutSeconds);
    }

    private static void ReadFile(string path, ref string market)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("[Stallo] Can't read " + SettingsFile + ", defaults kept: " + (e is JsonException ? "not valid JSON" : e.Message));
            return;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("[Stallo] " + SettingsFile + " is not a JSON object, defaults kept");
                return;
            }
            Text(root, nameof(ServerPrefix), ref ServerPrefix);
            Text(root, nameof(ServerString), ref ServerString);
            Text(root, nameof(UpsellCDN), ref UpsellCDN);
            Text(root, nameof(Key), ref Key, nonEmpty: true);
            Text(root, nameof(MAT_ADVERTISER_ID), ref MAT_ADVERTISER_ID);
            Text(root, nameof(MAT_CONVERSION_KEY), ref MAT_CONVERSION_KEY, nonEmpty: true);
            Text(root, nameof(MAT_PACKAGE_NAME), ref MAT_PACKAGE_NAME, nonEmpty: true);
            Text(root, nameof(Language), ref Language, nonEmpty: true);
            Text(root, "MARKET", ref market, allowed: [Marzel.Core.Stallo.MARKET_NONE, Marzel.Core.Stallo.MARKET_GOOGLE, Marzel.Core.Stallo.MARKET_ITUNES, Marzel.Core.Stallo.MARKET_AMAZON]);
            Text(root, nameof(NetProbeUrl), ref NetProbeUrl, address: true);
            Text(root, nameof(NetProbeBody), ref NetProbeBody);
            Number(root, nameof(NetWaitSeconds), ref NetWaitSeconds, 0, 600);
            Number(root, nameof(HttpTimeoutSeconds), ref HttpTimeoutSeconds, 1, 600);
        }
    }

    private static void Text(JsonElement root, string name, ref string member, bool nonEmpty = false, string[] allowed = null, bool address = false)
    {
        if (!root.TryGetProperty(name, out var value)) return;
        string text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        bool good = text != null
            && (!nonEmpty || text.Length > 0)
            && (allowed == null || allowed.Contains(text))
            && (!address || text.Length == 0 || Http.CheckAddress(text) == null);
        if (good) member = text;
        else Log.Warning("[Stallo] Bad value for '" + name + "' in " + SettingsFile + ", default kept");
    }

    private static void Number(JsonElement root, string name, ref int member, int min, int max)
    {
        if (!root.TryGetProperty(name, out var value)) return;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n) && n >= min && n <= max) member = n;
        else Log.Warning("[Stallo] Bad value for '" + name + "' in " + SettingsFile + ", default kept");
    }

    /// <summary>What the service learns while it runs; it starts afresh at every launch.</summary>
    private static void ResetState()
    {
        IsOnline = false;
        UpsellRequested = false;
        MoreAppsRequested = false;
        UpsellUserId = 0;
        UpsellAppId = 0;
        UpsellMarket = 0;
    }

    private static void SetDefaults()
    {
        var assets = Application.streamingAssetsPath;
        var data = Application.persistentDataPath;
        ServerPrefix = "";
        ServerString = "";
        Language = "en";
        EncryptionActive = true;
        Key = UpsellKeys.DefaultKey;
        DatabaseName = "upsell.db";
        UpsellPath = assets + "/Upsell/";
        DeviceUpsellPath = data + "/Upsell/";
        UnencryptedName = "upsell_unencrypted.db";
        UnecryptedPath = AppContext.BaseDirectory.TrimEnd('/', '\\') + "/Upsell/" + UnencryptedName;
        EncryptedName = "upsell_encrypted.db";
        EncryptedPath = assets + "/Upsell/" + EncryptedName;
        DeviceDatabasePath = data + "/Upsell/" + DatabaseName;
        BundlesPath = assets + "/Upsell/bundles";
        FeaturedPath = assets + "/Upsell/featured";
        IconsPath = assets + "/Upsell/icons";
        DeviceBundlesPath = data + "/Upsell/bundles";
        DeviceFeaturedPath = data + "/Upsell/featured";
        DeviceIconsPath = data + "/Upsell/icons";
        MAT_ADVERTISER_ID = "204117";
        MAT_CONVERSION_KEY = UpsellKeys.DefaultConversionKey;
        MAT_PACKAGE_NAME = Marzel.Core.Stallo.APP_ID;
        UpsellCDN = "";
        NetProbeUrl = "";
        NetProbeBody = "";
        NetWaitSeconds = 10;
        HttpTimeoutSeconds = 30;
    }
}
