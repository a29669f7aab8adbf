/*
 * Checks the age gate that comes with the title screen and lives on across scene changes.
 * ChildGateTop.Show takes a callback and a content id, and the gate ends through the confirm
 * button or the close button, with one answer either way. Answer writes a marker to the same log
 * as the offers events, and Trail filters both out of it, which is how the tests can compare their
 * order. The clock is static and held at 2026, since the verdicts depend on the current year.
 */
using Mossden.Core;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class ChildGateTopTests : IDisposable
{
    private readonly TitleScreen title = new();
    private readonly List<string> calls = new();

    /// <summary>
    /// In 2026 the bounds of 18 and 100 years fall on the birth years 2008 and 1926.
    /// </summary>
    public ChildGateTopTests() => ChildGateTop.clock = () => new DateTime(2026, 12, 29);

    public void Dispose() => title.Dispose();

    private ChildGateTop gate => ChildGateTop.Instance;

    /// <summary>A callback that leaves its answer both in <see cref="calls"/> and, for ordering, in the log.</summary>
    private void Answer(bool passed)
    {
        calls.Add(passed ? "passed" : "failed");
        Log.Info("[GateTest] answered " + passed);
    }

    /// <summary>The offers events and the callback's answers, in the order they happened.</summary>
    private List<string> Trail() => title.game.host.logs
        .Where(l => l.StartsWith("[SendUpsellEvent]") || l.StartsWith("[GateTest]"))
        .Select(l => l.StartsWith("[GateTest]") ? "callback" : l.Split('\'')[1])
        .ToList();

    /// <summary>
    /// Confirms through the real button, so the button's wiring is tested along with the verdict.
    /// </summary>
    private void Enter(string text)
    {
        gate.ageTextField.text = text;
        title.Tap("ChildGateTop/ConfirmButton");
    }

    [Theory]
    [InlineData("2008", true)]   // exactly the minimum age
    [InlineData("2009", false)]  // a year short of it
    [InlineData("1926", true)]   // exactly the maximum age
    [InlineData("1925", false)]  // a year past it
    [InlineData("2031", false)]  // born in the future
    [InlineData("", false)]
    [InlineData("abc", false)]
    [InlineData("-", false)]
    public void A_birth_year_passes_only_between_the_bounds_and_the_callback_answers_once(string entry, bool passes)
    {
        ChildGateTop.Show(Answer, 0);
        Assert.True(gate.isShown);

        Enter(entry);
        Assert.Equal([passes ? "passed" : "failed"], calls);
        Assert.False(gate.isShown);
        // The entry is cleared, so the next person to see the gate doesn't find the last year
        // typed in.
        Assert.Equal("", gate.ageTextField.text);

        // The gate has already ended, so neither call may answer the same callback again.
        gate.Hide();
        gate.CheckAge();
        Assert.Single(calls);
        Assert.Empty(Trail().Where(t => t != "callback"));
    }

    /// <summary>
    /// A verdict on typed text is reported before the callback runs, but an empty entry and the
    /// close button answer first and report afterwards. A lone minus sign isn't empty, so it takes
    /// the ordinary failing path.
    /// </summary>
    [Theory]
    [InlineData(3, "2000", new[] { "AGE_GATE_SHOWN", "AGE_GATE_PASSED", "callback" })]
    [InlineData(3, "2020", new[] { "AGE_GATE_SHOWN", "AGE_GATE_FAILED", "callback" })]
    [InlineData(3, "", new[] { "AGE_GATE_SHOWN", "callback", "AGE_GATE_FAILED" })]
    [InlineData(3, "-", new[] { "AGE_GATE_SHOWN", "AGE_GATE_FAILED", "callback" })]
    [InlineData(3, null, new[] { "AGE_GATE_SHOWN", "callback", "AGE_GATE_CLOSED" })]
    [InlineData(0, "2000", new[] { "callback" })]
    [InlineData(-1, null, new[] { "callback" })]
    public void Events_go_out_only_for_content_ids_above_zero_in_the_order_of_each_ending(int contentId, string entry, string[] trail)
    {
        ChildGateTop.Show(Answer, contentId);
        // A null entry stands for closing the gate, while an empty string means confirming with
        // nothing typed.
        if (entry == null) title.Tap("ChildGateTop/CloseButton");
        else Enter(entry);

        Assert.Equal(trail, Trail());
        Assert.Single(calls);
        // The id stays readable after the gate has ended, even when it is zero or negative and no
        // event was sent.
        Assert.Equal(contentId, ChildGateTop.currentcontentId);
    }

    [Fact]
    public void A_second_show_replaces_the_waiting_callback_without_answering_it()
    {
        var first = new List<bool>();
        ChildGateTop.Show(first.Add, 0);
        ChildGateTop.Show(Answer, 0);
        Enter("1990");

        // The first callback isn't told that it failed; it simply never hears anything.
        Assert.Empty(first);
        Assert.Equal(["passed"], calls);
    }

    [Fact]
    public void While_shown_the_gate_takes_every_tap_and_it_stays_across_scene_loads()
    {
        ChildGateTop.Show(Answer, 0);
        // The tap lands on the gate that covers the button, so no scene change starts and no sound
        // plays.
        title.Tap("PlayButton");
        Assert.False(LoadManager.isChanging);
        Assert.Equal(0, title.shots);
        title.Tap("ChildGateTop/CloseButton");
        // Closing the gate counts as a failed check for the caller.
        Assert.Equal(["failed"], calls);

        // The reference is kept so that the gate can be shown to be the same object after the
        // scene change, not a new one.
        var kept = gate;
        title.Tap("PlayButton");
        title.game.StepUntilShown("Floor1");
        Assert.Same(kept, ChildGateTop.Instance);
        ChildGateTop.Show(Answer, 0);
        Assert.True(kept.isShown);
    }

    [Fact]
    public void Without_a_gate_show_is_logged_and_nothing_is_answered_or_reported()
    {
        EngineObject.Destroy(gate.gameObject);
        // The step lets the destruction take effect, so that Show finds no instance.
        title.game.host.Step();

        ChildGateTop.Show(Answer, 3);

        Assert.Contains("[CHILDGATE] Null Instance", title.game.host.logs);
        Assert.Empty(calls);
        Assert.Empty(Trail());
    }
}
