/*
 * Synthesises the menu sounds and files their makers in ClipLibrary by path. RegisterAll covers
 * the fixed sounds and RegisterChirps adds a set for one slug, so it has to be called per name.
 * The makers share a pattern: take a buffer from SoundSynth, add sweeps or notes, soften it and
 * wrap it in an AudioClip.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>
/// Sounds of the slug list, the slug card and the missions menu, and every slug's seven little chirps
/// for the card, pitched from its name so each slug sounds like itself.
/// </summary>
public static class MenuSounds
{
    public const string Folder = "Sounds/UI/Menus/";
    public const string TapSlug = Folder + "tapSlug";
    public const string RewardOpen = Folder + "rewardOpen";
    public const string RewardClose = Folder + "rewardClose";
    public const string LockedMission = Folder + "lockedMission";
    public const string MissionStart = Folder + "missionStart";
    public const string LockedMissionPulse = Folder + "lockedMissionPulse";
    public const string ChirpFolder = "Sounds/InfoPopupSlugs/";
    public const int ChirpCount = 7;

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        ClipLibrary.Register(TapSlug, () => Sweep("tapSlug", 0.16f, 420f, 980f, 0.45f));
        ClipLibrary.Register(RewardOpen, () => Notes("rewardOpen", 0.09f, 0, 4, 7, 12, 16));
        ClipLibrary.Register(RewardClose, () => Notes("rewardClose", 0.08f, 12, 7));
        ClipLibrary.Register(LockedMission, MakeLocked);
        ClipLibrary.Register(MissionStart, () => Notes("missionStart", 0.1f, 7, 12, 19));
        ClipLibrary.Register(LockedMissionPulse, () => Sweep("lockedMissionPulse", 0.14f, 300f, 220f, 0.45f));
    }

    /// <summary>The folder of a slug's card chirps.</summary>
    public static string ChirpsOf(string slug) => ChirpFolder + slug;

    /// <summary>Registers the seven chirps of a slug (once per name).</summary>
    public static void RegisterChirps(string slug)
    {
        if (string.IsNullOrEmpty(slug)) return;
        string folder = ChirpsOf(slug) + "/";
        // The first chirp stands for the whole set, since the seven are registered together; a
        // repeated call for a slug ends here.
        if (ClipLibrary.Has(folder + slug + "_InfoTap_1")) return;
        // A steady pitch per name: the same slug always chirps in the same voice.
        int seed = 0;
        foreach (char c in slug) seed = seed * 31 + c;
        // The sum may wrap to a negative number in C#'s default unchecked arithmetic. Taking % 7
        // first yields -6 to 6, so Abs gives 0 to 6 and doesn't meet int.MinValue, on which it
        // throws. "Al" sums to 65 * 31 + 108 = 2123, so its root is 2.
        int root = Math.Abs(seed % 7);
        for (int i = 1; i <= ChirpCount; i++)
        {
            // Copied because closures share the loop's i, which ends at 8 and would send a chirp
            // made later to the default case.
            int n = i;
            string name = slug + "_InfoTap_" + n;
            ClipLibrary.Register(folder + name, () => Chirp(name, root, n));
        }
    }

    private static AudioClip Chirp(string name, int root, int n)
    {
        // Whatever a case adds must end by 0.5; the last note of the default case does so exactly,
        // at 0.2 + 0.3.
        var buf = SoundSynth.Buffer(0.5f);
        float basef = SoundSynth.Note(12 + root);
        switch (n)
        {
            case 1: SoundSynth.AddSweep(buf, 0f, 0.25f, basef * 1.4f, basef * 0.7f, 0.4f); break;               // duck
            case 2: SoundSynth.AddNote(buf, 0f, 0.2f, basef, 0.3f); SoundSynth.AddNote(buf, 0.12f, 0.3f, basef * 1.5f, 0.3f); break; // yum
            case 3: SoundSynth.AddSweep(buf, 0f, 0.35f, basef, basef * 0.6f, 0.35f); break;                     // yuck
            case 4: for (int i = 0; i < 3; i++) SoundSynth.AddSweep(buf, i * 0.12f, 0.08f, basef, basef * 1.2f, 0.3f); break; // munch
            case 5: SoundSynth.AddSweep(buf, 0f, 0.3f, basef * 0.8f, basef * 1.3f, 0.35f); break;               // hm?
            case 6: SoundSynth.AddSweep(buf, 0f, 0.3f, basef * 0.7f, basef * 2f, 0.4f); break;                  // hop
            default: SoundSynth.AddNote(buf, 0f, 0.2f, basef, 0.3f); SoundSynth.AddNote(buf, 0.1f, 0.2f, basef * 1.26f, 0.3f); SoundSynth.AddNote(buf, 0.2f, 0.3f, basef * 1.5f, 0.3f); break; // ta-da
        }
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip Sweep(string name, float length, float from, float to, float volume)
    {
        var buf = SoundSynth.Buffer(length);
        SoundSynth.AddSweep(buf, 0f, length, from, to, volume);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip Notes(string name, float beat, params int[] notes)
    {
        // The extra 0.35 lets the last note ring out: five notes at a beat of 0.09 end at 0.36 +
        // 0.4 = 0.76 in a buffer of 0.8. This fits for beats of 0.05 and up.
        var buf = SoundSynth.Buffer(beat * notes.Length + 0.35f);
        for (int i = 0; i < notes.Length; i++) SoundSynth.AddNote(buf, i * beat, 0.4f, SoundSynth.Note(notes[i]), 0.28f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip MakeLocked()
    {
        // Two falling sweeps, 0 to 0.1 and 0.12 to 0.24, with a short gap that makes them two
        // knocks.
        var buf = SoundSynth.Buffer(0.35f);
        SoundSynth.AddSweep(buf, 0f, 0.1f, 900f, 500f, 0.4f);
        SoundSynth.AddSweep(buf, 0.12f, 0.12f, 600f, 300f, 0.4f);
        return new AudioClip("lockedMission", SoundSynth.Soften(buf), SoundSynth.Rate);
    }
}
