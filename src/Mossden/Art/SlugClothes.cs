/*
 * Turns a clothing number into an Attachment built from flat coloured shapes. Hat, Glasses and Tie
 * are the entry points: each picks a fixed design for the numbers it knows and otherwise derives
 * shape and colour from remainders of the number, so the same number gives the same look every
 * time. The private builders below them assemble the part lists, and Star and Heart compute
 * outlines that code elsewhere in the assembly can use too. Nothing is cached or changed between
 * calls; the shared colours are only read. Part order matters throughout, because outlines and
 * bases are listed before the shapes meant to lie over them.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>
/// The hats, glasses and ties a slug can wear, by clothing number. The shop's items have their own
/// designs (a fedora, a beanie, a rodeo hat, ...); any other number gets a design from a small set.
/// </summary>
internal static class SlugClothes
{
    private static readonly Color Dark = new(0.23f, 0.18f, 0.29f);
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    /// <summary>
    /// Numbers without their own design index this by remainder, so adding, removing or reordering
    /// entries recolours those existing items.
    /// </summary>
    private static readonly Color[] Palette =
    {
        new(0.86f, 0.2f, 0.22f), new(0.2f, 0.45f, 0.86f), new(0.98f, 0.78f, 0.18f), new(0.3f, 0.7f, 0.3f),
        new(0.62f, 0.32f, 0.78f), new(0.95f, 0.55f, 0.15f), new(0.2f, 0.75f, 0.78f), new(0.95f, 0.45f, 0.7f),
    };

    /// <summary>
    /// These short helpers keep the design tables readable. Positions are relative to the
    /// attachment's own origin, x and y give a shape's centre, and larger y is higher up.
    /// </summary>
    private static ShapePart E(Color c, float x, float y, float w, float h, float r = 0f) => ShapePart.Ellipse(c, x, y, w, h, r);
    private static ShapePart R(Color c, float x, float y, float w, float h, float r = 0f) => ShapePart.Rect(c, x, y, w, h, r);
    private static ShapePart P(Color c, params Vector2[] p) => ShapePart.Polygon(c, p);
    private static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// Scales brightness only; alpha is kept, so a shaded part stays as see-through as its source
    /// colour.
    /// </summary>
    private static Color Mul(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>A hat; the big form sits on the second hat slot (for the tall hats).</summary>
    public static Attachment Hat(string name, int n, bool big)
    {
        // Only values multiplied by s grow. The fedora's brim goes from 0.84 to about 1.13 wide
        // when big, while its 0.16 thickness stays, as do small details such as eyes and jewels.
        // Check both sizes after moving a part, since fixed and scaled offsets drift apart.
        float s = big ? 1.35f : 1f;
        // Within a design, a larger dark or shaded shape comes first and a smaller coloured one
        // follows, leaving a rim visible as the outline. Swapping such a pair would hide the
        // coloured shape.
        ShapePart[] parts = n switch
        {
            1 => new[] { // fedora
                E(Dark, 0f, 0.04f, 0.84f * s, 0.16f), E(new Color(0.45f, 0.33f, 0.25f), 0f, 0.04f, 0.78f * s, 0.12f),
                R(Dark, 0f, 0.2f, 0.5f * s, 0.3f * s), R(new Color(0.45f, 0.33f, 0.25f), 0f, 0.2f, 0.45f * s, 0.26f * s),
                R(new Color(0.9f, 0.3f, 0.3f), 0f, 0.1f, 0.46f * s, 0.07f), E(new Color(0.45f, 0.33f, 0.25f), 0f, 0.34f * s, 0.5f * s, 0.1f) },
            2 => new[] { // beanie with a bobble
                E(Dark, 0f, 0.12f, 0.7f * s, 0.56f * s), E(new Color(0.3f, 0.6f, 0.95f), 0f, 0.12f, 0.64f * s, 0.5f * s),
                R(Dark, 0f, -0.02f, 0.72f * s, 0.16f), R(new Color(0.95f, 0.95f, 1f), 0f, -0.02f, 0.68f * s, 0.12f),
                E(Dark, 0f, 0.4f * s, 0.22f, 0.22f), E(new Color(0.95f, 0.95f, 1f), 0f, 0.4f * s, 0.18f, 0.18f) },
            3 => new[] { // rodeo hat
                E(Dark, 0f, 0.05f, 1f * s, 0.2f), E(new Color(0.78f, 0.52f, 0.28f), 0f, 0.06f, 0.94f * s, 0.15f),
                E(Dark, 0f, 0.22f, 0.52f * s, 0.4f * s), E(new Color(0.78f, 0.52f, 0.28f), 0f, 0.22f, 0.47f * s, 0.36f * s),
                R(new Color(0.55f, 0.32f, 0.18f), 0f, 0.1f, 0.48f * s, 0.06f) },
            4 => new[] { // pirate hat with a skull dot
                P(Dark, V(-0.5f * s, 0f), V(0.5f * s, 0f), V(0.34f * s, 0.32f * s), V(0f, 0.42f * s), V(-0.34f * s, 0.32f * s)),
                P(new Color(0.18f, 0.16f, 0.22f), V(-0.44f * s, 0.03f), V(0.44f * s, 0.03f), V(0.3f * s, 0.28f * s), V(0f, 0.37f * s), V(-0.3f * s, 0.28f * s)),
                R(Gold, 0f, 0.06f, 0.8f * s, 0.04f), E(Color.white, 0f, 0.2f * s, 0.14f, 0.12f), E(Dark, -0.03f, 0.21f * s, 0.03f, 0.03f), E(Dark, 0.03f, 0.21f * s, 0.03f, 0.03f) },
            5 => new[] { // starry wizard hat
                E(new Color(0.35f, 0.25f, 0.7f), 0f, 0.03f, 0.8f * s, 0.14f),
                P(new Color(0.4f, 0.3f, 0.8f), V(-0.3f * s, 0.03f), V(0.3f * s, 0.03f), V(0.08f * s, 0.78f * s)),
                Star(Gold, 0f, 0.28f * s, 0.09f), Star(Gold, 0.06f, 0.52f * s, 0.05f), Star(Gold, -0.12f, 0.14f * s, 0.05f) },
            6 => new[] { // space helmet: a glass bubble over the head
                ShapePart.Ring(new Color(0.85f, 0.88f, 0.95f), 0f, -0.2f, 1.0f * s, 0.95f * s, 0.06f),
                E(new Color(0.75f, 0.9f, 1f, 0.28f), 0f, -0.2f, 0.94f * s, 0.9f * s), E(new Color(1f, 1f, 1f, 0.6f), -0.2f, 0.05f, 0.18f, 0.1f, 30f),
                R(new Color(0.85f, 0.88f, 0.95f), 0f, 0.3f * s, 0.05f, 0.16f), E(new Color(0.95f, 0.3f, 0.3f), 0f, 0.4f * s, 0.1f, 0.1f) },
            7 => new[] { // party cone
                P(new Color(0.95f, 0.45f, 0.7f), V(-0.26f * s, 0f), V(0.26f * s, 0f), V(0f, 0.62f * s)),
                R(new Color(0.98f, 0.85f, 0.2f), 0f, 0.16f * s, 0.36f * s, 0.06f), R(new Color(0.3f, 0.75f, 0.95f), 0f, 0.34f * s, 0.2f * s, 0.05f),
                E(new Color(0.98f, 0.85f, 0.2f), 0f, 0.62f * s, 0.15f, 0.15f) },
            8 => new[] { // golden crown with jewels
                P(Mul(Gold, 0.75f), V(-0.3f * s, -0.02f), V(0.3f * s, -0.02f), V(0.32f * s, 0.38f * s), V(0.16f * s, 0.2f * s), V(0f, 0.42f * s), V(-0.16f * s, 0.2f * s), V(-0.32f * s, 0.38f * s)),
                P(Gold, V(-0.27f * s, 0f), V(0.27f * s, 0f), V(0.28f * s, 0.32f * s), V(0.15f * s, 0.16f * s), V(0f, 0.36f * s), V(-0.15f * s, 0.16f * s), V(-0.28f * s, 0.32f * s)),
                E(new Color(0.9f, 0.2f, 0.3f), 0f, 0.1f * s, 0.1f, 0.1f), E(new Color(0.2f, 0.6f, 0.95f), -0.16f * s, 0.08f * s, 0.07f, 0.07f), E(new Color(0.3f, 0.8f, 0.4f), 0.16f * s, 0.08f * s, 0.07f, 0.07f) },
            _ => Generic(n, s),
        };
        return new Attachment(name, parts);
    }

    private static ShapePart[] Generic(int n, float s)
    {
        // Expects n of zero or more, since a negative remainder cannot index the palette. For n =
        // 9 the main colour is entry 1, the trim is entry 12 % 8 = 4, and 9 % 4 = 1 picks the
        // peaked cap. The offset of 3 keeps the two colours different.
        var c = Palette[n % Palette.Length];
        var c2 = Palette[(n + 3) % Palette.Length];
        // Four shapes divide evenly into eight colours, so n and n + 8 look identical and a given
        // main colour always comes with the same shape. A palette length that is not a multiple of
        // four would break that pairing.
        return (n % 4) switch
        {
            0 => new[] { R(Dark, 0f, 0.02f, 0.66f * s, 0.1f), R(c, 0f, 0.26f * s, 0.42f * s, 0.46f * s), R(c2, 0f, 0.1f * s, 0.42f * s, 0.08f) },
            1 => new[] { E(c, 0f, 0.08f, 0.6f * s, 0.42f * s), R(c2, 0.3f * s, 0f, 0.36f * s, 0.07f), E(c2, 0f, 0.28f * s, 0.08f, 0.08f) },
            2 => new[] { P(c, V(-0.26f * s, 0f), V(0.26f * s, 0f), V(0f, 0.6f * s)), E(c2, 0f, 0.6f * s, 0.14f, 0.14f), R(c2, 0f, 0.18f * s, 0.36f * s, 0.06f) },
            _ => new[] { P(c, V(-0.28f * s, 0f), V(0.28f * s, 0f), V(0.3f * s, 0.36f * s), V(0.15f * s, 0.2f * s), V(0f, 0.4f * s), V(-0.15f * s, 0.2f * s), V(-0.3f * s, 0.36f * s)), E(c2, 0f, 0.12f * s, 0.09f, 0.09f) },
        };
    }

    public static Attachment Glasses(string name, int n)
    {
        var lens = new Color(0.75f, 0.9f, 1f, 0.3f);
        switch (n)
        {
            case 1: return Pair(name, Dark, lens, 0.3f);                                  // round specs
            // Both glints sit 0.07 left of their lens centre (-0.28 against -0.21, 0.14 against
            // 0.21), so the light seems to come from one side; they are not mirrored.
            case 2: return new Attachment(name,                                         // cool shades
                R(Dark, -0.21f, 0f, 0.34f, 0.22f), R(Dark, 0.21f, 0f, 0.34f, 0.22f), R(Dark, 0f, 0.06f, 0.2f, 0.05f),
                R(new Color(1f, 1f, 1f, 0.5f), -0.28f, 0.05f, 0.1f, 0.04f, 20f), R(new Color(1f, 1f, 1f, 0.5f), 0.14f, 0.05f, 0.1f, 0.04f, 20f));
            case 3: return new Attachment(name,                                         // star glasses
                Star(new Color(1f, 0.55f, 0.15f), -0.22f, 0f, 0.2f), Star(new Color(1f, 0.55f, 0.15f), 0.22f, 0f, 0.2f),
                Star(new Color(1f, 0.9f, 0.5f, 0.8f), -0.22f, 0f, 0.12f), Star(new Color(1f, 0.9f, 0.5f, 0.8f), 0.22f, 0f, 0.12f),
                R(new Color(1f, 0.55f, 0.15f), 0f, 0.02f, 0.16f, 0.04f));
            // The half-transparent glass lies over solid frames, so the frame colour tints it. The
            // snorkel tube stands at x = 0.45, just past the strap's end at 0.43.
            case 4: return new Attachment(name,                                         // snorkel goggles
                R(new Color(0.2f, 0.7f, 0.75f), 0f, 0f, 0.86f, 0.08f),
                E(new Color(0.2f, 0.7f, 0.75f), -0.2f, 0f, 0.36f, 0.3f), E(new Color(0.2f, 0.7f, 0.75f), 0.2f, 0f, 0.36f, 0.3f),
                E(new Color(0.7f, 0.95f, 1f, 0.5f), -0.2f, 0f, 0.28f, 0.22f), E(new Color(0.7f, 0.95f, 1f, 0.5f), 0.2f, 0f, 0.28f, 0.22f),
                R(new Color(0.98f, 0.78f, 0.18f), 0.45f, 0.2f, 0.07f, 0.5f));
            case 5: return new Attachment(name,                                         // heart glasses
                Heart(new Color(0.95f, 0.3f, 0.5f), -0.22f, 0f, 0.3f), Heart(new Color(0.95f, 0.3f, 0.5f), 0.22f, 0f, 0.3f),
                Heart(new Color(1f, 0.7f, 0.8f, 0.8f), -0.22f, 0.01f, 0.2f), Heart(new Color(1f, 0.7f, 0.8f, 0.8f), 0.22f, 0.01f, 0.2f),
                R(new Color(0.95f, 0.3f, 0.5f), 0f, 0.03f, 0.14f, 0.04f));
            // Number 6 gets a dark rim and a faint lens (alpha 0.25); number 7 gets palette entry
            // 7 and a stronger lens (0.45). Multiples of three take the dark rim and never reach
            // the palette.
            default: return Pair(name, n % 3 == 0 ? Dark : Palette[n % Palette.Length], new Color(0.75f, 0.9f, 1f, n % 2 == 0 ? 0.25f : 0.45f), 0.3f);
        }
    }

    /// <summary>
    /// d is the nominal lens diameter. At 0.3 the glass is 0.28 and the ring 0.32, so the rim
    /// covers the edge of the glass with no gap. The rims then stand 0.12 apart, which the 0.14
    /// bridge spans; a smaller d would need a wider bridge.
    /// </summary>
    private static Attachment Pair(string name, Color rim, Color lens, float d) => new(name,
        E(lens, -0.22f, 0f, d - 0.02f, d - 0.02f), ShapePart.Ring(rim, -0.22f, 0f, d + 0.02f, d + 0.02f, 0.045f),
        E(lens, 0.22f, 0f, d - 0.02f, d - 0.02f), ShapePart.Ring(rim, 0.22f, 0f, d + 0.02f, d + 0.02f, 0.045f),
        R(rim, 0f, 0.03f, 0.14f, 0.04f));

    public static Attachment Tie(string name, int n)
    {
        switch (n)
        {
            case 1: return Bow(name, new Color(0.9f, 0.25f, 0.3f), Color.white);        // spotty bow tie
            case 2: return Long(name, new Color(0.2f, 0.35f, 0.75f), null);            // smart necktie
            case 3: return Long(name, new Color(0.3f, 0.7f, 0.35f), Color.white);       // polka tie
            case 4: return Stripy(name, new Color(0.95f, 0.6f, 0.15f), new Color(0.6f, 0.3f, 0.7f));
            case 5: return Stripy(name, new Color(0.9f, 0.25f, 0.3f), new Color(0.98f, 0.85f, 0.2f), new Color(0.3f, 0.7f, 0.35f), new Color(0.25f, 0.5f, 0.9f));
            default:
                // Number 6 gives entry 11 % 8 = 3 as a plain bow, and number 7 gives entry 4 as a
                // plain long tie. Looks repeat every eight numbers.
                var c = Palette[(n + 5) % Palette.Length];
                return n % 2 == 0 ? Bow(name, c, null) : Long(name, c, null);
        }
    }

    /// <summary>
    /// Two triangles meet at the origin and the darker knot goes on after them to cover the join.
    /// Null dots means a plain bow; otherwise two spots are added to each wing, mirrored in x.
    /// </summary>
    private static Attachment Bow(string name, Color c, Color? dots)
    {
        var parts = new List<ShapePart>
        {
            P(c, V(0f, 0f), V(-0.22f, 0.12f), V(-0.22f, -0.12f)), P(c, V(0f, 0f), V(0.22f, -0.12f), V(0.22f, 0.12f)),
            E(Mul(c, 0.7f), 0f, 0f, 0.09f, 0.09f),
        };
        if (dots is { } d) parts.AddRange(new[] { E(d, -0.14f, 0.03f, 0.05f, 0.05f), E(d, -0.15f, -0.05f, 0.04f, 0.04f), E(d, 0.14f, 0.03f, 0.05f, 0.05f), E(d, 0.15f, -0.05f, 0.04f, 0.04f) });
        return new Attachment(name, parts.ToArray());
    }

    /// <summary>
    /// The knot follows the body so that it covers the top edge. The spots stay below it, from y =
    /// -0.08 down, and null leaves them out.
    /// </summary>
    private static Attachment Long(string name, Color c, Color? dots)
    {
        var parts = new List<ShapePart>
        {
            P(c, V(-0.07f, 0.05f), V(0.07f, 0.05f), V(0.1f, -0.3f), V(0f, -0.4f), V(-0.1f, -0.3f)),
            R(Mul(c, 0.7f), 0f, 0.05f, 0.16f, 0.08f),
        };
        if (dots is { } d) parts.AddRange(new[] { E(d, 0f, -0.08f, 0.05f, 0.05f), E(d, -0.03f, -0.2f, 0.05f, 0.05f), E(d, 0.03f, -0.3f, 0.04f, 0.04f) });
        return new Attachment(name, parts.ToArray());
    }

    /// <summary>
    /// Needs at least one colour, because bands[0] paints both the body and, darkened, the knot.
    /// </summary>
    private static Attachment Stripy(string name, params Color[] bands)
    {
        var parts = new List<ShapePart> { P(bands[0], V(-0.07f, 0.05f), V(0.07f, 0.05f), V(0.1f, -0.3f), V(0f, -0.4f), V(-0.1f, -0.3f)) };
        // Stripes sit at y = -0.07, -0.16 and -0.25. With two colours the indexes run 1, 0, 1, so
        // the middle stripe matches the body and only two stand out; with four they run 1, 2, 3.
        for (int i = 1; i < 4; i++) parts.Add(R(bands[i % bands.Length], 0f, 0.02f - i * 0.09f, 0.17f, 0.045f, -20f));
        // Added after the stripes so the knot stays on top of them.
        parts.Add(R(Mul(bands[0], 0.7f), 0f, 0.05f, 0.16f, 0.08f));
        return new Attachment(name, parts.ToArray());
    }

    /// <summary>
    /// Returns a five-pointed star as one polygon of 12 points: the centre, ten rim points and the
    /// first rim point again.
    /// </summary>
    internal static ShapePart Star(Color c, float x, float y, float r)
    {
        var pts = new Vector2[11];
        pts[0] = V(x, y);
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees a step. Even steps are tips at r and odd
            // ones are notches at 0.45 r, so r = 0.2 puts the notches at 0.09.
            float a = MathF.PI / 2f + i * MathF.PI / 5f;
            float rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i + 1] = V(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        // a fan from the centre, closed on the first point
        var closed = new Vector2[12];
        pts.CopyTo(closed, 0);
        closed[11] = pts[1];
        return P(c, closed);
    }

    internal static ShapePart Heart(Color c, float x, float y, float size)
    {
        // The fan's centre must lie inside the outline, below the notch at about 0.15 size above y
        // and above the tip at 0.5 size below it.
        var pts = new List<Vector2> { V(x, y - size * 0.05f) };
        // Running to 24 inclusive brings t back to a full turn, so the last point meets the first
        // and the outline closes.
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f * MathF.Tau;
            float hx = 16f * MathF.Pow(MathF.Sin(t), 3);
            float hy = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            // The curve spans 32 units across, so dividing by 34 makes the heart slightly narrower
            // than size: about 0.28 for a size of 0.3.
            pts.Add(V(x + hx / 34f * size, y + hy / 34f * size));
        }
        return P(c, pts.ToArray());
    }
}
