using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The featured app's tile in the parents' area: already behind the age gate, it opens the store at once.</summary>
public class MoreAppsParentsFeature : Behaviour
{
    public Image MoreAppsButtonIcon;
    /// <summary>Hidden while there is no featured app, so the area shows no tile that does nothing.</summary>
    public GameObject tile;

    protected override void Start() => StartCoroutine(LoadFeaturedIcon());

    public IEnumerator LoadFeaturedIcon()
    {
        var feature = UpsellManager.currentMoreApps?.feature;
        if (tile != null) tile.SetActive(feature != null);
        if (feature == null) yield break;
        if (MoreAppsButtonIcon != null) MoreAppsButtonIcon.overrideSprite = MoreAppsPictures.Whole(MoreAppsPictures.Load(feature.iconPath));
    }

    public void ClickedFeature()
    {
        var feature = UpsellManager.currentMoreApps?.feature;
        if (feature == null) return;
        UpsellManager.SendUpsellEvent(UpsellManager.EventType.MORE_APPS_CLICKED, 0, feature.bundleId ?? "", 0);
        MoreAppsController.LaunchMarketLink(feature.storeLink, feature.storeId);
    }
}
