/*
 * Synthesises short sound effects and one music loop in code and registers them with ClipLibrary
 * by path. RegisterAll is the way in: it hands over a maker function for each path, and the
 * samples are built when a maker is run. A maker allocates a buffer measured in seconds, mixes
 * notes and sweeps into it at chosen start times, then has it softened and wrapped as an
 * AudioClip, mostly through Clip. A flag makes a second RegisterAll do nothing.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The mini-games' shared sounds and the level select's, made by code and registered by path.</summary>
public static class MiniGameSounds
{
    /// <summary>
    /// A folder without its trailing slash, which Reg adds; the LevelSelect constants are whole
    /// clip paths.
    /// </summary>
    public const string General = "Sounds/miniGames/general";
    public const string LevelSelectClose = "Sounds/levelSelect/close";
    public const string LevelSelectPlay = "Sounds/levelSelect/play";
    public const string LevelSelectLock = "Sounds/levelSelect/lock";
    public const string LevelSelectMusic = "Sounds/levelSelect/music";

    /// <summary>Every clip the frame plays by name, in the folder the levels read.</summary>
    public static readonly string[] generalNames =
    [
        "tutorialSlide", "play", "help", "pause", "resume", "exit", "coin_collect", "pointsRampUp",
        "endOfGameNext", "tapScreen", "transform_3", "finishGame",
    ];

    /// <summary>
    /// Nothing here sets this back to false, so the makers are registered once.
    /// </summary>
    private static bool registered;

    /// <summary>
    /// The names given to Reg must match generalNames. Nothing compares the two lists, so change
    /// them together.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Reg("tutorialSlide", () => Swish(0.4f, 240f, 900f));
        Reg("play", () => Chime([0, 4, 7, 12], 0.07f, 0.3f));
        Reg("help", () => Chime([7, 12], 0.08f, 0.25f));
        Reg("pause", () => Chime([7, 0], 0.09f, 0.25f));
        Reg("resume", () => Chime([0, 7], 0.09f, 0.25f));
        Reg("exit", () => Chime([12, 7, 0], 0.08f, 0.3f));
        Reg("coin_collect", MakeCoin);
        Reg("pointsRampUp", MakeRamp);
        Reg("endOfGameNext", () => Chime([0, 4, 7, 12, 16], 0.06f, 0.3f));
        Reg("tapScreen", () => Pop(0.1f, 500f, 900f));
        Reg("transform_3", MakeTransform);
        Reg("finishGame", MakeFanfare);
        ClipLibrary.Register(LevelSelectClose, () => Named("close", Pop(0.14f, 900f, 360f)));
        ClipLibrary.Register(LevelSelectPlay, () => Named("play", Chime([0, 7, 12, 19], 0.06f, 0.3f)));
        ClipLibrary.Register(LevelSelectLock, () => Named("lock", Clunk()));
        ClipLibrary.Register(LevelSelectMusic, MakeMusic);
    }

    private static void Reg(string name, Func<AudioClip> maker) => ClipLibrary.Register(General + "/" + name, maker);

    /// <summary>
    /// Replaces the default name "clip" that Clip gives, and returns the same object.
    /// </summary>
    private static AudioClip Named(string name, AudioClip clip)
    {
        clip.name = name;
        return clip;
    }

    /// <summary>
    /// Softening comes last because it has to work on the finished mix.
    /// </summary>
    private static AudioClip Clip(float[] buf, string name = "clip") => new(name, SoundSynth.Soften(buf), SoundSynth.Rate);

    /// <summary>
    /// The buffer outlasts the notes: four notes 0.07 apart give 0.63 seconds, while the last
    /// starts at 0.21 and ends at 0.51.
    /// </summary>
    private static AudioClip Chime(int[] notes, float gap, float volume)
    {
        var buf = SoundSynth.Buffer(gap * notes.Length + 0.35f);
        for (int i = 0; i < notes.Length; i++) SoundSynth.AddNote(buf, i * gap, 0.3f, SoundSynth.Note(notes[i] + 12), volume);
        return Clip(buf);
    }

    private static AudioClip Pop(float length, float from, float to)
    {
        var buf = SoundSynth.Buffer(length);
        SoundSynth.AddSweep(buf, 0f, length, from, to, 0.6f);
        return Clip(buf);
    }

    private static AudioClip Swish(float length, float from, float to)
    {
        var buf = SoundSynth.Buffer(length);
        SoundSynth.AddSweep(buf, 0f, length, from, to, 0.3f);
        // The upper layer starts 0.04 late and is 0.04 shorter, so both sweeps end together.
        SoundSynth.AddSweep(buf, 0.04f, length - 0.04f, from * 1.5f, to * 1.5f, 0.15f);
        return Clip(buf);
    }

    private static AudioClip MakeCoin()
    {
        var buf = SoundSynth.Buffer(0.28f);
        SoundSynth.AddNote(buf, 0f, 0.1f, SoundSynth.Note(28), 0.25f, 0.1f);
        // Starts while the first note still sounds and ends exactly with the buffer, 0.06 + 0.22 =
        // 0.28.
        SoundSynth.AddNote(buf, 0.06f, 0.22f, SoundSynth.Note(35), 0.3f, 0.1f);
        return Clip(buf);
    }

    /// <summary>Three seconds of quick rising ticks for the coin count-up.</summary>
    private static AudioClip MakeRamp()
    {
        const float length = 3f;
        var buf = SoundSynth.Buffer(length);
        int ticks = 36;
        for (int i = 0; i < ticks; i++)
        {
            float t = i * length / ticks;
            // Integer division holds each pitch for two ticks, so 36 ticks climb from note 12 to
            // note 29.
            SoundSynth.AddNote(buf, t, 0.09f, SoundSynth.Note(12 + i / 2), 0.22f, 0.15f);
        }
        return Clip(buf);
    }

    private static AudioClip MakeTransform()
    {
        var buf = SoundSynth.Buffer(0.9f);
        SoundSynth.AddSweep(buf, 0f, 0.6f, 200f, 1200f, 0.35f);
        SoundSynth.AddSweep(buf, 0.2f, 0.6f, 300f, 1600f, 0.2f);
        SoundSynth.AddNote(buf, 0.55f, 0.35f, SoundSynth.Note(24), 0.3f);
        return Clip(buf);
    }

    private static AudioClip MakeFanfare()
    {
        var buf = SoundSynth.Buffer(1.3f);
        int[] notes = [0, 4, 7, 12, 7, 12, 16];
        // Notes start 0.12 apart; the last, at 0.72, is held for 0.6 instead of 0.2.
        for (int i = 0; i < notes.Length; i++) SoundSynth.AddNote(buf, i * 0.12f, i == notes.Length - 1 ? 0.6f : 0.2f, SoundSynth.Note(notes[i] + 12), 0.28f);
        return Clip(buf);
    }

    private static AudioClip Clunk()
    {
        var buf = SoundSynth.Buffer(0.25f);
        SoundSynth.AddSweep(buf, 0f, 0.12f, 320f, 180f, 0.5f);
        SoundSynth.AddSweep(buf, 0.1f, 0.12f, 260f, 150f, 0.4f);
        return Clip(buf);
    }

    /// <summary>A light eight-second loop of plucked notes for the level select.</summary>
    private static AudioClip MakeMusic()
    {
        const float beat = 0.25f;
        int[] melody = [0, 4, 7, 9, 7, 4, 2, 4, 5, 9, 12, 9, 7, 5, 4, 2, 0, 4, 7, 12, 9, 7, 4, 7, 5, 4, 2, 0, 2, 4, 2, 0];
        // 32 notes of a quarter second make the eight seconds, so adding or removing notes changes
        // the loop's length.
        var buf = SoundSynth.Buffer(melody.Length * beat);
        for (int i = 0; i < melody.Length; i++) SoundSynth.AddNote(buf, i * beat, beat * 1.4f, SoundSynth.Note(melody[i] + 5), 0.2f, 0.35f);
        int[] bass = [-12, -7, -9, -5];
        // One bass note per four beats, the four-note pattern played twice, which fills the 32
        // beats only while the melody keeps its length.
        for (int i = 0; i < 8; i++) SoundSynth.AddNote(buf, i * beat * 4, beat * 3.6f, SoundSynth.Note(bass[i % 4]), 0.16f, 0.1f);
        return new AudioClip("music", SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }
}
