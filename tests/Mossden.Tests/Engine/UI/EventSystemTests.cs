/*
 * Sends touches to a test host and checks which UI element receives them, when its click fires and
 * what world scripts see of it. Most tests let buttons from UiKit write their names to a shared
 * list, run one frame, tap or drag in screen pixels, step again and compare the list. The screen
 * is 1280 by 720, so (640, 360) is its centre, where UiKit places elements with a zero offset. One
 * test looks at the recorded draws instead, to see the button's tint.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class EventSystemTests
{
    /// <summary>A world script that notes, each frame a touch begins, whether the UI had it and what was clicked by then.</summary>
    private sealed class WorldTapper : Behaviour
    {
        /// <summary>
        /// The same list the buttons write to. It must be assigned before the first touch arrives,
        /// because Update joins it.
        /// </summary>
        public List<string> clicks;
        public readonly List<string> seen = new();
        /// <summary>
        /// Notes only the first and last phase of a touch, as "phase:over UI:clicks so far". It
        /// reads the click list at the time of Update, which is what reveals the order of UI and
        /// world.
        /// </summary>
        protected internal override void Update()
        {
            foreach (var t in Mossden.Engine.Inputs.Input.touches)
                if (t.phase == Mossden.Engine.Inputs.TouchPhase.Began || t.phase == Mossden.Engine.Inputs.TouchPhase.Ended)
                    seen.Add($"{t.phase}:{EventSystem.current.IsPointerOverGameObject(t.fingerId)}:{string.Join(",", clicks)}");
        }
    }

    [Fact]
    public void ATapOnAButtonClicksItBeforeTheWorldUpdatesAndTheWorldSeesTheUiHadIt()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var clicks = new List<string>();
        var canvas = UiKit.ScreenCanvas();
        UiKit.Button(canvas, "Play", Vector2.Zero, new Vector2(200, 80), clicks);
        var world = new GameObject("world").AddComponent<WorldTapper>();
        world.clicks = clicks;
        host.Step();
        host.Tap(new Vector2(640, 360));
        host.Step(3);
        host.Tap(new Vector2(50, 50));
        host.Step(3);
        Assert.Equal(["Play"], clicks);
        // On release the world already finds "Play" in the list, so the click ran before Update in
        // that same frame. The second tap misses the button and still shows "Play" because the
        // list is never cleared.
        Assert.Equal(["Began:True:", "Ended:True:Play", "Began:False:Play", "Ended:False:Play"], world.seen);
    }

    [Theory]
    // Later siblings draw on top and take the touch; a higher canvas sorting order beats both.
    [InlineData(0, "Front")]
    [InlineData(5, "Overlay")]
    [InlineData(-5, "Front")]
    public void TheTopmostElementTakesTheTouch(int overlayOrder, string expected)
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var clicks = new List<string>();
        var main = UiKit.ScreenCanvas("Main", 0);
        // All three buttons cover the screen centre, so the tap lies inside each of them and only
        // the order decides.
        UiKit.Button(main, "Back", Vector2.Zero, new Vector2(300, 300), clicks);
        UiKit.Button(main, "Front", Vector2.Zero, new Vector2(100, 100), clicks);
        var over = UiKit.ScreenCanvas("Over", overlayOrder);
        UiKit.Button(over, "Overlay", Vector2.Zero, new Vector2(50, 50), clicks);
        // Elements created later on an equal canvas would win ties; keep the overlay strictly above or below.
        if (overlayOrder == 0) over.sortingOrder = -1;
        host.Step();
        host.Tap(new Vector2(640, 360));
        host.Step(2);
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void ReleasingOutsideCancelsTheClickAndDraggingAwayToo()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var clicks = new List<string>();
        var canvas = UiKit.ScreenCanvas();
        UiKit.Button(canvas, "B", Vector2.Zero, new Vector2(200, 200), clicks);
        host.Step();
        // The button spans x from 540 to 740, so this drag ends outside it.
        host.Drag(new Vector2(640, 360), new Vector2(900, 360), frames: 4);
        host.Step(2);
        Assert.Empty(clicks);
        // A short drag that stays inside the button still counts as a click.
        host.Drag(new Vector2(640, 360), new Vector2(660, 370), frames: 4);
        host.Step(2);
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void GroupsMasksAndFlagsDecideWhatCanBeHit()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var clicks = new List<string>();
        var canvas = UiKit.ScreenCanvas();
        var under = UiKit.Button(canvas, "Under", Vector2.Zero, new Vector2(400, 400), clicks);
        // Being the later sibling of the same size, the shade lies over the button completely.
        var shade = UiKit.Image(canvas, "Shade", Vector2.Zero, new Vector2(400, 400));
        var group = shade.gameObject.AddComponent<CanvasGroup>();
        var viewport = UiKit.Rect(canvas, "Viewport", new Vector2(300, 0), new Vector2(100, 100));
        viewport.gameObject.AddComponent<RectMask2D>();
        // The row spans 400 in height, but its viewport shows only 100 of that, from y 310 to 410.
        // At x 940 neither the button nor the shade reaches it.
        UiKit.Button(viewport, "Row", new Vector2(0, 0), new Vector2(100, 400), clicks);
        host.Step();

        void TapAt(float x, float y) { host.Tap(new Vector2(x, y)); host.Step(2); }
        TapAt(640, 360);                 // the shade catches it
        group.blocksRaycasts = false;
        TapAt(640, 360);                 // now it passes to the button under it
        shade.raycastTarget = false;
        // The group blocks again, so that only the graphic's own flag can let the next tap
        // through.
        group.blocksRaycasts = true;
        TapAt(640, 360);                 // a graphic that is not a raycast target passes too
        TapAt(940, 360);                 // inside the mask
        TapAt(940, 500);                 // the row is there, but clipped away
        // The touch still reaches the button, but a button that is not interactable reports no
        // click.
        under.interactable = false;
        TapAt(640, 360);
        // Six taps give three clicks: the second and third reach the button, the fourth the row.
        Assert.Equal(["Under", "Under", "Row"], clicks);
    }

    [Fact]
    public void ListenersCanBeAddedAndRemovedWhileRunning()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var log = new List<string>();
        var canvas = UiKit.ScreenCanvas();
        var b = UiKit.Image(canvas, "B", Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        // Declared first and assigned after, so that the lambda can capture the variable and
        // remove itself.
        Action once = null;
        once = () => { log.Add("once"); b.onClick.RemoveListener(once); };
        b.onClick.AddListener(once);
        b.onClick.AddListener(() => log.Add("always"));
        host.Step();
        host.Tap(new Vector2(640, 360)); host.Step(2);
        host.Tap(new Vector2(640, 360)); host.Step(2);
        // On the first tap the removal happens while listeners are being called, and "always" must
        // still get its turn.
        Assert.Equal(["once", "always", "always"], log);
        b.onClick.RemoveAllListeners();
        Assert.Equal(0, b.onClick.listenerCount);
    }

    [Fact]
    public void APressedButtonIsTintedUntilReleased()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        using var dev = Mossden.Tests.Engine.Rendering.RecordingDevice.Attach(host);
        var canvas = UiKit.ScreenCanvas();
        var b = UiKit.Button(canvas, "B", Vector2.Zero, new Vector2(100, 100), new List<string>());
        host.Step();
        // Single also asserts that the button's image is the only thing drawn in the frame.
        Assert.Equal(Color.white, dev.draws.Single().color);
        // The finger stays down across the next steps, unlike with Tap, so the pressed state can
        // be seen.
        host.TouchDown(new Vector2(640, 360));
        host.Step(2);
        Assert.Equal(b.colors.pressedColor, dev.draws.Single().color);
        host.TouchUp();
        host.Step(2);
        Assert.Equal(Color.white, dev.draws.Single().color);
        b.interactable = false;
        host.Step();
        Assert.Equal(b.colors.disabledColor, dev.draws.Single().color);
    }

    [Fact]
    public void AWorldSpaceCanvasIsHitThroughTheMainCamera()
    {
        using var host = TestHost.Start(width: 1280, height: 720);
        var cam = new GameObject("cam") { tag = "MainCamera" }.AddComponent<Camera>();
        // Half the view height is 3.6 units, so 720 pixels show 7.2 units: 100 pixels per unit.
        cam.orthographicSize = 3.6f;
        var clicks = new List<string>();
        var canvas = new GameObject("Overlay").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.transform.position = new Vector3(2, 1, 0);
        // Switching to world space scales the canvas to 0.01, so 100 canvas units are one world
        // unit and, with this camera, 100 screen pixels.
        Assert.Equal(new Vector3(0.01f, 0.01f, 1), canvas.transform.localScale);
        var rt = (RectTransform)canvas.transform;
        rt.sizeDelta = new Vector2(200, 200);
        UiKit.Button(canvas, "Pet", Vector2.Zero, new Vector2(100, 100), clicks);
        host.Step();
        // World (2, 1) is 200 px right of and 100 px above the screen centre.
        host.Tap(new Vector2(640 + 200 + 40, 360 + 100 - 40));
        host.Step(2);
        // The button reaches 50 pixels from its centre at (840, 460). The tap before was 40 away
        // on each axis and hits; this one is 60 to the right and misses.
        host.Tap(new Vector2(640 + 200 + 60, 360 + 100));
        host.Step(2);
        Assert.Equal(["Pet"], clicks);
    }
}
