using System.Collections;
using System.Text.Json;
using MarzelDigital.Upsell;
using MarzelDigital.Upsell.MoreApps;
using Microsoft.Data.Sqlite;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.Rendering;
using CoreSettings = Marzel.Core.Stallo;

namespace Mossden.Offers;

// The cross-promotion catalogue: the stored row loaded at start-up, and the refresh that fetches the
// pictures a new catalogue needs and stores it for the next launch.
public partial class UpsellManager
{
    /// <summary>The catalogue of this run; null until the start-up has loaded it (always with the market "none").</summary>
    public static MoreAppsContent currentMoreApps;

    /// <summary>The icon of an app: "icons/" + market + "/" + label + "." + iconV + ".png"; null when that could leave its folder.</summary>
    public static string IconPath(JsonElement label, JsonElement iconV)
    {
        var file = PictureName(label, iconV);
        return file == null ? null : "icons/" + CoreSettings.MARKET + "/" + file;
    }

    /// <summary>The featured picture: "featured/" + label + "." + featuredV + ".png"; null when that could leave its folder.</summary>
    public static string FeaturedPicturePath(JsonElement label, JsonElement featuredV)
    {
        var file = PictureName(label, featuredV);
        return file == null ? null : "featured/" + file;
    }

    // Server texts become file names: each part, and the whole, must be a plain name.
    private static string PictureName(JsonElement label, JsonElement version)
    {
        var l = MoreAppsContent.TextOf(label);
        var v = MoreAppsContent.TextOf(version);
        if (!BundleName.IsValid(l) || !BundleName.IsValid(v)) return null;
        var file = l + "." + v + ".png";
        return BundleName.IsValid(file) ? file : null;
    }

    /// <summary>The device file of a relative offers path, or null when it would not lie under the device offers folder.</summary>
    public static string DeviceFile(string relative)
    {
        if (string.IsNullOrEmpty(relative) || Path.IsPathRooted(relative)) return null;
        foreach (var part in relative.Split('/'))
            if (!BundleName.IsValid(part)) return null;
        var root = Path.GetFullPath(Stallo.DeviceUpsellPath);
        if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(Stallo.DeviceUpsellPath + relative);
        return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>
    /// Whether offers content may be fetched from this base: https only (plain http is let through to
    /// this machine's loopback alone, as the web client does, for local tests).
    /// </summary>
    public static bool IsContentHost(string baseUrl)
    {
        if (Http.CheckAddress(baseUrl) != null) return false;
        return Uri.TryCreate(baseUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.IsLoopback);
    }

    /// <summary>Loads the stored catalogue and announces it; a stored text of another shape is logged and announces nothing.</summary>
    public static IEnumerator loadMoreAppsFromDatabase()
    {
        yield return null;
        initializeDatabase();
        var catalogue = new MoreAppsContent();
        catalogue.Initialize();
        currentMoreApps = catalogue;
        string json = null;
        bool read = Run("[loadMoreAppsFromDatabase]", cmd =>
        {
            cmd.CommandText = "SELECT * FROM moreApps;";
            using var rows = cmd.ExecuteReader();
            int id = rows.GetOrdinal("id"), text = rows.GetOrdinal("json"), cdn = rows.GetOrdinal("cdn");
            while (rows.Read())
            {
                json = rows.IsDBNull(text) ? null : rows.GetString(text);
                catalogue.cdn = rows.IsDBNull(cdn) ? null : rows.GetString(cdn);
                catalogue.version = rows.IsDBNull(id) ? 0 : rows.GetInt32(id);
            }
        });
        if (!read) yield break;
        try
        {
            using var doc = JsonDocument.Parse(json ?? "");
            catalogue.ProcessMoreAppsJson(doc.RootElement);
            catalogue.loaded = true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Error("[loadMoreAppsFromDatabase] The stored catalogue can't be read: " + e.Message);
            yield break;
        }
        onMoreAppsInitialized?.Invoke();
    }

    /// <summary>
    /// A "moreapps" reply: fetches the icons and the featured picture the device lacks, then stores the
    /// reply as the catalogue of the next launch (the one in memory stays). A reply of another shape, a
    /// content base that is not https, or a featured picture that can't be fetched or written ends it
    /// before the store, so the old row stays and the catalogue is asked for again next launch.
    /// </summary>
    public static IEnumerator processMoreAppsUpdate(JsonElement data, string rawData)
    {
        int id;
        string cdn;
        JsonElement apps, featured;
        try
        {
            id = data.GetProperty("id").GetInt32();
            cdn = MoreAppsContent.TextOf(data.GetProperty("cdn"));
            var body = data.GetProperty("data");
            apps = body.GetProperty("apps");
            featured = body.GetProperty("featured");
            if (apps.ValueKind != JsonValueKind.Array) throw new InvalidOperationException("apps is not a list");
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            Log.Warning("[processMoreAppsUpdate] The catalogue reply can't be read: " + e.Message);
            yield break;
        }
        if (!IsContentHost(cdn))
        {
            Log.Warning("[processMoreAppsUpdate] The catalogue's pictures are not on an https host, reply left alone");
            yield break;
        }

        var paths = new List<string>();
        foreach (var entry in apps.EnumerateArray())
        {
            string path = null;
            if (entry.ValueKind == JsonValueKind.Object && entry.TryGetProperty("label", out var label) && entry.TryGetProperty("iconV", out var iconV))
                path = IconPath(label, iconV);
            if (path == null)
            {
                Log.Warning("[processMoreAppsUpdate] An app names its icon badly, its icon is not fetched");
                continue;
            }
            paths.Add(path);
        }
        foreach (var path in paths)
            if (!File.Exists(DeviceFile(path))) yield return SubTask(downloadIcon(cdn, path));

        string picture = null;
        if (featured.ValueKind == JsonValueKind.Object && featured.TryGetProperty("label", out var fLabel) && featured.TryGetProperty("featuredV", out var fVersion))
            picture = FeaturedPicturePath(fLabel, fVersion);
        if (picture == null) Log.Warning("[processMoreAppsUpdate] The featured app names its picture badly, it is not fetched");
        else if (!File.Exists(DeviceFile(picture)))
        {
            var get = Http.GetBytes(cdn + picture);
            yield return get;
            var tex = get.succeeded ? ImageLoader.Decode(get.bytes) : null;
            if (tex == null)
            {
                Log.Warning("[processMoreAppsUpdate] The featured picture " + picture + " can't be fetched, the catalogue waits for the next launch");
                yield break;
            }
            if (!ImageLoader.WritePNG(tex, DeviceFile(picture)))
            {
                Log.Warning("[processMoreAppsUpdate] The featured picture " + picture + " can't be written, the catalogue waits for the next launch");
                yield break;
            }
        }

        // One transaction: a kill in the middle keeps the old row.
        Run("[processMoreAppsUpdate]", cmd =>
        {
            using var tx = db.BeginTransaction();
            cmd.Transaction = tx;
            cmd.CommandText = "DROP TABLE IF EXISTS moreApps;";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "CREATE TABLE IF NOT EXISTS moreApps (id INTEGER , json TEXT, cdn TEXT);";
            cmd.ExecuteNonQuery();
            cmd.CommandText = "INSERT INTO moreApps (id,json,cdn) VALUES($id,$json,$cdn);";
            cmd.Parameters.AddWithValue("$id", id);
            cmd.Parameters.AddWithValue("$json", rawData ?? "");
            cmd.Parameters.AddWithValue("$cdn", cdn);
            cmd.ExecuteNonQuery();
            tx.Commit();
        });
    }

    /// <summary>Fetches remotePath + localPath and writes the picture to the device offers folder; failures are logged and write nothing.</summary>
    public static IEnumerator downloadIcon(string remotePath, string localPath)
    {
        var file = DeviceFile(localPath);
        if (file == null || !IsContentHost(remotePath))
        {
            Log.Warning("[UpsellManager.downloadIcon] Not fetching '" + localPath + "': not a picture of the offers folder on an https host");
            yield break;
        }
        var get = Http.GetBytes(remotePath + localPath);
        yield return get;
        if (!get.succeeded)
        {
            Log.Warning("[UpsellManager.downloadIcon] Error downloading icon, remote path: " + remotePath + ", local path: " + localPath);
            yield break;
        }
        var tex = ImageLoader.Decode(get.bytes);
        if (tex == null)
        {
            Log.Warning("[UpsellManager.downloadIcon] Error downloading icon, remote path: " + remotePath + ", local path: " + localPath + " (not a picture)");
            yield break;
        }
        if (!ImageLoader.WritePNG(tex, file))
            Log.Warning("[UpsellManager.downloadIcon] Couldn't write icon " + Stallo.DeviceUpsellPath + ", " + localPath);
    }
}
