using System.Numerics;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.Offers;

/// <summary>
/// The rewarded video of the desktop: a short of our own, full screen, in which a slug chases a
/// hopping coin over the hills. It runs for <see cref="length"/> seconds; a skip button appears after
/// a moment. It tells the video network whether it was watched to the end or skipped.
/// </summary>
public class RewardedVideoPanel : Behaviour
{
    public float length = 8f;
    public float skipAfter = 2f;
    public GameObject screen;
    public RectTransform slug;
    public RectTransform coin;
    public RectTransform sun;
    public RectTransform titleCard;
    public Text countdown;
    public GameObject skipButton;
    public AudioClip tune;

    public float time;
    public VideoAd playing;

    protected override void Awake() => VideoAdNetwork.panel = this;

    protected override void OnDestroy()
    {
        if (VideoAdNetwork.panel == this) VideoAdNetwork.panel = null;
    }

    public bool isPlaying => playing != null;

    public void Play(VideoAd ad)
    {
        playing = ad;
        time = 0f;
        if (screen.IsAlive()) screen.SetActive(true);
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlayClip(tune, false);
        Pose();
    }

    /// <summary>The skip button.</summary>
    public void Skip() => End(false);

    protected override void Update()
    {
        if (playing == null) return;
        time += Time.unscaledDeltaTime;
        if (time >= length)
        {
            End(true);
            return;
        }
        Pose();
    }

    private void End(bool watched)
    {
        var ad = playing;
        if (ad == null) return;
        playing = null;
        if (screen.IsAlive()) screen.SetActive(false);
        if (SoundManager.instance.IsAlive()) SoundManager.instance.StopClip();
        VideoAdNetwork.Finish(ad, watched);
    }

    /// <summary>Places everything for the current moment of the short.</summary>
    private void Pose()
    {
        float k = Math.Clamp(time / length, 0f, 1f);
        if (countdown.IsAlive()) countdown.text = "Video ends in " + Math.Max(1, (int)MathF.Ceiling(length - time));
        if (skipButton.IsAlive()) skipButton.SetActive(time >= skipAfter);
        float chase = MathF.Min(1f, k / 0.8f);
        if (slug.IsAlive())
        {
            float x = -760f + chase * 1060f;
            float bob = MathF.Abs(MathF.Sin(time * 6f)) * 26f;
            slug.anchoredPosition = new Vector2(x, -170f + bob);
            slug.localScale = new Vector3(1f + 0.06f * MathF.Sin(time * 12f), 1f - 0.06f * MathF.Sin(time * 12f), 1f);
        }
        if (coin.IsAlive())
        {
            float x = -520f + chase * 1160f;
            float hop = MathF.Abs(MathF.Sin(time * 4.5f)) * 150f;
            coin.anchoredPosition = new Vector2(x, -150f + hop);
            coin.localScale = new Vector3(MathF.Cos(time * 7f), 1f, 1f);
        }
        if (sun.IsAlive()) sun.localEulerAngles = new Vector3(0, 0, 12f * MathF.Sin(time * 2f));
        if (titleCard.IsAlive())
        {
            bool show = k > 0.8f;
            titleCard.gameObject.SetActive(show);
            if (show)
            {
                float s = MathF.Min(1f, (k - 0.8f) / 0.06f);
                titleCard.localScale = new Vector3(s, s, 1f);
            }
        }
    }
}
