namespace Mossden.Engine.Platform;

/// <summary>How a web request ended, or that it is still under way.</summary>
public enum HttpState
{
    Processing,
    /// <summary>A reply arrived (any status code).</summary>
    Finished,
    /// <summary>Refused before sending, a failed connection or a broken or oversized reply.</summary>
    Error,
    Aborted,
    ConnectionTimedOut,
    /// <summary>The whole request took longer than its time-out.</summary>
    TimedOut,
}
