namespace Mossden.Data;

/// <summary>
/// The full reset of the player's data: the models' own resets in a fixed order, then the picture and
/// the achievements. A preferences mark written before the first step and removed with the last lets
/// the next start finish a reset that was cut off, so the data is never left half reset.
/// </summary>
public static class PlayerDataReset
{
    public const string PENDING_KEY = "resetPending";

    /// <summary>The steps in the order they run; the title screen turns its spinner after each.</summary>
    public static readonly IReadOnlyList<(string name, Action run)> steps =
    [
        ("AreaModel", AreaModel.ResetData),
        ("ContentModel", ContentModel.ResetData),
        ("MissionModel", MissionModel.ResetData),
        ("MiniGameModel", MiniGameModel.ResetData),
        ("InteractableModel", InteractableModel.ResetData),
        ("EquipableModel", EquipableModel.ResetData),
        ("PropModel", PropModel.ResetData),
        ("Consumable", Consumable.ResetData),
        ("ConsumableModel", ConsumableModel.ResetData),
        ("ActorModel", ActorModel.ResetData),
        ("UserPrefsModel", UserPrefsModel.ResetData),
    ];

    /// <summary>A reset was begun and has not finished.</summary>
    public static bool pending => DataHost.PrefsGetInt(PENDING_KEY) == 1;

    /// <summary>Marks the reset as running and writes the mark at once.</summary>
    public static void Begin()
    {
        DataHost.PrefsSetInt(PENDING_KEY, 1);
        DataHost.PrefsSave();
    }

    /// <summary>Runs one step; a failing model is logged and the reset goes on, as every model does.</summary>
    public static void RunStep(int index)
    {
        var (name, run) = steps[index];
        try
        {
            run();
        }
        catch (Exception e)
        {
            DataHost.Error("[PlayerDataReset] Reset of " + name + " failed: '" + e.Message + "'");
        }
    }

    /// <summary>Clears the custom picture, the frame's copy of the photo with it; the step after the models.</summary>
    public static void ClearPhoto()
    {
        UserPrefsModel.photoPath = "";
        try
        {
            File.Delete(Path.Combine(DataHost.dataPath, UserPrefsModel.PHOTO_FILE));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            DataHost.Warning("[PlayerDataReset] Couldn't delete the picture frame's photo: " + e.Message);
        }
    }

    /// <summary>The last step: the achievements record and the mark go together, written at once.</summary>
    public static void Finish()
    {
        AchievementsManager.Reset();
        DataHost.PrefsDeleteKey(PENDING_KEY);
        DataHost.PrefsSave();
    }

    /// <summary>The whole reset at once (the start-up finishing a cut-off one).</summary>
    public static void RunAll()
    {
        Begin();
        for (int i = 0; i < steps.Count; i++) RunStep(i);
        ClearPhoto();
        Finish();
    }
}
