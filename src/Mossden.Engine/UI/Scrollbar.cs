/*
 * Turns a value and a handle length into the handle's anchors, so the handle's parent rectangle
 * serves as the track. A press either grabs the handle or steps the value, and a drag then maps
 * the finger's place in the track back to a value. Both end in Set, which clamps, moves the handle
 * and notifies listeners only when the value as read has changed. A view that mirrors its own
 * position here writes through SetValueWithoutNotify, which skips the notification.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// A bar with a handle whose length is <see cref="size"/> of the bar and whose place is
/// <see cref="value"/> (0 to 1). Dragging the handle moves it; pressing the bar beside the handle moves
/// one handle length towards the finger. <see cref="onPress"/> and <see cref="onRelease"/> report the
/// finger going down on and up from the bar.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    /// <summary>
    /// Clamped to 0..1 but not snapped; snapping happens on reading, so the exact value survives a
    /// change of step count.
    /// </summary>
    private float valueStored;
    private float sizeStored = 0.2f;
    private int steps;
    /// <summary>
    /// Finger's distance from the handle's centre at the press; subtracted while dragging so the
    /// handle does not jump under the finger.
    /// </summary>
    private Vector2 grabOffset;
    private bool grabbed;

    public RectTransform handleRect { get; set; }
    public Direction direction { get; set; } = Direction.LeftToRight;
    public EngineEvent<float> onValueChanged { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent onPress { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent onRelease { get; private set; } = new(catchListenerExceptions: true);

    public float value
    {
        get
        {
            float v = valueStored;
            // With 5 steps a stored 0.6 gives Round(2.4) / 4 = 0.5.
            if (steps > 1) v = MathF.Round(v * (steps - 1)) / (steps - 1);
            return v;
        }
        set => Set(value, true);
    }

    public float size
    {
        get => sizeStored;
        set { sizeStored = Mathf.Clamp01(value); UpdateVisuals(); }
    }

    /// <summary>Above 1: the value snaps to that many evenly spaced steps.</summary>
    public int numberOfSteps
    {
        get => steps;
        set { steps = Math.Max(0, value); Set(valueStored, true); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float v, bool notify)
    {
        // Compared through the getter, so a move that stays within one step raises no event.
        float before = value;
        valueStored = Mathf.Clamp01(v);
        UpdateVisuals();
        if (notify && value != before) onValueChanged.Invoke(value);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        if (!handleRect.IsAlive()) return;
        // The handle travels only the part of the track it does not fill: value 0.25 and size 0.2
        // give movement 0.2, so it spans 0.2 to 0.4, or 0.6 to 0.8 when reversed.
        float movement = Mathf.Clamp01(value) * (1 - sizeStored);
        float lo = reversed ? 1 - movement - sizeStored : movement;
        var amin = Vector2.Zero;
        var amax = Vector2.One;
        if (axis == 0) { amin.X = lo; amax.X = lo + sizeStored; }
        else { amin.Y = lo; amax.Y = lo + sizeStored; }
        if (handleRect.anchorMin != amin) handleRect.anchorMin = amin;
        if (handleRect.anchorMax != amax) handleRect.anchorMax = amax;
    }

    private RectTransform Container() =>
        handleRect.IsAlive() && handleRect.parent is RectTransform p ? p : transform as RectTransform;

    private bool MayDrag() => isActiveAndEnabled && IsInteractable();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag()) return;
        onPress.Invoke();
        // Cleared at each accepted press, not on release, so a grab from an earlier press cannot
        // carry over.
        grabbed = false;
        if (!handleRect.IsAlive() || !UiGeometry.ScreenPointToLocalPoint(handleRect, eventData.position, out var inHandle)) return;
        if (handleRect.rect.Contains(inHandle))
        {
            grabbed = true;
            grabOffset = inHandle - handleRect.rect.center;
            return;
        }
        // Beside the handle: one handle length towards the finger.
        float along = axis == 0 ? inHandle.X - handleRect.rect.center.X : inHandle.Y - handleRect.rect.center.Y;
        // A zero-length handle would give a zero step, so a tenth of the range is used.
        float step = sizeStored > 0 ? sizeStored : 0.1f;
        float dir = MathF.Sign(along) * (reversed ? -1 : 1);
        value = valueStored + dir * step;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        // Sent even if the bar was disabled during the press, so a listener can get a release
        // without a matching press.
        onRelease.Invoke();
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag() || grabbed) return;
        // A drag that began beside the handle takes the handle by its centre.
        grabbed = true;
        grabOffset = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag() || !grabbed) return;
        var container = Container();
        if (container == null || !UiGeometry.ScreenPointToLocalPoint(container, eventData.position, out var local)) return;
        var r = container.rect;
        // Measured from the track's lower-left corner instead of its pivot.
        var handleCenter = local - grabOffset - r.position;
        float length = axis == 0 ? r.width : r.height;
        float remaining = length * (1 - sizeStored);
        // A handle filling the track has no travel, and dividing by it would fail.
        if (remaining <= 0) return;
        // Inverse of UpdateVisuals: length 200, size 0.2 and centre 100 give corner 80 of 160
        // remaining, so t is 0.5. Past the ends t leaves 0..1 and Set clamps it.
        float corner = (axis == 0 ? handleCenter.X : handleCenter.Y) - length * sizeStored * 0.5f;
        float t = corner / remaining;
        value = reversed ? 1 - t : t;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
        onPress = onPress.Copy();
        onRelease = onRelease.Copy();
    }
}
