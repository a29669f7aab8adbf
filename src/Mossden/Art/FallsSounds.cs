/*
 * Builds one mini game's clips from synth sweeps and notes and hands them to ClipLibrary as
 * factories keyed by resource path. RegisterAll is the entry point: the short effects go through
 * Reg, which adds the folder and wraps the raw samples in a clip, while the two music tracks go
 * through Loop, which returns a finished clip marked as music. A static flag makes repeated calls
 * of RegisterAll do nothing.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The falls runner's sounds, made by code: the jump, mushroom bumps and smashes, the splash and two loops.</summary>
public static class FallsSounds
{
    public const string Folder = "Sounds/miniGames/tangleroot falls";
    public const string Music = Folder + "/TRFallsMusic";
    public const string TransformMusic = Folder + "/TRFallsTransformMusic";

    public static readonly string[] names = ["slugJump", "hit_mushroom", "rush_hit_mushroom", "waterEnd", "TRFallsTransformMusic", "TRFallsMusic"];

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Reg("slugJump", () =>
        {
            var buf = SoundSynth.Buffer(0.35f);
            SoundSynth.AddSweep(buf, 0f, 0.3f, 300f, 900f, 0.4f);
            return buf;
        });
        Reg("hit_mushroom", () =>
        {
            var buf = SoundSynth.Buffer(0.3f);
            SoundSynth.AddSweep(buf, 0f, 0.12f, 420f, 160f, 0.5f);
            SoundSynth.AddSweep(buf, 0.08f, 0.18f, 260f, 120f, 0.35f);
            return buf;
        });
        Reg("rush_hit_mushroom", () =>
        {
            var buf = SoundSynth.Buffer(0.4f);
            SoundSynth.AddSweep(buf, 0f, 0.1f, 900f, 200f, 0.45f);
            SoundSynth.AddNote(buf, 0.05f, 0.3f, SoundSynth.Note(19), 0.25f, 0.5f);
            return buf;
        });
        Reg("waterEnd", () =>
        {
            var buf = SoundSynth.Buffer(0.9f);
            SoundSynth.AddSweep(buf, 0f, 0.25f, 700f, 150f, 0.45f);
            // Six rising drops start 0.1 s apart from 0.15 s; the last runs from 0.65 s to 0.77 s,
            // inside the 0.9 s buffer.
            for (int i = 0; i < 6; i++) SoundSynth.AddSweep(buf, 0.15f + i * 0.1f, 0.12f, 500f + i * 90f, 1100f + i * 60f, 0.14f);
            return buf;
        });
        ClipLibrary.Register(Music, () => Loop("TRFallsMusic", 0.2f, [0, 4, 7, 4, 9, 7, 4, 2, 0, 4, 7, 12, 9, 7, 5, 4], 0));
        ClipLibrary.Register(TransformMusic, () => Loop("TRFallsTransformMusic", 0.13f, [0, 7, 12, 7, 3, 7, 10, 7, 0, 7, 12, 15, 14, 12, 10, 7], 2));
    }

    private static void Reg(string name, Func<float[]> make) =>
        ClipLibrary.Register(Folder + "/" + name, () => new AudioClip(name, SoundSynth.Soften(make()), SoundSynth.Rate));

    /// <summary>A bouncy two-bar loop: melody on every beat, bass on the bar's quarters.</summary>
    private static AudioClip Loop(string name, float beat, int[] melody, int key)
    {
        int bars = 2;
        var buf = SoundSynth.Buffer(melody.Length * beat * bars);
        // The second pass lifts the notes at i = 7 and 15 by 5, so the repeat ends its phrases
        // differently.
        for (int b = 0; b < bars; b++)
            for (int i = 0; i < melody.Length; i++)
                SoundSynth.AddNote(buf, (b * melody.Length + i) * beat, beat * 1.2f, SoundSynth.Note(melody[i] + key + 7 + (b == 1 && i % 8 == 7 ? 5 : 0)), 0.18f, 0.4f);
        int[] bass = [-12, -5, -8, -7];
        // Sixteen bass notes two beats apart fill the same 32 beats as the melody's two passes. i
        // / 4 % 4 holds a root for four notes: i = 5 plays bass[1], which is -5 plus key.
        for (int i = 0; i < melody.Length * bars / 2; i++)
            SoundSynth.AddNote(buf, i * beat * 2, beat * 1.5f, SoundSynth.Note(bass[i / 4 % 4] + key), 0.16f, 0.15f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }
}
