/*
 * Moves the slug in two modes chosen by isRush. In the calm mode physics carries it over the
 * hills, FixedUpdate keeps it from stalling, and UpdateCalm handles the dive, the tilt and the
 * camera. When ground contact ends at high speed, ContactEnded starts TransformToRush, which over
 * 1.7 seconds swaps the skeletons, removes gravity, tells the level to begin the bonus and finally
 * sets rushReady. From then on UpdateRush turns input into height changes within fixed limits. The
 * level calls in to place, start, press, release and stop the slug.
 */
using System.Collections;
using System.Numerics;
using Mossden.Art;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using AnimationState = Mossden.Engine.Animations.AnimationState;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.Glimmerchute;

/// <summary>
/// The slug on the ice: a physics body pushed gently forward, pressed into the slopes while a finger is
/// held, followed by the camera; leaving a crest fast enough turns it into its fired form, which flies
/// straight on and is steered up and down by the finger.
/// </summary>
public class MeshRunner : Behaviour
{
    public const string DefaultSlug = "Webbin";
    /// <summary>
    /// The speed must be above this, in any direction; exactly 62 doesn't transform.
    /// </summary>
    public const float TransformSpeed = 62f;
    /// <summary>The scale the shared mini-game slug templates are drawn at.</summary>
    public const float TemplateScale = GameRigs.MiniGameTemplateScale;

    public Rigidbody2D mRigidBody;
    public Camera followCamera;
    public GlimmerchuteLevel currentLevel;
    public GameObject calmSkeleton;
    public SkeletonAnimation calmAnimation;
    public AnimationState calmAnimState;
    public GameObject rushSkeleton;
    public SkeletonAnimation rushAnimation;
    public SkeletonAnimation transformAnimation;
    public AnimationState transformAnimState;
    /// <summary>
    /// Set while the finger is down. UpdateCalm turns it into downward force; in the fired form it
    /// only counts as input being present.
    /// </summary>
    public bool mApplyForce;
    public TerrainManager mTerrainManager;
    public AdjustableCamera adjustCamera;
    public CameraFit screenFitCamera;
    /// <summary>
    /// -1 marks both limits as unset. On the hills they bound the camera's height and follow the
    /// terrain; after the transformation they are set again and bound the slug's own height.
    /// </summary>
    public float cameraUpperLimit = -1f;
    public float cameraLowerLimit = -1f;
    public bool isRush;
    /// <summary>
    /// Set later than isRush: between the two, the camera follows the slug fully and steering is
    /// ignored.
    /// </summary>
    public bool rushReady;
    public bool gameOver;
    /// <summary>One transformation per run.</summary>
    public bool transformStarted;

    private bool started;

    /// <summary>The transformation skin of a slug's element.</summary>
    public static string SkinFor(string element) => element switch
    {
        "Fire" => "Red",
        "Water" or "Ice" => "Blue",
        "Toxic" or "Plant" => "Green",
        "Earth" => "Orange",
        "Light" => "Pink",
        "Psychic" => "Purple",
        "Metal" or "Air" => "WhiteBlue",
        "Electricity" => "Yellow",
        _ => "Red",
    };

    protected override void Start()
    {
        var key = UserPrefsModel.activeActor;
        if (string.IsNullOrEmpty(key)) key = DefaultSlug;
        var actor = ActorModel.GetActor(UserPrefsModel.activeActor);
        string element = actor?.element ?? "";

        calmSkeleton = MakeForm(key, false);
        if (calmSkeleton != null)
        {
            calmSkeleton.transform.SetParent(transform, false);
            calmSkeleton.transform.localPosition = new Vector3(0f, -0.45f, 0f);
            var circle = calmSkeleton.GetComponent<CircleCollider2D>();
            if (circle != null)
            {
                // Fixed world values, in the template's own units.
                circle.offset = new Vector2(-0.23f, 0.35f) / TemplateScale;
                circle.radius = 1f / TemplateScale;
            }
            calmAnimation = calmSkeleton.GetComponent<SkeletonAnimation>();
            calmAnimState = calmAnimation?.state;
            // Lets a finished "victory01" fall back to the idle loop.
            if (calmAnimState != null) calmAnimState.Complete += AnimationComplete;
        }

        rushSkeleton = MakeForm(key, true);
        if (rushSkeleton != null)
        {
            // Stays hidden until TransformToRush swaps it with the calm form.
            rushSkeleton.SetActive(false);
            rushSkeleton.transform.SetParent(transform, false);
            rushSkeleton.transform.localPosition = Vector3.Zero;
            var box = rushSkeleton.GetComponent<BoxCollider2D>();
            if (box != null)
            {
                // As a trigger the fired form passes through what it meets and still reports
                // pickups to OnTriggerEnter2D.
                box.isTrigger = true;
                var meta = RushMeta(key);
                box.offset = meta.offset;
                box.size = meta.size;
            }
            rushAnimation = rushSkeleton.GetComponent<SkeletonAnimation>();
        }

        if (transformAnimation != null)
        {
            transformAnimation.skeleton?.SetSkin(SkinFor(element));
            transformAnimState = transformAnimation.state;
        }

        mRigidBody = GetComponent<Rigidbody2D>();
        // Kinematic until StartGame, so the slug rests at the start point during the tutorial;
        // FixedUpdate also skips its push while this is set.
        if (mRigidBody != null) mRigidBody.isKinematic = true;
        // Our slug rigs are drawn facing right, the way the slide runs: left unmirrored they face downhill.
        if (calmAnimation?.skeleton != null) calmAnimation.skeleton.FlipX = false;
        PlayAnimation("idle01", true, 0);
    }

    private static RushshapeMeta RushMeta(string key)
    {
        var actor = ActorModel.GetActor(key);
        if (actor == null)
        {
            Log.Warning("[MeshRunner] No slug '" + key + "': the fired form takes the default box");
            return new RushshapeMeta("");
        }
        return actor.GetRushMeta(GlimmerchuteLevel.Key);
    }

    /// <summary>A form of the slug from the shared mini-game templates; the fired one inactive with a trigger box.</summary>
    private static GameObject MakeForm(string key, bool rush)
    {
        // Ensure comes before the load, which looks the template up by the same key.
        MiniGameSlugs.Ensure(key);
        var template = Resources.Load<GameObject>(GameRigs.MiniGamePath(key) + (rush ? "_rush" : ""));
        if (template == null) return null;
        if (!rush) return EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        bool was = template.activeSelf;
        // The template is switched off while it is copied so that the copy begins inactive, then
        // gets its earlier state back because it is shared. The trigger flag is set before copying
        // so the copy carries it from the start.
        template.SetActive(false);
        var box = template.GetComponent<BoxCollider2D>();
        if (box != null) box.isTrigger = true;
        var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        template.SetActive(was);
        return copy;
    }

    /// <summary>
    /// Places the slug 1.25 above the given ground point. Transform and body are both written so
    /// that they agree on the position.
    /// </summary>
    public void SetStartPosition(float x, float y)
    {
        var p = transform.position;
        transform.position = new Vector3(x, y + 1.25f, p.Z);
        if (mRigidBody != null) mRigidBody.position = new Vector2(x, y + 1.25f);
    }

    public void StartGame()
    {
        // Also lets UpdateCalm begin turning the body along its velocity.
        started = true;
        if (mRigidBody != null) mRigidBody.isKinematic = false;
        PlayAnimation("flying03", true, 0);
    }

    public bool isStarted => started;

    public void AddImpulse(float x, float y) => mRigidBody?.AddForce(new Vector2(x, y), ForceMode2D.Impulse);

    public float GetSpeed() => mRigidBody != null ? mRigidBody.velocity.Length() : 0f;

    public float GetVelocityX() => mRigidBody != null ? mRigidBody.velocity.X : 0f;

    public void StopCameraFollow() => gameOver = true;

    public void TurnOnForce()
    {
        if (currentLevel == null) return;
        // With the tutorial open, a press only closes it: no force is applied and the diving
        // animation isn't played.
        if (currentLevel.tutorialPanel != null && currentLevel.tutorialPanel.activeSelf)
        {
            currentLevel.Play();
            currentLevel.HideHelp();
            return;
        }
        currentLevel.TapStart();
        mApplyForce = true;
        PlayAnimation("flyingFast03", true, 0);
    }

    public void TurnOffForce()
    {
        mApplyForce = false;
        PlayAnimation("flying03", true, 0);
    }

    public void PlayAnimation(string name, bool loop, int track) => calmAnimState?.SetAnimation(track, name, loop);

    public void Pause() { }

    public void UnPause() { }

    protected override void FixedUpdate()
    {
        if (mRigidBody == null || mRigidBody.isKinematic) return;
        // Pushes only below a forward speed of 9, so the slug can't stall in a valley but gains
        // nothing from it at full pace. With a fixed step of 0.02 s the force is 187.5.
        if (mRigidBody.velocity.X < 9f)
            mRigidBody.AddForce(new Vector2(9375f * Time.fixedDeltaTime, 0f));
    }

    protected override void Update()
    {
        if (isRush) UpdateRush();
        else UpdateCalm();
    }

    private void UpdateCalm()
    {
        float dt = Time.deltaTime;
        var cam = followCamera != null ? followCamera.transform : null;
        if (!gameOver && cam != null && mTerrainManager != null)
        {
            float m = mTerrainManager.GetMidPoint();
            // The first frame takes the limits directly, so a midpoint of 30 gives 20 and 40;
            // later frames ease toward the new midpoint, which keeps the camera from jumping as
            // the terrain changes.
            cameraLowerLimit = cameraLowerLimit == -1f ? m - 10f : Mathf.Lerp(cameraLowerLimit, m - 10f, dt);
            cameraUpperLimit = cameraUpperLimit == -1f ? m + 10f : Mathf.Lerp(cameraUpperLimit, m + 10f, dt);
            var p = transform.position;
            // The limits are ordered by Min and Max because Math.Clamp throws when its lower bound
            // exceeds the upper. This absolute placement must come before AdjustCamera, which adds
            // a sideways shift to it.
            cam.position = new Vector3(p.X + 5f, Math.Clamp(p.Y, Math.Min(cameraLowerLimit, cameraUpperLimit), Math.Max(cameraLowerLimit, cameraUpperLimit)), -10f);
            adjustCamera?.AdjustCamera(m);
        }
        // Keeps the slug at most 15 above the camera, which itself is held near the terrain: a
        // higher jump is cut to that height and pushed down as well.
        if (cam != null && transform.position.Y > cam.position.Y + 15f)
        {
            var p = transform.position;
            transform.position = new Vector3(p.X, cam.position.Y + 15f, p.Z);
            if (mRigidBody != null) mRigidBody.position = new Vector2(p.X, cam.position.Y + 15f);
            mRigidBody?.AddForce(new Vector2(0f, -3125f * dt));
        }
        // Scaled by frame time: a frame of 0.02 s presses down with 120.
        if (mApplyForce && !gameOver) mRigidBody?.AddForce(new Vector2(0f, -6000f * dt));
        if (mRigidBody != null && started)
        {
            var v = mRigidBody.velocity;
            // Close to standstill the velocity has no usable direction, so the last tilt is kept.
            if (v.LengthSquared() > 1e-6f)
            {
                // The heading in degrees: a velocity of (10, -10) gives -45, nose down the slope.
                float target = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
                float now = mRigidBody.rotation;
                float diff = Mathf.DeltaAngle(now, target);
                // Limits the turn to 1000 degrees a second, so at 0.02 s a frame a sudden change
                // of 45 degrees takes three frames of up to 20.
                float step = 1000f * dt;
                mRigidBody.rotation = now + Math.Clamp(diff, -step, step);
            }
        }
    }

    private void UpdateRush()
    {
        if (gameOver) return;
        var cam = followCamera != null ? followCamera.transform : null;
        if (cam == null) return;
        var p = transform.position;
        if (!rushReady)
        {
            cam.position = new Vector3(p.X + 7f, p.Y, -10f);
            return;
        }
        // The camera now keeps its height and follows only forward, so steering shows as the slug
        // moving up and down in the view.
        cam.position = new Vector3(p.X + 7f, cam.position.Y, -10f);
        bool up = Input.GetKey(KeyCode.UpArrow), down = Input.GetKey(KeyCode.DownArrow);
        if (!mApplyForce && Input.touchCount == 0 && !up && !down) return;
        float step = 15f * Time.deltaTime;
        // Each touch takes its own step of up to 15 units a second toward the finger's height in
        // the world.
        foreach (var touch in Input.touches)
            p.Y = SteerTowards(p.Y, followCamera.ScreenToWorldPoint(new Vector3(touch.position, 0f)).Y, step);
        // The target lies 100 away, far beyond a step, so a held arrow moves by the full step.
        if (up) p.Y = SteerTowards(p.Y, p.Y + 100f, step);
        if (down) p.Y = SteerTowards(p.Y, p.Y - 100f, step);
        // Holds the slug within the limits that TransformToRush set around the camera's height.
        if (p.Y > cameraUpperLimit) p = new Vector3(p.X, cameraUpperLimit, -1f);
        else if (p.Y < cameraLowerLimit) p = new Vector3(p.X, cameraLowerLimit, -1f);
        transform.position = p;
        if (mRigidBody != null) mRigidBody.position = new Vector2(p.X, p.Y);
    }

    /// <summary>One steering step of at most <paramref name="step"/> toward a height.</summary>
    public static float SteerTowards(float y, float target, float step)
    {
        // Stops on the target instead of passing it: from 10 with a step of 0.3, a target of 9.9
        // gives 9.9 and a target of 8 gives 9.7.
        if (target < y) return y - target < step ? target : y - step;
        if (target > y) return target - y < step ? target : y + step;
        return y;
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (mRigidBody == null) return;
        // Turns part of the vertical speed at a landing into a forward push: 20 up or down gives
        // an impulse of 5.
        mRigidBody.AddForce(new Vector2(MathF.Abs(mRigidBody.velocity.Y) * 0.25f, 0f), ForceMode2D.Impulse);
    }

    protected override void OnCollisionExit2D(Collision2D collision) => ContactEnded();

    /// <summary>A contact with the ground ended: fast enough, and the slug turns into its fired form, once.</summary>
    public void ContactEnded()
    {
        if (gameOver || transformStarted || GetSpeed() <= TransformSpeed) return;
        // Set before the coroutine starts, so further contacts ending during its waits can't start
        // a second one.
        transformStarted = true;
        StartCoroutine(TransformToRush());
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || !other.CompareTag("Pickup")) return;
        // For a coin from CoinManager, being inactive also means being free, so collecting it
        // returns it to the pool.
        other.gameObject.SetActive(false);
        currentLevel?.IncreaseCoins(other.transform.position, 1f);
    }

    public IEnumerator TransformToRush()
    {
        yield return new WaitForSeconds(0.3f);
        // The target size is set before AdjustToDefault starts, since that eases toward it. Screen
        // fitting is turned off ahead of the size change.
        adjustCamera?.SetBonusSize(AdjustableCamera.BaseSize);
        if (screenFitCamera != null) screenFitCamera.doCompute = false;
        if (adjustCamera != null) StartCoroutine(adjustCamera.AdjustToDefault());
        if (transformAnimation != null)
        {
            transformAnimation.gameObject.SetActive(true);
            transformAnimState?.SetAnimation(0, "action01", false);
        }
        // From here Update takes the fired path, so the hill camera, the dive force and the tilt
        // stop while the transformation plays, 0.7 s before the skeletons change.
        isRush = true;
        yield return new WaitForSeconds(0.7f);
        if (mRigidBody != null)
        {
            // Without gravity, and with a level velocity and no spin, the body flies straight on
            // at 25; height then changes through UpdateRush.
            mRigidBody.gravityScale = 0f;
            mRigidBody.velocity = new Vector2(25f, 0f);
            mRigidBody.angularVelocity = 0f;
            mRigidBody.rotation = 0f;
        }
        transform.rotation = Quaternion.Identity;
        calmSkeleton?.SetActive(false);
        if (rushSkeleton != null)
        {
            rushSkeleton.SetActive(true);
            if (rushAnimation?.skeleton != null)
            {
                rushAnimation.skeleton.FlipY = false;
                rushAnimation.skeleton.FlipX = false; // head first, the flame trailing
            }
        }
        // Comes 1 second after the crest. The level ignores it if the run has ended in the
        // meantime.
        currentLevel?.EnterBonusRound();
        yield return new WaitForSeconds(0.7f);
        float camY = followCamera != null ? followCamera.transform.position.Y : transform.position.Y;
        // The limits reach 6.68 to each side of the camera's height, one unit less than the bonus
        // size of 7.68, so the slug's centre stays inside the view.
        cameraLowerLimit = camY - 6.68f;
        cameraUpperLimit = camY + 6.68f;
        // Set last because UpdateRush reads the limits as soon as this is true.
        rushReady = true;
    }

    private void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        var current = calmAnimState?.GetCurrent(0);
        if (current?.Animation?.Name == "victory01") PlayAnimation("idle01", true, 0);
    }
}
