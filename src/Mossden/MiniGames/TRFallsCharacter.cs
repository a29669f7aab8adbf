/*
 * Runs the slug through one falls level as a chain of flags and animation events. Start builds
 * both forms, init sets the play height, and Jump plays a leap whose completion puts the slug high
 * above and sets isFalling. Update then drops it to the play height, starts the game and sets
 * isAlive, after which it only keeps x within the walls. Land swaps isAlive for isLanding, and
 * Update sinks the slug into the pool and starts EndingDance. Animations go through the resting
 * form's state alone, so the fired form is only shown or hidden.
 */
using System.Collections;
using System.Numerics;
using Mossden.Art;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;

namespace Mossden.MiniGames;

/// <summary>
/// The player's slug in the falls runner: it builds its resting and fired forms from the slug that came
/// into the game, holds its play height, bounds its x by the walls of the slice above it, takes coins,
/// bumps or smashes mushrooms, and at the end drops into the pool and dances.
/// </summary>
public class TRFallsCharacter : Behaviour
{
    public const string GameKey = "tanglerootFalls";
    public const string DefaultSlug = "Webbin";

    public Rigidbody2D characterRigidbody;
    public TanglerootFallsLevel currentLevel;
    public GameObject calmSkeleton;
    public SkeletonAnimation calmAnimation;
    public AnimationState calmAnimState;
    public GameObject rushSkeleton;
    public SkeletonAnimation rushAnimation;
    public GameObject transformSkeleton;
    public SkeletonAnimation transformAnimation;
    public AnimationState transformAnimState;
    public GameObject SpeedParticleObject;
    public ParticleSystem SpeedParticle;
    public GameObject speedAnimation;
    /// <summary>Shown around the slug while it flies fast.</summary>
    public GameObject windObject;
    /// <summary>
    /// Largest distance from x = 0 on either side; Update replaces it whenever a walled slice is
    /// found above.
    /// </summary>
    public float boundingOffset = 8.5f;
    public float positionOffset;
    /// <summary>
    /// True from the end of the opening fall until Land; the wall limits apply only in that span.
    /// </summary>
    public bool isAlive;
    public bool isFalling;
    public bool isLanding;
    public float endingSPeed;
    /// <summary>
    /// The height Collide puts the slug back to. Only init sets it, so init has to run before
    /// contacts matter.
    /// </summary>
    public float currentPosY;
    public bool isRushForm;
    /// <summary>
    /// 256 is 1 shifted left by 8, so the upward ray in Update sees layer 8 alone.
    /// </summary>
    public LayerMask layerMask = 256;
    public bool isFlyingFast;
    /// <summary>
    /// The flying loop to return to after a jump or a hit; the fast and slow setters keep it in
    /// step with isFlyingFast.
    /// </summary>
    public string currentAnimation = "flying01";
    /// <summary>The skin the transformation effect took.</summary>
    public string transformSkin = "Pink";

    /// <summary>
    /// Set once the slug has risen back to the pool's surface, which lets EndingDance finish.
    /// </summary>
    private bool placed;

    /// <summary>The transformation effect's skin for an element; "Pink" for any other.</summary>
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
        _ => "Pink",
    };

    protected override void Start()
    {
        var name = UserPrefsModel.activeActor;
        string element = "";
        ActorModel actor = null;
        if (string.IsNullOrEmpty(name)) name = DefaultSlug;
        else
        {
            actor = ActorModel.GetActor(name);
            element = actor?.element ?? "";
        }
        // This finds the default slug when no name was active. The element stays empty on that
        // path, so the skin is Pink.
        actor ??= ActorModel.GetActor(name);
        CalmshapeMeta calm;
        RushshapeMeta rush;
        if (actor == null)
        {
            // Started before the game data was in (a developer --scene run), or a slug since removed.
            Log.Warning("[TRFallsCharacter] No slug '" + name + "' in the game data: default colliders and the Pink skin");
            calm = new CalmshapeMeta("");
            rush = new RushshapeMeta("");
        }
        else
        {
            calm = actor.GetCalmMeta(GameKey);
            rush = actor.GetRushMeta(GameKey);
        }

        calmSkeleton = MiniGameSlugs.Make(name, false, new Vector3(-4.95f, 7.65f, -4f), Quaternion.Identity, transform);
        calmAnimation = calmSkeleton?.GetComponent<SkeletonAnimation>();
        var circle = calmSkeleton?.GetComponent<CircleCollider2D>();
        if (circle != null)
        {
            circle.offset = calm.offset;
            circle.radius = calm.radius;
        }
        // The fired form waits inactive, far to the left and turned 270 degrees; TransformToRush
        // later centres it on this object but keeps the turn.
        rushSkeleton = MiniGameSlugs.Make(name, true, new Vector3(-30.96f, 7.65f, -4f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 270f * Mathf.Deg2Rad), transform);
        var box = rushSkeleton?.GetComponent<BoxCollider2D>();
        if (box != null)
        {
            box.offset = rush.offset;
            box.size = rush.size;
            box.isTrigger = false;
        }
        rushAnimation = rushSkeleton?.GetComponent<SkeletonAnimation>();
        rushSkeleton?.SetActive(false);

        characterRigidbody = GetComponent<Rigidbody2D>();
        if (calmAnimation != null)
        {
            calmAnimation.skeleton.FlipX = true;
            calmAnimState = calmAnimation.state;
            // The jump's hand-over to the fall hangs on this event, as does the return from a hit
            // or a victory to a loop.
            calmAnimState.Complete += AnimationComplete;
        }
        transformAnimation = transformSkeleton?.GetComponent<SkeletonAnimation>();
        transformSkin = SkinFor(element);
        if (transformAnimation != null)
        {
            transformAnimation.skeleton.SetSkin(transformSkin);
            transformAnimState = transformAnimation.state;
        }
        PlayAnimation("idle01", true, 0);
        SpeedParticle = SpeedParticleObject?.GetComponent<ParticleSystem>();
    }

    // ---- called by the level

    public void init(TanglerootFallsLevel level, float offset)
    {
        // The play height is the offset plus 7.65, so an offset of 2 puts the slug at 9.65.
        currentLevel = level;
        positionOffset = offset;
        currentPosY = offset + 7.65f;
        var p = transform.position;
        transform.position = new Vector3(p.X, currentPosY, p.Z);
    }

    public void Jump() => PlayAnimation("jump02", false, 0);

    /// <summary>
    /// Sets currentAnimation before playing, so a hit during fast flight comes back to the fast
    /// loop.
    /// </summary>
    public void SetFastAnimation()
    {
        isFlyingFast = true;
        currentAnimation = "flyingFast01";
        PlayAnimation(currentAnimation, true, 0);
        windObject?.SetActive(true);
    }

    public void SetSlowAnimation()
    {
        isFlyingFast = false;
        currentAnimation = "flying01";
        PlayAnimation(currentAnimation, true, 0);
        windObject?.SetActive(false);
    }

    /// <summary>
    /// The flag is set before the wait, so mushrooms are already smashed during the half second in
    /// which the effect hides the swap of forms.
    /// </summary>
    public IEnumerator TransformToRush()
    {
        isRushForm = true;
        transformAnimState?.SetAnimation(0, "action01", false);
        yield return new WaitForSeconds(0.5f);
        calmSkeleton?.SetActive(false);
        if (rushSkeleton != null)
        {
            rushSkeleton.SetActive(true);
            var lp = rushSkeleton.transform.localPosition;
            rushSkeleton.transform.localPosition = new Vector3(0f, 0f, lp.Z);
            if (rushAnimation != null) rushAnimation.skeleton.FlipX = true;
        }
    }

    /// <summary>
    /// Slides toward x = 0 at 5 units a second and never ends by itself; whoever starts it must
    /// stop it. At 0.02 s a frame, x = 2 becomes 1.9. The step is capped at the remaining distance
    /// so that a long frame cannot overshoot, and anything within 0.1 snaps to 0.
    /// </summary>
    public IEnumerator MoveToCenter()
    {
        while (true)
        {
            var p = transform.position;
            if (p.X != 0f)
            {
                float x = p.X > -0.1f && p.X < 0.1f ? 0f : p.X - MathF.Sign(p.X) * Math.Min(MathF.Abs(p.X), 5f * Time.deltaTime);
                transform.position = new Vector3(x, p.Y, p.Z);
            }
            yield return null;
        }
    }

    public void Land(float speed)
    {
        isLanding = true;
        isAlive = false;
        endingSPeed = speed;
    }

    public void PlayAnimation(string name, bool loop, int track) => calmAnimState?.SetAnimation(track, name, loop);

    // ---- every frame

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var p = transform.position;
        // The fall starts at offset + 19 and ends at offset + 7.65, so 11.35 units at 11 a second
        // take just over a second. The height is then set exactly, removing the last frame's
        // overshoot.
        if (isFalling)
        {
            float y = p.Y - 11f * dt;
            if (y < positionOffset + 7.65f)
            {
                currentLevel?.StartGame();
                isAlive = true;
                isFalling = false;
                SpeedParticle?.Play();
                y = positionOffset + 7.65f;
            }
            transform.position = new Vector3(p.X, y, p.Z);
        }
        else if (isLanding)
        {
            // The level's final speed adds a fifth of itself to the drop: a speed of 20 gives 15
            // units a second.
            float y = p.Y - dt * (0.2f * endingSPeed + 11f);
            // With offset 0 the splash comes below -9.62 and the slug is put at -12.62, three
            // units under, from where EndingDance lifts it. Clearing isLanding keeps this from
            // running twice.
            if (y < -9.62f - positionOffset)
            {
                currentLevel?.CreateSplash();
                isLanding = false;
                // The resting form comes back before its idle starts, because the dance is played
                // on it even after a run in fired form.
                calmSkeleton?.SetActive(true);
                rushSkeleton?.SetActive(false);
                PlayAnimation("idle01", true, 0);
                speedAnimation?.SetActive(false);
                windObject?.SetActive(false);
                SpeedParticle?.Stop();
                StartCoroutine(EndingDance());
                y = -12.62f - positionOffset;
            }
            transform.position = new Vector3(p.X, y, p.Z);
        }
        else if (isAlive)
        {
            // A slice with currentOffset 10 limits x to between -8.5 and 8.5. When the ray meets
            // no walled slice, the last limit stays in force.
            var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.UnitY, 1000f, layerMask);
            if (hit.collider != null && hit.collider.CompareTag("WalledArea"))
            {
                var chunk = hit.collider.GetComponent<TRFallsChunkBehavior>();
                if (chunk != null) boundingOffset = chunk.currentOffset - 1.5f;
            }
            if (p.X < -boundingOffset) transform.position = new Vector3(-boundingOffset, p.Y, p.Z);
            else if (p.X > boundingOffset) transform.position = new Vector3(boundingOffset, p.Y, p.Z);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Collide(collision.gameObject);

    /// <summary>A contact with a solid collider: coins are taken, mushrooms bumped or smashed, and the slug keeps its height.</summary>
    public void Collide(GameObject other)
    {
        // Physics would otherwise carry the slug off after the bump. Together with the height and
        // rotation reset at the end, this leaves only x as the contact left it.
        if (characterRigidbody != null)
        {
            characterRigidbody.velocity = Vector2.Zero;
            characterRigidbody.angularVelocity = 0f;
        }
        if (other != null)
        {
            if (other.CompareTag("MushroomCollision"))
            {
                if (isRushForm)
                {
                    other.SetActive(false);
                    currentLevel?.DestroyShroom(other.transform.position);
                }
                else
                {
                    currentLevel?.DecreaseSpeed();
                    Camera.main?.GetComponent<CameraShake>()?.Shake();
                    PlayAnimation("hit01", false, 0);
                }
            }
            else if (other.CompareTag("Pickup"))
            {
                other.SetActive(false);
                currentLevel?.IncreaseCoins(other.transform.position);
            }
        }
        var p = transform.position;
        transform.position = new Vector3(p.X, currentPosY, p.Z);
        transform.rotation = Quaternion.Identity;
    }

    /// <summary>
    /// Looks at track 0 whichever track completed. Looping animations match no case and simply go
    /// on.
    /// </summary>
    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        switch (state.GetCurrent(0)?.Animation?.Name)
        {
            case "jump02":
                // Moves the slug to the centre, above its play height, while the jump gives way to
                // the flying loop; Update takes over from isFalling.
                transform.position = new Vector3(0f, positionOffset + 19f, transform.position.Z);
                isFalling = true;
                PlayAnimation(currentAnimation, true, 0);
                speedAnimation?.SetActive(true);
                break;
            case "hit01":
                PlayAnimation(currentAnimation, true, 0);
                break;
            case "victory01":
                PlayAnimation("idle01", true, 0);
                break;
        }
    }

    /// <summary>
    /// After a second under water, rises at 4 units a second, about 0.75 s for the three units. The
    /// victory starts on the frame after the surface is passed, and its completion returns to idle.
    /// </summary>
    public IEnumerator EndingDance()
    {
        yield return new WaitForSeconds(1f);
        while (true)
        {
            if (placed)
            {
                PlayAnimation("victory01", false, 0);
                yield break;
            }
            var p = transform.position;
            transform.position = new Vector3(p.X, p.Y + 4f * Time.deltaTime, p.Z);
            if (transform.position.Y > -9.62f - positionOffset) placed = true;
            yield return null;
        }
    }
}
