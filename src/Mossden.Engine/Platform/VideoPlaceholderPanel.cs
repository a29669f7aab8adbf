/*
 * Builds a canvas of interface objects once, hidden, and then redraws it from a video player's
 * state whenever the player passes itself to Show. The player calls Show on each display change
 * and on each frame while playing, so nothing here keeps time or holds playback state. Destroy
 * ends the panel's use; after the root is gone, Show does nothing and the panel reads as not
 * visible.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Engine.Platform;

/// <summary>The stand-in's picture: a full-screen dark panel with the clip's name, its time and a progress bar.</summary>
internal sealed class VideoPlaceholderPanel
{
    public const int sortingOrder = 30000;

    private readonly GameObject root;
    private readonly Text title, time;
    private readonly RectTransform bar;

    public VideoPlaceholderPanel(string name)
    {
        root = new GameObject(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        var back = Child("Backdrop", Vector2.Zero, Vector2.One).AddComponent<Image>();
        back.color = new Color(0.05f, 0.06f, 0.08f, 1f);

        title = Child("Title", new Vector2(0.05f, 0.5f), new Vector2(0.95f, 0.62f)).AddComponent<Text>();
        title.fontSize = 48;
        title.alignment = TextAnchor.MiddleCenter;
        title.color = Color.white;
        title.raycastTarget = false;

        time = Child("Time", new Vector2(0.05f, 0.42f), new Vector2(0.95f, 0.5f)).AddComponent<Text>();
        time.fontSize = 26;
        time.alignment = TextAnchor.MiddleCenter;
        time.color = new Color(0.75f, 0.78f, 0.82f, 1f);
        time.raycastTarget = false;

        var track = Child("Track", new Vector2(0.2f, 0.36f), new Vector2(0.8f, 0.375f)).AddComponent<Image>();
        track.color = new Color(0.25f, 0.27f, 0.3f, 1f);
        var fill = new GameObject("Fill");
        fill.transform.SetParent(track.transform, false);
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = new Color(0.55f, 0.85f, 0.45f, 1f);
        bar = fillImage.rectTransform;
        // Progress is drawn through the right anchor alone: zero width here, moved by Show as the
        // clip advances.
        Stretch(bar, Vector2.Zero, new Vector2(0f, 1f));
        root.SetActive(false);
    }

    private GameObject Child(string name, Vector2 min, Vector2 max)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        Stretch(go.AddComponent<RectTransform>(), min, max);
        return go;
    }

    private static void Stretch(RectTransform rt, Vector2 min, Vector2 max)
    {
        rt.anchorMin = min;
        rt.anchorMax = max;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
    }

    public bool visible => root.IsAlive() && root.activeSelf;
    /// <summary>
    /// Keeps the last clip's name while the panel is hidden, since Show returns before touching the
    /// texts.
    /// </summary>
    public string titleText => title.IsAlive() ? title.text : "";

    public void Show(VideoPlayer player)
    {
        if (!root.IsAlive()) return;
        // Idle and Stopped fall outside this list, so a clip that ends or is stopped hides the
        // panel.
        bool on = player.state is VideoPlayerState.Loading or VideoPlayerState.Ready or VideoPlayerState.Playing or VideoPlayerState.Paused;
        if (root.activeSelf != on) root.SetActive(on);
        if (!on) return;
        title.text = player.clipName;
        var status = player.state switch
        {
            VideoPlayerState.Loading => "loading",
            VideoPlayerState.Paused => "paused",
            _ => Clock(player.seekPosition) + " / " + Clock(player.length),
        };
        time.text = status;
        // Length is 0 while loading, hence the guard against dividing by it. At 2 s of a 5 s clip
        // this gives 0.4, filling 40% of the track; the clamp keeps a position outside the clip
        // within the track.
        float f = player.length > 0 ? Mathf.Clamp01(player.seekPosition / player.length) : 0f;
        bar.anchorMax = new Vector2(f, 1f);
        bar.sizeDelta = Vector2.Zero;
    }

    /// <summary>
    /// Whole seconds, rounded down, with negatives shown as zero: 65.9 becomes 65, then "1:05".
    /// Minutes run past 59, as there is no hour part.
    /// </summary>
    private static string Clock(float seconds)
    {
        int s = (int)MathF.Floor(Math.Max(0f, seconds));
        return (s / 60).ToString(CultureInfo.InvariantCulture) + ":" + (s % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    public void Destroy()
    {
        if (root.IsAlive()) EngineObject.Destroy(root);
    }
}
