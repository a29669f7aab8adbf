using System.Diagnostics;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>
/// The desktop's opener for store and web pages. The link goes to the system's opener as one
/// argument of a started program, never through a shell, so nothing in it is interpreted.
/// </summary>
public static class UrlOpener
{
    public static bool Open(string link)
    {
        string program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false };
            info.ArgumentList.Add(link);
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e)
        {
            Log.Warning("[UrlOpener] No opener for '" + link + "': " + e.Message);
            return false;
        }
    }
}
