using System.Numerics;
using Mossden.Engine.Core;

namespace Mossden.Engine.UI;

/// <summary>
/// An invisible area that catches taps (a dark background's "tap anywhere to close", say). With
/// <see cref="fillParent"/> on it stretches over its parent's whole rectangle; on a canvas that is the
/// whole screen. Touches stop here, so nothing under it gets them.
/// </summary>
public sealed class TapArea : Graphic, IPointerClickHandler
{
    public bool fillParent { get; set; } = true;
    public EngineEvent onTap { get; private set; } = new(catchListenerExceptions: true);

    protected internal override void Awake() => Fill();

    protected internal override void OnEnable() => Fill();

    private void Fill()
    {
        if (!fillParent) return;
        var rt = rectTransform;
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.One) rt.anchorMax = Vector2.One;
        if (rt.sizeDelta != Vector2.Zero) rt.sizeDelta = Vector2.Zero;
        if (rt.anchoredPosition != Vector2.Zero) rt.anchoredPosition = Vector2.Zero;
    }

    protected internal override void Draw(in UIDrawContext ctx) { }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (isActiveAndEnabled) onTap.Invoke();
    }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        onTap = onTap.Copy();
    }
}
