/*
 * Checks the countdown on the chest button: its text, its open and closed pictures, and the event
 * raised when a chest becomes due. The tests set the clock by hand and step the host separately,
 * because the display refreshes on engine time while the remaining time comes from DataClock.
 * Stepping slightly more than a second is therefore enough to see a new text, whatever the clock
 * says. The timer is reached through its static instance, which exists just while a floor is
 * loaded.
 */
using Mossden.Data;
using Mossden.Engine.UI;
using Mossden.Rooms;
using Mossden.Tests.UI;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class ChestTimerControllerTests : IDisposable
{
    private static readonly DateTime Ten = new(2026, 3, 14, 10, 0, 0);
    private DateTime now = Ten;
    private readonly HudFloor floor;

    public ChestTimerControllerTests()
    {
        floor = new HudFloor();
        // Set after the floor is built. The lambda reads the field, so later assignments to now
        // take effect without setting this again.
        DataClock.now = () => now;
    }

    public void Dispose() => floor.Dispose();

    private static ChestTimerController timer => ChestTimerController.instance;
    private static string text => timer.timeText.text;

    /// <summary>A chest opened at ten; the clock then stands at the given time and the display has had its second.</summary>
    private void OpenedAtTenThenAt(TimeSpan later)
    {
        now = Ten;
        UserPrefsModel.UpdateLastChest();
        now = Ten + later;
        ChestTimerController.Restart();
        floor.game.host.StepSeconds(1.05f);
    }

    /// <summary>
    /// Remaining time is cut down to whole minutes: 30 seconds after opening, 3:59:30 is left and
    /// 59 minutes are shown. Less than a full minute counts as due, so 3:59:30 after opening gives
    /// OPEN. Hours do not roll over into days: 6120 minutes are 102 hours, and one second later the
    /// text says 101 and 59.
    /// </summary>
    [Theory]
    [InlineData(240, 30, "3<size=40>h</size> 59<size=40>min</size>")]
    [InlineData(240, 3 * 3600 + 58 * 60 + 30, "0<size=40>h</size> 1<size=40>min</size>")]
    [InlineData(240, 3 * 3600 + 59 * 60 + 30, "OPEN")]
    [InlineData(6120, 1, "101<size=40>h</size> 59<size=40>min</size>")]
    [InlineData(0, 0, "OPEN")]
    public void The_button_counts_hours_and_minutes_down_to_open(int delay, int secondsLater, string shown)
    {
        ChestTimerController.minutesBeforeChest = delay;
        OpenedAtTenThenAt(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(shown, text);
        bool due = shown == "OPEN";
        Assert.Equal(due, ChestTimerController.chestPending);
        Assert.Equal(due, timer.chestReady.activeSelf);
        Assert.Equal(!due, timer.chestClosed.activeSelf);
        // Counting goes on once a second; a due chest waits for the next restart.
        Assert.Equal(!due, timer.IsInvoking(nameof(ChestTimerController.UpdateText)));
    }

    [Fact]
    public void Restarts_in_quick_succession_raise_one_ready_event_per_chest()
    {
        int raised = 0;
        ChestTimerController.onChestReady += () => raised++;
        // Taken before a chest is due, so it is the size without the pulse.
        var rest = timer.transform.localScale;
        ChestTimerController.minutesBeforeChest = 240;
        now = Ten;
        UserPrefsModel.UpdateLastChest();
        // Five hours exceed the delay of 240 minutes, so the chest is due at the first refresh.
        now = Ten.AddHours(5);
        ChestTimerController.Restart();
        floor.Step(10);
        // These restarts come before the first refresh and after one another. They must replace
        // the pending refresh rather than add to it, or the event would be raised several times.
        ChestTimerController.Restart();
        ChestTimerController.Restart();
        floor.game.host.StepSeconds(3f);
        Assert.Equal(1, raised);
        Assert.Equal("OPEN", text);
        Assert.Contains("[ChestTimerController] calling onChestReady()", floor.game.host.logs);

        // A restart while due rewinds the pulse and shows the closed picture at once; the text follows a second later.
        now = Ten.AddHours(5);
        UserPrefsModel.UpdateLastChest();
        ChestTimerController.Restart();
        Assert.Equal(rest, timer.transform.localScale);
        Assert.True(timer.chestClosed.activeSelf);
        Assert.False(timer.chestReady.activeSelf);
        // The old text remains because a restart switches the pictures but leaves the text to the
        // next refresh.
        Assert.Equal("OPEN", text);
        floor.game.host.StepSeconds(1.05f);
        Assert.Equal("4<size=40>h</size> 0<size=40>min</size>", text);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_clock_set_back_counts_a_whole_delay_from_now_and_gives_no_chest()
    {
        ChestTimerController.minutesBeforeChest = 240;
        now = Ten;
        UserPrefsModel.UpdateLastChest();
        // The device clock goes back two days: the stored chest time lies ahead.
        now = Ten.AddDays(-2);
        ChestTimerController.Restart();
        floor.game.host.StepSeconds(1.05f);
        Assert.Equal("4<size=40>h</size> 0<size=40>min</size>", text);
        Assert.False(ChestTimerController.chestPending);
        // The stored time in the future has been replaced by the current clock time. Without that,
        // the wait would be two days longer than the delay.
        Assert.Equal(Ten.AddDays(-2), UserPrefsModel.lastChest);
        var chest = ChestControllerTests.Chest();
        chest.TestChest();
        Assert.False(chest.isShown);

        // From there it counts down as usual and opens once the delay has passed.
        now = Ten.AddDays(-2).AddMinutes(239).AddSeconds(30);
        floor.game.host.StepSeconds(1.05f);
        Assert.Equal("OPEN", text);
        Assert.True(ChestTimerController.chestPending);
    }

    [Fact]
    public void Hide_and_show_move_the_chest_button_and_do_nothing_without_a_floor()
    {
        var button = floor.ui.chestBTN;
        ChestTimerController.Hide();
        Assert.False(button.activeSelf);
        ChestTimerController.Show();
        Assert.True(button.activeSelf);
        // The timer is a child of the button, so switching the button off hides the timer with it.
        Assert.Same(button.transform, timer.transform.parent);

        floor.game.host.LoadScene("HudBoot");
        floor.Step(2);
        Assert.Null(ChestTimerController.instance);
        // There is no instance now, and the three calls pass if none of them throws.
        ChestTimerController.Hide();
        ChestTimerController.Show();
        ChestTimerController.Restart();
    }
}
