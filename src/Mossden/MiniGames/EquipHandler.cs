using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.MiniGames;

/// <summary>
/// Dresses a mini-game slug skeleton, once on its first frame, with the hat, glasses and tie the slug
/// wore into the round door (<see cref="GameData"/>). Hats 10 to 12 sit on the second hat slot.
/// </summary>
public class EquipHandler : Behaviour
{
    public string hat1Slot = "hat1";
    public string hat2Slot = "hat2";
    public string glassSlot = "glasses1";
    public string tieSlot = "tie1";
    public SkeletonAnimation skeletonAnimation;

    protected override void Start()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        var skeleton = skeletonAnimation?.skeleton;
        if (skeleton == null) return;

        int hat = GameData.currentHatId;
        if (hat is 10 or 11 or 12)
        {
            skeleton.SetSkin("default");
            skeleton.SetAttachment(hat2Slot, "hat" + hat);
        }
        else if (hat == -1)
        {
            if (skeleton.Data.FindSkin("antennaeOn01") != null) skeleton.SetSkin("antennaeOn01");
            skeleton.SetAttachment(hat1Slot, null);
            skeleton.SetAttachment(hat2Slot, null);
        }
        else
        {
            skeleton.SetSkin("default");
            skeleton.SetAttachment(hat1Slot, "hat" + hat);
        }

        int glasses = GameData.currentGlassesId;
        skeleton.SetAttachment(glassSlot, glasses == -1 ? null : "glasses" + glasses);
        int tie = GameData.currentTieId;
        skeleton.SetAttachment(tieSlot, tie == -1 ? null : "tie" + tie);
    }
}
