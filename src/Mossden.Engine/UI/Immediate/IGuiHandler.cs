namespace Mossden.Engine.UI.Immediate;

/// <summary>
/// A behaviour that draws developer GUI: <see cref="OnGUI"/> is called twice a frame while the
/// behaviour is active and enabled, once to lay out and once to handle the mouse and draw, so it must
/// make the same calls both times.
/// </summary>
public interface IGuiHandler
{
    void OnGUI();
}
