/*
 * Runs the scene loader inside a simulated engine, frame by frame, and checks which loading
 * picture it shows, how it turns the screen and what it does with the back key. Start builds the
 * loader in a scene of its own, then loads the first scene directly, so a test begins with a live
 * loader that has not yet made a change. Change runs one whole change; tests that look at a moment
 * in between call LoadLevel and step the host themselves. Loader, screen and scene state is
 * static, so the class shares the "Engine" collection, whose tests don't run in parallel.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class LoadManagerTests : IDisposable
{
    private readonly GameHost game = new();
    /// <summary>
    /// Start subscribes this list as its last step, so turns made during the set-up are not
    /// counted.
    /// </summary>
    private readonly List<ScreenOrientation> turns = new();
    /// <summary>
    /// Assigned by the build callback of LoaderOnly, so it is null until Start has loaded that
    /// scene.
    /// </summary>
    private LoadManager loader;

    public LoadManagerTests()
    {
        SceneManager.Register("Plain", 60, _ => new GameObject("PlainRoot"));
    }

    public void Dispose() => game.Dispose();

    /// <summary>A master scene with only the loader, then <paramref name="first"/> loaded directly.</summary>
    private void Start(string first = "Plain", bool landscape = true, string deviceModel = null)
    {
        // The model has to be in place before the loader is built below, as the rotation lock is
        // expected to follow from it.
        if (deviceModel != null) Device.model = deviceModel;
        SceneManager.Register("LoaderOnly", 61, _ => loader = LoadingScreenBuilder.Build());
        game.host.LoadScene("LoaderOnly");
        game.host.Step();
        // The first scene is loaded past LoadLevel, which would otherwise be told the orientation,
        // so the flag is set by hand.
        LoadManager.isLandscape = landscape;
        game.host.LoadScene(first);
        game.host.Step();
        Screen.orientationChanged += turns.Add;
    }

    private void Change(string scene, bool landscape)
    {
        LoadManager.LoadLevel(scene, true, landscape);
        game.StepUntilShown(scene);
    }

    /// <summary>
    /// The angle is twice the arc cosine of the dot product. Abs makes q and -q, which are the same
    /// rotation, give 0, and Min keeps a rounding error above 1 from turning Acos into NaN.
    /// Identity against Z(33): the dot is cos 16.5° = 0.959, so the result is 33.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * 180f / MathF.PI;

    private static Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>
    /// Only the final character counts: "Floor12" gives 2, not 12. A name that doesn't end in a
    /// digit gives -1, and so does a missing one.
    /// </summary>
    [Theory]
    [InlineData("Floor1", 1)]
    [InlineData("Floor3", 3)]
    [InlineData("Floor12", 2)]
    [InlineData("Glimmerchute", -1)]
    [InlineData("Floor", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void The_floor_is_the_last_digit_of_a_scene_name_or_none(string name, int floor)
    {
        Assert.Equal(floor, LoadManager.FloorNumber(name));
    }

    /// <summary>
    /// The highlight depends on both ends of the route. Going to floor 3 gives 4 from either floor
    /// tried; going to floor 2 gives 3 from above and 2 from below; going to floor 1 gives 1 from
    /// floor 2, and 0 from floor 1 or from no known floor. Nothing is stepped after LoadLevel, so
    /// the map must be complete when that call returns.
    /// </summary>
    [Theory]
    [InlineData("Floor3", "Floor1", 4, -520f)]
    [InlineData("Floor3", "Floor3", 4, -520f)]
    [InlineData("Floor2", "Floor3", 3, -520f)]
    [InlineData("Floor2", "Floor1", 2, -60f)]
    [InlineData("Floor1", "Floor2", 1, -60f)]
    [InlineData("Floor1", "Floor1", 0, -520f)]
    [InlineData("Floor1", "", 0, -520f)]
    public void The_floor_map_highlights_the_route_from_the_active_slugs_floor(string target, string slugScene, int highlight, float x)
    {
        Start();
        UserPrefsModel.actorScene = _ => slugScene;
        UserPrefsModel.activeActor = "Pip";

        LoadManager.LoadLevel(target, true, true);

        Assert.True(loader.mainImage.activeSelf);
        Assert.False(loader.gameLoading.activeSelf);
        // Comparing the whole list of lit indexes also proves that the other highlights are off.
        Assert.Equal([highlight], Enumerable.Range(0, 5).Where(i => loader.highlightsList[i].activeSelf));
        Assert.True(loader.locationText.activeSelf);
        var at = loader.locationText.transform.localPosition;
        // The text takes its height from the lit highlight; only x differs by route, -60 for
        // highlights 1 and 2 and -520 for 0, 3 and 4.
        Assert.Equal(new Vector3(x, loader.highlightsList[highlight].transform.localPosition.Y, 0f), at);
    }

    [Theory]
    [InlineData("Glimmerchute")]
    [InlineData("CoverScene")]
    public void A_scene_off_the_floors_shows_the_map_without_a_route(string target)
    {
        Start("Floor1");
        LoadManager.LoadLevel(target, true, true);

        Assert.True(loader.mainImage.activeSelf);
        Assert.DoesNotContain(loader.highlightsList, h => h.activeSelf);
        Assert.False(loader.locationText.activeSelf);
        // 0.3 is the width the lines start from; the next test relies on it to see them grow.
        Assert.All(loader.lines, l => Assert.Equal(new Vector3(0.3f, 1f, 1f), l.transform.localScale));
    }

    [Fact]
    public void The_route_lines_stretch_and_the_spinner_turns_while_a_floor_loads()
    {
        Start("Floor1");
        LoadManager.LoadLevel("Floor2", true, true);
        game.host.StepUntil(() => game.activeScene == "LoadingTransitionScene", 200);

        Assert.All(loader.lines, l => Assert.True(l.transform.localScale.X > 0.3f));
        Assert.True(AngleBetween(loader.spinner.transform.localRotation, Quaternion.Identity) > 1f);
    }

    /// <summary>
    /// Measures one change from end to end: 1 s covered, the transition scene, 1 s more, the
    /// target, 0.5 s of hold and 0.5 s of fade, about 3 s or 180 frames at 60 a second. The upper
    /// bounds leave two or three frames for the loads themselves.
    /// </summary>
    [Fact]
    public void A_change_covers_the_screen_waits_a_second_before_each_load_and_fades_out()
    {
        Start("Floor1");
        float t0 = Time.time;
        var seen = new Dictionary<string, float>();
        // TryAdd keeps the first time a state is seen, although the condition below is checked
        // again on later frames.
        void Mark(string what) => seen.TryAdd(what, Time.time - t0);

        LoadManager.LoadLevel("Floor2", true, true);
        Assert.Equal(1f, loader.canvasGroup.alpha);
        game.StepUntil(() =>
        {
            if (game.activeScene == "LoadingTransitionScene") Mark("transition");
            if (game.activeScene == "Floor2") Mark("target");
            if (seen.ContainsKey("target") && loader.canvasGroup.alpha < 1f) Mark("fading");
            if (!loader.mainImage.activeSelf) Mark("hidden");
            return !LoadManager.isChanging;
        }, 600);

        Assert.InRange(seen["transition"], 1f, 1f + 2f / 60f);
        Assert.InRange(seen["target"] - seen["transition"], 1f, 1f + 3f / 60f);
        Assert.InRange(seen["fading"] - seen["target"], 0.5f, 0.5f + 3f / 60f);
        // The fade is first noticed when alpha is already below 1, so up to a frame of it has
        // passed by then; hence the lower bound one frame short of 0.5 s.
        Assert.InRange(seen["hidden"] - seen["fading"], 0.5f - 1f / 60f, 0.5f + 2f / 60f);
        Assert.Equal(0f, loader.canvasGroup.alpha);
        Assert.False(loader.gameLoading.activeSelf);
        Assert.Equal("Floor2", LoadManager.currentLevel);
    }

    [Fact]
    public void To_a_runner_the_game_panel_shows_the_screen_turns_upright_and_its_content_stays_upright()
    {
        Start("Floor1");
        LoadManager.LoadLevel("TanglerootFalls", true, false);

        Assert.True(loader.gameLoading.activeSelf);
        Assert.True(loader.gameLoadingContent.activeSelf);
        Assert.False(loader.mainImage.activeSelf);
        // Checked before any step: the screen turns inside the LoadLevel call, not in a later
        // frame.
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);

        game.StepUntilShown("TanglerootFalls");

        // The orientation is asked for twice during one change to an upright scene, while the way
        // back asks only once.
        Assert.Equal(2, game.host.logs.Count(l => l == "[LoadManager] Changing orientation to portrait now"));
        // Both rotations are read in world space: the panel is turned half round while its content
        // still stands upright. The tolerance of 0.1 degrees absorbs float error in the angles.
        Assert.True(AngleBetween(loader.gameLoading.transform.rotation, Z(-180f)) < 0.1f);
        Assert.True(AngleBetween(loader.gameLoadingContent.transform.rotation, Quaternion.Identity) < 0.1f);
        Assert.Equal(new Vector3(0.65f), loader.gameLoadingContent.transform.localScale);
        Assert.True(Screen.autorotateToPortrait && Screen.autorotateToPortraitUpsideDown);
        Assert.False(Screen.autorotateToLandscapeLeft || Screen.autorotateToLandscapeRight);
        Assert.False(LoadManager.isLandscape);
    }

    [Fact]
    public void Back_from_a_runner_the_game_panel_shows_and_the_screen_lies_down_on_the_second_pass()
    {
        Start("Floor1");
        Change("TanglerootFalls", false);
        // Marks where the way back begins, so the Skip calls below leave out the turns of the
        // first change.
        int portraitTurns = turns.Count;

        LoadManager.LoadLevel("Floor1", true, true);
        Assert.True(loader.gameLoading.activeSelf);
        Assert.False(loader.mainImage.activeSelf);
        // At first the loader only requests auto-rotation; the turn to landscape-right must not
        // come before the transition scene is active.
        Assert.Equal(ScreenOrientation.AutoRotation, Screen.requestedOrientation);
        game.StepUntil(() => game.activeScene == "LoadingTransitionScene", 200);
        Assert.DoesNotContain(ScreenOrientation.LandscapeRight, turns.Skip(portraitTurns));

        game.StepUntilShown("Floor1");

        Assert.Contains(ScreenOrientation.LandscapeRight, turns.Skip(portraitTurns));
        // The floor also asks for landscape-right when it wakes, so the turn alone doesn't show
        // that the loader did its part; this log line does.
        Assert.Single(game.host.logs, l => l == "[LoadManager] Changing orientation to LandscapeRight now");
        Assert.Equal(Quaternion.Identity, loader.gameLoading.transform.rotation);
        Assert.Equal(Quaternion.Identity, loader.gameLoadingContent.transform.localRotation);
        Assert.Equal(Vector3.One, loader.gameLoadingContent.transform.localScale);
        Assert.True(Screen.autorotateToLandscapeLeft && Screen.autorotateToLandscapeRight);
        Assert.False(Screen.autorotateToPortrait);
    }

    [Theory]
    [InlineData("Floor2")]
    [InlineData("Glimmerchute")]
    public void Between_two_wide_scenes_nothing_turns(string target)
    {
        Start("Floor1");
        const string floorAsks = "[RoomLevel] Changing orientation to LandscapeRight now";
        // Floor1 may already have logged this during Start, so the earlier lines are counted now
        // and subtracted below. The turn list starts at the same point, which makes the two
        // numbers comparable.
        int asked = game.host.logs.Count(l => l == floorAsks);
        Change(target, true);

        // A floor asks for landscape-right itself when it wakes; the loader turns nothing.
        Assert.DoesNotContain(turns, o => o is ScreenOrientation.Portrait);
        Assert.Equal(game.host.logs.Count(l => l == floorAsks) - asked, turns.Count(o => o == ScreenOrientation.LandscapeRight));
        Assert.Equal(Quaternion.Identity, loader.gameLoading.transform.rotation);
        Assert.DoesNotContain(game.host.logs, l => l.StartsWith("[LoadManager] Changing orientation"));
    }

    /// <summary>
    /// The second and third models each carry just one of the two words in the first, in another
    /// letter case, so either word must lock the rotation whatever its case.
    /// </summary>
    [Theory]
    [InlineData("Kindle Fire HDX")]
    [InlineData("KFTT kindle")]
    [InlineData("Amazon FIRE TV")]
    public void On_a_locked_device_the_screen_never_turns_but_the_panel_is_still_reset(string model)
    {
        Start("Floor1", deviceModel: model);
        Assert.True(loader.LockRotation);
        Assert.True(loader.rotationText.activeSelf);

        const string floorAsks = "[RoomLevel] Changing orientation to LandscapeRight now";
        const string gameAsks = "[TanglerootFallsLevel] Changing orientation to portrait now";
        int floorAsked = game.host.logs.Count(l => l == floorAsks), gameAsked = game.host.logs.Count(l => l == gameAsks);
        Change("TanglerootFalls", false);
        // A locked loader doesn't turn the panel, so without this deliberate 33 degrees the
        // identity check at the end would pass even if nothing were reset.
        loader.gameLoading.transform.rotation = Z(33f);
        Change("Floor1", true);

        // Only the scenes themselves turn the screen (the upright game when it wakes, the floor when it wakes).
        Assert.Equal(game.host.logs.Count(l => l == gameAsks) - gameAsked, turns.Count(o => o == ScreenOrientation.Portrait));
        Assert.Equal(game.host.logs.Count(l => l == floorAsks) - floorAsked, turns.Count(o => o == ScreenOrientation.LandscapeRight));
        Assert.True(Screen.autorotateToPortrait && Screen.autorotateToLandscapeLeft && Screen.autorotateToLandscapeRight);
        Assert.Equal(Quaternion.Identity, loader.gameLoading.transform.rotation);
        Assert.DoesNotContain(game.host.logs, l => l.StartsWith("[LoadManager] Changing orientation"));
    }

    [Fact]
    public void On_a_desktop_the_rotation_hint_is_hidden_and_the_frame_rate_is_capped_at_60()
    {
        // Starts from another value, so the 60 below can only have been set while the loader was
        // started.
        Application.targetFrameRate = 30;
        Start();
        Assert.False(loader.LockRotation);
        Assert.False(loader.rotationText.activeSelf);
        Assert.Equal(60, Application.targetFrameRate);
    }

    /// <summary>
    /// The extra requests fall at frame 30, in the first wait, and at frame 110, in the second.
    /// Both must be dropped, not queued: the 120 frames after the arrival would let a queued one
    /// show itself. The landscape flag must not pick up the false passed with the dropped request
    /// either.
    /// </summary>
    [Fact]
    public void A_second_change_asked_for_during_a_change_is_ignored()
    {
        Start("Floor1");
        LoadManager.LoadLevel("Floor2", true, true);
        game.host.Step(30);
        LoadManager.LoadLevel("TanglerootFalls", true, false);
        game.host.Step(80);
        LoadManager.LoadCover();

        game.StepUntilShown("Floor2");
        game.host.Step(120);

        Assert.Equal("Floor2", game.activeScene);
        Assert.True(LoadManager.isLandscape);
        Assert.Equal(2, game.host.logs.Count(l => l.StartsWith("[LoadManager] A scene change is running, ignoring")));
    }

    /// <summary>
    /// The black screen is the game panel with its content switched off. The scene listener is
    /// added after Start, so the set-up scenes stay out of the list, and the exact match rules out
    /// a stop at the transition scene.
    /// </summary>
    [Fact]
    public void The_title_load_uses_the_black_screen_and_no_transition_scene()
    {
        Start();
        var visited = new List<string>();
        SceneManager.sceneLoaded += (s, _) => visited.Add(s.name);

        LoadManager.LoadCover();
        Assert.True(loader.gameLoading.activeSelf);
        Assert.False(loader.gameLoadingContent.activeSelf);
        game.StepUntilShown("CoverScene");

        Assert.Equal(["CoverScene"], visited);
    }

    [Fact]
    public void Back_key_listeners_run_in_the_order_they_were_added()
    {
        Start();
        var calls = new List<string>();
        LoadManager.onBackPressed += () => calls.Add("first");
        LoadManager.onBackPressed += () => calls.Add("second");

        game.host.PressKey(KeyCode.Escape);
        game.host.Step(2);

        Assert.Equal(["first", "second"], calls);
        Assert.Contains("[LoadManager] Signaling 2 listeners", game.host.logs);
        Assert.False(EngineLoop.isQuitRequested);
    }

    /// <summary>
    /// Quitting needs two things: the title must be the loader's current level, which is why it is
    /// reached through Change and not loaded directly, and nobody may listen for the key.
    /// </summary>
    [Fact]
    public void Back_key_on_the_title_without_a_listener_quits()
    {
        Start();
        Change("CoverScene", true);

        game.host.PressKey(KeyCode.Escape);
        game.host.Step(2);

        Assert.True(EngineLoop.isQuitRequested);
        Assert.Contains("[LoadManager] Exiting application", game.host.logs);
    }

    /// <summary>
    /// Covers the two cases that fall between the others: no level loaded through the loader yet,
    /// and a level that isn't the title. Each press must leave one log line, hence the count of 2.
    /// </summary>
    [Fact]
    public void Back_key_before_any_load_and_elsewhere_without_a_listener_is_ignored()
    {
        Start();
        game.host.PressKey(KeyCode.Escape);
        game.host.Step(2);
        Change("Plain", true);
        game.host.PressKey(KeyCode.Escape);
        game.host.Step(2);

        Assert.False(EngineLoop.isQuitRequested);
        Assert.Equal(2, game.host.logs.Count(l => l == "[LoadManager] Not main menu and no listeners, ignoring"));
    }

    [Fact]
    public void Back_key_is_not_passed_on_during_a_change()
    {
        Start();
        int calls = 0;
        LoadManager.onBackPressed += () => calls++;
        LoadManager.LoadLevel("CoverScene", true, true);

        // The presses come after 30, 100 and 140 frames: in the first wait, in the second, and in
        // the hold after the target has come. The target is the title, where a key that got
        // through could call the listener or quit.
        foreach (var stop in new[] { 30, 70, 40 })
        {
            game.host.Step(stop);
            game.host.PressKey(KeyCode.Escape);
        }
        // The last press still needs a step to be handled; the loop steps only before pressing.
        game.host.Step(2);

        Assert.Equal(0, calls);
        Assert.False(EngineLoop.isQuitRequested);
        Assert.Equal(3, game.host.logs.Count(l => l == "[LoadManager] Scene change running, ignoring"));
    }
}
