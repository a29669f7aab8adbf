/*
 * Covers the services around the start of the game: the offers manager, push registration and the
 * path from the splash scene to the master scene, including starts made directly in another scene.
 * Start-up work runs as a task through RunTask, which steps the engine until it is done, or is
 * launched by Boot and awaited with StepUntil. The log serves as evidence for steps that leave no
 * other trace.
 */
using Marzel.Core;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Offers;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class ServicesTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private List<string> LinesOf(string prefix) => game.host.logs.Where(l => l.StartsWith(prefix)).ToList();

    /// <summary>
    /// The exact list of log lines shows that nothing runs after the databases; the flag that stays
    /// false and the missing folder show that the offers themselves were not set up.
    /// </summary>
    [Fact]
    public void The_offers_start_up_of_this_build_only_starts_the_game_databases()
    {
        new GameObject("UpsellManager").AddComponent<UpsellManager>();
        int raised = 0;
        UpsellManager.onPreUpsellInit += () => raised++;

        game.RunTask(UpsellManager.InitializeUpsell());

        Assert.Equal(1, raised);
        Assert.Equal(["[UpsellManager] doing pre upsell init", "[UpsellManager] copying and initializing databases"], LinesOf("[UpsellManager]"));
        Assert.True(LocalDB.initialized);
        Assert.False(UpsellManager.UpsellInitialized);
        Assert.False(Directory.Exists(Path.Combine(game.host.dataDir, "Upsell")));
    }

    [Fact]
    public void After_a_completed_load_the_offers_start_up_ends_in_a_frame_or_two()
    {
        new GameObject("UpsellManager").AddComponent<UpsellManager>();
        // The databases are loaded beforehand, so the start-up finds that work done and should
        // need no more than three frames.
        game.RunTask(LocalDB.Init());
        int before = Time.frameCount;

        game.RunTask(UpsellManager.InitializeUpsell());

        Assert.InRange(Time.frameCount - before, 1, 3);
    }

    [Fact]
    public void A_store_build_names_its_market()
    {
        // The settings file must exist before the start-up runs, as the market is read from it. No
        // manager object is created here: InitializeUpsell is static and works without one.
        File.WriteAllText(Path.Combine(game.host.dataDir, MarzelDigital.Upsell.Stallo.SettingsFile), "{\"MARKET\":\"google\"}");
        game.RunTask(UpsellManager.InitializeUpsell());
        Assert.Contains("[UpsellManager] Marzel.Core.Stallo.MARKET == 'google'", game.host.logs);
    }

    /// <summary>
    /// The later manager gives up its own component but leaves its object, which may carry other
    /// things. The step gives the removal time to take effect.
    /// </summary>
    [Fact]
    public void The_first_offers_manager_stays_and_a_later_one_removes_only_itself()
    {
        var first = new GameObject("First").AddComponent<UpsellManager>();
        var laterObject = new GameObject("Later");
        laterObject.AddComponent<UpsellManager>();
        game.host.Step();

        Assert.Same(first, UpsellManager.instance);
        Assert.True(laterObject.IsAlive());
        Assert.Null(laterObject.GetComponent<UpsellManager>());
    }

    [Fact]
    public void Push_registration_only_logs_what_the_client_reports()
    {
        var push = new GameObject("PushNotifications").AddComponent<PushNotifications>();
        game.host.Step();

        Assert.Equal(Stallo.PUSH_APP_CODE, PushClient.appCode);
        Assert.Equal(Stallo.PUSH_SENDER_ID, PushClient.senderId);
        Assert.Contains("[PushNotifications] Error ocurred while registering to push notifications: \nPush notifications are not available on this computer", game.host.logs);

        // The callbacks are called by hand, since registration fails on this computer. A message
        // may be logged whole, but of the token only its arrival, never its text.
        push.OnRegisteredForPushNotifications("secret-token-123");
        push.OnPushNotificationsReceived("{\"alert\":\"hi\"}");
        Assert.Contains("[PushNotifications] Received token", game.host.logs);
        Assert.Contains("[PushNotifications] Received push notificaiton: \n{\"alert\":\"hi\"}", game.host.logs);
        Assert.DoesNotContain(game.host.logs, l => l.Contains("secret-token-123"));
        Assert.Empty(game.host.errors);
    }

    /// <summary>
    /// The first step brings up the splash scene and the second must already hand over, so an extra
    /// frame in between would fail the test.
    /// </summary>
    [Fact]
    public void The_splash_scene_hands_over_to_the_master_scene_after_one_frame()
    {
        game.host.LoadScene(0);
        game.host.Step();
        Assert.Equal("Splash", game.activeScene);

        game.host.Step();
        Assert.Equal("AppMaster", game.activeScene);
        Assert.Contains("[SplashSceneController] Done playing splash vids!", game.host.logs);
        Assert.NotNull(EngineObject.FindObjectOfType<AppStartup>());
        Assert.NotNull(SoundManager.instance);
        Assert.True(LoadManager.instance.IsAlive());
    }

    [Fact]
    public void A_placeholder_scene_started_without_the_loader_loads_the_master_scene()
    {
        game.host.LoadScene("Floor2");
        game.host.Step(2);
        Assert.Equal("AppMaster", game.activeScene);
    }

    [Fact]
    public void A_development_start_in_a_floor_ends_the_start_up_there()
    {
        Boot.Launch("Floor3");
        // The three conditions belong together: the level name alone could match while the change
        // is still running.
        game.StepUntil(() => LoadManager.currentLevel == "Floor3" && !LoadManager.isChanging && game.activeScene == "Floor3", 2000);

        Assert.True(LocalDB.initialized);
        Assert.DoesNotContain(game.host.logs, l => l == "[SceneManager] Loaded scene 'CoverScene'");
    }

    /// <summary>
    /// A scene the game doesn't know must not be replaced when the start-up ends. The 480 further
    /// frames, 8 s at 60 a second, give a late change time to happen, and the count of 1 shows that
    /// the scene wasn't reloaded either.
    /// </summary>
    [Fact]
    public void A_development_start_in_a_developer_scene_stays_there_after_the_start_up()
    {
        SceneManager.Register("Workbench", 70, _ => new GameObject("WorkbenchRoot"));
        Boot.Launch("Workbench");
        game.StepUntil(() => LocalDB.initialized, 2000);
        game.host.Step(60 * 8);

        Assert.Equal("Workbench", game.activeScene);
        Assert.Equal(1, game.host.logs.Count(l => l == "[SceneManager] Loaded scene 'Workbench'"));
        Assert.DoesNotContain(game.host.logs, l => l == "[SceneManager] Loaded scene 'CoverScene'");
    }
}
