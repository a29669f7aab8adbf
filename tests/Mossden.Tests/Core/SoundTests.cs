/*
 * Checks the sound service and the clip library. The service has one source for effects and one
 * for music: a looping effect occupies the effect source, while one-shots are laid over it and
 * counted separately. The constructor builds the service and steps once, so tests can play
 * straight away; they advance time by stepping frames and read the sources directly. The library
 * tests register clips under folder paths and look them up by name.
 */
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Scenes;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class SoundTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly SoundManager sound;

    public SoundTests()
    {
        sound = AppMasterBuilder.BuildSound();
        game.host.Step();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Makes a silent clip at 1000 samples a second, so 0.25 s becomes 250 samples; only the length
    /// matters to these tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    [Fact]
    public void The_second_of_two_effect_loops_is_the_one_that_plays()
    {
        var sink = Clip("sink", 1f);
        var radio = Clip("radio", 1f);

        sound.PlayClip(sink, true);
        game.host.Step(10);
        sound.PlayClip(radio, true);
        // 120 frames are 2 s, twice the clip's length, so it can only still be playing because it
        // loops.
        game.host.Step(120);

        Assert.Same(radio, sound.sfxSource.clip);
        Assert.True(sound.sfxSource.loop);
        Assert.True(sound.sfxSource.isPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_loop_and_the_loop_goes_on_after_it()
    {
        var loop = Clip("water", 1f);
        var pop = Clip("pop", 0.25f);
        sound.PlayClip(loop, true);

        sound.PlayOneShot(pop);
        Assert.Equal(1, sound.sfxSource.oneShotCount);
        Assert.Same(loop, sound.sfxSource.clip);
        Assert.True(sound.sfxSource.loop);

        // 30 frames are 0.5 s, enough for the 0.25 s pop to end and leave the count at 0.
        game.host.Step(30);
        Assert.Equal(0, sound.sfxSource.oneShotCount);
        Assert.True(sound.sfxSource.isPlaying);
    }

    [Fact]
    public void One_shots_overlap()
    {
        var pop = Clip("pop", 0.5f);
        sound.PlayOneShot(pop);
        sound.PlayOneShot(pop);
        sound.PlayOneShot(pop);
        Assert.Equal(3, sound.sfxSource.oneShotCount);
    }

    [Fact]
    public void StopClip_ends_the_assigned_effect_and_forgets_it()
    {
        sound.PlayClip(Clip("radio", 2f), true);
        sound.StopClip();
        Assert.False(sound.sfxSource.isPlaying);
        Assert.Null(sound.sfxSource.clip);
    }

    /// <summary>
    /// The delay of 0.5 s is 30 frames. After 20 the position is still 0; after 60 the clip has
    /// begun, and at 3 s it is long enough not to have ended.
    /// </summary>
    [Fact]
    public void A_delayed_effect_starts_after_its_delay()
    {
        var ding = Clip("ding", 3f);
        sound.PlayClip(ding, 0.5f, false);
        game.host.Step(20);
        Assert.Equal(0f, sound.sfxSource.time);
        game.host.Step(40);
        Assert.True(sound.sfxSource.time > 0f);
        Assert.Same(ding, sound.sfxSource.clip);
    }

    /// <summary>
    /// Muting silences the music without stopping it, so new music has to lift the mute itself, or
    /// it would play unheard.
    /// </summary>
    [Fact]
    public void New_music_after_a_mute_is_heard()
    {
        sound.PlayMusic(Clip("tune", 2f), true);
        sound.MuteMusic(true);
        Assert.True(sound.musicSource.mute);
        Assert.True(sound.musicSource.isPlaying);

        var next = Clip("next", 2f);
        sound.PlayMusic(next, false);

        Assert.False(sound.musicSource.mute);
        Assert.Same(next, sound.musicSource.clip);
        Assert.False(sound.musicSource.loop);
        Assert.True(sound.musicSource.isPlaying);
        Assert.Equal(0f, sound.musicSource.time);
    }

    [Fact]
    public void Volumes_go_to_their_own_sources()
    {
        sound.SetVolume(0.2f, 0.8f);
        Assert.Equal(0.2f, sound.sfxSource.volume);
        Assert.Equal(0.8f, sound.musicSource.volume);
    }

    /// <summary>
    /// A null clip is ignored as a whole: it neither stops the loop nor counts as a one-shot.
    /// </summary>
    [Fact]
    public void No_clip_plays_nothing_and_keeps_what_plays()
    {
        var loop = Clip("loop", 1f);
        sound.PlayClip(loop, true);
        sound.PlayClip(null, false);
        sound.PlayOneShot(null);

        Assert.Same(loop, sound.sfxSource.clip);
        Assert.Equal(0, sound.sfxSource.oneShotCount);
    }

    /// <summary>
    /// The constructor has already built one service, so this is the second. The instance changes
    /// as soon as it is built, with no step between.
    /// </summary>
    [Fact]
    public void The_last_sound_service_to_wake_is_the_one_everybody_uses()
    {
        var second = AppMasterBuilder.BuildSound();
        Assert.Same(second, SoundManager.instance);
    }

    [Fact]
    public void The_library_finds_a_clip_by_exact_name_and_the_earliest_folder_wins()
    {
        // The clips are made as "x", yet the library lists them under the last part of their path.
        // The lengths 0.1, 0.2 and 0.3 tell which folder a clip came from.
        ClipLibrary.Register("Sounds/TestA/help", () => Clip("x", 0.1f));
        ClipLibrary.Register("Sounds/TestA/wave", () => Clip("x", 0.1f));
        ClipLibrary.Register("Sounds/TestB/help", () => Clip("x", 0.2f));
        ClipLibrary.Register("Sounds/TestB/Deeper/help", () => Clip("x", 0.3f));

        var library = new SoundLibrary();
        library.LoadAllFromFolder("Sounds/TestA");
        library.LoadAllFromFolder("Sounds/TestB/");

        // Both "help" clips are kept, and GetClip returns the earlier one. A trailing slash does
        // no harm, and the clip in the Deeper folder isn't taken along.
        Assert.Equal(["help", "wave", "help"], library.mItems.Select(c => c.name));
        Assert.Equal(0.1f, library.GetClip("help").length, 3);
        Assert.Null(library.GetClip("Help"));
        Assert.Null(library.GetClip("missing"));

        library.UnloadAll();
        Assert.Empty(library.mItems);
        // After UnloadAll the same name leads to the 0.3 s clip, so no earlier entry is left to
        // win.
        library.LoadSingleFile("Sounds/TestB/Deeper/help");
        Assert.Equal(0.3f, library.GetClip("help").length, 3);
    }

    [Fact]
    public void The_games_sounds_are_made_in_their_folders()
    {
        GameSounds.RegisterAll();
        var library = new SoundLibrary();
        library.LoadAllFromFolder("Sounds/UI");
        library.LoadAllFromFolder("Sounds/Music");

        foreach (var name in new[] { "click", "whoosh", "title" })
        {
            var clip = library.GetClip(name);
            Assert.NotNull(clip);
            Assert.True(clip.length > 0.05f);
            Assert.All(clip.samples, s => Assert.InRange(s, -1f, 1f));
            // The range check alone would accept silence, so at least one sample must be clearly
            // above zero in size.
            Assert.Contains(clip.samples, s => MathF.Abs(s) > 0.05f);
        }
        Assert.True(library.GetClip("title").isMusic);
    }
}
