/*
 * Builds the reward chest's sound effects from sweeps and notes in code and hands their makers to
 * ClipLibrary. RegisterAll only stores the makers; the library runs one when its clip is first
 * loaded, or earlier on a worker, and keeps the result. A maker fills its own buffer through
 * SoundSynth, softens it and wraps it in a clip, and touches no shared state, which is what lets
 * it run off the main thread.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The reward chest's sounds: the knock of a tap, the long creak of the lid, coins, a treat, the close and a twinkly loop.</summary>
public static class ChestSounds
{
    public const string Folder = "Sounds/Rooms/Chest/";
    public const string Tap = Folder + "chestTap";
    public const string LongSlide = Folder + "chestLongSlide";
    public const string Coin = Folder + "chestCoin";
    public const string Food = Folder + "chestFood";
    public const string Hide = Folder + "chestHide";
    public const string Claim = Folder + "chestClaim";
    public const string Loop = Folder + "chestLoop";

    private static bool registered;

    public static void RegisterAll()
    {
        // One pass is enough, since ClipLibrary keeps its makers even when its cache of made clips
        // is released.
        if (registered) return;
        registered = true;
        // The order of these calls is the order in which ClipLibrary.PathsIn lists the folder.
        ClipLibrary.Register(Tap, MakeTap);
        ClipLibrary.Register(LongSlide, MakeLongSlide);
        ClipLibrary.Register(Coin, () => Notes("chestCoin", 0.06f, 0.2f, 19, 24, 28, 31, 36));
        ClipLibrary.Register(Food, () => Notes("chestFood", 0.1f, 0.25f, 7, 12, 16, 19));
        ClipLibrary.Register(Hide, MakeHide);
        ClipLibrary.Register(Claim, MakeClaim);
        ClipLibrary.Register(Loop, MakeLoop);
    }

    /// <summary>A wooden knock: a low thump with a short bright click on top.</summary>
    private static AudioClip MakeTap()
    {
        var buf = SoundSynth.Buffer(0.25f);
        SoundSynth.AddSweep(buf, 0f, 0.16f, 220f, 90f, 0.7f);
        SoundSynth.AddNote(buf, 0f, 0.08f, SoundSynth.Note(14), 0.2f, 0.6f);
        return new AudioClip("chestTap", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>The lid swinging up: a rising sweep under a shimmer of high notes.</summary>
    private static AudioClip MakeLongSlide()
    {
        var buf = SoundSynth.Buffer(1.4f);
        SoundSynth.AddSweep(buf, 0f, 1.1f, 180f, 720f, 0.35f);
        // Eight notes start 0.1 s apart, from 0.35 s to 1.05 s, and run through 24, 27, 30 and 33
        // twice, so the shimmer begins once the sweep is under way.
        for (int i = 0; i < 8; i++) SoundSynth.AddNote(buf, 0.35f + i * 0.1f, 0.4f, SoundSynth.Note(24 + (i % 4) * 3), 0.09f, 0.5f);
        return new AudioClip("chestLongSlide", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip MakeHide()
    {
        var buf = SoundSynth.Buffer(0.4f);
        // Falls from 640 to 200, the opposite direction to the lid's opening sweep, and ends 0.08
        // s before the buffer does.
        SoundSynth.AddSweep(buf, 0f, 0.32f, 640f, 200f, 0.4f);
        return new AudioClip("chestHide", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>Coins pouring into the counter.</summary>
    private static AudioClip MakeClaim()
    {
        var buf = SoundSynth.Buffer(0.9f);
        // The remainder makes the notes cycle through 24, 29 and 34. The last starts at 0.42 s and
        // lasts 0.3 s, so it ends within the 0.9 s buffer.
        for (int i = 0; i < 8; i++) SoundSynth.AddNote(buf, i * 0.06f, 0.3f, SoundSynth.Note(24 + (i % 3) * 5), 0.16f, 0.7f);
        return new AudioClip("chestClaim", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>Soft music-box twinkles that loop under the open popup.</summary>
    private static AudioClip MakeLoop()
    {
        const float beat = 0.25f;
        int[] tune = [12, 16, 19, 24, 19, 16, 14, 17, 21, 26, 21, 17];
        // Exactly twelve beats, 3 s, with no extra tail: when the clip repeats, the first note
        // falls on the next beat. Added length would leave a gap in the rhythm on each pass.
        var buf = SoundSynth.Buffer(beat * tune.Length);
        for (int i = 0; i < tune.Length; i++)
            SoundSynth.AddNote(buf, i * beat, 0.6f, SoundSynth.Note(tune[i]), 0.12f, 0.4f);
        return new AudioClip("chestLoop", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip Notes(string name, float beat, float volume, params int[] notes)
    {
        // The extra 0.4 s is the length of one note, so the last can ring out. Five notes at 0.06
        // s need 0.24 + 0.4 = 0.64 s and get 0.7 s.
        var buf = SoundSynth.Buffer(beat * notes.Length + 0.4f);
        for (int i = 0; i < notes.Length; i++)
            SoundSynth.AddNote(buf, i * beat, 0.4f, SoundSynth.Note(notes[i]), volume, 0.5f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }
}
