/*
 * Moves a slug to a training object and plays matching animations on the slug, the object and an
 * optional overlay. MoveToPosition stores the slug and sets moveSlug, Update walks it to
 * destination, and StartInteraction then queues the animations and starts the timer.
 * AnimationComplete returns object and overlay to idle when their queues end, while
 * ResetInteraction, called from outside, releases the slug and its HUD. The stored slug is shared
 * by the walk, the run and the sorting callbacks, so it must stay set until the reset.
 */
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using Animation = Mossden.Engine.Animations.Animation;
using AnimationState = Mossden.Engine.Animations.AnimationState;

namespace Mossden.Rooms;

/// <summary>
/// A training object standing in a room. A slug dropped on it walks to its spot beside it; then the slug,
/// the object and the object's optional front part play the start, a few loops and the end in step, while
/// the slug's overlay shows a round timer. The slug pays out the experience and calls the reset here.
/// </summary>
public class InteractableController : Behaviour
{
    public const string GLOW = "_ColorStrength";

    /// <summary>The least time a training run spends looping, in seconds.</summary>
    public static float minimumLoopLength = 3f;

    public InteractableModel inter;
    /// <summary>
    /// Mirrors the timer canvas through a negative x scale and is passed on to StartTimer.
    /// </summary>
    public bool flip;
    public bool layerBehind;
    public string label = "";
    /// <summary>
    /// From the object's position to the spot where the slug trains.
    /// </summary>
    public Vector2 offset;
    public Vector2 timerOffset;
    public SkeletonAnimation overlay;
    public bool sortSlug = true;
    /// <summary>
    /// The overlay is visible only during a run; otherwise it stays on screen and plays its idle.
    /// </summary>
    public bool hideOL = true;
    public bool sortOL = true;
    public bool sortFromCenter;
    public AudioSource audioSource;
    private SortObject _sortObject;
    public SkeletonAnimation anim;
    public Renderer animRenderer;
    public Collider2D _collider;
    public Animation idleAnim, idleAnimOL;
    public float loopLength, startLength, endLength;
    public SkeletonData skeletonData;
    /// <summary>
    /// Passed as the delay of the start animation, for slug, object and overlay alike, which keeps
    /// them in step.
    /// </summary>
    public float startDelay = 1f;
    public bool moveSlug;
    public float speed = 15f;
    public Vector2 destination;
    public SkeletonAnimation currentCharacter;
    public SlugUICanvas currentCharacterHUD;
    public bool isPurchased = true;
    private bool _interacting;
    private string _layerName = "Props";
    private int _loops;
    private float _totalLooping;
    public Material mat;

    private ActorController currentActor;
    /// <summary>
    /// One flag per event subscription, so a handler is neither added twice nor removed without
    /// having been added.
    /// </summary>
    private bool listeningPurchase, listeningObject, listeningOverlay, listeningSorted;

    /// <summary>
    /// The minimum is static and outlives a room, so it is registered to return to 3 on a game
    /// reset.
    /// </summary>
    static InteractableController() => GameReset.Register(() => minimumLoopLength = 3f);

    public bool interacting => _interacting;
    public string layerName => _layerName;
    public int loops => _loops;
    public float totalLooping => _totalLooping;
    public SortObject sortObject => _sortObject;

    protected override void Awake()
    {
        anim = GetComponent<SkeletonAnimation>();
        // The skeleton is itself the renderer when there is one; otherwise a plain renderer serves
        // for sorting and glow.
        animRenderer = anim != null ? anim : GetComponent<Renderer>();
        _collider = (Collider2D)GetComponent<BoxCollider2D>() ?? GetComponent<PolygonCollider2D>();
        _sortObject = GetComponent<SortObject>();
        skeletonData = anim.IsAlive() ? anim.Skeleton?.Data : null;
        if (_sortObject != null)
        {
            _sortObject._Renderer = animRenderer;
            // Passes each new sorting order on to the slug and overlay through ItemSorted.
            _sortObject.sorted += ItemSorted;
            listeningSorted = true;
        }
        if (overlay.IsAlive())
        {
            // With an overlay the idle is split in two: "UL" names belong to this object and "OL"
            // names to the overlay.
            idleAnim = skeletonData?.FindAnimation(label + "IdleUL01");
            idleAnimOL = overlay.Skeleton?.Data?.FindAnimation(label + "IdleOL01");
        }
        else idleAnim = skeletonData?.FindAnimation("idle01") ?? skeletonData?.FindAnimation(label + "Idle01");
        if (animRenderer.IsAlive())
        {
            _layerName = animRenderer.sortingLayerName;
            // The glow lives on the renderer's material; an object without one simply never glows.
            mat = animRenderer.material;
        }
        if (audioSource != null) audioSource.volume = UserPrefsModel.volumeFX;
    }

    protected override void Start()
    {
        inter = InteractableModel.GetInteractable(label ?? "");
        if (inter != null)
        {
            isPurchased = inter.purchased;
            if (!isPurchased)
            {
                inter.onPurchase += onPurchase;
                listeningPurchase = true;
            }
        }
        else
        {
            Log.Info("Error! Couldn't find model for Interactable '" + label + "'");
            // An object without a model counts as bought and stays usable.
            isPurchased = true;
        }
        var room = RoomLevel.room;
        if (isPurchased)
        {
            if (_sortObject != null && _sortObject.sortInScene)
            {
                // The position must be set before the object joins the room's sort list, as
                // SortEntities runs at the end of this method.
                _sortObject.sortPosition = SortLine(sortFromCenter);
                if (room.IsAlive()) room.AddToSortList(_sortObject);
            }
        }
        else
        {
            gameObject.SetActive(false);
            if (overlay.IsAlive()) overlay.gameObject.SetActive(false);
        }
        // Applies to bought objects too: the overlay waits for StartInteraction to show it.
        if (overlay.IsAlive() && hideOL) overlay.gameObject.SetActive(false);
        if (room.IsAlive()) room.SortEntities();
    }

    private float SortLine(bool fromCenter)
    {
        float y = transform.position.Y;
        if (!_collider.IsAlive()) return y;
        y += _collider.offset.Y;
        // The foot line is half a height below the collider's centre: y 1, offset 0.5 and height 2
        // give a centre of 1.5 and a foot of 0.5. Without a collider the object's own y is used.
        return fromCenter ? y : y - _collider.bounds.size.Y * 0.5f;
    }

    protected override void OnDestroy()
    {
        if (listeningPurchase && inter != null) inter.onPurchase -= onPurchase;
        if (listeningSorted && _sortObject != null) _sortObject.sorted -= ItemSorted;
        StopListening();
        listeningPurchase = listeningSorted = false;
    }

    public void onPurchase(InteractableModel model)
    {
        isPurchased = true;
        gameObject.SetActive(true);
        // An overlay that hides between runs stays hidden until the first one.
        if (overlay.IsAlive() && !hideOL) overlay.gameObject.SetActive(true);
        var room = RoomLevel.room;
        if (_sortObject != null && _sortObject.sortInScene)
        {
            _sortObject.sortPosition = SortLine(false);
            if (room.IsAlive()) room.AddToSortList(_sortObject);
        }
        if (room.IsAlive() && _collider.IsAlive())
        {
            var b = _collider.bounds.size;
            room.PoofSetup(gameObject, new Vector2(b.X, b.Y));
        }
    }

    // ---- walking in and training ----

    public void MoveToPosition(SkeletonAnimation slug, ActorController actor, SlugUICanvas hud)
    {
        moveSlug = true;
        currentCharacter = slug;
        currentCharacterHUD = hud;
        currentActor = actor;
        var p = transform.position;
        destination = new Vector2(p.X + offset.X, p.Y + offset.Y);
        if (actor.IsAlive())
        {
            // The slug's data and controller both take the training spot as their position, while
            // the visible skeleton is walked there by Update.
            if (actor.actor != null) actor.actor.spawnPos = destination;
            actor.SetPosition(new Vector3(destination, 0f), false);
        }
    }

    protected override void Update()
    {
        if (!moveSlug) return;
        // The slug was destroyed on the way, so the walk is dropped and no run starts.
        if (!currentCharacter.IsAlive())
        {
            moveSlug = false;
            return;
        }
        var t = currentCharacter.transform;
        var p = t.position;
        var next = RoomBounds.MoveTowards(new Vector2(p.X, p.Y), destination, speed * Time.deltaTime);
        t.position = new Vector3(next, 0f);
        // An exact comparison, so arrival counts only when MoveTowards returns destination itself.
        if (next != destination) return;
        // Cleared first, so the run starts once and not again on the next frame.
        moveSlug = false;
        StartInteraction(currentCharacter);
    }

    public void StartInteraction(SkeletonAnimation slug)
    {
        if (!slug.IsAlive()) return;
        currentCharacter = slug;
        if (audioSource != null) audioSource.Play();
        var data = slug.Skeleton?.Data;
        // Lengths come from the slug's skeleton, not the object's; a missing animation counts as 0
        // seconds.
        startLength = data?.FindAnimation(label + "Start01")?.Duration ?? 0f;
        endLength = data?.FindAnimation(label + "End01")?.Duration ?? 0f;
        loopLength = data?.FindAnimation(label + "Loop01")?.Duration ?? 0f;
        // Must be set before any QueueAnimations call, which reads _loops. Slug, object and
        // overlay thus repeat equally often.
        _loops = LoopsFor(loopLength);
        _totalLooping = loopLength * _loops;
        QueueAnimations(slug, "");
        // Puts the slug in the object's layer and order, leaving z to decide between them: 0 with
        // layerBehind, otherwise -1.
        if (sortSlug && animRenderer.IsAlive())
        {
            slug.sortingLayerName = _layerName;
            slug.sortingOrder = animRenderer.sortingOrder;
            var sp = slug.transform.position;
            slug.transform.position = new Vector3(sp.X, sp.Y, layerBehind ? 0f : -1f);
        }
        bool hasOverlay = overlay.IsAlive();
        if (anim.IsAlive())
        {
            QueueAnimations(anim, hasOverlay ? "UL" : "");
            // The flag keeps a second start without a reset from adding the handler twice.
            if (!listeningObject) anim.AnimationState.Complete += AnimationComplete;
            listeningObject = true;
        }
        if (hasOverlay)
        {
            overlay.gameObject.SetActive(true);
            QueueAnimations(overlay, "OL");
            if (!listeningOverlay) overlay.AnimationState.Complete += AnimationComplete;
            listeningOverlay = true;
        }
        if (currentCharacterHUD.IsAlive())
        {
            var hudT = currentCharacterHUD.transform;
            // The canvas moves from the slug to this object for the run, so that timerOffset is
            // measured from the object; ResetInteraction hands it back.
            hudT.SetParent(transform, false);
            if (flip) hudT.localScale = new Vector3(-0.03f, 0.03f, 0.03f);
            hudT.localPosition = new Vector3(timerOffset.X, timerOffset.Y, 0f);
            // With a start of 1 s, four loops of 0.8 s and an end of 1 s, the timer gets 1 + 3.2 +
            // 1 - 1 = 4.2 seconds.
            currentCharacterHUD.StartTimer(startLength + _totalLooping + endLength - 1f, slug, flip);
        }
        _interacting = true;
        // A busy object is no drop target; StartGlow also refuses while _interacting is set.
        EndGlow();
        var room = RoomLevel.room;
        if (room.IsAlive()) room.SortEntities();
    }

    /// <summary>How many loops fill at least the minimum looping time; a loop of no length plays twice.</summary>
    public static int LoopsFor(float loopLength)
    {
        // Guards the division below; a missing loop animation arrives here as 0.
        if (loopLength <= 0f || float.IsNaN(loopLength)) return 2;
        // a hair of float error must not add a whole loop (3 / 0.6 is 5, not 6)
        int n = (int)MathF.Ceiling(minimumLoopLength / loopLength - 1e-4f);
        // A 0.8 s loop gives 3.75, rounded up to 4, and a 5 s loop gives 1. Zero comes out when
        // the minimum looping time is 0, and then two loops are played.
        return n == 0 ? 2 : n;
    }

    private void QueueAnimations(SkeletonAnimation target, string infix)
    {
        var state = target.AnimationState;
        if (state == null) return;
        var data = target.Skeleton?.Data;
        // Drops the idle or an earlier run, so the new queue starts from an empty track.
        state.ClearTracks();
        state.TimeScale = 1f;
        // For a label "gym" and the infix "UL" the start is named "gymStartUL01"; the slug's own
        // names have no infix.
        string start = label + "Start" + infix + "01", loop = label + "Loop" + infix + "01", end = label + "End" + infix + "01";
        // A skeleton without one of the three just skips it rather than failing the whole run.
        if (data?.FindAnimation(start) != null) state.AddAnimation(0, start, false, startDelay);
        // Queued as separate single plays rather than one endless loop, so the end can follow and
        // AnimationComplete can see that entries are still waiting.
        if (data?.FindAnimation(loop) != null)
            for (int i = 0; i < _loops; i++) state.AddAnimation(0, loop, false, 0f);
        if (data?.FindAnimation(end) != null) state.AddAnimation(0, end, false, 0f);
    }

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        // Only once the queue has played out: a start or loop finishing is not the end of the run.
        var current = state.GetCurrent(trackIndex);
        if (current != null && current.Next != null) return;
        var name = current?.Animation?.Name ?? "";
        // Idle animations complete too and must not trigger another rest. A skeleton without an
        // end animation is not put to rest here but by ResetInteraction.
        if (!name.Contains("End")) return;
        // One handler serves both skeletons, and the state that reports tells them apart.
        if (state == anim?.AnimationState) RestObject();
        else RestOverlay();
    }

    private void RestObject()
    {
        // Without an idle animation the track is left as it is, so the object keeps its last pose.
        if (idleAnim != null && anim.IsAlive())
        {
            anim.AnimationState.ClearTracks();
            anim.AnimationState.AddAnimation(0, idleAnim, true, 0f);
        }
    }

    private void RestOverlay()
    {
        if (!overlay.IsAlive()) return;
        if (idleAnimOL != null)
        {
            overlay.AnimationState.ClearTracks();
            overlay.AnimationState.AddAnimation(0, idleAnimOL, true, 0f);
        }
        // A visible overlay takes the object's order again, as it may have been given the slug's
        // order by CharSorted.
        if (hideOL) overlay.gameObject.SetActive(false);
        else if (sortOL && animRenderer.IsAlive()) overlay.sortingOrder = animRenderer.sortingOrder;
    }

    public void ResetInteraction()
    {
        _interacting = false;
        moveSlug = false;
        if (!currentCharacterHUD.IsAlive())
        {
            currentCharacter = null;
            currentCharacterHUD = null;
            currentActor = null;
            return;
        }
        var hud = currentCharacterHUD;
        hud.StopTimer();
        hud.transform.localPosition = Vector3.Zero;
        // Falls back to the controller's transform if the walking skeleton is gone, so the canvas
        // still returns to its slug.
        var slugT = currentCharacter.IsAlive() ? currentCharacter.transform : currentActor.IsAlive() ? currentActor.transform : null;
        if (slugT != null) hud.transform.SetParent(slugT, false);
        // Also undoes the mirroring that StartInteraction applies for flip.
        hud.transform.localScale = new Vector3(0.03f, 0.03f, 0.03f);
        hud.SetLocked(false);
        // Released only after the canvas has been returned, which needs both slug references.
        currentCharacter = null;
        currentCharacterHUD = null;
        currentActor = null;
        if (listeningObject && anim.IsAlive()) anim.AnimationState.Complete -= AnimationComplete;
        listeningObject = false;
        RestObject();
        if (overlay.IsAlive())
        {
            if (listeningOverlay) overlay.AnimationState.Complete -= AnimationComplete;
            listeningOverlay = false;
            // Clears whatever is left of the queue, so a run cut short does not play on.
            overlay.AnimationState.ClearTracks();
            if (idleAnimOL != null) overlay.AnimationState.AddAnimation(0, idleAnimOL, true, 0f);
            if (hideOL) overlay.gameObject.SetActive(false);
            else if (sortOL && animRenderer.IsAlive()) overlay.sortingOrder = animRenderer.sortingOrder;
        }
        if (audioSource != null) audioSource.Stop();
    }

    private void StopListening()
    {
        // Checks valid as well, so the animation state is touched only on a skeleton that is set
        // up.
        if (listeningObject && anim != null && anim.valid) anim.AnimationState.Complete -= AnimationComplete;
        if (listeningOverlay && overlay != null && overlay.valid) overlay.AnimationState.Complete -= AnimationComplete;
        listeningObject = listeningOverlay = false;
    }

    /// <summary>
    /// True from the start of the walk until the reset, and matched by object name.
    /// </summary>
    public bool IsCurrentSlug(string slugName) =>
        (moveSlug || _interacting) && currentCharacter.IsAlive() && currentCharacter.gameObject.name == slugName;

    public bool IsColliding(Bounds box)
    {
        if (!_collider.IsAlive()) return false;
        var b = _collider.bounds;
        // Compares x and y only, so differing depths do not matter, and boxes that merely touch
        // count as colliding.
        return b.min.X <= box.max.X && b.max.X >= box.min.X && b.min.Y <= box.max.Y && b.max.Y >= box.min.Y;
    }

    public void StartGlow()
    {
        if (_interacting) return;
        _glowing = true;
        // 0.3 is full strength: LateUpdate divides by the same number to get the halo's opacity.
        mat?.SetFloat(GLOW, 0.3f);
    }

    public void EndGlow()
    {
        _glowing = false;
        mat?.SetFloat(GLOW, 0f);
    }

    private bool _glowing;

    /// <summary>Whether the object is lit as a drop target (with or without a material to show it).</summary>
    public bool glowing => _glowing;

    /// <summary>The glow the material asks for, shown on the object's halo slot.</summary>
    public float glow => mat?.GetFloat(GLOW) ?? 0f;

    protected override void LateUpdate()
    {
        if (!anim.IsAlive() || !anim.valid) return;
        // Skeletons without this slot show no halo; the material value is still set.
        var slot = anim.Skeleton.FindSlot("glow01");
        if (slot == null) return;
        float g = glow;
        if (g > 0f)
        {
            // Fetched only when the slot is empty; the else branch empties it again when the glow
            // ends.
            slot.Attachment ??= anim.Skeleton.GetAttachment(slot.Data.Index, "glow");
            // A glow of 0.15 gives half opacity, and values above 0.3 are held at 1.
            slot.Color = new Color(1f, 1f, 1f, Math.Clamp(g / 0.3f, 0f, 1f));
        }
        else slot.Attachment = null;
    }

    public void ItemSorted(int newOrder)
    {
        // A slug that is walking in or training follows the object's layer and order, so the two
        // stay together whenever the room is sorted again.
        if ((moveSlug || _interacting) && currentCharacter.IsAlive())
        {
            currentCharacter.sortingLayerName = _layerName;
            currentCharacter.sortingOrder = newOrder;
        }
        if (overlay.IsAlive() && overlay.gameObject.activeSelf && sortOL) overlay.sortingOrder = newOrder;
    }

    public void CharSorted()
    {
        // Only this label lets the overlay follow the slug's order instead of the object's.
        if (label != "basketball" || !currentCharacter.IsAlive() || !overlay.IsAlive()) return;
        overlay.sortingOrder = currentCharacter.sortingOrder;
    }
}
