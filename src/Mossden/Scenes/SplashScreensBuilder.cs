/*
 * Builds the AppStartup object with its canvas, two full-screen cards and a hidden busy spinner.
 * Build adds a CanvasGroup for each card to splashImages, so AppStartup can fade a card with its
 * texts as one, and returns the component for the caller to run.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Scenes;

/// <summary>The start-up object with its two splash images: the game's own card and the maker's card.</summary>
public static class SplashScreensBuilder
{
    public static AppStartup Build()
    {
        // Registered first, as the images below ask for this art by name.
        SplashArt.RegisterAll();
        var go = new GameObject("AppStartup");
        var startup = go.AddComponent<AppStartup>();
        var canvas = UiKit.Canvas("SplashCanvas", go.transform, 50);

        var title = UiKit.Stretch("SplashTitle", canvas.transform);
        UiKit.Image(title, SplashArt.Title);
        var name = UiKit.Rect("GameName", title, new Vector2(0f, 180f), new Vector2(1000f, 200f));
        UiKit.Text(name, "Mossden", 170, Palette.Cream, outline: 10f, outlineColor: Palette.Ink);
        var tagline = UiKit.Rect("Tagline", title, new Vector2(0f, 60f), new Vector2(1000f, 60f));
        UiKit.Text(tagline, "a cosy home for slugs", 44, Palette.Sun, outline: 6f, outlineColor: Palette.Shade(Palette.Tangerine, 0.6f));
        // The list order follows the build order: the title card is first and the maker's card
        // second.
        startup.splashImages.Add(title.gameObject.AddComponent<CanvasGroup>());

        var maker = UiKit.Stretch("SplashMaker", canvas.transform);
        UiKit.Image(maker, SplashArt.Maker);
        var makerName = UiKit.Rect("MakerName", maker, new Vector2(0f, -170f), new Vector2(1000f, 90f));
        UiKit.Text(makerName, "Marzel Digital", 76, Palette.Fern, outline: 6f, outlineColor: Palette.Cream);
        var presents = UiKit.Rect("Presents", maker, new Vector2(0f, -240f), new Vector2(1000f, 50f));
        UiKit.Text(presents, "makes happy games for curious kids", 34, Palette.Bark);
        startup.splashImages.Add(maker.gameObject.AddComponent<CanvasGroup>());

        var busy = UiKit.Rect("SpinnerHolder", canvas.transform, new Vector2(-80f, 80f), new Vector2(96f, 96f));
        // Moving the anchors to the lower right corner changes what the position is measured from,
        // so it is set again below: 80 in and 80 up.
        busy.anchorMin = busy.anchorMax = new Vector2(1f, 0f);
        busy.anchoredPosition = new Vector2(-80f, 80f);
        UiKit.Image(busy, SplashArt.Busy);
        busy.gameObject.AddComponent<Spin>();
        // Spin turns the object only while it is active, so the spinner rests until spinnerHolder
        // is switched on.
        busy.gameObject.SetActive(false);
        startup.spinnerHolder = busy.gameObject;
        return startup;
    }
}
