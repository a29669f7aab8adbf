/*
 * Synthesises three sounds from notes and registers them with ClipLibrary under fixed paths.
 * RegisterAll hands over factories rather than finished clips; each factory fills a SoundSynth
 * buffer, softens it and wraps it at SoundSynth.Rate. Both music tracks go through Loop and differ
 * just in beat length, melody and key.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The ice slide's sounds, made by code: the ice tick of a press, the level music and the fast bonus loop.</summary>
public static class GlimmerchuteSounds
{
    public const string Folder = "Sounds/miniGames/glimmer chute";
    public const string Music = Folder + "/GChuteMusic";
    public const string TransformMusic = Folder + "/GChuteTransformMusic";

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        ClipLibrary.Register(Folder + "/tapScreen", () =>
        {
            var buf = SoundSynth.Buffer(0.18f);
            SoundSynth.AddNote(buf, 0f, 0.12f, SoundSynth.Note(31), 0.3f, 0.7f);
            SoundSynth.AddNote(buf, 0.03f, 0.12f, SoundSynth.Note(38), 0.18f, 0.8f);
            return new AudioClip("tapScreen", SoundSynth.Soften(buf), SoundSynth.Rate);
        });
        ClipLibrary.Register(Music, () => Loop("GChuteMusic", 0.22f, [0, 4, 7, 11, 12, 11, 7, 4, 2, 5, 9, 12, 14, 12, 9, 5], 0));
        ClipLibrary.Register(TransformMusic, () => Loop("GChuteTransformMusic", 0.12f, [0, 7, 12, 16, 12, 7, 4, 7, 2, 9, 14, 17, 14, 9, 5, 9], 3));
    }

    /// <summary>A glittery two-bar loop: bell-like melody on every beat, a soft bass on the quarters.</summary>
    private static AudioClip Loop(string name, float beat, int[] melody, int key)
    {
        int bars = 2;
        var buf = SoundSynth.Buffer(melody.Length * beat * bars);
        // The second pass lowers each fourth note by 5 so the repeat varies: at i = 3 with key 0,
        // melody value 11 gives Note(23) first and Note(18) the second time.
        for (int b = 0; b < bars; b++)
            for (int i = 0; i < melody.Length; i++)
                SoundSynth.AddNote(buf, (b * melody.Length + i) * beat, beat * 1.4f, SoundSynth.Note(melody[i] + key + 12 - (b == 1 && i % 4 == 3 ? 5 : 0)), 0.15f, 0.6f);
        // Bass notes fall on every second beat and each value is struck four times: with 16 melody
        // notes, i runs from 0 to 15 and walks the four values once.
        int[] bass = [-12, -7, -3, -5];
        for (int i = 0; i < melody.Length * bars / 2; i++)
            SoundSynth.AddNote(buf, i * beat * 2, beat * 1.6f, SoundSynth.Note(bass[i / 4 % 4] + key), 0.16f, 0.15f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }
}
