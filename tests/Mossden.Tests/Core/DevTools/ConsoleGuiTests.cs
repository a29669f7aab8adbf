/*
 * Drives the developer console through its immediate-mode windows and checks what is drawn. Open
 * starts a host, loads a scene with the console in it and opens it by key; Texts then looks up
 * drawn text in the current draw list, and Click taps the place where such text was drawn. Because
 * clicks depend on the last drawn frame, a frame must be stepped after each change before the next
 * lookup.
 */
using System.Numerics;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI.Immediate;
using DevConsole = Mossden.Core.DevTools.Console;

namespace Mossden.Tests.Core.DevTools;

[Collection("Engine")]
public class ConsoleGuiTests
{
    private const int width = 1280, height = 720;

    /// <summary>
    /// The console ignores its key during its first second, so the host runs 1.1 seconds before the
    /// press. The density is set before the scene loads, so the console has it from its first
    /// frame.
    /// </summary>
    private static (TestHost host, DevConsole console) Open(float dpi = 96f)
    {
        var host = TestHost.Start(width: width, height: height, register: () =>
            SceneManager.Register("S", 0, _ => new GameObject("Dev").AddComponent<DevConsole>()));
        host.backend.dpi = dpi;
        host.LoadScene("S");
        host.StepSeconds(1.1f);
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        var console = host.FindObjectOfType<DevConsole>();
        Assert.True(console.show);
        return (host, console);
    }

    /// <summary>
    /// Matches the whole text exactly, so "Log" finds the window's title and not the "LOG" button.
    /// </summary>
    private static List<GuiDrawCommand> Texts(string text) =>
        GuiSystem.drawList.commands.Where(c => c.kind == GuiDrawCommand.Kind.Text && c.text == text).ToList();

    /// <summary>Clicks the middle of the drawn text (GUI y runs down, touches up).</summary>
    private static void Click(TestHost host, string text)
    {
        var found = Texts(text);
        Assert.True(found.Count > 0, "'" + text + "' is not drawn: " + string.Join(", ", GuiSystem.drawList.texts));
        // If a text is drawn more than once, the last match is used, as it is the one painted on
        // top.
        var r = found[^1].rect;
        // The y is turned over against the screen height: a rect at y 100 with height 20 has its
        // middle at 110 in GUI terms, which is a touch at 720 - 110 = 610.
        host.Tap(new Vector2(r.x + r.width / 2, height - (r.y + r.height / 2)));
        host.Step();
    }

    [Fact]
    public void OpeningShowsTheControlWindowAndItsButtonsOpenTheLogAndTheFrameRate()
    {
        var (host, console) = Open();
        using var _ = host;
        Assert.Contains("Console", GuiSystem.drawList.texts);
        Assert.DoesNotContain("Log", GuiSystem.drawList.texts);

        Click(host, "LOG");
        Assert.True(console.logging);
        Assert.Contains("Log", GuiSystem.drawList.texts);
        Assert.Contains("Clear", GuiSystem.drawList.texts);

        Click(host, "Fps");
        Assert.True(console.show_fps);
        Assert.Contains("FPS", GuiSystem.drawList.texts);

        // Closed, the frame rate stays on screen by itself.
        host.StepSeconds(1.1f);
        // The key works at most once a second, so without the wait above this press would be
        // ignored and the console would stay open.
        host.PressKey(KeyCode.BackQuote);
        host.Step(2);
        Assert.False(console.show);
        Assert.Contains("FPS", GuiSystem.drawList.texts);
        Assert.DoesNotContain("Console", GuiSystem.drawList.texts);
        Assert.DoesNotContain("Log", GuiSystem.drawList.texts);
        Assert.False(DevConsole.CheatShowing);
    }

    [Fact]
    public void TheLogColoursEntriesByTypeAndItsClearAndCollapseWork()
    {
        var (host, console) = Open();
        using var _ = host;
        Click(host, "LOG");
        // Messages from the start-up are dropped, so the lookups by Single and the counts see only
        // the lines logged here.
        console.Clear();
        Log.Info("plain note");
        Log.Warning("soft warning");
        Log.Error("hard error");
        Log.Info("again");
        Log.Info("again");
        host.Step();

        // True while the log is open with finger scrolling on; other tests here see it false once
        // the console is closed or tapscroll is off.
        Assert.True(DevConsole.CheatShowing);
        var red = Texts("hard error").Single().color;
        var yellow = Texts("soft warning").Single().color;
        var white = Texts("plain note").Single().color;
        Assert.True(red.r > 0.8f && red.g < 0.2f && red.b < 0.2f, red.ToString());
        Assert.True(yellow.r > 0.8f && yellow.g > 0.8f && yellow.b < 0.2f, yellow.ToString());
        Assert.True(white.r > 0.8f && white.g > 0.8f && white.b > 0.8f, white.ToString());
        Assert.Equal(2, Texts("again").Count);

        Click(host, "Collapse");
        Assert.True(console.collapse);
        // Collapse hides the second of two equal neighbours, so the two drawn lines become one.
        Assert.Single(Texts("again"));

        Click(host, "Clear");
        Assert.Empty(console.entries);
        Assert.Empty(Texts("plain note"));
    }

    [Fact]
    public void TheControlWindowCanBeDraggedByItsTopStrip()
    {
        var (host, console) = Open();
        using var _ = host;
        var before = console.buttonRect;
        // The grip is 60 pixels in and 8 down from the window's top left corner, turned over into
        // touch coordinates.
        var grip = new Vector2(before.x + 60, height - (before.y + 8));
        // A touch y that falls by 100 moves down the screen, so the window's GUI y grows by 100.
        host.Drag(grip, grip + new Vector2(200, -100));
        host.Step();
        Assert.Equal(before.x + 200, console.buttonRect.x, 0);
        Assert.Equal(before.y + 100, console.buttonRect.y, 0);
    }

    [Fact]
    public void TheFrameRateWindowShowsTheSampledRate()
    {
        var (host, console) = Open();
        using var _ = host;
        Click(host, "Fps");
        // Lets a full sampling window pass at the host's 60 frames a second, so that a rate is
        // there to show.
        host.StepSeconds(1.2f);
        Assert.Equal(60f, console.fps, 1);
        // The label is looked up by the number as the invariant culture writes it, so a decimal
        // comma on the machine can't hide it. At 60 it is green, being above 30.
        var label = Texts(console.fps.ToString(System.Globalization.CultureInfo.InvariantCulture)).Single();
        Assert.True(label.color.g > 0.8f && label.color.r < 0.2f, label.color.ToString());
    }

    /// <summary>
    /// Checks that the size worked out from the density reaches the drawn buttons; ConsoleTests
    /// covers the rounding itself.
    /// </summary>
    [Theory]
    [InlineData(264f, 32)]
    [InlineData(96f, 12)]
    public void TheConsoleButtonsTakeTheFontSizeOfTheScreensDensity(float dpi, int size)
    {
        var (host, _) = Open(dpi);
        using var __ = host;
        Assert.Equal(size, Texts("LOG").Single().fontSize);
        Assert.Equal(size, Texts("Fps").Single().fontSize);
    }

    [Fact]
    public void AHeldFingerScrollsTheLogByItsHeightOnTheScreen()
    {
        var (host, console) = Open();
        using var _ = host;
        Click(host, "LOG");
        console.Clear();
        for (int i = 0; i < 100; i++) console.HandleLog("line " + i, "", LogType.Info);
        // Each of the 100 entries takes two lines, one for its message and one extra.
        float content = DevConsole.LineHeight(DevConsole.FontSize(96f)) * 2 * 100;

        host.TouchDown(new Vector2(700, height / 4f));
        host.Step();
        // A finger a quarter of the way up the screen scrolls three quarters of the range, which
        // is the content's height less the window's. At the top edge, as below, the scroll is 0.
        Assert.Equal(DevConsole.TapScroll(height / 4f, height, content, console.windowRect.height), console.scrollPos.Y, 1);
        host.TouchMove(new Vector2(700, height));
        host.Step();
        Assert.Equal(0f, console.scrollPos.Y, 1);
        host.TouchUp();
        host.Step();

        console.tapscroll = false;
        // A finger this close to the bottom would scroll nearly to the end if tapscroll were still
        // on.
        host.TouchDown(new Vector2(700, 10));
        host.Step();
        Assert.Equal(0f, console.scrollPos.Y, 1);
        Assert.False(DevConsole.CheatShowing);
    }

    [Fact]
    public void TheConfirmWindowReplacesTheOthersAndOkClosesTheConsole()
    {
        var (host, console) = Open();
        using var _ = host;
        // Logging is switched on as well, to show that the confirm window hides the log and not
        // just the control window.
        console.logging = true;
        console.ShowConfirm = true;
        host.Step();
        Assert.Contains("Confirm", GuiSystem.drawList.texts);
        Assert.DoesNotContain("Console", GuiSystem.drawList.texts);
        Assert.DoesNotContain("Log", GuiSystem.drawList.texts);

        // The other windows are hidden here, so this Collapse belongs to the confirm window.
        Click(host, "Collapse");
        Assert.True(console.collapse);
        Click(host, "Ok");
        Assert.False(console.ShowConfirm);
        Assert.False(console.show);
        Assert.DoesNotContain("Confirm", GuiSystem.drawList.texts);
    }
}
