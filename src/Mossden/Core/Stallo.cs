namespace Marzel.Core;

/// <summary>
/// Build constants and store settings. The market picks the store the build is for; "none" is the
/// desktop build, which has no store page of its own and runs no offers start-up.
/// </summary>
public static class Stallo
{
    public const string MARKET_NONE = "none";
    public const string MARKET_GOOGLE = "google";
    public const string MARKET_ITUNES = "itunes";
    public const string MARKET_AMAZON = "amazon";

    /// <summary>The store market of this build; tests switch it to try the other stores' links.</summary>
    public static string MARKET = MARKET_NONE;

    /// <summary>Short code of licensor and product, a query value of the newsletter link.</summary>
    public const string APP_CODE = "mzmossden";

    /// <summary>The app's package identifier.</summary>
    public const string APP_ID = "org.mossden.game";

    /// <summary>Numeric id of the app at the Apple store.</summary>
    public const string ITUNES_ID = "1104722316";

    /// <summary>The data version the player database records.</summary>
    public const string APP_VERSION = "010300";

    /// <summary>The title scene.</summary>
    public const string MAIN_MENU_LEVEL = "CoverScene";

    /// <summary>This app's id in each store; the build for no store has none.</summary>
    public static readonly IReadOnlyDictionary<string, string> marketIDs = new Dictionary<string, string>
    {
        [MARKET_ITUNES] = ITUNES_ID,
        [MARKET_GOOGLE] = APP_ID,
        [MARKET_AMAZON] = APP_ID,
    };

    /// <summary>Host of the Apple store's app links.</summary>
    public static string ITUNES_HOST = "itunes.apple.com";

    /// <summary>Host of the Amazon store's web links.</summary>
    public static string AMAZON_HOST = "www.amazon.com";

    /// <summary>Push client settings: the application code and the sender (project) number.</summary>
    public const string PUSH_APP_CODE = "MZ5C1-0A7E2";
    public const string PUSH_SENDER_ID = "418839201756";

    static Stallo() => Mossden.Data.GameReset.Register(() =>
    {
        MARKET = MARKET_NONE;
        ITUNES_HOST = "itunes.apple.com";
        AMAZON_HOST = "www.amazon.com";
    });
}
