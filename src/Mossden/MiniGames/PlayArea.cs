using Mossden.Engine.Core;
using Mossden.Engine.UI;

namespace Mossden.MiniGames;

/// <summary>The screen under the HUD: a finger down on it and up again, passed to the level.</summary>
public sealed class PlayArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Action onDown;
    public Action onUp;

    public void OnPointerDown(PointerEventData eventData) => onDown?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => onUp?.Invoke();
}
