using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>
/// The tap test of props and appliances: only the last touch, only in the frame it began, only when the
/// collider under it is the object's own and no HUD menu or popup is open.
/// </summary>
public static class RoomTap
{
    public static bool Tapped(Collider2D own)
    {
        if (!own.IsAlive()) return false;
        var touches = Input.touches;
        if (touches.Count == 0) return false;
        var t = touches[touches.Count - 1];
        if (t.phase != TouchPhase.Began) return false;
        var cam = Camera.main;
        if (cam == null) return false;
        var w = cam.ScreenToWorldPoint(new Vector3(t.position.X, t.position.Y, 0f));
        if (Physics2D.OverlapPoint(new Vector2(w.X, w.Y)) != own) return false;
        var ui = UIController.instance;
        return !ui.IsAlive() || ui.DisplayedUI() == 0;
    }

    /// <summary>Plays a clip once through the sound service; nothing without a clip or a service.</summary>
    public static void OneShot(Engine.Audio.AudioClip clip)
    {
        if (clip != null && Core.SoundManager.instance.IsAlive()) Core.SoundManager.instance.PlayOneShot(clip);
    }
}
