namespace Mossden.Engine.UI;

/// <summary>Receives the event system's Drag event.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
