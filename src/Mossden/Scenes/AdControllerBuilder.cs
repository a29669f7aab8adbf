/*
 * Builds the rewarded-video controller object and its two screens in code, both switched off at
 * first. Build registers the art and sounds, makes the video screen and the wait screen under one
 * parent, and only then adds AdController and hands it the wait screen's parts. The video screen's
 * parts go to a RewardedVideoPanel on its own canvas. Both screens use Pressable for their
 * buttons, whose clicks lead to the controller or the panel.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Offers;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The persistent rewarded-video controller of the master scene: its wait screen, and the video short
/// the desktop plays in place of an ad network's video.
/// </summary>
public static class AdControllerBuilder
{
    public const int WaitOrder = 25000;
    /// <summary>
    /// One above WaitOrder, so the video covers the wait screen if both are up.
    /// </summary>
    public const int VideoOrder = 25001;

    public static AdController Build()
    {
        // The builders below load sprites and clips by name, so all three sets are registered
        // first.
        HudArt.RegisterAll();
        HudSounds.RegisterAll();
        ArtLibrary.RegisterAll();
        var go = new GameObject("AdController");
        BuildVideo(go.transform);
        var wait = BuildWaitScreen(go.transform);
        // The controller wakes last, with its screens in place.
        var ads = go.AddComponent<AdController>();
        ads.sfxClip = ClipLibrary.TryLoad(HudSounds.VideoScreen);
        ads.WaitScreen = wait.screen;
        ads.WaitText = wait.text;
        ads.WaitCircle = wait.spinner;
        ads.CloseButton = wait.close;
        return ads;
    }

    /// <summary>
    /// Returns the four pieces that AdController needs, since the controller does not exist yet
    /// while they are made.
    /// </summary>
    private static (GameObject screen, Text text, GameObject spinner, GameObject close) BuildWaitScreen(Transform parent)
    {
        var canvas = UiKit.Canvas("AdWaitCanvas", parent, WaitOrder);
        var screen = UiKit.Stretch("WaitScreen", canvas.transform);
        var dim = screen.gameObject.AddComponent<Image>();
        dim.sprite = SpriteLibrary.Load(HudArt.White);
        dim.color = new Color(0.08f, 0.06f, 0.16f, 0.7f);
        // The dimmed backdrop covers the whole canvas and takes the touches, so nothing below the
        // wait screen can be pressed.
        dim.raycastTarget = true;
        var panel = UiKit.Rect("Panel", screen, Vector2.Zero, new Vector2(640, 360));
        var bg = panel.gameObject.AddComponent<Image>();
        bg.sprite = SpriteLibrary.Load(HudArt.PopupPanel);
        bg.type = ImageType.Sliced;
        var textRt = UiKit.Rect("WaitText", panel, new Vector2(0, 60), new Vector2(560, 130));
        var text = UiKit.Text(textRt, AdController.LOADING_TEXT, 38, Palette.Ink);
        var spin = UiKit.Rect("WaitCircle", panel, new Vector2(0, -80), new Vector2(110, 110));
        UiKit.Image(spin, HudArt.WaitSpinner);
        spin.gameObject.AddComponent<Spinner>().spinSpeed = -6f;

        // This is a holder without a picture or a click of its own. It carries both the OK and the
        // exit button, so switching it on or off shows or hides the two together.
        var close = UiKit.Rect("CloseButton", panel, Vector2.Zero, new Vector2(640, 360));
        // Anchored to the panel's corners with no extra size, the holder follows the panel's size,
        // and the 640 by 360 given above no longer counts.
        close.anchorMin = Vector2.Zero;
        close.anchorMax = Vector2.One;
        close.sizeDelta = Vector2.Zero;
        var ok = UiKit.Rect("OkButton", close, new Vector2(0, -90), new Vector2(240, 96));
        // The controller is looked up at the moment of the click, because it is added only after
        // this screen is built. With no instance the click does nothing.
        Pressable(ok, HudArt.WideButton, () => AdController.instance?.CloseWaitScreen(), sliced: true);
        var okText = UiKit.Rect("Label", ok, new Vector2(0, 4), new Vector2(200, 60));
        UiKit.Text(okText, "OK", 40, Palette.White, outline: 4f, outlineColor: Palette.Fern);
        var x = UiKit.Rect("ExitButton", close, Vector2.Zero, new Vector2(96, 96));
        // Pinned to the panel's top right corner, with its position 40 units in and 40 down.
        x.anchorMin = x.anchorMax = Vector2.One;
        x.anchoredPosition = new Vector2(-40, -40);
        Pressable(x, HudArt.Close, () => AdController.instance?.TapExitButton());
        // The wait screen begins without a way to close it; the holder has to be switched on
        // separately from the screen.
        close.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
        return (screen.gameObject, text, spin.gameObject, close.gameObject);
    }

    private static void BuildVideo(Transform parent)
    {
        var canvas = UiKit.Canvas("RewardedVideoCanvas", parent, VideoOrder);
        // The panel sits on the canvas, not on the screen object, so it stays active when the
        // screen is switched off below.
        var panel = canvas.gameObject.AddComponent<RewardedVideoPanel>();
        var screen = UiKit.Stretch("VideoScreen", canvas.transform);
        var sky = screen.gameObject.AddComponent<Image>();
        sky.sprite = SpriteLibrary.Load(HudArt.White);
        sky.color = Palette.Sky;
        // The sky fills the screen and takes touches, which keeps them from the scene under the
        // video.
        sky.raycastTarget = true;

        // Later siblings are drawn over earlier ones, so the order of creation is the depth:
        // hills, sun, coin, slug, title card, countdown and skip button.
        var hills = UiKit.Stretch("Hills", screen);
        UiKit.Image(hills, ArtLibrary.Hills);
        var sun = UiKit.Rect("Sun", screen, Vector2.Zero, new Vector2(220, 220));
        sun.anchorMin = sun.anchorMax = new Vector2(1, 1);
        sun.anchoredPosition = new Vector2(-170, -150);
        UiKit.Image(sun, ArtLibrary.SunSprite);
        var coin = UiKit.Rect("Coin", screen, Vector2.Zero, new Vector2(110, 110));
        UiKit.Image(coin, HudArt.CoinIcon);
        var slug = UiKit.Rect("Slug", screen, Vector2.Zero, new Vector2(260, 220));
        UiKit.Image(slug, ArtLibrary.Slug);

        var card = UiKit.Rect("TitleCard", screen, new Vector2(0, 60), new Vector2(700, 220));
        var cardBg = card.gameObject.AddComponent<Image>();
        cardBg.sprite = SpriteLibrary.Load(HudArt.PopupPanel);
        cardBg.type = ImageType.Sliced;
        var cardText = UiKit.Rect("Text", card, Vector2.Zero, new Vector2(640, 190));
        // The size tag needs rich text: the second line is drawn at 34 under a heading of 64.
        UiKit.Text(cardText, "Got it!\n<size=34>Slugs love shiny coins.</size>", 64, Palette.Ink);

        var top = UiKit.Rect("Countdown", screen, Vector2.Zero, new Vector2(420, 60));
        top.anchorMin = top.anchorMax = new Vector2(0, 1);
        top.anchoredPosition = new Vector2(240, -50);
        var countdown = UiKit.Text(top, "", 34, Palette.White, outline: 4f, outlineColor: Palette.Ocean);

        var skip = UiKit.Rect("SkipButton", screen, Vector2.Zero, new Vector2(220, 96));
        skip.anchorMin = skip.anchorMax = new Vector2(1, 0);
        skip.anchoredPosition = new Vector2(-150, 80);
        // The panel already exists here, so its method is bound directly, unlike the wait screen's
        // buttons.
        Pressable(skip, HudArt.WideButton, panel.Skip, sliced: true);
        var skipText = UiKit.Rect("Label", skip, new Vector2(0, 4), new Vector2(200, 60));
        UiKit.Text(skipText, "Skip", 40, Palette.White, outline: 4f, outlineColor: Palette.Fern);

        panel.screen = screen.gameObject;
        panel.slug = slug;
        panel.coin = coin;
        panel.sun = sun;
        panel.titleCard = card;
        panel.countdown = countdown;
        panel.skipButton = skip.gameObject;
        // AppMasterBuilder asks for this tune in the background before it builds its parts, since
        // making it takes a good part of a frame.
        panel.tune = ClipLibrary.TryLoad(HudSounds.VideoTune);
        // Switched off last, once the panel holds all its pieces.
        screen.gameObject.SetActive(false);
    }

    /// <summary>
    /// Turns a rectangle into a button: a picture that takes touches, a pressed look and a click
    /// handler. Pass sliced for pictures that are stretched to the button's size, such as the wide
    /// button.
    /// </summary>
    private static void Pressable(RectTransform rt, string sprite, Action onClick, bool sliced = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        if (sliced) image.type = ImageType.Sliced;
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        // The pressed picture is optional. Without one, the button keeps its default transition
        // and still works.
        var pressed = SpriteLibrary.TryLoad(HudArt.Pressed(sprite));
        if (pressed != null)
        {
            button.transition = Transition.SpriteSwap;
            button.spriteState = new SpriteState { pressedSprite = pressed };
        }
        button.onClick.AddListener(onClick);
    }
}
