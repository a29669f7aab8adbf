/*
 * Checks the age gate that belongs to a single scene. Build puts one together by hand on top of
 * the title screen, ChildGate.Show opens it with a callback, and CheckAge and Hide bring it to its
 * answer. The gate reads the year from ChildGateTop.clock, so setting that one static clock fixes
 * the results here too.
 */
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

/// <summary>The scene-level gate: the same bounds, no persistence and no reports.</summary>
[Collection("Engine")]
public sealed class ChildGateTests : IDisposable
{
    private readonly TitleScreen title = new();
    private readonly List<bool> answers = new();

    /// <summary>
    /// With the year held at 2026, a birth year of 2008 makes 18 and passes, while 2009 makes 17
    /// and fails.
    /// </summary>
    public ChildGateTests() => ChildGateTop.clock = () => new DateTime(2026, 12, 29);

    public void Dispose() => title.Dispose();

    private ChildGate Build()
    {
        var go = new GameObject("SceneGate");
        go.AddComponent<RectTransform>();
        var gate = go.AddComponent<ChildGate>();
        // The holder is a child of the gate, so hiding it leaves the gate's own object active.
        var holder = new GameObject("Holder");
        holder.AddComponent<RectTransform>();
        holder.transform.SetParent(go.transform, false);
        var fieldGo = new GameObject("Field");
        fieldGo.AddComponent<RectTransform>();
        fieldGo.transform.SetParent(holder.transform, false);
        gate.ageTextField = fieldGo.AddComponent<InputField>();
        gate.mainHolder = holder;
        gate.nextBTN = Resources.Load<AudioClip>(TitleSounds.GateNext);
        // One frame lets the new components start up before a test calls Show.
        title.game.host.Step();
        return gate;
    }

    [Theory]
    [InlineData("2008", true)]
    [InlineData("2009", false)]
    [InlineData("", false)]
    [InlineData("abc", false)]
    public void It_answers_once_by_the_same_bounds_and_plays_its_clip_when_it_hides(string entry, bool passes)
    {
        var gate = Build();
        ChildGate.Show(answers.Add);
        Assert.True(gate.mainHolder.activeSelf);
        Assert.Contains("[ChildGate] Showing child gate", title.game.host.logs);

        gate.ageTextField.text = entry;
        gate.CheckAge();
        gate.Hide();

        // The whole list is compared, so a second answer, from CheckAge and Hide both calling
        // back, would fail.
        Assert.Equal([passes], answers);
        Assert.False(gate.mainHolder.activeSelf);
        Assert.True(title.shots > 0);
        Assert.DoesNotContain(title.game.host.logs, l => l.StartsWith("[SendUpsellEvent]"));
    }

    [Fact]
    public void Without_an_instance_it_says_so_and_drops_the_callback()
    {
        // Build isn't called here, so no gate exists; the callback is dropped and not kept for a
        // later gate.
        ChildGate.Show(answers.Add);
        Assert.Contains("[ChildGate] Can't show, null instance", title.game.host.logs);
        Assert.Empty(answers);
    }
}
