using System.Collections;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace Mossden.Core;

/// <summary>
/// The start-up object of the master scene. It shows the splash images, behind the first one loads the
/// databases and runs the offers start-up, then hands over to the title scene; from its first frame to
/// the end of the run it drives the once-a-second tick of mission timers and slug energy.
/// </summary>
public class AppStartup : Behaviour
{
    /// <summary>Opens every mini-game; set by the title screen's hidden panel, read by the level select.</summary>
    public static bool UNLOCKGAMES;

    /// <summary>A development start in another scene: the start-up ends there instead of on the title.</summary>
    public static string firstScene;

    /// <summary>
    /// Whether the first scene is loaded again through the loader once the data is in (game scenes), or
    /// simply left as it is (developer scenes that need no data).
    /// </summary>
    public static bool reloadFirstScene = true;

    /// <summary>The two updates of the tick; tests put failing ones in their place.</summary>
    internal static Action missionTick = MissionModel.UpdateMissions;
    internal static Action energyTick = ActorModel.UpdateEnergy;

    public List<CanvasGroup> splashImages = new();
    public GameObject spinnerHolder;
    public bool skip;
    public CanvasGroup activeGroup;
    public float targetAlpha;

    /// <summary>The start-up work behind the first splash image has finished.</summary>
    public bool startupDone { get; private set; }

    /// <summary>A control on the splash screen can cut short the hold of a later image.</summary>
    public void Skip() => skip = true;

    /// <summary>Missions call this when they start; this build schedules no local notification.</summary>
    public static void SetupNotification(string text, string actionTitle, DateTime fireDate)
    {
    }

    static AppStartup() => GameReset.Register(ResetStatics);

    protected override void Awake()
    {
        MissionModel.onScheduleNotification -= SetupNotification;
        MissionModel.onScheduleNotification += SetupNotification;
        foreach (var image in splashImages)
        {
            if (image == null) continue;
            image.alpha = 0f;
            image.gameObject.SetActive(false);
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        StartCoroutine(PlayScreens());
        StartCoroutine(UpdateMissions());
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        try
        {
            if (hasFocus) ActorModel.CalculateEnergyGains();
            else ActorModel.SaveEnergyTimestamps();
        }
        catch (Exception e)
        {
            Log.Error("[AppStartup] Couldn't update energy on focus change: '" + e.Message + "'");
        }
    }

    private IEnumerator PlayScreens()
    {
        yield return new WaitForSeconds(1f);
        if (splashImages.Count == 0)
        {
            // Without images the work still has to run; the images only decorate it.
            yield return StartupWork();
            Finish();
            yield break;
        }
        for (int i = 0; i < splashImages.Count; i++)
        {
            var image = splashImages[i];
            image.gameObject.SetActive(true);
            image.alpha = 0f;
            activeGroup = image;
            targetAlpha = 1f;
            yield return StartCoroutine(alphaFade());
            if (i == 0) yield return StartupWork();
            else yield return StartCoroutine(Wait(2f));
            targetAlpha = 0f;
            yield return StartCoroutine(alphaFade());
            image.gameObject.SetActive(false);
        }
        Finish();
    }

    private void Finish()
    {
        // Every frame so far is part of the start-up; a long one is a visible stall (the budget is 16.7 ms).
        Log.Info("[AppStartup] Longest start-up frame: " +
                 EngineLoop.longestFrameMilliseconds.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) +
                 " ms (frame " + EngineLoop.longestFrame + ")");
        var scene = firstScene;
        // The transition scene leads nowhere by itself: a start there goes on to the title.
        if (!string.IsNullOrEmpty(scene) && scene != LoadManager.COVER_SCENE && scene != LoadManager.TRANSITION_SCENE)
        {
            if (reloadFirstScene) LoadManager.LoadLevel(scene, true, LoadManager.IsLandscapeScene(scene));
            return;
        }
        LoadManager.LoadCover();
    }

    private IEnumerator StartupWork()
    {
        spinnerHolder?.SetActive(true);
        yield return new WaitForEndOfFrame();
        Log.Info("[AppStartup] Initializing DB");
        yield return StartCoroutine(InitializeDB());
        yield return new WaitForEndOfFrame();
        Log.Info("[AppStartup] Initializing Upsell");
        yield return StartCoroutine(UpsellManager.InitializeUpsell());
        yield return new WaitForEndOfFrame();
        // This order fixes the packs' mission group numbers on a first launch.
        ContentModel.Unlock("pack1");
        ContentModel.Unlock("pack2");
        ContentModel.Unlock("pack3");
        Log.Info("[AppStartup] App version: " + Application.version + " - " + Application.identifier);
        spinnerHolder?.SetActive(false);
        startupDone = true;
        yield return new WaitForEndOfFrame();
    }

    private IEnumerator InitializeDB()
    {
        yield return StartCoroutine(LocalDB.Init());
        if (PlayerDataReset.pending)
        {
            // The last run stopped in the middle of a data reset: finish it before anything is unlocked.
            Log.Info("[AppStartup] Finishing an interrupted data reset");
            PlayerDataReset.RunAll();
        }
        AreaModel.Unlock("lounge");
        SoundManager.instance?.SetVolume(UserPrefsModel.volumeFX, UserPrefsModel.volumeMusic);
    }

    private IEnumerator alphaFade()
    {
        float startTime = Time.time;
        float startAlpha = activeGroup.alpha;
        float span = targetAlpha - startAlpha;
        while (activeGroup.alpha != targetAlpha)
        {
            activeGroup.alpha = startAlpha + Mathf.Clamp01((Time.time - startTime) / 1f) * span;
            yield return null;
        }
    }

    private IEnumerator Wait(float seconds)
    {
        float end = Time.time + seconds;
        while (true)
        {
            if (skip)
            {
                skip = false;
                yield break;
            }
            if (Time.time >= end) yield break;
            yield return null;
        }
    }

    private static readonly WaitForSeconds OneSecond = new(1f);

    /// <summary>The tick: once a second the mission timers, then slug energy, each on its own.</summary>
    private IEnumerator UpdateMissions()
    {
        while (true)
        {
            yield return OneSecond;
            // Before the load has finished nothing may pay out or regenerate.
            if (!LocalDB.initialized) continue;
            try
            {
                missionTick();
            }
            catch (Exception e)
            {
                Log.Error("[UpdateMissions] Couldn't update missions: '" + e.Message + "'");
            }
            try
            {
                energyTick();
            }
            catch (Exception e)
            {
                Log.Error("[UpdateMissions] Couldn't update energy: '" + e.Message + "'");
            }
        }
    }

    internal static void ResetStatics()
    {
        UNLOCKGAMES = false;
        firstScene = null;
        reloadFirstScene = true;
        missionTick = MissionModel.UpdateMissions;
        energyTick = ActorModel.UpdateEnergy;
    }
}
