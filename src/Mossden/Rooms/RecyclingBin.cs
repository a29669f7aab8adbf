/*
 * Takes one item at a time, animates it into the bin and then disposes of it according to its
 * kind. TossObject makes the item a child of the bin and starts the movement; Update carries it
 * through two phases and ends in DestroyItem. TrashSlug is separate: it only pulses the bin and
 * plays the sound.
 */
using System.Collections;
using System.Numerics;
using Mossden.Data;
using Mossden.Engine.Audio;
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Rooms;

/// <summary>
/// The recycling bin of a room: a clothing item let go over it is swallowed in two moves (up over the front
/// while it shrinks, then down inside) and destroyed; nothing is refunded, the item stays owned.
/// </summary>
public class RecyclingBin : Behaviour
{
    public bool active = true;
    /// <summary>The bin's front image; a tossed item is drawn just like it.</summary>
    public Renderer OL_Image;
    public AudioClip recycle_SFX;
    public GameObject currentItem;
    public string currentItemType = "";
    public bool isMoving;
    /// <summary>
    /// 0 while the item rises to lerpPosition, 1 while it sinks to lerpEndPos.
    /// </summary>
    public int movePhase;
    public Vector3 lerpPosition;
    public Vector3 lerpEndPos;
    public float moveSpeed = 10f;
    public bool isPulsing;

    protected override void Start()
    {
        // Both points are in the bin's local space. The first lies 1.5 above the front image, or
        // above the bin's origin if there is none.
        var front = OL_Image.IsAlive() ? OL_Image.transform.localPosition : Vector3.Zero;
        lerpPosition = front + new Vector3(0f, 1.5f, 0f);
        lerpEndPos = new Vector3(0f, -1.5f, 1f);
    }

    public void TossObject(GameObject item, string kind)
    {
        if (item == null) return;
        // An item still on its way is finished off at once, before its reference is overwritten.
        if (currentItem != null) DestroyItem();
        currentItem = item;
        currentItemType = kind ?? "";
        active = false;
        isMoving = true;
        movePhase = 0;
        // The movement works on localPosition, so the item has to be a child of the bin.
        item.transform.SetParent(transform, true);
        var r = item.GetComponent<Renderer>();
        if (r != null && OL_Image.IsAlive())
        {
            r.sortingLayerName = OL_Image.sortingLayerName;
            r.sortingOrder = OL_Image.sortingOrder;
        }
        var lp = item.transform.localPosition;
        item.transform.localPosition = new Vector3(lp.X, lp.Y, 0f);
    }

    protected override void Update()
    {
        if (!isMoving) return;
        // The item may be destroyed elsewhere during the move; the bin then just lets go of it,
        // with no sound.
        if (!currentItem.IsAlive())
        {
            isMoving = false;
            currentItem = null;
            return;
        }
        var t = currentItem.transform;
        float step = moveSpeed * Time.deltaTime;
        var s = t.localScale;
        if (movePhase == 0)
        {
            t.localPosition = MoveTowards(t.localPosition, lerpPosition, step);
            // Shrinks by 0.1 a frame, not per second, and stops once x is no longer above 0.5.
            if (s.X > 0.5f) t.localScale = new Vector3(s.X - 0.1f, s.Y - 0.1f, s.Z);
            if (t.localPosition == lerpPosition)
            {
                movePhase = 1;
                // One step in z between the moves; with the front at z 0 this already gives the z
                // of lerpEndPos.
                t.localPosition += new Vector3(0f, 0f, 1f);
            }
            return;
        }
        t.localPosition = MoveTowards(t.localPosition, lerpEndPos, step);
        // s is updated along with the transform because the end test below reads it.
        if (s.X > 0f) t.localScale = s = new Vector3(s.X - 0.1f, s.Y - 0.1f, s.Z);
        if (s.X < 0f) t.localScale = s = Vector3.Zero;
        // Whichever comes first ends the move: arriving, or having shrunk to nothing.
        if (t.localPosition == lerpEndPos || s.X <= 0f)
        {
            isMoving = false;
            movePhase = 0;
            DestroyItem();
        }
    }

    private void DestroyItem()
    {
        var item = currentItem;
        var kind = currentItemType;
        // The fields are emptied before the item is disposed of, so the bin no longer refers to it
        // while the room's methods run.
        currentItem = null;
        currentItemType = "";
        var room = RoomLevel.room;
        if (item != null)
        {
            if (kind == "consumable")
            {
                var food = item.GetComponent<ConsumableController>();
                food?.consumable?.Consume();
                // The room removes its own food and equipment; without a live room or the matching
                // component the object is destroyed directly.
                if (room.IsAlive() && food != null) room.DestroyFood(food);
                else EngineObject.Destroy(item);
            }
            else if (kind == "equipment")
            {
                var equip = item.GetComponent<EquipmentController>();
                if (room.IsAlive() && equip != null) room.DestroyEquip(equip);
                else EngineObject.Destroy(item);
            }
            else if (room.IsAlive()) room.RemoveSlug(item.name);
        }
        RoomTap.OneShot(recycle_SFX);
    }

    public void TrashSlug()
    {
        // A second pulse would take the enlarged scale as its resting size; the sound plays either
        // way.
        if (!isPulsing) StartCoroutine(Pulse(3));
        RoomTap.OneShot(recycle_SFX);
    }

    private IEnumerator Pulse(int count)
    {
        isPulsing = true;
        var rest = transform.localScale;
        for (int i = 0; i < count; i++)
        {
            // Steps of 0.015 pass the 0.08 limit on the sixth, at about 0.09 over the resting
            // size.
            while (transform.localScale.X < rest.X + 0.08f)
            {
                var s = transform.localScale;
                transform.localScale = new Vector3(s.X + 0.015f, s.Y + 0.015f, s.Z);
                yield return null;
            }
            while (transform.localScale.X > rest.X)
            {
                var s = transform.localScale;
                transform.localScale = new Vector3(s.X - 0.015f, s.Y - 0.015f, s.Z);
                yield return null;
            }
            // Set exactly, so that rounding and overshoot don't add up from pulse to pulse.
            transform.localScale = rest;
        }
        isPulsing = false;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        // Returns the target itself when it is within one step, which the equality tests in Update
        // rely on.
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
