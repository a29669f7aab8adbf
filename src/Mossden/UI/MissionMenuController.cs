using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.UI;

/// <summary>
/// The missions menu of the HUD. This version opens and closes and keeps the item-spawning hold and
/// the new-missions badge; the mission cards and the reward popup come with the full menu.
/// </summary>
public class MissionMenuController : Behaviour
{
    public bool spawningItem;
    public GameObject notification;
    public int refreshCount;

    protected override void Start()
    {
        if (notification.IsAlive()) notification.SetActive(UserPrefsModel.newMissions);
    }

    public void StopNotification()
    {
        if (notification.IsAlive()) notification.SetActive(false);
    }

    public void RefreshList() => refreshCount++;

    public void ShowMissionRewards() { }

    public void HideReward()
    {
        if (UIController.instance.IsAlive()) UIController.instance.RemoveUI("reward");
    }

    public void CheckMissionLevels(string species, int level) { }

    /// <summary>The menu's close button.</summary>
    public void CloseTap()
    {
        if (UIController.instance.IsAlive()) UIController.instance.MissionsClose(false);
    }
}
