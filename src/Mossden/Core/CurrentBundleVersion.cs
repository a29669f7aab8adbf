namespace Mossden.Core;

/// <summary>Version of the built package, for people reading the build; the game itself never reads it.</summary>
public static class CurrentBundleVersion
{
    public static string version = "1.5.1";
}
