namespace Mossden.Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    /// <summary>Follow the device among the orientations the autorotateTo* flags allow.</summary>
    AutoRotation,
}
