namespace Mossden.Engine.UI;

/// <summary>Receives the event system's PointerClick event.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
