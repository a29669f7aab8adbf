namespace Mossden.Engine.UI;

/// <summary>Receives the event system's EndDrag event.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
