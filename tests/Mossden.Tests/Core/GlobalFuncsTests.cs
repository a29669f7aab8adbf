/*
 * Covers the helpers that open store links, encode text as Base64 and copy packed files to the
 * data folder. The constructor swaps the link opener for one that records each link in a list, so
 * nothing is launched and the tests can see exactly what would have been opened. The copy tests
 * run the routine through GameHost.RunTask, which steps frames until it ends.
 */
using Marzel.Core;
using Mossden.Core;
using Mossden.Engine.Platform;

namespace Mossden.Tests.Core;

[Collection("Engine")]
public sealed class GlobalFuncsTests : IDisposable
{
    private readonly GameHost game = new();
    private readonly List<string> opened = new();

    public GlobalFuncsTests()
    {
        // Set after the host has started, because the engine's start resets the game's class-level
        // state. It returns true, so a false from OpenURL means the link was refused before it got
        // here.
        GlobalFuncs.opener = link => { opened.Add(link); return true; };
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An empty id falls back to the game's own id for that market, as the last two rows show. The
    /// market "none" with an id given leads to the same link as "amazon".
    /// </summary>
    [Theory]
    [InlineData("google", "com.example.other", "market://details?id=com.example.other")]
    [InlineData("itunes", "884412", "itms-apps://itunes.apple.com/app/id884412")]
    [InlineData("amazon", "com.example.other", "https://www.amazon.com/gp/mas/dl/android?p=com.example.other")]
    [InlineData("none", "com.example.other", "https://www.amazon.com/gp/mas/dl/android?p=com.example.other")]
    [InlineData("google", "", "market://details?id=" + Stallo.APP_ID)]
    [InlineData("itunes", "", "itms-apps://itunes.apple.com/app/id" + Stallo.ITUNES_ID)]
    public void OpenMarket_builds_the_link_of_the_market_and_logs_it_before_opening(string market, string id, string expected)
    {
        Stallo.MARKET = market;
        GlobalFuncs.OpenMarket(id);

        Assert.Equal([expected], opened);
        Assert.Contains("[GlobalFuncs] Launching url: '" + expected + "'", game.host.logs);
    }

    [Fact]
    public void A_store_id_is_escaped_so_it_cannot_change_the_link()
    {
        Stallo.MARKET = "google";
        GlobalFuncs.OpenMarket("x&id=evil #frag");

        // The & and = become %26 and %3D, so they stay part of the id instead of starting a second
        // parameter, and the space and # become %20 and %23.
        Assert.Equal(["market://details?id=x%26id%3Devil%20%23frag"], opened);
    }

    [Fact]
    public void This_build_has_no_store_id_so_its_own_page_opens_nothing()
    {
        Stallo.MARKET = "none";
        GlobalFuncs.OpenMarket("");

        Assert.Empty(opened);
        // With no id passed and none to fall back on, an error is logged in place of a link.
        Assert.Contains(game.host.errors, e => e.Contains("[GlobalFuncs] No store id for market 'none'"));
    }

    /// <summary>
    /// The scheme decides: https and the two store schemes pass, while plain http, other schemes,
    /// text without a scheme, empty text and null return false and never reach the opener.
    /// </summary>
    [Theory]
    [InlineData("https://www.example.org/page", true)]
    [InlineData("market://details?id=a", true)]
    [InlineData("itms-apps://itunes.apple.com/app/id1", true)]
    [InlineData("http://www.example.org/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_the_store_schemes_and_https_reach_the_opener(string link, bool opens)
    {
        Assert.Equal(opens, GlobalFuncs.OpenURL(link));
        Assert.Equal(opens ? 1 : 0, opened.Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("plain text")]
    [InlineData("Schnecke größer, niño, ünïcødé 🐌 and 日本語")]
    [InlineData("{\"FedSlug\":100,\"name\":\"Ölmühle\"}")]
    public void Base64_round_trip_keeps_the_text(string text)
    {
        var encoded = GlobalFuncs.EncodeBase64(text);
        Assert.Equal(text, GlobalFuncs.DecodeBase64(encoded));
    }

    [Fact]
    public void Base64_is_of_the_utf8_bytes()
    {
        // In UTF-8 the letter is the two bytes C3 B6, which encode to "w7Y="; as a single Latin-1
        // byte F6 it would be "9g==".
        Assert.Equal("w7Y=", GlobalFuncs.EncodeBase64("ö"));
    }

    /// <summary>
    /// The rows are characters outside the alphabet, a length that isn't a multiple of four, and
    /// padding with no data. Each gives null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("abc")]
    [InlineData("====")]
    public void Text_that_is_not_Base64_decodes_to_nothing(string stored)
    {
        Assert.Null(GlobalFuncs.DecodeBase64(stored));
    }

    [Fact]
    public void CopyToPersistent_copies_a_packed_file_once_and_leaves_an_existing_one_alone()
    {
        string target = Path.Combine(Application.persistentDataPath, "const.db");
        game.RunTask(GlobalFuncs.CopyToPersistent("const.db"));
        Assert.True(new FileInfo(target).Length > 0);

        // The copy is overwritten with other text, so a second copy would be noticed. The
        // unchanged log count shows that the second run also reports nothing.
        File.WriteAllText(target, "mine");
        int logCount = game.host.logs.Count;
        game.RunTask(GlobalFuncs.CopyToPersistent("const.db"));

        Assert.Equal("mine", File.ReadAllText(target));
        Assert.Equal(logCount, game.host.logs.Count);
    }

    [Fact]
    public void CopyToPersistent_of_a_missing_packed_file_logs_and_writes_nothing()
    {
        game.RunTask(GlobalFuncs.CopyToPersistent("no-such-file.bin"));

        Assert.False(File.Exists(Path.Combine(Application.persistentDataPath, "no-such-file.bin")));
        Assert.Contains("[GlobalFuncs.CopyToPersistent()] Could not extract file 'no-such-file.bin' from streaming assets", game.host.logs);
    }
}
