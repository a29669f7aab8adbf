/*
 * Checks the food model: buying, creating, eating and unlocking food, random picks and the order
 * of the shop. A test starts either as a new player with InitFresh, or with PrivateConst changing
 * the game table before LoadAll reads it. It then compares the items and coins held in static
 * models with the rows in the database. Restart followed by LoadAll plays a new start of the game,
 * so what is still there afterwards must have been stored.
 */
using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Tests.Data;

/// <summary>
/// The models are static, so tests that use them must not overlap; xUnit runs the classes of one
/// collection one after another.
/// </summary>
[Collection("Engine")]
public class ConsumableModelTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Sets the balance to the amount by adding the difference, which may be negative: from 300
    /// coins, Coins(500) adds 200.
    /// </summary>
    private void Coins(int amount) => UserPrefsModel.AddCoins(amount - UserPrefsModel.coins);

    private List<string> ItemRows() => _folder.Query("SELECT `consumable_item_id` FROM `consumable_item` ORDER BY `consumable_item_id`");

    [Fact]
    public void ABundleChargesOnceAndPlacesEachMember()
    {
        _folder.InitFresh();
        Coins(500);
        var created = new List<string>();
        // Kind and scene are joined in one entry, so a single list shows which members were made,
        // in what order and where.
        ConsumableModel.onCreate += item => created.Add(item.model.consumableName + "@" + item.scene);
        var basket = ConsumableModel.GetConsumable("picnicBasket");

        ConsumableModel.Purchase("picnicBasket", "Floor2");

        Assert.Equal(ConsumableType.Group, basket.type);
        // Only the basket's own price leaves the balance; the prices of its three members are not
        // added.
        Assert.Equal(500 - basket.price, UserPrefsModel.coins);
        Assert.Equal(["blueberries@Floor2", "cheese@Floor2", "pretzel@Floor2"], created);
        Assert.Equal(3, ItemRows().Count);
    }

    [Fact]
    public void ABundleSkipsMembersThatAreNoFood()
    {
        // The text mixes a comma and a double space as separators and names one food that does not
        // exist. The two real members must still arrive, in the order of the text.
        _folder.PrivateConst("UPDATE `consumable` SET `group` = 'taco,nothing  corn' WHERE `consumable_name` = 'partyPack'");
        _folder.LoadAll();

        ConsumableModel.Purchase("partyPack", "Floor1");

        Assert.Equal(["taco", "corn"], ConsumableModel.GetItems("Floor1").Select(i => i.model.consumableName));
    }

    [Theory]
    [InlineData("taco")]
    [InlineData("moonCake")]
    public void ASingleFoodMakesOneItemAndChargesItsPrice(string name)
    {
        _folder.InitFresh();
        Coins(500);
        var kind = ConsumableModel.GetConsumable(name);

        ConsumableModel.Purchase(name, "Floor1");
        // An unknown name must neither make an item nor cost anything; the two checks below cover
        // both purchases together.
        ConsumableModel.Purchase("noSuchFood", "Floor1");

        Assert.Single(Consumable.items);
        Assert.Equal(500 - kind.price, UserPrefsModel.coins);
    }

    [Fact]
    public void ItemIdsGrowAndAreNeverHandedOutAgain()
    {
        _folder.InitFresh();
        var taco = ConsumableModel.GetConsumable("taco");
        var first = taco.CreateItem("Floor1");
        var second = taco.CreateItem("Floor1");
        Assert.True(second.id > first.id);

        // The newest item is eaten on purpose: a plain SQLite row id is the highest one present
        // plus one, so this is the case where an id could come back.
        second.Consume();
        var third = taco.CreateItem("Floor1");

        Assert.True(third.id > second.id);
        Assert.Equal([first.id.ToString(), third.id.ToString()], ItemRows());
    }

    [Fact]
    public void AFailedInsertNeverLetsAMealDeleteAnotherItem()
    {
        _folder.InitFresh();
        // The trigger rejects the Cellar scene alone, so the insert for Floor1 still succeeds and
        // leaves a row that a wrong id could hit.
        _folder.Exec("CREATE TRIGGER `no_cellar` BEFORE INSERT ON `consumable_item` WHEN NEW.`scene` = 'Cellar' " +
                     "BEGIN SELECT RAISE(ABORT, 'no food in the cellar'); END;");
        var taco = ConsumableModel.GetConsumable("taco");
        var kept = taco.CreateItem("Floor1");

        // CreateItem still returns an item when its insert fails, but with id -1. That matches no
        // row, so eating it leaves the kept taco alone; an id left over from the previous insert
        // would delete it.
        var lost = taco.CreateItem("Cellar");
        lost.Consume();

        Assert.Equal(-1, lost.id);
        Assert.Equal([kept.id.ToString()], ItemRows());
    }

    [Fact]
    public void EatingDeletesTheRowThenTellsTheListeners()
    {
        _folder.InitFresh();
        var item = ConsumableModel.GetConsumable("corn").CreateItem("Floor3");
        int rowsSeen = -1;
        // One number carries both checks: the rows left, plus 100 if the item is still listed. It
        // is 0 only when row and list entry are gone before the listener runs, and stays -1 if the
        // listener is never called.
        item.onConsume += i => rowsSeen = ItemRows().Count + (Consumable.items.Contains(i) ? 100 : 0);

        item.Consume();

        Assert.Equal(0, rowsSeen);
    }

    [Fact]
    public void ItemsComeBackInTheirScenesAfterARestart()
    {
        _folder.InitFresh();
        ConsumableModel.GetConsumable("corn").CreateItem("Floor3");
        ConsumableModel.GetConsumable("taco").CreateItem("Floor1");

        _folder.Restart();
        _folder.LoadAll();

        Assert.Equal(["corn"], ConsumableModel.GetItems("Floor3").Select(i => i.model.consumableName));
        Assert.Equal(["taco"], ConsumableModel.GetItems("Floor1").Select(i => i.model.consumableName));
        Assert.Empty(ConsumableModel.GetItems("Floor2"));
    }

    [Fact]
    public void AnItemOfAFoodThatIsGoneIsSkippedAndTheResetRemovesIt()
    {
        _folder.InitFresh();
        // No food has the id 9999, so this row plays an item whose food has left the game table.
        _folder.Exec("INSERT INTO `consumable_item` (`consumable_id`, `scene`) VALUES (9999, 'Floor1')");
        ConsumableModel.GetConsumable("taco").CreateItem("Floor1");

        _folder.Restart();
        _folder.LoadAll();

        Assert.Equal(["taco"], ConsumableModel.GetItems("Floor1").Select(i => i.model.consumableName));
        // The load skips the orphan row without deleting it, hence two rows against one listed
        // item. The reset has to empty the whole table, not just remove the items it knows.
        Assert.Equal(2, ItemRows().Count);

        Consumable.ResetData();

        Assert.Empty(Consumable.items);
        Assert.Empty(ItemRows());
    }

    [Fact]
    public void ARandomKindIsAlwaysOfTheAskedType()
    {
        _folder.InitFresh();
        int energyKinds = ConsumableModel.consumables.Values.Count(k => k.type == ConsumableType.Energy);
        var seen = new HashSet<string>();
        for (int pick = 0; pick < energyKinds; pick++)
        {
            int fixedPick = pick;
            // The stub checks that the upper bound is the number of energy kinds, which is
            // exclusive because picks run from 0 to that number less one. Walking through the
            // picks must therefore meet each energy kind exactly once.
            ConsumableModel.random = (min, max) => { Assert.Equal(energyKinds, max); return fixedPick; };
            var kind = ConsumableModel.GetRandom(ConsumableType.Energy);
            Assert.Equal(ConsumableType.Energy, kind.type);
            seen.Add(kind.consumableName);
        }
        Assert.Equal(energyKinds, seen.Count);
    }

    [Fact]
    public void TheRandomKindFollowsTheEngineSeed()
    {
        _folder.InitFresh();
        List<string> Draws()
        {
            Rand.Seed(2026);
            return Enumerable.Range(0, 8).Select(_ => ConsumableModel.GetRandom(ConsumableType.Energy).consumableName).ToList();
        }
        try
        {
            var first = Draws();
            Assert.Equal(first, Draws());
            // A constant pick would also pass the comparison above, so the eight draws must hold
            // at least two kinds.
            Assert.True(first.Distinct().Count() > 1, "the draws vary within a run");
        }
        finally
        {
            Rand.Reset();
        }
    }

    [Fact]
    public void NoKindOfTheAskedTypeGivesNone()
    {
        _folder.PrivateConst("DELETE FROM `consumable` WHERE `type` = 'adhoc'");
        _folder.LoadAll();

        Assert.Null(ConsumableModel.GetRandom(ConsumableType.AdHoc));
    }

    [Fact]
    public void TheShopListsUnlockedKindsInSortOrderAndTheResetRestoresANewPlayersShop()
    {
        // Both changes go into the game table, so they count as shipped state: the reset must
        // bring back this order and keep taco locked.
        _folder.PrivateConst("UPDATE `consumable` SET `sort_order` = 0 WHERE `consumable_name` = 'corn';" +
                             "UPDATE `consumable` SET `unlocked` = 0 WHERE `consumable_name` = 'taco'");
        _folder.LoadAll();
        var order = ConsumableModel.consumables.Keys.ToList();
        // Taco keeps its place in the full list although it is locked; the unlocked flag filters
        // GetPurchasable alone.
        Assert.Equal(["corn", "spicyFood", "sodaPop02", "taco"], order.Take(4));
        Assert.DoesNotContain("taco", ConsumableModel.GetPurchasable().Select(k => k.consumableName));
        ConsumableModel.Unlock("moonCake");
        int unlocks = 0;
        // Subscribed after moonCake was unlocked, so that unlock is not part of the count.
        ConsumableModel.onUnlock += _ => unlocks++;

        ConsumableModel.ResetData();
        _folder.Restart();
        _folder.LoadAll();

        var shop = ConsumableModel.GetPurchasable().Select(k => k.consumableName).ToList();
        Assert.Equal(["corn", "spicyFood", "sodaPop02"], shop.Take(3));
        Assert.DoesNotContain("taco", shop);
        Assert.DoesNotContain("moonCake", shop);
        var shipped = ConsumableModel.consumables.Values.Skip(3).Count(k => k.consumableName != "taco" && k.consumableName != "moonCake");
        Assert.Equal(shipped, shop.Count - 3);
        Assert.Equal(ConsumableModel.consumables.Count - 3, unlocks);
    }

    [Fact]
    public void GroupLabelsComeFromTheGroupTable()
    {
        // "mystery" has no row in the group table, so its label is empty and corn falls back to
        // its own label. "Energy" with a capital is not recognised and ends up as AdHoc, so type
        // words must be written in lower case.
        _folder.PrivateConst("UPDATE `consumable` SET `group` = 'mystery', `type` = 'Energy' WHERE `consumable_name` = 'corn'");
        _folder.LoadAll();
        var corn = ConsumableModel.GetConsumable("corn");
        var taco = ConsumableModel.GetConsumable("taco");

        Assert.Equal("", ConsumableModel.GetAffinityLabel("mystery"));
        Assert.Equal(corn.label, corn.affinityLabel);
        Assert.Equal("Savoury snacks", taco.affinityLabel);
        Assert.Equal(ConsumableType.AdHoc, corn.type);
    }

    [Fact]
    public void TheUnlockedFlagSurvivesARestart()
    {
        _folder.InitFresh();
        Assert.False(ConsumableModel.GetConsumable("moonCake").unlocked);

        ConsumableModel.Unlock("moonCake");
        _folder.Restart();
        _folder.LoadAll();

        Assert.True(ConsumableModel.GetConsumable("moonCake").unlocked);
    }
}
