using Mossden.Engine.Core;

namespace Mossden.Data;

/// <summary>
/// One kind of food: price, energy value, type and the unlocked flag that puts it in the shop.
/// The registry follows the game table's `sort_order`.
/// </summary>
public class ConsumableModel
{
    public delegate void OnCreate(Consumable item);
    public delegate void OnUnlock(ConsumableModel kind);

    private string _consumableName = "";
    public int id = -1;
    public string label = "";
    public string description = "";
    public string group = "";
    public int price;
    public int value;
    public ConsumableType type = ConsumableType.AdHoc;
    private bool _unlocked;
    // The flag a new player starts with; the data reset goes back to it.
    private bool _shippedUnlocked;
    internal bool hasRecord;

    public static OrderedDictionary<string, ConsumableModel> consumables = new();
    public static Dictionary<string, ConsumableType> consumableTypeMap = new();

    /// <summary>Food group name to the label shown for it among a slug's likes.</summary>
    public static Dictionary<string, string> affinities = new();

    public static event OnCreate onCreate;

    /// <summary>The random integer in [min, max) that picks a kind: the engine's, so a seeded run repeats; tests fix it.</summary>
    internal static Func<int, int, int> random = Rand.Range;
    public static event OnUnlock onUnlock;

    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `consumable` (`consumable_id` INTEGER NOT NULL, `unlocked` INTEGER DEFAULT 0);";

    public ConsumableModel(LocalDB data)
    {
        if (data == null) return;
        _consumableName = data.GetString("consumable_name");
        id = data.GetInt("consumable_id", -1);
        label = data.GetString("label");
        description = data.GetString("description");
        group = data.GetString("group");
        price = data.GetInt("price");
        value = data.GetInt("value");
        _unlocked = data.GetFlag("unlocked");
        _shippedUnlocked = _unlocked;
        type = consumableTypeMap.TryGetValue(data.GetString("type"), out var t) ? t : ConsumableType.AdHoc;
    }

    public string consumableName => _consumableName;

    /// <summary>The flag alone; <see cref="SetUnlocked"/> is the one that saves.</summary>
    public bool unlocked
    {
        get => _unlocked;
        set => _unlocked = value;
    }

    public string affinityLabel => affinities.TryGetValue(group, out var text) ? text : label;

    static ConsumableModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        consumables = new OrderedDictionary<string, ConsumableModel>();
        consumableTypeMap = new Dictionary<string, ConsumableType>();
        affinities = new Dictionary<string, string>();
        onCreate = null;
        onUnlock = null;
        random = Rand.Range;
    }

    public static void LoadConst()
    {
        consumableTypeMap["adhoc"] = ConsumableType.AdHoc;
        consumableTypeMap["group"] = ConsumableType.Group;
        consumableTypeMap["energy"] = ConsumableType.Energy;
        var db = new LocalDB(false);
        try
        {
            bool row = db.Execute("SELECT * FROM `consumable` ORDER BY `sort_order` ASC");
            while (row)
            {
                var kind = new ConsumableModel(db);
                LocalDB.Register(consumables, kind.consumableName, kind, nameof(ConsumableModel));
                row = db.GetNext();
            }
            row = db.Execute("SELECT * FROM `consumable_group`");
            while (row)
            {
                affinities[db.GetString("group_name")] = db.GetString("affinity_label");
                row = db.GetNext();
            }
        }
        finally
        {
            db.Close();
        }
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE_VAR);
        LocalDB.ReadRows(true, "SELECT * FROM `consumable`", db =>
        {
            var kind = GetConsumable(db.GetInt("consumable_id", -1));
            if (kind == null) return;
            kind._unlocked = db.GetFlag("unlocked");
            kind.hasRecord = true;
        });
        Consumable.LoadVar();
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref hasRecord,
            "UPDATE `consumable` SET `unlocked` = @unlocked WHERE `consumable_id` = @id",
            "INSERT INTO `consumable` (`consumable_id`, `unlocked`) VALUES (@id, @unlocked)",
            ("@id", id), ("@unlocked", _unlocked ? 1 : 0));
    }

    public static ConsumableModel GetConsumable(string name)
    {
        if (name == null) return null;
        return consumables.TryGetValue(name, out var kind) ? kind : null;
    }

    /// <summary>The last kind with that id.</summary>
    public static ConsumableModel GetConsumable(int consumableID)
    {
        ConsumableModel found = null;
        foreach (var kind in consumables.Values)
            if (kind.id == consumableID) found = kind;
        return found;
    }

    public static string GetAffinityLabel(string groupName) =>
        groupName != null && affinities.TryGetValue(groupName, out var text) ? text : "";

    public static List<Consumable> GetItems(string sceneName)
    {
        var list = new List<Consumable>();
        foreach (var item in Consumable.items)
            if (item.scene == sceneName) list.Add(item);
        return list;
    }

    public static List<ConsumableModel> GetPurchasable()
    {
        var list = new List<ConsumableModel>();
        foreach (var kind in consumables.Values)
            if (kind._unlocked) list.Add(kind);
        return list;
    }

    /// <summary>A kind of the asked type drawn uniformly among those kinds; none when there is none.</summary>
    public static ConsumableModel GetRandom(ConsumableType wanted)
    {
        var pool = new List<ConsumableModel>();
        foreach (var kind in consumables.Values)
            if (kind.type == wanted) pool.Add(kind);
        if (pool.Count == 0) return null;
        return pool[random(0, pool.Count)];
    }

    /// <summary>Charges the price once and creates the item, or one item per member of a bundle.</summary>
    public static void Purchase(string name, string sceneName)
    {
        var kind = GetConsumable(name);
        if (kind == null) return;
        UserPrefsModel.AddCoins(-kind.price);
        if (kind.type != ConsumableType.Group)
        {
            kind.CreateItem(sceneName);
            return;
        }
        foreach (var member in ShippedText.SplitList(kind.group))
            GetConsumable(member)?.CreateItem(sceneName);
    }

    public static Consumable Create(ConsumableModel kind, string sceneName) => kind?.CreateItem(sceneName);

    public Consumable CreateItem(string sceneName)
    {
        var item = new Consumable(this, sceneName);
        onCreate?.Invoke(item);
        return item;
    }

    public static void Unlock(string name) => GetConsumable(name)?.SetUnlocked(true);

    public void SetUnlocked(bool unlock)
    {
        _unlocked = unlock;
        SaveVar();
        onUnlock?.Invoke(this);
    }

    /// <summary>The first three kinds keep their flag; every later one is locked.</summary>
    public static void ResetData()
    {
        int index = 0;
        foreach (var kind in consumables.Values)
        {
            if (index++ < 3) continue;
            // Back to a new player's shop: food the game ships unlocked stays on sale, the rest locks again.
            kind.SetUnlocked(kind._shippedUnlocked);
        }
    }
}
