/*
 * Update lays out the canvases, then takes the frame's touches one by one through Process, which
 * refreshes that finger's PointerEventData, hit-tests its position and hands it to Press, Move or
 * Release by phase. The data object carries the press, drag and hover targets between frames, so
 * each step relies on what the earlier ones left in it. Handlers run at once through ExecuteEvents
 * and may change objects midway, which is why targets are checked again between events. Hit
 * testing walks the canvas hierarchies through RaycastAll and Visit.
 */
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Inputs;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI;

/// <summary>
/// Turns the frame's touches into UI events (down, up, click, enter, exit, drag, drop, scroll) before
/// any other behaviour updates, so the UI takes a touch before the world does. One is made on demand
/// by the first canvas and kept across scene loads. Drags start once a finger moved
/// <see cref="pixelDragThreshold"/> canvas pixels; a press that turns into a drag of another object
/// is released without a click.
/// </summary>
[ExecutionOrder(-32000)]
public sealed class EventSystem : Behaviour
{
    private readonly Dictionary<int, PointerEventData> pointers = new();
    /// <summary>
    /// Rebuilt on every Update, whereas ownedByUi carries over from a finger's press to its
    /// release.
    /// </summary>
    private readonly List<int> overUi = new();
    private readonly List<int> ownedByUi = new();
    /// <summary>
    /// Both scratch lists are shared by all hit tests, so they are emptied after use, and a
    /// Graphic.Raycast override must not start another hit test.
    /// </summary>
    private static readonly List<GameObject> hitScratch = new();
    private static readonly List<Graphic> graphicScratch = new();

    public static EventSystem current { get; private set; }

    public float pixelDragThreshold { get; set; } = 10f;
    public GameObject currentSelectedGameObject { get; private set; }

    internal static void EnsureExists()
    {
        if (current.IsAlive()) return;
        var go = new GameObject("EventSystem");
        go.AddComponent<EventSystem>();
        DontDestroyOnLoad(go);
    }

    protected internal override void Awake()
    {
        // The first live instance wins; a later one stays idle because Update returns unless it is
        // current.
        if (!current.IsAlive()) current = this;
    }

    protected internal override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public void SetSelectedGameObject(GameObject go) => currentSelectedGameObject = go;

    /// <summary>True when the finger (0 is the mouse) is over a UI element this frame.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0) => overUi.Contains(pointerId);

    /// <summary>True when the finger went down on a UI element (so the world should leave this touch alone).</summary>
    public bool IsPointerOwnedByUI(int pointerId = 0) => ownedByUi.Contains(pointerId);

    /// <summary>The pointer data of a finger that is down, or null.</summary>
    public PointerEventData GetPointer(int pointerId) => pointers.TryGetValue(pointerId, out var p) ? p : null;

    protected internal override void Update()
    {
        if (current != this) return;
        Canvas.LayoutAll();
        overUi.Clear();
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (Immediate.GuiSystem.OwnsPointer(t.fingerId))
            {
                // The developer GUI took this finger: the UI and the world leave it alone.
                overUi.Add(t.fingerId);
                // The finger sends no UI events here, but being listed as owned makes
                // IsPointerOwnedByUI report it as taken until the touch ends.
                if (t.phase is TouchPhase.Ended or TouchPhase.Canceled) ownedByUi.Remove(t.fingerId);
                else if (!ownedByUi.Contains(t.fingerId)) ownedByUi.Add(t.fingerId);
                continue;
            }
            Process(t);
        }
        var wheel = Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && !Immediate.GuiSystem.WheelTaken)
        {
            var mp = Input.mousePosition;
            var hit = RaycastTop(new Vector2(mp.X, mp.Y));
            if (hit != null)
            {
                // The wheel has its own entry under id -1, so its position does not overwrite the
                // data of finger 0, the mouse.
                var pd = Pointer(-1);
                pd.position = new Vector2(mp.X, mp.Y);
                pd.scrollDelta = wheel;
                ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.scrollHandler);
            }
        }
    }

    /// <summary>
    /// Makes one object per id at first use and reuses it for later presses; Release clears its
    /// press and drag fields rather than removing it.
    /// </summary>
    private PointerEventData Pointer(int id)
    {
        if (!pointers.TryGetValue(id, out var pd))
        {
            pd = new PointerEventData { pointerId = id };
            pointers[id] = pd;
        }
        return pd;
    }

    private void Process(in Touch touch)
    {
        var pd = Pointer(touch.fingerId);
        pd.position = touch.position;
        pd.delta = touch.deltaPosition;
        var hit = RaycastTop(touch.position);
        pd.pointerCurrentRaycast = hit;
        if (hit != null) overUi.Add(touch.fingerId);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                Press(pd, hit);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                UpdateHover(pd, hit);
                Move(pd, touch.phase == TouchPhase.Moved);
                break;
            // Ended and Canceled both land here, but only Ended lets Release send a click or a
            // drop.
            default:
                UpdateHover(pd, hit);
                Release(pd, hit, touch.phase == TouchPhase.Ended);
                break;
        }
    }

    private void Press(PointerEventData pd, GameObject hit)
    {
        pd.Reset();
        pd.pressPosition = pd.position;
        pd.pointerPressRaycast = hit;
        pd.eligibleForClick = true;
        pd.dragging = false;
        pd.delta = Vector2.Zero;
        // List.Remove drops a single match, so removing before adding keeps one entry per finger
        // and clears ownership left by a press that saw no release.
        ownedByUi.Remove(pd.pointerId);
        if (hit != null) ownedByUi.Add(pd.pointerId);
        UpdateHover(pd, hit);
        GameObject press = null, drag = null;
        if (hit != null)
        {
            // The press belongs to whichever object took the down event, or else to the nearest
            // click handler. A hit on a label inside a button climbs to the button, even if that
            // only handles clicks.
            press = ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.pointerDownHandler)
                ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
            drag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        }
        pd.pointerPress = press;
        pd.pointerDrag = drag;
        pd.clickTime = Time.unscaledTime;
        // Sent at press time, before any movement; Move reads useDragThreshold only later, so a
        // handler's change to it counts for this press.
        if (drag != null) ExecuteEvents.Execute(drag, pd, ExecuteEvents.initializePotentialDrag);
    }

    private void Move(PointerEventData pd, bool moved)
    {
        if (pd.pointerDrag == null) return;
        if (!pd.dragging)
        {
            // Straight-line distance from the press point in touch units, with no canvas scale
            // applied. From (100, 100) to (106, 108) is exactly 10, which starts a drag at the
            // default threshold.
            bool far = !pd.useDragThreshold || Vector2.Distance(pd.position, pd.pressPosition) >= pixelDragThreshold;
            if (!far) return;
            ExecuteEvents.Execute(pd.pointerDrag, pd, ExecuteEvents.beginDragHandler);
            pd.dragging = true;
            // The pressed object gets its up event now, and clearing pointerPress stops Release
            // from sending a second one. When press and drag are the same object, the up event
            // waits for Release.
            if (pd.pointerPress != null && pd.pointerPress != pd.pointerDrag)
            {
                ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerUpHandler);
                pd.pointerPress = null;
            }
            pd.eligibleForClick = false;
        }
        // A stationary finger can begin a drag but sends no drag event; the null check is repeated
        // because the begin handler may have cleared the target.
        if (moved && pd.pointerDrag != null) ExecuteEvents.Execute(pd.pointerDrag, pd, ExecuteEvents.dragHandler);
    }

    private void Release(PointerEventData pd, GameObject hit, bool ended)
    {
        if (pd.pointerPress != null)
        {
            ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerUpHandler);
            // The click target is looked up again under the finger, so pressing a button's label
            // and releasing on its icon still clicks, while releasing elsewhere does not.
            var clickHandler = hit != null ? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) : null;
            if (ended && pd.eligibleForClick && clickHandler == pd.pointerPress)
            {
                pd.clickCount++;
                ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerClickHandler);
            }
        }
        if (pd.dragging && pd.pointerDrag != null)
        {
            // The drop goes out before the end of the drag, so the receiver runs while pointerDrag
            // and dragging are still set. A cancelled touch gets only the end event.
            if (ended && hit != null) ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.dropHandler);
            ExecuteEvents.Execute(pd.pointerDrag, pd, ExecuteEvents.endDragHandler);
        }
        UpdateHover(pd, null);
        pd.pointerPress = null;
        pd.pointerDrag = null;
        pd.dragging = false;
        pd.eligibleForClick = false;
        // Ownership ends within the release frame, so behaviours updating later in it already see
        // the finger as not owned, though overUi may still list it.
        ownedByUi.Remove(pd.pointerId);
    }

    /// <summary>
    /// Sends exit before enter, each to the first handler up the chain. Moving between two children
    /// of one button therefore gives the button an exit and then an enter.
    /// </summary>
    private static void UpdateHover(PointerEventData pd, GameObject hit)
    {
        if (pd.pointerEnter == hit) return;
        var old = pd.pointerEnter;
        pd.pointerEnter = hit;
        if (old.IsAlive()) ExecuteEvents.ExecuteHierarchy(old, pd, ExecuteEvents.pointerExitHandler);
        if (hit != null) ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.pointerEnterHandler);
    }

    // ---- hit testing ----

    /// <summary>The top UI element at a screen point, or null.</summary>
    public static GameObject RaycastTop(Vector2 screenPoint)
    {
        RaycastAll(screenPoint, hitScratch);
        var top = hitScratch.Count > 0 ? hitScratch[0] : null;
        hitScratch.Clear();
        return top;
    }

    /// <summary>Every UI element catching touches at a screen point, top first.</summary>
    public static void RaycastAll(Vector2 screenPoint, List<GameObject> results)
    {
        results.Clear();
        var screens = Canvas.SortedScreenCanvases();
        // Canvases are walked from last to first, and Visit adds parents before children.
        // Reversing each canvas's own stretch turns P, A, B into B, A, P, so the topmost comes
        // first.
        for (int i = screens.Count - 1; i >= 0; i--)
        {
            var c = screens[i];
            if (!c.isActiveAndEnabled) continue;
            int start = results.Count;
            Visit(c.transform, new Vector3(screenPoint, 0), false, results);
            results.Reverse(start, results.Count - start);
        }
        var worlds = Canvas.SortedWorldCanvases();
        for (int i = worlds.Count - 1; i >= 0; i--)
        {
            var c = worlds[i];
            if (!c.isActiveAndEnabled) continue;
            var cam = c.worldCamera ?? Camera.main;
            if (cam == null) continue;
            var wp = cam.ScreenToWorldPoint(new Vector3(screenPoint, 0));
            // The point is moved onto the canvas's own depth, as the camera conversion knows
            // nothing of where the canvas lies.
            wp.Z = c.transform.position.Z;
            int start = results.Count;
            Visit(c.transform, wp, false, results);
            results.Reverse(start, results.Count - start);
        }
    }

    private static void Visit(Transform t, Vector3 point, bool blocked, List<GameObject> results)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled)
        {
            // A group that ignores its parents replaces the inherited value, so it can unblock its
            // subtree inside a blocked one. That is why a blocked object's children are still
            // visited.
            if (group.ignoreParentGroups) blocked = !group.blocksRaycasts;
            else blocked |= !group.blocksRaycasts;
        }
        if (!blocked)
        {
            go.GetComponents(graphicScratch);
            bool hit = false;
            foreach (var g in graphicScratch)
                if (g.enabled && g.raycastTarget && g.Raycast(point)) { hit = true; break; }
            // Must be emptied before the recursion below, which fills the same list for each
            // child.
            graphicScratch.Clear();
            if (hit) results.Add(go);
        }
        var mask = go.GetComponent<RectMask2D>();
        // The mask cuts off only the children; the object itself was tested above.
        if (mask != null && mask.enabled && t is RectTransform mrt && !mrt.ContainsWorldPoint(point)) return;
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i), point, blocked, results);
    }
}
