namespace Mossden.Data;

/// <summary>
/// One clothing item for the hat, glasses or tie slot: game data from const.db, the owned
/// flag and the scene it was bought into from var.db. What a slug wears is the slug's state.
/// </summary>
public class EquipableModel
{
    public delegate void OnPurchase(EquipableModel equip);

    public int id = -1;
    private string _equipName = "";
    public string filename = "";
    public string label = "";
    public int price;
    private bool _purchased;
    private string _scene = "";
    public string slot = "";
    internal bool _hasRecord;

    public static OrderedDictionary<string, EquipableModel> equips = new();

    public static event OnPurchase onPurchase;

    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `equipable` (`equipable_id` INTEGER NOT NULL, `purchased` INTEGER DEFAULT 0, `scene` TEXT);";

    public EquipableModel(LocalDB data)
    {
        if (data == null) return;
        _equipName = data.GetString("equipable_name");
        id = data.GetInt("equipable_id", -1);
        filename = data.GetString("filename");
        label = data.GetString("label");
        price = data.GetInt("price");
        slot = data.GetString("slot");
    }

    public string equipName => _equipName;
    public bool purchased => _purchased;

    public string scene
    {
        get => _scene;
        set { _scene = value ?? ""; SaveVar(); }
    }

    /// <summary>The shop text.</summary>
    public string description
    {
        get
        {
            string first;
            if (slot == "glasses") first = "Wearable glasses";
            else if (_equipName.Contains("helmet", StringComparison.Ordinal)) first = "A wearable helmet";
            else first = "A wearable " + slot;
            return first + " used to dress up your slugs for fun.";
        }
    }

    static EquipableModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        equips = new OrderedDictionary<string, EquipableModel>();
        onPurchase = null;
    }

    public static void LoadConst()
    {
        LocalDB.ReadRows(false, "SELECT * FROM `equipable`", db =>
        {
            var item = new EquipableModel(db);
            LocalDB.Register(equips, item.equipName, item, nameof(EquipableModel));
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE_VAR);
        LocalDB.ReadRows(true, "SELECT * FROM `equipable`", db =>
        {
            var item = GetEquipable(db.GetInt("equipable_id", -1));
            if (item == null) return;
            item._purchased = db.GetFlag("purchased");
            item._scene = db.GetString("scene");
            item._hasRecord = true;
        });
    }

    public static EquipableModel GetEquipable(string name)
    {
        if (name == null) return null;
        return equips.TryGetValue(name, out var item) ? item : null;
    }

    /// <summary>The last item with that id (a repeated id resolves to the later row).</summary>
    public static EquipableModel GetEquipable(int equipID)
    {
        EquipableModel found = null;
        foreach (var item in equips.Values)
            if (item.id == equipID) found = item;
        return found;
    }

    public static List<EquipableModel> GetEquipables(string scene)
    {
        var list = new List<EquipableModel>();
        foreach (var item in equips.Values)
            if (item._purchased && (string.IsNullOrEmpty(scene) || item._scene == scene)) list.Add(item);
        return list;
    }

    public static List<EquipableModel> GetPurchasable(bool includePurchased)
    {
        var list = new List<EquipableModel>();
        foreach (var item in equips.Values)
        {
            if (item.price >= 1)
            {
                if (!item._purchased || includePurchased) list.Add(item);
            }
            else if (item.price == 0 && item._purchased && includePurchased)
            {
                list.Add(item);
            }
        }
        return list;
    }

    /// <summary>
    /// Buys or grants an item into a scene. An owned item is not charged again, but its scene
    /// moves and the purchase event runs again, so the floor places another one.
    /// </summary>
    public static void Purchase(string name, string scene)
    {
        var item = GetEquipable(name);
        if (item == null) return;
        if (!item._purchased) UserPrefsModel.AddCoins(-item.price);
        item.SetPurchased(true, scene);
    }

    public void SetPurchased(bool purchase, string sceneName)
    {
        _purchased = purchase;
        _scene = sceneName ?? "";
        SaveVar();
        onPurchase?.Invoke(this);
    }

    public void LockItem()
    {
        _scene = "";
        _purchased = false;
        SaveVar();
    }

    public static void ResetData()
    {
        foreach (var item in equips.Values) item.LockItem();
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `equipable` SET `purchased` = @purchased, `scene` = @scene WHERE `equipable_id` = @id",
            "INSERT INTO `equipable` (`equipable_id`, `purchased`, `scene`) VALUES (@id, @purchased, @scene)",
            ("@id", id), ("@purchased", _purchased ? 1 : 0), ("@scene", _scene));
    }
}
