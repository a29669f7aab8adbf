/*
 * Builds the level select panel under a hand-made HUD in a hosted game and checks its locks, its
 * place on the UI stack and the loading of the three games. Unlock state comes from MiniGameModel
 * and from the global AppStartup.UNLOCKGAMES switch, and ShowLevelSelect(true) reads both each
 * time. A test therefore sets the flags first, then shows the panel, then looks at or presses its
 * buttons. The host is stepped by hand, so pulses and scene loads advance only when a test asks.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.MiniGames;

/// <summary>
/// Tests of one xUnit collection don't run in parallel, which matters here because the host, the
/// model and the managers are reached through static members.
/// </summary>
[Collection("Engine")]
public sealed class LevelSelectControllerTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly UIController hud;
    private readonly LevelSelectController select;

    public LevelSelectControllerTests()
    {
        // The cover scene has to be up before the HUD is made, so that the load doesn't happen
        // around the test's own objects. The panel comes last because it is built under the
        // canvas.
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        hud = canvas.AddComponent<UIController>();
        select = LevelSelectBuilder.Build(canvas.transform);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, false, true)]
    public void The_play_buttons_and_locks_follow_the_unlock_flags_read_at_each_showing(bool park, bool chute, bool unlockGames)
    {
        select.ShowLevelSelect(true);
        // The first showing is locked for both games, so the second can only pass if the flags are
        // read again and not kept from the first.
        Assert.True(select.EmberspringLock.activeSelf);
        Assert.True(select.GlimmerchuteLock.activeSelf);
        select.ShowLevelSelect(false);

        if (park) MiniGameModel.Unlock(MiniGameModel.EMBERSPRING_PARK);
        if (chute) MiniGameModel.Unlock(MiniGameModel.GLIMMERCHUTE);
        AppStartup.UNLOCKGAMES = unlockGames;
        select.ShowLevelSelect(true);

        bool parkOpen = park || unlockGames, chuteOpen = chute || unlockGames;
        Assert.Equal(parkOpen, select.EmberspringPlay.activeSelf);
        Assert.Equal(!parkOpen, select.EmberspringLock.activeSelf);
        Assert.Equal(chuteOpen, select.GlimmerchutePlay.activeSelf);
        Assert.Equal(!chuteOpen, select.GlimmerchuteLock.activeSelf);
        // Showing, hiding and showing again must leave one entry on the stack, not two.
        Assert.Equal(["levelSelect"], hud.openUI);
        Assert.Same(select.music, SoundManager.instance.musicSource.clip);
    }

    [Fact]
    public void Closing_takes_the_level_select_off_the_stack_by_name_and_leaves_a_popup_above_it()
    {
        select.ShowLevelSelect(true);
        // The locked-game popup opened over the panel.
        hud.AddUI("LockedMinigame");
        Assert.Equal(["levelSelect", "LockedMinigame"], hud.openUI);
        // The panel lies under the popup here, so removing whatever is on top would take away the
        // wrong entry.
        select.Close();
        Assert.Equal(["LockedMinigame"], hud.openUI);
        Assert.False(select.gameObject.activeSelf);
    }

    [Fact]
    public void Two_quick_lock_taps_run_two_pulses_that_end_at_one()
    {
        select.ShowLevelSelect(true);
        var lockT = select.GlimmerchuteLock.transform;
        // The odd Z shows whether the pulse leaves depth alone: X and Y must come back to 1 and Z
        // must stay 0.5.
        lockT.localScale = new Vector3(1, 1, 0.5f);
        lockT.GetComponent<Button>().Press();
        game.host.Step(2);
        Assert.True(lockT.localScale.X > 1.05f);
        // Pressed while the first pulse still holds the scale above 1.05. A pulse that took the
        // current scale as its rest size would end too large.
        lockT.GetComponent<Button>().Press();
        game.host.Step(30);
        Assert.Equal(new Vector3(1, 1, 0.5f), lockT.localScale);
    }

    [Theory]
    [InlineData("falls", "TanglerootFalls", false)]
    [InlineData("park", "EmberspringPark", false)]
    [InlineData("chute", "Glimmerchute", true)]
    public void A_play_button_loads_its_game_through_the_loading_screen_in_its_orientation(string game_, string scene, bool landscape)
    {
        // Opens the park and the chute, whose play buttons are otherwise inactive behind their
        // locks.
        AppStartup.UNLOCKGAMES = true;
        select.ShowLevelSelect(true);
        var button = game_ switch { "falls" => select.transform.Find("TanglerootFallsCard/TanglerootFallsPlay"), "park" => select.EmberspringPlay.transform, _ => select.GlimmerchutePlay.transform };
        button.GetComponent<Button>().Press();
        // The target and the orientation are set by the press itself; the scene only appears after
        // stepping through the loading screen.
        Assert.Equal(scene, LoadManager.instance.sceneToLoad);
        Assert.Equal(landscape, LoadManager.isLandscape);
        game.StepUntilShown(scene);
        Assert.Equal(landscape, Mossden.Engine.Platform.Screen.width > Mossden.Engine.Platform.Screen.height);
    }

    [Fact]
    public void A_game_missing_from_the_game_table_shows_locked_with_a_warning()
    {
        // With no table entry there is no unlock flag to read, so the panel must fall back to
        // locked and must not throw.
        MiniGameModel.miniGames.Remove(MiniGameModel.GLIMMERCHUTE);
        select.ShowLevelSelect(true);
        Assert.True(select.GlimmerchuteLock.activeSelf);
        Assert.False(select.GlimmerchutePlay.activeSelf);
        Assert.Contains(game.host.logs, l => l.Contains("No mini-game 'glimmerchute'"));
    }

    [Fact]
    public void The_three_game_keys_are_in_the_game_table_and_the_first_game_is_open()
    {
        foreach (var info in MiniGameInfo.all) Assert.NotNull(MiniGameModel.GetMiniGame(info.key));
        Assert.True(MiniGameModel.GetMiniGame(MiniGameInfo.TanglerootFalls.key).unlocked);
    }
}
