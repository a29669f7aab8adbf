/*
 * Checks where the owned and unlocked flags of game objects come from, what buying and unlocking
 * do to them, and what a reset leaves. The tests load the static models from a throwaway folder
 * and then question InteractableModel. Flags start from the game file and are overridden by the
 * player file, so the tests that look at saved state call Restart and LoadAll and fetch the object
 * again. A change to the game file has to come before LoadAll, which reads it.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class InteractableModelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share a folder. The collection
    /// keeps its classes from running side by side, which the static models need.
    /// </summary>
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Sets the balance by adding the difference: from the 300 coins of a fresh install,
    /// Coins(1000) adds 700.
    /// </summary>
    private void Coins(int amount) => UserPrefsModel.AddCoins(amount - UserPrefsModel.coins);

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 0, false)]
    [InlineData(100, 1, false)]
    public void OnlyFreeFirstLevelObjectsStartOwnedAndUnlocked(int price, int level, bool owned)
    {
        _folder.PrivateConst($"UPDATE `interactable` SET `price` = {price}, `level` = {level} WHERE `interactable_name` = 'mixingBowl'");
        _folder.LoadAll();
        var bowl = InteractableModel.GetInteractable("mixingBowl");

        Assert.Equal(owned, bowl.purchased);
        Assert.Equal(owned, bowl.unlocked);
        // Only the case with price 100 expects a listing. The free objects of level 2 and 0 are
        // neither owned nor for sale.
        Assert.Equal(price > 0 && !owned, InteractableModel.GetPurchasable("").Contains(bowl));
    }

    [Fact]
    public void APlayerRowOverridesTheStartingFlags()
    {
        _folder.InitFresh();
        var hoop = InteractableModel.GetInteractable("hulaHoop");
        _folder.Exec($"INSERT INTO `interactable` (`interactable_id`, `purchased`, `unlocked`) VALUES ({hoop.id}, 0, 0)");

        _folder.Restart();
        _folder.LoadAll();

        hoop = InteractableModel.GetInteractable("hulaHoop");
        Assert.False(hoop.purchased);
        Assert.False(hoop.unlocked);
    }

    [Fact]
    public void TheShopListsPricedObjectsNotYetOwnedOfOneFloorOrAll()
    {
        _folder.InitFresh();
        var all = InteractableModel.GetPurchasable("");
        var second = InteractableModel.GetPurchasable("Floor2");

        Assert.All(all, i => Assert.True(i.price > 0 && !i.purchased));
        Assert.Contains(InteractableModel.GetInteractable("console"), all);
        Assert.Contains(InteractableModel.GetInteractable("drumSet"), all);
        // Compares the order as well, so reordering or repricing the objects of this floor in the
        // game data breaks it.
        Assert.Equal(["mixingBowl", "bubbleBath", "splashPool", "punchingBag", "rockWall"], second.Select(i => i.interName));

        InteractableModel.Purchase("mixingBowl");
        Assert.DoesNotContain(InteractableModel.GetInteractable("mixingBowl"), InteractableModel.GetPurchasable("Floor2"));
    }

    [Fact]
    public void BuyingChargesEveryTimeAndAnnouncesTheOwner()
    {
        _folder.InitFresh();
        Coins(1000);
        var console = InteractableModel.GetInteractable("console");
        int bought = 0, unlocked = 0;
        console.onPurchase += _ => bought++;
        console.onUnlock += _ => unlocked++;

        InteractableModel.Purchase("console");
        Assert.Equal(1, bought);
        Assert.Equal(0, unlocked);
        Assert.Equal(1000 - console.price, UserPrefsModel.coins);

        // A mission grant buys (charging again) and then unlocks.
        InteractableModel.Purchase("console");
        InteractableModel.Unlock("console");
        InteractableModel.Purchase("nothing");
        // Two purchases of the console are paid for, while the unknown name costs nothing and
        // raises no event.
        Assert.Equal(1000 - 2 * console.price, UserPrefsModel.coins);
        Assert.Equal((2, 1), (bought, unlocked));

        _folder.Restart();
        _folder.LoadAll();
        Assert.True(InteractableModel.GetInteractable("console").purchased);
        Assert.True(InteractableModel.GetInteractable("console").unlocked);
    }

    [Fact]
    public void AnAreasNameFindsTheElevatorServingItTheLaterOneWinning()
    {
        _folder.InitFresh();
        Assert.Equal("elevator1", InteractableModel.GetByAffinity("kitchen").interName);
        Assert.Equal("elevator3", InteractableModel.GetByAffinity("study").interName);
        Assert.Null(InteractableModel.GetByAffinity("attic"));

        _folder.Restart();
        // The kitchen label now belongs to both elevator1 and drumSet, and the lookup must return
        // the later one.
        _folder.PrivateConst("UPDATE `interactable` SET `affinity_label` = 'kitchen' WHERE `interactable_name` = 'drumSet'");
        _folder.LoadAll();
        Assert.Equal("drumSet", InteractableModel.GetByAffinity("kitchen").interName);
    }

    [Fact]
    public void TheShopTextNamesTheArea()
    {
        _folder.InitFresh();
        Assert.Equal("Lounge area activity. Used to gain more experience points.",
            InteractableModel.GetInteractable("console").description);
    }

    [Fact]
    public void TheResetGivesBackOnlyTheFreeStarters()
    {
        _folder.InitFresh();
        Coins(5000);
        InteractableModel.Purchase("console");
        InteractableModel.Unlock("elevator1");
        int events = 0;
        // The handlers are attached after the purchase and the unlock, so anything counted here
        // would come from the reset itself.
        foreach (var i in InteractableModel.inters.Values) { i.onPurchase += _ => events++; i.onUnlock += _ => events++; }

        InteractableModel.ResetData();
        _folder.Restart();
        _folder.LoadAll();

        Assert.Equal(0, events);
        Assert.False(InteractableModel.GetInteractable("console").purchased);
        Assert.False(InteractableModel.GetInteractable("elevator1").unlocked);
        Assert.True(InteractableModel.GetInteractable("trampoline").purchased);
        Assert.True(InteractableModel.GetInteractable("fridge").unlocked);
    }
}
