/*
 * Drives the static UserPrefsModel against a real `user_prefs` table and checks the members, the
 * stored row and the log. The constructor gives a test a freshly initialised DataFolder, and
 * Dispose throws it away again. Persistence is proved by a fixed order of calls: change the
 * members, Restart the folder, call LoadConst or LoadVar, then compare. The model is static, so
 * the tests share it and rely on both the fresh start and the "Engine" collection, whose tests
 * xUnit does not run in parallel with each other.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class UserPrefsModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each data row, so no row sees
    /// coins left by another.
    /// </summary>
    private readonly DataFolder _folder = new();

    public UserPrefsModelTests() => _folder.InitFresh();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reaches the balance by adding the difference from the current one. With both values between
    /// 0 and int.MaxValue the subtraction cannot overflow.
    /// </summary>
    private static void SetBalance(int balance) => UserPrefsModel.AddCoins(balance - UserPrefsModel.coins);

    /// <summary>
    /// The sums must saturate, not wrap: int.MaxValue - 5 plus int.MaxValue would come to -7 in 32
    /// bits, yet int.MaxValue is expected. Likewise 100 plus int.MinValue ends at 0.
    /// </summary>
    [Theory]
    [InlineData(200, -500, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(int.MaxValue - 5, int.MaxValue, int.MaxValue)]
    [InlineData(100, int.MinValue, 0)]
    [InlineData(0, 2500, 2500)]
    public void CoinsStayWithinTheirRange(int balance, int amount, int expected)
    {
        SetBalance(balance);
        Assert.Equal(expected, UserPrefsModel.AddCoins(amount));
        Assert.Equal(expected, UserPrefsModel.coins);
        // Queried without a restart or a save call, so AddCoins itself has to write the row. The
        // one-element list also proves the table holds a single row.
        Assert.Equal([expected.ToString()], _folder.Query("SELECT `coins` FROM `user_prefs`"));
    }

    [Fact]
    public void EarnedCoinsFeedTheFourCoinAchievements()
    {
        // The values are percentages of each goal: 2500 is 50% of 5000, 25% of 10000, 10% of 25000
        // and 5% of 50000.
        UserPrefsModel.AddCoins(2500);
        Assert.Equal(50, AchievementsManager.GetVal("FiveKCoins"));
        Assert.Equal(25, AchievementsManager.GetVal("TenKCoins"));
        Assert.Equal(10, AchievementsManager.GetVal("TwentyFiveKCoins"));
        Assert.Equal(5, AchievementsManager.GetVal("FiftyKCoins"));

        // The earned total is now 7500, which is 150% of 5000 and is capped at 100, and 75% of
        // 10000.
        UserPrefsModel.AddCoins(5000);
        Assert.Equal(100, AchievementsManager.GetVal("FiveKCoins"));
        Assert.Equal(75, AchievementsManager.GetVal("TenKCoins"));

        // Cleared so that the two log checks see only the next call. An achievement already at 100
        // must not be set again, while an unfinished one still is.
        _folder.log.Clear();
        UserPrefsModel.AddCoins(50);
        Assert.False(_folder.Logged("Setting value of 'FiveKCoins'"));
        Assert.True(_folder.Logged("Setting value of 'TenKCoins'"));
        Assert.Equal(100, AchievementsManager.GetVal("FiveKCoins"));
    }

    [Fact]
    public void SpendingTouchesNoAchievement()
    {
        UserPrefsModel.AddCoins(-500);
        Assert.All(AchievementsManager.Ids, id => Assert.Equal(0, AchievementsManager.GetVal(id)));
        Assert.False(_folder.Logged("Setting value of"));
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void VolumesAreClampedAndSaved(float set, float stored)
    {
        UserPrefsModel.volumeFX = set;
        UserPrefsModel.volumeMusic = set;
        Assert.Equal(stored, UserPrefsModel.volumeFX);
        Assert.Equal(stored, UserPrefsModel.volumeMusic);
        // The restart makes LoadVar fetch the volumes from storage. The comparison then allows for
        // rounding at five decimals, because the floats have been through the database.
        _folder.Restart();
        UserPrefsModel.LoadVar();
        Assert.Equal(stored, UserPrefsModel.volumeFX, 5);
        Assert.Equal(stored, UserPrefsModel.volumeMusic, 5);
    }

    /// <summary>
    /// Stages 0 and 8 stand on the active side, 9 is the info stage alone, and at 10 both flags are
    /// off.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(8, true, false)]
    [InlineData(9, false, true)]
    [InlineData(10, false, false)]
    public void TutorialStages(int stage, bool active, bool info)
    {
        UserPrefsModel.tutorialStage = stage;
        Assert.Equal(active, UserPrefsModel.TutorialActive);
        Assert.Equal(info, UserPrefsModel.InfoTutorial);
    }

    /// <summary>
    /// Only a null scene falls back to "Floor1"; an empty string is an answer and is passed
    /// through.
    /// </summary>
    [Theory]
    [InlineData("", null, "Floor1")]
    [InlineData("pip", null, "Floor1")]
    [InlineData("pip", "", "")]
    [InlineData("pip", "Floor3", "Floor3")]
    public void ActiveSceneFollowsTheActiveSlug(string active, string slugScene, string expected)
    {
        // The lookup knows only "pip", so the row with an empty active name gets null from it.
        UserPrefsModel.actorScene = name => name == "pip" ? slugScene : null;
        UserPrefsModel.activeActor = active;
        Assert.Equal(expected, UserPrefsModel.activeScene);
    }

    [Fact]
    public void EveryMemberSurvivesARestart()
    {
        UserPrefsModel.activeActor = "pip";
        UserPrefsModel.tutorialStage = 4;
        UserPrefsModel.missionGroup = 3;
        UserPrefsModel.newMissions = true;
        UserPrefsModel.newItems = true;
        UserPrefsModel.nicknameUsed = true;
        UserPrefsModel.boredUsed = true;
        UserPrefsModel.photoPath = "/home/kid/Pictures/slug.png";
        UserPrefsModel.UpdateLastChest();
        // Taken before the restart, while the time still has its fractions of a second.
        var chest = UserPrefsModel.lastChest;

        _folder.Restart();
        UserPrefsModel.LoadConst();
        UserPrefsModel.LoadVar();

        Assert.Equal("pip", UserPrefsModel.activeActor);
        Assert.Equal(4, UserPrefsModel.tutorialStage);
        Assert.Equal(3, UserPrefsModel.missionGroup);
        Assert.True(UserPrefsModel.newMissions && UserPrefsModel.newItems && UserPrefsModel.nicknameUsed && UserPrefsModel.boredUsed);
        Assert.Equal("/home/kid/Pictures/slug.png", UserPrefsModel.photoPath);
        Assert.Equal("010300", UserPrefsModel.version);
        // The stored time keeps whole seconds, so the expected value drops the remainder: a chest
        // opened at 12:00:05.7 comes back as 12:00:05.0.
        Assert.Equal(chest.AddTicks(-(chest.Ticks % TimeSpan.TicksPerSecond)), UserPrefsModel.lastChest);
        Assert.True(_folder.Logged("[UserPrefsModel] Last chest time is " + LocalDB.FormatDate(UserPrefsModel.lastChest)));
    }

    [Fact]
    public void ResetKeepsVolumesNicknameChestPictureAndVersion()
    {
        // Both the kept and the cleared members are first given values that differ from what a
        // reset leaves, so neither group can pass by accident.
        UserPrefsModel.volumeFX = 0.3f;
        UserPrefsModel.volumeMusic = 0.6f;
        UserPrefsModel.nicknameUsed = true;
        UserPrefsModel.photoPath = "pic.png";
        UserPrefsModel.UpdateLastChest();
        var chest = UserPrefsModel.lastChest;
        UserPrefsModel.activeActor = "pip";
        UserPrefsModel.AddCoins(900);
        UserPrefsModel.missionGroup = 2;
        UserPrefsModel.tutorialStage = 9;
        UserPrefsModel.newMissions = UserPrefsModel.newItems = UserPrefsModel.boredUsed = true;

        UserPrefsModel.ResetData();

        Assert.Equal("", UserPrefsModel.activeActor);
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(0, UserPrefsModel.missionGroup);
        Assert.Equal(0, UserPrefsModel.tutorialStage);
        Assert.False(UserPrefsModel.newMissions || UserPrefsModel.newItems || UserPrefsModel.boredUsed);
        Assert.Equal(0.3f, UserPrefsModel.volumeFX);
        Assert.Equal(0.6f, UserPrefsModel.volumeMusic);
        Assert.True(UserPrefsModel.nicknameUsed);
        Assert.Equal("pic.png", UserPrefsModel.photoPath);
        // Compared with its full fraction of a second, since nothing has been reloaded from the
        // table here.
        Assert.Equal(chest, UserPrefsModel.lastChest);
        Assert.Equal("010300", UserPrefsModel.version);
        // A reset leaves 0 coins, not the 300 of a new player, and the row must say so too.
        Assert.Equal(["0"], _folder.Query("SELECT `coins` FROM `user_prefs`"));
    }

    [Fact]
    public void AnUnreadableChestTimeReadsAsTheEarliestDate()
    {
        // Written straight to the table, behind the model's back; the model meets the bad text
        // only when LoadVar runs after the restart.
        _folder.Exec("UPDATE `user_prefs` SET `last_chest_date` = '31/31/31 nonsense'");
        _folder.Restart();
        UserPrefsModel.LoadVar();
        Assert.Equal(DateTime.MinValue, UserPrefsModel.lastChest);
        Assert.True(_folder.Logged("[UserPrefsModel] Could not read date '31/31/31 nonsense'"));
    }

    [Fact]
    public void AnEmptyPlayerTableKeepsTheNewPlayerValues()
    {
        _folder.Exec("DELETE FROM `user_prefs`");
        _folder.Restart();
        UserPrefsModel.LoadConst();
        UserPrefsModel.LoadVar();
        Assert.False(UserPrefsModel.hasRecord);
        Assert.Equal(300, UserPrefsModel.coins);
        Assert.Equal("010300", UserPrefsModel.version);
        // With no row to update, this call has to create one from the values in memory, which is
        // why the query now finds 300 coins.
        UserPrefsModel.UpdateVersion();
        Assert.Equal(["300"], _folder.Query("SELECT `coins` FROM `user_prefs`"));
    }
}
