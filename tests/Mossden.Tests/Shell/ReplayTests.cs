/*
 * Covers scripted input from its text to its effect on a saved game. ReplayScript.Parse turns
 * lines into events ordered by frame and collects errors instead of throwing, and ReplayPlayer
 * plays the events as touches while frames pass. The program's replay and monkey options do this
 * in whole runs. The longer tests share one folder between runs: a first run creates the save, a
 * short-lived TestHost changes it by SQL, the replay run plays on it, and then the log and the
 * save are read.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Shell;

namespace Mossden.Tests.Shell;

[Collection("Engine")]
public sealed class ReplayTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mossden-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_script_reads_every_kind_of_line_in_frame_order()
    {
        // Frame 30 stands before frame 10 here, so the expected order below holds only if the
        // events are sorted. A # starts a comment both on its own line and after an event.
        var s = ReplayScript.Parse("""
            # warm-up
            30 tap 100 200
            10 key escape   # the back key
            40 drag 10 20 @Sofa 15
            50 down @CameraScroll
            51 move 1.5 2.5
            52 up 3 4
            60 shot out.png
            61 dump
            62 drop /tmp/my photos/cat.png
            """);
        Assert.Empty(s.errors);
        Assert.Equal(["key", "tap", "drag", "down", "move", "up", "shot", "dump", "drop"], s.events.Select(e => e.kind));
        // A drop takes the rest of its line as the file name, so the blank in the path survives.
        Assert.Equal("/tmp/my photos/cat.png", s.events[^1].text);
        var drag = s.events[2];
        // A drag may mix its ends, here a point to start from and a named object to end at; the
        // name is stored without its @ and the last number is the length in frames.
        Assert.Equal((new Vector2(10, 20), "Sofa", 15), (drag.from, drag.toTarget, drag.frames));
        Assert.Equal("CameraScroll", s.events[3].target);
        Assert.Equal(new Vector2(1.5f, 2.5f), s.events[4].from);
    }

    [Theory]
    [InlineData("ten tap 1 2", "line 2: 'ten' is not a frame number")]
    [InlineData("5 jump 1 2", "line 2: unknown event 'jump'")]
    [InlineData("5 tap 1", "line 2: expected a point 'X Y' or '@NAME' at '1'")]
    [InlineData("5 drag 1 2 3 4", "line 2: drag needs a positive number of frames last")]
    [InlineData("5 key Banana", "line 2: 'Banana' is not a key name")]
    [InlineData("5 tap 1 2 3", "line 2: unexpected '3'")]
    [InlineData("5 tap @", "line 2: '@' needs an object name")]
    [InlineData("-1 dump", "line 2: '-1' is not a frame number")]
    [InlineData("5 drop", "line 2: drop needs a file name")]
    public void A_bad_line_is_reported_with_its_number(string line, string error)
    {
        var s = ReplayScript.Parse("1 dump\n" + line + "\n");
        Assert.Equal([error], s.errors);
        // The good first line is still kept, so one bad line doesn't throw away the rest.
        Assert.Single(s.events);
    }

    /// <summary>
    /// Notes where each touch begins, so a tap or a drag counts once, however many frames it lasts.
    /// </summary>
    private sealed class TapCounter : Behaviour
    {
        public readonly List<Vector2> downs = new();
        protected internal override void Update()
        {
            foreach (var t in Input.touches)
                if (t.phase == TouchPhase.Began) downs.Add(t.position);
        }
    }

    [Fact]
    public void A_replay_taps_by_position_and_by_name_and_skips_a_missing_object()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        // A size of 5 shows 10 units over the 720 pixels of height, which is 72 pixels per unit.
        // The target at (2, 1) therefore lies 144 right of and 72 above the middle, at (784, 432).
        cam.AddComponent<Mossden.Engine.Rendering.Camera>().orthographicSize = 5f;
        var target = new GameObject("Target");
        target.transform.position = new Vector3(2f, 1f, 0f);
        target.AddComponent<BoxCollider2D>();
        var counter = new GameObject("Counter").AddComponent<TapCounter>();
        var script = ReplayScript.Parse("2 tap 100 100\n4 tap @Target\n6 tap @Nobody\n8 drag 0 0 10 0 3\n");
        using var player = new ReplayPlayer(script);

        // The last event starts at frame 8 and lasts 3 frames, so 14 steps play the whole script.
        host.Step(14);

        // Canvas pixels have the origin top-left; touches bottom-left. The target's centre is 72 px per unit off the middle.
        Assert.Equal([new Vector2(100, 620), new Vector2(640 + 144, 360 + 72), new Vector2(0, 720)],
            counter.downs.Select(p => new Vector2(MathF.Round(p.X, 2), MathF.Round(p.Y, 2))));
        // The tap on a missing object is logged and passed over, which leaves three touches from
        // four events, and the drag after it still runs.
        Assert.Contains("[Replay] no object 'Nobody'", host.logs);
    }

    [Fact]
    public void The_shell_refuses_a_bad_replay_before_it_starts()
    {
        Directory.CreateDirectory(dir);
        var file = Path.Combine(dir, "bad.replay");
        // Only the second line is bad, yet the whole script is refused with 2 and the good tap
        // isn't played.
        File.WriteAllText(file, "10 tap 1 2\n11 wobble\n");
        Assert.Equal(2, Program.Main(["--headless", "--frames", "5", "--data-dir", dir, "--replay", file]));
    }

    [Theory]
    [InlineData("Floor1")]
    [InlineData("Floor2")]
    [InlineData("Floor3")]
    public void A_short_monkey_run_on_each_floor_ends_cleanly(string scene)
    {
        // Exit code 0 says more than that the last frame was reached, since a run in which a save
        // fails ends with 1.
        Assert.Equal(0, Program.Main(["--headless", "--scene", scene, "--monkey", "3", "--frames", "2500", "--data-dir", dir]));
        Assert.False(EngineLoop.isRunning);
    }

    [Fact]
    public void A_replayed_drag_moves_the_camera_of_floor_two()
    {
        // A player who has finished the first-run tutorial, so the camera may move.
        Directory.CreateDirectory(dir);
        // This run creates the save and its preferences row, without which the UPDATE below would
        // have nothing to change.
        Assert.Equal(0, Program.Main(["--headless", "--frames", "200", "--data-dir", dir]));
        using (TestHost.Start(dataDir: dir)) Assert.True(LocalDB.Write("UPDATE `user_prefs` SET `tutorial_stage` = 9"));
        var file = Path.Combine(dir, "drag.replay");
        // The finger moves 600 pixels to the right from frame 700 to about 730, which pushes the
        // camera the other way until it meets its lower limit; the run ends at 760, after the drag
        // is over.
        File.WriteAllText(file, "700 drag 300 500 900 500 30\n");
        Assert.Equal(0, Program.Main(["--headless", "--scene", "Floor2", "--replay", file, "--frames", "760", "--data-dir", dir]));
        var log = File.ReadAllText(Path.Combine(dir, "mossden.log"));
        Assert.Contains("curPos: ", log);
        Assert.Contains("locking camera pos min", log);
    }

    [Fact]
    public void A_replayed_drag_of_food_onto_a_slug_feeds_it_and_the_save_shows_it()
    {
        // Past the tutorial, with Fizzwick (who likes spicy food) and one bag of chips in the lounge.
        Directory.CreateDirectory(dir);
        Assert.Equal(0, Program.Main(["--headless", "--frames", "200", "--data-dir", dir]));
        using (TestHost.Start(dataDir: dir))
        {
            Assert.True(LocalDB.Write("UPDATE `user_prefs` SET `tutorial_stage` = 9"));
            // The slug and the food are both put on Floor1, the scene that the replay starts in,
            // so that both can be found there by name.
            Assert.True(LocalDB.Write("INSERT INTO `actor` (`actor_id`, `xPos`, `yPos`, `name`, `scene`, `equipment`, `discoveries`) " +
                "VALUES (1, 2, -3.4, '', 'Floor1', '', '')"));
            Assert.True(LocalDB.Write("INSERT INTO `consumable_item` (`consumable_id`, `scene`) VALUES (1, 'Floor1')"));
        }
        var file = Path.Combine(dir, "feed.replay");
        // Both ends are names, so the drag doesn't depend on where the objects stand. It ends
        // around frame 620 and leaves some 80 frames for the food to be eaten and saved.
        File.WriteAllText(file, "600 drag @spicyFood @Fizzwick 20\n");

        Assert.Equal(0, Program.Main(["--headless", "--scene", "Floor1", "--replay", file, "--frames", "700", "--data-dir", dir]));

        var log = File.ReadAllText(Path.Combine(dir, "mossden.log"));
        Assert.DoesNotContain("[Replay] no object", log);
        // These starting values can't pass the checks below, so a query that never calls back is
        // noticed.
        int items = -1;
        string found = null;
        using (TestHost.Start(dataDir: dir))
        {
            LocalDB.ReadRows(true, "SELECT COUNT(*) AS `n` FROM `consumable_item`", db => items = db.GetInt("n"));
            LocalDB.ReadRows(true, "SELECT `discoveries` FROM `actor` WHERE `actor_id` = 1", db => found = db.GetString("discoveries"));
        }
        Assert.Equal(0, items);                    // eaten, and the item is gone from the save
        Assert.Contains("spicy", found);           // the like it found by eating is stored with the slug
        Assert.Contains("'FedSlug' to 100", log);
    }

    [Fact]
    public void The_shipped_tutorial_replay_plays_a_new_player_up_to_the_first_mission()
    {
        // With the usual build output folder, five levels up lead from the test binaries to the
        // root of the repository.
        var file = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "tools", "replays", "tutorial.replay");
        // Parsing the script here first shows the faulty line itself, where the run would only
        // return a code.
        Assert.Empty(ReplayScript.Parse(File.ReadAllText(file)).errors);
        Directory.CreateDirectory(dir);

        // Headless frames outrun the wall clock the mission runs on, so the run stops with it under way.
        Assert.Equal(0, Program.Main(["--headless", "--scene", "Floor1", "--replay", file, "--frames", "2300", "--data-dir", dir]));

        var log = File.ReadAllText(Path.Combine(dir, "mossden.log"));
        Assert.DoesNotContain("[Replay] no object", log);
        // The signals only have to appear in the log, in any order; the empty one is a check made
        // without a signal name.
        foreach (var signal in new[] { "spawn", "energy", "", "levelUp", "missionOpen" })
            Assert.Contains("[UIController] Checking tutorial stage '" + signal + "'", log);
        using (TestHost.Start(dataDir: dir))
        {
            // LoadVar fills the static fields from the database, so the checks see what was saved;
            // 25 coins must be left.
            UserPrefsModel.LoadVar();
            Assert.Equal(6, UserPrefsModel.tutorialStage);
            Assert.Equal(300 - 250 - 25, UserPrefsModel.coins);
        }
    }
}
