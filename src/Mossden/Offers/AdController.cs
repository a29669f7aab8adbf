namespace Mossden.Offers;

/// <summary>
/// Rewarded videos and the economy settings. A requester tests <see cref="AdReady"/>, adds a listener
/// to <see cref="onVideoComplete"/>, calls <see cref="OpenAdPopup"/> and removes its listener in the
/// handler, which every outcome reaches.
/// </summary>
public class AdController
{
    public delegate void OnVideoComplete(bool watched);

    /// <summary>The economy settings in force; the defaults until a configuration is applied.</summary>
    public static AdsConfig adsConfig = AdsConfig.CreateDefault();
    public static event OnVideoComplete onVideoComplete;

    static AdController() => Data.GameReset.Register(() =>
    {
        adsConfig = AdsConfig.CreateDefault();
        onVideoComplete = null;
    });

    public static bool AdReady() => false;

    public static void OpenAdPopup(string kind) => onVideoComplete?.Invoke(false);
}
