using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>One item button of the developers' clothing chooser.</summary>
public class EquipData : Behaviour
{
    public LevelSelectEquip mLevelSelectEquip;
    public int slotID;
    public int equipID = -1;

    public void EquipItem() => mLevelSelectEquip?.SetEquip(slotID, equipID);
}
