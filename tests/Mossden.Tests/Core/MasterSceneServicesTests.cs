/*
 * Starts the game from its first scene up to the title and checks that the developer console and
 * the bundle manager exist by then and survive a further scene load.
 */
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using DevConsole = Mossden.Core.DevTools.Console;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public class MasterSceneServicesTests
{
    [Fact]
    public void TheConsoleAndTheBundleManagerComeWithTheMasterSceneAndOutliveLaterScenes()
    {
        using var game = new GameHost();
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 2000);

        var console = game.host.FindObjectOfType<DevConsole>();
        Assert.True(console.IsAlive());
        Assert.True(BundleManager.instance.IsAlive());
        Assert.True(BundleManager.instance.isReady);

        SceneManager.LoadScene("LoadingTransitionScene");
        game.host.Step(2);
        Assert.True(console.IsAlive());
        Assert.True(BundleManager.instance.IsAlive());

        // Opening the console after the scene change shows that it still receives keys, and the
        // manifest line that it has kept its earlier entries.
        game.host.PressKey(KeyCode.BackQuote);
        game.host.Step(2);
        Assert.True(console.show);
        Assert.Contains(console.entries, e => e.message == "Manifest loaded successfully");
        Assert.Empty(game.host.errors);
    }
}
