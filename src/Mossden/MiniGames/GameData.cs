using Mossden.Data;

namespace Mossden.MiniGames;

/// <summary>
/// The clothing of the slug that enters a mini-game, carried across the scene loads: the number after the slot
/// word of each worn item's file name (hat3 is 3, glasses0 is 0), -1 for an empty slot.
/// </summary>
public static class GameData
{
    public static int currentHatId = -1;
    public static int currentTieId = -1;
    public static int currentGlassesId = -1;

    static GameData() => GameReset.Register(() => { currentHatId = currentTieId = currentGlassesId = -1; });
}
