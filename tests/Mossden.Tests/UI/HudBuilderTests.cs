/*
 * Runs the real scenes from the title to a floor and checks the HUD built there. ToFloor does the
 * loading, and ScreenPointOf turns an object's place into the screen point that a simulated finger
 * taps. The tests cover opening and closing a menu by touch, leaving for the title, the canvas
 * following the camera, and the portrait of each loaded slug.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Tests.Core;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class HudBuilderTests : IDisposable
{
    private readonly GameHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The stage is set after the title has come up and before the floor loads, so the floor starts
    /// with the tutorial behind it. The last five frames let the new scene settle before anything
    /// is tapped.
    /// </summary>
    private void ToFloor(string floor)
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        UserPrefsModel.tutorialStage = 10;
        LoadManager.LoadLevel(floor, true, true);
        game.StepUntilShown(floor);
        game.host.Step(5);
    }

    private Vector2 ScreenPointOf(GameObject go)
    {
        var p = Camera.main.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Theory]
    [InlineData("Floor1")]
    [InlineData("Floor3")]
    public void Every_floor_has_its_hud_and_a_finger_opens_and_closes_its_menus(string floor)
    {
        ToFloor(floor);
        var ui = UIController.instance;
        Assert.True(ui.IsAlive());

        game.host.Tap(ScreenPointOf(ui.shopBTN));
        game.host.Step(20);
        Assert.True(ui.shopOpen);
        Assert.Equal(new[] { "shop" }, ui.openUI);

        // A tap on the dark background away from the panel closes the shop.
        game.host.Tap(new Vector2(Mossden.Engine.Platform.Screen.width * 0.8f, Mossden.Engine.Platform.Screen.height * 0.5f));
        game.host.Step(20);
        Assert.False(ui.shopOpen);
        Assert.Equal(0, ui.DisplayedUI());
        Assert.Empty(game.host.errors);
    }

    [Fact]
    public void The_home_button_goes_back_to_the_title()
    {
        ToFloor("Floor2");
        game.host.Tap(ScreenPointOf(UIController.instance.homeBTN));
        game.StepUntilShown("CoverScene");
        Assert.Equal("CoverScene", game.activeScene);
        // The static reference may still be set after the scene has gone, so the test asks whether
        // the object is alive.
        Assert.False(UIController.instance.IsAlive());
    }

    [Fact]
    public void The_hud_follows_the_room_camera_at_a_hundred_ui_units_per_world_unit()
    {
        ToFloor("Floor1");
        var ui = UIController.instance;
        var cam = Camera.main;
        cam.transform.position += new Vector3(4.5f, 0, 0);
        game.host.Step();
        var canvas = (Mossden.Engine.UI.RectTransform)ui.transform;
        Assert.Equal(cam.transform.position.X, canvas.position.X, 3);
        // The camera's orthographic size is half the view height, so 100 units per world unit
        // makes 200 times the size; a size of 3.6 gives 720.
        Assert.Equal(cam.orthographicSize * 200f, canvas.sizeDelta.Y, 0);
        // A button keeps its place on the screen.
        var before = ScreenPointOf(ui.homeBTN);
        cam.transform.position += new Vector3(-2f, 0, 0);
        game.host.Step();
        Assert.Equal(before.X, ScreenPointOf(ui.homeBTN).X, 1);
    }

    [Fact]
    public void Every_shipped_slug_has_a_painted_portrait()
    {
        ToFloor("Floor1");
        // Without this check an empty actor table would let the loop pass without testing a
        // portrait.
        Assert.NotEmpty(ActorModel.actors);
        foreach (var actor in ActorModel.actors.Values)
        {
            var sprite = SpriteLibrary.TryLoad(HudArt.SlugPortraits + actor.actorName);
            Assert.NotNull(sprite);
            Assert.Equal(actor.actorName, sprite.name);
        }
        // An unknown name must give null; a fallback picture here would hide a missing portrait.
        Assert.Null(SpriteLibrary.TryLoad(HudArt.SlugPortraits + "NoSuchSlug"));
    }
}
