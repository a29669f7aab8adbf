using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The title screen's button sounds, the coin jingle and the tone heard while the effects bar is held.</summary>
public static class TitleSounds
{
    public const string Folder = "Sounds/Title";
    public const string PlayButton = Folder + "/playBtn";
    public const string SettingsButton = Folder + "/settingsBtn";
    public const string ParentsButton = Folder + "/parentsBtn";
    public const string Money = Folder + "/moneySound";
    public const string SliderTone = Folder + "/sfxSlider";
    public const string GateNext = Folder + "/gateNext";

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        ClipLibrary.Register(PlayButton, MakePlay);
        ClipLibrary.Register(SettingsButton, MakeSettings);
        ClipLibrary.Register(ParentsButton, MakeParents);
        ClipLibrary.Register(Money, MakeMoney);
        ClipLibrary.Register(SliderTone, MakeSliderTone);
        ClipLibrary.Register(GateNext, MakeGateNext);
    }

    /// <summary>A happy run up four notes with a pop on top.</summary>
    private static AudioClip MakePlay()
    {
        var buf = SoundSynth.Buffer(0.6f);
        int[] notes = [0, 4, 7, 12];
        for (int i = 0; i < notes.Length; i++) SoundSynth.AddNote(buf, i * 0.07f, 0.32f, SoundSynth.Note(notes[i] + 12), 0.3f);
        SoundSynth.AddSweep(buf, 0.26f, 0.16f, 600f, 1500f, 0.3f);
        return new AudioClip("playBtn", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>Two soft bubbly pops.</summary>
    private static AudioClip MakeSettings()
    {
        var buf = SoundSynth.Buffer(0.24f);
        SoundSynth.AddSweep(buf, 0f, 0.1f, 380f, 820f, 0.5f);
        SoundSynth.AddSweep(buf, 0.1f, 0.12f, 520f, 1100f, 0.4f);
        return new AudioClip("settingsBtn", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A warm two-note chime, lower than the play run.</summary>
    private static AudioClip MakeParents()
    {
        var buf = SoundSynth.Buffer(0.55f);
        SoundSynth.AddNote(buf, 0f, 0.4f, SoundSynth.Note(7), 0.32f, 0.4f);
        SoundSynth.AddNote(buf, 0.12f, 0.42f, SoundSynth.Note(12), 0.3f, 0.4f);
        return new AudioClip("parentsBtn", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A shower of bright coin pings.</summary>
    private static AudioClip MakeMoney()
    {
        var buf = SoundSynth.Buffer(0.7f);
        int[] pings = [24, 28, 31, 28, 31, 36];
        for (int i = 0; i < pings.Length; i++) SoundSynth.AddNote(buf, i * 0.07f, 0.22f, SoundSynth.Note(pings[i]), 0.22f, 0.6f);
        return new AudioClip("moneySound", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>
    /// A steady, gently wobbling tone that loops without a click: whole cycles of the tone and of the
    /// wobble fit the clip exactly, and it has no fade in or out.
    /// </summary>
    private static AudioClip MakeSliderTone()
    {
        const float seconds = 0.5f;
        const float tone = 660f, wobble = 4f;
        var buf = SoundSynth.Buffer(seconds);
        for (int i = 0; i < buf.Length; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float amp = 0.22f + 0.06f * MathF.Sin(2f * MathF.PI * wobble * t);
            buf[i] = amp * (MathF.Sin(2f * MathF.PI * tone * t) + 0.2f * MathF.Sin(4f * MathF.PI * tone * t));
        }
        return new AudioClip("sfxSlider", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A short upward blip for leaving the scene-level gate.</summary>
    private static AudioClip MakeGateNext()
    {
        var buf = SoundSynth.Buffer(0.18f);
        SoundSynth.AddSweep(buf, 0f, 0.18f, 500f, 1200f, 0.45f);
        return new AudioClip("gateNext", SoundSynth.Soften(buf), SoundSynth.Rate);
    }
}
