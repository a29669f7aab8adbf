using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// The HUD of a floor scene and its stack of open menus and popups. The rooms reach it for popups,
/// tutorial hooks, the trash corner and the coin counter.
/// </summary>
public class UIController : Behaviour
{
    public static UIController instance;

    static UIController() => GameReset.Register(() => instance = null);

    /// <summary>Names of the open menus and popups, the top last.</summary>
    public readonly List<string> openUI = new();
    public Text coinText;

    public int DisplayedUI() => openUI.Count;
    public void AddUI(string name) => openUI.Add(name);
    public void RemoveUI() { if (openUI.Count > 0) openUI.RemoveAt(openUI.Count - 1); }
    public void RemoveUI(string name) { if (string.IsNullOrEmpty(name)) RemoveUI(); else openUI.Remove(name); }
    public void StartSlideout() { }
    public void LockedMinigamePopup(bool show) { if (show) AddUI("LockedMinigame"); else RemoveUI(); }

    public void StartTutorial() { }
    public bool CheckTutorial(string stage, bool advance)
    {
        Engine.Platform.Log.Info("[UIController] Checking tutorial stage '" + stage + "'");
        return false;
    }
    public bool IsTutorialActive() => false;
    public void HideTutorialHand() { }
    public void CheckMissionRewards() { }
    public void ToggleItemSpawning(bool on) { }
    public void ShowTrashButton(bool show) { }
    public bool SlugOnTrash() => false;
    public void LowEnergyPopupOpen() { }
    public void LockedDoorPopup(bool show) { }
    public void NewGearPopup(bool show) { }
    public void BoredPopup(bool show) { }
    public void ShowLevelPopup(ActorModel slug) { }
    public void ShopNotification(bool show) { }
    public void ToggleLevelSelect(ActorController slug) { }
    public void RefreshSlugEntry(string keyName) { }
    public void SlugLeveledUp(ActorModel slug) { }

    protected override void Awake() { if (!instance.IsAlive()) instance = this; }
    protected override void OnDestroy() { if (instance == this) instance = null; }
}
