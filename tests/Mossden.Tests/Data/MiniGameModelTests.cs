/*
 * Checks how mini-games are unlocked, announced, stored and reset, and how unlocking ties in with
 * achievements. The constructor loads the models and then subscribes to the static unlock event,
 * so `_changed` holds changes made by a test and not those of that first load. Tests that need
 * stored state call Restart and InitFresh again, which reads the same player data back.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class MiniGameModelTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly List<string> _changed = new();

    public MiniGameModelTests()
    {
        _folder.InitFresh();
        MiniGameModel.onMiniGameUnlocked += g => _changed.Add(g.miniGameName + ":" + g.unlocked);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void SettingTheSameFlagSavesNothingAndRaisesNothing()
    {
        var falls = MiniGameModel.GetMiniGame("tanglerootFalls");
        // This game is already open after a fresh start, so setting true is no change: no event
        // and no row.
        falls.SetUnlocked(true);
        Assert.Empty(_changed);
        Assert.Empty(_folder.Query("SELECT `minigame_id` FROM `minigame`"));
    }

    [Theory]
    [InlineData("glimmerchute", "UnlockedGlimmerchute", "UnlockedEmberspring")]
    [InlineData("emberspringPark", "UnlockedEmberspring", "UnlockedGlimmerchute")]
    public void UnlockingCompletesItsAchievementAndLasts(string game, string achievement, string other)
    {
        MiniGameModel.Unlock(game);
        Assert.Equal([game + ":True"], _changed);
        Assert.True(AchievementsManager.IsComplete(achievement));
        Assert.False(AchievementsManager.IsComplete(other));

        // InitFresh after Restart keeps the player rows, so the unlock must come from storage.
        _folder.Restart();
        _folder.InitFresh();
        Assert.True(MiniGameModel.IsUnlocked(game));
        MiniGameModel.GetMiniGame(game).SetUnlocked(false);
        // One row after two saves shows that the second save replaced the stored flag instead of
        // adding a row.
        Assert.Single(_folder.Query("SELECT `minigame_id` FROM `minigame`"));
    }

    [Fact]
    public void APlayerFileWithTheLavaParkOpenCompletesItsAchievementAtLoad()
    {
        // The row bypasses Unlock, so only the load itself can complete the achievement.
        _folder.Exec("INSERT INTO `minigame` (`minigame_id`, `unlocked`) VALUES (" + MiniGameModel.GetMiniGame("emberspringPark").id + ", 1)");
        _folder.Restart();
        _folder.InitFresh();
        Assert.True(AchievementsManager.IsComplete("UnlockedEmberspring"));
    }

    [Fact]
    public void ResetLocksAllButTheFirstAndAnnouncesEachLock()
    {
        MiniGameModel.Unlock("glimmerchute");
        _changed.Clear();
        MiniGameModel.ResetData();
        Assert.True(MiniGameModel.IsUnlocked("tanglerootFalls"));
        Assert.False(MiniGameModel.IsUnlocked("glimmerchute"));
        // The first game stays open and the lava park was locked already, so just one lock is
        // announced.
        Assert.Equal(["glimmerchute:False"], _changed);
        Assert.True(AchievementsManager.IsComplete("UnlockedGlimmerchute"));
    }

    [Fact]
    public void UnknownNamesAndIds()
    {
        MiniGameModel.Unlock("bumperCars");
        Assert.False(MiniGameModel.IsUnlocked("bumperCars"));
        Assert.Null(MiniGameModel.GetMiniGame(-1));
        var slide = MiniGameModel.GetMiniGame("glimmerchute");
        Assert.Same(slide, MiniGameModel.GetMiniGame(slide.id));
    }
}
