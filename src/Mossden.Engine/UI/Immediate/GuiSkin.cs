/*
 * Holds the fallback styles and the two layout sizes that GuiSystem reads when a caller passes no
 * style. CreateDefault builds a complete, independent skin on each call, and GuiSystem installs a
 * new one at start and on every reset, so changes made to the old skin end there. A state left at
 * its default colours counts as unset, and GuiSystem then draws the control in its normal look.
 */
using Mossden.Engine.Core;
using Mossden.Engine.Rendering;

namespace Mossden.Engine.UI.Immediate;

/// <summary>The styles the developer GUI draws with unless a control is given its own.</summary>
public sealed class GuiSkin
{
    /// <summary>
    /// These stay null on a skin made with a plain constructor; CreateDefault is what fills them.
    /// </summary>
    public GuiStyle box, button, toggle, label, window, scrollView, horizontalScrollbar, horizontalScrollbarThumb,
        verticalScrollbar, verticalScrollbarThumb;

    /// <summary>Thickness of scroll bars.</summary>
    public float scrollbarSize = 14f;

    /// <summary>Space between the controls of a layout group beyond their margins.</summary>
    public float spacing = 0f;

    /// <summary>The default dark, translucent look of developer tools.</summary>
    public static GuiSkin CreateDefault()
    {
        var text = new Color(0.92f, 0.92f, 0.92f);
        var s = new GuiSkin();
        // Wrapping makes a label's height depend on its width, so the layout has to settle widths
        // before it asks for heights.
        s.label = new GuiStyle
        {
            name = "label",
            padding = new RectOffset(3, 3, 3, 3),
            margin = new RectOffset(4, 4, 4, 4),
            wordWrap = true,
        };
        s.label.normal.textColor = text;
        s.label.hover.textColor = text;
        s.label.active.textColor = text;

        s.box = new GuiStyle
        {
            name = "box",
            padding = new RectOffset(4, 4, 4, 4),
            margin = new RectOffset(4, 4, 4, 4),
            alignment = TextAnchor.UpperCenter,
        };
        s.box.normal = new GuiStyleState(new Color(0.1f, 0.1f, 0.1f, 0.7f), text, new Color(0.35f, 0.35f, 0.35f, 0.9f));

        s.button = new GuiStyle
        {
            name = "button",
            padding = new RectOffset(6, 6, 3, 3),
            margin = new RectOffset(4, 4, 4, 4),
            alignment = TextAnchor.MiddleCenter,
        };
        s.button.normal = new GuiStyleState(new Color(0.28f, 0.28f, 0.3f, 0.95f), text, new Color(0.55f, 0.55f, 0.58f));
        s.button.hover = new GuiStyleState(new Color(0.38f, 0.38f, 0.42f, 0.95f), Color.white, new Color(0.75f, 0.75f, 0.8f));
        s.button.active = new GuiStyleState(new Color(0.18f, 0.18f, 0.2f, 0.95f), Color.white, new Color(0.9f, 0.9f, 0.95f));
        // GuiSystem.Button draws with the on states switched off. These three show when a toggle
        // is given this style, whose left padding of 6 is too narrow for a tick box.
        s.button.onNormal = new GuiStyleState(new Color(0.25f, 0.38f, 0.55f, 0.95f), Color.white, new Color(0.55f, 0.7f, 0.9f));
        s.button.onHover = new GuiStyleState(new Color(0.3f, 0.45f, 0.65f, 0.95f), Color.white, new Color(0.75f, 0.85f, 1f));
        s.button.onActive = new GuiStyleState(new Color(0.2f, 0.3f, 0.45f, 0.95f), Color.white, new Color(0.9f, 0.95f, 1f));

        // A toggle keeps its tick box in the left padding.
        s.toggle = new GuiStyle
        {
            name = "toggle",
            padding = new RectOffset(22, 4, 3, 3),
            margin = new RectOffset(4, 4, 4, 4),
            alignment = TextAnchor.MiddleLeft,
        };
        s.toggle.normal.textColor = text;
        s.toggle.hover.textColor = Color.white;
        s.toggle.active.textColor = Color.white;
        s.toggle.onNormal.textColor = text;
        s.toggle.onHover.textColor = Color.white;
        s.toggle.onActive.textColor = Color.white;

        // The top padding of 24 leaves room for the title strip, which is the larger of 22 pixels
        // and one line of text.
        s.window = new GuiStyle
        {
            name = "window",
            padding = new RectOffset(6, 6, 24, 6),
            alignment = TextAnchor.UpperCenter,
            stretchWidth = true,
        };
        s.window.normal = new GuiStyleState(new Color(0.12f, 0.12f, 0.14f, 0.94f), text, new Color(0.45f, 0.45f, 0.5f));
        // The frontmost window is drawn with this state; if it were unset, that window would look
        // like the others.
        s.window.onNormal = new GuiStyleState(new Color(0.14f, 0.14f, 0.17f, 0.96f), Color.white, new Color(0.65f, 0.65f, 0.72f));

        // Has no colours, so it shapes the layout and paints nothing.
        s.scrollView = new GuiStyle { name = "scrollview", stretchWidth = true, stretchHeight = true };

        s.verticalScrollbar = new GuiStyle { name = "verticalscrollbar" };
        s.verticalScrollbar.normal.background = new Color(0.08f, 0.08f, 0.08f, 0.7f);
        // The copy constructor copies the states too, so recolouring one bar later leaves the
        // other alone. The source must have its colours before this line.
        s.horizontalScrollbar = new GuiStyle(s.verticalScrollbar) { name = "horizontalscrollbar" };
        s.verticalScrollbarThumb = new GuiStyle { name = "verticalscrollbarthumb" };
        s.verticalScrollbarThumb.normal.background = new Color(0.45f, 0.45f, 0.5f, 0.95f);
        s.verticalScrollbarThumb.hover.background = new Color(0.6f, 0.6f, 0.65f, 0.95f);
        // Shown for as long as the thumb's bar is held, even when the mouse has slipped off it.
        s.verticalScrollbarThumb.active.background = new Color(0.75f, 0.75f, 0.8f, 0.95f);
        s.horizontalScrollbarThumb = new GuiStyle(s.verticalScrollbarThumb) { name = "horizontalscrollbarthumb" };
        return s;
    }
}
