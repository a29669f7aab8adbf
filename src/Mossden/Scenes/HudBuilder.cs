/*
 * Builds the floor HUD in code and stores its parts in one `UIController`, which the buttons call
 * back into. `Build` runs the section builders in an order that matters twice: later siblings are
 * drawn over earlier ones, and some sections read fields that earlier ones filled, such as the
 * dark background that the popup needs. The popup section makes one panel with many contents, of
 * which the popup controller holds references and shows what is wanted. Small helpers at the end
 * place rectangles, make pressable images and add badges and hiding behaviour.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The HUD canvas every floor includes: the six buttons with the coin counter, the dark background, the
/// slug list, shop and missions panels, the level select, the slug card and the popup panel.
/// The canvas lives in world space over the room camera's view at 100 UI units per world unit, so a HUD
/// place given in world units is where it shows in the room.
/// </summary>
public static class HudBuilder
{
    public const string CanvasName = "HudCanvas";
    // Below the tutorial's hand (order 4 on the same layer), which points at the buttons.
    public const int SortingOrder = 3;

    /// <summary>Builds the HUD into the scene being built; <paramref name="floor"/> is the floor's number (1 to 3).</summary>
    public static GameObject Build(Scene scene, int floor = 1)
    {
        // Sprites and clips are looked up by path further down, so they have to be registered
        // first.
        HudArt.RegisterAll();
        HudSounds.RegisterAll();
        GameSounds.RegisterAll();

        var go = new GameObject(CanvasName);
        var root = go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = "UI";
        canvas.sortingOrder = SortingOrder;
        // At 100 UI units per world unit this covers 12.8 by 7.2 units. Corner anchors are
        // measured from the edges of this rectangle.
        root.sizeDelta = new Vector2(1280, 720);
        go.AddComponent<HudCanvasFollow>();
        // Every section below receives this one controller, either to store its parts in it or to
        // bind taps to its methods.
        var ui = go.AddComponent<UIController>();

        ui.missionsOpen_SFX = Clip(HudSounds.MissionsOpen);
        ui.missionsClose_SFX = Clip(HudSounds.MissionsClose);
        ui.shopOpen_SFX = Clip(HudSounds.ShopOpen);
        ui.shopClose_SFX = Clip(HudSounds.ShopClose);
        ui.slugMenuOpen_SFX = Clip(HudSounds.MenuOpen);
        ui.slugMenuClose_SFX = Clip(HudSounds.MenuClose);
        ui.homeButton_SFX = Clip(HudSounds.Home);

        MenuBuilder.RegisterAll();

        // Comes first so that panels, buttons and popups are drawn over it, and because
        // `BuildPopup` reads `ui.fadedBG`.
        BuildFadedBackground(root, ui);
        var slugList = MenuBuilder.BuildSlugList(root, ui);
        BuildShop(root, ui);
        // Built before the buttons, as `BuildButtons` passes the missions button's badge to the
        // missions controller if there is one by then.
        var missions = MenuBuilder.BuildMissions(root, ui, null);
        BuildButtons(root, ui);
        BuildLevelSelect(root, ui);
        // The list is made early but its card late, so the card lies over the buttons; this
        // assignment joins the two.
        slugList.infoPanel = MenuBuilder.BuildSlugCard(root, ui);
        missions.rewardPopup = MenuBuilder.BuildRewardsPopup(root);
        // The popup's close is bound in a separate step because it needs both the popup and the
        // missions panel.
        MenuBuilder.BindRewardsClose(missions.rewardPopup, missions);
        BuildPopup(root, ui);
        // Must follow `BuildPopup`, which is what sets `ui.genericPopup`; earlier it would hand
        // the card a missing popup.
        slugList.infoPanel.genericPopup = ui.genericPopup;
        ChestPopupBuilder.Build(root, ui);
        return go;
    }

    // ---- the dark background ----

    private static void BuildFadedBackground(RectTransform root, UIController ui)
    {
        var rt = UiKit.Stretch("FadedBG", root);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(HudArt.White);
        // Starts fully transparent and inactive. The controller gets the image as well as the
        // button, so it can change the alpha separately from the taps.
        image.color = new Color(0.08f, 0.06f, 0.16f, 0f);
        var button = rt.gameObject.AddComponent<Button>();
        // With a tint transition the button would recolour the whole screen at each press.
        button.transition = Transition.None;
        button.onClick.AddListener(ui.FadedBGTap);
        ui.fadedBG = button;
        ui.fadedBGImage = image;
        rt.gameObject.SetActive(false);
    }

    // ---- the menus ----

    private static void BuildShop(RectTransform root, UIController ui) => ShopBuilder.Build(root, ui);

    // ---- the buttons ----

    private static void BuildButtons(RectTransform root, UIController ui)
    {
        // The coin counter: a pill with a coin and the balance.
        var coins = Corner("CoinsBTN", root, new Vector2(0, 1), new Vector2(160, -70), new Vector2(270, 96));
        Sliced(coins, HudArt.CounterPill);
        var coin = UiKit.Rect("Coin", coins, new Vector2(-88, 0), new Vector2(100, 100));
        UiKit.Image(coin, HudArt.CoinIcon);
        var amount = UiKit.Rect("CoinText", coins, new Vector2(40, 0), new Vector2(170, 80));
        ui.coinText = UiKit.Text(amount, "0", 44, Palette.Ink, TextAnchor.MiddleCenter);
        ui.coinsBTN = coins.gameObject;
        // Top buttons pass true and bottom ones false, so each hides toward the edge it is
        // anchored to.
        Hides(coins, true);

        // A null action leaves the button without a listener at this point; the object is stored
        // in `ui.chestBTN`, within reach of `ChestPopupBuilder`, which runs last.
        var chest = IconButton("ChestBTN", root, HudArt.Chest, new Vector2(0, 1), new Vector2(90, -190), null);
        var countdown = UiKit.Rect("Countdown", chest, new Vector2(0, -70), new Vector2(170, 40));
        UiKit.Text(countdown, "", 26, Palette.Cream, outline: 4f, outlineColor: Palette.Bark);
        ui.chestBTN = chest.gameObject;
        // The chest hangs at y −190, lower than the other top buttons at −70 and −76, and gets a
        // travel distance of its own.
        Hides(chest, true).travel = 340f;

        var missions = IconButton("MissionsBTN", root, HudArt.Missions, new Vector2(1, 1), new Vector2(-230, -76), () => ui.MissionsOpen(false));
        var missionBadge = Badge(missions);
        ui.missionsBTN = missions.gameObject;
        // The badge belongs to the missions controller, not to `ui`, unlike the shop's badge
        // below. If the controller isn't alive the badge stays hidden with nobody told of it.
        if (ui.missionsController.IsAlive()) ui.missionsController.newMissionNotification = missionBadge;
        Hides(missions, true);

        var home = IconButton("HomeBTN", root, HudArt.Home, new Vector2(1, 1), new Vector2(-86, -76), ui.HomeButtonTap);
        ui.homeBTN = home.gameObject;
        Hides(home, true);

        var shop = IconButton("ShopBTN", root, HudArt.Shop, new Vector2(0, 0), new Vector2(90, 90), ui.ShopOpen);
        ui.shopNotification = Badge(shop);
        ui.shopBTN = shop.gameObject;
        Hides(shop, false);

        // The slug-list button rides on a holder that slides up with the list.
        var holder = Corner("SlugButtonHolder", root, new Vector2(1, 0), new Vector2(-90, 90), new Vector2(132, 132));
        // Centred in the holder, so it rides along when the holder slides. Its hiding component
        // sits on the button while the slide animates the holder, so the two never write the same
        // position.
        var slug = IconButton("SlugBTN", holder, HudArt.SlugList, new Vector2(0.5f, 0.5f), Vector2.Zero, () => ui.SlugButtonTap(false));
        ui.slugBTN = slug.gameObject;
        ui.slugButton = slug.GetComponent<Image>();
        // Both looks are loaded up front, letting the controller swap the image when the list
        // opens or closes without a lookup by path.
        ui.slugButtonUp = SpriteLibrary.Load(HudArt.SlugList);
        ui.slugButtonDown = SpriteLibrary.Load(HudArt.SlugListOpen);
        Hides(slug, false);
        // Shares the holder's centre with the list button and is slightly larger, 150 against 132.
        // As the later sibling it covers the button while active.
        var trash = UiKit.Rect("SlugTrash", holder, Vector2.Zero, new Vector2(150, 150));
        ui.slugTrashImage = UiKit.Image(trash, HudArt.Trash);
        trash.gameObject.SetActive(false);
        var animator = holder.gameObject.AddComponent<Animator>();
        // The empty path animates the holder itself. The value 90 repeats the y given to `Corner`
        // above, so change both together or the button jumps when the animator starts.
        animator.AddState("Rest", new AnimationClip("Rest").Curve("", AnimatedProperty.AnchoredPositionY, new Keyframe(0, 90)));
        // Moves the holder from 90 to 330, up by 240 units in 0.3 seconds; the out state runs the
        // same way back. The end of one must equal the start of the other.
        animator.AddState("SlidingMenuButtonIn", new AnimationClip("SlidingMenuButtonIn").Curve("", AnimatedProperty.AnchoredPositionY, new Keyframe(0, 90), new Keyframe(SlideTime, 330, true)));
        animator.AddState("SlidingMenuButtonOut", new AnimationClip("SlidingMenuButtonOut").Curve("", AnimatedProperty.AnchoredPositionY, new Keyframe(0, 330), new Keyframe(SlideTime, 90, true)));
        // Left off so no state plays while the HUD is being built; whoever starts a slide has to
        // enable it first.
        animator.enabled = false;
        ui.slugButtonAnimator = animator;
    }

    // ---- the level select and the slug card ----

    /// <summary>The level select panel over the HUD; it opens when a slug slides into the round door.</summary>
    public static LevelSelectController BuildLevelSelect(RectTransform root, UIController ui)
    {
        // Kept in `ui` because the panel is opened through the controller, and returned for
        // callers that build it on another root.
        var select = LevelSelectBuilder.Build(root);
        ui.levelSelectController = select;
        return select;
    }

    // ---- the popups ----

    private static void BuildPopup(RectTransform root, UIController ui)
    {
        var panel = UiKit.Rect("GenericPopup", root, new Vector2(0, -10), new Vector2(700, 480));
        var popup = panel.gameObject.AddComponent<GenericPopupController>();
        // Throws if the dark background hasn't been built, since `ui.fadedBG` would still be null.
        popup.fadedBG = ui.fadedBG.transform;
        popup.levelup_SFX = Clip(HudSounds.LevelUp);
        popup.energyFull_SFX = Clip(HudSounds.EnergyFull);
        popup.generic_SFX = Clip(HudSounds.Popup);
        popup.next_SFX = Clip(HudSounds.Next);

        // The two backgrounds are the panel's first children, so the contents added after them are
        // drawn on top. Both start inactive.
        popup.BG_Normal = Background(panel, "BG_Normal", HudArt.PopupPanel);
        popup.BG_Spotlight = Background(panel, "BG_Spotlight", HudArt.Spotlight);

        // Full energy: rays behind a bolt.
        var energy = Content(panel, "EnergyFullContent", "Full of energy!", "Your slug is bursting with energy\nand ready for fun!", HudArt.Bolt, light: true, rays: true);
        popup.EnergyFullContent = energy.go;
        // `Content` returns the rays' transform so the popup can animate it; it is null for
        // contents built without rays.
        popup.energy_Ray1 = energy.rays;
        CloseButton(energy.rt, new Vector2(-40, -40), ui.HideEnergyPopup);

        // Level up: rays, the slug's portrait, its level and the new-missions banner.
        var level = Content(panel, "LevelUpContent", "Level up!", null, null, light: true, rays: true);
        popup.LevelUpContent = level.go;
        popup.level_Ray1 = level.rays;
        // Placed by hand since `Content` was given neither icon nor body. The portrait and the
        // level text are kept in popup fields, as both change with the slug that levelled up.
        var portrait = UiKit.Rect("SlugImage", level.rt, new Vector2(0, 10), new Vector2(200, 200));
        popup.slugImage = UiKit.Image(portrait, HudArt.Star);
        var levelText = UiKit.Rect("LevelText", level.rt, new Vector2(0, -140), new Vector2(400, 70));
        popup.levelText = UiKit.Text(levelText, "Level 2", 52, Palette.Sun, outline: 5f, outlineColor: Palette.Bark);
        var banner = UiKit.Rect("NewMissionBanner", level.rt, new Vector2(0, -232), new Vector2(420, 110));
        UiKit.Image(banner, HudArt.Banner);
        var bannerText = UiKit.Rect("Text", banner, new Vector2(0, 8), new Vector2(340, 60));
        UiKit.Text(bannerText, "New missions!", 34, Palette.White, outline: 4f, outlineColor: Palette.Outline(Palette.Berry));
        // A field of its own lets the popup show or hide the banner apart from the rest of the
        // level-up content.
        popup.newMissionBanner = banner.gameObject;
        CloseButton(level.rt, new Vector2(-40, -40), ui.HideLevelPopup);

        popup.LikesContent = Plain(panel, "LikesContent", "Likes", "Every slug has favourite foods\nand toys. Try them all!", HudArt.Heart, popup.HidePopup);
        // The controller's popup methods take a bool, so a lambda passes false to close. Methods
        // without parameters, such as `ui.LowEnergyPopupClose`, are given directly.
        popup.LockedDoorContent = Plain(panel, "LockedDoorContent", "This door is locked", "Finish missions to find\nthe key to this room.", HudArt.Key, () => ui.LockedDoorPopup(false));
        popup.LockedMinigameContent = Plain(panel, "LockedMinigameContent", "Game locked", "Send slugs on missions\nto open this game.", HudArt.Lock, () => ui.LockedMinigamePopup(false));
        popup.NewGearContent = Plain(panel, "NewGearContent", "New clothes!", "New hats, glasses and ties\nare waiting in the shop.", HudArt.Hat, () => ui.NewGearPopup(false));
        popup.LowEnergyContent = Plain(panel, "LowEnergyContent", "Too tired to play", "This slug needs full energy.\nFeed it something tasty first!", HudArt.Bolt, ui.LowEnergyPopupClose);
        popup.TooManyPropsContent = Plain(panel, "TooManyPropsContent", "This room is full", "There is no space for\nanything more in here.", HudArt.Sofa, () => ui.TooManyPropsPopup(false));
        popup.BoredPopup = Plain(panel, "BoredPopup", "A little bored", "Your slug has done this a lot.\nTry a different activity!", HudArt.Yawn, () => ui.BoredPopup(false));
        popup.LockedSlug = Plain(panel, "LockedSlug", "Slug locked", "Send slugs on missions\nto meet this one.", HudArt.Lock, () => ui.LockedSlugPopup(false));
        popup.PhotoHintContent = Plain(panel, "PhotoHintContent", "Your own photo", "Drop a photo on the game window\nto hang it in this frame!", HudArt.Photo, () => ui.PhotoHintPopup(false));

        // Low coins: the message, and a video that pays.
        var low = Content(panel, "LowCoinsContent", "Need more coins?", null, null, light: false, rays: false);
        var coin = UiKit.Rect("Coin", low.rt, new Vector2(-250, 150), new Vector2(90, 90));
        UiKit.Image(coin, HudArt.CoinIcon);
        // The message is a separate text and not a `Content` body, because `Content` doesn't
        // return the text it makes and the low-coins controller needs a reference to it.
        var message = UiKit.Rect("Message", low.rt, new Vector2(0, 10), new Vector2(620, 230));
        var text = UiKit.Text(message, LowCoinsController.MESSAGE, 30, Palette.Ink);
        var video = UiKit.Rect("Video Button", low.rt, new Vector2(0, -165), new Vector2(300, 96));
        // Added before the video button so that its `ShowVideo` can be bound as the button's
        // action.
        var lowCoins = low.go.AddComponent<LowCoinsController>();
        var videoImage = PressableImage(video, HudArt.WideButton, lowCoins.ShowVideo, sliced: true);
        var play = UiKit.Rect("Play", video, new Vector2(-90, 4), new Vector2(64, 64));
        UiKit.Image(play, HudArt.PlayIcon);
        var watch = UiKit.Rect("Label", video, new Vector2(30, 4), new Vector2(180, 60));
        UiKit.Text(watch, "Watch", 36, Palette.White, outline: 4f, outlineColor: Palette.Fern);
        _ = videoImage;
        lowCoins.message = text;
        lowCoins.videoButton = video.gameObject;
        lowCoins.coinsSound = Clip(HudSounds.Coins);
        lowCoins.buttonSound = Clip(HudSounds.Button);
        popup.LowCoinsContent = low.go;
        // Closes through the low-coins controller, not through `ui` as most other contents do.
        CloseButton(low.rt, new Vector2(-40, -40), lowCoins.Close);

        ui.genericPopup = popup;
        // Runs last, once all content fields are set, so the popup starts with nothing showing.
        popup.HideAll();
    }

    /// <summary>
    /// Sliced drawing stretches the middle of the sprite and keeps its borders, so the panel's
    /// corners hold their shape at 700 by 480.
    /// </summary>
    private static GameObject Background(RectTransform panel, string name, string sprite)
    {
        var rt = UiKit.Stretch(name, panel);
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.type = ImageType.Sliced;
        // The panel itself swallows taps so they never reach the dark background behind it.
        image.raycastTarget = true;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// Makes one inactive page filling the panel. Rays go in first so title, icon and body are
    /// drawn over them; a null icon or body is left out. The page's rectangle is returned so
    /// callers can add their own children, such as the close button.
    /// </summary>
    private static (GameObject go, RectTransform rt, Transform rays) Content(RectTransform panel, string name, string title, string body, string icon, bool light, bool rays)
    {
        var rt = UiKit.Stretch(name, panel);
        Transform rayT = null;
        if (rays)
        {
            var r = UiKit.Rect("Rays", rt, new Vector2(0, 10), new Vector2(450, 450));
            UiKit.Image(r, HudArt.Rays);
            rayT = r;
        }
        // Light pages use white text with a dark outline to stand out against the rays; the others
        // use ink on the pale panel, and their body text gets an outline of 0.
        var color = light ? Palette.White : Palette.Ink;
        var outline = light ? Palette.Ocean : Palette.Cream;
        Title(rt, title, new Vector2(0, -56), color, outline);
        if (icon != null)
        {
            var i = UiKit.Rect("Icon", rt, new Vector2(0, 40), new Vector2(150, 150));
            UiKit.Image(i, icon);
        }
        if (body != null)
        {
            var b = UiKit.Rect("Body", rt, new Vector2(0, -120), new Vector2(620, 120));
            UiKit.Text(b, body, 32, color, outline: light ? 4f : 0f, outlineColor: outline);
        }
        rt.gameObject.SetActive(false);
        return (rt.gameObject, rt, rayT);
    }

    /// <summary>
    /// For pages that need only text, an icon and a close button. It returns just the object, so a
    /// page whose parts must be reached later has to call `Content` itself.
    /// </summary>
    private static GameObject Plain(RectTransform panel, string name, string title, string body, string icon, Action close)
    {
        var c = Content(panel, name, title, body, icon, light: false, rays: false);
        CloseButton(c.rt, new Vector2(-40, -40), close);
        return c.go;
    }

    // ---- small builders ----

    private const float SlideTime = 0.3f;

    /// <summary>
    /// Goes through `TryLoad`, so a missing sound is meant to leave a field empty and not stop the
    /// HUD from being built.
    /// </summary>
    private static AudioClip Clip(string path) => ClipLibrary.TryLoad(path);

    private static Animator Slides(RectTransform panel, string inState, string outState, AnimatedProperty axis, float away, float rest)
    {
        var animator = panel.gameObject.AddComponent<Animator>();
        animator.AddState(inState, new AnimationClip(inState).Curve("", axis, new Keyframe(0, away), new Keyframe(SlideTime, rest, true)));
        animator.AddState(outState, new AnimationClip(outState).Curve("", axis, new Keyframe(0, rest), new Keyframe(SlideTime, away, true)));
        var slide = panel.gameObject.AddComponent<SlidingMenu>();
        slide.inState = inState;
        slide.outState = outState;
        return animator;
    }

    /// <summary>
    /// Anchors both corners to one point and only then sets the position, which is measured from
    /// that point. Anchor (1, 1) with (−86, −76) means 86 left of and 76 below the top right
    /// corner.
    /// </summary>
    private static RectTransform Corner(string name, RectTransform root, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = UiKit.Rect(name, root, Vector2.Zero, size);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// Gives the icon buttons one common size of 132. `root` may be any parent, as with the slug
    /// button, whose parent is its holder.
    /// </summary>
    private static RectTransform IconButton(string name, RectTransform root, string sprite, Vector2 anchor, Vector2 position, Action onClick)
    {
        var rt = Corner(name, root, anchor, position, new Vector2(132, 132));
        PressableImage(rt, sprite, onClick);
        return rt;
    }

    /// <summary>An image that is a button, with its pressed look (the pressed sprite, or a darker tint).</summary>
    private static Image PressableImage(RectTransform rt, string sprite, Action onClick, bool sliced = false, bool pressedTint = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        if (sliced) image.type = ImageType.Sliced;
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        // The pressed sprite is optional: `HudArt.Pressed` derives its name from the normal one,
        // and null means there is none.
        var pressed = SpriteLibrary.TryLoad(HudArt.Pressed(sprite));
        if (pressed != null && !pressedTint)
        {
            button.transition = Transition.SpriteSwap;
            button.spriteState = new SpriteState { pressedSprite = pressed };
        }
        else
        {
            // Reached when no pressed sprite exists or the caller asks for the tint. The colours
            // are read, changed and assigned back whole, so the change holds even if the getter
            // hands out a copy.
            var colors = button.colors;
            colors.pressedColor = new Color(0.8f, 0.8f, 0.8f, 1f);
            button.colors = colors;
        }
        // Null is allowed and leaves the button pressable without an action.
        if (onClick != null) button.onClick.AddListener(onClick);
        return image;
    }

    /// <summary>
    /// Callers add it after the page's other parts, or at least over its corner, so it isn't
    /// covered. `fromTopRight` needs negative values to lie inside the page.
    /// </summary>
    private static void CloseButton(RectTransform parent, Vector2 fromTopRight, Action onClick)
    {
        var rt = UiKit.Rect("CloseButton", parent, Vector2.Zero, new Vector2(96, 96));
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1);
        rt.anchoredPosition = fromTopRight;
        PressableImage(rt, HudArt.Close, onClick);
    }

    /// <summary>
    /// Returned inactive; the owner switches it on when there is something new to see. It is a
    /// child of the button and so moves and hides with it.
    /// </summary>
    private static GameObject Badge(RectTransform button)
    {
        var rt = UiKit.Rect("Badge", button, new Vector2(46, 46), new Vector2(54, 54));
        UiKit.Image(rt, HudArt.Badge);
        rt.gameObject.AddComponent<PulseObject>().scaleAmount = 0.12f;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// Returns the component so a caller can adjust it further, as the chest does with its travel.
    /// </summary>
    private static ButtonHide Hides(RectTransform button, bool up)
    {
        var hide = button.gameObject.AddComponent<ButtonHide>();
        hide.moveUp = up;
        return hide;
    }

    /// <summary>
    /// The image takes raycasts, so a tap on the coin pill is caught there and doesn't pass to what
    /// lies behind.
    /// </summary>
    private static void Sliced(RectTransform rt, string sprite)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.type = ImageType.Sliced;
        image.raycastTarget = true;
    }

    /// <summary>
    /// Anchored to the middle of the top edge, so a negative y such as −56 hangs the title below it
    /// whatever the page's height. Colours left out fall back to ink with a cream outline.
    /// </summary>
    private static void Title(RectTransform parent, string text, Vector2 fromTop, Color? color = null, Color? outline = null)
    {
        var rt = UiKit.Rect("Title", parent, Vector2.Zero, new Vector2(600, 70));
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = fromTop;
        UiKit.Text(rt, text, 48, color ?? Palette.Ink, outline: 5f, outlineColor: outline ?? Palette.Cream);
    }
}
