using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;

namespace Mossden.Core;

/// <summary>
/// The one sound player: a music source and an effects source. The effects source plays any number of
/// overlapping one-shots and one assigned clip, looped or once; a new assigned clip replaces the old.
/// </summary>
public class SoundManager : Behaviour
{
    public static SoundManager instance;

    static SoundManager() => GameReset.Register(ResetStatics);

    public AudioSource musicSource;
    public AudioSource sfxSource;

    protected override void Awake()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays a clip once on top of whatever the effects source plays.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        if (clip == null || sfxSource == null) return;
        sfxSource.PlayOneShot(clip);
    }

    /// <summary>Makes the clip the effects source's own and starts it after the delay.</summary>
    public void PlayClip(AudioClip clip, float delay, bool loop)
    {
        if (clip == null || sfxSource == null) return;
        sfxSource.clip = clip;
        sfxSource.loop = loop;
        if (delay > 0f) sfxSource.PlayDelayed(delay);
        else sfxSource.Play();
    }

    public void PlayClip(AudioClip clip, bool loop) => PlayClip(clip, 0f, loop);

    /// <summary>Ends the assigned effect (a running tap, the radio); one-shots play out.</summary>
    public void StopClip()
    {
        if (sfxSource == null) return;
        sfxSource.Stop();
        sfxSource.clip = null;
    }

    /// <summary>Starts music from its beginning; a mute set before is cleared.</summary>
    public void PlayMusic(AudioClip clip, bool loop)
    {
        if (musicSource == null) return;
        musicSource.Stop();
        musicSource.loop = loop;
        musicSource.clip = clip;
        musicSource.mute = false;
        if (clip != null) musicSource.Play();
    }

    public void StopMusic() => musicSource?.Stop();

    /// <summary>Silences the music without stopping it.</summary>
    public void MuteMusic(bool mute)
    {
        if (musicSource != null) musicSource.mute = mute;
    }

    public void SetVolume(float fxVolume, float musicVolume)
    {
        if (musicSource != null) musicSource.volume = musicVolume;
        if (sfxSource != null) sfxSource.volume = fxVolume;
    }

    internal static void ResetStatics() => instance = null;
}
