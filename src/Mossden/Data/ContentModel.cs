/*
 * Holds the content groups in a static registry by name and hands out the numbers that tie them to
 * missions, with -1 meaning no number. LoadConst builds the groups from the shipped rows, flag and
 * number included; LoadVar must follow it, replacing both for each group the player has a row for.
 * SetUnlocked changes flag and number together and saves them; Unlock and ResetData go through it.
 * GetContentForMissionGroup uses the numbers to find a group.
 */
using Mossden.Engine.Core;

namespace Mossden.Data;

/// <summary>
/// A content group: a set of slugs unlocked as a whole. When first unlocked it gets the next
/// free mission group number, which is how missions find their slugs.
/// </summary>
public sealed class ContentModel
{
    public delegate void OnContentGroupUnlocked(ContentModel group);

    internal const string CREATE =
        "CREATE TABLE IF NOT EXISTS `content_group` (`content_group_id` INTEGER NOT NULL, " +
        "`unlocked` INTEGER DEFAULT 0, `mission_actor_group` INTEGER DEFAULT -1, PRIMARY KEY(`content_group_id`))";

    public static readonly OrderedDictionary<string, ContentModel> contentGroups = new();

    public static event OnContentGroupUnlocked onContentGroupUnlocked;

    public int id;
    private string _contentGroupName = "";
    public string description = "";
    public string label = "";
    private int _missionActorGroup = -1;
    private bool _unlocked;
    private bool _hasRecord;

    public ContentModel(LocalDB row = null)
    {
        if (row == null) return;
        id = row.GetInt("content_group_id");
        _contentGroupName = row.GetString("content_group_name");
        description = row.GetString("description");
        label = row.GetString("label");
        _missionActorGroup = row.GetInt("mission_actor_group", -1);
        _unlocked = row.GetFlag("unlocked");
    }

    public string contentGroupName => _contentGroupName;
    public bool unlocked => _unlocked;
    internal bool hasRecord => _hasRecord;

    public int missionActorGroup
    {
        get => _missionActorGroup;
        // Saves at once, so assigning this writes the whole row, the current `_unlocked` included.
        set { _missionActorGroup = value; SaveVar(); }
    }

    public static void LoadConst()
    {
        LocalDB.ReadRows(false, "SELECT * FROM `content_group`", db =>
        {
            var group = new ContentModel(db);
            LocalDB.Register(contentGroups, group._contentGroupName, group, "ContentModel");
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE);
        LocalDB.ReadRows(true, "SELECT * FROM `content_group`", db =>
        {
            var group = GetContentGroup(db.GetInt("content_group_id"));
            if (group == null) return;
            group._unlocked = db.GetFlag("unlocked");
            // Sets the field rather than the property, whose setter would write a row back in the
            // middle of the read.
            group._missionActorGroup = db.GetInt("mission_actor_group", -1);
            group._hasRecord = true;
        });
    }

    public static ContentModel GetContentGroup(string name) =>
        name != null && contentGroups.TryGetValue(name, out var group) ? group : null;

    public static ContentModel GetContentGroup(int id)
    {
        foreach (var group in contentGroups.Values)
            if (group.id == id) return group;
        return null;
    }

    /// <summary>
    /// The group that carries <paramref name="missionActorGroup"/>; when none does, a random
    /// group among those still unnumbered; none when no group is left unnumbered either.
    /// </summary>
    public static ContentModel GetContentForMissionGroup(int missionActorGroup)
    {
        var candidates = new List<ContentModel>();
        foreach (var group in contentGroups.Values)
        {
            // An exact match returns before a random number is drawn. Asking for -1 therefore
            // gives the first unnumbered group, not a random one.
            if (group._missionActorGroup == missionActorGroup) return group;
            if (group._missionActorGroup == -1) candidates.Add(group);
        }
        if (candidates.Count == 0) return null;
        // The upper bound is exclusive, so the index stays in range. The pick gets no number here,
        // so a second call may give another group.
        return candidates[random(0, candidates.Count)];
    }

    /// <summary>The random integer in [min, max) used to pick a group; the engine's by default.</summary>
    internal static Func<int, int, int> random = Rand.Range;

    public static int GetNextMissionGroup()
    {
        // Starting from 0 makes unnumbered groups (-1) count for nothing: with none numbered the
        // result is 1. Gaps aren't filled: numbers 1 and 4 give 5.
        int highest = 0;
        foreach (var group in contentGroups.Values)
            highest = Math.Max(highest, group._missionActorGroup);
        return highest + 1;
    }

    public static bool IsUnlocked(string groupName) => GetContentGroup(groupName)?._unlocked ?? false;

    public static void Unlock(string groupName) => GetContentGroup(groupName)?.SetUnlocked(true);

    /// <summary>Locks every group but the first.</summary>
    public static void ResetData()
    {
        bool first = true;
        foreach (var group in contentGroups.Values)
        {
            if (first) { first = false; continue; }
            // Also takes away a number above 0, while the first group keeps both its flag and its
            // number.
            group.SetUnlocked(false);
        }
    }

    public void SetUnlocked(bool unlock)
    {
        // Set before the number, because the property setter below saves both. With 3 as the
        // highest number, unlocking an unnumbered group gives it 4; locking it again sets -1, and
        // 4 is once more the next number.
        _unlocked = unlock;
        if (_missionActorGroup == -1 && unlock)
            missionActorGroup = GetNextMissionGroup();
        else if (_missionActorGroup > 0 && !unlock)
            missionActorGroup = -1;
        if (unlock) onContentGroupUnlocked?.Invoke(this);
        // Needed when the number didn't change, as when a numbered group is unlocked again, since
        // the setter hasn't saved then.
        SaveVar();
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `content_group` SET `unlocked` = $unlocked, `mission_actor_group` = $group WHERE `content_group_id` = $id",
            "INSERT INTO `content_group` (`content_group_id`, `unlocked`, `mission_actor_group`) VALUES ($id, $unlocked, $group)",
            ("$id", id), ("$unlocked", _unlocked ? 1 : 0), ("$group", _missionActorGroup));
    }

    static ContentModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        contentGroups.Clear();
        onContentGroupUnlocked = null;
        random = Rand.Range;
    }
}
