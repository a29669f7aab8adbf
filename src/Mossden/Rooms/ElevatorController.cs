using System.Collections;
using System.Numerics;
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.UI;
using AnimationState = Mossden.Engine.Animations.AnimationState;

namespace Mossden.Rooms;

/// <summary>
/// An elevator door of a floor: up elevators are always open, a down one once a key has opened it. A slug
/// dropped on an open one walks in and rides to the next floor; on arrival the entry elevator plays it out.
/// </summary>
public class ElevatorController : Behaviour
{
    public bool goingUp;
    /// <summary>Key name of the elevator's interactable.</summary>
    public string label = "";
    /// <summary>Boarding spot relative to the elevator's position.</summary>
    public Vector2 offset;
    public SkeletonAnimation overlayAnimation;
    public SpriteRenderer overlayImage1, overlayImage2;
    public SkeletonAnimation poofAnim;
    public bool isUnlocked;
    public SortObject sorter;
    public PopupTapTrigger tapTrigger;
    public Collider2D _collider;
    public bool interacting;
    public AudioClip elevatorOpen_SFX;
    public AudioClip unlock_SFX;
    public InteractableModel inter;
    public SkeletonAnimation mainAnimation;
    public string direction = "Up";
    public int layer;
    public bool moveSlug;
    public float speed = 15f;
    /// <summary>The skeleton of the slug boarding or arriving.</summary>
    public SkeletonAnimation currentCharacter;
    public Vector2 destination;

    private bool listeningUnlock, listeningComplete, listeningSorted;

    protected override void Awake()
    {
        mainAnimation = GetComponent<SkeletonAnimation>();
        // The trigger is taken here, so a slug dropped in the very first frame still finds it.
        if (!_collider.IsAlive()) _collider = GetComponent<Collider2D>();
        layer = mainAnimation.IsAlive() ? mainAnimation.sortingOrder : 0;
        direction = goingUp ? "Up" : "Down";
    }

    protected override void Start()
    {
        inter = InteractableModel.GetInteractable(label ?? "");
        if (inter != null) isUnlocked = inter.unlocked;
        if (goingUp) isUnlocked = true;
        if (isUnlocked)
        {
            SetRest();
            if (tapTrigger.IsAlive()) tapTrigger.gameObject.SetActive(false);
        }
        else if (inter != null)
        {
            inter.onUnlock += OnUnlock;
            listeningUnlock = true;
        }
        if (sorter.IsAlive())
        {
            sorter._Renderer = mainAnimation;
            sorter.sortPosition = transform.position.Y;
            var room = RoomLevel.room;
            if (room.IsAlive()) room.AddToSortList(sorter);
            sorter.sorted += Sorted;
            listeningSorted = true;
        }
        if (overlayImage1.IsAlive()) overlayImage1.gameObject.SetActive(false);
        if (overlayImage2.IsAlive()) overlayImage2.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The record outlives the floor: a listener left on it would call a dead elevator.
        if (listeningUnlock && inter != null) inter.onUnlock -= OnUnlock;
        if (listeningSorted && sorter != null) sorter.sorted -= Sorted;
        if (listeningComplete && mainAnimation != null && mainAnimation.valid) mainAnimation.AnimationState.Complete -= AnimationComplete;
        listeningUnlock = listeningSorted = listeningComplete = false;
    }

    private void SetRest()
    {
        var name = "idle" + direction + "01";
        if (mainAnimation.IsAlive()) mainAnimation.AnimationState?.SetAnimation(0, name, false);
        if (overlayAnimation.IsAlive()) overlayAnimation.AnimationState?.SetAnimation(0, name, false);
    }

    public void MoveToPosition(SkeletonAnimation slug)
    {
        interacting = true;
        if (_collider.IsAlive()) _collider.enabled = false;
        moveSlug = true;
        currentCharacter = slug;
        var p = transform.position;
        destination = new Vector2(p.X + offset.X, p.Y + offset.Y);
    }

    protected override void Update()
    {
        if (!moveSlug) return;
        if (!currentCharacter.IsAlive())
        {
            moveSlug = false;
            return;
        }
        var t = currentCharacter.transform;
        var p = t.position;
        var next = RoomBounds.MoveTowards(new Vector2(p.X, p.Y), destination, speed * Time.deltaTime);
        t.position = new Vector3(next, 0f);
        if (next != destination) return;
        moveSlug = false;
        StartInteraction();
    }

    public void StartInteraction()
    {
        if (!isUnlocked || !currentCharacter.IsAlive()) return;
        var slug = currentCharacter;
        if (mainAnimation.IsAlive()) slug.sortingLayerName = mainAnimation.sortingLayerName;
        slug.sortingOrder = layer;
        SetOverlayOrders();
        var sp = slug.transform.position;
        slug.transform.position = new Vector3(sp.X, sp.Y, -1f);
        slug.AnimationState.SetAnimation(0, "enter" + direction + "01", false);
        if (mainAnimation.IsAlive())
        {
            mainAnimation.AnimationState.SetAnimation(0, "enter" + direction + "UL", false);
            if (!listeningComplete) mainAnimation.AnimationState.Complete += AnimationComplete;
            listeningComplete = true;
        }
        if (overlayAnimation.IsAlive()) overlayAnimation.AnimationState.SetAnimation(0, "enter" + direction + "OL", false);
        RoomTap.OneShot(elevatorOpen_SFX);
    }

    private void SetOverlayOrders()
    {
        if (overlayAnimation.IsAlive()) overlayAnimation.sortingOrder = layer;
        if (overlayImage1.IsAlive()) overlayImage1.sortingOrder = layer;
        if (overlayImage2.IsAlive()) overlayImage2.sortingOrder = layer;
    }

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        var name = state.GetCurrent(trackIndex)?.Animation?.Name ?? "";
        if (!name.Contains("enter")) return;
        state.Complete -= AnimationComplete;
        listeningComplete = false;
        var actor = currentCharacter.IsAlive() ? currentCharacter.GetComponent<ActorController>() : null;
        var room = RoomLevel.room;
        if (actor != null && room.IsAlive()) room.LoadNewFloor(actor.actorName, direction);
    }

    /// <summary>Plays a slug out of this elevator on arrival.</summary>
    public void IntroInteraction(ActorController slug)
    {
        if (!slug.IsAlive()) return;
        var sk = slug.skeletonAnimation;
        if (sk.IsAlive()) sk.sortingOrder = layer + 1;
        var p = transform.position;
        var at = new Vector3(p.X - offset.X, p.Y - 1f, 0f);
        // The arrival point is where the slug stands now: its foot line and saved place follow it.
        slug.SetPosition(at, true);
        var room = RoomLevel.room;
        if (room.IsAlive()) room.SortEntities();
        if (sk.IsAlive()) sk.sortingOrder = layer + 1;
        currentCharacter = sk;
        var step = sk.IsAlive() ? sk.AnimationState.SetAnimation(0, "exit" + direction + "01", false) : null;
        if (step != null) step.TimeScale = 0f;
        StartCoroutine(PlayOut(step));
    }

    /// <summary>
    /// Opens the doors for an arriving slug, in step with it. The floor's own rigs take their first pose after its
    /// first frame (a pose set before would be lost), and the floor comes in behind the loading screen: slug and
    /// doors wait for both, then step out together.
    /// </summary>
    private IEnumerator PlayOut(TrackEntry slugStep)
    {
        yield return null;
        var steps = new List<TrackEntry>(3) { slugStep };
        if (mainAnimation.IsAlive()) steps.Add(mainAnimation.AnimationState.SetAnimation(0, "exit" + direction + "UL", false));
        if (overlayAnimation.IsAlive()) steps.Add(overlayAnimation.AnimationState.SetAnimation(0, "exit" + direction + "OL", false));
        foreach (var e in steps)
            if (e != null) e.TimeScale = 0f;
        while (LoadManager.isChanging) yield return null;
        foreach (var e in steps)
            if (e != null) e.TimeScale = 1f;
    }

    public void ShowPopup()
    {
        if (isUnlocked) return;
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.LockedDoorPopup(true);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isUnlocked || other == null || other.gameObject.name != "Key") return;
        var key = other.GetComponent<PropsController>();
        if (!Fits(key)) return;
        var room = RoomLevel.room;
        if (room.IsAlive() && room.currDragObject == other.gameObject) room.currDragObject = null;
        RoomTap.OneShot(unlock_SFX);
        if (poofAnim.IsAlive())
        {
            poofAnim.transform.localScale = Vector3.One;
            poofAnim.state?.SetAnimation(0, "animation", false);
            poofAnim.transform.position = transform.position - new Vector3(1.5f, 0f, 0f);
        }
        if (inter != null) inter.SetUnlocked(true);
        else OnUnlock(null);
        key.UseKey();
        SetRest();
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.ShopNotification(true);
    }

    /// <summary>Only a key whose area is the one this elevator serves opens it (any key when it has no record).</summary>
    public bool Fits(PropsController key)
    {
        if (key == null) return false;
        if (inter == null || string.IsNullOrEmpty(inter.affinityLabel)) return true;
        return key.prop != null && key.prop.type == PropItemType.Key && key.prop.area == inter.affinityLabel;
    }

    public void OnUnlock(InteractableModel model)
    {
        isUnlocked = true;
        SetRest();
        if (tapTrigger.IsAlive()) tapTrigger.gameObject.SetActive(false);
        if (listeningUnlock && inter != null) inter.onUnlock -= OnUnlock;
        listeningUnlock = false;
    }

    public void Sorted(int newOrder)
    {
        layer = mainAnimation.IsAlive() ? mainAnimation.sortingOrder : newOrder;
        SetOverlayOrders();
        if (currentCharacter.IsAlive())
        {
            currentCharacter.sortingOrder = layer;
            var sp = currentCharacter.transform.position;
            currentCharacter.transform.position = new Vector3(sp.X, sp.Y, -1f);
        }
    }
}
