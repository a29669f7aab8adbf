/*
 * Checks how pointer input reaches panels, scroll views and tap areas, and how named event
 * bindings call methods on components. The tests build widgets on a canvas, send taps or drags
 * through the host and compare a log of calls with the expected order. The binding tests use
 * Settings as the target, which writes down each call with its argument.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;

namespace Mossden.Tests.Engine.UI;

[Collection("Engine")]
public class PanelEventTests
{
    private static readonly Vector2 Centre = WidgetKit.ScreenCentre;

    [Fact]
    public void APanelReportsDownUpAndTapWithoutTakingTheDragFromTheScrollViewAroundIt()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var sr = WidgetKit.ScrollView(canvas, "List", new Vector2(400, 400), new Vector2(400, 1200), false, true);
        // Without inertia the content stops when the finger lifts, so its final position can be
        // checked exactly.
        sr.inertia = false;
        var row = WidgetKit.Image(sr.content, "Row", Vector2.Zero, new Vector2(400, 400));
        // Anchored to the top centre of the content, the 400 high row has its middle 200 below the
        // top and so covers the first 400 units of the list.
        row.rectTransform.anchorMin = row.rectTransform.anchorMax = new Vector2(0.5f, 1);
        row.rectTransform.anchoredPosition = new Vector2(0, -200);
        var events = row.gameObject.AddComponent<PointerEvents>();
        var log = new List<string>();
        events.onPointerDown.AddListener(e => log.Add("down"));
        events.onPointerUp.AddListener(e => log.Add("up"));
        events.onPointerClick.AddListener(e => log.Add("tap"));
        host.Step();
        host.Tap(Centre);
        Assert.Equal(["down", "up", "tap"], log);
        log.Clear();
        host.Drag(Centre, Centre + new Vector2(0, 150), frames: 5);
        // A drag still gives the row its up event but no tap, even though the scroll view handles
        // the movement.
        Assert.Equal(["down", "up"], log);
        // The finger travels 150 but the content only 120: the first part of a drag does not
        // scroll. At an even 30 per frame that is one of the five frames.
        Assert.Equal(120, sr.content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void APanelWithDragEventsTakesItsDragsWithPointerDeltas()
    {
        using var host = TestHost.Start();
        var panel = WidgetKit.Image(WidgetKit.Canvas(), "Panel", Vector2.Zero, new Vector2(300, 300));
        var drag = panel.gameObject.AddComponent<DragEvents>();
        var log = new List<string>();
        var moved = Vector2.Zero;
        drag.onBeginDrag.AddListener(e => log.Add("begin"));
        drag.onDrag.AddListener(e => moved += e.delta);
        drag.onEndDrag.AddListener(e => log.Add("end " + e.pointerId));
        // The finger id comes back as the event's pointerId, which the end entry records.
        host.Drag(Centre, Centre + new Vector2(100, -40), frames: 4, fingerId: 2);
        Assert.Equal(["begin", "end 2"], log);
        // The deltas add up to the whole path, so here, unlike in the scroll view, no part of the
        // movement is lost at the start.
        Assert.Equal(new Vector2(100, -40), moved);
    }

    [Fact]
    public void AFullScreenTapAreaStretchesOverItsCanvasAndKeepsTapsFromWhatLiesBelow()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var clicks = new List<string>();
        var below = WidgetKit.Image(canvas, "Below", Vector2.Zero, new Vector2(200, 200)).gameObject.AddComponent<Button>();
        below.onClick.AddListener(() => clicks.Add("below"));
        // Made small and off centre on purpose: the tap area must stretch itself to the 720x1280
        // canvas. Being added after the button, it lies above it and gets the tap first.
        var shade = WidgetKit.Rect(canvas, "Shade", new Vector2(50, 50), new Vector2(10, 10)).gameObject.AddComponent<TapArea>();
        shade.onTap.AddListener(() => clicks.Add("shade"));
        host.Step();
        Assert.Equal(new Vector2(720, 1280), shade.rectTransform.rect.size);
        host.Tap(Centre);
        host.Tap(new Vector2(10, 10));
        Assert.Equal(["shade", "shade"], clicks);
        // Once the shade is inactive, the same tap reaches the button.
        shade.gameObject.SetActive(false);
        host.Tap(Centre);
        Assert.Equal(["shade", "shade", "below"], clicks);
    }

    /// <summary>Methods a binding can call.</summary>
    private sealed class Settings : Behaviour
    {
        /// <summary>
        /// Bindings find the methods below by name from a string, so renaming one here breaks its
        /// binding without a compile error.
        /// </summary>
        public readonly List<string> calls = new();
        public void UpdateVolume(string kind) => calls.Add("volume " + kind);
        public void TogglePopup(bool open) => calls.Add("toggle " + open);
        /// <summary>
        /// Logs the object's name, which shows which copy of a template was called.
        /// </summary>
        public void SpawnSlug() => calls.Add("spawn " + name);
        public void Take(GameObject go) => calls.Add("take " + go.name);
        public void Level(float v) => calls.Add("level " + v);
    }

    [Fact]
    public void BindingsCallTheirMethodWithTheFixedArgumentOrTheEventsValue()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var settings = canvas.gameObject.AddComponent<Settings>();
        var button = WidgetKit.Image(canvas, "Close", Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        // Two bindings on one event both run, in the order they were bound, each with its own
        // fixed argument.
        EventBinding.Bind(button, "onClick", settings, "TogglePopup", true);
        EventBinding.Bind(button, "onClick", settings, "Take", canvas.gameObject);
        var bar = WidgetKit.Image(canvas, "Music", new Vector2(0, 300), new Vector2(200, 20)).gameObject.AddComponent<Scrollbar>();
        // The fixed "Music" is passed in place of the bar's value, while the binding below has no
        // argument and so receives the value itself.
        EventBinding.Bind(bar, "onValueChanged", settings, "UpdateVolume", "Music");
        EventBinding.Bind(bar, "onValueChanged", settings, "Level");
        host.Step();
        host.Tap(Centre);
        // Setting the value from code raises the event at once; no frame is stepped before the
        // check.
        bar.value = 0.5f;
        Assert.Equal(["toggle True", "take Canvas", "volume Music", "level 0.5"], settings.calls);
    }

    [Fact]
    public void ABindingInATemplateCallsTheCopysOwnComponent()
    {
        using var host = TestHost.Start(register: () => Resources.RegisterTemplate("Prefabs/Rooms/RowTemplate", () =>
        {
            var row = new GameObject("Row");
            row.AddComponent<RectTransform>();
            row.AddComponent<Image>();
            var button = row.AddComponent<Button>();
            var s = row.AddComponent<Settings>();
            // The binding points at the template's own Settings. Instantiating must redirect it to
            // the Settings of the copy, or clicks on every copy would end up in the template.
            EventBinding.Bind(button, "onClick", s, "SpawnSlug");
            return row;
        }));
        var canvas = WidgetKit.Canvas();
        var a = EngineObject.Instantiate("Prefabs/Rooms/RowTemplate", canvas.transform);
        a.name = "a";
        var b = EngineObject.Instantiate("Prefabs/Rooms/RowTemplate", canvas.transform);
        b.name = "b";
        ((RectTransform)b.transform).anchoredPosition = new Vector2(0, 300);
        host.Step();
        host.Tap(Centre + new Vector2(0, 300));
        Assert.Equal(["spawn b"], b.GetComponent<Settings>().calls);
        Assert.Empty(a.GetComponent<Settings>().calls);
        // Loading the path gives the template itself, whose log must stay empty after a copy is
        // clicked.
        Assert.Empty(Resources.Load<GameObject>("Prefabs/Rooms/RowTemplate").GetComponent<Settings>().calls);
    }

    [Fact]
    public void ABindingToAMissingMethodWarnsInsteadOfThrowing()
    {
        using var host = TestHost.Start();
        var canvas = WidgetKit.Canvas();
        var settings = canvas.gameObject.AddComponent<Settings>();
        var button = WidgetKit.Image(canvas, "B", Vector2.Zero, new Vector2(100, 100)).gameObject.AddComponent<Button>();
        // Neither binding nor clicking may throw. The unknown name has to show up in the logs
        // while the error list stays empty.
        EventBinding.Bind(button, "onClick", settings, "NoSuchThing");
        host.Step();
        host.Tap(Centre);
        Assert.Contains(host.logs, l => l.Contains("NoSuchThing"));
        Assert.Empty(host.errors);
    }
}
