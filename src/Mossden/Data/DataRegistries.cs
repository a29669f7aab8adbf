namespace Mossden.Data;

/// <summary>
/// Empties every model's class-level state as at process start, so tests and benchmarks can
/// load again in one process. One model per line.
/// </summary>
internal static class DataRegistries
{
    public static void ClearAll()
    {
        LocalDB.ResetInitialized();
        UserPrefsModel.Clear();
        AchievementsManager.Clear();
        AreaModel.Clear();
        ContentModel.Clear();
        MiniGameModel.Clear();
        PropModel.Clear();
        ActorModel.Clear();
        InteractableModel.Clear();
        MissionModel.Clear();
        ConsumableModel.Clear();
        EquipableModel.Clear();
        DataClock.Reset();
        Offers.AdController.adsConfig = Offers.AdsConfig.CreateDefault();
    }
}
