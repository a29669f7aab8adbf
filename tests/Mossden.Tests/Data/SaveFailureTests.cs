/*
 * Makes the database refuse writes and checks that each model's SaveVar returns false and that the
 * error is logged. Models pairs a table with a key, Save turns the pair into a delegate, and the
 * one test runs it before, during and after the refusal. The models must be loaded before Save is
 * called, because it looks up its object at once.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

/// <summary>Every model's save tells its caller whether the row was written, and a failed write is an error.</summary>
[Collection("Engine")]
public class SaveFailureTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Models => new()
    {
        { "user_prefs", "prefs" },
        { "area", "lounge" },
        { "content_group", "pack1" },
        { "minigame", "glimmerchute" },
        { "prop", "first" },
        { "actor", "Fizzwick" },
        { "interactable", "first" },
        { "mission", "1" },
        { "consumable", "first" },
        { "equipable", "first" },
    };

    /// <summary>
    /// The methods are handed over uncalled, so the same save can run three times. For tables whose
    /// key is "first" the key is ignored and the first loaded object is used.
    /// </summary>
    private static Func<bool> Save(string table, string key) => table switch
    {
        "user_prefs" => UserPrefsModel.SaveVar,
        "area" => AreaModel.GetArea(key).SaveVar,
        "content_group" => ContentModel.GetContentGroup(key).SaveVar,
        "minigame" => MiniGameModel.GetMiniGame(key).SaveVar,
        "prop" => PropModel.props.Values.First().SaveVar,
        "actor" => ActorModel.GetActor(key).SaveVar,
        "interactable" => InteractableModel.inters.Values.First().SaveVar,
        "mission" => MissionModel.GetMission(int.Parse(key)).SaveVar,
        "consumable" => ConsumableModel.consumables.Values.First().SaveVar,
        "equipable" => EquipableModel.equips.Values.First().SaveVar,
        _ => throw new ArgumentException(table),
    };

    [Theory]
    [MemberData(nameof(Models))]
    public void AWriteTheFileRefusesIsAnErrorAndTheSaveSaysSo(string table, string key)
    {
        _folder.InitFresh();
        var save = Save(table, key);
        Assert.True(save());
        // Both triggers are needed, since a save may update a row or insert one. ABORT makes
        // SQLite fail the statement with the given message, which the log must then contain.
        _folder.Exec("CREATE TRIGGER `no_update` BEFORE UPDATE ON `" + table + "` BEGIN SELECT RAISE(ABORT, 'the disk is full'); END;" +
                     "CREATE TRIGGER `no_insert` BEFORE INSERT ON `" + table + "` BEGIN SELECT RAISE(ABORT, 'the disk is full'); END;");

        Assert.False(save());
        Assert.Contains(_folder.Errors, e => e.StartsWith("[LocalDB] Could not execute query") && e.Contains("the disk is full"));

        _folder.Exec("DROP TRIGGER `no_update`; DROP TRIGGER `no_insert`;");
        // With the triggers gone the same delegate succeeds again, so a failed write does not
        // block later ones.
        Assert.True(save());
    }
}
