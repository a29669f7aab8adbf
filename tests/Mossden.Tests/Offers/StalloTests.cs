/*
 * Checks how the text of settings.json becomes the static values of Stallo and CoreSettings.
 * Building an OffersBed with a text, or with null for no file, loads the settings, and the tests
 * then read the statics and the warnings in the log. A missing file or key silently gives the
 * default, while a bad value or an unreadable file gives it with a warning. The values outlive a
 * bed, so every start has to put back the defaults before it applies its own file.
 */
using MarzelDigital.Upsell;
using Mossden.Engine.Platform;
using CoreSettings = Marzel.Core.Stallo;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class StalloTests
{
    /// <summary>
    /// Keeps the order of the log, which the test of bad values compares.
    /// </summary>
    private static List<string> Warnings(OffersBed bed) => bed.logs.Where(l => l.StartsWith("[Stallo]")).ToList();

    [Fact]
    public void Without_a_settings_file_every_address_is_empty_and_the_market_is_none()
    {
        using var bed = new OffersBed(settings: null);

        // The joined text is empty only if none of the four holds any text.
        Assert.Equal("", Stallo.ServerPrefix + Stallo.ServerString + Stallo.UpsellCDN + Stallo.NetProbeUrl);
        Assert.Equal(CoreSettings.MARKET_NONE, CoreSettings.MARKET);
        Assert.Equal(UpsellKeys.DefaultKey, Stallo.Key);
        Assert.Matches("^0x[0-9A-F]{32}$", Stallo.Key);
        Assert.Matches("^[0-9a-f]{32}$", Stallo.MAT_CONVERSION_KEY);
        Assert.Equal((10, 30), (Stallo.NetWaitSeconds, Stallo.HttpTimeoutSeconds));
        Assert.Equal(Application.persistentDataPath + "/Upsell/upsell.db", Stallo.DeviceDatabasePath);
        Assert.Equal(Application.streamingAssetsPath + "/Upsell/upsell_encrypted.db", Stallo.EncryptedPath);
        Assert.Empty(Warnings(bed));
    }

    [Fact]
    public void A_partial_file_sets_what_it_names_and_is_read_again_at_the_next_start()
    {
        var dataDir = OffersBed.NewFolder();
        try
        {
            // The comma before the closing brace is deliberate: the reader accepts it.
            using (var bed = new OffersBed("{\"MARKET\":\"amazon\",\"ServerPrefix\":\"https://events\",\"HttpTimeoutSeconds\":5,}", dataDir: dataDir))
            {
                Assert.Equal("amazon", CoreSettings.MARKET);
                Assert.Equal("https://events", Stallo.ServerPrefix);
                Assert.Equal("", Stallo.ServerString);
                Assert.Equal(TimeSpan.FromSeconds(5), Http.timeout);
                Assert.Equal("en", Stallo.Language);
            }
            // Same folder, but a file that names only the language. Whatever the first start set
            // and this file leaves out must be back at its default.
            using (new OffersBed("{\"Language\":\"de\"}", dataDir: dataDir))
            {
                Assert.Equal(CoreSettings.MARKET_NONE, CoreSettings.MARKET);
                Assert.Equal("", Stallo.ServerPrefix);
                Assert.Equal("de", Stallo.Language);
                Assert.Equal(Http.defaultTimeout, Http.timeout);
            }
        }
        finally
        {
            // Comes after both beds are disposed, since they work in this folder.
            Directory.Delete(dataDir, true);
        }
    }

    [Fact]
    public void Bad_values_keep_their_defaults_with_a_warning_naming_only_the_key()
    {
        const string secret = "0xFEEDFEEDFEEDFEEDFEEDFEEDFEEDFEED";
        // Bad entries of several kinds stand among good ones: an unknown market, text for a
        // number, a zero timeout, an empty key, a number for text and a null. One bad entry must
        // not cost the good UpsellCDN its value.
        using var bed = new OffersBed(
            "{\"MARKET\":\"moon\",\"NetWaitSeconds\":\"ten\",\"HttpTimeoutSeconds\":0,\"Key\":\"\",\"MAT_CONVERSION_KEY\":7," +
            "\"NetProbeUrl\":\"http://example.com/ok\",\"Language\":null,\"UpsellCDN\":\"https://cdn/\",\"MAT_ADVERTISER_ID\":\"" + secret + "\"}");

        Assert.Equal(CoreSettings.MARKET_NONE, CoreSettings.MARKET);
        Assert.Equal((10, 30), (Stallo.NetWaitSeconds, Stallo.HttpTimeoutSeconds));
        Assert.Equal(UpsellKeys.DefaultKey, Stallo.Key);
        Assert.Equal(UpsellKeys.DefaultConversionKey, Stallo.MAT_CONVERSION_KEY);
        Assert.Equal("", Stallo.NetProbeUrl);
        Assert.Equal("en", Stallo.Language);
        Assert.Equal("https://cdn/", Stallo.UpsellCDN);
        // This is the order in which the values are checked, not their order in the file; MARKET
        // comes first there but fourth here.
        var expected = new[] { "Key", "MAT_CONVERSION_KEY", "Language", "MARKET", "NetProbeUrl", "NetWaitSeconds", "HttpTimeoutSeconds" }
            .Select(k => "[Stallo] Bad value for '" + k + "' in settings.json, default kept");
        Assert.Equal(expected, Warnings(bed));
        Assert.DoesNotContain(bed.logs, l => l.Contains(secret));
    }

    /// <summary>
    /// The first text lacks its closing brace. The second is valid JSON but an array, so it has no
    /// keys to look up. Either way there is one warning for the whole file, not one per key.
    /// </summary>
    [Theory]
    [InlineData("{\"MARKET\":\"google\"")]
    [InlineData("[\"MARKET\",\"google\"]")]
    public void A_file_that_is_no_json_object_keeps_every_default(string text)
    {
        using var bed = new OffersBed(text);

        Assert.Equal(CoreSettings.MARKET_NONE, CoreSettings.MARKET);
        Assert.Single(Warnings(bed));
    }

    [Fact]
    public void A_full_store_start_up_logs_neither_secret()
    {
        const string key = "0xC0FFEEC0FFEEC0FFEEC0FFEEC0FFEE00";
        using var bed = new OffersBed("{\"MARKET\":\"google\",\"Key\":\"" + key + "\"}");
        // Verified, so the request code runs as well and its log lines are searched too.
        bed.verifier.SetStatusForTest(NetworkStatus.Verified);

        bed.StartUp();
        bed.Settle();

        Assert.Equal(key, Stallo.Key);
        // The log in memory and the log file are both searched, as a secret in either would be a
        // leak.
        var all = string.Join("\n", bed.logs) + File.ReadAllText(Path.Combine(bed.dataDir, Log.fileName));
        Assert.DoesNotContain(key, all);
        Assert.DoesNotContain(UpsellKeys.DefaultKey, all);
        Assert.DoesNotContain(Stallo.MAT_CONVERSION_KEY, all);
    }
}
