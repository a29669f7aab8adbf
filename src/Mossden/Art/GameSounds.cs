using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The game's own sounds, made by code and registered by resource path.</summary>
public static class GameSounds
{
    public const string TitleMusic = "Sounds/Music/title";
    public const string Click = "Sounds/UI/click";
    public const string Whoosh = "Sounds/UI/whoosh";

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        ClipLibrary.Register(TitleMusic, MakeTitleMusic);
        ClipLibrary.Register(Click, MakeClick);
        ClipLibrary.Register(Whoosh, MakeWhoosh);
    }

    /// <summary>A bouncy eight-second tune on a pentatonic scale that loops without a seam.</summary>
    private static AudioClip MakeTitleMusic()
    {
        const float beat = 0.25f;
        int[] melody = [7, 9, 12, 9, 7, 4, 2, 4, 7, 9, 12, 14, 12, 9, 7, 9, 4, 7, 9, 7, 4, 2, 0, 2, 4, 7, 9, 12, 9, 7, 4, 7];
        int[] bass = [-12, -8, -5, -8, -10, -7, -3, -7];
        var buf = SoundSynth.Buffer(melody.Length * beat);
        for (int i = 0; i < melody.Length; i++)
        {
            if (i % 8 == 7) continue; // a breath at the end of each phrase
            SoundSynth.AddNote(buf, i * beat, beat * 1.6f, SoundSynth.Note(melody[i]), 0.22f);
        }
        for (int i = 0; i < bass.Length; i++)
            SoundSynth.AddNote(buf, i * beat * 4, beat * 3.8f, SoundSynth.Note(bass[i]), 0.18f, 0.1f);
        // Tiny marimba-like ticks on the off-beats.
        for (int i = 0; i < melody.Length; i++)
            SoundSynth.AddNote(buf, i * beat + beat / 2, 0.06f, SoundSynth.Note(24 + melody[i] % 5), 0.05f, 0f);
        return new AudioClip("title", SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = true };
    }

    /// <summary>A round, bubbly pop.</summary>
    private static AudioClip MakeClick()
    {
        var buf = SoundSynth.Buffer(0.12f);
        SoundSynth.AddSweep(buf, 0f, 0.12f, 420f, 980f, 0.6f);
        return new AudioClip("click", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A soft rising swish for the loading screen.</summary>
    private static AudioClip MakeWhoosh()
    {
        var buf = SoundSynth.Buffer(0.45f);
        SoundSynth.AddSweep(buf, 0f, 0.45f, 180f, 720f, 0.35f);
        SoundSynth.AddSweep(buf, 0.05f, 0.4f, 260f, 1040f, 0.15f);
        return new AudioClip("whoosh", SoundSynth.Soften(buf), SoundSynth.Rate);
    }
}
