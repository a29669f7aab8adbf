namespace Mossden.Engine.UI;

/// <summary>Receives the event system's PointerEnter event.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
