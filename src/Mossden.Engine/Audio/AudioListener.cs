/*
 * Holds the global volume, kept within 0..1, which AudioSource multiplies into its own whenever it
 * starts or adjusts a voice.
 */
using Mossden.Engine.Core;

namespace Mossden.Engine.Audio;

/// <summary>Master volume and pause of all sound.</summary>
public static class AudioListener
{
    private static float master = 1f;

    public static float volume { get => master; set => master = Mathf.Clamp01(value); }
    public static bool pause { get; set; }

    internal static void Reset() { master = 1f; pause = false; }
}
