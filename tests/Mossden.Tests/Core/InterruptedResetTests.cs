/*
 * Starts the title screen twice on one data folder to act out a reset that was cut off. The first
 * start makes progress, marks the reset as pending and runs some of its steps; the second must
 * notice the mark, finish the job and clear it. MakeProgress and AssertNewPlayer mirror each
 * other, so a value added to one belongs in the other too.
 */
using Mossden.Data;
using Mossden.Engine.Platform;
using Mossden.Tests.UI;

namespace Mossden.Tests.Core;

/// <summary>A data reset cut off at any step is finished by the next start, before anything is unlocked.</summary>
[Collection("Engine")]
public sealed class InterruptedResetTests : IDisposable
{
    /// <summary>
    /// The folder is chosen here and not by the host, because it has to outlive the first start;
    /// Dispose removes it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mossden-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }

    /// <summary>A player with coins, a later tutorial stage, a spare room, a slug on a floor and an achievement.</summary>
    private static void MakeProgress()
    {
        UserPrefsModel.AddCoins(4000);
        UserPrefsModel.tutorialStage = 7;
        AreaModel.Unlock("gym");
        var slug = ActorModel.actors.Values.First();
        // AssertNewPlayer looks at the first actor again, so the change has to be made to that
        // one.
        slug.scene = "Floor2";
        UserPrefsModel.activeActor = slug.actorName;
        AchievementsManager.SetComplete("CompletedTutorial");
    }

    private static void AssertNewPlayer()
    {
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(0, UserPrefsModel.tutorialStage);
        Assert.Equal("", UserPrefsModel.activeActor);
        Assert.False(AreaModel.IsUnlocked("gym"));
        // The lounge belongs to a new player, so the reset must leave it unlocked while it locks
        // the gym.
        Assert.True(AreaModel.IsUnlocked("lounge"));
        Assert.Equal("", ActorModel.actors.Values.First().scene);
        Assert.Equal(0, AchievementsManager.GetVal("CompletedTutorial"));
        Assert.False(Prefs.HasKey(PlayerDataReset.PENDING_KEY));
    }

    /// <summary>
    /// The number is how many steps ran before the cut: 0 means only the mark was set, and 3 means
    /// steps 0, 1 and 2 were done.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void The_next_start_finishes_a_reset_cut_after_any_step(int stepsDone)
    {
        // The block disposes the first game before the second one starts, so the second knows only
        // what reached the disk.
        using (var first = new TitleScreen(dir))
        {
            MakeProgress();
            PlayerDataReset.Begin();
            for (int i = 0; i < stepsDone; i++) PlayerDataReset.RunStep(i);
        }
        // The mark must be in the saved file itself, as that is all the next start can go by.
        Assert.Contains("\"" + PlayerDataReset.PENDING_KEY + "\"", File.ReadAllText(Path.Combine(dir, Prefs.fileName)));

        using var next = new TitleScreen(dir);
        Assert.Contains("[AppStartup] Finishing an interrupted data reset", next.game.host.logs);
        AssertNewPlayer();
        Assert.DoesNotContain("\"" + PlayerDataReset.PENDING_KEY + "\"", File.ReadAllText(Path.Combine(dir, Prefs.fileName)));
        Assert.Empty(next.game.host.errors);
    }

    [Fact]
    public void Without_the_mark_the_next_start_keeps_the_progress()
    {
        // Begin is never called here, so no mark is saved.
        using (var first = new TitleScreen(dir)) MakeProgress();

        using var next = new TitleScreen(dir);
        Assert.DoesNotContain("[AppStartup] Finishing an interrupted data reset", next.game.host.logs);
        // A lower bound, because AddCoins adds to whatever the player already had.
        Assert.True(UserPrefsModel.coins >= 4000);
        Assert.Equal(7, UserPrefsModel.tutorialStage);
        Assert.True(AreaModel.IsUnlocked("gym"));
        Assert.Equal(100, AchievementsManager.GetVal("CompletedTutorial"));
    }
}
