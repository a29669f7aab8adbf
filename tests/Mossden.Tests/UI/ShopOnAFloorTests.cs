/*
 * Plays the shop on a loaded floor: one test opens it, picks the props tab and buys a prop by
 * screen taps, the other checks that the HUD buttons return to their exact places after the shop
 * closes. Both run a whole game in GameHost and wait for the cover scene before they set the
 * tutorial stage and load Floor1.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class ShopOnAFloorTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    private void Tap(GameObject go)
    {
        // The tap goes to a screen point worked out from the object's world position, so the
        // target is found by where it stands. The three steps let the game handle the tap before
        // the caller asserts.
        var p = Camera.main.WorldToScreenPoint(go.transform.position);
        game.host.Tap(new Vector2(p.X, p.Y));
        game.host.Step(3);
    }

    [Fact]
    public void A_finger_opens_the_shop_picks_a_tab_and_buys_a_prop_on_a_real_floor()
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        // Set before the load, because the floor picks its tutorial step as it starts; at 10 no
        // tutorial runs to block the buttons.
        UserPrefsModel.tutorialStage = 10;
        LoadManager.LoadLevel("Floor1", true, true);
        game.StepUntilShown("Floor1");
        game.host.Step(5);
        var ui = UIController.instance;
        var shop = ui.shopController;
        Assert.False(shop.gameObject.activeSelf);

        Tap(ui.shopBTN);
        game.host.Step(20);
        Assert.True(shop.open);
        Tap(shop.propsTab.gameObject);
        Assert.Equal("PropsTab", shop.currentTabOpen);

        var row = shop.listElements[0];
        var prop = PropModel.GetProp(row.gameObject.name);
        Assert.False(prop.present);
        int coins = UserPrefsModel.coins;
        Tap(row.purchaseButton.gameObject);
        Assert.True(prop.present);
        Assert.Equal(coins - prop.price, UserPrefsModel.coins);
        // The flag is down right after the purchase, while the object gets 30 more steps to close
        // before it must be inactive.
        Assert.False(ui.shopOpen);
        game.host.Step(30);
        Assert.False(shop.gameObject.activeSelf);
        Assert.Empty(game.host.errors);
    }

    [Fact]
    public void The_hud_buttons_slide_back_to_their_corners_once_the_canvas_has_the_views_size()
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        UserPrefsModel.tutorialStage = 10;
        LoadManager.LoadLevel("Floor1", true, true);
        game.StepUntilShown("Floor1");
        game.host.Step(5);
        var ui = UIController.instance;
        var buttons = new[] { ui.shopBTN, ui.slugBTN, ui.missionsBTN, ui.homeBTN, ui.coinsBTN };
        var corners = buttons.Select(b => b.transform.position).ToArray();

        ui.ShopOpen();
        game.host.Step(30);
        // Only shopBTN and slugBTN must have moved; IndexOf pairs each with its own saved corner.
        Assert.All(buttons.Take(2), b => Assert.NotEqual(corners[Array.IndexOf(buttons, b)], b.transform.position));
        ui.ShopClose();
        game.host.Step(30);

        Assert.Equal(corners, buttons.Select(b => b.transform.position));
    }
}
