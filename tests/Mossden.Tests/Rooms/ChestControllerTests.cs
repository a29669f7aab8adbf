/*
 * Plays the chest popup from the first tap to the payout on a HudFloor, with a clock the tests set
 * themselves. A chest holds two rewards, coins and then food, and three taps open either one.
 * Nothing is credited until the claim, which then pays coins, food and chest time together.
 * Online, the claim waits for a button or a watched video that adds a second chest; offline it
 * comes by itself. The fixture can be restarted on the same data directory, which shows whether
 * the payout was really stored.
 */
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Platform;
using Mossden.Engine.UI;
using Mossden.Offers;
using Mossden.Rooms;
using Mossden.Scenes;
using Mossden.Tests.UI;
using Mossden.UI;
using Stallo = MarzelDigital.Upsell.Stallo;

namespace Mossden.Tests.Rooms;

[Collection("Engine")]
public sealed class ChestControllerTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 5, 2, 12, 0, 0);
    /// <summary>
    /// DataClock reads this field through a lambda, so assigning it moves the game's clock at once.
    /// Stepping frames does not advance it.
    /// </summary>
    private DateTime now = Noon;
    private HudFloor floor;
    private readonly List<string> events = new();
    /// <summary>
    /// The path is unique per test instance, so saved data cannot leak between tests, yet it stays
    /// the same across Restart.
    /// </summary>
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "mossden-chest-" + Guid.NewGuid().ToString("N"));

    public ChestControllerTests() => Start();

    private void Start()
    {
        floor = new HudFloor(dataDir: dataDir);
        DataClock.now = () => now;
        Analytics.eventReported += events.Add;
        // a chest is due: the last one was long ago
        ChestTimerController.minutesBeforeChest = 240;
    }

    /// <summary>
    /// Simulates closing and reopening the game: the floor is rebuilt from what was saved in
    /// dataDir. The handler is removed first because Start adds it again; otherwise an event would
    /// be recorded twice.
    /// </summary>
    private void Restart()
    {
        Analytics.eventReported -= events.Add;
        floor.Dispose();
        Start();
    }

    public void Dispose()
    {
        // The event is static and would keep this instance subscribed after the test.
        Analytics.eventReported -= events.Add;
        floor.Dispose();
        // The floor is disposed before its directory is deleted. A file that is still held must
        // not fail the test, so the IOException is swallowed.
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Looks the controller up afresh on each call, because a restart or scene load replaces the
    /// UI. It is public and static so that the timer tests can use it too.
    /// </summary>
    public static ChestController Chest() =>
        UIController.instance.transform.Find(ChestPopupBuilder.HolderName).GetComponent<ChestController>();

    private ChestController chest => Chest();
    private IReadOnlyList<string> logs => floor.game.host.logs;
    private void Seconds(float s) => floor.game.host.StepSeconds(s);

    private void Taps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            chest.Cog.GetComponent<Button>().Press();
            // A frame passes between presses, so they arrive as separate taps.
            floor.Step();
        }
    }

    /// <summary>Three taps and the whole display of the reward they open.</summary>
    private void OpenReward()
    {
        Taps(3);
        Seconds(2.8f);
    }

    /// <summary>
    /// Counts the stored food rows for this room, which shows a payout independently of what the
    /// popup displays.
    /// </summary>
    private int ItemsHere() => Consumable.items.Count(i => i.scene == floor.room.sceneName);

    [Fact]
    public void Three_taps_open_each_reward_and_taps_meanwhile_are_ignored()
    {
        // Online mode keeps the popup open at the end, so the final state can be inspected.
        Stallo.IsOnline = true;
        floor.ui.chestBTN.GetComponent<Button>().Press();
        floor.Step();
        Assert.True(chest.isShown);
        Assert.Equal(new[] { ChestController.UI_NAME }, floor.ui.openUI);
        Assert.Single(events, ChestController.OPENED_EVENT);
        Assert.True(chest.HandImage.gameObject.activeSelf);

        // The button again while open: nothing is reset or sent.
        chest.TestChest();
        Assert.Single(events, ChestController.OPENED_EVENT);

        Taps(1);
        Assert.Equal(5, chest.ChestParticleBg.particleCount);
        Taps(1);
        Assert.Equal(2, chest.TapCount);
        Assert.False(chest.ChestOpening);
        Assert.False(chest.HandImage.gameObject.activeSelf);
        Assert.Contains("[ChestController] Tapped chest 2", logs);
        Taps(1);
        Assert.True(chest.ChestOpening);
        Assert.True(chest.CoinReward.activeSelf);
        Assert.True(chest.ChestParticleOpen.particleCount > 0);
        Assert.EndsWith(" COINS!", chest.CoinText.text);
        Assert.Equal(chest.CoinAmount + " COINS!", chest.CoinText.text);

        Taps(1);
        Assert.Contains("[ChestController] Chest is opening, ignore tap", logs);
        // The third tap opened the chest without raising the count, and the ignored fourth leaves
        // it at 2 as well.
        Assert.Equal(2, chest.TapCount);
        Seconds(2.8f);
        Assert.False(chest.ChestOpening);
        Assert.False(chest.CoinReward.activeSelf);
        Assert.Contains("[ChestController] Resetting Reward 1 of 2", logs);

        Taps(3);
        Assert.True(chest.FoodReward.activeSelf);
        Assert.NotNull(chest.ConsumableReward);
        Assert.Equal(ConsumableType.Energy, chest.ConsumableReward.type);
        Assert.Equal(chest.ConsumableReward.label + "!", chest.FoodText.text);
        // The extra food belongs to a second chest and must stay empty in the first.
        Assert.Null(chest.ExtraReward);
        Seconds(2.8f);
        // Online: the popup waits for the claim or a video and ignores further taps.
        Assert.True(chest.ClaimButton.activeSelf);
        Assert.True(chest.VideoButton.activeSelf);
        Assert.True(chest.ChestOpening);
        Seconds(3f);
        Assert.True(chest.isShown);
        // Both rewards have been shown, but the balance is untouched because nobody has claimed.
        Assert.Equal(300, UserPrefsModel.coins);
    }

    [Fact]
    public void Nothing_opens_while_the_tutorial_runs_or_before_a_chest_is_due()
    {
        UserPrefsModel.tutorialStage = 2;
        chest.TestChest();
        Assert.False(chest.isShown);
        // With the tutorial out of the way, the chest time just stored is the remaining reason to
        // refuse. Testing the two conditions in turn shows that either one is enough.
        UserPrefsModel.tutorialStage = 10;
        UserPrefsModel.UpdateLastChest();
        chest.TestChest();
        Assert.False(chest.isShown);
        Assert.Empty(events);
    }

    [Fact]
    public void Chest_coins_come_from_the_settings_range_with_the_bonus_now_and_then()
    {
        // default settings: 50..199, or 150..299 with the bonus
        int bonuses = 0;
        // A fixed seed makes the 400 draws repeatable.
        Rand.Seed(7);
        for (int i = 0; i < 400; i++)
        {
            int coins = ChestController.DrawCoins();
            Assert.True(coins is >= 50 and <= 199 or >= 150 and <= 299, coins.ToString());
            // Draws from 150 to 199 can come from either range, so just those from 200 up surely
            // had the bonus. With a chance of 0.1 that is about 400 * 0.1 * 2/3, or 27, well
            // inside the accepted 10 to 90.
            if (coins >= 200) bonuses++;
        }
        Assert.InRange(bonuses, 10, 90);
        Assert.Contains("[ChestController] You hit the Bonus for 100", logs);

        // with a multiplier of 1.5 a draw of 51 gives 76: find a seed that draws 51 and no bonus
        int seed = Enumerable.Range(0, 100000).First(s =>
        {
            var r = new Random(s);
            return r.Next(50, 200) == 51 && r.Next(0, 16777217) / 16777216.0 >= 0.1;
        });
        AdController.adsConfig.coinsModifier = 1.5f;
        Rand.Seed(seed);
        Assert.Equal(76, ChestController.DrawCoins());
    }

    [Fact]
    public void Offline_the_claim_comes_by_itself_a_second_after_the_food_and_pays_once()
    {
        Stallo.IsOnline = false;
        int start = UserPrefsModel.coins;
        int items = ItemsHere();
        now = Noon;
        chest.TestChest();
        OpenReward();
        Taps(3);
        // Stops just short of the end of the food display, so that the delay before the claim can
        // be bracketed: still unpaid after about 3.55 seconds, paid after about 3.95.
        Seconds(2.75f);
        Assert.False(chest.ClaimButton.activeSelf);
        Assert.False(chest.VideoButton.activeSelf);
        Seconds(0.8f);
        Assert.Equal(start, UserPrefsModel.coins);
        Seconds(0.4f);

        // Paid in one go at the claim: coins, chest time, the food's row, the achievement.
        int won = chest.CoinAmount;
        Assert.InRange(won, 50, 299);
        Assert.False(chest.isShown);
        Assert.Empty(floor.ui.openUI);
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.Equal(Noon, UserPrefsModel.lastChest);
        Assert.Equal(items + 1, ItemsHere());
        Assert.True(AchievementsManager.IsComplete(ChestController.ACHIEVEMENT));
        Assert.False(ChestTimerController.chestPending);

        // the show afterwards pays nothing more, nor does a second claim
        Seconds(3f);
        // By now the reward has been paid, so a second claim must neither add coins nor create
        // another food row.
        chest.ClaimReward();
        Seconds(2f);
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.Equal(items + 1, ItemsHere());
        Assert.Equal((start + won).ToString(), floor.ui.coinText.text);

        // A restart right after: the player database holds the same, and no chest is due.
        Restart();
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.Equal(Noon, UserPrefsModel.lastChest);
        Assert.Equal(items + 1, ItemsHere());
        // The clock still stands at noon, so the stored chest time alone has to keep the chest
        // shut.
        chest.TestChest();
        Assert.False(chest.isShown);
    }

    [Fact]
    public void A_watched_video_gives_a_second_chest_paid_with_the_first_even_when_the_floor_is_left_mid_show()
    {
        Stallo.IsOnline = true;
        VideoAdNetwork.script = VideoAdScript.Watched;
        int start = UserPrefsModel.coins;
        int items = ItemsHere();
        chest.TestChest();
        // The first call shows the coins and the second the food, after which the video button is
        // available.
        OpenReward();
        OpenReward();
        int first = chest.CoinAmount;
        chest.VideoButton.GetComponent<Button>().Press();
        // The video ends some frames later, so the test waits for the second chest, for 900 frames
        // at most.
        floor.game.StepUntil(() => chest.SecondChest, 900);
        Assert.True(chest.isShown);
        // The reward count starts again for the second chest, while the coins of the first are
        // kept unpaid.
        Assert.Equal(0, chest.RewardCount);
        Assert.False(chest.ClaimButton.activeSelf);
        Assert.Equal(start, UserPrefsModel.coins);

        OpenReward();
        // CoinAmount is a running total over both chests, so the payout below is one sum and not
        // two.
        Assert.True(chest.CoinAmount > first);
        Taps(3);
        Assert.NotNull(chest.ExtraReward);
        // The second chest is claimed without a button press although the game is online, since no
        // further video is on offer.
        Seconds(2.75f + 1.1f);
        int won = chest.CoinAmount;
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.Equal(items + 2, ItemsHere());

        // Leaving half-way through the food popping in loses nothing and pays nothing twice.
        Seconds(0.5f);
        // The payout was complete before the show began. Reloading the scene cuts the show off and
        // must not change either balance.
        floor.game.host.LoadScene("HudFloor");
        floor.Step(3);
        Seconds(4f);
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.Equal(items + 2, ItemsHere());
        Assert.False(ChestTimerController.chestPending);
    }

    [Fact]
    public void A_skipped_video_leaves_the_choice_and_the_claim_pays_the_first_chest_only()
    {
        Stallo.IsOnline = true;
        VideoAdNetwork.script = VideoAdScript.Skipped;
        int start = UserPrefsModel.coins;
        chest.TestChest();
        OpenReward();
        OpenReward();
        int won = chest.CoinAmount;
        chest.ShowVideo();
        // Leaves the skipped video time to report back; the popup must then offer the same choice
        // as before.
        Seconds(4f);
        Assert.False(chest.SecondChest);
        Assert.True(chest.ClaimButton.activeSelf);
        Assert.True(chest.VideoButton.activeSelf);
        Assert.Equal(start, UserPrefsModel.coins);

        chest.ClaimButton.GetComponent<Button>().Press();
        floor.Step();
        Assert.Equal(start + won, UserPrefsModel.coins);
        Assert.False(chest.isShown);
        // a late outcome of the video after the claim changes nothing
        chest.AdController_onVideoComplete(true);
        Assert.False(chest.isShown);
    }

    [Fact]
    public void The_back_key_waits_while_the_chest_is_open()
    {
        Stallo.IsOnline = true;
        chest.TestChest();
        floor.game.host.PressKey(KeyCode.Escape);
        Seconds(3f);
        // The log line proves that the key was read, so the missing scene change is a refusal and
        // not a lost key press.
        Assert.Contains("[LoadManager] Back key pressed", logs);
        Assert.False(LoadManager.isChanging);
        Assert.Equal("HudFloor", floor.game.activeScene);
        Assert.True(chest.isShown);

        OpenReward();
        OpenReward();
        chest.ClaimReward();
        floor.Step();
        // The same key now starts the scene change, since the claim has closed the popup.
        floor.game.host.PressKey(KeyCode.Escape);
        floor.Step(3);
        Assert.True(LoadManager.isChanging);
    }
}
