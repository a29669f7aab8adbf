/*
 * Checks the unlocking of areas: the flag in memory, its row in the player file, the event, and
 * the achievement tied to a room. The constructor loads the tables and records the name of each
 * announced area in `_unlocked`, which tests compare in order. Tests also edit the player file
 * directly and reload, to separate what the model holds from what is stored.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class AreaModelTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly List<string> _unlocked = new();

    public AreaModelTests()
    {
        _folder.InitFresh();
        AreaModel.onAreaUnlocked += a => _unlocked.Add(a.areaName);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Gives null for an area that has no row yet, and throws if there is more than one, so it also
    /// guards against duplicates.
    /// </summary>
    private string StoredFlag(string name) =>
        _folder.Query("SELECT `unlocked` FROM `area` WHERE `area_id` = " + AreaModel.GetArea(name).id).SingleOrDefault();

    [Theory]
    [InlineData("bedroom", "UnlockedBedroom")]
    [InlineData("kitchen", "UnlockedKitchen")]
    [InlineData("bathroom", "UnlockedBathroom")]
    [InlineData("gym", "UnlockedGym")]
    [InlineData("study", "UnlockedStudy")]
    [InlineData("jamroom", "UnlockedJamroom")]
    public void UnlockingARoomSavesAnnouncesAndCompletesItsAchievement(string area, string achievement)
    {
        AreaModel.Unlock(area);
        Assert.True(AreaModel.IsUnlocked(area));
        Assert.Equal("1", StoredFlag(area));
        Assert.Equal([area], _unlocked);
        Assert.True(AchievementsManager.IsComplete(achievement));
    }

    [Fact]
    public void UnlockingAnOpenAreaSavesAndAnnouncesAgain()
    {
        AreaModel.Unlock("gym");
        // Clears the stored flag behind the model's back, so the "1" below can come only from a
        // second save. The single row shows that saving replaces the old one.
        _folder.Exec("UPDATE `area` SET `unlocked` = 0");
        AreaModel.Unlock("gym");
        Assert.Equal(["gym", "gym"], _unlocked);
        Assert.Equal("1", StoredFlag("gym"));
        Assert.Single(_folder.Query("SELECT `area_id` FROM `area`"));
    }

    /// <summary>
    /// Unknown names and null count as locked, and trying to unlock one raises no event.
    /// </summary>
    [Fact]
    public void ANameThatIsNotAnAreaIsLockedAndCannotBeUnlocked()
    {
        AreaModel.Unlock("attic");
        Assert.False(AreaModel.IsUnlocked("attic"));
        Assert.False(AreaModel.IsUnlocked(null));
        Assert.Empty(_unlocked);
        Assert.Null(AreaModel.GetArea(999));
    }

    [Fact]
    public void ResetLocksAllButTheFirstArea()
    {
        foreach (var name in AreaModel.areas.Keys.ToList()) AreaModel.Unlock(name);
        _unlocked.Clear();

        AreaModel.ResetData();

        Assert.True(AreaModel.IsUnlocked("lounge"));
        Assert.All(AreaModel.areas.Values.Skip(1), a => Assert.False(a.unlocked));
        // The event is also raised for areas the reset locks, so a handler must check `unlocked`
        // and not trust the event's name. The first area stays open and is not announced.
        Assert.Equal(AreaModel.areas.Keys.Skip(1), _unlocked);
        Assert.Equal(["1", "0", "0", "0", "0", "0", "0"], _folder.Query("SELECT `unlocked` FROM `area` ORDER BY `area_id`"));
        // Achievements are not taken back when the rooms are locked again.
        Assert.True(AchievementsManager.IsComplete("UnlockedJamroom"));
    }

    /// <summary>
    /// With `true` only the unlocked areas are listed, with `false` all of the scene's areas. A
    /// scene without areas gives an empty list, not null.
    /// </summary>
    [Fact]
    public void GetAreasListsAScenesAreasLockedOrNot()
    {
        AreaModel.Unlock("gym");
        Assert.Equal(["kitchen", "bathroom", "gym"], AreaModel.GetAreas("Floor2", false).Select(a => a.areaName));
        Assert.Equal(["gym"], AreaModel.GetAreas("Floor2", true).Select(a => a.areaName));
        Assert.Empty(AreaModel.GetAreas("Floor9", false));
    }

    [Fact]
    public void RoomsUnlockedInThePlayerFileCompleteTheirAchievementsAtLoad()
    {
        // Writing the row directly bypasses `Unlock`, so the achievement can be completed only by
        // the load that follows.
        _folder.Exec("INSERT INTO `area` (`area_id`, `unlocked`) VALUES (" + AreaModel.GetArea("study").id + ", 1)");
        _folder.Restart();
        _folder.InitFresh();
        Assert.True(AreaModel.IsUnlocked("study"));
        Assert.True(AchievementsManager.IsComplete("UnlockedStudy"));
        Assert.False(AchievementsManager.IsComplete("UnlockedGym"));
    }

    [Fact]
    public void AnUnlockSurvivesARestart()
    {
        AreaModel.Unlock("bathroom");
        _folder.Restart();
        // The player file survives the restart, and `InitFresh` loads it again without clearing
        // it.
        _folder.InitFresh();
        Assert.True(AreaModel.IsUnlocked("bathroom"));
        // Saving an area that was loaded from the file must update its row; a second one would
        // leave two answers for the same area.
        AreaModel.GetArea("bathroom").SetUnlocked(false);
        Assert.Single(_folder.Query("SELECT `area_id` FROM `area`"));
    }
}
