using Mossden.Data;

namespace Mossden.Core;

/// <summary>Version of the built package, for people reading the build; the game itself never reads it.</summary>
public static class CurrentBundleVersion
{
    private const string built = "1.5.1";

    public static string version = built;

    static CurrentBundleVersion() => GameReset.Register(() => version = built);
}
