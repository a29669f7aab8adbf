/*
 * Builds a self-running demo that exercises rigs, tweens, particles, physics and a generated mesh
 * together. Build lays out the objects once, with BuildTerrain and GroundTexture making the ground
 * and BallRig the rigs of the bouncing ball and the pebbles. After that three nested behaviours
 * keep things going: ShowcaseCycler starts its next animation from the completion event of the
 * last, ShowcasePropCycler polls each frame for a finished one, and PebbleRecycler watches
 * positions. The terrain's collider and mesh share one list of points, so the pebbles roll on the
 * surface that is seen.
 */
using System.Numerics;
using Mossden.Art;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.Engine.Tweening;

namespace Mossden.Scenes;

/// <summary>
/// Developer scene for the engine's moving parts: a slug rig cycling its animations and outfits, a bouncing
/// tween, particles, balls rolling over run-time terrain. Start it with --scene EngineShowcase.
/// </summary>
public static class EngineShowcaseScene
{
    public const string Name = "EngineShowcase";

    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera");
        cam.tag = "MainCamera";
        var camera = cam.AddComponent<Camera>();
        // Half the view height, so y runs from -6 to 6. The terrain's base at -7 and the pebbles'
        // limit at -8 lie below that, out of sight.
        camera.orthographicSize = 6f;
        camera.backgroundColor = new Color(0.55f, 0.78f, 0.9f);
        cam.transform.position = new Vector3(0, 0, -10);

        BuildTerrain();

        var slug = new GameObject("Webbin");
        slug.transform.position = new Vector3(0, 2.4f, -2);
        slug.transform.localScale = new Vector3(1.5f, 1.5f, 1);
        var anim = slug.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = SkeletonDataAsset.Load("RigAnims/Actors/Webbin/Webbin");
        // Only a first pose: ShowcaseCycler replaces it with its own non-looping play in Start.
        anim.AnimationName = "idle01";
        anim.sortingLayerName = "Default";
        anim.sortingOrder = 5;
        slug.AddComponent<ShowcaseCycler>();

        // one small slug per kind of motion, side by side
        var row = new[] { "idle01", "eating01", "walk01", "gymLoop01", "flying01" };
        // The index picks animation, rig and place together: i = 3 plays gymLoop01 on Sample3 at x
        // -2.8 + 3 * 1.4 = 1.4. A name added to the row therefore needs a rig with the next
        // number.
        for (int i = 0; i < row.Length; i++)
        {
            var s = new GameObject("Sample_" + row[i]);
            s.transform.position = new Vector3(-2.8f + i * 1.4f, -0.9f, -2);
            s.transform.localScale = new Vector3(0.62f, 0.62f, 1);
            var sa = s.AddComponent<SkeletonAnimation>();
            sa.skeletonDataAsset = SkeletonDataAsset.Load("RigAnims/Actors/Sample" + i + "/Sample" + i);
            sa.AnimationName = row[i];
            sa.loop = true;
            sa.sortingOrder = 5;
        }

        var ball = new GameObject("BounceBall");
        ball.transform.position = new Vector3(-2.3f, 5.4f, -3);
        var ballAnim = ball.AddComponent<SkeletonAnimation>();
        ballAnim.skeletonDataAsset = new SkeletonDataAsset("Showcase/Ball", BallRig(new Color(0.95f, 0.35f, 0.3f)));
        ballAnim.sortingOrder = 6;
        // Falls from 5.4 to 2.9 in 1.1 seconds, then jumps back up and falls again. The scale
        // tween takes 0.55 seconds each way, so a swell and shrink also lasts 1.1 seconds and the
        // two stay in step; change both durations together.
        Tween.MoveY(ball.transform, 2.9f, 1.1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Restart);
        Tween.Scale(ball.transform, 1.25f, 0.55f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var sparkles = new GameObject("Sparkles");
        sparkles.transform.position = new Vector3(2.3f, 4.2f, -4);
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.loop = true;
        ps.duration = 2f;
        ps.rateOverTime = 30f;
        // Twenty at once at the start of the loop, on top of 30 a second: about 80 particles in 2
        // seconds.
        ps.bursts.Add(new ParticleSystemBurst(0f, 20));
        ps.startLifetime = new Vector2(0.8f, 1.6f);
        ps.startSpeed = new Vector2(1.5f, 3f);
        ps.startSize = new Vector2(0.18f, 0.38f);
        ps.startSpin = 180f;
        ps.startColor = new Color(1f, 0.85f, 0.2f);
        ps.endColor = new Color(1f, 0.4f, 0.8f, 0f);
        ps.endSize = 0.4f;
        ps.gravityModifier = 0.35f;
        ps.shapeAngle = 35f;
        ps.look = ParticleSystemLook.Star;
        ps.sortingOrder = 7;

        var chest = new GameObject("Chest");
        chest.transform.position = new Vector3(-2.3f, 0.7f, -2);
        var chestAnim = chest.AddComponent<SkeletonAnimation>();
        chestAnim.skeletonDataAsset = new SkeletonDataAsset("Showcase/Chest", PropRig.Build("Chest", new Color(0.8f, 0.55f, 0.25f), new Vector2(0.9f, 0.6f)));
        chestAnim.sortingOrder = 5;
        chest.AddComponent<ShowcasePropCycler>().names = new[] { "open01", "idle01", "Loop01", "tap01", "End01" };

        var poof = new GameObject("Poof");
        poof.transform.position = new Vector3(2.3f, 0.8f, -3);
        var poofAnim = poof.AddComponent<SkeletonAnimation>();
        poofAnim.skeletonDataAsset = new SkeletonDataAsset("Showcase/Poof", PropRig.BuildCloud("Poof", new Color(0.95f, 0.95f, 1f), 0.6f));
        poofAnim.sortingOrder = 6;
        poof.AddComponent<ShowcasePropCycler>().names = new[] { "animation" };

        for (int i = 0; i < 3; i++)
        {
            var rock = new GameObject("Pebble" + i);
            // Neighbours start about 1.2 units apart, more than the 0.5 diameter of a pebble, so
            // the bodies do not begin inside each other.
            rock.transform.position = new Vector3(-2.2f + i * 0.9f, 0.5f + i * 0.8f, -1);
            rock.AddComponent<CircleCollider2D>().radius = 0.25f;
            var rb = rock.AddComponent<Rigidbody2D>();
            rb.sharedMaterial = new PhysicsMaterial2D(0.6f, 0.35f);
            var look = rock.AddComponent<SkeletonAnimation>();
            // The rig size of 0.5 is twice the collider radius of 0.25, so the picture matches the
            // body; change them together.
            look.skeletonDataAsset = new SkeletonDataAsset("Showcase/Pebble" + i,
                BallRig(new Color(0.35f + 0.2f * i, 0.45f, 0.7f - 0.15f * i), 0.5f));
            look.sortingOrder = 4;
            rock.AddComponent<PebbleRecycler>();
        }
    }

    /// <summary>Rolling hills: an edge collider and a textured mesh built from the same points.</summary>
    private static void BuildTerrain()
    {
        var go = new GameObject("Terrain");
        go.transform.position = new Vector3(0, 0, 0);
        var pts = new List<Vector2>();
        // Forty steps of 0.18 give 41 points from x -3.6 to 3.6. The sine makes the hills and the
        // last term tilts them, from a height of about -1.9 at the left end to -4.9 at the right,
        // so pebbles tend to roll right.
        for (int i = 0; i <= 40; i++)
        {
            float x = -3.6f + i * 0.18f;
            pts.Add(new Vector2(x, -3.4f + 0.6f * MathF.Sin(x * 1.3f) - 0.25f * x));
        }
        go.AddComponent<EdgeCollider2D>().points = pts.ToArray();

        var verts = new List<Vector3>();
        var uvs = new List<Vector2>();
        var tris = new List<int>();
        const float texUnits = 1.5f;
        for (int c = 0; c < pts.Count; c++)
        {
            // Column c has its surface vertex at index 2c and its base vertex at 2c + 1; the
            // triangles below rely on this order.
            verts.Add(new Vector3(pts[c], 0));
            verts.Add(new Vector3(pts[c].X, -7f, 0));
            // u follows x, so the texture repeats every 1.5 units. v runs from 1 at the surface to
            // 0 at the base whatever the height, so the grass band is thicker where the ground is
            // taller.
            uvs.Add(new Vector2(pts[c].X / texUnits, 1));
            uvs.Add(new Vector2(pts[c].X / texUnits, 0));
            // The first column has no neighbour on its left to join, but its vertices are needed
            // by the second.
            if (c == 0) continue;
            int v = 2 * c;
            // Two triangles fill the strip back to the previous column. For c = 1, v is 2 and they
            // are 2, 1, 0 and 3, 1, 2, both wound clockwise; keep that if the order changes.
            tris.AddRange(new[] { v, v - 1, v - 2, v + 1, v - 1, v });
        }
        var mesh = go.AddComponent<MeshFilter>().mesh;
        mesh.SetVertices(verts);
        mesh.SetUVs(0, uvs);
        mesh.SetTriangles(tris, 0);
        var mr = go.AddComponent<MeshRenderer>();
        mr.sharedMaterial = new Material(GroundTexture());
        mr.sortingOrder = 1;
    }

    private static Texture2D GroundTexture()
    {
        var tex = new Texture2D(64, 64) { name = "ShowcaseGround" }; // the mesh renderer makes it repeat
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool grass = y >= 54;
                // Integer division turns x + y into diagonal bands 8 pixels wide: a sum of 5 gives
                // 0, the lighter brown, and 10 gives 1, the darker. The pattern repeats every 16
                // pixels, which divides 64, so the stripes meet where the texture repeats
                // sideways.
                bool stripe = ((x + y) / 8) % 2 == 0;
                var c = grass ? new Color(0.35f, 0.7f, 0.3f) : stripe ? new Color(0.55f, 0.38f, 0.24f) : new Color(0.48f, 0.32f, 0.2f);
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// One bone and one slot, with no animations, so movement must come from a tween or a body. The
    /// shapes run from back to front: a dark disc 6 percent larger as outline, the coloured disc, a
    /// light spot and a dark bar that makes rolling visible.
    /// </summary>
    private static SkeletonData BallRig(Color c, float size = 0.9f)
    {
        var d = new SkeletonData("ball");
        var root = d.AddBone("root");
        var slot = d.AddSlot("ball", root, "ball");
        d.DefaultSkin.AddAttachment(slot.Index, "ball", new Attachment("ball",
            ShapePart.Ellipse(new Color(0.15f, 0.1f, 0.15f), 0, 0, size * 1.06f, size * 1.06f),
            ShapePart.Ellipse(c, 0, 0, size, size),
            ShapePart.Ellipse(Color.LerpUnclamped(c, Color.white, 0.6f), -size * 0.18f, size * 0.2f, size * 0.3f, size * 0.2f, 30f),
            ShapePart.Rect(Color.LerpUnclamped(c, Color.black, 0.3f), 0, 0, size * 0.8f, size * 0.08f)));
        return d;
    }

    /// <summary>Plays each animation once in turn, changing the outfit as it goes.</summary>
    private sealed class ShowcaseCycler : Behaviour
    {
        /// <summary>
        /// With eight names and four outfits, a name comes back with the same kind of outfit:
        /// eating01 at index 1 and flying01 at index 5 both get a hat.
        /// </summary>
        private static readonly string[] Names = { "idle01", "eating01", "eatGood01", "walk01", "gymLoop01", "flying01", "idle02", "jump02" };
        private SkeletonAnimation _anim;
        /// <summary>
        /// Begins at 1 because Start plays index 0 itself.
        /// </summary>
        private int _next = 1;

        protected override void Start()
        {
            _anim = GetComponent<SkeletonAnimation>();
            _anim.AnimationState.Complete += OnComplete;
            _anim.AnimationState.SetAnimation(0, Names[0], false);
        }

        /// <summary>
        /// Step 2 plays eatGood01 with glasses2 and tie2, flipped; step 3 plays walk01 with tie3
        /// alone; step 4 plays gymLoop01 with nothing on.
        /// </summary>
        private void OnComplete(AnimationState state, int track, int loops)
        {
            var name = Names[_next % Names.Length];
            var sk = _anim.Skeleton;
            int outfit = _next % 4;
            // Cleared first because the branches below only put things on; otherwise the hat from
            // step 1 would still be worn in step 2.
            sk.SetAttachment("hat1", null);
            sk.SetAttachment("glasses1", null);
            sk.SetAttachment("tie1", null);
            // Steps 1, 5, 9 and so on come here, so the remainder by 8 is 1 or 5 and only hat1 and
            // hat5 appear.
            if (outfit == 1) { sk.SetSkin("antennaeOff01"); sk.SetAttachment("hat1", "hat" + (_next % 8)); }
            else sk.SetSkin("antennaeOn01");
            if (outfit == 2) sk.SetAttachment("glasses1", "glasses" + _next % 5);
            if (outfit >= 2) sk.SetAttachment("tie1", "tie" + _next % 6);
            sk.FlipX = _next % 3 == 2;
            state.SetAnimation(0, name, false);
            _next++;
        }
    }

    /// <summary>Plays the given animations of a prop in turn, each once.</summary>
    private sealed class ShowcasePropCycler : Behaviour
    {
        public string[] names = [];
        private int _i;
        private float _wait;

        protected override void Update()
        {
            var anim = GetComponent<SkeletonAnimation>();
            var cur = anim.AnimationState.GetCurrent(0);
            // A null entry means nothing has played yet and counts as finished, so the first
            // animation also waits for the pause.
            if (cur != null && !cur.IsComplete) return;
            _wait += Time.deltaTime;
            // The wait grows only between animations, so it measures a pause of 0.3 seconds, not
            // playing time. The length test keeps the remainder below from dividing by zero.
            if (_wait < 0.3f || names.Length == 0) return;
            _wait = 0f;
            anim.AnimationState.SetAnimation(0, names[_i++ % names.Length], false);
        }
    }

    /// <summary>Drops a pebble back in from the top once it has rolled out of view.</summary>
    private sealed class PebbleRecycler : Behaviour
    {
        protected override void Update()
        {
            var p = transform.position;
            // The terrain ends at x 3.6 on either side, so a pebble that leaves it falls until one
            // of these limits is passed.
            if (p.Y > -8f && MathF.Abs(p.X) < 6f) return;
            var rb = GetComponent<Rigidbody2D>();
            // Moves the body itself and clears its velocity, so the pebble drops afresh above the
            // left half of the terrain without the speed of its fall.
            rb.position = new Vector2(Rand.Range(-2.5f, -1f), 5f);
            rb.velocity = Vector2.Zero;
        }
    }
}
