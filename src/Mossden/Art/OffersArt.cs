/*
 * Paints the offers panel's pictures with PixelPainter and delivers them by two independent
 * routes. RegisterAll hands SpriteLibrary delegates for the two frames and the default icon, while
 * WriteAll paints the icons, the featured picture and the offer cards and writes them to disk as
 * PNG files and zipped bundles. The tables featured, apps and offers supply colours, file names
 * and a motif name. PaintIcon and PaintOffer both pass that name to Motif, which draws the
 * matching scene at a given centre and scale with the help of Pebble, Eyes, Drop and Star.
 */
using System.Numerics;
using System.Text;
using Mossden.Engine.Core;
using Mossden.Engine.Platform.Bundles;
using Mossden.Engine.Rendering;

namespace Mossden.Art;

/// <summary>
/// The offers content shipped with the game, all made up here and painted by code: the icons of the
/// maker's other (invented) apps, the featured app's wide picture, and the offer bundles (a JSON card
/// with its picture, zipped). The content build writes them into the packed offers folder; the panel's
/// own frames are sprites of this painter too.
/// </summary>
public static class OffersArt
{
    public const int IconSize = 128;
    public const int FeaturedWidth = 512, FeaturedHeight = 256;
    /// <summary>
    /// OfferEntries writes these same numbers into the JSON card, so its stated size follows the
    /// painted picture.
    /// </summary>
    public const int CardWidth = 560, CardHeight = 340;

    public const string Root = "Sprites/Offers/";
    public const string IconFrame = Root + "IconFrame";
    public const string DefaultIcon = Root + "DefaultIcon";
    public const string PictureFrame = Root + "PictureFrame";

    /// <summary>Markets whose icon folders are shipped.</summary>
    public static readonly string[] markets = ["google", "itunes", "amazon"];

    /// <summary>One invented app: its label and icon version (the file name), name, colour and motif.</summary>
    public sealed record AppArt(int id, string label, int iconV, string name, Color colour, string motif);

    /// <summary>The featured app; its icon is shipped beside the others.</summary>
    public static readonly AppArt featured = new(1, "pebbleparade", 1, "Pebble Parade", Palette.SkyDeep, "pebbles");
    public const int FeaturedVersion = 1;

    /// <summary>
    /// Each motif must match a case in Motif, or the tile stays without a drawing. Label and
    /// version together form the icon's file name, so they must differ between apps: a repeated
    /// pair would overwrite the earlier icon in WriteAll.
    /// </summary>
    public static readonly AppArt[] apps =
    [
        new(2, "cloudcrumb", 1, "Cloudcrumb Bakery", Palette.Berry, "cloud"),
        new(3, "snailpost", 1, "Snailpost Rally", Palette.Moss, "snail"),
        new(4, "lanternbug", 1, "Lanternbug Hollow", Palette.Lavender, "bug"),
        new(5, "puddlehop", 1, "Puddlehop Pals", Palette.Ocean, "drops"),
        new(6, "tidepool", 1, "Tidepool Tinkers", Palette.Coral, "star"),
        new(7, "moonpetal", 1, "Moonpetal Garden", Palette.Tangerine, "flower"),
    ];

    /// <summary>An offer bundle: its file, the card's picture colour and texts.</summary>
    public sealed record OfferArt(string url, string title, string caption, Color colour, string motif);

    public static readonly OfferArt[] offers =
    [
        new("sunnypond.offer", "Sunny Pond Pack", "Lily pads, a frog fountain and a splashy slide for the lounge!", Palette.Moss, "pond"),
        new("starlitcamp.offer", "Starlit Camp Pack", "A cosy tent, glow stones and a campfire for bedtime stories!", Palette.Lavender, "camp"),
    ];

    public static string IconFile(AppArt a) => a.label + "." + a.iconV + ".png";
    /// <summary>
    /// Yields pebbleparade.1.png, at present the same name as the featured app's icon. They do not
    /// collide because WriteAll puts them in different folders, and each has its own version
    /// number.
    /// </summary>
    public static string FeaturedFile => featured.label + "." + FeaturedVersion + ".png";

    private static bool registered;

    /// <summary>
    /// Only the first call registers anything. The painting sits inside the delegates, so this call
    /// draws nothing itself.
    /// </summary>
    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(IconFrame, () => PaintFrame(160, 160, 36f, Palette.White, Palette.Lavender).ToSprite(IconFrame, new Vector2(0.5f, 0.5f), 100f, new Vector4(40, 40, 40, 40)));
        SpriteLibrary.Register(PictureFrame, () => PaintFrame(120, 120, 30f, Palette.White, Palette.SkyDeep).ToSprite(PictureFrame, new Vector2(0.5f, 0.5f), 100f, new Vector4(36, 36, 36, 36)));
        SpriteLibrary.Register(DefaultIcon, () =>
        {
            var p = new PixelPainter(IconSize, IconSize);
            p.RoundedRect(4, 4, 120, 120, 28, Palette.Tint(Palette.Lavender, 0.35f), 4f, Palette.Outline(Palette.Lavender), Palette.Lavender);
            // Four tiles in a 2 by 2 grid: i % 2 picks the column and i / 2 the row, so i = 3
            // lands at (68, 68). The grid runs from 30 to 98, centred on the icon's 64.
            for (int i = 0; i < 4; i++)
                p.RoundedRect(30 + (i % 2) * 38, 30 + (i / 2) * 38, 30, 30, 9, Palette.White, 3f, Palette.Outline(Palette.Lavender));
            return p.ToSprite(DefaultIcon);
        });
    }

    /// <summary>
    /// The shaded plate is drawn first and reaches down to h - 2, while the front plate ends at h -
    /// 8. The 6 pixels left showing below give the frame its thick lower edge; in the other order
    /// the shade would cover the front.
    /// </summary>
    private static PixelPainter PaintFrame(int w, int h, float radius, Color fill, Color rim)
    {
        var p = new PixelPainter(w, h);
        p.RoundedRect(4, 8, w - 8, h - 10, radius, Palette.Shade(rim, 0.75f));
        p.RoundedRect(4, 4, w - 8, h - 12, radius, fill, 5f, Palette.Outline(rim));
        return p;
    }

    /// <summary>An app icon: a rounded tile in the app's colour with its motif.</summary>
    public static Texture2D PaintIcon(AppArt a)
    {
        var p = new PixelPainter(IconSize, IconSize);
        var c = a.colour;
        p.RoundedRect(3, 3, 122, 122, 30, Palette.Tint(c, 0.25f), 5f, Palette.Outline(c), Palette.Shade(c, 0.9f));
        p.Circle(40, 34, 26, Palette.Tint(c, 0.5f).WithAlpha(0.45f));
        Motif(p, a.motif, 64, 68, 1f);
        return p.ToTexture(a.label);
    }

    /// <summary>
    /// Offsets and sizes here are multiplied by k around (cx, cy), so one drawing serves icons at 1
    /// and cards at 1.1; the helpers' own outline widths do not scale. Later shapes cover earlier
    /// ones, so the order within a case matters. A name with no case draws nothing and raises no
    /// error.
    /// </summary>
    private static void Motif(PixelPainter p, string motif, float cx, float cy, float k)
    {
        switch (motif)
        {
            case "pebbles":
                Pebble(p, cx - 30 * k, cy + 14 * k, 20 * k, Palette.Sun);
                Pebble(p, cx + 2 * k, cy + 8 * k, 24 * k, Palette.Coral);
                Pebble(p, cx + 34 * k, cy + 16 * k, 18 * k, Palette.Leaf);
                break;
            case "cloud":
                p.Circle(cx - 20 * k, cy + 4 * k, 20 * k, Palette.White, 4f * k, Palette.Shade(Palette.Cream, 0.7f));
                p.Circle(cx + 18 * k, cy + 2 * k, 22 * k, Palette.White, 4f * k, Palette.Shade(Palette.Cream, 0.7f));
                p.Circle(cx, cy - 14 * k, 24 * k, Palette.White, 4f * k, Palette.Shade(Palette.Cream, 0.7f));
                // This bar has no outline and comes after the three puffs, hiding the lower
                // outlines it crosses so that they merge into one cloud.
                p.RoundedRect(cx - 34 * k, cy + 6 * k, 68 * k, 20 * k, 10 * k, Palette.White);
                p.Circle(cx - 8 * k, cy - 4 * k, 4 * k, Palette.Berry);
                p.Circle(cx + 12 * k, cy + 4 * k, 4 * k, Palette.Tangerine);
                break;
            case "snail":
                p.RoundedRect(cx - 38 * k, cy + 14 * k, 76 * k, 18 * k, 9 * k, Palette.Sand, 4f * k, Palette.Bark);
                p.Circle(cx + 4 * k, cy, 26 * k, Palette.Tangerine, 4f * k, Palette.Outline(Palette.Tangerine));
                p.Ring(cx + 4 * k, cy, 14 * k, 5 * k, Palette.Sun);
                p.Line(cx - 30 * k, cy + 14 * k, cx - 36 * k, cy - 12 * k, 4 * k, Palette.Bark);
                p.Circle(cx - 36 * k, cy - 14 * k, 5 * k, Palette.Ink);
                break;
            case "bug":
                p.Circle(cx, cy + 6 * k, 30 * k, Palette.Sun, 4f * k, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
                p.Ellipse(cx - 24 * k, cy - 20 * k, 18 * k, 12 * k, Palette.White.WithAlpha(0.8f), 3f * k, Palette.Outline(Palette.Lavender));
                p.Ellipse(cx + 24 * k, cy - 20 * k, 18 * k, 12 * k, Palette.White.WithAlpha(0.8f), 3f * k, Palette.Outline(Palette.Lavender));
                Eyes(p, cx, cy, 9 * k, 6 * k);
                break;
            case "drops":
                Drop(p, cx - 22 * k, cy + 4 * k, 20 * k, Palette.Sky);
                Drop(p, cx + 20 * k, cy - 6 * k, 24 * k, Palette.White);
                p.Ellipse(cx, cy + 34 * k, 44 * k, 8 * k, Palette.Tint(Palette.Ocean, 0.5f));
                break;
            case "star":
                Star(p, cx, cy, 36 * k, 16 * k, Palette.Sun, Palette.Outline(Palette.Tangerine));
                Eyes(p, cx, cy + 2 * k, 7 * k, 5 * k);
                break;
            case "flower":
                for (int i = 0; i < 6; i++)
                {
                    // Petals sit 60 degrees apart; i = 1 is at about (cx + 11k, cy + 19k).
                    // Neighbouring centres are 22k apart with radius 15k, so the petals overlap,
                    // and the disc drawn last covers their inner ends.
                    float a = i * MathF.PI / 3f;
                    p.Circle(cx + MathF.Cos(a) * 22 * k, cy + MathF.Sin(a) * 22 * k, 15 * k, Palette.Tint(Palette.Lavender, 0.4f), 3f * k, Palette.Outline(Palette.Lavender));
                }
                p.Circle(cx, cy, 16 * k, Palette.Sun, 3f * k, Palette.Outline(Palette.Tangerine));
                break;
            case "pond":
                p.Ellipse(cx, cy + 20 * k, 90 * k, 34 * k, Palette.Tint(Palette.Ocean, 0.35f), 5f * k, Palette.Outline(Palette.Ocean), Palette.Ocean);
                p.Ellipse(cx - 40 * k, cy + 16 * k, 24 * k, 10 * k, Palette.Leaf, 3f * k, Palette.Fern);
                p.Ellipse(cx + 38 * k, cy + 26 * k, 20 * k, 8 * k, Palette.Leaf, 3f * k, Palette.Fern);
                p.Circle(cx, cy - 8 * k, 22 * k, Palette.Moss, 4f * k, Palette.Fern);
                Eyes(p, cx, cy - 12 * k, 8 * k, 6 * k);
                break;
            case "camp":
                p.Polygon([new(cx - 60 * k, cy + 40 * k), new(cx, cy - 44 * k), new(cx + 60 * k, cy + 40 * k)], Palette.Tangerine, 5f * k, Palette.Outline(Palette.Tangerine), Palette.Coral);
                p.Polygon([new(cx - 16 * k, cy + 40 * k), new(cx, cy + 6 * k), new(cx + 16 * k, cy + 40 * k)], Palette.Ink);
                // Stars run from cx - 90k to cx + 90k, with odd ones 16k lower. That span suits
                // the 560-pixel card but is wider than a 128-pixel icon.
                for (int i = 0; i < 5; i++) Star(p, cx - 90 * k + i * 45 * k, cy - 50 * k + (i % 2) * 16 * k, 8 * k, 3.5f * k, Palette.Sun, Palette.Sun);
                break;
        }
    }

    private static void Pebble(PixelPainter p, float cx, float cy, float r, Color c)
    {
        p.Ellipse(cx, cy, r, r * 0.85f, c, 4f, Palette.Outline(c));
        Eyes(p, cx, cy - r * 0.15f, r * 0.28f, r * 0.2f);
    }

    /// <summary>
    /// gap is the distance from the middle to each eye, not between the eyes. Both pupils shift the
    /// same way, right and down, so the eyes look in one direction; they reach about 0.8r from the
    /// eye's centre and stay inside the white.
    /// </summary>
    private static void Eyes(PixelPainter p, float cx, float cy, float gap, float r)
    {
        p.Circle(cx - gap, cy, r, Palette.White, 2f, Palette.Ink);
        p.Circle(cx + gap, cy, r, Palette.White, 2f, Palette.Ink);
        p.Circle(cx - gap + r * 0.25f, cy + r * 0.15f, r * 0.5f, Palette.Ink);
        p.Circle(cx + gap + r * 0.25f, cy + r * 0.15f, r * 0.5f, Palette.Ink);
    }

    /// <summary>
    /// The circle must come second: at the triangle's base it is wider than the base's 0.85r
    /// half-width, so it hides the base line and leaves only the tip, 1.7r up, standing out.
    /// </summary>
    private static void Drop(PixelPainter p, float cx, float cy, float r, Color c)
    {
        p.Polygon([new(cx - r * 0.85f, cy), new(cx, cy - r * 1.7f), new(cx + r * 0.85f, cy)], c, 3f, Palette.Outline(Palette.Ocean));
        p.Circle(cx, cy + r * 0.1f, r, c, 3f, Palette.Outline(Palette.Ocean));
    }

    private static void Star(PixelPainter p, float cx, float cy, float outer, float inner, Color fill, Color outline)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Points are 36 degrees apart, starting straight up because y grows downwards. Even
            // ones take the outer radius and odd ones the inner, so the first is (cx, cy - outer).
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        // Small stars get no outline: the camp's have an outer radius of 8.8 on a card, below the
        // limit of 12.
        p.Polygon(pts, fill, outer > 12f ? 4f : 0f, outline);
    }

    /// <summary>The featured app's wide picture: pebbles marching over a sunny hill.</summary>
    public static Texture2D PaintFeatured()
    {
        var p = new PixelPainter(FeaturedWidth, FeaturedHeight);
        p.RoundedRect(0, 0, FeaturedWidth, FeaturedHeight, 0, Palette.Sky, 0, default, Palette.Tint(Palette.Sky, 0.6f));
        p.Circle(430, 60, 34, Palette.Sun, 5f, Palette.Outline(Palette.Sun));
        p.Circle(90, 54, 20, Palette.White.WithAlpha(0.9f));
        p.Circle(116, 48, 26, Palette.White.WithAlpha(0.9f));
        p.Circle(142, 58, 18, Palette.White.WithAlpha(0.9f));
        // Both hills are centred below the picture's 256 pixels, so only their tops show. They
        // follow the sky and clouds and precede the pebbles to keep the depth right.
        p.Ellipse(140, 280, 260, 110, Palette.Leaf, 5f, Palette.Fern, Palette.Moss);
        p.Ellipse(420, 290, 240, 100, Palette.Moss, 5f, Palette.Fern, Palette.Fern);
        Color[] colours = [Palette.Sun, Palette.Coral, Palette.Berry, Palette.Lavender, Palette.Tangerine];
        for (int i = 0; i < colours.Length; i++)
        {
            // The sine gives the row a gentle wave and odd pebbles sit 10 higher and are 4
            // smaller: i = 1 gives x = 162, y of about 170 and radius 26.
            float x = 70 + i * 92, y = 190 - (i % 2) * 10 - MathF.Sin(i * 0.8f) * 14;
            Pebble(p, x, y, 30 - i % 2 * 4, colours[i]);
        }
        Star(p, 300, 110, 16, 7, Palette.Sun, Palette.Outline(Palette.Tangerine));
        return p.ToTexture("featured");
    }

    /// <summary>The picture of an offer card: a bright board with the offer's scene; the card's texts go over it.</summary>
    public static Texture2D PaintOffer(OfferArt o)
    {
        var p = new PixelPainter(CardWidth, CardHeight);
        var c = o.colour;
        // Layers go from back to front: lower edge, cream board, coloured band, scene panel,
        // motif. No text is painted; title and caption travel in the JSON card.
        p.RoundedRect(6, 12, CardWidth - 12, CardHeight - 14, 40, Palette.Shade(c, 0.7f));
        p.RoundedRect(6, 6, CardWidth - 12, CardHeight - 18, 40, Palette.Cream, 6f, Palette.Outline(c));
        p.RoundedRect(24, 22, CardWidth - 48, 76, 30, c, 5f, Palette.Outline(c), Palette.Shade(c, 0.85f));
        p.RoundedRect(40, 104, CardWidth - 80, 160, 24, Palette.Tint(c, 0.6f), 0, default, Palette.Tint(c, 0.3f));
        Motif(p, o.motif, CardWidth / 2f, 180, 1.1f);
        return p.ToTexture(o.url);
    }

    /// <summary>An offer bundle's entries: its card, named after the bundle without ".offer", and its picture.</summary>
    public static Dictionary<string, byte[]> OfferEntries(OfferArt o)
    {
        // Turns sunnypond.offer into sunnypond, which names both entries. A url without a dot
        // makes the slice throw.
        var stem = o.url[..o.url.LastIndexOf('.')];
        // The picture field must equal the PNG entry's name below. Title and caption are inserted
        // as they stand, so they must be valid inside a JSON string.
        var card = "{\"size\":[" + CardWidth + "," + CardHeight + "],\"picture\":\"" + stem + ".png\",\"title\":\"" + o.title + "\",\"caption\":\"" + o.caption + "\"}";
        return new Dictionary<string, byte[]>
        {
            [stem + ".json"] = Encoding.UTF8.GetBytes(card),
            [stem + ".png"] = ImageLoader.EncodeToPNG(PaintOffer(o)),
        };
    }

    /// <summary>Writes the whole shipped offers content below <paramref name="folder"/> (icons/&lt;market&gt;/, featured/, bundles/&lt;market&gt;/).</summary>
    public static void WriteAll(string folder)
    {
        // Images are encoded once and the bytes reused for each market: 7 icons and 2 bundles for
        // 3 markets, plus the featured picture, make 28 files.
        var icons = new List<(string file, byte[] png)> { (IconFile(featured), ImageLoader.EncodeToPNG(PaintIcon(featured))) };
        foreach (var a in apps) icons.Add((IconFile(a), ImageLoader.EncodeToPNG(PaintIcon(a))));
        // ToList runs the lazy Select once; without it each market's loop would paint and zip the
        // offers again.
        var bundles = offers.Select(o => (o.url, zip: BundleSource.WriteZip(OfferEntries(o)))).ToList();
        foreach (var market in markets)
        {
            // The folder must exist before WriteAllBytes, and creating one that exists does
            // nothing. Files of the same name are overwritten, but others are left, so icons of an
            // earlier version stay in a reused folder.
            Directory.CreateDirectory(Path.Combine(folder, "icons", market));
            foreach (var (file, png) in icons) File.WriteAllBytes(Path.Combine(folder, "icons", market, file), png);
            Directory.CreateDirectory(Path.Combine(folder, "bundles", market));
            foreach (var (url, zip) in bundles) File.WriteAllBytes(Path.Combine(folder, "bundles", market, url), zip);
        }
        Directory.CreateDirectory(Path.Combine(folder, "featured"));
        File.WriteAllBytes(Path.Combine(folder, "featured", FeaturedFile), ImageLoader.EncodeToPNG(PaintFeatured()));
    }
}
