using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Offers;

namespace Mossden.Scenes;

/// <summary>The master scene: every persistent service, the splash images and the loading screen.</summary>
public static class AppMasterBuilder
{
    public static void Build(Scene scene)
    {
        // The big splash and loading pictures are painted off the frame: the first frame stays short,
        // and each is there long before it is first shown.
        using var painting = SpriteLibrary.PaintInBackground();
        if (!EngineLoop.isHeadless) LocalDB.WarmUp();
        // The build is made to lie wide, like the title it starts on.
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        GameSounds.RegisterAll();
        BuildSound();
        new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
        BuildUpsell();
        AdControllerBuilder.Build();
        new GameObject("PushNotifications").AddComponent<PushNotifications>();
        BundleManager.Install();
        Mossden.Core.DevTools.Console.Install();
        ChildGateBuilder.Build();
        MoreAppsBuilder.Build();
        LoadingScreenBuilder.Build();
        SplashScreensBuilder.Build();
    }

    /// <summary>The offers service with its network watcher on the same object.</summary>
    public static UpsellManager BuildUpsell()
    {
        var go = new GameObject("UpsellManager");
        var verifier = go.AddComponent<NetworkVerifier>();
        var upsell = go.AddComponent<UpsellManager>();
        upsell.internetReachability = verifier;
        return upsell;
    }

    public static SoundManager BuildSound()
    {
        var go = new GameObject("SoundManager");
        var sound = go.AddComponent<SoundManager>();
        sound.musicSource = go.AddComponent<AudioSource>();
        sound.sfxSource = go.AddComponent<AudioSource>();
        return sound;
    }
}
