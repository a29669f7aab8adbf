namespace Mossden.MiniGames;

/// <summary>The mini-game level running now, for tooling; null outside a mini-game.</summary>
public static class MiniGameRuns
{
    static MiniGameRuns() => Mossden.Data.GameReset.Register(() => current = null);

    public static IMiniGameRun current;
}
