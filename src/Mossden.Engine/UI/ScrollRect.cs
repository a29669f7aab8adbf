using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (its own rectangle
/// unless set) on the enabled axes. Past the edges an elastic view stretches and springs back, a clamped
/// one stops; released with speed it glides on and slows (inertia). The normalised position is 0 at the
/// left / bottom and 1 at the right / top. The drag pipeline is virtual so subclasses can route drags.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    private RectTransform viewRectOverride;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Rect viewBounds, contentBounds, prevViewBounds, prevContentBounds;
    private Vector2 prevPosition;
    private bool hasPrev;
    private bool dragging;
    private bool scrolling;
    private Vector2 velocityValue;

    public RectTransform content { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    /// <summary>Spring-back time in seconds of an elastic view.</summary>
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    /// <summary>Fraction of the speed kept after one second of gliding.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas pixels per wheel step.</summary>
    public float scrollSensitivity { get; set; } = 20f;
    private Scrollbar hBar, vBar;
    // What the view last wrote into its bars: a bar showing anything else was moved by a finger.
    // (Reading the bars instead of listening to them keeps copies of a template apart.)
    private float hBarShown = float.NaN, vBarShown = float.NaN;

    /// <summary>Shows the horizontal position; dragging it scrolls the view.</summary>
    public Scrollbar horizontalScrollbar
    {
        get => hBar;
        set
        {
            hBar = value;
            hBarShown = float.NaN;
            hasPrev = false;
        }
    }

    /// <summary>Shows the vertical position; dragging it scrolls the view.</summary>
    public Scrollbar verticalScrollbar
    {
        get => vBar;
        set
        {
            vBar = value;
            vBarShown = float.NaN;
            hasPrev = false;
        }
    }

    private void FollowScrollbars()
    {
        if (hBar.IsAlive() && !float.IsNaN(hBarShown) && hBar.value != hBarShown) SetNormalizedPosition(hBar.value, 0);
        if (vBar.IsAlive() && !float.IsNaN(vBarShown) && vBar.value != vBarShown) SetNormalizedPosition(vBar.value, 1);
    }
    public EngineEvent<Vector2> onValueChanged { get; private set; } = new(catchListenerExceptions: true);

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform viewport
    {
        get => viewRectOverride.IsAlive() ? viewRectOverride : rectTransform;
        set => viewRectOverride = value;
    }

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Content speed in canvas pixels per second.</summary>
    public Vector2 velocity { get => velocityValue; set => velocityValue = value; }

    /// <summary>True while a finger drags the content.</summary>
    public bool isDragging => dragging;

    protected internal override void OnEnable() => hasPrev = false;

    protected internal override void OnDisable()
    {
        dragging = false;
        scrolling = false;
        velocityValue = Vector2.Zero;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
    }

    /// <summary>Stops a glide or spring at once.</summary>
    public void StopMovement() => velocityValue = Vector2.Zero;

    // ---------------------------------------------------------------- drag pipeline

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => velocityValue = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content == null) return;
        UpdateBounds();
        if (!UiGeometry.ScreenPointToLocalPoint(viewport, eventData.position, out pointerStartLocal)) return;
        contentStartPosition = content.anchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !isActiveAndEnabled || content == null) return;
        if (!UiGeometry.ScreenPointToLocalPoint(viewport, eventData.position, out var local)) return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        if (!horizontal) position.X = content.anchoredPosition.X;
        if (!vertical) position.Y = content.anchoredPosition.Y;
        // Past an edge the content follows the finger less and less.
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.height);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData) => dragging = false;

    public virtual void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || content == null) return;
        UpdateBounds();
        var delta = data.scrollDelta;
        // Wheel away from the user shows what lies above; a single-axis view takes either wheel axis.
        if (vertical && !horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (horizontal && !vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = content.anchoredPosition;
        position += new Vector2(delta.X, -delta.Y) * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        scrolling = true;
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Calls <paramref name="action"/> with every handler of kind T on each ancestor, from the parent up
    /// to the root, in component order: how a view hands a drag it does not take to the views around it.
    /// </summary>
    protected void DoForParents<T>(Action<T> action) where T : class, IEventSystemHandler
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            t.gameObject.GetComponents(parentScratch);
            var found = parentScratch.ToArray();
            parentScratch.Clear();
            foreach (var c in found)
            {
                if (c is not T h || (c is Behaviour b && !b.isActiveAndEnabled)) continue;
                try { action(h); }
                catch (Exception e) { Platform.Log.Exception(e); }
            }
        }
    }

    private static readonly List<Component> parentScratch = new();

    /// <summary>Moves the content (only the enabled axes); subclasses may adjust the position first.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var cur = content.anchoredPosition;
        if (!horizontal) position.X = cur.X;
        if (!vertical) position.Y = cur.Y;
        if (position != cur)
        {
            content.anchoredPosition = position;
            UpdateBounds();
        }
    }

    // ---------------------------------------------------------------- per frame

    protected internal override void LateUpdate() => Step(Time.unscaledDeltaTime);

    /// <summary>One frame of gliding and springing back; also reports position changes.</summary>
    internal void Step(float dt)
    {
        // The content's grid and size fitter have run already this frame (they update earlier).
        if (content == null) return;
        FollowScrollbars();
        UpdateBounds();
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0 && (offset != Vector2.Zero || velocityValue != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float speed = axis == 0 ? velocityValue.X : velocityValue.Y;
                float pos = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && off != 0)
                {
                    float smooth = scrolling ? elasticity * 3f : elasticity;
                    float target = pos + off;
                    pos = SmoothDamp(pos, target, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    // Settle exactly on the edge instead of creeping towards it for ever.
                    if (MathF.Abs(target - pos) < 0.01f || (speed == 0 && MathF.Abs(target - pos) < 1f))
                    {
                        pos = target;
                        speed = 0;
                    }
                }
                else if (inertia)
                {
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    pos += speed * dt;
                }
                else speed = 0;
                if (axis == 0) { position.X = pos; velocityValue.X = speed; }
                else { position.Y = pos; velocityValue.Y = speed; }
            }
            if (movementType == MovementType.Clamped)
                position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (dragging && inertia && dt > 0)
        {
            var newVelocity = (content.anchoredPosition - prevPosition) / dt;
            velocityValue = Vector2.Lerp(velocityValue, newVelocity, MathF.Min(1f, dt * 10f));
        }
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || content.anchoredPosition != prevPosition)
        {
            UpdateScrollbars();
            if (hasPrev) onValueChanged.Invoke(normalizedPosition);
            prevPosition = content.anchoredPosition;
            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            hasPrev = true;
        }
        scrolling = false;
    }

    private void UpdateScrollbars()
    {
        if (horizontalScrollbar.IsAlive())
        {
            horizontalScrollbar.size = contentBounds.width > 0 ? Mathf.Clamp01((viewBounds.width - MathF.Abs(CalculateOffset(Vector2.Zero).X)) / contentBounds.width) : 1;
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
            hBarShown = horizontalScrollbar.value;
        }
        if (verticalScrollbar.IsAlive())
        {
            verticalScrollbar.size = contentBounds.height > 0 ? Mathf.Clamp01((viewBounds.height - MathF.Abs(CalculateOffset(Vector2.Zero).Y)) / contentBounds.height) : 1;
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
            vBarShown = verticalScrollbar.value;
        }
    }

    // ---------------------------------------------------------------- positions

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float horizontalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (contentBounds.width <= viewBounds.width + 0.001f) return viewBounds.xMin > contentBounds.xMin ? 1 : 0;
            return (viewBounds.xMin - contentBounds.xMin) / (contentBounds.width - viewBounds.width);
        }
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge.</summary>
    public float verticalNormalizedPosition
    {
        get
        {
            UpdateBounds();
            if (contentBounds.height <= viewBounds.height + 0.001f) return viewBounds.yMin > contentBounds.yMin ? 1 : 0;
            return (viewBounds.yMin - contentBounds.yMin) / (contentBounds.height - viewBounds.height);
        }
        set => SetNormalizedPosition(value, 1);
    }

    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (content == null) return;
        UiLayout.Rebuild(content);
        UpdateBounds();
        float hidden = axis == 0 ? contentBounds.width - viewBounds.width : contentBounds.height - viewBounds.height;
        float viewMin = axis == 0 ? viewBounds.xMin : viewBounds.yMin;
        float contentMin = axis == 0 ? contentBounds.xMin : contentBounds.yMin;
        float wantMin = viewMin - value * hidden;
        var ap = content.anchoredPosition;
        float next = (axis == 0 ? ap.X : ap.Y) + wantMin - contentMin;
        if (MathF.Abs((axis == 0 ? ap.X : ap.Y) - next) > 0.01f)
        {
            if (axis == 0) ap.X = next; else ap.Y = next;
            content.anchoredPosition = ap;
            if (axis == 0) velocityValue.X = 0; else velocityValue.Y = 0;
            UpdateBounds();
        }
    }

    // ---------------------------------------------------------------- bounds

    /// <summary>Content bounds in the viewport's space, grown to the viewport's size around the content's pivot when smaller.</summary>
    protected void UpdateBounds()
    {
        var view = viewport;
        viewBounds = view.rect;
        if (content == null)
        {
            contentBounds = default;
            return;
        }
        var b = UiGeometry.RelativeBounds(view, content);
        var size = b.size;
        var center = b.center;
        var pivot = content.pivot;
        var excess = viewBounds.size - size;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.width;
        }
        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.height;
        }
        contentBounds = new Rect(center - size / 2f, size);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to fill the viewport.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        var min = contentBounds.min;
        var max = contentBounds.max;
        if (horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > viewBounds.xMin) offset.X = viewBounds.xMin - min.X;
            else if (max.X < viewBounds.xMax) offset.X = viewBounds.xMax - max.X;
        }
        if (vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < viewBounds.yMax) offset.Y = viewBounds.yMax - max.Y;
            else if (min.Y > viewBounds.yMin) offset.Y = viewBounds.yMin - min.Y;
        }
        return offset;
    }

    /// <summary>A critically damped spring towards <paramref name="target"/> that settles in about <paramref name="smoothTime"/>.</summary>
    internal static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            speed = (result - target) / dt;
        }
        return result;
    }

    /// <summary>How much of an overshoot shows: it grows ever slower towards the view's size.</summary>
    internal static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
}
