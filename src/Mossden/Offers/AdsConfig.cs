namespace Mossden.Offers;

/// <summary>
/// The economy settings the maker tunes from the ads host. Read from and written to JSON
/// with the field names as keys, in this order; a key missing from the JSON leaves 0.
/// </summary>
public class AdsConfig
{
    public int praid;
    public int poaid;
    public int chestDelay;
    public int coinMin;
    public int coinMax;
    public int coinBonus;
    public float coinBonusChance;
    public int adVendor;
    public float xpModifier;
    public float coinsModifier;

    /// <summary>The settings used when nothing has been cached yet.</summary>
    public static AdsConfig CreateDefault() => new()
    {
        praid = 1,
        poaid = 1,
        chestDelay = 6120,
        coinMin = 50,
        coinMax = 200,
        coinBonus = 100,
        coinBonusChance = 0.1f,
        adVendor = 0,
        xpModifier = 1.5f,
        coinsModifier = 1.0f,
    };
}
