/*
 * Checks how a "moreapps" reply becomes a `MoreAppsContent`, without a database or a server. Each
 * test builds a reply with `OffersContent`, changes what it is about and passes it through `Read`,
 * then looks at the order, names, links and picture paths that come out. The market, package name
 * and language come from the static `Stallo`, so they must be set before `Read` is called.
 */
using System.Text.Json.Nodes;
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.MoreApps;
using Mossden.Tests.Core;
using static Mossden.Tests.Offers.OffersContent;

namespace Mossden.Tests.Offers;

[Collection("Engine")]
public sealed class MoreAppsContentTests : IDisposable
{
    private readonly GameHost game = new();

    /// <summary>
    /// The market supplies the `google` folder in the expected icon paths, and the package name is
    /// what replaces `%FROM%`.
    /// </summary>
    public MoreAppsContentTests()
    {
        Marzel.Core.Stallo.MARKET = "google";
        Stallo.MAT_PACKAGE_NAME = "org.mossden.game";
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// `Initialize` comes before the JSON is processed. `Parse` turns the node tree into text and
    /// back, so the content gets a `JsonElement` as it would from a real reply.
    /// </summary>
    private static MoreAppsContent Read(JsonObject reply)
    {
        var c = new MoreAppsContent();
        c.Initialize();
        c.ProcessMoreAppsJson(Parse(reply));
        return c;
    }

    /// <summary>
    /// The columns are sorting, ids in the array, and expected ids. Sorting decides both order and
    /// membership: `2, 2` shows app 2 twice, 9 matches no app and is skipped, an id held by two
    /// apps brings both, and an empty sorting leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 1, 2, 3 }, new[] { 3, 1 })]
    [InlineData(new[] { 2, 2 }, new[] { 1, 2, 3 }, new[] { 2, 2 })]
    [InlineData(new[] { 9, 1 }, new[] { 1, 2, 3 }, new[] { 1 })]
    [InlineData(new[] { 1 }, new[] { 1, 2, 1 }, new[] { 1, 1 })]
    [InlineData(new int[0], new[] { 1, 2 }, new int[0])]
    public void The_catalogue_follows_the_sorting_of_the_language(int[] sorting, int[] ids, int[] expected)
    {
        var apps = ids.Select((id, i) => App(id, "app" + i)).ToArray();
        var c = Read(Reply("https://cdn.test/", sorting, apps));

        Assert.Equal(expected, c.apps.Select(a => a.id));
        // Two apps with one id both come, in their array order.
        if (ids.Length == 3 && ids[2] == 1) Assert.Equal(["icons/google/app0.1.png", "icons/google/app2.1.png"], c.apps.Select(a => a.iconPath));
        Assert.Equal("featured/star.2.png", c.feature.imagePath);
        Assert.Equal("icons/google/star.3.png", c.feature.iconPath);
    }

    [Theory]
    [InlineData("https://store.test/a", "https://store.test/a")]
    [InlineData("https://store.test/a?from=%FROM%", "https://store.test/a?from=org.mossden.game")]
    [InlineData("https://store.test/%FROM%/a?f=%FROM%", "https://store.test/org.mossden.game/a?f=org.mossden.game")]
    public void Every_from_marker_of_a_store_link_becomes_this_apps_package_and_the_store_id_stays(string link, string expected)
    {
        // The store id carries the marker as well, to show that only the link is rewritten.
        var c = Read(Reply("https://cdn.test/", [1], App(1, "a", storeLink: link, storeId: "id-%FROM%")));

        Assert.Equal(expected, c.apps[0].storeLink);
        Assert.Equal("id-%FROM%", c.apps[0].storeId);
        Assert.Equal("https://store.test/star?from=org.mossden.game", c.feature.storeLink);
    }

    [Fact]
    public void Names_come_from_english_whatever_the_language_whose_sorting_is_read()
    {
        var reply = Reply("https://cdn.test/", [1], App(1, "a"), App(2, "b"));
        // French gets the reverse order, and each app also has a French name such as "Appli 2".
        // The result is French order with English names.
        reply["data"]!["sorting"]!["fr"] = new JsonArray(2, 1);
        Stallo.Language = "fr";

        var c = Read(reply);

        Assert.Equal([2, 1], c.apps.Select(a => a.id));
        Assert.Equal(["App 2", "App 1"], c.apps.Select(a => a.name));
    }

    /// <summary>
    /// Label and version both go into the file name, so either can spoil it. `iconV` is an `object`
    /// so that a case can give a number or a string.
    /// </summary>
    [Theory]
    [InlineData("../x", 1)]
    [InlineData("a/b", 1)]
    [InlineData("", 1)]
    [InlineData("ok", "../2")]
    [InlineData("ok", "")]
    public void An_app_whose_picture_names_could_leave_the_offers_folder_is_left_out(string label, object iconV)
    {
        var c = Read(Reply("https://cdn.test/", [1, 2], App(1, label, iconV), App(2, "good")));

        // Sorting names both apps, so app 1 is missing because of its picture name alone, and one
        // bad app doesn't cost the others.
        Assert.Equal([2], c.apps.Select(a => a.id));
        Assert.Contains(game.host.logs, l => l.StartsWith("[MoreAppsContent] The app 1 names its icon badly"));
    }

    [Fact]
    public void A_number_label_is_written_as_its_json_text()
    {
        var app = App(1, "x");
        // The label becomes a JSON number and the version a string, the reverse of the usual
        // types. Joined with a dot they give `42.v7`.
        app["label"] = 42;
        app["iconV"] = "v7";
        var c = Read(Reply("https://cdn.test/", [1], app));

        Assert.Equal("icons/google/42.v7.png", c.apps[0].iconPath);
    }
}
