using System.Collections;
using System.Text;
using Marzel.Core;
using Mossden.Data;
using Mossden.Engine.Platform;

namespace Mossden.Core;

/// <summary>Store-page links, Base64 of UTF-8 text and the copy of a packed file into the data folder.</summary>
public static class GlobalFuncs
{
    /// <summary>The only schemes a link may have before it reaches the desktop's opener.</summary>
    public static readonly IReadOnlyList<string> openableSchemes = ["itms-apps", "market", "https"];

    /// <summary>Hands a checked link to the desktop; tests replace it to see what would open.</summary>
    public static Func<string, bool> opener = UrlOpener.Open;

    static GlobalFuncs() => GameReset.Register(() => opener = UrlOpener.Open);

    /// <summary>The store-page link of an app in the store of <see cref="Stallo.MARKET"/>; null when the market has no id for this app.</summary>
    public static string MarketLink(string appId)
    {
        if (string.IsNullOrEmpty(appId))
        {
            if (!Stallo.marketIDs.TryGetValue(Stallo.MARKET ?? "", out appId) || string.IsNullOrEmpty(appId))
            {
                Log.Error("[GlobalFuncs] No store id for market '" + Stallo.MARKET + "'");
                return null;
            }
        }
        // An id is a value inside the link, never a part of its structure.
        string id = Uri.EscapeDataString(appId);
        return Stallo.MARKET switch
        {
            Stallo.MARKET_ITUNES => "itms-apps://" + Stallo.ITUNES_HOST + "/app/id" + id,
            Stallo.MARKET_GOOGLE => "market://details?id=" + id,
            _ => "https://" + Stallo.AMAZON_HOST + "/gp/mas/dl/android?p=" + id,
        };
    }

    /// <summary>Opens the store page of an app (empty: this app) in the store of the build.</summary>
    public static void OpenMarket(string appId)
    {
        var link = MarketLink(appId);
        if (link == null) return;
        Log.Info("[GlobalFuncs] Launching url: '" + link + "'");
        OpenURL(link);
    }

    /// <summary>Opens a link of one of <see cref="openableSchemes"/>; anything else is refused. True when the opener took it.</summary>
    public static bool OpenURL(string link)
    {
        if (!IsOpenable(link))
        {
            Log.Warning("[GlobalFuncs] Refusing to open '" + link + "'");
            return false;
        }
        try
        {
            return opener?.Invoke(link) ?? false;
        }
        catch (Exception e)
        {
            Log.Error("[GlobalFuncs] Could not open '" + link + "': " + e.Message);
            return false;
        }
    }

    public static bool IsOpenable(string link)
    {
        if (string.IsNullOrWhiteSpace(link) || !Uri.TryCreate(link, UriKind.Absolute, out var uri)) return false;
        foreach (var s in openableSchemes)
            if (string.Equals(uri.Scheme, s, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Standard Base64 of the text's UTF-8 bytes.</summary>
    public static string EncodeBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text ?? ""));

    /// <summary>The UTF-8 text of decoded Base64; null when the text is not Base64, so the caller falls back to its defaults.</summary>
    public static string DecodeBase64(string encoded)
    {
        if (encoded == null) return null;
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(encoded));
        }
        catch (FormatException)
        {
            Log.Warning("[GlobalFuncs] Stored text is not Base64, ignoring it");
            return null;
        }
    }

    /// <summary>Copies a packed asset file into the data folder unless a file of that name is there already.</summary>
    public static IEnumerator CopyToPersistent(string fileName)
    {
        string target = Application.persistentDataPath + "/" + fileName;
        if (File.Exists(target)) yield break;
        var read = Application.ReadStreamingAsset(fileName);
        yield return read;
        if (!string.IsNullOrEmpty(read.error))
        {
            Log.Info("[GlobalFuncs.CopyToPersistent()] Could not extract file '" + fileName + "' from streaming assets");
            yield break;
        }
        if (read.bytes == null || read.bytes.Length == 0)
        {
            Log.Error("[GlobalFuncs.CopyToPersistent()] File '" + fileName + "' is empty");
            yield break;
        }
        try
        {
            using var fs = new FileStream(target, FileMode.Create, FileAccess.Write);
            fs.Write(read.bytes);
        }
        catch (Exception e)
        {
            Log.Error("[GlobalFuncs.CopyToPersistent()] Could not write file '" + fileName + "' to persistent storage with Exception " + e);
        }
    }
}
