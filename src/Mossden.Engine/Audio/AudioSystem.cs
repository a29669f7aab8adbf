using Mossden.Engine.Core;

namespace Mossden.Engine.Audio;

/// <summary>
/// The current audio device: the window backend's when one opened, otherwise none and everything
/// plays silently (sources still time their clips, so is-playing and loops behave the same).
/// </summary>
public static class AudioSystem
{
    public static IAudioDevice device { get; set; }
    public static bool hasDevice => device != null;
}
