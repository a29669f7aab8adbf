/*
 * Lays out a mission's rewards in a row of icon slots and plays a short grow-in. ShowReward is the
 * entry point: it wakes the object at zero scale, has Describe turn each reward into an icon path
 * and a caption, fills the slots, then passes the number of slots to Arrange for spacing and
 * dividers. It sets scaleUp last, and Update enlarges the popup frame by frame until it reaches
 * full size and clears that flag.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// The popup of a mission's reward: the slug that comes back and up to three rewards, each an icon with
/// a caption, with lines between them. It grows in from nothing; the missions menu grants and closes.
/// </summary>
public class RewardsPopup : Behaviour
{
    public const string UI = "Sprites/BackpackGeneric/UI/";
    public const int SLOTS = 3;

    public List<Image> rewardImages = new();
    public List<Text> rewardText = new();
    public GameObject dividingLine_L;
    public GameObject dividingLine_R;
    public Image slugImage;

    public bool scaleUp;
    public MissionModel currMission { get; set; }

    public void ShowReward(MissionModel mission)
    {
        gameObject.SetActive(true);
        transform.localScale = new Vector3(0f, 0f, transform.localScale.Z);
        // The popup is reused, so icons left from an earlier mission with more rewards must go
        // before the new ones are switched on.
        foreach (var image in rewardImages)
            if (image.IsAlive()) image.gameObject.SetActive(false);

        var rewards = mission.rewards;
        if (rewards.Count > SLOTS)
            Log.Warning("[RewardsPopup] Mission " + mission.id + " has " + rewards.Count + " rewards; the popup shows the first " + SLOTS);
        // The smallest of three limits wins: five rewards with three images give 3, and two
        // rewards give 2.
        int shown = Math.Min(rewards.Count, Math.Min(SLOTS, rewardImages.Count));
        for (int i = 0; i < shown; i++)
        {
            var reward = rewards[i];
            var image = rewardImages[i];
            if (!image.IsAlive()) continue;
            image.gameObject.SetActive(true);
            // Clearing the sprite first means a failed load leaves null, which disables the image
            // below instead of showing the previous reward's icon.
            image.sprite = null;
            var (path, caption) = Describe(reward);
            // The test is case-sensitive and replaces only the icon; the caption from Describe
            // stays.
            if (reward.value != null && reward.value.Contains("Key")) path = UI + "Reward_Key";
            if (i < rewardText.Count && rewardText[i].IsAlive()) rewardText[i].text = caption;
            // The caption is already written here. The slot loses its icon but still counts in
            // shown, so the others keep their spacing.
            if (string.IsNullOrEmpty(path))
            {
                image.gameObject.SetActive(false);
                continue;
            }
            var sprite = SpriteLibrary.TryLoad(path);
            if (sprite != null) image.sprite = sprite;
            image.enabled = image.sprite != null;
            image.SetNativeSize();
        }

        Arrange(shown);

        var actor = mission.actor;
        if (actor != null && slugImage.IsAlive())
        {
            var portrait = SpriteLibrary.TryLoad(GenericPopupController.SLUG_PORTRAITS + actor.actorName);
            if (portrait != null) slugImage.sprite = portrait;
            slugImage.SetNativeSize();
        }
        scaleUp = true;
    }

    /// <summary>The icon path and the caption of one reward; a key the catalogue doesn't know shows its display name without an icon.</summary>
    public static (string path, string caption) Describe(Reward reward)
    {
        // A null value becomes empty text, so the lookups and substring tests below have a string
        // to work on.
        string value = reward.value ?? "";
        switch (reward.type)
        {
            case RewardType.Coins: return (UI + "Reward_Coin", value + " Coins!");
            case RewardType.XP: return (UI + "Reward_XP", value + " XP!");
            case RewardType.Equipable:
            {
                var item = EquipableModel.GetEquipable(value);
                if (item == null) return ("", reward.displayName);
                // The kind is read from the key itself, glasses before tie, and whatever matches
                // neither is called a hat: "redTie" gives "New Tie!".
                string caption = value.Contains("glasses") || value.Contains("Glasses") ? "New Glasses!"
                    : value.Contains("tie") || value.Contains("Tie") ? "New Tie!" : "New Hat!";
                return (UI + "ShopIcons/" + item.filename, caption);
            }
            case RewardType.Consumable: return (UI + "ShopIcons/" + value, reward.displayName);
            case RewardType.Interactable:
            {
                var item = InteractableModel.GetInteractable(value);
                if (item == null) return ("", reward.displayName);
                return (UI + "RewardIcons/" + value, reward.displayName + " (" + item.area + ")");
            }
            case RewardType.Prop:
            {
                var item = PropModel.GetProp(value);
                if (item == null) return ("", reward.displayName);
                return (UI + "RewardIcons/" + value, reward.displayName + " (" + item.area + ")");
            }
            case RewardType.MiniGame: return (UI + "RewardIcons/" + value, reward.displayName);
            case RewardType.ContentGroup:
                // A content group is pictured by the portrait of one slug, so "default2" shows
                // Zappet; an unlisted group gets an empty path and so no icon.
                string slug = value switch
                {
                    "bonus" => "Medlow",
                    "default2" => "Zappet",
                    "default3" => "Bashrock",
                    "default4" => "Mudbristle",
                    _ => null,
                };
                return (slug == null ? "" : GenericPopupController.SLUG_PORTRAITS + slug, reward.displayName);
        }
        return ("", reward.displayName);
    }

    private void Arrange(int count)
    {
        // Local X positions, centred on zero; a count of 0 gives an empty array and moves nothing.
        float[] xs = count switch
        {
            1 => [0f],
            2 => [-380f, 380f],
            3 => [-530f, 0f, 530f],
            _ => [],
        };
        for (int i = 0; i < xs.Length && i < rewardImages.Count; i++)
        {
            if (!rewardImages[i].IsAlive()) continue;
            var p = rewardImages[i].transform.localPosition;
            LocalPlace.Set(rewardImages[i].transform, new Vector3(xs[i], p.Y, p.Z));
        }
        // There is one line fewer than there are rewards: two need only the left one, three need
        // both.
        bool left = count >= 2, right = count == 3;
        if (dividingLine_L.IsAlive()) dividingLine_L.SetActive(left);
        if (dividingLine_R.IsAlive()) dividingLine_R.SetActive(right);
        // With two rewards the left line serves as the middle one, at X 0 between -380 and 380.
        if (count == 2 && dividingLine_L.IsAlive())
        {
            var p = dividingLine_L.transform.localPosition;
            LocalPlace.Set(dividingLine_L.transform, new Vector3(0f, p.Y, 0f));
        }
        else if (count == 3 && dividingLine_L.IsAlive() && dividingLine_R.IsAlive())
        {
            // The right line's own position is the reference and the left one mirrors it: 265 on
            // the right gives -265 on the left.
            var r = dividingLine_R.transform.localPosition;
            LocalPlace.Set(dividingLine_L.transform, new Vector3(-r.X, r.Y, 0f));
        }
    }

    protected override void Update()
    {
        if (!scaleUp) return;
        var s = transform.localScale;
        // Growth is 0.1 a frame, about ten frames in all. Only X is tested, which is enough
        // because ShowReward starts both axes at zero; the last step sets exactly 1 to drop
        // rounding error.
        float x = s.X + 0.1f;
        if (x >= 1f)
        {
            transform.localScale = new Vector3(1f, 1f, s.Z);
            scaleUp = false;
        }
        else transform.localScale = new Vector3(x, s.Y + 0.1f, s.Z);
    }
}
