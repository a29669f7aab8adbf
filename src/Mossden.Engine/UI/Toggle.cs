using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// An on/off control: a tap flips <see cref="isOn"/>, shows or hides <see cref="graphic"/> (the tick)
/// and raises <see cref="onValueChanged"/>. In a group only one toggle is on at a time.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on = true;
    private ToggleGroup groupValue;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic graphic { get; set; }
    public EngineEvent<bool> onValueChanged { get; private set; } = new(catchListenerExceptions: true);

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public ToggleGroup group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Unregister(this);
            groupValue = value;
            if (groupValue != null && isActiveAndEnabled) groupValue.Register(this);
            if (groupValue != null && on && isActiveAndEnabled) groupValue.NotifyToggleOn(this, true);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (on == value)
        {
            UpdateGraphic();
            return;
        }
        on = value;
        if (groupValue != null && on && isActiveAndEnabled) groupValue.NotifyToggleOn(this, notify);
        UpdateGraphic();
        if (notify) onValueChanged.Invoke(on);
    }

    private void UpdateGraphic()
    {
        var g = graphic;
        if (g.IsAlive() && g.enabled != on) g.enabled = on;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        groupValue?.Register(this);
        if (groupValue != null && on) groupValue.NotifyToggleOn(this, false);
        UpdateGraphic();
    }

    protected internal override void OnDisable()
    {
        groupValue?.Unregister(this);
        base.OnDisable();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // The last toggle on in a group that must keep one on stays on.
        if (on && groupValue != null && !groupValue.allowSwitchOff) return;
        isOn = !on;
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
    }
}
