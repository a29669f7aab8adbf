namespace Mossden.Engine.UI;

/// <summary>Receives the event system's PointerExit event.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
