/*
 * Runs the start-up sequence frame by frame and checks what it leaves behind, the unlocked areas
 * and packs, and when each splash image appears and goes. StartMaster builds a cut-down master
 * scene with a chosen number of images, and Run steps the game until the title scene is current,
 * noting in a Timeline when each thing first held. The tests then compare the gaps between those
 * times, in seconds, with a few frames of slack. A second class launches the whole game twice on
 * one data folder to check that the saved state carries over.
 */
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class AppStartupTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>The master scene with the game's services and a start-up object of <paramref name="images"/> splash images.</summary>
    private AppStartup StartMaster(int images)
    {
        // Filled in by the scene's builder, which therefore has to run inside LoadScene for the
        // return value to be set.
        AppStartup startup = null;
        SceneManager.Register("TestMaster", 50, _ =>
        {
            AppMasterBuilder.BuildSound();
            new GameObject("UpsellManager").AddComponent<Mossden.Offers.UpsellManager>();
            LoadingScreenBuilder.Build();
            startup = SplashScreensBuilder.Build();
            // Surplus images are taken off the end, so the first ones keep their place. The object
            // and its list entry go together, or the sequence would still try to fade a destroyed
            // image.
            while (startup.splashImages.Count > images)
            {
                EngineObject.Destroy(startup.splashImages[^1].gameObject);
                startup.splashImages.RemoveAt(startup.splashImages.Count - 1);
            }
        });
        game.host.LoadScene("TestMaster");
        return startup;
    }

    /// <summary>Game time of each frame on which <paramref name="what"/> first held, stepping until the title load begins.</summary>
    private sealed class Timeline
    {
        public readonly Dictionary<string, float> at = new();

        public void Mark(string what, bool holds)
        {
            // Only the first time is kept, so a condition that stays true over many frames still
            // gives the moment it began.
            if (holds && !at.ContainsKey(what)) at[what] = Time.time;
        }
    }

    /// <summary>
    /// The stop condition doubles as the sampler: StepUntil calls it again and again, and each call
    /// marks what holds at that moment before it checks for the title.
    /// </summary>
    private Timeline Run(AppStartup startup, Action<Timeline> each = null, int maxFrames = 1500)
    {
        var t = new Timeline();
        game.StepUntil(() =>
        {
            t.Mark("first frame", Time.frameCount > 0);
            for (int i = 0; i < startup.splashImages.Count; i++)
            {
                var g = startup.splashImages[i];
                t.Mark("shown" + i, g.alpha == 1f);
                // An image may also be inactive before its turn, so it counts as hidden only after
                // it was seen at full alpha.
                t.Mark("hidden" + i, t.at.ContainsKey("shown" + i) && !g.gameObject.activeSelf);
            }
            t.Mark("work done", startup.startupDone);
            each?.Invoke(t);
            return LoadManager.currentLevel == "CoverScene";
        }, maxFrames);
        t.Mark("cover", true);
        return t;
    }

    [Fact]
    public void A_fresh_start_reaches_the_title_with_the_databases_filled_and_the_first_content_unlocked()
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 2000);

        Assert.True(File.Exists(Path.Combine(game.host.dataDir, "var.db")));
        Assert.True(LocalDB.initialized);
        Assert.True(AreaModel.IsUnlocked("lounge"));
        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) Assert.True(ContentModel.IsUnlocked(pack), pack);
        var groups = new[] { "pack1", "pack2", "pack3" }.Select(p => ContentModel.GetContentGroup(p).missionActorGroup).ToArray();
        // Equal to its own sorted copy means that the mission groups do not fall from pack1 to
        // pack3; equal neighbours would pass.
        Assert.Equal(groups.OrderBy(g => g), groups);
        Assert.Contains("[AppStartup] Initializing DB", game.host.logs);
        Assert.Contains(game.host.logs, l => l.StartsWith("[AppStartup] App version: ") && l.Contains(" - "));
        Assert.Empty(game.host.errors);
    }

    [Fact]
    public void One_image_fades_in_covers_the_work_fades_out_and_the_title_follows_without_a_hold()
    {
        var startup = StartMaster(1);
        var t = Run(startup);

        float start = t.at["first frame"];
        // The first fade-in takes two seconds, and the upper bound allows two frames more at 60 a
        // second, about 2.033.
        Assert.InRange(t.at["shown0"] - start, 2f, 2f + 2f / 60f);
        // The work may finish only once the image covers the screen, and the fade-out is then
        // timed from the end of the work, so there is no fixed hold.
        Assert.True(t.at["work done"] >= t.at["shown0"]);
        Assert.InRange(t.at["hidden0"] - t.at["work done"], 1f, 1f + 3f / 60f);
        Assert.InRange(t.at["cover"] - t.at["hidden0"], 0f, 1f / 60f);
        Assert.Contains("[AppStartup] Initializing DB", game.host.logs);
    }

    [Fact]
    public void A_second_image_is_held_two_seconds_between_its_fades()
    {
        var startup = StartMaster(2);
        var t = Run(startup);

        Assert.InRange(t.at["shown1"] - t.at["hidden0"], 1f, 1f + 2f / 60f);
        // Three seconds are the hold of two and the fade-out of one, as the image counts as hidden
        // only when its fade is over.
        Assert.InRange(t.at["hidden1"] - t.at["shown1"], 3f, 3f + 4f / 60f);
        Assert.InRange(t.at["cover"] - t.at["hidden1"], 0f, 1f / 60f);
    }

    [Fact]
    public void Skip_during_the_first_image_ends_the_second_hold_at_once_but_not_its_fades()
    {
        var startup = StartMaster(2);
        var t = Run(startup, tl =>
        {
            // The mark "skipped" makes sure that Skip is called once, on the first frame with
            // image 0 at full alpha.
            if (startup.splashImages[0].alpha == 1f && !tl.at.ContainsKey("skipped"))
            {
                startup.Skip();
                tl.Mark("skipped", true);
            }
        });

        // The flag is used up by the time the title comes. The gap below is the fade-out alone,
        // about one second instead of three.
        Assert.False(startup.skip);
        Assert.InRange(t.at["hidden1"] - t.at["shown1"], 1f, 1f + 4f / 60f);
    }

    [Fact]
    public void Without_images_the_work_still_runs_before_the_title()
    {
        var startup = StartMaster(0);
        Run(startup);

        Assert.True(startup.startupDone);
        Assert.True(AreaModel.IsUnlocked("lounge"));
        Assert.True(ContentModel.IsUnlocked("pack1"));
        Assert.Contains("[AppStartup] Initializing Upsell", game.host.logs);
    }
}

[Collection("Engine")]
public sealed class AppRelaunchTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test instance, shared by both launches but by no other test.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "mossden-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A missing folder also raises an IOException, so a test that failed before creating it
        // still ends quietly.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }

    private static int[] Launch(string dataDir)
    {
        // The game is disposed when this method returns, so the second launch starts anew and
        // shares nothing with the first on purpose but the data folder.
        using var game = new GameHost(dataDir: dataDir);
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 2000);
        Assert.True(AreaModel.IsUnlocked("lounge"));
        return new[] { "pack1", "pack2", "pack3" }.Select(p => ContentModel.GetContentGroup(p).missionActorGroup).ToArray();
    }

    [Fact]
    public void Every_launch_unlocks_again_and_the_packs_keep_their_mission_groups()
    {
        var first = Launch(dataDir);
        var second = Launch(dataDir);

        Assert.Equal(first, second);
        // Equality alone would also hold if both launches gave nothing but zeros, so each group
        // must be above zero as well.
        Assert.All(first, g => Assert.True(g > 0));
    }
}
