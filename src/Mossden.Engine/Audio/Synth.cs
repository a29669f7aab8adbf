using System.Globalization;

namespace Mossden.Engine.Audio;

/// <summary>
/// Makes sounds by code: tones and sweeps with a soft attack and release, noise bursts, mixes, and
/// simple tunes written as notes ("C4 E4 G4:2 -:1"). Everything is mono at 44.1 kHz.
/// </summary>
public static class Synth
{
    public const int Rate = 44100;

    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] Sweep(float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f,
        float attack = 0.01f, float release = 0.05f, int seed = 1)
    {
        int n = Math.Max(1, (int)(seconds * Rate));
        var s = new float[n];
        double phase = 0;
        var rng = new Random(seed);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float hz = startHz + (endHz - startHz) * (i / (float)n);
            phase += hz / Rate;
            float v = Osc(wave, phase, rng);
            s[i] = v * volume * Envelope(t, seconds, attack, release);
        }
        return s;
    }

    public static float[] Tone(float hz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f, float attack = 0.01f, float release = 0.05f) =>
        Sweep(hz, hz, seconds, wave, volume, attack, release);

    public static float[] Noise(float seconds, float volume = 0.3f, float release = 0.1f, int seed = 1) =>
        Sweep(0, 0, seconds, Waveform.Noise, volume, 0.002f, release, seed);

    /// <summary>Sums sounds (each starting at its offset in seconds), clamped to -1..1.</summary>
    public static float[] Mix(params (float[] samples, float at)[] parts)
    {
        int len = 0;
        foreach (var (p, at) in parts) len = Math.Max(len, (int)(at * Rate) + p.Length);
        var s = new float[len];
        foreach (var (p, at) in parts)
        {
            int o = (int)(at * Rate);
            for (int i = 0; i < p.Length; i++) s[o + i] += p[i];
        }
        for (int i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>One after the other.</summary>
    public static float[] Sequence(params float[][] parts)
    {
        var s = new float[parts.Sum(p => p.Length)];
        int o = 0;
        foreach (var p in parts) { p.CopyTo(s, o); o += p.Length; }
        return s;
    }

    /// <summary>
    /// A tune: space-separated notes like "C4", "F#3", "Bb4" or "-" for a rest, each optionally
    /// followed by ":beats" (default 1). Notes overlap slightly so the line sings.
    /// </summary>
    public static float[] Tune(string notes, float bpm, Waveform wave = Waveform.Triangle, float volume = 0.35f)
    {
        float beat = 60f / bpm;
        var parts = new List<(float[] samples, float at)>();
        float at = 0;
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var bits = token.Split(':');
            float beats = bits.Length > 1 ? float.Parse(bits[1], CultureInfo.InvariantCulture) : 1f;
            float dur = beats * beat;
            if (bits[0] != "-") parts.Add((Tone(NoteHz(bits[0]), dur * 1.05f, wave, volume, 0.01f, dur * 0.4f), at));
            at += dur;
        }
        var s = Mix(parts.ToArray());
        int total = (int)(at * Rate);
        if (s.Length != total) Array.Resize(ref s, total); // a loop ends exactly on its last beat
        return s;
    }

    public static AudioClip Clip(string name, float[] samples, bool music = false) => new(name, samples, Rate) { isMusic = music };

    /// <summary>Frequency of a note name such as "A4" (440 Hz), "C#5" or "Eb3".</summary>
    public static float NoteHz(string note)
    {
        int[] semis = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G relative to C
        int letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter < 0 || letter > 6) throw new FormatException("not a note: " + note);
        int i = 1, semi = semis[letter];
        if (i < note.Length && note[i] == '#') { semi++; i++; }
        else if (i < note.Length && note[i] == 'b') { semi--; i++; }
        int octave = i < note.Length ? int.Parse(note[i..], CultureInfo.InvariantCulture) : 4;
        int midi = (octave + 1) * 12 + semi;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }

    private static float Envelope(float t, float total, float attack, float release)
    {
        float a = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float r = release > 0 ? Math.Min(1f, (total - t) / release) : 1f;
        return Math.Max(0f, Math.Min(a, r));
    }

    private static float Osc(Waveform w, double phase, Random rng)
    {
        double p = phase - Math.Floor(phase);
        return w switch
        {
            Waveform.Sine => (float)Math.Sin(p * Math.PI * 2),
            Waveform.Square => p < 0.5 ? 0.6f : -0.6f,
            Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
            Waveform.Saw => (float)(2 * p - 1) * 0.7f,
            _ => (float)(rng.NextDouble() * 2 - 1),
        };
    }
}
