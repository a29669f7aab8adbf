/*
 * Holds the slugs of the game, each built from a game data row and then overlaid with the player's
 * saved row. LoadConst fills the registry and must run before LoadVar, which matches saved rows to
 * registered slugs by id. After that the dictionaries and private fields are the live state, and
 * SaveVar turns them back into one row; the setters for scene, mission, nickname and position save
 * at once. Feeding and training feed into energy or experience, reveal likes and dislikes, and
 * raise achievements through AchievementsManager.
 */
using System.Numerics;
using System.Text;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Mossden.Data;

/// <summary>
/// One slug: its game data from const.db, its player state from var.db, and the class-level
/// registry of every slug. Energy and the interaction memory live in memory only: every run
/// starts with full energy.
/// </summary>
public class ActorModel
{
    public const float ENERGY_PER_SECOND = 0.2f;
    public const float MAX_ENERGY = 100f;
    /// <summary>
    /// A slug at this level gains no more experience. xpPerLevel ends at index 9, so its entries
    /// may be read by level just below this value.
    /// </summary>
    public const int MAX_LEVEL = 10;
    public const float MIN_ENERGY = 0f;

    /// <summary>Experience needed to leave a level, indexed by the current level.</summary>
    public static readonly int[] xpPerLevel = [0, 60, 110, 220, 250, 270, 300, 320, 350, 400];

    /// <summary>
    /// Keyed by actorName. Lookups that return the first match follow this order. Clear puts a new
    /// dictionary here, so a kept reference goes stale.
    /// </summary>
    public static OrderedDictionary<string, ActorModel> actors = new();

    /// <summary>Multiplier of every experience gain; the ads configuration sets it.</summary>
    public static float xpModifier = 1f;

    public const string CATEGORY_CONSUMABLE = "Consumable";
    public const string CATEGORY_INTERACTABLE = "Interactable";
    public const string UNKNOWN_AFFINITY = "??????";

    public delegate void OnEnergyChange(ActorModel actor);
    public delegate void OnEquip(ActorModel actor, EquipableModel equip);
    public delegate void OnNewLevel(ActorModel actor);
    public delegate void OnXPChange(ActorModel actor, string interactionName);

    /// <summary>
    /// Slot to item name, such as the slot "hat". This is the live form of the equipment text.
    /// </summary>
    public OrderedDictionary<string, string> equips = new();
    /// <summary>
    /// Category to item names, read from the affinities XML. For consumables the names are food
    /// groups, for interactables their own names.
    /// </summary>
    public OrderedDictionary<string, List<string>> likes = new();
    public OrderedDictionary<string, List<string>> dislikes = new();
    /// <summary>
    /// The likes and dislikes the player has found out, by category. This is the live form of the
    /// discoveries text.
    /// </summary>
    public OrderedDictionary<string, List<string>> discovered = new();

    private string _actorName = "";
    public string affinities = "";
    public string contentGroup = "";
    public string description = "";
    /// <summary>
    /// Saved text that SaveVar rebuilds from the discovered dictionary, so a change made here alone
    /// is lost at the next save.
    /// </summary>
    public string discoveries = "";
    /// <summary>
    /// Saved text that SaveVar rebuilds from equips, so a change made here alone is lost at the
    /// next save.
    /// </summary>
    public string equipment = "";
    public int id = -1;
    public string label = "";
    public string missionType = "NA";
    public string element = "";
    public string famousSlug = "";
    public string habitat = "";
    public string powerType = "";
    public string rarity = "";
    public string species = "";

    /// <summary>
    /// The interactable trained on last. With _useCount it lowers the pay for repeats in UseGear,
    /// and neither is saved.
    /// </summary>
    private string _lastGear = "";
    private int _useCount;

    public OrderedDictionary<string, CalmshapeMeta> calmMetas = new();
    public OrderedDictionary<string, RushshapeMeta> rushMetas = new();

    private float _energy = MAX_ENERGY;
    /// <summary>
    /// The amount last asked for, capped at 100 but not cut to what fitted: adding 20 at energy 95
    /// sets 20 here while energy rises by 5.
    /// </summary>
    public float energyChange;
    private int _level = 1;
    private string _scene = "";
    private bool _onMission;
    private bool _completedGame;
    private string _userName = "";
    private Vector2 _spawnPos = Vector2.Zero;
    /// <summary>
    /// Has meaning just while _offlineEnergyTracking is set.
    /// </summary>
    private DateTime _energyTrackDate = DateTime.MinValue;
    private bool _offlineEnergyTracking;
    private int _xp;
    /// <summary>
    /// The last gain after the modifier, set even when the slug is at the top level and its
    /// experience stays put.
    /// </summary>
    public int xpChange;
    /// <summary>
    /// Tells whether the player table already has a row for this slug, which decides between the
    /// UPDATE and the INSERT in SaveVar.
    /// </summary>
    internal bool _hasRecord;

    public event OnEnergyChange onEnergyChange;
    public event OnEquip onEquip;
    public event OnNewLevel onNewLevel;
    public event OnXPChange onXPChange;

    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `actor` (`actor_id` INTEGER NOT NULL, `actor_level` INTEGER DEFAULT 1, " +
        "`xPos` REAL DEFAULT 0, `yPos` REAL DEFAULT 0, `xp` INTEGER DEFAULT 0, `on_mission` INTEGER DEFAULT 0, " +
        "`name` TEXT, `scene` TEXT, `equipment` TEXT, `discoveries` TEXT, PRIMARY KEY(`actor_id`));";

    /// <summary>Builds a slug from the current row of the game table `actor`.</summary>
    public ActorModel(LocalDB data)
    {
        // Without a row the slug keeps the field defaults, with id -1 and no affinities.
        if (data == null) return;
        _actorName = data.GetString("actor_name");
        affinities = data.GetString("affinities");
        contentGroup = data.GetString("content_group");
        description = data.GetString("description");
        id = data.GetInt("actor_id", -1);
        label = data.GetString("label");
        missionType = data.GetString("mission_type");
        element = data.GetString("element");
        famousSlug = data.GetString("famous_slug");
        habitat = data.GetString("habitat");
        powerType = data.GetString("power_type");
        rarity = data.GetString("rarity");
        species = data.GetString("species");
        // Comes after _actorName is read, because the warning for unreadable affinities names the
        // slug.
        SetAffinities(affinities);
    }

    // ---------------------------------------------------------------- accessors

    public string actorName => _actorName;

    public string scene
    {
        get => _scene;
        // Null is stored as empty text, and the assignment writes the whole player row.
        set { _scene = value ?? ""; SaveVar(); }
    }

    public bool onMission
    {
        get => _onMission;
        set { _onMission = value; SaveVar(); }
    }

    public bool completedGame
    {
        get => _completedGame;
        // Unlike its neighbours this does not save: the flag has no column and lasts for the run.
        set => _completedGame = value;
    }

    /// <summary>The nickname, or the famous name while the slug has none.</summary>
    public string userName
    {
        get => string.IsNullOrEmpty(_userName) ? famousSlug : _userName;
        set { _userName = value ?? ""; SaveVar(); }
    }

    public Vector2 spawnPos
    {
        get => _spawnPos;
        set
        {
            // Two decimals are kept, with halves going to the even digit: 0.125 becomes 0.12 and
            // 0.375 becomes 0.38.
            _spawnPos = new Vector2(Round2(value.X), Round2(value.Y));
            SaveVar();
        }
    }

    private static float Round2(float v) => (float)Math.Round((double)v, 2, MidpointRounding.ToEven);

    public DateTime energyTrackDate
    {
        get => _energyTrackDate;
        set => _energyTrackDate = value;
    }

    public bool offlineEnergyTracking
    {
        get => _offlineEnergyTracking;
        set => _offlineEnergyTracking = value;
    }

    public bool isUnlocked => ContentModel.IsUnlocked(contentGroup);

    /// <summary>A slug the player can still win through missions.</summary>
    public bool isMissionReward => contentGroup.Contains("default") && !ContentModel.IsUnlocked(contentGroup);

    public float energy => _energy;
    public int level => _level;
    public int xp => _xp;

    /// <summary>
    /// At the top level there is no next level, so this gives 0, and xpPercent gives 1 instead of
    /// reading past the table.
    /// </summary>
    public int xpNext => _level < MAX_LEVEL ? xpPerLevel[_level] : 0;

    /// <summary>
    /// The cast keeps the division from being a whole-number one: 55 of the 110 needed at level 2
    /// gives 0.5.
    /// </summary>
    public float xpPercent => _level < MAX_LEVEL ? (float)_xp / xpPerLevel[_level] : 1f;

    // ---------------------------------------------------------------- registry

    static ActorModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        actors = new OrderedDictionary<string, ActorModel>();
        xpModifier = 1f;
    }

    public static ActorModel GetActor(string name)
    {
        if (name == null) return null;
        return actors.TryGetValue(name, out var actor) ? actor : null;
    }

    /// <summary>
    /// Walks the registry, which is keyed by name and not by id. An unknown id gives null.
    /// </summary>
    public static ActorModel GetActor(int actorID)
    {
        foreach (var actor in actors.Values)
            if (actor.id == actorID) return actor;
        return null;
    }

    /// <summary>The first slug of the wanted type in the content group that the number selects.</summary>
    public static ActorModel GetActor(int missionActorGroup, string missionActorType)
    {
        var group = ContentModel.GetContentForMissionGroup(missionActorGroup);
        if (group == null) return null;
        foreach (var actor in actors.Values)
            if (actor.missionType == missionActorType && actor.contentGroup == group.contentGroupName)
                return actor;
        return null;
    }

    public static List<ActorModel> GetActorsInScene(string sceneName)
    {
        var list = new List<ActorModel>();
        // An empty scene name matches the slugs that are in no scene.
        foreach (var actor in actors.Values)
            if (string.Equals(actor._scene, sceneName, StringComparison.Ordinal)) list.Add(actor);
        return list;
    }

    public static List<ActorModel> busyActors
    {
        get
        {
            var list = new List<ActorModel>();
            foreach (var actor in actors.Values)
                if (actor._onMission) list.Add(actor);
            return list;
        }
    }

    // ---------------------------------------------------------------- loading and saving

    public static void LoadConst()
    {
        // Gives UserPrefsModel a way to ask for a slug's scene; the answer is null for a name not
        // in the registry.
        UserPrefsModel.actorScene = name => GetActor(name)?.scene;
        var db = new LocalDB(false);
        try
        {
            bool row = db.Execute("SELECT * FROM `actor`");
            while (row)
            {
                // The constructor reads the row db stands on, so GetNext must come after it.
                var actor = new ActorModel(db);
                LocalDB.Register(actors, actor.actorName, actor, nameof(ActorModel));
                row = db.GetNext();
            }
            // These queries reuse db, so they start once the actor rows have all been read.
            foreach (var actor in actors.Values)
            {
                row = db.Execute("SELECT * FROM `actor_minigame` WHERE `actor_name` = @name", false, ("@name", actor.actorName));
                while (row)
                {
                    string game = db.GetString("minigame_name");
                    // Both metas come from one row under the same minigame name. A repeated name
                    // would replace the earlier pair.
                    actor.calmMetas[game] = new CalmshapeMeta(db.GetString("calmshape_meta"));
                    actor.rushMetas[game] = new RushshapeMeta(db.GetString("rushshape_meta"));
                    row = db.GetNext();
                }
            }
        }
        finally
        {
            db.Close();
        }
    }

    public static void LoadVar()
    {
        var db = new LocalDB(true);
        try
        {
            // Run before the SELECT so that a new save file has the table and simply yields no
            // rows.
            db.Execute(CREATE_VAR, true);
            bool row = db.Execute("SELECT * FROM actor");
            while (row)
            {
                // A saved row whose slug is not in the game data is passed over and left in the
                // table.
                var actor = GetActor(db.GetInt("actor_id", -1));
                if (actor != null) actor.ReadPlayerRow(db);
                row = db.GetNext();
            }
        }
        finally
        {
            db.Close();
        }
        // Counts levels over the whole registry, so it waits until the rows are read. It also
        // catches up achievements for slugs saved at the top level.
        CheckLevelAchievements();
    }

    private void ReadPlayerRow(LocalDB db)
    {
        discoveries = db.GetString("discoveries");
        equipment = db.GetString("equipment");
        // The private fields are set here rather than the properties. A property setter would save
        // halfway through, rebuilding the equipment text from the old equips and writing a row
        // that is only partly read.
        _scene = db.GetString("scene");
        // Keeps xpPerLevel lookups in range whatever was stored: 0 becomes 1 and 14 becomes 10.
        _level = Math.Clamp(db.GetInt("actor_level", 1), 1, MAX_LEVEL);
        _xp = Math.Max(0, db.GetInt("xp"));
        _spawnPos = new Vector2((float)db.GetDouble("xPos"), (float)db.GetDouble("yPos"));
        _onMission = db.GetFlag("on_mission");
        _userName = db.GetString("name");
        // From now on SaveVar updates this row instead of inserting a second one under the same
        // id.
        _hasRecord = true;
        ProcessEquipment();
        ProcessDiscoveries();
    }

    /// <summary>
    /// Reads the form SetEquipment writes: slot, comma, item name, semicolon, once per item. A
    /// piece without both parts is ignored, and a repeated slot keeps the last name.
    /// </summary>
    private void ProcessEquipment()
    {
        equips.Clear();
        foreach (var piece in ShippedText.Split(equipment, ';'))
        {
            var parts = ShippedText.Split(piece, ',');
            if (parts.Length < 2) continue;
            equips[parts[0]] = parts[1];
        }
    }

    /// <summary>
    /// Reads the form SetDiscoveries writes: a category, a comma, then items each followed by a
    /// hyphen, with a semicolon after the category. Two foods a and b give "Consumable,a-b-;". Item
    /// names must hold none of these separators, or they come back split.
    /// </summary>
    private void ProcessDiscoveries()
    {
        discovered.Clear();
        foreach (var piece in ShippedText.Split(discoveries, ';'))
        {
            var parts = ShippedText.Split(piece, ',');
            if (parts.Length < 1) continue;
            // A category with no items part still gets an empty list.
            var items = parts.Length > 1 ? new List<string>(ShippedText.Split(parts[1], '-')) : new List<string>();
            discovered[parts[0]] = items;
        }
    }

    private void SetEquipment()
    {
        var sb = new StringBuilder();
        foreach (var (slot, name) in equips) sb.Append(slot).Append(',').Append(name).Append(';');
        equipment = sb.ToString();
    }

    private void SetDiscoveries()
    {
        var sb = new StringBuilder();
        foreach (var (category, items) in discovered)
        {
            // Empty categories are not written, so they are gone after the next load.
            if (items.Count == 0) continue;
            sb.Append(category).Append(',');
            foreach (var item in items) sb.Append(item).Append('-');
            sb.Append(';');
        }
        discoveries = sb.ToString();
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        // The texts are rebuilt first because the dictionaries are what the game changes;
        // otherwise the row would carry the old clothing and discoveries.
        SetEquipment();
        SetDiscoveries();
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `actor` SET `xPos` = @x, `yPos` = @y, `xp` = @xp, `on_mission` = @mission, `actor_level` = @level, " +
            "`name` = @name, `scene` = @scene, `equipment` = @equipment, `discoveries` = @discoveries WHERE `actor_id` = @id",
            "INSERT INTO `actor` (`actor_id`, `actor_level`, `xPos`, `yPos`, `xp`, `on_mission`, `name`, `scene`, `equipment`, `discoveries`) " +
            "VALUES (@id, @level, @x, @y, @xp, @mission, @name, @scene, @equipment, @discoveries)",
            ("@id", id), ("@level", _level), ("@x", (double)_spawnPos.X), ("@y", (double)_spawnPos.Y), ("@xp", _xp),
            ("@mission", _onMission ? 1 : 0), ("@name", _userName), ("@scene", _scene),
            ("@equipment", equipment), ("@discoveries", discoveries));
    }

    public static void ResetData()
    {
        foreach (var actor in actors.Values) actor.ResetActor();
    }

    /// <summary>Back to a new slug; what the player has found out about it stays.</summary>
    public void ResetActor()
    {
        _lastGear = "";
        _useCount = 0;
        _energy = MAX_ENERGY;
        _level = 1;
        _scene = "";
        _onMission = false;
        _completedGame = false;
        _userName = "";
        _xp = 0;
        _spawnPos = Vector2.Zero;
        // Each call saves by itself if the slot was filled. The closing SaveVar is still needed
        // for a slug that wore nothing.
        RemoveEquipable("hat");
        RemoveEquipable("glasses");
        RemoveEquipable("tie");
        SaveVar();
    }

    // ---------------------------------------------------------------- likes and dislikes document

    private void SetAffinities(string text)
    {
        likes.Clear();
        dislikes.Clear();
        // No text is a valid state: the slug likes and dislikes nothing, and no warning is logged.
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            var doc = XDocument.Parse(text);
            foreach (var category in doc.XPathSelectElements("/Affinities/Category"))
            {
                string name = (string)category.Attribute("categoryName") ?? "";
                var liked = category.Element("Likes");
                var disliked = category.Element("Dislikes");
                if (liked != null)
                {
                    var list = ShippedText.SplitList(liked.Value);
                    // A category is stored just when it has items, so the lists in likes and
                    // dislikes are not empty when loaded.
                    if (list.Count > 0) likes[name] = list;
                }
                if (disliked != null)
                {
                    var list = ShippedText.SplitList(disliked.Value);
                    if (list.Count > 0) dislikes[name] = list;
                }
            }
        }
        catch (Exception e)
        {
            // Malformed XML throws before any category is read, so the slug ends up with no
            // affinities and the loading of the others goes on.
            DataHost.Warning("[ActorModel] Could not read the affinities of '" + _actorName + "': " + e.Message);
        }
    }

    // ---------------------------------------------------------------- energy

    public float AddEnergy(float amount, bool callFunction)
    {
        // Capped from above only, so a negative amount is kept as it is.
        energyChange = amount > MAX_ENERGY ? MAX_ENERGY : amount;
        // Energy stays within 0 and 100 for any finite amount.
        _energy = Math.Clamp(amount + _energy, MIN_ENERGY, MAX_ENERGY);
        // A zero amount does not raise the event. Any other does when asked to, even if the clamp
        // left energy unchanged.
        if (amount == 0) return _energy;
        if (callFunction) onEnergyChange?.Invoke(this);
        return _energy;
    }

    /// <summary>One second of regeneration for every slug below full energy.</summary>
    public static void UpdateEnergy()
    {
        // The caller must keep the pace of one call a second. At 0.2 per call an empty slug needs
        // about 500 calls to fill up. Full slugs are skipped, so they raise no event.
        foreach (var actor in actors.Values)
            if (actor._energy < MAX_ENERGY) actor.AddEnergy(ENERGY_PER_SECOND, true);
    }

    /// <summary>Focus lost: stamps every slug that still has energy to gain.</summary>
    public static void SaveEnergyTimestamps()
    {
        // Read once so that the slugs stamped here share one date, which CalculateEnergyGains
        // relies on.
        var now = DataClock.Now;
        foreach (var actor in actors.Values)
        {
            if (actor._energy >= MAX_ENERGY) continue;
            actor._offlineEnergyTracking = true;
            actor._energyTrackDate = now;
        }
    }

    /// <summary>
    /// Focus regained: every stamped slug gains the energy of the time away. A clock set back
    /// while away gives nothing rather than taking energy.
    /// </summary>
    public static void CalculateEnergyGains()
    {
        var now = DataClock.Now;
        // Worked out from the first stamped slug and reused for the rest, since they share a date.
        // While it is still 0 it is computed again, which covers a clock set back.
        float gain = 0f;
        foreach (var actor in actors.Values)
        {
            if (!actor._offlineEnergyTracking) continue;
            if (gain == 0f)
            {
                // Sixty seconds away give 12 energy. A negative span becomes 0 on the next line.
                float seconds = (float)(now - actor._energyTrackDate).TotalSeconds;
                gain = Math.Max(0f, seconds * ENERGY_PER_SECOND);
            }
            // Passes false, so listeners to onEnergyChange hear nothing of energy gained while
            // away.
            actor.AddEnergy(gain, false);
            // Cleared so that the same absence is not paid out twice.
            actor._offlineEnergyTracking = false;
        }
    }

    /// <summary>The slug eats a food item.</summary>
    public void UseConsumable(Consumable item)
    {
        var kind = item?.model;
        if (kind != null && kind.type == ConsumableType.Energy)
        {
            int amount = kind.value;
            // Affinity is looked up by food group, with likes tested first. A value of 15 gives 30
            // when liked and 7 when disliked, as the halving drops the fraction.
            if (Likes(kind.group, CATEGORY_CONSUMABLE)) amount = kind.value * 2;
            else if (Dislikes(kind.group, CATEGORY_CONSUMABLE)) amount = kind.value / 2;
            AddEnergy(amount, true);
        }
        item?.Consume();
        // Feeding during the tutorial does not count towards the achievement.
        if (!AchievementsManager.IsComplete("FedSlug") && !UserPrefsModel.TutorialActive)
            AchievementsManager.SetComplete("FedSlug");
        if (kind != null) SetAffinityDiscovered(CATEGORY_CONSUMABLE, kind.group);
    }

    // ---------------------------------------------------------------- experience

    public void AddXP(int amount, string interactionName)
    {
        // Negative amounts count as 0, so experience cannot be taken away here.
        float scaled = Math.Max(0, amount) * xpModifier;
        // The cap avoids casting a float that does not fit an int. The cast drops fractions: 5
        // times a modifier of 1.5 gives 7.
        int gain = scaled >= int.MaxValue ? int.MaxValue : (int)scaled;
        xpChange = gain;
        if (gain <= 0)
        {
            SaveVar();
            return;
        }
        // Held as a long because _xp plus a gain near the int limit would overflow.
        long remaining = gain;
        while (_level <= MAX_LEVEL - 1)
        {
            int need = xpPerLevel[_level];
            // Experience equal to the need does not yet raise the level. At level 1 with 50, a
            // gain of 10 stops at 60 of 60. A gain of 80 exceeds it, so 70 carries over and the
            // slug stands at level 2 with 70.
            if (_xp + remaining <= need)
            {
                _xp = (int)(_xp + remaining);
                break;
            }
            remaining = _xp + remaining - need;
            _xp = 0;
            _level++;
            // At level 10 the loop ends and what remains is dropped, leaving _xp at 0. The
            // achievements are brought up to date before listeners hear of the level.
            if (_level >= MAX_LEVEL) CheckLevelAchievements();
            // Raised once for each level gained, before the save. At this moment xp reads 0, as
            // the rest has not been added yet.
            onNewLevel?.Invoke(this);
            if (remaining < 1) break;
        }
        // One save covers all the levels gained, and onXPChange follows it, so its listeners see
        // the final numbers.
        SaveVar();
        onXPChange?.Invoke(this, interactionName);
    }

    /// <summary>The slug finished training on an interactable.</summary>
    public void UseGear(string name)
    {
        int amount;
        // Repeats pay less: an interactable the slug neither likes nor dislikes gives 20, then 5,
        // then 1 each time. Using another one in between brings back the full amount.
        if (name == _lastGear)
        {
            // _useCount counts repeats, not uses, so 0 here means the second use in a row.
            amount = _useCount == 0 ? 5 : 1;
            _useCount++;
        }
        else
        {
            _useCount = 0;
            // The first use in a row pays by taste: 50 when liked, 10 when disliked, 20 otherwise.
            if (Likes(name, CATEGORY_INTERACTABLE)) amount = 50;
            else if (Dislikes(name, CATEGORY_INTERACTABLE)) amount = 10;
            else amount = 20;
        }
        _lastGear = name;
        bool tutorial = UserPrefsModel.TutorialActive;
        // That is 60 + 10 = 70, more than level 1 needs. With a modifier of 1, a new slug reaches
        // level 2 with 10 left over.
        if (tutorial) amount = xpPerLevel[1] + 10;
        AddXP(amount, name);
        SetAffinityDiscovered(CATEGORY_INTERACTABLE, name);
        if (!AchievementsManager.IsComplete("UsedEquipment") && !UserPrefsModel.TutorialActive)
            AchievementsManager.SetComplete("UsedEquipment");
    }

    public void ResetEquipment()
    {
        // Concerns the training memory, not clothing: the next use of any interactable pays the
        // full amount again.
        _lastGear = "";
        _useCount = 0;
    }

    internal static void CheckLevelAchievements()
    {
        int n = 0;
        // Counts the slugs at the top level.
        foreach (var actor in actors.Values)
            if (actor._level > MAX_LEVEL - 1) n++;
        if (n < 1) return;
        if (!AchievementsManager.IsComplete("OneSlugDone")) AchievementsManager.SetComplete("OneSlugDone");
        // Partial progress is shared out over the larger goals: three finished slugs give 60
        // percent here, then 30 and 20 on the next two.
        SetShare("FiveSlugsDone", n, 5);
        SetShare("TenSlugsDone", n, 10);
        SetShare("FifteenSlugsDone", n, 15);
    }

    private static void SetShare(string achievement, int n, int of)
    {
        if (AchievementsManager.IsComplete(achievement)) return;
        // Dividing as float keeps the fraction, and the clamp holds 7 of 5 at 100. SetVal ignores
        // values that are not higher, so repeated calls do no harm.
        float value = Math.Clamp((float)n / of * 100f, 0f, 100f);
        AchievementsManager.SetVal(achievement, value);
    }

    // ---------------------------------------------------------------- affinities

    public bool Likes(string item, string category) => InMap(likes, item, category);

    public bool Dislikes(string item, string category) => InMap(dislikes, item, category);

    private static bool InMap(OrderedDictionary<string, List<string>> map, string item, string category)
    {
        if (item == null) return false;
        // Without a category the item is looked for in all of them; with one, in that category
        // alone.
        if (string.IsNullOrEmpty(category))
        {
            foreach (var list in map.Values)
                if (list.Contains(item)) return true;
            return false;
        }
        return map.TryGetValue(category, out var items) && items.Contains(item);
    }

    public List<string> GetLikes() => GetAffinityLabels(likes);

    public List<string> GetDislikes() => GetAffinityLabels(dislikes);

    internal void SetAffinityDiscovered(string category, string item)
    {
        // Items the slug has no feelings about are not recorded, so trying them reveals nothing
        // and writes nothing.
        if (!Likes(item, category) && !Dislikes(item, category)) return;
        if (!discovered.TryGetValue(category, out var list))
        {
            list = new List<string>();
            discovered[category] = list;
        }
        // Already known: leaving here spares a database write on each further use.
        if (list.Contains(item)) return;
        list.Add(item);
        SaveVar();
    }

    internal string GetAffinityLabel(string category, string item)
    {
        // What the player has not discovered stays hidden behind the unknown label.
        if (!discovered.TryGetValue(category, out var known) || !known.Contains(item)) return UNKNOWN_AFFINITY;
        if (category == CATEGORY_CONSUMABLE) return ConsumableModel.GetAffinityLabel(item);
        if (category == CATEGORY_INTERACTABLE)
        {
            var inter = InteractableModel.GetInteractable(item);
            return inter != null ? inter.affinityLabel : UNKNOWN_AFFINITY;
        }
        return UNKNOWN_AFFINITY;
    }

    /// <summary>
    /// Gives one label per item, hidden ones included, so the length shows how many there are and
    /// the unknown label can appear several times.
    /// </summary>
    internal List<string> GetAffinityLabels(OrderedDictionary<string, List<string>> set)
    {
        var labels = new List<string>();
        foreach (var (category, items) in set)
            foreach (var item in items)
                labels.Add(GetAffinityLabel(category, item));
        return labels;
    }

    // ---------------------------------------------------------------- clothing

    public List<EquipableModel> GetEquipables()
    {
        var list = new List<EquipableModel>();
        foreach (var name in equips.Values)
        {
            var item = EquipableModel.GetEquipable(name);
            // A worn name that EquipableModel does not find is left out of the list but stays in
            // equips.
            if (item != null) list.Add(item);
        }
        return list;
    }

    /// <summary>Puts an item on; returns the item that was in its slot, or none.</summary>
    public EquipableModel SetEquipable(EquipableModel equip)
    {
        if (equip == null) return null;
        string slot = equip.slot;
        EquipableModel previous = null;
        // Must be read before the slot is overwritten below. The result is null if the slot was
        // empty or its item is not found.
        if (equips.TryGetValue(slot, out var oldName)) previous = EquipableModel.GetEquipable(oldName);
        equips[slot] = equip.equipName;
        SaveVar();
        // Raised after the save, so listeners find the new item in equips. Taking clothing off
        // raises no event.
        onEquip?.Invoke(this, equip);
        return previous;
    }

    public EquipableModel RemoveEquipable(string slot)
    {
        // The null test comes first because a dictionary lookup throws on a null key. An empty
        // slot returns null without saving.
        if (slot == null || !equips.TryGetValue(slot, out var name)) return null;
        var item = EquipableModel.GetEquipable(name);
        equips.Remove(slot);
        SaveVar();
        return item;
    }

    public void RemoveEquipable(EquipableModel equip)
    {
        if (equip == null || !equips.ContainsKey(equip.slot)) return;
        equips.Remove(equip.slot);
        SaveVar();
    }

    // ---------------------------------------------------------------- collider data

    public CalmshapeMeta GetCalmMeta(string minigame) =>
        minigame != null && calmMetas.TryGetValue(minigame, out var meta) ? meta : new CalmshapeMeta("");

    /// <summary>
    /// A null or unlisted minigame gets a new object that is not added to rushMetas, so callers
    /// need no null check.
    /// </summary>
    public RushshapeMeta GetRushMeta(string minigame) =>
        minigame != null && rushMetas.TryGetValue(minigame, out var meta) ? meta : new RushshapeMeta("");
}
