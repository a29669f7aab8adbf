/*
 * Plays a video by path and fits its display object to the screen. PlayVideo only starts the load;
 * playback begins when the player raises its ready event, and its ended event clears the playing
 * flag. Both handlers are attached by FindPlayer, which runs on waking and again before each play.
 * Separately, Update compares the screen size with the recorded one and calls Resize when they
 * differ.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>Shows a video full screen and keeps its display object scaled to the video's aspect ratio.</summary>
public class MediaPlayerFullScreenCtrl : Behaviour
{
    public const float defaultRatio = 0.5625f;

    public GameObject m_objVideo;
    public bool isPlaying;
    /// <summary>
    /// The screen size at the last Resize, not the video's size.
    /// </summary>
    public int m_iOrgWidth, m_iOrgHeight;
    public VideoPlayer videoPlayer;

    protected override void Awake()
    {
        if (!FindPlayer()) Log.Warning("[MediaPlayerFullScreenCtrl] No video player attached" + (m_objVideo.IsAlive() ? " to " + m_objVideo.name : ""));
    }

    /// <summary>Takes the player on <see cref="m_objVideo"/> and listens to it, once; also serves a call made before waking.</summary>
    private bool FindPlayer()
    {
        if (videoPlayer.IsAlive()) return true;
        videoPlayer = m_objVideo.IsAlive() ? m_objVideo.GetComponent<VideoPlayer>() : null;
        if (videoPlayer == null) return false;
        // Reached only when a player has just been picked up, since a live one returns above; a
        // repeated call therefore doesn't attach the handlers twice.
        videoPlayer.ready += OnVideoReady;
        videoPlayer.ended += OnVideoDone;
        return true;
    }

    protected override void OnDestroy()
    {
        if (videoPlayer == null) return;
        videoPlayer.ready -= OnVideoReady;
        videoPlayer.ended -= OnVideoDone;
    }

    protected override void Start() => Resize();

    protected override void Update()
    {
        if (Screen.width != m_iOrgWidth || Screen.height != m_iOrgHeight) Resize();
    }

    public void PlayVideo(string path)
    {
        Log.Info("[MediaPlayerFullScreenCtrl] Loading video " + path);
        if (!FindPlayer())
        {
            Log.Warning("[MediaPlayerFullScreenCtrl] No video player to play " + path);
            return;
        }
        videoPlayer.Load(path);
        // True from the load request on, so it is already set while the video is still loading.
        isPlaying = true;
    }

    public void StopVideo()
    {
        Log.Info("[MediaPlayerFullScreenCtrl] Stopping video");
        if (videoPlayer.IsAlive())
        {
            if (videoPlayer.isPlaying) videoPlayer.Pause();
            videoPlayer.Stop();
        }
        isPlaying = false;
    }

    public void OnVideoReady(VideoPlayer player)
    {
        Log.Info("[MediaPlayerFullScreenCtrl] Video loaded, playing");
        player.Play();
    }

    public void OnVideoDone(VideoPlayer player)
    {
        Log.Info("[MediaPlayerFullScreenCtrl] Video done playing");
        isPlaying = false;
    }

    /// <summary>The display's height over width, or the 16:9 default while the size is unknown.</summary>
    public static float Ratio(int width, int height) => width > 0 && height > 0 ? (float)height / width : defaultRatio;

    public void Resize()
    {
        // Recorded first, so Update sees no difference on the next frame and resizes once per
        // change.
        m_iOrgWidth = Screen.width;
        m_iOrgHeight = Screen.height;
        bool hasPlayer = videoPlayer.IsAlive();
        int w = hasPlayer ? videoPlayer.width : 0, h = hasPlayer ? videoPlayer.height : 0;
        // Without a live player both sizes are 0 and the default ratio applies, which also keeps
        // the division below away from zero.
        float r = Ratio(w, h);
        Log.Info("[MediaPlayerFullScreenCtrl] Video size: " + w + "x" + h + " - ratio " + r.ToString(CultureInfo.InvariantCulture));
        // A 1920x1080 video has ratio 0.5625 and gets a scale of about 35.56 on both X and Y; a
        // 640x480 one has 0.75 and gets about 26.67.
        if (m_objVideo.IsAlive()) m_objVideo.transform.localScale = new Vector3(20f / r, 20f / r, 1f);
        if (hasPlayer) videoPlayer.ResizeToScreen();
    }
}
