/*
 * Queries the built database directly instead of through the models, so a content mistake shows up
 * as a table, column or name. The Tables list drives two theories, one for columns and NULLs and
 * one for key names, while the facts check single rules about rooms, packs, games and props. Each
 * query goes through Rows, which opens its own read-only connection and returns text, so the tests
 * share no state and can run in any order.
 */
using Microsoft.Data.Sqlite;
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>
/// The shipped game tables as built into assets/const.db: the columns the models read,
/// no NULL where they read a value, unique key names, and the rules the game relies on.
/// </summary>
public class ContentCheckTests
{
    /// <summary>Each game table, its key column (null: none) and every column a model reads from it.</summary>
    public static readonly TheoryData<string, string, string[]> Tables = new()
    {
        { "user_prefs", null, ["active_actor", "app_version", "coins", "mission_group", "tutorial_stage", "volume_fx", "volume_music", "new_missions", "new_items", "nickname_used", "bored_shown", "photo_path"] },
        { "actor", "actor_name", ["actor_name", "affinities", "content_group", "description", "actor_id", "label", "mission_type", "element", "famous_slug", "habitat", "power_type", "rarity", "species"] },
        { "actor_minigame", null, ["actor_name", "minigame_name", "calmshape_meta", "rushshape_meta"] },
        { "area", "area_name", ["area_id", "area_name", "label", "scene"] },
        { "content_group", "content_group_name", ["content_group_id", "content_group_name", "description", "label", "mission_actor_group", "unlocked"] },
        { "interactable", "interactable_name", ["interactable_id", "interactable_name", "affinity_label", "area", "label", "level", "price", "sort_order"] },
        { "mission", "mission_id", ["mission_id", "mission_group", "actor_group", "actor_level", "entry_fee", "length", "actor_type", "background_image", "characters", "description", "rewards"] },
        { "prop", "prop_name", ["prop_id", "prop_name", "label", "description", "price", "area", "type"] },
        { "minigame", "minigame_name", ["minigame_id", "minigame_name", "unlocked"] },
        { "consumable", "consumable_name", ["consumable_id", "consumable_name", "label", "description", "group", "price", "value", "type", "unlocked", "sort_order"] },
        { "consumable_group", "group_name", ["group_name", "affinity_label"] },
        { "equipable", "equipable_name", ["equipable_id", "equipable_name", "filename", "label", "price", "slot"] },
    };

    /// <summary>
    /// The caller must dispose the connection. Read-only mode keeps a test from changing the built
    /// file, and without pooling the file handle is released on disposal instead of staying open.
    /// </summary>
    private static SqliteConnection Open()
    {
        SQLitePCL.Batteries_V2.Init();
        Assert.True(File.Exists(DataFolder.packedConst), "the build puts const.db in the assets folder");
        var cs = new SqliteConnectionStringBuilder { DataSource = DataFolder.packedConst, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        var c = new SqliteConnection(cs.ToString());
        c.Open();
        return c;
    }

    /// <summary>
    /// Copies the whole result into memory before the connection closes. Cells become text, so
    /// callers compare with "0" or "-1" rather than with numbers, and NULL stays null, distinct
    /// from empty text.
    /// </summary>
    private static List<string[]> Rows(string sql)
    {
        using var c = Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        using var r = cmd.ExecuteReader();
        var rows = new List<string[]>();
        while (r.Read())
        {
            var row = new string[r.FieldCount];
            for (int i = 0; i < r.FieldCount; i++) row[i] = r.IsDBNull(i) ? null : r.GetValue(i).ToString();
            rows.Add(row);
        }
        return rows;
    }

    private static List<string> Column(string sql) => Rows(sql).Select(r => r[0]).ToList();

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryTableHasTheColumnsItsModelReadsWithoutNulls(string table, string key, string[] columns)
    {
        // Guards the Tables list itself: a key column missing from the list would escape the NULL
        // check below.
        if (key != null) Assert.Contains(key, columns);
        var present = Rows("SELECT `name` FROM pragma_table_info('" + table + "')").Select(r => r[0]).ToHashSet();
        Assert.NotEmpty(present);
        foreach (var column in columns)
        {
            Assert.Contains(column, present);
            // A COUNT query gives exactly one row even for an empty table, so Single holds and an
            // empty table passes with "0".
            var nulls = Column("SELECT COUNT(*) FROM `" + table + "` WHERE `" + column + "` IS NULL").Single();
            Assert.True(nulls == "0", $"{table}.{column} has {nulls} NULL values");
        }
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void KeyNamesAreUniqueAndHoldNoSeparator(string table, string key, string[] columns)
    {
        // Tables listed without a key column pass here unchecked.
        if (key == null) return;
        Assert.Contains(key, columns);
        var names = Column("SELECT `" + key + "` FROM `" + table + "`");
        // The comparison is ordinal, so names that differ only in case count as two names.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        foreach (var name in names)
        {
            Assert.False(string.IsNullOrEmpty(name), table + " has an empty key name");
            // Names are put into lists such as a bundle's members, which are split at commas and
            // spaces; a name holding one of these would be read as two.
            Assert.True(name.IndexOfAny([',', ';', '-', ' ']) < 0, $"{table} key name '{name}' holds a separator");
        }
    }

    [Fact]
    public void OnePreferencesRowForANewPlayer()
    {
        var rows = Rows("SELECT `app_version`, `coins`, `mission_group`, `tutorial_stage`, `volume_fx`, `volume_music` FROM `user_prefs`");
        var row = Assert.Single(rows);
        Assert.Equal(UserPrefsModel.APP_VERSION, row[0]);
        // Bounds the starting coins to three digits, so the amount can be tuned without touching
        // this test.
        Assert.InRange(int.Parse(row[1]), 100, 999);
        // The remaining cells are the mission group and tutorial stage, both 0, then the two
        // volumes, both 1.
        Assert.Equal(["0", "0", "1", "1"], row[2..]);
    }

    [Fact]
    public void TheSevenRoomsSpreadOverTheThreeFloorsWithTheLoungeFirst()
    {
        var areas = Rows("SELECT `area_name`, `scene` FROM `area`");
        Assert.Equal("lounge", areas[0][0]);
        // Assert.Subset takes the larger set first, so this asks that the seven named rooms exist
        // among the areas.
        Assert.Subset(areas.Select(a => a[0]).ToHashSet(), new HashSet<string> { "lounge", "bedroom", "kitchen", "bathroom", "gym", "study", "jamroom" });
        Assert.Equal(["Floor1", "Floor2", "Floor3"], areas.Select(a => a[1]).Distinct().Order());
    }

    [Fact]
    public void ThePacksComeFirstUnnumberedThenTheGroupsMissionsAward()
    {
        var groups = Rows("SELECT `content_group_name`, `mission_actor_group` FROM `content_group`");
        Assert.Equal(["pack1", "pack2", "pack3"], groups.Take(3).Select(g => g[0]));
        // -1 means that a group has no mission number yet; the packs get theirs when they are
        // unlocked.
        Assert.All(groups.Take(3), g => Assert.Equal("-1", g[1]));
        Assert.Subset(groups.Select(g => g[0]).ToHashSet(), new HashSet<string> { "bonus", "default2", "default3", "default4" });
    }

    [Fact]
    public void TheFallsRunnerIsTheFirstAndOnlyOpenMiniGame()
    {
        var games = Rows("SELECT `minigame_name`, `unlocked` FROM `minigame`");
        Assert.Equal(["tanglerootFalls", "emberspringPark", "glimmerchute"], games.Select(g => g[0]));
        Assert.Equal(["1", "0", "0"], games.Select(g => g[1]));
    }

    [Fact]
    public void PropsCoverEveryRoomWithEveryKind()
    {
        var props = Rows("SELECT `prop_name`, `area`, `type`, `price` FROM `prop`");
        // The total and the count per room limit each other: seven rooms with 4 to 8 props could
        // hold 28 to 56, and this narrows it to 30 to 50.
        Assert.InRange(props.Count, 30, 50);
        var areas = Column("SELECT `area_name` FROM `area`").ToHashSet();
        foreach (var perArea in props.GroupBy(p => p[1]))
        {
            Assert.Contains(perArea.Key, areas);
            Assert.InRange(perArea.Count(), 4, 8);
        }
        // The loop above sees only rooms that have props, so comparing the counts is what catches
        // a room with none.
        Assert.Equal(areas.Count, props.Select(p => p[1]).Distinct().Count());
        Assert.Equal(["key", "stationary", "tappable", "tossable"], props.Select(p => p[2]).Distinct().Order());
        foreach (var appliance in new[] { "radio", "clock", "customPicture", "sink" })
            Assert.Contains(appliance, props.Select(p => p[0]));
    }

    [Fact]
    public void SixFreeKeysEachOpenALockedRoom()
    {
        var keys = Rows("SELECT `prop_name`, `area`, `price` FROM `prop` WHERE `type` = 'key'");
        // Seven rooms need six keys because the lounge has none. Comparing the sorted area names
        // below also rules out two keys for one room.
        Assert.Equal(6, keys.Count);
        Assert.All(keys, k => Assert.Equal("0", k[2]));
        Assert.Equal(["bathroom", "bedroom", "gym", "jamroom", "kitchen", "study"], keys.Select(k => k[1]).Order());
        Assert.DoesNotContain("lounge", keys.Select(k => k[1]));
    }

    [Fact]
    public void EverythingThatNamesAnAreaNamesARealOne()
    {
        var areas = Column("SELECT `area_name` FROM `area`").ToHashSet();
        // UNION drops duplicates, so an area used by many props and interactables is checked once.
        foreach (var area in Column("SELECT `area` FROM `prop` UNION SELECT `area` FROM `interactable`"))
            Assert.Contains(area, areas);
    }
}
