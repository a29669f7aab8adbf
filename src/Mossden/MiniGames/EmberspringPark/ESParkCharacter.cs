/*
 * Moves the slug through its run and turns what it touches into calls on the level. ESParkLevel
 * sets currentLevel and positionOffset, then calls Shoot; from there Update passes through three
 * phases held in flags, isShot, isFalling and isAlive, and tells the level of the top of the shot
 * and of the landing. Start builds a calm and a rush form as children, and TransformToRush swaps
 * them. Once the slug is alive Update changes X alone, which leaves Y to BoostRoutine and
 * MovePlayerUp. currentAnimation is the loop to go back to after a hit.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Core;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames.EmberspringPark;

/// <summary>
/// The player's slug in the lava park: shot up by the volcano, falling back to its resting height,
/// held inside the side bounds, reacting to rings, black blocks, coins and bricks, and changing
/// into its fired form at speed 100.
/// </summary>
public class ESParkCharacter : Behaviour
{
    public const string GameKey = "emberspringPark";
    public const string DefaultSlug = "Webbin";
    public const string SlugTemplates = "RigAnims/MiniGames/Actors/";
    /// <summary>Rig units to world units of the shared slug templates.</summary>
    public const float RigScale = 0.03f;
    /// <summary>World width of a slug drawn without its shared template.</summary>
    public const float FallbackWidth = 2.8f;

    public ESParkLevel currentLevel;
    public GameObject calmSkeleton;
    public SkeletonAnimation calmAnimation;
    public AnimationState calmAnimState;
    public GameObject rushSkeleton;
    public SkeletonAnimation rushAnimation;
    public AnimationState rushAnimState;
    public GameObject transformSkeleton;
    public SkeletonAnimation transformAnimation;
    public AnimationState transformAnimState;
    /// <summary>
    /// Right-hand limit for X; the left-hand one lies a unit nearer the centre. So 8.5 allows -7.5
    /// to 8.5, and the 6.5 used under a WalledArea allows -5.5 to 6.5.
    /// </summary>
    public float boundingOffset = 8.5f;
    public float positionOffset;
    public float startPosition = -6f;
    public bool isAlive;
    public bool isFalling;
    public bool isShot;
    public bool isPaused;
    public bool isRushForm;
    public string currentAnimation = "flying02";
    public int layerMask = 1 << 8;
    public bool isInvulnerable;
    public float invulnTimer;
    public Coroutine currentBoost;

    /// <summary>
    /// Height the slug falls back to after the shot and after each boost: -6 when the offset is 0.
    /// </summary>
    public float restingHeight => startPosition + positionOffset;

    private static readonly WaitForSeconds BoostHold = new(1.5f);

    /// <summary>The transformation skin for a slug's element.</summary>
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
        string key = UserPrefsModel.activeActor;
        string element = "";
        ActorModel slug = null;
        if (string.IsNullOrEmpty(key)) key = DefaultSlug;
        else
        {
            slug = ActorModel.GetActor(key);
            if (slug == null) Log.Warning("[ESParkCharacter] No slug row for '" + key + "': default colliders and skin");
            else element = slug.element ?? "";
        }
        // For the default slug this is the first lookup. A row that is still missing is replaced
        // by fresh metas, so the colliders below are set up either way.
        slug ??= ActorModel.GetActor(key);
        var calmMeta = slug?.GetCalmMeta(GameKey) ?? new CalmshapeMeta("");
        var rushMeta = slug?.GetRushMeta(GameKey) ?? new RushshapeMeta("");

        calmSkeleton = MakeForm(key, false, new Vector3(0f, -21.2f, -4f), Quaternion.Identity);
        var circle = calmSkeleton.GetComponent<CircleCollider2D>() ?? calmSkeleton.AddComponent<CircleCollider2D>();
        circle.offset = calmMeta.offset;
        circle.radius = calmMeta.radius;
        circle.isTrigger = true;
        calmAnimation = calmSkeleton.GetComponentInChildren<SkeletonAnimation>(true);

        // The rush form waits off to the side, switched off, until TransformToRush brings it to
        // local X and Y 0.
        rushSkeleton = MakeForm(key, true, new Vector3(-30.96f, -21.2f, -2f), Mathf.Euler(0f, 0f, -90f));
        var box = rushSkeleton.GetComponent<BoxCollider2D>() ?? rushSkeleton.AddComponent<BoxCollider2D>();
        box.offset = rushMeta.offset;
        box.size = rushMeta.size;
        box.isTrigger = true;
        rushAnimation = rushSkeleton.GetComponentInChildren<SkeletonAnimation>(true);
        rushSkeleton.SetActive(false);

        if (calmAnimation != null)
        {
            calmAnimation.skeleton.FlipX = !calmAnimation.skeleton.FlipX;
            calmAnimState = calmAnimation.state;
            calmAnimState.Complete += OnCalmComplete;
        }
        if (transformSkeleton != null)
        {
            transformAnimation = transformSkeleton.GetComponent<SkeletonAnimation>();
            if (transformAnimation != null && transformAnimation.valid)
            {
                var skin = SkinFor(element);
                // Checked first, so a skin name the rig lacks leaves its present skin in place.
                if (transformAnimation.skeleton.Data.FindSkin(skin) != null) transformAnimation.skeleton.SetSkin(skin);
                transformAnimState = transformAnimation.state;
            }
        }
        PlayCurrent();
    }

    /// <summary>One of the slug's two forms from the shared templates, attached to this object.</summary>
    private GameObject MakeForm(string key, bool rush, Vector3 position, Quaternion rotation)
    {
        // For key Webbin this gives RigAnims/MiniGames/Actors/Webbin/Webbin, with _rush added for
        // the rush form.
        var path = SlugTemplates + key + "/" + key + (rush ? "_rush" : "");
        GameObject go;
        var template = Resources.HasTemplate(path) ? Resources.Load<GameObject>(path) : null;
        if (template != null) go = Instantiate(template, position, rotation);
        else
        {
            // No shared template for this key: the form holds the colliders at template scale and draws
            // the rig on a child sized to the collider's body.
            go = new GameObject(key + (rush ? "_rush" : ""));
            go.transform.position = position;
            go.transform.rotation = rotation;
            go.transform.localScale = new Vector3(RigScale, RigScale, 1f);
            var look = new GameObject("Rig");
            look.transform.SetParent(go.transform, false);
            var anim = look.AddComponent<SkeletonAnimation>();
            anim.skeletonDataAsset = SkeletonDataAsset.Load(path);
            anim.sortingOrder = 30;
            // Undoes the parent's 0.03 to get the rig's own width, then scales the child so that
            // the parent's 0.03 cancels out. Bounds of 0.3 give width 10 and k 0.28; the child's
            // scale of about 9.33 times 0.03 is 0.28 again, which draws the rig 2.8 wide. A width
            // of 0 would divide by zero, so k is then 1.
            float width = anim.bounds.size.X / RigScale;
            float k = width > 0f ? FallbackWidth / width : 1f;
            look.transform.localScale = new Vector3(k / RigScale, k / RigScale, 1f);
        }
        // Attaches the form with its world pose kept, so the positions passed in by Start are
        // world positions.
        go.transform.SetParent(transform, true);
        go.layer = 0;
        return go;
    }

    /// <summary>
    /// Starts the loop on track 0 in place of whatever plays there; without a calm rig it does
    /// nothing.
    /// </summary>
    private void PlayCurrent() => calmAnimState?.SetAnimation(0, currentAnimation, true);

    public void PlayAnimation(string name, bool loop, int track) => calmAnimState?.SetAnimation(track, name, loop);

    public void Pause(bool paused) => isPaused = paused;

    public void init(ESParkLevel level, float offset)
    {
        currentLevel = level;
        positionOffset = offset;
    }

    /// <summary>
    /// Begins the first phase of Update. currentLevel has to be set by the top of the shot, because
    /// that is where the slug tells the level to scroll.
    /// </summary>
    public void Shoot()
    {
        Log.Info("Shot!");
        isShot = true;
        PlayCurrent();
    }

    /// <summary>
    /// Speed 89 gives flying02, 90 gives flyingFast02. The name stays in currentAnimation, where
    /// BoostRoutine and OnCalmComplete pick it up later.
    /// </summary>
    public void SetAnimationBySpeed(int speed)
    {
        currentAnimation = speed < 90 ? "flying02" : "flyingFast02";
        PlayCurrent();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (!isPaused)
        {
            var p = transform.position;
            if (isShot)
            {
                // Rises 30 units a second to 24 above the offset. The clamp makes the fall begin
                // at the same height at any frame rate.
                p.Y += 30f * dt;
                if (p.Y > positionOffset + 24f)
                {
                    p.Y = positionOffset + 24f;
                    transform.position = p;
                    currentLevel?.StartScrolling();
                    isFalling = true;
                    isShot = false;
                    Log.Info("Start Falling Back Down");
                }
                else transform.position = p;
            }
            else if (isFalling)
            {
                // The step is tested before it is taken, so the slug lands exactly on
                // restingHeight. The 30 units from 24 down to -6 take about 2.7 seconds, with the
                // chunks already scrolling; the landing is what puts the level into Play.
                float step = 11f * dt;
                if (p.Y - step < restingHeight)
                {
                    p.Y = restingHeight;
                    if (currentLevel != null) currentLevel.mGameState = ESParkGameState.Play;
                    isAlive = true;
                    isFalling = false;
                }
                else p.Y -= step;
                transform.position = p;
            }
            else if (isAlive)
            {
                // Looks straight up on layer 8 alone. MakeForm puts the slug's own forms on layer
                // 0, so the ray cannot stop at them.
                var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitY, 1000f, layerMask);
                if (hit.collider != null && hit.collider.CompareTag("WalledArea")) boundingOffset = 6.5f;
                float b = boundingOffset;
                if (p.X < -(b - 1f)) p.X = -(b - 1f);
                else if (p.X > b) p.X = b;
                transform.position = p;
            }
        }
        if (isInvulnerable)
        {
            // Runs down the 0.3 seconds set by a block hit, whichever phase the slug is in.
            invulnTimer -= dt;
            if (invulnTimer <= 0f) isInvulnerable = false;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.activeInHierarchy && go.CompareTag("Boost"))
        {
            // Comes before BoostRoutine because it calls back into SetAnimationBySpeed, which
            // stores the loop for the new speed in currentAnimation. Otherwise a ring taken during
            // a boost would save that boost's flyingFast02 as the loop to return to.
            currentLevel?.BoostSpeed();
            go.GetComponent<ESParkBoost>()?.Boost();
            // Two routines would both write Y, so the running one is stopped; the new one climbs
            // from wherever the slug is.
            if (currentBoost != null) StopCoroutine(currentBoost);
            currentBoost = StartCoroutine(BoostRoutine());
        }
        switch (go.tag)
        {
            case "MushroomCollision":
                // The rush form smashes the block and loses no speed.
                if (isRushForm)
                {
                    go.SetActive(false);
                    currentLevel?.BreakBlock(go.transform.position);
                }
                else if (!isInvulnerable)
                {
                    // This restarts the flying loop on track 0 through SetAnimationBySpeed, so
                    // hit02 must be set after it or be replaced at once.
                    currentLevel?.DecreaseSpeed();
                    Camera.main?.GetComponent<CameraShake>()?.Shake();
                    calmAnimState?.SetAnimation(0, "hit02", false);
                    // Blocks touched in the next 0.3 seconds cost nothing, so neighbouring blocks
                    // count as one hit.
                    isInvulnerable = true;
                    invulnTimer = 0.3f;
                }
                break;
            case "Pickup":
                go.SetActive(false);
                currentLevel?.IncreaseCoins(go.transform.position, 1f);
                break;
            case "PickupBreakable":
                go.SetActive(false);
                // The coin is counted when SetCoins gave the brick one; the break effect comes
                // either way.
                if (go.GetComponent<Brick>()?.hasCoins == true) currentLevel?.IncreaseCoins(go.transform.position, 1f);
                currentLevel?.HitBrick(go.transform.position);
                break;
        }
    }

    private IEnumerator BoostRoutine()
    {
        var remembered = currentAnimation;
        currentAnimation = "flyingFast02";
        PlayCurrent();
        // The resting height is read once for the whole boost: 2.5 units up at 10 a second take
        // 0.25 seconds, the hold lasts 1.5, and the way down at 5 a second takes 0.5.
        float s = restingHeight;
        float top = s + 2.5f;
        while (transform.position.Y < top)
        {
            transform.position += new Vector3(0f, 10f * Time.deltaTime, 0f);
            yield return null;
        }
        yield return BoostHold;
        currentAnimation = remembered;
        PlayCurrent();
        while (transform.position.Y > s)
        {
            // Gives up Y once the run has ended, since MovePlayerUp then lifts the slug. The
            // comparison relies on End and Pause being the last values of the enum.
            if (currentLevel != null && currentLevel.mGameState >= ESParkGameState.End) yield break;
            transform.position -= new Vector3(0f, 5f * Time.deltaTime, 0f);
            yield return null;
        }
        // The last step can pass below the resting height, so Y is set to it exactly.
        var p = transform.position;
        transform.position = new Vector3(p.X, s, p.Z);
        currentBoost = null;
    }

    private void OnCalmComplete(AnimationState state, int trackIndex, int loopCount)
    {
        // Flying loops can complete too; the name check keeps them from restarting themselves.
        if (state.GetCurrent(trackIndex)?.Animation?.Name == "hit02") PlayCurrent();
    }

    public IEnumerator TransformToRush()
    {
        // Set before the wait, because PlayGame begins a change in any frame at speed 100 that
        // finds this flag false. Blocks also break from this moment on, before the new form is
        // visible.
        isRushForm = true;
        transformAnimState?.SetAnimation(0, "action01", false);
        yield return new WaitForSeconds(0.5f);
        calmSkeleton.SetActive(false);
        rushSkeleton.SetActive(true);
        // X and Y go to the slug's centre while Z keeps the depth the form was created with.
        var lp = rushSkeleton.transform.localPosition;
        rushSkeleton.transform.localPosition = new Vector3(0f, 0f, lp.Z);
        if (rushAnimation != null && rushAnimation.valid) rushAnimation.skeleton.FlipY = !rushAnimation.skeleton.FlipY;
    }

    /// <summary>The rise off the top at the end of the run: 75 units a second, so still while paused.</summary>
    public IEnumerator MovePlayerUp()
    {
        // The offset is in both the resting height and this limit, so the way is 26 units from
        // rest, about 0.35 seconds.
        while (transform.position.Y < positionOffset + 20f)
        {
            transform.position += new Vector3(0f, 75f * Time.deltaTime, 0f);
            yield return null;
        }
    }

    public IEnumerator MoveToCenter()
    {
        while (true)
        {
            var p = transform.position;
            // The exact comparison works because the line below sets X to 0 itself once it is
            // within 0.1. At 60 frames a second a step is about 0.083, smaller than that window of
            // 0.2.
            if (p.X == 0f) yield break;
            if (MathF.Abs(p.X) <= 0.1f) p.X = 0f;
            else p.X -= MathF.Sign(p.X) * 5f * Time.deltaTime;
            transform.position = p;
            yield return null;
        }
    }
}
