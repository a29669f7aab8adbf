namespace Mossden.Engine.UI;

/// <summary>Receives the event system's InitializePotentialDrag event.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
