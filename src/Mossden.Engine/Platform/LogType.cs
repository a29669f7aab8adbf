namespace Mossden.Engine.Platform;

public enum LogType
{
    Info,
    Warning,
    Error,
    /// <summary>An exception caught by the engine (its message and stack trace).</summary>
    Exception,
}
