/*
 * Turns each Play call into a numbered voice, kept in a table where Stop, Pause, SetVolume and
 * SetPitch look it up; an id that has left the table is ignored. Looping clips and music get a
 * stream of their own, which Stop unloads, while other clips borrow a sound from a pool that stays
 * loaded until Release. Update must run regularly, since it refills the streams and drops voices
 * that have ended. TryOpen opens the device before creating the instance, and Dispose stops
 * voices, releases clips and closes the device, in that order.
 */
using Mossden.Engine.Audio;
using Mossden.Engine.Platform;
using Raylib_cs;

namespace Mossden.Engine.Backends;

/// <summary>
/// Sound through raylib's audio device. Short clips are loaded once with a pool of aliases so the
/// same clip can overlap itself; looping clips and music are streamed and fed every frame.
/// </summary>
internal sealed unsafe class RaylibBackendAudio : IAudioDevice, IDisposable
{
    private const int MaxVoicesPerClip = 8;

    private sealed class ClipData
    {
        public Sound baseSound;
        /// <summary>
        /// Stays false for a clip that has only been streamed, so Release knows there is no base
        /// sound to unload.
        /// </summary>
        public bool hasBase;
        public readonly List<Sound> aliases = new();
        public byte[] wav;
    }

    private sealed class Voice
    {
        public bool isMusic, paused;
        public Sound sound;
        public Music music;
        public AudioClip clip;
    }

    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private readonly List<AudioClip> clips = new();
    /// <summary>
    /// Starts at 1 because Play returns 0 when there is nothing to play.
    /// </summary>
    private int nextVoice = 1;

    /// <summary>
    /// Returns null when the device isn't ready or opening it throws, so the caller must handle
    /// having no audio device.
    /// </summary>
    public static RaylibBackendAudio TryOpen()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibBackendAudio();
            Log.Info("[Audio] No audio device; the game plays silently");
        }
        catch (Exception e)
        {
            Log.Info("[Audio] Audio device failed (" + e.Message + "); the game plays silently");
        }
        return null;
    }

    /// <summary>
    /// Creates the clip's data on first use and lists the clip, so Dispose can find everything that
    /// needs releasing.
    /// </summary>
    private ClipData Data(AudioClip clip)
    {
        if (clip.deviceData is ClipData d) return d;
        d = new ClipData();
        clip.deviceData = d;
        clips.Add(clip);
        return d;
    }

    private Sound FreeSound(AudioClip clip)
    {
        var d = Data(clip);
        if (!d.hasBase)
        {
            fixed (float* p = clip.samples)
            {
                // One channel of 32-bit floats, so the array length is the sample count: 22050
                // samples at 44100 Hz last half a second.
                var wave = new Wave { SampleCount = (uint)clip.samples.Length, SampleRate = (uint)clip.frequency, SampleSize = 32, Channels = 1, Data = p };
                d.baseSound = Raylib.LoadSoundFromWave(wave);
            }
            d.hasBase = true;
            d.aliases.Add(d.baseSound);
        }
        foreach (var s in d.aliases)
            if (!Raylib.IsSoundPlaying(s) && !IsPausedVoice(s)) return s;
        if (d.aliases.Count < MaxVoicesPerClip)
        {
            var alias = Raylib.LoadSoundAlias(d.baseSound);
            d.aliases.Add(alias);
            return alias;
        }
        // All busy: restart the oldest.
        var first = d.aliases[0];
        // Moving the reused sound to the back makes the next call with all eight busy take a
        // different one.
        d.aliases.RemoveAt(0);
        d.aliases.Add(first);
        Raylib.StopSound(first);
        return first;
    }

    /// <summary>
    /// A paused sound doesn't count as playing, so without this check FreeSound would hand it out
    /// and its voice could not resume. Sound is a struct, so the stream's buffer pointer identifies
    /// it.
    /// </summary>
    private bool IsPausedVoice(Sound s)
    {
        foreach (var v in voices.Values)
            if (!v.isMusic && v.paused && v.sound.Stream.Buffer == s.Stream.Buffer) return true;
        return false;
    }

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (clip == null || clip.samples.Length == 0) return 0;
        var v = new Voice { clip = clip };
        if (loop || clip.isMusic)
        {
            var d = Data(clip);
            // The WAV bytes are kept with the clip, so later plays skip the conversion.
            d.wav ??= clip.ToWav();
            fixed (byte* p = d.wav)
            fixed (byte* ext = ".wav\0"u8)
                v.music = Raylib.LoadMusicStreamFromMemory((sbyte*)ext, p, d.wav.Length);
            v.music.Looping = loop;
            v.isMusic = true;
            Raylib.SetMusicVolume(v.music, volume);
            Raylib.SetMusicPitch(v.music, pitch);
            Raylib.PlayMusicStream(v.music);
        }
        else
        {
            v.sound = FreeSound(clip);
            Raylib.SetSoundVolume(v.sound, volume);
            Raylib.SetSoundPitch(v.sound, pitch);
            Raylib.PlaySound(v.sound);
        }
        int id = nextVoice++;
        voices[id] = v;
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        if (v.isMusic)
        {
            Raylib.StopMusicStream(v.music);
            Raylib.UnloadMusicStream(v.music);
        }
        else Raylib.StopSound(v.sound);
    }

    public void Pause(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.paused = paused;
        if (v.isMusic) { if (paused) Raylib.PauseMusicStream(v.music); else Raylib.ResumeMusicStream(v.music); }
        else { if (paused) Raylib.PauseSound(v.sound); else Raylib.ResumeSound(v.sound); }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.isMusic) Raylib.SetMusicVolume(v.music, volume); else Raylib.SetSoundVolume(v.sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.isMusic) Raylib.SetMusicPitch(v.music, pitch); else Raylib.SetSoundPitch(v.sound, pitch);
    }

    public void Update()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
        {
            // A paused voice reports as not playing and would otherwise be dropped as finished.
            if (v.paused) continue;
            if (v.isMusic)
            {
                Raylib.UpdateMusicStream(v.music);
                if (!Raylib.IsMusicStreamPlaying(v.music)) finished.Add(id);
            }
            else if (!Raylib.IsSoundPlaying(v.sound)) finished.Add(id);
        }
        // Stop removes entries from voices, so ended ids are gathered first and stopped after the
        // loop.
        foreach (var id in finished) Stop(id);
    }

    public void Release(AudioClip clip)
    {
        if (clip.deviceData is not ClipData d) return;
        // Voices go first because they use the sounds unloaded below; ToList copies the ids, as
        // Stop changes the table.
        foreach (var id in voices.Where(kv => kv.Value.clip == clip).Select(kv => kv.Key).ToList()) Stop(id);
        for (int i = 1; i < d.aliases.Count; i++) Raylib.UnloadSoundAlias(d.aliases[i]);
        if (d.hasBase) Raylib.UnloadSound(d.baseSound);
        // With no device data left, playing the clip again loads it afresh.
        clip.deviceData = null;
        clips.Remove(clip);
    }

    public void Dispose()
    {
        foreach (var id in voices.Keys.ToList()) Stop(id);
        foreach (var c in clips.ToList()) Release(c);
        Raylib.CloseAudioDevice();
    }
}
