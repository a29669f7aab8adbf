using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Offers;
using CoreSettings = Marzel.Core.Stallo;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>
/// The cross-promotion panel: the featured tile and a scrolling grid of app tiles. Filled once per run
/// when the catalogue is loaded, opened from the title and closed by its close button or the back key.
/// </summary>
public class MoreAppsController : Behaviour
{
    /// <summary>
    /// Opens the age gate with a callback and a content id; the master scene points it at the game's gate.
    /// Without one a tap on a tile opens nothing.
    /// </summary>
    public static Action<Action<bool>, int> ageGate;

    private static MoreAppsController _instance;

    static MoreAppsController() => Mossden.Data.GameReset.Register(() =>
    {
        _instance = null;
        ageGate = null;
    });

    public Canvas MoreAppsCanvas;
    public ScrollRect MoreAppsScrollRect;
    public FeaturedLoader FLoader;
    public GameObject GridGroup;
    public GameObject AppPrefab;

    /// <summary>The one panel; the first one found in the loaded scenes, kept across loads.</summary>
    public static MoreAppsController instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = FindObjectOfType<MoreAppsController>();
                if (_instance != null) DontDestroyOnLoad(_instance.gameObject);
            }
            return _instance;
        }
    }

    /// <summary>The panel is showing.</summary>
    public bool isOpen => MoreAppsCanvas != null && MoreAppsCanvas.enabled;

    protected override void Awake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy(gameObject);
            return;
        }
        _instance = this;
        DontDestroyOnLoad(gameObject);
        if (MoreAppsCanvas != null) MoreAppsCanvas.enabled = false;
        UpsellManager.onMoreAppsInitialized += updateMoreApps;
    }

    protected override void OnDestroy()
    {
        UpsellManager.onMoreAppsInitialized -= updateMoreApps;
        LoadManager.onBackPressed -= OnBackPressed;
        if (_instance == this) _instance = null;
    }

    /// <summary>Fills the panel from the catalogue: the old tiles are hidden, the new ones follow them in the grid.</summary>
    public void updateMoreApps()
    {
        var catalogue = UpsellManager.currentMoreApps;
        if (catalogue == null) return;
        if (FLoader != null)
        {
            FLoader.feature = catalogue.feature;
            FLoader.LoadFeatureContent();
        }
        if (GridGroup == null || AppPrefab == null) return;
        var grid = GridGroup.transform;
        for (int i = 0; i < grid.childCount; i++) grid.GetChild(i).gameObject.SetActive(false);
        foreach (var app in catalogue.apps)
        {
            var tile = Instantiate(AppPrefab);
            var loader = tile.GetComponent<AppLoader>();
            if (loader != null)
            {
                loader.app = app;
                loader.LoadAppContent();
            }
            tile.transform.SetParent(grid, true);
            tile.transform.localScale = System.Numerics.Vector3.One;
            var p = tile.transform.localPosition;
            tile.transform.localPosition = new System.Numerics.Vector3(p.X, p.Y, 0f);
        }
    }

    /// <summary>
    /// Opens the panel and reports it. Without a catalogue to show (the market "none", or a stored catalogue
    /// that could not be read) there is nothing to open: that is logged as an error and nothing shows.
    /// </summary>
    public static void OpenMoreApps()
    {
        var panel = instance;
        var catalogue = UpsellManager.currentMoreApps;
        if (catalogue == null || catalogue.isEmpty)
        {
            Log.Error("[MoreAppsController] No catalogue to show, the panel stays closed");
            return;
        }
        if (!panel.IsAlive())
        {
            Log.Error("[MoreAppsController] No panel in this run");
            return;
        }
        LoadManager.onBackPressed -= panel.OnBackPressed;
        LoadManager.onBackPressed += panel.OnBackPressed;
        if (panel.MoreAppsScrollRect != null) panel.MoreAppsScrollRect.normalizedPosition = System.Numerics.Vector2.One;
        if (panel.MoreAppsCanvas != null) panel.MoreAppsCanvas.enabled = true;
        Log.Info("[MoreAppsController] Open More Apps");
        UpsellManager.SendUpsellEvent(UpsellManager.EventType.MORE_APPS_OPEN, 0, "", 0);
    }

    public static void CloseMoreApps()
    {
        var panel = instance;
        if (!panel.IsAlive()) return;
        LoadManager.onBackPressed -= panel.OnBackPressed;
        if (panel.MoreAppsCanvas != null) panel.MoreAppsCanvas.enabled = false;
        Log.Info("[MoreAppsController] Close More Apps");
    }

    /// <summary>Button handler of a scene button that opens the panel.</summary>
    public void OpenMoreAppsEvent() => OpenMoreApps();

    /// <summary>The close button.</summary>
    public void CloseStoreEvent() => CloseMoreApps();

    /// <summary>The back key while the panel is open.</summary>
    public void OnBackPressed() => CloseMoreApps();

    /// <summary>
    /// Opens a store page: the link as given, or one built from the store id for the settings' market.
    /// Ids are escaped as values; only the store and https schemes are opened, without a shell.
    /// </summary>
    public static void LaunchMarketLink(string storeLink, string storeId)
    {
        var link = storeLink;
        if (string.IsNullOrEmpty(link))
        {
            var id = Uri.EscapeDataString(storeId ?? "");
            link = Stallo.UpsellMarket switch
            {
                1 => "itms-apps://" + CoreSettings.ITUNES_HOST + "/app/id" + id,
                2 => "market://details?id=" + id,
                _ => "https://" + CoreSettings.AMAZON_HOST + "/gp/mas/dl/android?p=" + id,
            };
        }
        Log.Info("[LaunchMarketLink] Load Store '" + link + "'");
        GlobalFuncs.OpenURL(link);
    }

    /// <summary>Opens the age gate through <see cref="ageGate"/>; false when there is none.</summary>
    internal static bool ShowAgeGate(Action<bool> callback, int contentId)
    {
        var gate = ageGate;
        if (gate == null)
        {
            Log.Warning("[MoreAppsController] No age gate in this run");
            return false;
        }
        gate(callback, contentId);
        return true;
    }
}
