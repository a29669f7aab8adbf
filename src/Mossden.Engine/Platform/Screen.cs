using Mossden.Engine.Backends;

namespace Mossden.Engine.Platform;

/// <summary>Size of the drawing area in pixels, as the backend reports it each frame, and the wanted orientation.</summary>
public static class Screen
{
    private static ScreenOrientation wanted = ScreenOrientation.Portrait;

    public static int width { get; private set; } = 1;
    public static int height { get; private set; } = 1;
    public static float dpi { get; private set; } = 96f;

    /// <summary>The orientation the game asks for; the window backend shapes the window to it.</summary>
    public static ScreenOrientation orientation
    {
        get => wanted;
        set
        {
            if (wanted == value) return;
            wanted = value;
            orientationChanged?.Invoke(value);
        }
    }

    public static bool isLandscape => width > height;

    /// <summary>Raised when the game asks for another orientation.</summary>
    public static event Action<ScreenOrientation> orientationChanged;

    internal static void Update(IBackend backend)
    {
        width = Math.Max(1, backend.screenWidth);
        height = Math.Max(1, backend.screenHeight);
        dpi = backend.dpi > 0 ? backend.dpi : 96f;
    }

    internal static void Reset()
    {
        wanted = ScreenOrientation.Portrait;
        orientationChanged = null;
        width = height = 1;
        dpi = 96f;
    }
}
