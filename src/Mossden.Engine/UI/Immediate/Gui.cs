using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// Immediate-mode GUI for developer tools, called from <see cref="IGuiHandler.OnGUI"/>. Rectangles are
/// canvas pixels with y down from the top-left of the screen, or of the window or group being drawn.
/// It draws over everything and takes the mouse before the UI and the world.
/// </summary>
public static class Gui
{
    public static GuiSkin skin
    {
        get => GuiSystem.skin;
        set => GuiSystem.skin = value ?? GuiSkin.CreateDefault();
    }

    /// <summary>Tint of everything drawn after it is set (reset to white each frame).</summary>
    public static Color color { get => GuiSystem.color; set => GuiSystem.color = value; }
    /// <summary>Tint of backgrounds.</summary>
    public static Color backgroundColor { get => GuiSystem.backgroundColor; set => GuiSystem.backgroundColor = value; }
    /// <summary>Tint of texts.</summary>
    public static Color contentColor { get => GuiSystem.contentColor; set => GuiSystem.contentColor = value; }
    /// <summary>While false, controls draw faded and ignore the mouse.</summary>
    public static bool enabled { get => GuiSystem.enabled; set => GuiSystem.enabled = value; }
    /// <summary>Tooltip of the control under the mouse in the window (or handler) being drawn.</summary>
    public static string tooltip => GuiSystem.tooltip;

    /// <summary>True during the pass that only measures; controls do nothing and return their inputs.</summary>
    public static bool isLayoutPass => GuiSystem.pass == GuiSystem.Pass.Layout;

    /// <summary>True during the pass that handles the mouse and draws (once a frame).</summary>
    public static bool isDrawPass => GuiSystem.pass == GuiSystem.Pass.Run;

    /// <summary>
    /// A window: <paramref name="func"/> draws its contents after all handlers have run. Returns the
    /// window's rectangle, moved when it was dragged; store it and pass it back next frame.
    /// </summary>
    public static Rect Window(int id, Rect clientRect, GuiWindowFunction func, string text) =>
        GuiSystem.Window(id, clientRect, func, text, null);

    public static Rect Window(int id, Rect clientRect, GuiWindowFunction func, string text, GuiStyle style) =>
        GuiSystem.Window(id, clientRect, func, text, style);

    /// <summary>Inside a window function: pressing in <paramref name="position"/> (window coordinates) drags the window.</summary>
    public static void DragWindow(Rect position) => GuiSystem.DragWindow(position);

    /// <summary>Drags by the whole window; call it last so the window's controls get their presses first.</summary>
    public static void DragWindow() => GuiSystem.DragWindow(new Rect(0, 0, 10000, 10000));

    public static void FocusWindow(int windowId) => GuiSystem.FocusWindow(windowId);

    public static bool Button(Rect position, string text) => GuiSystem.Button(position, text, null);
    public static bool Button(Rect position, GuiContent content) => GuiSystem.Button(position, content, null);
    public static bool Button(Rect position, string text, GuiStyle style) => GuiSystem.Button(position, text, style);
    public static bool Button(Rect position, GuiContent content, GuiStyle style) => GuiSystem.Button(position, content, style);

    public static void Label(Rect position, string text) => GuiSystem.Label(position, text, null);
    public static void Label(Rect position, GuiContent content) => GuiSystem.Label(position, content, null);
    public static void Label(Rect position, string text, GuiStyle style) => GuiSystem.Label(position, text, style);
    public static void Label(Rect position, GuiContent content, GuiStyle style) => GuiSystem.Label(position, content, style);

    public static bool Toggle(Rect position, bool value, string text) => GuiSystem.Toggle(position, value, text, null);
    public static bool Toggle(Rect position, bool value, GuiContent content) => GuiSystem.Toggle(position, value, content, null);
    public static bool Toggle(Rect position, bool value, string text, GuiStyle style) => GuiSystem.Toggle(position, value, text, style);
    public static bool Toggle(Rect position, bool value, GuiContent content, GuiStyle style) => GuiSystem.Toggle(position, value, content, style);

    public static void Box(Rect position, string text) => GuiSystem.Box(position, text, null);
    public static void Box(Rect position, GuiContent content, GuiStyle style) => GuiSystem.Box(position, content, style);

    /// <summary>Starts a clipped group; controls inside are placed relative to its top-left corner.</summary>
    public static void BeginGroup(Rect position) => GuiSystem.BeginGroup(position);
    public static void EndGroup() => GuiSystem.EndGroup();

    /// <summary>
    /// Starts a scroll area showing <paramref name="viewRect"/> through <paramref name="position"/>; the wheel
    /// and the bars scroll it. Returns the scroll position, kept within the content.
    /// </summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect) =>
        GuiSystem.BeginScrollView(position, scrollPosition, viewRect, false, false, null, null, null);

    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical) =>
        GuiSystem.BeginScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical, null, null, null);

    public static void EndScrollView() => GuiSystem.EndScrollView();

    /// <summary>True when finger 0 belongs to the GUI this frame (it went down on a window or control).</summary>
    public static bool OwnsPointer(int fingerId = 0) => GuiSystem.OwnsPointer(fingerId);

    /// <summary>True when a screen point (bottom-left origin) lies on a GUI window or pressable control.</summary>
    public static bool IsPointerOverGui(Vector2 screenPoint) => GuiSystem.IsOverGui(screenPoint);
}
