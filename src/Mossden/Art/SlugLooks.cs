/*
 * Turns a slug's name, element and rarity into a SlugLook. The one-argument For reads element and
 * rarity from the actor record and hands them to the three-argument For, which consults three
 * read-only tables: colours by element, size by rarity, features by name. Each lookup can miss on
 * its own, so a slug may have table colours and hashed features, or the reverse. The fallbacks
 * depend only on the name, so the same name gets the same look in every run.
 */
using Mossden.Data;
using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>
/// The look of each slug: the body colour comes from its element, the size from its rarity, and each
/// shipped slug has its own antennae, eyes and markings so no two look alike. A name the table does not
/// know gets features picked from the name.
/// </summary>
public static class SlugLooks
{
    /// <summary>
    /// Keys ignore case, so "fire" finds Fire. An element missing here gets a hue hashed from the
    /// name in For, but a fixed green from ElementColor.
    /// </summary>
    private static readonly Dictionary<string, (Color body, Color accent)> elements = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Electricity"] = (Hex(0xFFD23F), Hex(0xFF9F1C)),
        ["Earth"] = (Hex(0xC98B52), Hex(0x7A5230)),
        ["Water"] = (Hex(0x4FA8E8), Hex(0xBFE6FF)),
        ["Air"] = (Hex(0xBFE3F5), Hex(0xFFFFFF)),
        ["Fire"] = (Hex(0xFF7A45), Hex(0xFFD23F)),
        ["Ice"] = (Hex(0x9FE8F0), Hex(0xFFFFFF)),
        ["Light"] = (Hex(0xFFF1A8), Hex(0xFFB84D)),
        ["Plant"] = (Hex(0x5DBB4A), Hex(0xC7F07A)),
        ["Toxic"] = (Hex(0xA8E03C), Hex(0x8E4FD6)),
        ["Metal"] = (Hex(0x9AA8B8), Hex(0xE8B04A)),
        ["Psychic"] = (Hex(0xC79CFF), Hex(0xFF8FD2)),
    };

    private static readonly Dictionary<string, float> rarities = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Common"] = 0.88f, ["Uncommon"] = 0.95f, ["Rare"] = 1.02f, ["Ultra-Rare"] = 1.1f, ["Extremely Rare"] = 1.18f,
    };

    /// <summary>
    /// Keys must match in case here, unlike the two tables above: "fizzwick" misses and gets hashed
    /// features.
    /// </summary>
    private static readonly Dictionary<string, (SlugAntenna antenna, SlugEyes eyes, SlugMarking marking, float stretch)> shipped =
        new(StringComparer.Ordinal)
        {
            ["Fizzwick"] = (SlugAntenna.Bolt, SlugEyes.Big, SlugMarking.Zigzag, 1f),
            ["Webbin"] = (SlugAntenna.Curl, SlugEyes.Round, SlugMarking.Rings, 1.05f),
            ["Puddlepip"] = (SlugAntenna.Droplet, SlugEyes.Big, SlugMarking.Spots, 0.92f),
            ["Breezle"] = (SlugAntenna.Curl, SlugEyes.Narrow, SlugMarking.Swirl, 1.12f),
            ["Emberly"] = (SlugAntenna.Flame, SlugEyes.Lashes, SlugMarking.Belly, 1f),
            ["Pebblo"] = (SlugAntenna.Ball, SlugEyes.Round, SlugMarking.Patches, 0.95f),
            ["Frostnib"] = (SlugAntenna.Crystal, SlugEyes.Sparkle, SlugMarking.Freckles, 1f),
            ["Glimmerwing"] = (SlugAntenna.Star, SlugEyes.Sparkle, SlugMarking.Stars, 1.08f),
            ["Thornquill"] = (SlugAntenna.Leaf, SlugEyes.Narrow, SlugMarking.Spikes, 1.05f),
            ["Gloopsy"] = (SlugAntenna.Bulb, SlugEyes.Big, SlugMarking.Spots, 0.9f),
            ["Rivetta"] = (SlugAntenna.Rod, SlugEyes.Round, SlugMarking.Rivets, 1.05f),
            ["Mindwhirl"] = (SlugAntenna.Curl, SlugEyes.Sparkle, SlugMarking.Swirl, 0.95f),
            ["Medlow"] = (SlugAntenna.Note, SlugEyes.Lashes, SlugMarking.Stars, 1f),
            ["Quillby"] = (SlugAntenna.Feather, SlugEyes.Round, SlugMarking.Stripes, 1.1f),
            ["Splashtop"] = (SlugAntenna.Droplet, SlugEyes.Lashes, SlugMarking.Rings, 1f),
            ["Puffcap"] = (SlugAntenna.Puff, SlugEyes.Narrow, SlugMarking.Freckles, 0.9f),
            ["Zappet"] = (SlugAntenna.Bolt, SlugEyes.Narrow, SlugMarking.Stripes, 1.12f),
            ["Burrowbee"] = (SlugAntenna.Ball, SlugEyes.Big, SlugMarking.Stripes, 0.95f),
            ["Coralie"] = (SlugAntenna.Branch, SlugEyes.Lashes, SlugMarking.Spots, 1f),
            ["Skysprout"] = (SlugAntenna.Leaf, SlugEyes.Big, SlugMarking.Freckles, 0.92f),
            ["Bashrock"] = (SlugAntenna.Horn, SlugEyes.Narrow, SlugMarking.Patches, 1.08f),
            ["Cindertoe"] = (SlugAntenna.Flame, SlugEyes.Round, SlugMarking.Spots, 1.05f),
            ["Shimmerfin"] = (SlugAntenna.Crystal, SlugEyes.Lashes, SlugMarking.Stripes, 1.15f),
            ["Nimbolt"] = (SlugAntenna.Bolt, SlugEyes.Big, SlugMarking.Patches, 0.95f),
            ["Mudbristle"] = (SlugAntenna.Leaf, SlugEyes.Narrow, SlugMarking.Patches, 1.12f),
            ["Lumora"] = (SlugAntenna.Moon, SlugEyes.Lashes, SlugMarking.Stars, 1f),
            ["Venomint"] = (SlugAntenna.Leaf, SlugEyes.Round, SlugMarking.Swirl, 1f),
            ["Gearwhisk"] = (SlugAntenna.Gear, SlugEyes.Round, SlugMarking.Rivets, 1.05f),
        };

    /// <summary>Names of the slugs drawn by hand here.</summary>
    public static IEnumerable<string> shippedNames => shipped.Keys;

    /// <summary>
    /// The null test comes first because TryGetValue throws on a null key.
    /// </summary>
    public static Color ElementColor(string element) =>
        element != null && elements.TryGetValue(element, out var c) ? c.body : Hex(0x6CC24A);

    /// <summary>
    /// An unknown or null rarity gives 1, which falls between Uncommon at 0.95 and Rare at 1.02.
    /// </summary>
    public static float RaritySize(string rarity) => rarity != null && rarities.TryGetValue(rarity, out var s) ? s : 1f;

    /// <summary>The look of a slug by key name, from its record when the game data is loaded.</summary>
    public static SlugLook For(string name)
    {
        // Without a record both element and rarity are null: the colours then come from the hash
        // and the size is 1, while a shipped name still keeps its own features.
        var record = ActorModel.GetActor(name ?? "");
        return For(name, record?.element, record?.rarity);
    }

    public static SlugLook For(string name, string element, string rarity)
    {
        uint h = Hash(name);
        var look = new SlugLook();
        if (element != null && elements.TryGetValue(element, out var colours))
        {
            look.body = colours.body;
            look.accent = colours.accent;
        }
        else
        {
            // The remainder picks one of 360 hues, and the fraction stays below 1. Saturation and
            // brightness are fixed, so these slugs differ in hue only; the accent lies halfway to
            // white.
            look.body = FromHsv((h % 360) / 360f, 0.55f, 0.92f);
            look.accent = Color.LerpUnclamped(look.body, Color.white, 0.5f);
        }
        look.size = RaritySize(rarity);
        if (name != null && shipped.TryGetValue(name, out var f))
            (look.antenna, look.eyes, look.marking, look.stretch) = f;
        else
        {
            // The casts need enum values that run from 0 without gaps. Adding a value changes the
            // count, and with it the features of many names outside the table. The divisors 17 and
            // 101 below keep eyes and markings from simply following the antenna choice.
            look.antenna = (SlugAntenna)(h % (uint)Enum.GetValues<SlugAntenna>().Length);
            look.eyes = (SlugEyes)((h / 17) % (uint)Enum.GetValues<SlugEyes>().Length);
            look.marking = (SlugMarking)((h / 101) % (uint)Enum.GetValues<SlugMarking>().Length);
            // Evaluates as (h / 7) % 20, a whole number from 0 to 19, so stretch runs from 0.92 to
            // 1.11.
            look.stretch = 0.92f + (h / 7 % 20) / 100f;
        }
        return look;
    }

    private static uint Hash(string name)
    {
        // An FNV-1a style hash over the UTF-16 units, relying on uint multiplication wrapping
        // round. string.GetHashCode would not do, as it can differ between runs. A null name
        // hashes like an empty one.
        uint h = 2166136261;
        foreach (char c in name ?? "") h = (h ^ c) * 16777619;
        return h;
    }

    /// <summary>
    /// Each cast keeps the low eight bits: 0xFFD23F gives 255, 210 and 63.
    /// </summary>
    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    private static Color FromHsv(float h, float s, float v)
    {
        // i is the sixth of the colour wheel and f the position within it. Hue 0.5 with s 0.55 and
        // v 0.92 gives i = 3, f = 0, p = 0.414 and q = 0.92, so the result is (0.414, 0.92, 0.92).
        float i = MathF.Floor(h * 6f), f = h * 6f - i;
        float p = v * (1 - s), q = v * (1 - f * s), t = v * (1 - (1 - f) * s);
        // The remainder sends a hue of exactly 1 back to sector 0.
        return ((int)i % 6) switch
        {
            0 => new Color(v, t, p), 1 => new Color(q, v, p), 2 => new Color(p, v, t),
            3 => new Color(p, q, v), 4 => new Color(t, p, v), _ => new Color(v, p, q),
        };
    }
}
