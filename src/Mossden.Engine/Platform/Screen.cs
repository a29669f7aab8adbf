using Mossden.Engine.Backends;

namespace Mossden.Engine.Platform;

/// <summary>
/// Size of the drawing area in pixels, as the backend reports it each frame, and the orientation the
/// game asks for. On the desktop the window backend shapes the window to the asked orientation
/// (reading <see cref="orientation"/> each frame); with automatic rotation the window's own shape decides.
/// </summary>
public static class Screen
{
    private static ScreenOrientation wanted = ScreenOrientation.AutoRotation;

    public static int width { get; private set; } = 1;
    public static int height { get; private set; } = 1;
    public static float dpi { get; private set; } = 96f;

    /// <summary>The asked orientation; while rotating automatically, the one the window's shape gives.</summary>
    public static ScreenOrientation orientation
    {
        get => wanted != ScreenOrientation.AutoRotation ? wanted : width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        set
        {
            if (wanted == value) return;
            wanted = value;
            orientationChanged?.Invoke(value);
        }
    }

    /// <summary>What was last asked, AutoRotation included.</summary>
    public static ScreenOrientation requestedOrientation => wanted;

    public static bool autorotateToPortrait { get; set; } = true;
    public static bool autorotateToPortraitUpsideDown { get; set; } = true;
    public static bool autorotateToLandscapeLeft { get; set; } = true;
    public static bool autorotateToLandscapeRight { get; set; } = true;

    public static bool isLandscape => width > height;

    /// <summary>Raised when the game asks for another orientation (cleared on engine restart).</summary>
    public static event Action<ScreenOrientation> orientationChanged;

    internal static void Update(IBackend backend)
    {
        width = Math.Max(1, backend.screenWidth);
        height = Math.Max(1, backend.screenHeight);
        dpi = backend.dpi > 0 ? backend.dpi : 96f;
    }

    internal static void Reset()
    {
        wanted = ScreenOrientation.AutoRotation;
        autorotateToPortrait = autorotateToPortraitUpsideDown = autorotateToLandscapeLeft = autorotateToLandscapeRight = true;
        orientationChanged = null;
        width = height = 1;
        dpi = 96f;
    }
}
