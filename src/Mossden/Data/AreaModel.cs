/*
 * Keeps the game's rooms in one static registry keyed by name, joining the shipped rows with the
 * player's own unlocked flags. LoadConst fills the registry and must run before LoadVar, which
 * lays the saved flags over the rooms it finds by id and drops rows it can't match. Later changes
 * go through SetUnlocked, which writes the row and raises the event; Unlock adds the achievement
 * check on top. Clear, registered with GameReset, empties the registry and the event.
 */
namespace Mossden.Data;

/// <summary>One area (room) of a floor scene with its unlocked flag.</summary>
public sealed class AreaModel
{
    public delegate void OnAreaUnlocked(AreaModel area);

    /// <summary>
    /// No key guards `area_id`, so `_hasRecord` is what keeps SaveVar from inserting a second row
    /// for the same room.
    /// </summary>
    internal const string CREATE = "CREATE TABLE IF NOT EXISTS `area` (`area_id` INTEGER NOT NULL, `unlocked` INTEGER DEFAULT 0)";

    /// <summary>The six rooms beyond the first and the achievement each completes.</summary>
    private static readonly (string area, string achievement)[] UnlockAchievements =
    [
        ("bedroom", "UnlockedBedroom"), ("kitchen", "UnlockedKitchen"), ("bathroom", "UnlockedBathroom"),
        ("gym", "UnlockedGym"), ("study", "UnlockedStudy"), ("jamroom", "UnlockedJamroom"),
    ];

    public static readonly OrderedDictionary<string, AreaModel> areas = new();

    /// <summary>
    /// Raised for locking too, as ResetData does through SetUnlocked(false), so a listener has to
    /// read `unlocked` on the area it is given.
    /// </summary>
    public static event OnAreaUnlocked onAreaUnlocked;

    public int id;
    private string _areaName = "";
    public string label = "";
    public string scene = "";
    private bool _unlocked;
    private bool _hasRecord;

    public AreaModel(LocalDB row = null)
    {
        if (row == null) return;
        id = row.GetInt("area_id");
        _areaName = row.GetString("area_name");
        label = row.GetString("label");
        scene = row.GetString("scene");
    }

    public string areaName => _areaName;
    public bool unlocked => _unlocked;
    internal bool hasRecord => _hasRecord;

    public static void LoadConst()
    {
        LocalDB.ReadRows(false, "SELECT * FROM `area`", db =>
        {
            var area = new AreaModel(db);
            LocalDB.Register(areas, area._areaName, area, "AreaModel");
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE);
        LocalDB.ReadRows(true, "SELECT * FROM `area`", db =>
        {
            var area = GetArea(db.GetInt("area_id"));
            if (area == null) return;
            area._unlocked = db.GetFlag("unlocked");
            area._hasRecord = true;
        });
        // Catches up on rooms already unlocked in the save whose achievement isn't complete yet.
        CheckUnlockAchievements();
    }

    public static AreaModel GetArea(string name) =>
        name != null && areas.TryGetValue(name, out var area) ? area : null;

    public static AreaModel GetArea(int id)
    {
        foreach (var area in areas.Values)
            if (area.id == id) return area;
        return null;
    }

    /// <summary>
    /// Gives a new list in registry order, so a caller may change it without touching `areas`; a
    /// scene with no match gives an empty list.
    /// </summary>
    public static List<AreaModel> GetAreas(string sceneName, bool unlockedOnly) =>
        areas.Values.Where(a => a.scene == sceneName && (!unlockedOnly || a._unlocked)).ToList();

    public static bool IsUnlocked(string name) => GetArea(name)?._unlocked ?? false;

    public static void Unlock(string name)
    {
        var area = GetArea(name);
        if (area == null) return;
        area.SetUnlocked(true);
        CheckUnlockAchievements();
    }

    public static void CheckUnlockAchievements()
    {
        // Completed achievements are skipped, so this can run after each load or unlock without
        // completing one twice; a name missing from `areas` counts as locked.
        foreach (var (name, achievement) in UnlockAchievements)
            if (!AchievementsManager.IsComplete(achievement) && IsUnlocked(name))
                AchievementsManager.SetComplete(achievement);
    }

    /// <summary>Locks every area but the first, which keeps its state.</summary>
    public static void ResetData()
    {
        bool first = true;
        foreach (var area in areas.Values)
        {
            if (first) { first = false; continue; }
            // Saves and raises the event room by room; achievements already complete stay, as
            // nothing here takes them back.
            area.SetUnlocked(false);
        }
    }

    /// <summary>Stores, saves and announces, on every call.</summary>
    public void SetUnlocked(bool unlock)
    {
        _unlocked = unlock;
        SaveVar();
        onAreaUnlocked?.Invoke(this);
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `area` SET `unlocked` = $unlocked WHERE `area_id` = $id",
            "INSERT INTO `area` (`area_id`, `unlocked`) VALUES ($id, $unlocked)",
            ("$id", id), ("$unlocked", _unlocked ? 1 : 0));
    }

    static AreaModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        areas.Clear();
        onAreaUnlocked = null;
    }
}
