/*
 * Assembles the more-apps panel in code and hands its parts to a MoreAppsController. Build
 * registers the art and the tile template, fills two static hooks, then lays out the shaded
 * canvas, the card, the featured block and the grid. Scroll supplies the viewport and the content
 * the grid sits in, while BuildTile is passed as the factory behind the AppTile path. Registration
 * has to come first, since sprites and the tile are looked up by path later in the same call.
 */
using System.Numerics;
using MarzelDigital.Upsell.MoreApps;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Scenes;

/// <summary>
/// The cross-promotion panel of the master scene: a canvas over the dimmed title holding a big card in
/// the title's look, with the featured app on the left and a scrolling grid of app tiles on the right.
/// </summary>
public static class MoreAppsBuilder
{
    /// <summary>Above the scenes' canvases, below the age gate (90) it opens.</summary>
    public const int SortingOrder = 80;
    /// <summary>
    /// Key shared by the template registration and the load in Build; both go through this constant
    /// so they can't drift apart.
    /// </summary>
    public const string AppTile = "Offers/AppTile";
    /// <summary>
    /// Used for the grid's cells and for the tile's own root. The frame and name offsets in
    /// BuildTile are fixed numbers laid out for this size, so change them together.
    /// </summary>
    public static readonly Vector2 cellSize = new(150f, 196f);

    public static MoreAppsController Build()
    {
        TitleArt.RegisterAll();
        OffersArt.RegisterAll();
        Resources.RegisterTemplate(AppTile, BuildTile);
        // Static hook: the controller asks for the gate through this delegate, and the gate's
        // result is passed on unchanged to done. Each Build replaces the previous delegate.
        MoreAppsController.ageGate = (done, contentId) => ChildGateTop.Show(passed => done(passed), contentId);
        // Points at a static method, so the cover needs no reference to the panel built here.
        CoverController.moreAppsOpener = MoreAppsController.OpenMoreApps;

        var canvas = UiKit.Canvas("MoreAppsCanvas", null, SortingOrder);
        // The controller sits beside the canvas, so hiding the canvas never stops the tiles' picture tasks.
        var go = canvas.gameObject;
        // Woken only once its parts are in place: it hides the canvas as it wakes.
        go.SetActive(false);
        // Added before the card, so the card is the later sibling and draws over the shade.
        CoverKit.Shade(canvas.transform, "Shade", 0.7f);
        var layout = UiKit.Rect("Layout", canvas.transform, new Vector2(0f, -18f), new Vector2(1280f, 720f));
        layout.gameObject.AddComponent<FitInside>();
        var card = CoverKit.Board(layout, "Panel", new Vector2(1180f, 610f), "More fun games");

        var featureGo = UiKit.Rect("Featured", card, new Vector2(-300f, -10f), new Vector2(500f, 440f)).gameObject;
        var feature = featureGo.AddComponent<FeaturedLoader>();
        var frame = UiKit.Rect("PictureFrame", featureGo.transform, new Vector2(0f, 70f), new Vector2(492f, 256f));
        var frameImage = UiKit.Image(frame, OffersArt.PictureFrame);
        frameImage.type = ImageType.Sliced;
        // The frame takes the clicks for the whole picture, as it is also the button's target
        // graphic.
        frameImage.raycastTarget = true;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frameImage;
        button.transition = Transition.ColorTint;
        // The handler is bound by name; nameof makes a rename of ClickedFeature carry through or
        // fail to compile.
        EventBinding.Bind(button, "onClick", feature, nameof(FeaturedLoader.ClickedFeature));
        // Smaller than the 492 by 256 frame, which leaves a border of 14 at the sides and 12 above
        // and below.
        var picture = UiKit.Rect("Picture", frame, Vector2.Zero, new Vector2(464f, 232f));
        feature.featureImage = UiKit.Image(picture, OffersArt.DefaultIcon);
        var iconFrame = UiKit.Rect("IconFrame", featureGo.transform, new Vector2(-160f, -130f), new Vector2(140f, 140f));
        UiKit.Image(iconFrame, OffersArt.IconFrame).type = ImageType.Sliced;
        feature.featureIcon = UiKit.Image(UiKit.Rect("Icon", iconFrame, new Vector2(0f, 2f), new Vector2(112f, 112f)), OffersArt.DefaultIcon);
        feature.featureText = CoverKit.Label(featureGo.transform, "Name", new Vector2(80f, -112f), new Vector2(320f, 70f), "", 40, Palette.Ink);
        var tag = CoverKit.Label(featureGo.transform, "Tag", new Vector2(80f, -162f), new Vector2(320f, 40f), "Our new game!", 28, Palette.Berry);
        tag.outlineWidth = 0f;

        var scroll = Scroll(card, "Scroll", new Vector2(255f, -30f), new Vector2(520f, 500f), out var content);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = cellSize;
        grid.spacing = new Vector2(18f, 18f);
        grid.padding = new RectOffset { top = 12, bottom = 12, left = 8, right = 8 };
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        // Three columns need 3 * 150 + 2 * 18 + 8 + 8 = 502, which fits the 520 wide viewport. A
        // wider cell, gap or padding has only 18 to spare.
        grid.constraintCount = 3;
        var fit = content.gameObject.AddComponent<ContentSizeFitter>();
        // Lets the content's height follow its rows, which is what gives the scroll its range. Six
        // tiles make two rows, 2 * 196 + 18 + 24 = 434, and fit in 500; seven make three rows,
        // 648, and scroll.
        fit.verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        var panel = go.AddComponent<MoreAppsController>();
        panel.MoreAppsCanvas = canvas;
        panel.MoreAppsScrollRect = scroll;
        panel.FLoader = feature;
        panel.GridGroup = content.gameObject;
        // Resolves the template registered at the top of Build, so that registration must already
        // have run.
        panel.AppPrefab = Resources.Load<GameObject>(AppTile);
        // Made after the controller because the click is bound to that instance.
        CoverKit.RoundButton(card, "CloseButton", new Vector2(560f, 275f), 96f, "Coral", "Close", panel, nameof(MoreAppsController.CloseStoreEvent));
        go.SetActive(true);
        return panel;
    }

    /// <summary>One app tile: a rounded frame showing a stand-in icon until the app's own loads, the name below.</summary>
    private static GameObject BuildTile()
    {
        var go = new GameObject("AppTile");
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = cellSize;
        var loader = go.AddComponent<AppLoader>();
        var frame = UiKit.Rect("Frame", rt, new Vector2(0f, 26f), new Vector2(138f, 138f));
        var frameImage = UiKit.Image(frame, OffersArt.IconFrame);
        frameImage.type = ImageType.Sliced;
        frameImage.raycastTarget = true;
        var button = frame.gameObject.AddComponent<Button>();
        button.targetGraphic = frameImage;
        button.transition = Transition.ColorTint;
        // Bound to the loader on this tile's own root, so a click acts on this tile's app.
        EventBinding.Bind(button, "onClick", loader, nameof(AppLoader.ClickedApp));
        loader.appImage = UiKit.Image(UiKit.Rect("Icon", frame, new Vector2(0f, 2f), new Vector2(112f, 112f)), OffersArt.DefaultIcon);
        var name = CoverKit.Label(rt, "Name", new Vector2(0f, -72f), new Vector2(150f, 56f), "", 22, Palette.Ink);
        // A name too long for the 56 high label is cut off instead of running into the row below.
        name.verticalOverflow = VerticalWrapMode.Truncate;
        loader.appText = name;
        return go;
    }

    /// <summary>
    /// Makes a vertical scroll view and returns its content through the out parameter, so the
    /// caller can add the layout that sizes it.
    /// </summary>
    private static ScrollRect Scroll(RectTransform parent, string name, Vector2 pos, Vector2 size, out RectTransform content)
    {
        var view = UiKit.Rect(name, parent, pos, size);
        var hit = view.gameObject.AddComponent<Image>();
        // Fully transparent, yet still a graphic, so drags that start in the gaps between tiles
        // have something to hit.
        hit.color = new Color(1f, 1f, 1f, 0f);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        scroll.scrollSensitivity = 40f;
        content = UiKit.Rect("GridGroup", view, Vector2.Zero, Vector2.Zero);
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        // With both anchors on the top edge and the pivot at the top, added height grows downwards
        // and the first row stays in place.
        content.pivot = new Vector2(0.5f, 1f);
        // Zero width delta means as wide as the view; the height is only a starting value until
        // the size fitter sets it.
        content.sizeDelta = new Vector2(0f, size.Y);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }
}
