namespace Mossden.Engine.Platform;

/// <summary>What the game may know of the machine. No hardware ids: the unique id is random per install.</summary>
public static class Device
{
    public const string defaultModel = "desktop";
    internal const string idKey = "mossden.device.id";

    /// <summary>Model text; "desktop" unless set (tests can pose as another device).</summary>
    public static string model { get; set; } = defaultModel;

    public static int screenWidth => Screen.width;
    public static int screenHeight => Screen.height;
    public static float dpi => Screen.dpi;

    /// <summary>A random id made on first use and kept in the prefs.</summary>
    public static string uniqueIdentifier
    {
        get
        {
            var id = Prefs.GetString(idKey, null);
            if (string.IsNullOrEmpty(id))
            {
                id = Guid.NewGuid().ToString("N");
                Prefs.SetString(idKey, id);
                Prefs.Save();
            }
            return id;
        }
    }

    /// <summary>Physical memory visible to the process, in megabytes.</summary>
    public static int systemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    internal static void Reset() => model = defaultModel;
}
