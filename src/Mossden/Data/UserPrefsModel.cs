namespace Mossden.Data;

/// <summary>
/// The player's single row of settings and progress (row 1 of `user_prefs`). Everything is
/// class-level; every setter saves the whole row at once, even when the value is the same.
/// </summary>
public static class UserPrefsModel
{
    public const string APP_VERSION = "010300";
    public const string DEFAULT_SCENE = "Floor1";

    internal const string CREATE =
        "CREATE TABLE IF NOT EXISTS `user_prefs` (" +
        "`user_prefs_id` INTEGER NOT NULL, `volume_fx` REAL DEFAULT 1, `volume_music` REAL DEFAULT 1, " +
        "`app_version` TEXT, `coins` INTEGER DEFAULT 0, `active_actor` TEXT, `photo_path` TEXT, " +
        "`mission_group` INTEGER, `tutorial_stage` INTEGER, `new_missions` INTEGER, `new_items` INTEGER, " +
        "`nickname_used` INTEGER, `bored_shown` INTEGER, `last_chest_date` TEXT DEFAULT '1970-01-01 00:00:00', " +
        "PRIMARY KEY(`user_prefs_id`))";

    private const string UPDATE =
        "UPDATE `user_prefs` SET `active_actor` = $active_actor, `app_version` = $app_version, `coins` = $coins, " +
        "`photo_path` = $photo_path, `mission_group` = $mission_group, `tutorial_stage` = $tutorial_stage, " +
        "`volume_fx` = $volume_fx, `volume_music` = $volume_music, `new_missions` = $new_missions, " +
        "`new_items` = $new_items, `nickname_used` = $nickname_used, `last_chest_date` = $last_chest_date, " +
        "`bored_shown` = $bored_shown WHERE `user_prefs_id` = 1";

    private const string INSERT =
        "INSERT INTO `user_prefs` (`user_prefs_id`, `active_actor`, `app_version`, `coins`, `photo_path`, " +
        "`mission_group`, `tutorial_stage`, `volume_fx`, `volume_music`, `new_missions`, `new_items`, " +
        "`nickname_used`, `last_chest_date`, `bored_shown`) VALUES (1, $active_actor, $app_version, $coins, " +
        "$photo_path, $mission_group, $tutorial_stage, $volume_fx, $volume_music, $new_missions, $new_items, " +
        "$nickname_used, $last_chest_date, $bored_shown)";

    /// <summary>The coin achievements and the coins that make one percent of each.</summary>
    private static readonly (string id, double perPercent)[] CoinAchievements =
    [
        ("FiveKCoins", 50), ("TenKCoins", 100), ("TwentyFiveKCoins", 250), ("FiftyKCoins", 500),
    ];

    private static string _activeActor = "";
    private static int _coins;
    private static int _missionGroup;
    private const int _totalTutorialSteps = 9;
    private static int _tutorialStage;
    private static bool _newMissions;
    private static bool _newItems;
    private static bool _nicknameUsed;
    private static bool _boredUsed;
    private static string _version = "000900";
    private static float _volumeFX = 1;
    private static float _volumeMusic = 1;
    private static string _photoPath = "";
    private static DateTime _lastChest = DateTime.MinValue;
    private static bool _hasRecord;

    /// <summary>
    /// Finds the scene of a slug by key name; null when there is no such slug. The slug
    /// model sets it when it loads.
    /// </summary>
    internal static Func<string, string> actorScene;

    public static int coins => _coins;
    public static int totalTutorialSteps => _totalTutorialSteps;
    public static string version => _version;
    public static DateTime lastChest => _lastChest;
    internal static bool hasRecord => _hasRecord;

    public static string activeActor
    {
        get => _activeActor;
        set { _activeActor = value ?? ""; SaveVar(); }
    }

    /// <summary>The scene of the active slug; "Floor1" when there is none.</summary>
    public static string activeScene
    {
        get
        {
            if (string.IsNullOrEmpty(_activeActor)) return DEFAULT_SCENE;
            var scene = actorScene?.Invoke(_activeActor);
            return scene ?? DEFAULT_SCENE;
        }
    }

    public static int tutorialStage
    {
        get => _tutorialStage;
        set { _tutorialStage = value; SaveVar(); }
    }

    public static bool TutorialActive => _tutorialStage < _totalTutorialSteps;
    public static bool InfoTutorial => _tutorialStage == _totalTutorialSteps;

    public static int missionGroup
    {
        get => _missionGroup;
        set { _missionGroup = value; SaveVar(); }
    }

    public static bool newMissions
    {
        get => _newMissions;
        set { _newMissions = value; SaveVar(); }
    }

    public static bool newItems
    {
        get => _newItems;
        set { _newItems = value; SaveVar(); }
    }

    public static bool nicknameUsed
    {
        get => _nicknameUsed;
        set { _nicknameUsed = value; SaveVar(); }
    }

    public static bool boredUsed
    {
        get => _boredUsed;
        set { _boredUsed = value; SaveVar(); }
    }

    public static float volumeFX
    {
        get => _volumeFX;
        set { _volumeFX = Clamp01(value); SaveVar(); }
    }

    public static float volumeMusic
    {
        get => _volumeMusic;
        set { _volumeMusic = Clamp01(value); SaveVar(); }
    }

    /// <summary>The one file name <see cref="photoPath"/> ever names: the picture frame's copy in the data folder.</summary>
    public const string PHOTO_FILE = "frame-photo.img";

    public static string photoPath
    {
        get => _photoPath;
        set { _photoPath = value ?? ""; SaveVar(); }
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0 : Math.Clamp(v, 0f, 1f);

    /// <summary>Adds (or, negative, spends) coins; the balance stays within 0..int.MaxValue. Returns it.</summary>
    public static int AddCoins(int amount)
    {
        long balance = Math.Clamp((long)_coins + amount, 0L, int.MaxValue);
        _coins = (int)balance;
        SaveVar();
        if (amount > 0)
        {
            foreach (var (id, perPercent) in CoinAchievements)
            {
                if (AchievementsManager.IsComplete(id)) continue;
                double next = AchievementsManager.GetVal(id) + amount / perPercent;
                float value = Math.Clamp((float)next, 0f, 100f);
                AchievementsManager.SetVal(id, value);
            }
        }
        return _coins;
    }

    public static void UpdateLastChest()
    {
        DataHost.Info("[UserPrefsModel] Updating last chest time to now");
        _lastChest = DataClock.Now;
        SaveVar();
    }

    /// <summary>
    /// A claimed chest: its coins and the new last-chest time go into the row in one write, so a chest
    /// is never paid without being marked opened, nor marked without being paid. Returns the balance.
    /// </summary>
    public static int ClaimChest(int coins)
    {
        DataHost.Info("[UserPrefsModel] Claiming a chest of " + coins + " coins");
        _lastChest = DataClock.Now;
        return AddCoins(coins);
    }

    /// <summary>
    /// The last-chest time, moved back to now (and saved) when it lies in the future: a clock set back
    /// then counts a whole delay from now instead of a wait longer than the delay.
    /// </summary>
    public static DateTime LastChestUpToNow()
    {
        var now = DataClock.Now;
        if (_lastChest <= now) return _lastChest;
        DataHost.Info("[UserPrefsModel] Last chest time " + LocalDB.FormatDate(_lastChest) + " is ahead of the clock, counting from now");
        _lastChest = now;
        SaveVar();
        return _lastChest;
    }

    public static void UpdateVersion()
    {
        _version = APP_VERSION;
        SaveVar();
    }

    /// <summary>New-player values from the first row of the game table.</summary>
    public static void LoadConst()
    {
        bool first = true;
        LocalDB.ReadRows(false, "SELECT * FROM `user_prefs`", db =>
        {
            if (!first) return;
            first = false;
            ReadRow(db);
        });
    }

    public static void LoadVar()
    {
        var db = new LocalDB(true);
        try
        {
            db.Execute(CREATE, true);
            bool row = db.Execute("SELECT * FROM `user_prefs`");
            DataHost.Info("[UserPrefsModel] Checking DB update");
            if (db.AddIfMissing("UserPrefsModel", "user_prefs", "last_chest_date", "TEXT DEFAULT '1970-01-01 00:00:00'"))
            {
                DataHost.Info("[UserPrefsModel] Added last_chest_date to user_prefs table");
                row = db.Execute("SELECT * FROM `user_prefs`");
            }
            if (row)
            {
                ReadRow(db);
                _lastChest = db.GetDate("last_chest_date", "UserPrefsModel");
                DataHost.Info("[UserPrefsModel] Last chest time is " + LocalDB.FormatDate(_lastChest));
                _hasRecord = true;
            }
        }
        finally
        {
            db.Close();
        }
    }

    private static void ReadRow(LocalDB db)
    {
        _activeActor = db.GetString("active_actor");
        _version = db.GetString("app_version");
        _coins = Math.Max(0, db.GetInt("coins"));
        _missionGroup = db.GetInt("mission_group");
        _tutorialStage = db.GetInt("tutorial_stage");
        _volumeFX = Clamp01((float)db.GetDouble("volume_fx", 1));
        _volumeMusic = Clamp01((float)db.GetDouble("volume_music", 1));
        _newMissions = db.GetFlag("new_missions");
        _newItems = db.GetFlag("new_items");
        _nicknameUsed = db.GetFlag("nickname_used");
        _boredUsed = db.GetFlag("bored_shown");
        _photoPath = db.GetString("photo_path");
    }

    /// <summary>Writes the whole row; it counts as saved only when the write succeeded.</summary>
    public static bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord, UPDATE, INSERT,
            ("$active_actor", _activeActor),
            ("$app_version", _version),
            ("$coins", _coins),
            ("$photo_path", _photoPath),
            ("$mission_group", _missionGroup),
            ("$tutorial_stage", _tutorialStage),
            ("$volume_fx", (double)_volumeFX),
            ("$volume_music", (double)_volumeMusic),
            ("$new_missions", _newMissions ? 1 : 0),
            ("$new_items", _newItems ? 1 : 0),
            ("$nickname_used", _nicknameUsed ? 1 : 0),
            ("$last_chest_date", LocalDB.FormatDate(_lastChest)),
            ("$bored_shown", _boredUsed ? 1 : 0));
    }

    /// <summary>The player's progress back to a new start; volumes, nickname flag, chest time, picture and version stay.</summary>
    public static void ResetData()
    {
        _activeActor = "";
        _coins = 0;
        _missionGroup = 0;
        _tutorialStage = 0;
        _newMissions = false;
        _newItems = false;
        _boredUsed = false;
        SaveVar();
    }

    static UserPrefsModel() => GameReset.Register(Clear);

    /// <summary>Back to the values at process start; tests only.</summary>
    internal static void Clear()
    {
        _activeActor = "";
        _coins = 0;
        _missionGroup = 0;
        _tutorialStage = 0;
        _newMissions = _newItems = _nicknameUsed = _boredUsed = false;
        _version = "000900";
        _volumeFX = _volumeMusic = 1;
        _photoPath = "";
        _lastChest = DateTime.MinValue;
        _hasRecord = false;
        actorScene = null;
    }
}
