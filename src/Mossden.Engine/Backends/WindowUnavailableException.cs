namespace Mossden.Engine.Backends;

/// <summary>No window could be opened (no display): the message says what to do instead.</summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
        : base("Mossden could not open a window (no display found). Run with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/Mossden") { }
}
