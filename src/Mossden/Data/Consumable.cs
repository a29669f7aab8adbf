namespace Mossden.Data;

/// <summary>One food item lying in a scene; each is its own row of `consumable_item` in var.db.</summary>
public class Consumable
{
    public delegate void OnConsume(Consumable item);

    /// <summary>Every food item of every scene, in the order of creation or loading.</summary>
    public static List<Consumable> items = new();

    public int id = -1;
    public ConsumableModel model;
    public string scene = "";

    public event OnConsume onConsume;

    internal const string CREATE_VAR =
        "CREATE TABLE IF NOT EXISTS `consumable_item` ( `consumable_item_id` INTEGER NOT NULL PRIMARY KEY AUTOINCREMENT, `consumable_id` INTEGER, `scene` TEXT);";

    /// <summary>A new item with its own new row.</summary>
    public Consumable(ConsumableModel kind, string sceneName)
    {
        model = kind;
        scene = sceneName ?? "";
        var db = new LocalDB(true);
        try
        {
            db.Execute("INSERT INTO `consumable_item` (`consumable_id`, `scene`) VALUES (@kind, @scene)", true,
                ("@kind", kind != null ? kind.id : -1), ("@scene", scene));
            // The id of this insert on this connection: another item's row is never taken for ours.
            if (!db.failed && db.changes > 0 && db.Execute("SELECT last_insert_rowid() AS `id`"))
                id = db.GetInt("id", -1);
            else
                DataHost.Warning("[Consumable] Could not store a new '" + (kind?.consumableName ?? "") + "' item");
        }
        finally
        {
            db.Close();
        }
        items.Add(this);
    }

    /// <summary>An item read back from its stored row.</summary>
    internal Consumable(LocalDB row, ConsumableModel kind)
    {
        id = row.GetInt("consumable_item_id", -1);
        model = kind;
        scene = row.GetString("scene");
    }

    static Consumable() => GameReset.Register(Clear);

    internal static void Clear() => items = new List<Consumable>();

    /// <summary>Reads every stored item; an item whose food kind is gone is skipped.</summary>
    public static void LoadVar()
    {
        LocalDB.Write(CREATE_VAR);
        LocalDB.ReadRows(true, "SELECT * FROM `consumable_item`", db =>
        {
            int kindId = db.GetInt("consumable_id", -1);
            var kind = ConsumableModel.GetConsumable(kindId);
            if (kind == null)
            {
                DataHost.Warning("[Consumable] Skipping item " + db.GetInt("consumable_item_id", -1) + " of unknown food '" + kindId + "'");
                return;
            }
            items.Add(new Consumable(db, kind));
        });
    }

    /// <summary>Eaten or thrown away: the row goes, then the item, then the listeners hear of it.</summary>
    public void Consume()
    {
        if (id >= 0) LocalDB.Write("DELETE FROM `consumable_item` WHERE `consumable_item_id` = @id", ("@id", id));
        items.Remove(this);
        onConsume?.Invoke(this);
    }

    /// <summary>Removes every item and every stored row, the unreadable ones included.</summary>
    public static void ResetData()
    {
        var db = new LocalDB(true);
        try
        {
            foreach (var item in items)
                if (item.id >= 0)
                    db.Execute("DELETE FROM `consumable_item` WHERE `consumable_item_id` = @id", true, ("@id", item.id));
            db.Execute("DELETE FROM `consumable_item`", true);
        }
        finally
        {
            db.Close();
        }
        items.Clear();
    }
}
