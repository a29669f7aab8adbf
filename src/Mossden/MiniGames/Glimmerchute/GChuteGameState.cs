namespace Mossden.MiniGames.Glimmerchute;

/// <summary>The states of an ice slide run.</summary>
public enum GChuteGameState
{
    Load = 0,
    Intro = 1,
    Tutorial = 2,
    Play = 3,
    TransitionToBonus = 4,
    Bonus = 5,
    End = 6,
    Paused = 7,
}
