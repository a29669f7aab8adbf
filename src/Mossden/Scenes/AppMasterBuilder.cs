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
    /// <summary>The build in its order; the normal start builds one part a frame behind the splash.</summary>
    private static readonly (string name, Action build)[] parts =
    [
        ("sounds", () =>
        {
            GameSounds.RegisterAll();
            BuildSound();
            new GameObject("AchievementsManager").AddComponent<AchievementsManager>();
            BuildUpsell();
        }),
        ("ads", () => AdControllerBuilder.Build()),
        ("services", () =>
        {
            new GameObject("PushNotifications").AddComponent<PushNotifications>();
            BundleManager.Install();
            Mossden.Core.DevTools.Console.Install();
        }),
        ("child gate", () => ChildGateBuilder.Build()),
        ("more apps", () => MoreAppsBuilder.Build()),
        ("loading screen", () => LoadingScreenBuilder.Build()),
        ("splash screens", () => SplashScreensBuilder.Build()),
    ];

    public static void Build(Scene scene)
    {
        if (!EngineLoop.isHeadless) LocalDB.WarmUp();
        // The video short's tune takes a good part of a frame to make: a worker makes it while the parts build.
        HudSounds.RegisterAll();
        ClipLibrary.MakeInBackground(HudSounds.VideoTune);
        // The build is made to lie wide, like the title it starts on.
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // A start in another scene needs every service as that scene builds; the normal start shows only the
        // black splash meanwhile, so a part a frame keeps each frame short (the splash images fade in a second
        // after they are built, and the start-up work waits for them).
        if (!EngineLoop.isHeadless && AppStartup.firstScene == null)
        {
            new GameObject("MasterBuild").AddComponent<PartBuilder>().scene = scene;
            return;
        }
        var times = new StepTimes();
        foreach (var (name, build) in parts) BuildPart(name, build, times);
        Log.Debug("[AppMasterBuilder] Build steps: " + times);
    }

    private static void BuildPart(string name, Action build, StepTimes times)
    {
        times.Begin();
        // The big splash and loading pictures are painted off the frame: each is there long before it is shown.
        using (SpriteLibrary.PaintInBackground()) build();
        times.Mark(name);
    }

    /// <summary>Builds the master scene's parts one a frame, then goes.</summary>
    private sealed class PartBuilder : Behaviour
    {
        public Scene scene;
        private int next;
        private readonly StepTimes times = new();

        protected override void Update()
        {
            if (next < parts.Length)
            {
                var (name, build) = parts[next++];
                SceneManager.BuildInto(scene, () => BuildPart(name, build, times));
                return;
            }
            Log.Debug("[AppMasterBuilder] Build steps, a frame each: " + times);
            Destroy(gameObject);
        }
    }

    /// <summary>Milliseconds of each step of a build (and of compiling in it), for the log.</summary>
    private sealed class StepTimes
    {
        private readonly System.Diagnostics.Stopwatch clock = new();
        private readonly System.Text.StringBuilder text = new();
        private double jitAtBegin, total;

        public void Begin()
        {
            clock.Restart();
            jitAtBegin = System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds;
        }

        public void Mark(string step)
        {
            double took = clock.Elapsed.TotalMilliseconds, jit = System.Runtime.JitInfo.GetCompilationTime(true).TotalMilliseconds - jitAtBegin;
            total += took;
            if (text.Length > 0) text.Append(", ");
            text.Append(step).Append(' ').Append(F(took)).Append(" ms (compiling ").Append(F(jit)).Append(')');
        }

        private static string F(double ms) => ms.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

        public override string ToString() => text + "; " + F(total) + " ms in all";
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
