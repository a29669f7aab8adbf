using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// Reports presses on any panel: a finger going down on it, coming up, and a tap (down and up on it
/// without a drag). It takes no drags, so a scroll view above it still scrolls.
/// </summary>
public sealed class PointerEvents : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public EngineEvent<PointerEventData> onPointerDown { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent<PointerEventData> onPointerUp { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent<PointerEventData> onPointerClick { get; private set; } = new(catchListenerExceptions: true);

    public void OnPointerDown(PointerEventData eventData) => onPointerDown.Invoke(eventData);
    public void OnPointerUp(PointerEventData eventData) => onPointerUp.Invoke(eventData);
    public void OnPointerClick(PointerEventData eventData) => onPointerClick.Invoke(eventData);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onPointerDown = onPointerDown.Copy();
        onPointerUp = onPointerUp.Copy();
        onPointerClick = onPointerClick.Copy();
    }
}
