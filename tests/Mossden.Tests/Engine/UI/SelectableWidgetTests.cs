/*
 * Checks sliders, scrollbars and toggles by tapping and dragging at screen positions and by
 * setting their properties from code. The Make helpers build each widget from plain images and
 * rectangles, wire its parts and return it; a test then steps the host once so that layout is in
 * place before a finger touches it. The expected values follow from the geometry, with the screen
 * centre at (360, 640), so a change to a helper's size or position also changes the numbers in the
 * tests. Listeners are attached after the starting values are set where a test checks exactly what
 * is reported.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class SelectableWidgetTests
{
    private static readonly Vector2 Centre = WidgetKit.ScreenCentre;

    /// <summary>A 400x40 slider at the screen centre (x 160..560) with a fill and a 20-wide handle.</summary>
    private static Slider MakeSlider(Component canvas, Slider.Direction direction = Slider.Direction.LeftToRight)
    {
        var bg = WidgetKit.Image(canvas, "Slider", Vector2.Zero, new Vector2(400, 40));
        var slider = bg.gameObject.AddComponent<Slider>();
        var fillArea = WidgetKit.Rect(bg, "FillArea", Vector2.Zero, Vector2.Zero);
        // Anchors from zero to one with no extra size stretch the area over the whole slider, so a
        // value of 0..1 maps onto the full 400 pixels.
        fillArea.anchorMin = Vector2.Zero;
        fillArea.anchorMax = Vector2.One;
        var fill = WidgetKit.Image(fillArea, "Fill", Vector2.Zero, Vector2.Zero);
        var handleArea = WidgetKit.Rect(bg, "HandleArea", Vector2.Zero, Vector2.Zero);
        handleArea.anchorMin = Vector2.Zero;
        handleArea.anchorMax = Vector2.One;
        // The handle has a width of its own but no extra height; the slider places it through its
        // anchors.
        var handle = WidgetKit.Image(handleArea, "Handle", Vector2.Zero, new Vector2(20, 0));
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        slider.direction = direction;
        return slider;
    }

    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 260f, 0.25f)]
    [InlineData(Slider.Direction.RightToLeft, 260f, 0.75f)]
    [InlineData(Slider.Direction.LeftToRight, 165f, 0.0125f)]
    public void PressingBesideTheHandleJumpsTheValueThere(Slider.Direction direction, float x, float expected)
    {
        using var host = TestHost.Start();
        var slider = MakeSlider(WidgetKit.Canvas(), direction);
        // Both starting values put the handle at x 400, since 0.4 from the right is 0.6 from the
        // left. The presses at 260 and 165 therefore land well beside it.
        slider.value = direction == Slider.Direction.LeftToRight ? 0.6f : 0.4f;
        host.Step();
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        // The value is the pressed share of the width: (260 - 160) / 400 = 0.25, or 0.75 counted
        // from the right, and (165 - 160) / 400 = 0.0125.
        host.Tap(new Vector2(x, Centre.Y));
        Assert.Equal(expected, slider.value, 4);
        // One tap must report one change, with no steps in between; rounding only takes out float
        // noise.
        Assert.Equal([expected], values.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void DraggingTheHandleKeepsTheGrabPointAndMovesTheFillAndHandle()
    {
        using var host = TestHost.Start();
        var slider = MakeSlider(WidgetKit.Canvas());
        slider.minValue = 0;
        slider.maxValue = 10;
        slider.value = 5;
        host.Step();
        // The handle's centre is at x 360; grab it 6 pixels right of its centre and drag 80 to the right.
        host.Drag(new Vector2(366, Centre.Y), new Vector2(446, Centre.Y), frames: 8);
        // 80 of 400 pixels is a fifth of the range of 10, so 5 becomes 7. Had the handle's centre
        // jumped to the finger, the result would be 7.15.
        Assert.Equal(7, slider.value, 3);
        Assert.Equal(0.7f, slider.fillRect.anchorMax.X, 4);
        Assert.Equal(0.7f, slider.handleRect.anchorMin.X, 4);
    }

    [Theory]
    [InlineData(900f, 1f)]
    [InlineData(-200f, 0f)]
    public void DraggingPastAnEndHoldsTheValueAtThatEnd(float toX, float expected)
    {
        using var host = TestHost.Start();
        var slider = MakeSlider(WidgetKit.Canvas());
        slider.value = 0.5f;
        host.Step();
        // The drag ends outside the slider in height as well as in width, and the value must still
        // follow the finger and stop at the end.
        host.Drag(new Vector2(300, Centre.Y), new Vector2(toX, Centre.Y + 300), frames: 6);
        Assert.Equal(expected, slider.value);
    }

    [Fact]
    public void WholeNumbersAndBoundsHoldForValuesSetFromCode()
    {
        using var host = TestHost.Start();
        var slider = MakeSlider(WidgetKit.Canvas());
        slider.maxValue = 4;
        slider.wholeNumbers = true;
        slider.value = 2.6f;
        // 2.6 is rounded to the nearest whole number, and 9 is then held to the maximum of 4.
        Assert.Equal(3, slider.value);
        slider.value = 9;
        Assert.Equal(4, slider.value);
        var changes = 0;
        slider.onValueChanged.AddListener(_ => changes++);
        slider.SetValueWithoutNotify(1);
        // The value is already 1 from the silent call, so setting it again is no change and must
        // not be reported either.
        slider.value = 1;
        Assert.Equal(0, changes);
        Assert.Equal(0.25f, slider.normalizedValue, 4);
    }

    [Fact]
    public void ANonInteractableSliderIgnoresTheFinger()
    {
        using var host = TestHost.Start();
        var slider = MakeSlider(WidgetKit.Canvas());
        slider.interactable = false;
        host.Step();
        // On an interactable slider this tap would give (500 - 160) / 400 = 0.85.
        host.Tap(new Vector2(500, Centre.Y));
        Assert.Equal(0, slider.value);
    }

    /// <summary>A vertical 40x400 bar at the screen centre (y 440..840), its handle a quarter of it.</summary>
    private static Scrollbar MakeBar(Component canvas)
    {
        var bg = WidgetKit.Image(canvas, "Bar", Vector2.Zero, new Vector2(40, 400));
        var bar = bg.gameObject.AddComponent<Scrollbar>();
        var area = WidgetKit.Rect(bg, "Area", Vector2.Zero, Vector2.Zero);
        area.anchorMin = Vector2.Zero;
        area.anchorMax = Vector2.One;
        var handle = WidgetKit.Image(area, "Handle", Vector2.Zero, Vector2.Zero);
        bar.handleRect = handle.rectTransform;
        bar.direction = Scrollbar.Direction.BottomToTop;
        // A quarter of 400 makes the handle 100 long and leaves 300 for it to travel.
        bar.size = 0.25f;
        return bar;
    }

    [Fact]
    public void DraggingAScrollbarHandleSetsTheValueAndPressAndReleaseAreReported()
    {
        using var host = TestHost.Start();
        var bar = MakeBar(WidgetKit.Canvas());
        var log = new List<string>();
        bar.onPress.AddListener(() => log.Add("press"));
        bar.onRelease.AddListener(() => log.Add("release"));
        host.Step();
        // The handle spans y 440..540 at value 0; its travel is 300.
        host.Drag(new Vector2(360, 490), new Vector2(360, 640), frames: 6);
        // The finger moved 150 of the 300 pixels of travel. The handle's lower anchor is then 0.5
        // * (1 - 0.25) = 0.375, and its upper one lies 0.25 above that.
        Assert.Equal(0.5f, bar.value, 3);
        Assert.Equal(["press", "release"], log);
        Assert.Equal(0.375f, bar.handleRect.anchorMin.Y, 3);
        Assert.Equal(0.625f, bar.handleRect.anchorMax.Y, 3);
    }

    [Fact]
    public void PressingAScrollbarBesideItsHandleMovesOneHandleLengthTowardsTheFinger()
    {
        using var host = TestHost.Start();
        var bar = MakeBar(WidgetKit.Canvas());
        host.Step();
        // The handle spans y 440..540, so 820 is above it. One tap raises the value by the bar's
        // size, 0.25, and does not jump to the finger.
        host.Tap(new Vector2(360, 820));
        Assert.Equal(0.25f, bar.value, 4);
        bar.value = 0.3f;
        // Three steps allow the values 0, 0.5 and 1, and 0.3 is nearest to 0.5.
        bar.numberOfSteps = 3;
        Assert.Equal(0.5f, bar.value, 4);
    }

    private static Toggle MakeToggle(Component parent, string name, Vector2 pos, ToggleGroup group = null)
    {
        var box = WidgetKit.Image(parent, name, pos, new Vector2(60, 60));
        var tick = WidgetKit.Image(box, name + "Tick", Vector2.Zero, new Vector2(40, 40));
        var t = box.gameObject.AddComponent<Toggle>();
        // The tick is the graphic that the toggle shows when on and hides when off.
        t.graphic = tick;
        t.group = group;
        return t;
    }

    [Fact]
    public void ATapFlipsAToggleShowsItsTickAndReportsTheNewValue()
    {
        using var host = TestHost.Start();
        var t = MakeToggle(WidgetKit.Canvas(), "Sound", Vector2.Zero);
        var values = new List<bool>();
        t.onValueChanged.AddListener(values.Add);
        host.Step();
        host.Tap(Centre);
        // A new toggle starts on, so the first tap turns it off.
        Assert.False(t.isOn);
        Assert.False(t.graphic.enabled);
        host.Tap(Centre);
        Assert.True(t.isOn);
        Assert.True(t.graphic.enabled);
        Assert.Equal([false, true], values);
        t.interactable = false;
        // The tap must change nothing now, so the toggle stays on from the second tap.
        host.Tap(Centre);
        Assert.True(t.isOn);
    }

    [Fact]
    public void InAGroupTurningOneToggleOnTurnsTheOthersOffAndTheLastOneStaysOn()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = MakeToggle(canvas, "A", new Vector2(-100, 0), group);
        var b = MakeToggle(canvas, "B", new Vector2(100, 0), group);
        // Toggles start on, so B is switched off and A on to begin from a known state with only A
        // on.
        b.isOn = false;
        a.isOn = true;
        host.Step();
        Assert.True(a.isOn);
        host.Tap(Centre + new Vector2(100, 0));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        host.Tap(Centre + new Vector2(100, 0)); // cannot switch the last one off
        Assert.True(b.isOn);
        // With this set, the tap that was refused above is accepted and leaves the whole group
        // off.
        group.allowSwitchOff = true;
        host.Tap(Centre + new Vector2(100, 0));
        Assert.False(group.AnyTogglesOn());
    }
}
