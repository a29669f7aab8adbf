using System.Collections;
using Marzel.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Offers;

/// <summary>
/// The maker's offers service. Its start-up runs right after the game database start; with the market
/// "none" of this build it ends after that start, touching no offers data.
/// </summary>
public class UpsellManager : Behaviour
{
    public delegate void OnDatabaseInitialized();
    public delegate void OnUpsellInitialized();
    public delegate void OnMoreAppsInitialized();
    public delegate void OnPreUpsellInit();

    /// <summary>The numbers of the events reported to the offers server.</summary>
    public enum EventType
    {
        UPSELL_REQUEST = 0,
        APP_INSTALL = 1,
        UPSELL_IMPRESSION = 2,
        UPSELL_SHOWN = 3,
        UPSELL_CLOSED = 4,
        AGE_GATE_SHOWN = 5,
        AGE_GATE_CLOSED = 6,
        AGE_GATE_PASSED = 7,
        AGE_GATE_FAILED = 8,
        SESSION = 15,
        MORE_APPS_OPEN = 16,
        MORE_APPS_CLICKED = 17,
        MORE_APPS_REQUEST = 18,
    }

    /// <summary>
    /// The one entry for reporting an event to the offers server. This build has no event sender yet,
    /// so the event is only written to the log.
    /// </summary>
    public static void SendUpsellEvent(EventType type, int upsellId, string text, int number)
    {
        Log.Info("[SendUpsellEvent] Event '" + type + "' (" + (int)type + "), upsell " + upsellId +
                 ", text '" + (text ?? "") + "', number " + number + ": no sender yet, only logged");
    }

    /// <summary>Set at the end of a full start-up (markets other than "none").</summary>
    public static bool UpsellInitialized;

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
    }

    protected override void OnDestroy()
    {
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
        Log.Info("[UpsellManager] doing pre upsell init");
        onPreUpsellInit?.Invoke();
        Log.Info("[UpsellManager] copying and initializing databases");
        bool offers = Stallo.MARKET != Stallo.MARKET_NONE;
        if (offers) Log.Info("[UpsellManager] Marzel.Core.Stallo.MARKET == '" + Stallo.MARKET + "'");
        yield return SubTask(LocalDB.Init());
        if (!offers) yield break;
        // The offers database, campaign and catalogue of the store builds are not part of this build.
        onDatabaseInitialized?.Invoke();
    }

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
        _instance = null;
        onDatabaseInitialized = null;
        onUpsellInitialized = null;
        onMoreAppsInitialized = null;
        onPreUpsellInit = null;
    }
}
