namespace Mossden.Tests.Engine.Backends;

/// <summary>
/// A test that needs the real window. It runs only when MOSSDEN_WINDOW_TESTS=1 and a display is
/// there (CI runs it under xvfb-run, apart from the headless run); otherwise it is skipped.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string Variable = "MOSSDEN_WINDOW_TESTS";

    public WindowFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1")
            Skip = "window test: set " + Variable + "=1 and run under a display (xvfb-run)";
        else if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "window test: no display";
    }
}
