/*
 * Holds the shipped mini-games in one static table and keeps each one's unlocked flag in step with
 * the player's database. LoadConst builds the table and must run before LoadVar, which lays the
 * stored flags over it by id. Later changes go through SetUnlocked, which stores the new flag and
 * then raises the event; Unlock adds the achievement check on top. Lookups by name or id give null
 * when nothing matches.
 */
namespace Mossden.Data;

/// <summary>The unlocked flag of one mini-game, keyed by its key name.</summary>
public sealed class MiniGameModel
{
    public delegate void OnMiniGameUnlocked(MiniGameModel miniGame);

    public const string TANGLEROOT_FALLS = "tanglerootFalls";
    public const string EMBERSPRING_PARK = "emberspringPark";
    public const string GLIMMERCHUTE = "glimmerchute";

    internal const string CREATE = "CREATE TABLE IF NOT EXISTS `minigame` (`minigame_id` INTEGER NOT NULL, `unlocked` INTEGER DEFAULT 0)";

    public static readonly OrderedDictionary<string, MiniGameModel> miniGames = new();

    public static event OnMiniGameUnlocked onMiniGameUnlocked;

    public int id = -1;
    private string _miniGameName = "";
    private bool _unlocked;
    /// <summary>
    /// True once the player's table is known to hold this id; SaveRow takes it by ref along with
    /// both the UPDATE and the INSERT text.
    /// </summary>
    private bool _hasRecord;

    public MiniGameModel(LocalDB row = null)
    {
        if (row == null) return;
        id = row.GetInt("minigame_id", -1);
        _miniGameName = row.GetString("minigame_name");
        _unlocked = row.GetFlag("unlocked");
    }

    public string miniGameName => _miniGameName;
    public bool unlocked => _unlocked;
    internal bool hasRecord => _hasRecord;

    /// <summary>
    /// The shipped `unlocked` value read here is the starting state, and it stands for a player who
    /// has no row for that mini-game.
    /// </summary>
    public static void LoadConst()
    {
        LocalDB.ReadRows(false, "SELECT * FROM `minigame`", db =>
        {
            var game = new MiniGameModel(db);
            LocalDB.Register(miniGames, game._miniGameName, game, "MiniGameModel");
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE);
        LocalDB.ReadRows(true, "SELECT * FROM `minigame`", db =>
        {
            var game = GetMiniGame(db.GetInt("minigame_id", -1));
            // A stored id that matches no shipped mini-game is skipped and its row stays
            // untouched.
            if (game == null) return;
            game._unlocked = db.GetFlag("unlocked");
            game._hasRecord = true;
        });
        // Loading sets the flags directly, without SetUnlocked, so achievements for mini-games
        // that were already open are caught up here.
        CheckUnlockAchievements();
    }

    public static MiniGameModel GetMiniGame(string name) =>
        name != null && miniGames.TryGetValue(name, out var game) ? game : null;

    /// <summary>The last mini-game with that id.</summary>
    public static MiniGameModel GetMiniGame(int id)
    {
        MiniGameModel found = null;
        foreach (var game in miniGames.Values)
            if (game.id == id) found = game;
        return found;
    }

    public static bool IsUnlocked(string name) => GetMiniGame(name)?._unlocked ?? false;

    public static void Unlock(string name)
    {
        var game = GetMiniGame(name);
        if (game == null) return;
        game.SetUnlocked(true);
        CheckUnlockAchievements();
    }

    public static void CheckUnlockAchievements()
    {
        if (!AchievementsManager.IsComplete("UnlockedGlimmerchute") && IsUnlocked(GLIMMERCHUTE))
            AchievementsManager.SetComplete("UnlockedGlimmerchute");
        if (!AchievementsManager.IsComplete("UnlockedEmberspring") && IsUnlocked(EMBERSPRING_PARK))
            AchievementsManager.SetComplete("UnlockedEmberspring");
    }

    /// <summary>Locks every mini-game but the first.</summary>
    public static void ResetData()
    {
        bool first = true;
        foreach (var game in miniGames.Values)
        {
            // The table keeps insertion order, so the first entry is the first one registered by
            // LoadConst. It is passed over, not unlocked: its flag stays as it was.
            if (first) { first = false; continue; }
            game.SetUnlocked(false);
        }
    }

    /// <summary>Only a change is stored, saved and announced.</summary>
    public void SetUnlocked(bool unlock)
    {
        if (_unlocked == unlock) return;
        _unlocked = unlock;
        // The result is not looked at: after a failed write the flag stays changed in memory and
        // listeners are still told.
        SaveVar();
        onMiniGameUnlocked?.Invoke(this);
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `minigame` SET `unlocked` = $unlocked WHERE `minigame_id` = $id",
            "INSERT INTO `minigame` (`minigame_id`, `unlocked`) VALUES ($id, $unlocked)",
            ("$id", id), ("$unlocked", _unlocked ? 1 : 0));
    }

    static MiniGameModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        miniGames.Clear();
        onMiniGameUnlocked = null;
    }
}
