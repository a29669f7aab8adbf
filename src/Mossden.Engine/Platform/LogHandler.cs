namespace Mossden.Engine.Platform;

/// <summary>Receives a logged message on the main thread.</summary>
public delegate void LogHandler(string message, string stackTrace, LogType type);
