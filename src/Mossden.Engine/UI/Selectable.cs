using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// Base of UI controls a finger can press: the interactable flag (also switched off by a canvas group
/// above that is not interactable) and the state tint or sprite of the target graphic.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic target;
    private bool interactableFlag = true;

    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;
    public Transition transition { get; set; } = Transition.ColorTint;
    public SpriteState spriteState { get; set; }

    public bool interactable
    {
        get => interactableFlag;
        set { interactableFlag = value; RefreshState(); }
    }

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic targetGraphic
    {
        get => target.IsAlive() ? target : (target = GetComponent<Graphic>());
        set { target = value; RefreshState(); }
    }

    public Image image { get => targetGraphic as Image; set => targetGraphic = value; }

    protected bool isPointerDown { get; private set; }
    protected bool isPointerInside { get; private set; }

    /// <summary>Interactable here and allowed by every canvas group above.</summary>
    public bool IsInteractable()
    {
        if (!interactableFlag) return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    public bool IsPressed() => isPointerDown && isPointerInside && IsInteractable();

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        isPointerDown = isPointerInside = false;
        RefreshState();
    }

    protected internal override void LateUpdate() => RefreshState();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        isPointerDown = true;
        isPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; RefreshState(); }

    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; RefreshState(); }

    /// <summary>Applies the tint or sprite of the current state to the target graphic.</summary>
    protected void RefreshState()
    {
        var g = targetGraphic;
        if (g == null) return;
        bool usable = IsInteractable();
        bool pressed = usable && isPointerDown && isPointerInside && isActiveAndEnabled;
        var cb = colors;
        if (transition == Transition.ColorTint)
        {
            var tint = !usable ? cb.disabledColor : pressed ? cb.pressedColor : cb.normalColor;
            g.stateTint = tint * cb.colorMultiplier;
        }
        else g.stateTint = Color.white;
        if (transition == Transition.SpriteSwap && g is Image img)
            img.overrideSprite = !usable ? spriteState.disabledSprite : pressed ? spriteState.pressedSprite : null;
    }
}
