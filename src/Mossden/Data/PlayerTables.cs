using Microsoft.Data.Sqlite;

namespace Mossden.Data;

/// <summary>
/// The player file's tables as the models create them. A table of the file that lacks one of their
/// columns (other than those a model adds to older files itself) can't hold the player's rows.
/// </summary>
internal static class PlayerTables
{
    private static readonly (string table, string create, string[] addedLater)[] tables =
    [
        ("user_prefs", UserPrefsModel.CREATE, ["last_chest_date"]),
        ("area", AreaModel.CREATE, []),
        ("content_group", ContentModel.CREATE, []),
        ("minigame", MiniGameModel.CREATE, []),
        ("prop", PropModel.CREATE, []),
        ("actor", ActorModel.CREATE_VAR, []),
        ("interactable", InteractableModel.CREATE_VAR, []),
        ("mission", MissionModel.CREATE_VAR, ["time_left", "pending", "actor_id"]),
        ("consumable", ConsumableModel.CREATE_VAR, []),
        ("consumable_item", Consumable.CREATE_VAR, []),
        ("equipable", EquipableModel.CREATE_VAR, []),
    ];

    /// <summary>What keeps the file's tables from holding the player's rows, or null when nothing does.</summary>
    public static string Mismatch(SqliteConnection file)
    {
        using var model = new SqliteConnection("Data Source=:memory:");
        model.Open();
        foreach (var (table, create, addedLater) in tables)
        {
            var have = Columns(file, table);
            if (have.Count == 0) continue; // not made yet: the model makes it
            Run(model, create);
            foreach (var column in Columns(model, table))
                if (!have.Contains(column) && Array.IndexOf(addedLater, column) < 0)
                    return "table `" + table + "` has no column `" + column + "`";
        }
        return null;
    }

    private static HashSet<string> Columns(SqliteConnection connection, string table)
    {
        var set = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT `name` FROM pragma_table_info($table)";
        cmd.Parameters.AddWithValue("$table", table);
        using var reader = cmd.ExecuteReader();
        while (reader.Read()) set.Add(reader.GetString(0));
        return set;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
