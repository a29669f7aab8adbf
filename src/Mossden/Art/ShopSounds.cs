/*
 * Synthesises the shop's short sounds and registers the method that makes each one under a
 * path-like key. RegisterAll is the way in, and it hands ClipLibrary the maker methods themselves,
 * not finished clips. A maker takes a new buffer, mixes timed notes and sweeps into it, then
 * passes it to Clip, which softens the samples and wraps them at the synth's rate. Makers share no
 * buffer, so they do not depend on each other's order.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The coin shop's sounds: a bright till for a purchase, one jingle per tab and a low "uh-oh".</summary>
public static class ShopSounds
{
    /// <summary>
    /// Each maker repeats the last part of its key by hand as the clip name, so a rename here needs
    /// the same edit there to keep the two matching.
    /// </summary>
    public const string Folder = "Sounds/UI/Shop/";
    public const string Buy = Folder + "Buy_SFX";
    public const string FoodTab = Folder + "FoodTab_SFX";
    public const string PropTab = Folder + "PropTab_SFX";
    public const string TrainingTab = Folder + "TrainingTab_SFX";
    public const string CantAfford = Folder + "cantAfford_SFX";

    private static bool registered;

    public static void RegisterAll()
    {
        // Makes repeat calls harmless: the same keys are not registered twice.
        if (registered) return;
        registered = true;
        ClipLibrary.Register(Buy, MakeBuy);
        ClipLibrary.Register(FoodTab, MakeFoodTab);
        ClipLibrary.Register(PropTab, MakePropTab);
        ClipLibrary.Register(TrainingTab, MakeTrainingTab);
        ClipLibrary.Register(CantAfford, MakeCantAfford);
    }

    private static AudioClip Clip(string name, float[] buf) => new(name, SoundSynth.Soften(buf), SoundSynth.Rate);

    /// <summary>Coins dropping in and a happy chord on top.</summary>
    private static AudioClip MakeBuy()
    {
        var buf = SoundSynth.Buffer(0.9f);
        // Starts fall at 0, 0.05 and 0.1 with notes 28, 31 and 34; the last runs to 0.3, so it
        // overlaps the chord that enters at 0.18.
        for (int i = 0; i < 3; i++) SoundSynth.AddNote(buf, i * 0.05f, 0.2f, SoundSynth.Note(28 + i * 3), 0.16f, 0.7f);
        foreach (int n in new[] { 12, 16, 19, 24 }) SoundSynth.AddNote(buf, 0.18f, 0.6f, SoundSynth.Note(n), 0.14f);
        return Clip("Buy_SFX", buf);
    }

    /// <summary>Two quick munches.</summary>
    private static AudioClip MakeFoodTab()
    {
        var buf = SoundSynth.Buffer(0.4f);
        SoundSynth.AddSweep(buf, 0f, 0.09f, 600f, 240f, 0.45f);
        SoundSynth.AddSweep(buf, 0.13f, 0.09f, 660f, 260f, 0.45f);
        SoundSynth.AddNote(buf, 0.24f, 0.15f, SoundSynth.Note(19), 0.15f);
        return Clip("FoodTab_SFX", buf);
    }

    /// <summary>A wooden knock and a little bell.</summary>
    private static AudioClip MakePropTab()
    {
        var buf = SoundSynth.Buffer(0.45f);
        SoundSynth.AddSweep(buf, 0f, 0.06f, 320f, 200f, 0.5f);
        SoundSynth.AddNote(buf, 0.06f, 0.3f, SoundSynth.Note(16), 0.2f, 0.4f);
        SoundSynth.AddNote(buf, 0.12f, 0.3f, SoundSynth.Note(21), 0.18f, 0.4f);
        return Clip("PropTab_SFX", buf);
    }

    /// <summary>A springy boing.</summary>
    private static AudioClip MakeTrainingTab()
    {
        var buf = SoundSynth.Buffer(0.4f);
        SoundSynth.AddSweep(buf, 0f, 0.16f, 220f, 660f, 0.4f);
        SoundSynth.AddSweep(buf, 0.14f, 0.18f, 660f, 440f, 0.3f);
        return Clip("TrainingTab_SFX", buf);
    }

    /// <summary>Two falling notes: not enough coins.</summary>
    private static AudioClip MakeCantAfford()
    {
        var buf = SoundSynth.Buffer(0.6f);
        SoundSynth.AddNote(buf, 0f, 0.25f, SoundSynth.Note(-2), 0.3f, 0.5f);
        // Ends at 0.2 + 0.35 = 0.55, inside the 0.6 buffer; a later or longer note needs a longer
        // buffer.
        SoundSynth.AddNote(buf, 0.2f, 0.35f, SoundSynth.Note(-7), 0.3f, 0.5f);
        SoundSynth.AddSweep(buf, 0.2f, 0.3f, 240f, 160f, 0.15f);
        return Clip("cantAfford_SFX", buf);
    }
}
