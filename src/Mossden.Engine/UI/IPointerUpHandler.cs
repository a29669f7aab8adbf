namespace Mossden.Engine.UI;

/// <summary>Receives the event system's PointerUp event.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
