/*
 * Places controls without explicit rectangles by asking GuiSystem for one and passing it to the
 * same control code that Gui uses. Label, Button, Toggle and Box settle the style and content
 * first, then call LayoutRect with the caller's options. The Begin and End methods open and close
 * groups, scroll areas and screen areas, and must be nested in pairs. Entries are handed out in
 * the order they were laid out, so the layout pass and the draw pass must make the same calls in
 * the same order.
 */
using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// Automatically laid-out developer GUI: controls stack in the current vertical or horizontal group (a
/// window's content is a vertical group) and take the room their styles and options ask for.
/// </summary>
public static class GuiLayout
{
    /// <summary>
    /// The short overloads wrap the text and pass a null style, which the last overload replaces
    /// with the skin's.
    /// </summary>
    public static void Label(string text, params GuiLayoutOption[] options) => Label(new GuiContent(text), null, options);
    public static void Label(GuiContent content, params GuiLayoutOption[] options) => Label(content, null, options);
    public static void Label(string text, GuiStyle style, params GuiLayoutOption[] options) => Label(new GuiContent(text), style, options);

    public static void Label(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        // The default is chosen before LayoutRect so that the control is measured and drawn with
        // the same style.
        style ??= Gui.skin.label;
        GuiSystem.Label(GuiSystem.LayoutRect(style, content, options), content, style);
    }

    public static bool Button(string text, params GuiLayoutOption[] options) => Button(new GuiContent(text), null, options);
    public static bool Button(GuiContent content, params GuiLayoutOption[] options) => Button(content, null, options);
    public static bool Button(string text, GuiStyle style, params GuiLayoutOption[] options) => Button(new GuiContent(text), style, options);

    public static bool Button(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        style ??= Gui.skin.button;
        // The rectangle is obtained first, as an argument, so a button takes its place in the
        // group whether or not it reports a press.
        return GuiSystem.Button(GuiSystem.LayoutRect(style, content, options), content, style);
    }

    public static bool Toggle(bool value, string text, params GuiLayoutOption[] options) => Toggle(value, new GuiContent(text), null, options);
    public static bool Toggle(bool value, GuiContent content, params GuiLayoutOption[] options) => Toggle(value, content, null, options);
    public static bool Toggle(bool value, string text, GuiStyle style, params GuiLayoutOption[] options) => Toggle(value, new GuiContent(text), style, options);

    public static bool Toggle(bool value, GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        style ??= Gui.skin.toggle;
        // The value goes in and the new state comes back; nothing is stored here, so the caller
        // must keep the result for the next call.
        return GuiSystem.Toggle(GuiSystem.LayoutRect(style, content, options), value, content, style);
    }

    public static void Box(string text, params GuiLayoutOption[] options) => Box(new GuiContent(text), null, options);

    public static void Box(GuiContent content, GuiStyle style, params GuiLayoutOption[] options)
    {
        style ??= Gui.skin.box;
        GuiSystem.Box(GuiSystem.LayoutRect(style, content, options), content, style);
    }

    /// <summary>A fixed gap along the current group's direction.</summary>
    public static void Space(float pixels) => GuiSystem.LayoutSpace(pixels, false);

    /// <summary>A gap that takes the spare room of the current group.</summary>
    public static void FlexibleSpace() => GuiSystem.LayoutSpace(0, true);

    /// <summary>
    /// The first argument is the direction: false makes a row, true a column. Without a style the
    /// group uses GuiStyle.none.
    /// </summary>
    public static void BeginHorizontal(params GuiLayoutOption[] options) => GuiSystem.BeginLayoutGroup(false, GuiStyle.none, options);
    public static void BeginHorizontal(GuiStyle style, params GuiLayoutOption[] options) => GuiSystem.BeginLayoutGroup(false, style ?? GuiStyle.none, options);
    /// <summary>
    /// Makes the same call as EndVertical, so it names no direction; the pairing of Begin and End
    /// calls decides which group is meant.
    /// </summary>
    public static void EndHorizontal() => GuiSystem.EndLayoutGroup();

    public static void BeginVertical(params GuiLayoutOption[] options) => GuiSystem.BeginLayoutGroup(true, GuiStyle.none, options);
    public static void BeginVertical(GuiStyle style, params GuiLayoutOption[] options) => GuiSystem.BeginLayoutGroup(true, style ?? GuiStyle.none, options);
    public static void EndVertical() => GuiSystem.EndLayoutGroup();

    /// <summary>A scroll area filling the room it is given; its content is a vertical group. Returns the scroll position.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options) =>
        GuiSystem.BeginLayoutScrollView(scrollPosition, false, false, null, options);

    public static Vector2 BeginScrollView(Vector2 scrollPosition, GuiStyle style, params GuiLayoutOption[] options) =>
        GuiSystem.BeginLayoutScrollView(scrollPosition, false, false, style, options);

    /// <summary>
    /// The two flags ask for a bar on that axis at all times; the other overloads pass false for
    /// both.
    /// </summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, bool alwaysShowHorizontal, bool alwaysShowVertical, params GuiLayoutOption[] options) =>
        GuiSystem.BeginLayoutScrollView(scrollPosition, alwaysShowHorizontal, alwaysShowVertical, null, options);

    /// <summary>
    /// Closes a view opened by this class's BeginScrollView; views opened through Gui end with
    /// Gui.EndScrollView, which makes a different call.
    /// </summary>
    public static void EndScrollView() => GuiSystem.EndLayoutScrollView();

    /// <summary>A screen area (y down) with its own vertical layout.</summary>
    public static void BeginArea(Rect screenRect) => GuiSystem.BeginArea(screenRect, null);
    public static void BeginArea(Rect screenRect, GuiStyle style) => GuiSystem.BeginArea(screenRect, style);
    public static void EndArea() => GuiSystem.EndArea();

    /// <summary>
    /// Also turns stretching off, and options apply in the order given: Width(100) then
    /// ExpandWidth(true) starts from 100 and may grow, while the reverse order stays at 100.
    /// </summary>
    public static GuiLayoutOption Width(float width) => new(GuiLayoutOption.Kind.Width, width);
    public static GuiLayoutOption Height(float height) => new(GuiLayoutOption.Kind.Height, height);
    /// <summary>
    /// Applied after a fixed width, so Width(50) with MinWidth(80) gives 80.
    /// </summary>
    public static GuiLayoutOption MinWidth(float width) => new(GuiLayoutOption.Kind.MinWidth, width);
    /// <summary>
    /// Applied last, so it wins over a larger minimum: MinWidth(120) with MaxWidth(100) gives 100.
    /// It also caps what stretching adds.
    /// </summary>
    public static GuiLayoutOption MaxWidth(float width) => new(GuiLayoutOption.Kind.MaxWidth, width);
    public static GuiLayoutOption MinHeight(float height) => new(GuiLayoutOption.Kind.MinHeight, height);
    public static GuiLayoutOption MaxHeight(float height) => new(GuiLayoutOption.Kind.MaxHeight, height);
    /// <summary>False keeps the control at its own width instead of stretching across its group.</summary>
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOption.Kind.ExpandWidth, expand ? 1 : 0);
    /// <summary>
    /// The flag travels as 1 or 0, and the entry reads any value other than 0 as true. It overrides
    /// the style's own stretch setting.
    /// </summary>
    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOption.Kind.ExpandHeight, expand ? 1 : 0);
}
