/*
 * Tests the coin count of an EndingPanel built by hand on a small canvas, after the game host has
 * been stepped to the cover scene. The constructor wires the panel's label, audio source and bonus
 * star; Count then sets the tutorial stage, starts a sound and runs CountCoins as a coroutine on
 * the panel. Each test steps the host's clock and reads the label, the star's scale, the sound and
 * whether the coroutine is done. The test runner makes a new instance for each case, so a skip
 * requested on the panel carries over only between counts of the same test.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.UI;
using Mossden.MiniGames;
using Mossden.Tests.Core;

namespace Mossden.Tests.MiniGames;

[Collection("Engine")]
public sealed class EndingPanelTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly EndingPanel panel;
    private readonly Text badgeText;
    private readonly Transform badge;

    public EndingPanelTests()
    {
        game.host.LoadScene(0);
        game.StepUntilShown("CoverScene", 3000);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var board = MiniGameUi.Rect("Board", canvas.transform, Vector2.Zero, new Vector2(400, 300));
        panel = board.gameObject.AddComponent<EndingPanel>();
        panel.coinObject = MiniGameUi.Label("Count", board, "", 40, Vector2.Zero, new Vector2(200, 60)).gameObject;
        panel.audioSource = board.gameObject.AddComponent<AudioSource>();
        var star = MiniGameUi.Rect(EndingPanel.BonusPanelName, board, Vector2.Zero, new Vector2(100, 100));
        badgeText = MiniGameUi.Label("Text", star, "", 30, Vector2.Zero, new Vector2(100, 50));
        badge = star;
        // Zero scale is the star's hidden state: the theory expects this same value when no bonus
        // is due and again once the count is over.
        badge.localScale = new Vector3(0, 0, 1);
        game.host.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Stage 0 puts the count in the tutorial and stage 10 past it. The silent clip is only there
    /// so a test can see that the panel stops the sound and drops the clip.
    /// </summary>
    private Coroutine Count(int total, bool tutorial)
    {
        UserPrefsModel.tutorialStage = tutorial ? 0 : 10;
        panel.audioSource.clip = new AudioClip("ramp", new float[100], 22050);
        panel.audioSource.Play();
        return panel.StartCoroutine(panel.CountCoins(total));
    }

    /// <summary>
    /// In the tutorial 250 is raised by 350 to 600 and the badge reads "+350"; 600 needs no raise,
    /// so the badge stays empty. Outside it 250 stays 250.
    /// </summary>
    [Theory]
    [InlineData(250, true, 600, "+350")]
    [InlineData(599, true, 600, "+1")]
    [InlineData(600, true, 600, "")]
    [InlineData(0, false, 0, "")]
    [InlineData(250, false, 250, "")]
    public void The_count_takes_three_seconds_and_a_tutorial_total_is_raised_to_six_hundred(int total, bool tutorial, int shown, string bonus)
    {
        var task = Count(total, tutorial);
        game.host.StepSeconds(1.5f);
        Assert.False(task.isDone);
        Assert.Equal(bonus != "" ? new Vector3(1, 1, 1) : new Vector3(0, 0, 1), badge.localScale);
        // Max keeps the zero row valid: its label already reads 0 halfway, and 0 is below 1 but
        // not below 0.
        Assert.True(int.Parse(panel.coinText.text) < Math.Max(1, shown));
        // Together 1.5 and 1.55 make 3.05 seconds, just past the end of the count.
        game.host.StepSeconds(1.55f);
        Assert.True(task.isDone);
        Assert.Equal(shown.ToString(), panel.coinText.text);
        Assert.Equal(bonus, badgeText.text);
        Assert.Null(panel.audioSource.clip);
        Assert.False(panel.audioSource.isPlaying);
        Assert.Equal(new Vector3(0, 0, 1), badge.localScale);
    }

    [Fact]
    public void A_skip_outside_the_tutorial_ends_this_count_and_the_next_one_at_once()
    {
        var task = Count(500, false);
        game.host.Step(10);
        panel.Skip();
        game.host.Step();
        Assert.True(task.isDone);
        Assert.Equal("500", panel.coinText.text);
        Assert.Null(panel.audioSource.clip);

        // The skip is still in force, so this count finishes inside StartCoroutine, with no step
        // in between.
        task = Count(1000, false);
        Assert.True(task.isDone);
        Assert.Equal("1000", panel.coinText.text);
    }

    [Fact]
    public void A_skip_before_the_count_shows_the_total_in_the_first_step_but_the_tutorial_ignores_it()
    {
        panel.Skip();
        var task = Count(300, true);
        game.host.Step(60);
        Assert.False(task.isDone);
        // The 60 frames and these 2.1 seconds make about 3.1 seconds, the full length despite the
        // skip.
        game.host.StepSeconds(2.1f);
        Assert.True(task.isDone);
        Assert.Equal("600", panel.coinText.text);

        // The tutorial count did not use up the skip, which now ends this one at once.
        task = Count(300, false);
        Assert.True(task.isDone);
        Assert.Equal("300", panel.coinText.text);
    }

    [Fact]
    public void A_frame_longer_than_the_count_ends_it_after_one_step_with_the_total()
    {
        // At 200 times speed a frame of 1/60 second lasts about 3.33 seconds of game time, longer
        // than the whole count.
        Time.timeScale = 200f;
        game.host.Step();
        Assert.True(Time.deltaTime > 3f);
        var task = Count(77, false);
        game.host.Step();
        Assert.True(task.isDone);
        Assert.Equal("77", panel.coinText.text);
        // The time scale is static and outlives this test, so it goes back to normal.
        Time.timeScale = 1f;
    }
}
