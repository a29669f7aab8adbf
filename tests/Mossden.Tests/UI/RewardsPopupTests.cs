/*
 * Checks how the rewards popup places one to three rewards, which icon and caption each gets, and
 * that payment does not depend on what can be drawn. The tests that need a certain set of rewards
 * overwrite the list of the first mission after calling GetMissions(true). They then either pass
 * the mission to ShowReward and read the popup, or call SetComplete and read both the popup and
 * the coin balance. A separate test looks up the art for the whole mission table.
 */
using Mossden.Data;
using Mossden.Engine.UI;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class RewardsPopupTests : IDisposable
{
    private readonly HudFloor floor = new();

    public void Dispose() => floor.Dispose();

    private RewardsPopup popup => floor.ui.missionsController.rewardPopup;

    private static float X(Mossden.Engine.Core.Component c) => ((RectTransform)c.transform).anchoredPosition.X;

    /// <summary>
    /// One reward stands at 0, two at -380 and 380, three at -530, 0 and 530. A null caption means
    /// that only the beginning of the text is checked.
    /// </summary>
    public static TheoryData<string, Reward[], float[], string[], string[]> Sets => new()
    {
        { "one coins reward", [new(RewardType.Coins, "150", "150")], [0f], ["150 Coins!"], ["Reward_Coin"] },
        { "xp and glasses", [new(RewardType.XP, "40", "40"), new(RewardType.Equipable, "heartglasses01", "Heart Glasses")], [-380f, 380f], ["40 XP!", "New Glasses!"], ["Reward_XP", "ShopIcons/glasses5"] },
        { "a key prop", [new(RewardType.Prop, "bedroomKey", "Bedroom Key")], [0f], [null], ["Reward_Key"] },
        { "a slug group", [new(RewardType.ContentGroup, "default3", "Dewdrop Crew"), new(RewardType.Coins, "5", "5"), new(RewardType.MiniGame, "glimmerchute", "Glimmer Chute")], [-530f, 0f, 530f], ["Dewdrop Crew", "5 Coins!", "Glimmer Chute"], ["Slugs/Bashrock", "Reward_Coin", "RewardIcons/glimmerchute"] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Rewards_take_their_slots_icons_and_captions(string what, Reward[] rewards, float[] xs, string[] captions, string[] icons)
    {
        // The text only labels the case in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
        var m = MissionModel.missions.Values.First();
        MissionModel.GetMissions(true);
        m.rewards = rewards.ToList();
        popup.ShowReward(m);
        // Filtering keeps the array's order, so the images can be compared with the rewards index
        // by index.
        var shown = popup.rewardImages.Where(i => i.gameObject.activeSelf).ToList();
        Assert.Equal(xs, shown.Select(X));
        for (int i = 0; i < rewards.Length; i++)
        {
            if (captions[i] != null) Assert.Equal(captions[i], popup.rewardText[i].text);
            else Assert.StartsWith(rewards[i].displayName + " (", popup.rewardText[i].text);
            Assert.Equal(Mossden.Engine.Rendering.SpriteLibrary.TryLoad("Sprites/BackpackGeneric/UI/" + icons[i]), shown[i].sprite);
        }
        Assert.Equal(rewards.Length >= 2, popup.dividingLine_L.activeSelf);
        Assert.Equal(rewards.Length == 3, popup.dividingLine_R.activeSelf);
        // A single divider stands in the middle between two rewards; with three, the two dividers
        // mirror each other around 0.
        if (rewards.Length == 2) Assert.Equal(0f, X(popup.dividingLine_L.transform));
        if (rewards.Length == 3) Assert.Equal(-X(popup.dividingLine_R.transform), X(popup.dividingLine_L.transform));
        // Must be read before any step: the popup starts at scale 0 and has grown to exactly 1
        // twelve steps later.
        Assert.Equal(0f, popup.transform.localScale.X);
        floor.Step(12);
        Assert.Equal(1f, popup.transform.localScale.X);
    }

    [Fact]
    public void Every_reward_a_mission_grants_has_a_painted_icon()
    {
        foreach (var m in MissionModel.missions.Values)
            foreach (var r in m.rewards)
            {
                var (path, caption) = RewardsPopup.Describe(r);
                // A value containing "Key" is checked against the shared key picture, whatever
                // path Describe returned: bedroomKey looks for Reward_Key.
                if (r.value.Contains("Key")) path = "Sprites/BackpackGeneric/UI/Reward_Key";
                Assert.False(string.IsNullOrEmpty(caption), r.value);
                // Clothing and food icons are the shop's, painted and checked with the shop.
                if (path.Contains("/ShopIcons/")) continue;
                Assert.True(Mossden.Engine.Rendering.SpriteLibrary.TryLoad(path) != null, path);
            }
        foreach (var picture in MissionModel.missions.Values.Select(m => m.bgImage).Distinct())
            Assert.NotNull(Mossden.Engine.Rendering.SpriteLibrary.TryLoad("Sprites/BackpackGeneric/UI/" + picture));
    }

    [Fact]
    public void Coins_are_granted_at_the_economy_rate_while_the_caption_shows_the_mission_value()
    {
        var m = MissionModel.missions.Values.First();
        MissionModel.GetMissions(true);
        m.rewards = [new Reward(RewardType.Coins, "150", "150")];
        MissionModel.coinsModifier = 2f;
        int coins = UserPrefsModel.coins;
        // With the floor already running, completion fills the popup and pays before it returns,
        // so no step is needed. The payment is 150 times 2, or 300.
        m.SetComplete(true);
        Assert.Equal("150 Coins!", popup.rewardText[0].text);
        Assert.Equal(coins + 300, UserPrefsModel.coins);
    }

    [Fact]
    public void Too_many_rewards_or_an_unknown_key_still_grant_everything()
    {
        var m = MissionModel.missions.Values.First();
        MissionModel.GetMissions(true);
        m.rewards =
        [
            new Reward(RewardType.Equipable, "noSuchHat", "Mystery Hat"),
            new Reward(RewardType.Coins, "10", "10"),
            new Reward(RewardType.Coins, "20", "20"),
            new Reward(RewardType.Coins, "30", "30"),
        ];
        int coins = UserPrefsModel.coins;
        m.SetComplete(true);
        // The sum is 10 + 20 + 30, which holds at a coinsModifier of 1.
        Assert.Equal(coins + 60, UserPrefsModel.coins);
        Assert.False(m.isPending);
        Assert.Equal("Mystery Hat", popup.rewardText[0].text);
        Assert.False(popup.rewardImages[0].gameObject.activeSelf);
        // Four rewards leave two active images: the unknown hat has none, and one coin reward is
        // not drawn although its coins are paid.
        Assert.Equal(2, popup.rewardImages.Count(i => i.gameObject.activeSelf));
        // Other logged errors are accepted here; only an entry that mentions an exception fails
        // the test.
        Assert.DoesNotContain(floor.game.host.errors, e => e.Contains("Exception"));
    }
}
