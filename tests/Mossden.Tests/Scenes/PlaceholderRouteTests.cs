/*
 * Walks a single game from the title through floors and two mini games and back out, using one tap
 * and then key presses, and checks on the way which way round the screen is. The one GameHost
 * carries the state throughout, so each step relies on the scene that the step before it reached.
 */
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Tests.Core;

namespace Mossden.Tests.Scenes;

[Collection("Engine")]
public sealed class PlaceholderRouteTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Steps two frames so the key press is taken in, then keeps stepping until the named scene
    /// shows.
    /// </summary>
    private void Press(KeyCode key, string arrivesIn)
    {
        game.host.PressKey(key);
        game.host.Step(2);
        game.StepUntilShown(arrivesIn);
    }

    [Fact]
    public void From_the_title_through_a_floor_and_a_runner_and_back_out_of_the_game()
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 2000);

        var play = GameObject.Find("PlayButton");
        game.host.Tap(Mossden.Tests.UI.TitleScreen.Centre(play));
        game.StepUntilShown("Floor1");
        Assert.True(Screen.width > Screen.height);

        Press(KeyCode.Alpha3, "Floor3");
        Press(KeyCode.F, "TanglerootFalls");
        Assert.True(Screen.width < Screen.height);
        Assert.False(LoadManager.isLandscape);

        // The back key leaves the runner for the active slug's own floor.
        Press(KeyCode.Escape, Mossden.MiniGames.TanglerootFallsLevel.ReturnScene());
        Assert.True(Screen.width > Screen.height);
        Press(KeyCode.Alpha3, "Floor3");

        Press(KeyCode.G, "Glimmerchute");
        Assert.True(Screen.width > Screen.height);
        Press(KeyCode.Escape, "Floor3");

        Press(KeyCode.Escape, "CoverScene");
        // With no back listener left over from the scenes visited, the next Escape has nothing to
        // return to and becomes a request to quit.
        Assert.Equal(0, LoadManager.backListenerCount);
        game.host.PressKey(KeyCode.Escape);
        game.host.Step(2);
        Assert.True(EngineLoop.isQuitRequested);
        Assert.Empty(game.host.errors);
    }
}
