/*
 * Switches a radio between its tune and the room music. Start shows or hides it by its prop record
 * and, if hidden, waits for OnPropCreated; Update passes taps to ToggleSprite, which swaps
 * picture, music and clip together.
 */
using Mossden.Core;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Physics;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>The radio: a tap plays its next tune over the muted room music, another tap stops it.</summary>
public class Radio : Behaviour
{
    public PropModel prop;
    public SpriteRenderer spriteRenderer;
    public Sprite spriteOn, spriteOff;
    public bool alwaysUnlocked;
    public AudioClip on_SFX, off_SFX;
    public List<AudioClip> radioLoops = new();
    public string label = "radio";
    public bool radioOn;
    /// <summary>
    /// Index of the tune the next switch-on plays; it must stay below the number of loops.
    /// </summary>
    public int currLoop;
    public BoxCollider2D _collider;

    private bool listening;

    protected override void Start()
    {
        _collider = GetComponent<BoxCollider2D>();
        if (!spriteRenderer.IsAlive()) spriteRenderer = GetComponent<SpriteRenderer>();
        // Such a radio needs no record, so prop is not looked up and the object stays as it is.
        if (alwaysUnlocked) return;
        prop = PropModel.GetProp(label);
        gameObject.SetActive(prop != null && prop.present);
        // Only a hidden radio has to wait for its record; one already shown never subscribes.
        if (prop != null && !gameObject.activeSelf)
        {
            prop.onPropCreated += OnPropCreated;
            listening = true;
        }
    }

    public void OnPropCreated()
    {
        if (prop == null || !prop.present) return;
        gameObject.SetActive(true);
        var room = RoomLevel.room;
        if (room.IsAlive() && spriteRenderer.IsAlive())
        {
            var b = spriteRenderer.bounds.size;
            room.PoofSetup(gameObject, new System.Numerics.Vector2(b.X, b.Y));
        }
    }

    protected override void OnDestroy()
    {
        if (listening && prop != null) prop.onPropCreated -= OnPropCreated;
        listening = false;
        // The tune plays through the SoundManager, not this object, so it is stopped here if the
        // radio goes while on.
        if (radioOn && SoundManager.instance.IsAlive()) SoundManager.instance.StopClip();
    }

    protected override void Update()
    {
        if (RoomTap.Tapped(_collider)) ToggleSprite();
    }

    public void ToggleSprite()
    {
        radioOn = !radioOn;
        var sm = SoundManager.instance.IsAlive() ? SoundManager.instance : null;
        if (radioOn)
        {
            if (spriteRenderer.IsAlive() && spriteOn != null) spriteRenderer.sprite = spriteOn;
            sm?.MuteMusic(true);
            // With no tunes the radio still lights up and mutes the music.
            if (radioLoops.Count > 0)
            {
                sm?.PlayClip(radioLoops[currLoop], 0.5f, true);
                // Advanced after playing, so three tunes come in the order 0, 1, 2, 0.
                currLoop = (currLoop + 1) % radioLoops.Count;
            }
            RoomTap.OneShot(on_SFX);
        }
        else
        {
            if (spriteRenderer.IsAlive() && spriteOff != null) spriteRenderer.sprite = spriteOff;
            sm?.MuteMusic(false);
            sm?.StopClip();
            RoomTap.OneShot(off_SFX);
        }
    }
}
