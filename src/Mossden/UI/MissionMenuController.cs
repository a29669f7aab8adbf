/*
 * Builds the mission cards and runs the queue of rewards. Start subscribes to static events and
 * then deactivates the object, so finished missions are still heard while the menu is hidden. A
 * completion leads to ShowMissionRewards, which presents the first pending mission through
 * ShowReward; HideReward closes the popup and asks for the next, unless spawningItem holds it
 * back. RefreshList replaces the cards whenever the queue is found empty, a card starts its
 * mission, or content unlocks while the menu is active.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// The missions menu: a strip of mission cards that slides in from the missions button. It also shows the
/// rewards of finished missions one after another, holding the next back while a won item lands in the
/// room, and keeps the new-missions badge.
/// </summary>
public class MissionMenuController : Behaviour
{
    public RectTransform contentContainer;
    public RewardsPopup rewardPopup;
    public GameObject finishedImage;
    public GameObject newMissionNotification;
    public AudioClip rewardOpen_SFX, rewardClose_SFX, lockedMission_SFX, missionStart_SFX, lockedMissionPulse_SFX;

    public List<MissionListElement> listElements = new();
    /// <summary>
    /// Flipped by AnimationEnd when a clip finishes, so during a slide it still tells the state
    /// before it.
    /// </summary>
    public bool open;
    /// <summary>
    /// While true, neither a closed popup nor a finished mission brings up the next reward.
    /// ShowMissionRewards clears it, so whoever sets it has to call that method afterwards to
    /// resume the queue.
    /// </summary>
    private bool _spawningItem;
    public bool spawningItem { get => _spawningItem; set => _spawningItem = value; }

    /// <summary>
    /// Set once Start has subscribed; a menu destroyed before that has no static handlers to
    /// remove.
    /// </summary>
    private bool listening;
    private Animator animator;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        if (animator != null) animator.clipEnded += OnClipEnded;
    }

    protected override void Start()
    {
        MissionModel.onMissionComplete += MissionComplete;
        ContentModel.onContentGroupUnlocked += ContentUnlocked;
        listening = true;
        // The badge follows the saved flag from the first frame, so the first opening can clear it.
        if (newMissionNotification.IsAlive()) newMissionNotification.SetActive(UserPrefsModel.newMissions);
        // Comes last: the handlers above don't depend on the object being active.
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (animator != null) animator.clipEnded -= OnClipEnded;
        if (!listening) return;
        MissionModel.onMissionComplete -= MissionComplete;
        ContentModel.onContentGroupUnlocked -= ContentUnlocked;
    }

    private void OnClipEnded(string state) => AnimationEnd();

    /// <summary>
    /// Destroys the old cards and builds new ones, so a card's state has to come from its mission
    /// and not from the card before it.
    /// </summary>
    public void RefreshList()
    {
        foreach (var card in listElements)
            if (card.IsAlive()) Destroy(card.gameObject);
        listElements = new List<MissionListElement>();
        int i = 0;
        foreach (var mission in MissionModel.GetMissions(true))
        {
            // Skipped without raising i, so numbers and places run on without a gap.
            if (mission.completed) continue;
            var template = Resources.Load<GameObject>(MissionListElement.TEMPLATE);
            if (template == null) break;
            var go = Instantiate(template);
            go.transform.SetParent(contentContainer, false);
            // Cards are 500 apart, the first at 250: three stand at 250, 750 and 1250 in a strip
            // 1500 wide.
            LocalPlace.Set(go.transform, new Vector3(250f + 500f * i, 0f, 0f));
            var card = go.GetComponent<MissionListElement>();
            card.InitialSetup(mission, i + 1, this);
            listElements.Add(card);
            i++;
        }
        if (contentContainer.IsAlive()) contentContainer.sizeDelta = new Vector2(500f * listElements.Count, contentContainer.sizeDelta.Y);
        // With cards but no new-missions flag, neither branch runs and both marks stay as they
        // were.
        if (listElements.Count == 0)
        {
            SetActive(finishedImage, true);
            SetActive(newMissionNotification, false);
        }
        else if (UserPrefsModel.newMissions)
        {
            SetActive(newMissionNotification, true);
            SetActive(finishedImage, false);
        }
    }

    public void ShowMissionRewards()
    {
        // One reward at a time: the one waiting shows when this popup closes.
        if (rewardPopup.IsAlive() && rewardPopup.gameObject.activeSelf) return;
        // Cleared even when no reward is waiting, so later completions show at once.
        _spawningItem = false;
        var pending = MissionModel.pending;
        if (pending.Count == 0)
        {
            RefreshList();
            return;
        }
        ShowReward(pending[0]);
        var ui = UIController.instance;
        if (!ui.IsAlive()) return;
        ui.MissionsClose(false);
        ui.ShopClose();
        ui.SlugSelectClose(false);
        if (ui.infoPopup.IsAlive()) ui.infoPopup.HidePopup(false);
        ui.UpdateCoins();
    }

    /// <summary>
    /// Presents the reward first and grants it last, through UnlockReward. An error while filling
    /// the popup is logged and doesn't stop the grant.
    /// </summary>
    public void ShowReward(MissionModel mission)
    {
        // Showing never stands in the way of granting: a mission left pending would fail at every start.
        try
        {
            if (rewardPopup.IsAlive())
            {
                rewardPopup.currMission = mission;
                rewardPopup.ShowReward(mission);
            }
        }
        catch (Exception e)
        {
            Log.Error("[MissionMenuController] Could not show the reward of mission " + mission.id + ": " + e.Message);
            // Activated even when half filled, because an active popup is what holds back the next
            // reward until HideReward runs.
            if (rewardPopup.IsAlive()) rewardPopup.gameObject.SetActive(true);
        }
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.HideTutorialHand();
        Play(rewardOpen_SFX);
        if (ui.IsAlive())
        {
            if (ui.infoPopup.IsAlive()) ui.infoPopup.HidePopup(false);
            ui.AddUI("reward");
        }
        if (RoomLevel.room.IsAlive()) RoomLevel.room.ShowMissionSlug(mission.actor);
        mission.UnlockReward();
    }

    public void HideReward()
    {
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.RemoveUI("");
        if (rewardPopup.IsAlive()) rewardPopup.gameObject.SetActive(false);
        // The popup has to be inactive by now, or ShowMissionRewards would return at once. With
        // nothing pending, this call refreshes the list instead.
        if (!_spawningItem) ShowMissionRewards();
        if (ui.IsAlive()) ui.CheckTutorial("mission", true);
        Play(rewardClose_SFX);
    }

    /// <summary>
    /// The finished mission isn't read here, as rewards are taken from the pending list. If a popup
    /// is up or an item is landing, it waits there.
    /// </summary>
    public void MissionComplete(MissionModel doneMission)
    {
        if ((!rewardPopup.IsAlive() || !rewardPopup.gameObject.activeSelf) && !_spawningItem) ShowMissionRewards();
    }

    public void ContentUnlocked(ContentModel content)
    {
        if (gameObject.activeSelf) RefreshList();
    }

    /// <summary>
    /// The saved flag is cleared only when the badge is showing, so a call without a visible badge
    /// changes nothing.
    /// </summary>
    public void StopNotification()
    {
        if (!newMissionNotification.IsAlive() || !newMissionNotification.activeSelf) return;
        UserPrefsModel.newMissions = false;
        newMissionNotification.SetActive(false);
    }

    /// <summary>
    /// The level has to match exactly: a card asking for level 5 raises the badge when called with
    /// 5, not with 4 or 6. One match is enough.
    /// </summary>
    public void CheckMissionLevels(string name, int level)
    {
        foreach (var card in listElements)
        {
            if (!card.IsAlive() || card.requiredType != name || card.requiredLevel != level) continue;
            UserPrefsModel.newMissions = true;
            SetActive(newMissionNotification, true);
            return;
        }
    }

    /// <summary>
    /// Takes the names the cards pass for a refused tap; another name is silent.
    /// </summary>
    public void PlaySound(string soundName)
    {
        if (soundName == "lock") Play(lockedMission_SFX);
        else if (soundName == "Pulse") Play(lockedMissionPulse_SFX);
    }

    /// <summary>
    /// Counts on one clip end for each opening or closing, since it just flips the state. The
    /// object is deactivated after the closing clip, so the slide out stays visible.
    /// </summary>
    public void AnimationEnd()
    {
        bool was = open;
        open = !open;
        if (was) gameObject.SetActive(false);
    }

    /// <summary>The menu's close button.</summary>
    public void CloseTap()
    {
        if (UIController.instance.IsAlive()) UIController.instance.MissionsClose(false);
    }

    private static void Play(AudioClip clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }

    private static void SetActive(GameObject go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
