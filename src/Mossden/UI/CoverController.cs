/*
 * Drives the title screen from button taps and a per-frame Update. Taps on the developer panel and
 * calls to the background methods only set flags and targets, which Update then works off frame by
 * frame. The data reset runs as a coroutine through PlayerDataReset, and the spinner's active
 * state doubles as the sign that it is running. The play, settings, parents and more-apps buttons
 * check that sign together with canTap.
 */
using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The title screen: its music, the play, settings, parents and more-apps buttons, the reset of the
/// player's data behind a spinner, the dark background behind popups and the hidden developer panel.
/// </summary>
public class CoverController : Behaviour
{
    /// <summary>Opens the cross-promotion screen; set by that screen once it exists. Without it the button stays hidden.</summary>
    public static Action moreAppsOpener;

    static CoverController() => GameReset.Register(() => moreAppsOpener = null);

    public AudioClip musicLoop;
    public AudioClip playBtn;
    public AudioClip settingsBtn;
    public AudioClip parentsBtn;
    public AudioClip moneySound;
    public VolumePopup volumePopup;
    public GameObject warningPopup;
    public Image fadedBG;
    public Transform cheatContainer;
    public GameObject spinner;
    public GameObject resetText;
    public GameObject achievementsButton;
    /// <summary>The more-apps button's place; shown only when the cross-promotion screen can open.</summary>
    public GameObject moreAppsButton;
    /// <summary>
    /// Cleared when Play is tapped, so a second tap cannot start another load or open a popup on
    /// the way out.
    /// </summary>
    public bool canTap = true;
    public bool fadeIn;
    public bool fadeOut;
    public bool cheatsOpen;
    public float cheatsOpenPos = 550f;
    public float cheatsClosedPos = -650f;
    public Vector2 cheatDestination;
    public bool movingCheats;

    private Coroutine resetTask;
    /// <summary>
    /// True while SwallowBack is subscribed; it keeps the static event from getting the handler
    /// twice and pairs each subscription with one removal.
    /// </summary>
    private bool swallowingBack;

    /// <summary>The data reset is running (its spinner shows).</summary>
    public bool resetting => spinner != null && spinner.activeSelf;

    protected override void Awake()
    {
        if (!LoadManager.instance.IsAlive()) SceneManager.LoadScene("AppMaster");
    }

    protected override void Start()
    {
        // Awake has just asked for the master scene in this case, so the set-up and the music are
        // skipped.
        if (!LoadManager.instance.IsAlive()) return;
        achievementsButton?.SetActive(false);
        // Read once here: an opener set after Start does not bring the button up.
        moreAppsButton?.SetActive(moreAppsOpener != null);
        SoundManager.instance?.PlayMusic(musicLoop, true);
        cheatContainer?.gameObject.SetActive(false);
    }

    /// <summary>
    /// onBackPressed is static and would keep this object's handler if the screen went away in the
    /// middle of a reset.
    /// </summary>
    protected override void OnDestroy() => StopSwallowingBack();

    protected override void Update()
    {
        if (fadedBG != null)
        {
            var c = fadedBG.color;
            if (fadeIn)
            {
                // The step is per frame, not per second: from 0 the background reaches its ceiling
                // of 0.75 in about eight frames.
                c.a = MathF.Min(0.75f, c.a + 0.1f);
                if (c.a >= 0.75f) fadeIn = false;
                fadedBG.color = c;
            }
            else if (fadeOut)
            {
                c.a -= 0.1f;
                if (c.a <= 0f)
                {
                    c.a = 0f;
                    fadeOut = false;
                    // Switched off only once fully clear; doing it when the fade starts would make
                    // the background vanish at once.
                    fadedBG.gameObject.SetActive(false);
                }
                fadedBG.color = c;
            }
        }
        if (movingCheats && cheatContainer != null)
        {
            var at = cheatContainer.localPosition;
            // At 5000 units a second, the 1200 units between the default open and closed places
            // take about 0.24 seconds.
            var next = MoveTowards(new Vector2(at.X, at.Y), cheatDestination, 5000f * Time.deltaTime);
            cheatContainer.localPosition = new Vector3(next.X, next.Y, 0f);
            // Exact comparison works because MoveTowards returns the target itself once it lies
            // within one step.
            if (next.Y == cheatDestination.Y) movingCheats = false;
        }
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        // Goes at most maxStep along the straight line and never past the target: from (0, 0) to
        // (0, 550) with a step of 80 gives (0, 80). The zero test keeps the division from running
        // on a zero length.
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }

    // ---- Main buttons

    public void PlayButtonTapped()
    {
        // Leaving in the middle of a reset would take a half-reset player into the rooms.
        if (!canTap || resetting) return;
        canTap = false;
        SoundManager.instance?.StopMusic();
        SoundManager.instance?.PlayOneShot(playBtn);
        LoadManager.LoadLevel(PlayTarget(), true, true);
    }

    /// <summary>The floor Play leads to: the active slug's, or the first floor when it has none.</summary>
    public static string PlayTarget()
    {
        var scene = UserPrefsModel.activeScene;
        return string.IsNullOrEmpty(scene) ? UserPrefsModel.DEFAULT_SCENE : scene;
    }

    public void SettingsTapped()
    {
        if (!canTap || resetting) return;
        SoundManager.instance?.PlayOneShot(settingsBtn);
        volumePopup?.TogglePopup(true);
        warningPopup?.SetActive(false);
    }

    public void ParentsTapped()
    {
        if (!canTap || resetting) return;
        SoundManager.instance?.PlayOneShot(parentsBtn);
        // The gate calls ParentsController.Show with the result, passed or not. Content id 0 keeps
        // ChildGateTop from sending its upsell events, which need an id above 0.
        ChildGateTop.Show(ParentsController.Show, 0);
    }

    public void OpenMoreApps()
    {
        if (!canTap || resetting) return;
        var open = moreAppsOpener;
        if (open == null)
        {
            Log.Info("[CoverController] No more-apps screen in this build");
            return;
        }
        open();
    }

    public void AchievementsButtonTapped() => AchievementsManager.ShowAchievements();

    // ---- Data reset

    public void WarningPopup()
    {
        SoundManager.instance?.PlayOneShot(parentsBtn);
        volumePopup?.TogglePopup(false);
        warningPopup?.SetActive(true);
    }

    public void CloseWarning()
    {
        SoundManager.instance?.PlayOneShot(settingsBtn);
        warningPopup?.SetActive(false);
        HideFadedBG();
    }

    public void ResetData()
    {
        if (resetting) return;
        SoundManager.instance?.PlayOneShot(settingsBtn);
        warningPopup?.SetActive(false);
        // From here resetting is true, which blocks the main buttons and a second reset before the
        // coroutine does its first piece of work.
        spinner?.SetActive(true);
        resetText?.SetActive(true);
        // Escape would quit the title in the middle of the reset; the reset finishes first.
        if (!swallowingBack)
        {
            LoadManager.onBackPressed += SwallowBack;
            swallowingBack = true;
        }
        resetTask = StartCoroutine(Reset());
    }

    private void SwallowBack() => Log.Info("[CoverController] Data reset running, the back key waits");

    private void StopSwallowingBack()
    {
        if (!swallowingBack) return;
        LoadManager.onBackPressed -= SwallowBack;
        swallowingBack = false;
    }

    /// <summary>
    /// Spreads the reset over many frames so that the spinner can be seen turning. The order is
    /// Begin, each step by index, ClearPhoto, Finish; only then does the spinner go, which makes
    /// the buttons work again, and the back key is released. The waits add up to 0.1 seconds times
    /// the step count plus three, so five steps take at least 0.8 seconds.
    /// </summary>
    private IEnumerator Reset()
    {
        yield return new WaitForSeconds(0.1f);
        TurnSpinner();
        yield return new WaitForSeconds(0.1f);
        PlayerDataReset.Begin();
        for (int i = 0; i < PlayerDataReset.steps.Count; i++)
        {
            PlayerDataReset.RunStep(i);
            TurnSpinner();
            yield return new WaitForSeconds(0.1f);
        }
        PlayerDataReset.ClearPhoto();
        yield return new WaitForSeconds(0.1f);
        PlayerDataReset.Finish();
        HideFadedBG();
        spinner?.SetActive(false);
        resetText?.SetActive(false);
        StopSwallowingBack();
        resetTask = null;
    }

    /// <summary>
    /// Turns by 20 degrees a call, so the spinner moves in jumps with the reset's progress and not
    /// smoothly with time.
    /// </summary>
    private void TurnSpinner() => spinner?.transform.Rotate(new Vector3(0f, 0f, -20f));

    // ---- Background fade

    public void ShowFadedBG()
    {
        fadeIn = true;
        fadeOut = false;
        fadedBG?.gameObject.SetActive(true);
    }

    /// <summary>
    /// Only starts the fade; Update lowers the alpha and switches the object off at the end.
    /// </summary>
    public void HideFadedBG()
    {
        fadeIn = false;
        fadeOut = true;
    }

    // ---- Developer panel

    public void CheatButtonTap()
    {
        // Taps during a slide are ignored, so cheatsOpen changes only when the panel is at rest.
        if (movingCheats || cheatContainer == null) return;
        cheatsOpen = !cheatsOpen;
        SoundManager.instance?.PlayOneShot(parentsBtn);
        // X is kept, so the slide is purely vertical and Update need only compare Y to know it has
        // arrived.
        cheatDestination = new Vector2(cheatContainer.localPosition.X, cheatsOpen ? cheatsOpenPos : cheatsClosedPos);
        movingCheats = true;
    }

    public void GiveMoney()
    {
        UserPrefsModel.AddCoins(5000);
        SoundManager.instance?.PlayOneShot(moneySound);
    }

    public void UnlockTutorial()
    {
        UserPrefsModel.tutorialStage = 12;
        SoundManager.instance?.PlayOneShot(settingsBtn);
    }

    public void UnlockGames()
    {
        AppStartup.UNLOCKGAMES = true;
        SoundManager.instance?.PlayOneShot(settingsBtn);
    }

    public static readonly string[] floorAreas = ["bedroom", "gym", "bathroom", "kitchen", "study", "jamroom"];
    public static readonly string[] elevators = ["elevator1", "elevator2", "elevator3", "elevator4"];

    public void UnlockFoors()
    {
        foreach (var area in floorAreas) AreaModel.Unlock(area);
        // A name for which GetInteractable gives null is skipped, and the rest are still unlocked.
        foreach (var name in elevators) InteractableModel.GetInteractable(name)?.SetUnlocked(true);
        SoundManager.instance?.PlayOneShot(settingsBtn);
    }
}
