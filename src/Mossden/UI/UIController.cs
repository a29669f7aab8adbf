/*
 * Keeps a list of names, openUI, whose last entry decides which HUD buttons show and what a tap on
 * the dark background closes. Open methods set their own flag and start an animation or popup,
 * then push a name through AddUI; close methods undo that and pop through RemoveUI. Update carries
 * out the fades those two request through fadeInBG and fadeOutBG. A coroutine moves the coin
 * counter towards the balance in UserPrefsModel. Several steps also notify the tutorial
 * controller, which can then advance. Callers reach the living controller through the static
 * instance, set in Awake and cleared in OnDestroy.
 */
using System.Collections;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Rooms;

namespace Mossden.UI;

/// <summary>
/// The HUD of a floor scene and its stack of open menus and popups. While the stack holds anything the
/// room's dragging is off, the dark background covers the room and the buttons the top entry doesn't
/// need slide away. The rooms reach it for popups, tutorial hooks, the trash corner and the coin counter.
/// </summary>
public class UIController : Behaviour
{
    public static UIController instance;

    /// <summary>
    /// Registers a callback that clears the static reference, since a static field keeps its value
    /// when the scene object it points to is gone.
    /// </summary>
    static UIController() => GameReset.Register(() => instance = null);

    public Image slugButton;
    public Sprite slugButtonUp;
    public Sprite slugButtonDown;
    public Image slugTrashImage;
    public Animator slugSelectorAnimator;
    public Animator slugButtonAnimator;
    public Animator shopAnimator;
    public Animator missionsAnimator;
    public SlugScroller slugScroller;
    public ShopMenuController shopController;
    public MissionMenuController missionsController;
    public LevelSelectController levelSelectController;
    public GenericPopupController genericPopup;
    public TutorialController tutorialController;
    public SlugInfoDisplay infoPopup;
    public Text coinText;
    public Button fadedBG;
    public Image fadedBGImage;
    public GameObject shopNotification;
    public GameObject coinsBTN;
    public GameObject missionsBTN;
    public GameObject shopBTN;
    public GameObject slugBTN;
    public GameObject homeBTN;
    public GameObject chestBTN;
    public AudioClip missionsClose_SFX;
    public AudioClip missionsOpen_SFX;
    public AudioClip shopClose_SFX;
    public AudioClip shopOpen_SFX;
    public AudioClip slugMenuClose_SFX;
    public AudioClip slugMenuOpen_SFX;
    public AudioClip homeButton_SFX;

    /// <summary>
    /// The actor remembered by ToggleLevelSelect until StartSlideout uses it up.
    /// </summary>
    public ActorController currActor;
    /// <summary>
    /// fadeInBG and fadeOutBG are requests that Update works off and clears. AddUI and RemoveUI set
    /// one and reset the other, so the background has a single direction.
    /// </summary>
    public bool fadeInBG;
    public bool fadeOutBG;
    /// <summary>
    /// Follows the list's visible state, so it turns false even when the info card slides the list
    /// out and the "slugSelect" entry stays on the stack.
    /// </summary>
    public bool slugSelectOpen;
    public bool shopOpen;
    /// <summary>
    /// Unlike slugSelectOpen, this stays true while the info card has the mission list slid out;
    /// MissionsOpen(true) relies on that to bring the list back.
    /// </summary>
    public bool missionsOpen;
    /// <summary>
    /// The number on the counter, which lags behind UserPrefsModel.coins while a tally runs.
    /// </summary>
    public int coinAmount;
    public bool tallyingCoins;

    /// <summary>The dark background's alpha once it has faded in.</summary>
    public const float BG_ALPHA = 0.75f;

    /// <summary>Names of the open menus and popups, the top last.</summary>
    public readonly List<string> openUI = new();
    /// <summary>
    /// Hands out the same list, not a copy: a change made through it skips the drag, fade and
    /// button steps of AddUI and RemoveUI.
    /// </summary>
    public List<string> displayedUI => openUI;

    private bool started;

    protected override void Awake()
    {
        // A living instance keeps its place; a later controller still subscribes to the chest
        // event but doesn't take over the static.
        if (!instance.IsAlive()) instance = this;
        ChestTimerController.onChestReady += OnChestReady;
    }

    protected override void OnDestroy()
    {
        // The event is reached through the type, so without this it would go on holding and
        // calling a destroyed controller.
        ChestTimerController.onChestReady -= OnChestReady;
        // The check keeps a controller that never became the instance from clearing the reference
        // to the one that did.
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        started = true;
        // Sets the counter straight to the balance, so no tally runs from zero when the scene
        // starts.
        coinAmount = UserPrefsModel.coins;
        if (coinText.IsAlive()) coinText.text = coinAmount.ToString();
        if (shopNotification.IsAlive()) shopNotification.SetActive(UserPrefsModel.newItems);
    }

    /// <summary>
    /// Fades by a fixed 0.1 of alpha per frame, whatever the frame time. Fading in goes 0.1, 0.2 up
    /// to 0.7, then 0.8 is capped to 0.75, which makes eight frames. Fading out from 0.75 also
    /// takes eight, as the last step from about 0.05 falls below zero.
    /// </summary>
    protected override void Update()
    {
        if (!fadedBGImage.IsAlive()) return;
        var c = fadedBGImage.color;
        if (fadeInBG)
        {
            float a = c.a + 0.1f;
            if (a >= BG_ALPHA) { a = BG_ALPHA; fadeInBG = false; }
            fadedBGImage.color = c.WithAlpha(a);
        }
        else if (fadeOutBG)
        {
            float a = c.a - 0.1f;
            if (a <= 0f)
            {
                a = 0f;
                // The object is switched off only at zero alpha; AddUI and RemoveUI read
                // activeSelf to tell whether a background is up.
                fadedBGImage.gameObject.SetActive(false);
                fadeOutBG = false;
            }
            fadedBGImage.color = c.WithAlpha(a);
        }
    }

    private void OnChestReady()
    {
        Log.Info("[UIController] Got chest ready event");
        CheckMissionRewards();
    }

    // ---- the stack ----

    public int DisplayedUI() => openUI.Count;

    /// <summary>
    /// Looks through the whole stack, so an entry covered by another one counts as active too.
    /// </summary>
    public bool IsPopupActive(string popup) => openUI.Contains(popup);

    public void AddUI(string popupType)
    {
        openUI.Add(popupType);
        if (RoomLevel.room.IsAlive()) RoomLevel.room.dragEnabled = false;
        // Starts a fade only if the background is off or on its way out. A second entry over a
        // background that is up leaves its alpha alone; one pushed during a fade-out restarts from
        // zero.
        if (fadedBGImage.IsAlive() && (!fadedBGImage.gameObject.activeSelf || fadeOutBG))
        {
            fadeInBG = true;
            fadeOutBG = false;
            fadedBGImage.gameObject.SetActive(true);
            fadedBGImage.color = fadedBGImage.color.WithAlpha(0f);
        }
        HideButtons(openUI[^1]);
    }

    /// <summary>"" pops the top entry; any other name removes its first occurrence.</summary>
    public void RemoveUI(string obj = "")
    {
        if (string.IsNullOrEmpty(obj))
        {
            // On an empty stack nothing is popped, but the steps below for an empty stack still
            // run: dragging comes back on and the buttons show.
            if (openUI.Count > 0) openUI.RemoveAt(openUI.Count - 1);
        }
        else
        {
            int i = openUI.IndexOf(obj);
            if (i >= 0) openUI.RemoveAt(i);
        }
        if (openUI.Count > 0)
        {
            // Something is still open, so dragging stays off and the background stays up; the
            // buttons are set again for the entry now on top. With "mission" and "slugSelect"
            // stacked, popping once applies the "mission" layout.
            HideButtons(openUI[^1]);
            return;
        }
        if (RoomLevel.room.IsAlive()) RoomLevel.room.dragEnabled = true;
        if (fadedBGImage.IsAlive() && fadedBGImage.gameObject.activeSelf)
        {
            fadeInBG = false;
            fadeOutBG = true;
        }
        ShowButtons();
    }

    /// <summary>The dark background's button: closes what the top entry names.</summary>
    public void FadedBGTap()
    {
        // Taps are ignored until the fade-in ends, so a tap in the first frames after opening
        // can't close the menu again.
        if (UserPrefsModel.TutorialActive || openUI.Count == 0 || fadeInBG) return;
        // The cases must match the strings given to AddUI exactly; a name without a case makes the
        // tap do nothing.
        switch (openUI[^1])
        {
            case "slugSelect":
                if (!InfoTutorialHolds()) SlugSelectClose(false);
                break;
            case "shop": ShopClose(); break;
            case "mission": MissionsClose(false); break;
            // Null leaves currActor as it is, so closing this way doesn't lose the actor waiting
            // at the door.
            case "levelSelect": ToggleLevelSelect(null); break;
            case "reward": if (missionsController.IsAlive()) missionsController.HideReward(); break;
            case "info": if (infoPopup.IsAlive()) infoPopup.CloseButtonTap(); break;
            case "level": HideLevelPopup(); break;
            case "LowEnergy": LowEnergyPopupClose(); break;
            case "EnergyFull": HideEnergyPopup(); break;
            case "LockedMinigame": LockedMinigamePopup(false); break;
            case "LockedDoor": LockedDoorPopup(false); break;
            case "NewGear": NewGearPopup(false); break;
            case "TooManyProps": TooManyPropsPopup(false); break;
            case "Bored": BoredPopup(false); break;
            case "LockedSlug": LockedSlugPopup(false); break;
            case "LowCoins": LowCoins(false); break;
            case "PhotoHint": PhotoHintPopup(false); break;
        }
    }

    private void HideButtons(string top)
    {
        switch (top)
        {
            case "shop":
                Hide(shopBTN);
                Hide(missionsBTN);
                // The animator goes off before the button is hidden, and SlugButtonAnimated then
                // reports false. That is what lets ShowButtons bring the button back once the shop
                // has closed.
                if (slugButtonAnimator.IsAlive()) slugButtonAnimator.enabled = false;
                Hide(homeBTN);
                Hide(chestBTN);
                Hide(slugBTN);
                Show(coinsBTN);
                break;
            case "mission":
            case "slugSelect":
            case "info":
                Hide(coinsBTN);
                Hide(shopBTN);
                Hide(homeBTN);
                Hide(chestBTN);
                if (!SlugButtonAnimated()) Show(slugBTN);
                Show(missionsBTN);
                break;
            // Differs from the default in one point: the missions button stays on screen. Outside
            // the tutorial "level" falls through to the default.
            case "level" when UserPrefsModel.TutorialActive:
                Hide(coinsBTN);
                Hide(shopBTN);
                Hide(chestBTN);
                Show(missionsBTN);
                HideSlugButtonUnlessListOpen();
                Hide(homeBTN);
                break;
            default:
                Hide(coinsBTN);
                Hide(shopBTN);
                Hide(chestBTN);
                Hide(missionsBTN);
                HideSlugButtonUnlessListOpen();
                Hide(homeBTN);
                break;
        }
    }

    private void ShowButtons()
    {
        Show(coinsBTN);
        Show(shopBTN);
        Show(chestBTN);
        Show(missionsBTN);
        if (!SlugButtonAnimated()) Show(slugBTN);
        Show(homeBTN);
    }

    private void HideSlugButtonUnlessListOpen()
    {
        // With the list out, the slug button and its animator are left alone, as the button is
        // what closes the list.
        if (slugSelectOpen) return;
        if (slugButtonAnimator.IsAlive()) slugButtonAnimator.enabled = false;
        Hide(slugBTN);
    }

    /// <summary>
    /// While this is true the button is left to its animator and ShowButton isn't called.
    /// SlugSelectOpen enables the animator before AddUI, so the layout for "slugSelect" already
    /// sees it as true.
    /// </summary>
    private bool SlugButtonAnimated() => slugButtonAnimator.IsAlive() && slugButtonAnimator.enabled;

    /// <summary>
    /// A missing button, or one without a ButtonHide component, is passed over.
    /// </summary>
    private static void Hide(GameObject button)
    {
        var hide = button.IsAlive() ? button.GetComponent<ButtonHide>() : null;
        if (hide != null) hide.HideButton();
    }

    private static void Show(GameObject button)
    {
        var hide = button.IsAlive() ? button.GetComponent<ButtonHide>() : null;
        if (hide != null) hide.ShowButton();
    }

    // ---- the menus ----

    public void SlugButtonTap(bool fromInfo)
    {
        // The sprite serves as the state here: SlugSelectOpen puts in the down sprite and
        // SlugSelectClose the up sprite, so both must keep it in step with slugSelectOpen.
        if (slugButton.IsAlive() && slugButton.sprite == slugButtonUp) SlugSelectOpen(fromInfo);
        else SlugSelectClose(fromInfo);
    }

    /// <summary>
    /// fromInfo marks a list brought back by the info card: the check of the top entry is skipped
    /// and nothing is pushed, matching SlugSelectClose(true), which leaves the entry on the stack.
    /// </summary>
    public void SlugSelectOpen(bool fromInfo)
    {
        // Comes before the stack check because that check reads the top entry, which may belong to
        // the card.
        if (infoPopup.IsAlive() && infoPopup.gameObject.activeInHierarchy) infoPopup.HidePopup(true);
        // The list may open over an empty stack or over the missions, giving "mission",
        // "slugSelect"; any other named entry on top blocks it.
        if (!fromInfo && openUI.Count > 0 && openUI[^1] != "" && openUI[^1] != "mission") return;
        if (slugSelectOpen) return;
        var room = RoomLevel.room;
        if (room.IsAlive() && room.currDragObject != null)
        {
            // Lets go of an object being dragged and resets the camera's drag, so neither carries
            // on beneath the list.
            room.currDragObject = null;
            if (CameraScroll.instance.IsAlive()) CameraScroll.instance.ResetDrag();
        }
        if (slugButtonAnimator.IsAlive()) slugButtonAnimator.enabled = true;
        PlayOneShot(slugMenuOpen_SFX);
        if (slugScroller.IsAlive())
        {
            slugScroller.gameObject.SetActive(true);
            slugScroller.RefreshList();
        }
        if (slugButton.IsAlive()) slugButton.sprite = slugButtonDown;
        Play(slugSelectorAnimator, "SlidingMenuIn");
        Play(slugButtonAnimator, "SlidingMenuButtonIn");
        slugSelectOpen = true;
        if (!fromInfo) AddUI("slugSelect");
        // A running tutorial takes this opening as its cue, and the return keeps the info tutorial
        // from starting on top of it.
        if (TutorialRuns())
        {
            tutorialController.NextTutorialStep(false);
            return;
        }
        if (UserPrefsModel.InfoTutorial && !missionsOpen && tutorialController.IsAlive())
        {
            tutorialController.InfoTutorial();
            if (slugScroller.IsAlive()) slugScroller.ResetPosition();
        }
    }

    public void SlugSelectClose(bool fromInfo)
    {
        if (!slugSelectOpen) return;
        PlayOneShot(slugMenuClose_SFX);
        if (slugButton.IsAlive()) slugButton.sprite = slugButtonUp;
        Play(slugSelectorAnimator, "SlidingMenuOut");
        Play(slugButtonAnimator, "SlidingMenuButtonOut");
        slugSelectOpen = false;
        // From the info card the list just slides out: its stack entry stays, so the background
        // and the drag lock hold, and the info tutorial isn't cancelled.
        if (fromInfo) return;
        RemoveUI("");
        if (UserPrefsModel.InfoTutorial && tutorialController.IsAlive()) tutorialController.CancelInfoTutorial();
    }

    public void ShopOpen()
    {
        // Stricter than the two lists: the shop doesn't open over a named entry, not even
        // "mission" or "slugSelect".
        if (openUI.Count > 0 && openUI[^1] != "") return;
        if (shopOpen) return;
        // The two shop sounds are crossed over in the scene: opening plays the closing clip.
        PlayOneShot(shopClose_SFX);
        if (shopAnimator.IsAlive()) shopAnimator.gameObject.SetActive(true);
        shopOpen = true;
        Play(shopAnimator, "ShopSlideIn");
        if (shopController.IsAlive()) shopController.RefreshInventory();
        AddUI("shop");
        if (TutorialRuns()) tutorialController.NextTutorialStep(false);
        ShopNotification(false);
    }

    public void ShopClose()
    {
        if (!shopOpen) return;
        PlayOneShot(shopOpen_SFX);
        shopOpen = false;
        Play(shopAnimator, "ShopSlideOut");
        RemoveUI("");
        if (TutorialRuns()) tutorialController.NextTutorialStep(true);
    }

    public void ShopNotification(bool show)
    {
        // The flag is kept in UserPrefsModel and the badge follows it, which is how Start can show
        // the badge again in another scene.
        UserPrefsModel.newItems = show;
        if (shopNotification.IsAlive()) shopNotification.SetActive(show);
    }

    /// <summary>
    /// With fromInfo the list must still count as open, and it slides back without a second push.
    /// Otherwise it must be closed, with the stack empty or "slugSelect" on top.
    /// </summary>
    public void MissionsOpen(bool fromInfo)
    {
        if (!fromInfo)
        {
            if (openUI.Count > 0 && openUI[^1] != "" && openUI[^1] != "slugSelect") return;
            if (missionsOpen) return;
        }
        else if (!missionsOpen) return;
        PlayOneShot(missionsOpen_SFX);
        if (missionsAnimator.IsAlive()) missionsAnimator.gameObject.SetActive(true);
        if (missionsController.IsAlive())
        {
            missionsController.StopNotification();
            missionsController.RefreshList();
        }
        missionsOpen = true;
        Play(missionsAnimator, "SlidingMissionMenuIn");
        if (!fromInfo) AddUI("mission");
        instance?.CheckTutorial("missionOpen", false);
    }

    public void MissionsClose(bool fromInfo)
    {
        if (!missionsOpen) return;
        PlayOneShot(missionsClose_SFX);
        Play(missionsAnimator, "SlidingMissionMenuOut");
        // Returning here leaves missionsOpen and the stack entry in place for a later
        // MissionsOpen(true).
        if (fromInfo) return;
        RemoveUI("");
        missionsOpen = false;
    }

    /// <summary>
    /// Flips the level select according to whether it is active now. A living actor is remembered
    /// for StartSlideout; null keeps the earlier one.
    /// </summary>
    public void ToggleLevelSelect(ActorController actor)
    {
        if (actor.IsAlive()) currActor = actor;
        if (!levelSelectController.IsAlive()) return;
        levelSelectController.ShowLevelSelect(!levelSelectController.isActiveAndEnabled);
    }

    /// <summary>
    /// Uses the remembered actor once: the field is cleared whether or not the actor is still
    /// alive, so a second call does nothing.
    /// </summary>
    public void StartSlideout()
    {
        if (!currActor.IsAlive()) { currActor = null; return; }
        currActor.DoorSlideOut();
        currActor = null;
    }

    public void HomeButtonTap()
    {
        PlayOneShot(homeButton_SFX);
        LoadManager.LoadLevel(LoadManager.COVER_SCENE, true, true);
    }

    // ---- the popups ----

    private string CurrentPopup => genericPopup.IsAlive() ? genericPopup.current : "";

    private void ShowPopup(string kind, ActorModel actor = null)
    {
        if (genericPopup.IsAlive()) genericPopup.ShowPopup(kind, true, actor);
    }

    private void HidePopup()
    {
        if (genericPopup.IsAlive()) genericPopup.HidePopup();
    }

    public void ShowLevelPopup(ActorModel leveledSlug)
    {
        // Pops the entry of the popup being replaced, so one popup on screen doesn't leave two
        // entries. With "LowEnergy" showing, the stack goes from that to empty to "level".
        if (CurrentPopup != "") RemoveUI("");
        // The popup's kind is "LevelUp" but its stack entry is "level", the name FadedBGTap and
        // HideButtons look for.
        ShowPopup("LevelUp", leveledSlug);
        AddUI("level");
    }

    public void HideLevelPopup()
    {
        HidePopup();
        RemoveUI("");
        CheckTutorial("levelUp", true);
    }

    /// <summary>A slug dropped on the closed round door. Pushes only when the popup really shows.</summary>
    public void LowEnergyPopupOpen() => ShowAndPush("LowEnergy");

    public void LowEnergyPopupClose()
    {
        HidePopup();
        RemoveUI("");
    }

    /// <summary>The tutorial's full-energy popup: it takes the place of a popup that is showing.</summary>
    public void ShowEnergyPopup()
    {
        if (!TutorialRuns()) return;
        if (CurrentPopup != "")
        {
            // The old popup is hidden and popped before the new one is pushed, because
            // RemoveUI("") takes whatever is on top.
            HidePopup();
            RemoveUI("");
        }
        ShowAndPush("EnergyFull");
    }

    public void HideEnergyPopup()
    {
        HidePopup();
        RemoveUI("");
        CheckTutorial("", true);
    }

    public void LockedMinigamePopup(bool show) => Toggle("LockedMinigame", show);
    public void LockedDoorPopup(bool show) => Toggle("LockedDoor", show);
    public void NewGearPopup(bool show) => Toggle("NewGear", show);
    public void TooManyPropsPopup(bool show) => Toggle("TooManyProps", show);
    public void LowCoins(bool show) => Toggle("LowCoins", show);
    public void BoredPopup(bool show) => Toggle("Bored", show);
    public void LockedSlugPopup(bool show) => Toggle("LockedSlug", show);
    /// <summary>How to hang a photo in the picture frame.</summary>
    public void PhotoHintPopup(bool show) => Toggle("PhotoHint", show);

    /// <summary>
    /// A request to show is dropped, not queued, while another popup is up. Hiding pops the top
    /// entry whatever its name, so it has to be called with this popup on top.
    /// </summary>
    private void Toggle(string kind, bool show)
    {
        if (show)
        {
            if (CurrentPopup == "") ShowAndPush(kind);
            return;
        }
        HidePopup();
        RemoveUI("");
    }

    private void ShowAndPush(string kind)
    {
        ShowPopup(kind);
        // Reading the kind back confirms the popup took it. An entry pushed without a popup would
        // turn dragging off and darken the room with nothing to close.
        if (CurrentPopup == kind) AddUI(kind);
    }

    // ---- coins and developer buttons ----

    public void UpdateCoins()
    {
        // A running tally reads the balance anew each frame, so it picks up the change without a
        // second coroutine.
        if (tallyingCoins) return;
        StartCoroutine(TallyCoins());
    }

    /// <summary>
    /// Closes a growing share of the remaining gap, the share being the seconds elapsed, capped at
    /// 1. From 0 to 1000 at 0.1 s a frame the counter shows about 100, then 280, then 496. After
    /// one second the share is 1, so it lands on the balance.
    /// </summary>
    private IEnumerator TallyCoins()
    {
        double t = 0;
        tallyingCoins = true;
        while (coinAmount != UserPrefsModel.coins)
        {
            int balance = UserPrefsModel.coins;
            t += Time.deltaTime;
            double k = Math.Clamp(t, 0, 1);
            coinAmount = (int)(coinAmount + (balance - (double)coinAmount) * k);
            // The cast to int drops fractions, so small gaps would close slowly; within 10 coins
            // the counter jumps to the balance. The subtraction is done in long so that it can't
            // overflow.
            if (Math.Abs((long)balance - coinAmount) <= 10) coinAmount = balance;
            if (coinText.IsAlive()) coinText.text = coinAmount.ToString();
            yield return null;
        }
        tallyingCoins = false;
    }

    public void MONEYADD()
    {
        // Does nothing during the tutorial; otherwise the 1000 coins go to the balance first and
        // the counter then counts up to it.
        if (UserPrefsModel.TutorialActive) return;
        UserPrefsModel.AddCoins(1000);
        UpdateCoins();
    }

    public void XPADD()
    {
        if (UserPrefsModel.TutorialActive || UserPrefsModel.activeActor == "") return;
        // An active name that GetActor finds no actor for gives null, and the call is skipped.
        ActorModel.GetActor(UserPrefsModel.activeActor)?.AddXP(100, "");
    }

    // ---- tutorial hooks ----

    private bool TutorialRuns() => tutorialController.IsAlive() && tutorialController.isActive;

    /// <summary>
    /// The stage name goes only to the log; what reaches the tutorial is nextStep. The result tells
    /// whether a tutorial was running to receive it.
    /// </summary>
    public bool CheckTutorial(string tutorialStage, bool nextStep)
    {
        Log.Info("[UIController] Checking tutorial stage '" + tutorialStage + "'");
        if (!TutorialRuns()) return false;
        tutorialController.NextTutorialStep(nextStep);
        return true;
    }

    public void StartTutorial()
    {
        if (tutorialController.IsAlive()) tutorialController.Init();
    }

    public bool IsTutorialActive() => TutorialRuns();

    /// <summary>
    /// Gives "" when no tutorial runs or its phase is null, so callers can compare the result
    /// without a null check.
    /// </summary>
    public string currTutorialPhase() => TutorialRuns() ? tutorialController.tutorialPhase ?? "" : "";

    /// <summary>The info tutorial holds the list and card open only where a tutorial can finish it.</summary>
    public bool InfoTutorialHolds() => UserPrefsModel.InfoTutorial && tutorialController.IsAlive();

    public void StartInfoTutorial()
    {
        if (tutorialController.IsAlive()) tutorialController.InfoTutorial();
    }

    public void HideTutorialHand()
    {
        if (tutorialController.IsAlive()) tutorialController.StopHand();
    }

    // ---- room hooks ----

    public void CheckMissionRewards()
    {
        if (!missionsController.IsAlive()) return;
        // Cleared before the pending rewards are shown, and also when none are pending.
        // OnChestReady comes through here as well.
        missionsController.spawningItem = false;
        if (MissionModel.pending.Count > 0) missionsController.ShowMissionRewards();
    }

    public void ToggleItemSpawning(bool spawning)
    {
        if (missionsController.IsAlive()) missionsController.spawningItem = spawning;
    }

    public void SlugLeveledUp(ActorModel leveledActor)
    {
        if (leveledActor != null && missionsController.IsAlive())
            missionsController.CheckMissionLevels(leveledActor.species, leveledActor.level);
    }

    public void RefreshSlugEntry(string slugName)
    {
        // A list that isn't showing is skipped, since SlugSelectOpen refreshes all of it on
        // opening.
        if (slugScroller.IsAlive() && slugScroller.isActiveAndEnabled) slugScroller.RefreshSlug(slugName);
    }

    /// <summary>
    /// The trash image and the slug button trade places: showing one switches the other off.
    /// </summary>
    public void ShowTrashButton(bool show)
    {
        if (slugTrashImage.IsAlive()) slugTrashImage.gameObject.SetActive(show);
        if (slugButton.IsAlive()) slugButton.gameObject.SetActive(!show);
    }

    /// <summary>
    /// Tells whether the trash image is switched on; it doesn't test where a slug is.
    /// </summary>
    public bool SlugOnTrash() => slugTrashImage.IsAlive() && slugTrashImage.gameObject.activeSelf;

    // ---- helpers ----

    private static void PlayOneShot(AudioClip clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(clip);
    }

    private static void Play(Animator animator, string state)
    {
        if (animator.IsAlive()) animator.Play(state);
    }

    /// <summary>Whether the first frame has run (the counter shows the balance from then on).</summary>
    public bool isStarted => started;
}
