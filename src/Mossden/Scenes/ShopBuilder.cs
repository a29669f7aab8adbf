/*
 * Builds the coin shop panel in code and hands it over ready to slide. Build registers the art,
 * sounds and row template, assembles the panel from top to bottom, fills the fields of the
 * ShopMenuController it adds, then gives that controller and the animator to the UIController.
 * Tab, Top and Pressable make the repeated pieces, while BuildRowTemplate makes the row that is
 * copied for list entries. Positions are plain UI units worked out against each other, so a change
 * to one size usually means checking its neighbours. Taps and scrolling go back to the controllers
 * through listeners added here.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The coin shop panel of the floor HUD and its row template: a warm rounded panel that slides in from
/// the left, three tabs, a masked list with a slider beside it, a close button and the all-gear picture.
/// </summary>
public static class ShopBuilder
{
    /// <summary>
    /// Seconds for either slide. The last keyframe and the AnimationEnd event both use it, so the
    /// event comes just as the panel arrives.
    /// </summary>
    public const float SlideTime = 0.3f;
    /// <summary>Where the panel rests and where it waits off the screen, in UI units from the canvas's left edge.</summary>
    public const float RestX = 20f, AwayX = -940f;
    /// <summary>
    /// With its pivot on the left edge, the 880 wide panel covers 20 to 900 at RestX and -940 to
    /// -60 at AwayX. A panel wider than 940 would still show while it is away.
    /// </summary>
    public static readonly Vector2 PanelSize = new(880, 850);
    /// <summary>
    /// The visible band of the list. The content's width and the slider's height and x position are
    /// derived from it, but the list well's size and the y offsets in Build are not and must be
    /// changed by hand.
    /// </summary>
    public static readonly Vector2 ListSize = new(760, 570);
    /// <summary>
    /// The content is 740 wide (760 - 20), so a row of 720 leaves 10 at either side. The band of
    /// 570 shows a little over three rows of 170.
    /// </summary>
    public static readonly Vector2 RowSize = new(720, 170);

    /// <summary>
    /// Needs a root to hang the panel on and the UIController that closes the shop. That
    /// controller's shopAnimator and shopController are set only at the end, once the whole panel
    /// exists.
    /// </summary>
    public static ShopMenuController Build(RectTransform root, UIController ui)
    {
        // Registration comes before the loads below, which ask for these sprites and clips by
        // name.
        ShopArt.RegisterAll();
        ShopSounds.RegisterAll();
        // The check keeps a template that is already there, so calling Build again does not
        // register the row twice.
        if (!Resources.HasTemplate(ShopMenuController.ROW_TEMPLATE))
            Resources.RegisterTemplate(ShopMenuController.ROW_TEMPLATE, BuildRowTemplate);

        var panel = UiKit.Rect("Shop", root, Vector2.Zero, PanelSize);
        // Anchor and pivot both sit at the middle of the left edge, so the x position is the
        // distance from the root's left edge to the panel's left edge. The slide curves depend on
        // this.
        panel.anchorMin = panel.anchorMax = new Vector2(0, 0.5f);
        panel.pivot = new Vector2(0, 0.5f);
        panel.anchoredPosition = new Vector2(AwayX, -55);
        var bg = panel.gameObject.AddComponent<Image>();
        bg.sprite = SpriteLibrary.Load(ShopArt.Panel);
        bg.type = ImageType.Sliced;
        // The panel swallows taps so they never reach the dark background behind it.
        bg.raycastTarget = true;

        var shop = panel.gameObject.AddComponent<ShopMenuController>();
        shop.Buy_SFX = Clip(ShopSounds.Buy);
        shop.FoodTab_SFX = Clip(ShopSounds.FoodTab);
        shop.PropTab_SFX = Clip(ShopSounds.PropTab);
        shop.TrainingTab_SFX = Clip(ShopSounds.TrainingTab);
        shop.cantAfford_SFX = Clip(ShopSounds.CantAfford);

        var title = Top("Title", panel, new Vector2(0, -48), new Vector2(500, 70));
        UiKit.Text(title, "Shop", 54, Palette.White, outline: 6f, outlineColor: Palette.Outline(Palette.Tangerine));

        var close = Top("CloseButton", panel, Vector2.Zero, new Vector2(96, 96));
        // Top anchors to the top centre, so the button is moved to the top right corner here. Its
        // position has to be set after the anchors, as it is measured from them.
        close.anchorMin = close.anchorMax = new Vector2(1, 1);
        close.anchoredPosition = new Vector2(-46, -46);
        Pressable(close, HudArt.Close, () => ui.ShopClose());

        // Tabs are 230 wide and 268 apart, which leaves gaps of 38. The outer two reach 383 from
        // the centre, inside the panel's half width of 440.
        shop.trainingTab = Tab(panel, "TrainingTab", -268, shop);
        shop.propsTab = Tab(panel, "PropsTab", 0, shop);
        shop.foodTab = Tab(panel, "FoodTab", 268, shop);

        var well = Top("ListWell", panel, new Vector2(0, -222), new Vector2(840, 604));
        // The pivot moves to the top edge, so the position now gives the well's top: 8 below the
        // tabs' lower edge at -214. Its bottom lies at -826, which leaves 24 of the panel's 850.
        well.pivot = new Vector2(0.5f, 1);
        well.anchoredPosition = new Vector2(0, -222);
        var wellImage = UiKit.Image(well, ShopArt.ListWell);
        wellImage.type = ImageType.Sliced;

        // The list: a masked view whose height sets the rows' visible band.
        var view = Top("ScrollView", panel, Vector2.Zero, ListSize);
        view.pivot = new Vector2(0.5f, 1);
        // The view runs from -239 to -809, so 17 of the well shows above and below it. The shift
        // of 22 to the left puts its right edge at 358 and makes room for the slider.
        view.anchoredPosition = new Vector2(-22, -239);
        // The image is fully transparent but still takes raycasts, so a drag that starts between
        // rows lands on the view.
        var viewImage = UiKit.Image(view, HudArt.White, Palette.White.WithAlpha(0f));
        viewImage.raycastTarget = true;
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        // The content starts with no height and is pinned by its top edge, so height given to it
        // later extends downwards from the top of the view.
        var content = UiKit.Rect("Content", view, Vector2.Zero, new Vector2(ListSize.X - 20, 0));
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1);
        content.pivot = new Vector2(0.5f, 1);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        shop.scrollRect = scroll;
        shop.contentContainer = content;

        // The picture is a child of the view and not of the content, so it stays put when the
        // content scrolls. It starts hidden, and the controller gets it to switch on.
        var gear = UiKit.Rect("AllGearImage", view, new Vector2(0, 30), new Vector2(420, 320));
        UiKit.Image(gear, ShopArt.AllGear);
        var gearText = UiKit.Rect("Text", gear, new Vector2(0, -205), new Vector2(640, 60));
        UiKit.Text(gearText, "You have all the training gear!", 38, Palette.Ink, outline: 4f, outlineColor: Palette.Cream);
        gear.gameObject.SetActive(false);
        shop.allGearImage = gear.gameObject;

        // The slider beside the list keeps in step with it both ways.
        var bar = Top("SlideBar", panel, Vector2.Zero, new Vector2(44, ListSize.Y - 10));
        bar.pivot = new Vector2(0.5f, 1);
        // The centre is at 760 / 2 + 8 = 388, so the 44 wide bar spans 366 to 410: right of the
        // view's edge at 358 and inside the well's at 420.
        bar.anchoredPosition = new Vector2(ListSize.X / 2f + 8f, -244);
        var track = UiKit.Image(bar, ShopArt.SliderTrack);
        track.type = ImageType.Sliced;
        track.raycastTarget = true;
        var area = UiKit.Stretch("HandleArea", bar);
        // The inset of 26 at both ends shortens the handle's travel from 560 to 508, which keeps
        // the 60 tall handle from hanging far past the track.
        area.offsetMin = new Vector2(0, 26);
        area.offsetMax = new Vector2(0, -26);
        var handle = UiKit.Rect("Handle", area, Vector2.Zero, new Vector2(60, 60));
        UiKit.Image(handle, ShopArt.SliderHandle);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.handleRect = handle;
        // Bottom to top makes 1 the upper end, so the starting value of 1 stands for the top of
        // the list. It is set before the listener is added, so it does not call SliderUpdate while
        // the panel is being built.
        slider.direction = Slider.Direction.BottomToTop;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        slider.value = 1f;
        slider.transition = Transition.None;
        shop.slideBar = slider;
        slider.onValueChanged.AddListener(_ => shop.SliderUpdate());
        scroll.onValueChanged.AddListener(_ => shop.ScrollRectUpdate());

        var animator = panel.gameObject.AddComponent<Animator>();
        // The empty path aims the curve at the panel itself. Only x is animated in the three
        // states, so the y of -55 set above stays as it is.
        animator.AddState("Away", new AnimationClip("Away").Curve("", AnimatedProperty.AnchoredPositionX, new Keyframe(0, AwayX)));
        // Both slides raise the same AnimationEnd at their last keyframe, so the event itself does
        // not tell which way the panel went.
        animator.AddState("ShopSlideIn", new AnimationClip("ShopSlideIn")
            .Curve("", AnimatedProperty.AnchoredPositionX, new Keyframe(0, AwayX), new Keyframe(SlideTime, RestX, true))
            .Event(SlideTime, nameof(ShopMenuController.AnimationEnd)));
        animator.AddState("ShopSlideOut", new AnimationClip("ShopSlideOut")
            .Curve("", AnimatedProperty.AnchoredPositionX, new Keyframe(0, RestX), new Keyframe(SlideTime, AwayX, true))
            .Event(SlideTime, nameof(ShopMenuController.AnimationEnd)));
        ui.shopAnimator = animator;
        ui.shopController = shop;
        // Active at load: the shop builds its first list on its first frame and then hides itself.
        return shop;
    }

    /// <summary>
    /// The name does double duty: it names the object and picks the off and on sprites from
    /// ShopArt. The x is the tab's centre, measured from the panel's centre.
    /// </summary>
    private static UIToggleButton Tab(RectTransform panel, string name, float x, ShopMenuController shop)
    {
        var rt = Top(name, panel, Vector2.Zero, new Vector2(230, 104));
        // With the pivot on the lower edge, the tabs stand on the line at -214 and reach up 104 to
        // -110.
        rt.pivot = new Vector2(0.5f, 0);
        rt.anchoredPosition = new Vector2(x, -214);
        var image = rt.gameObject.AddComponent<Image>();
        image.raycastTarget = true;
        var tab = rt.gameObject.AddComponent<UIToggleButton>();
        tab._sprite1 = SpriteLibrary.Load(ShopArt.TabOff(name));
        tab._sprite2 = SpriteLibrary.Load(ShopArt.TabOn(name));
        tab._image = image;
        // The training tab starts lit, chosen by its name. If it is renamed in Build but not here,
        // no tab starts lit.
        tab.SwitchSprite(name == "TrainingTab" ? "on" : "off");
        var button = rt.gameObject.AddComponent<Button>();
        var colors = button.colors;
        // A press darkens the tab instead of swapping its sprite, because the sprite already shows
        // whether the tab is on or off.
        colors.pressedColor = new Color(0.82f, 0.82f, 0.82f, 1f);
        button.colors = colors;
        // The listener passes the tab itself, so one handler serves the three tabs and knows which
        // was tapped.
        button.onClick.AddListener(() => shop.ShopTabTap(tab));
        return tab;
    }

    /// <summary>The row every list is made of (built once, on first use).</summary>
    private static GameObject BuildRowTemplate()
    {
        // The root carries the size, the script and the canvas group, and everything drawn sits
        // under Content. Switching contentContainer off therefore hides the row's picture while
        // its root stays active and keeps its place.
        var go = new GameObject("ShopListTemplate");
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = RowSize;
        var row = go.AddComponent<ShopListElement>();
        row.canvasGroup = go.AddComponent<CanvasGroup>();

        var content = UiKit.Stretch("Content", rt);
        row.contentContainer = content.gameObject;
        var card = UiKit.Image(content, ShopArt.RowCard);
        card.type = ImageType.Sliced;

        var frame = UiKit.Rect("IconFrame", content, new Vector2(-272, 2), new Vector2(150, 150));
        UiKit.Image(frame, ShopArt.IconFrame);
        var icon = UiKit.Rect("Icon", frame, Vector2.Zero, new Vector2(140, 140));
        row.iconImage = UiKit.Image(icon, HudArt.Star);
        var lockRt = UiKit.Rect("Lock", frame, new Vector2(52, -50), new Vector2(64, 64));
        row.lockImage = UiKit.Image(lockRt, HudArt.Lock);
        lockRt.gameObject.SetActive(false);

        var name = UiKit.Rect("Name", content, new Vector2(-12, 40), new Vector2(350, 50));
        row.nameText = UiKit.Text(name, "Name", 36, Palette.Ink, TextAnchor.MiddleLeft);
        var desc = UiKit.Rect("Description", content, new Vector2(-12, -28), new Vector2(350, 84));
        row.descriptionText = UiKit.Text(desc, "", 24, Palette.Tint(Palette.Ink, 0.3f), TextAnchor.UpperLeft);
        row.descriptionText.horizontalOverflow = HorizontalWrapMode.Wrap;

        var buy = UiKit.Rect("BuyButton", content, new Vector2(262, 0), new Vector2(170, 100));
        // The null adds no click listener. The button goes to the row as purchaseButton, to be
        // wired when the row is put to use.
        var buyImage = Pressable(buy, ShopArt.BuyButton, null);
        buyImage.type = ImageType.Sliced;
        row.purchaseButton = buy.GetComponent<Button>();

        var coins = UiKit.Rect("CoinContainer", buy, new Vector2(0, 4), new Vector2(150, 70));
        var coin = UiKit.Rect("Coin", coins, new Vector2(-42, 0), new Vector2(52, 52));
        UiKit.Image(coin, HudArt.CoinIcon);
        var price = UiKit.Rect("Price", coins, new Vector2(24, 0), new Vector2(90, 60));
        row.priceText = UiKit.Text(price, "0", 36, Palette.White, outline: 4f, outlineColor: Palette.Outline(Palette.Moss));
        row.coinContainer = coins.gameObject;

        // These words take the same place on the button as the coin and price, so only one of the
        // two should be active. The template starts with the price showing.
        var owned = UiKit.Rect("BuyText", buy, new Vector2(0, 4), new Vector2(150, 70));
        UiKit.Text(owned, "Take out", 30, Palette.White, outline: 4f, outlineColor: Palette.Outline(Palette.Moss));
        owned.gameObject.SetActive(false);
        row.buyText = owned.gameObject;
        return go;
    }

    // ---- small builders ----

    private static AudioClip Clip(string path) => ClipLibrary.TryLoad(path);

    /// <summary>
    /// Places a rect by its parent's top centre, with negative y going down. The position is set
    /// after the anchors, and callers that change the anchor or pivot afterwards set it once more.
    /// </summary>
    private static RectTransform Top(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rt = UiKit.Rect(name, parent, Vector2.Zero, size);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 1);
        rt.anchoredPosition = position;
        return rt;
    }

    /// <summary>An image that is a button, sinking into its pressed sprite while held.</summary>
    private static Image Pressable(RectTransform rt, string sprite, Action onClick)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = SpriteLibrary.Load(sprite);
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        // The held picture is found by adding "_Pressed" to the sprite's name. Where there is
        // none, the button keeps its default transition and still works.
        var pressed = SpriteLibrary.TryLoad(sprite + "_Pressed");
        if (pressed != null)
        {
            button.transition = Transition.SpriteSwap;
            button.spriteState = new SpriteState { pressedSprite = pressed };
        }
        if (onClick != null) button.onClick.AddListener(onClick);
        return image;
    }
}
