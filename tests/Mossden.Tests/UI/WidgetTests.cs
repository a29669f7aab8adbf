/*
 * Checks the small UI components one at a time: the snapping scroller, the pulse, the spinner and
 * the sorting-layer setter. Each test builds bare GameObjects in code, adds the component, and
 * steps frames through the HudFloor so that it runs. Snapper builds the scroller that the snapping
 * tests share, and those tests then set its current stop and feed it a drag position.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class WidgetTests : IDisposable
{
    private readonly HudFloor floor = new();

    public void Dispose() => floor.Dispose();

    /// <summary>A snap panel whose children give stops at x = start, start + 100, ...</summary>
    private SnapScroller Snapper(float start, int children)
    {
        // Panel and spacing are assigned after AddComponent but before the frame is stepped, so
        // the stops the tests read come from these values.
        var go = new GameObject("Snap");
        var panel = new GameObject("Panel").AddComponent<RectTransform>();
        panel.SetParent(go.transform, false);
        panel.localPosition = new Vector3(start, 0, 0);
        for (int i = 0; i < children; i++) new GameObject("Item" + i).AddComponent<RectTransform>().SetParent(panel, false);
        var snap = go.AddComponent<SnapScroller>();
        snap.selectedInventoryPanel = panel;
        snap.paddingAndSpacing = 100;
        floor.Step();
        return snap;
    }

    [Fact]
    public void A_snap_panel_without_children_has_no_stops()
    {
        // With no stops to choose from, the search falls back to the zero vector instead of
        // failing.
        var snap = Snapper(0, 0);
        Assert.Empty(snap.scrollPositions);
        Assert.Equal(Vector3.Zero, snap.FindClosestFrom(new Vector3(50, 0, 0), null));
    }

    // Stops at x = 0, 100, 200, 300, 400.
    [Theory]
    [InlineData(2, 350f, 2)]   // 150 from the stop: back
    [InlineData(3, 40f, 0)]    // 260: the nearest other stop, three away
    [InlineData(3, 90f, 1)]
    [InlineData(0, 800f, 0)]   // past the first stop: back, whatever the distance
    [InlineData(4, -400f, 4)]  // past the last stop: back
    public void A_drag_snaps_back_or_to_the_nearest_other_stop(int from, float x, int expected)
    {
        // CheckForScroll both returns the target and moves currPositionIndex. From stop 2 (x =
        // 200), 350 lies only 50 from stops 3 and 4, but 150 from its own is too little to leave
        // it. From stop 3, 90 is 210 away, so the nearest other stop, 100, wins.
        var snap = Snapper(0, 5);
        snap.currPositionIndex = from;
        var target = snap.CheckForScroll(new Vector3(x, 0, 0));
        Assert.Equal(new Vector3(expected * 100, 0, 0), target);
        Assert.Equal(expected, snap.currPositionIndex);
    }

    [Fact]
    public void The_stop_at_the_origin_can_be_reached()
    {
        // Zero is also the answer when there are no stops, so a real stop there must not be taken
        // for "none". The panel at -150 is 250 from stop 1 and nearest to stop 0; index 0 proves
        // it did not snap back to 100.
        var snap = Snapper(0, 3); // stops at 0, 100, 200
        snap.currPositionIndex = 1;
        snap.selectedInventoryPanel.localPosition = new Vector3(-150, 0, 0);
        snap.OnEndDrag(null);
        Assert.Equal(Vector3.Zero, snap.horizontalLerpTarget);
        Assert.Equal(0, snap.currPositionIndex);
        // OnEndDrag only sets the target; the panel travels over later frames and must end exactly
        // on the stop.
        floor.game.StepUntil(() => !snap.isLerpingHorizontal, 60);
        Assert.Equal(Vector3.Zero, snap.selectedInventoryPanel.localPosition);
    }

    [Fact]
    public void A_pulsing_object_reaches_its_peak_after_26_frames_and_turns_back()
    {
        var pulse = new GameObject("Pulse").AddComponent<PulseObject>();
        // Frame 25 is still rising. Frame 26 lands on exactly 1.25 and flips the direction in that
        // same frame, so frame 27 already shrinks.
        floor.Step(25);
        Assert.True(pulse.pulseUp);
        floor.Step();
        Assert.Equal(1.25f, pulse.transform.localScale.X);
        Assert.False(pulse.pulseUp);
        floor.Step();
        Assert.True(pulse.transform.localScale.X < 1.25f);
    }

    [Fact]
    public void A_spinner_turns_only_while_active()
    {
        var spinner = new GameObject("Spin").AddComponent<Spinner>();
        floor.Step(3);
        // The angle is taken just before deactivating, so three more frames must leave it exactly
        // unchanged.
        float angle = spinner.transform.localEulerAngles.Z;
        Assert.NotEqual(0f, angle);
        spinner.gameObject.SetActive(false);
        floor.Step(3);
        Assert.Equal(angle, spinner.transform.localEulerAngles.Z);
    }

    [Fact]
    public void The_sorting_widget_moves_its_renderer_to_the_ui_layer()
    {
        var go = new GameObject("Sorted");
        // The renderer is added first so that the widget finds it on the same object; the layer
        // and order are read after one frame.
        var sr = go.AddComponent<Mossden.Engine.Rendering.SpriteRenderer>();
        go.AddComponent<RendererSortingLayer>();
        floor.Step();
        Assert.Equal("UI", sr.sortingLayerName);
        Assert.Equal(4, sr.sortingOrder);
    }
}
