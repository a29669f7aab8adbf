/*
 * Checks the video player's course from loading through ready and playing to its end, along with
 * pausing and stopping. The player has no real video here: a clip without a usable description
 * becomes a placeholder of default size and length. Load takes effect on the next step, so each
 * test steps once before it plays, and StepSeconds then moves the playback time.
 */
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Platform;

[Collection("Engine")]
public class VideoPlayerTests
{
    /// <summary>
    /// The cases are no file at all, text that isn't JSON, and JSON with a width of zero.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("{\"width\":0,\"height\":10,\"seconds\":1}")]
    public void AClipWithoutAUsableDescriptionPlaysAsTheDefaultPlaceholder(string fileText)
    {
        using var host = TestHost.Start();
        var path = Path.Combine(host.dataDir, "intro.mp4");
        if (fileText != null) File.WriteAllText(path, fileText);
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        int readies = 0, ends = 0;
        player.ready += _ => readies++;
        player.ended += _ => ends++;

        player.Load(path);
        player.Play(); // not ready yet: ignored
        Assert.Equal(VideoPlayerState.Loading, player.state);
        Assert.Equal((0, 0), (player.width, player.height));
        host.Step();
        Assert.Equal(1, readies);
        Assert.Equal("intro", player.clipName);
        Assert.Equal((VideoPlayer.defaultWidth, VideoPlayer.defaultHeight), (player.width, player.height));
        Assert.Contains(host.logs, l => l.StartsWith("[VideoPlayer] intro ready") && l.Contains("placeholder"));

        Assert.True(player.panelVisible);
        Assert.Equal("intro", player.panelTitle);
        player.Play();
        // Stops half a second short of the end; the 0.6 seconds that follow pass it by a tenth.
        host.StepSeconds(VideoPlayer.defaultSeconds - 0.5f);
        Assert.True(player.panelVisible);
        host.StepSeconds(0.6f);
        Assert.False(player.panelVisible);
        Assert.Equal(1, ends);
        Assert.Equal(VideoPlayerState.Stopped, player.state);
        Assert.False(player.stopFlag);
    }

    [Fact]
    public void PauseHoldsThePositionAndPlayGoesOn()
    {
        using var host = TestHost.Start();
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        player.Load("clip");
        // The clip becomes ready in this step; a Play before it would be ignored.
        host.Step();
        player.Play();
        host.StepSeconds(1f);
        player.Pause();
        var at = player.seekPosition;
        host.StepSeconds(1f);
        Assert.Equal(at, player.seekPosition);
        player.Play();
        host.Step();
        // Playing on continues from the held position and doesn't start over.
        Assert.True(player.seekPosition > at);
        player.Stop();
        Assert.False(player.panelVisible);
    }
}
