/*
 * Stands in for a sound device by turning each playback call into a line of text that tests
 * compare in order. Install makes it the static AudioSystem.device, and Dispose takes it out
 * again.
 */
using Mossden.Engine.Audio;

namespace Mossden.Tests.Engine.Audio;

/// <summary>An audio device that writes down its calls.</summary>
public sealed class FakeAudioDevice : IAudioDevice, IDisposable
{
    public readonly List<string> calls = new();
    public readonly HashSet<int> live = new();
    /// <summary>
    /// Numbers count up from 1 and are not reused, so tests can name voices v1, v2 in the order of
    /// their Play calls.
    /// </summary>
    private int next = 1;

    public static FakeAudioDevice Install()
    {
        var d = new FakeAudioDevice();
        AudioSystem.device = d;
        return d;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        int v = next++;
        live.Add(v);
        // At most two decimals are written, which hides float noise: 0.3f reads as 0.3.
        calls.Add($"play {clip.name} v{v} vol={volume:0.##} pitch={pitch:0.##}{(loop ? " loop" : "")}");
        return v;
    }

    public void Stop(int voice) { live.Remove(voice); calls.Add($"stop v{voice}"); }
    public void Pause(int voice, bool paused) => calls.Add($"{(paused ? "pause" : "resume")} v{voice}");
    public void SetVolume(int voice, float volume) => calls.Add($"volume v{voice} {volume:0.##}");
    public void SetPitch(int voice, float pitch) => calls.Add($"pitch v{voice} {pitch:0.##}");
    public void Update() { }
    public void Release(AudioClip clip) => calls.Add("release " + clip.name);

    public void Dispose()
    {
        // Leaves a device installed later in its place.
        if (AudioSystem.device == this) AudioSystem.device = null;
    }
}
