using System.Text.Json;
using Mossden.Engine.Core;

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

    private static readonly JsonSerializerOptions json = new() { IncludeFields = true };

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

    /// <summary>The record a JSON text holds; null when the text is not a JSON record of these fields.</summary>
    public static AdsConfig FromJson(string text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<AdsConfig>(text, json);
        }
        catch (JsonException)
        {
            return null;
        }
        catch (NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>All ten keys, in declaration order.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, json);

    /// <summary>
    /// The coins of a chest: a whole number from <see cref="coinMin"/> up to (not including) <see cref="coinMax"/>
    /// times the coins modifier, plus the bonus when its draw hits. A range that is empty gives <see cref="coinMin"/>.
    /// </summary>
    public int DrawChestCoins(out bool bonus)
    {
        int coins = (int)(Rand.Range(coinMin, coinMax) * coinsModifier);
        bonus = Rand.value < coinBonusChance;
        if (bonus) coins += coinBonus;
        return coins;
    }
}
