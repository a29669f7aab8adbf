namespace Mossden.Data;

/// <summary>
/// The steps of the start-up load, one frame each, in load order. A model joins the load
/// by its line here; keep one model per line so each model's lines merge on their own.
/// </summary>
internal static class LocalDBSteps
{
    /// <summary>Runs in the frame that refreshes const.db.</summary>
    public static readonly LoadStep prefsConst = new("UserPrefsModel.LoadConst", UserPrefsModel.LoadConst);

    /// <summary>Game tables from const.db.</summary>
    public static readonly LoadStep[] constSteps =
    [
        new("ActorModel.LoadConst", ActorModel.LoadConst),
        new("AreaModel.LoadConst", AreaModel.LoadConst),
        new("ContentModel.LoadConst", ContentModel.LoadConst),
        new("InteractableModel.LoadConst", InteractableModel.LoadConst),
        new("MissionModel.LoadConst", MissionModel.LoadConst),
        new("PropModel.LoadConst", PropModel.LoadConst),
        new("MiniGameModel.LoadConst", MiniGameModel.LoadConst),
        new("ConsumableModel.LoadConst", ConsumableModel.LoadConst),
        new("EquipableModel.LoadConst", EquipableModel.LoadConst),
    ];

    /// <summary>Player tables from var.db; the missions come after everything their repairs touch.</summary>
    public static readonly LoadStep[] varSteps =
    [
        new("UserPrefsModel.LoadVar", UserPrefsModel.LoadVar),
        new("ActorModel.LoadVar", ActorModel.LoadVar),
        new("AreaModel.LoadVar", AreaModel.LoadVar),
        new("ContentModel.LoadVar", ContentModel.LoadVar),
        new("InteractableModel.LoadVar", InteractableModel.LoadVar),
        new("PropModel.LoadVar", PropModel.LoadVar),
        new("MiniGameModel.LoadVar", MiniGameModel.LoadVar),
        new("MissionModel.LoadVar", MissionModel.LoadVar),
        new("ConsumableModel.LoadVar", ConsumableModel.LoadVar),
        new("EquipableModel.LoadVar", EquipableModel.LoadVar),
    ];

    /// <summary>Records the app version; for a new player this inserts the preferences row.</summary>
    public static readonly LoadStep versionStep = new("UserPrefsModel.UpdateVersion", UserPrefsModel.UpdateVersion);

    /// <summary>Runs one step; a failing model is logged and the load goes on.</summary>
    public static void RunStep(LoadStep step)
    {
        try
        {
            step.run();
        }
        catch (Exception e)
        {
            DataHost.Error("[LocalDB] Load step '" + step.name + "' failed: " + e);
        }
    }
}
