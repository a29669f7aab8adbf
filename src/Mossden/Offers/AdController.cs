/*
 * Keeps one controller alive across scenes, loads the economy settings and carries rewarded-video
 * requests to their answer. On waking, the first controller starts the ad network, applies cached
 * or default settings, then tries to replace them from a file or the web. A request goes from
 * OpenPopup to RequestVideoAd, which plays a video in hand or asks the network for one under a
 * timeout; the network's reports come back through the On... handlers. Success, failure, timeout
 * and closing all end in Tell, where awaitingOutcome lets only the first through.
 */
using System.Collections;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Rooms;

namespace Mossden.Offers;

/// <summary>
/// Rewarded videos and the economy settings, on a persistent object. A requester tests
/// <see cref="AdReady"/>, adds a listener to <see cref="onVideoComplete"/>, calls <see cref="OpenAdPopup"/>
/// and removes its listener in the handler, which every outcome reaches exactly once per request.
/// </summary>
public class AdController : Behaviour
{
    public delegate void OnVideoComplete(bool completed);

    public const string PREFS_KEY = "adscnfg";
    public const string LOADING_TEXT = "Loading Video";
    public const string SKIPPED_TEXT = "You Skipped the Video,\nTry Again.";
    public const string PROBLEM_TEXT = "Problem Playing Video, Try Again Later.";
    public const string TIMEOUT_EVENT = "ZoDiredu.AdTimeOut";
    public const string NOT_AVAILABLE_EVENT = "ZoDiredu.AdNotAvailable";
    public const string REQUEST_FAILED_EVENT = "ZoDiredu.RequestFailed";
    public const string NATIVE_ERROR_EVENT = "ZoDiredu.NativeError";

    /// <summary>The economy settings in force; the defaults until a configuration is applied.</summary>
    public static AdsConfig adsConfig = AdsConfig.CreateDefault();
    public static event OnVideoComplete onVideoComplete;

    private static AdController _instance;

    static AdController() => GameReset.Register(() =>
    {
        adsConfig = AdsConfig.CreateDefault();
        onVideoComplete = null;
        _instance = null;
    });

    public string AppId = AdSettings.appId;
    public string SecurityToken = AdSettings.securityToken;
    public bool Logging = true;
    /// <summary>
    /// Seconds to wait for a video to load; the timer is stopped once one is available, so playing
    /// time doesn't count.
    /// </summary>
    public float TimeoutLength = 14f;
    public AudioClip sfxClip;
    public string adConfigURL = AdSettings.configUrl;
    /// <summary>A development file read in place of the download when set.</summary>
    public string adConfigFile = AdSettings.configFile;
    /// <summary>
    /// True once a file or download has been applied and cached; settings from the cache or the
    /// defaults leave it false.
    /// </summary>
    public bool configPulled;
    public GameObject WaitScreen;
    public Text WaitText;
    public GameObject WaitCircle;
    public GameObject CloseButton;
    public string currentType = "COINS";
    public VideoAd rewardedVideoAd;
    /// <summary>
    /// Whether the next video to arrive starts at once. A timeout or a closed popup clears it, and
    /// a late video is then kept for the next request.
    /// </summary>
    public bool playImmediately;

    /// <summary>A request has been made and its one outcome not yet told.</summary>
    public bool awaitingOutcome { get; private set; }

    /// <summary>
    /// Awake and OnEnable both register; without this flag each report would be handled twice.
    /// </summary>
    private bool registered;

    /// <summary>The controller that woke first; looked up among the loaded objects when none has woken yet.</summary>
    public static AdController instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                // May find a controller whose Awake hasn't run yet; _instance is then that same
                // object, so its Awake still goes through the full start-up.
                _instance = FindObjectOfType<AdController>();
                if (_instance != null) DontDestroyOnLoad(_instance.gameObject);
            }
            return _instance;
        }
    }

    public static bool AdReady() => MarzelDigital.Upsell.Stallo.IsOnline;

    public static void OpenAdPopup(string type)
    {
        var controller = instance;
        // With no controller the request is answered false at once, so a requester's handler still
        // runs and can remove itself.
        if (controller.IsAlive()) controller.OpenPopup(type);
        else onVideoComplete?.Invoke(false);
    }

    public static void CloseAdPopup()
    {
        var controller = instance;
        if (controller.IsAlive()) controller.ClosePopup();
    }

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            // Only the component goes, not its game object. The duplicate doesn't register either,
            // because Register ignores a controller that isn't _instance.
            Destroy(this);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        StartAdNetwork();
        StartConfig();
        Register();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy()
    {
        Unregister();
        // A duplicate being destroyed must not clear the reference to the live controller.
        if (_instance == this) _instance = null;
    }

    private void Register()
    {
        if (registered || _instance != this) return;
        registered = true;
        VideoAdNetwork.onNativeException += OnNativeExceptionReceivedFromSDK;
        VideoAdNetwork.onAdAvailable += OnAdAvailable;
        VideoAdNetwork.onAdNotAvailable += OnAdNotAvailable;
        VideoAdNetwork.onRequestFail += OnRequestFail;
        VideoAdNetwork.onAdStarted += OnAdStarted;
        VideoAdNetwork.onAdFinished += OnAdFinished;
    }

    private void Unregister()
    {
        if (!registered) return;
        registered = false;
        VideoAdNetwork.onNativeException -= OnNativeExceptionReceivedFromSDK;
        VideoAdNetwork.onAdAvailable -= OnAdAvailable;
        VideoAdNetwork.onAdNotAvailable -= OnAdNotAvailable;
        VideoAdNetwork.onRequestFail -= OnRequestFail;
        VideoAdNetwork.onAdStarted -= OnAdStarted;
        VideoAdNetwork.onAdFinished -= OnAdFinished;
    }

    // ---- start-up and the economy settings ----

    public void StartAdNetwork()
    {
        const int graphicsMemory = 512, maxTexture = 8192;
        Log.Info("[AdController] Graphics memory " + graphicsMemory + " MB, max texture size " + maxTexture);
        VideoAdNetwork.logging = Logging;
        VideoAdNetwork.host = this;
        var values = new Dictionary<string, string>
        {
            ["maxTextureSize"] = maxTexture.ToString(),
            ["screenHeight"] = Screen.height.ToString(),
            ["graphicsMemorySize"] = graphicsMemory.ToString(),
        };
        foreach (var (key, value) in values) VideoAdNetwork.SetCustomValue(key, value);
        VideoAdNetwork.Start(AppId, values, SecurityToken);
    }

    /// <summary>
    /// Puts the cached settings in force at once, or the defaults if the cache is empty or
    /// unreadable, so nothing waits for the download that getAdConfig then starts.
    /// </summary>
    public void StartConfig()
    {
        AdsConfig config = null;
        var cached = Prefs.GetString(PREFS_KEY, "");
        if (!string.IsNullOrEmpty(cached))
        {
            config = AdsConfig.FromJson(GlobalFuncs.DecodeBase64(cached));
            if (config == null) Log.Warning("[AdController] The cached ads configuration can't be read, using the defaults");
        }
        config ??= AdsConfig.CreateDefault();
        FixCoinsModifier(config);
        Apply(config);
        StartCoroutine(getAdConfig());
    }

    private static void FixCoinsModifier(AdsConfig config)
    {
        // Must run before Apply and before the settings are cached: it changes the config itself,
        // so the copied and the stored modifier are both 1 instead of 0.
        if (config.coinsModifier != 0f) return;
        Log.Info("[AdController] coinsModifier was zero");
        config.coinsModifier = 1f;
    }

    /// <summary>
    /// Three settings are copied into static fields of other classes, so replacing adsConfig alone
    /// wouldn't reach them; new settings have to go through this method.
    /// </summary>
    private static void Apply(AdsConfig config)
    {
        adsConfig = config;
        ChestTimerController.minutesBeforeChest = config.chestDelay;
        ActorModel.xpModifier = config.xpModifier;
        MissionModel.coinsModifier = config.coinsModifier;
    }

    public IEnumerator getAdConfig()
    {
        // A set file replaces the download altogether: if it can't be read, the URL isn't tried
        // and the settings in force stay.
        if (!string.IsNullOrWhiteSpace(adConfigFile))
        {
            string text;
            try { text = File.ReadAllText(adConfigFile); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Log.Warning("[AdController] Can't read the ads configuration file: " + e.Message);
                yield break;
            }
            ProcessJSON(text);
            yield break;
        }
        // This build has no ads host: the cached or default settings stay for the run.
        if (string.IsNullOrWhiteSpace(adConfigURL)) yield break;
        var request = Http.GetText(adConfigURL);
        yield return request;
        if (!request.succeeded)
        {
            Log.Warning("[AdController] ERROR: " + (request.error ?? ("HTTP " + request.statusCode)));
            yield break;
        }
        ProcessJSON(request.text);
    }

    /// <summary>Applies and caches a downloaded configuration; one that can't be read leaves the one in force.</summary>
    public void ProcessJSON(string text)
    {
        try
        {
            var config = AdsConfig.FromJson(text);
            if (config == null)
            {
                Log.Info("[AdController] Error processing JSON");
                return;
            }
            FixCoinsModifier(config);
            Apply(config);
            // Stores the corrected config rather than the text received, as Base64 of its JSON,
            // the form StartConfig decodes. As this comes after Apply, a failure here leaves the
            // new settings in force but configPulled unchanged.
            Prefs.SetString(PREFS_KEY, GlobalFuncs.EncodeBase64(config.ToJson()));
            Log.Info("[AdController] Updated xpModifier " + config.xpModifier);
            Log.Info("[AdController] Updated coinMin:" + config.coinMin + " coinMax:" + config.coinMax + " chestDelay:" + config.chestDelay
                + " chestBonus:" + config.coinBonus + " chestBonusChance:" + config.coinBonusChance + " adVendor:" + config.adVendor);
            configPulled = true;
        }
        catch (Exception e)
        {
            Log.Info("[AdController] Error processing JSON: " + e.Message);
        }
    }

    // ---- a video request ----

    private void OpenPopup(string type)
    {
        PlaySfx();
        SetWaitScreen(LOADING_TEXT, spinner: true);
        // When IsOnline is false the screen stays hidden, but the request is still made and still
        // gets its outcome.
        if (WaitScreen.IsAlive()) WaitScreen.SetActive(MarzelDigital.Upsell.Stallo.IsOnline);
        currentType = type;
        // Set before the request, as Tell would otherwise drop a report that came during the call.
        awaitingOutcome = true;
        RequestVideoAd(true);
        Log.Info("[AdController] Open Ad Popup");
    }

    public void RequestVideoAd(bool immediately)
    {
        playImmediately = immediately;
        // Restarting the timer gives this request the full TimeoutLength, rather than what an
        // earlier one left.
        StopZoDiredu();
        StartZoDiredu();
        // A video that came too late for an earlier request serves this one.
        if (rewardedVideoAd != null && playImmediately)
        {
            StopZoDiredu();
            ShowVideoAd();
            return;
        }
        Log.Info("[AdController] Requesting Video Ad");
        VideoAdNetwork.RequestRewardedVideo(false);
    }

    public void ShowVideoAd()
    {
        var ad = rewardedVideoAd;
        if (ad == null) return;
        playImmediately = false;
        Log.Info("[AdController] Starting Rewarded Video");
        // Cleared before Start, so the same video can't be picked up again by a request made while
        // it plays.
        rewardedVideoAd = null;
        ad.Start();
    }

    /// <summary>
    /// Started by name because stopping by name works only for a coroutine started that way; nameof
    /// ties both to the method.
    /// </summary>
    public void StartZoDiredu() => StartCoroutine(nameof(ZoDiredu));

    public void StopZoDiredu() => StopCoroutine(nameof(ZoDiredu));

    public IEnumerator ZoDiredu()
    {
        yield return new WaitForSeconds(TimeoutLength);
        Log.Info("[AdController] Ad Load Timed out");
        Analytics.ReportEvent(TIMEOUT_EVENT);
        // From here a late video no longer starts by itself: with a 14 s timeout, one arriving at
        // 16 s is kept by OnAdAvailable and plays when the next popup opens.
        playImmediately = false;
        SetProblemDialog();
    }

    public void SetProblemDialog()
    {
        Tell(false);
        SetWaitScreen(PROBLEM_TEXT, spinner: false);
    }

    /// <summary>Tells the listeners the outcome of the request in hand; later outcomes of it are dropped.</summary>
    private void Tell(bool completed)
    {
        if (!awaitingOutcome) return;
        // Cleared before the listeners run: a handler that closes the popup comes back here
        // through ClosePopup and would otherwise report false after true, and one that opens a new
        // request keeps its new flag.
        awaitingOutcome = false;
        OnVideoCompleteEvent(completed);
    }

    public void OnVideoCompleteEvent(bool completed)
    {
        if (onVideoComplete != null) onVideoComplete(completed);
    }

    private void ClosePopup()
    {
        playImmediately = false;
        StopZoDiredu();
        Log.Info("[AdController] Close Ad Popup");
        PlaySfx();
        if (WaitScreen.IsAlive()) WaitScreen.SetActive(false);
        // Closing before an outcome counts as not completed; after one, Tell drops this.
        Tell(false);
    }

    // The wait screen's buttons.
    public void CloseWaitScreen() => CloseAdPopup();
    public void TapExitButton() => CloseAdPopup();

    /// <summary>
    /// Grants nothing itself: it closes the popup, which tells the listeners false if a request is
    /// still waiting.
    /// </summary>
    public void UnlockItem()
    {
        Log.Info("[AdController] UnlockingItem");
        CloseAdPopup();
    }

    /// <summary>
    /// Shows the close button exactly when the spinner is off, so it is hidden while a video loads.
    /// It doesn't switch WaitScreen itself on; OpenPopup does that.
    /// </summary>
    private void SetWaitScreen(string text, bool spinner)
    {
        if (WaitText.IsAlive()) WaitText.text = text;
        if (WaitCircle.IsAlive()) WaitCircle.SetActive(spinner);
        if (CloseButton.IsAlive()) CloseButton.SetActive(!spinner);
    }

    private void PlaySfx()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayOneShot(sfxClip);
    }

    // ---- the video network's reports ----

    private static bool IsRewarded(string format) => format == VideoAd.REWARDED_VIDEO;

    public void OnNativeExceptionReceivedFromSDK(string message)
    {
        Analytics.ReportEvent(NATIVE_ERROR_EVENT);
        StopZoDiredu();
        SetProblemDialog();
    }

    public void OnAdAvailable(VideoAd ad)
    {
        // Reports for another format are ignored, so they neither stop the timer nor replace the
        // video in hand.
        if (ad == null || !IsRewarded(ad.format)) return;
        Log.Info("[AdController] Rewarded Video Available");
        rewardedVideoAd = ad;
        StopZoDiredu();
        if (playImmediately) ShowVideoAd();
    }

    public void OnAdNotAvailable(string format)
    {
        if (!IsRewarded(format)) return;
        // A held video is dropped too, so the next request asks the network again.
        rewardedVideoAd = null;
        Log.Info("[AdController] Ad not avaialable");
        StopZoDiredu();
        SetProblemDialog();
        Analytics.ReportEvent(NOT_AVAILABLE_EVENT);
    }

    public void OnRequestFail(string format, string error)
    {
        if (!IsRewarded(format)) return;
        Log.Info("[AdController] OnRequestError: " + (string.IsNullOrEmpty(error) ? "no error given" : error));
        StopZoDiredu();
        SetProblemDialog();
        Analytics.ReportEvent(REQUEST_FAILED_EVENT);
    }

    public void OnAdStarted(VideoAd ad)
    {
        if (ad == null || !IsRewarded(ad.format)) return;
        rewardedVideoAd = null;
        Log.Info("[AdController] Playing Rewarded Video Ad");
    }

    public void OnAdFinished(VideoAd ad, VideoAdResult result)
    {
        if (ad == null || !IsRewarded(ad.format) || result == null) return;
        Log.Info("[AdController] Rewarded video closed with result: " + result.status + " and message: " + result.message);
        // The message decides the outcome; the status is only logged.
        switch (result.message)
        {
            case VideoAdResult.CLOSE_FINISHED:
                Log.Info("[AdController] Ad finished, unlock item");
                Tell(true);
                if (WaitScreen.IsAlive()) WaitScreen.SetActive(false);
                break;
            case VideoAdResult.ERROR:
                Log.Info("[AdController] Ad Had an error, abort request");
                SetProblemDialog();
                break;
            // Any message other than finished or error counts as a skip and is told as false. No
            // new request starts here; the player has to ask again.
            default:
                Log.Info("[AdController] Ad did not finish, do not unlock! request additional ad");
                Tell(false);
                SetWaitScreen(SKIPPED_TEXT, spinner: false);
                break;
        }
    }
}
