/*
 * Runs the controller script of the rig test scene through its hat taps, its animation log and its
 * queue builder. Script() loads that scene on a new FloorHost and hands back the live component.
 * The tests then switch off the scene's RigCycler, so that it cannot change the tracks while they
 * set them up and read them.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Rooms;
using Mossden.Scenes;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class MainControllerScriptTests : IDisposable
{
    private readonly FloorHost floor = new();

    public void Dispose() => floor.Dispose();

    private MainControllerScript Script()
    {
        floor.game.host.LoadScene(RigTestScene.Name);
        floor.Step(3);
        return EngineObject.FindObjectOfType<MainControllerScript>();
    }

    [Fact]
    public void Taps_show_the_hats_in_turn_and_the_nineteenth_shows_the_first_again()
    {
        var s = Script();
        s.GetComponent<RigTestScene.RigCycler>().enabled = false;
        s.Bind();
        s.hatIndex = 0;
        var shown = new List<string>();
        // Nineteen taps are one more than the eighteen hats, so shown[17] is the last hat and
        // shown[18] proves the wrap to the first.
        for (int i = 0; i < 19; i++)
        {
            s.Tap();
            shown.Add(s.shownHat);
        }
        Assert.Equal("Equipables01/hat01", shown[0]);
        Assert.Equal("Equipables01/hat18", shown[17]);
        Assert.Equal("Equipables01/hat01", shown[18]);
    }

    [Fact]
    public void A_finished_animation_is_named_before_the_tracks_are_cleared()
    {
        var s = Script();
        s.GetComponent<RigTestScene.RigCycler>().enabled = false;
        var state = s.skeletonAnimation.AnimationState;
        state.ClearTracks();
        // With the track just cleared, the added animation becomes current at once and, not
        // looping, ends by itself within the 120 frames allowed.
        state.AddAnimation(0, "trampolineLoop01", false, 0f);
        floor.game.StepUntil(() => floor.logs.Any(l => l.Contains("State: trampolineLoop01 - index: 0 - loopCount: 1")), 120);
        Assert.Equal("idle01", state.GetCurrent(0)?.Animation?.Name);
        // the idle loop ending queues nothing after it
        floor.game.StepUntil(() => floor.logs.Any(l => l.Contains("State: idle01")), 300);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Middle_animations_of_three_seconds_are_played_three_times()
    {
        var s = Script();
        s.GetComponent<RigTestScene.RigCycler>().enabled = false;
        s.interactable = true;
        s.PlayAnimationQueue("trampolineStart01", ["rockingHorseLoop01", "trampolineLoop01", "hulaHoopLoop01", "consoleLoop01"], "trampolineEnd01", 0);
        var names = new List<string>();
        // Walks the queue through its Next links, counting the start, the end and twelve middle
        // entries: fourteen in all.
        for (var e = s.skeletonAnimation.AnimationState.GetCurrent(0); e != null; e = e.Next) names.Add(e.Animation.Name);
        // 1.2 + 0.6 + 0.5 + 1 is 3.3 s: three rounds fill the ten seconds
        Assert.Equal(2 + 3 * 4, names.Count);
    }
}
