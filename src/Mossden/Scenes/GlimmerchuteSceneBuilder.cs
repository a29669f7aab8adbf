/*
 * Assembles the sliding mini-game: level, cameras, scrolling backdrop, terrain, coins, slug,
 * effects and input. Two cameras make each picture, one drawing sky and strips a thousand units
 * above play and one following the slug and drawing over that result. `Build` creates each part
 * before the parts that refer to it, so coins come before terrain, terrain before the slug's
 * runner, and the runner before the touch area that drives it. The level ends up holding
 * references to the pieces it controls.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Mossden.MiniGames;
using Mossden.MiniGames.Glimmerchute;

namespace Mossden.Scenes;

/// <summary>
/// The ice slide's scene, lying wide: the frame (follow camera, HUD, cards), a fixed background camera on
/// the two scrolling strips far above play, the endless icy hills, the coin pool and the slug.
/// </summary>
public static class GlimmerchuteSceneBuilder
{
    /// <summary>Where the strips and their camera sit, far from play.</summary>
    public const float BackdropY = 1000f;
    /// <summary>
    /// Half the height the backdrop camera sees, so its view is 14.4 units tall. The near strip is
    /// placed from the bottom edge this gives.
    /// </summary>
    public const float BackdropSize = 7.2f;

    public static void Build(Scene scene)
    {
        GlimmerchuteArt.RegisterAll();
        GlimmerchuteSounds.RegisterAll();
        FallsArt.RegisterAll(); // the shared transformation burst
        MiniGameSlugs.RegisterAll();

        var levelGo = new GameObject("GlimmerchuteLevel");
        var level = levelGo.AddComponent<GlimmerchuteLevel>();
        // The frame must be built before the next step, which looks up "Main Camera" by name and
        // uses it without a null check.
        var canvas = MiniGameFrameBuilder.Build(level);

        // the follow camera: fitted to 7.68 lying wide, widened by height; it clears nothing over the backdrop
        var cam = GameObject.Find("Main Camera").GetComponent<Camera>();
        cam.clearFlags = CameraClearFlags.Nothing;
        cam.depth = 0f;
        var fit = cam.GetComponent<CameraFit>();
        fit.UnitsForWidth = AdjustableCamera.BaseSize * 2f;
        fit.isLandscape = true;
        // Runs after the width and orientation are set, so the fit is worked out from these values
        // and not from those the frame left.
        fit.StartComputation();
        var adjust = cam.gameObject.AddComponent<AdjustableCamera>();

        var bgCamGo = new GameObject("BackgroundCamera");
        bgCamGo.transform.position = new Vector3(0f, BackdropY, -10f);
        var bgCam = bgCamGo.AddComponent<Camera>();
        bgCam.orthographicSize = BackdropSize;
        // The lower depth draws this camera before the main one at 0. Since the main camera clears
        // nothing, the sky colour and strips from this pass stay visible behind play.
        bgCam.depth = -1f;
        bgCam.backgroundColor = Palette.Sky;

        level.BGScriptFar = Strip("BGScriptFar", GlimmerchuteArt.Far, new Vector3(0f, BackdropY, 20f), -30);
        // Centred 3.6 above the lower edge of the backdrop view: 1000 − 7.2 + 3.6 = 996.4. Its
        // order of −20 and smaller z keep it in front of the far strip at −30.
        level.BGScriptNear = Strip("BGScriptNear", GlimmerchuteArt.Near, new Vector3(0f, BackdropY - BackdropSize + 3.6f, 10f), -20);
        // The same scroller under a second field, not a third strip.
        level.bgScript = level.BGScriptNear;

        // coins first: the ground places them from its first builds on
        var coinsGo = new GameObject("CoinManager");
        var coins = coinsGo.AddComponent<CoinManager>();
        coins.coinPrefab = CoinTemplate(coinsGo.transform);
        coins.coinDataAsset = Resources.Load<TextAsset>(MiniGameInfo.Glimmerchute.coinLayout);

        var terrainGo = new GameObject("TerrainManager");
        // The object is off while its materials and coin manager are assigned and is switched on
        // afterwards, so whatever runs on activation finds them set. New fields belong between the
        // two `SetActive` calls.
        terrainGo.SetActive(false);
        var terrain = terrainGo.AddComponent<TerrainManager>();
        // Almost no friction and no bounce, which lets the slug glide along the hills without
        // hopping off them.
        terrain.physicsMaterial = new PhysicsMaterial2D(0.001f, 0f) { name = "Ice" };
        terrain.terrainMaterial = new Material(GlimmerchuteArt.GroundTexture()) { name = "IceGround" };
        terrain.mCoinManager = coins;
        terrainGo.SetActive(true);
        level.mTerrainManager = terrain;
        // Works from the same `TerrainManager`, so the bedrock follows the hills the slug slides
        // on.
        var around = new GameObject("GroundAround").AddComponent<GroundAround>();
        around.terrain = terrain;
        around.bedrockMaterial = new Material(GlimmerchuteArt.BedrockTexture()) { name = "Bedrock" };
        around.bedrockTile = GlimmerchuteArt.BedrockTile;

        var slugGo = new GameObject("Slug");
        var body = slugGo.AddComponent<Rigidbody2D>();
        body.mass = 1f;
        body.drag = 0f;
        body.gravityScale = 3f;
        // Physics moves the body but can't spin it; gravity is three times the normal pull, and
        // with zero drag nothing in the body itself slows it.
        body.freezeRotation = true;
        var runner = slugGo.AddComponent<MeshRunner>();
        runner.followCamera = cam;
        runner.currentLevel = level;
        runner.mTerrainManager = terrain;
        runner.adjustCamera = adjust;
        runner.screenFitCamera = fit;
        // Set here because the camera helper was made before the slug existed.
        adjust.target = slugGo.transform;

        var burstGo = new GameObject("TransformEffect");
        burstGo.transform.SetParent(slugGo.transform, false);
        // As a child of the slug the burst travels with it; z −5 brings it nearer the camera.
        burstGo.transform.localPosition = new Vector3(0f, 0f, -5f);
        var burst = burstGo.AddComponent<Mossden.Engine.Animations.SkeletonAnimation>();
        burst.skeletonDataAsset = Mossden.Engine.Animations.SkeletonDataAsset.Load(FallsArt.TransformRig);
        burst.AnimationName = "idle01";
        burst.sortingOrder = 40;
        runner.transformAnimation = burst;
        level.character = runner;

        // white speed lines streaming past while the slug takes its fired form
        var linesGo = new GameObject("SpeedLines");
        linesGo.transform.SetParent(cam.transform, false);
        // Hangs from the camera, 12 units right of its centre, so the lines enter from the right
        // wherever the slug is. They fly left for 0.3 to 0.5 seconds at 50 to 70 units a second,
        // which is 15 to 35 units.
        linesGo.transform.localPosition = new Vector3(12f, 0f, 10f);
        var lines = linesGo.AddComponent<ParticleSystem>();
        // Adding the system must not start it; the level holds the reference through which it is
        // played.
        lines.playOnAwake = false;
        lines.loop = true;
        lines.rateOverTime = 40f;
        lines.shape = ParticleSystemShapeType.Box;
        lines.boxSize = new Vector2(1f, 14f);
        lines.direction = -Vector2.UnitX;
        lines.shapeAngle = 0f;
        lines.startLifetime = new Vector2(0.3f, 0.5f);
        lines.startSpeed = new Vector2(50f, 70f);
        lines.startSize = new Vector2(0.15f, 0.25f);
        lines.endSize = 0.1f;
        lines.startColor = Palette.White.WithAlpha(0.85f);
        lines.endColor = Palette.White.WithAlpha(0f);
        lines.sortingOrder = 40;
        level.speedLines = lines;

        level.bgMusic = Resources.Load<AudioClip>(GlimmerchuteSounds.Music);

        // the whole screen under the HUD presses and lets go
        var area = canvas.GetComponentInChildren<PlayArea>(true);
        // Without a `PlayArea` in the canvas the scene is still built, but no press reaches the
        // runner from here.
        if (area != null)
        {
            area.onDown = runner.TurnOnForce;
            area.onUp = runner.TurnOffForce;
        }
    }

    /// <summary>
    /// Lays three copies side by side at −1, 0 and +1 strip widths and hands the scroller that same
    /// width as its tile size. Spacing and tile size must stay equal, or a gap or jump shows where
    /// the strip repeats.
    /// </summary>
    private static LoopScroller Strip(string name, string sprite, Vector3 at, int order)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var scroller = go.AddComponent<LoopScroller>();
        scroller.isVertical = true;
        scroller.isReversed = false;
        scroller.tileHeight = GlimmerchuteArt.StripWidth;
        scroller.startPosition = at;
        for (int i = -1; i <= 1; i++)
        {
            var tile = new GameObject(name + "Tile" + (i + 1));
            tile.transform.SetParent(go.transform, false);
            tile.transform.localPosition = new Vector3(i * GlimmerchuteArt.StripWidth, 0f, 0f);
            var sr = tile.AddComponent<SpriteRenderer>();
            sr.sprite = SpriteLibrary.Load(sprite);
            sr.sortingOrder = order;
        }
        return scroller;
    }

    /// <summary>
    /// Makes the pattern coin that `CoinManager` gets as its prefab. It stays inactive so it is
    /// neither seen nor collected itself; a copy has to be switched on. The "Pickup" tag and
    /// trigger collider let the slug pass through a coin while still touching it.
    /// </summary>
    private static GameObject CoinTemplate(Transform parent)
    {
        var coin = new GameObject("Coin") { tag = "Pickup" };
        coin.transform.SetParent(parent, false);
        coin.transform.localScale = new Vector3(1.1f, 1.1f, 1f);
        var sr = coin.AddComponent<SpriteRenderer>();
        sr.sprite = SpriteLibrary.Load(GlimmerchuteArt.Coin);
        sr.sortingOrder = 20;
        var col = coin.AddComponent<CircleCollider2D>();
        col.radius = 0.45f;
        col.isTrigger = true;
        coin.SetActive(false);
        return coin;
    }
}
