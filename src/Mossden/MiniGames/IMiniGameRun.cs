namespace Mossden.MiniGames;

/// <summary>What tooling (the autoplay flag) may read of the running mini-game level, whatever its game.</summary>
public interface IMiniGameRun
{
    /// <summary>The how-to-play card is up and a tap starts the run.</summary>
    bool readyToStart { get; }
    /// <summary>The finger steers the slug now.</summary>
    bool steeringNow { get; }
    /// <summary>The result panel's next button is showing.</summary>
    bool nextShown { get; }
}
