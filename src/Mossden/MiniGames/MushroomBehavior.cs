/*
 * Gives one mushroom object a fresh round each time Setup is called: the size id picks the looping
 * idle, and the first collision plays the matching squash and switches the collider off. The id is
 * kept in mID because Hit needs it later to find the squash animation.
 */
using System.Numerics;
using Mossden.Engine.Animations;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;

namespace Mossden.MiniGames;

/// <summary>A pooled mushroom of a falls slice: its size class, idle and squash animations, and a collider that turns off after one hit.</summary>
public class MushroomBehavior : Behaviour
{
    public BoxCollider2D mushCollider;
    public GameObject skeletonObject;
    public SkeletonAnimation skeletonAnim;
    public AnimationState animState;
    public int mID;

    /// <summary>
    /// An id outside 1 to 3 gives null, and the callers then leave the current animation playing.
    /// </summary>
    public static string IdleFor(int kind) => kind switch
    {
        3 => "mushroomLargeIdle01",
        2 => "mushroomMedIdle01",
        1 => "mushroomSmallIdle01",
        _ => null,
    };

    public static string HitFor(int kind) => kind switch
    {
        3 => "mushroomLargeHit01",
        2 => "mushroomMedHit01",
        1 => "mushroomSmallHit01",
        _ => null,
    };

    protected override void Start() => Fetch();

    private void Fetch()
    {
        skeletonAnim = skeletonObject?.GetComponent<SkeletonAnimation>();
        animState = skeletonAnim?.state;
    }

    /// <summary>
    /// Fetches again because a pooled mushroom may be set up before its Start has run. The collider
    /// must be enabled here, since the previous Hit left it off.
    /// </summary>
    public void Setup(int id, Vector2 colliderOffset, Vector2 colliderSize)
    {
        Fetch();
        if (mushCollider != null)
        {
            mushCollider.offset = colliderOffset;
            mushCollider.size = colliderSize;
            mushCollider.enabled = true;
        }
        mID = id;
        var idle = IdleFor(id);
        if (idle != null) animState?.SetAnimation(0, idle, true);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Hit();

    /// <summary>Squashes once and stops colliding until the next <see cref="Setup"/>.</summary>
    public void Hit()
    {
        var hit = HitFor(mID);
        if (hit != null) animState?.SetAnimation(0, hit, false);
        if (mushCollider != null) mushCollider.enabled = false;
    }
}
