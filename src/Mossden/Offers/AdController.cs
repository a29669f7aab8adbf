namespace Mossden.Offers;

/// <summary>
/// Rewarded videos and the economy settings. For now only the settings record: the video
/// requests, the cached and downloaded configuration and the component itself come later.
/// </summary>
public class AdController
{
    /// <summary>The economy settings in force; the defaults until a configuration is applied.</summary>
    public static AdsConfig adsConfig = AdsConfig.CreateDefault();
}
