using Mossden.Data;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>
/// The push-notification client of this build. A desktop has no push service, so registration
/// always reports that honestly through the failure handler; nothing is ever received.
/// </summary>
public static class PushClient
{
    public static string appCode { get; private set; } = "";
    public static string senderId { get; private set; } = "";

    public static event Action<string> onRegistered;
    public static event Action<string> onFailedToRegister;
    public static event Action<string> onReceived;

    static PushClient() => GameReset.Register(Reset);

    public static void Initialize(string applicationCode, string senderNumber)
    {
        appCode = applicationCode ?? "";
        senderId = senderNumber ?? "";
    }

    public static void RegisterForPushNotifications()
    {
        onFailedToRegister?.Invoke("Push notifications are not available on this computer");
    }

    internal static void Reset()
    {
        appCode = senderId = "";
        onRegistered = null;
        onFailedToRegister = null;
        onReceived = null;
    }
}
