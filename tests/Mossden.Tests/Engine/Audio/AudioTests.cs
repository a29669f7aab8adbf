/*
 * Checks playback timing, the calls that reach an audio device, the clip library and the
 * synthesizer. Sources are timed by the engine's frames, at 60 a second, with or without a device;
 * where the calls matter, a FakeAudioDevice is installed and its list compared. AudioSystem and
 * AudioLibrary hold static state, so the constructor and Dispose both reset them to keep a device
 * or a registered clip from leaking into another test.
 */
using Mossden.Engine.Audio;
using Mossden.Engine.Backends;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Engine.Audio;

[Collection("Engine")]
public class AudioTests : IDisposable
{
    public AudioTests() { AudioSystem.device = null; AudioLibrary.Reset(); }
    public void Dispose() { AudioSystem.device = null; AudioLibrary.Reset(); }

    /// <summary>A clip of exactly <paramref name="seconds"/>.</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    private static AudioSource Source() => new GameObject("speaker").AddComponent<AudioSource>();

    [Fact]
    public void WithoutADeviceSourcesStillTimeTheirClips()
    {
        using var host = TestHost.Start();
        var src = Source();
        src.clip = Clip("chime", 0.5f);
        src.Play();
        // 20 frames are 0.33 s, inside the 0.5 s clip; the 15 after them bring it to 0.58 s, past
        // its end.
        host.Step(20);
        Assert.True(src.isPlaying);
        Assert.InRange(src.time, 0.3f, 0.34f);
        host.Step(15);
        Assert.False(src.isPlaying);

        src.loop = true;
        src.Play();
        host.Step(120);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void DelayedPlayWaitsAndPitchShortensTheClip()
    {
        using var host = TestHost.Start();
        using var dev = FakeAudioDevice.Install();
        var src = Source();
        src.clip = Clip("pop", 1f);
        src.pitch = 2f;
        src.PlayDelayed(0.5f);
        host.Step(20);
        Assert.Empty(dev.calls);
        // A source that is still waiting for its delay already counts as playing, although the
        // device has heard nothing.
        Assert.True(src.isPlaying);
        host.Step(20);
        Assert.Equal(["play pop v1 vol=1 pitch=2"], dev.calls);
        // The clip starts at 0.5 s and ends at 1.0 s; 65 frames in all are 1.08 s.
        host.Step(25); // 0.5 s of real time is the whole clip at double speed
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void OneShotsOfOneClipOverlapOnTheirOwnVoices()
    {
        using var host = TestHost.Start();
        using var dev = FakeAudioDevice.Install();
        var src = Source();
        src.volume = 0.5f;
        var click = Clip("click", 0.25f);
        src.PlayOneShot(click);
        host.Step(5);
        // The one-shot's own volume multiplies the source's: 0.5 * 0.5 = 0.25 in the call list.
        src.PlayOneShot(click, 0.5f);
        src.PlayOneShot(click);
        Assert.Equal(3, src.oneShotCount);
        Assert.Equal(["play click v1 vol=0.5 pitch=1", "play click v2 vol=0.25 pitch=1", "play click v3 vol=0.5 pitch=1"], dev.calls);
        // The first click is now 17 frames or 0.28 s old and over. The two later ones are at 0.2 s
        // and go with the next 10 frames.
        host.Step(12);
        Assert.Equal(2, src.oneShotCount);
        host.Step(10);
        Assert.Equal(0, src.oneShotCount);
    }

    [Fact]
    public void MuteVolumeStopAndDisableReachTheDevice()
    {
        using var host = TestHost.Start();
        using var dev = FakeAudioDevice.Install();
        var src = Source();
        src.clip = Clip("tune", 10f);
        src.loop = true;
        // Muting does not hold the voice back: it starts at volume 0, and unmuting sends the
        // source's real volume to the same voice.
        src.mute = true;
        src.Play();
        src.mute = false;
        src.volume = 0.3f;
        src.PlayOneShot(Clip("pop", 1f));
        // Disabling has to stop the looping voice and the one-shot alike, or a voice would stay in
        // the device's live set.
        src.enabled = false;
        Assert.False(src.isPlaying);
        Assert.Equal(["play tune v1 vol=0 pitch=1 loop", "volume v1 1", "volume v1 0.3", "play pop v2 vol=0.3 pitch=1", "stop v1", "stop v2"], dev.calls);
        Assert.Empty(dev.live);
    }

    [Fact]
    public void GeneratedClipsAreMadeOnceAndFoldersListClipsByName()
    {
        var assets = Path.Combine(Path.GetTempPath(), "mossden-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "Sounds/room"));
        File.WriteAllBytes(Path.Combine(assets, "Sounds/room/bloop.wav"), Synth.Clip("x", Synth.Tone(440, 0.1f)).ToWav());
        // Three bytes that are no valid sound: the folder listing below must leave the file out
        // and not fail.
        File.WriteAllBytes(Path.Combine(assets, "Sounds/room/broken.ogg"), [1, 2, 3]);
        var data = Path.Combine(assets, "data");
        // Started directly, not through TestHost, because the test supplies its own assets folder.
        // The finally block therefore has to shut the engine down, and does so before the folder
        // is deleted.
        EngineLoop.Start(new HeadlessBackend(), new EngineOptions { dataDir = data, assetsDir = assets, logToConsole = false });
        try
        {
            int made = 0;
            AudioLibrary.Register("Sounds/room/pickup", () => { made++; return Synth.Clip("", Synth.Sweep(300, 900, 0.2f)); });
            AudioLibrary.Register("Sounds/room/zip", () => Synth.Clip("zip", Synth.Noise(0.1f)));
            AudioLibrary.Register("Sounds/other/nope", () => Synth.Clip("nope", Synth.Noise(0.1f)));
            // Both ways of loading must return one shared clip, so the factory runs once.
            Assert.Same(Resources.Load<AudioClip>("Sounds/room/pickup"), AudioLibrary.Load("Sounds/room/pickup"));
            Assert.Equal(1, made);
            var all = AudioLibrary.LoadAll("Sounds/room");
            // Names come from the path: the file's clip was made as "x" and pickup's with an empty
            // name. Clips of other folders stay out.
            Assert.Equal(["bloop", "pickup", "zip"], all.Select(c => c.name));
            Assert.Equal(0.1f, all[0].length, 2);
            Assert.Null(AudioLibrary.Load("Sounds/room/missing"));
        }
        finally
        {
            EngineLoop.Shutdown();
            Directory.Delete(assets, true);
        }
    }

    /// <summary>
    /// Equal temperament around A4 = 440 Hz: an octave doubles the pitch and a semitone multiplies
    /// it by 2^(1/12), so Bb4 is 466.16. One decimal is compared.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.0f)]
    [InlineData("Bb4", 466.16f)]
    public void NotesHaveTheirPitch(string note, float hz) => Assert.Equal(hz, Synth.NoteHz(note), 1);

    [Fact]
    public void ATuneLastsItsBeatsAndStaysInRange()
    {
        var s = Synth.Tune("C4 E4 G4:2 -:1 C5", 120);
        // A note without a number lasts one beat and "-" is a rest: 1 + 1 + 2 + 1 + 1 = 6 beats of
        // 0.5 s.
        Assert.Equal((int)(6 * 0.5f * Synth.Rate), s.Length); // six beats at 120 a minute
        Assert.All(s, v => Assert.InRange(v, -1f, 1f));
        // Silence would pass the length and range checks, so some sample must be clearly audible.
        Assert.Contains(s, v => MathF.Abs(v) > 0.1f);
    }
}
