using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>Reports drags on any panel: the start, every move and the end. The panel takes the drags that start on it.</summary>
public sealed class DragEvents : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public EngineEvent<PointerEventData> onBeginDrag { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent<PointerEventData> onDrag { get; private set; } = new(catchListenerExceptions: true);
    public EngineEvent<PointerEventData> onEndDrag { get; private set; } = new(catchListenerExceptions: true);

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag.Invoke(eventData);
    public void OnDrag(PointerEventData eventData) => onDrag.Invoke(eventData);
    public void OnEndDrag(PointerEventData eventData) => onEndDrag.Invoke(eventData);

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onBeginDrag = onBeginDrag.Copy();
        onDrag = onDrag.Copy();
        onEndDrag = onEndDrag.Copy();
    }
}
