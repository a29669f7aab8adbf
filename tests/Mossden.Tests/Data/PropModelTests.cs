/*
 * Checks buying, using, listing, resetting and reloading props, together with the coins, areas and
 * achievements they touch. Each test calls Load first, optionally with SQL that changes the
 * constant prop rows, and then works through the static methods of PropModel. The results are read
 * from the shared model objects and, where storage matters, from the player's `prop` table.
 */
using Mossden.Data;

namespace Mossden.Tests.Data;

[Collection("Engine")]
public class PropModelTests : IDisposable
{
    private readonly DataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private void Load(string sql = null)
    {
        // The SQL must run before LoadAll, since props are built from the constant rows at that
        // point.
        _folder.PrivateConst(sql);
        _folder.LoadAll();
    }

    /// <summary>
    /// Adds the difference to reach an exact balance; the amount added may be negative.
    /// </summary>
    private static void SetBalance(int balance) => UserPrefsModel.AddCoins(balance - UserPrefsModel.coins);

    /// <summary>
    /// Gives null when the prop has no stored row, and throws when it has more than one.
    /// </summary>
    private string StoredPresent(PropModel prop) =>
        _folder.Query("SELECT `present` FROM `prop` WHERE `prop_id` = " + prop.id).SingleOrDefault();

    [Fact]
    public void BuyingAPropDearerThanTheBalancePlacesItAndEmptiesThePurse()
    {
        Load("UPDATE `prop` SET `price` = 150 WHERE `prop_name` = 'radio'");
        SetBalance(100);
        var radio = PropModel.GetProp("radio");
        int created = 0;
        radio.onPropCreated += () => created++;

        // A price of 150 against 100 coins still places the prop, and the balance stops at 0
        // instead of -50.
        PropModel.Create("radio");

        Assert.True(radio.present);
        Assert.Equal(0, UserPrefsModel.coins);
        Assert.Equal(1, created);
        Assert.Equal("1", StoredPresent(radio));

        // Creating a placed prop again changes nothing and raises no second event.
        PropModel.Create("radio");
        Assert.Equal(1, created);
        Assert.Equal(0, UserPrefsModel.coins);
    }

    [Fact]
    public void AFreePropIsPlacedWithoutTouchingTheBalance()
    {
        Load();
        int before = UserPrefsModel.coins;
        PropModel.Create("gymKey");
        Assert.True(PropModel.GetProp("gymKey").present);
        Assert.Equal(before, UserPrefsModel.coins);
        // An unknown name must pass without an exception; there is nothing else to assert.
        PropModel.Create("noSuchProp");
    }

    /// <summary>
    /// The match is case-sensitive: "Key" is not "key" and falls back to Stationary, as does an
    /// unknown word such as "lamp".
    /// </summary>
    [Theory]
    [InlineData("key", PropItemType.Key)]
    [InlineData("Key", PropItemType.Stationary)]
    [InlineData("tappable", PropItemType.Tappable)]
    [InlineData("tossable", PropItemType.Tossable)]
    [InlineData("stationary", PropItemType.Stationary)]
    [InlineData("lamp", PropItemType.Stationary)]
    public void TypeTextsMapExactly(string text, PropItemType expected)
    {
        Load("UPDATE `prop` SET `type` = '" + text + "' WHERE `prop_name` = 'globe'");
        Assert.Equal(expected, PropModel.GetProp("globe").type);
    }

    [Fact]
    public void UsingAKeyOpensItsRoomAndUsesTheKeyUp()
    {
        Load();
        var unlocked = new List<string>();
        AreaModel.onAreaUnlocked += a => unlocked.Add(a.areaName);
        var key = PropModel.GetProp("studyKey");
        PropModel.Create("studyKey");
        int created = 0;
        // Attached after Create, so it would count only an event raised by UseKey. Taking the key
        // away must not be announced as a creation.
        key.onPropCreated += () => created++;

        key.UseKey();

        Assert.True(AreaModel.IsUnlocked("study"));
        Assert.True(AchievementsManager.IsComplete("UnlockedStudy"));
        Assert.False(key.present);
        Assert.Equal("0", StoredPresent(key));

        // Used again on an open room: unlocks again, announced again.
        key.UseKey();
        Assert.Equal(["study", "study"], unlocked);
        Assert.Equal(0, created);
    }

    [Fact]
    public void UsingATappablePropAsAKeyDoesNothing()
    {
        Load();
        var globe = PropModel.GetProp("globe");
        PropModel.Create("globe");
        globe.UseKey();
        Assert.True(globe.present);
        Assert.False(AreaModel.IsUnlocked("study"));
    }

    [Fact]
    public void PurchasablePropsArePricedUnplacedAndInOpenRooms()
    {
        Load();
        AreaModel.Unlock("lounge");
        AreaModel.Unlock("kitchen");
        PropModel.Create("radio");

        // An empty scene name means no filter by floor, so props of both opened rooms turn up in
        // one list.
        var all = PropModel.GetPurchasable("").Select(p => p.propName).ToList();
        Assert.Contains("clock", all);
        Assert.Contains("kettle", all);
        Assert.DoesNotContain("radio", all);
        Assert.DoesNotContain("sink", all);
        Assert.DoesNotContain("kitchenKey", all);
        Assert.DoesNotContain("globe", all);

        var floor2 = PropModel.GetPurchasable("Floor2");
        Assert.NotEmpty(floor2);
        // Of the two opened rooms only the kitchen contributes to Floor2, and neither contributes
        // to Floor3.
        Assert.All(floor2, p => Assert.Equal("kitchen", p.area));
        Assert.Empty(PropModel.GetPurchasable("Floor3"));
    }

    [Fact]
    public void APropOfNoRealAreaIsNeverForSale()
    {
        // No area is called attic, so the prop's room cannot be found. The listing must leave the
        // prop out instead of failing.
        Load("UPDATE `prop` SET `area` = 'attic' WHERE `prop_name` = 'clock'");
        AreaModel.Unlock("lounge");
        Assert.DoesNotContain(PropModel.GetPurchasable(""), p => p.propName == "clock");
    }

    [Fact]
    public void ResetUnplacesEveryPropSilently()
    {
        Load();
        int created = 0;
        foreach (var name in new[] { "radio", "clock", "bedroomKey" })
        {
            PropModel.Create(name);
            // Subscribed after Create, so the count covers just the reset.
            PropModel.GetProp(name).onPropCreated += () => created++;
        }

        PropModel.ResetData();

        Assert.All(PropModel.props.Values, p => Assert.False(p.present));
        Assert.Equal(0, created);
        // Three rows for three placed props: the reset stores 0 in them, and props that were not
        // placed have no row.
        Assert.Equal(["0", "0", "0"], _folder.Query("SELECT `present` FROM `prop`"));
    }

    [Fact]
    public void PlacedPropsSurviveARestart()
    {
        Load();
        PropModel.Create("drumKit");
        _folder.Restart();
        _folder.LoadAll();
        Assert.True(PropModel.GetProp("drumKit").present);
        // The name and the id must lead to the same object, so a change made through one is seen
        // through the other.
        Assert.Same(PropModel.GetProp("drumKit"), PropModel.GetProp(PropModel.GetProp("drumKit").id));
        Assert.Null(PropModel.GetProp(-1));
    }
}
