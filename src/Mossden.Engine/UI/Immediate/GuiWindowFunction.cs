namespace Mossden.Engine.UI.Immediate;

/// <summary>Draws the contents of a GUI window; coordinates are relative to the window's top-left corner.</summary>
public delegate void GuiWindowFunction(int windowId);
