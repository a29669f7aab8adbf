/*
 * Checks the shop's wearable items against real database files: charging, ownership, listing,
 * scene, description text and lookup by id. Each test fills its own DataFolder, either with the
 * shipped content through InitFresh or with edited tables through PrivateConst and then LoadAll.
 * It then calls the static EquipableModel and reads the outcome from the model, the coin balance
 * or SQL. The models keep class-level state, so the folder has to be set up before they are used,
 * and its Dispose resets them.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class EquipableModelTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// AddCoins takes a difference, so the current balance is subtracted first: with 200 held,
    /// Coins(500) adds 300.
    /// </summary>
    private void Coins(int amount) => UserPrefsModel.AddCoins(amount - UserPrefsModel.coins);

    [Fact]
    public void BuyingChargesOnceAndARepeatOnlyPlacesAnotherOne()
    {
        _folder.PrivateConst("UPDATE `equipable` SET `price` = 120 WHERE `equipable_name` = 'beanie01'");
        _folder.LoadAll();
        Coins(500);
        var bought = new List<string>();
        EquipableModel.onPurchase += e => bought.Add(e.equipName + "@" + e.scene);

        EquipableModel.Purchase("beanie01", "Floor1");
        EquipableModel.Purchase("beanie01", "Floor2");
        EquipableModel.Purchase("noSuchHat", "Floor1");

        // 500 - 120 = 380, so only the first beanie is charged. The repeat moves it to Floor2 and
        // still raises onPurchase; the unknown name does neither.
        Assert.Equal(380, UserPrefsModel.coins);
        Assert.Equal(["beanie01@Floor1", "beanie01@Floor2"], bought);
        var beanie = EquipableModel.GetEquipable("beanie01");
        Assert.True(beanie.purchased);
        Assert.Equal("Floor2", beanie.scene);
        // Query reads the var file by default, which shows that ownership reached the disk and not
        // just the object in memory.
        Assert.Equal(["1"], _folder.Query("SELECT `purchased` FROM `equipable` WHERE `equipable_id` = " + beanie.id));
    }

    [Fact]
    public void TheTutorialFedoraIsFree()
    {
        _folder.InitFresh();
        int coins = UserPrefsModel.coins;

        EquipableModel.Purchase("fedora01", "Floor1");

        Assert.Equal(coins, UserPrefsModel.coins);
        Assert.True(EquipableModel.GetEquipable("fedora01").purchased);
    }

    [Fact]
    public void TheShopListsPricedItemsAndOwnedFreeOnesNeverNegativeOnes()
    {
        // The prices cover the cases: 100 and 50 are for sale, 0 is free and -1 is never listed.
        _folder.PrivateConst("DELETE FROM `equipable`; INSERT INTO `equipable` VALUES " +
            "(1, 'hatA', 'hat1', 'A', 100, 'hat'), (2, 'hatFree', 'hat2', 'B', 0, 'hat'), " +
            "(3, 'hatGone', 'hat3', 'C', -1, 'hat'), (4, 'tieB', 'tie1', 'D', 50, 'tie')");
        _folder.LoadAll();
        string Names(bool include) => string.Join(",", EquipableModel.GetPurchasable(include).Select(e => e.equipName));

        Assert.Equal("hatA,tieB", Names(false));
        Assert.Equal("hatA,tieB", Names(true));

        EquipableModel.Purchase("hatA", "Floor1");
        EquipableModel.Purchase("hatFree", "Floor1");
        EquipableModel.Purchase("hatGone", "Floor1");

        // Once owned, hatA leaves the plain list. The flag brings owned items back, hatFree
        // included, while hatGone stays out of both even after its Purchase call.
        Assert.Equal("tieB", Names(false));
        Assert.Equal("hatA,hatFree,tieB", Names(true));
    }

    [Fact]
    public void OwnedItemsAreListedBySceneAndTheResetUnownsThem()
    {
        _folder.InitFresh();
        EquipableModel.Purchase("fedora01", "Floor1");
        EquipableModel.Purchase("crown01", "Floor2");

        Assert.Equal(["fedora01", "crown01"], EquipableModel.GetEquipables("").Select(e => e.equipName));
        Assert.Equal(["crown01"], EquipableModel.GetEquipables("Floor2").Select(e => e.equipName));

        EquipableModel.ResetData();
        // Restarting and reloading makes the assertions read what ResetData left in the files, not
        // objects still in memory.
        _folder.Restart();
        _folder.LoadAll();

        Assert.Empty(EquipableModel.GetEquipables(""));
        Assert.Equal("", EquipableModel.GetEquipable("crown01").scene);
        Assert.Equal(EquipableModel.equips.Values.Count(e => e.price > 0), EquipableModel.GetPurchasable(false).Count);
    }

    [Fact]
    public void OwnershipSurvivesARestart()
    {
        _folder.InitFresh();
        EquipableModel.Purchase("sunglasses01", "Floor3");

        _folder.Restart();
        _folder.LoadAll();

        var shades = EquipableModel.GetEquipable("sunglasses01");
        Assert.True(shades.purchased);
        Assert.Equal("Floor3", shades.scene);
    }

    /// <summary>
    /// The slot alone doesn't settle the text: spacehelmet01 reads as glasses in that slot and as a
    /// helmet in the hat slot, while bikeHelmet01 gets the plain hat text.
    /// </summary>
    [Theory]
    [InlineData("glasses", "spacehelmet01", "Wearable glasses used to dress up your slugs for fun.")]
    [InlineData("hat", "spacehelmet01", "A wearable helmet used to dress up your slugs for fun.")]
    [InlineData("hat", "bikeHelmet01", "A wearable hat used to dress up your slugs for fun.")]
    [InlineData("tie", "bowtie01", "A wearable tie used to dress up your slugs for fun.")]
    public void TheShopTextFollowsTheSlot(string slot, string name, string text)
    {
        _folder.PrivateConst($"DELETE FROM `equipable`; INSERT INTO `equipable` VALUES (1, '{name}', '{slot}1', 'X', 10, '{slot}')");
        _folder.LoadAll();

        Assert.Equal(text, EquipableModel.GetEquipable(name).description);
    }

    [Fact]
    public void TheLookupByIdFindsTheLastItemWithThatId()
    {
        _folder.InitFresh();
        var last = EquipableModel.equips.Values.Last();
        // Now the first and last items share an id, and the lookup must return the later one in
        // registry order.
        last.id = EquipableModel.equips.GetAt(0).Value.id;

        Assert.Same(last, EquipableModel.GetEquipable(last.id));
    }
}
