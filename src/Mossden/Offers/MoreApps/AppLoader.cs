/*
 * Fills one tile of the more-apps grid and handles a tap on it. MoreAppsController sets the app
 * and then calls LoadAppContent, which writes the name at once and leaves the icon to a coroutine.
 * A tap is reported, then passes the age gate, whose callback opens the store page.
 */
using System.Collections;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>One app tile of the panel: its icon (fetched when the device lacks it) and its name.</summary>
public class AppLoader : Behaviour
{
    public const int Attempts = 3;

    public App app;
    public Image appImage;
    public Text appText;

    public void LoadAppContent()
    {
        if (app == null) return;
        if (appText != null)
        {
            appText.text = app.name ?? "";
            appText.verticalOverflow = VerticalWrapMode.Truncate;
        }
        StartCoroutine(LoadAppIcon());
    }

    /// <summary>Up to three local loads; a picture under 9 pixels wide is missing and fetched again before the next.</summary>
    public IEnumerator LoadAppIcon()
    {
        // Loading comes before downloading, so an icon already on the device costs no request; a
        // download's result is seen only by the next pass.
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var tex = MoreAppsPictures.Load(app.iconPath);
            if (!ImageLoader.IsPlaceholder(tex))
            {
                if (appImage != null) appImage.overrideSprite = MoreAppsPictures.Whole(ImageLoader.Copy(tex));
                yield break;
            }
            Log.Info("[AppLoader] App icon for " + app.name + " not loaded");
            yield return StartCoroutine(UpsellManager.downloadIcon(Stallo.UpsellCDN, app.iconPath));
        }
    }

    public void ClickedApp()
    {
        Log.Info("Clicked App");
        // Stops only when both are null: an empty link with a store id goes on, and
        // LaunchMarketLink builds the address from the id.
        if (app == null || (app.storeLink == null && app.storeId == null)) return;
        UpsellManager.SendUpsellEvent(UpsellManager.EventType.MORE_APPS_CLICKED, 0, app.bundleId ?? "", 0);
        MoreAppsController.ShowAgeGate(onAgeGatePassed, -1);
    }

    public void onAgeGatePassed(bool passed)
    {
        if (!passed)
        {
            Log.Info("[More Apps onAgeGatePassed] Failed ");
            return;
        }
        MoreAppsController.LaunchMarketLink(app.storeLink, app.storeId);
    }
}
