/*
 * Checks the immediate-mode GUI through small behaviours whose OnGUI draws windows, scroll areas
 * and rows. A test adds such a behaviour to a host, runs a frame, feeds touches or wheel input,
 * and then reads the state kept by the behaviour or the commands in GuiSystem.drawList. That state
 * lives in the handlers: rectangles, toggles and scroll positions are passed in on each call and
 * the returned value is stored for the next. GUI coordinates have y downwards, so the Screen
 * helper turns them into the screen points that input uses.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.Engine.UI.Immediate;

namespace Mossden.Tests.Engine.UI.Immediate;

[Collection("Engine")]
public class GuiTests
{
    /// <summary>A developer window with a button, a toggle and a drag strip along its top.</summary>
    private sealed class Tool : Behaviour, IGuiHandler
    {
        public Rect rect = new(100, 100, 200, 150);
        public int clicks;
        public bool ticked;

        /// <summary>
        /// The returned rectangle must be stored back: it carries the drag, and without the
        /// assignment the window would return to its old place.
        /// </summary>
        public void OnGUI()
        {
            rect = Mossden.Engine.UI.Immediate.Gui.Window(7, rect, Draw, "Tool");
        }

        /// <summary>
        /// Positions in here are relative to the window, not to the screen. Toggle returns the new
        /// state, which has to be fed back on the next call.
        /// </summary>
        private void Draw(int id)
        {
            if (GuiLayout.Button("Press")) clicks++;
            ticked = GuiLayout.Toggle(ticked, "Tick", GuiLayout.ExpandWidth(false));
            // 10000 is wider than the window, so the strip covers its full width; only the top 20
            // pixels drag.
            Mossden.Engine.UI.Immediate.Gui.DragWindow(new Rect(0, 0, 10000, 20));
        }
    }

    /// <summary>Screen point (y up) of a GUI point (y down) on the 720x1280 test screen.</summary>
    private static Vector2 Screen(float x, float guiY) => new(x, 1280 - guiY);

    private static (TestHost host, Tool tool) Start()
    {
        var host = TestHost.Start();
        var tool = new GameObject("Tool").AddComponent<Tool>();
        // One frame draws the window, so that it is already there when the first touch comes. The
        // caller must dispose the host.
        host.Step();
        return (host, tool);
    }

    [Fact]
    public void AButtonInAWindowReportsOneClickForAPressReleasedOnIt()
    {
        var (host, tool) = Start();
        using var _ = host;
        // The window's padding puts the first control just under the title strip.
        var press = Screen(200, 100 + 24 + 12);
        host.TouchDown(press);
        host.Step();
        // The press alone is not a click; it counts on release.
        Assert.Equal(0, tool.clicks);
        host.TouchUp();
        host.Step();
        Assert.Equal(1, tool.clicks);
        // Further frames without input must not report the same click again.
        host.Step(5);
        Assert.Equal(1, tool.clicks);
    }

    [Fact]
    public void APressThatSlidesOffTheButtonBeforeReleaseIsNoClick()
    {
        var (host, tool) = Start();
        using var _ = host;
        // The pointer ends at y 300, below the window's lower edge at 250. Drag runs its own
        // frames, so the result can be read without a step.
        host.Drag(Screen(200, 136), Screen(200, 300), frames: 4);
        Assert.Equal(0, tool.clicks);
    }

    [Fact]
    public void ATickBoxFlipsOnEachTap()
    {
        var (host, tool) = Start();
        using var _ = host;
        // Below the button: the toggle row, its box at the left.
        var tick = Screen(115, 100 + 24 + 4 + 26 + 8 + 10);
        // Tap runs both press and release by itself. The second tap needs the stored state of the
        // first to flip it back.
        host.Tap(tick);
        Assert.True(tool.ticked);
        host.Tap(tick);
        Assert.False(tool.ticked);
        Assert.Equal(0, tool.clicks);
    }

    [Fact]
    public void DraggingTheTitleStripMovesTheReturnedRectangleWithThePointer()
    {
        var (host, tool) = Start();
        using var _ = host;
        host.Drag(Screen(150, 110), Screen(250, 160), frames: 5);
        host.Step();
        // The pointer moved by 100 and 50, and the corner moved from (100, 100) by the same
        // amount; the size is unchanged.
        Assert.Equal(new Rect(200, 150, 200, 150), tool.rect);
        // The body below the strip does not drag.
        host.Drag(Screen(210, 280), Screen(400, 400), frames: 5);
        host.Step();
        // The window now starts at y 150, so the press at 280 was 130 below its top, far outside
        // the strip.
        Assert.Equal(new Rect(200, 150, 200, 150), tool.rect);
    }

    [Fact]
    public void TheWindowTakesThePointerBeforeTheUiBeneathIt()
    {
        var (host, tool) = Start();
        using var _ = host;
        var canvas = WidgetKit.Canvas();
        var clicks = new List<string>();
        // A full-screen button under the window.
        var under = WidgetKit.Image(canvas, "Under", Vector2.Zero, new Vector2(720, 1280)).gameObject.AddComponent<Button>();
        under.onClick.AddListener(() => clicks.Add("under"));
        host.Step();
        host.Tap(Screen(200, 136));
        Assert.Equal(1, tool.clicks);
        Assert.Empty(clicks);
        // The query takes a screen point with y upwards, like the touch calls.
        Assert.True(Mossden.Engine.UI.Immediate.Gui.IsPointerOverGui(Screen(150, 150)));
        // This point is outside the window, which ends at (300, 250), so the tap goes to the
        // button.
        host.Tap(Screen(600, 1000));
        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void TheWheelOverAWindowLeavesTheScrollViewBeneathAlone()
    {
        var (host, tool) = Start();
        using var _ = host;
        var canvas = WidgetKit.Canvas();
        var list = WidgetKit.ScrollView(canvas, "List", new Vector2(720, 1280), new Vector2(720, 4000), false, true);
        list.movementType = ScrollRect.MovementType.Clamped;
        host.Step();
        // The wheel acts where the pointer hovers, so the position is queued ahead of the scroll
        // and both arrive with the next step.
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Screen(200, 200)));
        host.backend.Scroll(new Vector2(0, -3));
        host.Step();
        Assert.Equal(0, list.content.anchoredPosition.Y);
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Screen(600, 900)));
        host.backend.Scroll(new Vector2(0, -3));
        host.Step();
        // The same wheel movement away from the window does scroll the list, which shows that the
        // window was what held it back before.
        Assert.True(list.content.anchoredPosition.Y > 0);
    }

    /// <summary>Two overlapping windows: the one pressed last is on top and takes the press.</summary>
    private sealed class TwoWindows : Behaviour, IGuiHandler
    {
        public readonly List<string> pressed = new();

        public void OnGUI()
        {
            // Each button fills its window, so a press that the window gets anywhere is logged
            // under its letter. The rectangles are given anew on each call and the results
            // dropped, so the windows stay in place.
            Mossden.Engine.UI.Immediate.Gui.Window(1, new Rect(50, 50, 200, 200), _ =>
            {
                if (Mossden.Engine.UI.Immediate.Gui.Button(new Rect(0, 0, 200, 200), "A")) pressed.Add("A");
            }, "A");
            Mossden.Engine.UI.Immediate.Gui.Window(2, new Rect(150, 150, 200, 200), _ =>
            {
                if (Mossden.Engine.UI.Immediate.Gui.Button(new Rect(0, 0, 200, 200), "B")) pressed.Add("B");
            }, "B");
        }
    }

    [Fact]
    public void OverlappingWindowsGiveThePressToTheTopOneAndAPressRaisesAWindow()
    {
        using var host = TestHost.Start();
        var w = new GameObject("W").AddComponent<TwoWindows>();
        host.Step();
        // A covers 50 to 250 and B 150 to 350 on both axes, so (200, 200) lies in both.
        var overlap = Screen(200, 200);
        host.Tap(overlap);
        Assert.Equal(["B"], w.pressed);
        host.Tap(Screen(60, 60)); // only A is here; A comes to the front
        host.Tap(overlap);
        // B, drawn later, is on top at first. The press on A alone is logged and also raises it,
        // so the same overlap point then goes to A.
        Assert.Equal(["B", "A", "A"], w.pressed);
    }

    /// <summary>A scroll area listing more lines than fit.</summary>
    private sealed class LongList : Behaviour, IGuiHandler
    {
        public Vector2 scroll;
        public int lines = 40;

        public void OnGUI()
        {
            GuiLayout.BeginArea(new Rect(0, 0, 300, 200));
            // The scroll view returns the position after wheel input and clamping; storing it is
            // what makes the scrolling last.
            scroll = GuiLayout.BeginScrollView(scroll);
            for (int i = 0; i < lines; i++) GuiLayout.Label("line " + i);
            GuiLayout.EndScrollView();
            GuiLayout.EndArea();
        }
    }

    [Fact]
    public void TheWheelScrollsAScrollAreaWithinItsContent()
    {
        using var host = TestHost.Start();
        var list = new GameObject("List").AddComponent<LongList>();
        host.Step();
        host.TouchMove(Vector2.Zero); // no finger: the wheel goes by the hover position
        host.backend.Schedule(0, () => Mossden.Engine.Inputs.Input.FeedMousePosition(Screen(100, 100)));
        host.backend.Scroll(new Vector2(0, -3));
        host.Step();
        // Three wheel units move 90 pixels, so one unit is 30, the height of one line with its
        // margin.
        Assert.Equal(90, list.scroll.Y, 3);
        // 100 turns with delays from 0 to 99 ask for 9000 pixels in all, while 40 lines of 30 are
        // only 1200 high. The 101 steps let them all arrive.
        for (int i = 0; i < 100; i++) host.backend.Scroll(new Vector2(0, -3), i);
        host.Step(101);
        float bottom = list.scroll.Y;
        Assert.True(bottom > 400, "forty lines are far taller than the area");
        host.backend.Scroll(new Vector2(0, -3));
        host.Step();
        // At the end of the content a further turn changes nothing.
        Assert.Equal(bottom, list.scroll.Y);
        // A turn far beyond the top must stop at 0 and not go negative.
        host.backend.Scroll(new Vector2(0, 1000));
        host.Step();
        Assert.Equal(0, list.scroll.Y);
    }

    [Fact]
    public void OnlyTheLinesInSightOfALongScrollAreaAreDrawn()
    {
        using var host = TestHost.Start();
        var list = new GameObject("List").AddComponent<LongList>();
        list.lines = 2000;
        host.Step();
        // Taken as a list because the draw list is filled again by the next frame.
        var drawn = GuiSystem.drawList.texts.ToList();
        Assert.Equal("line 0", drawn[0]);
        // 200 pixels hold between six and seven lines of 30; the range leaves room for lines cut
        // at the edges and a few spare ones.
        Assert.InRange(drawn.Count, 5, 12);
        list.scroll = new Vector2(0, 30 * 1000); // each line takes 26 pixels and a 4-pixel margin
        host.Step();
        Assert.Contains("line 1000", GuiSystem.drawList.texts);
        Assert.DoesNotContain("line 0", GuiSystem.drawList.texts);
    }

    /// <summary>A row: a label that stretches, then a fixed-width button, then one that keeps its own width.</summary>
    private sealed class Row : Behaviour, IGuiHandler
    {
        public Rect label, wide, narrow;

        public void OnGUI()
        {
            GuiLayout.BeginArea(new Rect(0, 0, 400, 100));
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("Name");
            GuiLayout.Button("Fixed", GuiLayout.Width(120));
            GuiLayout.Button("Own", GuiLayout.ExpandWidth(false));
            GuiLayout.EndHorizontal();
            GuiLayout.EndArea();
        }
    }

    [Fact]
    public void AHorizontalGroupGivesSpareRoomOnlyToStretchingControls()
    {
        using var host = TestHost.Start();
        new GameObject("Row").AddComponent<Row>();
        host.Step();
        // Fills come in the order of the calls, so the fixed button is first and the other second.
        var fills = GuiSystem.drawList.commands.Where(c => c.kind == GuiDrawCommand.Kind.Fill).Select(c => c.rect).ToList();
        Assert.Equal(2, fills.Count); // the two buttons have backgrounds; the label has none
        var fixedButton = fills[0];
        var own = fills[1];
        Assert.Equal(120, fixedButton.width, 3);
        var style = Mossden.Engine.UI.Immediate.Gui.skin.button;
        // Without stretching, the button is as wide as its style measures its text.
        Assert.Equal(style.CalcSize(new GuiContent("Own")).X, own.width, 3);
        Assert.Equal(400 - style.margin.right, own.xMax, 3); // the label took the rest
        // The button starts this far right only because the short label before it was stretched.
        Assert.True(fixedButton.x > 150);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void WordWrapMakesALongLabelTallerAtTheSameWidth(bool wrap, int minLines)
    {
        using var host = TestHost.Start();
        var style = new GuiStyle(Mossden.Engine.UI.Immediate.Gui.skin.label) { wordWrap = wrap, fontSize = 16 };
        var content = new GuiContent("a long message that cannot fit on one narrow line of the log");
        float h = style.CalcHeight(content, 120);
        // The half pixel allows for rounding. With wrapping on, 120 pixels must break the text
        // into at least three lines.
        Assert.True(h >= minLines * style.lineHeight + style.padding.vertical - 0.5f);
        // Without wrapping the width has no effect: the height is one line with padding, rounded
        // up.
        if (!wrap) Assert.Equal(MathF.Ceiling(style.lineHeight + style.padding.vertical), h);
    }

    /// <summary>Two labels: a warning in a big yellow style under a red content colour, then a plain one.</summary>
    private sealed class Tinted : Behaviour, IGuiHandler
    {
        /// <summary>
        /// The initializer reads the skin while the component is being constructed, so the
        /// component is added after the host has started.
        /// </summary>
        public readonly GuiStyle big = new(Mossden.Engine.UI.Immediate.Gui.skin.label) { fontSize = 22 };

        public void OnGUI()
        {
            big.normal.textColor = Color.yellow;
            // Drawn before the tint is set, so this label must keep its plain yellow.
            Mossden.Engine.UI.Immediate.Gui.Label(new Rect(0, 0, 300, 40), "Warn", big);
            Mossden.Engine.UI.Immediate.Gui.contentColor = Color.red; // left set: the next frame starts white again
            Mossden.Engine.UI.Immediate.Gui.Label(new Rect(0, 40, 300, 40), "Tinted");
        }
    }

    [Fact]
    public void StylesSetTheTextSizeAndColourAndTheContentColourTintsIt()
    {
        using var host = TestHost.Start();
        new GameObject("Tinted").AddComponent<Tinted>();
        // The second frame matters: a tint carried over from the first would colour "Warn" as
        // well.
        host.Step(2);
        // Single throws unless exactly one text command matches, so a label drawn twice would fail
        // the test too.
        GuiDrawCommand Text(string t) => GuiSystem.drawList.commands.Single(c => c.kind == GuiDrawCommand.Kind.Text && c.text == t);
        var warn = Text("Warn");
        Assert.Equal(22, warn.fontSize);
        Assert.Equal(Color.yellow, warn.color);
        var tinted = Text("Tinted");
        Assert.Equal(Mossden.Engine.UI.Immediate.Gui.skin.label.effectiveFontSize, tinted.fontSize);
        // The tint multiplies the style's colour, channel by channel, and does not replace it.
        Assert.Equal(Mossden.Engine.UI.Immediate.Gui.skin.label.normal.textColor * Color.red, tinted.color);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndTheOthersStillDraw()
    {
        using var host = TestHost.Start();
        // Added before the working tool, and failing in both frames, so the tool has to draw and
        // take input in spite of it.
        new GameObject("Bad").AddComponent<Faulty>();
        var tool = new GameObject("Tool").AddComponent<Tool>();
        host.Step(2);
        Assert.NotEmpty(host.errors);
        host.Tap(Screen(200, 136));
        Assert.Equal(1, tool.clicks);
    }

    /// <summary>
    /// Throws with its vertical group still open, so the layout has to recover from an unclosed
    /// group as well as from the exception.
    /// </summary>
    private sealed class Faulty : Behaviour, IGuiHandler
    {
        public void OnGUI()
        {
            GuiLayout.BeginVertical();
            throw new InvalidOperationException("broken tool");
        }
    }
}
