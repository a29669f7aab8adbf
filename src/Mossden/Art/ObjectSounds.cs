/*
 * Ties the sound paths of the room objects to recipes that synthesise them. RegisterAll lists the
 * recipes, and Reg wraps each one in the shared steps: get a buffer, let the recipe add its
 * sweeps, notes or noise, soften the result and wrap it as an AudioClip. The recipes go to
 * ClipLibrary as delegates, so RegisterAll itself computes no samples. A static flag makes repeat
 * calls return at once until GameReset's callback clears it.
 */
using Mossden.Engine.Audio;

namespace Mossden.Art;

/// <summary>The room objects' sounds, made by code: doors, keys, taps, the radio's tunes, water and the fridge.</summary>
public static class ObjectSounds
{
    public const string Folder = "Sounds/Rooms/Objects/";
    public const string DoorOpen = Folder + "doorOpen", DoorClose = Folder + "doorClose", Unlock = Folder + "unlock", Locked = Folder + "locked";
    public const string ToggleOn = Folder + "toggleOn", ToggleOff = Folder + "toggleOff", Bounce = Folder + "bounce";
    public const string RadioOn = Folder + "radioOn", RadioOff = Folder + "radioOff", ClockTap = Folder + "clockTap";
    public const string Water = Folder + "water", WaterOff = Folder + "waterOff";
    public const string FridgeOpen = Folder + "fridgeOpen", FridgeClose = Folder + "fridgeClose", FridgeThrow = Folder + "fridgeThrow";
    public const string Boom = Folder + "boom", Thud = Folder + "thud", PhotoIn = Folder + "photoIn";
    public const string Recycle = Folder + "recycle", ElevatorDing = Folder + "elevatorDing", Training = Folder + "training";
    public static readonly string[] RadioTunes = [Folder + "tune1", Folder + "tune2", Folder + "tune3"];

    /// <summary>
    /// The path constants are compiled into their users, so reading one does not run the static
    /// constructor; calling RegisterAll does, which puts the reset callback in place before this
    /// flag can turn true.
    /// </summary>
    private static bool registered;

    // A restarted engine forgets what was painted: paint again on the next run.
    static ObjectSounds() => Mossden.Data.GameReset.Register(() => registered = false);

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        Reg(DoorOpen, 0.4f, b => SoundSynth.AddSweep(b, 0f, 0.35f, 220f, 520f, 0.4f));
        Reg(DoorClose, 0.35f, b => { SoundSynth.AddSweep(b, 0f, 0.2f, 480f, 200f, 0.4f); SoundSynth.AddNote(b, 0.18f, 0.15f, SoundSynth.Note(-12), 0.3f); });
        Reg(Unlock, 0.6f, b => { SoundSynth.AddSweep(b, 0f, 0.08f, 1200f, 900f, 0.3f); for (int i = 0; i < 3; i++) SoundSynth.AddNote(b, 0.1f + i * 0.1f, 0.3f, SoundSynth.Note(12 + i * 5), 0.3f); });
        Reg(Locked, 0.3f, b => { SoundSynth.AddSweep(b, 0f, 0.08f, 300f, 250f, 0.5f); SoundSynth.AddSweep(b, 0.12f, 0.08f, 300f, 250f, 0.5f); });
        Reg(ToggleOn, 0.12f, b => SoundSynth.AddSweep(b, 0f, 0.1f, 900f, 1400f, 0.4f));
        Reg(ToggleOff, 0.12f, b => SoundSynth.AddSweep(b, 0f, 0.1f, 1200f, 700f, 0.4f));
        Reg(Bounce, 0.4f, b => SoundSynth.AddSweep(b, 0f, 0.35f, 180f, 600f, 0.5f));
        Reg(Boom, 0.7f, b =>
        {
            SoundSynth.AddSweep(b, 0f, 0.6f, 130f, 45f, 0.7f);
            var rng = new Random(9);
            // Noise covers only the first twelfth and fades linearly: halfway through that stretch
            // the last factor is 0.5, so samples move by at most 0.125. The fixed seed repeats the
            // same burst each time the recipe runs.
            for (int i = 0; i < b.Length / 12; i++) b[i] += (float)(rng.NextDouble() * 2 - 1) * 0.25f * (1f - i * 12f / b.Length);
            SoundSynth.AddNote(b, 0.02f, 0.5f, SoundSynth.Note(7), 0.12f, 0.5f);
        });
        Reg(Thud, 0.35f, b => { SoundSynth.AddSweep(b, 0f, 0.25f, 160f, 70f, 0.6f); SoundSynth.AddSweep(b, 0.05f, 0.2f, 420f, 300f, 0.15f); });
        Reg(PhotoIn, 0.6f, b =>
        {
            // a shutter's click, then a bright little chime
            var rng = new Random(4);
            for (int i = 0; i < b.Length / 30; i++) b[i] += (float)(rng.NextDouble() * 2 - 1) * 0.3f;
            SoundSynth.AddNote(b, 0.08f, 0.25f, SoundSynth.Note(16), 0.25f, 0.5f);
            SoundSynth.AddNote(b, 0.2f, 0.35f, SoundSynth.Note(23), 0.25f, 0.5f);
        });
        Reg(RadioOn, 0.2f, b => SoundSynth.AddNote(b, 0f, 0.18f, SoundSynth.Note(19), 0.3f));
        Reg(RadioOff, 0.2f, b => SoundSynth.AddNote(b, 0f, 0.18f, SoundSynth.Note(7), 0.3f));
        Reg(ClockTap, 0.5f, b => { for (int i = 0; i < 4; i++) SoundSynth.AddSweep(b, i * 0.1f, 0.04f, 2000f, 1800f, 0.3f); });
        Reg(Water, 2f, b =>
        {
            var rng = new Random(3);
            for (int i = 0; i < b.Length; i++) b[i] += (float)(rng.NextDouble() * 2 - 1) * 0.12f;
            // The start pitch is 700 + (i * 37) % 300, as * and % bind equally from the left: 700,
            // 737 and so on up to 996 at i = 8, then 733 at i = 9.
            for (int i = 0; i < 10; i++) SoundSynth.AddSweep(b, i * 0.2f, 0.06f, 700f + i * 37 % 300, 1200f, 0.12f);
        });
        Reg(WaterOff, 0.2f, b => SoundSynth.AddSweep(b, 0f, 0.15f, 600f, 300f, 0.3f));
        Reg(FridgeOpen, 0.35f, b => { SoundSynth.AddSweep(b, 0f, 0.05f, 200f, 150f, 0.5f); SoundSynth.AddSweep(b, 0.05f, 0.25f, 300f, 340f, 0.15f); });
        Reg(FridgeClose, 0.25f, b => SoundSynth.AddSweep(b, 0f, 0.12f, 220f, 120f, 0.55f));
        Reg(FridgeThrow, 0.5f, b => { SoundSynth.AddSweep(b, 0f, 0.4f, 400f, 1300f, 0.35f); SoundSynth.AddNote(b, 0.3f, 0.2f, SoundSynth.Note(24), 0.2f); });
        Reg(Recycle, 0.5f, b => { SoundSynth.AddSweep(b, 0f, 0.3f, 800f, 150f, 0.4f); SoundSynth.AddNote(b, 0.28f, 0.2f, SoundSynth.Note(-8), 0.3f); });
        Reg(ElevatorDing, 0.7f, b => { SoundSynth.AddNote(b, 0f, 0.6f, SoundSynth.Note(16), 0.35f, 0.6f); SoundSynth.AddNote(b, 0.2f, 0.5f, SoundSynth.Note(12), 0.3f, 0.6f); });
        Reg(Training, 1.6f, b => { for (int i = 0; i < 8; i++) SoundSynth.AddNote(b, i * 0.2f, 0.15f, SoundSynth.Note(new[] { 0, 4, 7, 4, 5, 9, 7, 4 }[i]), 0.12f); });
        // Row t belongs to RadioTunes[t], so a new row needs a new path there or the loop runs
        // past that array. The melody's i % 8 needs eight notes in each row.
        int[][] tunes = [[0, 4, 7, 12, 7, 4, 0, -5], [5, 9, 12, 9, 7, 4, 2, 4], [12, 11, 9, 7, 9, 11, 12, 16]];
        for (int t = 0; t < tunes.Length; t++)
        {
            // A local per pass, so each recipe keeps its own row; a captured t would be 3 once the
            // loop has ended.
            var notes = tunes[t];
            Reg(RadioTunes[t], 3.2f, b =>
            {
                for (int i = 0; i < 16; i++) SoundSynth.AddNote(b, i * 0.2f, 0.25f, SoundSynth.Note(notes[i % 8] + (i >= 8 ? 12 : 0)), 0.18f);
                // A slow bass under the melody: every second note of the row, 12 lower, one per
                // four melody steps. The first tune gives -12, -5, -5, -12.
                for (int i = 0; i < 4; i++) SoundSynth.AddNote(b, i * 0.8f, 0.7f, SoundSynth.Note(notes[i * 2] - 12), 0.15f, 0.1f);
            });
        }
    }

    private static void Reg(string path, float seconds, Action<float[]> make)
    {
        // Keeps the text after the last slash, such as doorOpen; with no slash LastIndexOf gives
        // -1 and the whole path is used.
        var name = path[(path.LastIndexOf('/') + 1)..];
        ClipLibrary.Register(path, () =>
        {
            var buf = SoundSynth.Buffer(seconds);
            make(buf);
            return new AudioClip(name, SoundSynth.Soften(buf), SoundSynth.Rate);
        });
    }
}
