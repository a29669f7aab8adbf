/*
 * Synthesizes three looping floor tunes and a set of short room effects, and registers a factory
 * for each under its resource path. RegisterAll does this on its first call and returns at once
 * afterwards, guarded by a static flag. Effects are lambdas that write sweeps and notes into a
 * buffer supplied by Fx; tunes are melody and bass tables that Tune lays out in time. Both helpers
 * soften the buffer before wrapping it in a clip, and Tune also marks the clip as music.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The floors' music and the room's sound effects, made by code.</summary>
public static class FloorSounds
{
    public const string Folder = "Sounds/Rooms/";
    /// <summary>
    /// RegisterAll ties tunes to these paths by index, so reordering the array changes which tune a
    /// path plays.
    /// </summary>
    public static readonly string[] MusicPaths = ["Sounds/Music/floor1", "Sounds/Music/floor2", "Sounds/Music/floor3"];

    public const string FoodSpawn = Folder + "foodSpawn";
    public const string Pickup = Folder + "pickup";
    public const string Feed = Folder + "feed";
    public const string FeedLike = Folder + "feedLike";
    public const string Equip = Folder + "equip";
    public const string XpNeutral = Folder + "xpNeutral";
    public const string XpGood = Folder + "xpGood";
    public const string XpBad = Folder + "xpBad";
    public const string EnergyFull = Folder + "energyFull";
    public const string EnergyPulse = Folder + "energyPulse";
    public const string XpPulse = Folder + "xpPulse";
    public const string EnterDoor = Folder + "enterDoor";
    public const string LowEnergyDoor = Folder + "lowEnergyDoor";

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        // Each floor its own tune: a sunny lounge, a busy kitchen, a groovy study.
        ClipLibrary.Register(MusicPaths[0], () => Tune("floor1", [0, 4, 7, 9, 7, 4, 2, 4, 0, 2, 4, 7, 4, 2, 0, -3], [-12, -5, -8, -10], 0.3f));
        ClipLibrary.Register(MusicPaths[1], () => Tune("floor2", [7, 5, 4, 5, 7, 7, 7, 9, 5, 5, 5, 7, 4, 2, 0, 2], [-17, -12, -15, -10], 0.22f));
        ClipLibrary.Register(MusicPaths[2], () => Tune("floor3", [2, 5, 9, 12, 9, 5, 7, 9, 4, 7, 11, 14, 11, 7, 9, 5], [-10, -7, -15, -12], 0.26f));

        ClipLibrary.Register(FoodSpawn, () => Fx("foodSpawn", b => { SoundSynth.AddSweep(b, 0f, 0.18f, 300f, 1200f, 0.5f); SoundSynth.AddNote(b, 0.12f, 0.25f, SoundSynth.Note(16), 0.25f); }, 0.4f));
        ClipLibrary.Register(Pickup, () => Fx("pickup", b => SoundSynth.AddSweep(b, 0f, 0.12f, 500f, 900f, 0.5f), 0.14f));
        // Three falling gulps start at 0, 0.11 and 0.22 s; the last ends at 0.30 s, within the
        // 0.36 s buffer.
        ClipLibrary.Register(Feed, () => Fx("feed", b => { for (int i = 0; i < 3; i++) SoundSynth.AddSweep(b, i * 0.11f, 0.08f, 260f, 180f, 0.5f); }, 0.36f));
        ClipLibrary.Register(FeedLike, () => Fx("feedLike", b => { SoundSynth.AddNote(b, 0f, 0.15f, SoundSynth.Note(12), 0.35f); SoundSynth.AddNote(b, 0.12f, 0.15f, SoundSynth.Note(16), 0.35f); SoundSynth.AddNote(b, 0.24f, 0.3f, SoundSynth.Note(19), 0.35f); }, 0.56f));
        ClipLibrary.Register(Equip, () => Fx("equip", b => { SoundSynth.AddSweep(b, 0f, 0.2f, 700f, 1500f, 0.35f); SoundSynth.AddNote(b, 0.15f, 0.3f, SoundSynth.Note(24), 0.2f, 0.6f); }, 0.46f));
        ClipLibrary.Register(XpNeutral, () => Fx("xpNeutral", b => SoundSynth.AddNote(b, 0f, 0.3f, SoundSynth.Note(7), 0.4f), 0.32f));
        ClipLibrary.Register(XpGood, () => Fx("xpGood", b => { SoundSynth.AddNote(b, 0f, 0.14f, SoundSynth.Note(7), 0.35f); SoundSynth.AddNote(b, 0.12f, 0.35f, SoundSynth.Note(19), 0.35f); }, 0.5f));
        ClipLibrary.Register(XpBad, () => Fx("xpBad", b => { SoundSynth.AddNote(b, 0f, 0.18f, SoundSynth.Note(4), 0.35f); SoundSynth.AddNote(b, 0.16f, 0.35f, SoundSynth.Note(-1), 0.35f); }, 0.52f));
        // A quick climb through notes 12, 16, 20 and 24. Notes last 0.22 s but start 0.08 s apart,
        // so they overlap into a chord; the last ends at 0.46 s.
        ClipLibrary.Register(EnergyFull, () => Fx("energyFull", b => { for (int i = 0; i < 4; i++) SoundSynth.AddNote(b, i * 0.08f, 0.22f, SoundSynth.Note(12 + i * 4), 0.28f, 0.5f); }, 0.56f));
        ClipLibrary.Register(EnergyPulse, () => Fx("energyPulse", b => SoundSynth.AddSweep(b, 0f, 0.16f, 600f, 760f, 0.35f), 0.18f));
        ClipLibrary.Register(XpPulse, () => Fx("xpPulse", b => SoundSynth.AddSweep(b, 0f, 0.16f, 880f, 1100f, 0.3f), 0.18f));
        ClipLibrary.Register(EnterDoor, () => Fx("enterDoor", b => { SoundSynth.AddSweep(b, 0f, 0.4f, 900f, 200f, 0.45f); SoundSynth.AddNote(b, 0.3f, 0.3f, SoundSynth.Note(-5), 0.25f); }, 0.62f));
        ClipLibrary.Register(LowEnergyDoor, () => Fx("lowEnergyDoor", b => { SoundSynth.AddSweep(b, 0f, 0.22f, 320f, 240f, 0.45f); SoundSynth.AddSweep(b, 0.2f, 0.3f, 260f, 170f, 0.45f); }, 0.52f));
    }

    /// <summary>
    /// The caller picks the buffer length, and it has to cover the latest start plus length that
    /// make writes. In feedLike the last note ends at 0.24 + 0.3 = 0.54 s, so it asks for 0.56 s.
    /// </summary>
    private static AudioClip Fx(string name, Action<float[]> make, float seconds)
    {
        var buf = SoundSynth.Buffer(seconds);
        make(buf);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A looping tune of 16 beats of melody over four bass notes, with soft ticks.</summary>
    private static AudioClip Tune(string name, int[] melody, int[] bass, float beat)
    {
        // Room for two passes of the melody: 16 notes at 0.3 s a beat give 9.6 s.
        var buf = SoundSynth.Buffer(melody.Length * beat * 2);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < melody.Length; i++)
            {
                // On the second pass the notes at i = 7 and 15 are left out as a breath, and the
                // continue drops their off-beat ticks as well.
                if (i % 8 == 7 && pass == 1) continue;
                float at = (pass * melody.Length + i) * beat;
                SoundSynth.AddNote(buf, at, beat * 1.5f, SoundSynth.Note(melody[i] + (pass == 1 && i % 4 == 2 ? 12 : 0)), 0.2f);
                // The tick falls half a beat after its note, pitched from the melody: 9 % 5 gives
                // 24 + 4 = 28. C# keeps the sign of a remainder, so a melody note of -3 gives 21.
                SoundSynth.AddNote(buf, at + beat / 2, 0.05f, SoundSynth.Note(24 + melody[i] % 5), 0.04f, 0f);
            }
        // The bass table is played twice with four beats to a note, so it lines up with the melody
        // while melody.Length is four times bass.Length: 4 * 2 * 4 = 32 beats against 16 * 2.
        for (int i = 0; i < bass.Length * 2; i++)
            SoundSynth.AddNote(buf, i * beat * 4, beat * 3.8f, SoundSynth.Note(bass[i % bass.Length]), 0.17f, 0.1f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }
}
