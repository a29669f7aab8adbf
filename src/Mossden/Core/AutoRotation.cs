namespace Mossden.Core;

/// <summary>
/// The orientations the screen may turn to by itself while set to automatic rotation. A desktop window
/// never turns on its own, so these only record what the loader allows.
/// </summary>
public static class AutoRotation
{
    public static bool toPortrait = true;
    public static bool toPortraitUpsideDown = true;
    public static bool toLandscapeLeft = true;
    public static bool toLandscapeRight = true;

    internal static void Reset() => toPortrait = toPortraitUpsideDown = toLandscapeLeft = toLandscapeRight = true;
}
