/*
 * Starts the developer's level select scene directly and checks its clothing chooser. Open
 * launches the scene and waits until its buttons exist, and each test then works on the
 * LevelSelectEquip it returns. Choices end up in the static GameData ids, where -1 means that
 * nothing is worn.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Scenes;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames;

[Collection("Engine")]
public sealed class LevelSelectSceneTests : IDisposable
{
    /// <summary>
    /// An upright screen to begin with, so the wide shape seen later must come from the scene
    /// itself.
    /// </summary>
    private readonly GameHost game = new(width: 720, height: 1280);

    public void Dispose() => game.Dispose();

    private LevelSelectEquip Open()
    {
        Boot.Launch(LevelSelectScene.Name);
        game.host.Step();
        // Waits for the database and for an object called "none", because the tests search for the
        // chooser's buttons straight after this.
        game.StepUntil(() => LocalDB.initialized && GameObject.Find("none") != null, 2000);
        return EngineObject.FindObjectOfType<LevelSelectEquip>();
    }

    [Fact]
    public void The_developer_scene_lies_wide_and_its_chooser_buttons_write_the_clothing()
    {
        var chooser = Open();
        Assert.True(Screen.width > Screen.height);
        var hat = EngineObject.FindObjectsOfType<EquipData>().First(d => d.slotID == 0 && d.equipID >= 0);
        hat.GetComponent<Button>().Press();
        Assert.Equal(hat.equipID, GameData.currentHatId);
        var none = EngineObject.FindObjectsOfType<EquipData>().First(d => d.slotID == 2 && d.equipID == -1);
        // Puts on a tie first; otherwise -1 might already be there and the press would prove
        // nothing.
        GameData.currentTieId = 3;
        none.GetComponent<Button>().Press();
        Assert.Equal(-1, GameData.currentTieId);
        Assert.Empty(game.host.errors);
    }

    [Fact]
    public void A_toggle_while_the_chooser_slides_is_ignored_and_each_slide_ends_on_its_rest()
    {
        var chooser = Open();
        Assert.Equal(new Vector2(0, -400), chooser.equipTransform.anchoredPosition);
        chooser.ShowHideEquips();
        game.host.Step(5);
        Assert.True(chooser.locked);
        // This call comes mid-slide. Had it been accepted or queued, the chooser would not rest at
        // 400 with its lock released after 0.6 seconds.
        chooser.ShowHideEquips();
        game.host.StepSeconds(0.6f);
        Assert.False(chooser.locked);
        Assert.Equal(new Vector2(0, 400), chooser.equipTransform.anchoredPosition);
        chooser.ShowHideEquips();
        game.host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(0, -400), chooser.equipTransform.anchoredPosition);
    }

    [Theory]
    [InlineData(0, 7, 7, -1, -1)]
    [InlineData(1, 0, -1, 0, -1)]
    [InlineData(2, 11, -1, -1, 11)]
    [InlineData(3, 5, -1, -1, -1)]
    public void SetEquip_writes_the_slot_it_names(int slot, int id, int hat, int glasses, int tie)
    {
        var chooser = Open();
        // Clears the three ids so that a write to the wrong slot shows. Slot 3 must change none of
        // them, and id 0 is a real item.
        GameData.currentHatId = GameData.currentGlassesId = GameData.currentTieId = -1;
        chooser.SetEquip(slot, id);
        Assert.Equal((hat, glasses, tie), (GameData.currentHatId, GameData.currentGlassesId, GameData.currentTieId));
    }
}
