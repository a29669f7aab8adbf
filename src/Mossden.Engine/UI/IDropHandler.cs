namespace Mossden.Engine.UI;

/// <summary>Receives the event system's Drop event.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
