namespace Mossden.Engine.UI;

/// <summary>Receives the event system's Scroll event.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
