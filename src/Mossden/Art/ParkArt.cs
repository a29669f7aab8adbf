/*
 * Paints the lava park's sprites, builds its skeletal rigs and makes both available by path.
 * RegisterAll hands a delegate for each path to SpriteLibrary or RigLibrary, so it has to run
 * before those paths are looked up. Paint methods size a PixelPainter canvas, lay shapes on it
 * from back to front and turn it into a sprite at a chosen number of pixels per unit. Build
 * methods add bones, slots on those bones, the attachments the slots name, and animations that key
 * the bones.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;

namespace Mossden.Art;

/// <summary>
/// The lava park's pictures, painted by code: the rock and lava strip, black blocks with glowing cracks,
/// clay bricks (one with a coin peeking out), and the rigs of the volcano, its smoke, the flame rings
/// and the lava bubbles.
/// </summary>
public static class ParkArt
{
    private const string Root = "Sprites/MiniGames/EmberspringPark/";
    public const string Background = Root + "Background";
    public const string Block = Root + "BlackBlock";
    public const string Brick = Root + "Brick";
    public const string CoinBrick = Root + "CoinBrick";
    public const string Coin = Root + "Coin";
    public const string Rock = Root + "StartRock";

    private const string Rigs = "RigAnims/MiniGames/EmberspringPark/";
    public const string VolcanoRig = Rigs + "Volcano";
    public const string SmokeRig = Rigs + "Smoke";
    public const string RingRig = Rigs + "FlameRing";
    public const string BubbleRig = Rigs + "LavaBubble";

    /// <summary>
    /// The background tile and the start rock both shade from this colour, so a change here keeps
    /// the two matching.
    /// </summary>
    public static readonly Color RockRed = new(0.55f, 0.27f, 0.2f, 1f);
    public static readonly Color Lava = new(1f, 0.45f, 0.12f, 1f);
    public static readonly Color LavaGlow = new(1f, 0.78f, 0.25f, 1f);
    public static readonly Color Basalt = new(0.17f, 0.15f, 0.2f, 1f);
    public static readonly Color Clay = new(0.86f, 0.45f, 0.3f, 1f);

    /// <summary>Background strip tile size in world units.</summary>
    public const float TileWidth = 20f, TileHeight = 12f;

    private static bool registered;

    public static void RegisterAll()
    {
        if (registered) return;
        registered = true;
        SpriteLibrary.Register(Background, PaintBackground);
        SpriteLibrary.Register(Block, PaintBlock);
        SpriteLibrary.Register(Brick, () => PaintBrick(false));
        SpriteLibrary.Register(CoinBrick, () => PaintBrick(true));
        SpriteLibrary.Register(Coin, PaintCoin);
        SpriteLibrary.Register(Rock, PaintStartRock);
        RigLibrary.Register(VolcanoRig, _ => BuildVolcano());
        RigLibrary.Register(SmokeRig, _ => BuildSmoke());
        RigLibrary.Register(RingRig, _ => BuildRing());
        RigLibrary.Register(BubbleRig, _ => BuildBubble());
    }

    // ---- sprites (pixel y runs down)

    private static Sprite PaintBackground()
    {
        // The 20 by 12 unit tile becomes 800 by 480 pixels. ToSprite gets the same constant, so
        // changing it keeps the world size, but the radii and line widths below are plain pixels
        // and would not scale along.
        const int ppu = 40;
        int w = (int)(TileWidth * ppu), h = (int)(TileHeight * ppu);
        var p = new PixelPainter(w, h);
        p.Clear(RockRed);
        // speckles of darker rock
        var rng = new Random(7);
        // The fixed seed repeats the same speckles on each painting. Every speckle draws x, y,
        // radius and shade in that order, so an extra draw would move the ones after it.
        for (int i = 0; i < 90; i++)
            p.Circle(rng.Next(w), rng.Next(h), 4 + rng.Next(10), Palette.Shade(RockRed, 0.82f + 0.1f * (float)rng.NextDouble()));
        // two lava rivers that wind down and meet the tile's edges at the same x, so the strip is seamless
        foreach (var baseX in new[] { 0.22f * w, 0.74f * w })
        {
            var pts = new List<Vector2>();
            // Points lie every 12 pixels from 0 to 480. The sine makes one full turn over the
            // height, so the first river is at x 176 at both top and bottom, and at 214 a quarter
            // of the way down. The height has to stay a multiple of 12, or the last point would
            // stop short of the edge.
            for (int y = 0; y <= h; y += 12) pts.Add(new Vector2(baseX + 38f * MathF.Sin(y * MathF.Tau / h), y));
            // The dark bank, the lava and the bright core are separate passes over the whole
            // river. In a single loop the wide bank of one segment would paint over the core of
            // the segment before it.
            for (int i = 1; i < pts.Count; i++) p.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 46, Palette.Shade(Lava, 0.75f));
            for (int i = 1; i < pts.Count; i++) p.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 34, Lava);
            for (int i = 1; i < pts.Count; i++) p.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 12, LavaGlow);
        }
        // stepping stones
        foreach (var (x, y) in new[] { (0.45f, 0.2f), (0.52f, 0.55f), (0.4f, 0.85f), (0.08f, 0.5f), (0.93f, 0.3f), (0.9f, 0.8f) })
            p.Ellipse(x * w, y * h, 34, 24, Palette.Stone, 4f, Palette.Outline(Palette.Stone), Palette.Shade(Palette.Stone, 0.85f));
        // ember flowers
        foreach (var (x, y) in new[] { (0.6f, 0.12f), (0.33f, 0.65f), (0.05f, 0.15f), (0.97f, 0.58f), (0.58f, 0.9f) })
        {
            for (int k = 0; k < 5; k++)
            {
                float a = k * MathF.Tau / 5f;
                p.Circle(x * w + 11 * MathF.Cos(a), y * h + 11 * MathF.Sin(a), 8, Palette.Coral, 2f, Palette.Outline(Palette.Coral));
            }
            // The petals reach in to 3 pixels from the centre (11 minus 8), so this disc of radius
            // 7 has to come last to cover their inner ends.
            p.Circle(x * w, y * h, 7, Palette.Sun, 2f, Palette.Outline(Palette.Tangerine));
        }
        return p.ToSprite("ParkBackground", new Vector2(0.5f, 0.5f), ppu);
    }

    private static Sprite PaintBlock()
    {
        var p = new PixelPainter(150, 150);
        // Shade multiplies without clamping, so the factor 1.4 lightens here: the blue of 0.2
        // becomes 0.28, still well inside the range of a colour.
        p.RoundedRect(6, 6, 138, 138, 26, Basalt, 6f, Palette.Shade(Basalt, 0.5f), Palette.Shade(Basalt, 1.4f));
        // The first three cracks meet at (70, 78) and read as one branching crack. The thin glow
        // lines further down repeat these end points, so a moved point has to change there too.
        p.Line(30, 40, 70, 78, 8, Lava);
        p.Line(70, 78, 60, 120, 7, Lava);
        p.Line(70, 78, 118, 96, 7, Lava);
        p.Line(100, 30, 112, 60, 6, Lava);
        p.Line(30, 40, 70, 78, 3, LavaGlow);
        p.Line(70, 78, 118, 96, 3, LavaGlow);
        p.Ellipse(48, 30, 20, 8, Palette.White.WithAlpha(0.25f));
        return p.ToSprite("BlackBlock", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintBrick(bool withCoin)
    {
        var p = new PixelPainter(150, 150);
        p.RoundedRect(5, 8, 140, 134, 18, Clay, 6f, Palette.Shade(Clay, 0.55f), Palette.Shade(Clay, 0.8f));
        // One vertical joint above this line and two below it give staggered rows; y grows
        // downwards, so the joint ending at 75 belongs to the upper row.
        p.Line(8, 75, 142, 75, 5, Palette.Shade(Clay, 0.6f));
        p.Line(75, 10, 75, 75, 5, Palette.Shade(Clay, 0.6f));
        p.Line(40, 75, 40, 140, 5, Palette.Shade(Clay, 0.6f));
        p.Line(110, 75, 110, 140, 5, Palette.Shade(Clay, 0.6f));
        p.Ellipse(40, 26, 22, 7, Palette.White.WithAlpha(0.3f));
        // The coin goes on after the joints and covers part of them. With radius 30 around (98,
        // 42) it spans x 68 to 128 and y 12 to 72, so its fill stays above the middle joint at 75.
        if (withCoin)
        {
            p.Circle(98, 42, 30, Palette.Sun, 5f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
            p.Circle(98, 42, 16, Palette.Tint(Palette.Sun, 0.4f));
            p.Line(84, 30, 92, 22, 5, Palette.White);
        }
        return p.ToSprite(withCoin ? "CoinBrick" : "Brick", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintCoin()
    {
        var p = new PixelPainter(110, 110);
        p.Circle(55, 55, 48, Palette.Sun, 6f, Palette.Outline(Palette.Tangerine), Palette.Tangerine);
        p.Circle(55, 55, 30, Palette.Tint(Palette.Sun, 0.35f), 4f, Palette.Shade(Palette.Sun, 0.85f));
        p.Line(36, 36, 48, 24, 7, Palette.White);
        p.Circle(74, 30, 5, Palette.White);
        return p.ToSprite("ParkCoin", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintStartRock()
    {
        const int ppu = 40;
        // The width follows TileWidth, but the height is its own 12 units and does not follow
        // TileHeight.
        int w = (int)(TileWidth * ppu), h = 12 * ppu;
        var p = new PixelPainter(w, h);
        p.Clear(Palette.Shade(RockRed, 0.9f));
        var rng = new Random(3);
        for (int i = 0; i < 60; i++) p.Circle(rng.Next(w), rng.Next(h), 6 + rng.Next(14), Palette.Shade(RockRed, 0.75f));
        // The stones go on drawing from the speckles' generator, so a different number of speckles
        // also moves the stones.
        for (int i = 0; i < 8; i++) p.Ellipse(rng.Next(w), rng.Next(h), 40, 28, Palette.Stone, 4f, Palette.Outline(Palette.Stone));
        return p.ToSprite("StartRock", new Vector2(0.5f, 0.5f), ppu);
    }

    // ---- rigs (y runs up, in world units)

    private static SkeletonData BuildVolcano()
    {
        var d = new SkeletonData("Volcano");
        var root = d.AddBone("root");
        var body = d.AddBone("body", root);
        var flash = d.AddBone("flash", root);
        var spout = d.AddBone("spout", root);
        var rocks = d.AddBone("rocks", root);
        var sBody = d.AddSlot("body", body, "body");
        var sSpout = d.AddSlot("spout", spout, "spout");
        var sFlash = d.AddSlot("flash", flash, "flash");
        var sRocks = d.AddSlot("rocks", rocks, "rocks");
        var edge = Palette.Outline(Palette.Bark);
        // Shapes run from back to front: a slightly larger polygon forms the outline, then come
        // the cone, its light side, the lava and crater, and last the face. The cone's top is at y
        // 4, the height at which the spout's shapes begin.
        d.DefaultSkin.AddAttachment(sBody.Index, "body", new Attachment("body",
            ShapePart.Polygon(edge, new Vector2(-8.3f, -4.2f), new Vector2(-2.9f, 4.3f), new Vector2(2.9f, 4.3f), new Vector2(8.3f, -4.2f)),
            ShapePart.Polygon(Palette.Bark, new Vector2(-8f, -4f), new Vector2(-2.7f, 4f), new Vector2(2.7f, 4f), new Vector2(8f, -4f)),
            ShapePart.Polygon(Palette.Tint(Palette.Bark, 0.2f), new Vector2(-2.7f, 4f), new Vector2(-1f, 4f), new Vector2(-4f, -4f), new Vector2(-6.5f, -4f)),
            ShapePart.Polygon(Lava, new Vector2(-1.2f, 4f), new Vector2(-0.6f, 2.4f), new Vector2(0f, 3.2f), new Vector2(0.7f, 1.6f), new Vector2(1.3f, 4f)),
            ShapePart.Ellipse(Palette.Shade(Lava, 0.8f), 0f, 4f, 5.8f, 1.2f),
            ShapePart.Ellipse(LavaGlow, 0f, 4.05f, 4.4f, 0.7f),
            // the friendly face
            ShapePart.Ellipse(Palette.White, -1.6f, 0.6f, 1.3f, 1.5f),
            ShapePart.Ellipse(Palette.White, 1.6f, 0.6f, 1.3f, 1.5f),
            ShapePart.Ellipse(Palette.Ink, -1.45f, 0.5f, 0.65f, 0.85f),
            ShapePart.Ellipse(Palette.Ink, 1.75f, 0.5f, 0.65f, 0.85f),
            ShapePart.Ellipse(Palette.White, -1.3f, 0.75f, 0.22f, 0.22f),
            ShapePart.Ellipse(Palette.White, 1.9f, 0.75f, 0.22f, 0.22f),
            ShapePart.Ellipse(Palette.Coral.WithAlpha(0.7f), -3f, -0.6f, 1.1f, 0.6f),
            ShapePart.Ellipse(Palette.Coral.WithAlpha(0.7f), 3f, -0.6f, 1.1f, 0.6f),
            ShapePart.Ellipse(Palette.Ink, 0f, -1.1f, 1.6f, 0.9f),
            ShapePart.Ellipse(Palette.Coral, 0f, -1.35f, 0.9f, 0.4f)));
        // The bone sits at the origin while the spout starts at y 4, so scaling moves its base as
        // well: a scaleY of 1.1 puts the base at 4.4 and the top of the column at 13.2.
        d.DefaultSkin.AddAttachment(sSpout.Index, "spout", new Attachment("spout",
            ShapePart.Polygon(Palette.Shade(Lava, 0.8f), new Vector2(-1.6f, 4f), new Vector2(-0.9f, 12f), new Vector2(0.9f, 12f), new Vector2(1.6f, 4f)),
            ShapePart.Polygon(LavaGlow, new Vector2(-0.8f, 4f), new Vector2(-0.4f, 11.5f), new Vector2(0.4f, 11.5f), new Vector2(0.8f, 4f)),
            ShapePart.Ellipse(Lava, 0f, 12f, 3.2f, 2f)));
        d.DefaultSkin.AddAttachment(sFlash.Index, "flash", new Attachment("flash",
            ShapePart.Ellipse(LavaGlow.WithAlpha(0.6f), 0f, 4.5f, 9f, 4f),
            ShapePart.Ellipse(Palette.White.WithAlpha(0.7f), 0f, 4.5f, 4f, 1.8f)));
        var rockParts = new List<ShapePart>();
        foreach (var (x, y) in new[] { (-3.5f, 8f), (3f, 9.5f), (-1.5f, 11f), (4.5f, 6.5f) })
        {
            rockParts.Add(ShapePart.Ellipse(Palette.Shade(Basalt, 0.7f), x, y, 1.3f, 1.1f));
            rockParts.Add(ShapePart.Ellipse(Basalt, x, y, 1.1f, 0.9f));
            rockParts.Add(ShapePart.Ellipse(Lava, x + 0.2f, y - 0.1f, 0.35f, 0.25f));
        }
        d.DefaultSkin.AddAttachment(sRocks.Index, "rocks", new Attachment("rocks", rockParts.ToArray()));

        var idle = d.AddAnimation("idle", 1.2f);
        idle.Bone(body).Key(0f).Key(0.6f, scaleX: 1.02f, scaleY: 0.98f, ease: Ease.InOutSine).Key(1.2f);
        // The effect slots name their attachments from the start, so without these zero scale keys
        // the spout, flash and rocks would show during idle.
        Hide(idle, spout, flash, rocks, 1.2f);
        var blast = d.AddAnimation("animation", 1.6f);
        blast.Bone(body).Key(0f).Key(0.1f, scaleX: 1.08f, scaleY: 0.92f).Key(0.3f, scaleX: 0.96f, scaleY: 1.06f, ease: Ease.OutBack).Key(1.6f);
        blast.Bone(flash).Key(0f, scaleX: 0.2f, scaleY: 0.2f).Key(0.15f, scaleX: 1.3f, scaleY: 1.3f).Key(0.6f, scaleX: 0f, scaleY: 0f).Key(1.6f, scaleX: 0f, scaleY: 0f);
        blast.Bone(spout).Key(0f, scaleX: 0.3f, scaleY: 0f).Key(0.25f, scaleX: 1f, scaleY: 1.1f, ease: Ease.OutQuad).Key(1f, scaleX: 0.8f, scaleY: 0.9f).Key(1.6f, scaleX: 0.2f, scaleY: 0f);
        // The four rocks share this bone and move as a group. A rock at (-3.5, 8) starts at (-1.4,
        // -0.8), scaled by 0.4 and lowered by 4, which lies within the cone's outline before it is
        // thrown out.
        blast.Bone(rocks).Key(0f, y: -4f, scaleX: 0.4f, scaleY: 0.4f).Key(0.5f, y: 2f, rotation: 90f, ease: Ease.OutQuad).Key(1.6f, y: -6f, rotation: 220f, scaleX: 0.8f, scaleY: 0.8f, ease: Ease.InQuad);
        return d;
    }

    private static void Hide(Animation a, BoneData b1, BoneData b2, BoneData b3, float t)
    {
        // The time t has to be the animation's full length; equal zero keys at both ends keep the
        // bones collapsed in between.
        foreach (var b in new[] { b1, b2, b3 }) a.Bone(b).Key(0f, scaleX: 0f, scaleY: 0f).Key(t, scaleX: 0f, scaleY: 0f);
    }

    private static SkeletonData BuildSmoke()
    {
        var d = new SkeletonData("Smoke");
        var root = d.AddBone("root");
        var puffs = new BoneData[3];
        var anim = d.AddAnimation("animation", 2.4f);
        for (int i = 0; i < 3; i++)
        {
            puffs[i] = d.AddBone("puff" + i, root);
            var s = d.AddSlot("puff" + i, puffs[i], "puff" + i);
            d.DefaultSkin.AddAttachment(s.Index, "puff" + i, new Attachment("puff" + i,
                ShapePart.Ellipse(Palette.Shade(Palette.Stone, 0.85f), 0f, 0f, 2.4f, 2f),
                ShapePart.Ellipse(Palette.Tint(Palette.Stone, 0.4f), -0.3f, 0.2f, 1.9f, 1.5f)));
            // The offset is 0, 0.8 and 1.6 and shifts height and size, not time. The puffs start
            // at y 0, 0.96 and 1.92 with scales 0.5, 0.74 and 0.98; over the 2.4 s each one rises
            // by 2, drifts 0.8 to the right and grows by 0.3.
            float o = i * 0.8f;
            anim.Bone(puffs[i]).Key(0f, x: 0.5f * (i - 1), y: o * 1.2f, scaleX: 0.5f + o * 0.3f, scaleY: 0.5f + o * 0.3f)
                .Key(2.4f, x: 0.5f * (i - 1) + 0.8f, y: o * 1.2f + 2f, scaleX: 0.8f + o * 0.3f, scaleY: 0.8f + o * 0.3f);
        }
        return d;
    }

    private static SkeletonData BuildRing()
    {
        var d = new SkeletonData("FlameRing");
        var root = d.AddBone("root");
        var ring = d.AddBone("ring", root);
        var s = d.AddSlot("ring", ring, "ring");
        var parts = new List<ShapePart>
        {
            ShapePart.Ring(Palette.Shade(Lava, 0.7f), 0f, 0f, 3.2f, 1.5f, 0.5f),
            ShapePart.Ring(Lava, 0f, 0f, 3f, 1.35f, 0.4f),
            ShapePart.Ring(LavaGlow, 0f, 0f, 2.8f, 1.2f, 0.15f),
        };
        for (int i = 0; i < 10; i++)
        {
            // Ten flames stand 36 degrees apart on a flattened circle. From i = 6 on the sine is
            // negative, so the flames on the lower, front side are added last and overlap those at
            // the back.
            float a = i * MathF.Tau / 10f;
            float x = 1.55f * MathF.Cos(a), y = 0.7f * MathF.Sin(a);
            // The tip is offset in y alone, so flames point straight up at every angle: the one at
            // angle 0 has its foot at (1.55, 0) and its tip at (1.55, 0.7).
            parts.Add(ShapePart.Polygon(Palette.Tangerine, new Vector2(x - 0.25f, y), new Vector2(x, y + 0.7f), new Vector2(x + 0.25f, y)));
            parts.Add(ShapePart.Polygon(Palette.Sun, new Vector2(x - 0.12f, y), new Vector2(x, y + 0.4f), new Vector2(x + 0.12f, y)));
        }
        d.DefaultSkin.AddAttachment(s.Index, "ring", new Attachment("ring", parts.ToArray()));
        var idle = d.AddAnimation("idle01", 0.8f);
        idle.Bone(ring).Key(0f).Key(0.4f, scaleX: 1.08f, scaleY: 1.08f, ease: Ease.InOutSine).Key(0.8f);
        var action = d.AddAnimation("action01", 0.5f);
        action.Bone(ring).Key(0f).Key(0.15f, scaleX: 1.6f, scaleY: 1.6f, ease: Ease.OutQuad).Key(0.5f);
        return d;
    }

    private static SkeletonData BuildBubble()
    {
        var d = new SkeletonData("LavaBubble");
        var root = d.AddBone("root");
        var pool = d.AddBone("pool", root);
        var bubble = d.AddBone("bubble", root);
        var sPool = d.AddSlot("pool", pool, "pool");
        var sBubble = d.AddSlot("bubble", bubble, "bubble");
        d.DefaultSkin.AddAttachment(sPool.Index, "pool", new Attachment("pool",
            ShapePart.Ellipse(Palette.Shade(Lava, 0.7f), 0f, 0f, 2.6f, 1.3f),
            ShapePart.Ellipse(Lava, 0f, 0f, 2.3f, 1.1f),
            ShapePart.Ellipse(LavaGlow, 0.2f, 0.1f, 1.2f, 0.5f)));
        d.DefaultSkin.AddAttachment(sBubble.Index, "bubble", new Attachment("bubble",
            ShapePart.Ellipse(Lava, 0f, 0.2f, 0.9f, 0.9f),
            ShapePart.Ellipse(Palette.Tint(LavaGlow, 0.4f), -0.15f, 0.35f, 0.3f, 0.3f)));
        var a = d.AddAnimation("action01", 1.1f);
        // The bubble reaches full size at 0.7 s, swells to 1.3 at 0.8 s and is at zero 0.05 s
        // later, which reads as a pop. The last key keeps it gone while the pool settles.
        a.Bone(bubble).Key(0f, scaleX: 0.2f, scaleY: 0.2f).Key(0.7f, y: 0.2f, scaleX: 1f, scaleY: 1f, ease: Ease.OutQuad).Key(0.8f, y: 0.3f, scaleX: 1.3f, scaleY: 1.3f).Key(0.85f, scaleX: 0f, scaleY: 0f).Key(1.1f, scaleX: 0f, scaleY: 0f);
        // The pool is flattest at 0.8 s, the moment the bubble is largest, so the two times have
        // to be changed together.
        a.Bone(pool).Key(0f).Key(0.8f, scaleX: 1.05f, scaleY: 0.95f).Key(1.1f);
        return d;
    }
}
