namespace Mossden.Offers;

/// <summary>
/// Build settings of the rewarded videos. The ad network's app id and token are secrets of the maker's
/// account: they have built-in values, may be replaced from the environment, and are never logged.
/// The ads configuration address is empty in this build (the game keeps its cached or default
/// economy and never goes online for it); a development file can stand in for the download.
/// </summary>
public static class AdSettings
{
    public const string CONFIG_PATH = "/ads/config/slugConfig_1.4_Android.json";

    public static string appId = Env("MOSSDEN_ADS_APP_ID", "mossden-desktop-01");
    public static string securityToken = Env("MOSSDEN_ADS_TOKEN", "5f0c2a9e7b13d4c68e2f9a01b7c3d5e4");
    /// <summary>Full address of the ads configuration (https); empty for none.</summary>
    public static string configUrl = Env("MOSSDEN_ADS_CONFIG_URL", "");
    /// <summary>A local file whose text replaces the download (development); empty for none.</summary>
    public static string configFile = Env("MOSSDEN_ADS_CONFIG_FILE", "");

    static AdSettings() => Mossden.Data.GameReset.Register(Reset);

    /// <summary>The address of the configuration on an ads host.</summary>
    public static string UrlOnHost(string host) => "https://" + host + CONFIG_PATH;

    public static void Reset()
    {
        appId = Env("MOSSDEN_ADS_APP_ID", "mossden-desktop-01");
        securityToken = Env("MOSSDEN_ADS_TOKEN", "5f0c2a9e7b13d4c68e2f9a01b7c3d5e4");
        configUrl = Env("MOSSDEN_ADS_CONFIG_URL", "");
        configFile = Env("MOSSDEN_ADS_CONFIG_FILE", "");
    }

    private static string Env(string name, string fallback)
    {
        var v = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(v) ? fallback : v.Trim();
    }
}
