using System.Collections;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Tweening;
using Mossden.Engine.UI;
using Mossden.Offers;
using CoreSettings = Marzel.Core.Stallo;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The title's more-apps button: it takes the featured icon and slides into view.</summary>
public class MoreAppsButtonLoader : Behaviour
{
    public static readonly Vector2 shownPosition = new(280f, 90f);

    public RectTransform MainMoreAppsButton;
    public Image MoreAppsButtonIcon;

    protected override void Start()
    {
        if (CoreSettings.MARKET != CoreSettings.MARKET_NONE) StartCoroutine(LoadFeaturedIcon());
    }

    public IEnumerator LoadFeaturedIcon()
    {
        yield return new WaitForSeconds(1f);
        var catalogue = UpsellManager.currentMoreApps;
        // Without a catalogue there is nothing to open: the button stays off the screen.
        if (catalogue == null || catalogue.isEmpty) yield break;
        if (catalogue.feature != null && MoreAppsButtonIcon != null)
            MoreAppsButtonIcon.overrideSprite = MoreAppsPictures.Whole(MoreAppsPictures.Load(catalogue.feature.iconPath));
        yield return new WaitForSeconds(3f);
        if (MainMoreAppsButton != null) Tween.MoveAnchored(MainMoreAppsButton, shownPosition, 1f).SetEase(Ease.InOutQuad);
    }
}
