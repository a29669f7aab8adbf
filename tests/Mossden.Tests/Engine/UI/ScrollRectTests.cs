/*
 * Checks how a scroll view places its content for drags, flicks, the wheel, a linked scrollbar and
 * positions set from code, with a TestHost stepping the engine frame by frame. VerticalList and
 * Nested build a scene, step once so that it is set up, and hand back the host, which the calling
 * test must dispose. Hold feeds in a finger drag and leaves the finger down, so the test decides
 * when to release it. Content starts at anchored position zero with its top edge on the view's,
 * and a growing Y scrolls towards the bottom. Two private ScrollRect subclasses check that
 * overriding its methods can change where content goes and who receives a drag.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class ScrollRectTests
{
    // A 400x400 view at the screen centre over content 400 wide and 1200 tall, top edges together.
    private static (TestHost host, ScrollRect sr) VerticalList(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic, bool inertia = true)
    {
        // The content can travel 1200 - 400 = 800, so its anchored Y runs from 0 at the top to 800
        // at the bottom. The limits expected in the tests come from this.
        var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var sr = WidgetKit.ScrollView(canvas, "List", new Vector2(400, 400), new Vector2(400, 1200), horizontal: false, vertical: true);
        sr.movementType = movement;
        sr.inertia = inertia;
        host.Step();
        return (host, sr);
    }

    private static readonly Vector2 Centre = WidgetKit.ScreenCentre;

    /// <summary>Finger down at the centre, moved by <paramref name="step"/> per frame for <paramref name="frames"/> frames, not released.</summary>
    private static void Hold(TestHost host, Vector2 step, int frames)
    {
        // The press gets a frame of its own, so the first move is seen as a move of a finger that
        // is already down.
        host.TouchDown(Centre);
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            // Each position is counted from the centre, so the finger ends at step * frames. The
            // first move only starts the drag and the content follows the others: 10 frames of 20
            // move it 9 * 20 = 180.
            host.TouchMove(Centre + step * i);
            host.Step();
        }
    }

    [Fact]
    public void DraggingMovesTheContentWithTheFingerOnTheScrollingAxisOnly()
    {
        var (host, sr) = VerticalList(inertia: false);
        using var _ = host;
        Hold(host, new Vector2(15, 20), 10);
        // The drag starts on the first move (past the threshold); from there the content follows exactly.
        Assert.Equal(180, sr.content.anchoredPosition.Y, 3);
        // The finger also went sideways by 15 a frame, which must not show because horizontal
        // scrolling is off.
        Assert.Equal(0, sr.content.anchoredPosition.X, 3);
        Assert.True(sr.isDragging);
        host.TouchUp();
        host.Step(5);
        // With inertia off, the five frames after the release must add no glide.
        Assert.Equal(180, sr.content.anchoredPosition.Y, 3);
        Assert.False(sr.isDragging);
    }

    [Fact]
    public void ADisabledViewIgnoresDragsAndTheWheelUntilEnabledAgain()
    {
        var (host, sr) = VerticalList(inertia: false);
        using var _ = host;
        sr.enabled = false;
        Hold(host, new Vector2(0, 20), 10);
        host.TouchUp();
        // The wheel acts on the view under the pointer, so the mouse is put over this one.
        // Otherwise the scroll would miss it and prove nothing about the disabled state.
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Centre));
        host.backend.Scroll(new Vector2(0, -2));
        host.Step(2);
        Assert.Equal(0, sr.content.anchoredPosition.Y, 3);

        sr.enabled = true;
        // The same drag now gives the usual 9 * 20 = 180, so nothing from the ignored drag is left
        // over.
        Hold(host, new Vector2(0, 20), 10);
        Assert.Equal(180, sr.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void AFlickGlidesOnSlowingDownUntilItStops()
    {
        var (host, sr) = VerticalList();
        using var _ = host;
        // The finger is still moving at 30 a frame when it lifts, and that speed is what the glide
        // starts from. The content has followed 5 * 30 = 150 by then, far from the end at 800.
        Hold(host, new Vector2(0, 30), 6);
        host.TouchUp();
        host.Step();
        float released = sr.content.anchoredPosition.Y;
        var steps = new List<float>();
        float last = released;
        for (int i = 0; i < 20; i++)
        {
            host.Step();
            // Records how far each frame moved the content, not where it stands, so that the
            // slowing can be checked step by step.
            steps.Add(sr.content.anchoredPosition.Y - last);
            last = sr.content.anchoredPosition.Y;
        }
        Assert.All(steps, s => Assert.True(s > 0));
        // Each step must be strictly shorter than the one before; equal steps would mean a glide
        // at constant speed.
        for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] < steps[i - 1]);
        host.StepUntil(() => sr.velocity == Vector2.Zero, 2000);
        Assert.InRange(sr.content.anchoredPosition.Y, released, 800);
    }

    [Fact]
    public void PastTheEdgeAnElasticViewStretchesLessThanTheFingerAndSpringsBackToTheEdge()
    {
        var (host, sr) = VerticalList();
        using var _ = host;
        Hold(host, new Vector2(0, -20), 11); // pulls the top edge down by 200
        float shown = -sr.content.anchoredPosition.Y;
        // The finger pulled 10 * 20 = 200 past the edge after the drag began. The content must
        // give way a little, but by less than the full 200.
        Assert.InRange(shown, 1, 199);
        host.TouchUp();
        // Both conditions are needed: a spring can pass through the edge while still moving, and a
        // velocity of zero alone does not tell where the content rests.
        host.StepUntil(() => MathF.Abs(sr.content.anchoredPosition.Y) < 0.001f && sr.velocity == Vector2.Zero, 600);
    }

    [Fact]
    public void AClampedViewStopsAtItsEdges()
    {
        var (host, sr) = VerticalList(ScrollRect.MovementType.Clamped);
        using var _ = host;
        Hold(host, new Vector2(0, -20), 11);
        Assert.Equal(0, sr.content.anchoredPosition.Y, 3);
        host.TouchUp();
        // Lets the release be handled before the next Hold presses again, so that the two drags
        // stay separate.
        host.Step();
        // The content would follow 11 * 100 = 1100, which is more than the 800 it can travel.
        Hold(host, new Vector2(0, 100), 12); // far past the bottom
        Assert.Equal(800, sr.content.anchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 800f)]
    [InlineData(0.25f, 600f)]
    public void TheVerticalNormalisedPositionMapsTopToOneAndBottomToZero(float normalised, float anchoredY)
    {
        var (host, sr) = VerticalList();
        using var _ = host;
        // The anchored Y is (1 - normalised) * 800, so 0.25 gives 0.75 * 800 = 600.
        sr.verticalNormalizedPosition = normalised;
        Assert.Equal(anchoredY, sr.content.anchoredPosition.Y, 3);
        Assert.Equal(normalised, sr.verticalNormalizedPosition, 4);
        // The view's own updates in the next frames must leave a position set from code alone.
        host.Step(3);
        Assert.Equal(anchoredY, sr.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ContentSmallerThanTheViewStaysPutWhateverPositionIsAskedFor()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var sr = WidgetKit.ScrollView(canvas, "Short", new Vector2(400, 400), new Vector2(400, 100), false, true);
        host.Step();
        // Asks for the bottom end, but content 100 tall in a view of 400 has no travel, so it must
        // stay at zero.
        sr.normalizedPosition = new Vector2(1, 0);
        Assert.Equal(Vector2.Zero, sr.content.anchoredPosition);
        Hold(host, new Vector2(0, 20), 5);
        host.TouchUp();
        // The drag may shift the content while the finger is down; what counts is that it comes
        // back to its place after the release.
        host.StepUntil(() => sr.content.anchoredPosition.Length() < 0.001f, 600);
    }

    [Fact]
    public void MovingTheContentReportsTheNewNormalisedPosition()
    {
        var (host, sr) = VerticalList();
        using var _ = host;
        var seen = new List<Vector2>();
        sr.onValueChanged.AddListener(seen.Add);
        // Moves the content directly, past the view's own setters. The view has to notice the
        // change during the step, and 400 of 800 reads as 1 - 0.5 = 0.5.
        sr.content.anchoredPosition = new Vector2(0, 400);
        host.Step();
        Assert.Single(seen);
        Assert.Equal(0.5f, seen[0].Y, 4);
        host.Step(3);
        // Three frames without movement must not repeat the report.
        Assert.Single(seen);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointer()
    {
        var (host, sr) = VerticalList(ScrollRect.MovementType.Clamped);
        using var _ = host;
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Centre));
        host.backend.Scroll(new Vector2(0, -2));
        host.Step();
        // A negative wheel Y scrolls towards the bottom, by scrollSensitivity for each unit.
        Assert.Equal(2 * sr.scrollSensitivity, sr.content.anchoredPosition.Y, 3);
        // Ten units back are more than the two scrolled so far, so the clamped view must stop at
        // the top.
        host.backend.Scroll(new Vector2(0, 10));
        host.Step();
        Assert.Equal(0, sr.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void ALinkedScrollbarFollowsTheViewAndMovesIt()
    {
        var (host, sr) = VerticalList(ScrollRect.MovementType.Clamped);
        using var _ = host;
        var bar = WidgetKit.Image(sr.transform.parent, "Bar", new Vector2(220, 0), new Vector2(20, 400)).gameObject.AddComponent<Scrollbar>();
        bar.direction = Scrollbar.Direction.BottomToTop;
        sr.verticalScrollbar = bar;
        host.Step();
        // With BottomToTop the bar's value matches the vertical normalised position: 1 while the
        // content is at its top. Its size is the share of the content that the view shows.
        Assert.Equal(1, bar.value, 4);
        Assert.Equal(400f / 1200f, bar.size, 4);
        // The link also works the other way: value 0 asks for the bottom, which is anchored Y 800.
        bar.value = 0;
        host.Step();
        Assert.Equal(800, sr.content.anchoredPosition.Y, 3);
        Assert.Equal(0, bar.value, 4);
    }

    /// <summary>A view that only ever rests its content on rows of 50 (a paged list).</summary>
    private sealed class RowSnappingScrollRect : ScrollRect
    {
        public int moves;

        protected override void SetContentAnchoredPosition(Vector2 position)
        {
            // Counts each call, also one whose rounded position equals the present one, so the
            // tests can tell that a glide or the wheel came through here even if no row was
            // crossed.
            moves++;
            position.Y = MathF.Round(position.Y / 50f) * 50f;
            base.SetContentAnchoredPosition(position);
        }
    }

    [Fact]
    public void ASubclassPlacesTheContentForDragsGlidesAndTheWheel()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var plain = WidgetKit.ScrollView(canvas, "List", new Vector2(400, 400), new Vector2(400, 1200), horizontal: false, vertical: true);
        var go = plain.gameObject;
        var content = plain.content;
        // The plain view is removed at once, so that only the subclass drives this content from
        // here on. Its content reference was saved above because the new component needs it.
        EngineObject.DestroyImmediate(plain);
        var sr = go.AddComponent<RowSnappingScrollRect>();
        sr.content = content;
        sr.horizontal = false;
        sr.movementType = ScrollRect.MovementType.Clamped;
        host.Step();

        Hold(host, new Vector2(0, 40), 5);   // the content follows 160 pixels of it
        // 160 / 50 = 3.2 rounds to 3, so the content rests on row 150.
        Assert.Equal(150, sr.content.anchoredPosition.Y, 3);
        host.TouchUp();
        int before = sr.moves;
        host.Step(30);                        // the glide asks the same setter
        Assert.True(sr.moves > before);
        Assert.Equal(0, sr.content.anchoredPosition.Y % 50, 3);

        before = sr.moves;
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Centre));
        host.backend.Scroll(new Vector2(0, -3));
        host.Step();
        Assert.True(sr.moves > before);
        Assert.Equal(0, sr.content.anchoredPosition.Y % 50, 3);
    }

    /// <summary>
    /// A view that hands drags running across its own axis to the views around it (a strip inside a page).
    /// </summary>
    private sealed class PassingScrollRect : ScrollRect
    {
        /// <summary>
        /// Decided once when a drag begins and kept until it ends, so a finger that changes
        /// direction midway does not switch views.
        /// </summary>
        private bool routed;

        public override void OnInitializePotentialDrag(PointerEventData e)
        {
            // At the press the direction is still unknown, so the parents are prepared as well as
            // this view; either may get the drag later.
            DoForParents<IInitializePotentialDragHandler>(h => h.OnInitializePotentialDrag(e));
            base.OnInitializePotentialDrag(e);
        }

        public override void OnBeginDrag(PointerEventData e)
        {
            var d = e.delta;
            // A drag is passed on when it runs mainly along an axis this view does not scroll. For
            // a horizontal strip, a delta of (2, 20) goes to the parents and (-20, 2) stays; equal
            // parts stay too.
            routed = (!horizontal && MathF.Abs(d.X) > MathF.Abs(d.Y)) || (!vertical && MathF.Abs(d.X) < MathF.Abs(d.Y));
            if (routed) DoForParents<IBeginDragHandler>(h => h.OnBeginDrag(e));
            else base.OnBeginDrag(e);
        }

        public override void OnDrag(PointerEventData e)
        {
            if (routed) DoForParents<IDragHandler>(h => h.OnDrag(e));
            else base.OnDrag(e);
        }

        public override void OnEndDrag(PointerEventData e)
        {
            if (routed) DoForParents<IEndDragHandler>(h => h.OnEndDrag(e));
            else base.OnEndDrag(e);
            // Cleared only after the end has gone to the same receiver that got the beginning.
            routed = false;
        }
    }

    private static (TestHost host, ScrollRect page, ScrollRect strip) Nested()
    {
        var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var page = WidgetKit.ScrollView(canvas, "Page", new Vector2(600, 600), new Vector2(600, 2000), horizontal: false, vertical: true);
        page.inertia = false;
        // A horizontal strip 200 tall across the page's content, its middle at the screen centre.
        var stripView = WidgetKit.Image(page.content, "Strip", Vector2.Zero, new Vector2(600, 200));
        stripView.rectTransform.anchorMin = stripView.rectTransform.anchorMax = new Vector2(0.5f, 1);
        // The page is 600 tall and centred, so 300 below the top of its content is the screen
        // centre, where Hold presses.
        stripView.rectTransform.anchoredPosition = new Vector2(0, -300);
        var strip = stripView.gameObject.AddComponent<PassingScrollRect>();
        var stripContent = WidgetKit.Rect(stripView, "StripContent", Vector2.Zero, new Vector2(2400, 200));
        // Anchors and pivot share the top-left corner, so position zero lines up the left edges
        // and scrolling right makes X negative, down to 600 - 2400 = -1800.
        stripContent.anchorMin = stripContent.anchorMax = stripContent.pivot = new Vector2(0, 1);
        stripContent.anchoredPosition = Vector2.Zero;
        stripContent.gameObject.AddComponent<Image>();
        strip.content = stripContent;
        strip.horizontal = true;
        strip.vertical = false;
        strip.inertia = false;
        host.Step();
        return (host, page, strip);
    }

    [Fact]
    public void AVerticalDragOnAHorizontalStripScrollsThePageAroundIt()
    {
        var (host, page, strip) = Nested();
        using var _ = host;
        // Mainly vertical, so the strip passes it on and the page follows 9 * 20 = 180. The
        // sideways 2 a frame must not reach the strip.
        Hold(host, new Vector2(2, 20), 10);
        host.TouchUp();
        host.Step();
        Assert.Equal(180, page.content.anchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, strip.content.anchoredPosition);
    }

    [Fact]
    public void AHorizontalDragOnTheStripScrollsOnlyTheStrip()
    {
        var (host, page, strip) = Nested();
        using var _ = host;
        // Mainly horizontal, so the strip keeps it and moves 9 * -20 = -180, while the page
        // ignores the 2 a frame upwards.
        Hold(host, new Vector2(-20, 2), 10);
        host.TouchUp();
        host.Step();
        Assert.Equal(-180, strip.content.anchoredPosition.X, 3);
        Assert.Equal(0, page.content.anchoredPosition.Y, 3);
    }
}
