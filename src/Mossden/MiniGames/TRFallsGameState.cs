/*
 * Names the phases of a falls run that TanglerootFallsLevel.Update switches on each frame.
 */
namespace Mossden.MiniGames;

/// <summary>The falls runner's states.</summary>
public enum TRFallsGameState
{
    Load = 0,
    Tutorial = 1,
    Intro = 2,
    TransitionToPlay = 3,
    Play = 4,
    SlugBonus = 5,
    Bonus = 6,
    TransitionToEnd = 7,
    End = 8,
    Pause = 9,
}
