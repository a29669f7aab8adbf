/*
 * Fills the panel's featured tile and handles a tap on it. MoreAppsController assigns the feature
 * before calling LoadFeatureContent, which sets the name and starts a coroutine for both pictures.
 * A tap goes through the age gate, and its callback opens the store page.
 */
using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The panel's featured tile: the wide picture, the icon and the name of the featured app.</summary>
public class FeaturedLoader : Behaviour
{
    public Feature feature;
    public Image featureImage;
    public Image featureIcon;
    public Text featureText;

    public void LoadFeatureContent()
    {
        // A catalogue can lack a feature, for example when its picture names were rejected; the
        // tile then keeps what it showed.
        if (feature == null) return;
        if (featureText != null) featureText.text = feature.name ?? "";
        StartCoroutine(LoadFeatureImage());
    }

    /// <summary>The picture, then the icon, each read once and shown as read.</summary>
    public IEnumerator LoadFeatureImage()
    {
        var picture = MoreAppsPictures.Load(feature.imagePath);
        if (featureImage != null) featureImage.overrideSprite = MoreAppsPictures.Whole(ImageLoader.Copy(picture));
        // Waits a frame so that the two loads don't share one.
        yield return null;
        var icon = MoreAppsPictures.Load(feature.iconPath);
        if (featureIcon != null) featureIcon.overrideSprite = MoreAppsPictures.Whole(ImageLoader.Copy(icon));
    }

    public void ClickedFeature()
    {
        Log.Info("Clicked Feature");
        if (feature == null || (feature.storeLink == null && feature.storeId == null)) return;
        // Sent before the gate, so a tap is reported even when the gate refuses.
        UpsellManager.SendUpsellEvent(UpsellManager.EventType.MORE_APPS_CLICKED, 0, feature.bundleId ?? "", 0);
        MoreAppsController.ShowAgeGate(onAgeGatePassed, -1);
    }

    public void onAgeGatePassed(bool passed)
    {
        if (!passed)
        {
            Log.Info("[More Apps onAgeGatePassed] Failed ");
            return;
        }
        MoreAppsController.LaunchMarketLink(feature.storeLink, feature.storeId);
    }
}
