using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Animations;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// Closes off the far part of a floor until the player drops the key of its area on it. Its flag is read at
/// wake, so the floor's first frame already knows which side is open.
/// </summary>
[ExecutionOrder(-95)]
public class LockedDoor : Behaviour
{
    public CameraScroll cameraController;
    /// <summary>Key name of the area behind the door.</summary>
    public string roomBeingLocked = "";
    public bool isUnlocked;
    public Collider2D lockCollider;
    public SkeletonAnimation poofAnim;
    public GameObject wallCollider;
    /// <summary>The next locked wall further on, or none.</summary>
    public Transform nextWall;
    /// <summary>Added to a wall's x to give the camera's scroll bound.</summary>
    public float scrollBoundOffset;
    public PopupTapTrigger tapTrigger;
    public AudioClip unlock_SFX;
    /// <summary>The locked door in front of this one, when two stand one behind the other; the camera follows the nearer.</summary>
    public LockedDoor outerDoor;

    private bool BehindLockedDoor => outerDoor.IsAlive() && !outerDoor.isUnlocked;

    protected override void Awake() => isUnlocked = AreaModel.IsUnlocked(roomBeingLocked);

    private CameraScroll Cam => cameraController.IsAlive() ? cameraController : CameraScroll.instance.IsAlive() ? CameraScroll.instance : null;

    protected override void Start()
    {
        isUnlocked = AreaModel.IsUnlocked(roomBeingLocked);
        var cam = BehindLockedDoor ? null : Cam;
        if (isUnlocked)
        {
            if (wallCollider != null) wallCollider.SetActive(false);
            if (nextWall == null) cam?.UnlockScrolling();
            else cam?.SetScrollBounds(scrollBoundOffset + nextWall.position.X);
            gameObject.SetActive(false);
            if (tapTrigger.IsAlive()) tapTrigger.gameObject.SetActive(false);
        }
        else
        {
            cam?.SetScrollBounds(scrollBoundOffset + transform.position.X);
        }
    }

    public void ShowPopup()
    {
        if (isUnlocked) return;
        var ui = UIController.instance;
        if (ui.IsAlive()) ui.LockedDoorPopup(true);
    }

    /// <summary>Whether a key opens this door: only the key of the door's own area does.</summary>
    public bool Fits(PropsController key)
    {
        if (key == null || key.prop == null) return false;
        return key.prop.type == PropItemType.Key && key.prop.area == roomBeingLocked;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (isUnlocked || other == null || other.gameObject.name != "Key") return;
        var key = other.GetComponent<PropsController>();
        // Another room's key would unlock that room and leave this door shut: it stays the player's.
        if (!Fits(key)) return;
        Unlock(key);
    }

    public void Unlock(PropsController key)
    {
        key.UseKey();
        // The key's own area is saved unlocked by the key; make sure of the door's, whatever the key said.
        if (!AreaModel.IsUnlocked(roomBeingLocked)) AreaModel.Unlock(roomBeingLocked);
        var room = RoomLevel.room;
        if (room.IsAlive() && room.currDragObject == key.gameObject) room.currDragObject = null;
        RoomTap.OneShot(unlock_SFX);
        if (lockCollider.IsAlive()) lockCollider.isTrigger = false;
        if (poofAnim.IsAlive())
        {
            poofAnim.transform.localScale = Vector3.One;
            poofAnim.state?.SetAnimation(0, "animation", false);
            poofAnim.transform.position = transform.position - new Vector3(1.5f, 0f, 0f);
        }
        if (wallCollider != null) wallCollider.SetActive(false);
        var cam = Cam;
        if (nextWall == null) cam?.UnlockScrolling();
        else cam?.SetScrollBounds(scrollBoundOffset + nextWall.position.X);
        cam?.EnableDragging(true);
        isUnlocked = true;
        gameObject.SetActive(false);
        if (tapTrigger.IsAlive()) tapTrigger.gameObject.SetActive(false);
        var ui = UIController.instance;
        if (ui.IsAlive())
        {
            if (roomBeingLocked == "bedroom") ui.NewGearPopup(true);
            ui.ShopNotification(true);
        }
    }
}
