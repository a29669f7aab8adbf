namespace Mossden.Engine.Audio;

/// <summary>A sound output. Voices are small handles; a stopped or finished voice is simply gone.</summary>
public interface IAudioDevice
{
    /// <summary>Starts a clip; returns a voice handle (0 when it can't play).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);
    void Stop(int voice);
    void Pause(int voice, bool paused);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>Called once a frame: streams music and recycles finished voices.</summary>
    void Update();
    /// <summary>Drops the device resources of a clip.</summary>
    void Release(AudioClip clip);
}
