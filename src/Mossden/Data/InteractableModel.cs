namespace Mossden.Data;

/// <summary>
/// One training or activity object of a room (appliances and elevators too), with its owned
/// and unlocked flags. Free first-level objects start owned and unlocked.
/// </summary>
public class InteractableModel
{
    public delegate void OnPurchase(InteractableModel inter);
    public delegate void OnUnlock(InteractableModel inter);

    private string _interName = "";
    public int id = -1;
    public string label = "";
    public string area = "";
    public string affinityLabel = "";
    public int level;
    public int price;
    private bool _purchased;
    private bool _unlocked;
    internal bool hasRecord;

    public event OnPurchase onPurchase;
    public event OnUnlock onUnlock;

    public static OrderedDictionary<string, InteractableModel> inters = new();

    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `interactable` (`interactable_id` INTEGER NOT NULL, `purchased` INTEGER DEFAULT 0, `unlocked` INTEGER DEFAULT 0);";

    public InteractableModel(LocalDB data)
    {
        if (data == null) return;
        _interName = data.GetString("interactable_name");
        id = data.GetInt("interactable_id", -1);
        label = data.GetString("label");
        area = data.GetString("area");
        affinityLabel = data.GetString("affinity_label");
        level = data.GetInt("level");
        price = data.GetInt("price");
        bool starter = price == 0 && level == 1;
        _purchased = starter;
        _unlocked = starter;
    }

    public string interName => _interName;
    public bool purchased => _purchased;
    public bool unlocked => _unlocked;

    public string description
    {
        get
        {
            var a = AreaModel.GetArea(area);
            return (a != null ? a.label : "") + " area activity. Used to gain more experience points.";
        }
    }

    static InteractableModel() => GameReset.Register(Clear);

    internal static void Clear() => inters = new OrderedDictionary<string, InteractableModel>();

    public static void LoadConst()
    {
        LocalDB.ReadRows(false, "SELECT * FROM `interactable` ORDER BY `sort_order` ASC", db =>
        {
            var inter = new InteractableModel(db);
            LocalDB.Register(inters, inter.interName, inter, nameof(InteractableModel));
        });
    }

    public static void LoadVar()
    {
        LocalDB.Write(CREATE_VAR);
        LocalDB.ReadRows(true, "SELECT * FROM `interactable`", db =>
        {
            var inter = GetInteractable(db.GetInt("interactable_id", -1));
            if (inter == null) return;
            inter._purchased = db.GetFlag("purchased");
            inter._unlocked = db.GetFlag("unlocked");
            inter.hasRecord = true;
        });
    }

    /// <summary>Writes the player row; false when the write failed (logged as an error).</summary>
    public bool SaveVar()
    {
        return LocalDB.SaveRow(ref hasRecord,
            "UPDATE `interactable` SET `purchased` = @purchased, `unlocked` = @unlocked WHERE `interactable_id` = @id",
            "INSERT INTO `interactable` (`interactable_id`, `purchased`, `unlocked`) VALUES (@id, @purchased, @unlocked)",
            ("@id", id), ("@purchased", _purchased ? 1 : 0), ("@unlocked", _unlocked ? 1 : 0));
    }

    public static InteractableModel GetInteractable(string name)
    {
        if (name == null) return null;
        return inters.TryGetValue(name, out var inter) ? inter : null;
    }

    /// <summary>The last interactable with that id.</summary>
    public static InteractableModel GetInteractable(int interID)
    {
        InteractableModel found = null;
        foreach (var inter in inters.Values)
            if (inter.id == interID) found = inter;
        return found;
    }

    /// <summary>The last interactable carrying that affinity label: an area's name finds its elevator.</summary>
    public static InteractableModel GetByAffinity(string text)
    {
        InteractableModel found = null;
        foreach (var inter in inters.Values)
            if (inter.affinityLabel == text) found = inter;
        return found;
    }

    /// <summary>The shop's training tab: priced objects not yet owned, of one scene or of all.</summary>
    public static List<InteractableModel> GetPurchasable(string sceneName)
    {
        var list = new List<InteractableModel>();
        foreach (var inter in inters.Values)
        {
            if (inter.price < 1 || inter._purchased) continue;
            if (!string.IsNullOrEmpty(sceneName))
            {
                var a = AreaModel.GetArea(inter.area);
                if (a == null || a.scene != sceneName) continue;
            }
            list.Add(inter);
        }
        return list;
    }

    /// <summary>Buys or grants it; the price is charged even when it is already owned.</summary>
    public static void Purchase(string name)
    {
        var inter = GetInteractable(name);
        if (inter == null) return;
        UserPrefsModel.AddCoins(-inter.price);
        inter.SetPurchased(true);
    }

    public void SetPurchased(bool purchase)
    {
        _purchased = purchase;
        SaveVar();
        onPurchase?.Invoke(this);
    }

    public static void Unlock(string name) => GetInteractable(name)?.SetUnlocked(true);

    public void SetUnlocked(bool unlock)
    {
        _unlocked = unlock;
        SaveVar();
        onUnlock?.Invoke(this);
    }

    /// <summary>
    /// Back to a first start: free first-level objects owned and unlocked again, every other
    /// one neither; saved without events.
    /// </summary>
    public static void ResetData()
    {
        foreach (var inter in inters.Values)
        {
            bool starter = inter.price == 0 && inter.level == 1;
            inter._purchased = starter;
            inter._unlocked = starter;
            inter.SaveVar();
        }
    }

    public void LockObject()
    {
        _purchased = false;
        _unlocked = false;
        SaveVar();
    }
}
