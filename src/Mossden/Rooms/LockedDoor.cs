using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;

namespace Mossden.Rooms;

/// <summary>
/// Closes off the far part of a floor until its area is unlocked. Its flag is read at wake, so the
/// floor's first frame already knows which side is open.
/// </summary>
[ExecutionOrder(-95)]
public class LockedDoor : Behaviour
{
    public CameraScroll cameraController;
    /// <summary>Key name of the area behind the door.</summary>
    public string roomBeingLocked = "";
    public bool isUnlocked;
    public Collider2D lockCollider;
    public GameObject wallCollider;
    /// <summary>The next locked wall further on, or none.</summary>
    public Transform nextWall;
    /// <summary>Added to a wall's x to give the camera's scroll bound.</summary>
    public float scrollBoundOffset;
    public AudioClip unlock_SFX;

    protected override void Awake() => isUnlocked = AreaModel.IsUnlocked(roomBeingLocked);

    protected override void Start()
    {
        isUnlocked = AreaModel.IsUnlocked(roomBeingLocked);
        var cam = cameraController.IsAlive() ? cameraController : CameraScroll.instance;
        if (isUnlocked)
        {
            if (wallCollider != null) wallCollider.SetActive(false);
            if (nextWall == null) cam?.UnlockScrolling();
            // A further locked wall still bounds the view, also after a reload.
            else cam?.SetScrollBounds(scrollBoundOffset + nextWall.position.X);
            gameObject.SetActive(false);
        }
        else
        {
            cam?.SetScrollBounds(scrollBoundOffset + transform.position.X);
        }
    }
}
