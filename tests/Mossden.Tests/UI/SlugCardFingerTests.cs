/*
 * Goes from the slug list to the info card by taps alone: the list button, Fizzwick's info button,
 * then the slug drawn on the card. The steps after a tap let the next screen appear before it is
 * hit.
 */
using Mossden.Data;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class SlugCardFingerTests : IDisposable
{
    private readonly MenuFloor floor = new();

    public void Dispose() => floor.Dispose();

    [Fact]
    public void A_finger_opens_the_list_then_a_card_and_taps_the_slug_on_it()
    {
        var ui = floor.ui;
        floor.Tap(ui.slugBTN);
        floor.Step(30);
        Assert.True(ui.slugSelectOpen);
        var row = floor.Row("Fizzwick");
        Assert.True(row.infoButton.activeInHierarchy);
        floor.Tap(row.infoButton);
        floor.Step(5);
        Assert.Equal(new string[0], floor.game.host.errors);
        Assert.True(ui.infoPopup.open);
        Assert.Equal("Fizzwick", ui.infoPopup.currSlugName);
        // Screens are listed in opening order, so the card comes after the list.
        Assert.Equal(new[] { "slugSelect", "info" }, ui.openUI);

        floor.Tap(ui.infoPopup.skeletonAnimation.gameObject);
        Assert.Equal("ducking01", ui.infoPopup.skeletonAnimation.state.GetCurrent(0).Animation.Name);
        Assert.Empty(floor.game.host.errors);
    }
}
