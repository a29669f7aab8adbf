using Mossden.Engine.Core;

namespace Mossden.Engine.Audio;

/// <summary>
/// Plays a clip: loop, volume, mute, pitch, play now or after a delay, stop, and one-shots that
/// overlap (each its own voice). Playback is timed here in real time, so it behaves the same with
/// or without an audio device.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private struct OneShot { public int voice; public float endsAt; }

    private float vol = 1f, pitchValue = 1f;
    private bool muted;
    private int voice;
    private bool playing, paused;
    private float startedAt, pausedAt, delayUntil = -1f;
    private readonly List<OneShot> oneShots = new();

    public AudioClip clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => vol;
        set { vol = Mathf.Clamp01(value); PushVolume(); }
    }

    public bool mute
    {
        get => muted;
        set { muted = value; PushVolume(); }
    }

    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = value;
            if (voice != 0) AudioSystem.device?.SetPitch(voice, MathF.Max(0.01f, value));
        }
    }

    /// <summary>True from Play until the clip ends (never for a looping clip until stopped), and while a delayed play waits.</summary>
    public bool isPlaying
    {
        get
        {
            Refresh();
            return (playing && !paused) || delayUntil >= 0;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get
        {
            if (!playing || clip == null || clip.length <= 0) return 0f;
            float t = ((paused ? pausedAt : Now) - startedAt) * MathF.Abs(pitchValue);
            return loop ? t % clip.length : MathF.Min(t, clip.length);
        }
    }

    // Unscaled frame time: real time in the window, exact steps headless.
    private static float Now => Time.unscaledTime;
    private float EffectiveVolume => muted ? 0f : vol * AudioListener.volume;

    protected internal override void Start()
    {
        if (playOnAwake && clip != null && !playing) Play();
    }

    public void Play()
    {
        StopVoice();
        delayUntil = -1f;
        if (clip == null) return;
        playing = true;
        paused = false;
        startedAt = Now;
        voice = AudioSystem.device?.Play(clip, EffectiveVolume, MathF.Max(0.01f, pitchValue), loop) ?? 0;
    }

    /// <summary>Plays after <paramref name="delay"/> unscaled seconds (checked each frame).</summary>
    public void PlayDelayed(float delay)
    {
        if (delay <= 0f) { Play(); return; }
        StopVoice();
        playing = false;
        delayUntil = Now + delay;
    }

    /// <summary>Plays a clip once over whatever plays already; several may overlap.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (shot == null || !isActiveAndEnabled) return;
        int v = AudioSystem.device?.Play(shot, EffectiveVolume * Mathf.Clamp01(volumeScale), MathF.Max(0.01f, pitchValue), false) ?? 0;
        oneShots.Add(new OneShot { voice = v, endsAt = Now + shot.length / MathF.Max(0.01f, MathF.Abs(pitchValue)) });
    }

    /// <summary>One-shots still sounding.</summary>
    public int oneShotCount
    {
        get { PruneOneShots(); return oneShots.Count; }
    }

    public void Stop()
    {
        delayUntil = -1f;
        StopVoice();
        foreach (var s in oneShots) if (s.voice != 0) AudioSystem.device?.Stop(s.voice);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (!playing || paused) return;
        paused = true;
        pausedAt = Now;
        if (voice != 0) AudioSystem.device?.Pause(voice, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        startedAt += Now - pausedAt;
        if (voice != 0) AudioSystem.device?.Pause(voice, false);
    }

    protected internal override void Update() => Refresh();

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void Refresh()
    {
        if (delayUntil >= 0 && Now >= delayUntil)
        {
            delayUntil = -1f;
            Play();
        }
        if (playing && !paused && !loop && clip != null)
        {
            float elapsed = (Now - startedAt) * MathF.Abs(pitchValue);
            if (elapsed >= clip.length) StopVoice();
        }
        PruneOneShots();
    }

    private void PruneOneShots()
    {
        float now = Now;
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (oneShots[i].endsAt <= now) oneShots.RemoveAt(i);
    }

    private void StopVoice()
    {
        if (voice != 0) AudioSystem.device?.Stop(voice);
        voice = 0;
        playing = false;
        paused = false;
    }

    private void PushVolume()
    {
        if (voice != 0) AudioSystem.device?.SetVolume(voice, EffectiveVolume);
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        voice = 0;
        playing = paused = false;
        delayUntil = -1f;
    }
}
