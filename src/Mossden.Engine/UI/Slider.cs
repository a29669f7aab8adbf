/*
 * Turns pointer positions into a number and shows that number through the anchors of two
 * rectangles. A press beside the handle or a drag goes to UpdateDrag, which measures the finger
 * along ClickRect and writes normalizedValue. That setter, like value and the range setters, ends
 * in Set, which clamps, stores, moves the visuals and then notifies. grabOffset carries the grab
 * point from OnPointerDown to the drags that follow.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by pressing or dragging along
/// the slider; <see cref="fillRect"/> grows to the value and <see cref="handleRect"/> sits at it.
/// Pressing the handle keeps the grab point under the finger; pressing beside it jumps there.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float valueStored;
    private float min, max = 1;
    private bool whole;
    private Vector2 grabOffset;

    public RectTransform fillRect { get; set; }
    public RectTransform handleRect { get; set; }
    public Direction direction { get; set; } = Direction.LeftToRight;
    public EngineEvent<float> onValueChanged { get; private set; } = new(catchListenerExceptions: true);

    /// <summary>
    /// Range changes re-clamp at once and may notify, so order matters: from 0 in 0..1, setting min
    /// to 10 gives 1, then setting max to 20 gives 10, with an event for each.
    /// </summary>
    public float minValue { get => min; set { min = value; Set(valueStored, true); } }
    public float maxValue { get => max; set { max = value; Set(valueStored, true); } }
    public bool wholeNumbers { get => whole; set { whole = value; Set(valueStored, true); } }

    public float value
    {
        get => whole ? MathF.Round(valueStored) : valueStored;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(min, max) ? 0 : Mathf.InverseLerp(min, max, value);
        // Goes through value, so it notifies and rounds: with whole numbers in 0..10, writing 0.34
        // stores 3 and reads back as 0.3.
        set => this.value = Mathf.Lerp(min, max, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private float Clamp(float v)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the ends are sorted in case
        // min is above max.
        v = Math.Clamp(v, MathF.Min(min, max), MathF.Max(min, max));
        return whole ? MathF.Round(v) : v;
    }

    private void Set(float v, bool notify)
    {
        float next = Clamp(v);
        bool changed = next != valueStored;
        valueStored = next;
        // Runs even when the value is unchanged, because a new range moves the fill and handle
        // under the same value.
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(next);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Silent: brings the stored value and the anchors into line without telling listeners.
        Set(valueStored, false);
    }

    private void UpdateVisuals()
    {
        float nv = normalizedValue;
        int a = axis;
        if (fillRect.IsAlive())
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            // At 0.25 the fill spans anchors 0 to 0.25, or 0.75 to 1 when reversed; the other axis
            // stays stretched.
            if (reversed) Set(ref amin, a, 1 - nv); else Set(ref amax, a, nv);
            if (fillRect.anchorMin != amin) fillRect.anchorMin = amin;
            if (fillRect.anchorMax != amax) fillRect.anchorMax = amax;
        }
        if (handleRect.IsAlive())
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            float p = reversed ? 1 - nv : nv;
            // Equal anchors on the slide axis pin the handle to one point of its parent.
            Set(ref amin, a, p);
            Set(ref amax, a, p);
            if (handleRect.anchorMin != amin) handleRect.anchorMin = amin;
            if (handleRect.anchorMax != amax) handleRect.anchorMax = amax;
        }
    }

    private static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    private bool MayDrag() => isActiveAndEnabled && IsInteractable();

    /// <summary>The rectangle the value is measured along: the handle's (or fill's) parent, else the slider's own.</summary>
    private RectTransform ClickRect()
    {
        // The parent is measured because the handle and fill move with the value, and their
        // anchors are fractions of that parent.
        if (handleRect.IsAlive() && handleRect.parent is RectTransform hp) return hp;
        if (fillRect.IsAlive() && fillRect.parent is RectTransform fp) return fp;
        return transform as RectTransform;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag()) return;
        // Cleared on each press, so an earlier grab can't shift a jump to the finger.
        grabOffset = Vector2.Zero;
        if (handleRect.IsAlive() && handleRect.ContainsWorldPoint(WorldPoint(handleRect, eventData.position))
            && UiGeometry.ScreenPointToLocalPoint(handleRect, eventData.position, out var inHandle))
            grabOffset = inHandle - handleRect.rect.center;
        else
            UpdateDrag(eventData);
    }

    private static Vector3 WorldPoint(RectTransform rt, Vector2 screen) =>
        UiGeometry.ScreenPointToLocalPoint(rt, screen, out var local) ? rt.TransformPoint(new Vector3(local, 0)) : new Vector3(screen, 0);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag()) UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    private void UpdateDrag(PointerEventData eventData)
    {
        var rt = ClickRect();
        if (rt == null || !UiGeometry.ScreenPointToLocalPoint(rt, eventData.position, out var local)) return;
        var r = rt.rect;
        // Distance from the rectangle's minimum corner: with x from -100 to 100, a finger at -50
        // and no grab offset gives 50 of 200, so 0.25, or 0.75 when reversed.
        local -= grabOffset + r.position;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0) return;
        float t = Mathf.Clamp01((axis == 0 ? local.X : local.Y) / size);
        normalizedValue = reversed ? 1 - t : t;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        // The copied object gets its own event in place of the one it was cloned with.
        onValueChanged = onValueChanged.Copy();
    }
}
