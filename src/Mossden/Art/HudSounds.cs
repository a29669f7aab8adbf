/*
 * Builds the HUD's sounds in code from sweeps and bell notes and makes them available under path
 * keys. RegisterAll gives ClipLibrary a key and a factory for each sound; a factory allocates a
 * SoundSynth buffer, mixes tones into it, softens it and wraps it in an AudioClip at the synth's
 * rate. Plain sounds share Sweep or Notes, while the energy, coin and video tunes have their own
 * methods. RegisterAll has to run before a key can lead to one of these clips.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The floor HUD's sounds: menu slides, taps, popups, the level-up fanfare, coins and the video screen.</summary>
public static class HudSounds
{
    public const string Folder = "Sounds/UI/Hud/";
    public const string MenuOpen = Folder + "menuOpen";
    public const string MenuClose = Folder + "menuClose";
    public const string ShopOpen = Folder + "shopOpen";
    public const string ShopClose = Folder + "shopClose";
    public const string MissionsOpen = Folder + "missionsOpen";
    public const string MissionsClose = Folder + "missionsClose";
    public const string Home = Folder + "home";
    public const string Popup = Folder + "popup";
    public const string LevelUp = Folder + "levelUp";
    public const string EnergyFull = Folder + "energyFull";
    public const string Next = Folder + "next";
    public const string Coins = Folder + "coins";
    public const string Button = Folder + "button";
    public const string VideoScreen = Folder + "videoScreen";
    public const string VideoTune = Folder + "videoTune";

    private static bool registered;

    /// <summary>
    /// Passes factories rather than finished clips, so this method synthesises nothing itself. The
    /// flag turns a repeated call into a no-op.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        ClipLibrary.Register(MenuOpen, () => Sweep("menuOpen", 0.28f, 260f, 760f, 0.4f));
        ClipLibrary.Register(MenuClose, () => Sweep("menuClose", 0.26f, 700f, 240f, 0.35f));
        ClipLibrary.Register(ShopOpen, () => Notes("shopOpen", 0.09f, 0, 4, 7));
        // A closing run is its opening run backwards, 0, 4, 7 becoming 7, 4, 0, so change the two
        // together.
        ClipLibrary.Register(ShopClose, () => Notes("shopClose", 0.09f, 7, 4, 0));
        ClipLibrary.Register(MissionsOpen, () => Notes("missionsOpen", 0.1f, 2, 7, 11));
        ClipLibrary.Register(MissionsClose, () => Notes("missionsClose", 0.1f, 11, 7, 2));
        ClipLibrary.Register(Home, () => Notes("home", 0.12f, 12, 7, 4, 0));
        ClipLibrary.Register(Popup, () => Notes("popup", 0.08f, 9, 16));
        ClipLibrary.Register(LevelUp, () => Notes("levelUp", 0.12f, 0, 4, 7, 12, 16, 19, 24));
        ClipLibrary.Register(EnergyFull, MakeEnergyFull);
        ClipLibrary.Register(Next, () => Sweep("next", 0.12f, 520f, 1100f, 0.5f));
        ClipLibrary.Register(Coins, MakeCoins);
        ClipLibrary.Register(Button, () => Sweep("button", 0.1f, 380f, 900f, 0.55f));
        ClipLibrary.Register(VideoScreen, () => Notes("videoScreen", 0.1f, 7, 12));
        ClipLibrary.Register(VideoTune, MakeVideoTune);
    }

    /// <summary>
    /// One sweep fills the whole buffer; from above to makes it fall, as in menuClose's 700 to 240.
    /// </summary>
    private static AudioClip Sweep(string name, float length, float from, float to, float volume)
    {
        var buf = SoundSynth.Buffer(length);
        SoundSynth.AddSweep(buf, 0f, length, from, to, volume);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>A quick run of bell notes, each a beat after the last.</summary>
    private static AudioClip Notes(string name, float beat, params int[] notes)
    {
        // The last note starts one beat before beat * count and lasts 0.4 s, so the extra 0.35 s
        // holds its tail for beats of 0.05 s or more. For popup, two beats of 0.08 s give 0.51 s
        // and the last note ends at 0.48 s.
        var buf = SoundSynth.Buffer(beat * notes.Length + 0.35f);
        for (int i = 0; i < notes.Length; i++)
            SoundSynth.AddNote(buf, i * beat, 0.4f, SoundSynth.Note(notes[i]), 0.28f);
        return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip MakeEnergyFull()
    {
        var buf = SoundSynth.Buffer(0.9f);
        SoundSynth.AddSweep(buf, 0f, 0.5f, 300f, 1200f, 0.3f);
        // Pitches climb 19, 21, 23, 25, 27, starting at 0.3 s while the sweep is still running.
        for (int i = 0; i < 5; i++) SoundSynth.AddNote(buf, 0.3f + i * 0.08f, 0.3f, SoundSynth.Note(19 + i * 2), 0.15f, 0.5f);
        return new AudioClip("energyFull", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    private static AudioClip MakeCoins()
    {
        var buf = SoundSynth.Buffer(0.6f);
        // The remainder alternates the pitch: 24, 31, 24, 31.
        for (int i = 0; i < 4; i++) SoundSynth.AddNote(buf, i * 0.07f, 0.25f, SoundSynth.Note(24 + (i % 2) * 7), 0.2f, 0.6f);
        return new AudioClip("coins", SoundSynth.Soften(buf), SoundSynth.Rate);
    }

    /// <summary>The little tune under the video short.</summary>
    private static AudioClip MakeVideoTune()
    {
        int[] melody = [0, 4, 7, 4, 9, 7, 4, 2, 0, 4, 7, 12, 9, 7, 4, 0];
        var buf = SoundSynth.Buffer(melody.Length * 0.3f + 0.4f);
        for (int i = 0; i < melody.Length; i++) SoundSynth.AddNote(buf, i * 0.3f, 0.45f, SoundSynth.Note(melody[i]), 0.2f);
        // One bass note spans four melody notes, 4 * 0.3 = 1.2 s, and alternates -12 and -7; a new
        // melody step needs a new 1.2 here.
        for (int i = 0; i < melody.Length / 4; i++) SoundSynth.AddNote(buf, i * 1.2f, 1.1f, SoundSynth.Note(-12 + (i % 2) * 5), 0.14f, 0.1f);
        return new AudioClip("videoTune", SoundSynth.Soften(buf), SoundSynth.Rate) { isMusic = false };
    }
}
