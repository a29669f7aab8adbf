/*
 * Exercises the shop on a running floor: what each tab lists, buying and refusing, opening and
 * closing, scrolling, icons, and the limits set by the tutorial. The constructor builds the floor,
 * unlocks the lounge and installs a fake audio device whose call log shows which clips were
 * played. A typical test calls Open, shows a tab, finds a row by its object name and presses its
 * button, then reads the static models, the UI state and the clip counts. Row names double as
 * model keys, so lookup and purchase rest on the same string. The nested tutorial class wraps an
 * instance of the outer class to reuse its helpers at another tutorial stage.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;
using Mossden.Scenes;
using Mossden.Tests.Engine.Audio;
using Mossden.UI;

namespace Mossden.Tests.UI;

[Collection("Engine")]
public sealed class ShopMenuControllerTests : IDisposable
{
    private readonly HudFloor floor;
    private readonly FakeAudioDevice audio;

    /// <summary>
    /// The test runner uses this public constructor; the private one lets the nested class choose
    /// another stage.
    /// </summary>
    public ShopMenuControllerTests() : this(10) { }

    private ShopMenuControllerTests(int tutorialStage)
    {
        floor = new HudFloor(tutorialStage);
        // The start-up opens the lounge before any floor shows.
        AreaModel.Unlock("lounge");
        audio = FakeAudioDevice.Install();
    }

    public void Dispose()
    {
        // Teardown runs in reverse order of set-up, so the audio device goes before the floor.
        audio.Dispose();
        floor.Dispose();
    }

    private UIController ui => floor.ui;
    private ShopMenuController shop => ui.shopController;

    /// <summary>
    /// The space after the name keeps a clip from being counted for a longer name that starts the
    /// same way.
    /// </summary>
    private int Played(string clip) => audio.calls.Count(c => c.StartsWith("play " + clip + " "));

    private void Open()
    {
        // Opening goes through the UI controller, and the twenty steps give the panel time to
        // slide in before a test touches it.
        ui.ShopOpen();
        floor.Step(20);
        Assert.True(shop.open);
    }

    /// <summary>
    /// Single throws when no row or more than one has the name, so each lookup also checks that the
    /// row is listed exactly once.
    /// </summary>
    private ShopListElement Row(string name) => shop.listElements.Single(r => r.gameObject.name == name);

    private string[] Names() => shop.listElements.Select(r => r.gameObject.name).ToArray();

    // ---- what each tab lists ----

    /// <summary>Owned and locked-area training objects, a placed prop, clothing of a negative price and owned clothing.</summary>
    private void Fixture()
    {
        InteractableModel.GetInteractable("console").SetPurchased(true);
        UserPrefsModel.AddCoins(1000);
        PropModel.Create("radio");
        EquipableModel.GetEquipable("beanie01").price = -1;
        // Both hats are bought for another floor than the one under test. They are bought in the
        // opposite order to their places in the expected list, which shows that purchase order
        // does not matter.
        EquipableModel.Purchase("cowboyhat01", "Floor1");
        EquipableModel.Purchase("fedora01", "Floor1");
        ConsumableModel.GetConsumable("taco").SetUnlocked(false);
    }

    /// <summary>
    /// The expected names follow from the fixture: console is owned, radio is placed, beanie01
    /// costs -1 and taco is locked, so none of them appears. The props tab puts props before
    /// clothing, and keeps the two owned hats.
    /// </summary>
    [Theory]
    [InlineData("TrainingTab", "rockingHorse starProjector mixingBowl bubbleBath splashPool punchingBag rockWall telescope chemistrySet drumSet bongoDrums")]
    [InlineData("PropsTab", "clock customPicture mossRug bouncyBall floorLamp fedora01 cowboyhat01 piratehat01 wizardhat01 spacehelmet01 roundglasses01 sunglasses01 starglasses01 snorkelglasses01 bowtie01 necktie01 polkatie01 stripetie01")]
    [InlineData("FoodTab", "spicyFood sodaPop02 grapeJuice lemonade blueberries pineapple cheese corn bubblegum carrotSticks cupcake pretzel yogurtCup hotSauce picnicBasket partyPack gardenBox")]
    public void Each_tab_lists_what_may_be_bought_in_table_order(string tab, string expected)
    {
        // The models must be changed before the shop builds its rows from them.
        Fixture();
        Open();
        shop.ShowList(tab, false);
        Assert.Equal(expected.Split(' '), Names());
        Assert.False(shop.allGearImage.activeSelf);

        // Rows stack from the top, a row's height and a gap apart; the content is exactly as tall.
        float step = ShopBuilder.RowSize.Y + ShopMenuController.ROW_GAP;
        for (int i = 0; i < shop.listElements.Count; i++)
            Assert.Equal(-i * step, shop.listElements[i].transform.localPosition.Y, 3);
        // The height includes a gap below the last row too: three rows need three row heights and
        // three gaps, not two.
        Assert.Equal(shop.listElements.Count * step, shop.contentContainer.sizeDelta.Y, 3);
    }

    [Fact]
    public void Locked_training_rows_are_faded_and_deaf_owned_clothing_comes_free()
    {
        Fixture();
        // This makes rockingHorse available, while mixingBowl stays locked, so both kinds of row
        // appear in one list.
        AreaModel.Unlock("bedroom");
        Open();
        var locked = Row("mixingBowl");
        Assert.Equal(0.5f, locked.canvasGroup.alpha);
        // A locked row ignores taps because nothing listens to its button.
        Assert.Equal(0, locked.purchaseButton.onClick.listenerCount);
        var open = Row("rockingHorse");
        Assert.Equal(1f, open.canvasGroup.alpha);
        Assert.Equal(1, open.purchaseButton.onClick.listenerCount);

        shop.ShowList("PropsTab", false);
        var owned = Row("cowboyhat01");
        // A price of -1 marks clothing that is already owned, and the row shows its buy text in
        // place of a coin amount.
        Assert.Equal(-1, owned.price);
        Assert.True(owned.buyText.activeSelf);
        Assert.False(owned.coinContainer.activeSelf);
        var forSale = Row("piratehat01");
        Assert.Equal("220", forSale.priceText.text);
        Assert.False(forSale.buyText.activeSelf);
        Assert.True(forSale.coinContainer.activeSelf);

        // No coins at all, and the owned hat still comes out into this floor without a charge.
        UserPrefsModel.AddCoins(-UserPrefsModel.coins);
        EquipableModel bought = null;
        EquipableModel.OnPurchase listener = e => bought = e;
        // The event is static, so the listener is removed in the finally block; left attached, it
        // would outlive this test.
        EquipableModel.onPurchase += listener;
        try
        {
            owned.purchaseButton.Press();
        }
        finally
        {
            EquipableModel.onPurchase -= listener;
        }
        // The null-conditional read makes a missing event fail this comparison instead of
        // throwing, and lets the next check use the value directly.
        Assert.Equal("cowboyhat01", bought?.equipName);
        Assert.Equal("HudFloor", bought.scene);
        // The -1 must not be charged like an ordinary price: 0 - (-1) would leave 1 coin.
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(1, Played("Buy_SFX"));
        Assert.False(ui.shopOpen);
        Assert.False(ui.IsPopupActive("LowCoins"));
    }

    // ---- buying ----

    public static TheoryData<string, string, int> Purchases => new()
    {
        { "TrainingTab", "console", 250 },
        { "PropsTab", "clock", 200 },
        { "PropsTab", "roundglasses01", 100 },
        { "FoodTab", "spicyFood", 50 },
    };

    /// <summary>
    /// Each kind of goods records a purchase in its own way: a flag for training objects, presence
    /// for props, a flag plus this floor's scene for clothing, and an item on this floor for food.
    /// A name without its own case is counted as food.
    /// </summary>
    private static bool Bought(string name) => name switch
    {
        "console" => InteractableModel.GetInteractable(name).purchased,
        "clock" => PropModel.GetProp(name).present,
        "roundglasses01" => EquipableModel.GetEquipable(name).purchased && EquipableModel.GetEquipable(name).scene == "HudFloor",
        _ => Consumable.items.Count(i => i.model.consumableName == name && i.scene == "HudFloor") > 0,
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_balance_equal_to_the_price_buys_and_closes_the_shop(string tab, string name, int price)
    {
        // Adds the difference, which may be negative, so the balance equals the price: with 30
        // coins and a price of 200 it adds 170.
        UserPrefsModel.AddCoins(price - UserPrefsModel.coins);
        Open();
        shop.ShowList(tab, false);
        var row = Row(name);
        Assert.Equal(price, row.price);
        row.purchaseButton.Press();

        // No step has run since the press, so the purchase, the charge and the closing must all
        // happen within the click itself.
        Assert.True(Bought(name));
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(1, Played("Buy_SFX"));
        Assert.Equal(0, Played("cantAfford_SFX"));
        Assert.False(ui.shopOpen);
        Assert.Equal(0, ui.DisplayedUI());
        // The model's balance drops at once, while the displayed amount counts down over the
        // following steps and must reach 0 within ninety.
        Assert.True(ui.tallyingCoins);
        floor.Step(90);
        Assert.Equal(0, ui.coinAmount);
        // Training objects and props can be bought once; their button lets go at once.
        bool once = tab != "FoodTab" && name != "roundglasses01";
        // The glasses share the props tab but are clothing, so like food they keep their listener
        // after a purchase.
        Assert.Equal(once ? 0 : 1, row.purchaseButton.onClick.listenerCount);
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void One_coin_short_pulses_once_and_asks_for_coins_without_buying(string tab, string name, int price)
    {
        // Leaves exactly one coin too few: for the food priced at 50 the balance becomes 49.
        UserPrefsModel.AddCoins(price - 1 - UserPrefsModel.coins);
        Open();
        shop.ShowList(tab, false);
        var row = Row(name);
        row.purchaseButton.Press();

        Assert.False(Bought(name));
        Assert.Equal(price - 1, UserPrefsModel.coins);
        Assert.Equal(1, Played("cantAfford_SFX"));
        Assert.Equal(0, Played("Buy_SFX"));
        Assert.True(row.isPulsing);
        // Being short of coins closes the shop as well, and the low-coins popup takes its place.
        Assert.False(ui.shopOpen);
        Assert.Equal(new[] { "LowCoins" }, ui.openUI);

        // A second tap while the panel slides out and the coin still pulses: no second clip or pulse,
        // and the shop's close and the popup are asked for again (both already done, so nothing doubles).
        floor.Step(2);
        // The panel has to be still active here, or the second press would not be a tap during the
        // slide-out.
        Assert.True(shop.gameObject.activeSelf);
        // Taken in the middle of the pulse: a larger scale one step after the second press shows
        // that the press did not set the pulse back.
        float scale = row.coinContainer.transform.localScale.X;
        row.purchaseButton.Press();
        Assert.Equal(1, Played("cantAfford_SFX"));
        Assert.Equal(new[] { "LowCoins" }, ui.openUI);
        floor.Step();
        Assert.True(row.coinContainer.transform.localScale.X > scale);

        // The pulse rises to a quarter more and comes back to exactly its size.
        floor.Step(20);
        Assert.False(row.isPulsing);
        Assert.Equal(new Vector3(1f, 1f, 1f), row.coinContainer.transform.localScale);
        Assert.False(Bought(name));
    }

    [Fact]
    public void A_buy_tap_during_the_slide_out_buys_again()
    {
        // At 50 each, 100 coins pay for exactly two, so the final balance of 0 shows two full
        // charges.
        UserPrefsModel.AddCoins(100 - UserPrefsModel.coins);
        Open();
        shop.ShowList("FoodTab", false);
        var row = Row("spicyFood");
        row.purchaseButton.Press();
        // Three steps are too few for the slide-out to finish, so the row still takes a tap.
        floor.Step(3);
        row.purchaseButton.Press();
        Assert.Equal(2, Consumable.items.Count(i => i.model.consumableName == "spicyFood" && i.scene == "HudFloor"));
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(2, Played("Buy_SFX"));
    }

    [Fact]
    public void A_name_the_model_no_longer_knows_buys_nothing_but_still_closes()
    {
        Open();
        var row = shop.listElements[0];
        // The row's name is the key used for the purchase, so renaming it leaves the row in place
        // with nothing in the model to match.
        row.gameObject.name = "gone";
        int coins = UserPrefsModel.coins;
        // A price of 0 is covered by whatever balance there is, so the press takes the buying path
        // and not the low-coins one.
        row.price = 0;
        row.purchaseButton.Press();
        Assert.Equal(coins, UserPrefsModel.coins);
        Assert.False(ui.shopOpen);
        // The clip and the closing follow from the price check, and do not wait for the model to
        // find the name.
        Assert.Equal(1, Played("Buy_SFX"));
    }

    // ---- tabs, opening and closing ----

    [Fact]
    public void A_tab_plays_its_clip_every_tap_but_builds_its_list_once()
    {
        Open();
        shop.ShopTabTap(shop.propsTab);
        // Copied to an array, so that a rebuild of the list could not change what the second tap
        // is compared with.
        var first = shop.listElements.ToArray();
        shop.ShopTabTap(shop.propsTab);
        Assert.Equal(first, shop.listElements);
        Assert.Equal(2, Played("PropTab_SFX"));
        // An open tab wears its second sprite, and a tab that is not open wears its first.
        Assert.Same(shop.propsTab._sprite2, shop.propsTab._image.sprite);
        Assert.Same(shop.trainingTab._sprite1, shop.trainingTab._image.sprite);
        shop.ShopTabTap(shop.foodTab);
        shop.ShopTabTap(shop.trainingTab);
        Assert.Equal(1, Played("FoodTab_SFX"));
        // One play for one tap: opening the shop also selects this tab, but without its clip.
        Assert.Equal(1, Played("TrainingTab_SFX"));
        Assert.Equal("TrainingTab", shop.currentTabOpen);
    }

    [Fact]
    public void Every_opening_starts_on_a_fresh_training_tab_and_the_slide_out_hides_the_panel()
    {
        Assert.False(shop.gameObject.activeSelf);
        Open();
        shop.ShopTabTap(shop.foodTab);
        ui.ShopClose();
        // ShopClose only starts the slide; open stays true until the panel has gone, so it must
        // not be read as closed straight away.
        Assert.True(shop.open);
        floor.Step(20);
        Assert.False(shop.open);
        Assert.False(shop.gameObject.activeSelf);

        ui.ShopOpen();
        // Checked without a step, so the return to the training tab must happen within ShopOpen
        // itself and not at the end of the slide.
        Assert.Equal("TrainingTab", shop.currentTabOpen);
        Assert.Same(shop.trainingTab._sprite2, shop.trainingTab._image.sprite);
        Assert.Same(shop.foodTab._sprite1, shop.foodTab._image.sprite);
        Assert.Equal("console", shop.listElements[0].gameObject.name);
    }

    [Fact]
    public void With_every_training_object_owned_the_tab_shows_the_all_gear_picture()
    {
        // The objects are marked as owned before the shop opens, so the first list it builds is
        // already empty.
        foreach (var inter in InteractableModel.GetPurchasable("")) inter.SetPurchased(true);
        Open();
        Assert.Empty(shop.listElements);
        Assert.Equal(0f, shop.contentContainer.sizeDelta.Y);
        Assert.True(shop.allGearImage.activeSelf);
        shop.ShopTabTap(shop.propsTab);
        // The picture belongs to an empty training tab, so changing to a tab with rows must take
        // it away again.
        Assert.False(shop.allGearImage.activeSelf);
        Assert.NotEmpty(shop.listElements);
        Assert.Empty(floor.game.host.errors);
    }

    [Fact]
    public void Rows_outside_the_visible_band_switch_their_content_off_and_back_on()
    {
        Open();
        shop.ShowList("PropsTab", false);
        // Sets the half-height of the band in which rows are drawn: a view 600 high gives 600 /
        // 200 + 1.5 = 4.5.
        float view = ((RectTransform)shop.scrollRect.transform).sizeDelta.Y;
        Assert.All(shop.listElements, r => Assert.Equal(view / 200f + 1.5f, r.viewHeight));
        floor.Step();
        foreach (var r in shop.listElements)
        {
            float y = r.transform.position.Y;
            // The limits themselves count as outside. With a half-height of 4.5, a row at 4.4 is
            // on and a row at exactly 4.5 is off.
            Assert.Equal(y > -r.viewHeight && y < r.viewHeight, r.contentContainer.activeSelf);
        }
        var far = shop.listElements[^1];
        Assert.False(far.contentContainer.activeSelf);

        // Scrolled to the bottom, the last row comes back and the first goes.
        shop.scrollRect.verticalNormalizedPosition = 0f;
        floor.Step(2);
        Assert.True(far.contentContainer.activeSelf);
        Assert.False(shop.listElements[0].contentContainer.activeSelf);
        // The slider uses the same scale as the list's normalized position, with 0 at the bottom.
        Assert.Equal(0f, shop.slideBar.value, 2);
    }

    [Fact]
    public void The_slider_and_the_list_move_together()
    {
        Open();
        shop.ShowList("PropsTab", false);
        // One step runs before the knob's place on the screen is read.
        floor.Step();

        // A finger pulls the slider's knob halfway down its track: the list follows it.
        var bar = (RectTransform)shop.slideBar.transform;
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        var knob = Camera.main.WorldToScreenPoint(shop.slideBar.handleRect.position);
        // Only the height of this point is used; the drag keeps the knob's own x, so the finger
        // moves straight along the track.
        var middle = Camera.main.WorldToScreenPoint((corners[0] + corners[1]) / 2f);
        floor.game.host.Drag(new Vector2(knob.X, knob.Y), new Vector2(knob.X, middle.Y), 10);
        floor.Step(2);
        // The knob only has to land near the middle, but the list must agree with it to two
        // decimals.
        Assert.InRange(shop.slideBar.value, 0.4f, 0.6f);
        Assert.Equal(shop.slideBar.value, shop.scrollRect.verticalNormalizedPosition, 2);

        // Now the other direction: the list is moved in code and the slider has to follow after a
        // step.
        shop.scrollRect.verticalNormalizedPosition = 0.25f;
        floor.Step();
        Assert.Equal(0.25f, shop.slideBar.value, 2);
    }

    // ---- art ----

    [Fact]
    public void Every_thing_the_shop_can_sell_has_a_painted_icon_and_every_clip_exists()
    {
        var names = new List<string>();
        // Training objects and props count only with a price above 0, while clothing and food are
        // checked whatever they cost.
        names.AddRange(InteractableModel.inters.Values.Where(i => i.price > 0).Select(i => i.interName));
        names.AddRange(PropModel.props.Values.Where(p => p.price > 0).Select(p => p.propName));
        // Clothing icons are found by file name, which may differ from the equip name; the other
        // kinds use their model name.
        names.AddRange(EquipableModel.equips.Values.Select(e => e.filename));
        names.AddRange(ConsumableModel.consumables.Values.Select(c => c.consumableName));
        Assert.All(names, n => Assert.NotNull(SpriteLibrary.TryLoad(ShopListElement.ICONS + n)));

        Open();
        var icon = shop.listElements[0].iconImage;
        // Compares references, so it needs the sprite library to return the same object for
        // repeated loads of a path.
        Assert.Same(SpriteLibrary.TryLoad(ShopListElement.ICONS + "console"), icon.sprite);
        Assert.Equal(new Vector2(ShopIcons.Size, ShopIcons.Size), icon.rectTransform.sizeDelta);
        // The minimum length rejects a clip that exists but is practically empty.
        foreach (var clip in new[] { shop.Buy_SFX, shop.FoodTab_SFX, shop.PropTab_SFX, shop.TrainingTab_SFX, shop.cantAfford_SFX })
            Assert.True(clip != null && clip.length > 0.05f);
    }

    // ---- the tutorial ----

    [Collection("Engine")]
    public sealed class DuringTheTutorial : IDisposable
    {
        /// <summary>
        /// The wrapped instance owns the floor and the audio device, so disposing it is all the
        /// teardown this class needs.
        /// </summary>
        private readonly ShopMenuControllerTests t = new(3);
        private readonly TutorialController tutorial;

        public DuringTheTutorial()
        {
            tutorial = t.ui.gameObject.AddComponent<TutorialController>();
            tutorial.isActive = true;
            // The phase is set by hand, so these tests need not play through the earlier parts of
            // the tutorial.
            tutorial.tutorialPhase = "shop1";
            t.ui.tutorialController = tutorial;
            // With ample coins, a refused purchase must come from the tutorial and not from the
            // price.
            UserPrefsModel.AddCoins(5000);
            // Without this, rockingHorse could be refused for its locked area instead of for the
            // lesson.
            AreaModel.Unlock("bedroom");
        }

        public void Dispose() => t.Dispose();

        [Theory]
        [InlineData("TrainingTab", "rockingHorse", false)]
        [InlineData("TrainingTab", "console", true)]
        [InlineData("FoodTab", "taco", false)]
        [InlineData("FoodTab", "spicyFood", true)]
        [InlineData("PropsTab", "clock", true)]
        [InlineData("PropsTab", "roundglasses01", true)]
        public void Only_the_lessons_items_and_props_and_clothing_can_be_bought(string tab, string name, bool buys)
        {
            t.Open();
            // The list is shown directly, because a tap on the food or props tab has no effect in
            // this phase.
            t.shop.ShowList(tab, false);
            int coins = UserPrefsModel.coins;
            t.Row(name).purchaseButton.Press();
            Assert.Equal(buys, Bought(name));
            Assert.Equal(buys, UserPrefsModel.coins < coins);
            // A purchase refused by the tutorial leaves the shop open, unlike one refused for lack
            // of coins.
            Assert.Equal(!buys, t.ui.shopOpen);
            Assert.Equal(buys ? 1 : 0, t.Played("Buy_SFX"));
        }

        [Fact]
        public void Tabs_do_nothing_but_the_food_tab_in_its_lesson()
        {
            t.Open();
            t.shop.ShopTabTap(t.shop.propsTab);
            t.shop.ShopTabTap(t.shop.foodTab);
            Assert.Equal("TrainingTab", t.shop.currentTabOpen);
            // Counts cannot be negative, so a sum of 0 means that neither clip was played.
            Assert.Equal(0, t.Played("PropTab_SFX") + t.Played("FoodTab_SFX"));

            tutorial.tutorialPhase = "shop2";
            // The second lesson opens the food tab alone, so a tap on props must still change
            // nothing.
            t.shop.ShopTabTap(t.shop.propsTab);
            Assert.Equal("TrainingTab", t.shop.currentTabOpen);
            // Remembers the length of the log, so that only lines written by the following tap are
            // searched.
            int before = t.floor.game.host.logs.Count;
            t.shop.ShopTabTap(t.shop.foodTab);
            Assert.Equal("FoodTab", t.shop.currentTabOpen);
            Assert.Equal(1, t.Played("FoodTab_SFX"));
            // Showing the food list tells the tutorial, without moving it on.
            Assert.Contains(t.floor.game.host.logs.Skip(before), l => l.Contains("[UIController] Checking tutorial stage 'shop2'"));
        }
    }
}
