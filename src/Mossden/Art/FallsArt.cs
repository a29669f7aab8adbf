/*
 * Paints the falls runner's scenery as sprites and builds its mushroom, splash and transformation
 * rigs. RegisterAll stores a painter or builder under each path, for the libraries to call.
 * Painters work in pixels with y running down and fix a pivot and a scale in ToSprite, so pixel
 * sizes, scale and world size have to change together. Rig builders work in world units with y
 * running up, and add bones, slots, shapes and then animations. Random details come from fixed
 * seeds, so a picture comes out the same each time it is painted.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;

namespace Mossden.Art;

/// <summary>
/// The falls runner's pictures and rigs: the green gorge behind, the mossy walls of a slice, the cliff top
/// the slug waits on, the blue pool, red spotted mushrooms that squash, the splash with its ripples, the
/// transformation burst in eight colours, and the wind streaks.
/// </summary>
public static class FallsArt
{
    private const string Root = "Sprites/MiniGames/TanglerootFalls/";
    public const string Gorge = Root + "Gorge";
    public const string WallLeft = Root + "WallLeft";
    public const string WallRight = Root + "WallRight";
    public const string CliffTop = Root + "CliffTop";
    public const string Pool = Root + "Pool";
    public const string Wind = Root + "Wind";
    public const string Streak = Root + "Streak";

    public const string MushroomRig = "RigAnims/MiniGames/TanglerootFalls/Mushroom";
    public const string SplashRig = "RigAnims/MiniGames/TanglerootFalls/Splash";
    public const string TransformRig = "RigAnims/MiniGames/Transform";

    /// <summary>The transformation burst's skins, one per element colour.</summary>
    public static readonly (string skin, Color colour)[] transformSkins =
    [
        ("Red", Palette.Coral), ("Blue", Palette.SkyDeep), ("Green", Palette.Moss), ("Orange", Palette.Tangerine),
        ("Pink", Palette.Berry), ("Purple", Palette.Lavender), ("WhiteBlue", Palette.Tint(Palette.Sky, 0.5f)), ("Yellow", Palette.Sun),
    ];

    /// <summary>The gorge picture's height in world units (the background strip's tile).</summary>
    public const float GorgeHeight = 16f;

    private static readonly Color Rock = new(0.24f, 0.42f, 0.27f);
    private static readonly Color RockDeep = new(0.16f, 0.3f, 0.2f);

    private static bool registered;

    public static void RegisterAll()
    {
        // Guards by the flag alone, so later calls do nothing.
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Gorge, PaintGorge);
        SpriteLibrary.Register(WallLeft, () => PaintWall(true));
        SpriteLibrary.Register(WallRight, () => PaintWall(false));
        SpriteLibrary.Register(CliffTop, PaintCliff);
        SpriteLibrary.Register(Pool, PaintPool);
        SpriteLibrary.Register(Wind, PaintWind);
        SpriteLibrary.Register(Streak, PaintStreak);
        RigLibrary.Register(MushroomRig, _ => BuildMushroom());
        RigLibrary.Register(SplashRig, _ => BuildSplash());
        RigLibrary.Register(TransformRig, _ => BuildTransform());
    }

    // ---- pictures (painter y runs down)

    private static Sprite PaintGorge()
    {
        const int w = 360, h = 320; // 20 ppu: 18 x 16 world units
        var p = new PixelPainter(w, h);
        p.Clear(new Color(0.42f, 0.7f, 0.45f));
        // Numbers are drawn in a fixed order, so adding or removing a draw changes the details
        // painted after it.
        var rng = new Random(11);
        // far ledges and hanging vines, drawn so the top and bottom edges meet
        for (int i = 0; i < 9; i++)
        {
            float x = 20 + i * 40 + rng.Next(-8, 8);
            float len = 120 + rng.Next(0, 140);
            float y0 = rng.Next(0, h);
            // Paints the vine three times, one canvas height apart, so what leaves at the bottom
            // comes back in at the top. A vine from 300 to 500 also appears from -20 to 180. One
            // copy either way is enough because the longest vine, 259, is shorter than the canvas.
            for (int k = -1; k <= 1; k++)
            {
                float y = y0 + k * h;
                p.Line(x, y, x + 6, y + len, 5f, new Color(0.3f, 0.56f, 0.33f));
                for (float ly = y + 20; ly < y + len; ly += 26)
                    p.Ellipse(x + ((int)ly % 2 == 0 ? -8 : 10), ly, 9, 5, new Color(0.5f, 0.8f, 0.45f));
            }
        }
        for (int i = 0; i < 14; i++)
        {
            float x = rng.Next(0, w), y = rng.Next(0, h), r = 18 + rng.Next(0, 22);
            // The same wrap as for the vines. The radius is at most 39, so a blob crosses no more
            // than one edge.
            for (int k = -1; k <= 1; k++)
                p.Ellipse(x, y + k * h, r, r * 0.6f, new Color(0.5f, 0.78f, 0.5f, 0.7f));
        }
        return p.ToSprite("Gorge", new Vector2(0.5f, 0.5f), 20f);
    }

    private static Sprite PaintWall(bool left)
    {
        const int w = 150, h = 300; // 25 ppu: 6 x 12 world units
        var p = new PixelPainter(w, h);
        // Separate seeds give the two walls different stones, so they do not look like mirror
        // images.
        var rng = new Random(left ? 3 : 5);
        // The side facing the gorge: the right edge of the left wall and the left edge of the
        // right one. The moss, the leaves and the pivot all follow it.
        float edge = left ? w - 1 : 0;
        // Starts 10 pixels above the canvas and ends 10 below, so the rock fills the full height
        // and its ends are never seen.
        p.RoundedRect(0, -10, w, h + 20, 0, Rock);
        for (int i = 0; i < 16; i++)
        {
            float x = rng.Next(10, w - 10), y = rng.Next(0, h), r = 10 + rng.Next(0, 16);
            p.Ellipse(x, y, r, r * 0.7f, RockDeep);
        }
        // the mossy lip on the gorge side, with a few leaves
        float lip = left ? w - 22 : 22;
        p.RoundedRect(left ? w - 30 : 0, -10, 30, h + 20, 0, Palette.Moss);
        for (float y = 6; y < h; y += 22)
        {
            p.Ellipse(lip + (left ? 8 : -8), y, 14, 10, Palette.Leaf, 2f, Palette.Fern);
            p.Circle(edge + (left ? -10 : 10), y + 11, 5, Palette.Fern);
        }
        // The pivot lies on the gorge side, so a wall's x position is the place where the open
        // gorge begins, whatever the width of the picture.
        var pivot = left ? new Vector2(1f, 0.5f) : new Vector2(0f, 0.5f);
        return p.ToSprite(left ? "WallLeft" : "WallRight", pivot, 25f);
    }

    private static Sprite PaintCliff()
    {
        const int w = 250, h = 200; // 25 ppu: 10 x 8 world units, pivot at the grass line
        var p = new PixelPainter(w, h);
        // Runs from y = 30 to 230 on a canvas 200 high, so the lower rounded corners fall outside
        // and only the top ones show.
        p.RoundedRect(0, 30, w - 20, h, 24, Rock, 5f, RockDeep);
        for (int i = 0; i < 10; i++) p.Ellipse(20 + i * 22, 90 + (i % 3) * 30, 14, 10, RockDeep);
        p.RoundedRect(-10, 18, w - 4, 34, 17, Palette.Moss, 5f, Palette.Fern);
        for (int i = 0; i < 12; i++) p.Ellipse(8 + i * 20, 20, 12, 9, Palette.Leaf);
        p.Circle(40, 14, 9, Palette.Coral, 2f, Palette.Outline(Palette.Coral));
        p.Circle(70, 12, 6, Palette.Sun);
        // Pivot y counts from the bottom while the painter counts from the top: the grass line at
        // y = 20 of 200 becomes 0.9. Moving the grass means changing the 20 here too, or the cliff
        // will stand at the wrong height.
        return p.ToSprite("CliffTop", new Vector2(0.5f, 1f - 20f / h), 25f);
    }

    private static Sprite PaintPool()
    {
        const int w = 500, h = 250; // 25 ppu: 20 x 10 world units, pivot at the surface
        var p = new PixelPainter(w, h);
        p.RoundedRect(0, 20, w, h, 0, Palette.Ocean);
        p.RoundedRect(0, 20, w, 40, 0, Palette.SkyDeep);
        // Foam circles of radius 13 stand 20 apart, so they overlap into a wavy edge. The last is
        // centred at 510, past the canvas, which keeps the wave going up to the right border.
        for (int i = 0; i < 26; i++) p.Circle(i * 20 + 10, 22, 13, Palette.Tint(Palette.Sky, 0.3f));
        for (int i = 0; i < 8; i++) p.Ellipse(30 + i * 60, 110 + (i % 2) * 50, 26, 6, Palette.Tint(Palette.Ocean, 0.35f));
        // The pivot is at 1 - 20 / 250 = 0.92, where the water begins; the foam rises above that
        // line by up to 11 pixels, 0.44 world units.
        return p.ToSprite("Pool", new Vector2(0.5f, 1f - 20f / h), 25f);
    }

    private static Sprite PaintWind()
    {
        var p = new PixelPainter(200, 200);
        // Three arcs of 120 degrees with radii 60, 78 and 96, each turned 40 degrees further than
        // the last, give the swirl. The outermost leaves just 4 pixels to the canvas edge for its
        // stroke.
        for (int i = 0; i < 3; i++) p.Arc(100, 100, 60 + i * 18, 200 + i * 40, 320 + i * 40, 6f, Palette.White.WithAlpha(0.75f));
        p.Arc(100, 100, 80, 20, 140, 6f, Palette.White.WithAlpha(0.6f));
        return p.ToSprite("Wind", new Vector2(0.5f, 0.5f), 50f);
    }

    private static Sprite PaintStreak()
    {
        var p = new PixelPainter(16, 96);
        p.RoundedRect(4, 0, 8, 96, 4, Palette.White.WithAlpha(0.8f));
        return p.ToSprite("Streak", new Vector2(0.5f, 0.5f), 50f);
    }

    // ---- rigs

    /// <summary>A red spotted mushroom; the animations set its size class (large, medium, small) and squash it when hit.</summary>
    public static SkeletonData BuildMushroom()
    {
        var d = new SkeletonData("Mushroom") { DefaultMix = 0.05f };
        var root = d.AddBone("root");
        var body = d.AddBone("body", root, -0.7f, -1.95f);
        // The cap hangs on the body, so squashing the body flattens the stem and brings the cap
        // down with it. The body's origin is at the mushroom's foot, so the foot stays put while
        // the top sinks.
        var cap = d.AddBone("cap", body, 0f, 1.7f);
        var sStem = d.AddSlot("stem01", body, "stem");
        var sCap = d.AddSlot("cap01", cap, "cap");
        var edge = Palette.Outline(Palette.Coral);
        d.DefaultSkin.AddAttachment(sStem.Index, "stem", new Attachment("stem",
            ShapePart.Rect(Palette.Shade(Palette.Cream, 0.75f), 0f, 0.9f, 1.7f, 2.0f),
            ShapePart.Rect(Palette.Cream, 0f, 0.9f, 1.5f, 1.85f),
            ShapePart.Ellipse(Palette.Ink, -0.3f, 1.0f, 0.22f, 0.32f),
            ShapePart.Ellipse(Palette.Ink, 0.3f, 1.0f, 0.22f, 0.32f),
            ShapePart.Ellipse(Palette.Moss, 0f, 0f, 2.6f, 0.5f)));
        d.DefaultSkin.AddAttachment(sCap.Index, "cap", new Attachment("cap",
            ShapePart.Ellipse(edge, 0f, 0.5f, 4.3f, 2.6f),
            ShapePart.Ellipse(Palette.Coral, 0f, 0.55f, 4.1f, 2.4f),
            ShapePart.Rect(edge, 0f, -0.2f, 4.3f, 0.35f),
            ShapePart.Ellipse(Palette.White, -1.1f, 0.7f, 0.8f, 0.6f),
            ShapePart.Ellipse(Palette.White, 0.3f, 1.3f, 0.7f, 0.5f),
            ShapePart.Ellipse(Palette.White, 1.2f, 0.5f, 0.6f, 0.5f),
            ShapePart.Ellipse(Palette.White, -0.1f, 0.3f, 0.45f, 0.35f),
            ShapePart.Ellipse(Palette.Tint(Palette.Coral, 0.4f), -0.9f, 1.3f, 0.9f, 0.3f, 15f)));
        // The size is keyed on the root and the squash on the body, so the two multiply: a small
        // mushroom at full squash is 0.56 * 0.5 = 0.28 of the large one's height. Both animations
        // have to key the root, because the skeleton itself holds no size class and would show as
        // large.
        foreach (var (name, size) in new[] { ("Large", 1f), ("Med", 0.62f), ("Small", 0.56f) })
        {
            var idle = d.AddAnimation("mushroom" + name + "Idle01", 1.2f);
            idle.Bone(root).Key(0f, scaleX: size, scaleY: size).Key(1.2f, scaleX: size, scaleY: size);
            idle.Bone(cap).Key(0f).Key(0.6f, scaleX: 1.04f, scaleY: 0.96f).Key(1.2f);
            var hit = d.AddAnimation("mushroom" + name + "Hit01", 0.5f);
            hit.Bone(root).Key(0f, scaleX: size, scaleY: size).Key(0.5f, scaleX: size, scaleY: size);
            // Flattens to half height within 0.1 s, springs a little past its normal height at 0.3
            // s and is back at rest at 0.5 s.
            hit.Bone(body).Key(0f, scaleX: 1f, scaleY: 1f).Key(0.1f, scaleX: 1.35f, scaleY: 0.5f, ease: Ease.OutQuad)
                .Key(0.3f, scaleX: 0.9f, scaleY: 1.15f).Key(0.5f);
        }
        return d;
    }

    /// <summary>"splash01" throws water up once; "ripples01" rings spread on the pool.</summary>
    public static SkeletonData BuildSplash()
    {
        var d = new SkeletonData("Splash");
        var root = d.AddBone("root");
        var drops = d.AddBone("drops", root);
        var rings = d.AddBone("rings", root);
        var sDrops = d.AddSlot("drops01", drops, "drops");
        var sRings = d.AddSlot("rings01", rings, "rings");
        var water = Palette.Tint(Palette.Sky, 0.35f);
        var parts = new List<ShapePart>();
        for (int i = 0; i < 9; i++)
        {
            // Spreads nine drops from 27 to 153 degrees over an arc slightly higher than it is
            // wide; the fifth, i = 4, stands straight up.
            float a = MathF.PI * (0.15f + 0.7f * i / 8f);
            var c = new Vector2(MathF.Cos(a) * 2.2f, MathF.Sin(a) * 2.4f);
            // Turns the tall ellipse to point away from the centre. Its long side is upright at 0
            // degrees, hence the - 90: the top drop gets 0, and the first, at about (1.96, 1.09),
            // gets 29 - 90 = -61 degrees.
            parts.Add(ShapePart.Ellipse(Palette.Shade(water, 0.85f), c.X, c.Y, 0.75f, 1.0f, MathF.Atan2(c.Y, c.X) * Mathf.Rad2Deg - 90f));
            parts.Add(ShapePart.Ellipse(Palette.White, c.X, c.Y, 0.5f, 0.75f, MathF.Atan2(c.Y, c.X) * Mathf.Rad2Deg - 90f));
        }
        // Added last so that the mound of water lies over the inner ends of the drops.
        parts.Add(ShapePart.Ellipse(water, 0f, 0.6f, 3.2f, 1.6f));
        d.DefaultSkin.AddAttachment(sDrops.Index, "drops", new Attachment("drops", parts.ToArray()));
        d.DefaultSkin.AddAttachment(sRings.Index, "rings", new Attachment("rings",
            ShapePart.Ring(Palette.White.WithAlpha(0.8f), 0f, 0f, 4f, 1f, 0.15f),
            ShapePart.Ring(Palette.White.WithAlpha(0.6f), 0f, 0f, 7f, 1.6f, 0.12f)));
        var splash = d.AddAnimation("splash01", 0.8f);
        // The animations of this rig key both the drops and the rings. A bone left out would stay
        // at its normal scale and show its shapes, so a part that should not be seen is held at
        // scale zero.
        splash.Bone(drops).Key(0f, scaleX: 0.2f, scaleY: 0.2f, ease: Ease.OutBack).Key(0.35f, y: 0.8f, scaleX: 1.2f, scaleY: 1.3f)
            .Key(0.8f, y: -0.5f, scaleX: 0f, scaleY: 0f, ease: Ease.InQuad);
        splash.Bone(rings).Key(0f, scaleX: 0.3f, scaleY: 0.3f).Key(0.8f, scaleX: 1f, scaleY: 1f);
        var ripples = d.AddAnimation("ripples01", 1.6f);
        ripples.Bone(drops).Key(0f, scaleX: 0f, scaleY: 0f).Key(1.6f, scaleX: 0f, scaleY: 0f);
        // Starts and ends at 0.6, so the ripples can repeat without a jump.
        ripples.Bone(rings).Key(0f, scaleX: 0.6f, scaleY: 0.6f).Key(0.8f, scaleX: 1.1f, scaleY: 1.1f).Key(1.6f, scaleX: 0.6f, scaleY: 0.6f);
        var idle = d.AddAnimation("idle01", 0.1f);
        idle.Bone(drops).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
        idle.Bone(rings).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
        return d;
    }

    /// <summary>The flash of the slug's transformation: a star burst in its element's colour (one skin each).</summary>
    public static SkeletonData BuildTransform()
    {
        var d = new SkeletonData("Transform") { InitialSkinName = "Pink" };
        var root = d.AddBone("root");
        var burst = d.AddBone("burst", root);
        var sBurst = d.AddSlot("burst01", burst, "burst");
        // The burst exists only in these skins and not in the default one, so nothing is drawn
        // unless one of them is set. Each uses the same attachment name, so the one slot and the
        // animations serve all the colours.
        foreach (var (skin, colour) in transformSkins)
        {
            var parts = new List<ShapePart>();
            for (int i = 0; i < 10; i++)
            {
                float a = i * MathF.Tau / 10f;
                var tip = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 2.6f;
                // A spike's base corners lie 0.25 radians either side of its tip, at radius 1.1.
                // For i = 0 that gives a tip at (2.6, 0) and corners near (1.07, 0.27) and (1.07,
                // -0.27).
                var l = new Vector2(MathF.Cos(a + 0.25f), MathF.Sin(a + 0.25f)) * 1.1f;
                var r = new Vector2(MathF.Cos(a - 0.25f), MathF.Sin(a - 0.25f)) * 1.1f;
                parts.Add(ShapePart.Polygon(colour, l, tip, r));
            }
            // Ellipse sizes are full widths, so this disc has radius 1.3 and covers the spike
            // bases at 1.1; it has to come after the spikes.
            parts.Add(ShapePart.Ellipse(Palette.Tint(colour, 0.5f), 0f, 0f, 2.6f, 2.6f));
            parts.Add(ShapePart.Ellipse(Palette.White, 0f, 0f, 1.4f, 1.4f));
            d.AddSkin(skin).AddAttachment(sBurst.Index, "burst", new Attachment("burst", parts.ToArray()));
        }
        var action = d.AddAnimation("action01", 0.7f);
        // Grows from nothing to 1.3 by 0.3 s, then shrinks back to nothing at 0.7 s while turning
        // on to 90 degrees, so the burst leaves nothing on screen when it ends.
        action.Bone(burst).Key(0f, scaleX: 0f, scaleY: 0f, ease: Ease.OutBack).Key(0.3f, scaleX: 1.3f, scaleY: 1.3f, rotation: 40f)
            .Key(0.7f, scaleX: 0f, scaleY: 0f, rotation: 90f, ease: Ease.InQuad);
        var idle = d.AddAnimation("idle01", 0.1f);
        // Holds the burst at zero scale, which makes it invisible while the rig waits.
        idle.Bone(burst).Key(0f, scaleX: 0f, scaleY: 0f).Key(0.1f, scaleX: 0f, scaleY: 0f);
        return d;
    }
}
