namespace Mossden.Data;

/// <summary>What a mission reward grants; the rewards XML names these words exactly.</summary>
public enum RewardType
{
    Coins = 0,
    XP = 1,
    Interactable = 2,
    Prop = 3,
    Equipable = 4,
    Consumable = 5,
    MiniGame = 6,
    ContentGroup = 7,
}
