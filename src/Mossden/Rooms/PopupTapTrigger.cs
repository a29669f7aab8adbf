using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;

namespace Mossden.Rooms;

/// <summary>A tap area in front of a locked door or elevator: a tap tells the player it is locked.</summary>
public class PopupTapTrigger : Behaviour
{
    public LockedDoor _lockedDoor;
    public ElevatorController _elevator;
    public AudioClip lock_SFX;

    private Collider2D _collider;

    protected override void Awake() => _collider = GetComponent<Collider2D>();

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) OnTap();
    }

    public void OnTap()
    {
        var ui = Mossden.UI.UIController.instance;
        if ((ui.IsAlive() && ui.DisplayedUI() > 0) || UserPrefsModel.TutorialActive) return;
        if (_lockedDoor.IsAlive())
        {
            _lockedDoor.ShowPopup();
            RoomTap.OneShot(lock_SFX);
        }
        else if (_elevator.IsAlive())
        {
            _elevator.ShowPopup();
            RoomTap.OneShot(lock_SFX);
        }
    }
}
