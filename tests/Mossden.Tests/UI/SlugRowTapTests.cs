/*
 * Checks what a tap on a slug's row in the list does, depending on where the slug lives, whether
 * the room holds it and the tutorial stage. Each case builds its own MenuFloor, brings the
 * ActorModel entry and the room into line, then calls SpawnSlug on the row. A pan or a spawn
 * closes the list, and a tap that does nothing leaves it open.
 */
using Mossden.Data;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class SlugRowTapTests
{
    /// <summary>Where the row's slug lives, whether the room holds it, and what a tap does.</summary>
    [Theory]
    [InlineData("here", true, "pan")]
    [InlineData("here", false, "spawn")]   // a full room left it out: it comes in instead of a pan to nothing
    [InlineData("Floor2", false, "spawn")]
    [InlineData("", false, "spawn")]
    [InlineData("away", false, "nothing")]
    public void A_row_tap_pans_or_brings_the_slug_in(string where, bool inRoom, string outcome)
    {
        using var floor = new MenuFloor();
        var room = floor.room;
        var list = floor.ui.slugScroller;
        var slug = ActorModel.GetActor("Webbin");
        // The word here becomes the loaded room's name and other values are used as they are, but
        // away sets onMission and leaves the scene alone.
        if (where == "away") slug.onMission = true;
        else slug.scene = where == "here" ? room.sceneName : where;
        if (inRoom && room.GetSlug("Webbin") == null) room.SpawnActor("Webbin", false, false, false);
        if (!inRoom && room.GetSlug("Webbin") is { } there) room.RemoveSlug("Webbin");
        // Set again after the spawn or removal, so the slug belongs to this room whatever those
        // calls did to its scene.
        if (where == "here") slug.scene = room.sceneName;
        floor.ui.SlugButtonTap(false);
        var row = list.listElements.First(r => r.name == "Webbin");
        Assert.Equal(where == "away" ? 0.5f : 1f, row.slugImage.color.a);
        // Counted before the tap, because a pan must not add a second copy of the slug.
        int before = room.slugList.Count;
        row.SpawnSlug();
        floor.Step();
        switch (outcome)
        {
            case "pan":
                Assert.Equal(before, room.slugList.Count);
                Assert.False(floor.ui.slugSelectOpen);
                break;
            case "spawn":
                Assert.NotNull(room.GetSlug("Webbin"));
                Assert.False(floor.ui.slugSelectOpen);
                break;
            default:
                Assert.Null(room.GetSlug("Webbin"));
                Assert.True(floor.ui.slugSelectOpen);
                break;
        }
    }

    [Fact]
    public void During_the_tutorial_only_fizzwick_answers_and_no_card_opens()
    {
        using var floor = new MenuFloor(before: () => UserPrefsModel.tutorialStage = 0);
        var list = floor.ui.slugScroller;
        floor.ui.SlugSelectOpen(false);
        var webbin = list.listElements.First(r => r.name == "Webbin");
        webbin.SpawnSlug();
        Assert.Null(floor.room.GetSlug("Webbin"));
        webbin.ShowInfoPanel();
        Assert.False(floor.ui.infoPopup.open);
    }
}
