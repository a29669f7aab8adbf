/*
 * Draws a developer window in immediate mode over the showcase and acts on the same list and log.
 * OnGUI passes DrawWindow to the window call, and the contents are laid out afresh each time from
 * the current state. The showcase field must be set, with its list, before the first draw.
 */
using System.Globalization;
using System.Numerics;
using Mossden.Engine.Core;
using Mossden.Engine.UI.Immediate;

namespace Mossden.Scenes;

/// <summary>The showcase's developer window: list controls, a log and a frame counter, dragged by its title.</summary>
public sealed class UiShowcaseTools : Behaviour, IGuiHandler
{
    public UiShowcase showcase;
    public Rect windowRect = new(380, 170, 320, 420);
    /// <summary>
    /// Kept between draws, because the scroll view takes the old position and returns the new one.
    /// </summary>
    private Vector2 logScroll;
    private GuiStyle logStyle;

    public void OnGUI()
    {
        // Storing the returned rectangle is what makes a drag last.
        windowRect = Gui.Window(4242, windowRect, DrawWindow, "Developer");
    }

    private void DrawWindow(int id)
    {
        // Created on the first draw, where the skin is at hand, and then reused.
        logStyle ??= new GuiStyle(Gui.skin.label) { wordWrap = true, fontSize = 15 };
        var list = showcase.list;
        GuiLayout.Label("Frame " + Time.frameCount.ToString(CultureInfo.InvariantCulture));
        // The list's position is 1 at the top, so it is turned round to read 0.00 there and 1.00
        // at the end.
        GuiLayout.Label("Rows " + showcase.rowCount + ", scrolled " + (1 - list.verticalNormalizedPosition).ToString("0.00", CultureInfo.InvariantCulture));
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Add row"))
        {
            showcase.AddRow();
            showcase.Note("Row " + showcase.rowCount + " added");
        }
        if (GuiLayout.Button("Top")) list.verticalNormalizedPosition = 1;
        if (GuiLayout.Button("End")) list.verticalNormalizedPosition = 0;
        GuiLayout.EndHorizontal();
        bool shown = list.gameObject.activeSelf;
        bool want = GuiLayout.Toggle(shown, "List visible", GuiLayout.ExpandWidth(false));
        // Acts only on a change. The window sits on the canvas, not the list, so it can bring a
        // hidden list back.
        if (want != shown) list.gameObject.SetActive(want);
        GuiLayout.Label("Log");
        logScroll = GuiLayout.BeginScrollView(logScroll);
        var log = showcase.log;
        // Newest line first.
        for (int i = log.Count - 1; i >= 0; i--) GuiLayout.Label(log[i], logStyle);
        GuiLayout.EndScrollView();
        GuiLayout.BeginHorizontal();
        if (GuiLayout.Button("Clear", GuiLayout.ExpandWidth(false))) log.Clear();
        GuiLayout.FlexibleSpace();
        GuiLayout.EndHorizontal();
        // Comes after the controls so they get the pointer first. The width far exceeds the
        // window's, making the whole top strip draggable.
        Gui.DragWindow(new Rect(0, 0, 10000, 24));
    }
}
