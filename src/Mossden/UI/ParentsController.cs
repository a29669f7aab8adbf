using System.Numerics;
using Marzel.Core;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The parents' area of the title screen, behind the age gate: the newsletter, the web site, the
/// social pages, a rating in the store, the credits and a jump back to the top.
/// </summary>
public class ParentsController : Behaviour
{
    private static ParentsController _instance;

    static ParentsController() => GameReset.Register(() => _instance = null);

    public GameObject mainHolder;
    public ScrollRect scrollRect;
    public Vector2 anchorPos;

    // The addresses are settings; the scene may change them.
    public string webHost = "https://mossden.org/";
    public string newsletterPage = "mobilenewsletter.php";
    public string newsletterCode = Stallo.APP_CODE;
    public string facebookUrl = "https://mossden.org/follow/facebook";
    public string twitterUrl = "https://mossden.org/follow/twitter";
    public string linkedInUrl = "https://mossden.org/follow/linkedin";
    public string instagramUrl = "https://mossden.org/follow/instagram";
    public string pinterestUrl = "https://mossden.org/follow/pinterest";

    public static ParentsController instance => _instance;

    protected override void Awake()
    {
        _instance = this;
        if (scrollRect != null && scrollRect.content != null) anchorPos = scrollRect.content.anchoredPosition;
        mainHolder?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The age gate's answer: a pass opens the area; a fail, or no area in this scene, does nothing.</summary>
    public static void Show(bool passed)
    {
        if (!passed || !_instance.IsAlive()) return;
        _instance.ShowParents();
    }

    public static void Hide()
    {
        if (_instance.IsAlive()) _instance.HideParents();
    }

    public void ShowParents() => mainHolder?.SetActive(true);

    public void HideParents() => mainHolder?.SetActive(false);

    public bool isShown => mainHolder != null && mainHolder.activeSelf;

    public void SubscribeTapped() => Open(webHost + newsletterPage + "?app=" + Uri.EscapeDataString(newsletterCode ?? ""));

    public void WebsiteTapped(string path) => Open(webHost + (path ?? ""));

    public void FacebookTapped() => Open(facebookUrl);
    public void TwitterTapped() => Open(twitterUrl);
    public void LinkedInTapped() => Open(linkedInUrl);
    public void InstagramTapped() => Open(instagramUrl);
    public void PinterestTapped() => Open(pinterestUrl);

    public void OnRateTapped()
    {
        // The build for no store has no page to rate; asking for one would only log a failure.
        if (Stallo.MARKET == Stallo.MARKET_NONE)
        {
            Log.Info("[ParentsController] No store page to rate in this build");
            return;
        }
        GlobalFuncs.OpenMarket("");
    }

    public void OnCreditsTapped()
    {
        CreditsController.Show();
        HideParents();
    }

    public void OnTopTapped()
    {
        if (scrollRect == null || scrollRect.content == null) return;
        scrollRect.StopMovement();
        scrollRect.content.anchoredPosition = anchorPos;
    }

    private static void Open(string link)
    {
        Log.Info("[ParentsController] Opening '" + link + "'");
        GlobalFuncs.OpenURL(link);
    }
}
