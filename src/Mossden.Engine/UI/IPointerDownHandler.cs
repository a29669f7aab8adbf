namespace Mossden.Engine.UI;

/// <summary>Receives the event system's PointerDown event.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
