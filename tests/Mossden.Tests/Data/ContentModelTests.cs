/*
 * Checks how content groups get their mission numbers: unlocking gives a group the next number,
 * locking sets it back to -1, and a mission group then finds its content by that number. Load
 * applies optional SQL to the game table, loads the models and then subscribes a listener that
 * records unlocked names in order. The tests compare the numbers in memory, and in places the
 * stored rows, with that record.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class ContentModelTests : IDisposable
{
    private readonly DataFolder _folder = new();
    private readonly List<string> _unlocked = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Loads the shipped groups, with <paramref name="sql"/> applied to the game table first.</summary>
    private void Load(string sql = null)
    {
        // Has to run before LoadAll, which reads the table changed here.
        _folder.PrivateConst(sql);
        _folder.LoadAll();
        // Subscribed after the load, so the record holds just the unlocks a test makes itself.
        ContentModel.onContentGroupUnlocked += g => _unlocked.Add(g.contentGroupName);
    }

    /// <summary>
    /// The name must exist, since the lookup returns null for an unknown one.
    /// </summary>
    private static int Number(string name) => ContentModel.GetContentGroup(name).missionActorGroup;

    [Fact]
    public void ThePacksAreNumberedAfterAGroupThatShipsOpen()
    {
        // Founders ships unlocked with number 1, so the packs must start at 2. The stored numbers
        // checked below are those of the three packs alone: a group that merely ships open gets no
        // row in that table.
        Load("INSERT INTO `content_group` VALUES (50, 'founders', '', 'Founders', 1, 1)");
        Assert.True(ContentModel.IsUnlocked("founders"));

        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) ContentModel.Unlock(pack);

        Assert.Equal([2, 3, 4], new[] { Number("pack1"), Number("pack2"), Number("pack3") });
        Assert.Equal(["pack1", "pack2", "pack3"], _unlocked);
        Assert.Equal(["2", "3", "4"], _folder.Query("SELECT `mission_actor_group` FROM `content_group` ORDER BY `content_group_id`"));
    }

    [Fact]
    public void NumbersAreKeptAcrossStartsAndAReUnlockKeepsItsNumber()
    {
        Load();
        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) ContentModel.Unlock(pack);
        Assert.Equal(1, Number("pack1"));

        _folder.Restart();
        _folder.LoadAll();
        _unlocked.Clear();
        // The listener is added again after the restart. Each pack is recorded once below, so the
        // earlier listener no longer runs, and unlocking an open group still raises the event.
        ContentModel.onContentGroupUnlocked += g => _unlocked.Add(g.contentGroupName);
        foreach (var pack in new[] { "pack1", "pack2", "pack3" }) ContentModel.Unlock(pack);

        Assert.Equal([1, 2, 3], new[] { Number("pack1"), Number("pack2"), Number("pack3") });
        Assert.Equal(["pack1", "pack2", "pack3"], _unlocked);
        Assert.Equal(3, _folder.Query("SELECT `content_group_id` FROM `content_group`").Count);
    }

    [Fact]
    public void LockingDropsTheNumberAndAReUnlockTakesTheNextOne()
    {
        Load();
        foreach (var g in new[] { "pack1", "pack2", "pack3", "bonus" }) ContentModel.Unlock(g);
        Assert.Equal(3, Number("pack3"));

        // With 1 to 4 handed out, locking pack3 leaves 1, 2 and 4. The next number is the highest
        // plus one, 5, so the gap at 3 is not filled.
        ContentModel.GetContentGroup("pack3").SetUnlocked(false);
        Assert.Equal(-1, Number("pack3"));
        Assert.False(ContentModel.IsUnlocked("pack3"));

        ContentModel.Unlock("pack3");
        Assert.Equal(5, Number("pack3"));
    }

    [Fact]
    public void ANumberOfZeroIsNeverCleared()
    {
        // Locking turns a positive number into -1 but leaves 0 as it is.
        Load("UPDATE `content_group` SET `mission_actor_group` = 0, `unlocked` = 1 WHERE `content_group_name` = 'pack1'");
        ContentModel.GetContentGroup("pack1").SetUnlocked(false);
        Assert.Equal(0, Number("pack1"));
    }

    [Fact]
    public void TheNextNumberWithEveryGroupUnnumberedIsOne()
    {
        Load();
        Assert.All(ContentModel.contentGroups.Values, g => Assert.Equal(-1, g.missionActorGroup));
        // The highest number is -1 here, yet the next one is 1 and not 0.
        Assert.Equal(1, ContentModel.GetNextMissionGroup());
    }

    [Fact]
    public void AGroupForAMissionGroupIsTheNumberedOneOrARandomUnnumberedOne()
    {
        Load();
        ContentModel.Unlock("pack1");
        ContentModel.Unlock("pack2");
        // Asked five times, because a random pick could give pack2 once by chance.
        for (int i = 0; i < 5; i++) Assert.Equal("pack2", ContentModel.GetContentForMissionGroup(2).contentGroupName);

        var picks = new List<(int min, int max)>();
        // Five groups are still unnumbered, so the bounds are 0 and 5 with the upper one
        // exclusive: max - 1 picks the last, default4, and the next stub picks the first, pack3.
        ContentModel.random = (min, max) => { picks.Add((min, max)); return max - 1; };
        Assert.Equal("default4", ContentModel.GetContentForMissionGroup(9).contentGroupName);
        ContentModel.random = (min, max) => min;
        Assert.Equal("pack3", ContentModel.GetContentForMissionGroup(9).contentGroupName);
        Assert.Equal([(0, 5)], picks);
    }

    [Fact]
    public void NoGroupIsGivenWhenNoneHasTheNumberAndNoneIsLeftUnnumbered()
    {
        Load();
        foreach (var name in ContentModel.contentGroups.Keys.ToList()) ContentModel.Unlock(name);
        Assert.Null(ContentModel.GetContentForMissionGroup(99));
        // Seven groups are now numbered 1 to 7, so 7 is found while 99 has neither a match nor an
        // unnumbered group to fall back on.
        Assert.NotNull(ContentModel.GetContentForMissionGroup(7));
    }

    [Fact]
    public void ResetLocksAllButTheFirstGroup()
    {
        Load();
        foreach (var name in ContentModel.contentGroups.Keys.ToList()) ContentModel.Unlock(name);
        ContentModel.ResetData();
        Assert.True(ContentModel.IsUnlocked("pack1"));
        Assert.Equal(1, Number("pack1"));
        Assert.All(ContentModel.contentGroups.Values.Skip(1), g => Assert.Equal(-1, g.missionActorGroup));
        Assert.False(ContentModel.IsUnlocked("nosuchgroup"));
        // Passes by returning: unlocking an unknown name must not throw.
        ContentModel.Unlock("nosuchgroup");
    }

    [Fact]
    public void LookupsByNameAndId()
    {
        Load();
        var bonus = ContentModel.GetContentGroup("bonus");
        Assert.Same(bonus, ContentModel.GetContentGroup(bonus.id));
        Assert.Equal("Bonus Slugs", bonus.label);
        Assert.Null(ContentModel.GetContentGroup(-5));
        Assert.Null(ContentModel.GetContentGroup("nosuchgroup"));
    }
}
