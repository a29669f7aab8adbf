namespace Mossden.Engine.Core;

/// <summary>Start-up settings of the engine.</summary>
public sealed class EngineOptions
{
    /// <summary>Private data folder; null picks MOSSDEN_DATA_DIR, then the user's data folder + "/mossden".</summary>
    public string dataDir { get; set; }
    /// <summary>Packed read-only assets folder; null means "assets" beside the executable.</summary>
    public string assetsDir { get; set; }
    /// <summary>Echo log lines to standard error.</summary>
    public bool logToConsole { get; set; } = true;
    /// <summary>Write log lines to a file in the data folder.</summary>
    public bool logToFile { get; set; } = true;
    /// <summary>Seed of the engine random source; null for a time-based one.</summary>
    public int? randomSeed { get; set; }
}
