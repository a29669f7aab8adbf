/*
 * Synthesises the lava park's effects and music as sample buffers and registers a maker for each
 * under the sound folder. RegisterAll does this once, guarded by a flag. The makers fill a buffer
 * with their own sample loops, with SoundSynth calls or with both, and the result is softened and
 * wrapped in an AudioClip.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The lava park's sounds, made by code, in "Sounds/miniGames/ember spring park".</summary>
public static class ParkSounds
{
    public const string Folder = "Sounds/miniGames/ember spring park";
    public const string Music = Folder + "/music";

    public static readonly string[] names = ["startGame", "speedBoost", "hitBlackBlock", "breakBricks", "ESPTransformMusic", "music"];

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Reg("startGame", Rumble);
        Reg("speedBoost", () => Clip(Sweep(0.45f, 300f, 1400f, 0.35f), "speedBoost"));
        Reg("hitBlackBlock", Thud);
        Reg("breakBricks", Crumble);
        Reg("ESPTransformMusic", () => Loop([0, 7, 12, 7, 3, 10, 15, 10], 0.125f, 4, "ESPTransformMusic"));
        Reg("music", () => Loop([0, 4, 7, 4, 5, 9, 12, 9, 7, 11, 14, 11, 12, 7, 4, 7], 0.2f, 2, "music"));
    }

    private static void Reg(string name, Func<AudioClip> maker) => ClipLibrary.Register(Folder + "/" + name, maker);

    private static AudioClip Clip(float[] buf, string name) => new(name, SoundSynth.Soften(buf), SoundSynth.Rate);

    private static float[] Sweep(float length, float from, float to, float volume)
    {
        var buf = SoundSynth.Buffer(length + 0.05f);
        SoundSynth.AddSweep(buf, 0f, length, from, to, volume);
        return buf;
    }

    private static AudioClip Rumble()
    {
        var buf = SoundSynth.Buffer(1.6f);
        var rng = new Random(11);
        float low = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Moves 2 percent of the way towards a new random value per sample, which smooths the
            // noise into a low rumble. That also weakens it, hence the factor 3 below.
            low += ((float)rng.NextDouble() * 2f - 1f - low) * 0.02f;
            // Rises to full over the first 0.25 s while a straight fall reaches zero at 1.6 s, the
            // buffer's length; at 0.8 s the result is 0.5.
            float env = MathF.Min(1f, t * 4f) * MathF.Max(0f, 1f - t / 1.6f);
            buf[i] = (low * 3f + 0.3f * MathF.Sin(t * 55f * MathF.Tau)) * env * 0.5f;
        }
        return Clip(buf, "startGame");
    }

    private static AudioClip Thud()
    {
        var buf = SoundSynth.Buffer(0.3f);
        SoundSynth.AddSweep(buf, 0f, 0.25f, 160f, 50f, 0.6f);
        return Clip(buf, "hitBlackBlock");
    }

    private static AudioClip Crumble()
    {
        var buf = SoundSynth.Buffer(0.4f);
        var rng = new Random(5);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Integer division groups the samples in blocks of 300, and every third block is loud:
            // 0 to 299 at 1, 300 to 899 at 0.4, then loud again from 900.
            float grain = (i / 300) % 3 == 0 ? 1f : 0.4f;
            buf[i] = ((float)rng.NextDouble() * 2f - 1f) * grain * MathF.Max(0f, 1f - t / 0.4f) * 0.35f;
        }
        // Has to follow the loop, which assigns each sample and would wipe out a sweep added
        // earlier.
        SoundSynth.AddSweep(buf, 0f, 0.15f, 220f, 90f, 0.3f);
        return Clip(buf, "breakBricks");
    }

    private static AudioClip Loop(int[] notes, float beat, int repeats, string name)
    {
        var buf = SoundSynth.Buffer(notes.Length * beat * repeats);
        for (int r = 0; r < repeats; r++)
            for (int i = 0; i < notes.Length; i++)
            {
                // Repeats run on without a gap: in "music", note 2 of the second round starts at
                // (16 + 2) * 0.2 = 3.6 s.
                float at = (r * notes.Length + i) * beat;
                SoundSynth.AddNote(buf, at, beat * 1.3f, SoundSynth.Note(notes[i]), 0.18f, 0.35f);
                // Every fourth note gets a quieter bass note 24 steps lower, held for 3.5 beats so
                // that it nearly reaches the next one.
                if (i % 4 == 0) SoundSynth.AddNote(buf, at, beat * 3.5f, SoundSynth.Note(notes[i] - 24), 0.14f, 0.1f);
            }
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }
}
