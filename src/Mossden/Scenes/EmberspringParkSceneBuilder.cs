/*
 * Builds the lava park level in code and hangs the results on one ESParkLevel component. Build is
 * the entry point: it registers art, sounds and slugs, sets up the frame and camera, then calls
 * one private builder for each part and stores what comes back in the level's fields. The volcano
 * and smoke are the exception, as BuildStartSection writes those to the level itself. The helpers
 * Rig, Piece, Look and Ring make single objects under a given parent. Effects go through
 * Resources: a factory is registered under a path, loaded by that path and handed to a pool.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.MiniGames.EmberspringPark;

namespace Mossden.Scenes;

/// <summary>
/// The lava park scene: the scrolling rock and lava strip, the start section with the volcano, the chunk
/// template with its blocks, coins, bricks and three flame rings, the slug, the effect pools, and the frame.
/// </summary>
public static class EmberspringParkSceneBuilder
{
    /// <summary>
    /// BuildSlug asks RigLibrary for this path first, so the rig is optional.
    /// </summary>
    public const string TransformRig = "RigAnims/MiniGames/Transform";
    /// <summary>
    /// World units across the view. Build derives the camera height from it, while the speed line
    /// emitter is 19 units wide by a number of its own, so a change here needs one there.
    /// </summary>
    public const float CameraWidth = 19.2f;
    public const int WalledLayer = 8;
    /// <summary>
    /// The effect paths are both registration keys and load paths in Build, so each must be
    /// registered before its pool is made.
    /// </summary>
    public const string SparklesEffect = "Prefabs/MiniGames/EmberspringPark/Sparkles";
    public const string ClayShardsEffect = "Prefabs/MiniGames/EmberspringPark/ClayShards";
    public const string RockChipsEffect = "Prefabs/MiniGames/EmberspringPark/RockChips";

    /// <summary>
    /// Order matters: the registrations come before the loads by path, the frame before the camera
    /// lookup, and the level before BuildStartSection, which writes to it.
    /// </summary>
    public static void Build(Scene scene)
    {
        ParkArt.RegisterAll();
        ParkSounds.RegisterAll();
        MiniGameSlugs.RegisterAll();
        var go = new GameObject("ESParkLevel");
        var level = go.AddComponent<ESParkLevel>();
        MiniGameFrameBuilder.Build(level);
        var fit = EngineObject.FindObjectOfType<CameraFit>();
        if (fit != null)
        {
            fit.UnitsForWidth = CameraWidth;
            var cam = fit.GetComponent<Camera>();
            // orthographicSize is half the view height, so the width is divided by 0.5625 (9:16,
            // width over height) and then halved: 19.2 / 0.5625 is about 34.13 units high, which
            // gives 17.07.
            if (cam != null) cam.orthographicSize = CameraWidth / 0.5625f / 2f;
        }
        level.bgMusic = Resources.Load<AudioClip>(ParkSounds.Music);

        level.background = BuildBackground();
        level.startChunk = BuildStartSection(level);
        level.levelChunk = BuildChunkTemplate();
        level.character = BuildSlug();
        // Templates rather than switched-off scene objects: copies of a switched-off object start switched
        // off, and an effect that never runs never finishes, so the pools would only grow.
        Resources.RegisterTemplate(SparklesEffect, () => Effect("Sparkles", ParticleSystemLook.Star, Palette.Sun, Palette.White, 12, 3f));
        // The last two numbers are the particle count and the top speed. Effect takes half the top
        // speed as the lowest, so these 14 shards leave at 2 to 4 units per second.
        Resources.RegisterTemplate(ClayShardsEffect, () => Effect("ClayShards", ParticleSystemLook.Circle, ParkArt.Clay, Palette.Shade(ParkArt.Clay, 0.6f), 14, 4f));
        Resources.RegisterTemplate(RockChipsEffect, () => Effect("RockChips", ParticleSystemLook.Circle, ParkArt.Basalt, ParkArt.Lava, 16, 4.5f));
        level.mCoinParticles = Pool("CoinParticles", Resources.Load<GameObject>(SparklesEffect));
        level.mBrickParticles = Pool("BrickParticles", Resources.Load<GameObject>(ClayShardsEffect));
        level.mBlockParticles = Pool("BlockParticles", Resources.Load<GameObject>(RockChipsEffect));
        level.speedLines = SpeedLines();
    }

    /// <summary>
    /// Stacks five copies of one sprite, TileHeight apart, starting at y -18.
    /// </summary>
    private static GameObject BuildBackground()
    {
        var bg = new GameObject("Background");
        var sprite = SpriteLibrary.Load(ParkArt.Background);
        for (int i = 0; i < 5; i++)
        {
            var tile = new GameObject("Tile" + i);
            tile.transform.SetParent(bg.transform, false);
            tile.transform.localPosition = new Vector3(0f, -18f + ParkArt.TileHeight * i, 20f);
            var r = tile.AddComponent<SpriteRenderer>();
            r.sprite = sprite;
            r.sortingOrder = -20;
        }
        var scroller = bg.AddComponent<LoopScroller>();
        scroller.isVertical = false;
        scroller.isReversed = true;
        // The same value as the spacing of the tiles above; the two must stay equal for the loop
        // to join without a jump.
        scroller.tileHeight = ParkArt.TileHeight;
        scroller.scrollSpeed = 15.75f;
        scroller.startPosition = Vector3.Zero;
        return bg;
    }

    /// <summary>
    /// Returns the section's root and also fills two level fields: the blast gets the
    /// SkeletonAnimation, the smoke its whole GameObject. Children are placed relative to the root,
    /// so the volcano at local y -2 stands at world y -14.
    /// </summary>
    private static GameObject BuildStartSection(ESParkLevel level)
    {
        var start = new GameObject("StartSection");
        start.transform.position = new Vector3(0f, -12f, 5f);
        var ground = new GameObject("Ground");
        ground.transform.SetParent(start.transform, false);
        ground.transform.localPosition = new Vector3(0f, -4f, 10f);
        var gr = ground.AddComponent<SpriteRenderer>();
        gr.sprite = SpriteLibrary.Load(ParkArt.Rock);
        // Between the background at -20 and the bubbles, volcano and smoke at 1 to 3, so the rock
        // covers the first and stays behind the others.
        gr.sortingOrder = -15;

        var volcano = Rig("Volcano", ParkArt.VolcanoRig, start.transform, new Vector3(0f, -2f, 0f), "idle", true, 2);
        level.volcanoBlastAnimation = volcano;
        var smoke = Rig("Smoke", ParkArt.SmokeRig, start.transform, new Vector3(0.5f, 4f, 0f), "animation", true, 3);
        level.volcanoSmokeAnimation = smoke.gameObject;

        var bubbles = new GameObject("LavaBubbles");
        bubbles.transform.SetParent(start.transform, false);
        var lb = bubbles.AddComponent<LavalBubbles>();
        lb.lavaBubble1 = Rig("Bubble1", ParkArt.BubbleRig, bubbles.transform, new Vector3(-6f, -3.5f, 0f), null, true, 1);
        lb.lavaBubble2 = Rig("Bubble2", ParkArt.BubbleRig, bubbles.transform, new Vector3(6.2f, -1.5f, 0f), null, true, 1);
        lb.lavaBubble3 = Rig("Bubble3", ParkArt.BubbleRig, bubbles.transform, new Vector3(-5f, 2.5f, 0f), null, true, 1);
        // One bubble starts visible; the other two are off but already assigned, so they can be
        // reached through the LavalBubbles fields.
        lb.lavaBubble2.gameObject.SetActive(false);
        lb.lavaBubble3.gameObject.SetActive(false);
        return start;
    }

    /// <summary>
    /// Makes a child object that shows the skeleton stored under path. A null anim leaves both name
    /// and loop at the component's defaults, so loop counts only together with a name; the lava
    /// bubbles are made that way.
    /// </summary>
    private static SkeletonAnimation Rig(string name, string path, Transform parent, Vector3 local, string anim, bool loop, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = SkeletonDataAsset.Load(path);
        if (anim != null)
        {
            sa.AnimationName = anim;
            sa.loop = loop;
        }
        sa.sortingOrder = order;
        return sa;
    }

    /// <summary>The chunk template: saved switched off; the level copies it four times.</summary>
    private static GameObject BuildChunkTemplate()
    {
        var chunk = new GameObject("LevelChunk");
        // The chunk is off, and each piece is switched off by itself as well. Turning on a copied
        // chunk therefore shows none of its pieces until they are turned on too.
        chunk.SetActive(false);
        var behaviour = chunk.AddComponent<ESParkChunkBehavior>();
        behaviour.collideable = Piece("BlackBlock", chunk.transform, ParkArt.Block, "MushroomCollision", new Vector2(1.4f, 1.4f), 6);
        behaviour.coin = Piece("Coin", chunk.transform, ParkArt.Coin, "Pickup", new Vector2(0.9f, 0.9f), 7);
        // The root gets no sprite: it carries the tag, the collider and the Brick component, while
        // the two child looks do the drawing.
        var brick = Piece("Brick", chunk.transform, null, "PickupBreakable", new Vector2(1.45f, 1.45f), 6);
        var b = brick.AddComponent<Brick>();
        b.emptyBrick = Look("Empty", brick.transform, ParkArt.Brick, 6);
        b.coinBrick = Look("WithCoin", brick.transform, ParkArt.CoinBrick, 6);
        // Called once both looks are assigned, so keep it after them.
        b.SetCoins(false);
        behaviour.brick = brick;
        // A ring's box is 2.8 wide, so at x -3, 0 and 3 they cover -4.4 to -1.6, -1.4 to 1.4 and
        // 1.6 to 4.4. Boxes wider than 3 would overlap, and one touch could then hit two rings.
        behaviour.boostRing = Ring(chunk.transform, -3f);
        behaviour.seconBoostRing = Ring(chunk.transform, 0f);
        behaviour.thirdBoostRing = Ring(chunk.transform, 3f);
        return chunk;
    }

    /// <summary>
    /// Makes a tagged trigger at its parent's origin and returns it switched off; placing and
    /// enabling it is left to the caller's side. A null sprite is allowed for a piece drawn by its
    /// children.
    /// </summary>
    private static GameObject Piece(string name, Transform parent, string sprite, string tag, Vector2 size, int order)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent, false);
        if (sprite != null)
        {
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = SpriteLibrary.Load(sprite);
            r.sortingOrder = order;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// A picture only, with no tag or collider. Unlike Piece it is left switched on, so it follows
    /// its parent's state.
    /// </summary>
    private static GameObject Look(string name, Transform parent, string sprite, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = SpriteLibrary.Load(sprite);
        r.sortingOrder = order;
        return go;
    }

    /// <summary>
    /// Ends as a switched-off trigger like Piece, but draws a rig, and ESParkBoost is given the
    /// same SkeletonAnimation that shows the ring.
    /// </summary>
    private static GameObject Ring(Transform parent, float x)
    {
        var go = new GameObject("BoostRing") { tag = "Boost" };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(x, 0f, 0.5f);
        var sa = go.AddComponent<SkeletonAnimation>();
        sa.skeletonDataAsset = SkeletonDataAsset.Load(ParkArt.RingRig);
        sa.sortingOrder = 5;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2.8f, 1.2f);
        box.isTrigger = true;
        var ring = go.AddComponent<ESParkBoost>();
        ring.boostAnimation = sa;
        go.SetActive(false);
        return go;
    }

    private static ESParkCharacter BuildSlug()
    {
        var go = new GameObject("Slug");
        go.transform.position = new Vector3(0f, -21.2f, 0f);
        var body = go.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity and contacts do not push the slug; its movement has to come from
        // code.
        body.bodyType = RigidbodyType2D.Kinematic;
        var transform = new GameObject("TransformEffect");
        transform.transform.SetParent(go.transform, false);
        transform.transform.localPosition = new Vector3(0f, 0f, -5f);
        // Only the skeleton is conditional. The child object is made and assigned to
        // transformSkeleton either way, so that field is set even when the object has no
        // SkeletonAnimation on it.
        if (RigLibrary.Exists(TransformRig))
        {
            var sa = transform.AddComponent<SkeletonAnimation>();
            sa.skeletonDataAsset = SkeletonDataAsset.Load(TransformRig);
            sa.initialSkinName = "Red";
            sa.sortingOrder = 40;
        }
        var slug = go.AddComponent<ESParkCharacter>();
        slug.transformSkeleton = transform;
        return slug;
    }

    private static ParticleManager Pool(string name, GameObject effect)
    {
        var go = new GameObject(name);
        var pool = go.AddComponent<ParticleManager>();
        pool.particlePrefab = effect;
        return pool;
    }

    /// <summary>
    /// Makes a one-shot burst: the rate is zero, so the particles come from the burst at time 0.
    /// With lives of up to 0.6 seconds it is over soon after it is played, and playOnAwake is off,
    /// so something must start it.
    /// </summary>
    private static GameObject Effect(string name, ParticleSystemLook look, Color start, Color end, int count, float speed)
    {
        var go = new GameObject(name);
        var ps = go.AddComponent<ParticleSystem>();
        ps.loop = false;
        ps.playOnAwake = false;
        ps.duration = 0.1f;
        ps.rateOverTime = 0f;
        ps.bursts.Add(new ParticleSystemBurst(0f, count));
        ps.startLifetime = new Vector2(0.35f, 0.6f);
        ps.startSpeed = new Vector2(speed * 0.5f, speed);
        ps.startSize = new Vector2(0.25f, 0.5f);
        ps.endSize = 0.1f;
        ps.startColor = start;
        // Ending at alpha 0 lets a particle fade out instead of vanishing at full strength.
        ps.endColor = end.WithAlpha(0f);
        ps.shape = ParticleSystemShapeType.Circle;
        ps.shapeRadius = 0.3f;
        ps.gravityModifier = 0.5f;
        ps.worldSpace = true;
        ps.look = look;
        ps.sortingOrder = 25;
        return go;
    }

    /// <summary>
    /// A looping downpour of streaks that waits to be started. At 40 a second and lives of 0.6 to
    /// 0.9 seconds, about 24 to 36 streaks are alive at once.
    /// </summary>
    private static ParticleSystem SpeedLines()
    {
        var go = new GameObject("SpeedLines");
        // Just above a view centred on y 0, whose upper edge is at about 17.07, so the streaks
        // enter from outside. The slowest and shortest-lived still falls 40 * 0.6 = 24 units, to
        // about y -6.
        go.transform.position = new Vector3(0f, 18f, 0f);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = true;
        ps.rateOverTime = 40f;
        ps.startLifetime = new Vector2(0.6f, 0.9f);
        ps.startSpeed = new Vector2(40f, 55f);
        ps.startSize = new Vector2(0.08f, 0.14f);
        ps.endSize = 0.08f;
        ps.startColor = Palette.White.WithAlpha(0.8f);
        ps.endColor = Palette.White.WithAlpha(0f);
        ps.shape = ParticleSystemShapeType.Box;
        ps.boxSize = new Vector2(19f, 0.5f);
        ps.direction = -Vector2.UnitY;
        ps.worldSpace = true;
        ps.sortingOrder = 35;
        return ps;
    }
}
