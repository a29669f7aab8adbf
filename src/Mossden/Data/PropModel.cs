namespace Mossden.Data;

/// <summary>
/// One room prop: furniture and toys that stand, respond to taps, can be thrown, or open a
/// locked area (keys). A prop is placed in its room or not.
/// </summary>
public sealed class PropModel
{
    public delegate void OnPropCreated();

    internal const string CREATE = "CREATE TABLE IF NOT EXISTS `prop` (`prop_id` INTEGER NOT NULL, `present` INTEGER DEFAULT 0)";

    public static readonly OrderedDictionary<string, PropModel> props = new();
    public static readonly Dictionary<string, PropItemType> propTypeMap = new(StringComparer.Ordinal);

    public event OnPropCreated onPropCreated;

    public int id = -1;
    private string _propName = "";
    public string label = "";
    public string description = "";
    public int price;
    public string area = "";
    public PropItemType type = PropItemType.Stationary;
    private bool _present;
    private bool _hasRecord;

    public PropModel(LocalDB row = null)
    {
        if (row == null) return;
        id = row.GetInt("prop_id", -1);
        _propName = row.GetString("prop_name");
        label = row.GetString("label");
        description = row.GetString("description");
        price = row.GetInt("price");
        area = row.GetString("area");
        type = propTypeMap.TryGetValue(row.GetString("type"), out var t) ? t : PropItemType.Stationary;
    }

    public string propName => _propName;
    public bool present => _present;
    internal bool hasRecord => _hasRecord;

    public static void LoadConst()
    {
        propTypeMap.Clear();
        propTypeMap["stationary"] = PropItemType.Stationary;
        propTypeMap["tappable"] = PropItemType.Tappable;
        propTypeMap["tossable"] = PropItemType.Tossable;
        propTypeMap["key"] = PropItemType.Key;
        LocalDB.ReadRows(false, "SELECT * FROM `prop`", db =>
        {
            var prop = new PropModel(db);
            LocalDB.Register(props, prop._propName, prop, "PropModel");
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE);
        LocalDB.ReadRows(true, "SELECT * FROM `prop`", db =>
        {
            var prop = GetProp(db.GetInt("prop_id", -1));
            if (prop == null) return;
            prop._present = db.GetFlag("present");
            prop._hasRecord = true;
        });
    }

    public static PropModel GetProp(string name) =>
        name != null && props.TryGetValue(name, out var prop) ? prop : null;

    /// <summary>The last prop with that id.</summary>
    public static PropModel GetProp(int id)
    {
        PropModel found = null;
        foreach (var prop in props.Values)
            if (prop.id == id) found = prop;
        return found;
    }

    public static void Create(string name) => GetProp(name)?.CreateProp();

    /// <summary>Props for sale: priced, not placed, in an unlocked area, of <paramref name="scene"/> unless it is empty.</summary>
    public static List<PropModel> GetPurchasable(string scene)
    {
        var list = new List<PropModel>();
        foreach (var prop in props.Values)
        {
            if (prop.price <= 0 || prop._present) continue;
            var area = AreaModel.GetArea(prop.area);
            if (area == null || !area.unlocked) continue;
            if (!string.IsNullOrEmpty(scene) && area.scene != scene) continue;
            list.Add(prop);
        }
        return list;
    }

    public static void ResetData()
    {
        foreach (var prop in props.Values)
        {
            if (!prop._present) continue;
            prop._present = false;
            prop.SaveVar();
        }
    }

    /// <summary>Places the prop, charging its price; a placed prop is left alone.</summary>
    public void CreateProp()
    {
        if (_present) return;
        _present = true;
        if (price > 0) UserPrefsModel.AddCoins(-price);
        SaveVar();
        onPropCreated?.Invoke();
    }

    /// <summary>A key opens its area and is used up.</summary>
    public void UseKey()
    {
        if (type != PropItemType.Key) return;
        AreaModel.Unlock(area);
        LockItem();
    }

    public void LockItem()
    {
        if (!_present) return;
        _present = false;
        SaveVar();
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref _hasRecord,
            "UPDATE `prop` SET `present` = $present WHERE `prop_id` = $id",
            "INSERT INTO `prop` (`prop_id`, `present`) VALUES ($id, $present)",
            ("$id", id), ("$present", _present ? 1 : 0));
    }

    static PropModel() => GameReset.Register(Clear);

    internal static void Clear()
    {
        props.Clear();
        propTypeMap.Clear();
    }
}
