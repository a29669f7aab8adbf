namespace Mossden.Engine.UI;

/// <summary>Receives the event system's BeginDrag event.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
