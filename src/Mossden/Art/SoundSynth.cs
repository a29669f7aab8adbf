namespace Mossden.Art;

/// <summary>Small building blocks for the game's sounds: soft notes, pops and sweeps, mixed into sample buffers.</summary>
public static class SoundSynth
{
    public const int Rate = 22050;

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Frequency of a note given in semitones from middle C.</summary>
    public static float Note(int semitones) => 261.63f * MathF.Pow(2f, semitones / 12f);

    /// <summary>A rounded, bell-like note (a sine with a little of its octave) that swells in and fades out.</summary>
    public static void AddNote(float[] buffer, float start, float length, float frequency, float volume, float brightness = 0.25f)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        float attack = MathF.Min(0.02f, length * 0.2f);
        for (int i = 0; i < count && from + i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            float env = t < attack ? t / attack : MathF.Exp(-3.2f * (t - attack) / length);
            float phase = 2f * MathF.PI * frequency * t;
            buffer[from + i] += volume * env * (MathF.Sin(phase) + brightness * MathF.Sin(2f * phase) + 0.08f * MathF.Sin(3f * phase));
        }
    }

    /// <summary>A short pitched pop: the frequency slides from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void AddSweep(float[] buffer, float start, float length, float from, float to, float volume)
    {
        int begin = (int)(start * Rate), count = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < count && begin + i < buffer.Length; i++)
        {
            float k = i / (float)count;
            float f = from + (to - from) * k;
            phase += 2 * Math.PI * f / Rate;
            float env = MathF.Sin(MathF.PI * MathF.Min(1f, k * 4f)) * (1f - k);
            buffer[begin + i] += volume * env * (float)Math.Sin(phase);
        }
    }

    /// <summary>Keeps the mix inside -1..1 with a gentle curve instead of hard clipping.</summary>
    public static float[] Soften(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i]);
        return buffer;
    }
}
