/*
 * Tries out a slug skeleton by hand: hats are cycled, animations queued and their events logged.
 * Bind, run from Start, does the set-up: it fills hatAttachments, clears the hat and antenna slots
 * and subscribes to the skeleton's animation events. From then on Update polls for taps and the W
 * key, while AnimationComplete and AnimationEnd run when the animation state raises them. Unbind
 * takes the handlers off again and is also run on destroy.
 */
using System.Globalization;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Platform;
using Mossden.Engine.Rendering;
using AnimationState = Mossden.Engine.Animations.AnimationState;

namespace Mossden.Rooms;

/// <summary>
/// Developer's test of one slug skeleton: each tap shows the next hat, W starts a training on the object
/// set here, and the skeleton's completions and ends are logged.
/// </summary>
public class MainControllerScript : Behaviour
{
    public const string HAT_SLOT = "Equipables01/hat01";
    public const int HAT_COUNT = 18;

    public Sprite firstEquippable, secondEquippable;
    public string slot = "";
    public bool interactable;
    public InteractableController interactiveTarget;
    public SkeletonAnimation skeletonAnimation;
    public List<Attachment> hatAttachments = new();
    /// <summary>
    /// Index of the hat the next tap will show, not of the one on display.
    /// </summary>
    public int hatIndex;
    public float timer;

    private Collider2D _collider;
    private bool listening;

    protected override void Awake()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        _collider = GetComponent<Collider2D>();
        Log.Info("[MainControllerScript] " + (skeletonAnimation != null ? skeletonAnimation.ToString() : "no skeleton"));
    }

    protected override void Start() => Bind();

    /// <summary>Reads the hats of the skeleton now shown and listens to it (again after a rig change).</summary>
    public void Bind()
    {
        if (!skeletonAnimation.IsAlive() || !skeletonAnimation.valid) return;
        var sk = skeletonAnimation.Skeleton;
        hatAttachments = new List<Attachment>();
        for (int i = 1; i <= HAT_COUNT; i++)
        {
            // Pads to two digits: 1 gives hat01, 10 gives hat10.
            string name = "Equipables01/hat" + (i < 10 ? "0" : "") + i.ToString(CultureInfo.InvariantCulture);
            // Null is stored when the slot is missing, so the list keeps HAT_COUNT entries and hat
            // i sits at index i - 1.
            hatAttachments.Add(sk.FindSlot(HAT_SLOT) != null ? sk.GetAttachment(HAT_SLOT, name) : null);
        }
        foreach (var s in new[] { "antennaeF01", "antennaeB01", HAT_SLOT })
            if (sk.FindSlot(s) != null) sk.SetAttachment(s, null);
        // Bind may run more than once; without this flag each run would add the handlers again and
        // every event would be logged repeatedly.
        if (!listening)
        {
            skeletonAnimation.AnimationState.Complete += AnimationComplete;
            skeletonAnimation.AnimationState.End += AnimationEnd;
            listening = true;
        }
        var idle = sk.Data.FindAnimation("idle01");
        Log.Info("Idle animation length: " + (idle?.Duration ?? 0f).ToString(CultureInfo.InvariantCulture));
    }

    public void Unbind()
    {
        if (listening && skeletonAnimation.IsAlive() && skeletonAnimation.valid)
        {
            skeletonAnimation.AnimationState.Complete -= AnimationComplete;
            skeletonAnimation.AnimationState.End -= AnimationEnd;
        }
        listening = false;
    }

    protected override void OnDestroy() => Unbind();

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) Tap();
        // The interacting check keeps a training that is under way from being started over.
        if (Input.GetKey(KeyCode.W) && interactiveTarget.IsAlive() && !interactiveTarget.interacting)
            interactiveTarget.StartInteraction(skeletonAnimation);
    }

    /// <summary>Shows the next hat; after the last the first comes round again, and a missing one shows none.</summary>
    public void Tap()
    {
        Log.Info("Tapped slug");
        if (hatAttachments.Count == 0 || !skeletonAnimation.IsAlive()) return;
        // The index is public, so it is brought back into range before use: with 18 hats, 20
        // becomes 2. The step at the end wraps the same way, 17 going to 0.
        hatIndex %= hatAttachments.Count;
        var hat = hatAttachments[hatIndex];
        var sk = skeletonAnimation.Skeleton;
        if (sk.FindSlot(HAT_SLOT) != null) sk.SetAttachment(HAT_SLOT, hat?.Name);
        hatIndex = (hatIndex + 1) % hatAttachments.Count;
    }

    /// <summary>The attachment shown in the hat slot, or none.</summary>
    public string shownHat => skeletonAnimation.IsAlive() ? skeletonAnimation.Skeleton.FindSlot(HAT_SLOT)?.Attachment?.Name : null;

    public void AnimationComplete(AnimationState state, int trackIndex, int loopCount)
    {
        // The name is read first: once the tracks are cleared nothing is playing any more.
        string finished = state.ToString();
        state.ClearTracks();
        // The idle loop is queued only when something other than idle01 has finished and
        // interactable is off; otherwise the tracks stay cleared.
        if (finished != "idle01" && !interactable)
        {
            state.ClearTracks();
            state.AddAnimation(0, "idle01", true, 0f);
        }
        Log.Info("State: " + finished + " - index: " + trackIndex + " - loopCount: " + loopCount);
    }

    public void AnimationEnd(AnimationState state, int trackIndex) =>
        Log.Info("State: " + state + " - index: " + trackIndex);

    /// <summary>
    /// Queues start, then whole rounds of the middle list to fill a length of 10, then end. Middles
    /// totalling 2.5 give 4 rounds, a total of 3 gives 3, and more than 10 gives none.
    /// </summary>
    public void PlayAnimationQueue(string start, List<string> middle, string end, int track)
    {
        if (!skeletonAnimation.IsAlive()) return;
        var state = skeletonAnimation.AnimationState;
        var data = skeletonAnimation.Skeleton.Data;
        float sum = 0f;
        foreach (var m in middle)
        {
            // An unknown animation counts as length 0 in the sum.
            float d = data.FindAnimation(m)?.Duration ?? 0f;
            Log.Info("Length of " + m + ": " + d.ToString(CultureInfo.InvariantCulture));
            sum += d;
        }
        // A zero sum gives no rounds instead of a division by zero. The small addition stops float
        // error from truncating a quotient just under a whole number to one round too few.
        int n = sum > 0f ? (int)(10f / sum + 1e-4f) : 0;
        state.ClearTracks();
        state.AddAnimation(track, start, false, 0f);
        for (int i = 0; i < n; i++)
            foreach (var m in middle) state.AddAnimation(track, m, false, 0f);
        state.AddAnimation(track, end, false, 0f);
    }
}
