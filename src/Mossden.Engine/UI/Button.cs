using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>A pressable control: a tap released on it calls <see cref="onClick"/> while it is interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public EngineEvent onClick { get; private set; } = new(catchListenerExceptions: true);

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code (only when it is active and interactable).</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onClick = onClick.Copy();
    }
}
