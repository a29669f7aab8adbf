/*
 * Turns a slug's kinds and colours into arrays of simple coloured shapes, measured from the bone
 * they will hang on, with y pointing up. SlugRig calls these methods while it builds a skeleton
 * and wraps each array in an attachment. Shapes are layered in list order, so outlines come first,
 * then smaller fills, then highlights; reordering the adds would bury details. The private
 * one-letter helpers shorten the shape calls, while Arc and HalfDisc supply the curves for mouths,
 * lids, swirls and curled tips. Nothing mutable is shared between calls.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;

namespace Mossden.Art;

/// <summary>The drawn pieces of a slug: eyes and their moods, mouths, eyelids, markings and antenna tips.</summary>
internal static class SlugParts
{
    private static readonly Color Dark = new(0.23f, 0.18f, 0.29f);
    private static readonly Color Cheek = new(1f, 0.55f, 0.6f, 0.55f);

    /// <summary>
    /// w and h are full width and height, not radii: the lashes in Eye start at h / 2, and a joint
    /// of size t caps a stroke of thickness t. r is a turn in degrees.
    /// </summary>
    private static ShapePart E(Color c, float x, float y, float w, float h, float r = 0f) => ShapePart.Ellipse(c, x, y, w, h, r);
    private static ShapePart R(Color c, float x, float y, float w, float h, float r = 0f) => ShapePart.Rect(c, x, y, w, h, r);
    private static ShapePart L(Color c, float x0, float y0, float x1, float y1, float t) => ShapePart.Line(c, new Vector2(x0, y0), new Vector2(x1, y1), t);
    private static Vector2 V(float x, float y) => new(x, y);
    /// <summary>
    /// Scales the three colour channels and keeps alpha, so a factor below 1 darkens without making
    /// the shape more transparent.
    /// </summary>
    private static Color Mul(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
    /// <summary>
    /// Moves the colour towards white by k: 0 leaves it alone, 1 gives white.
    /// </summary>
    private static Color Tint(Color c, float k) => Color.LerpUnclamped(c, Color.white, k);

    /// <summary>An arc of an ellipse drawn as short thick strokes with round joints.</summary>
    public static IEnumerable<ShapePart> Arc(Color c, float cx, float cy, float rx, float ry, float fromDeg, float toDeg, float thickness, int segments = 8)
    {
        // Angles run counter-clockwise from the right, with 90 at the top. Here rx and ry are
        // radii, unlike the full sizes that E takes.
        Vector2 At(float deg) => V(cx + MathF.Cos(deg * Mathf.Deg2Rad) * rx, cy + MathF.Sin(deg * Mathf.Deg2Rad) * ry);
        var prev = At(fromDeg);
        // The first joint is laid before the loop because each pass adds just the joint at its
        // stroke's end. The default 8 segments thus give 17 shapes: 1 joint, then 8 strokes with a
        // joint each.
        yield return E(c, prev.X, prev.Y, thickness, thickness);
        for (int i = 1; i <= segments; i++)
        {
            // Works from the whole sweep rather than adding up steps, so the last point lands on
            // toDeg. Sweeps may pass 360, as cosine and sine wrap round. With zero segments the
            // loop is skipped and a single dot remains.
            var cur = At(fromDeg + (toDeg - fromDeg) * i / segments);
            yield return ShapePart.Line(c, prev, cur, thickness);
            yield return E(c, cur.X, cur.Y, thickness, thickness);
            prev = cur;
        }
    }

    /// <summary>
    /// Approximates half an ellipse by a 14-point polygon; rx and ry are radii. The centre point
    /// lies on the flat edge, so it doesn't alter the outline.
    /// </summary>
    private static ShapePart HalfDisc(Color c, float cx, float cy, float rx, float ry, bool upper)
    {
        var pts = new List<Vector2> { V(cx, cy) };
        for (int i = 0; i <= 12; i++)
        {
            // Twelve steps of 15 degrees cover 180: from 0 to 180 for the upper half, from 180 to
            // 360 for the lower.
            float a = (upper ? 0f : 180f) + i * 15f;
            pts.Add(V(cx + MathF.Cos(a * Mathf.Deg2Rad) * rx, cy + MathF.Sin(a * Mathf.Deg2Rad) * ry));
        }
        return ShapePart.Polygon(c, pts.ToArray());
    }

    public static ShapePart[] Eye(SlugEyes kind, Color accent)
    {
        var parts = new List<ShapePart>();
        // White and pupil sizes for each kind that has no case below. Sparkle and Lashes keep
        // these and add their extras later.
        float w = 0.3f, h = 0.34f, pw = 0.15f, ph = 0.18f;
        switch (kind)
        {
            case SlugEyes.Big: w = 0.38f; h = 0.42f; pw = 0.2f; ph = 0.23f; break;
            case SlugEyes.Narrow: w = 0.32f; h = 0.24f; pw = 0.13f; ph = 0.14f; break;
        }
        // The dark ellipse is 0.05 larger in all, which leaves a rim of 0.025 on each side of the
        // white.
        parts.Add(E(Dark, 0f, 0f, w + 0.05f, h + 0.05f));
        parts.Add(E(Color.white, 0f, 0f, w, h));
        // The coloured iris has to go in before the pupil, which covers its middle and leaves a
        // ring about 0.035 wide.
        if (kind == SlugEyes.Sparkle) parts.Add(E(Mul(accent, 0.8f), 0.03f, -0.01f, pw + 0.07f, ph + 0.07f));
        parts.Add(E(Dark, 0.04f, -0.01f, pw, ph));
        // Both sides use pw, so the glint stays round although the pupil is taller than wide: 0.15
        // * 0.34 gives 0.051.
        parts.Add(E(Color.white, 0.07f, 0.04f, pw * 0.34f, pw * 0.34f));
        if (kind == SlugEyes.Sparkle) parts.Add(E(Color.white, 0.0f, -0.05f, 0.03f, 0.03f));
        if (kind == SlugEyes.Lashes)
        {
            // Lashes root at the top of the white, h / 2. This kind keeps the default h of 0.34,
            // so they start at 0.17, and the outer two lean away from the middle one.
            parts.Add(L(Dark, -0.08f, h / 2f, -0.13f, h / 2f + 0.08f, 0.035f));
            parts.Add(L(Dark, 0f, h / 2f + 0.01f, 0f, h / 2f + 0.1f, 0.035f));
            parts.Add(L(Dark, 0.08f, h / 2f, 0.13f, h / 2f + 0.08f, 0.035f));
        }
        return parts.ToArray();
    }

    /// <summary>Closed, smiling eyes: a little upside-down U.</summary>
    public static ShapePart[] HappyEye() => Arc(Dark, 0f, -0.04f, 0.12f, 0.11f, 20f, 160f, 0.06f, 6).ToArray();

    /// <summary>Screwed-up eyes for something yucky.</summary>
    public static ShapePart[] SquintEye() => new[]
    {
        L(Dark, -0.13f, 0.05f, 0.12f, -0.01f, 0.055f), L(Dark, -0.13f, -0.07f, 0.12f, -0.01f, 0.055f),
    };

    /// <summary>A drooping upper lid over a tired eye.</summary>
    public static ShapePart[] SleepyLid(Color lid, Color edge) => new[]
    {
        HalfDisc(edge, 0f, -0.01f, 0.205f, 0.225f, upper: true), HalfDisc(lid, 0f, 0.0f, 0.18f, 0.2f, upper: true),
        L(Dark, -0.17f, -0.01f, 0.17f, -0.01f, 0.035f),
    };

    /// <summary>
    /// Draws the lower part of an ellipse, so the corners curl up. The lowest point of the stroke's
    /// centre line is 0.04 - (h + 0.04) = -h, so h is the depth below the mouth bone.
    /// </summary>
    public static ShapePart[] Smile(float w, float h)
    {
        var parts = Arc(Dark, 0f, 0.04f, w / 2f, h + 0.04f, 200f, 340f, 0.045f, 6).ToList();
        // The cheek belongs to the mouth drawing and changes with it. SlugRig puts the mouth bone
        // 0.22 right of the head bone, so -0.3 lands at -0.08, under the left eye.
        parts.Add(E(Cheek, -0.3f, 0.04f, 0.14f, 0.08f));
        return parts.ToArray();
    }

    /// <summary>
    /// The tongue follows the dark half disc so that it shows on top, and it must stay inside it:
    /// the mouth reaches down to -0.1, the tongue to -0.085.
    /// </summary>
    public static ShapePart[] OpenSmile() => new[]
    {
        HalfDisc(Dark, 0f, 0.04f, 0.15f, 0.14f, upper: false),
        E(new Color(0.95f, 0.45f, 0.5f), 0.01f, -0.05f, 0.13f, 0.07f),
        E(Cheek, -0.3f, 0.04f, 0.16f, 0.1f),
    };

    public static ShapePart[] Grimace()
    {
        var pts = new[] { V(-0.15f, 0.0f), V(-0.08f, 0.05f), V(0f, -0.02f), V(0.08f, 0.05f), V(0.15f, 0f) };
        var parts = new List<ShapePart>();
        // Five points make four strokes, hence the i + 1 bound.
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            parts.Add(ShapePart.Line(Dark, pts[i], pts[i + 1], 0.045f));
            parts.Add(E(Dark, pts[i + 1].X, pts[i + 1].Y, 0.045f, 0.045f));
        }
        // The loop rounds off the end of each stroke, so the very first point needs a joint of its
        // own.
        parts.Add(E(Dark, pts[0].X, pts[0].Y, 0.045f, 0.045f));
        parts.Add(E(new Color(0.55f, 0.8f, 0.35f, 0.45f), -0.3f, 0.04f, 0.14f, 0.08f)); // a green-ish queasy cheek
        return parts.ToArray();
    }

    /// <summary>The pattern on the back, kept clear of the face on the right.</summary>
    public static ShapePart[] Marks(SlugMarking kind, Color accent, Color body)
    {
        var a = accent;
        // A darker body colour for Patches; the other markings mix their own shades. Positions
        // below are measured from the body's centre, with the tail towards negative x.
        var deep = Mul(body, 0.8f);
        switch (kind)
        {
            case SlugMarking.Spots:
                return new[] { E(a, -0.45f, 0.15f, 0.22f, 0.2f), E(a, -0.18f, 0.36f, 0.14f, 0.12f), E(a, -0.62f, -0.14f, 0.15f, 0.14f), E(a, -0.22f, -0.02f, 0.12f, 0.11f) };
            case SlugMarking.Stripes:
                return new[] { R(a, -0.62f, 0.08f, 0.1f, 0.5f, 14f), R(a, -0.4f, 0.14f, 0.1f, 0.62f, 14f), R(a, -0.17f, 0.18f, 0.1f, 0.56f, 14f) };
            case SlugMarking.Zigzag:
                {
                    var p = new List<ShapePart>();
                    var pts = new[] { V(-0.7f, 0.05f), V(-0.55f, 0.25f), V(-0.4f, 0.05f), V(-0.25f, 0.25f), V(-0.1f, 0.08f) };
                    // Each stroke gets a round joint at its end, so the corners show no notches;
                    // the start point is capped after the loop.
                    for (int i = 0; i + 1 < pts.Length; i++) { p.Add(ShapePart.Line(a, pts[i], pts[i + 1], 0.09f)); p.Add(E(a, pts[i + 1].X, pts[i + 1].Y, 0.09f, 0.09f)); }
                    p.Add(E(a, pts[0].X, pts[0].Y, 0.09f, 0.09f));
                    return p.ToArray();
                }
            // Two separate arcs about one centre, each sweeping 300 degrees. The inner one starts
            // at the angle where the outer one ends but at under half its radius, so they read as
            // a spiral without touching.
            case SlugMarking.Swirl:
                return Arc(a, -0.38f, 0.12f, 0.26f, 0.24f, 0f, 300f, 0.07f, 10)
                    .Concat(Arc(a, -0.38f, 0.12f, 0.12f, 0.11f, 300f, 600f, 0.06f, 8)).ToArray();
            case SlugMarking.Belly:
                // This ellipse is larger than the belly that SlugRig puts in a later slot, so it
                // shows as a soft border round it. SlugRig also takes the belly colour from the
                // accent for this kind.
                return new[] { E(Tint(a, 0.3f).WithAlpha(0.55f), 0.12f, -0.22f, 1.2f, 0.55f) };
            case SlugMarking.Patches:
                return new[] { E(deep, -0.45f, 0.12f, 0.42f, 0.32f, 20f), E(deep, -0.12f, 0.34f, 0.22f, 0.16f, -10f), E(Mul(a, 1f).WithAlpha(0.8f), -0.62f, -0.16f, 0.22f, 0.16f) };
            case SlugMarking.Freckles:
                {
                    var p = new List<ShapePart>();
                    // Six freckles lie on the back; the last two, at x 0.52 and 0.6, sit to the
                    // right of the mouth.
                    var at = new[] { (-0.55f, 0.2f), (-0.4f, 0.32f), (-0.3f, 0.12f), (-0.6f, 0.0f), (-0.15f, 0.28f), (-0.45f, -0.1f), (0.52f, 0.16f), (0.6f, 0.1f) };
                    foreach (var (x, y) in at) p.Add(E(a, x, y, 0.07f, 0.07f));
                    return p.ToArray();
                }
            case SlugMarking.Stars:
                return new[] { SlugClothes.Star(a, -0.45f, 0.16f, 0.14f), SlugClothes.Star(a, -0.18f, 0.34f, 0.09f), SlugClothes.Star(a, -0.62f, -0.12f, 0.09f) };
            case SlugMarking.Spikes:
                {
                    var p = new List<ShapePart>();
                    // The bases follow the top of the 1.6 by 1.1 body ellipse in SlugRig. At x =
                    // -0.4 its edge is at 0.55 * sqrt(1 - 0.25), about 0.476, close to the 0.48
                    // used here. A change to that ellipse calls for new positions here.
                    foreach (var (x, y, r) in new[] { (-0.62f, 0.36f, 40f), (-0.4f, 0.48f, 22f), (-0.14f, 0.54f, 8f) })
                    {
                        var s = ShapePart.Polygon(Mul(a, 0.75f), V(-0.09f, 0f), V(0.09f, 0f), V(0f, 0.22f));
                        // The triangle is drawn about its own base and then placed. The lighter
                        // triangle below needs the same offset and turn, or the dark rim would
                        // become uneven.
                        s.Offset = V(x, y); s.Rotation = r;
                        p.Add(s);
                        var s2 = ShapePart.Polygon(a, V(-0.06f, 0.01f), V(0.06f, 0.01f), V(0f, 0.17f));
                        s2.Offset = V(x, y); s2.Rotation = r;
                        p.Add(s2);
                    }
                    return p.ToArray();
                }
            case SlugMarking.Rings:
                return new[] { ShapePart.Ring(a, -0.38f, 0.1f, 0.56f, 0.5f, 0.06f), ShapePart.Ring(a, -0.38f, 0.1f, 0.3f, 0.27f, 0.05f), E(a, -0.38f, 0.1f, 0.08f, 0.08f) };
            case SlugMarking.Rivets:
                {
                    var p = new List<ShapePart> { R(Mul(body, 0.85f), -0.35f, 0.12f, 0.9f, 0.12f, 8f) };
                    for (int i = 0; i < 4; i++)
                    {
                        // The rivets climb 0.035 for each 0.25 to the right, a slope of 0.14,
                        // which matches the 8 degree tilt of the band beneath them. Change the
                        // tilt and the step together.
                        float x = -0.72f + i * 0.25f, y = 0.07f + i * 0.035f;
                        p.Add(E(Mul(a, 0.7f), x, y, 0.1f, 0.1f));
                        p.Add(E(a, x - 0.01f, y + 0.01f, 0.07f, 0.07f));
                    }
                    return p.ToArray();
                }
            // None, and a kind without a case, gives an empty array rather than null.
            default:
                return Array.Empty<ShapePart>();
        }
    }

    /// <summary>One antenna: a stalk and a tip of the slug's own shape.</summary>
    public static ShapePart[] Antenna(SlugAntenna kind, Color body, Color accent)
    {
        var shade = Mul(body, 0.72f);
        var edge = Mul(body, 0.5f);
        var light = Tint(body, 0.45f);
        var a = accent;
        var aEdge = Mul(accent, 0.6f);
        var p = new List<ShapePart>();
        // The centre of the tip, measured from the antenna bone at the foot of the stalk. Most
        // tips are placed relative to it, so moving it moves stalk end and tip together.
        const float tx = 0.04f, ty = 0.42f;
        if (kind != SlugAntenna.Horn)
        {
            // The stalk goes in first and stops 0.04 below the tip's centre, so the tip hides its
            // end. Widths of 0.09 and 0.06 leave a rim of 0.015 on each side.
            p.Add(L(edge, 0f, 0f, tx, ty - 0.04f, 0.09f));
            p.Add(L(shade, 0f, 0f, tx, ty - 0.04f, 0.06f));
        }
        // There is no default case: a kind not listed here comes out as a bare stalk.
        switch (kind)
        {
            case SlugAntenna.Ball:
                p.Add(E(edge, tx, ty, 0.2f, 0.2f)); p.Add(E(light, tx, ty, 0.15f, 0.15f)); p.Add(E(Color.white, tx - 0.03f, ty + 0.03f, 0.04f, 0.04f));
                break;
            case SlugAntenna.Bolt:
                // Two triangles form the jagged bolt. Both outlines precede both fills, so the
                // outline of one half can't cut across the colour of the other.
                p.Add(ShapePart.Polygon(aEdge, V(tx - 0.02f, ty + 0.22f), V(tx - 0.12f, ty - 0.02f), V(tx + 0.04f, ty + 0.02f)));
                p.Add(ShapePart.Polygon(aEdge, V(tx - 0.04f, ty + 0.04f), V(tx + 0.12f, ty + 0.06f), V(tx + 0.02f, ty - 0.18f)));
                p.Add(ShapePart.Polygon(a, V(tx - 0.02f, ty + 0.18f), V(tx - 0.09f, ty - 0.0f), V(tx + 0.03f, ty + 0.03f)));
                p.Add(ShapePart.Polygon(a, V(tx - 0.03f, ty + 0.05f), V(tx + 0.09f, ty + 0.06f), V(tx + 0.02f, ty - 0.14f)));
                break;
            case SlugAntenna.Curl:
                // The circle's centre is 0.08 to the right, so the sweep starts on its left side
                // beside the stalk's end. From 180 to 520 is 340 degrees, which leaves a small gap
                // in the loop.
                p.AddRange(Arc(edge, tx + 0.08f, ty, 0.1f, 0.1f, 180f, 520f, 0.08f, 10));
                p.AddRange(Arc(a, tx + 0.08f, ty, 0.1f, 0.1f, 180f, 520f, 0.05f, 10));
                break;
            case SlugAntenna.Droplet:
                // A triangle gives the point and a disc the round bottom. The outline pair comes
                // before the fill pair, so no seam shows where the two shapes meet.
                p.Add(ShapePart.Polygon(aEdge, V(tx - 0.1f, ty), V(tx + 0.1f, ty), V(tx, ty + 0.24f)));
                p.Add(E(aEdge, tx, ty - 0.02f, 0.22f, 0.22f));
                p.Add(ShapePart.Polygon(a, V(tx - 0.075f, ty), V(tx + 0.075f, ty), V(tx, ty + 0.2f)));
                p.Add(E(a, tx, ty - 0.02f, 0.17f, 0.17f));
                p.Add(E(Color.white, tx - 0.03f, ty + 0.0f, 0.04f, 0.06f));
                break;
            case SlugAntenna.Flame:
                // The outer flame is orange whatever the slug's colours; the accent fills just the
                // core.
                p.Add(ShapePart.Polygon(new Color(1f, 0.45f, 0.15f), V(tx - 0.1f, ty), V(tx + 0.1f, ty), V(tx + 0.02f, ty + 0.3f)));
                p.Add(E(new Color(1f, 0.45f, 0.15f), tx, ty, 0.22f, 0.2f));
                p.Add(ShapePart.Polygon(a, V(tx - 0.06f, ty), V(tx + 0.06f, ty), V(tx + 0.01f, ty + 0.2f)));
                p.Add(E(a, tx, ty - 0.01f, 0.13f, 0.12f));
                break;
            case SlugAntenna.Crystal:
                // The crystal takes its shades from the body, not the accent. The pale triangle
                // added last covers part of the right half and reads as a lit facet.
                p.Add(ShapePart.Polygon(Mul(body, 0.6f), V(tx, ty - 0.14f), V(tx + 0.11f, ty + 0.04f), V(tx, ty + 0.26f), V(tx - 0.11f, ty + 0.04f)));
                p.Add(ShapePart.Polygon(Tint(body, 0.6f), V(tx, ty - 0.1f), V(tx + 0.08f, ty + 0.04f), V(tx, ty + 0.22f), V(tx - 0.08f, ty + 0.04f)));
                p.Add(ShapePart.Polygon(Color.white.WithAlpha(0.8f), V(tx, ty - 0.06f), V(tx + 0.05f, ty + 0.04f), V(tx, ty + 0.16f)));
                break;
            case SlugAntenna.Star:
                p.Add(SlugClothes.Star(aEdge, tx, ty + 0.02f, 0.17f)); p.Add(SlugClothes.Star(a, tx, ty + 0.02f, 0.13f));
                break;
            case SlugAntenna.Leaf:
                // Leaf colours are fixed, so neither body nor accent affects them.
                p.Add(E(Mul(new Color(0.35f, 0.7f, 0.3f), 0.7f), tx + 0.07f, ty + 0.06f, 0.34f, 0.16f, 40f));
                p.Add(E(new Color(0.45f, 0.82f, 0.35f), tx + 0.07f, ty + 0.06f, 0.29f, 0.12f, 40f));
                p.Add(L(new Color(0.3f, 0.55f, 0.25f), tx - 0.03f, ty - 0.03f, tx + 0.15f, ty + 0.14f, 0.025f));
                break;
            case SlugAntenna.Bulb:
                // The faint halo is wider than the bulb and has to lie beneath it.
                p.Add(E(a.WithAlpha(0.3f), tx, ty, 0.36f, 0.36f)); p.Add(E(aEdge, tx, ty, 0.2f, 0.2f)); p.Add(E(Tint(a, 0.4f), tx, ty, 0.15f, 0.15f));
                break;
            case SlugAntenna.Rod:
                p.Add(ShapePart.Ring(aEdge, tx, ty, 0.24f, 0.1f, 0.03f));
                p.Add(E(new Color(0.55f, 0.6f, 0.68f), tx, ty + 0.04f, 0.16f, 0.16f)); p.Add(E(new Color(0.85f, 0.88f, 0.92f), tx - 0.02f, ty + 0.06f, 0.07f, 0.07f));
                break;
            case SlugAntenna.Note:
                p.Add(E(Dark, tx - 0.02f, ty - 0.02f, 0.16f, 0.12f, 20f));
                p.Add(L(Dark, tx + 0.05f, ty, tx + 0.05f, ty + 0.24f, 0.035f));
                p.Add(ShapePart.Polygon(Dark, V(tx + 0.05f, ty + 0.24f), V(tx + 0.16f, ty + 0.14f), V(tx + 0.05f, ty + 0.17f)));
                p.Add(E(a, tx - 0.04f, ty, 0.05f, 0.04f));
                break;
            case SlugAntenna.Feather:
                p.Add(E(aEdge, tx + 0.05f, ty + 0.12f, 0.14f, 0.38f, -15f)); p.Add(E(a, tx + 0.05f, ty + 0.12f, 0.1f, 0.33f, -15f));
                p.Add(L(aEdge, tx, ty - 0.04f, tx + 0.1f, ty + 0.28f, 0.02f));
                break;
            case SlugAntenna.Puff:
                // All three grey discs go in before the white ones. Finishing one puff at a time
                // would leave grey rims across its neighbours.
                foreach (var (x, y) in new[] { (-0.07f, 0f), (0.07f, 0.01f), (0f, 0.09f) }) p.Add(E(Mul(Color.white, 0.8f), tx + x, ty + y, 0.17f, 0.17f));
                foreach (var (x, y) in new[] { (-0.07f, 0f), (0.07f, 0.01f), (0f, 0.09f) }) p.Add(E(Color.white, tx + x, ty + y, 0.13f, 0.13f));
                break;
            case SlugAntenna.Horn:
                // The horn grows straight from the bone's origin, so it ignores the tip position
                // and gets no stalk above.
                p.Add(ShapePart.Polygon(Mul(a, 0.7f), V(-0.1f, 0f), V(0.1f, 0f), V(0.03f, 0.3f)));
                p.Add(ShapePart.Polygon(Tint(a, 0.3f), V(-0.06f, 0.02f), V(0.07f, 0.02f), V(0.03f, 0.25f)));
                break;
            case SlugAntenna.Moon:
                // The sweep of 220 degrees round the left side leaves the moon open to the right.
                p.AddRange(Arc(aEdge, tx, ty + 0.02f, 0.12f, 0.12f, 70f, 290f, 0.1f, 8));
                p.AddRange(Arc(a, tx, ty + 0.02f, 0.12f, 0.12f, 70f, 290f, 0.065f, 8));
                break;
            case SlugAntenna.Gear:
                // Each bar runs through the centre and forms two opposite teeth, so eight bars at
                // 22.5 degrees make sixteen; a ninth at 180 would repeat the first. Bars of 0.3
                // stick out 0.04 beyond the 0.22 hub.
                for (int i = 0; i < 8; i++) p.Add(R(aEdge, tx, ty, 0.06f, 0.3f, i * 22.5f));
                p.Add(E(a, tx, ty, 0.22f, 0.22f)); p.Add(E(Mul(body, 0.6f), tx, ty, 0.08f, 0.08f));
                break;
            case SlugAntenna.Branch:
                p.Add(L(a, tx, ty - 0.05f, tx - 0.1f, ty + 0.14f, 0.06f)); p.Add(L(a, tx, ty - 0.05f, tx + 0.1f, ty + 0.18f, 0.06f));
                p.Add(L(a, tx + 0.05f, ty + 0.05f, tx + 0.17f, ty + 0.07f, 0.05f));
                // The buds repeat the end points of the three twigs above, so a twig and its bud
                // must be moved together.
                foreach (var (x, y) in new[] { (-0.1f, 0.14f), (0.1f, 0.18f), (0.17f, 0.07f) }) p.Add(E(Tint(a, 0.3f), tx + x, ty + y, 0.08f, 0.08f));
                break;
        }
        return p.ToArray();
    }
}
