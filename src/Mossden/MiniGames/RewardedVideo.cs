using Mossden.Data;
using Mossden.Offers;

namespace Mossden.MiniGames;

/// <summary>
/// How the result panel reaches the rewarded-video service. It is the service itself; tests put a
/// stand-in here that answers when they say.
/// </summary>
public static class RewardedVideo
{
    internal static Func<bool> ready = AdController.AdReady;
    internal static Action<string> open = AdController.OpenAdPopup;
    internal static Action<AdController.OnVideoComplete> listen = Listen;
    internal static Action<AdController.OnVideoComplete> unlisten = Unlisten;

    static RewardedVideo() => GameReset.Register(Restore);

    internal static void Restore()
    {
        ready = AdController.AdReady;
        open = AdController.OpenAdPopup;
        listen = Listen;
        unlisten = Unlisten;
    }

    private static void Listen(AdController.OnVideoComplete l) => AdController.onVideoComplete += l;

    private static void Unlisten(AdController.OnVideoComplete l) => AdController.onVideoComplete -= l;
}
