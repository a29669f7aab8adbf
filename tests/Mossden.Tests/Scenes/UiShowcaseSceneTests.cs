/*
 * Drives the UI showcase scene with taps, drags and typed text, and checks what its widgets
 * report. Each test gets its own host from Start and finds the widgets by type, but touches them
 * at fixed canvas points. At turns those points from y down to y up, so (450, 160) becomes (450,
 * 1120); a change to the scene's layout means new points here.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Scenes;

namespace Mossden.Tests.Scenes;

[Collection("Engine")]
public class UiShowcaseSceneTests
{
    /// <summary>Screen point (y up) of a canvas point measured from the top-left.</summary>
    private static Vector2 At(float x, float yFromTop) => new(x, 1280 - yFromTop);

    private static TestHost Start()
    {
        // The scene has to be registered before LoadScene can find it by name.
        var host = TestHost.Start(register: () => SceneManager.Register(UiShowcaseScene.Name, UiShowcaseScene.Build));
        host.LoadScene(UiShowcaseScene.Name);
        host.Step(2);
        return host;
    }

    [Fact]
    public void TheNameFieldTakesTypingAndReportsTheEnteredName()
    {
        using var host = Start();
        var field = host.FindObjectOfType<InputField>();
        host.Tap(At(450, 160));
        Assert.True(field.isFocused);
        host.backend.Text("pip");
        host.Step();
        host.PressKey(Mossden.Engine.Inputs.KeyCode.Return);
        host.Step(2);
        // The text was typed in lower case, so the capital shows that the entry is tidied before
        // it is reported.
        Assert.Equal("Pip", field.text);
        Assert.Equal("Nickname set to Pip", host.FindObjectOfType<UiShowcase>().status.text);
    }

    [Fact]
    public void TheListScrollsByDragAndItsRowsReportTaps()
    {
        using var host = Start();
        var list = host.FindObjectOfType<ScrollRect>();
        var showcase = host.FindObjectOfType<UiShowcase>();
        host.Tap(At(150, 422));
        Assert.Equal("Tapped Mossy", showcase.status.text);
        host.Drag(At(150, 900), At(150, 500), frames: 10);
        // The finger climbs 400 units, from 900 to 500 below the top; the list must follow by more
        // than 300, and the exact travel is left open.
        Assert.True(list.content.anchoredPosition.Y > 300);
    }

    [Fact]
    public void TheDeveloperWindowAddsRowsAndMovesByItsTitle()
    {
        using var host = Start();
        var tools = host.FindObjectOfType<UiShowcaseTools>();
        var showcase = host.FindObjectOfType<UiShowcase>();
        int rows = showcase.rowCount;
        host.Tap(At(425, 270));
        Assert.Equal(rows + 1, showcase.rowCount);
        var before = tools.windowRect;
        host.Drag(At(540, 180), At(340, 680), frames: 10);
        host.Step();
        // The window's position counts y downwards: the finger goes 200 left and 500 down, and the
        // window follows by exactly that.
        Assert.Equal(before.position + new Vector2(-200, 500), tools.windowRect.position);
    }
}
