/*
 * Loads the missions from const.db, lays the player's progress over them and carries them from
 * start to claimed rewards. LoadConst must run first, and LoadVar only after the slugs, areas,
 * props and mini-games that its repairs touch. GetMissions then gives the current group its slugs
 * and locks, StartMission charges the fee, and UpdateMissions counts down once a second.
 * Completion leaves the rewards pending until UnlockReward grants them, and may open the next
 * group. The static missions table is the shared state, and SaveVar writes one mission's progress
 * to the player's database.
 */
using System.Xml.Linq;
using System.Xml.XPath;

namespace Mossden.Data;

/// <summary>
/// One timed mission: a slug of a wanted type and level goes away for a number of seconds and
/// comes back with rewards that wait to be claimed. Missions come in numbered groups; the next
/// group opens when every mission of the current one is completed.
/// </summary>
public class MissionModel
{
    public delegate void OnMissionComplete(MissionModel mission);

    public const string OWNER = nameof(MissionModel);

    private int _id = -1;
    public int missionGroup = -1;
    public int actorGroup = -1;
    public string actorType = "NA";
    public int actorLevel = -1;
    public string bgImage = "Missions_BG01";
    public List<string> characters = new();
    public string description = "";
    public int entryFee;
    public int length;
    public string rewardsXML = "";
    public List<Reward> rewards = new();

    private bool _completed;
    private bool _inProgress;
    /// <summary>
    /// Seconds left, lowered by one per tick. It runs beside _finishDate, and whichever ends first
    /// completes the mission.
    /// </summary>
    private int _timeLeft;
    private DateTime _finishDate = DateTime.MinValue;
    /// <summary>
    /// Rewards wait to be claimed: set by SetComplete, cleared by UnlockReward. While it is set,
    /// FreeStrandedSlugs counts the mission's slug as held.
    /// </summary>
    private bool _pending;
    /// <summary>
    /// The slug sent on this mission, stored by id with -1 for none. It has to stay set until the
    /// claim, because XP rewards go to it.
    /// </summary>
    public ActorModel actor;
    internal bool hasRecord;

    /// <summary>
    /// A snapshot taken by GetMissions. Coins spent or a slug levelled up afterwards do not show
    /// here until that method runs again.
    /// </summary>
    public MissionLockType lockType = MissionLockType.NoLock;
    public bool locked;

    /// <summary>Every mission by id, walked in ascending id.</summary>
    public static SortedDictionary<int, MissionModel> missions = new();

    /// <summary>
    /// Maps the Type text of the rewards XML to a reward type. A reward whose text is missing here
    /// is dropped when parsed.
    /// </summary>
    public static Dictionary<string, RewardType> rewardMap = new();

    public static event OnMissionComplete onMissionComplete;

    /// <summary>Factor of coin rewards; the ads side writes it whenever it applies a configuration.</summary>
    public static float coinsModifier = 1f;

    /// <summary>A started mission asks for a notice at its return: text, action title and time.</summary>
    public static event Action<string, string, DateTime> onScheduleNotification;

    /// <summary>
    /// An existing table is left as it is by this statement, so a column it lacks has to be added
    /// by LoadVar.
    /// </summary>
    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `mission` (`mission_id` INTEGER NOT NULL, `completed` INTEGER DEFAULT 0, `in_progress` INTEGER DEFAULT 0, " +
        "`time_left` INTEGER DEFAULT 0,`pending` INTEGER DEFAULT 0,`actor_id` INTEGER DEFAULT -1,`finish_date` TEXT);";

    public MissionModel(LocalDB data)
    {
        if (data == null) return;
        _id = data.GetInt("mission_id", -1);
        missionGroup = data.GetInt("mission_group", -1);
        actorGroup = data.GetInt("actor_group", -1);
        actorType = data.GetString("actor_type");
        actorLevel = data.GetInt("actor_level", -1);
        bgImage = data.GetString("background_image");
        characters = ShippedText.SplitList(data.GetString("characters"));
        description = data.GetString("description");
        entryFee = data.GetInt("entry_fee");
        length = data.GetInt("length");
        rewardsXML = data.GetString("rewards");
        // Parsing happens while the row is being read, so rewardMap must already be filled.
        ProcessRewards();
    }

    public int id => _id;
    public bool completed => _completed;
    public bool inProgress => _inProgress;
    public int timeLeft => _timeLeft;
    public DateTime finishDate => _finishDate;
    public bool isPending => _pending;

    /// <summary>
    /// Runs on first use of the class, so the reset is registered before any mission can exist.
    /// </summary>
    static MissionModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        missions = new SortedDictionary<int, MissionModel>();
        // Replaced together with the table. InIdOrder compares only counts, so a kept copy would
        // pass for current once the same number of missions is loaded again.
        inIdOrder = new List<MissionModel>();
        rewardMap = new Dictionary<string, RewardType>();
        onMissionComplete = null;
        coinsModifier = 1f;
        onScheduleNotification = null;
    }

    public static MissionModel GetMission(int missionId) =>
        missions.TryGetValue(missionId, out var mission) ? mission : null;

    public static List<MissionModel> pending
    {
        get
        {
            // A fresh list on each read, in ascending id, so a caller may complete or claim
            // missions while walking it.
            var list = new List<MissionModel>();
            foreach (var mission in missions.Values)
                if (mission._pending) list.Add(mission);
            return list;
        }
    }

    public static List<MissionModel> running
    {
        get
        {
            var list = new List<MissionModel>();
            foreach (var mission in missions.Values)
                if (mission._inProgress) list.Add(mission);
            return list;
        }
    }

    // ---------------------------------------------------------------- loading

    public static void LoadConst()
    {
        // Filled before the rows are read, because the constructor parses each mission's rewards
        // against this map.
        rewardMap["Coins"] = RewardType.Coins;
        rewardMap["XP"] = RewardType.XP;
        rewardMap["Prop"] = RewardType.Prop;
        rewardMap["Equipable"] = RewardType.Equipable;
        rewardMap["Consumable"] = RewardType.Consumable;
        rewardMap["Interactable"] = RewardType.Interactable;
        rewardMap["MiniGame"] = RewardType.MiniGame;
        rewardMap["ContentGroup"] = RewardType.ContentGroup;
        LocalDB.ReadRows(false, "SELECT * FROM `mission` ORDER BY `mission_id` ASC", db =>
        {
            var mission = new MissionModel(db);
            // The first row with an id wins; a later one is logged and dropped.
            if (!missions.TryAdd(mission.id, mission))
                DataHost.Warning("[MissionModel] Duplicate mission id '" + mission.id + "' ignored");
        });
    }

    /// <summary>Parses the rewards XML; a document that does not read gives no rewards, logged.</summary>
    public void ProcessRewards()
    {
        rewards = new List<Reward>();
        if (string.IsNullOrEmpty(rewardsXML)) return;
        IEnumerable<XElement> elements;
        try
        {
            // ToList runs the query here, so that whatever it throws is caught below and not in
            // the loop that walks the elements.
            elements = XDocument.Parse(rewardsXML).XPathSelectElements("/Rewards/Reward").ToList();
        }
        catch (Exception e)
        {
            DataHost.Warning("[MissionModel] Could not read the rewards of mission '" + _id + "': " + e.Message);
            return;
        }
        foreach (var element in elements)
        {
            string typeText = element.Element("Type")?.Value ?? "";
            string valueText = element.Element("Val")?.Value ?? "";
            var nameElement = element.Element("Name");
            // The display text falls back to the raw value when there is no Name element; an empty
            // Name is kept as empty.
            string display = nameElement != null ? nameElement.Value : valueText;
            var pieces = ShippedText.SplitList(valueText);
            if (!rewardMap.TryGetValue(typeText, out var type))
            {
                DataHost.Info("[MissionModel] Mission processing error: reward type map doesn't contain the type '" + typeText + "'");
                continue;
            }
            // One Reward element can give several rewards: a Val that splits into two pieces adds
            // two entries with the same type and the same display text.
            foreach (var piece in pieces) rewards.Add(new Reward(type, piece, display));
        }
    }

    public static void LoadVar()
    {
        var db = new LocalDB(true);
        try
        {
            db.Execute(CREATE_VAR, true);
            bool hadRow = db.Execute("SELECT * FROM `mission`");
            DataHost.Info("[MissionModel] Checking DB update");
            bool added = false;
            // The non-short-circuit `|=` makes all three checks run even after one has added a
            // column.
            added |= db.AddIfMissing(OWNER, "mission", "time_left", "INTEGER DEFAULT 0");
            added |= db.AddIfMissing(OWNER, "mission", "pending", "INTEGER DEFAULT 0");
            added |= db.AddIfMissing(OWNER, "mission", "actor_id", "INTEGER DEFAULT -1");
            bool row = hadRow;
            // A column added (or a failed try) ends the result read above.
            if (added || db.failed) row = db.Execute("SELECT * FROM `mission`");
            // Tests the first read, so a player without stored missions skips both the rows and
            // the repairs.
            if (hadRow)
            {
                while (row)
                {
                    var mission = GetMission(db.GetInt("mission_id", -1));
                    if (mission != null) mission.ReadPlayerRow(db);
                    row = db.GetNext();
                }
                // Needs every row read first: a slug held by a mission further down would
                // otherwise look stranded.
                FreeStrandedSlugs();
                RepairMiniGame();
            }
        }
        finally
        {
            db.Close();
        }
        // Runs for a new player too. Through GetMissions it picks and saves slugs for the current
        // group, and it moves on if that group was already completed.
        CheckCurrentMissionGroupComplete();
    }

    private void ReadPlayerRow(LocalDB db)
    {
        _completed = db.GetFlag("completed");
        _inProgress = db.GetFlag("in_progress");
        _timeLeft = db.GetInt("time_left");
        _finishDate = LocalDB.ParseDate(db.GetString("finish_date"), OWNER);
        _pending = db.GetFlag("pending");
        int actorId = db.GetInt("actor_id", -1);
        // Turns the stored -1 back into no slug. Any other id is looked up among the slugs, so
        // those must be loaded before the missions.
        actor = actorId < 0 ? null : ActorModel.GetActor(actorId);
        hasRecord = true;
        if (_completed) RepairKeys();
    }

    /// <summary>A granted key whose area is still locked opens the area and its elevator.</summary>
    private void RepairKeys()
    {
        foreach (var reward in rewards)
        {
            // Follows the reward to its prop, the key to its area, and the area's name to the
            // elevator with that affinity. A missing link ends the repair for that reward only.
            if (reward.type != RewardType.Prop) continue;
            var prop = PropModel.GetProp(reward.value);
            if (prop == null || prop.type != PropItemType.Key) continue;
            var area = AreaModel.GetArea(prop.area);
            if (area == null) continue;
            if (!area.unlocked)
            {
                DataHost.Info("[MissionModel] Area locked, unlocking");
                prop.UseKey();
            }
            var elevator = InteractableModel.GetByAffinity(area.areaName);
            // Checked even when the area was already open, so an elevator left locked on its own
            // is opened too.
            if (elevator != null)
            {
                DataHost.Info("[MissionModel] Unlocking elevator to area");
                elevator.SetUnlocked(true);
            }
        }
    }

    private static void FreeStrandedSlugs()
    {
        // Both lists are taken once for the whole loop. A busy slug that is on no running and no
        // pending mission has its onMission flag cleared, which makes it free to be sent out
        // again.
        var running = MissionModel.running;
        var pending = MissionModel.pending;
        foreach (var slug in ActorModel.busyActors)
        {
            bool held = running.Exists(m => m.actor == slug) || pending.Exists(m => m.actor == slug);
            if (held) continue;
            DataHost.Info("[MissionModel] Found slug in limbo, unlocking");
            slug.onMission = false;
        }
    }

    private static void RepairMiniGame()
    {
        var fifth = GetMission(5);
        // Only a mission 5 that is both completed and claimed counts. While its rewards are
        // pending, the claim is still to come and nothing is repaired.
        if (fifth == null || !fifth._completed || fifth._pending) return;
        var game = MiniGameModel.GetMiniGame("glimmerchute");
        if (game == null || game.unlocked) return;
        DataHost.Info("[MissionModel] Unlocking Glimmer Chute due to 1.3 update between shuffled mission rewards");
        // The flag tested above must be the player's own, which holds because the load steps run
        // the mini-games before the missions.
        game.SetUnlocked(true);
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        // The same names serve the UPDATE and the INSERT, so a new column needs its entry here and
        // in both statements.
        var args = new (string, object)[]
        {
            ("@id", _id), ("@completed", _completed ? 1 : 0), ("@progress", _inProgress ? 1 : 0),
            ("@left", _timeLeft), ("@finish", LocalDB.FormatDate(_finishDate)), ("@pending", _pending ? 1 : 0),
            ("@actor", actor != null ? actor.id : -1),
        };
        return LocalDB.SaveRow(ref hasRecord,
            "UPDATE `mission` SET `completed` = @completed, `in_progress` = @progress, `time_left` = @left, " +
            "`finish_date` = @finish, `pending` = @pending, `actor_id` = @actor WHERE `mission_id` = @id",
            "INSERT INTO `mission` (`mission_id`, `completed`, `in_progress`, `time_left`, `finish_date`, `pending`, `actor_id`) " +
            "VALUES (@id, @completed, @progress, @left, @finish, @pending, @actor)",
            args);
    }

    // ---------------------------------------------------------------- the current group

    /// <summary>The missions of the current group with their slug chosen and their lock worked out.</summary>
    public static List<MissionModel> GetMissions(bool resetActors)
    {
        // More than a query: it may assign slugs and write rows for the current group. Missions of
        // other groups keep their slug and their last lock.
        var list = new List<MissionModel>();
        int group = UserPrefsModel.missionGroup;
        foreach (var mission in missions.Values)
        {
            if (mission.missionGroup != group) continue;
            // A slug chosen earlier is kept unless the caller asks for a new choice. A mission
            // that found none is tried again on the next call.
            if (mission.actor == null || resetActors)
            {
                mission.actor = ActorModel.GetActor(mission.actorGroup, mission.actorType);
                if (mission.actor == null)
                    DataHost.Warning("[MissionModel] No slug of type '" + mission.actorType + "' for mission " + mission.id + " in actor group " + mission.actorGroup);
                mission.SaveVar();
            }
            mission.lockType = mission.WorkOutLock();
            mission.locked = mission.lockType != MissionLockType.NoLock;
            list.Add(mission);
        }
        return list;
    }

    /// <summary>
    /// The first match wins, so the order matters. A completed mission for level 5 whose slug is at
    /// level 3 reads ActorLevel, not Completed, and a running mission reads InProgress before its
    /// slug can read as busy.
    /// </summary>
    private MissionLockType WorkOutLock()
    {
        // Without a slug the card can only show the mission as waiting for one.
        if (actor == null || !actor.isUnlocked) return MissionLockType.ActorLocked;
        if (_inProgress) return MissionLockType.InProgress;
        if (actor.level < actorLevel) return MissionLockType.ActorLevel;
        if (_completed) return MissionLockType.Completed;
        if (actor.onMission) return MissionLockType.ActorBusy;
        // Having exactly the fee is enough: with a fee of 50, 50 coins pass and 49 give LowCoins.
        if (UserPrefsModel.coins < entryFee) return MissionLockType.LowCoins;
        return MissionLockType.NoLock;
    }

    public static void CheckCurrentMissionGroupComplete()
    {
        var list = GetMissions(false);
        // An empty group counts as unfinished. Without this the loop below would find nothing
        // incomplete, and the number would climb on every call after the last group is done.
        if (list.Count == 0) return;
        foreach (var mission in list)
            if (!mission._completed) return;
        // Moves on by one group per call, even if the next group is completed as well.
        UserPrefsModel.missionGroup = UserPrefsModel.missionGroup + 1;
        UserPrefsModel.newMissions = true;
    }

    // ---------------------------------------------------------------- running

    /// <summary>Starts the mission and charges its fee; the card has checked the lock.</summary>
    public void StartMission()
    {
        // Keeps a repeated call from charging the fee again or restarting the clock. The lock, the
        // coins and the slug are not checked here.
        if (_completed || _inProgress) return;
        _inProgress = true;
        _timeLeft = length;
        UserPrefsModel.AddCoins(-entryFee);
        // Set before the notice is requested, since the notice carries this time.
        _finishDate = DataClock.Now.AddSeconds(length);
        onScheduleNotification?.Invoke("Your slug has returned from a Mission. \nGo claim your reward now!", "MISSION COMPLETE!", _finishDate);
        SaveVar();
    }

    /// <summary>One second of every running mission.</summary>
    public static void UpdateMissions()
    {
        var now = DataClock.Now;
        // The missions running as the tick starts (one completing may start others); kept lists, as this runs every second.
        var ticking = tickLists.Count > 0 ? tickLists.Pop() : new List<MissionModel>();
        try
        {
            // Collected first and walked afterwards, because completing a mission calls listeners
            // that may change which missions run.
            foreach (var mission in InIdOrder())
                if (mission._inProgress) ticking.Add(mission);
            foreach (var mission in ticking)
            {
                mission._timeLeft--;
                float seconds = (float)(mission._finishDate - now).TotalSeconds;
                // The end date covers time away: a 60-second mission reopened ten minutes later
                // completes on its first tick, though _timeLeft is still above zero. If the clock
                // is set back, the tick count ends it instead. Floor completes it during the last
                // second: 0.4 seconds left gives 0, while 1.2 gives 1 and goes on.
                if (Math.Floor(seconds) <= 0 || mission._timeLeft <= 0) mission.CompleteMission();
                else mission.SaveVar();
            }
        }
        finally
        {
            // Emptied even when a listener throws, so the next tick starts with a clean list and
            // the stack holds on to no missions.
            ticking.Clear();
            tickLists.Push(ticking);
        }
    }

    /// <summary>
    /// Spare lists for UpdateMissions. A list is off the stack while in use, so a tick started from
    /// inside another takes a different one.
    /// </summary>
    private static readonly Stack<List<MissionModel>> tickLists = new();
    private static List<MissionModel> inIdOrder = new();

    /// <summary>
    /// The missions in ascending id, copied again only when the table has grown (missions are only ever added,
    /// and the reset starts the copy afresh): walking the sorted table itself makes a new walker each time.
    /// </summary>
    private static List<MissionModel> InIdOrder()
    {
        // Only the count is compared. Code that removed one mission and added another would leave
        // this copy stale.
        if (missions.Count != inIdOrder.Count)
        {
            inIdOrder.Clear();
            inIdOrder.AddRange(missions.Values);
        }
        return inIdOrder;
    }

    public void CompleteMission()
    {
        // Must come before the group check, which reads the completed flag. Listeners of
        // onMissionComplete therefore run while the old group is still current.
        SetComplete(true);
        if (!AchievementsManager.IsComplete("CompletedMission") && !UserPrefsModel.TutorialActive)
            AchievementsManager.SetComplete("CompletedMission");
        CheckCurrentMissionGroupComplete();
    }

    public void SetComplete(bool complete)
    {
        _completed = complete;
        _timeLeft = 0;
        // Replaces the planned end with the moment of completion.
        _finishDate = DataClock.Now;
        _inProgress = false;
        _pending = true;
        // Saved before the event, so a listener finds the mission already marked as pending and
        // written.
        SaveVar();
        onMissionComplete?.Invoke(this);
    }

    /// <summary>Grants every reward once; a mission whose rewards were already claimed grants nothing.</summary>
    public void UnlockReward()
    {
        if (!_pending)
        {
            DataHost.Info("[MissionModel] Rewards of mission " + _id + " were already claimed");
            return;
        }
        // Cleared first, so a listener that claims again from inside a grant finds nothing left.
        _pending = false;
        foreach (var reward in rewards)
        {
            try
            {
                Grant(reward);
            }
            catch (Exception e)
            {
                // One broken grant must not cost the player the others, nor grant them twice later.
                DataHost.Error("[MissionModel] Could not grant " + reward.type + " '" + reward.value + "' of mission " + _id + ": " + e.Message);
            }
        }
        // One write after all the grants, failed ones included, so a reward that threw is not
        // offered again.
        SaveVar();
    }

    private void Grant(Reward reward)
    {
        // The cases cover the eight types that LoadConst maps. A type added to the map without a
        // case here would be claimed without granting anything.
        switch (reward.type)
        {
            case RewardType.Coins:
                if (!ShippedText.TryParseInt(reward.value, out int coins))
                {
                    DataHost.Warning("[MissionModel] Coins reward '" + reward.value + "' of mission " + _id + " is not a number");
                    return;
                }
                // The cast drops the fraction: 25 coins at a modifier of 1.5 make 37.5 and grant
                // 37.
                UserPrefsModel.AddCoins((int)(coins * coinsModifier));
                break;
            case RewardType.XP:
                if (!ShippedText.TryParseInt(reward.value, out int xp))
                {
                    DataHost.Warning("[MissionModel] XP reward '" + reward.value + "' of mission " + _id + " is not a number");
                    return;
                }
                if (actor == null)
                {
                    DataHost.Warning("[MissionModel] XP reward of mission " + _id + " skipped: the mission has no slug");
                    return;
                }
                actor.AddXP(xp, "");
                break;
            case RewardType.Interactable:
                InteractableModel.Purchase(reward.value);
                InteractableModel.Unlock(reward.value);
                break;
            case RewardType.Prop:
                PropModel.Create(reward.value);
                break;
            case RewardType.Equipable:
                EquipableModel.Purchase(reward.value, UserPrefsModel.activeScene);
                break;
            case RewardType.Consumable:
                ConsumableModel.Unlock(reward.value);
                ConsumableModel.Purchase(reward.value, UserPrefsModel.activeScene);
                break;
            case RewardType.MiniGame:
                MiniGameModel.Unlock(reward.value);
                break;
            case RewardType.ContentGroup:
                ContentModel.Unlock(reward.value);
                break;
        }
    }

    // ---------------------------------------------------------------- reset

    public static void ResetData()
    {
        // Only the missions are reset here; the current group number belongs to UserPrefsModel.
        foreach (var mission in missions.Values) mission.ResetMission();
    }

    public void ResetMission()
    {
        // With no slug set, the next GetMissions chooses one again. The finish date may stay,
        // since UpdateMissions reads it only for running missions and StartMission sets it anew.
        actor = null;
        _completed = false;
        _inProgress = false;
        _pending = false;
        _timeLeft = 0;
        SaveVar();
    }
}
