using Mossden.Data;

namespace Mossden.MiniGames;

/// <summary>The clothing of the slug that enters a mini-game, carried across the scene loads.</summary>
public static class GameData
{
    public static int currentHatId = -1;
    public static int currentGlassesId = -1;
    public static int currentTieId = -1;

    static GameData() => GameReset.Register(() => { currentHatId = currentGlassesId = currentTieId = -1; });
}
