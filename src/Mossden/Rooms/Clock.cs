/*
 * Shows a clock outright when alwaysUnlocked is set, otherwise only while its prop is present, and
 * lets a tap spin the hands. Start finds the prop by label and subscribes to its creation, so a
 * clock hidden at first can appear later through OnPropCreated. Update polls for taps and passes
 * them to ClockTap, which starts the SpinHands coroutine; the spinning flag they share stops spins
 * overlapping.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;
using Mossden.UI;

namespace Mossden.Rooms;

/// <summary>The wall clock: a tap whizzes the minute hand round six times and moves the hour hand on six hours.</summary>
public class Clock : Behaviour
{
    public PropModel prop;
    public Transform minuteHand, hourHand;
    public bool alwaysUnlocked;
    public AudioClip tapSFX;
    public string label = "clock";
    public bool spinning;
    public BoxCollider2D _collider;

    private bool listening;

    protected override void Start()
    {
        _collider = GetComponent<BoxCollider2D>();
        if (alwaysUnlocked) return;
        prop = PropModel.GetProp(label);
        gameObject.SetActive(prop != null && prop.present);
        if (prop != null)
        {
            // Subscribed even if the object was just deactivated: a delegate call still reaches
            // it, and that call switches the clock on.
            prop.onPropCreated += OnPropCreated;
            listening = true;
        }
    }

    public void OnPropCreated()
    {
        if (prop == null || !prop.present) return;
        gameObject.SetActive(true);
        var room = RoomLevel.room;
        var r = GetComponentInChildren<Renderer>();
        if (room.IsAlive() && r != null)
        {
            var b = r.bounds.size;
            room.PoofSetup(gameObject, new Vector2(b.X, b.Y));
        }
    }

    protected override void OnDestroy()
    {
        // Left subscribed, the prop would keep calling a destroyed clock.
        if (listening && prop != null) prop.onPropCreated -= OnPropCreated;
        listening = false;
    }

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) ClockTap();
    }

    public void ClockTap()
    {
        var ui = UIController.instance;
        if (spinning || (ui.IsAlive() && ui.DisplayedUI() > 0)) return;
        spinning = true;
        StartCoroutine(SpinHands(6));
        RoomTap.OneShot(tapSFX);
    }

    /// <summary>Clockwise turns are negative about the view axis; 12 o'clock is no rotation.</summary>
    public IEnumerator SpinHands(int hours)
    {
        int done = 0;
        float minute = 0f; // degrees turned clockwise past 12 this hour
        while (true)
        {
            if (done >= hours)
            {
                spinning = false;
                yield break;
            }
            // At 20 degrees a frame an hour takes 18 frames, so six hours take 108 and last longer
            // at a lower frame rate.
            minute += 20f;
            if (minute >= 360f)
            {
                minute = 0f;
                // Adds to the current angle, so six hours leave the hand 180 degrees on and a
                // second tap completes the circle.
                if (hourHand != null) hourHand.Rotate(new Vector3(0f, 0f, -30f));
                done++;
            }
            if (minuteHand != null) minuteHand.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -minute * MathF.PI / 180f);
            yield return null;
        }
    }
}
