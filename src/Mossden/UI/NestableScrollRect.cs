using System.Numerics;
using Mossden.Engine.UI;

namespace Mossden.UI;

/// <summary>
/// A scroll view that can sit inside another one: a drag mostly across the axis it can't scroll is handed
/// to every drag handler of its ancestors (so the outer view moves), a drag along its own axis belongs
/// to the one finger that began it. It can snap the content to whole units.
/// </summary>
public class NestableScrollRect : ScrollRect
{
    public delegate void NestableScrollRectEvent();

    /// <summary>No finger owns the view.</summary>
    public const int NO_POINTER = 1000;

    public bool routeToParent;
    public int DragID = NO_POINTER;
    public bool m_IntegerScrolling;
    public bool m_ContentMoved;

    public event NestableScrollRectEvent OnInitializePotentialDragEvent;
    public event NestableScrollRectEvent OnEndDragEvent;

    public bool IntegerScrolling { get => m_IntegerScrolling; set => m_IntegerScrolling = value; }
    public bool ContentMoved { get => m_ContentMoved; set => m_ContentMoved = value; }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (m_IntegerScrolling)
            position = new Vector2(MathF.Round(position.X, MidpointRounding.ToEven), MathF.Round(position.Y, MidpointRounding.ToEven));
        base.SetContentAnchoredPosition(position);
    }

    /// <summary>Content positioning from outside (the slider), through the same snapping.</summary>
    public void SetContentPosition(Vector2 position) => SetContentAnchoredPosition(position);

    public override void OnInitializePotentialDrag(PointerEventData eventData)
    {
        DoForParents<IInitializePotentialDragHandler>(h => h.OnInitializePotentialDrag(eventData));
        base.OnInitializePotentialDrag(eventData);
        OnInitializePotentialDragEvent?.Invoke();
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        float dx = MathF.Abs(eventData.delta.X), dy = MathF.Abs(eventData.delta.Y);
        if ((!horizontal && dx > dy) || (!vertical && dx < dy))
        {
            routeToParent = true;
            DoForParents<IBeginDragHandler>(h => h.OnBeginDrag(eventData));
        }
        else
        {
            routeToParent = false;
            if (DragID == NO_POINTER)
            {
                DragID = eventData.pointerId;
                base.OnBeginDrag(eventData);
            }
        }
        m_ContentMoved = false;
    }

    public override void OnDrag(PointerEventData eventData)
    {
        if (routeToParent)
        {
            DoForParents<IDragHandler>(h => h.OnDrag(eventData));
            return;
        }
        if (eventData.pointerId != DragID) return;
        if (m_ContentMoved)
        {
            base.OnBeginDrag(eventData);
            m_ContentMoved = false;
        }
        base.OnDrag(eventData);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        if (routeToParent)
        {
            DoForParents<IEndDragHandler>(h => h.OnEndDrag(eventData));
        }
        else
        {
            // Another finger letting go doesn't end the owner's drag.
            if (DragID != NO_POINTER && eventData.pointerId != DragID) return;
            DragID = NO_POINTER;
            base.OnEndDrag(eventData);
        }
        OnEndDragEvent?.Invoke();
        routeToParent = false;
    }
}
