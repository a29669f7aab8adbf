/*
 * Turns the JSON card and picture of a loaded offer bundle into a tappable object with a title and
 * a caption. Build reads and checks all the data first and creates objects only once the picture
 * has decoded, so a null result leaves no half-made card. UpsellManager.LoadUpsellBundle calls it
 * and attaches the returned card to a canvas or parent.
 */
using System.Numerics;
using System.Text.Json;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.Rendering;
using Mossden.Engine.UI;

namespace Mossden.Offers;

/// <summary>
/// An offer as a bundle carries it: a JSON card named after the bundle,
/// <code>{ "size": [560, 340], "picture": "sunny-pond.png", "title": "...", "caption": "..." }</code>
/// and its picture. The game builds the card from its own widgets; nothing in a bundle is ever run.
/// </summary>
public static class OfferCard
{
    /// <summary>
    /// MinSide has to stay above 60, because the caption's width is size.X - 60: a side of 64
    /// leaves 4.
    /// </summary>
    public const float MinSide = 64f, MaxSide = 1600f;
    public const int MaxText = 200;

    /// <summary>The card's object, not yet attached; null (logged) when the bundle holds no readable card.</summary>
    public static GameObject Build(Bundle bundle, string cardName)
    {
        // A null bundle or a non-string asset gives null text, so bundle is known to be set from
        // here on.
        var text = bundle?.LoadAsset(cardName) as string;
        if (text == null) return null;
        Vector2 size;
        string picture, title, caption;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var s = root.GetProperty("size");
            // A side of 5000 becomes 1600 and one of 10 becomes 64. A list with fewer than two
            // entries throws and is caught below, which rejects the card.
            size = new Vector2(Math.Clamp(s[0].GetSingle(), MinSide, MaxSide), Math.Clamp(s[1].GetSingle(), MinSide, MaxSide));
            picture = root.GetProperty("picture").GetString();
            // Title and caption may be absent or null and then become empty, while a missing
            // picture key rejects the card.
            title = Cut(root.TryGetProperty("title", out var t) ? t.GetString() : "");
            caption = Cut(root.TryGetProperty("caption", out var c) ? c.GetString() : "");
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IndexOutOfRangeException)
        {
            Log.Warning("[OfferCard] The card of " + bundle.name + " can't be read: " + e.Message);
            return null;
        }
        var bytes = picture == null ? null : bundle.LoadAssetBytes(picture);
        var tex = bytes == null ? null : ImageLoader.Decode(bytes);
        if (tex == null)
        {
            Log.Warning("[OfferCard] The card of " + bundle.name + " has no readable picture");
            return null;
        }

        var go = new GameObject("Offer " + cardName);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Create(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f));
        image.raycastTarget = true;
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        button.transition = Transition.ColorTint;
        button.onClick.AddListener(() => Log.Info("[OfferCard] Tapped " + cardName));

        // For a 560 by 340 card the title gets y 122.4, a 520 by 68 box and font size 40 (40.8 cut
        // down).
        Label(rt, "Title", title, new Vector2(0f, size.Y * 0.36f), new Vector2(size.X - 40f, size.Y * 0.2f), (int)Math.Clamp(size.Y * 0.12f, 18f, 60f),
            Color.white, 4f, new Color(0.42f, 0.16f, 0.3f, 1f));
        Label(rt, "Caption", caption, new Vector2(0f, -size.Y * 0.37f), new Vector2(size.X - 60f, size.Y * 0.18f), (int)Math.Clamp(size.Y * 0.058f, 14f, 34f),
            new Color(0.24f, 0.17f, 0.12f, 1f), 0f, default);
        return go;
    }

    /// <summary>
    /// The limit counts UTF-16 units, not visible letters.
    /// </summary>
    private static string Cut(string s) => s == null ? "" : s.Length > MaxText ? s[..MaxText] : s;

    private static void Label(RectTransform parent, string name, string text, Vector2 pos, Vector2 size, int fontSize, Color color, float outline, Color outlineColor)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent, false);
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Lets taps on the words reach the card's image, which is the button's target.
        label.raycastTarget = false;
        // Markup in a bundle's text is shown as plain characters.
        label.supportRichText = false;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Truncate;
        // The caption passes 0, so its outline settings stay untouched.
        if (outline > 0f)
        {
            label.outlineWidth = outline;
            label.outlineColor = outlineColor;
        }
    }
}
