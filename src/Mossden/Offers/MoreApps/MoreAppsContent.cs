using System.Text.Json;
using Mossden.Engine.Platform;
using Mossden.Offers;

namespace MarzelDigital.Upsell.MoreApps;

/// <summary>The cross-promotion catalogue: the featured app and the apps in display order.</summary>
public class MoreAppsContent
{
    public const string FromMarker = "%FROM%";

    public List<App> apps { get; set; }
    public Feature feature { get; set; }
    /// <summary>The stored row's id; the catalogue request reports it.</summary>
    public int version { get; set; }
    public string cdn { get; set; }

    /// <summary>Read whole from its stored row (a load that broke off leaves it false).</summary>
    public bool loaded { get; set; }

    /// <summary>Nothing to show: not read whole, or no featured app and no apps.</summary>
    public bool isEmpty => !loaded || (feature == null && (apps == null || apps.Count == 0));

    public void Initialize() => apps = new List<App>();

    public void AddApp(int aid, string ipath, string name, string bid, string slink, string sid) =>
        apps.Add(new App { id = aid, iconPath = ipath, name = name, bundleId = bid, storeLink = slink, storeId = sid });

    public void AddFeature(int aid, string ipath, string icpath, string name, string bid, string slink, string sid) =>
        feature = new Feature { id = aid, imagePath = ipath, iconPath = icpath, name = name, bundleId = bid, storeLink = slink, storeId = sid };

    /// <summary>
    /// Fills the catalogue from a parsed "moreapps" reply, in the sorting order of the settings' language.
    /// A reply of another shape throws (<see cref="KeyNotFoundException"/>, <see cref="InvalidOperationException"/>
    /// or <see cref="FormatException"/>) where the shape breaks. A featured app or app whose picture names
    /// could leave the offers folder is skipped with a warning.
    /// </summary>
    public void ProcessMoreAppsJson(JsonElement json)
    {
        var data = json.GetProperty("data");
        var featured = data.GetProperty("featured");
        int fid = featured.GetProperty("id").GetInt32();
        var fLabel = featured.GetProperty("label");
        var image = UpsellManager.FeaturedPicturePath(fLabel, featured.GetProperty("featuredV"));
        var icon = UpsellManager.IconPath(fLabel, featured.GetProperty("iconV"));
        string fName = TextOf(featured.GetProperty("name").GetProperty("en"));
        string fBundle = TextOf(featured.GetProperty("bundleId"));
        string fLink = WithFrom(TextOf(featured.GetProperty("storeLink")));
        string fStore = TextOf(featured.GetProperty("storeId"));
        if (image != null && icon != null) AddFeature(fid, image, icon, fName, fBundle, fLink, fStore);
        else Log.Warning("[MoreAppsContent] The featured app " + fid + " names its pictures badly, left out");

        var entries = data.GetProperty("apps");
        var sorting = data.GetProperty("sorting").GetProperty(Stallo.Language);
        foreach (var position in sorting.EnumerateArray())
        {
            int wanted = position.GetInt32();
            foreach (var entry in entries.EnumerateArray())
            {
                int aid = entry.GetProperty("id").GetInt32();
                if (aid != wanted) continue;
                var path = UpsellManager.IconPath(entry.GetProperty("label"), entry.GetProperty("iconV"));
                string name = TextOf(entry.GetProperty("name").GetProperty("en"));
                string bid = TextOf(entry.GetProperty("bundleId"));
                string link = WithFrom(TextOf(entry.GetProperty("storeLink")));
                string sid = TextOf(entry.GetProperty("storeId"));
                if (path == null)
                {
                    Log.Warning("[MoreAppsContent] The app " + aid + " names its icon badly, left out");
                    continue;
                }
                AddApp(aid, path, name, bid, link, sid);
            }
        }
    }

    /// <summary>A JSON value as text: a string as it is, anything else as its JSON text.</summary>
    public static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() : value.GetRawText();

    private static string WithFrom(string link) => link?.Replace(FromMarker, Stallo.MAT_PACKAGE_NAME ?? "", StringComparison.Ordinal);
}
