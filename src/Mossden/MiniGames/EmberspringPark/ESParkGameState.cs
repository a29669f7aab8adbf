namespace Mossden.MiniGames.EmberspringPark;

/// <summary>The lava park's run states. Bonus is never entered: the fired-form bonus runs inside Play.</summary>
public enum ESParkGameState
{
    Load = 0,
    Tutorial = 1,
    Intro = 2,
    TransitionToPlay = 3,
    Play = 4,
    Bonus = 5,
    TransitionToEnd = 6,
    End = 7,
    Pause = 8,
}
