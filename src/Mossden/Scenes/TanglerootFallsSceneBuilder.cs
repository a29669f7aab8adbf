/*
 * Assembles the falls runner's scene and registers the templates it is played with. Build
 * registers art, sounds and templates first, then creates the level and hangs the background,
 * slug, effects and splash on its fields, and finally loads the templates into the level. The
 * level and the slug's character script take over from there. Streaks, Pool and Wall make repeated
 * pieces, while the other builders produce templates that are loaded by path. Sorting orders set
 * the depth, from the gorge at -20 up to the splash at 45.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;

namespace Mossden.Scenes;

/// <summary>
/// The falls runner's scene: the frame (camera, HUD, cards), the scrolling gorge, the slug with its
/// transformation burst, wind and speed lines, the pool's splash, the effect pools, and the templates of
/// the slices, mushrooms, coins, the cliff top and the pool.
/// </summary>
public static class TanglerootFallsSceneBuilder
{
    /// <summary>
    /// The paths act as keys: RegisterTemplates files each builder under one, and the same constant
    /// is used to load it.
    /// </summary>
    public const string ChunkTemplate = "Prefabs/MiniGames/TanglerootFalls/Chunk";
    public const string MushroomTemplate = "Prefabs/MiniGames/TanglerootFalls/Mushroom";
    public const string CoinTemplate = "Prefabs/MiniGames/TanglerootFalls/Coin";
    public const string CliffTemplate = "Prefabs/MiniGames/TanglerootFalls/CliffTop";
    public const string PoolTemplate = "Prefabs/MiniGames/TanglerootFalls/Pool";
    /// <summary>
    /// The layer given to the slices' trigger areas, next to their WalledArea tag.
    /// </summary>
    public const int WalledLayer = 8;

    /// <summary>
    /// The level component is created before the frame, which is built around it, and before the
    /// objects that are stored in its fields.
    /// </summary>
    public static void Build(Scene scene)
    {
        FallsArt.RegisterAll();
        FallsSounds.RegisterAll();
        MiniGameEffects.Register();
        MiniGameSlugs.RegisterAll();
        // Must run before the loads at the end of this method, which fetch the chunk, cliff top
        // and pool by these paths.
        RegisterTemplates();

        var levelGo = new GameObject("TanglerootFallsLevel");
        var level = levelGo.AddComponent<TanglerootFallsLevel>();
        MiniGameFrameBuilder.Build(level);

        // the gorge far behind, an endless strip moving up
        var bg = new GameObject("Background");
        var scroller = bg.AddComponent<LoopScroller>();
        scroller.isVertical = false;
        scroller.isReversed = false;
        scroller.tileHeight = FallsArt.GorgeHeight;
        scroller.scrollSpeed = 6f;
        // Four tiles sit at -2, -1, 0 and 1 gorge heights, edge to edge. The spacing has to equal
        // the scroller's tileHeight, or the strip would show a seam as it loops.
        for (int i = -2; i <= 1; i++)
        {
            var tile = new GameObject("Gorge" + i);
            tile.transform.SetParent(bg.transform, false);
            tile.transform.localPosition = new Vector3(0f, i * FallsArt.GorgeHeight, 20f);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.sprite = Resources.Load<Sprite>(FallsArt.Gorge);
            sr.sortingOrder = -20;
        }
        level.background = bg;

        // the slug: its body holds the forms, the burst, the wind and the speed lines
        var slugGo = new GameObject("Slug");
        slugGo.transform.position = new Vector3(-4.95f, 7.65f, 0f);
        var body = slugGo.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Dynamic;
        // With no gravity the body does not fall by itself, so the slug's height is left to its
        // script.
        body.gravityScale = 0f;
        // Steered by its transform, so there is no motion of its own to sweep through a step.
        body.collisionDetectionMode = CollisionDetectionMode2D.Discrete;
        var slug = slugGo.AddComponent<TRFallsCharacter>();
        level.character = slug;

        var burst = new GameObject("TransformEffect");
        // A child with no offset, so the burst plays right on the slug and follows it.
        burst.transform.SetParent(slugGo.transform, false);
        var burstAnim = burst.AddComponent<SkeletonAnimation>();
        burstAnim.skeletonDataAsset = SkeletonDataAsset.Load(FallsArt.TransformRig);
        burstAnim.AnimationName = "idle01";
        burstAnim.sortingOrder = 35;
        slug.transformSkeleton = burst;

        var lines = new GameObject("SpeedAnimation");
        lines.transform.SetParent(slugGo.transform, false);
        for (int i = 0; i < 4; i++)
        {
            var s = new GameObject("Streak" + i);
            s.transform.SetParent(lines.transform, false);
            // The streaks stand above the slug at x -1.3, -0.45, 0.4 and 1.25, with heights
            // alternating between 2.2 and 2.8.
            s.transform.localPosition = new Vector3(-1.3f + i * 0.85f, 2.2f + (i % 2) * 0.6f, 0f);
            var sr = s.AddComponent<SpriteRenderer>();
            sr.sprite = Resources.Load<Sprite>(FallsArt.Streak);
            sr.color = Palette.White.WithAlpha(0.6f);
            sr.sortingOrder = 28;
        }
        // The lines and the wind below both start switched off, and the slug's script holds them
        // to turn on.
        lines.SetActive(false);
        slug.speedAnimation = lines;

        var wind = new GameObject("Wind");
        wind.transform.SetParent(slugGo.transform, false);
        wind.transform.localScale = new Vector3(1.3f, 1.3f, 1f);
        var windSr = wind.AddComponent<SpriteRenderer>();
        windSr.sprite = Resources.Load<Sprite>(FallsArt.Wind);
        windSr.sortingOrder = 32;
        // One full turn each second, the opposite way from Spin's default of -180. Spin uses
        // unscaled time, so slowing or stopping the game's clock does not slow the wind.
        wind.AddComponent<Spin>().degreesPerSecond = 360f;
        wind.SetActive(false);
        slug.windObject = wind;

        var speedGo = new GameObject("SpeedParticles");
        speedGo.transform.SetParent(slugGo.transform, false);
        speedGo.transform.localPosition = new Vector3(0f, -2.5f, 0f);
        slug.SpeedParticleObject = speedGo;
        Streaks(speedGo, Palette.White.WithAlpha(0.7f), 14f);

        var rushGo = new GameObject("RushSpeedParticles");
        rushGo.transform.SetParent(slugGo.transform, false);
        rushGo.transform.localPosition = new Vector3(0f, -1.5f, 0f);
        // This emitter rides on the slug like the other one, but the level holds it and not the
        // slug. It is tangerine and emits 30 a second against 14.
        level.rushSpeedParticleObject = rushGo;
        Streaks(rushGo, Palette.Tangerine, 30f);

        // the splash waits at the pool's surface
        var splash = new GameObject("Splash");
        // Placed in the world and not under the slug, so it stays where it is while the slug
        // moves.
        splash.transform.position = new Vector3(0f, -9.62f, 0f);
        var splashAnim = splash.AddComponent<SkeletonAnimation>();
        splashAnim.skeletonDataAsset = SkeletonDataAsset.Load(FallsArt.SplashRig);
        splashAnim.AnimationName = "idle01";
        splashAnim.sortingOrder = 45;
        level.mSplashObject = splash;

        level.mCoinParticles = Pool("CoinParticles", MiniGameEffects.CoinSparkle);
        level.mShroomParticles = Pool("ShroomParticles", MiniGameEffects.SporePuff);

        // The level gets the templates themselves here. No slice, cliff top or pool is placed in
        // the scene by this method.
        level.levelChunk = Resources.Load<GameObject>(ChunkTemplate);
        level.cliffTop = Resources.Load<GameObject>(CliffTemplate);
        level.fallsPool = Resources.Load<GameObject>(PoolTemplate);
        level.bgMusic = Resources.Load<AudioClip>(FallsSounds.Music);
    }

    /// <summary>
    /// An object whose ParticleManager works from the effect template at the given path.
    /// </summary>
    private static ParticleManager Pool(string name, string template)
    {
        var go = new GameObject(name);
        var pm = go.AddComponent<ParticleManager>();
        pm.particlePrefab = Resources.Load<GameObject>(template);
        return pm;
    }

    /// <summary>
    /// Sets up a stream of small squares shooting upwards from a flat box. It does not start by
    /// itself, so whoever holds the object has to play it.
    /// </summary>
    private static void Streaks(GameObject go, Color colour, float rate)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = true;
        ps.rateOverTime = rate;
        ps.shape = ParticleSystemShapeType.Box;
        ps.boxSize = new Vector2(2.4f, 0.2f);
        ps.direction = Vector2.UnitY;
        // Lifetime times speed gives the length of a streak's path: from 0.25 x 14 = 3.5 units to
        // 0.45 x 20 = 9. At 30 a second, about 13 are alive at most.
        ps.startLifetime = new Vector2(0.25f, 0.45f);
        ps.startSpeed = new Vector2(14f, 20f);
        ps.startSize = new Vector2(0.12f, 0.2f);
        ps.endSize = 0.05f;
        ps.startColor = colour;
        ps.endColor = colour.WithAlpha(0f);
        ps.look = ParticleSystemLook.Square;
        // Particles stay in the world once emitted, so they trail behind when the slug steers
        // sideways.
        ps.worldSpace = true;
        ps.sortingOrder = 27;
    }

    /// <summary>The templates of the slices and what they hold (again after an engine restart, which forgets templates).</summary>
    public static void RegisterTemplates()
    {
        // The mushroom and coin are registered ahead of the chunk because BuildChunk loads both by
        // path.
        Resources.RegisterTemplate(MushroomTemplate, BuildMushroom);
        Resources.RegisterTemplate(CoinTemplate, BuildCoin);
        Resources.RegisterTemplate(ChunkTemplate, BuildChunk);
        Resources.RegisterTemplate(CliffTemplate, () =>
        {
            var go = new GameObject("CliffTop");
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = Resources.Load<Sprite>(FallsArt.CliffTop);
            sr.sortingOrder = 6;
            // the grass line sits under the waiting slug
            var art = new GameObject("Ledge");
            art.transform.SetParent(go.transform, false);
            art.transform.localPosition = new Vector3(-5.2f, -3.5f, 0f);
            // The root's renderer is switched off and serves only as the source of the sprite. The
            // Ledge child draws it, so the picture can be offset while the root stays at the place
            // it is given.
            sr.enabled = false;
            var ledge = art.AddComponent<SpriteRenderer>();
            ledge.sprite = sr.sprite;
            ledge.sortingOrder = 6;
            return go;
        });
        Resources.RegisterTemplate(PoolTemplate, () =>
        {
            var go = new GameObject("FallsPool");
            var art = new GameObject("Water");
            art.transform.SetParent(go.transform, false);
            // The picture sits 1.1 above the root, so moving the root moves the water's surface
            // with it.
            art.transform.localPosition = new Vector3(0f, 1.1f, 0f);
            var sr = art.AddComponent<SpriteRenderer>();
            sr.sprite = Resources.Load<Sprite>(FallsArt.Pool);
            sr.color = Palette.White.WithAlpha(0.9f);
            // At 40 the water is drawn over the slug's burst (35) and wind (32) but under the
            // splash (45), and its slight transparency lets what is below show through.
            sr.sortingOrder = 40;
            return go;
        });
    }

    /// <summary>
    /// One slice of the gorge: a trigger area with a wall picture at either side. The mushroom and
    /// coin are only handed over as templates, so a new slice starts with neither in it.
    /// </summary>
    private static GameObject BuildChunk()
    {
        var go = new GameObject("Chunk") { tag = "WalledArea", layer = WalledLayer };
        var area = go.AddComponent<BoxCollider2D>();
        // As a trigger it reports what is inside it without blocking anything. It is one
        // ChunkHeight tall, so slices stacked at that spacing meet without gaps.
        area.isTrigger = true;
        area.size = new Vector2(40f, TanglerootFallsLevel.ChunkHeight);
        var chunk = go.AddComponent<TRFallsChunkBehavior>();
        // The walls start at equal distances left and right of the slice's centre, at the offset
        // the chunk's script defines as wide.
        chunk.LeftWall = Wall(go.transform, "LeftWall", FallsArt.WallLeft, -TRFallsChunkBehavior.WideOffset);
        chunk.RightWall = Wall(go.transform, "RightWall", FallsArt.WallRight, TRFallsChunkBehavior.WideOffset);
        chunk.collideable = Resources.Load<GameObject>(MushroomTemplate);
        chunk.coin = Resources.Load<GameObject>(CoinTemplate);
        return go;
    }

    /// <summary>
    /// A wall is a picture without a collider, so it does not stop the slug by itself.
    /// </summary>
    private static GameObject Wall(Transform parent, string name, string sprite, float x)
    {
        var wall = new GameObject(name);
        wall.transform.SetParent(parent, false);
        wall.transform.localPosition = new Vector3(x, 0f, 0f);
        var sr = wall.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.Load<Sprite>(sprite);
        sr.sortingOrder = 5;
        return wall;
    }

    /// <summary>
    /// The tag and collider sit on the root and the skeleton on a child. The script gets both, so
    /// it can change the collider and the picture separately.
    /// </summary>
    private static GameObject BuildMushroom()
    {
        var go = new GameObject("Mushroom") { tag = "MushroomCollision" };
        var box = go.AddComponent<BoxCollider2D>();
        var m = go.AddComponent<MushroomBehavior>();
        m.mushCollider = box;
        var art = new GameObject("Skeleton");
        art.transform.SetParent(go.transform, false);
        var anim = art.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = SkeletonDataAsset.Load(FallsArt.MushroomRig);
        anim.AnimationName = "mushroomLargeIdle01";
        anim.sortingOrder = 10;
        m.skeletonObject = art;
        return go;
    }

    /// <summary>
    /// The collider is on the root and CoinSpin on the picture, so the spinning leaves the pickup
    /// area of radius 0.45 unchanged.
    /// </summary>
    private static GameObject BuildCoin()
    {
        var go = new GameObject("Coin") { tag = "Pickup" };
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = 0.45f;
        var art = new GameObject("Picture");
        art.transform.SetParent(go.transform, false);
        var sr = art.AddComponent<SpriteRenderer>();
        sr.sprite = Resources.Load<Sprite>(MiniGameArt.Coin);
        sr.sortingOrder = 12;
        art.AddComponent<CoinSpin>();
        return go;
    }
}
