/*
 * Swings a frame-animated door by playing its animation forwards or backwards. ToggleOpen gives
 * the animator a speed of plus or minus openSpeed, and LateUpdate sets that speed back to zero
 * once the end frame for the direction is on show. doorOpen flips as a swing begins, so isOpen is
 * already true while the door is still moving. Without a living animator, the state and the sounds
 * still change.
 */
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// The round door to the mini-games: it swings open when a slug with full energy touches it and shuts
/// when the slug leaves, but stays as it is while a slug is inside.
/// </summary>
public class RoundDoor : Behaviour
{
    public const string FIRST_FRAME = "MOSSDEN_ROUND_DOOR_0001";
    public const string LAST_FRAME = "MOSSDEN_ROUND_DOOR_0008";

    public BoxCollider2D _collider;
    public FrameAnimator mainAnimator;
    public SpriteRenderer mainSprite;
    public bool doorOpen;
    public float openSpeed = 2f;
    public bool stayOpen;
    public AudioClip doorOpen_SFX, doorClose_SFX;

    public bool isOpen => doorOpen;
    public string sortLayerName => mainSprite.IsAlive() ? mainSprite.sortingLayerName : "Props";
    public int sortOrder => mainSprite.IsAlive() ? mainSprite.sortingOrder : 0;
    public float height => _collider.IsAlive() ? _collider.size.Y : GetComponent<BoxCollider2D>() is { } box ? box.size.Y : 0f;

    protected override void Awake()
    {
        if (!_collider.IsAlive()) _collider = GetComponent<BoxCollider2D>();
        if (!mainAnimator.IsAlive()) mainAnimator = GetComponentInChildren<FrameAnimator>();
        if (mainAnimator.IsAlive()) mainAnimator.speed = 0f;
    }

    public void ToggleOpen(bool open)
    {
        // stayOpen freezes the door in whichever state it has, so it blocks closing and opening
        // alike.
        if (stayOpen) return;
        if (open && !doorOpen)
        {
            if (mainAnimator.IsAlive())
            {
                mainAnimator.StartRecording(0);
                mainAnimator.speed = openSpeed;
            }
            doorOpen = true;
            RoomTap.OneShot(doorOpen_SFX);
        }
        else if (!open && doorOpen)
        {
            if (mainAnimator.IsAlive())
            {
                mainAnimator.speed = -openSpeed;
                mainAnimator.StopRecording();
            }
            doorOpen = false;
            RoomTap.OneShot(doorClose_SFX);
        }
    }

    protected override void LateUpdate()
    {
        if (!mainAnimator.IsAlive() || mainAnimator.speed == 0f) return;
        var shown = mainAnimator.currentSpriteName;
        // The sign of the speed picks the end frame to wait for. With openSpeed 2, an opening door
        // (2) passes over FIRST_FRAME and stops at LAST_FRAME, and a closing one (-2) does the
        // reverse.
        if ((mainAnimator.speed == openSpeed && shown == LAST_FRAME) || (mainAnimator.speed == -openSpeed && shown == FIRST_FRAME))
            mainAnimator.speed = 0f;
    }
}
