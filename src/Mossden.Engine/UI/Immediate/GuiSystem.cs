/*
 * Drives the immediate-mode GUI from the engine's before-update event. RunFrame reads the pointer,
 * gathers the active handlers and calls them twice: the layout pass records entries that are then
 * measured and placed, and the run pass takes those entries back in the same order, handles input
 * and records drawing. Between the passes it picks the window that owns the mouse. State is static
 * and shared: the current group, clip stack and control counter start afresh for each handler or
 * window, while window order and the held control last from frame to frame. Callers must therefore
 * make the same layout calls in both passes.
 */
using Mossden.Engine.Inputs;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.Platform;

namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// Runs the developer GUI once a frame, before any behaviour updates, so a press on a GUI window is
/// taken before the UI and the world see it. Each frame every active <see cref="IGuiHandler"/> is
/// called twice: a layout pass that records what the automatic layout must place, then a pass that
/// handles the mouse (finger 0) and records the drawing. Windows run after the handlers, bottom first,
/// so the last one pressed is drawn on top and takes the mouse first. Coordinates are canvas pixels with
/// y down from the top-left.
/// </summary>
internal static class GuiSystem
{
    /// <summary>
    /// None holds outside RunFrame. Control methods test for Run, so in the layout pass they return
    /// at once, without taking an id, reading the mouse or drawing.
    /// </summary>
    internal enum Pass { None, Layout, Run }

    /// <summary>
    /// Kept from frame to frame under the window's id; the rectangle, function, title and style are
    /// replaced at each call to Window.
    /// </summary>
    internal sealed class WindowState
    {
        public int id;
        public Rect rect;
        /// <summary>
        /// Mouse movement gathered by DragWindow and added to the caller's rectangle on the next
        /// frame. The caller has to keep the rectangle Window returns, or the move is lost.
        /// </summary>
        public Vector2 pendingMove;
        public GuiWindowFunction func;
        public string title;
        public GuiStyle style;
        public GuiLayoutGroup root;
        /// <summary>
        /// Equal to the frame counter when the window was asked for this frame. The counter is
        /// raised before handlers run, so -1 matches no frame.
        /// </summary>
        public int calledFrame = -1;
    }

    /// <summary>
    /// The offset turns local coordinates into screen ones; the clip is already in screen pixels
    /// and cut to the clips around it.
    /// </summary>
    private struct ClipFrame
    {
        public Vector2 offset;
        public Rect clip;
    }

    /// <summary>
    /// Marks "no window", so this one value cannot serve as a window id.
    /// </summary>
    private const int NoWindow = int.MinValue;
    private const float WheelStep = 30f;

    public static Pass pass;
    public static int frame;

    private static readonly List<IGuiHandler> handlers = new();
    private static readonly List<Component> componentScratch = new();

    // Layout
    private static readonly List<GuiLayoutGroup> roots = new();
    // Each handler's root group is kept from frame to frame: the developer console sits in every scene.
    private static readonly List<GuiLayoutGroup> rootPool = new();
    private static readonly GuiStyle rootStyle = new() { name = "none" };
    private static readonly List<GuiLayoutGroup> areas = new();
    private static readonly List<Rect> areaRects = new();
    /// <summary>
    /// Positions in the recorded lists during the run pass. Roots and areas are matched by order
    /// alone, with no key to tell them apart.
    /// </summary>
    private static int rootCursor, areaCursor;
    private static readonly Stack<GuiLayoutGroup> groupStack = new();
    /// <summary>
    /// Null when no layout is open or the expected group was not found; layout calls then do
    /// nothing or return an empty rectangle.
    /// </summary>
    public static GuiLayoutGroup currentGroup;

    // Windows
    private static readonly Dictionary<int, WindowState> windows = new();
    /// <summary>
    /// Bottom window first, top one last. A window that is no longer asked for keeps its place
    /// here, so readers also compare calledFrame.
    /// </summary>
    private static readonly List<WindowState> zOrder = new();
    /// <summary>
    /// Windows asked for in the current pass; both passes fill it anew.
    /// </summary>
    private static readonly List<WindowState> queue = new();
    public static WindowState currentWindow;
    private static int ownerWindow = NoWindow;

    // Controls and mouse
    private static int scope, controlCounter;
    /// <summary>
    /// Id of the control holding the press, or 0 for none. NextId does not hand out 0.
    /// </summary>
    public static int hotControl;
    public static Vector2 mouse, lastMouse;
    public static bool mouseDown, mouseUp, mouseHeld;
    public static Vector2 wheel;
    /// <summary>
    /// The first two let a single control take a frame's press or wheel. The capture flag outlives
    /// the frame, until a new press or until the finger is away.
    /// </summary>
    private static bool downUsed, wheelUsed, pointerCaptured;
    /// <summary>
    /// Distance from the thumb's start to the point where it was grabbed, or -1 when the press
    /// landed on the track beside it.
    /// </summary>
    private static float thumbGrab;

    // Clipping and drawing
    private static readonly List<ClipFrame> clips = new();
    /// <summary>
    /// One entry per opened group, area or scroll view, telling its closing call whether a clip was
    /// pushed and so has to be popped.
    /// </summary>
    private static readonly Stack<bool> scrollPushed = new();
    public static readonly GuiDrawList drawList = new();
    /// <summary>
    /// Screen rectangles of controls outside windows, collected in the run pass to answer whether a
    /// point is on the GUI.
    /// </summary>
    private static readonly List<Rect> blockers = new();

    public static GuiSkin skin = GuiSkin.CreateDefault();
    public static Color color = Color.white, backgroundColor = Color.white, contentColor = Color.white;
    public static bool enabled = true;
    public static string tooltip = "";

    static GuiSystem() => EngineLoop.onReset += Reset;

    /// <summary>
    /// Runs when the module loads, so nothing has to call it. It also triggers the static
    /// constructor, which hooks up Reset; Reset leaves this frame hook in place.
    /// </summary>
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void Install() => EngineLoop.onBeforeUpdate += RunFrame;

    /// <summary>The wheel scrolled a GUI scroll area this frame, or the mouse is over a GUI window.</summary>
    public static bool WheelTaken => wheelUsed || ownerWindow != NoWindow;

    /// <summary>
    /// The frame counter may return to 0 because the windows are dropped with it; a kept window
    /// could otherwise match a later frame of the same number.
    /// </summary>
    internal static void Reset()
    {
        pass = Pass.None;
        frame = 0;
        handlers.Clear();
        roots.Clear();
        rootPool.Clear();
        areas.Clear();
        areaRects.Clear();
        groupStack.Clear();
        currentGroup = null;
        windows.Clear();
        zOrder.Clear();
        queue.Clear();
        currentWindow = null;
        ownerWindow = NoWindow;
        hotControl = 0;
        mouse = lastMouse = wheel = Vector2.Zero;
        mouseDown = mouseUp = mouseHeld = downUsed = wheelUsed = pointerCaptured = false;
        clips.Clear();
        scrollPushed.Clear();
        drawList.Clear();
        blockers.Clear();
        skin = GuiSkin.CreateDefault();
        color = backgroundColor = contentColor = Color.white;
        enabled = true;
        tooltip = "";
    }

    // ---------------------------------------------------------------- frame

    /// <summary>One frame of GUI: both passes over every handler and window.</summary>
    public static void RunFrame()
    {
        frame++;
        ReadInput();
        CollectHandlers();
        // Cleared before the early return, so when the last handler goes its old drawing is not
        // replayed.
        drawList.Clear();
        blockers.Clear();
        if (handlers.Count == 0)
        {
            queue.Clear();
            ownerWindow = NoWindow;
            return;
        }

        // Layout pass.
        pass = Pass.Layout;
        roots.Clear();
        areas.Clear();
        areaRects.Clear();
        queue.Clear();
        for (int i = 0; i < handlers.Count; i++)
        {
            // The index grows by one per step, so adding a single root is enough. A pooled root
            // still holds last frame's entries and is emptied below.
            if (i == rootPool.Count) rootPool.Add(new GuiLayoutGroup(true, rootStyle, null));
            var root = rootPool[i];
            root.entries.Clear();
            root.cursor = 0;
            roots.Add(root);
            CallHandler(handlers[i], i, root);
        }
        // Windows come after the handlers because the handlers' calls put them in the queue.
        // Arranging waits until all of them have recorded their contents.
        foreach (var w in queue.ToArray()) CallWindow(w, layout: true);
        foreach (var r in roots) Arrange(r, new Rect(0, 0, Screen.width, Screen.height));
        // Areas and windows are arranged from 0,0; the clip offset pushed when they are drawn
        // moves them to their place on screen.
        for (int i = 0; i < areas.Count; i++) Arrange(areas[i], new Rect(0, 0, areaRects[i].width, areaRects[i].height));
        foreach (var w in queue)
            if (w.root != null) Arrange(w.root, new Rect(0, 0, w.rect.width, w.rect.height));

        // Needs this frame's window rectangles from the layout pass, and must come before the run
        // pass, where controls ask which window has the mouse.
        ChooseMouseWindow();

        // Input and drawing pass.
        pass = Pass.Run;
        queue.Clear();
        rootCursor = areaCursor = 0;
        // Undoes tints that handlers set during the layout pass, which would otherwise colour the
        // first controls drawn.
        color = backgroundColor = contentColor = Color.white;
        for (int i = 0; i < handlers.Count; i++)
        {
            var root = rootCursor < roots.Count ? roots[rootCursor++] : null;
            CallHandler(handlers[i], i, root);
        }
        // Sorted after the handlers have run, so a handler's FocusWindow call already counts in
        // this frame's drawing order.
        queue.Sort(static (a, b) => zOrder.IndexOf(a).CompareTo(zOrder.IndexOf(b)));
        foreach (var w in queue.ToArray()) CallWindow(w, layout: false);

        // Checked last because blockers fill up during the run pass. A press on a plain box is
        // captured here although no control took it.
        if (mouseDown && (downUsed || ownerWindow != NoWindow || PointInBlockers(mouse))) pointerCaptured = true;
        pass = Pass.None;
        color = backgroundColor = contentColor = Color.white;
    }

    /// <summary>
    /// Widths must be set before heights are measured, since wrapped text gets its height from the
    /// width it was given.
    /// </summary>
    private static void Arrange(GuiLayoutGroup g, Rect area)
    {
        g.CalcWidth();
        g.SetHorizontal(area.x, area.width);
        g.CalcHeight();
        g.SetVertical(area.y, area.height);
    }

    /// <summary>
    /// Without a touch for finger 0, the mouse position still updates for hovering, while the press
    /// flags are all false.
    /// </summary>
    private static void ReadInput()
    {
        lastMouse = mouse;
        bool found = false;
        var touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.fingerId != 0) continue;
            found = true;
            mouse = ToGui(t.position);
            mouseDown = t.phase == TouchPhase.Began;
            mouseUp = t.phase is TouchPhase.Ended or TouchPhase.Canceled;
            mouseHeld = !mouseUp;
            break;
        }
        if (!found)
        {
            var mp = Input.mousePosition;
            mouse = ToGui(new Vector2(mp.X, mp.Y));
            mouseDown = mouseUp = mouseHeld = false;
        }
        // Makes the movement of a press's first frame zero. Otherwise a window would jump by the
        // distance from the pointer's last position to the new press.
        if (mouseDown) lastMouse = mouse;
        wheel = Input.mouseScrollDelta;
        downUsed = wheelUsed = false;
        // A new press starts afresh; so does a frame with the finger away.
        if (mouseDown || (!mouseHeld && !mouseUp))
        {
            // The release frame is left out of the condition above, because Press still needs the
            // held id then to count a click.
            hotControl = 0;
            pointerCaptured = false;
        }
    }

    /// <summary>Screen point (y up) to GUI point (y down).</summary>
    public static Vector2 ToGui(Vector2 screen) => new(screen.X, Screen.height - screen.Y);

    /// <summary>
    /// Gathered once and used by both passes, so a handler enabled or disabled midway cannot put
    /// the recorded layout out of step.
    /// </summary>
    private static void CollectHandlers()
    {
        handlers.Clear();
        foreach (var go in Lifecycle.objects)
        {
            if (go.destroyed || !go.activeInHierarchy) continue;
            foreach (var c in go.components)
                if (c is IGuiHandler h && c is Behaviour b && b.isActiveAndEnabled) handlers.Add(h);
        }
    }

    /// <summary>
    /// Handlers get scopes -1, -2, -3 and so on by their index. An exception is logged and the
    /// scope is closed, so the remaining handlers still run.
    /// </summary>
    private static void CallHandler(IGuiHandler h, int index, GuiLayoutGroup root)
    {
        BeginScope(-1 - index, root);
        try { h.OnGUI(); }
        catch (Exception e) { Log.Exception(e); }
        finally { EndScope(); }
    }

    private static void CallWindow(WindowState w, bool layout)
    {
        if (layout) w.root = new GuiLayoutGroup(true, w.style, null) { spacing = skin.spacing };
        // Recorded before the contents so that it lies beneath them, and before the clip is
        // pushed.
        if (!layout) DrawWindowFrame(w);
        currentWindow = w;
        BeginScope(w.id, w.root);
        // Has to follow BeginScope, which resets the clip stack. With the window's corner as
        // offset, 0,0 inside the function is the window's top-left.
        if (!layout) PushClip(w.rect, w.rect.position);
        try { w.func?.Invoke(w.id); }
        catch (Exception e) { Log.Exception(e); }
        finally
        {
            EndScope();
            currentWindow = null;
        }
    }

    private static void BeginScope(int id, GuiLayoutGroup root)
    {
        scope = id;
        // Restarting the count gives a control the same id each frame, as long as the same
        // controls come before it.
        controlCounter = 0;
        // A tooltip is therefore readable within the call that drew the hovered control, after
        // that control.
        tooltip = "";
        groupStack.Clear();
        currentGroup = root;
        if (root != null) root.cursor = 0;
        clips.Clear();
        // The base frame covers the screen and is not recorded as a clip command, which is why the
        // closing code stops at one remaining frame.
        clips.Add(new ClipFrame { offset = Vector2.Zero, clip = new Rect(0, 0, Screen.width, Screen.height) });
        scrollPushed.Clear();
    }

    private static void EndScope()
    {
        // Close whatever the handler left open so one faulty caller can't spoil the others.
        while (clips.Count > 1) PopClip();
        groupStack.Clear();
        currentGroup = null;
        scrollPushed.Clear();
    }

    /// <summary>
    /// Walks from the top window down and stops at the first one under the mouse. A press there
    /// also raises that window; changing the list is harmless as the loop ends at once.
    /// </summary>
    private static void ChooseMouseWindow()
    {
        ownerWindow = NoWindow;
        for (int i = zOrder.Count - 1; i >= 0; i--)
        {
            var w = zOrder[i];
            if (w.calledFrame != frame || !w.rect.Contains(mouse)) continue;
            ownerWindow = w.id;
            if (mouseDown && i != zOrder.Count - 1)
            {
                zOrder.RemoveAt(i);
                zOrder.Add(w);
            }
            break;
        }
    }

    // ---------------------------------------------------------------- queries

    /// <summary>True when finger 0 went down on the GUI or a GUI control holds it; others should leave it alone.</summary>
    public static bool OwnsPointer(int fingerId) => fingerId == 0 && (pointerCaptured || hotControl != 0);

    /// <summary>True when a screen point (y up) lies on a GUI window or a pressable GUI control of this frame.</summary>
    public static bool IsOverGui(Vector2 screenPoint)
    {
        var p = ToGui(screenPoint);
        foreach (var w in zOrder)
            if (w.calledFrame == frame && w.rect.Contains(p)) return true;
        return PointInBlockers(p);
    }

    private static bool PointInBlockers(Vector2 p)
    {
        foreach (var r in blockers)
            if (r.Contains(p)) return true;
        return false;
    }

    // ---------------------------------------------------------------- windows

    public static Rect Window(int id, Rect rect, GuiWindowFunction func, string title, GuiStyle style)
    {
        // A window seen for the first time starts on top.
        if (!windows.TryGetValue(id, out var w))
        {
            w = new WindowState { id = id };
            windows[id] = w;
            zOrder.Add(w);
        }
        // Window is called in both passes, and the first call takes the move. With x 100 and a
        // move of 5 the layout pass returns 105; passing 105 back in the run pass leaves it at
        // 105.
        if (w.calledFrame != frame)
        {
            // A drag last frame moves the window from this frame on.
            rect.position += w.pendingMove;
            w.pendingMove = Vector2.Zero;
            w.calledFrame = frame;
        }
        w.rect = rect;
        w.func = func;
        w.title = title ?? "";
        w.style = style ?? skin.window;
        // Windows asked for from inside another window's function are not queued, and asking twice
        // in one pass queues a window once.
        if (pass != Pass.None && currentWindow == null && !queue.Contains(w)) queue.Add(w);
        return rect;
    }

    private static void DrawWindowFrame(WindowState w)
    {
        bool focused = zOrder.Count > 0 && zOrder[^1] == w;
        // The top window uses the on look if its style defines one.
        var st = focused && !w.style.onNormal.isUnset ? w.style.onNormal : w.style.normal;
        var tint = EffectiveTint();
        drawList.Fill(w.rect, st.background * backgroundColor * tint);
        // With a top padding of 24 the strip is 22 high, or one text line if that is taller, but
        // no higher than the window itself.
        var bar = new Rect(w.rect.x, w.rect.y, w.rect.width, MathF.Min(w.rect.height, MathF.Max(w.style.padding.top - 2, w.style.lineHeight)));
        // A lighter strip under the title, where windows are usually dragged.
        drawList.Fill(bar, new Color(1, 1, 1, 0.08f) * tint);
        drawList.Outline(w.rect, st.outline * tint);
        if (w.title.Length > 0)
        {
            drawList.Text(new Rect(bar.x + 4, bar.y + 2, bar.width - 8, bar.height - 2), w.title, w.style, st.textColor * contentColor * tint);
        }
    }

    /// <summary>
    /// Takes the press if no earlier control did, so buttons drawn before this call win over
    /// dragging. Movement adds up while it is held, including that of the release frame.
    /// </summary>
    public static void DragWindow(Rect r)
    {
        if (pass != Pass.Run || currentWindow == null) return;
        int id = NextId();
        if (mouseDown && !downUsed && MouseIn(r))
        {
            hotControl = id;
            downUsed = true;
        }
        if (hotControl != id) return;
        currentWindow.pendingMove += mouse - lastMouse;
        if (mouseUp) hotControl = 0;
    }

    public static void FocusWindow(int id)
    {
        if (!windows.TryGetValue(id, out var w)) return;
        zOrder.Remove(w);
        zOrder.Add(w);
    }

    // ---------------------------------------------------------------- controls

    private static int NextId()
    {
        // Built from the scope and the control's position in the call order. If a control appears
        // or vanishes ahead of a held one, the held one gets another id and loses its hold.
        int id = HashCode.Combine(scope, ++controlCounter);
        return id == 0 ? 1 : id;
    }

    /// <summary>
    /// Both properties read the top of the clip stack, so they need the base frame that BeginScope
    /// puts there.
    /// </summary>
    private static Vector2 offset => clips[^1].offset;
    private static Rect clip => clips[^1].clip;

    private static Rect ToScreen(Rect r) => new(r.x + offset.X, r.y + offset.Y, r.width, r.height);

    /// <summary>
    /// Controls outside windows get the mouse when no window lies under it; those inside get it
    /// when their own window is the owner.
    /// </summary>
    private static bool InputAllowed() =>
        enabled && (currentWindow == null ? ownerWindow == NoWindow : ownerWindow == currentWindow.id);

    /// <summary>The mouse is over the (local) rectangle, inside the clipping and in the window that has the mouse.</summary>
    private static bool MouseIn(Rect local) => InputAllowed() && clip.Contains(mouse) && ToScreen(local).Contains(mouse);

    private static Color EffectiveTint() => enabled ? color : color * new Color(1, 1, 1, 0.5f);

    /// <summary>
    /// Windows are skipped because their whole rectangle is tested separately. Parts scrolled or
    /// clipped out of sight do not block.
    /// </summary>
    private static void Block(Rect local)
    {
        if (currentWindow != null) return;
        var s = Intersect(ToScreen(local), clip);
        if (s.width > 0 && s.height > 0) blockers.Add(s);
    }

    /// <summary>
    /// Rectangles that do not overlap give a maximum below its minimum, so Block tests the size
    /// before using the result.
    /// </summary>
    private static Rect Intersect(Rect a, Rect b) =>
        Rect.MinMaxRect(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin), MathF.Min(a.xMax, b.xMax), MathF.Min(a.yMax, b.yMax));

    /// <summary>A pressable control: true on the frame a press that began on it is released on it.</summary>
    private static bool Press(Rect r, out bool hover, out bool held)
    {
        // Taken whether or not the mouse is near, to keep the ids of later controls steady.
        int id = NextId();
        bool inside = MouseIn(r);
        if (mouseDown && inside && !downUsed)
        {
            hotControl = id;
            downUsed = true;
        }
        bool clicked = false;
        // Releasing outside the control lets go without a click. The hold is cleared before hover
        // is worked out, so the control still shows as hovered on the release frame.
        if (hotControl == id && mouseUp)
        {
            hotControl = 0;
            clicked = inside;
        }
        // While one control is held, the others do not light up as the mouse passes over them.
        hover = inside && (hotControl == 0 || hotControl == id);
        held = hotControl == id && inside;
        return clicked;
    }

    public static bool Button(Rect r, GuiContent content, GuiStyle style)
    {
        if (pass != Pass.Run) return false;
        style ??= skin.button;
        bool clicked = Press(r, out bool hover, out bool held);
        NoteTooltip(content, hover);
        DrawControl(r, content, style, hover, held, false);
        Block(r);
        return clicked;
    }

    public static bool Toggle(Rect r, bool value, GuiContent content, GuiStyle style)
    {
        if (pass != Pass.Run) return value;
        style ??= skin.toggle;
        // Flipped before drawing, so the new state shows on the same frame.
        if (Press(r, out bool hover, out bool held)) value = !value;
        NoteTooltip(content, hover);
        DrawControl(r, content, style, hover, held, value);
        // A narrower left padding means no tick box; such a style, like the skin's button, shows
        // the value through its on states.
        if (style.padding.left >= 16)
        {
            // The tick box sits in the left padding.
            var s = ToScreen(r);
            // In a row 30 high the box is 14 wide and starts 8 down; in a row 12 high it shrinks
            // to 10. It spans 3 to 17 across, so a left padding of 22 leaves 5 before the text.
            float side = MathF.Min(14f, s.height - 2);
            var box = new Rect(s.x + 3, s.y + (s.height - side) / 2f, side, side);
            var tint = EffectiveTint();
            drawList.Fill(box, new Color(0.1f, 0.1f, 0.12f, 0.9f) * tint);
            drawList.Outline(box, (hover ? new Color(0.85f, 0.85f, 0.9f) : new Color(0.6f, 0.6f, 0.65f)) * tint);
            if (value) drawList.Fill(new Rect(box.x + 3, box.y + 3, box.width - 6, box.height - 6), new Color(0.45f, 0.85f, 0.5f) * tint);
        }
        Block(r);
        return value;
    }

    /// <summary>
    /// Takes no press and adds no blocker, so a label outside a window lets presses through to what
    /// is behind it.
    /// </summary>
    public static void Label(Rect r, GuiContent content, GuiStyle style)
    {
        if (pass != Pass.Run) return;
        style ??= skin.label;
        NoteTooltip(content, MouseIn(r));
        DrawControl(r, content, style, false, false, false);
    }

    /// <summary>
    /// Takes no id and no press, but blocks, so a press on it does not reach the world.
    /// </summary>
    public static void Box(Rect r, GuiContent content, GuiStyle style)
    {
        if (pass != Pass.Run) return;
        style ??= skin.box;
        DrawControl(r, content, style, false, false, false);
        Block(r);
    }

    private static void NoteTooltip(GuiContent content, bool hover)
    {
        // With overlapping controls the last hovered one that has a tooltip wins; one without
        // leaves the earlier text.
        if (hover && content != null && content.tooltip.Length > 0) tooltip = content.tooltip;
    }

    /// <summary>
    /// An on control tries its exact state, then onNormal, then the off states, and ends at normal.
    /// With just normal and onNormal set, a held, ticked toggle uses onNormal.
    /// </summary>
    private static GuiStyleState PickState(GuiStyle style, bool hover, bool held, bool on)
    {
        GuiStyleState st;
        if (on)
        {
            st = held ? style.onActive : hover ? style.onHover : style.onNormal;
            if (st.isUnset) st = style.onNormal;
            if (!st.isUnset) return st;
        }
        st = held ? style.active : hover ? style.hover : style.normal;
        return st.isUnset ? style.normal : st;
    }

    private static void DrawControl(Rect r, GuiContent content, GuiStyle style, bool hover, bool held, bool on)
    {
        var s = ToScreen(r);
        // Out of sight (scrolled away in a long list): nothing to draw.
        if (!s.Overlaps(clip)) return;
        var st = PickState(style, hover, held, on);
        var tint = EffectiveTint();
        // The fill takes the background tint and the text the content tint; the outline takes just
        // the general one.
        drawList.Fill(s, st.background * backgroundColor * tint);
        drawList.Outline(s, st.outline * tint);
        string text = content?.text;
        if (!string.IsNullOrEmpty(text))
            drawList.Text(style.padding.Remove(s), text, style, st.textColor * contentColor * tint);
    }

    // ---------------------------------------------------------------- groups and scroll views

    private static void PushClip(Rect screenClip, Vector2 newOffset)
    {
        // Cut to the enclosing clip, so nested content cannot show outside its parent. The new
        // offset replaces the old one and must be a full screen offset.
        var c = Intersect(screenClip, clip);
        clips.Add(new ClipFrame { offset = newOffset, clip = c });
        drawList.PushClip(c);
    }

    private static void PopClip()
    {
        if (clips.Count <= 1) return;
        clips.RemoveAt(clips.Count - 1);
        drawList.PopClip();
    }

    public static void BeginGroup(Rect r)
    {
        if (pass != Pass.Run) return;
        var s = ToScreen(r);
        PushClip(s, s.position);
        scrollPushed.Push(true);
    }

    public static void EndGroup()
    {
        if (pass != Pass.Run) return;
        // A surplus closing call finds the stack empty and does nothing.
        if (scrollPushed.Count > 0 && scrollPushed.Pop()) PopClip();
    }

    public static Vector2 BeginScrollView(Rect position, Vector2 scroll, Rect view, bool alwaysHorizontal, bool alwaysVertical,
        GuiStyle horizontalBar, GuiStyle verticalBar, GuiStyle background)
    {
        if (pass != Pass.Run) return scroll;
        float bar = skin.scrollbarSize;
        // A bar takes room from the other direction, so one can call for the other. With a 100 by
        // 100 area, a 14 bar and a 120 by 95 view, height fits at first; the horizontal bar leaves
        // 86, and 95 then needs the vertical bar as well.
        bool needV = alwaysVertical || view.height > position.height;
        bool needH = alwaysHorizontal || view.width > position.width - (needV ? bar : 0);
        if (needH && !needV) needV = view.height > position.height - bar;
        var visible = new Rect(position.x, position.y, position.width - (needV ? bar : 0), position.height - (needH ? bar : 0));
        float maxX = MathF.Max(0, view.width - visible.width), maxY = MathF.Max(0, view.height - visible.height);
        // Both ids are taken even when no bar shows, so a bar that appears does not shift the ids
        // of the controls after it.
        int vId = NextId(), hId = NextId();

        // The first view under the mouse takes the wheel. An outer view begins before one nested
        // in it, so the outer one scrolls.
        if (!wheelUsed && wheel != Vector2.Zero && MouseIn(position))
        {
            // Wheel away from the user shows what is above.
            scroll.Y -= wheel.Y * WheelStep;
            scroll.X -= wheel.X * WheelStep;
            wheelUsed = true;
        }
        // The tracks are in local coordinates, so the mouse has to be as well.
        var local = mouse - offset;
        if (needV)
        {
            var track = new Rect(position.xMax - bar, position.y, bar, visible.height);
            scroll.Y = ScrollBar(vId, track, scroll.Y, maxY, visible.height, view.height, local.Y, true, verticalBar ?? skin.verticalScrollbar, skin.verticalScrollbarThumb);
        }
        if (needH)
        {
            var track = new Rect(position.x, position.yMax - bar, visible.width, bar);
            scroll.X = ScrollBar(hId, track, scroll.X, maxX, visible.width, view.width, local.X, false, horizontalBar ?? skin.horizontalScrollbar, skin.horizontalScrollbarThumb);
        }
        // Applies without bars too: when the content shrinks, an old scroll value is pulled back
        // into range, to 0 if everything fits.
        scroll.X = Math.Clamp(scroll.X, 0, maxX);
        scroll.Y = Math.Clamp(scroll.Y, 0, maxY);

        if (background != null) DrawControl(position, null, background, false, false, false);
        Block(position);
        var vs = ToScreen(visible);
        // Shifts the content so that the scrolled-to point lands on the visible corner: with the
        // corner at y 20, a scroll of 30 and a view starting at 0, content y 30 appears at 20.
        PushClip(vs, vs.position - scroll - view.position);
        scrollPushed.Push(true);
        return scroll;
    }

    /// <summary>A bar along a track: dragging the thumb scrolls; pressing the track beside it pages.</summary>
    private static float ScrollBar(int id, Rect track, float value, float max, float visible, float total, float mouseAlong, bool vertical, GuiStyle trackStyle, GuiStyle thumbStyle)
    {
        float length = vertical ? track.height : track.width;
        // The thumb's share of the track equals the visible share of the content: a 200 track
        // showing 200 of 800 gives 50. For 200 of 4000 the result, 10, is raised to 20. The lower
        // limit is capped by the track length because Math.Clamp throws when the minimum exceeds
        // the maximum.
        float thumb = total > 0 ? Math.Clamp(length * visible / total, MathF.Min(20f, length), length) : length;
        float start = vertical ? track.y : track.x;
        // With the 50 thumb on a 200 track, a value of 150 out of 600 puts the thumb 37.5 from the
        // start.
        float pos = start + (max > 0 ? Math.Clamp(value / max, 0, 1) : 0) * (length - thumb);
        var thumbRect = vertical ? new Rect(track.x, pos, track.width, thumb) : new Rect(pos, track.y, thumb, track.height);
        bool inTrack = MouseIn(track);
        if (mouseDown && inTrack && !downUsed)
        {
            hotControl = id;
            downUsed = true;
            if (mouseAlong >= pos && mouseAlong < pos + thumb) thumbGrab = mouseAlong - pos;
            else
            {
                // Pages by one visible length towards the press; the clamp below keeps the result
                // in range.
                value += mouseAlong < pos ? -visible : visible;
                thumbGrab = -1;
            }
        }
        if (hotControl == id)
        {
            // Reverses the mapping above: mouse 85 along the track and grabbed at 10 gives 75 /
            // 150 * 600 = 300. The length test avoids dividing by zero when the thumb fills the
            // track.
            if (thumbGrab >= 0 && length > thumb)
                value = (mouseAlong - thumbGrab - start) / (length - thumb) * max;
            if (mouseUp) hotControl = 0;
        }
        value = Math.Clamp(value, 0, max);
        // Worked out again because the press or drag may have changed the value; the thumb is
        // drawn where it is now.
        pos = start + (max > 0 ? value / max : 0) * (length - thumb);
        thumbRect = vertical ? new Rect(track.x, pos, track.width, thumb) : new Rect(pos, track.y, thumb, track.height);
        DrawControl(track, null, trackStyle, false, false, false);
        DrawControl(thumbRect, null, thumbStyle, inTrack && MouseIn(thumbRect), hotControl == id, false);
        return value;
    }

    public static void EndScrollView()
    {
        if (pass != Pass.Run) return;
        if (scrollPushed.Count > 0 && scrollPushed.Pop()) PopClip();
    }

    // ---------------------------------------------------------------- automatic layout

    /// <summary>The rectangle the layout gives the next control (a placeholder while laying out).</summary>
    public static Rect LayoutRect(GuiStyle style, GuiContent content, GuiLayoutOption[] options)
    {
        // The layout pass adds an entry and the run pass takes the next one, so entries pair up by
        // call order. Running out of entries, or having no group, gives an empty rectangle.
        if (pass == Pass.Layout)
        {
            currentGroup?.Add(new GuiLayoutEntry(style, content, options));
            return new Rect(0, 0, 1, 1);
        }
        return currentGroup?.Next()?.rect ?? default;
    }

    public static void LayoutSpace(float size, bool flexible)
    {
        if (pass == Pass.Layout)
        {
            // Space runs along its group's direction: width in a horizontal group, height in a
            // vertical one or where there is no group.
            bool alongWidth = currentGroup != null && !currentGroup.vertical;
            currentGroup?.Add(new GuiSpaceEntry(size, alongWidth, flexible));
        }
        else currentGroup?.Next();
    }

    public static void BeginLayoutGroup(bool vertical, GuiStyle style, GuiLayoutOption[] options)
    {
        // Pushed even when null or when no matching group is found below, so that EndLayoutGroup
        // stays balanced.
        groupStack.Push(currentGroup);
        if (pass == Pass.Layout)
        {
            var g = new GuiLayoutGroup(vertical, style, options) { spacing = skin.spacing };
            currentGroup?.Add(g);
            currentGroup = g;
            return;
        }
        // If the next entry is not a group, this becomes null and the controls inside get empty
        // rectangles.
        var next = currentGroup?.Next() as GuiLayoutGroup;
        currentGroup = next;
        if (next == null) return;
        next.cursor = 0;
        if (pass == Pass.Run && style != null && style != GuiStyle.none)
        {
            DrawControl(next.rect, null, style, false, false, false);
            // A group whose normal background is fully clear does not block, so presses between
            // its controls pass through.
            if (style.normal.background.a > 0) Block(next.rect);
        }
    }

    public static void EndLayoutGroup()
    {
        // An unmatched end is logged and the current group kept, rather than letting Pop throw.
        if (groupStack.Count == 0)
        {
            Log.Warning("[Gui] End of a layout group that was not begun");
            return;
        }
        currentGroup = groupStack.Pop();
    }

    public static Vector2 BeginLayoutScrollView(Vector2 scroll, bool alwaysHorizontal, bool alwaysVertical, GuiStyle style, GuiLayoutOption[] options)
    {
        groupStack.Push(currentGroup);
        if (pass == Pass.Layout)
        {
            var g = new GuiScrollGroup(style ?? skin.scrollView, options, skin.scrollbarSize, alwaysHorizontal, alwaysVertical) { spacing = skin.spacing };
            currentGroup?.Add(g);
            currentGroup = g;
            return scroll;
        }
        var next = currentGroup?.Next() as GuiScrollGroup;
        currentGroup = next;
        if (next == null)
        {
            // Records that no clip was pushed, so the matching end does not pop one belonging to
            // an enclosing view.
            scrollPushed.Push(false);
            return scroll;
        }
        next.cursor = 0;
        // The content size and bar needs come from the layout pass, so the bars shown agree with
        // the width the content was laid out for.
        return BeginScrollView(next.rect, scroll, new Rect(0, 0, next.contentWidth, next.contentHeight),
            alwaysHorizontal || next.needsHorizontal, alwaysVertical || next.needsVertical, null, null, style);
    }

    /// <summary>
    /// Undoes both pushes of the begin call: the clip in the run pass, and the parent group in
    /// either pass.
    /// </summary>
    public static void EndLayoutScrollView()
    {
        EndScrollView();
        EndLayoutGroup();
    }

    public static void BeginArea(Rect screenRect, GuiStyle style)
    {
        groupStack.Push(currentGroup);
        if (pass == Pass.Layout)
        {
            var g = new GuiLayoutGroup(true, style ?? GuiStyle.none, null) { spacing = skin.spacing };
            // Kept apart from the current group, so an area takes no room in the surrounding
            // layout; RunFrame arranges it by its own rectangle.
            areas.Add(g);
            areaRects.Add(screenRect);
            currentGroup = g;
            return;
        }
        var area = areaCursor < areas.Count ? areas[areaCursor++] : null;
        currentGroup = area;
        if (area != null) area.cursor = 0;
        if (pass != Pass.Run) return;
        if (style != null && style != GuiStyle.none) DrawControl(screenRect, null, style, false, false, false);
        var s = ToScreen(screenRect);
        // Comes after the background is drawn, since from here on coordinates count from the
        // area's corner.
        PushClip(s, s.position);
        scrollPushed.Push(true);
    }

    public static void EndArea()
    {
        // The layout pass pushes no clip for an area, so there is just the group to restore.
        if (pass == Pass.Run && scrollPushed.Count > 0 && scrollPushed.Pop()) PopClip();
        EndLayoutGroup();
    }
}
