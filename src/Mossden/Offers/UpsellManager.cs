using System.Collections;
using MarzelDigital.Upsell;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Platform.Bundles;
using CoreSettings = Marzel.Core.Stallo;

namespace Mossden.Offers;

/// <summary>
/// The maker's offers service: its start-up, the network watcher's notifications, the offers
/// database with the packed content copy, and the server events with their offline queue. With the
/// market "none" the start-up ends after the game database start and no offers data is touched.
/// </summary>
public partial class UpsellManager : Behaviour
{
    public delegate void OnDatabaseInitialized();
    public delegate void OnUpsellInitialized();
    public delegate void OnMoreAppsInitialized();
    public delegate void OnPreUpsellInit();

    /// <summary>The network verifier on the same object.</summary>
    public NetworkVerifier internetReachability;

    /// <summary>Set at the end of a full start-up (markets other than "none").</summary>
    public static bool UpsellInitialized;

    /// <summary>Offer bundles loaded now, by bundle address.</summary>
    public static Dictionary<string, Bundle> LoadedBundles;

    private static UpsellManager _instance;

    public static event OnDatabaseInitialized onDatabaseInitialized;
    public static event OnUpsellInitialized onUpsellInitialized;
    public static event OnMoreAppsInitialized onMoreAppsInitialized;
    public static event OnPreUpsellInit onPreUpsellInit;

    static UpsellManager() => GameReset.Register(ResetStatics);

    /// <summary>The manager that woke first; looked up among the loaded objects when none has woken yet.</summary>
    public static UpsellManager instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = FindObjectOfType<UpsellManager>();
                if (_instance != null) DontDestroyOnLoad(_instance.gameObject);
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(this);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        Stallo.EnsureLoaded();
    }

    protected override void Start()
    {
        if (internetReachability == null) internetReachability = GetComponent<NetworkVerifier>();
        LoadedBundles = new Dictionary<string, Bundle>();
        if (internetReachability == null) return;
        internetReachability.probeUrl = Stallo.NetProbeUrl;
        internetReachability.probeBody = Stallo.NetProbeBody;
        internetReachability.statusChanged += netStatusChanged;
        // A verifier that already knows (it woke first) is heard too.
        if (internetReachability.status != NetworkStatus.PendingVerification) netStatusChanged(internetReachability.status);
    }

    protected override void OnDestroy()
    {
        if (internetReachability != null) internetReachability.statusChanged -= netStatusChanged;
        if (_instance == this) _instance = null;
    }

    /// <summary>Runs the start-up on the manager's own object without waiting for it.</summary>
    public static void Init()
    {
        var manager = instance;
        if (manager.IsAlive()) manager.StartCoroutine(InitializeUpsell());
    }

    /// <summary>The offers start-up; the caller runs it as a task and waits for its end.</summary>
    public static IEnumerator InitializeUpsell()
    {
        Stallo.EnsureLoaded();
        Log.Info("[UpsellManager] doing pre upsell init");
        onPreUpsellInit?.Invoke();
        Log.Info("[UpsellManager] copying and initializing databases");
        bool offers = CoreSettings.MARKET != CoreSettings.MARKET_NONE;
        if (offers)
        {
            Log.Info("[UpsellManager] Marzel.Core.Stallo.MARKET == '" + CoreSettings.MARKET + "'");
            yield return SubTask(copyDatabase());
        }
        yield return SubTask(LocalDB.Init());
        if (!offers) yield break;

        onDatabaseInitialized?.Invoke();
        Log.Info("[UpsellManager] loading campaign and more apps");
        yield return SubTask(loadCampaignFromDatabase());
        yield return SubTask(copyMoreApps());
        yield return SubTask(loadMoreAppsFromDatabase());

        Log.Info("[UpsellManager] waiting for internet connectivity");
        // Capped on the wall clock: a check that never answers must not hold the splash for ever.
        double giveUp = WallClock.now + Stallo.NetWaitSeconds;
        while (NetStatus() == NetworkStatus.PendingVerification)
        {
            if (WallClock.now >= giveUp)
            {
                Log.Info("[UpsellManager] No network answer within " + Stallo.NetWaitSeconds + " s, going on offline");
                break;
            }
            yield return null;
        }
        Stallo.IsOnline = IsNetVerified();
        Log.Info("[UpsellManager] checking for requested upsell");
        if (!Stallo.UpsellRequested)
        {
            SendUpsellEvent(EventType.SESSION, 0, "", 0);
            if (IsNetVerified()) sendOfflineEvents();
        }
        UpsellInitialized = true;
        Log.Info("[UpsellManager] Requesting more apps");
        if (!Stallo.MoreAppsRequested) requestMoreApps();
    }

    /// <summary>Whether the verifier's state is verified now.</summary>
    public static bool IsNetVerified() => NetStatus() == NetworkStatus.Verified;

    /// <summary>Does nothing: the verifier looks again on its own.</summary>
    public static void ForceNetReverification()
    {
    }

    /// <summary>The verifier's change notification.</summary>
    public static void netStatusChanged(NetworkStatus status)
    {
        switch (status)
        {
            case NetworkStatus.Verified:
                Stallo.IsOnline = true;
                if (UpsellInitialized) sendOfflineEvents();
                break;
            case NetworkStatus.PendingVerification:
                break;
            case NetworkStatus.Offline:
            case NetworkStatus.Error:
            case NetworkStatus.Mismatch:
                Stallo.IsOnline = false;
                break;
            default:
                Log.Info("[netStatusChanged] No Status Defined");
                break;
        }
    }

    private static NetworkStatus? NetStatus()
    {
        var manager = instance;
        var verifier = manager.IsAlive() ? manager.internetReachability : null;
        return verifier.IsAlive() ? verifier.status : null;
    }

    /// <summary>The campaign id reported with offer events; 0 without a campaign.</summary>
    private static int CurrentCampaignId() => currentCampaign?.current_campaign ?? 0;

    /// <summary>The catalogue version reported with the catalogue request; 0 without a catalogue.</summary>
    private static int CurrentMoreAppsVersion() => currentMoreApps?.version ?? 0;

    /// <summary>A sub-task runs on the manager's object; without a manager it runs on the caller's.</summary>
    private static object SubTask(IEnumerator routine)
    {
        var manager = instance;
        if (manager.IsAlive() && manager.isActiveAndEnabled) return manager.StartCoroutine(routine);
        return routine;
    }

    internal static void ResetStatics()
    {
        UpsellInitialized = false;
        LoadedBundles = null;
        currentCampaign = null;
        updateCampaign = null;
        currentMoreApps = null;
        cacheOverride = null;
        _instance = null;
        onDatabaseInitialized = null;
        onUpsellInitialized = null;
        onMoreAppsInitialized = null;
        onPreUpsellInit = null;
        CloseDatabase();
        ResetQueue();
    }
}
