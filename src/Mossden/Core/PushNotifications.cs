/*
 * Hands the push settings to the static push client, listens to its three events and asks for
 * registration, detaching again when destroyed.
 */
using Marzel.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>Registers the device with the push client; what the client reports is only logged.</summary>
public class PushNotifications : Behaviour
{
    protected override void Start()
    {
        PushClient.Initialize(Stallo.PUSH_APP_CODE, Stallo.PUSH_SENDER_ID);
        PushClient.onRegistered += OnRegisteredForPushNotifications;
        PushClient.onFailedToRegister += OnFailedToRegisteredForPushNotifications;
        PushClient.onReceived += OnPushNotificationsReceived;
        // Must come after the subscriptions: the client raises its failure event inside this very
        // call, so a handler attached later would miss it.
        PushClient.RegisterForPushNotifications();
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive this object; without detaching they would keep it
        // referenced and go on calling it.
        PushClient.onRegistered -= OnRegisteredForPushNotifications;
        PushClient.onFailedToRegister -= OnFailedToRegisteredForPushNotifications;
        PushClient.onReceived -= OnPushNotificationsReceived;
    }

    public void OnRegisteredForPushNotifications(string token) => Log.Info("[PushNotifications] Received token");

    public void OnFailedToRegisteredForPushNotifications(string error) =>
        Log.Info("[PushNotifications] Error ocurred while registering to push notifications: \n" + error);

    public void OnPushNotificationsReceived(string payload) =>
        Log.Info("[PushNotifications] Received push notificaiton: \n" + payload);
}
