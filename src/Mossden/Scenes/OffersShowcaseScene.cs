/*
 * Lays out a scene for trying the offers and then drives them from a small behaviour. Build
 * creates the camera, the background, two offer spots and a callout, and sets the ids and
 * references without placing an offer through the manager itself. The nested Showcase polls each
 * frame until UpsellManager reports it is initialized, then runs one coroutine that works through
 * the offers in order. Both offer spots hang off the same board, so they move and scale with it.
 */
using System.Collections;
using System.Numerics;
using MarzelDigital.Upsell.MoreApps;
using MarzelDigital.Upsell.PrefabControllers;
using Mossden.Art;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Offers;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene: once the offers start-up is done it places offer 0 in its canvas as an impression,
/// offer 1 under a loader with a button that places it again, a callout, and then opens the more-apps
/// panel. Needs a store market in settings.json; start it with --scene OffersShowcase.
/// </summary>
public static class OffersShowcaseScene
{
    public const string Name = "OffersShowcase";

    public static void Build(Scene scene)
    {
        SplashArt.RegisterAll();
        TitleArt.RegisterAll();
        var root = new GameObject("OffersShowcase");
        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.SetParent(root.transform, false);
        camGo.transform.localPosition = new Vector3(0f, 0f, -10f);
        var cam = camGo.AddComponent<Camera>();
        // Half the view's height in world units, so the camera shows 7.2 units from top to bottom.
        cam.orthographicSize = 3.6f;
        cam.backgroundColor = Palette.SkyDeep;
        var meadow = new GameObject("Meadow");
        meadow.transform.SetParent(root.transform, false);
        var sr = meadow.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(SplashArt.Title);
        sr.sortingLayerName = "Background";

        var screen = UiKit.Canvas("Canvas", root.transform, 0);
        var board = UiKit.Rect("Board", screen.transform, Vector2.Zero, new Vector2(1280f, 720f));
        board.gameObject.AddComponent<FitInside>();
        // Offer 0 goes into a canvas of its own on the left half.
        var spot = UiKit.Rect("Offer0", board, new Vector2(-310f, -60f), new Vector2(560f, 340f));
        // Sorting order 1 puts the offer above the screen canvas, which has order 0.
        var canvas = UiKit.Canvas("OfferCanvas", spot, 1);
        var showcase = screen.gameObject.AddComponent<Showcase>();
        showcase.canvas = canvas;
        // The same id is passed to LoadUpsellBundle in Show; change both together.
        canvas.gameObject.AddComponent<UpsellLoader>().UpsellContentId = 0;
        var holder = UiKit.Rect("Offer1", board, new Vector2(330f, -60f), new Vector2(560f, 340f));
        var loader = holder.gameObject.AddComponent<UpsellNonConsumableLoader>();
        // Must be set before LoadUpsell runs, whether from Showcase or from the button.
        loader.UpsellContentId = 1;
        showcase.loader = loader;
        // Calls the same LoadUpsell as the start-up sequence, so each press repeats that step for
        // offer 1.
        CoverKit.Button(board, "ShowOffer", new Vector2(330f, -290f), new Vector2(300f, 90f), "Green", "Show pack", "Star", loader, nameof(UpsellNonConsumableLoader.LoadUpsell), fontSize: 34);

        var callout = UiKit.Rect("Callout", board, Vector2.Zero, new Vector2(230f, 90f));
        // Both anchors sit on the board's top left corner, so the callout keeps its 230 by 90 size
        // whatever the board measures.
        callout.anchorMin = callout.anchorMax = new Vector2(0f, 1f);
        UiKit.Image(callout, TitleArt.Header).type = ImageType.Sliced;
        var text = UiKit.Stretch("Text", callout);
        UiKit.Text(text, "New packs!", 34, Palette.White, outline: 4f, outlineColor: Palette.Outline(Palette.Berry));
        callout.gameObject.AddComponent<UpsellCalloutController>();
    }

    /// <summary>
    /// Build fills canvas and loader right after adding this, before its first Update needs them.
    /// </summary>
    private sealed class Showcase : Behaviour
    {
        public Canvas canvas;
        public UpsellNonConsumableLoader loader;
        private bool started;

        protected override void Update()
        {
            if (started || !UpsellManager.UpsellInitialized) return;
            // Set before the coroutine starts, so later frames return early and the sequence runs
            // once per instance.
            started = true;
            StartCoroutine(Show());
        }

        private IEnumerator Show()
        {
            // Waits for the bundle's coroutine to end before going on; the two calls after it
            // follow one another without a wait.
            yield return StartCoroutine(UpsellManager.LoadUpsellBundle(0, canvas, true, null));
            loader.LoadUpsell();
            MoreAppsController.OpenMoreApps();
        }
    }
}
