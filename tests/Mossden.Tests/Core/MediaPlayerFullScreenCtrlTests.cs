/*
 * Checks the controller that plays a full-screen video and scales the object showing it to the
 * video's shape. Start builds a small scene with the controller and, if wanted, a display and a
 * player; Clip writes the little description file that stands for a video. The tests then call the
 * controller and step the host, reading the results from the player's state, the display's scale
 * and the log.
 */
using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public class MediaPlayerFullScreenCtrlTests
{
    /// <summary>
    /// A player needs a display to sit on, so withPlayer: true with withDisplay: false is not a
    /// usable combination.
    /// </summary>
    private static (TestHost, MediaPlayerFullScreenCtrl) Start(bool withPlayer = true, bool withDisplay = true)
    {
        var host = TestHost.Start(register: () => SceneManager.Register("S", 0, _ =>
        {
            var video = withDisplay ? new GameObject("Video") : null;
            if (withPlayer) video.AddComponent<VideoPlayer>();
            var holder = new GameObject("Ctrl");
            // The holder stays inactive until m_objVideo is set, so the controller finds its
            // display when it wakes.
            holder.SetActive(false);
            holder.AddComponent<MediaPlayerFullScreenCtrl>().m_objVideo = video;
            holder.SetActive(true);
        }));
        host.LoadScene("S");
        host.Step();
        return (host, host.FindObjectOfType<MediaPlayerFullScreenCtrl>());
    }

    /// <summary>A clip description of that size in the data folder.</summary>
    private static string Clip(TestHost host, int w, int h, float seconds = 1f)
    {
        var path = Path.Combine(host.dataDir, "clip" + w + "x" + h + ".video");
        // The invariant culture keeps the decimal point: with a comma, as in "0,5", the text would
        // no longer be valid JSON.
        File.WriteAllText(path, "{\"width\":" + w + ",\"height\":" + h + ",\"seconds\":" + seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        return path;
    }

    [Fact]
    public void BeforeAnyVideoTheRatioIsSixteenByNine()
    {
        var (host, ctrl) = Start();
        using var _ = host;
        Assert.Contains("[MediaPlayerFullScreenCtrl] Video size: 0x0 - ratio 0.5625", host.logs);
        var s = ctrl.m_objVideo.transform.localScale;
        Assert.Equal(35.56f, s.X, 2);
        Assert.Equal(35.56f, s.Y, 2);
        Assert.Equal(1f, s.Z);
    }

    /// <summary>
    /// The ratio is height over width, and the scale on both axes is 20 divided by it: 1080/1920 =
    /// 0.5625 gives 35.556, 1920/1080 = 1.7778 gives 11.25, and a square gives 20.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5625f, 35.556f)]
    [InlineData(1080, 1920, 1.7778f, 11.25f)]
    [InlineData(1000, 1000, 1f, 20f)]
    public void TheDisplayIsScaledByTheVideosAspectRatio(int w, int h, float ratio, float scale)
    {
        var (host, ctrl) = Start();
        using var _ = host;
        ctrl.PlayVideo(Clip(host, w, h));
        host.Step();
        Assert.Equal(w, ctrl.videoPlayer.width);
        // The size is known only once the clip has loaded in the step above, so the display is
        // scaled again by hand here.
        ctrl.Resize();
        Assert.Equal(ratio, MediaPlayerFullScreenCtrl.Ratio(w, h), 3);
        Assert.Equal(scale, ctrl.m_objVideo.transform.localScale.X, 2);
        Assert.Equal(scale, ctrl.m_objVideo.transform.localScale.Y, 2);
        Assert.Contains(host.logs, l => l.StartsWith("[MediaPlayerFullScreenCtrl] Video size: " + w + "x" + h + " - ratio "));
    }

    /// <summary>
    /// One side that is zero or negative is enough for the fallback, which also keeps the scale
    /// from being divided by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1080)]
    [InlineData(1920, 0)]
    [InlineData(-5, 10)]
    public void AnUnknownSideFallsBackToTheDefaultRatio(int w, int h) =>
        Assert.Equal(0.5625f, MediaPlayerFullScreenCtrl.Ratio(w, h));

    [Fact]
    public void RotatingResizesOnceOnTheFirstFrameWithTheNewSize()
    {
        var (host, ctrl) = Start();
        using var _ = host;
        // Every resize writes one "Video size" line, so counting these lines counts the resizes.
        int Resizes() => host.logs.Count(l => l.Contains("Video size"));
        int before = Resizes();
        host.Step(3);
        Assert.Equal(before, Resizes());
        // Both sides change before the next step, so the controller sees one new size and not two.
        host.backend.screenWidth = 1280;
        host.backend.screenHeight = 720;
        host.Step();
        Assert.Equal(before + 1, Resizes());
        Assert.Equal((1280, 720), (ctrl.m_iOrgWidth, ctrl.m_iOrgHeight));
        Assert.Equal(new Rect(0, 0, 1280, 720), ctrl.videoPlayer.displayRect);
        host.Step(5);
        Assert.Equal(before + 1, Resizes());
    }

    [Fact]
    public void AVideoLoadsPlaysForItsLengthAndEnds()
    {
        var (host, ctrl) = Start();
        using var _ = host;
        var path = Clip(host, 640, 360, 0.5f);
        ctrl.PlayVideo(path);
        Assert.True(ctrl.isPlaying);
        Assert.Contains("[MediaPlayerFullScreenCtrl] Loading video " + path, host.logs);
        host.Step();
        Assert.Contains("[MediaPlayerFullScreenCtrl] Video loaded, playing", host.logs);
        Assert.Equal(VideoPlayerState.Playing, ctrl.videoPlayer.state);
        Time.timeScale = 0f; // a paused game doesn't hold the video up
        // The clip lasts 0.5 s: after 0.4 s it must still run, and after 0.6 s in total it must be
        // over.
        host.StepSeconds(0.4f);
        Assert.True(ctrl.isPlaying);
        host.StepSeconds(0.2f);
        Assert.False(ctrl.isPlaying);
        Assert.Contains("[MediaPlayerFullScreenCtrl] Video done playing", host.logs);
    }

    [Fact]
    public void StoppingPausesThenRewindsWithTheStopFlagSet()
    {
        var (host, ctrl) = Start();
        using var _ = host;
        // A clip of 10 s can't end by itself during the two seconds stepped here, so the stop is
        // the controller's doing.
        ctrl.PlayVideo(Clip(host, 640, 360, 10f));
        host.StepSeconds(1f);
        Assert.True(ctrl.videoPlayer.seekPosition > 0f);
        ctrl.StopVideo();
        Assert.False(ctrl.isPlaying);
        Assert.Equal(VideoPlayerState.Stopped, ctrl.videoPlayer.state);
        Assert.True(ctrl.videoPlayer.stopFlag);
        Assert.Equal(0f, ctrl.videoPlayer.seekPosition);
        Assert.Contains("[MediaPlayerFullScreenCtrl] Stopping video", host.logs);
        // A further second shows that the player stays at the start and doesn't run on.
        host.StepSeconds(1f);
        Assert.Equal(0f, ctrl.videoPlayer.seekPosition);
    }

    /// <summary>
    /// Without a player the controller must still follow the screen size and, if there is a
    /// display, scale it by the default ratio. With no display m_objVideo is null, hence the
    /// condition before the scale check.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithoutAPlayerEverythingStillWorksAndSaysSo(bool withDisplay)
    {
        var (host, ctrl) = Start(withPlayer: false, withDisplay: withDisplay);
        using var _ = host;
        Assert.Contains(host.logs, l => l.StartsWith("[MediaPlayerFullScreenCtrl] No video player attached"));
        ctrl.PlayVideo("intro.mp4");
        Assert.False(ctrl.isPlaying);
        Assert.Contains("[MediaPlayerFullScreenCtrl] No video player to play intro.mp4", host.logs);
        ctrl.StopVideo();
        host.backend.screenWidth = 1280;
        host.Step();
        Assert.Equal(1280, ctrl.m_iOrgWidth);
        if (withDisplay) Assert.Equal(35.56f, ctrl.m_objVideo.transform.localScale.X, 2);
        Assert.Empty(host.errors);
    }

    /// <summary>
    /// The set-up is written out because Start wakes the holder itself. The request reaches a
    /// controller that hasn't looked for its player yet; it has to be kept until waking and played
    /// exactly once, without a report that the player is missing.
    /// </summary>
    [Fact]
    public void AVideoAskedForBeforeTheControllerWakesStillPlays()
    {
        using var host = TestHost.Start();
        var video = new GameObject("Video");
        var player = video.AddComponent<VideoPlayer>();
        var holder = new GameObject("Ctrl");
        holder.SetActive(false);
        var ctrl = holder.AddComponent<MediaPlayerFullScreenCtrl>();
        ctrl.m_objVideo = video;
        ctrl.PlayVideo("intro.mp4");
        holder.SetActive(true);
        host.Step(2);
        Assert.True(ctrl.isPlaying);
        Assert.Equal(VideoPlayerState.Playing, player.state);
        Assert.Single(host.logs, l => l == "[MediaPlayerFullScreenCtrl] Video loaded, playing");
        Assert.DoesNotContain(host.logs, l => l.Contains("No video player"));
    }
}
