using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.Tests.Engine.Platform;

namespace Mossden.Tests.Offers;

/// <summary>Made-up catalogue replies, pictures and a content host on the loopback server for the offers tests.</summary>
internal static class OffersContent
{
    /// <summary>A PNG picture of that width (and height).</summary>
    public static byte[] Png(int width, int height = 0)
    {
        var p = new PixelPainter(width, height > 0 ? height : width);
        p.Clear(new Color(0.2f, 0.6f, 0.9f, 1f));
        return ImageLoader.EncodeToPNG(p.ToTexture());
    }

    public static JsonObject App(int id, string label, object iconV = null, string storeLink = "", string storeId = null) => new()
    {
        ["id"] = id,
        ["label"] = label,
        ["iconV"] = JsonValue.Create(iconV ?? 1),
        ["name"] = new JsonObject { ["en"] = "App " + id, ["fr"] = "Appli " + id },
        ["bundleId"] = "org.test." + id,
        ["storeLink"] = storeLink,
        ["storeId"] = storeId ?? "org.test." + id,
    };

    /// <summary>A "moreapps" reply with a featured app, the apps and the sorting of "en".</summary>
    public static JsonObject Reply(string cdn, int[] sorting, params JsonObject[] apps)
    {
        var list = new JsonArray();
        foreach (var a in apps) list.Add(a);
        var order = new JsonArray();
        foreach (var s in sorting) order.Add(s);
        return new JsonObject
        {
            ["status"] = "moreapps",
            ["id"] = 7,
            ["cdn"] = cdn,
            ["data"] = new JsonObject
            {
                ["featured"] = new JsonObject
                {
                    ["id"] = 100, ["label"] = "star", ["featuredV"] = 2, ["iconV"] = 3, ["name"] = new JsonObject { ["en"] = "Star" },
                    ["bundleId"] = "org.test.star", ["storeLink"] = "https://store.test/star?from=%FROM%", ["storeId"] = "org.test.star",
                },
                ["sorting"] = new JsonObject { ["en"] = order },
                ["apps"] = list,
            },
        };
    }

    public static JsonElement Parse(JsonNode node) => JsonDocument.Parse(node.ToJsonString()).RootElement.Clone();

    /// <summary>A packed assets folder as <see cref="OffersBed.NewAssets"/> makes it, with the shipped offers pictures and bundles.</summary>
    public static string AssetsWithContent()
    {
        var assets = OffersBed.NewAssets(keyed: false);
        var shipped = Path.Combine(AppContext.BaseDirectory, "assets", "Upsell");
        foreach (var folder in new[] { "bundles", "icons", "featured" })
            foreach (var file in Directory.EnumerateFiles(Path.Combine(shipped, folder), "*", SearchOption.AllDirectories))
            {
                var to = Path.Combine(assets, "Upsell", Path.GetRelativePath(shipped, file));
                Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                File.Copy(file, to);
            }
        return assets;
    }

    /// <summary>The zip of a made-up offer bundle.</summary>
    public static byte[] OfferZip(string url) => Mossden.Engine.Platform.Bundles.BundleSource.WriteZip(
        Mossden.Art.OffersArt.OfferEntries(new Mossden.Art.OffersArt.OfferArt(url, "Test " + url, "A caption", Color.white, "pond")));

    /// <summary>Runs a task on the offers manager, letting every web request answer, until it ends.</summary>
    public static void Drive(OffersBed bed, IEnumerator routine, int maxSteps = 2000)
    {
        var task = bed.manager.StartCoroutine(routine);
        for (int i = 0; i < maxSteps && !task.isDone; i++)
        {
            Assert.True(Http.WaitForIdle(TimeSpan.FromSeconds(20)), "a web request never ended");
            bed.game.host.Step();
        }
        Assert.True(task.isDone, "the task never ended");
        bed.Settle();
    }

    /// <summary>The paths of the GETs the server has had, in arrival order.</summary>
    public static List<string> Gets(LoopbackServer server) => server.received.Where(r => r.method == "GET").Select(r => r.path).ToList();
}
