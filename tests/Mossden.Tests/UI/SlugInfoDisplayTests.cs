/*
 * Checks the info card of a slug: its texts, rarity badge, bars, nickname editing and tap tricks,
 * and how it opens and closes among the other screens. Tests arrange the ActorModel entry or
 * UserPrefsModel first, bring the card up through Show, then act on it and read its fields back.
 * The card opens over the slug list, so many checks compare ui.openUI, where the order of names is
 * the order of opening.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class SlugInfoDisplayTests : IDisposable
{
    private readonly HudFloor floor = new();

    public void Dispose() => floor.Dispose();

    private SlugInfoDisplay card => floor.ui.infoPopup;

    /// <summary>
    /// The list is opened only if it is closed, because HidePopup(true) leaves it open and a test
    /// may call Show again. The card's object is activated before ShowPopup fills it.
    /// </summary>
    private void Show(string slug)
    {
        if (!floor.ui.slugSelectOpen) floor.ui.SlugSelectOpen(false);
        card.gameObject.SetActive(true);
        card.ShowPopup(slug);
    }

    [Theory]
    [InlineData("Common", "common")]
    [InlineData("Uncommon", "uncommon")]
    [InlineData("Rare", "rare")]
    [InlineData("Ultra-Rare", "ultraRare")]
    [InlineData("Extremely Rare", "extremelyRare")]
    [InlineData("Epic", null)]
    public void One_badge_shows_for_each_of_the_five_rarities_and_none_for_another(string rarity, string badge)
    {
        var slug = ActorModel.GetActor("Webbin");
        slug.rarity = rarity;
        Show("Webbin");
        var badges = new Dictionary<string, Mossden.Engine.Core.GameObject>
        {
            ["common"] = card.common, ["uncommon"] = card.uncommon, ["rare"] = card.rare,
            ["ultraRare"] = card.ultraRare, ["extremelyRare"] = card.extremelyRare,
        };
        // For Epic the badge is null, so the comparison is false for all five names and each
        // object must be inactive.
        foreach (var (name, go) in badges) Assert.Equal(name == badge, go.activeSelf);
    }

    [Theory]
    [InlineData("species", "famous")]
    [InlineData("Bubbles", "Bubbles")]
    [InlineData("", "famous")]
    public void The_name_field_shows_the_nickname_or_the_famous_name(string stored, string shown)
    {
        var slug = ActorModel.GetActor("Webbin");
        // The word species in the data is replaced by the slug's real species name. A userName
        // equal to that, like an empty one, counts as no nickname and famousSlug is shown, while
        // Bubbles is shown as it stands.
        slug.userName = stored == "species" ? slug.species : stored;
        Show("Webbin");
        Assert.Equal(shown == "famous" ? slug.famousSlug : shown, card.nameText.text);
        Assert.Equal(slug.species, card.speciesText.text);
        Assert.Equal(slug.habitat, card.habitatText.text);
        Assert.Equal("Level " + slug.level, card.levelText.text);
        // With rich text off, a nickname such as <b>Zip</b> shows its tags as plain characters.
        Assert.False(card.nameText.textComponent.supportRichText);
        Assert.True(card.nameText.characterLimit > 0);
    }

    [Fact]
    public void Likes_and_dislikes_fill_their_own_texts_and_blank_the_rest()
    {
        var slug = ActorModel.GetActor("Breezle"); // one liked food, one liked toy... as the content holds
        Show("Breezle");
        var likes = slug.GetLikes();
        var dislikes = slug.GetDislikes();
        // Texts fill from the front: with one like, the first text holds it and the others must be
        // blank.
        for (int i = 0; i < card.Likes.Count; i++) Assert.Equal(i < likes.Count ? likes[i] : "", card.Likes[i].text);
        for (int i = 0; i < card.Dislikes.Count; i++) Assert.Equal(i < dislikes.Count ? dislikes[i] : "", card.Dislikes[i].text);
        // The loops would also pass for a slug with no dislikes, so this count makes sure that two
        // texts are really filled.
        Assert.Equal(2, card.Dislikes.Count(t => t.text != ""));
    }

    [Fact]
    public void Opening_plays_and_pushes_info_and_the_bars_follow_the_slug()
    {
        var slug = ActorModel.GetActor("Webbin");
        Show("Webbin");
        Assert.True(card.open);
        Assert.Equal(new[] { "slugSelect", "info" }, floor.ui.openUI);
        Assert.Equal(card.energyBar.sizeDelta.X, card.maxEnergySize);
        // Taking away the current energy and adding 25 leaves exactly 25, whatever the slug had.
        // The mask must then be a quarter of maxEnergySize, and it has to change while the card is
        // already open.
        slug.AddEnergy(-slug.energy + 25f, true);
        Assert.Equal(card.maxEnergySize * 0.25f, card.energyMask.sizeDelta.X, 3);
        // A skeleton without a hat1 slot passes too, since the null-conditional access then gives
        // null.
        Assert.Null(card.skeletonAnimation.skeleton.FindSlot("hat1")?.Attachment);
        Assert.Equal("idle01", card.skeletonAnimation.state.GetCurrent(0).Animation.Name);
        // Passing true closes the card alone: info leaves the stack and the slug list stays open
        // beneath it.
        card.HidePopup(true);
        Assert.False(card.open);
        Assert.Null(card.currActor);
        Assert.Equal(new[] { "slugSelect" }, floor.ui.openUI);
        Assert.True(floor.ui.slugSelectOpen);
        card.NameChanged(); // the field ending its editing after the card has gone does nothing
    }

    [Fact]
    public void An_empty_name_keeps_the_nickname_and_a_new_one_is_saved_and_the_pulse_stops_for_good()
    {
        var slug = ActorModel.GetActor("Webbin");
        slug.userName = "Bubbles";
        // The cleared flag is what makes the nickname button pulse at the next Show.
        UserPrefsModel.nicknameUsed = false;
        Show("Webbin");
        Assert.True(card.pulseNickname);
        floor.Step(40);
        Assert.InRange(card.nickname_BTN.localScale.X, 0.95f, 1.05f);
        // The scale is sampled in the middle of the pulse, so it must lie within 5 percent of 1
        // without being 1.
        Assert.NotEqual(1f, card.nickname_BTN.localScale.X);

        // Starting an edit stops the pulse, records that nicknames are known, resets the scale and
        // blanks the field.
        card.UpdateName();
        Assert.False(card.pulseNickname);
        Assert.True(UserPrefsModel.nicknameUsed);
        Assert.Equal(Vector3.One, card.nickname_BTN.localScale);
        Assert.Equal("", card.nameText.text);
        // Ending the edit with nothing typed puts famousSlug in the field but leaves the stored
        // userName alone.
        card.NameChanged();
        Assert.Equal(slug.famousSlug, card.nameText.text);
        Assert.Equal("Bubbles", slug.userName);

        card.UpdateName();
        card.nameText.text = "<b>Zip</b>";
        card.NameChanged();
        Assert.Equal("<b>Zip</b>", slug.userName);
        card.HidePopup(true);
        Show("Webbin");
        Assert.False(card.pulseNickname);
        Assert.Equal("<b>Zip</b>", card.nameText.text);
    }

    [Fact]
    public void Taps_play_the_seven_tricks_in_order_with_their_chirps_ignoring_taps_mid_trick()
    {
        Show("Webbin");
        var state = card.skeletonAnimation.state;
        var played = new List<string>();
        // Eight taps for seven tricks: the eighth wraps round to ducking01, which leaves
        // nextAnimation at 1.
        for (int i = 0; i < 8; i++)
        {
            card.SwitchAnimation();
            played.Add(state.GetCurrent(0).Animation.Name);
            // If this call counted, the cycle would move on by two each round and the recorded
            // names would skip tricks.
            card.SwitchAnimation(); // mid-trick: ignored
            floor.game.StepUntil(() => state.GetCurrent(0).Animation.Name == "idle01", 400);
        }
        Assert.Equal(card.tapAnimations.Append("ducking01"), played);
        Assert.Equal(1, card.nextAnimation);
        for (int n = 1; n <= 7; n++) Assert.NotNull(card.soundLibrary.GetClip("Webbin_InfoTap_" + n));

        // The cycle goes on with the next slug.
        card.HidePopup(true);
        // nextAnimation is still 1 after the close and the change of slug, so Fizzwick begins with
        // the second trick.
        Show("Fizzwick");
        card.SwitchAnimation();
        Assert.Equal("eatGood01", card.skeletonAnimation.state.GetCurrent(0).Animation.Name);
    }

    [Fact]
    public void Closing_under_a_level_up_and_a_reward_leaves_nothing_behind()
    {
        floor.ui.MissionsOpen(false);
        Show("Webbin");
        Assert.Equal(new[] { "mission", "slugSelect", "info" }, floor.ui.openUI);
        floor.ui.ShowLevelPopup(ActorModel.GetActor("Webbin"));
        floor.ui.AddUI("reward");
        // Passing false also closes the list and the missions menu under the card, and the level
        // popup goes with them. Only the reward entry remains.
        card.HidePopup(false);
        Assert.Equal(new[] { "reward" }, floor.ui.openUI);
        Assert.False(floor.ui.missionsOpen);
        Assert.Equal("", floor.popup.current);
        floor.ui.RemoveUI("");
        floor.ui.MissionsClose(false); // pops nothing: the menu is closed
        Assert.Equal(0, floor.ui.DisplayedUI());
        floor.ui.MissionsOpen(false);
        // The menu must open again, which shows that the earlier close left no stale open state.
        Assert.True(floor.ui.missionsOpen);
    }

    [Fact]
    public void During_the_info_tutorial_the_close_button_and_background_keep_the_card()
    {
        // Only a floor with a tutorial holds the card: it is the one that can finish the info step.
        floor.ui.tutorialController = new Mossden.Engine.Core.GameObject("Tutorial").AddComponent<TutorialController>();
        UserPrefsModel.tutorialStage = 9;
        Show("Webbin");
        floor.Step(10);
        card.CloseButtonTap();
        floor.ui.FadedBGTap();
        Assert.True(card.open);
    }

    [Fact]
    public void On_a_floor_without_a_tutorial_the_info_step_lets_the_card_close()
    {
        // The same stage as in the test above but with no tutorialController set, so the stage
        // number alone must not hold the card.
        UserPrefsModel.tutorialStage = 9;
        Show("Webbin");
        floor.Step(10);
        card.CloseButtonTap();
        Assert.False(card.open);
    }
}
